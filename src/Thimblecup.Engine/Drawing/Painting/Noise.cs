namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// Deterministic 2D value noise for surfaces: paper fibres, wood grain, mottled shells. The same inputs
/// always give the same output on every machine, so painted art is reproducible from its seed.
/// </summary>
public static class Noise
{
    // Each octave is turned a little so the lattice of the layers never lines up into visible rows.
    private const float OCTAVE_COS = 0.8775826f;
    private const float OCTAVE_SIN = 0.4794255f;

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
        var ix = (int)fx;
        var iy = (int)fy;
        var tx = Fade(x - fx);
        var ty = Fade(y - fy);
        var a = Hash(ix, iy, seed);
        var b = Hash(ix + 1, iy, seed);
        var c = Hash(ix, iy + 1, seed);
        var d = Hash(ix + 1, iy + 1, seed);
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

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);
}
