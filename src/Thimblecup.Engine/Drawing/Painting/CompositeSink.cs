using System.Numerics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// Blends a paint into the painter's premultiplied buffer, source-over, weighted by coverage, the clip and
/// the opacity.
/// </summary>
internal sealed class CompositeSink : ICoverageSink
{
    private const float MIN_COVERAGE = 1f / 1024f;

    private readonly Vector4[] _buffer;
    private readonly int _width;
    private readonly Vector4[] _shade;

    public CompositeSink(Vector4[] buffer, int width)
    {
        _buffer = buffer;
        _width = width;
        _shade = new Vector4[width];
    }

    public Paint Paint { get; set; } = null!;

    public Matrix3x2 DeviceToUser { get; set; }

    public float Opacity { get; set; } = 1f;

    public AlphaMask? Clip { get; set; }

    public void CoverageRow(int y, int x0, int x1, float[] coverage)
    {
        var row = y * _width;
        var clip = Clip;
        var opacity = Opacity;
        if (Paint.IsSolid)
        {
            var src = Paint.SolidPremultiplied;
            for (var x = x0; x < x1; x++)
            {
                var c = coverage[x] * opacity;
                if (clip != null)
                {
                    c *= clip[x, y];
                }

                Blend(ref _buffer[row + x], src, c);
            }

            return;
        }

        var shade = _shade.AsSpan(0, x1 - x0);
        Paint.Shade(DeviceToUser, x0, y, shade);
        for (var x = x0; x < x1; x++)
        {
            var c = coverage[x] * opacity;
            if (clip != null)
            {
                c *= clip[x, y];
            }

            Blend(ref _buffer[row + x], shade[x - x0], c);
        }
    }

    /// <summary>Source-over of a premultiplied colour at coverage <paramref name="c"/>.</summary>
    public static void Blend(ref Vector4 dst, Vector4 src, float c)
    {
        // Below this a pixel cannot change by even a quarter step of 255; skipping also avoids denormals.
        if (c < MIN_COVERAGE)
        {
            return;
        }

        if (c >= 1f && src.W >= 1f)
        {
            dst = src;
            return;
        }

        var s = src * c;
        dst = s + dst * (1f - s.W);
    }
}
