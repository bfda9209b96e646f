/*
 * Sprites are drawn in code here with a vector painter, back to front: shadow first, then fills,
 * then texture and tinting inside a clip, and the ink edge last so it covers the clip's rim. The
 * larger pieces with paper or wood texture ask PaintedTextureStore for their texture and hand it a
 * paint callback, while the small controls paint theirs directly. Pieces meant to stretch go
 * through Sprite.FromTexture with borders in left, top, right, bottom order; the others become
 * plain sprites. Each set of borders is tied to the geometry painted beside it, so the two must
 * change together. No sprite is kept here between calls.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.UI;

/// <summary>
/// Paints the skin's pieces: paper panels, wooden buttons, the title ribbon and the small controls. Each
/// returns a sprite with nine-slice borders that keep corners, lips and shadows from stretching.
/// </summary>
internal static class UIPaint
{
    /// <summary>Texture height of a wooden button; the plank, its darker lip and the shadow below fit in it.</summary>
    public const int BUTTON_HEIGHT = 124;

    /// <summary>How far a pressed plank sinks towards its lip.</summary>
    public const int BUTTON_PRESS_DEPTH = 7;

    /// <summary>Space above the plank and below it (lip and shadow), so labels sit on the plank.</summary>
    public const int BUTTON_PLANK_TOP = 4;

    /// <summary>
    /// Leaves a plank 124 - 4 - 24 = 96 tall. The lip ends 10 lower, at 110, and the last 14 rows
    /// are left for the shadow.
    /// </summary>
    public const int BUTTON_PLANK_BOTTOM = 24;

    private const int BUTTON_WIDTH = 384;
    /// <summary>
    /// The lip has the plank's size but sits this much lower, so it must stay larger than
    /// BUTTON_PRESS_DEPTH: a pressed plank sinks 7 and still shows 3 of lip.
    /// </summary>
    private const int BUTTON_LIP = 10;
    private const float BUTTON_RADIUS = 18f;

    /// <summary>A sheet of warm paper with rounded corners, an ink edge and a soft shadow.</summary>
    public static Sprite PaperPanel(int size, float radius, float shadow, int seed, string name)
    {
        // The margins grow with the shadow, most of all below, where it is offset. A shadow of 10
        // gives 18 at the sides, 10 above and 28 below; a shadow of 0 still leaves 2, enough for
        // the outer half of the 3.5 wide ink edge.
        var side = MathF.Ceiling(shadow * 1.6f) + 2f;
        var top = MathF.Ceiling(shadow * 0.8f) + 2f;
        var bottom = MathF.Ceiling(shadow * 2.6f) + 2f;
        var body = new Rect(side, top, size - 2f * side, size - top - bottom);
        // Holds each argument that alters the picture, so panels differing only in seed or shadow
        // get separate keys. The invariant culture keeps fractions written alike under any
        // regional setting.
        var key = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{name} {size} {radius} {shadow} {seed}");
        var texture = PaintedTextureStore.LoadOrPaint(key, size, size, p =>
        {
            var shape = new PathBuilder().AddRoundedRect(body, radius);
            if (shadow > 0f)
            {
                p.DropShadow(shape, new Vector2(0f, shadow * 0.8f), shadow * 0.9f, GameColors.Shadow);
            }

            p.Fill(shape, new LinearGradient(new Vector2(0, body.Y), new Vector2(0, body.YMax),
                Color.Lerp(GameColors.Paper, Color.White, 0.25f), Color.Lerp(GameColors.Paper, GameColors.PaperShade, 0.55f)));
            // Inside the clip only the inner half of an edge stroke shows. With a radius of 20 the
            // two brown strokes, 26 and 10 wide, darken 13 and 5 pixels inward and overlap into a
            // stepped fade.
            p.Save();
            p.ClipToPath(shape);
            p.ApplyPaperTexture(Grow(body, 2f), 0.09f, 1f, seed);

            // Warm, slightly darker edges, as old paper has.
            p.Stroke(shape, new Color(0.55f, 0.38f, 0.18f, 0.10f), radius * 1.3f);
            p.Stroke(shape, new Color(0.55f, 0.38f, 0.18f, 0.12f), radius * 0.5f);
            // A negative Grow shrinks the body by 5, and the radius drops by the same amount to
            // stay parallel to the edge, but not below 2.
            p.Stroke(new PathBuilder().AddRoundedRect(Grow(body, -5f), MathF.Max(2f, radius - 5f)), new Color(1f, 1f, 1f, 0.35f), 2f);
            p.Restore();
            p.Stroke(shape, GameColors.Ink, 3.5f);
        }, name);
        // The border must hold the empty margin and the whole rounded corner, with 10 to spare. A
        // shadow of 10 and a radius of 20 give 18 + 30 = 48 on the left.
        var inset = radius + 10f;
        return Sprite.FromTexture(texture, new Vector4(side + inset, top + inset, side + inset, bottom + inset));
    }

    /// <summary>A wooden plank on a darker lip; pressed planks sink onto the lip, disabled ones go grey.</summary>
    public static Sprite WoodButton(EWoodButtonState state)
    {
        var texture = PaintedTextureStore.LoadOrPaint($"ui-wood-button-{state}", BUTTON_WIDTH, BUTTON_HEIGHT, p => PaintWoodButton(p, state), $"ui-wood-button-{state}");
        // The left 30 covers the 8 margin and the 18 radius. The top 32 also covers a pressed
        // plank, whose corner ends at 4 + 7 + 18 = 29.
        return Sprite.FromTexture(texture, new Vector4(30, 32, 30, 38));
    }

    /// <summary>A ribbon banner painted pale so an image colour tints it; its folded tails never stretch.</summary>
    public static Sprite Ribbon()
    {
        const int W = 720;
        const int H = 172;
        var texture = PaintedTextureStore.LoadOrPaint("ui-ribbon", W, H, p =>
        {
            var band = new Rect(96, 18, W - 192, 112);
            // The last point, halfway down at 105, cuts the notch in the tail's end. The inner end
            // at 124 runs under the band, which starts at 96, and the right tail mirrors this with
            // W - x.
            Span<Vector2> leftTail = stackalloc Vector2[] { new(14, 58), new(124, 58), new(124, 152), new(14, 152), new(44, 105) };
            Span<Vector2> rightTail = stackalloc Vector2[] { new(W - 14, 58), new(W - 124, 58), new(W - 124, 152), new(W - 14, 152), new(W - 44, 105) };
            var tails = new PathBuilder().AddPolygon(leftTail).AddPolygon(rightTail);
            p.DropShadow(tails, new Vector2(0, 5), 5f, GameColors.Shadow);
            p.Fill(tails, new LinearGradient(new Vector2(0, 58), new Vector2(0, 152), new Color(0.8f, 0.8f, 0.8f), new Color(0.7f, 0.7f, 0.7f)));
            p.Stroke(tails, GameColors.Ink, 3.5f);

            // The folds where the band turns back into its tails.
            Span<Vector2> leftFold = stackalloc Vector2[] { new(96, 128), new(124, 128), new(124, 152) };
            Span<Vector2> rightFold = stackalloc Vector2[] { new(W - 96, 128), new(W - 124, 128), new(W - 124, 152) };
            // The triangles start at 128, just above the band's lower edge at 130, so the band
            // painted next hides their top line.
            var folds = new PathBuilder().AddPolygon(leftFold).AddPolygon(rightFold);
            p.Fill(folds, new Color(0.5f, 0.5f, 0.5f));
            p.Stroke(folds, GameColors.Ink, 3f);

            // Painted after the tails and folds so that it covers their inner ends and drops its
            // shadow on them.
            var shape = new PathBuilder().AddRoundedRect(band, 10f);
            p.DropShadow(shape, new Vector2(0, 6), 6f, GameColors.Shadow);
            p.Fill(shape, new LinearGradient(new Vector2(0, band.Y), new Vector2(0, band.YMax), Color.White, new Color(0.84f, 0.84f, 0.84f)));
            p.Save();
            p.ClipToPath(shape);
            p.ApplyPaperTexture(Grow(band, 2f), 0.07f, 1f, 9);
            p.Stroke(new PathBuilder().MoveTo(band.X, band.Y + 12).LineTo(band.XMax, band.Y + 12), new Color(1f, 1f, 1f, 0.55f), 3f);
            p.Stroke(new PathBuilder().MoveTo(band.X, band.YMax - 12).LineTo(band.XMax, band.YMax - 12), new Color(0f, 0f, 0f, 0.12f), 3f);
            p.Restore();
            p.Stroke(shape, GameColors.Ink, 3.5f);
        }, "ui-ribbon");
        // Tails end at 124, inside the 140 borders, so only the plain middle 440 pixels stretch.
        // The zero top and bottom borders mean a height other than 172 scales the whole picture
        // vertically.
        return Sprite.FromTexture(texture, new Vector4(140, 0, 140, 0));
    }

    /// <summary>Text boxes, dropdowns and check boxes: pale paper with an ink edge and a faint inner shadow.</summary>
    public static Sprite Field()
    {
        const int S = 72;
        var texture = Painter.MakeTexture(S, S, p =>
        {
            var r = new Rect(3, 3, S - 6, S - 6);
            var shape = new PathBuilder().AddRoundedRect(r, 12f);
            p.Fill(shape, Color.White);
            p.Save();
            p.ClipToPath(shape);
            // Centred 3 below the top edge and 6 wide, the line fills exactly the first 6 rows;
            // the clip trims it to the rounded corners.
            p.Stroke(new PathBuilder().MoveTo(r.X, r.Y + 3).LineTo(r.XMax, r.Y + 3), new Color(0.3f, 0.2f, 0.1f, 0.14f), 6f);
            p.Restore();
            p.Stroke(shape, GameColors.Ink, 2.5f);
        }, "ui-field");
        return Sprite.FromTexture(texture, new Vector4(20));
    }

    /// <summary>Slider tracks and fills, tinted by the skin.</summary>
    public static Sprite Track()
    {
        var texture = Painter.MakeTexture(52, 28, p =>
        {
            var shape = new PathBuilder().AddRoundedRect(new Rect(2, 2, 48, 24), 12f);
            p.Fill(shape, Color.White);
            p.Stroke(shape, GameColors.Ink, 2.5f);
        }, "ui-track");
        // The borders of 14 hold the round ends, 2 of margin plus the 12 radius. They use up the
        // full height of 28, leaving only a 24 wide middle to stretch.
        return Sprite.FromTexture(texture, new Vector4(14));
    }

    public static Sprite Knob()
    {
        return new Sprite(Painter.MakeTexture(56, 60, p =>
        {
            // Sits 3 above the middle of the texture, leaving 10 rows under the disc for its
            // shadow and 4 above.
            var c = new Vector2(28, 27);
            p.DropShadow(PathBuilder.Circle(c, 23f), new Vector2(0, 3), 3f, GameColors.Shadow);
            p.Fill(PathBuilder.Circle(c, 23f), new RadialGradient(c - new Vector2(6, 8), 30f, Color.White, new Color(0.85f, 0.85f, 0.85f)));
            p.Stroke(PathBuilder.Circle(c, 23f), GameColors.Ink, 3f);
        }, "ui-knob"));
    }

    public static Sprite Check()
    {
        return new Sprite(Painter.MakeTexture(48, 48, p =>
            p.Stroke(new PathBuilder().MoveTo(10, 25).LineTo(20, 35).LineTo(39, 12), Color.White, new StrokeStyle(7f)), "ui-check"));
    }

    public static Sprite Arrow()
    {
        return new Sprite(Painter.MakeTexture(32, 32, p =>
        {
            Span<Vector2> tri = stackalloc Vector2[] { new(6, 11), new(26, 11), new(16, 24) };
            p.Fill(new PathBuilder().AddPolygon(tri), Color.White);
            p.Stroke(new PathBuilder().AddPolygon(tri), Color.White, 3f);
        }, "ui-arrow"));
    }

    /// <summary>A cream symbol with an ink edge, to sit on a wooden button.</summary>
    public static Sprite Icon(EUIIcon icon)
    {
        const int S = 64;
        return new Sprite(Painter.MakeTexture(S, S, p =>
        {
            var shape = new PathBuilder();
            switch (icon)
            {
                case EUIIcon.Pause:
                    shape.AddRoundedRect(new Rect(14, 12, 13, 40), 4f).AddRoundedRect(new Rect(37, 12, 13, 40), 4f);
                    break;
                // Any icon other than Pause is drawn as a triangle pointing right, so a new icon
                // needs its own case.
                default:
                    Span<Vector2> tri = stackalloc Vector2[] { new(19, 11), new(52, 32), new(19, 53) };
                    shape.AddPolygon(tri);
                    break;
            }

            // Stroked before the fill, which then hides the inner half and leaves 3.5 of ink
            // outside the symbol. The pause bars, 10 apart, keep a gap of 3.
            p.Stroke(shape, GameColors.Ink, 7f);
            p.Fill(shape, GameColors.Cream);
        }, $"ui-icon-{icon}"));
    }

    private static void PaintWoodButton(Painter p, EWoodButtonState state)
    {
        var (light, mid, lip, grain) = state switch
        {
            EWoodButtonState.Hover => (Color.Hex("#f2c585"), Color.Hex("#d9975a"), Color.Hex("#915a33"), 0.26f),
            EWoodButtonState.Pressed => (Color.Hex("#d49556"), Color.Hex("#b87640"), Color.Hex("#7d4a29"), 0.3f),
            EWoodButtonState.Disabled => (Color.Hex("#cfc5b6"), Color.Hex("#b3a795"), Color.Hex("#8f8475"), 0.14f),
            _ => (GameColors.WoodLight, GameColors.Wood, GameColors.WoodDark, 0.28f),
        };
        var plankHeight = BUTTON_HEIGHT - BUTTON_PLANK_TOP - BUTTON_PLANK_BOTTOM;
        var sink = state == EWoodButtonState.Pressed ? BUTTON_PRESS_DEPTH : 0;
        var lipRect = new Rect(8, BUTTON_PLANK_TOP + BUTTON_LIP, BUTTON_WIDTH - 16, plankHeight);
        // Only the plank moves when pressed: its top goes from 4 to 11 while the lip stays at 14,
        // so the button's outline at the bottom keeps its place.
        var plankRect = new Rect(8, BUTTON_PLANK_TOP + sink, BUTTON_WIDTH - 16, plankHeight);
        var lipShape = new PathBuilder().AddRoundedRect(lipRect, BUTTON_RADIUS);
        var plankShape = new PathBuilder().AddRoundedRect(plankRect, BUTTON_RADIUS);

        p.DropShadow(lipShape, new Vector2(0, sink > 0 ? 2 : 4), sink > 0 ? 3f : 4.5f, GameColors.Shadow);
        p.Fill(lipShape, lip);
        p.Stroke(lipShape, GameColors.Ink, 3f);

        p.Fill(plankShape, new LinearGradient(new Vector2(0, plankRect.Y), new Vector2(0, plankRect.YMax), light, mid));
        p.Save();
        p.ClipToPath(plankShape);
        p.ApplyWoodGrain(Grow(plankRect, 2f), grain, 1.4f, 3);

        // A lighter top edge reads as light falling on the plank.
        var shine = state == EWoodButtonState.Disabled ? 0.22f : 0.4f;
        // The inset of 20 exceeds the corner radius of 18, so the highlight stays on the straight
        // part of the edge.
        p.Stroke(new PathBuilder().MoveTo(plankRect.X + 20, plankRect.Y + 7).LineTo(plankRect.XMax - 20, plankRect.Y + 7), new Color(1f, 0.97f, 0.9f, shine), 4f);
        p.Stroke(plankShape, new Color(0.35f, 0.18f, 0.06f, 0.16f), 10f);
        p.Restore();
        p.Stroke(plankShape, GameColors.Ink, 3f);
    }

    /// <summary>
    /// Moves each side out by the given amount, or in when it is negative. Texture areas are grown
    /// by 2 so they reach past the clip's edge.
    /// </summary>
    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);
}
