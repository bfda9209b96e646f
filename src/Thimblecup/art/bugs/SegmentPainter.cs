/*
 * Paints a body segment as stacked layers. PaintBase fills the shape, clips to it, adds belly,
 * shadow and optional details, then strokes the outline; PaintOverlay clips to the same path, has
 * PatternPainter draw the markings, tones them with ShadeLikeSegment and repeats PaintDetails on
 * top. The two line up only if both receive the same geometry, surface, ink, rings and seed.
 * Positions come from SegmentGeometry.Point, with v -1 at the top and 1 at the belly, and the
 * helpers rely on the clip to trim what spills over.
 */
using System.Numerics;
using Thimblecup.Bugs.Figure;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// Paints one body segment: a gradient fill lit from the upper front, a belly band, a soft core shadow,
/// the surface's sheen, rings, and the ink outline. Markings go on a separate overlay that repeats the
/// sheen, rings and outline over them, so the segment looks the same with or without the overlay.
/// </summary>
internal static class SegmentPainter
{
    /// <summary>
    /// Base and overlay both take their outline roughness from here; differing values would leave
    /// two outlines that do not match.
    /// </summary>
    public static float Fuzz(EFigureSurface surface) => surface == EFigureSurface.Fuzzy ? 0.035f : 0f;

    /// <summary>
    /// With details off, the rings and sheen are left out, but the dusty paper texture is still
    /// applied.
    /// </summary>
    public static void PaintBase(Painter p, in SegmentGeometry g, Color fill, Color belly, EFigureSurface surface, float ink, int rings, bool details, int seed)
    {
        var path = BugShapes.Path(g, 28, Fuzz(surface));
        p.Fill(path, new LinearGradient(g.Point(0f, -1f), g.Point(0f, 1f),
            new GradientStop(0f, InkColors.Light(fill, 0.22f)), new GradientStop(0.5f, fill), new GradientStop(1f, InkColors.Dark(fill, 0.78f))));
        // The clip covers the inner layers only. It is lifted before the outline is stroked, as it
        // would otherwise cut away the half of the line lying outside the path.
        p.Save();
        p.ClipToPath(path);
        // Nearly equal colours skip the band: channel differences of 0.02, 0.01 and 0 add up to
        // 0.03, which is under the limit.
        if (Distance(fill, belly) > 0.04f)
        {
            // The oval is centred near the lower rim and reaches up to about v 0.33 (0.95 - 0.62);
            // what hangs below the segment is clipped off.
            var band = g with { Center = g.Point(0.06f, 0.95f), HalfLength = g.HalfLength * 0.94f, HalfHeight = g.HalfHeight * 0.62f, Shape = EFigureShape.Oval };
            p.Fill(BugShapes.Path(band), new LinearGradient(band.Point(0f, -1f), band.Point(0f, 0.6f), InkColors.Light(belly, 0.12f), InkColors.Dark(belly, 0.88f)));
        }

        // Comes after the belly band so that the shadow falls on both colours.
        CoreShadow(p, g);
        if (surface == EFigureSurface.Dusty)
        {
            p.ApplyPaperTexture(new Rect(0, 0, p.Width, p.Height), 0.22f, 0.6f, seed);
        }

        if (details)
        {
            PaintDetails(p, g, fill, surface, ink, rings, seed);
        }

        p.Restore();
        p.Stroke(path, InkColors.Ink, ink);
    }

    /// <summary>The markings layer: patterns kept inside the segment, shaded like it, then sheen, rings and outline.</summary>
    public static void PaintOverlay(Painter p, in SegmentGeometry g, IEnumerable<(FigurePattern Pattern, Color Color)> patterns, Color fill,
        EFigureSurface surface, float ink, int rings, int seed)
    {
        var path = BugShapes.Path(g, 28, Fuzz(surface));
        p.Save();
        p.ClipToPath(path);
        // One generator serves the patterns in turn, so adding or reordering a random one moves
        // the markings of those after it.
        var rng = new Random(seed);
        foreach (var (pattern, color) in patterns)
        {
            PatternPainter.Paint(p, g, pattern, color, ink, rng);
        }

        // Must follow the markings, which it darkens, and precede the details, whose highlights
        // and rings would otherwise be dimmed too.
        ShadeLikeSegment(p, g);
        PaintDetails(p, g, fill, surface, ink, rings, seed);
        p.Restore();
        p.Stroke(path, InkColors.Ink, ink);
    }

