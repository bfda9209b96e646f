using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Shop.Screen;

/// <summary>One equipment offer's card: name, the price tag (level on sale and its price), level pips, the max and upgradable tags, and its panel.</summary>
public sealed class ShopItemParts
{
    public required EquipmentDataObject EquipmentDataObject { get; init; }

    /// <summary>The stall that works out the offer and makes the purchase.</summary>
    public required ShopStall Stall { get; init; }

    public required Label NameText { get; init; }

    public required Label LevelText { get; init; }

    public required Label CostText { get; init; }

    public required SceneObject MaxTag { get; init; }

    public required SceneObject UpgradableTag { get; init; }

    /// <summary>One pip per level, as many as the most levels any piece has; the extra ones hide.</summary>
    public required Image[] Pips { get; init; }

    public required ShopItemInfoPanel InfoPanel { get; init; }
}
