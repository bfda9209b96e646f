using Thimblecup.Bugs;
using Thimblecup.Bugs.UI.Collection;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;

namespace Thimblecup.Dev.Autoplay;

/// <summary>
/// The autoplay bot in the collection notebook, through its real controls. On each visit it picks a few
/// errands at random and does them one step at a time: level up a bug in the bug panel when the candies
/// allow, mark a favourite, form the strongest team of three with quick team mode and press ready, and sell
/// one spare bug (neither favourite, shiny nor in a team) through sale mode, sell all and yes. It returns null
/// once the visit's errands are done, and the bot's loop moves the table on.
/// </summary>
internal sealed class CollectionAutoplay
{
    private const double LEVEL_UP_CHANCE = 0.6;
    private const double FAVORITE_CHANCE = 0.3;
    private const double TEAM_CHANCE = 0.5;
    private const double SELL_CHANCE = 0.4;

    /// <summary>Spare bugs kept back from selling, so the collection never runs dry.</summary>
    private const int KEEP_AT_LEAST = 6;

    private readonly Random _random;
    private bool _isVisiting;
    private bool _levelUp;
    private bool _favorite;
    private bool _team;
    private bool _sell;
    private BugData? _target;

    public CollectionAutoplay(Random random) => _random = random;

    /// <summary>One step while the collection is open; seconds to wait after it, or null when this visit has nothing more to do.</summary>
    public float? PlayScreen(BotPointer pointer)
    {
        if (!CollectionUIManager.IsOpen || CollectionUIManager.Current is not { } collection)
        {
            _isVisiting = false;
            return null;
        }

        if (!_isVisiting)
        {
            _isVisiting = true;
            _levelUp = _random.NextDouble() < LEVEL_UP_CHANCE;
            _favorite = _random.NextDouble() < FAVORITE_CHANCE;
            _team = _random.NextDouble() < TEAM_CHANCE;
            _sell = _random.NextDouble() < SELL_CHANCE;
            _target = null;
        }

        var parts = collection.Parts;
        if (parts.SellConfirmation.IsOpen)
        {
            _sell = false;
            return Click(pointer, parts.SellConfirmation.Parts.YesButton.SceneObject, 0.6f);
        }

        if (parts.BugPanel.IsOpen)
        {
            return PlayPanel(pointer, parts.BugPanel);
        }

        if (CollectionUIManager.IsQuickActionTeam)
        {
            return PlayTeam(pointer, collection);
        }

        if (CollectionUIManager.IsQuickActionSell)
        {
            return PlaySale(pointer, collection);
        }

        if (_levelUp && CollectionManager.Bugs.FirstOrDefault(BugPanel.CanLevelUp) is { } levelable)
        {
            _target = levelable;
            return TapBug(pointer, collection, levelable);
        }

        _levelUp = false;
        if (_favorite && CollectionManager.Bugs.FirstOrDefault(b => !b.IsFavorite) is { } plain)
        {
            _target = plain;
            return TapBug(pointer, collection, plain);
        }

        _favorite = false;
        if (_team)
        {
            return Click(pointer, parts.ButtonQuickTeam.SceneObject, 0.6f);
        }

        if (_sell && Spare() is { } spare)
        {
            _target = spare;
            return Click(pointer, parts.ButtonQuickSell.SceneObject, 0.6f);
        }

        _sell = false;
        return null;
    }

    /// <summary>Turns the notebook's pages to <paramref name="bug"/> and taps its card.</summary>
    public static float? TapBug(BotPointer pointer, CollectionUIManager collection, BugData bug)
    {
        var parts = collection.Parts;
        if (parts.BugDisplays.FirstOrDefault(d => d.BugData == bug && d.SceneObject.ActiveInHierarchy) is { } display)
        {
            return Click(pointer, display.SceneObject, 0.5f);
        }

        var index = CollectionManager.OrderedBugs.ToList().IndexOf(bug);
        if (index < 0)
        {
            return null;
        }

        var arrow = index / collection.PageSize > collection.PageIndex ? parts.ButtonRight : parts.ButtonLeft;
        return arrow.SceneObject.ActiveInHierarchy ? Click(pointer, arrow.SceneObject, 0.4f) : null;
    }

    private float PlayPanel(BotPointer pointer, BugPanel panel)
    {
        var bug = panel.BugData;
        var parts = panel.Parts;
        if (bug != null && bug == _target)
        {
            if (_levelUp && BugPanel.CanLevelUp(bug))
            {
                _levelUp = false;
                return Click(pointer, parts.LevelUpButton.SceneObject, 0.7f);
            }

            if (_favorite && !bug.IsFavorite)
            {
                _favorite = false;
                return Click(pointer, parts.FavoriteStar, 0.5f);
            }
        }

        _target = null;
        return Click(pointer, parts.ButtonClose, 0.6f);
    }

    /// <summary>The strongest three: extras tapped out, the missing tapped in, then ready.</summary>
    private float PlayTeam(BotPointer pointer, CollectionUIManager collection)
    {
        var wanted = TeamAutoplay.BestTeam();
        var extra = CollectionManager.FightTeam.FirstOrDefault(b => !wanted.Contains(b));
        var missing = wanted.FirstOrDefault(b => !CollectionManager.IsBugInFightTeam(b));
        var bug = extra ?? (missing != null && CollectionManager.CanSelectBug(missing) ? missing : null);
        if (bug != null && TapBug(pointer, collection, bug) is { } wait)
        {
            return wait;
        }

        _team = false;
        return Click(pointer, collection.Parts.ButtonTeamReady.SceneObject, 0.6f);
    }

    /// <summary>The chosen spare bug marked, then sell all; or stop when there is nothing to sell.</summary>
    private float PlaySale(BotPointer pointer, CollectionUIManager collection)
    {
        var parts = collection.Parts;
        if (_sell && _target is { } target && CollectionManager.HasBug(target) && !CollectionManager.IsBugToSell(target)
            && TapBug(pointer, collection, target) is { } wait)
        {
            return wait;
        }

        if (_sell && CollectionManager.BugsToSell.Count > 0)
        {
            return Click(pointer, parts.ButtonSellAll.SceneObject, 0.6f);
        }

        _sell = false;
        return Click(pointer, parts.ButtonSellStop.SceneObject, 0.6f);
    }

    /// <summary>A bug the bot can part with, while the collection keeps enough besides its teams.</summary>
    private static BugData? Spare()
    {
        var spare = CollectionManager.Bugs
            .Where(b => !b.IsFavorite && !b.IsShiny && !CollectionManager.IsBugInFightTeam(b) && !CollectionManager.IsBugInBackupTeam(b))
            .ToList();
        return spare.Count > KEEP_AT_LEAST ? spare.OrderBy(b => b.FightStats.Strength + b.FightStats.Defense + b.FightStats.Energy).First() : null;
    }

    private static float Click(BotPointer pointer, SceneObject target, float waitAfter)
    {
        pointer.Click(target.RectTransform.WorldRect.Center);
        return waitAfter;
    }
}
