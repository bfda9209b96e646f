using Thimblecup.Translation;

namespace Thimblecup.World.Shop.Screen;

/// <summary>
/// One piece of equipment on sale: its name, the level on sale and its price on the tag (the level held at the
/// maximum), the max tag at or above the highest level, the upgradable tag when it can be bought now, the
/// levels held as pips, and the information panel with the level-up button.
/// </summary>
public sealed class ShopItem : ShopOffer
{
    private ShopItemParts? _parts;

    internal ShopItemParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(ShopItem)} has not been wired");

    public EquipmentDataObject EquipmentDataObject => Parts.EquipmentDataObject;

    /// <summary>The offer as the last refresh showed it.</summary>
    public EquipmentOffer? Shown { get; private set; }

    internal void Wire(ShopItemParts parts, ShopOfferParts offer)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
        WireOffer(offer);
    }

    public override void Refresh()
    {
        var parts = Parts;
        var offer = parts.Stall.GetOffer(parts.EquipmentDataObject.Type);
        Shown = offer;
        parts.NameText.Text = TranslatorUtils.Translate(offer.Equipment.Name);
        parts.LevelText.Text = offer.LevelText;
        parts.CostText.Text = offer.CostText;
        parts.CostText.SceneObject.SetActive(offer.IsOnSale);
        parts.MaxTag.SetActive(offer.IsMaxLevel);
        parts.UpgradableTag.SetActive(offer.CanBuy);

        var held = Math.Clamp(offer.Level, 0, offer.Equipment.MaxLevel);
        for (var i = 0; i < parts.Pips.Length; i++)
        {
            var pip = parts.Pips[i];
            pip.SceneObject.SetActive(i < offer.Equipment.MaxLevel);
            pip.Sprite = ShopArtCache.Pip(i < held);
        }

        parts.InfoPanel.Refresh(offer);
    }

    /// <summary>The panel's level-up button: the stall checks price, money, badge and maximum again and refuses with the impossible sound.</summary>
    public void OnLevelUpButtonClicked()
    {
        if (Parts.Stall.TryLevelUp(Parts.EquipmentDataObject.Type))
        {
            ShopUIManager.Refresh();
        }

        KeepSelectionUsable();
    }
}
