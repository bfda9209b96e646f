/*
 * Draws bug wings and beetle wing cases in two stages: an outline is chosen as points in a local
 * frame, then mapped to figure space and painted. Paint gets its shape from Path, which sends the
 * points of Profile through WingGeometry.Point, while PaintShell uses ShellPath, which reshapes
 * the abdomen's profile. Both fill the shape, clip to it between Save and Restore while inner
 * details go on, and stroke the outline after Restore so its full width shows. The class keeps no
 * state; pattern randomness comes from the seed passed in, so equal seeds give equal random
 * sequences.
 */
using System.Numerics;
using Thimblecup.Bugs.Figure;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// Wings: clear membranes with veins, opaque scaled wings that carry the wing markings, narrow dragonfly
/// wings, leaf wings, stubs, and the beetle's wing cases (shaped from the abdomen).
/// </summary>
internal static class WingPainter
{
    /// <summary>The outline in the wing's frame: x from the root (0) to the tip (1), y across (+1 on the leading edge).</summary>
    public static Vector2[] Profile(in WingGeometry w, EWingKind kind)
    {
        // Stubs are tested first, so neither Tent nor Shape changes their outline.
        if (kind == EWingKind.Stubby)
        {
            return [new(0f, 0.3f), new(0.35f, 0.95f), new(0.85f, 0.8f), new(1f, 0f), new(0.8f, -0.75f), new(0.35f, -0.9f), new(0f, -0.3f)];
        }

        // The roof is chosen before the kind and the hind-wing test, so a tent wing ignores IsHind
        // and Tail; only a scalloped Shape alters it.
        if (w.Tent)
        {
            // Points run from the root along the leading edge to the tip and back along the
            // trailing edge. An x of 1.04 reaches 4% past Length, so Length is a scale and not a
            // hard limit.
            Vector2[] roof = [new(0f, 0.1f), new(0.3f, 0.55f), new(0.72f, 0.82f), new(0.98f, 0.62f), new(1.04f, 0.05f), new(0.9f, -0.55f), new(0.55f, -0.82f), new(0.2f, -0.55f), new(0f, -0.12f)];
            return w.Shape == EWingShape.Scalloped ? Scallop(roof) : roof;
        }

        // Only scaled wings have separate fore and hind outlines; the table below gives both pairs
        // the same shape.
        if (kind == EWingKind.Scaled)
        {
            return w.IsHind ? HindLobe(w) : ForeFan(w.Shape);
        }

        // A Shape without its own entry, such as Tailed, falls to the last outline.
        return w.Shape switch
        {
            EWingShape.Round => [new(0f, 0.22f), new(0.18f, 0.95f), new(0.55f, 1.1f), new(0.9f, 0.8f), new(1.02f, 0.1f), new(0.86f, -0.7f), new(0.5f, -1f), new(0.15f, -0.72f), new(0f, -0.22f)],
            EWingShape.Pointed => [new(0f, 0.12f), new(0.3f, 0.8f), new(0.7f, 0.8f), new(1f, 0.42f), new(0.84f, -0.4f), new(0.45f, -0.85f), new(0.12f, -0.58f), new(0f, -0.12f)],
            EWingShape.Scalloped => Scallop([new(0f, 0.18f), new(0.25f, 0.9f), new(0.62f, 1.02f), new(0.92f, 0.62f), new(1f, 0f), new(0.9f, -0.62f), new(0.56f, -0.98f), new(0.2f, -0.7f), new(0f, -0.18f)]),
            EWingShape.Hooked => [new(0f, 0.12f), new(0.32f, 0.82f), new(0.74f, 0.95f), new(1.04f, 1.08f), new(0.93f, 0.55f), new(0.8f, -0.3f), new(0.45f, -0.85f), new(0.14f, -0.6f), new(0f, -0.12f)],
            EWingShape.Long => [new(0f, 0.14f), new(0.2f, 0.72f), new(0.6f, 0.92f), new(0.94f, 0.62f), new(1f, 0f), new(0.94f, -0.5f), new(0.6f, -0.8f), new(0.2f, -0.6f), new(0f, -0.14f)],
            _ => [new(0f, 0.12f), new(0.25f, 0.85f), new(0.6f, 1f), new(0.92f, 0.6f), new(1f, 0f), new(0.9f, -0.6f), new(0.55f, -0.95f), new(0.2f, -0.7f), new(0f, -0.12f)],
        };
    }

