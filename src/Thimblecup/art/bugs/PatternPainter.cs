/*
 * Draws one marking pattern per call, placing its shapes in the frame of a SegmentGeometry, where
 * u runs from -1 at the back to 1 at the front and v from -1 at the top to 1 at the belly. Paint
 * chooses by kind and either strokes lines itself or hands over to Bands, Scatter, Eyespot or
 * Blob. Many shapes run past the outline on purpose, so a clip must be set first, as
 * SegmentPainter.PaintOverlay does. Random kinds advance the caller's generator, so the number and
 * order of draws decide where later markings land.
 */
using System.Numerics;
using Thimblecup.Bugs.Figure;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// Paints markings in a segment's (or wing's) frame; the caller clips to the shape. Placement is random
/// but seeded by the species, so a species always wears the same spots.
/// </summary>
internal static class PatternPainter
{
    public static void Paint(Painter p, in SegmentGeometry g, FigurePattern pattern, Color color, float ink, Random rng)
    {
        // The lower limit keeps the divisions by n valid, and the upper one bounds the work:
        // speckles reach 96 at most.
        var n = Math.Clamp(pattern.Count, 1, 12);
        var size = Math.Clamp(pattern.Size, 0.05f, 3f);
        // Round marks are sized from the shorter half axis, so they do not outgrow a long, thin
        // segment.
        var small = MathF.Min(g.HalfLength, g.HalfHeight);
        switch (pattern.Kind)
        {
            case EFigurePattern.Stripes:
                // Bands get thinner as their number grows, up to a cap: one stripe has half width
                // 0.2, four have 0.1375. Size multiplies after the cap and can exceed it.
                Bands(p, g, n, MathF.Min(0.55f / n, 0.2f) * size, color, -0.78f, 0.62f);
                break;
            case EFigurePattern.Bands:
                Bands(p, g, n, MathF.Min(0.8f / n, 0.36f) * size, color, -0.7f, 0.55f);
                break;
            case EFigurePattern.Rings:
                Bands(p, g, n, MathF.Min(0.3f / n, 0.07f) * size, color, -0.9f, 0.8f);
                break;
            case EFigurePattern.Spots:
                // The v range ends at 0.3, which keeps spot centres off the belly.
                foreach (var c in Scatter(rng, n, -0.72f, 0.62f, -0.72f, 0.3f, 0.42f))
                {
                    p.FillCircle(g.Point(c.X, c.Y), small * 0.24f * size, color);
                }

                break;
            case EFigurePattern.Dots:
                foreach (var c in Scatter(rng, n * 2, -0.8f, 0.75f, -0.8f, 0.7f, 0.22f))
                {
                    p.FillCircle(g.Point(c.X, c.Y), small * 0.1f * size, color);
                }

                break;
            case EFigurePattern.Speckles:
                // With a gap of 0 no candidate is refused. The positions are all drawn before the
                // first radius, because Scatter returns a finished list.
                foreach (var c in Scatter(rng, n * 8, -0.95f, 0.95f, -0.95f, 0.95f, 0f))
                {
                    p.FillCircle(g.Point(c.X, c.Y), small * (0.035f + 0.03f * (float)rng.NextDouble()) * size, color.WithAlpha(color.A * 0.85f));
                }

                break;
            case EFigurePattern.Eyespots:
                foreach (var c in Scatter(rng, n, -0.6f, 0.55f, -0.6f, 0.35f, 0.55f))
                {
                    Eyespot(p, g.Point(c.X, c.Y), small * 0.3f * size, color);
                }

                break;
            case EFigurePattern.Chevrons:
                for (var i = 0; i < n; i++)
                {
                    // Spreads the chevrons from front to back in equal cells: two of them sit at u
                    // 0.225 and -0.425. The middle point lies 0.22 ahead of the arms, so the tip
                    // points forward.
                    var u = 0.55f - 1.3f * (i + 0.5f) / n;
                    Vector2[] v = [g.Point(u - 0.14f, -1.15f), g.Point(u + 0.08f, -0.45f), g.Point(u - 0.14f, 0.25f)];
                    p.Stroke(new PathBuilder().AddPolygon(v, close: false), color, small * 0.16f * size);
                }

                break;
            case EFigurePattern.CentreLine:
            {
                Vector2[] line = [g.Point(-1.1f, -0.55f), g.Point(-0.4f, -0.68f), g.Point(0.4f, -0.68f), g.Point(1.1f, -0.55f)];
                p.Stroke(new PathBuilder().AddSmoothCurve(line), color, small * 0.2f * size);
                break;
            }

            case EFigurePattern.Marbled:
                for (var i = 0; i < n * 2; i++)
                {
                    // Each blob uses nine random draws in a fixed order: u, v, radius, then six in
                    // Blob. Changing that moves the markings that follow.
                    var c = g.Point((float)rng.NextDouble() * 1.8f - 0.9f, (float)rng.NextDouble() * 1.8f - 0.9f);
                    Blob(p, c, small * (0.22f + 0.18f * (float)rng.NextDouble()) * size, color.WithAlpha(color.A * 0.8f), rng);
                }

                break;
            case EFigurePattern.EdgeTrim:
                // The stroke straddles the outline and the clip removes its outer half, so the
                // visible trim is about half this width.
                p.Stroke(BugShapes.Path(g), color, small * 0.34f * size);
                break;
            case EFigurePattern.Veins:
                for (var i = 0; i < n + 2; i++)
                {
                    // Veins fan out from the front, at 0.3 of v, to 1.15 of v at the back. A count
                    // of 1 gives three, at v -0.53, 0 and 0.53. Their width follows the ink, not
                    // the pattern size.
                    var v = -0.8f + 1.6f * (i + 0.5f) / (n + 2);
                    Vector2[] line = [g.Point(1f, v * 0.3f), g.Point(0.3f, v * 0.7f), g.Point(-0.4f, v), g.Point(-1.1f, v * 1.15f)];
                    p.Stroke(new PathBuilder().AddSmoothCurve(line), color, ink * 0.4f);
                }

                break;
            case EFigurePattern.Patch:
            {
                var c = g.Point(-0.05f, -0.45f);
                // The ellipse is built upright, so it has to be turned about its own centre to lie
                // along the segment.
                var angle = MathF.Atan2(g.Axis.Y, g.Axis.X);
                var e = PathBuilder.Ellipse(c, g.HalfLength * 0.55f * size, g.HalfHeight * 0.48f * size).Transform(Matrix3x2.CreateRotation(angle, c));
                p.Fill(e, color);
                break;
            }
        }
    }

