/*
 * Paints the add-on parts of a bug straight onto the given Painter. Many of them are a short list
 * of spine points, offset from a root and scaled by k, that pass through Tapered, which gets the
 * outline from TaperedPath and then fills, inks and highlights it. Parts that sit on a body
 * segment take their anchor points from a SegmentGeometry instead. No state is kept between calls,
 * so the order of painting alone decides what covers what. Y grows downwards and the bug faces +X.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>The extras that make a species stand out: horns, jaws, stingers, claws, crests, arms, lanterns...</summary>
internal static class FeaturePainter
{
    /// <summary>A tapered, curved shape along <paramref name="spine"/>, wide at the base, with a gradient and ink.</summary>
    public static void Tapered(Painter p, ReadOnlySpan<Vector2> spine, float baseWidth, float tipWidth, Color color, float ink)
    {
        // The spine needs at least two points: spine[1] is read below, and TaperedPath divides by
        // the point count less one.
        var path = TaperedPath(spine, baseWidth, tipWidth);
        var a = spine[0];
        var b = spine[^1];
        // This is a full base width, twice the distance to the edge, so at the base the edges fall
        // a quarter and three quarters along the gradient and neither end colour is reached there.
        // For a spine that rises, the light side is +X.
        var side = Side(b - a) * baseWidth;
        p.Fill(path, new LinearGradient(a + side, a - side, InkColors.Light(color, 0.28f), InkColors.Dark(color, 0.72f)));
        p.Stroke(path, InkColors.Ink, ink);
        // The highlight starts half way along the first segment, shifted towards the light side,
        // and drifts back to the spine's inner line before it ends, short of the tip.
        Vector2[] shine = [Vector2.Lerp(spine[0], spine[1], 0.5f) + side * 0.18f, spine[1] + side * 0.12f, Vector2.Lerp(spine[1], spine[^1], 0.6f)];
        p.Stroke(new PathBuilder().AddSmoothCurve(shine), Color.White.WithAlpha(0.45f), MathF.Max(baseWidth * 0.16f, 0.8f));
    }

    /// <summary>
    /// Builds a closed outline by stepping half a width to both sides of each spine point.
    /// </summary>
    public static PathBuilder TaperedPath(ReadOnlySpan<Vector2> spine, float baseWidth, float tipWidth)
    {
        var n = spine.Length;
        var left = new Vector2[n];
        var right = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            // The direction at a point runs from its previous to its next neighbour, which smooths
            // the bends. The clamped indexes make the two end points use their single segment.
            var d = spine[Math.Min(i + 1, n - 1)] - spine[Math.Max(i - 1, 0)];
            var side = Side(d);
            // Width falls evenly by point index, not by distance along the spine. Horn with k = 1
            // has five points from 14 to 2, so its widths are 14, 11, 8, 5 and 2, halved here for
            // each side.
            var w = float.Lerp(baseWidth, tipWidth, i / (float)(n - 1)) * 0.5f;
            left[i] = spine[i] + side * w;
            right[i] = spine[i] - side * w;
        }

        // The ring goes up the left side and back down the right, so the right points are stored
        // in reverse. With three points the order is L0, L1, L2, R2, R1, R0; storing both sides
        // forwards would make the outline cross itself.
        var pts = new Vector2[n * 2];
        for (var i = 0; i < n; i++)
        {
            pts[i] = left[i];
            pts[n * 2 - 1 - i] = right[i];
        }

        return new PathBuilder().AddSmoothClosedCurve(pts, 0.7f);
    }

    public static void Horn(Painter p, Vector2 root, float k, bool forked, Color color, float ink)
    {
        // The curve leans forwards up to the third point, then bends back so that the tip ends
        // slightly behind the root.
        Vector2[] spine = [root, root + new Vector2(5f, -13f) * k, root + new Vector2(11f, -27f) * k, root + new Vector2(7f, -40f) * k, root + new Vector2(-1f, -46f) * k];
        Tapered(p, spine, 14f * k, 2f * k, color, ink);
        if (forked)
        {
            // The prong grows from the fourth spine point, where the horn is 5k wide, so its 4.5k
            // base fits there. It is painted after the horn and lies on top.
            var tip = spine[3];
            Vector2[] prong = [tip, tip + new Vector2(8f, -4f) * k, tip + new Vector2(12f, -11f) * k];
            Tapered(p, prong, 4.5f * k, 1.2f * k, color, ink);
        }
    }

    /// <summary>A long thorax horn that reaches forward over the head and curls down.</summary>
    public static void LongHorn(Painter p, Vector2 root, float k, Color color, float ink)
    {
        // Rises to 16k above the root at the third point, then drops to 4k below it at the tip.
        Vector2[] spine = [root, root + new Vector2(14f, -12f) * k, root + new Vector2(34f, -16f) * k, root + new Vector2(50f, -8f) * k, root + new Vector2(56f, 4f) * k];
        Tapered(p, spine, 17f * k, 3f * k, color, ink);
    }

    public static void Thorn(Painter p, Vector2 root, float k, Color color, float ink, bool forked = false)
    {
        // The first point lies behind and below the root, so the wide base starts lower than the
        // anchor itself.
        Vector2[] spine = [root + new Vector2(-4f, 4f) * k, root + new Vector2(-2f, -14f) * k, root + new Vector2(3f, -30f) * k, root + new Vector2(8f, -42f) * k];
        if (forked)
        {
            // A second point branching forwards from two thirds up.
            var fork = spine[2];
            // The prong starts a little below the fork point and is painted before the main spine,
            // which then covers its base.
            Vector2[] prong = [fork + new Vector2(-2f, 4f) * k, fork + new Vector2(8f, -2f) * k, fork + new Vector2(17f, -6f) * k];
            Tapered(p, prong, 8f * k, 1.5f * k, color, ink);
        }

        Tapered(p, spine, 18f * k, 1.5f * k, color, ink);
    }

    /// <summary>
    /// Curves forwards and up from the root, with one tooth on its inner edge.
    /// </summary>
    public static void Mandible(Painter p, Vector2 root, float k, bool far, Color color, float ink)
    {
        var c = far ? InkColors.Dark(color, 0.75f) : color;
        // The far jaw is moved back and up so that it shows behind the near one. Each spine point
        // includes this offset, and the tooth follows because it is placed from spine[2].
        var o = far ? new Vector2(-3f, -4f) * k : Vector2.Zero;
        Vector2[] spine = [root + o, root + o + new Vector2(13f, -3f) * k, root + o + new Vector2(23f, -11f) * k, root + o + new Vector2(26f, -22f) * k, root + o + new Vector2(21f, -28f) * k];
        Tapered(p, spine, 7f * k, 1.4f * k, c, ink);
        var tooth = spine[2];
        Vector2[] t = [tooth + new Vector2(-3f, 2f) * k, tooth + new Vector2(-8f, -3f) * k, tooth + new Vector2(1f, -2f) * k];
        var path = new PathBuilder().AddPolygon(t);
        p.Fill(path, InkColors.Dark(c, 0.85f));
        p.Stroke(path, InkColors.Ink, ink * 0.7f);
    }

    public static void Stinger(Painter p, Vector2 tip, Vector2 back, float k, Color color, float ink)
    {
        // Only the direction of back counts, not its length. It must not be zero, since
        // normalising a zero vector gives NaN.
        var d = Vector2.Normalize(back);
        var side = Side(d);
        // Despite its name, tip is where the sting leaves the body: the base corners sit 3k inside
        // it and the point reaches 13k beyond.
        Vector2[] tri = [tip + side * 3.2f * k - d * 3f * k, tip + d * 13f * k + side * 1.5f * k, tip - side * 3.2f * k - d * 3f * k];
        var path = new PathBuilder().AddSmoothClosedCurve(tri, 0.35f);
        p.Fill(path, InkColors.Dark(color, 0.7f));
        p.Stroke(path, InkColors.Ink, ink * 0.7f);
    }

    public static void Filament(Painter p, ReadOnlySpan<Vector2> pts, float width, Color color, float ink)
    {
        var path = new PathBuilder().AddSmoothCurve(pts);
        // The ink stroke is wider by ink, so half of that shows on each side once the colour is
        // laid over it.
        p.Stroke(path, InkColors.Ink, width + ink);
        p.Stroke(path, color, width);
    }

    public static void TailPincers(Painter p, Vector2 tip, float k, Color color, float ink)
    {
        Vector2[] upper = [tip + new Vector2(2f, -2f) * k, tip + new Vector2(-10f, -6f) * k, tip + new Vector2(-20f, -3f) * k, tip + new Vector2(-23f, 3f) * k];
        Vector2[] lower = [tip + new Vector2(2f, 2f) * k, tip + new Vector2(-10f, 7f) * k, tip + new Vector2(-20f, 5f) * k, tip + new Vector2(-22f, -1f) * k];
        // The darker lower pincer goes first so the upper one overlaps it. The ends cross: the
        // upper finishes 3k below the tip's height and the lower 1k above it.
        Tapered(p, lower, 5f * k, 1.5f * k, InkColors.Dark(color, 0.8f), ink * 0.8f);
        Tapered(p, upper, 5f * k, 1.5f * k, color, ink * 0.8f);
    }

    /// <summary>A crab claw held forward from <paramref name="shoulder"/>: arm, palm and two fingers.</summary>
    public static void Claw(Painter p, Vector2 shoulder, float k, bool far, Color color, float ink, float unit)
    {
        var c = far ? InkColors.Dark(color, 0.72f) : color;
        // Each joint is placed from the one before, so moving one carries the rest along. The palm
        // ends up at shoulder + (36, -1) * k.
        var elbow = shoulder + new Vector2(12f, 10f) * k;
        var wrist = elbow + new Vector2(14f, -8f) * k;
        Arm(p, shoulder, elbow, 6.5f * k, c, ink);
        Arm(p, elbow, wrist, 6f * k, c, ink);
        var palm = wrist + new Vector2(10f, -3f) * k;

        // Lower fixed finger, then the palm, then the upper moving finger.
        Vector2[] fixedFinger = [palm + new Vector2(6f, 4f) * k, palm + new Vector2(17f, 5f) * k, palm + new Vector2(25f, 1f) * k];
        Tapered(p, fixedFinger, 9f * k, 2f * k, c, ink * 0.8f);
        // Rotating about the palm centre tilts the ellipse in place. The fixed finger is already
        // painted, so the palm hides its base.
        var palmPath = PathBuilder.Ellipse(palm, 13f * k, 10f * k).Transform(Matrix3x2.CreateRotation(-0.25f, palm));
        p.Fill(palmPath, new RadialGradient(palm + new Vector2(-4f, -5f) * k, 17f * k, InkColors.Light(c, 0.3f), InkColors.Dark(c, 0.75f)));
        p.Stroke(palmPath, InkColors.Ink, ink * 0.85f);
        // The gloss is turned about the palm's centre rather than its own, so it also shifts
        // slightly round the palm.
        p.Fill(PathBuilder.Ellipse(palm + new Vector2(-3f, -5f) * k, 5f * k, 2.4f * k).Transform(Matrix3x2.CreateRotation(-0.3f, palm)), Color.White.WithAlpha(0.5f));
        Vector2[] dactyl = [palm + new Vector2(5f, -7f) * k, palm + new Vector2(16f, -10f) * k, palm + new Vector2(25f, -6f) * k, palm + new Vector2(27f, -1f) * k];
        // Painted last, and a little lighter, so the moving finger lies over the palm.
        Tapered(p, dactyl, 8f * k, 1.8f * k, InkColors.Light(c, 0.05f), ink * 0.8f);
        _ = unit;
    }

    /// <summary>A mantis's grabbing arm folded in prayer: hip piece down, thigh up with spines, shin folded back.</summary>
    public static void GrabbingArm(Painter p, Vector2 shoulder, float k, bool far, Color color, float ink)
    {
        var c = far ? InkColors.Dark(color, 0.72f) : color;
        // Joints are chained from the shoulder, which puts the hand at shoulder + (15, 13) * k. A
        // k of zero would put coxa and knee on one spot and leave the thigh without a direction to
        // normalise.
        var coxa = shoulder + new Vector2(5f, 15f) * k;
        var knee = coxa + new Vector2(16f, -17f) * k;
        var hand = knee + new Vector2(-6f, 15f) * k;
        // Hip piece and shin go down before the thigh, so the thigh covers the joints at both of
        // its ends.
        Arm(p, shoulder, coxa, 5f * k, c, ink);
        Arm(p, knee, hand, 3.6f * k, c, ink);
        p.FillCircle(hand, 2.2f * k, InkColors.Ink);
        Vector2[] thigh = [coxa, Vector2.Lerp(coxa, knee, 0.5f) + new Vector2(-1.5f, -1.5f) * k, knee];
        Tapered(p, thigh, 8.5f * k, 5f * k, c, ink);
        var d = Vector2.Normalize(knee - coxa);
        var side = Side(d);
        // Keeps the spines on the forward edge. With a positive k, side is about (0.73, 0.69) and
        // is left as it is.
        if (side.X < 0f)
        {
            side = -side;
        }

        for (var i = 1; i <= 3; i++)
        {
            // Spines stand at one, two and three quarters of the thigh, clear of both joints. They
            // start 3.5k from the centre line, near the edge, and lean back towards the coxa.
            var q = Vector2.Lerp(coxa, knee, i / 4f) + side * 3.5f * k;
            p.StrokeLine(q, q + side * 4f * k - d * 1.5f * k, InkColors.Ink, MathF.Max(ink * 0.5f, 0.8f));
        }
    }

    public static void Crest(Painter p, Vector2 front, Vector2 apex, Vector2 back, Vector2 bodyTop, Color color, float ink)
    {
        // The ring runs from front over apex to back and closes through bodyTop. The small offsets
        // that make the edges bulge are in plain units, with no scale factor, so they weigh more
        // on a small crest.
        Vector2[] pts = [front, Vector2.Lerp(front, apex, 0.55f) + new Vector2(-3f, 0f), apex, Vector2.Lerp(apex, back, 0.45f) + new Vector2(-2f, -6f), back, Vector2.Lerp(back, bodyTop, 0.5f) + new Vector2(0f, 3f), bodyTop];
        var path = new PathBuilder().AddSmoothClosedCurve(pts, 0.8f);
        p.Fill(path, new LinearGradient(apex, bodyTop, InkColors.Light(color, 0.22f), InkColors.Dark(color, 0.8f)));
        // The gloss and crease are clipped to the crest. The outline waits until after Restore so
        // that its full width is kept.
        p.Save();
        p.ClipToPath(path);
        p.Fill(PathBuilder.Ellipse(Vector2.Lerp(apex, front, 0.35f), Vector2.Distance(apex, front) * 0.18f, Vector2.Distance(apex, front) * 0.45f)
            .Transform(Matrix3x2.CreateRotation(0.3f, Vector2.Lerp(apex, front, 0.35f))), Color.White.WithAlpha(0.35f));
        p.Stroke(new PathBuilder().AddSmoothCurve([Vector2.Lerp(front, apex, 0.2f), Vector2.Lerp(apex, back, 0.05f), Vector2.Lerp(apex, back, 0.7f)]),
            InkColors.Dark(color, 0.6f).WithAlpha(0.6f), ink * 0.5f);
        p.Restore();
        p.Stroke(path, InkColors.Ink, ink);
    }

    /// <summary>A little top hat on a crab: brim, crown and a coloured band.</summary>
    public static void TopHat(Painter p, Vector2 brim, float k, Color color, Color band, float ink)
    {
        // The crown stands on brim, reaching 34k above it and 14k to each side.
        var crown = new PathBuilder().AddRoundedRect(new Rect(brim.X - 14f * k, brim.Y - 34f * k, 28f * k, 34f * k), 4f * k, 4f * k, 1f * k, 1f * k);
        p.Fill(crown, new LinearGradient(new Vector2(brim.X - 14f * k, 0f), new Vector2(brim.X + 14f * k, 0f), InkColors.Light(color, 0.25f), InkColors.Dark(color, 0.7f)));
        p.Save();
        p.ClipToPath(crown);
        // The band is 30k wide against the crown's 28k, so the clip trims its ends exactly to the
        // crown's sides.
        p.FillRect(new Rect(brim.X - 15f * k, brim.Y - 10f * k, 30f * k, 6f * k), band);
        p.FillRect(new Rect(brim.X - 9f * k, brim.Y - 33f * k, 4f * k, 28f * k), Color.White.WithAlpha(0.3f));
        p.Restore();
        p.Stroke(crown, InkColors.Ink, ink);
        // The rim is painted last to cover the crown's bottom edge.
        var rim = PathBuilder.Ellipse(brim, 22f * k, 4.5f * k);
        p.Fill(rim, InkColors.Dark(color, 0.85f));
        p.Stroke(rim, InkColors.Ink, ink);
    }

    public static void Collar(Painter p, Vector2 centre, float rx, float ry, Color color, float ink)
    {
        // A temporary segment lets BugShapes build the outline and gives the gradient the same
        // local coordinates. Its axis is fixed to X, so a collar does not tilt with the body.
        var g = new SegmentGeometry(centre, Vector2.UnitX, rx, ry, Thimblecup.Bugs.Figure.EFigureShape.Oval);
        var path = BugShapes.Path(g, 40, 0.09f);
        p.Fill(path, new LinearGradient(g.Point(0f, -1f), g.Point(0f, 1f), InkColors.Light(color, 0.3f), InkColors.Dark(color, 0.8f)));
        p.Stroke(path, InkColors.Ink, ink * 0.7f);
    }

    public static void Spikes(Painter p, in SegmentGeometry g, int count, float k, Color color, float ink)
    {
        for (var i = 0; i < count; i++)
        {
            // Spreads the spikes from 0.6 back to -0.7 along the segment: a count of 3 gives 0.6,
            // -0.05 and -0.7. Math.Max prevents a division by zero for a single spike, which lands
            // at 0.6; a count of zero paints nothing.
            var u = 0.6f - 1.3f * i / Math.Max(1, count - 1);
            var b = g.TopAt(u);
            var up = Vector2.Normalize(b - g.Point(u, 0f));
            // Sinks the base 1.5k into the body so that no gap shows on a curved back. The point,
            // 9k up from there, stands 7.5k clear of the surface and 4k towards the tail.
            b -= up * 1.5f * k;
            var back = -g.Axis;
            Vector2[] tri = [b + g.Axis * 3.5f * k, b + (up * 9f + back * 4f) * k, b - g.Axis * 3.5f * k];
            var path = new PathBuilder().AddPolygon(tri);
            p.Fill(path, InkColors.Light(color, 0.1f));
            p.Stroke(path, InkColors.Ink, ink * 0.7f);
        }
    }

    public static void Frill(Painter p, Vector2 centre, float r, Color color, float ink)
    {
        var pts = new Vector2[18];
        for (var i = 0; i < pts.Length; i++)
        {
            // Sweeps 171 degrees over the top, from just below level behind the centre to about 23
            // degrees above level in front, so the fan leans backwards.
            var t = -MathF.PI * 0.95f + MathF.PI * 0.95f * i / (pts.Length - 1) - 0.4f;
            // Alternating long and short radii give the scalloped edge.
            var k = i % 2 == 0 ? 1.12f : 0.92f;
            pts[i] = centre + new Vector2(MathF.Cos(t), MathF.Sin(t)) * (r * k);
        }

        // Putting the centre first in the ring closes the arc into a fan.
        var path = new PathBuilder().AddSmoothClosedCurve([centre, .. pts], 0.6f);
        p.Fill(path, new RadialGradient(centre, r * 1.1f, InkColors.Dark(color, 0.8f), InkColors.Light(color, 0.2f)));
        // Odd points are the dips, so the fold lines run towards the notches and stop at nine
        // tenths of the way.
        for (var i = 1; i < pts.Length; i += 2)
        {
            p.StrokeLine(centre, Vector2.Lerp(centre, pts[i], 0.9f), InkColors.Dark(color, 0.6f).WithAlpha(0.5f), ink * 0.4f);
        }

        p.Stroke(path, InkColors.Ink, ink * 0.8f);
    }

    /// <summary>
    /// Paints over an abdomen that is already there, so it has to be called after that segment.
    /// </summary>
    public static void Lantern(Painter p, in SegmentGeometry abdomen, float size, Color glow, float ink)
    {
        var path = BugShapes.Path(abdomen);
        p.Save();
        p.ClipToPath(path);
        var tip = abdomen.Point(-0.75f, 0.15f);
        // Size scales the glow's length only: a half length of 40 and size 1 give r = 22, while
        // its height follows the abdomen.
        var r = abdomen.HalfLength * 0.55f * size;
        p.Fill(PathBuilder.Ellipse(tip, r, abdomen.HalfHeight * 1.2f), new RadialGradient(tip, r * 1.1f,
            new GradientStop(0f, InkColors.Light(glow, 0.75f)), new GradientStop(0.6f, glow), new GradientStop(1f, InkColors.Dark(glow, 0.85f))));
        p.Restore();
        // The glow covers the inner half of the abdomen's outline, so the outline is inked again.
        p.Stroke(path, InkColors.Ink, ink);
    }

    public static void GlowLight(Painter p, Vector2 centre, float r, Color glow)
    {
        // The gradient reaches zero alpha exactly at the circle's radius, so the light fades out
        // with no visible rim.
        p.FillCircle(centre, r, new RadialGradient(centre, r,
            new GradientStop(0f, InkColors.Light(glow, 0.5f).WithAlpha(0.9f)), new GradientStop(0.35f, glow.WithAlpha(0.45f)), new GradientStop(1f, glow.WithAlpha(0f))));
    }

    public static void Proboscis(Painter p, Vector2 root, float k, bool coiled, Color color, float ink)
    {
        if (coiled)
        {
            var pts = new Vector2[16];
            var centre = root + new Vector2(3f, 8f) * k;
            for (var i = 0; i < pts.Length; i++)
            {
                var t = i / (float)(pts.Length - 1);
                // Starts at the top and winds 1.6 turns while the radius shrinks from 7.5k to 2k.
                var a = -MathF.PI * 0.5f + t * MathF.Tau * 1.6f;
                var rr = (7.5f - 5.5f * t) * k;
                pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
            }

            // The spiral would begin at root + (3, 0.5) * k; replacing its first point joins the
            // coil to the head.
            pts[0] = root;
            Filament(p, pts, 1.8f * k, color, ink * 0.6f);
            return;
        }

        var end = root + new Vector2(4f, 12f) * k;
        Filament(p, [root, root + new Vector2(2f, 6f) * k, end], 3.2f * k, color, ink * 0.7f);
        // The pad is painted after the tube so that it covers the tube's open end.
        var pad = PathBuilder.Ellipse(end + new Vector2(1f, 1.5f) * k, 4.5f * k, 2.6f * k);
        p.Fill(pad, InkColors.Light(color, 0.1f));
        p.Stroke(pad, InkColors.Ink, ink * 0.6f);
    }

    public static void Snout(Painter p, Vector2 root, float k, Color color, float ink)
    {
        // The tip keeps half of the base width, which leaves the snout blunt where a horn would be
        // pointed.
        Vector2[] spine = [root, root + new Vector2(10f, 3f) * k, root + new Vector2(19f, 9f) * k, root + new Vector2(24f, 16f) * k];
        Tapered(p, spine, 9f * k, 4.5f * k, color, ink);
    }

    public static void Face(Painter p, in SegmentGeometry head, float ink, bool smile)
    {
        var blush = head.Point(0.22f, 0.42f);
        // Taking the smaller half size keeps the cheek in proportion on a long or flat head; the
        // mouth below does the same.
        var r = MathF.Min(head.HalfLength, head.HalfHeight) * 0.2f;
        p.Fill(PathBuilder.Ellipse(blush, r * 1.25f, r * 0.8f), new RadialGradient(blush, r * 1.3f, InkColors.Blush.WithAlpha(0.55f), InkColors.Blush.WithAlpha(0f)));
        if (smile)
        {
            var m = head.Point(0.72f, 0.4f);
            var w = MathF.Min(head.HalfLength, head.HalfHeight) * 0.22f;
            // The front corner is set slightly higher than the back one, and the control point
            // below both makes the curve sag into a smile.
            var path = new PathBuilder().MoveTo(m + new Vector2(-w, -w * 0.3f)).QuadTo(m + new Vector2(0f, w * 0.9f), m + new Vector2(w, -w * 0.5f));
            p.Stroke(path, InkColors.Ink, MathF.Max(ink * 0.55f, 0.9f));
        }
    }

    private static void Arm(Painter p, Vector2 a, Vector2 b, float width, Color c, float ink)
    {
        // Width is the full thickness, so the capsule takes half of it as its radius.
        var path = new PathBuilder().AddCapsule(a, b, width * 0.5f);
        p.Fill(path, c);
        p.Stroke(path, InkColors.Ink, ink * 0.75f);
    }

    private static Vector2 Side(Vector2 d)
    {
        // Vectors shorter than 0.0001 count as having no direction and are treated as +X, so
        // repeated spine points do not produce NaN.
        var n = d.LengthSquared() < 1e-8f ? Vector2.UnitX : Vector2.Normalize(d);
        // A quarter turn: a vector pointing up, (0, -1), gives (1, 0), and one pointing forwards
        // gives (0, 1), which is down.
        return new Vector2(-n.Y, n.X);
    }
}
