/*
 * Holds the fixed colours shared by the map's painters, with helpers that pick a rarity's colour
 * or blend a colour towards the card or the ink.
 */
using Thimblecup.Art.UI;
using Thimblecup.Bugs;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>The colours of the map table and the bugpedia.</summary>
public static class MapPalette
{
    public static readonly Color Ink = Color.Hex("#2b1d16");
    public static readonly Color InkSoft = Color.Hex("#5a4030");
    public static readonly Color Paper = Color.Hex("#f3e4c2");
    public static readonly Color PaperDark = Color.Hex("#e2cc9c");
    public static readonly Color Card = Color.Hex("#fbf3df");
    public static readonly Color Wood = Color.Hex("#9a6138");
    public static readonly Color WoodDark = Color.Hex("#6e3f22");
    public static readonly Color TextPositive = Color.Hex("#3f8a3a");
    public static readonly Color TextNegative = Color.Hex("#c2412f");
    public static readonly Color Silhouette = Color.Hex("#3a2c24");
    public static readonly Color Lock = Color.Hex("#b98a3c");

    public static readonly Color Common = Color.Hex("#6fae57");
    public static readonly Color Uncommon = Color.Hex("#4f8fd0");
    public static readonly Color Rare = Color.Hex("#e2a72a");

    /// <summary>
    /// Any value other than Rare or Uncommon gets the Common green, so a new rarity would show as
    /// common until it has its own case here.
    /// </summary>
    public static Color ForRarity(EBugRarity rarity) => rarity switch
    {
        EBugRarity.Rare => Rare,
        EBugRarity.Uncommon => Uncommon,
        _ => Common,
    };

    /// <summary>A paler wash of a colour, for backgrounds behind pictures.</summary>
    public static Color Pale(Color color, float amount = 0.7f) => Color.Lerp(color, Card, amount);

    /// <summary>
    /// Blends towards the brown Ink rather than black, so shades stay warm. An amount of 0 returns
    /// the colour unchanged and 1 gives Ink.
    /// </summary>
    public static Color Darker(Color color, float amount = 0.35f) => Color.Lerp(color, Ink, amount);
}
