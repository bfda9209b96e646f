using System.Numerics;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Benchmarks;

/// <summary>
/// The pixels a draw list asks the GPU to fill, in reference pixels (the 1920x1080 screen is 2.07 Mpx): every quad
/// and triangle's area inside the screen and its clip. Text runs are left out (their glyphs are small).
/// </summary>
internal static class CoveredPixels
{
    private static readonly Rect SCREEN = new(0, 0, 1920, 1080);

    public static double Of(DrawList list)
    {
        Span<Rect> clips = stackalloc Rect[32];
        var depth = 0;
        var clip = SCREEN;
        double total = 0;
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawCommandKind.PushClip:
                    if (depth < clips.Length)
                    {
                        clips[depth] = clip;
                    }

                    depth++;
                    clip = clip.Intersect(c.Clip);
                    break;
                case DrawCommandKind.PopClip:
                    depth = Math.Max(0, depth - 1);
                    clip = depth < clips.Length ? clips[depth] : clip;
                    break;
                case DrawCommandKind.Quad:
                    total += Area(clip, c.P0, c.P1, c.P2, c.P3);
                    break;
                case DrawCommandKind.Triangle:
                    total += Area(clip, c.P0, c.P1, c.P2, c.P2);
                    break;
            }
        }

        return total;
    }

    /// <summary>The polygon's area, scaled by the share of its bounds that lies inside the clip.</summary>
    private static double Area(Rect clip, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var area = Math.Abs((a.X * b.Y - b.X * a.Y) + (b.X * c.Y - c.X * b.Y) + (c.X * d.Y - d.X * c.Y) + (d.X * a.Y - a.X * d.Y)) * 0.5;
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var bounds = Rect.FromMinMax(min, max);
        var boundsArea = (double)bounds.Width * bounds.Height;
        if (boundsArea <= 0)
        {
            return 0;
        }

        var inside = bounds.Intersect(clip);
        var insideArea = inside.Width > 0 && inside.Height > 0 ? (double)inside.Width * inside.Height : 0;
        return area * insideArea / boundsArea;
    }
}
