using System.Collections;
using Thimblecup.Ads;
using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Fight.Scene;
using Thimblecup.Frame;
using Thimblecup.Frame.Seams;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;
using Thimblecup.Frame.Inputs;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Tournament;
using Thimblecup.World.Tutorial;

namespace Thimblecup.Fight;

/// <summary>
/// Frames a fight. At the start it shows the "Ready" banner with the start jingle, then sets the fight off
/// under the "Go" banner (both on game time, so a start tutorial holds them). At the end it shows the win, badge
/// win or lose screen, and carries out the player's confirmation: a confirmed win pays the opponent's rewards
/// once, moves the ladder on, plays the win dialogue and then changes scene (the outro the first time the
/// post-game is reached, else the map, with a new day outside the post-game); a confirmed loss goes back to the
/// map and changes nothing. Each confirm button hides itself once pressed, and only the first press counts.
/// </summary>
public sealed class FightStartEndManager : Singleton<FightStartEndManager>
{
    public const string ANIMATOR_TRIGGER_WIN = "Win";
    public const string ANIMATOR_TRIGGER_WIN_BADGE = "WinBadge";
    public const string ANIMATOR_TRIGGER_LOSE = "Lose";
    public const string ANIMATOR_TRIGGER_STOP = "Stop";

    /// <summary>The start routine's first short wait, so every view has taken its first pose.</summary>
    private const float START_DELAY = 0.02f;

    private static OpponentDataObject? _currentOpponent;
    private static bool _isEndConfirmed;
    private static bool _areWinEffectsApplied;

    private FightStartEndParts? _parts;
    private bool _isEndShown;

    /// <summary>The opponent of this fight.</summary>
    public static OpponentDataObject? CurrentOpponent => _currentOpponent;

    /// <summary>The end screen's win animation: the badge version when this opponent grants one.</summary>
    public static string WinTrigger => _currentOpponent is { RewardBadge: > 0 } ? ANIMATOR_TRIGGER_WIN_BADGE : ANIMATOR_TRIGGER_WIN;

    /// <summary>A confirm button has been pressed in this fight.</summary>
    public static bool IsEndConfirmed => _isEndConfirmed;

    /// <summary>The win or lose screen is up.</summary>
    public static bool IsEndShown => LiveInstance?._isEndShown ?? false;

    internal FightStartEndParts Parts => _parts ?? throw new InvalidOperationException("FightStartEndManager was not wired");

    internal void Wire(FightStartEndParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Fight scene start without a chosen opponent: the ladder's current one.</summary>
    public static void Initialize() => Initialize(TournamentManager.CurrentOpponent);

    public static void Initialize(OpponentDataObject opponent)
    {
        ArgumentNullException.ThrowIfNull(opponent);
        _currentOpponent = opponent;
        _isEndConfirmed = false;
        _areWinEffectsApplied = false;
        if (LiveInstance is { _parts: { } parts } m)
        {
            m._isEndShown = false;
            parts.Ready.SetActive(false);
            parts.Go.SetActive(false);
            RefreshWinLoseInfo();
        }
    }

    /// <summary>Starts the start routine: ready banner and jingle, then the fight under the go banner.</summary>
    public static void StartSequence()
    {
        var m = RequireLive(nameof(StartSequence));
        m?.StartRoutine(m.WaitAndStart());
    }

    /// <summary>Fills the end screens before the fight: rewards, the opponent's faces, boss decorations, the badge.</summary>
    public static void RefreshWinLoseInfo()
    {
        if (LiveInstance?._parts is not { } parts || _currentOpponent is not { } opponent)
        {
            return;
        }

        foreach (var text in parts.RewardMoneyTexts)
        {
            text.Text = FightTexts.Number(opponent.RewardMoney);
        }

        foreach (var text in parts.RewardCandiesTexts)
        {
            text.Text = FightTexts.Number(opponent.RewardCandies);
        }

        foreach (var face in parts.FacesSad)
        {
            face.Sprite = opponent.FaceOuch ?? Scene.Hud.FightFaceArt.Face(opponent, EFaceMood.Ouch);
        }

        parts.FaceHappy.Sprite = opponent.FaceAttack ?? Scene.Hud.FightFaceArt.Face(opponent, EFaceMood.Attack);
        foreach (var decoration in parts.PlayerBossFaces)
        {
            decoration.SetActive(opponent.IsBoss);
        }

        parts.BadgeImage.Sprite = opponent.RewardBadge > 0 ? FightArtCache.Badge(opponent.RewardBadge) : null;
        parts.BadgeText.Text = FightEndTexts.BadgeRewardText(opponent.RewardBadge);
    }

    /// <summary>The fight was won: the win screen (with the badge when the opponent grants one).</summary>
    public static void ShowWin() => Show(WinTrigger);

    public static void ShowLose() => Show(ANIMATOR_TRIGGER_LOSE);

    /// <summary>The rewards of a won fight, in this order: money (without the coin sound), candies, the win, the rank, the
    /// badge, a new day, then the ladder moves on. Applied at most once per fight; false when nothing was applied.</summary>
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
        HideButtons();
        ApplyWinEffects();
        _parts?.Animator.SetTrigger(ANIMATOR_TRIGGER_STOP);
        DialogueSeam.StartDialogue(_currentOpponent.DialogueWin, OnWinDialogueEnd, shouldDelay: false, shouldPause: false);
        ADManager.Instance.ShowBlackAd();
    }

