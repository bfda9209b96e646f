using Thimblecup.Engine.Mathematics;
using Thimblecup.Fight;
using Thimblecup.Frame;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>The text and card colours of the bug panel and the reveal.</summary>
public static class BugPanelColors
{
    public static readonly Color TextDefault = Color.Hex("#4a3426");
    public static readonly Color Uncommon = Color.Hex("#2f8fb0");
    public static readonly Color Rare = Color.Hex("#d08a12");
    public static readonly Color Positive = Color.Hex("#4f8a2f");
    public static readonly Color Negative = Color.Hex("#c0392b");

    /// <summary>Rarity names are written in their rarity's colour; an unknown rarity in black.</summary>
    public static Color Rarity(EBugRarity rarity) => rarity switch
    {
        EBugRarity.Common => TextDefault,
        EBugRarity.Uncommon => Uncommon,
        EBugRarity.Rare => Rare,
        _ => Color.Black,
    };

    /// <summary>A card's contour by its category, from the screens' palette.</summary>
    public static Color CardCategory(ECardCategory category) => UIParams.GetColorByCardCategory(category);
}
