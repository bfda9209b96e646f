using System.Numerics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// Blends a paint into the painter's premultiplied buffer, source-over, weighted by coverage, the clip and
/// the opacity.
/// </summary>
internal sealed class CompositeSink : ICoverageSink
{
    private const float MIN_COVERAGE = 1f / 1024f;

    private readonly int _width;
    private readonly Vector4[] _shade;

    public CompositeSink(int width)
    {
        _width = width;
        _shade = new Vector4[width];
    }

    /// <summary>The painter's working pixels; null once the painter has given them back.</summary>
    public PremultipliedPixel[]? Buffer { get; set; }

    public Paint Paint { get; set; } = null!;

    public Matrix3x2 DeviceToUser { get; set; }

    public float Opacity { get; set; } = 1f;

    public AlphaMask? Clip { get; set; }

    public void CoverageRow(int y, int x0, int x1, float[] coverage)
    {
        var row = y * _width;
        var clip = Clip;
        var opacity = Opacity;
        var buffer = Buffer!;
        if (Paint.IsSolid)
        {
            var src = Paint.SolidPremultiplied;
            var packed = PremultipliedPixel.From(src);
            for (var x = x0; x < x1; x++)
            {
                var c = coverage[x] * opacity;
                if (clip != null)
                {
                    c *= clip[x, y];
                }

                Blend(ref buffer[row + x], src, packed, c);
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

            var src = shade[x - x0];
            Blend(ref buffer[row + x], src, default, c);
        }
    }

    /// <summary>Source-over of a premultiplied colour at coverage <paramref name="c"/>.</summary>
    public static void Blend(ref PremultipliedPixel dst, Vector4 src, float c) => Blend(ref dst, src, default, c);

    /// <summary>
    /// Source-over of <paramref name="src"/> at coverage <paramref name="c"/>; <paramref name="packed"/> is
    /// <paramref name="src"/> already packed, or default to pack it here when it is needed.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static void Blend(ref PremultipliedPixel dst, Vector4 src, PremultipliedPixel packed, float c)
    {
        // Below this a pixel cannot change by even a quarter step of 255; skipping also avoids denormals.
        if (c < MIN_COVERAGE)
        {
            return;
        }

        if (c >= 1f && src.W >= 1f)
        {
            dst = packed.IsClear ? PremultipliedPixel.From(src) : packed;
            return;
        }

        var s = src * c;
        dst = PremultipliedPixel.From(s + dst.ToVector4() * (1f - s.W));
    }
}
