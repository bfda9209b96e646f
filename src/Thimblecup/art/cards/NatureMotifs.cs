/*
 * Each motif is drawn around the origin in a box reaching about 50 units each way, with y growing
 * downwards; the caller moves, scales and turns it through Sketch.Place. Painting runs back to
 * front, so a later call covers an earlier one and the order of calls matters. Main shapes get an
 * ink edge from the Sketch, while eyes, cheeks and specks go straight to its painter and get none.
 * DropPath and Crescent only return outlines, and nothing is kept between calls.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Cards;

/// <summary>Motifs of weather and garden: gusts, clouds, drops, sun, moon, leaves, clover, boulder, snowball, flower.</summary>
internal static class NatureMotifs
{
    /// <summary>Curled lines of wind blowing to the right; <paramref name="lines"/> from one to four.</summary>
    public static void Gust(Sketch s, int lines, Color color)
    {
        // Curl is the diameter of the loop at the line's end and Up the side it turns to. The
        // order counts, because a smaller number of lines draws only the first entries.
        ReadOnlySpan<(float Y, float Start, float Curl, bool Up)> all =
        [
            (-22, -48, 16, true), (2, -40, 22, false), (24, -48, 12, true), (-40, -30, 10, false),
        ];
        // The clamp keeps the index inside the table of four: 0 still draws one line and 9 draws
        // four.
        for (var i = 0; i < Math.Clamp(lines, 1, 4); i++)
        {
            var (y, start, curl, up) = all[i];
            // A wider curl ends its straight part sooner, so the loops reach about equally far
            // right: curl 16 ends at 19.6 and reaches 27.6, curl 22 ends at 17.2 and reaches 28.2.
            var end = 26f - curl * 0.4f;
            var path = new PathBuilder().MoveTo(start, y).LineTo(end, y);
            if (up)
            {
                // The arc starts at the circle's lowest point, which is the line's end, so the two
                // join. The negative sweep runs right, over the top and round to the left, three
                // quarters of a circle.
                path.AddArc(V(end, y - curl * 0.5f), curl * 0.5f, MathF.PI / 2f, -1.5f * MathF.PI);
            }
            else
            {
                path.AddArc(V(end, y + curl * 0.5f), curl * 0.5f, -MathF.PI / 2f, 1.5f * MathF.PI);
            }

            // The widths go 6.5, 5.9, 5.3, 4.7 in motif units, so they grow with the motif while
            // the ink rim does not.
            s.InkedLine(path, color, 6.5f - i * 0.6f);
        }
    }

    public static void Gust(Sketch s) => Gust(s, 3, CardPalette.Wind);

    /// <summary>A puffy cloud on a flat base.</summary>
    public static void Cloud(Sketch s, Color color)
    {
        var cloud = new PathBuilder();
        cloud.AddCircle(V(-22, 6), 20);
        cloud.AddCircle(V(2, -8), 26);
        cloud.AddCircle(V(26, 4), 19);
        cloud.AddRoundedRect(new Rect(-40, 2, 82, 24), 12);
        s.Union(cloud, Sketch.Shade(color, -34, 26, 0.4f, 0.85f));
        s.Shine(V(-4, -18), 10, 5, 0.5f, -0.2f);
    }

    public static void Cloud(Sketch s) => Cloud(s, Color.Hex("#f4f1ec"));

    /// <summary>A falling drop, point up.</summary>
    public static void Drop(Sketch s, Color color)
    {
        var drop = DropPath();
        s.Shape(drop, Sketch.Round(color, V(0, 10), 34));
        s.Shine(V(-12, 8), 6, 10, 0.6f, 0.3f);
    }

    /// <summary>
    /// The control points at x 34 and -34 sit straight above the arc's ends, so the sides run into
    /// the round bottom without a corner.
    /// </summary>
    public static PathBuilder DropPath() => new PathBuilder().MoveTo(0, -48).CubicTo(V(8, -30), V(34, -6), V(34, 14))
        .AddArc(V(0, 14), 34, 0f, MathF.PI).CubicTo(V(-34, -6), V(-8, -30), V(0, -48)).Close();

    /// <summary>A smiling sun with pointed rays.</summary>
    public static void Sun(Sketch s)
    {
        var rays = new PathBuilder().AddStar(Vector2.Zero, 50, 30, 12);
        s.Shape(rays, Color.Hex("#f9b233"));
        s.Shape(PathBuilder.Circle(Vector2.Zero, 31), Sketch.Round(Color.Hex("#ffd447"), Vector2.Zero, 31, 0.4f, 0.9f));
        s.P.FillCircle(V(-11, -5), 3.5f, CardPalette.Ink);
        s.P.FillCircle(V(11, -5), 3.5f, CardPalette.Ink);
        // With y downwards, angles grow clockwise, so the arc from 0.35 to pi - 0.35 is the lower
        // part of the circle: a smile.
        s.Line(new PathBuilder().AddArc(V(0, 3), 13, 0.35f, MathF.PI - 0.7f), CardPalette.Ink, 1.1f);
        s.P.FillCircle(V(-19, 6), 5, CardPalette.Pink.WithAlpha(0.6f));
        s.P.FillCircle(V(19, 6), 5, CardPalette.Pink.WithAlpha(0.6f));
    }

    /// <summary>A crescent moon with a sleepy eye.</summary>
    public static void Moon(Sketch s)
    {
        var moon = Crescent(V(0, 0), 44, V(22, -14), 38);
        s.Shape(moon, Sketch.Shade(CardPalette.Moon, -44, 44, 0.4f, 0.85f));
        s.Line(new PathBuilder().AddArc(V(-18, 0), 7, 0.2f, MathF.PI - 0.4f), CardPalette.Ink, 0.9f);
        s.P.FillCircle(V(-24, 14), 5, CardPalette.Pink.WithAlpha(0.5f));
    }

    /// <summary>The part of circle 1 outside circle 2.</summary>
    public static PathBuilder Crescent(Vector2 c1, float r1, Vector2 c2, float r2)
    {
        var offset = c2 - c1;
        var d = offset.Length();
        // The distance from c1, towards c2, to the chord through both crossing points; the moon
        // has d of about 26.1 and a of about 22.5. The centres must differ, because d is a
        // divisor.
        var a = (r1 * r1 - r2 * r2 + d * d) / (2f * d);
        var alpha = MathF.Acos(Math.Clamp(a / r1, -1f, 1f));
        var h = MathF.Sqrt(MathF.Max(0f, r1 * r1 - a * a));
        var beta = MathF.Atan2(h, d - a);
        var turn = MathF.Atan2(offset.Y, offset.X);
        // Built as if c2 lay straight to the right. The first arc goes the long way round from (a,
        // h) to (a, -h); the second returns along circle 2 with a negative sweep, which hollows
        // the shape.
        var path = new PathBuilder().AddArc(Vector2.Zero, r1, alpha, MathF.Tau - 2f * alpha)
            .AddArc(V(d, 0), r2, MathF.PI + beta, -2f * beta).Close();
        // The rotation must come first, while c1 is still at the origin; in the other order the
        // shift to c1 would be turned too.
        return path.Transform(Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(c1));
    }

    /// <summary>An almond leaf with its midrib, pointing up and right.</summary>
    public static void Leaf(Sketch s, Color color)
    {
        var leaf = new PathBuilder().MoveTo(-36, 36).CubicTo(V(-40, -10), V(0, -40), V(40, -40)).CubicTo(V(38, 0), V(8, 38), V(-36, 36)).Close();
        s.Shape(leaf, Sketch.Shade(color, -40, 36, 0.3f, 0.75f));
        s.Line(new PathBuilder().MoveTo(-44, 44).QuadTo(V(0, 0), V(30, -30)), CardPalette.Dark(color, 0.5f), 1f);
    }

    public static void Leaf(Sketch s) => Leaf(s, CardPalette.Leaf);

    /// <summary>A four-leaf clover on its stem.</summary>
    public static void Clover(Sketch s)
    {
        s.Line(new PathBuilder().MoveTo(0, 4).QuadTo(V(6, 30), V(-6, 48)), CardPalette.Dark(CardPalette.Leaf, 0.6f), 2.2f);
        for (var i = 0; i < 4; i++)
        {
            var heart = new PathBuilder().MoveTo(0, 0).CubicTo(V(-8, -10), V(-30, -14), V(-22, -34)).CubicTo(V(-16, -46), V(-2, -40), V(0, -30))
                .CubicTo(V(2, -40), V(16, -46), V(22, -34)).CubicTo(V(30, -14), V(8, -10), V(0, 0)).Close()
                .Transform(Matrix3x2.CreateRotation(MathF.PI / 4f + i * MathF.PI / 2f));
            // Only the path is rotated. The gradient stays centred above the origin, so all four
            // leaves are lit from one side instead of each carrying its own light.
            s.Shape(heart, Sketch.Round(Color.Hex("#5fb84a"), V(0, -20), 24));
        }

        s.Shine(V(-14, -18), 4, 3, 0.5f);
    }

    /// <summary>A lumpy grey boulder with cracks and specks.</summary>
    public static void Boulder(Sketch s)
    {
        var rock = new PathBuilder().AddSmoothClosedCurve([V(-44, 20), V(-40, -14), V(-16, -40), V(16, -42), V(42, -18), V(46, 14), V(28, 38), V(-22, 40)], 0.8f);
        s.Shape(rock, Sketch.Round(CardPalette.Stone, V(0, 0), 46, 0.35f, 0.7f));
        s.Line(new PathBuilder().MoveTo(-10, -30).LineTo(-2, -14).LineTo(-12, 0).MoveTo(18, 10).LineTo(30, 22), CardPalette.Dark(CardPalette.Stone, 0.5f), 1f);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-26, 14), (10, 26), (24, -14), (-20, -18)])
        {
            s.P.FillCircle(V(x, y), 2.5f, CardPalette.Dark(CardPalette.Stone, 0.6f));
        }

        s.Shine(V(-18, -22), 10, 6, 0.35f, -0.5f);
    }

    /// <summary>A snowball, cold blue in its shade.</summary>
    public static void Snowball(Sketch s)
    {
        var ball = new PathBuilder().AddSmoothClosedCurve([V(-40, 6), V(-30, -28), V(0, -42), V(32, -30), V(42, 4), V(28, 34), V(-4, 42), V(-32, 30)], 0.9f);
        s.Shape(ball, new RadialGradient(V(-14, -16), 70, Color.White, Color.Hex("#a8cde6")));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(12, 16), (22, -4), (-8, 24), (4, 4)])
        {
            s.P.FillCircle(V(x, y), 3f, Color.Hex("#c6def0"));
        }
    }

    /// <summary>A flower with round petals and a golden middle.</summary>
    public static void Flower(Sketch s, Color petals)
    {
        var bloom = new PathBuilder();
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6f;
            bloom.AddCircle(V(MathF.Cos(a) * 24, MathF.Sin(a) * 24), 17);
        }

        s.Union(bloom, Sketch.Round(petals, Vector2.Zero, 42, 0.4f, 0.85f));
        // The petals reach inwards only to 7 units from the origin, which leaves a gap with an
        // inked rim; this disc of radius 15 must come afterwards to hide it.
        s.Shape(PathBuilder.Circle(Vector2.Zero, 15), Sketch.Round(Color.Hex("#f5b82e"), Vector2.Zero, 15));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-5, -4), (5, -2), (0, 6)])
        {
            s.P.FillCircle(V(x, y), 2f, CardPalette.Dark(Color.Hex("#f5b82e"), 0.6f));
        }
    }

    /// <summary>A splat of mud with flying blobs.</summary>
    public static void Splat(Sketch s, Color color)
    {
        var points = new Vector2[16];
        for (var i = 0; i < points.Length; i++)
        {
            var a = i * MathF.Tau / points.Length;
            // Even points are tips and odd ones notches. For even i, i % 4 is 0 or 2, so the radii
            // repeat as 40, 24, 48, 24.
            var r = i % 2 == 0 ? 40f + (i % 4) * 4f : 24f;
            points[i] = V(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.8f);
        }

        var splat = new PathBuilder().AddSmoothClosedCurve(points, 0.7f);
        splat.AddCircle(V(44, -30), 6).AddCircle(V(-46, 26), 5).AddCircle(V(36, 34), 4);
        s.Shape(splat, Sketch.Round(color, Vector2.Zero, 40, 0.25f, 0.75f));
        s.Shine(V(-10, -10), 8, 4, 0.35f, -0.4f);
    }

    /// <summary>A flat, glossy puddle seen from the side.</summary>
    public static void Puddle(Sketch s, Color color)
    {
        var points = new Vector2[12];
        for (var i = 0; i < points.Length; i++)
        {
            var a = i * MathF.Tau / points.Length;
            // Every third point is pushed out, which hits the far right, bottom, left and top: x
            // reaches 51.5 there, while the points between lie on a slightly smaller ellipse.
            var k = 1f + (i % 3 == 0 ? 0.12f : -0.05f);
            points[i] = V(MathF.Cos(a) * 46 * k, MathF.Sin(a) * 14 * k);
        }

        s.Shape(new PathBuilder().AddSmoothClosedCurve(points), Sketch.Shade(color, -14, 14, 0.3f, 0.8f));
        s.Shine(V(-14, -4), 12, 3, 0.5f);
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