    /// <summary>A butterfly's fore wing: narrow at the body, broad at the outer edge, the apex on the leading edge.</summary>
    private static Vector2[] ForeFan(EWingShape shape) => shape switch
    {
        EWingShape.Pointed or EWingShape.Long => [new(0f, 0.1f), new(0.35f, 0.6f), new(0.8f, 1f), new(1.08f, 0.95f), new(1f, 0.4f), new(0.85f, -0.3f), new(0.6f, -0.7f), new(0.28f, -0.55f), new(0f, -0.1f)],
        EWingShape.Hooked => [new(0f, 0.1f), new(0.35f, 0.6f), new(0.78f, 0.98f), new(1.1f, 1.12f), new(1f, 0.62f), new(0.88f, -0.25f), new(0.6f, -0.7f), new(0.28f, -0.55f), new(0f, -0.1f)],
        EWingShape.Round => [new(0f, 0.15f), new(0.25f, 0.75f), new(0.65f, 1.05f), new(0.97f, 0.8f), new(1.05f, 0.2f), new(0.9f, -0.45f), new(0.6f, -0.8f), new(0.25f, -0.62f), new(0f, -0.15f)],
        EWingShape.Scalloped => Scallop([new(0f, 0.12f), new(0.3f, 0.6f), new(0.7f, 0.95f), new(0.98f, 0.85f), new(1.04f, 0.35f), new(0.92f, -0.3f), new(0.65f, -0.72f), new(0.3f, -0.6f), new(0f, -0.12f)]),
        _ => [new(0f, 0.12f), new(0.3f, 0.6f), new(0.7f, 0.95f), new(0.98f, 0.85f), new(1.04f, 0.35f), new(0.92f, -0.3f), new(0.65f, -0.72f), new(0.3f, -0.6f), new(0f, -0.12f)],
    };

    /// <summary>A butterfly's hind wing: a rounded lobe, with a tail streaming from its trailing edge when it has one.</summary>
    private static Vector2[] HindLobe(in WingGeometry w)
    {
        // A tail takes precedence over scalloping: a scalloped hind wing with Tail above 0 gets
        // this outline with a plain margin.
        if (w.Shape == EWingShape.Tailed || w.Tail > 0f)
        {
            // Tailed with Tail left at 0 still needs a tail, so 1 is the floor. Values between 0
            // and 1 also draw as 1; only larger ones lengthen it.
            var t = MathF.Max(1f, w.Tail);
            // The four points that use t are the tail, running out and back between the trailing
            // edge's fixed points. Its far corner lies at (1.12, -1.35) for t = 1 and (1.22, -2.4)
            // for t = 2, so it grows mainly across the wing.
            return [new(0f, 0.15f), new(0.25f, 0.8f), new(0.62f, 1f), new(0.92f, 0.65f), new(1f, 0.05f), new(0.9f, -0.35f),
                new(1f + 0.06f * t, -0.3f - 0.5f * t), new(1.02f + 0.1f * t, -0.3f - 1.05f * t), new(0.9f + 0.08f * t, -0.3f - 1.1f * t), new(0.84f, -0.3f - 0.5f * t),
                new(0.72f, -0.7f), new(0.45f, -0.85f), new(0.2f, -0.6f), new(0f, -0.15f)];
        }

        Vector2[] lobe = [new(0f, 0.15f), new(0.25f, 0.8f), new(0.62f, 1f), new(0.92f, 0.65f), new(1f, 0.05f), new(0.85f, -0.55f), new(0.5f, -0.85f), new(0.2f, -0.6f), new(0f, -0.15f)];
        return w.Shape == EWingShape.Scalloped ? Scallop(lobe) : lobe;
    }

    /// <summary>
    /// Returns the closed outline in figure space. The profile does not repeat its first point,
    /// because the closed curve joins the last point back to it.
    /// </summary>
    public static PathBuilder Path(in WingGeometry w, EWingKind kind)
    {
        var profile = Profile(w, kind);
        var pts = new Vector2[profile.Length];
        for (var i = 0; i < pts.Length; i++)
        {
            // Point applies root, angle, length and width together, so a profile needs no
            // knowledge of which way the wing faces.
            pts[i] = w.Point(profile[i].X, profile[i].Y);
        }

        return new PathBuilder().AddSmoothClosedCurve(pts);
    }

