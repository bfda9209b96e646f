namespace Thimblecup.World.Shop;

/// <summary>
/// What the shop shows for one piece of equipment, computed from the player's values at the moment it is asked for.
/// <see cref="Level"/> is the level held as saved; the texts never show a level past the maximum.
/// </summary>
public sealed record EquipmentOffer(
    EquipmentDataObject Equipment,
    int Level,
    int Cost,
    int RequiredBadgeLevel,
    bool HasRequiredBadge,
    bool CanAfford,
    EShopRefusal Refusal,
    string LevelText,
    string CostText,
    string PanelCostText,
    string PanelText,
    string BadgeTooltip,
    string EquippedLevelText,
    string EquippedTooltip)
{
    /// <summary>The buy button's state and the upgradable tag: a price above 0, enough money, the badge.</summary>
    public bool CanBuy => Refusal == EShopRefusal.None;

    /// <summary>The max tag and the panel's max section, shown at or above the highest level.</summary>
    public bool IsMaxLevel => Refusal == EShopRefusal.MaxLevel;

    /// <summary>Whether a next level has a price (the panel's upgrade section); false at the max and below level 1.</summary>
    public bool IsOnSale => Cost > 0;

    /// <summary>Whether the panel carries the badge element: the one gate flag of the record.</summary>
    public bool ShowsBadge => Equipment.RequiresBadge;
}
