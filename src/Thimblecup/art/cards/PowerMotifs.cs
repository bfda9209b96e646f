/*
 * Draws its motifs around the origin in a box of about 100 units with y growing downwards, leaving
 * place, size and angle to Sketch.Place. Most motifs come as a pair: the form with only a Sketch
 * picks a palette colour and can be handed to Place by name, and it calls the form that takes a
 * colour. Parts are painted back to front, so moving a call changes what covers what.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Cards;

/// <summary>Motifs of the three stats and of hitting: the flexed arm, the shield, the bolt, the boot, the fist, the mallet.</summary>
internal static class PowerMotifs
{
    /// <summary>A flexed arm out of a striped sleeve: upper arm to the right, forearm and fist up, a big bicep.</summary>
    public static void Arm(Sketch s) => Arm(s, CardPalette.Strength);

    public static void Arm(Sketch s, Color color)
    {
        var arm = new PathBuilder()
            .AddCapsule(V(-30, 28), V(16, 30), 14)
            .AddEllipse(V(-6, 12), 21, 18)
            .AddPolygon([V(10, -14), V(30, -14), V(36, 34), V(8, 38)])
            .AddCircle(V(22, 28), 14)
            .AddRoundedRect(new Rect(-6, -46, 40, 34), 14);
        // Union inks the whole path first and then fills over it, which hides the edges between
        // the pieces. A new piece must turn clockwise like the others, or its overlap drops out.
        s.Union(arm, Sketch.Shade(color, -46, 44, 0.3f, 0.8f));
        // Curled fingers face us on the fist's left; the thumb lies across them.
        var fingers = new PathBuilder();
        for (var i = 0; i < 3; i++)
        {
            var y = -40 + i * 9f;
            // Each finger is 9 units high and its curve bulges to x -6, just touching the fist's
            // left edge.
            fingers.MoveTo(-4, y + 9).QuadTo(V(-8, y + 4.5f), V(-4, y)).LineTo(8, y);
        }

        s.Line(fingers, CardPalette.Ink, 0.75f);
        s.Shape(new PathBuilder().AddCapsule(V(2, -14), V(20, -18), 5.5f), CardPalette.Light(color, 0.15f), 0.75f);
        s.Line(new PathBuilder().MoveTo(8, 22).QuadTo(V(13, 14), V(12, 6)), CardPalette.Ink, 0.7f);
        s.Shine(V(-12, 4), 9, 5, 0.5f, -0.25f);
        s.Shine(V(22, -38), 5, 3, 0.5f);
        // Comes after the arm to cover the upper arm's round end, which reaches x -44.
        var sleeve = new PathBuilder().AddRoundedRect(new Rect(-50, 10, 24, 36), 6);
        s.Shape(sleeve, CardPalette.Cream);
        s.P.Save();
        s.P.ClipToPath(sleeve);
        s.P.FillRect(new Rect(-50, 20, 24, 7), CardPalette.Defense);
        s.P.FillRect(new Rect(-50, 34, 24, 7), CardPalette.Defense);
        s.P.Restore();
        // The stripes have painted over the inner half of the sleeve's edge, so it is drawn again.
        // This has to follow Restore, or the clip would cut off the line's outer half.
        s.Line(sleeve, CardPalette.Ink, 1f);
    }

    /// <summary>A heater shield with a rim and a band down the middle.</summary>
    public static void Shield(Sketch s) => Shield(s, CardPalette.Defense);

    public static void Shield(Sketch s, Color color)
    {
        var shield = ShieldPath(1f);
        s.Shape(shield, Sketch.Shade(color, -46, 48, 0.3f, 0.75f));
        s.Line(ShieldPath(0.74f), CardPalette.Light(color, 0.55f), 1.4f);
        var band = new PathBuilder().MoveTo(0, -36).LineTo(0, 34);
        s.Line(band, CardPalette.Light(color, 0.6f), 3.2f);
        s.Shine(V(-18, -22), 9, 5, 0.5f, -0.4f);
    }

    /// <summary>
    /// The factor scales the points about the origin, not the brush, so a smaller shield keeps its
    /// line width: 0.74 brings the sides from 38 in to about 28.
    /// </summary>
    public static PathBuilder ShieldPath(float k)
    {
        var m = Matrix3x2.CreateScale(k);
        return new PathBuilder().MoveTo(-38, -36).QuadTo(V(0, -50), V(38, -36)).LineTo(38, -4)
            .QuadTo(V(34, 30), V(0, 48)).QuadTo(V(-34, 30), V(-38, -4)).Close().Transform(m);
    }

    /// <summary>A zig-zag bolt of energy.</summary>
    public static void Bolt(Sketch s) => Bolt(s, CardPalette.Energy);

    public static void Bolt(Sketch s, Color color)
    {
        // These points run counterclockwise, which does not matter for a single Shape but would in
        // a Union with clockwise pieces.
        var bolt = new PathBuilder().AddPolygon([V(12, -50), V(-28, 6), V(-4, 6), V(-16, 50), V(30, -10), V(6, -10), V(22, -50)]);
        s.Shape(bolt, Sketch.Shade(color, -50, 50, 0.45f, 0.85f));
        s.Line(new PathBuilder().MoveTo(12, -42).LineTo(-14, -2), Color.White.WithAlpha(0.7f), 1.4f);
    }

    /// <summary>A laced boot kicking to the right.</summary>
    public static void Boot(Sketch s) => Boot(s, CardPalette.Leather);

    public static void Boot(Sketch s, Color color)
    {
        var boot = new PathBuilder().MoveTo(-32, -46).LineTo(2, -46).LineTo(4, -8).QuadTo(V(18, -6), V(34, 0))
            .QuadTo(V(52, 8), V(48, 28)).LineTo(-34, 28).QuadTo(V(-38, -6), V(-32, -46)).Close();
        s.Shape(boot, Sketch.Shade(color, -46, 28, 0.25f, 0.75f));
        // The sole and the cuff are painted over the boot to hide its bottom edge at 28 and its
        // top edge at -46.
        s.Shape(new PathBuilder().AddRoundedRect(new Rect(-37, 24, 88, 11), 5), CardPalette.Dark(color, 0.45f));
        s.Shape(new PathBuilder().AddRoundedRect(new Rect(-36, -52, 42, 11), 4), CardPalette.Light(color, 0.55f));
        var laces = new PathBuilder();
        for (var i = 0; i < 3; i++)
        {
            var y = -30 + i * 11;
            laces.MoveTo(-10, y).LineTo(4, y + 6).MoveTo(4, y).LineTo(-10, y + 6);
        }

        s.Line(laces, CardPalette.Cream, 1f);
        s.Shine(V(30, 8), 8, 4, 0.45f, 0.3f);
    }

    /// <summary>A fist seen from the front, knuckles up.</summary>
    public static void Fist(Sketch s) => Fist(s, CardPalette.Skin);

    public static void Fist(Sketch s, Color color)
    {
        var fist = new PathBuilder();
        for (var i = 0; i < 4; i++)
        {
            // The distance from 1.5, the middle of the row, lowers the outer fingers: the tops lie
            // at -29.5, -32.5, -32.5 and -29.5.
            fist.AddRoundedRect(new Rect(-34 + i * 17, -34 + MathF.Abs(i - 1.5f) * 3, 17, 30), 8);
        }

        fist.AddRoundedRect(new Rect(-36, -14, 70, 44), 14);
        s.Union(fist, Sketch.Shade(color, -34, 30, 0.2f, 0.8f));
        var lines = new PathBuilder();
        for (var i = 1; i < 4; i++)
        {
            // Union leaves no ink between the fingers, so the joins at x -17, 0 and 17 are drawn
            // here. The loop starts at 1 because 0 would give the fist's outer edge.
            lines.MoveTo(-34 + i * 17, -26).LineTo(-34 + i * 17, -8);
        }

        s.Line(lines, CardPalette.Ink, 0.8f);
        var thumb = new PathBuilder().AddRoundedRect(new Rect(-30, -6, 44, 14), 7);
        s.Shape(thumb, CardPalette.Light(color, 0.1f), 0.8f);
        s.Shape(new PathBuilder().AddRoundedRect(new Rect(-28, 30, 56, 16), 4), CardPalette.Strength, 0.9f);
        s.Shine(V(-18, -26), 4, 3, 0.6f);
    }

    /// <summary>A wooden mallet, head up and to the left.</summary>
    public static void Mallet(Sketch s)
    {
        s.Shape(new PathBuilder().AddCapsule(V(-4, -18), V(34, 46), 6), Sketch.Shade(CardPalette.Wood, -18, 46));
        // The pivot is the rectangle's own centre, so the head tilts without moving, and -0.5
        // radians sets it nearly square to the handle. Tilting lifts its top to about -60, where
        // the gradient starts.
        var head = new PathBuilder().AddRoundedRect(new Rect(-48, -46, 70, 40), 10).Transform(Matrix3x2.CreateRotation(-0.5f, V(-13, -26)));
        s.Shape(head, Sketch.Shade(Color.Hex("#b5733f"), -60, -6, 0.3f, 0.7f));
        s.Shine(V(-24, -40), 10, 4, 0.45f, -0.5f);
    }

    /// <summary>A dumbbell, for tiny bugs lifting big things.</summary>
    public static void Dumbbell(Sketch s)
    {
        s.Shape(new PathBuilder().AddRoundedRect(new Rect(-40, -5, 80, 10), 4), Color.Hex("#c9c2b8"));
        foreach (var x in (ReadOnlySpan<float>)[-40, 28])
        {
            s.Shape(new PathBuilder().AddRoundedRect(new Rect(x, -22, 12, 44), 5), Sketch.Shade(Color.Hex("#5a5f6a"), -22, 22, 0.35f, 0.7f));
        }
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