    /// <summary>The wing case of a beetle: the upper part of the abdomen, a little larger, with a flat lower edge.</summary>
    public static PathBuilder ShellPath(in SegmentGeometry abdomen, float lengthScale, float heightScale)
    {
        // The case starts from the abdomen's own outline, so it follows the body when the
        // abdomen's shape changes.
        var profile = BugShapes.Profile(abdomen.Shape, 32);
        var pts = new Vector2[profile.Length];
        for (var i = 0; i < pts.Length; i++)
        {
            var u = profile[i].X * 1.05f * lengthScale + 0.02f;
            // The cap makes the flat lower edge: with heightScale 1, a profile y of 0.5 becomes
            // 0.55 and is cut to 0.3, while -0.5 becomes -0.55 and keeps its curve.
            var v = MathF.Min(profile[i].Y * 1.1f * heightScale, 0.3f);
            pts[i] = abdomen.Point(u, v);
        }

        return new PathBuilder().AddSmoothClosedCurve(pts);
    }

    /// <summary>
    /// The kind decides which arguments count: clear and narrow wings ignore the patterns, and only
    /// they look at withStigma. The seed matters only where patterns are painted.
    /// </summary>
    public static void Paint(Painter p, in WingGeometry w, EWingKind kind, float opacity, Color wing, Color vein, IEnumerable<(FigurePattern Pattern, Color Color)> patterns, float ink, float unit, int seed, bool withStigma = false)
    {
        // Far wings are darkened so they sit behind the near ones; scaled wings lose less than the
        // other kinds.
        var dim = w.IsFar ? (kind == EWingKind.Scaled ? 0.86f : 0.78f) : 1f;
        var path = Path(w, kind);
        var root = w.Point(0f, 0f);
        var tip = w.Point(1f, 0f);
        switch (kind)
        {
            case EWingKind.Clear:
            case EWingKind.Narrow:
            {
                // The far factor comes after the clamp, so a far membrane may fall below the 0.12
                // floor, down to 0.096. With wing.A 0.5 and opacity 0.4, a near wing gets 0.2 and
                // a far one 0.16.
                var a = Math.Clamp(wing.A * opacity, 0.12f, 1f) * (w.IsFar ? 0.8f : 1f);
                var membrane = InkColors.Light(wing, 0.25f);
                p.Fill(path, new LinearGradient(root, tip, membrane.WithAlpha(a * 1.1f), InkColors.Dark(wing, 0.92f).WithAlpha(a * 0.8f)));
                p.Save();
                // The veins run past the tip at x = 1.05, so they rely on this clip to end at the
                // margin.
                p.ClipToPath(path);
                Veins(p, w, InkColors.Dark(vein, dim).WithAlpha(0.75f), ink * 0.32f, kind == EWingKind.Narrow ? 3 : 5);
                if (kind == EWingKind.Narrow)
                {
                    CrossVeins(p, w, InkColors.Dark(vein, dim).WithAlpha(0.45f), ink * 0.22f);
                }

                if (withStigma)
                {
                    // The dark cell near a dragonfly's wing tip.
                    var cell = w.Point(0.84f, 0.62f);
                    // The ellipse is built level and then turned about its own centre, which lines
                    // it up with the wing without moving it.
                    p.Fill(PathBuilder.Ellipse(cell, w.Length * 0.045f, w.Width * 0.12f).Transform(Matrix3x2.CreateRotation(w.Angle * MathF.PI / 180f, cell)), InkColors.Dark(vein, 0.6f));
                }

                // A glassy gleam along the leading edge.
                Vector2[] gleam = [w.Point(0.15f, 0.45f), w.Point(0.45f, 0.62f), w.Point(0.75f, 0.5f)];
                p.Stroke(new PathBuilder().AddSmoothCurve(gleam), Color.White.WithAlpha(0.55f * dim), MathF.Max(w.Width * 0.09f, 1f));
                p.Restore();
                // Stroked after Restore, since the clip would cut away the outer half of the line.
                p.Stroke(path, InkColors.Ink.WithAlpha(0.85f), ink * 0.5f);
                break;
            }

            case EWingKind.Leafy:
            {
                // Opacity alone sets the alpha here; the wing colour's own alpha is replaced. The
                // floor of 0.3 keeps a leaf wing visible.
                var fill = InkColors.Dark(wing, dim).WithAlpha(Math.Clamp(opacity, 0.3f, 1f));
                // The shading runs across the wing at mid-length, light on the leading edge and
                // dark on the trailing one, unlike the root-to-tip gradient of a membrane.
                p.Fill(path, new LinearGradient(w.Point(0.5f, 1f), w.Point(0.5f, -1f), InkColors.Light(fill, 0.18f), InkColors.Dark(fill, 0.82f)));
                p.Save();
                p.ClipToPath(path);
                // Markings go down before the ribs so that the ribs stay readable on top of them.
                PaintPatterns(p, w, patterns, ink, seed);
                var rib = InkColors.Dark(vein, dim).WithAlpha(0.8f);
                Vector2[] mid = [w.Point(0f, 0.05f), w.Point(0.5f, 0.12f), w.Point(1f, 0.05f)];
                p.Stroke(new PathBuilder().AddSmoothCurve(mid), rib, ink * 0.45f);
                for (var i = 1; i <= 5; i++)
                {
                    // Side ribs leave the midrib at x from about 0.15 to 0.77 and end 0.12 nearer
                    // the tip, so the last stops near 0.89, short of the tip.
                    var x = i / 6.5f;
                    p.StrokeLine(w.Point(x, 0.1f), w.Point(x + 0.12f, 0.85f), rib, ink * 0.3f);
                    p.StrokeLine(w.Point(x, 0.1f), w.Point(x + 0.12f, -0.75f), rib, ink * 0.3f);
                }

                p.Restore();
                p.Stroke(path, InkColors.Ink, ink * 0.7f);
                break;
            }

            default:
            {
                // Scaled and stub wings: opaque and coloured, carrying the wing markings.
                var fill = InkColors.Dark(wing, dim).WithAlpha(Math.Clamp(opacity * wing.A, 0.3f, 1f));
                // The gradient is centred on the root and reaches slightly past the wing's length,
                // so the colour is darkest at the body and lightens outwards.
                p.Fill(path, new RadialGradient(root, w.Length * 1.05f,
                    new GradientStop(0f, InkColors.Dark(fill, 0.8f)), new GradientStop(0.35f, fill), new GradientStop(1f, InkColors.Light(fill, 0.12f))));
                p.Save();
                p.ClipToPath(path);
                PaintPatterns(p, w, patterns, ink, seed);
                // Drawn over the markings at low alpha, so the veins tint the patterns without
                // hiding them.
                Veins(p, w, InkColors.Dark(vein, dim).WithAlpha(0.32f), ink * 0.3f, 5);

                // Soft dusting near the body and a pale sheen across the middle.
                p.Fill(path, new RadialGradient(root, w.Length * 0.45f, InkColors.Plum.WithAlpha(0.3f), InkColors.Plum.WithAlpha(0f)));
                p.Restore();
                p.Stroke(path, InkColors.Ink, ink * 0.75f);
                break;
            }
        }
    }

