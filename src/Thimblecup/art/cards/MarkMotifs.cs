using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Cards;

/// <summary>Marks that say what happens: up and down arrows, plus and minus, bursts, speed lines, sparkles, swirls, loops.</summary>
internal static class MarkMotifs
{
    /// <summary>A chunky arrow pointing up (green) or down (red).</summary>
    public static void Arrow(Sketch s, bool up) => Arrow(s, up, up ? CardPalette.Up : CardPalette.Down);

    public static void Arrow(Sketch s, bool up, Color color)
    {
        var arrow = new PathBuilder().AddPolygon([V(0, -46), V(38, -4), V(16, -4), V(16, 44), V(-16, 44), V(-16, -4), V(-38, -4)]);
        if (!up)
        {
            arrow.Transform(Matrix3x2.CreateScale(1, -1));
        }

        s.Shape(arrow, Sketch.Shade(color, -46, 44, 0.35f, 0.8f), 1.1f);
        s.Line(new PathBuilder().MoveTo(-6, up ? -30 : 30).LineTo(-24, up ? -10 : 10), Color.White.WithAlpha(0.55f), 1.4f);
    }

    /// <summary>A round badge with a plus or a minus, for "costs more" and "costs less".</summary>
    public static void Sign(Sketch s, bool plus) => Sign(s, plus, plus ? CardPalette.Down : CardPalette.Up);

    public static void Sign(Sketch s, bool plus, Color color)
    {
        s.Shape(PathBuilder.Circle(Vector2.Zero, 40), Sketch.Round(color, Vector2.Zero, 40));
        s.P.FillRoundedRect(new Rect(-24, -7, 48, 14), 6, CardPalette.Cream);
        if (plus)
        {
            s.P.FillRoundedRect(new Rect(-7, -24, 14, 48), 6, CardPalette.Cream);
        }
    }

    /// <summary>A jagged burst, the picture-book "bonk".</summary>
    public static void Burst(Sketch s, Color color, int points = 11)
    {
        var star = new PathBuilder();
        var n = points * 2;
        var corners = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = -MathF.PI / 2f + i * MathF.PI / points;
            var r = i % 2 == 0 ? 46f + (i % 4 == 0 ? 2f : -4f) : 26f;
            corners[i] = V(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        star.AddPolygon(corners);
        s.Shape(star, Sketch.Round(color, Vector2.Zero, 46, 0.5f, 0.85f));
        var inner = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            inner[i] = corners[i] * 0.55f;
        }

        s.P.Fill(new PathBuilder().AddPolygon(inner), CardPalette.Light(color, 0.6f));
    }

    /// <summary>Horizontal speed lines trailing to the left.</summary>
    public static void SpeedLines(Sketch s, Color color)
    {
        ReadOnlySpan<(float Y, float X0, float X1)> lines = [(-30, -30, 40), (-10, -48, 30), (10, -40, 44), (30, -20, 34)];
        foreach (var (y, x0, x1) in lines)
        {
            s.InkedLine(new PathBuilder().MoveTo(x0, y).LineTo(x1, y), color, 5f);
        }
    }

