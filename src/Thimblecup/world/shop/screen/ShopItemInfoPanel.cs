using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Translation;

namespace Thimblecup.World.Shop.Screen;

/// <summary>
/// The panel of an equipment offer: what the piece is, and either the next level (its text, its price in the
/// colour of what the player can pay, the badge it needs, and the level-up button, usable exactly when the
/// stall would sell) or, at the maximum, the max text.
/// </summary>
public sealed class ShopItemInfoPanel : Component
{
    private ShopItemInfoPanelParts? _parts;

    internal ShopItemInfoPanelParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(ShopItemInfoPanel)} has not been wired");

    internal void Wire(ShopItemInfoPanelParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public void Refresh(EquipmentOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        var parts = Parts;
        parts.TitleText.Text = Art.UI.GameUI.Bold(TranslatorUtils.Translate(offer.Equipment.Name));
        parts.DescriptionText.Text = TranslatorUtils.Translate(offer.Equipment.Description);

        parts.NoUpgrade.SetActive(offer.IsMaxLevel);
        parts.MaxLevelText.Text = TranslatorUtils.Translate(offer.Equipment.MaxLevelDescription);

        // Below level 1 (a damaged save) nothing is on sale and neither section shows.
        parts.Upgrade.SetActive(offer.IsOnSale);
        parts.LevelCaption.Text = Art.UI.GameUI.Bold(offer.LevelText);
        parts.LevelUpText.Text = TranslatorUtils.Translate(offer.PanelText);
        parts.CostText.Text = offer.PanelCostText;
        parts.CostText.Color = offer.CanAfford ? UIParams.ColorTextPositive : UIParams.ColorTextNegative;
        parts.Badge?.Refresh(offer);
        parts.LevelUpButton.Interactable = offer.CanBuy;
    }
}
