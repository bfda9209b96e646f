/*
 * Draws one antenna as a curved stroke over a slightly wider ink stroke, which leaves an outline
 * on both sides. Paint first asks Points for seven points walked out from the root, then uses them
 * for the smooth curve, the tip and, on feathered antennae, the barbs. Later fills cover earlier
 * ones, so the order of the drawing calls decides what shows. No state is kept between calls.
 */
using System.Numerics;
using Thimblecup.Bugs.Figure;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>Antennae as inked strokes from the head; clubs and plumes in the accent colour.</summary>
internal static class AntennaPainter
{
    public static void Paint(Painter p, in AntennaGeometry a, EAntennaKind kind, float curl, Color color, Color accent, float unit, float ink)
    {
        var dim = a.IsFar ? 0.72f : 1f;
        var c = InkColors.Dark(color, dim);
        var pts = Points(a, kind, curl);
        // Width grows with the square root of unit: at unit 4 the line is twice as thick, while
        // the club's axes are four times as long.
        var width = kind switch
        {
            EAntennaKind.Whip => 1.9f,
            EAntennaKind.Stubby => 4.2f,
            EAntennaKind.Elbowed => 3f,
            _ => 2.5f,
        } * MathF.Sqrt(unit);
        var path = new PathBuilder().AddSmoothCurve(pts);
        var inkWidth = ink * 0.5f;
        if (kind == EAntennaKind.Feathered)
        {
            // Barbs go down before the shaft so that it covers their roots; the ink pass is wider
            // by inkWidth on each side and must come first.
            Barbs(p, pts, InkColors.Ink, width * 0.55f + inkWidth * 2f, unit, a.Length);
            Barbs(p, pts, InkColors.Dark(accent, dim), width * 0.55f, unit, a.Length);
        }

        p.Stroke(path, InkColors.Ink, width + inkWidth * 2f);
        p.Stroke(path, c, width);
        var tip = pts[^1];
        switch (kind)
        {
            case EAntennaKind.Clubbed:
            {
                // The last segment's direction turns the club about the tip, so its long axis
                // continues the stroke.
                var dir = Vector2.Normalize(pts[^1] - pts[^2]);
                var club = PathBuilder.Ellipse(tip, 5f * unit, 3.6f * unit).Transform(Matrix3x2.CreateRotation(MathF.Atan2(dir.Y, dir.X), tip));
                p.Fill(club, InkColors.Dark(accent, dim));
                p.Stroke(club, InkColors.Ink, inkWidth * 1.4f);
                p.FillCircle(tip + new Vector2(-1.2f, -1.2f) * unit, 1.3f * unit, Color.White.WithAlpha(0.6f));
                break;
            }

            case EAntennaKind.Stubby:
                p.FillCircle(tip, width * 0.9f, InkColors.Ink);
                p.FillCircle(tip, width * 0.9f - inkWidth, c);
                break;
            default:
                p.FillCircle(tip, width * 0.75f + inkWidth, InkColors.Ink);
                break;
        }
    }

    /// <summary>The stroke's points: a start angle that turns with the curl so the tips droop forwards.</summary>
    public static Vector2[] Points(in AntennaGeometry a, EAntennaKind kind, float curl)
    {
        var n = 7;
        var pts = new Vector2[n];
        var heading = a.Angle;
        var length = kind == EAntennaKind.Stubby ? a.Length * 0.45f : a.Length;
        var step = length / (n - 1);
        pts[0] = a.Root;
        for (var i = 1; i < n; i++)
        {
            var t = i / (float)(n - 1);
            switch (kind)
            {
                case EAntennaKind.Elbowed:
                    // The fourth point sets the heading from the start angle, dropping the turn
                    // gathered so far; later points bend on from there.
                    heading = i == 3 ? a.Angle + 72f : heading + 4f + curl * 10f;
                    break;
                case EAntennaKind.Curly:
                    heading += t > 0.5f ? 40f + curl * 45f : 8f;
                    break;
                case EAntennaKind.Whip:
                    heading += 6f + curl * 14f;
                    break;
                default:
                    heading += 5f + curl * 22f * t;
                    break;
            }

            var rad = heading * MathF.PI / 180f;
            // Curly steps shrink past the midpoint, from 0.63 of a step at i = 4 to 0.3 at i = 6,
            // which tightens the coil and shortens the whole.
            var len = kind == EAntennaKind.Curly && t > 0.5f ? step * (1.3f - t) : step;
            pts[i] = pts[i - 1] + new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * len;
        }

        return pts;
    }

    private static void Barbs(Painter p, Vector2[] pts, Color color, float width, float unit, float length)
    {
        for (var i = 1; i < pts.Length; i++)
        {
            var a = pts[i - 1];
            var b = pts[i];
            // Neighbouring points must differ, since normalising a zero vector gives NaN.
            var dir = Vector2.Normalize(b - a);
            var side = new Vector2(-dir.Y, dir.X);
            for (var k = 0; k < 3; k++)
            {
                var q = Vector2.Lerp(a, b, k / 3f);
                var t = (i - 1 + k / 3f) / (pts.Length - 1);
                // Barbs taper towards the tip, from full length at the root to about 0.34 of it at
                // the last pair (t = 0.94).
                var barb = (1f - t * 0.7f) * MathF.Min(7f * unit, length * 0.2f);
                p.StrokeLine(q, q + (side + dir * 0.8f) * barb, color, width);
                p.StrokeLine(q, q + (-side + dir * 0.8f) * barb, color, width);
            }
        }
    }
}
