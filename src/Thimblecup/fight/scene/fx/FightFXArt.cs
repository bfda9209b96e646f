/*
 * Paints the fight's effect pictures in code, each on a fixed pixel canvas, by handing
 * Painter.MakeTexture a size, a painting callback and a texture name. The painters share no state
 * and read none of the colour fields here: a tint takes effect only when a caller passes it in. Y
 * grows downwards, and later shapes cover earlier ones, so glows and wide dark strokes come first.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Fight.Scene.FX;

/// <summary>The fight's effect pictures: the kick star, the wind gust, the buff and debuff arrows, the special sparkle and swirl, a twinkle, a dust puff and the bugs' ground shadow.</summary>
internal static class FightFXArt
{
    public static readonly Color BuffColor = Color.Hex("#7fd05a");
    public static readonly Color DebuffColor = Color.Hex("#9a6ad0");
    public static readonly Color SpecialBuffColor = Color.Hex("#ffd35a");
    public static readonly Color SpecialColor = Color.Hex("#5fb0f0");

    public static Texture BugShadow() => Painter.MakeTexture(220, 60, p =>
        p.FillEllipse(new Vector2(110, 30), 100, 22, new RadialGradient(new Vector2(110, 30), 100, new Color(0.12f, 0.07f, 0.04f, 0.4f), new Color(0.12f, 0.07f, 0.04f, 0f))), "fight bug shadow");

    /// <summary>A comic impact star, the size of a kick of the default strength at scale 1.</summary>
    public static Texture Kick() => Painter.MakeTexture(220, 220, p =>
    {
        var c = new Vector2(110, 110);
        p.FillCircle(c, 105, new RadialGradient(c, 105, Color.Hex("#fff2b0").WithAlpha(0.6f), Color.Hex("#fff2b0").WithAlpha(0f)));
        p.Outline(new PathBuilder().AddStar(c, 92, 44, 9, 0.2f), new RadialGradient(c, 92, Color.Hex("#fff6c8"), Color.Hex("#f29a2a")), 4f);
        // Its 48 pixel points reach just past the 44 pixel notches of the star behind, so the
        // orange shows mostly in the outer rays.
        p.Outline(new PathBuilder().AddStar(c, 48, 24, 7, 0.5f), Color.Hex("#ffffff"), 3f, Color.Hex("#e0603f"));
    }, "fight kick");

    /// <summary>Curling streaks of a gust blowing to the right.</summary>
    public static Texture Wind() => Painter.MakeTexture(420, 220, p =>
    {
        var white = new Color(1f, 1f, 1f, 0.85f);
        for (var i = 0; i < 4; i++)
        {
            var y = 40 + i * 46f;
            // The four streaks sit 46 pixels apart, at y 40, 86, 132 and 178, and shrink at both
            // ends: the first runs from x 20 to 360, the last from 74 to 300.
            var streak = new PathBuilder().MoveTo(20 + i * 18, y).CubicTo(new Vector2(160, y - 22), new Vector2(280, y + 22), new Vector2(360 - i * 20, y));
            // Ink goes first: the 7 pixel white stroke then leaves 2.5 pixels of the 12 pixel one
            // showing on either side.
            p.Stroke(streak, GameColors.Ink.WithAlpha(0.35f), 12f);
            p.Stroke(streak, white, 7f);
        }

        var curl = new PathBuilder().AddArc(new Vector2(360, 90), 34, MathF.PI, MathF.PI * 1.5f);
        p.Stroke(curl, GameColors.Ink.WithAlpha(0.35f), 12f);
        p.Stroke(curl, white, 7f);
    }, "fight wind");

    public static Texture Arrow(bool up, Color colour) => Painter.MakeTexture(90, 110, p =>
    {
        // The down arrow is the up arrow with each y replaced by 110 - y, so 6 becomes 104 and 50
        // becomes 60; change both together to keep them mirrored.
        var arrow = up
            ? PathBuilder.Polygon(new Vector2(45, 6), new Vector2(84, 50), new Vector2(60, 50), new Vector2(60, 104), new Vector2(30, 104), new Vector2(30, 50), new Vector2(6, 50))
            : PathBuilder.Polygon(new Vector2(45, 104), new Vector2(84, 60), new Vector2(60, 60), new Vector2(60, 6), new Vector2(30, 6), new Vector2(30, 60), new Vector2(6, 60));
        p.Outline(arrow, new LinearGradient(new Vector2(0, 6), new Vector2(0, 104), Color.Lerp(colour, Color.White, 0.35f), colour), 3.5f);
    }, up ? "fight buff arrow" : "fight debuff arrow");

    public static Texture Sparkle(Color colour) => Painter.MakeTexture(140, 140, p =>
    {
        var c = new Vector2(70, 70);
        p.FillCircle(c, 68, new RadialGradient(c, 68, colour.WithAlpha(0.5f), colour.WithAlpha(0f)));
        p.Outline(new PathBuilder().AddStar(c, 58, 16, 4), Color.Lerp(colour, Color.White, 0.5f), 3f);
        p.Outline(new PathBuilder().AddStar(c, 30, 9, 4, MathF.PI / 4f), Color.White, 2f);
    }, "fight sparkle");

    public static Texture Swirl(Color colour) => Painter.MakeTexture(160, 160, p =>
    {
        var c = new Vector2(80, 80);
        p.FillCircle(c, 76, new RadialGradient(c, 76, colour.WithAlpha(0.4f), colour.WithAlpha(0f)));
        for (var i = 0; i < 3; i++)
        {
            // Radii are 30, 44 and 58 and start angles 0, 2.1 and 4.2 radians, close to a third of
            // a turn apart, so the 216 degree arcs open in different directions.
            var arc = new PathBuilder().AddArc(c, 30 + i * 14, i * 2.1f, MathF.PI * 1.2f);
            p.Stroke(arc, GameColors.Ink.WithAlpha(0.4f), 9f);
            p.Stroke(arc, Color.Lerp(colour, Color.White, 0.3f + i * 0.2f), 5f);
        }
    }, "fight swirl");

    public static Texture Twinkle() => Painter.MakeTexture(40, 40, p =>
        p.Fill(new PathBuilder().AddStar(new Vector2(20, 20), 18, 4, 4), Color.Hex("#fff6c8")), "fight twinkle");

    public static Texture Dust() => Painter.MakeTexture(200, 110, p =>
    {
        // The circles overlap and span x 26 to 178 and y 10 to 104, which leaves room for the
        // outline inside the 200 by 110 canvas.
        var puff = new PathBuilder().AddCircle(new Vector2(60, 70), 34).AddCircle(new Vector2(105, 52), 42).AddCircle(new Vector2(148, 72), 30);
        p.Fill(puff, Color.Hex("#f3ead6").WithAlpha(0.9f));
        p.Stroke(puff, GameColors.InkSoft.WithAlpha(0.5f), 3f);
    }, "fight dust");
}
