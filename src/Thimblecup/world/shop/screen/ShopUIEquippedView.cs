using System.Globalization;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Translation;

namespace Thimblecup.World.Shop.Screen;

/// <summary>
/// What the player has: each piece's level with what it does, the badge won in the tournament (shown from
/// badge 1, with what it allows), and the honey jars (shown while there is any).
/// </summary>
public sealed class ShopUIEquippedView : Component
{
    public const string HONEY_FORMAT = "x {0}";

    private ShopUIEquippedViewParts? _parts;

    internal ShopUIEquippedViewParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(ShopUIEquippedView)} has not been wired");

    internal void Wire(ShopUIEquippedViewParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public void Refresh()
    {
        var parts = Parts;
        foreach (var item in parts.Items)
        {
            item.Refresh(parts.Stall.GetOffer(item.EquipmentDataObject.Type));
        }

        RefreshBadge();
        RefreshHoney();
    }

    public void RefreshBadge()
    {
        var parts = Parts;
        var badge = PlayerData.BadgeLevel;
        parts.BadgeObject.SetActive(badge > 0);
        parts.BadgeImage.Sprite = UIParams.GetBadgeSprite(badge);
        parts.BadgeLevel.Text = TranslatorUtils.Format(ShopStall.LEVEL_FORMAT, badge);

        // Any other level leaves the tooltip as it was.
        if (ShopStall.GetBadgeLevelTooltip(badge) is { } tooltip)
        {
            parts.BadgeTooltip.SetCurrentText(tooltip);
        }
    }

    public void RefreshHoney()
    {
        var parts = Parts;
        var honey = PlayerData.Honey;
        parts.HoneyObject.SetActive(honey > 0);
        parts.HoneyText.Text = Format(HONEY_FORMAT, honey);
    }

    private static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