    /// <summary>Bands across the segment, bowed back at top and bottom as if they wrapped round it.</summary>
    private static void Bands(Painter p, in SegmentGeometry g, int count, float halfWidth, Color color, float from, float to)
    {
        for (var i = 0; i < count; i++)
        {
            // Runs from the front limit to the back one; three stripes sit at 0.62, -0.08 and
            // -0.78. A single band takes the middle, which also avoids dividing by zero.
            var u = to - (to - from) * (count == 1 ? 0.5f : i / (float)(count - 1));
            // Points 0 to 6 go down the front edge and 7 to 13 come back up the rear edge, so the
            // closed curve does not cross itself.
            var pts = new Vector2[14];
            for (var k = 0; k < 7; k++)
            {
                var v = -1.3f + 2.6f * k / 6f;
                var bow = -0.14f * v * v;
                pts[k] = g.Point(u + halfWidth + bow, v);
                pts[13 - k] = g.Point(u - halfWidth + bow, v);
            }

            p.Fill(new PathBuilder().AddSmoothClosedCurve(pts, 0.6f), color);
        }
    }

    private static void Eyespot(Painter p, Vector2 c, float r, Color color)
    {
        // Discs go from large to small, since each covers the middle of the one before. The glint
        // is shifted in figure space, so it stays on the same side however the segment is turned.
        p.FillCircle(c, r, InkColors.Dark(color, 0.6f));
        p.FillCircle(c, r * 0.78f, color);
        p.FillCircle(c, r * 0.48f, InkColors.Ink);
        p.FillCircle(c + new Vector2(-r * 0.15f, -r * 0.18f), r * 0.15f, Color.White.WithAlpha(0.9f));
    }

    private static void Blob(Painter p, Vector2 c, float r, Color color, Random rng)
    {
        var pts = new Vector2[6];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = i * MathF.Tau / pts.Length;
            // Radii vary from 0.7 to 1.2 of r while the angles stay evenly spaced and in order,
            // which gives an uneven but untangled outline.
            var k = 0.7f + 0.5f * (float)rng.NextDouble();
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r * k);
        }

        p.Fill(new PathBuilder().AddSmoothClosedCurve(pts), color);
    }

    /// <summary>Points spread over a box of the frame, kept apart by <paramref name="gap"/> where possible.</summary>
    private static List<Vector2> Scatter(Random rng, int count, float u0, float u1, float v0, float v1, float gap)
    {
        var result = new List<Vector2>(count);
        // The gap is measured in frame units and holds for the first count * 30 tries, after which
        // any point is accepted. For four points the rule lapses after try 120, leaving ample
        // tries to reach the full count.
        for (var tries = 0; result.Count < count && tries < count * 40; tries++)
        {
            var c = new Vector2(u0 + (u1 - u0) * (float)rng.NextDouble(), v0 + (v1 - v0) * (float)rng.NextDouble());
            var ok = true;
            foreach (var o in result)
            {
                if (Vector2.Distance(o, c) < gap)
                {
                    ok = false;
                    break;
                }
            }

            if (ok || tries > count * 30)
            {
                result.Add(c);
            }
        }

        return result;
    }
}
