using Thimblecup.Engine.UI;

namespace Thimblecup.World.Shop.Screen;

/// <summary>A consumable's panel: its price in the colour of what the player can pay, and the buy button.</summary>
public sealed class ShopConsumableInfoPanelParts
{
    public required Label CostText { get; init; }

    public required Button BuyButton { get; init; }
}
