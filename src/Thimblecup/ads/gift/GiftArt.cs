/*
 * Paints the gift box in code and caches it as two sprites. Each property paints on its first read
 * and then returns the same sprite until Reset clears it. Both use PaintBox, which draws in a 100
 * by 100 space scaled to the texture, so one set of coordinates serves both sizes.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Frame;

namespace Thimblecup.Ads.Gift;

/// <summary>The wrapped gift box, painted once: small on the table's gift tags, large on the gift card.</summary>
public static class GiftArt
{
    private static Sprite? _small;
    private static Sprite? _large;

    public static Sprite Small => _small ??= new Sprite(Painter.MakeTexture(72, 72, p => PaintBox(p, 72f), "gift-box-small"));

    public static Sprite Large => _large ??= new Sprite(Painter.MakeTexture(220, 220, p => PaintBox(p, 220f), "gift-box-large"));

    /// <summary>A red box with a golden ribbon and bow, ink-outlined, in a <paramref name="size"/> square.</summary>
    private static void PaintBox(Painter p, float size)
    {
        p.Scale(size / 100f);
        // The width is in the 100-unit space, so it is scaled too: 3.2 x 0.72 is about 2.3 pixels
        // on the small box, 2.2 x 2.2 about 4.8 on the large. The small box thus gets the heavier
        // outline for its size.
        var ink = size < 100f ? 3.2f : 2.2f;

        var body = new PathBuilder().AddRoundedRect(new Rect(16, 44, 68, 48), 5f);
        p.DropShadow(body, new Vector2(0, 3), 4f, GameColors.Shadow);
        p.Fill(body, UIParams.ColorGiftWrap);
        p.Save();
        // The clip keeps the square-cornered bands inside the rounded body. It is lifted before
        // the outline is stroked, which would otherwise lose its outer half.
        p.ClipToPath(body);
        p.FillRect(new Rect(16, 44, 68, 8), UIParams.ColorGiftWrapShade);
        p.FillRect(new Rect(44, 44, 12, 48), UIParams.ColorGiftRibbon);
        p.Restore();
        p.Stroke(body, GameColors.Ink, ink);

        // Painted after the body to cover its top edge: the lid spans y 32 to 48, while the body
        // starts at 44.
        var lid = new PathBuilder().AddRoundedRect(new Rect(10, 32, 80, 16), 5f);
        p.Fill(lid, UIParams.ColorGiftWrap);
        p.Save();
        p.ClipToPath(lid);
        p.FillRect(new Rect(44, 32, 12, 16), UIParams.ColorGiftRibbon);
        p.Restore();
        p.Stroke(lid, GameColors.Ink, ink);

        // The bow: two loops and a knot.
        foreach (var side in new[] { -1f, 1f })
        {
            // The loops are centred at x 37 and 63; the knot at 50 is painted after them, over the
            // place where they meet.
            var loop = new PathBuilder().AddEllipse(new Vector2(50f + side * 13f, 22f), 14f, 9f);
            p.Outline(loop, UIParams.ColorGiftRibbon, ink, GameColors.Ink);
            p.FillEllipse(new Vector2(50f + side * 13f, 22f), 6f, 3.5f, new Color(0.55f, 0.35f, 0.05f, 0.35f));
        }

        p.Outline(new PathBuilder().AddCircle(new Vector2(50f, 25f), 7f), UIParams.ColorGiftRibbon, ink, GameColors.Ink);
        p.FillEllipse(new Vector2(30f, 60f), 6f, 10f, new Color(1f, 1f, 1f, 0.18f));
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _small = null;
        _large = null;
    }
}
