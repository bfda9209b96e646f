namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// Deterministic 2D value noise for surfaces: paper fibres, wood grain, mottled shells. The same inputs
/// always give the same output on every machine, so painted art is reproducible from its seed. The lattice
/// repeats every 256 units, far beyond any surface at the scales the painter uses.
/// </summary>
public static class Noise
{
    // Each octave is turned a little so the lattice of the layers never lines up into visible rows.
    private const float OCTAVE_COS = 0.8775826f;
    private const float OCTAVE_SIN = 0.4794255f;

    private static readonly byte[] _perm = BuildPermutation();
    private static readonly float[] _values = BuildValues();

    /// <summary>A well-mixed value in [0, 1) for an integer lattice point.</summary>
    public static float Hash(int x, int y, int seed = 0)
    {
        var h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) * (1f / 16777216f);
    }

    /// <summary>Smooth noise in [0, 1] with features about one unit apart.</summary>
    public static float Value(float x, float y, int seed = 0)
    {
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        var sh = (uint)seed * 0x9E3779B9u;
        var ix = (int)fx + (int)(sh >> 24);
        var iy = (int)fy + (int)((sh >> 16) & 0xFF);
        var tx = x - fx;
        var ty = y - fy;
        tx = tx * tx * tx * (tx * (tx * 6f - 15f) + 10f);
        ty = ty * ty * ty * (ty * (ty * 6f - 15f) + 10f);

        var perm = _perm;
        var values = _values;
        var row0 = perm[ix & 255];
        var row1 = perm[(ix + 1) & 255];
        var yy = iy & 255;
        var a = values[perm[row0 + yy]];
        var b = values[perm[row1 + yy]];
        var c = values[perm[row0 + yy + 1]];
        var d = values[perm[row1 + yy + 1]];
        var top = a + (b - a) * tx;
        var bottom = c + (d - c) * tx;
        return top + (bottom - top) * ty;
    }

    /// <summary>
    /// Several octaves of <see cref="Value"/>, each <paramref name="lacunarity"/> times finer and
    /// <paramref name="gain"/> times weaker, scaled back into [0, 1].
    /// </summary>
    public static float Fractal(float x, float y, int octaves = 4, int seed = 0, float lacunarity = 2f, float gain = 0.5f)
    {
        var sum = 0f;
        var norm = 0f;
        var amplitude = 1f;
        for (var i = 0; i < octaves; i++)
        {
            sum += Value(x, y, seed + i * 1013) * amplitude;
            norm += amplitude;
            amplitude *= gain;
            var rx = x * OCTAVE_COS - y * OCTAVE_SIN;
            var ry = x * OCTAVE_SIN + y * OCTAVE_COS;
            x = rx * lacunarity + 17.31f;
            y = ry * lacunarity + 5.77f;
        }

        return norm > 0f ? sum / norm : 0.5f;
    }

    private static byte[] BuildPermutation()
    {
        // Fisher-Yates with a fixed hash stream, doubled so lookups never wrap (indices reach 511).
        var p = new byte[513];
        for (var i = 0; i < 256; i++)
        {
            p[i] = (byte)i;
        }

        for (var i = 255; i > 0; i--)
        {
            var j = (int)(Hash(i, 0, 7919) * (i + 1));
            (p[i], p[j]) = (p[j], p[i]);
        }

        for (var i = 256; i < p.Length; i++)
        {
            p[i] = p[i - 256];
        }

        return p;
    }

    private static float[] BuildValues()
    {
        var v = new float[256];
        for (var i = 0; i < v.Length; i++)
        {
            v[i] = Hash(i, 1, 104729);
        }

        return v;
    }
}
