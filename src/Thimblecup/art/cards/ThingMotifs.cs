/*
 * Draws small objects from paths, each around its own origin and roughly within 50 units of it, so
 * that a caller can size, move and tilt one by handing it to Sketch.Place. Y grows downwards, and
 * parts are painted back to front, with later parts hiding the joints of earlier ones. Shape and
 * Line draw the main forms and ink lines, while s.P is the painter beneath, used for plain fills,
 * strokes and clips. Motifs that clip wrap the work in Save and Restore, because a clip left in
 * force would also cut whatever is drawn next.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Cards;

/// <summary>Motifs of things: hourglass, cards, mirror, honey pot, candy, flag, price tag, shovel, yarn, scales, sack, die, horn, kite, megaphone.</summary>
internal static class ThingMotifs
{
    /// <summary>An hourglass; <paramref name="sand"/> is the share of sand still on top.</summary>
    public static void Hourglass(Sketch s, float sand = 0.4f)
    {
        // The outline narrows to 10 units at y = 0, which is the neck; the sand figures below are
        // measured from it and from the ends at -38 and 38.
        var glass = new PathBuilder().MoveTo(-26, -38).LineTo(26, -38).QuadTo(V(26, -10), V(5, 0)).QuadTo(V(26, 10), V(26, 38))
            .LineTo(-26, 38).QuadTo(V(-26, 10), V(-5, 0)).QuadTo(V(-26, -10), V(-26, -38)).Close();
        s.Shape(glass, CardPalette.Glass.WithAlpha(0.9f));
        s.P.Save();
        s.P.ClipToPath(glass);
        // The upper sand is a band that ends at y = -2 and rises 30 units for a full share. With
        // sand = 0.4 its top is at -14 and it is 12 deep; with 0 it has no height. Values are not
        // clamped, so callers should stay within 0 to 1.
        var top = -2f - 30f * sand;
        // The band is a plain 60-wide rectangle; the clip set above gives it the curve of the
        // glass.
        s.P.FillRect(new Rect(-30, top, 60, -2 - top), Color.Hex("#f0c060"));
        // The pile grows as the top empties: its peak is at 38 - 34 * (1 - sand), so 0.4 puts it
        // at 17.6, while 1 puts it at 38 and flattens the pile to nothing.
        s.P.FillPolygon([V(-24, 38), V(24, 38), V(0, 38 - 34 * (1 - sand))], Color.Hex("#e8a840"));
        s.P.Restore();
        // The falling stream is drawn after the clip is lifted. At 3 units wide it still fits
        // through the 10-unit neck.
        s.P.FillRect(new Rect(-1.5f, -2, 3, 38), Color.Hex("#e8a840"));
        // The outline follows the sand so that the clipped edges of the fills lie under the ink.
        s.Line(glass, CardPalette.Ink, 1f);
        s.Shine(V(-14, -24), 3, 7, 0.6f);
        // Each value is the top of a 10-unit wooden plate, so the plates span -48 to -38 and 38 to
        // 48 and just meet the ends of the glass.
        foreach (var y in (ReadOnlySpan<float>)[-48, 38])
        {
            s.Shape(new PathBuilder().AddRoundedRect(new Rect(-34, y, 68, 10), 4), Sketch.Shade(CardPalette.Wood, y, y + 10));
        }
    }

    /// <summary>A small playing card with a gem in its middle, tinted <paramref name="color"/>.</summary>
    public static void Card(Sketch s, Color color)
    {
        s.Shape(new PathBuilder().AddRoundedRect(new Rect(-28, -40, 56, 80), 8), CardPalette.Paper);
        s.Shape(new PathBuilder().AddRoundedRect(new Rect(-21, -33, 42, 66), 5), Sketch.Shade(color, -33, 33, 0.35f, 0.85f), 0.7f);
        s.Shape(new PathBuilder().AddStar(V(0, 0), 14, 6, 4), CardPalette.Cream, 0.7f);
    }

    /// <summary>Three cards fanned out.</summary>
    public static void CardFan(Sketch s, Color a, Color b, Color c)
    {
        // The outer cards go down first and the middle one last, so the drawing order is a, c, b
        // although the parameters run from left to right.
        s.Place(V(-22, 6), 86, -0.42f, sk => Card(sk, a));
        s.Place(V(22, 6), 86, 0.42f, sk => Card(sk, c));
        s.Place(V(0, -2), 90, 0f, sk => Card(sk, b));
    }

    /// <summary>A hand mirror with a wooden frame and a shine across the glass.</summary>
    public static void Mirror(Sketch s)
    {
        // The handle starts at y = 22 and the frame reaches down to 30, so the frame, drawn
        // second, hides the top 8 units and no gap shows.
        s.Shape(new PathBuilder().AddRoundedRect(new Rect(-7, 22, 14, 28), 5), Sketch.Shade(CardPalette.Wood, 22, 50));
        s.Shape(new PathBuilder().AddEllipse(V(0, -8), 34, 38), Sketch.Shade(Color.Hex("#d9a25a"), -46, 30));
        // The glass shares the frame's centre with radii 8 units smaller, which leaves an even
        // wooden rim.
        var glass = new PathBuilder().AddEllipse(V(0, -8), 26, 30);
        s.Shape(glass, new LinearGradient(V(-26, -38), V(26, 22), Color.Hex("#eaf7ff"), Color.Hex("#9fcbe6")), 0.8f);
        s.P.Save();
        s.P.ClipToPath(glass);
        // Both streaks are slanted bands that may run past the glass; the clip trims them to the
        // ellipse.
        s.P.FillPolygon([V(-30, 0), V(-6, -40), V(4, -40), V(-20, 0)], Color.White.WithAlpha(0.7f));
        s.P.FillPolygon([V(-14, 16), V(14, -34), V(20, -34), V(-8, 16)], Color.White.WithAlpha(0.5f));
        s.P.Restore();
    }

    /// <summary>A clay honey pot brimming over.</summary>
    public static void HoneyPot(Sketch s)
    {
        var pot = new PathBuilder().MoveTo(-26, -22).LineTo(26, -22).QuadTo(V(46, 0), V(36, 26)).QuadTo(V(28, 44), V(0, 44))
            .QuadTo(V(-28, 44), V(-36, 26)).QuadTo(V(-46, 0), V(-26, -22)).Close();
        s.Shape(pot, Sketch.Round(Color.Hex("#c8744a"), V(0, 10), 40));
        // The lower edge dips to different depths to form the drips. Its straight top at -28 is
        // hidden by the rim drawn next, which spans -34 to -24.
        var honey = new PathBuilder().MoveTo(-30, -28).LineTo(30, -28).LineTo(30, -18).QuadTo(V(28, -6), V(22, -8)).QuadTo(V(18, 6), V(12, -8))
            .LineTo(-8, -10).QuadTo(V(-12, 10), V(-18, -8)).QuadTo(V(-28, -6), V(-30, -18)).Close();
        s.Shape(honey, Sketch.Shade(CardPalette.Honey, -28, 6, 0.35f, 0.85f));
        s.Shape(new PathBuilder().AddRoundedRect(new Rect(-32, -34, 64, 10), 5), Sketch.Shade(Color.Hex("#b8643e"), -34, -24));
        s.Shape(new PathBuilder().AddRoundedRect(new Rect(-16, 8, 32, 20), 4), CardPalette.Paper, 0.7f);
        // The drop sits at the middle of the paper label, which runs from y = 8 to 28; move both
        // together.
        s.P.FillCircle(V(0, 18), 5, CardPalette.Honey);
        s.Shine(V(-22, 6), 5, 10, 0.35f, 0.3f);
    }

    /// <summary>A wrapped sweet.</summary>
    public static void Candy(Sketch s, Color color)
    {
        // The wrapper ends point inwards to x = -22 and 22, inside the ball's radius of 25, so the
        // ball must be drawn after them to cover the tips.
        s.Shape(new PathBuilder().AddPolygon([V(-22, 0), V(-48, -18), V(-40, 0), V(-48, 18)]), CardPalette.Light(color, 0.3f));
        s.Shape(new PathBuilder().AddPolygon([V(22, 0), V(48, -18), V(40, 0), V(48, 18)]), CardPalette.Light(color, 0.3f));
        var ball = PathBuilder.Circle(Vector2.Zero, 25);
        s.Shape(ball, Sketch.Round(color, Vector2.Zero, 25));
        s.P.Save();
        s.P.ClipToPath(ball);
        // Five slanted stripes lie 14 units apart. The outermost cross y = 0 at x = -28 and 28 and
        // pass about 23 units from the centre, just inside the radius of 25, so a further pair
        // would be clipped away entirely.
        for (var i = -2; i <= 2; i++)
        {
            s.P.Stroke(new PathBuilder().MoveTo(i * 14 - 20, 30).LineTo(i * 14 + 20, -30), Color.White.WithAlpha(0.6f), 5f);
        }

        s.P.Restore();
        // The stripes run up to the clip edge, so the outline is inked over their ends.
        s.Line(ball, CardPalette.Ink, 1f);
    }

    /// <summary>A flag on a pole, planted in a mound.</summary>
    public static void Flag(Sketch s, Color color)
    {
        s.Shape(new PathBuilder().AddEllipse(V(-14, 44), 30, 8), Sketch.Shade(Color.Hex("#8a6a4a"), 36, 52));
        s.Shape(new PathBuilder().AddRoundedRect(new Rect(-18, -46, 7, 92), 3), Sketch.Shade(CardPalette.Wood, -46, 46));
        // The cloth starts at x = -11, the right edge of the pole (-18 + 7), and must move with
        // it.
        var cloth = new PathBuilder().MoveTo(-11, -42).CubicTo(V(6, -50), V(22, -30), V(42, -38)).LineTo(40, -4)
            .CubicTo(V(22, 4), V(6, -16), V(-11, -8)).Close();
        s.Shape(cloth, Sketch.Shade(color, -46, 0, 0.3f, 0.8f));
        s.Shape(PathBuilder.Circle(V(-14.5f, -48), 6), CardPalette.Gold, 0.8f);
    }

    /// <summary>A price tag on its string, tilted.</summary>
    public static void Tag(Sketch s, Color color)
    {
        var tag = new PathBuilder().MoveTo(-40, -4).LineTo(-18, -26).LineTo(40, -26).LineTo(40, 26).LineTo(-18, 26).LineTo(-40, 4).Close();
        s.Shape(tag, Sketch.Shade(color, -26, 26, 0.35f, 0.85f));
        s.Shape(PathBuilder.Circle(V(-22, 0), 5), CardPalette.Cream, 0.7f);
        // The string starts at the centre of the hole and is drawn after it, so it appears to come
        // out of the hole.
        s.Line(new PathBuilder().MoveTo(-22, 0).QuadTo(V(-40, -30), V(-50, -20)), CardPalette.Ink, 0.8f);
    }

    /// <summary>A gold coin.</summary>
    public static void Coin(Sketch s)
    {
        s.Shape(PathBuilder.Circle(Vector2.Zero, 40), Sketch.Round(Color.Hex("#f0bf3a"), Vector2.Zero, 40, 0.5f, 0.8f));
        s.Line(PathBuilder.Circle(Vector2.Zero, 29), CardPalette.Dark(Color.Hex("#f0bf3a"), 0.7f), 1.2f);
        s.Shine(V(-14, -16), 8, 5, 0.5f, -0.6f);
    }

    /// <summary>A garden spade pushed into the ground.</summary>
    public static void Spade(Sketch s)
    {
        s.Shape(new PathBuilder().AddRoundedRect(new Rect(-5, -48, 10, 50), 3), Sketch.Shade(CardPalette.Wood, -48, 2));
        s.Shape(new PathBuilder().AddRoundedRect(new Rect(-16, -52, 32, 10), 5), Sketch.Shade(CardPalette.Wood, -52, -42));
        // The blade begins at y = 0 while the shaft ends at 2; the overlap keeps the two joined,
        // and the blade covers the shaft's end.
        var blade = new PathBuilder().MoveTo(-20, 0).LineTo(20, 0).LineTo(20, 24).QuadTo(V(18, 42), V(0, 48)).QuadTo(V(-18, 42), V(-20, 24)).Close();
        s.Shape(blade, Sketch.Shade(Color.Hex("#aab2bc"), 0, 48, 0.4f, 0.7f));
        s.Shine(V(-10, 16), 3, 9, 0.5f);
    }

    /// <summary>A ball of yarn with its loose, tangled end.</summary>
    public static void Yarn(Sketch s, Color color)
    {
        s.Line(new PathBuilder().AddSmoothCurve([V(20, 24), V(40, 36), V(30, 48), V(8, 40), V(24, 30), V(48, 46)]), CardPalette.Dark(color, 0.8f), 1.3f);
        var ball = PathBuilder.Circle(V(-6, -4), 34);
        s.Shape(ball, Sketch.Round(color, V(-6, -4), 34));
        s.P.Save();
        s.P.ClipToPath(ball);
        // The arcs are gathered in one path and stroked once, so they share a single colour and
        // width.
        var threads = new PathBuilder();
        for (var i = -3; i <= 3; i++)
        {
            threads.AddArc(V(-40, 30 + i * 4), 50 + i * 9, -1.4f, 1.3f);
            // The radius runs from 6 at i = -3 to 66 at i = 3. Starting the loop at -4 would make
            // it negative, so change the step or base before adding threads.
            threads.AddArc(V(30, -40), 36 + i * 10, 1.6f, 1.2f);
        }

        s.P.Stroke(threads, CardPalette.Dark(color, 0.65f), 1.3f);
        s.P.Restore();
    }

    /// <summary>A balance, its left pan down.</summary>
    public static void Scales(Sketch s)
    {
        s.Shape(new PathBuilder().AddPolygon([V(-4, -30), V(4, -30), V(8, 40), V(-8, 40)]), Sketch.Shade(CardPalette.Wood, -30, 40));
        s.Shape(new PathBuilder().AddRoundedRect(new Rect(-24, 38, 48, 10), 4), Sketch.Shade(CardPalette.Wood, 38, 48));
        // The beam is turned about the origin, where it crosses the post. With y pointing down, a
        // negative angle lowers the left end.
        var beam = new PathBuilder().AddRoundedRect(new Rect(-44, -4, 88, 7), 3).Transform(Matrix3x2.CreateRotation(-0.22f));
        s.Shape(beam, CardPalette.Gold);
        // The pan positions are matched by hand to the beam's tilt: 40 units out, a turn of 0.22
        // shifts the beam by about 8.7, down on the left and up on the right. The strings start at
        // y - 4, which is 6 and -12, both within the beam's thickness. A new angle needs new
        // values here.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-40, 10), (40, -8)])
        {
            s.Line(new PathBuilder().MoveTo(x, y - 4).LineTo(x - 12, y + 16).MoveTo(x, y - 4).LineTo(x + 12, y + 16), CardPalette.Ink, 0.7f);
            s.Shape(new PathBuilder().MoveTo(x - 16, y + 16).LineTo(x + 16, y + 16).QuadTo(V(x, y + 30), V(x - 16, y + 16)).Close(), CardPalette.Gold, 0.9f);
        }

        s.Shape(PathBuilder.Circle(V(0, -30), 5), CardPalette.Gold, 0.8f);
    }

    /// <summary>A tied sack, bulging.</summary>
    public static void Sack(Sketch s)
    {
        var sack = new PathBuilder().MoveTo(-12, -26).QuadTo(V(-44, 0), V(-38, 28)).QuadTo(V(-30, 46), V(0, 46)).QuadTo(V(30, 46), V(38, 28))
            .QuadTo(V(44, 0), V(12, -26)).Close();
        s.Shape(sack, Sketch.Round(Color.Hex("#c9a46a"), V(0, 14), 40));
        s.Shape(new PathBuilder().MoveTo(-12, -26).LineTo(-20, -44).LineTo(-6, -36).LineTo(0, -48).LineTo(6, -36).LineTo(20, -44).LineTo(12, -26).Close(),
            Color.Hex("#c9a46a"));
        // The band spans y = -30 to -23 and is drawn after the body and the gathered top, so it
        // hides the seam where they meet at -26.
        s.Shape(new PathBuilder().AddRoundedRect(new Rect(-16, -30, 32, 7), 3), CardPalette.Down, 0.8f);
        s.Line(new PathBuilder().MoveTo(-20, 10).QuadTo(V(-16, 30), V(-6, 36)), CardPalette.Dark(Color.Hex("#c9a46a"), 0.6f), 0.8f);
    }

    /// <summary>A die showing five.</summary>
    public static void Die(Sketch s)
    {
        var face = new PathBuilder().AddRoundedRect(new Rect(-32, -32, 64, 64), 12);
        s.Shape(face, Sketch.Shade(CardPalette.Paper, -32, 32, 0.6f, 0.88f));
        // The pips sit 15 units from the middle lines with a radius of 6, so they reach 21 and
        // stay well within the face's half width of 32.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-15, -15), (15, -15), (0, 0), (-15, 15), (15, 15)])
        {
            s.P.FillCircle(V(x, y), 6, CardPalette.Down);
        }
    }

    /// <summary>A curled horn to blow, bell to the right.</summary>
    public static void BlowingHorn(Sketch s)
    {
        var horn = new PathBuilder().MoveTo(-46, -8).QuadTo(V(-10, 14), V(26, -30)).LineTo(46, -8).QuadTo(V(-10, 44), V(-46, 4)).Close();
        s.Shape(horn, Sketch.Shade(Color.Hex("#f2d7a4"), -30, 30, 0.4f, 0.75f));
        // The centre (36, -19) is the midpoint of the horn's wide end, from (26, -30) to (46, -8).
        // It is passed to the rotation too, since turning about the origin would swing the bell
        // away from the horn.
        s.Shape(new PathBuilder().AddEllipse(V(36, -19), 8, 16).Transform(Matrix3x2.CreateRotation(0.8f, V(36, -19))), Color.Hex("#8a5a3a"));
        s.Line(new PathBuilder().MoveTo(-20, 6).QuadTo(V(-16, 16), V(-14, 20)).MoveTo(4, -4).QuadTo(V(8, 10), V(12, 16)), CardPalette.Dark(Color.Hex("#f2d7a4"), 0.6f), 0.8f);
    }

    /// <summary>A diamond kite flying, tail trailing down-left.</summary>
    public static void Kite(Sketch s, Color color)
    {
        // The tail starts at y = 30, 2 units above the kite's lower tip, and is drawn first so
        // that the kite covers the join.
        s.Line(new PathBuilder().AddSmoothCurve([V(0, 30), V(-12, 40), V(-4, 48), V(-20, 52)]), CardPalette.Ink, 0.8f);
        var kite = new PathBuilder().AddPolygon([V(0, -44), V(28, -10), V(0, 32), V(-28, -10)]);
        s.Shape(kite, Sketch.Shade(color, -44, 32));
        s.P.Save();
        s.P.ClipToPath(kite);
        // Two opposite quarters are lightened, upper right and lower left. Their shared corner (0,
        // -10) is also where the two spars cross, so it has to change in both places.
        s.P.FillPolygon([V(0, -44), V(28, -10), V(0, -10)], CardPalette.Light(color, 0.5f));
        s.P.FillPolygon([V(0, 32), V(-28, -10), V(0, -10)], CardPalette.Light(color, 0.5f));
        s.P.Restore();
        s.Line(new PathBuilder().MoveTo(0, -44).LineTo(0, 32).MoveTo(-28, -10).LineTo(28, -10), CardPalette.Ink, 0.7f);
    }

    /// <summary>A megaphone calling to the right.</summary>
    public static void Megaphone(Sketch s)
    {
        // The grip starts at y = 6 and the cone's narrow part reaches down to 12, so the cone
        // hides the top of the grip.
        s.Shape(new PathBuilder().AddRoundedRect(new Rect(-30, 6, 12, 24), 4), Sketch.Shade(Color.Hex("#5a5f6a"), 6, 30));
        var cone = new PathBuilder().MoveTo(-40, -12).LineTo(-20, -12).LineTo(30, -38).QuadTo(V(40, 0), V(30, 38)).LineTo(-20, 12).LineTo(-40, 12).Close();
        s.Shape(cone, Sketch.Shade(Color.Hex("#e8674a"), -38, 38, 0.35f, 0.8f));
        // The ellipse has the same half height, 38, as the cone's wide end, so it closes the
        // opening exactly from edge to edge.
        s.Shape(new PathBuilder().AddEllipse(V(31, 0), 8, 38), Sketch.Shade(Color.Hex("#f4f1ec"), -38, 38), 0.9f);
        s.Line(new PathBuilder().MoveTo(-20, -12).LineTo(-20, 12), CardPalette.Ink, 0.8f);
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
