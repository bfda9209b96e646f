/*
 * Holds the fixed paints of card pictures and derives the rest from them. Category turns a card
 * category into its base colour, and Light and Dark then shade that or another colour for
 * gradients, glows and shadows. Both shading methods put the input's alpha back, so callers can
 * set transparency separately.
 */
using Thimblecup.Frame;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Fight;

namespace Thimblecup.Art.Cards;

/// <summary>The colours of card pictures and modifier icons: the category backdrops and the motifs' own paints.</summary>
internal static class CardPalette
{
    public static readonly Color Ink = Color.Hex("#2b1d16");
    /// <summary>
    /// Light blends towards this colour, so changing it shifts every shade made there.
    /// </summary>
    public static readonly Color Cream = Color.Hex("#fff6e0");
    /// <summary>
    /// The tint that Dark leans to, so a change here alters the shadows made there.
    /// </summary>
    public static readonly Color Plum = Color.Hex("#3a2036");

    public static readonly Color Strength = Color.Hex("#e8674a");
    public static readonly Color Defense = Color.Hex("#4d92d4");
    public static readonly Color Energy = Color.Hex("#f5c02c");
    public static readonly Color Skin = Color.Hex("#f6c7a0");
    public static readonly Color Leather = Color.Hex("#b5653a");
    public static readonly Color Wind = Color.Hex("#eaf6fb");
    public static readonly Color Honey = Color.Hex("#f2a92a");
    public static readonly Color Leaf = Color.Hex("#79b356");
    public static readonly Color Stone = Color.Hex("#a39a8f");
    public static readonly Color Wood = Color.Hex("#c5854a");
    public static readonly Color Paper = Color.Hex("#fbf3df");
    public static readonly Color Gold = Color.Hex("#f3c64a");
    public static readonly Color Up = Color.Hex("#6cc24a");
    public static readonly Color Down = Color.Hex("#e0483a");
    public static readonly Color Stink = Color.Hex("#9bbf4a");
    public static readonly Color Mud = Color.Hex("#7a5334");
    public static readonly Color Night = Color.Hex("#3e3f7a");
    public static readonly Color Moon = Color.Hex("#fbe7a1");
    public static readonly Color Sap = Color.Hex("#e08a1e");
    public static readonly Color Shell = Color.Hex("#6aa35a");
    public static readonly Color Crab = Color.Hex("#c23b30");
    public static readonly Color Beetle = Color.Hex("#4a7fb8");
    public static readonly Color Bee = Color.Hex("#f4c430");
    public static readonly Color Ant = Color.Hex("#9a4a32");
    public static readonly Color Pink = Color.Hex("#f28fb0");
    public static readonly Color Water = Color.Hex("#7cc0e8");
    public static readonly Color Glass = Color.Hex("#cfe9f5");

    /// <summary>The category colour the card's contour shows, grey for none.</summary>
    public static Color Category(ECardCategory category)
    {
        // Zero alpha is read as "no colour for this category" and swapped for the grey, so a
        // backdrop is never built on a transparent base.
        var c = UIParams.GetColorByCardCategory(category);
        return c.A > 0f ? c : Color.Hex("#b8aa98");
    }

    /// <summary>Towards cream: picture-book lights are warm, never white.</summary>
    public static Color Light(Color c, float k) => Color.Lerp(c, Cream, k).WithAlpha(c.A);

    /// <summary>Keeps <paramref name="k"/> of the brightness and leans to plum, never to black.</summary>
    public static Color Dark(Color c, float k)
    {
        // Brightness is scaled first and the plum added after, in proportion to the darkening: k =
        // 0.8 mixes in 7%, k = 1 none, and k = 0 gives 35% plum instead of black.
        var d = new Color(c.R * k, c.G * k, c.B * k, c.A);
        // The blend also moves alpha towards that of Plum, so the input's own alpha is restored at
        // the end.
        return Color.Lerp(d, Plum, (1f - k) * 0.35f).WithAlpha(c.A);
    }
}
