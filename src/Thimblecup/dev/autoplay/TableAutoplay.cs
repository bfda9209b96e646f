using Thimblecup.Bugs;
using Thimblecup.Bugs.UI.Collection;
using Thimblecup.Bugs.UI.Terrarium;
using Thimblecup.Engine.Core;
using Thimblecup.Persistence;
using Thimblecup.World.Shop;
using Thimblecup.World.Shop.Content;
using Thimblecup.World.Shop.Screen;
using Thimblecup.World.Table;

namespace Thimblecup.Dev.Autoplay;

/// <summary>
/// The bot's visits to the table's screens between trips: after each capture session it plans a few visits
/// (the collection often, the terrarium now and then from day 8, the shop when something there is worth
/// buying or at random), walks to each through the frame's tabs (the terrarium through the collection's
/// entry), lets the screen's own autoplay act until it has nothing more to do, and then goes on. With no
/// visit left it returns null, and the bot goes catching.
/// </summary>
internal sealed class TableAutoplay
{
    private const double COLLECTION_CHANCE = 0.6;
    private const double TERRARIUM_CHANCE = 0.35;
    private const double SHOP_CHANCE = 0.3;

    /// <summary>The first day the terrarium's entry shows in the collection.</summary>
    private const int TERRARIUM_DAY = 8;

    /// <summary>Seconds a visit may take before the bot gives it up (a screen that never says it is done).</summary>
    private const float VISIT_PATIENCE = 60f;

    private readonly Random _random;
    private readonly Queue<ETableHUDScreen> _plan = new();
    private int _plannedSession = -1;
    private ETableHUDScreen? _visiting;
    private Func<BotPointer, float?>? _step;
    private float _visitTime;

    public TableAutoplay(Random random) => _random = random;

    /// <summary>The screen being visited, or null.</summary>
    public ETableHUDScreen? Visiting => _visiting;

    /// <summary>One step on the map scene; seconds to wait after it, or null with no visit to make.</summary>
    public float? Play(BotPointer pointer, float deltaTime)
    {
        if (PlayerData.CaptureSession != _plannedSession)
        {
            _plannedSession = PlayerData.CaptureSession;
            Plan();
        }

        if (_visiting == null)
        {
            if (!_plan.TryDequeue(out var next))
            {
                return null;
            }

            Begin(next);
        }

        var target = _visiting!.Value;
        _visitTime += deltaTime;
        if (_visitTime > VISIT_PATIENCE)
        {
            _visiting = null;
            return 0.2f;
        }

        if (TableHUDManager.IsSwitching)
        {
            return 0.2f;
        }

        if (TableHUDManager.CurrentScreen != target || !IsOpen(target))
        {
            return Walk(pointer, target);
        }

        if (_step!(pointer) is { } wait)
        {
            return wait;
        }

        _visiting = null;
        return 0.3f;
    }

    private void Plan()
    {
        _plan.Clear();
        if (CollectionManager.Bugs.Count > 0 && _random.NextDouble() < COLLECTION_CHANCE)
        {
            _plan.Enqueue(ETableHUDScreen.Collection);
        }

        if (PlayerData.Day >= TERRARIUM_DAY && CollectionManager.Bugs.Any(b => b.IsFavorite) && _random.NextDouble() < TERRARIUM_CHANCE)
        {
            _plan.Enqueue(ETableHUDScreen.Terrarium);
        }

        if (HasSomethingToBuy() || _random.NextDouble() < SHOP_CHANCE)
        {
            _plan.Enqueue(ETableHUDScreen.Shop);
        }
    }

    private void Begin(ETableHUDScreen screen)
    {
        _visiting = screen;
        _visitTime = 0f;
        _step = screen switch
        {
            ETableHUDScreen.Collection => new CollectionAutoplay(_random).PlayScreen,
            ETableHUDScreen.Terrarium => new TerrariumAutoplay(_random).PlayScreen,
            ETableHUDScreen.Shop => new ShopAutoplay(_random).PlayScreen,
            _ => static _ => null,
        };
    }

    private static bool IsOpen(ETableHUDScreen screen) => screen switch
    {
        ETableHUDScreen.Collection => CollectionUIManager.IsOpen,
        ETableHUDScreen.Terrarium => TerrariumUIManager.IsOpen,
        ETableHUDScreen.Shop => ShopUIManager.IsOpen,
        _ => true,
    };

    /// <summary>A press on the tab of <paramref name="target"/>; the terrarium is reached through the collection.</summary>
    private float Walk(BotPointer pointer, ETableHUDScreen target)
    {
        var tab = target == ETableHUDScreen.Terrarium ? ETableHUDScreen.Collection : target;
        if (target == ETableHUDScreen.Terrarium && TableHUDManager.CurrentScreen == ETableHUDScreen.Collection)
        {
            if (TerrariumEntry() is { } entry)
            {
                pointer.Click(entry.RectTransform.WorldRect.Center);
                return 0.6f;
            }

            // No entry to press (no favourite shows yet, or the screen is still opening): give the visit up.
            _visiting = null;
            return 0.3f;
        }

        if (SceneObject.Find(TableHUDNames.Tab(tab)) is { ActiveInHierarchy: true } button)
        {
            pointer.Click(button.RectTransform.WorldRect.Center);
            return 0.6f;
        }

        _visiting = null;
        return 0.3f;
    }

    private static SceneObject? TerrariumEntry() => SceneObject.Find(CollectionNames.TERRARIUM) is { ActiveInHierarchy: true } entry ? entry : null;

    /// <summary>An upgrade the money and the badge allow, or a candy pack the bot would buy.</summary>
    private static bool HasSomethingToBuy()
    {
        var stall = new ShopStall(EquipmentContent.Default);
        return stall.GetEquipmentOffers().Any(o => o.CanBuy)
            || (PlayerData.Candies < ShopAutoplay.LOW_CANDIES && ShopStall.GetCandyOffer().CanBuy);
    }
}
