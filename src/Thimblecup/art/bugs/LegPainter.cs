/*
 * Paints one leg from its hip, knee and foot points in a given style. Paint takes the two
 * thicknesses from Widths, then lays down the shin and foot, the style's extras and finally the
 * thigh, so each step overlaps the joint left by the one before. Far legs use the same path with a
 * darker fill and thinner ink.
 */
using System.Numerics;
using Thimblecup.Bugs.Figure;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>Legs as two inked capsules (thigh over shin) and a little foot, with hairs, spines, paddles or crab joints.</summary>
internal static class LegPainter
{
    public static (float Thigh, float Shin) Widths(ELegStyle style, float thickness, float unit)
    {
        var (a, b) = style switch
        {
            ELegStyle.Sturdy => (6.2f, 4.8f),
            ELegStyle.Jointed => (8.5f, 7f),
            ELegStyle.Spiny => (5.4f, 4.2f),
            ELegStyle.Paddle => (5.4f, 4.4f),
            ELegStyle.Hairy => (5f, 4f),
            _ => (4.6f, 3.6f),
        };
        // Width grows with the square root of unit, so bigger figures get relatively slimmer legs:
        // Sturdy at thickness 1 and unit 4 gives 12.4 and 9.6. Thickness is held between 0.2 and
        // 3, and unit must not be negative.
        var k = Math.Clamp(thickness, 0.2f, 3f) * MathF.Sqrt(unit);
        return (a * k, b * k);
    }

    public static void Paint(Painter p, in LegGeometry leg, ELegStyle style, float thickness, Color color, float unit, float ink)
    {
        // A factor of 1 makes Dark return the colour unchanged, so only far legs are dimmed.
        var dim = leg.IsFar ? 0.7f : 1f;
        var fill = InkColors.Dark(color, dim);
        var (wt, ws) = Widths(style, thickness, unit);
        var inkW = ink * (leg.IsFar ? 0.55f : 0.65f);
        float outward = MathF.Sign(leg.Foot.X - leg.Hip.X);
        // A foot straight below the hip has sign 0, which would leave the toe with no direction,
        // so it counts as pointing to +X.
        if (outward == 0f)
        {
            outward = 1f;
        }

        // The ankle lies above the foot and back towards the hip, leaving room for the foot
        // capsule.
        var ankle = leg.Foot + new Vector2(-outward * 2.5f, -3.5f) * unit;
        if (style == ELegStyle.Jointed)
        {
            // Crab legs taper to a point on the ground.
            var dir = Vector2.Normalize(leg.Foot - leg.Knee);
            var side = new Vector2(-dir.Y, dir.X);
            // A triangle as wide as the shin at the knee, with its point on the foot, so this
            // style needs no separate foot.
            Vector2[] shin = [leg.Knee + side * ws * 0.5f, leg.Foot, leg.Knee - side * ws * 0.5f];
            var path = new PathBuilder().AddPolygon(shin);
            p.Fill(path, fill);
            p.Stroke(path, InkColors.Ink, inkW);
            p.FillCircle(Vector2.Lerp(leg.Knee, leg.Foot, 0.5f), ws * 0.32f, InkColors.Light(fill, 0.25f).WithAlpha(0.8f));
        }
        else
        {
            Capsule(p, leg.Knee, ankle, ws * 0.5f, fill, inkW);
            Foot(p, ankle, leg.Foot, ws, fill, inkW, outward, unit);
        }

        // Extras go on before the thigh, which may then cover their upper ends. Styles not listed
        // here add nothing.
        switch (style)
        {
            case ELegStyle.Hairy:
                Hairs(p, leg.Knee, ankle, ws, inkW, unit, outward);
                break;
            case ELegStyle.Spiny:
                Spines(p, leg.Knee, ankle, ws, fill, inkW, unit);
                break;
            case ELegStyle.Paddle:
            {
                var mid = Vector2.Lerp(leg.Knee, ankle, 0.7f);
                var dir = Vector2.Normalize(ankle - leg.Knee);
                // The ellipse is built level and then turned about its centre to lie along the
                // shin.
                var paddle = PathBuilder.Ellipse(mid, ws * 1.5f, ws * 0.7f).Transform(Matrix3x2.CreateRotation(MathF.Atan2(dir.Y, dir.X), mid));
                p.Fill(paddle, InkColors.Light(fill, 0.1f));
                p.Stroke(paddle, InkColors.Ink, inkW);
                break;
            }
        }

        Capsule(p, leg.Hip, leg.Knee, wt * 0.5f, fill, inkW);
        if (style is ELegStyle.Sturdy or ELegStyle.Jointed)
        {
            // The knee ball's radius is 0.55 of the thigh width against the thigh's own 0.5, so it
            // stands out slightly.
            p.FillCircle(leg.Knee, wt * 0.55f, InkColors.Light(fill, 0.15f));
            p.Stroke(PathBuilder.Circle(leg.Knee, wt * 0.55f), InkColors.Ink, inkW);
        }

        // A light line along the top of the thigh gives it roundness.
        var dirT = Vector2.Normalize(leg.Knee - leg.Hip);
        var up = new Vector2(dirT.Y, -dirT.X);
        // Picks the perpendicular that points up the screen, so the shine stays on top whichever
        // way the thigh runs.
        if (up.Y > 0f)
        {
            up = -up;
        }

        p.StrokeLine(Vector2.Lerp(leg.Hip, leg.Knee, 0.3f) + up * wt * 0.18f, Vector2.Lerp(leg.Hip, leg.Knee, 0.85f) + up * wt * 0.18f,
            InkColors.Light(fill, 0.45f).WithAlpha(0.55f), MathF.Max(wt * 0.22f, 0.8f));
    }

