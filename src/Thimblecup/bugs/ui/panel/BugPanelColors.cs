using Thimblecup.Engine.Mathematics;
using Thimblecup.Fight;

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

    /// <summary>A card's contour by its category; none is transparent.</summary>
    public static Color CardCategory(ECardCategory category) => category switch
    {
        ECardCategory.Buff => Color.Hex("#5fae4a"),
        ECardCategory.Debuff => Color.Hex("#8a5ab8"),
        ECardCategory.Knockback => Color.Hex("#d9603b"),
        ECardCategory.Special => Color.Hex("#3f86c9"),
        ECardCategory.SpecialBuff => Color.Hex("#e0a92a"),
        _ => Color.Clear,
    };
}
