/*
 * Paints a texture through Painter and reduces the result to numbers a test can compare: one
 * pixel's alpha, the alpha total of the whole texture, or that of a single column or row. Totals
 * count in fully opaque pixels, so an edge pixel of alpha 128 adds about 0.5.
 */
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Engine.Tests.Drawing.Painting;

/// <summary>Reads painted textures back for assertions.</summary>
internal static class Probe
{
    public static Texture Paint(int width, int height, Action<Painter> draw) => Painter.MakeTexture(width, height, draw);

    public static int Alpha(Texture t, int x, int y) => t.GetPixel(x, y).A;

    /// <summary>Painted area in pixels: the sum of all alphas.</summary>
    public static double Area(Texture t) => t.Pixels.Sum(p => p.A) / 255.0;

    public static double ColumnCoverage(Texture t, int x)
    {
        var sum = 0.0;
        for (var y = 0; y < t.Height; y++)
        {
            sum += t.GetPixel(x, y).A / 255.0;
        }

        return sum;
    }

    public static double RowCoverage(Texture t, int y)
    {
        var sum = 0.0;
        for (var x = 0; x < t.Width; x++)
        {
            sum += t.GetPixel(x, y).A / 255.0;
        }

        return sum;
    }
}
