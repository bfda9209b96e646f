/*
 * Builds closed outlines for body segments by walking a unit circle and bending each point
 * according to the shape. Path asks the segment geometry for a profile, maps each point through
 * that geometry and joins the results with a smooth closed curve. Profile makes the raw points:
 * Triangle lays out its own three sides, while the other shapes go through Deform one point at a
 * time. Nothing is stored between calls, so the same arguments give the same outline.
 */
using System.Numerics;
using Thimblecup.Bugs.Figure;
using Thimblecup.Engine.Drawing.Painting;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// Outlines of body segments in a segment's own frame: u runs from the back (−1) to the front (+1),
/// v from the top (−1) to the belly (+1).
/// </summary>
internal static class BugShapes
{
    /// <summary>The outline as points around the shape; <paramref name="fuzz"/> (0 to about 0.1) makes it scalloped like fur.</summary>
    public static Vector2[] Profile(EFigureShape shape, int count, float fuzz = 0f)
    {
        if (shape == EFigureShape.Triangle)
        {
            return Triangle(count, fuzz);
        }

        // Point 0 is the front tip (1, 0), and the walk then passes the belly, the back and the
        // top, because v grows downwards.
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var t = i * MathF.Tau / count;
            var (s, c) = MathF.SinCos(t);
            var p = Deform(shape, c, s);
            if (fuzz > 0f)
            {
                // Even points move out and odd ones move in by less: a fuzz of 0.1 gives factors
                // of 1.1 and 0.96.
                p *= 1f + (i % 2 == 0 ? fuzz : -fuzz * 0.4f);
            }

            points[i] = p;
        }

        return points;
    }

    public static PathBuilder Path(in SegmentGeometry g, int count = 28, float fuzz = 0f)
    {
        // Fur needs many points to read as small scallops, so a fuzzy outline gets at least 64.
        // Size later arrays from the returned profile, since Triangle may return fewer points than
        // asked for.
        var profile = g.Profile(fuzz > 0f ? Math.Max(count, 64) : count, fuzz);
        var pts = new Vector2[profile.Length];
        for (var i = 0; i < pts.Length; i++)
        {
            pts[i] = g.Point(profile[i].X, profile[i].Y);
        }

        return new PathBuilder().AddSmoothClosedCurve(pts, g.Shape is EFigureShape.Triangle or EFigureShape.Box ? 0.8f : 1f);
    }

    private static Vector2 Deform(EFigureShape shape, float u, float v)
    {
        var front = (u + 1f) * 0.5f;
        switch (shape)
        {
            case EFigureShape.Long:
                return new Vector2(Super(u, 0.7f), Super(v, 0.85f));
            case EFigureShape.Box:
                return new Vector2(Super(u, 0.55f), Super(v, 0.55f));
            case EFigureShape.Teardrop:
                return new Vector2(u, v * (0.3f + 0.7f * MathF.Pow(front, 0.55f)));
            case EFigureShape.Tapered:
                // The subtracted term lifts the thin back end, by 0.12 at u = -1 and nothing at
                // the front.
                return new Vector2(u, v * (0.2f + 0.8f * MathF.Pow(front, 1.1f)) - 0.12f * (1f - front) * (1f - front));
            case EFigureShape.Heart:
            {
                var w = v * (0.35f + 0.65f * MathF.Pow(front, 0.45f));
                if (v < 0f)
                {
                    // A soft dip in the middle of the back.
                    w += 0.22f * MathF.Exp(-((u - 0.05f) * (u - 0.05f)) / 0.05f);
                }

                return new Vector2(u, w);
            }

            case EFigureShape.Shield:
            {
                var w = v < 0f ? v * 0.8f : v;
                // Full height is reached at front = 0.625 (u = 0.25) and holds from there
                // forwards.
                return new Vector2(u, w * (0.25f + 0.75f * MathF.Min(1f, front * 1.6f)));
            }

            case EFigureShape.Bulb:
            {
                var neck = 1f - 0.62f * SmoothStep(0.35f, 1f, u);
                return new Vector2(u, v * neck);
            }

            case EFigureShape.Wedge:
            {
                var w = v < 0f ? v * (0.3f + 0.7f * front) : v * 0.75f;
                return new Vector2(Super(u, 0.85f), w);
            }

            default:
                return new Vector2(u, v);
        }
    }

    /// <summary>A rounded triangle with its point up and a little forward (mantis heads, treehopper crests).</summary>
    private static Vector2[] Triangle(int count, float fuzz)
    {
        Vector2[] corners = [new Vector2(1f, 0.85f), new Vector2(0.15f, -1f), new Vector2(-1f, 0.85f)];
        // Integer division rounds down: a count of 28 gives 9 points a side, 27 in all.
        var per = Math.Max(3, count / 3);
        var points = new Vector2[per * 3];
        for (var side = 0; side < 3; side++)
        {
            var a = corners[side];
            var b = corners[(side + 1) % 3];
            for (var i = 0; i < per; i++)
            {
                // The half step keeps samples off the corners, so the curve rounds them.
                var t = (i + 0.5f) / per;
                // Pull the middle of each side outwards a little so the triangle is plump.
                var mid = Vector2.Lerp(a, b, t);
                var bulge = 0.12f * MathF.Sin(t * MathF.PI);
                var p = mid * (1f + bulge);
                if (fuzz > 0f)
                {
                    p *= 1f + (i % 2 == 0 ? fuzz : -fuzz * 0.4f);
                }

                points[side * per + i] = p;
            }
        }

        return points;
    }

    /// <summary>
    /// Powers below 1 push values towards ±1 and so square the circle off: with 0.55, the diagonal
    /// point 0.71 becomes about 0.83. The sign is taken apart because a negative base with a
    /// fractional power gives NaN.
    /// </summary>
    private static float Super(float c, float power) => MathF.Sign(c) * MathF.Pow(MathF.Abs(c), power);

    private static float SmoothStep(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