    /// <summary>The lose screen's confirm button: back to the map, nothing changed.</summary>
    public void OnButtonEndLoseClicked()
    {
        if (_isEndConfirmed)
        {
            return;
        }

        _isEndConfirmed = true;
        HideButtons();
        SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_MAP);
        ADManager.Instance.ShowBlackAd();
    }

    /// <summary>The win dialogue has closed.</summary>
    public static void OnWinDialogueEnd()
    {
        var (sceneName, isNewDay) = GetSceneAfterWin();
        SceneTransitionManager.LoadScene(sceneName, isNewDay);
    }

    public void OnAnimatorPlaySoundWin() => SoundsManager.PlaySound(ESoundName.FightWin, 1f, 1f, EAudioMixer.Music);

    public void OnAnimatorPlaySoundLose() => SoundsManager.PlaySound(ESoundName.FightLose, 1f, 1f, EAudioMixer.Music);

    public void OnAnimatorPlayMusicWin() => MusicManager.StartFightEndMusic(true);

    public void OnAnimatorPlayMusicLose() => MusicManager.StartFightEndMusic(false);

    /// <summary>The start routine; its waits run on game time, so a start tutorial that stopped the clock holds it.</summary>
    public IEnumerator WaitAndStart()
    {
        var parts = Parts;
        yield return new WaitForSeconds(START_DELAY);
        FightMusicSeams.PlayStartJingle(_currentOpponent?.IsBoss ?? false);
        parts.Ready.SetActive(true);
        yield return new WaitForSeconds(parts.ReadyTime);
        MusicManager.StartMusic();
        FightManager.StartFight();
        parts.Ready.SetActive(false);
        parts.Go.SetActive(true);
        yield return new WaitForSeconds(parts.GoTime);
        parts.Go.SetActive(false);
    }

    private static void Show(string trigger)
    {
        var m = RequireLive(nameof(Show));
        if (m == null || m._isEndShown)
        {
            return;
        }

        m._isEndShown = true;
        m.Parts.Animator.SetTrigger(trigger);

        // The end screen is a menu: Enter, Space or the pad's A confirm its button.
        InputsManager.SetIsInMenu(true);
        ADManager.Instance.ShowBlackAd();
        ADManager.Instance.ShowBox();
    }

    /// <summary>A keyboard or gamepad player finds the confirm button selected once it is on screen.</summary>
    protected override void Update()
    {
        if (!_isEndShown || _isEndConfirmed || _parts == null || EventSystem.Current is not { } events)
        {
            return;
        }

        var button = _parts.WinButton.SceneObject.ActiveInHierarchy ? _parts.WinButton : _parts.LoseButton;
        if (button.SceneObject.ActiveInHierarchy && events.CurrentSelected != button.SceneObject)
        {
            button.Select();
        }
    }

    private void HideButtons()
    {
        _parts?.WinButton.SceneObject.SetActive(false);
        _parts?.LoseButton.SceneObject.SetActive(false);
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _currentOpponent = null;
        _isEndConfirmed = false;
        _areWinEffectsApplied = false;
    }
}
