using System.Globalization;
using Thimblecup.Audio;
using Thimblecup.Engine.Logging;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Translation;
using Thimblecup.World.Shop.Content;

namespace Thimblecup.World.Shop;

/// <summary>
/// The shop's offers and purchases, for the shop screen to show and to call. Nothing is kept: every offer is
/// worked out from <see cref="PlayerData"/> when asked for, and every purchase checks price, money, badge
/// and maximum again at the press, so a stale or keyboard press can neither spend money the player does not
/// have nor buy past the maximum. A refused purchase plays <see cref="ESoundName.ImpossibleAction"/> and
/// changes nothing.
/// </summary>
public sealed class ShopStall
{
    public const string LEVEL_FORMAT = "lvl {0}";
    public const string OFFER_COST_FORMAT = "${0}";
    public const string PANEL_COST_FORMAT = "{0}";
    public const string BADGE_TOOLTIP_FORMAT = "You need a lvl {0} badge to buy this upgrade";

    private readonly EquipmentContent _content;

    public ShopStall(EquipmentContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        _content = content;
    }

    /// <summary>The four pieces, in <see cref="EPlayerEquipment"/> order.</summary>
    public IReadOnlyList<EquipmentDataObject> Equipments => _content.Equipments;

    public IReadOnlyList<EquipmentOffer> GetEquipmentOffers() => [.. _content.Equipments.Select(e => GetOffer(e.Type))];

    public EquipmentOffer GetOffer(EPlayerEquipment type)
    {
        var equipment = _content.Get(type);
        var level = PlayerData.GetEquipmentLevel(type);
        var cost = equipment.GetLevelUpCost(level);
        var requiredBadge = equipment.GetRequiredBadgeLevel(level);
        var hasBadge = PlayerData.BadgeLevel >= requiredBadge;
        var canAfford = cost > 0 && PlayerData.Money >= cost;
        var refusal =
            equipment.IsMaxLevel(level) ? EShopRefusal.MaxLevel
            : cost <= 0 ? EShopRefusal.NotOnSale
            : !hasBadge ? EShopRefusal.Badge
            : !canAfford ? EShopRefusal.Money
            : EShopRefusal.None;

        // On sale, the level offered; otherwise the level held, never past the maximum.
        var shownLevel = cost > 0 ? level + 1 : Math.Clamp(level, 0, equipment.MaxLevel);
        var panelText = cost > 0 ? equipment.GetLevelUpDescription(level) : equipment.IsMaxLevel(level) ? equipment.MaxLevelDescription : "";
        return new EquipmentOffer(
            equipment,
            level,
            cost,
            requiredBadge,
            hasBadge,
            canAfford,
            refusal,
            TranslatorUtils.Format(LEVEL_FORMAT, shownLevel),
            cost > 0 ? Format(OFFER_COST_FORMAT, cost) : "",
            cost > 0 ? Format(PANEL_COST_FORMAT, cost) : "",
            panelText,
            TranslatorUtils.Format(BADGE_TOOLTIP_FORMAT, requiredBadge),
            TranslatorUtils.Format(LEVEL_FORMAT, Math.Clamp(level, 0, equipment.MaxLevel)),
            equipment.GetCurrentLevelDescription(level));
    }

    public static ConsumableOffer GetCandyOffer() => Consumable(OtherParams.CandiesPerPack, OtherParams.CostCandies);

    public static ConsumableOffer GetHoneyOffer() => Consumable(OtherParams.HoneyPerJar, OtherParams.CostHoney);

    /// <summary>Buys the next level of <paramref name="type"/> when the offer allows it at this moment; refuses with the impossible sound otherwise.</summary>
    public bool TryLevelUp(EPlayerEquipment type)
    {
        var offer = GetOffer(type);
        if (!offer.CanBuy)
        {
            return Refuse($"level up {type}", offer.Refusal);
        }

        PlayerData.ChangeMoney(-offer.Cost);
        PlayerData.LevelUpEquipment(type);
        return true;
    }

    /// <summary>Buys one candy pack when the money covers it.</summary>
    public static bool TryBuyCandies()
    {
        var offer = GetCandyOffer();
        if (!offer.CanBuy)
        {
            return Refuse("candies", offer.Refusal);
        }

        PlayerData.ChangeMoney(-offer.Cost);
        PlayerData.ChangeCandies(offer.Count);
        return true;
    }

    /// <summary>Buys honey when the money covers it; honey raises no change event.</summary>
    public static bool TryBuyHoney()
    {
        var offer = GetHoneyOffer();
        if (!offer.CanBuy)
        {
            return Refuse("honey", offer.Refusal);
        }

        PlayerData.ChangeMoney(-offer.Cost);
        PlayerData.ChangeHoney(offer.Count);
        return true;
    }

    /// <summary>The equipped view's badge tooltip for <paramref name="badgeLevel"/>; null for any other level (the tooltip stays as it was).</summary>
    public static string? GetBadgeLevelTooltip(int badgeLevel) => badgeLevel switch
    {
        1 => TranslatorUtils.Translate("You can buy lvl 2 boots and level up your bugs to lvl 10.\nFight more opponents to upgrade."),
        2 => TranslatorUtils.Translate("You can buy lvl 3 boots and level up your bugs to lvl 15.\nFight more opponents to upgrade."),
        3 => TranslatorUtils.Translate("You can buy lvl 4 boots and level up your bugs to lvl 20."),
        4 => TranslatorUtils.Translate("You are the Thimblecup Champion!"),
        _ => null,
    };

    private static ConsumableOffer Consumable(int count, int cost) =>
        new(count, cost, cost > 0 && PlayerData.Money >= cost, Format(OFFER_COST_FORMAT, cost), Format(PANEL_COST_FORMAT, cost));

    private static bool Refuse(string what, EShopRefusal why)
    {
        Log.Debug($"Shop: {what} refused ({why})");
        SoundsManager.PlaySound(ESoundName.ImpossibleAction);
        return false;
    }

    private static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
