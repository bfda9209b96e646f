using Thimblecup.Frame.Transition;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Tournament;
using Thimblecup.World.Tutorial;

namespace Thimblecup.Fight;

/// <summary>
/// Frames a fight: what the player's confirmation of the end screen means. A confirmed win pays the
/// opponent's rewards once, moves the ladder on, plays the win dialogue and then changes scene: the outro the
/// first time the post-game is reached, else the map (with a new day outside the post-game). A confirmed loss
/// goes back to the map and changes nothing. The start banners and end screens join this manager with the fight screen.
/// </summary>
public sealed class FightStartEndManager : Singleton<FightStartEndManager>
{
    public const string ANIMATOR_TRIGGER_WIN = "Win";
    public const string ANIMATOR_TRIGGER_WIN_BADGE = "WinBadge";
    public const string ANIMATOR_TRIGGER_LOSE = "Lose";
    public const string ANIMATOR_TRIGGER_STOP = "Stop";

    private static OpponentDataObject? _currentOpponent;
    private static bool _isEndConfirmed;
    private static bool _areWinEffectsApplied;

    /// <summary>The end screen's animator; set by the fight screen's builder.</summary>
    internal Animator? _animator;

    /// <summary>The opponent of this fight.</summary>
    public static OpponentDataObject? CurrentOpponent => _currentOpponent;

    /// <summary>The end screen's win animation: the badge version when this opponent grants one.</summary>
    public static string WinTrigger => _currentOpponent is { RewardBadge: > 0 } ? ANIMATOR_TRIGGER_WIN_BADGE : ANIMATOR_TRIGGER_WIN;

    /// <summary>Fight scene start: the set-up screen always hands over the ladder's current opponent.</summary>
    public static void Initialize() => Initialize(TournamentManager.CurrentOpponent);

    public static void Initialize(OpponentDataObject opponent)
    {
        ArgumentNullException.ThrowIfNull(opponent);
        _currentOpponent = opponent;
        _isEndConfirmed = false;
        _areWinEffectsApplied = false;
    }

    /// <summary>
    /// The rewards of a won fight, in this order: money (without the coin sound), candies, the win, the rank, the
    /// badge, a new day, then the ladder moves on. Applied at most once per fight; false when nothing was applied.
    /// </summary>
    public static bool ApplyWinEffects()
    {
        var opponent = _currentOpponent;
        if (opponent == null)
        {
            Log.Warning("No opponent for this fight; the win pays nothing");
            return false;
        }

        if (_areWinEffectsApplied)
        {
            Log.Warning("This fight's win has already been paid");
            return false;
        }

        _areWinEffectsApplied = true;
        PlayerData.ChangeMoney(opponent.RewardMoney, skipSound: true);
        PlayerData.ChangeCandies(opponent.RewardCandies);
        PlayerData.AddWin();
        PlayerData.ChangeRank(opponent.ProfileRank);
        PlayerData.ChangeBadgeLevel(opponent.RewardBadge);
        PlayerData.NewDay();
        TournamentManager.NextOpponent();
        return true;
    }

    /// <summary>
    /// Where a won fight leads once its dialogue has closed, read after the ladder has moved on: the outro once
    /// when the post-game has just been reached, else the map, with a new day only outside the post-game.
    /// </summary>
    public static (string SceneName, bool IsNewDay) GetSceneAfterWin()
    {
        // The outro's own flag keeps it to once even if a post-game win comes before the post-game welcome.
        if (TournamentManager.IsPostGame && !TutorialManager.IsPostGameDone && !PlayerData.IsOutroDone)
        {
            return (SceneTransitionManager.SCENE_OUTRO, false);
        }

        return (SceneTransitionManager.SCENE_MAP, !TournamentManager.IsPostGame);
    }

    /// <summary>The win screen's confirm button; later presses of either button do nothing.</summary>
    public void OnButtonEndWinClicked()
    {
        if (_isEndConfirmed || _currentOpponent == null)
        {
            return;
        }

        _isEndConfirmed = true;
        ApplyWinEffects();
        _animator?.SetTrigger(ANIMATOR_TRIGGER_STOP);
        DialogueSeam.StartDialogue(_currentOpponent.DialogueWin, OnWinDialogueEnd, shouldDelay: false, shouldPause: false);
    }

    /// <summary>The lose screen's confirm button: back to the map, nothing changed.</summary>
    public void OnButtonEndLoseClicked()
    {
        if (_isEndConfirmed)
        {
            return;
        }

        _isEndConfirmed = true;
        SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_MAP);
    }

    /// <summary>The win dialogue has closed.</summary>
    public static void OnWinDialogueEnd()
    {
        var (sceneName, isNewDay) = GetSceneAfterWin();
        SceneTransitionManager.LoadScene(sceneName, isNewDay);
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _currentOpponent = null;
        _isEndConfirmed = false;
        _areWinEffectsApplied = false;
    }
}