    /// <summary>A cluster of four-point sparkles.</summary>
    public static void Sparkles(Sketch s, Color color)
    {
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(0, 0, 26), (-30, -26, 13), (30, -30, 10), (28, 26, 12), (-28, 28, 8)])
        {
            s.Shape(new PathBuilder().AddStar(V(x, y), r, r * 0.3f, 4), color, r < 12 ? 0.7f : 1f);
        }
    }

    public static void Sparkle(Sketch s, Color color) => s.Shape(new PathBuilder().AddStar(Vector2.Zero, 48, 14, 4), color);

    /// <summary>Three wavy lines rising, for smells and heat.</summary>
    public static void Wavy(Sketch s, Color color)
    {
        for (var i = -1; i <= 1; i++)
        {
            var x = i * 22f;
            var path = new PathBuilder().AddSmoothCurve([V(x, 44), V(x + 10, 24), V(x - 6, 4), V(x + 10, -18), V(x - 2, -40)]);
            s.InkedLine(path, color, 6f);
        }
    }

    /// <summary>A curved motion swoosh from upper left to lower right.</summary>
    public static void Swoosh(Sketch s, Color color)
    {
        var swoosh = new PathBuilder().MoveTo(-48, -30).QuadTo(V(10, -30), V(44, 30)).QuadTo(V(0, -10), V(-48, -14)).Close();
        s.Shape(swoosh, color.WithAlpha(0.9f), 0.8f);
    }

    /// <summary>Sleepy Z letters getting bigger up to the right.</summary>
    public static void Zzz(Sketch s, Color color)
    {
        foreach (var (x, y, k) in (ReadOnlySpan<(float, float, float)>)[(-28, 26, 0.6f), (0, 0, 0.8f), (28, -28, 1f)])
        {
            var z = new PathBuilder().MoveTo(x - 12 * k, y - 12 * k).LineTo(x + 12 * k, y - 12 * k).LineTo(x - 12 * k, y + 12 * k).LineTo(x + 12 * k, y + 12 * k);
            s.P.Stroke(z, CardPalette.Ink, new StrokeStyle(7 * k + s.Ink * 2, LineCap.Round, LineJoin.Miter));
            s.P.Stroke(z, color, new StrokeStyle(7 * k, LineCap.Round, LineJoin.Miter));
        }
    }

    /// <summary>A spiral, for dizziness and surprises.</summary>
    public static void Swirl(Sketch s, Color color)
    {
        var points = new Vector2[30];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i / (float)(points.Length - 1);
            var a = t * MathF.Tau * 2.4f;
            points[i] = V(MathF.Cos(a) * (4 + 40 * t), MathF.Sin(a) * (4 + 40 * t));
        }

        s.InkedLine(new PathBuilder().AddSmoothCurve(points), color, 6f);
    }

    /// <summary>A ring arrow turning anticlockwise, for "start over".</summary>
    public static void Rewind(Sketch s, Color color)
    {
        const float START = -0.9f;
        const float SWEEP = -1.6f * MathF.PI;
        s.InkedLine(new PathBuilder().AddArc(Vector2.Zero, 34, START, SWEEP), color, 9f);
        // The head points along the turn at its end.
        var end = START + SWEEP;
        var tip = V(MathF.Cos(end) * 34, MathF.Sin(end) * 34);
        var dir = V(MathF.Sin(end), -MathF.Cos(end));
        var side = V(-dir.Y, dir.X);
        s.Shape(new PathBuilder().AddPolygon([tip + dir * 16, tip + side * 14 - dir * 4, tip - side * 14 - dir * 4]), color);
    }

    /// <summary>An infinity loop, for "until the end of the fight".</summary>
    public static void Infinity(Sketch s, Color color)
    {
        var loop = new PathBuilder().MoveTo(0, 0).CubicTo(V(14, -24), V(44, -24), V(44, 0)).CubicTo(V(44, 24), V(14, 24), V(0, 0))
            .CubicTo(V(-14, -24), V(-44, -24), V(-44, 0)).CubicTo(V(-44, 24), V(-14, 24), V(0, 0));
        s.InkedLine(loop, color, 8f);
    }

    /// <summary>A "no" ring with its bar.</summary>
    public static void NoSign(Sketch s) => NoSign(s, 12f);

    public static void NoSign(Sketch s, float width)
    {
        var ring = PathBuilder.Circle(Vector2.Zero, 44 - width / 2);
        s.P.Stroke(ring, CardPalette.Ink, width + s.Ink * 2);
        s.P.Stroke(ring, CardPalette.Down, width);
        var bar = new PathBuilder().MoveTo(-28, -28).LineTo(28, 28);
        s.InkedLine(bar, CardPalette.Down, width);
    }

    /// <summary>A question mark.</summary>
    public static void Question(Sketch s, Color color)
    {
        var hook = new PathBuilder().AddArc(V(0, -18), 20, MathF.PI * 1.05f, MathF.PI * 1.3f).QuadTo(V(0, -4), V(0, 12));
        s.InkedLine(hook, color, 11f);
        s.Shape(PathBuilder.Circle(V(0, 34), 7), color);
    }

    /// <summary>Soft dust puffs on the ground, from something that landed or dug in.</summary>
    public static void Dust(Sketch s)
    {
        var dust = new PathBuilder().AddCircle(V(-30, 10), 14).AddCircle(V(-12, 4), 18).AddCircle(V(10, 8), 15).AddCircle(V(30, 12), 11)
            .AddRoundedRect(new Rect(-44, 10, 86, 14), 7);
        s.Union(dust, Sketch.Shade(Color.Hex("#e9dcc4"), -14, 24, 0.4f, 0.85f), 0.8f);
    }

    /// <summary>Crack lines, for broken things.</summary>
    public static void Crack(Sketch s) =>
        s.Line(new PathBuilder().MoveTo(0, -44).LineTo(-8, -20).LineTo(6, -4).LineTo(-6, 16).LineTo(4, 40).MoveTo(6, -4).LineTo(20, 2), CardPalette.Ink, 1.4f);

    /// <summary>Two music notes, for humming.</summary>
    public static void Notes(Sketch s, Color color)
    {
        s.Shape(new PathBuilder().AddEllipse(V(-22, 28), 12, 9), color);
        s.Shape(new PathBuilder().AddEllipse(V(22, 18), 12, 9), color);
        var stems = new PathBuilder().MoveTo(-11, 26).LineTo(-11, -30).LineTo(33, -40).LineTo(33, 16);
        s.InkedLine(stems, color, 5f);
    }

    /// <summary>Falling drops of rain.</summary>
    public static void Rain(Sketch s, Color color)
    {
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-30, -20), (0, -30), (28, -14), (-14, 18), (16, 22)])
        {
            s.Place(V(x, y), 28, 0.25f, sk => NatureMotifs.Drop(sk, color));
        }
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
