/*
 * Builds path shapes and paints them with a Painter that the caller hands in; no state is kept
 * between calls, so they can come in any order. Blob supplies the shape for Wash, while Tree and
 * Pine gather overlapping parts into one path and pass it to InkUnion for a shared rim.
 * DashedTrail draws between the evenly spaced points of SampleCurve, which evaluates CatmullRom
 * segment by segment. Plants are placed by their foot, and Y grows downwards, so heights are
 * subtracted.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>Hand-drawn strokes shared by the map pictures: wobbly blobs, trees, tufts, dashed trails.</summary>
internal static class MapBrush
{
    /// <summary>
    /// Base rim width; the trees scale it down (0.8 for Tree, 0.7 for Pine) so small plants get a
    /// finer line.
    /// </summary>
    public const float INK = 3f;

    /// <summary>A smooth closed shape around an ellipse, its radius nudged by noise so no two look machine-made.</summary>
    public static PathBuilder Blob(Vector2 center, float radiusX, float radiusY, int seed, float roughness = 0.12f, int count = 14)
    {
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            // The angle stops one step short of a full turn, since the curve closes itself and a
            // repeated first point would pinch it.
            var t = i * MathF.Tau / count;
            // Stretches a hash in 0 to 1 into -1 to 1, so a roughness of 0.12 keeps the radius
            // between 0.88 and 1.12 of the ellipse. One factor serves both axes, which moves the
            // point straight in or out from the centre.
            var k = 1f + roughness * (Noise.Hash(i, seed, 31) * 2f - 1f);
            points[i] = center + new Vector2(MathF.Cos(t) * radiusX * k, MathF.Sin(t) * radiusY * k);
        }

        return new PathBuilder().AddSmoothClosedCurve(points);
    }

    /// <summary>Fills a path with an ink rim that shows only around the outside of overlapping parts.</summary>
    public static void InkUnion(Painter p, PathBuilder path, Paint fill, float ink = INK)
    {
        // The stroke is centred on the edge, so half of it falls inside: an ink of 3 strokes 6
        // wide and leaves 3 visible. Filling afterwards hides the inner half and the lines where
        // parts cross; the reverse order would show them, and so would a translucent fill.
        p.Stroke(path, MapPalette.Ink, ink * 2f);
        p.Fill(path, fill);
    }

    /// <summary>A watercolour wash: a soft-edged blob.</summary>
    public static void Wash(Painter p, Vector2 center, float radiusX, float radiusY, Color color, int seed, float softness = 18f) =>
        p.DropShadow(Blob(center, radiusX, radiusY, seed, 0.2f, 12), Vector2.Zero, softness, color);

    /// <summary>A leafy tree: a trunk and a cloud of round leaves with a lit side.</summary>
    public static void Tree(Painter p, Vector2 foot, float size, Color leaves, int seed)
    {
        var trunk = new PathBuilder().AddRoundedRect(new Rect(foot.X - size * 0.09f, foot.Y - size * 0.55f, size * 0.18f, size * 0.56f), size * 0.05f);
        p.Outline(trunk, Color.Hex("#7a4b2a"), INK * 0.8f);
        var crown = new PathBuilder();
        // With a size of 100 the crown is centred 80 above the foot and its main circle reaches
        // down to 44, covering the trunk's top at 55. The highest circle ends at 127, so a tree
        // stands taller than its size.
        var c = foot - new Vector2(0, size * 0.8f);
        crown.AddCircle(c, size * 0.36f);
        crown.AddCircle(c + new Vector2(-size * 0.28f, size * 0.12f), size * 0.26f);
        crown.AddCircle(c + new Vector2(size * 0.28f, size * 0.1f), size * 0.27f);
        crown.AddCircle(c + new Vector2((Noise.Hash(seed, 3) - 0.5f) * size * 0.2f, -size * 0.22f), size * 0.25f);
        InkUnion(p, crown, leaves, INK * 0.8f);
        p.FillCircle(c + new Vector2(-size * 0.12f, -size * 0.12f), size * 0.14f, Color.Lerp(leaves, Color.White, 0.3f).WithAlpha(0.7f));
    }

    /// <summary>A fir: stacked ink-rimmed triangles on a short trunk.</summary>
    public static void Pine(Painter p, Vector2 foot, float height, Color needles)
    {
        var w = height * 0.5f;
        p.Outline(new PathBuilder().AddRect(new Rect(foot.X - height * 0.05f, foot.Y - height * 0.16f, height * 0.1f, height * 0.17f)), Color.Hex("#6b3f22"), INK * 0.7f);
        var body = new PathBuilder();
        for (var i = 0; i < 3; i++)
        {
            // For a height of 100 the three tips lie 80, 100 and 120 above the foot, the bases 12,
            // 36 and 60, and the half widths are 25, 18.75 and 12.5. Each tier's base sits below
            // the tip of the one beneath, so the union has no gaps.
            var top = foot.Y - height * (0.55f + i * 0.2f) - height * 0.25f;
            var baseY = foot.Y - height * (0.12f + i * 0.24f);
            var half = w * (1f - i * 0.25f) * 0.5f;
            body.AddPolygon([new Vector2(foot.X, top), new Vector2(foot.X + half, baseY), new Vector2(foot.X - half, baseY)]);
        }

        InkUnion(p, body, needles, INK * 0.7f);
    }

    /// <summary>A few curved blades of grass.</summary>
    public static void Tuft(Painter p, Vector2 foot, float size, Color color)
    {
        for (var i = -2; i <= 2; i++)
        {
            // The sideways terms add up to 0.3 of the size per blade: at size 20 the outer tips
            // land 12 to the side and 12.8 up, against 20 for the middle blade.
            var tip = foot + new Vector2(i * size * 0.22f + size * 0.08f * i, -size * (1f - MathF.Abs(i) * 0.18f));
            var mid = foot + new Vector2(i * size * 0.12f, -size * 0.5f);
            p.Stroke(new PathBuilder().MoveTo(foot + new Vector2(i * size * 0.08f, 0)).QuadTo(mid, tip), color, MathF.Max(1.5f, size * 0.09f));
        }
    }

    /// <summary>A cattail: a stem and a brown head.</summary>
    public static void Cattail(Painter p, Vector2 foot, float height, float lean)
    {
        var tip = foot + new Vector2(lean, -height);
        p.Stroke(new PathBuilder().MoveTo(foot).QuadTo(foot + new Vector2(lean * 0.2f, -height * 0.6f), tip), Color.Hex("#4f6b2c"), 2.6f);
        var head = new PathBuilder().AddCapsule(tip + new Vector2(lean * 0.05f, height * 0.12f), tip + new Vector2(lean * 0.12f, height * 0.38f), height * 0.07f);
        p.Outline(head, Color.Hex("#7b4a26"), 2f);
        p.Stroke(new PathBuilder().MoveTo(tip + new Vector2(lean * 0.05f, height * 0.12f)).LineTo(tip - new Vector2(-lean * 0.02f, height * 0.05f)), MapPalette.Ink, 1.6f);
    }

    /// <summary>Points along a smooth curve through <paramref name="points"/>, about <paramref name="step"/> apart.</summary>
    public static List<Vector2> SampleCurve(ReadOnlySpan<Vector2> points, float step)
    {
        // First pass: samples the curve about four times finer than the step, so that straight
        // pieces between samples follow it closely. Needs at least one point and a positive step.
        var result = new List<Vector2>();
        var n = points.Length;
        for (var i = 0; i < n - 1; i++)
        {
            // The ends have no outer neighbour, so the first or last point stands in for it.
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, n - 1)];
            var steps = Math.Max(2, (int)(Vector2.Distance(p1, p2) / (step * 0.25f)));
            // Stops before the segment's end, because the next segment starts with that point; the
            // very last one is added after the loop.
            for (var s = 0; s < steps; s++)
            {
                result.Add(CatmullRom(p0, p1, p2, p3, s / (float)steps));
            }
        }

        result.Add(points[n - 1]);

        // Resample to even spacing.
        var even = new List<Vector2> { result[0] };
        // Distance walked since the last point kept. With a step of 10, 8 carried and a piece 4
        // long, t is 0.5: a point is added halfway, and the remaining 2 are carried on. A leftover
        // shorter than the step adds nothing, so the result can end just before the curve does.
        var carried = 0f;
        for (var i = 1; i < result.Count; i++)
        {
            var a = result[i - 1];
            var b = result[i];
            var d = Vector2.Distance(a, b);
            while (carried + d >= step && d > 0f)
            {
                var t = (step - carried) / d;
                a = Vector2.Lerp(a, b, t);
                even.Add(a);
                d = Vector2.Distance(a, b);
                carried = 0f;
            }

            carried += d;
        }

        return even;
    }

    /// <summary>An inked trail of dashes along a smooth curve.</summary>
    public static void DashedTrail(Painter p, ReadOnlySpan<Vector2> points, float dash, float gap, float width, Color color)
    {
        var samples = SampleCurve(points, (dash + gap) / 4f);
        var path = new PathBuilder();
        // Four sample spaces make one period: the first two are drawn, the next two stay bare.
        // With a dash and gap of 10 each, samples lie 5 apart and a dash spans 10. A dash lacking
        // its third sample at the end is left out.
        for (var i = 0; i + 2 < samples.Count; i += 4)
        {
            path.MoveTo(samples[i]).LineTo(samples[i + 1]).LineTo(samples[i + 2]);
        }

        p.Stroke(path, color, width);
    }

    /// <summary>
    /// Runs from p1 at t = 0 to p2 at t = 1; p0 and p3 only bend the path, the direction at p1
    /// being half of p2 - p0. Neighbouring segments therefore join without a corner.
    /// </summary>
    public static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + (-p0 + p2) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (-p0 + 3f * p1 - 3f * p2 + p3) * t3);
    }

    /// <summary>A five-pointed star, for rarity marks and sparkles.</summary>
    public static PathBuilder Star(Vector2 center, float radius, float inner = 0.45f, float rotation = 0f) =>
        new PathBuilder().AddStar(center, radius, radius * inner, 5, rotation);
}