    private static void Capsule(Painter p, Vector2 a, Vector2 b, float r, Color fill, float ink)
    {
        var path = new PathBuilder().AddCapsule(a, b, r);
        p.Fill(path, fill);
        p.Stroke(path, InkColors.Ink, ink);
    }

    private static void Foot(Painter p, Vector2 ankle, Vector2 foot, float width, Color fill, float ink, float outward, float unit)
    {
        // The toe reaches 3 units past the foot point, in the direction the leg already leans.
        var toe = foot + new Vector2(outward * 3f * unit, 0f);
        var path = new PathBuilder().AddCapsule(ankle, toe, width * 0.42f);
        p.Fill(path, fill);
        p.Stroke(path, InkColors.Ink, ink);
    }

    private static void Hairs(Painter p, Vector2 a, Vector2 b, float width, float ink, float unit, float outward)
    {
        var dir = Vector2.Normalize(b - a);
        var side = new Vector2(-dir.Y, dir.X);
        // Turns the hairs to the outer side of the shin, so legs leaning forwards and backwards
        // mirror each other.
        if (side.X * outward < 0f)
        {
            side = -side;
        }

        for (var i = 1; i <= 4; i++)
        {
            // Hairs sit at fifths of the shin, from 0.2 to 0.8, which keeps them off the knee and
            // ankle.
            var q = Vector2.Lerp(a, b, i / 5f) + side * width * 0.45f;
            p.StrokeLine(q, q + (side * 1.2f + dir * 0.6f) * (3.2f * unit), InkColors.Ink, MathF.Max(ink * 0.55f, 0.7f));
        }
    }

    private static void Spines(Painter p, Vector2 a, Vector2 b, float width, Color fill, float ink, float unit)
    {
        var dir = Vector2.Normalize(b - a);
        // Unlike in Hairs, the side is not flipped: on a shin running straight down the spines
        // point to -X, whichever way the leg leans.
        var side = new Vector2(-dir.Y, dir.X);
        for (var i = 1; i <= 3; i++)
        {
            var q = Vector2.Lerp(a, b, i / 4f) + side * width * 0.4f;
            // Each spine has a base of 2.8 units along the shin and a point 3.6 units out, slanted
            // towards the foot.
            Vector2[] tri = [q - dir * 1.4f * unit, q + side * 3.6f * unit + dir * 1.2f * unit, q + dir * 1.4f * unit];
            var path = new PathBuilder().AddPolygon(tri);
            p.Fill(path, InkColors.Light(fill, 0.2f));
            p.Stroke(path, InkColors.Ink, ink * 0.7f);
        }
    }
}
