using System.Globalization;
using Thimblecup.Translation;

namespace Thimblecup.World.Shop.Screen;

/// <summary>A consumable on the counter (the candy pack, the honey): its price on the tag and a panel with the buy button.</summary>
public abstract class ShopConsumable : ShopOffer
{
    private ShopConsumableParts? _parts;

    internal ShopConsumableParts Parts => _parts ?? throw new InvalidOperationException($"{GetType().Name} has not been wired");

    internal void Wire(ShopConsumableParts parts, ShopOfferParts offer)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
        WireOffer(offer);
    }

    public override void Refresh()
    {
        var offer = GetOffer();
        Parts.CostText.Text = offer.CostText;
        Parts.DescriptionText.Text = TranslatorUtils.Format(DescriptionFormat, offer.Count);
        Parts.InfoPanel.Refresh(offer);
    }

    /// <summary>The panel's buy button: the stall checks the money again and refuses with the impossible sound.</summary>
    public void OnBuyButtonClicked()
    {
        if (Buy())
        {
            ShopUIManager.Refresh();
        }

        KeepSelectionUsable();
    }

    /// <summary>The panel's description, {0} being how many one purchase gives.</summary>
    protected abstract string DescriptionFormat { get; }

    protected abstract ConsumableOffer GetOffer();

    protected abstract bool Buy();
}