    public static void CoreShadow(Painter p, in SegmentGeometry g)
    {
        // Half sizes of 20 and 10 give a radius of 29, so the shadow starts about 16 from the
        // light point and deepens outwards. The filled shape is 1.2 times too large, leaving the
        // clip to set the edge. The middle stop is plum at zero alpha, so only the opacity changes
        // from there on.
        var r = MathF.Max(g.HalfLength, g.HalfHeight) * 1.45f;
        p.Fill(BugShapes.Path(g with { HalfLength = g.HalfLength * 1.2f, HalfHeight = g.HalfHeight * 1.2f }), new RadialGradient(g.Point(0.3f, -0.45f), r,
            new GradientStop(0f, Color.Clear), new GradientStop(0.55f, InkColors.Plum.WithAlpha(0f)), new GradientStop(1f, InkColors.Plum.WithAlpha(0.34f))));
    }

    /// <summary>Darkens what the overlay painted the way the base is shaded: lighter on top, darker towards the belly and the rim.</summary>
    public static void ShadeLikeSegment(Painter p, SegmentGeometry g)
    {
        // Without an inverse, pixels cannot be traced back to figure space, so the markings are
        // left unshaded.
        if (!Matrix3x2.Invert(p.Transform, out var inv))
        {
            return;
        }

        // Light point, radius and the 0.55 threshold below repeat those of CoreShadow; change them
        // together or markings and base will be shaded differently.
        var light = g.Point(0.3f, -0.45f);
        var r = MathF.Max(g.HalfLength, g.HalfHeight) * 1.45f;
        // This vector is one half height long, so projecting on it and dividing by its squared
        // length gives v directly: -1 at the top, 1 at the belly.
        var down = g.Point(0f, 1f) - g.Center;
        var dl = down.LengthSquared();
        // The lambda captures g, which C# permits because this method takes it by value and not as
        // an in parameter.
        p.ModulateBrightness(new Rect(0, 0, p.Width, p.Height), (x, y) =>
        {
            // The added half samples the middle of the pixel rather than its corner.
            var f = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), inv);
            var v = Vector2.Dot(f - g.Center, down) / dl;
            // Brightness falls from 1.08 at the top to 0.88 at the belly. The rim factor below
            // goes down to 0.7, so the darkest result is about 0.62.
            var k = 1.08f - 0.2f * Math.Clamp((v + 1f) * 0.5f, 0f, 1f);
            var d = Vector2.Distance(f, light) / r;
            k *= 1f - 0.3f * Math.Clamp((d - 0.55f) / 0.45f, 0f, 1f);
            return k;
        });
    }

    public static void PaintDetails(Painter p, in SegmentGeometry g, Color fill, EFigureSurface surface, float ink, int rings, int seed)
    {
        for (var i = 1; i <= rings; i++)
        {
            // Spaces the rings evenly and clear of both ends: one sits at u 0, two at 0.283 and
            // -0.283. Zero rings skip the loop.
            var u = 0.85f - 1.7f * i / (rings + 1);
            // The ends at v -1.1 and 1.1 overshoot the outline so that the clip finishes the line
            // at the rim.
            Vector2[] arc = [g.Point(u + 0.1f, -1.1f), g.Point(u - 0.04f, -0.35f), g.Point(u - 0.04f, 0.35f), g.Point(u + 0.1f, 1.1f)];
            p.Stroke(new PathBuilder().AddSmoothCurve(arc), InkColors.Ink.WithAlpha(0.42f), ink * 0.55f);
        }

        switch (surface)
        {
            case EFigureSurface.Glossy:
                Highlight(p, g, 0.3f, -0.55f, 0.34f, 0.17f, 0.8f);
                Dot(p, g.Point(0.62f, -0.42f), MathF.Min(g.HalfLength, g.HalfHeight) * 0.08f, 0.9f);
                break;
            case EFigureSurface.Metallic:
                Highlight(p, g, 0.2f, -0.5f, 0.45f, 0.13f, 0.85f);
                Highlight(p, g, -0.35f, 0.35f, 0.3f, 0.08f, 0.35f);
                Dot(p, g.Point(0.55f, -0.5f), MathF.Min(g.HalfLength, g.HalfHeight) * 0.09f, 0.95f);
                break;
            case EFigureSurface.Fuzzy:
                SoftGlow(p, g, 0.25f, -0.45f, 0.3f);
                Fur(p, g, fill, ink, seed);
                break;
            case EFigureSurface.Bumpy:
                Bumps(p, g, fill, seed);
                Highlight(p, g, 0.3f, -0.55f, 0.22f, 0.12f, 0.45f);
                break;
            case EFigureSurface.Dusty:
                SoftGlow(p, g, 0.25f, -0.45f, 0.2f);
                break;
            default:
                SoftGlow(p, g, 0.25f, -0.5f, 0.5f);
                Highlight(p, g, 0.28f, -0.58f, 0.22f, 0.1f, 0.55f);
                break;
        }
    }

    /// <summary>
    /// Length and height are fractions of the segment's half sizes. The ellipse follows the axis
    /// with an extra tilt of 0.25 radians, about 14 degrees.
    /// </summary>
    public static void Highlight(Painter p, in SegmentGeometry g, float u, float v, float length, float height, float alpha)
    {
        var c = g.Point(u, v);
        var angle = MathF.Atan2(g.Axis.Y, g.Axis.X);
        var e = PathBuilder.Ellipse(c, g.HalfLength * length, g.HalfHeight * height)
            .Transform(Matrix3x2.CreateRotation(angle - 0.25f, c));
        p.Fill(e, Color.White.WithAlpha(alpha));
    }

    /// <summary>
    /// The floor of 0.8 stops the glint from shrinking away on very small segments.
    /// </summary>
    private static void Dot(Painter p, Vector2 c, float r, float alpha) => p.FillCircle(c, MathF.Max(r, 0.8f), Color.White.WithAlpha(alpha));

    private static void SoftGlow(Painter p, in SegmentGeometry g, float u, float v, float alpha)
    {
        var c = g.Point(u, v);
        // Taken from the longer half axis, so on a thin segment the circle spills over and is
        // clipped. Its gradient ends at zero alpha and leaves no visible edge.
        var r = MathF.Max(g.HalfLength, g.HalfHeight) * 0.7f;
        p.FillCircle(c, r, new RadialGradient(c, r, Color.White.WithAlpha(alpha), Color.White.WithAlpha(0f)));
    }

    /// <summary>
    /// Seeds its own generator instead of sharing the overlay's, so the hairs land in the same
    /// places in both layers however many draws the patterns used. Bumps does likewise.
    /// </summary>
    private static void Fur(Painter p, in SegmentGeometry g, Color fill, float ink, int seed)
    {
        // Short soft strokes just inside the rim, like brushed fur.
        var rng = new Random(seed * 31 + 7);
        var light = InkColors.Light(fill, 0.35f).WithAlpha(0.55f);
        var dark = InkColors.Dark(fill, 0.7f).WithAlpha(0.45f);
        for (var i = 0; i < 28; i++)
        {
            // The jitter of up to 0.1 radians is less than half the spacing of about 0.22, so
            // neighbouring hairs keep their order.
            var t = i * MathF.Tau / 28f + (float)rng.NextDouble() * 0.1f;
            var (s, c) = MathF.SinCos(t);
            var a = g.Point(c * 0.93f, s * 0.93f);
            var b = g.Point(c * 0.74f, s * 0.74f);
            // A negative sine is the upper half of the frame, which gets the light hairs; the
            // lower half gets the dark ones.
            p.StrokeLine(a, b, s < 0f ? light : dark, ink * 0.45f);
        }
    }

    private static void Bumps(Painter p, in SegmentGeometry g, Color fill, int seed)
    {
        var rng = new Random(seed * 17 + 3);
        var r = MathF.Min(g.HalfLength, g.HalfHeight) * 0.09f;
        for (var i = 0; i < 18; i++)
        {
            var u = (float)rng.NextDouble() * 1.6f - 0.8f;
            var v = (float)rng.NextDouble() * 1.4f - 0.8f;
            var c = g.Point(u, v);
            // The shadow goes down first and the smaller, lighter cap covers most of it. Its shift
            // is in figure space, so it falls the same way whatever direction the segment points.
            p.FillCircle(c + new Vector2(r * 0.3f, r * 0.4f), r, InkColors.Dark(fill, 0.7f).WithAlpha(0.5f));
            p.FillCircle(c, r * 0.8f, InkColors.Light(fill, 0.25f).WithAlpha(0.6f));
        }
    }

    /// <summary>
    /// Sums the red, green and blue differences and ignores alpha, so colours differing only in
    /// opacity count as equal.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
