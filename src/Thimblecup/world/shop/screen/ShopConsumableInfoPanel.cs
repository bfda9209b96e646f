using Thimblecup.Engine.Core;
using Thimblecup.Frame;

namespace Thimblecup.World.Shop.Screen;

/// <summary>The panel of the candy pack or the honey: the price, red while the player cannot pay it, and the buy button, usable when they can.</summary>
public sealed class ShopConsumableInfoPanel : Component
{
    private ShopConsumableInfoPanelParts? _parts;

    internal ShopConsumableInfoPanelParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(ShopConsumableInfoPanel)} has not been wired");

    internal void Wire(ShopConsumableInfoPanelParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public void Refresh(ConsumableOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        var parts = Parts;
        parts.CostText.Text = offer.PanelCostText;
        parts.CostText.Color = offer.CanAfford ? UIParams.ColorTextPositive : UIParams.ColorTextNegative;
        parts.BuyButton.Interactable = offer.CanBuy;
    }
}
