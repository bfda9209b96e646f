/*
 * Draws small animals and animal parts as layered vector shapes on the Sketch it is handed,
 * keeping no state of its own. Each motif is laid out around the origin, roughly 50 units to each
 * side with y growing downwards, and the card scenes move, size and turn it through Sketch.Place.
 * Paint order is the only depth there is: legs and wings go down first, bodies cover their roots,
 * and eyes and shine come last. Methods that take just a Sketch can be handed to Place as they
 * are, while those with a colour or other arguments need a lambda.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Cards;

/// <summary>Little cartoon critters and their weapons: bee, beetle, ant, butterfly, snail, hive, horn, claw, stinger, tail, eyes.</summary>
internal static class CritterMotifs
{
    /// <summary>A round bee facing right, wings up.</summary>
    public static void Bee(Sketch s)
    {
        // The wings go down before the body, which then hides their lower ends.
        var wings = new PathBuilder().AddEllipse(V(-8, -30), 14, 20).AddEllipse(V(10, -32), 12, 18);
        s.Shape(wings, CardPalette.Glass.WithAlpha(0.85f), 0.8f);
        s.Shape(new PathBuilder().AddPolygon([V(-40, 4), V(-54, 8), V(-40, 12)]), CardPalette.Ink, 0.6f);
        var body = new PathBuilder().AddEllipse(V(-6, 8), 36, 26);
        s.Shape(body, Sketch.Round(CardPalette.Bee, V(-6, 8), 34));
        // The stripes are plain rectangles from y -30 to 40, taller than the body (y -18 to 34),
        // and the clip trims them to its curve. Save and Restore must stay paired around it: with
        // the clip still on, the head, which reaches x 47, would be cut off at the body's edge at
        // x 30.
        s.P.Save();
        s.P.ClipToPath(body);
        foreach (var x in (ReadOnlySpan<float>)[-24, -4])
        {
            s.P.FillRect(new Rect(x, -30, 10, 70), CardPalette.Ink);
        }

        s.P.Restore();
        s.Shape(PathBuilder.Circle(V(30, 4), 17), Sketch.Round(CardPalette.Bee, V(30, 4), 17));
        Eye(s, V(36, -2), 5.5f);
        // The second MoveTo starts a separate curve, so one stroke draws both feelers without a
        // line joining them.
        s.Line(new PathBuilder().MoveTo(34, -12).QuadTo(V(38, -30), V(48, -34)).MoveTo(26, -12).QuadTo(V(26, -30), V(34, -38)), CardPalette.Ink, 0.8f);
        s.Shine(V(-18, -6), 8, 4, 0.4f);
    }

    /// <summary>A round beetle seen from above, head up.</summary>
    public static void Beetle(Sketch s) => Beetle(s, CardPalette.Beetle);

    /// <summary>
    /// Spots are darkened from the shell colour, so a caller's own colour carries through; the
    /// overload without a colour passes CardPalette.Beetle.
    /// </summary>
    public static void Beetle(Sketch s, Color shell)
    {
        var legs = new PathBuilder();
        foreach (var y in (ReadOnlySpan<float>)[-6, 10, 26])
        {
            // The front pair of legs reaches up and the other two reach down: y -6 ends at -14,
            // while 10 ends at 14 and 26 at 30. The inner ends at x -20 and 20 lie under the
            // shell, which is painted later and is about 26 wide to each side at the front and
            // back pairs.
            legs.MoveTo(-20, y).LineTo(-42, y - 8 + (y > 0 ? 12 : 0)).MoveTo(20, y).LineTo(42, y - 8 + (y > 0 ? 12 : 0));
        }

        s.Line(legs, CardPalette.Ink, 1.6f);
        s.Line(new PathBuilder().MoveTo(-6, -34).QuadTo(V(-12, -46), V(-22, -48)).MoveTo(6, -34).QuadTo(V(12, -46), V(22, -48)), CardPalette.Ink, 1f);
        s.Shape(new PathBuilder().AddEllipse(V(0, -28), 14, 11), Color.Hex("#3b3440"));
        var body = new PathBuilder().AddEllipse(V(0, 10), 30, 34);
        s.Shape(body, Sketch.Round(shell, V(0, 10), 32));
        // The wing seam runs from just inside the shell's top edge at y -24 to its bottom at 10 +
        // 34 = 44, so it has to follow any change to the shell ellipse.
        s.Line(new PathBuilder().MoveTo(0, -22).LineTo(0, 44), CardPalette.Ink, 0.9f);
        s.P.FillCircle(V(-13, 8), 5, CardPalette.Dark(shell, 0.5f));
        s.P.FillCircle(V(13, 20), 5, CardPalette.Dark(shell, 0.5f));
        s.Shine(V(-12, -6), 6, 9, 0.45f, 0.4f);
    }

    /// <summary>A small ant facing right, for "small bugs".</summary>
    public static void Ant(Sketch s) => Ant(s, CardPalette.Ant);

    public static void Ant(Sketch s, Color color)
    {
        var legs = new PathBuilder().MoveTo(-2, 8).LineTo(-16, 32).MoveTo(2, 8).LineTo(6, 34).MoveTo(6, 6).LineTo(26, 30);
        s.Line(legs, CardPalette.Ink, 1.5f);
        var body = new PathBuilder().AddEllipse(V(-28, 6), 20, 16).AddEllipse(V(2, 2), 12, 10).AddCircle(V(28, -6), 15);
        // One shading of radius 40 around the origin spans all three body parts, so they are lit
        // as a single body and not as three separate balls.
        s.Union(body, Sketch.Round(color, V(0, 0), 40, 0.3f, 0.75f), 0.9f);
        Eye(s, V(32, -10), 5f);
        s.Line(new PathBuilder().MoveTo(32, -20).QuadTo(V(38, -38), V(50, -40)).MoveTo(24, -20).QuadTo(V(22, -36), V(30, -46)), CardPalette.Ink, 0.8f);
        s.Shine(V(-32, 0), 7, 4, 0.4f);
    }

    /// <summary>A butterfly seen from above.</summary>
    public static void Butterfly(Sketch s, Color wing)
    {
        var wings = new PathBuilder().AddEllipse(V(-22, -14), 22, 20).AddEllipse(V(22, -14), 22, 20).AddEllipse(V(-16, 20), 15, 14).AddEllipse(V(16, 20), 15, 14);
        s.Union(wings, Sketch.Round(wing, V(0, 0), 44, 0.4f, 0.8f), 0.9f);
        s.P.FillCircle(V(-24, -16), 7, CardPalette.Cream);
        s.P.FillCircle(V(24, -16), 7, CardPalette.Cream);
        // The upper wings only touch at x 0 and the lower ones stop a unit short of it on either
        // side, so the body is painted over them to close the seam.
        s.Shape(new PathBuilder().AddCapsule(V(0, -24), V(0, 32), 5), Color.Hex("#3a2a20"), 0.8f);
        s.Line(new PathBuilder().MoveTo(-2, -26).QuadTo(V(-8, -40), V(-14, -44)).MoveTo(2, -26).QuadTo(V(8, -40), V(14, -44)), CardPalette.Ink, 0.8f);
    }

    /// <summary>A snail creeping right, for slowness.</summary>
    public static void Snail(Sketch s)
    {
        var foot = new PathBuilder().MoveTo(-44, 30).LineTo(26, 30).QuadTo(V(40, 30), V(40, 10)).LineTo(40, -6).QuadTo(V(40, -14), V(32, -14))
            .QuadTo(V(24, -14), V(24, -4)).LineTo(24, 14).LineTo(-40, 18).QuadTo(V(-50, 26), V(-44, 30)).Close();
        s.Shape(foot, Sketch.Shade(Color.Hex("#b9cf8e"), -14, 30));
        s.Line(new PathBuilder().MoveTo(30, -14).LineTo(26, -32).MoveTo(36, -12).LineTo(42, -30), CardPalette.Ink, 1f);
        s.P.FillCircle(V(26, -33), 3.5f, CardPalette.Ink);
        s.P.FillCircle(V(42, -31), 3.5f, CardPalette.Ink);
        // The shell is painted after the foot and rests on it, hiding the middle of its back.
        s.Shape(PathBuilder.Circle(V(-8, -4), 26), Sketch.Round(Color.Hex("#d98b4a"), V(-8, -4), 26));
        var spiral = new PathBuilder();
        var points = new Vector2[24];
        for (var i = 0; i < points.Length; i++)
        {
            // Dividing by Length - 1 makes t run from exactly 0 to exactly 1, and the float cast
            // keeps it from being integer division. The radius grows with the angle over 1.7
            // turns: the first point is (-5, -4) at radius 3, the last lies at radius 21, which
            // leaves 5 units of the 26-unit shell outside the spiral.
            var t = i / (float)(points.Length - 1);
            var a = t * MathF.Tau * 1.7f;
            points[i] = V(-8 + MathF.Cos(a) * (3 + 18 * t), -4 + MathF.Sin(a) * (3 + 18 * t));
        }

        spiral.AddSmoothCurve(points);
        s.Line(spiral, CardPalette.Dark(Color.Hex("#d98b4a"), 0.45f), 1.1f);
    }

    /// <summary>A skep beehive with its dark door.</summary>
    public static void Hive(Sketch s)
    {
        var hive = new PathBuilder();
        // Centre height and half width of each ring, from top to bottom. Rings are 20 tall but
        // their centres are only 16 or 18 apart, so neighbours overlap and the union has no gaps.
        // The outer edges, -38 - 10 = -48 and 32 + 10 = 42, are also the limits of the shading
        // below.
        ReadOnlySpan<(float Y, float Half)> rings = [(-38, 16), (-22, 28), (-4, 36), (14, 40), (32, 40)];
        foreach (var (y, half) in rings)
        {
            hive.AddRoundedRect(new Rect(-half, y - 10, half * 2, 20), 10);
        }

        s.Union(hive, Sketch.Shade(Color.Hex("#f0b847"), -48, 42, 0.35f, 0.8f));
        var seams = new PathBuilder();
        // A seam lies on the top edge of each ring but the first, which has no ring above it. It
        // stops 6 units short of the ring's sides: the ring at 14 with half width 40 gets a line
        // from -34 to 34 at y 4.
        foreach (var (y, half) in rings[1..])
        {
            seams.MoveTo(-half + 6, y - 10).LineTo(half - 6, y - 10);
        }

        s.Line(seams, CardPalette.Dark(Color.Hex("#f0b847"), 0.55f), 0.8f);
        s.Shape(new PathBuilder().AddEllipse(V(0, 30), 9, 8), Color.Hex("#4a2c17"), 0.8f);
    }

    /// <summary>A rhinoceros-beetle horn curving up.</summary>
    public static void Horn(Sketch s)
    {
        var horn = new PathBuilder().MoveTo(-34, 44).QuadTo(V(-30, -4), V(-6, -30)).QuadTo(V(12, -48), V(30, -48))
            .QuadTo(V(14, -30), V(8, -14)).QuadTo(V(0, 16), V(14, 44)).Close();
        s.Shape(horn, Sketch.Shade(Color.Hex("#6b4a3a"), -48, 44, 0.35f, 0.7f));
        // A pale streak inside the left edge, following the horn's bend; it has to be moved along
        // with the outline's first two curves.
        s.Line(new PathBuilder().MoveTo(-24, 36).QuadTo(V(-18, -2), V(4, -26)), Color.White.WithAlpha(0.45f), 1.6f);
    }

    /// <summary>A crab's pincer, open, facing right.</summary>
    public static void Claw(Sketch s) => Claw(s, CardPalette.Crab, 0.5f);

    /// <summary>A crab's pincer facing right: a round palm, a fixed lower finger and a hinged upper one; <paramref name="open"/> 0 is shut, 1 is wide.</summary>
    public static void Claw(Sketch s, Color color, float open)
    {
        s.Shape(new PathBuilder().AddCapsule(V(-48, 30), V(-26, 16), 10), Sketch.Shade(color, 6, 40));
        // The finger is drawn shut and then turned around the hinge at (10, -10) by half a radian
        // times open. With y growing downwards a negative angle lifts the tip: at 0.9 the turn is
        // -0.45, and the tip goes from (50, -14) to about (44, -31). At 0 it stays as drawn.
        var upper = new PathBuilder().MoveTo(6, -16).QuadTo(V(30, -44), V(50, -14)).QuadTo(V(34, -14), V(14, -2)).Close()
            .Transform(Matrix3x2.CreateRotation(-open * 0.5f, V(10, -10)));
        s.Shape(upper, Sketch.Shade(color, -40, -4, 0.35f, 0.8f));
        // The palm and the fixed finger are one piece, the gap between the fingers cut into it.
        var fixedPart = new PathBuilder().MoveTo(-36, 4).CubicTo(V(-36, -24), V(0, -32), V(16, -16)).LineTo(12, 2)
            .QuadTo(V(30, 8), V(50, -4)).QuadTo(V(44, 26), V(10, 30)).CubicTo(V(-10, 34), V(-36, 26), V(-36, 4)).Close();
        // Painted after the arm and the upper finger, so the palm covers the hinge and the end of
        // the arm at whatever angle the finger has.
        s.Shape(fixedPart, Sketch.Round(color, V(-6, 4), 34));
        s.P.FillCircle(V(-16, 12), 3, CardPalette.Dark(color, 0.6f));
        s.P.FillCircle(V(-4, 18), 2.5f, CardPalette.Dark(color, 0.6f));
        s.P.FillCircle(V(-22, 0), 2.2f, CardPalette.Dark(color, 0.6f));
        s.Shine(V(-14, -10), 10, 5, 0.5f, -0.3f);
    }

    /// <summary>A stinger pointing right with a drop at its tip.</summary>
    public static void Stinger(Sketch s)
    {
        var body = new PathBuilder().AddEllipse(V(-24, 0), 26, 22);
        s.Shape(body, Sketch.Round(CardPalette.Bee, V(-24, 0), 24));
        s.P.Save();
        s.P.ClipToPath(body);
        s.P.FillRect(new Rect(-30, -30, 10, 60), CardPalette.Ink);
        s.P.FillRect(new Rect(-10, -30, 8, 60), CardPalette.Ink);
        // The clip has to end before the spike is drawn, since the spike runs on to x 44 and the
        // body stops at x 2.
        s.P.Restore();
        s.Shape(new PathBuilder().MoveTo(0, -8).QuadTo(V(24, -4), V(44, 0)).QuadTo(V(24, 4), V(0, 8)).Close(), Color.Hex("#3b3440"));
        s.Place(V(46, 8), 14, 0f, sk => NatureMotifs.Drop(sk, Color.Hex("#a4e06a")));
    }

    /// <summary>A curled, segmented tail whipping round, its tip at the end of the curl.</summary>
    public static void Tail(Sketch s)
    {
        const int SEGMENTS = 9;
        var color = Color.Hex("#8fbf5a");
        for (var i = 0; i < SEGMENTS; i++)
        {
            var t = i / (float)(SEGMENTS - 1);
            // The curl sweeps from 0.85 pi to 2.3 pi while its radius shrinks from 36 to 18 and
            // the segments from 15 to 7. Drawing from the thick end means each thinner segment
            // overlaps the one before it.
            var a = MathF.PI * 0.85f + t * MathF.PI * 1.45f;
            var r = 36f - t * 18f;
            var at = V(MathF.Cos(a) * r + 4, MathF.Sin(a) * r + 6);
            var size = 15f - t * 8f;
            s.Shape(PathBuilder.Circle(at, size), Sketch.Round(color, at, size, 0.35f, 0.75f), 0.9f);
        }

        // Repeats where the loop ends, angle 0.85 pi + 1.45 pi and radius 36 - 18 = 18, to set the
        // point on the last segment at about (14.6, 20.6). A change to the sweep, the radius or
        // the (4, 6) offset has to be made here too.
        var end = MathF.PI * 2.3f;
        var tip = V(MathF.Cos(end) * 18 + 4, MathF.Sin(end) * 18 + 6);
        s.Shape(new PathBuilder().AddPolygon([tip + V(-6, -4), tip + V(14, -14), tip + V(4, 6)]), Color.Hex("#3b3440"), 0.9f);
    }

    /// <summary>Two wide eyes peeking out of the dark.</summary>
    public static void Eyes(Sketch s)
    {
        foreach (var x in (ReadOnlySpan<float>)[-16, 16])
        {
            s.Shape(new PathBuilder().AddEllipse(V(x, 0), 13, 16), Color.White, 0.9f);
            // Both pupils are shifted 4 to the right instead of mirrored, so the eyes look the
            // same way.
            s.P.FillCircle(V(x + 4, 3), 6, CardPalette.Ink);
            s.P.FillCircle(V(x + 2, 0), 2, Color.White);
        }

        // The brows drop from y -20 at the outer ends to -12 at the inner ones, which makes a
        // scowl.
        s.Line(new PathBuilder().MoveTo(-30, -20).LineTo(-6, -12).MoveTo(30, -20).LineTo(6, -12), CardPalette.Ink, 1.4f);
    }

    /// <summary>A cartoon eye: white, pupil and a glint.</summary>
    public static void Eye(Sketch s, Vector2 at, float radius)
    {
        // Everything but the outline weight follows the radius. At 40 the pupil has radius 24 and
        // sits at (8, 4) from the centre, still inside the white, and the glint has radius 8.8 at
        // (-2, -8).
        s.Shape(PathBuilder.Circle(at, radius), Color.White, 0.6f);
        s.P.FillCircle(at + V(radius * 0.2f, radius * 0.1f), radius * 0.6f, CardPalette.Ink);
        s.P.FillCircle(at + V(-radius * 0.05f, -radius * 0.2f), radius * 0.22f, Color.White);
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