    /// <summary>
    /// Paints one wing case over the abdomen. The two scales change only the outline; the frame
    /// that places shading and markings depends on the abdomen alone.
    /// </summary>
    public static void PaintShell(Painter p, in SegmentGeometry abdomen, float lengthScale, float heightScale, Color shell, Color vein,
        IEnumerable<(FigurePattern Pattern, Color Color)> patterns, EFigureSurface surface, float ink, int seed)
    {
        var path = ShellPath(abdomen, lengthScale, heightScale);
        // Markings are laid out in a flatter frame moved off the abdomen's centre, so that they
        // fit the case and not the whole abdomen.
        var frame = abdomen with { Center = abdomen.Point(0.02f, -0.35f), HalfLength = abdomen.HalfLength * 1.02f, HalfHeight = abdomen.HalfHeight * 0.72f };
        p.Fill(path, new LinearGradient(frame.Point(0f, -1f), frame.Point(0f, 1f),
            new GradientStop(0f, InkColors.Light(shell, 0.25f)), new GradientStop(0.55f, shell), new GradientStop(1f, InkColors.Dark(shell, 0.7f))));
        p.Save();
        p.ClipToPath(path);
        SegmentPainter.CoreShadow(p, frame);
        // One generator serves the patterns in turn, so adding or reordering them can change how
        // later ones look under the same seed.
        var rng = new Random(seed);
        foreach (var (pattern, color) in patterns)
        {
            PatternPainter.Paint(p, frame, pattern, color, ink, rng);
        }

        // The folded edge of the case: a light rim just above its lower edge.
        var lower = new Vector2[9];
        for (var i = 0; i < lower.Length; i++)
        {
            // Nine points run from u = -0.95 to 0.9 in steps of about 0.23. The v of 0.2 below
            // keeps the rim inside the edge, which is capped at 0.3.
            var u = -0.95f + 1.85f * i / (lower.Length - 1);
            lower[i] = abdomen.Point(u * 1.02f, 0.2f);
        }

        p.Stroke(new PathBuilder().AddSmoothCurve(lower), InkColors.Dark(vein, 0.9f).WithAlpha(0.7f), ink * 0.55f);
        // A smooth surface is raised to glossy, so a case shines even on a plain body; other
        // surfaces pass through unchanged.
        SegmentPainter.PaintDetails(p, frame, shell, surface == EFigureSurface.Smooth ? EFigureSurface.Glossy : surface, ink, 0, seed);
        p.Restore();
        p.Stroke(path, InkColors.Ink, ink);
    }

