using Thimblecup.Engine.UI;

namespace Thimblecup.World.Shop.Screen;

/// <summary>A consumable offer: its price on the tag, and its panel.</summary>
public sealed class ShopConsumableParts
{
    public required Label CostText { get; init; }

    public required ShopConsumableInfoPanel InfoPanel { get; init; }

    /// <summary>The panel's description, which says how many one purchase gives.</summary>
    public required Label DescriptionText { get; init; }
}
