using Thimblecup.Engine.Core;

namespace Thimblecup.World.Shop.Screen;

/// <summary>A piece the player has: "lvl {0}" of the level held, and its tooltip, the current level's effect (the max text at the maximum).</summary>
public sealed class ShopUIEquippedItem : Component
{
    private ShopUIEquippedItemParts? _parts;

    internal ShopUIEquippedItemParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(ShopUIEquippedItem)} has not been wired");

    public EquipmentDataObject EquipmentDataObject => Parts.EquipmentDataObject;

    internal void Wire(ShopUIEquippedItemParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public void Refresh(EquipmentOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        Parts.LevelText.Text = offer.EquippedLevelText;
        Parts.Tooltip.SetCurrentText(Translation.TranslatorUtils.Translate(offer.EquippedTooltip));
    }
}
