using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;

namespace Thimblecup.World.Shop.Screen;

/// <summary>
/// The badge a gated upgrade needs: buying level L + 1 needs badge L. The plate is the negative colour while the
/// player's badge is lower, the positive one otherwise; the tooltip names the badge.
/// </summary>
public sealed class ShopItemInfoPanelBadge : Component
{
    private ShopItemInfoPanelBadgeParts? _parts;

    internal ShopItemInfoPanelBadgeParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(ShopItemInfoPanelBadge)} has not been wired");

    internal void Wire(ShopItemInfoPanelBadgeParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public void Refresh(EquipmentOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        var parts = Parts;
        var has = offer.HasRequiredBadge;
        parts.Background.Color = has ? UIParams.ColorTextPositive : UIParams.ColorTextNegative;
        var sprite = UIParams.GetBadgeSprite(offer.RequiredBadgeLevel);
        parts.Badge.Sprite = sprite;
        parts.Badge.SceneObject.SetActive(sprite != null);
        parts.Mark.Sprite = has ? BugPanelArt.Check(UIParams.ColorTextPositive) : ShopArtCache.Cross;
        parts.Tooltip.SetCurrentText(offer.BadgeTooltip);
        parts.Note.Text = offer.BadgeTooltip;
        parts.Note.SceneObject.SetActive(!has);
    }
}
