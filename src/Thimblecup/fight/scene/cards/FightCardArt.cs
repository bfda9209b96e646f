/*
 * Paints the fight card's pieces in code, each call making a new texture. The stretchable pieces
 * (paper, contour, glow and back) go through Sliced, which paints a 128-pixel square and wraps it
 * as a sprite with fixed borders, so one picture fits cards of different sizes. The cost drop and
 * the counter badge are plain textures of their own size. FightCardBuilder lays the pieces over
 * each other, so their insets and outlines have to agree.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Fight.Scene.Cards;

/// <summary>The fight card's pieces: the paper face, the category contour (painted white, tinted at run time), the honey-drop cost gauge, the hover glow, the play counter and the opponent's card back.</summary>
internal static class FightCardArt
{
    private const int SIZE = 128;
    private const float RADIUS = 18f;

    public static Sprite Paper() => Sliced(p =>
    {
        var body = new PathBuilder().AddRoundedRect(new Rect(10, 10, SIZE - 20, SIZE - 20), RADIUS - 6);
        p.Fill(body, new LinearGradient(new Vector2(0, 10), new Vector2(0, SIZE - 10), Color.Hex("#fffaf0"), Color.Hex("#f1e2c4")));
        // The clip keeps the paper grain inside the rounded shape. It is lifted before the stroke,
        // which would otherwise lose the half of its width that lies outside the path.
        p.Save();
        p.ClipToPath(body);
        p.ApplyPaperTexture(new Rect(0, 0, SIZE, SIZE), 0.1f, 1f, 9);
        p.Restore();
        p.Stroke(body, GameColors.Ink.WithAlpha(0.6f), 2f);
    }, "fight card paper");

    public static Sprite Contour() => Sliced(p =>
    {
        // The shape ends at y 121 of 128, leaving 7 pixels below it for the shadow.
        var shape = new PathBuilder().AddRoundedRect(new Rect(4, 3, SIZE - 8, SIZE - 10), RADIUS);
        p.DropShadow(shape, new Vector2(0, 4), 4f, GameColors.Shadow);
        // Near-white shades let the category colour set by Card.Initialize come through while
        // keeping a slight darkening towards the bottom.
        p.Fill(shape, new LinearGradient(new Vector2(0, 0), new Vector2(0, SIZE), Color.White, Color.Hex("#d8d8d8")));
        p.Stroke(shape, GameColors.Ink, 3.5f);
    }, "fight card contour");

    public static Sprite Glow() => Sliced(p =>
    {
        // Six nested outlines, 2 pixels apart and 3 wide, overlap into one soft band. Alpha climbs
        // inwards from 0.16 to 0.41.
        for (var i = 0; i < 6; i++)
        {
            var shape = new PathBuilder().AddRoundedRect(new Rect(2 + i * 2, 2 + i * 2, SIZE - 4 - i * 4, SIZE - 4 - i * 4), RADIUS + 6 - i);
            p.Stroke(shape, Color.Hex("#fff2b0").WithAlpha(0.16f + i * 0.05f), 3f);
        }
    }, "fight card glow");

    public static Sprite Back() => Sliced(p =>
    {
        var shape = new PathBuilder().AddRoundedRect(new Rect(4, 3, SIZE - 8, SIZE - 10), RADIUS);
        p.DropShadow(shape, new Vector2(0, 4), 4f, GameColors.Shadow);
        p.Fill(shape, new LinearGradient(new Vector2(0, 0), new Vector2(0, SIZE), Color.Hex("#c94b3c"), Color.Hex("#8e2e2a")));
        p.Save();
        p.ClipToPath(shape);
        // The stripes slant by a full SIZE, so they start at -SIZE to reach the lower left corner
        // as well.
        for (var x = -SIZE; x < SIZE * 2; x += 14)
        {
            p.StrokeLine(new Vector2(x, 0), new Vector2(x + SIZE, SIZE), Color.Hex("#fff6e0").WithAlpha(0.12f), 4f);
        }

        p.Restore();
        p.Stroke(shape, GameColors.Ink, 3.5f);
        p.Stroke(new PathBuilder().AddRoundedRect(new Rect(14, 13, SIZE - 28, SIZE - 30), RADIUS - 8), Color.Hex("#f2b441"), 3f);
    }, "fight card back");

    /// <summary>A honey drop: the empty one is the gauge's glass, the filled one its honey.</summary>
    public static Texture CostDrop(bool filled) => Painter.MakeTexture(96, 112, p =>
    {
        // Both versions use this one outline, so the honey covers the glass exactly at any fill
        // level. Only the glass casts a shadow, which keeps it from being drawn twice.
        var drop = new PathBuilder().MoveTo(48, 6).CubicTo(new Vector2(60, 30), new Vector2(88, 52), new Vector2(88, 72))
            .CubicTo(new Vector2(88, 94), new Vector2(70, 108), new Vector2(48, 108)).CubicTo(new Vector2(26, 108), new Vector2(8, 94), new Vector2(8, 72))
            .CubicTo(new Vector2(8, 52), new Vector2(36, 30), new Vector2(48, 6)).Close();
        if (filled)
        {
            p.Fill(drop, new LinearGradient(new Vector2(0, 10), new Vector2(0, 108), Color.Hex("#ffd35a"), Color.Hex("#e08a12")));
            p.FillEllipse(new Vector2(34, 62), 8, 14, new Color(1f, 1f, 1f, 0.45f));
            p.Stroke(drop, GameColors.Ink, 4f);
        }
        else
        {
            p.DropShadow(drop, new Vector2(0, 3), 3f, GameColors.Shadow);
            p.Fill(drop, Color.Hex("#f3e6c8"));
            p.Stroke(drop, GameColors.Ink, 4f);
        }
    }, filled ? "fight cost drop fill" : "fight cost drop");

    public static Texture CounterBadge() => Painter.MakeTexture(64, 64, p =>
    {
        // Reaching 29 pixels from the centre, the star stops 3 short of the texture's edge, which
        // leaves room for the outline.
        var star = new PathBuilder().AddStar(new Vector2(32, 32), 29, 20, 10);
        p.Outline(star, new RadialGradient(new Vector2(26, 24), 34, Color.Hex("#8fd0ff"), Color.Hex("#3f86c9")), 3f);
    }, "fight card counter");

    private static Sprite Sliced(Action<Painter> paint, string name)
    {
        var texture = Painter.MakeTexture(SIZE, SIZE, paint, name);
        // The border is 30 pixels, leaving a middle of 68 to stretch. Corners of the paper,
        // contour and back must end inside it: the paper's, for example, end at 10 + 12 = 22.
        const float BORDER = RADIUS + 12f;
        return Sprite.FromTexture(texture, new Vector4(BORDER, BORDER, BORDER, BORDER));
    }
}