    /// <summary>
    /// Call this with the wing's clip already set: an edge trim is a stroke centred on the outline,
    /// and its outer half must be cut off.
    /// </summary>
    private static void PaintPatterns(Painter p, in WingGeometry w, IEnumerable<(FigurePattern Pattern, Color Color)> patterns, float ink, int seed)
    {
        var d = w.Direction;
        var across = w.Point(0f, 1f) - w.Point(0f, 0f);
        // The frame stands in for a body segment, which is what PatternPainter works on. It spans
        // x from 0.05 to 1.05, and its half height is half the wing's width, so a width of 40
        // gives 20.
        var frame = new SegmentGeometry(w.Point(0.55f, 0f), d, w.Length * 0.5f, across.Length(), EFigureShape.Oval);
        var rng = new Random(seed);
        foreach (var (pattern, color) in patterns)
        {
            if (pattern.Kind == EFigurePattern.EdgeTrim)
            {
                // The smaller side sets the trim's width, so narrow wings are not swamped. At 100
                // by 40 and Size 1 the stroke is 8 wide, of which about 4 shows inside the
                // outline.
                p.Stroke(Path(w, EWingKind.Scaled), color, MathF.Min(w.Length, w.Width) * 0.2f * pattern.Size);
                continue;
            }

            PatternPainter.Paint(p, frame, pattern, color, ink, rng);
        }
    }

    /// <summary>
    /// Draws a fan of lines from the root; the caller must have clipped to the wing.
    /// </summary>
    private static void Veins(Painter p, in WingGeometry w, Color color, float width, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Spreads the veins evenly from 0.75 to -0.75: five give 0.75, 0.375, 0, -0.375 and
            // -0.75. The Max avoids dividing by zero when count is 1.
            var y = 0.75f - 1.5f * i / Math.Max(1, count - 1);
            // Each vein starts at a tenth of its final y and opens out towards the margin, which
            // bunches the veins at the root.
            Vector2[] line = [w.Point(0.02f, y * 0.1f), w.Point(0.4f, y * 0.55f), w.Point(0.8f, y * 0.85f), w.Point(1.05f, y)];
            p.Stroke(new PathBuilder().AddSmoothCurve(line), color, MathF.Max(width, 0.6f));
        }
    }

    private static void CrossVeins(Painter p, in WingGeometry w, Color color, float width)
    {
        for (var i = 1; i < 14; i++)
        {
            // Thirteen lines from about 0.07 to 0.93 leave the root and tip free; each leans 0.02
            // towards the tip.
            var x = i / 14f;
            p.StrokeLine(w.Point(x, -0.9f), w.Point(x + 0.02f, 0.9f), color, MathF.Max(width, 0.5f));
        }
    }

    /// <summary>
    /// Keeps each given point and adds dents between the outer ones, so the result is longer than
    /// the input and in the same order.
    /// </summary>
    private static Vector2[] Scallop(Vector2[] pts)
    {
        // Alternate points pushed in and out along the outer half make a wavy margin.
        var result = new List<Vector2>();
        for (var i = 0; i < pts.Length; i++)
        {
            var a = pts[i];
            // The index wraps so that the edge from the last point back to the first is tested
            // too.
            var b = pts[(i + 1) % pts.Length];
            result.Add(a);
            // Both ends must lie beyond 0.3, which leaves the part near the root smooth.
            if (a.X > 0.3f && b.X > 0.3f)
            {
                var mid = (a + b) * 0.5f;
                var centre = new Vector2(0.5f, 0f);
                // The midpoint moves a tenth of the way to the wing's middle: between (0.7, 0.95)
                // and (0.98, 0.85) it goes from (0.84, 0.9) to about (0.81, 0.81).
                result.Add(centre + (mid - centre) * 0.9f);
            }
        }

        return [.. result];
    }
}
