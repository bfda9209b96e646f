using System.Numerics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// A gradient's stops sampled into a lookup table of premultiplied colours, so shading is one index per
/// pixel. Interpolating premultiplied keeps a fade to transparent from turning grey.
/// </summary>
internal sealed class GradientRamp
{
    private const int SIZE = 1024;

    private readonly Vector4[] _table = new Vector4[SIZE];

    public GradientRamp(ReadOnlySpan<GradientStop> stops)
    {
        if (stops.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one stop", nameof(stops));
        }

        var sorted = stops.ToArray();
        // Stable order for equal offsets, so a hard step keeps the order it was written in.
        var order = Enumerable.Range(0, sorted.Length).ToArray();
        Array.Sort(order, (a, b) => sorted[a].Offset != sorted[b].Offset ? sorted[a].Offset.CompareTo(sorted[b].Offset) : a.CompareTo(b));
        var offsets = new float[sorted.Length];
        var colours = new Vector4[sorted.Length];
        for (var i = 0; i < order.Length; i++)
        {
            offsets[i] = Math.Clamp(sorted[order[i]].Offset, 0f, 1f);
            colours[i] = Paint.Premultiply(sorted[order[i]].Color);
        }

        var k = 0;
        for (var i = 0; i < SIZE; i++)
        {
            var t = i / (float)(SIZE - 1);
            while (k < offsets.Length - 1 && offsets[k + 1] <= t)
            {
                k++;
            }

            if (t <= offsets[0])
            {
                _table[i] = colours[0];
            }
            else if (k == offsets.Length - 1)
            {
                _table[i] = colours[^1];
            }
            else
            {
                var span = offsets[k + 1] - offsets[k];
                var f = span <= 0f ? 1f : (t - offsets[k]) / span;
                _table[i] = Vector4.Lerp(colours[k], colours[k + 1], f);
            }
        }
    }

    /// <summary>The colour at <paramref name="t"/>, held at the end colours outside [0, 1].</summary>
    public Vector4 At(float t)
    {
        var i = (int)(t * (SIZE - 1) + 0.5f);
        return _table[i < 0 ? 0 : i >= SIZE ? SIZE - 1 : i];
    }
}
