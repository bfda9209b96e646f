using System.Numerics;
using Thimblecup.Persistence;
using Thimblecup.World.Shop;
using Thimblecup.World.Shop.Screen;
using Thimblecup.World.Table;

namespace Thimblecup.Dev.Autoplay;

/// <summary>
/// The autoplay bot's shopping, made through the shop screen's own controls: it buys the cheapest equipment
/// upgrade it can afford (opening the offer, then pressing its level-up button), else a candy pack while its
/// candies run low, and then has nothing more to do on this visit.
/// </summary>
internal sealed class ShopAutoplay
{
    /// <summary>Below this many candies the bot buys a pack when no equipment is affordable.</summary>
    public const int LOW_CANDIES = 20;

    /// <summary>Clicks in one visit after which the bot gives up, should a click keep missing.</summary>
    private const int MAX_STEPS_PER_VISIT = 60;

    private const float WAIT_OPEN = 0.35f;
    private const float WAIT_BUY = 0.3f;

    /// <summary>A spot on the awning, away from every offer and panel: a press there closes the open panels.</summary>
    private static readonly Vector2 _freeSpot = new(TableLayout.ScreenArea.X + 160f, TableLayout.ScreenArea.Y + 70f);

    private readonly Random _random;
    private int _steps;

    public ShopAutoplay(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        _random = random;
    }

    /// <summary>One step while the shop is open; seconds to wait after it, or null when there is nothing more to buy.</summary>
    public float? PlayScreen(BotPointer pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        if (!ShopUIManager.IsOpen || ShopUIManager.Current is not { } shop)
        {
            _steps = 0;
            return null;
        }

        if (++_steps > MAX_STEPS_PER_VISIT || Choose(shop) is not { } wanted)
        {
            _steps = 0;
            return null;
        }

        var (offer, button) = wanted;

        // Other panels could lie over the wanted card: a press on the awning closes them all.
        if (shop.Offers.Any(o => o != offer && o.IsOpen))
        {
            pointer.Click(_freeSpot);
            return WAIT_OPEN;
        }

        if (!offer.IsOpen || !button.SceneObject.ActiveInHierarchy || !button.IsInteractable())
        {
            pointer.Click(offer.Offer.OfferButton.RectTransform.WorldRect.Center);
            return WAIT_OPEN;
        }

        pointer.Click(button.RectTransform.WorldRect.Center);
        return WAIT_BUY + (float)_random.NextDouble() * 0.1f;
    }

    /// <summary>The cheapest affordable upgrade (ties drawn at random), else a candy pack when candies are low; null when nothing is wanted.</summary>
    internal (ShopOffer Offer, Engine.UI.Button Button)? Choose(ShopUIManager shop)
    {
        var parts = shop.Parts;
        var cheapest = parts.Equipments
            .Select(item => (Item: item, Offer: parts.Stall.GetOffer(item.EquipmentDataObject.Type)))
            .Where(o => o.Offer.CanBuy)
            .OrderBy(o => o.Offer.Cost)
            .ThenBy(_ => _random.Next())
            .Select(o => o.Item)
            .FirstOrDefault();
        if (cheapest != null)
        {
            return (cheapest, cheapest.Parts.InfoPanel.Parts.LevelUpButton);
        }

        if (PlayerData.Candies < LOW_CANDIES && ShopStall.GetCandyOffer().CanBuy)
        {
            return (parts.Candies, parts.Candies.Parts.InfoPanel.Parts.BuyButton);
        }

        return null;
    }
}
