using System.Numerics;
using Thimblecup.Bugs;
using Thimblecup.Bugs.UI.Collection;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Core;
using Thimblecup.Fight.Setup;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Table;
using Thimblecup.World.Tournament;

namespace Thimblecup.Dev.Autoplay;

/// <summary>
/// The autoplay bot's team and fight decisions on the map, made through the fight set-up screen's own controls:
/// it fields its strongest bugs (summed fight stats), spends candies levelling them, and presses the fight button
/// when its team's summed stats look strong enough against the current opponent, or after a few catching trips
/// without a fight; otherwise it leaves the screen so the bot goes catching. Bugs join the team through the
/// collection's quick team mode, which the set-up's empty places lead to. It also presses through any dialogue.
/// </summary>
internal sealed class TeamAutoplay
{
    /// <summary>How much stronger than the opponent, in summed stats, the team must look before the bot fights.</summary>
    private const float STRENGTH_MARGIN = 1.1f;

    /// <summary>Capture sessions after which the bot tries an opponent that looked too strong: losing costs nothing.</summary>
    private const int SESSIONS_BEFORE_TRYING_ANYWAY = 4;

    private (int Bugs, int Candies, int Levels, int Opponent) _checked = (-1, -1, -1, -1);
    private int _sessionOfLastFight = -1;

    /// <summary>A press on the dialogue box while a line shows; seconds to wait after it, or null without a dialogue.</summary>
    public static float? PressDialogue(BotPointer pointer)
    {
        if (!DialogueManager.IsShowingDialogue)
        {
            return DialogueManager.IsBusy ? 0.2f : null;
        }

        pointer.Click(new Vector2(960f, 900f));
        return 0.4f;
    }

    /// <summary>True when the bot would fight the current opponent with this team.</summary>
    public static bool IsStrongEnough(IReadOnlyList<BugData> team, OpponentDataObject opponent) =>
        team.Count >= Math.Min(FightParams.MaxBugsPerTeam, CollectionManager.Bugs.Count)
        && team.Count > 0
        && Total(team) >= STRENGTH_MARGIN * Total(opponent.FightTeam);

    /// <summary>The collection's strongest bugs, as many as a team holds.</summary>
    public static List<BugData> BestTeam() =>
        [.. CollectionManager.Bugs.OrderByDescending(b => Total(b.FightStats)).Take(FightParams.MaxBugsPerTeam)];

    /// <summary>One step on the map; seconds to wait after it, or null when there is nothing to do with the team (go catching).</summary>
    public float? PlayMap(BotPointer pointer)
    {
        if (TableHUDManager.IsSwitching)
        {
            return 0.3f;
        }

        if (CollectionUIManager.IsOpen)
        {
            return CollectionUIManager.IsComingFromFightSetup ? PlayCollection(pointer) : null;
        }

        if (FightSetupUIManager.Current is not { } manager)
        {
            return null;
        }

        if (!FightSetupUIManager.IsOpen)
        {
            if (State() == _checked || CollectionManager.Bugs.Count == 0 || SceneObject.Find(TableHUDNames.Tab(ETableHUDScreen.FightSetup)) is not { ActiveInHierarchy: true } open)
            {
                return null;
            }

            return Click(pointer, open, 0.8f);
        }

        var parts = manager.Parts;
        var wanted = BestTeam();
        var team = CollectionManager.FightTeam;
        if (parts.BugPanel.IsOpen)
        {
            return PlayBugPanel(pointer, parts.BugPanel, wanted);
        }

        if (parts.DeckPanel.IsOpen)
        {
            return Click(pointer, parts.DeckPanel.Parts.CloseButton.SceneObject, 0.4f);
        }

        var missing = wanted.FirstOrDefault(b => !CollectionManager.IsBugInFightTeam(b));
        var player = parts.PlayerProfileCard.Parts;
        var slots = player.BugDisplays;
        var extra = slots.FirstOrDefault(s => s.BugData is { } bug && !wanted.Contains(bug));
        if (extra != null)
        {
            return Click(pointer, extra.SceneObject, 0.6f);
        }

        var empty = slots.FirstOrDefault(s => s.BugData == null);
        if (missing != null && empty != null)
        {
            return Click(pointer, empty.SceneObject, 0.6f);
        }

        var levelable = slots.FirstOrDefault(s => s.BugData is { } bug && BugPanel.CanLevelUp(bug));
        if (levelable != null)
        {
            return Click(pointer, levelable.SceneObject, 0.6f);
        }

        _checked = State();
        var opponent = parts.OppponentProfileCard.Data ?? TournamentManager.CurrentOpponent;
        if (_sessionOfLastFight < 0)
        {
            _sessionOfLastFight = PlayerData.CaptureSession;
        }

        if (team.Count > 0 && (IsStrongEnough(team, opponent) || PlayerData.CaptureSession - _sessionOfLastFight >= SESSIONS_BEFORE_TRYING_ANYWAY))
        {
            _sessionOfLastFight = PlayerData.CaptureSession;
            return Click(pointer, parts.FightButton.SceneObject, 1f);
        }

        return Click(pointer, parts.CloseButton.SceneObject, 0.6f);
    }

    private static float PlayBugPanel(BotPointer pointer, BugPanel panel, List<BugData> wanted)
    {
        var bug = panel.BugData!;
        var parts = panel.Parts;
        var inTeam = CollectionManager.IsBugInFightTeam(bug);
        if (!inTeam && wanted.Contains(bug) && CollectionManager.CanSelectBug(bug))
        {
            return Click(pointer, parts.SelectButton.SceneObject, 0.5f);
        }

        if (inTeam && !wanted.Contains(bug))
        {
            return Click(pointer, parts.UnselectButton, 0.6f);
        }

        return inTeam && BugPanel.CanLevelUp(bug)
            ? Click(pointer, parts.LevelUpButton.SceneObject, 0.7f)
            : Click(pointer, parts.ButtonClose, 0.6f);
    }

    /// <summary>
    /// In the collection's team mode, sent there by the set-up: bugs of the team that are not among the strongest
    /// are tapped out, the missing strongest tapped in, then ready leads back to the set-up.
    /// </summary>
    private static float? PlayCollection(BotPointer pointer)
    {
        if (CollectionUIManager.Current is not { } collection || !CollectionUIManager.IsQuickActionTeam)
        {
            return null;
        }

        var wanted = BestTeam();
        var extra = CollectionManager.FightTeam.FirstOrDefault(b => !wanted.Contains(b));
        var missing = wanted.FirstOrDefault(b => !CollectionManager.IsBugInFightTeam(b));
        if (extra != null)
        {
            return CollectionAutoplay.TapBug(pointer, collection, extra);
        }

        if (missing != null && CollectionManager.CanSelectBug(missing))
        {
            return CollectionAutoplay.TapBug(pointer, collection, missing);
        }

        return Click(pointer, collection.Parts.ButtonTeamReady.SceneObject, 1f);
    }

    private static (int, int, int, int) State() =>
        (CollectionManager.Bugs.Count, PlayerData.Candies, CollectionManager.Bugs.Sum(b => b.Level), TournamentManager.IsPostGame ? -1 - TournamentManager.PostGameOpponentIndex : TournamentManager.CurrentOpponentIndex);

    private static int Total(IEnumerable<BugData> bugs) => bugs.Sum(b => Total(b.FightStats));

    private static int Total(FightStats stats) => stats.Strength + stats.Defense + stats.Energy;

    private static float Click(BotPointer pointer, SceneObject target, float waitAfter)
    {
        pointer.Click(target.RectTransform.WorldRect.Center);
        return waitAfter;
    }
}
