using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;
using Thimblecup.Translation;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Tournament;

namespace Thimblecup.World.Tutorial;

/// <summary>
/// The one-time explanations: each try-operation looks at the state, and when an explanation is due it starts
/// Nana Fern's dialogue with the caller's callback, marks it done and returns true; otherwise it returns false
/// and the caller goes on by itself. At most one explanation per call. Flags are set when the dialogue starts,
/// so leaving the scene during one does not show it again; they are saved in this order.
/// </summary>
public sealed class TutorialManager : SingletonMultiScene<TutorialManager>
{
    /// <summary>From this day on the terrarium is open, and so are its two explanations.</summary>
    public const int TERRARIUM_DAY = Bugs.UI.Collection.CollectionUIManager.TERRARIUM_FIRST_DAY;

    /// <summary>Developer scenes show a screen in a telling state, which an explanation would cover; only the tutorial's own stay talkative.</summary>
    public const string DEV_TUTORIAL_SCENE_PREFIX = "Dev - Tutorial";

    private static bool _isTutoMapDone;
    private static bool _isTutoCollectionEmptyDone;
    private static bool _isTutoCollectionFirstDone;
    private static bool _isTutoCollectionTerrariumDone;
    private static bool _isTutoFightSetupTerrariumDone;
    private static bool _isTutoFightSetupDone;
    private static bool _isTutoShopDone;
    private static bool _isTutoFirstRareDone;
    private static bool _isTutoCatchMissDone;
    private static bool _isTutoCatchSuccessDone;
    private static bool _isTutoFightDone;
    private static bool _isTutoBadgeDone;
    private static bool _isNewBugs6Done;
    private static bool _isNewBugs15Done;
    private static bool _isNewBugs25Done;
    private static bool _isPostGameDone;

    /// <summary>The post-game welcome has been shown; until then, reaching the post-game plays the outro.</summary>
    public static bool IsPostGameDone => _isPostGameDone;

    /// <summary>The first fight's explanation has been shown.</summary>
    public static bool IsTutoFightDone => _isTutoFightDone;

    /// <summary>Scene start: Nana's portrait starts painting, so it is ready before her first line.</summary>
    public static void Initialize() => NanaFern.Prepare();

    /// <summary>
    /// The explanation due when <paramref name="scene"/> starts. The map gives one per start, the first due of:
    /// the map, the first badge, the new bugs of days 6, 15 and 25 (the last also brings a shiny soon), the
    /// post-game. The fight explains itself once; other scenes never have one.
    /// </summary>
    public static bool TrySceneStartTutorial(string scene, Action? onDone = null)
    {
        if (IsQuiet)
        {
            return false;
        }

        if (scene == SceneTransitionManager.SCENE_MAP)
        {
            if (!_isTutoMapDone)
            {
                return Start(TutorialLines.Map, onDone, shouldDelay: true, () => _isTutoMapDone = true);
            }

            if (!_isTutoBadgeDone && PlayerData.BadgeLevel > 0)
            {
                return Start(TutorialLines.Badge, onDone, shouldDelay: true, () => _isTutoBadgeDone = true);
            }

            if (!_isNewBugs6Done && PlayerData.Day > 5)
            {
                return Start(TutorialLines.NewBugs6, onDone, shouldDelay: true, () => _isNewBugs6Done = true);
            }

            if (!_isNewBugs15Done && PlayerData.Day > 14)
            {
                return Start(TutorialLines.NewBugs15, onDone, shouldDelay: true, () => _isNewBugs15Done = true);
            }

            if (!_isNewBugs25Done && PlayerData.Day > 24)
            {
                BugsManager.ForceNextShiny();
                return Start(TutorialLines.NewBugs25, onDone, shouldDelay: true, () => _isNewBugs25Done = true);
            }

            if (!_isPostGameDone && TournamentManager.IsPostGame)
            {
                return Start(TutorialLines.PostGame, onDone, shouldDelay: true, () => _isPostGameDone = true);
            }

            return false;
        }

        if (scene == SceneTransitionManager.SCENE_FIGHT && !_isTutoFightDone)
        {
            return Start(TutorialLines.Fight, onDone, shouldDelay: true, () => _isTutoFightDone = true);
        }

        return false;
    }

    /// <summary>The collection opened: empty, or with its first bugs (which also retires the empty one), then the terrarium from day 8.</summary>
    public static bool TryCollectionTutorial(Action? onDone = null)
    {
        if (IsQuiet)
        {
            return false;
        }

        if (!_isTutoCollectionEmptyDone && CollectionManager.Bugs.Count == 0)
        {
            return Start(TutorialLines.CollectionEmpty, onDone, shouldDelay: false, () => _isTutoCollectionEmptyDone = true);
        }

        if (!_isTutoCollectionFirstDone && CollectionManager.Bugs.Count > 0)
        {
            return Start(TutorialLines.CollectionFirst, onDone, shouldDelay: false, () =>
            {
                _isTutoCollectionEmptyDone = true;
                _isTutoCollectionFirstDone = true;
            });
        }

        if (!_isTutoCollectionTerrariumDone && PlayerData.Day >= TERRARIUM_DAY)
        {
            return Start(TutorialLines.CollectionTerrarium, onDone, shouldDelay: false, () => _isTutoCollectionTerrariumDone = true);
        }

        return false;
    }

    /// <summary>The fight set-up opened: its own explanation first, the terrarium's sparring bugs at a later opening from day 8.</summary>
    public static bool TryFightSetupTutorial(Action? onDone = null)
    {
        if (IsQuiet)
        {
            return false;
        }

        if (!_isTutoFightSetupDone)
        {
            return Start(TutorialLines.FightSetup, onDone, shouldDelay: false, () => _isTutoFightSetupDone = true);
        }

        if (!_isTutoFightSetupTerrariumDone && PlayerData.Day >= TERRARIUM_DAY)
        {
            return Start(TutorialLines.FightSetupTerrarium, onDone, shouldDelay: false, () => _isTutoFightSetupTerrariumDone = true);
        }

        return false;
    }

    public static bool TryShopTutorial(Action? onDone = null) =>
        !_isTutoShopDone && !IsQuiet && Start(TutorialLines.Shop, onDone, shouldDelay: false, () => _isTutoShopDone = true);

    /// <summary>
    /// A rare bug was found, before its catch: two jars of honey, then the explanation. The honey is given
    /// whatever the catch then does. Not while another dialogue is up: the catch waits for this one's close.
    /// </summary>
    public static bool TryFirstRareTutorial(Action? onDone = null)
    {
        if (_isTutoFirstRareDone || DialogueManager.IsBusy || IsQuiet)
        {
            return false;
        }

        PlayerData.ChangeHoney(2);
        return Start(TutorialLines.FirstRare, onDone, shouldDelay: false, () => _isTutoFirstRareDone = true);
    }

    /// <summary>The end of a missed catch; the capture goes on when the box closes. Never over another dialogue.</summary>
    public static bool TryCatchMissTutorial(Action? onDone = null) =>
        !_isTutoCatchMissDone && !DialogueManager.IsBusy && !IsQuiet && Start(TutorialLines.CatchMiss, onDone, shouldDelay: false, () => _isTutoCatchMissDone = true);

    /// <summary>The end of a successful catch's show; the capture goes on when the box closes. Never over another dialogue.</summary>
    public static bool TryCatchSuccessTutorial(Action? onDone = null) =>
        !_isTutoCatchSuccessDone && !DialogueManager.IsBusy && !IsQuiet && Start(TutorialLines.CatchSuccess, onDone, shouldDelay: false, () => _isTutoCatchSuccessDone = true);

    /// <summary>Nana Fern's lines of <paramref name="lines"/> in the player's language, her portrait looked up as each shows.</summary>
    public static IReadOnlyList<DialogueInfo> Dialogue(IEnumerable<string> lines)
    {
        var name = NanaFern.Name;
        return [.. lines.Select(line => new DialogueInfo(name, TranslatorUtils.Translate(line), static () => NanaFern.Portrait))];
    }

    private static bool IsQuiet
    {
        get
        {
            var scene = SceneManager.ActiveSceneName;
            return Dev.DevScenes.IsDeveloperScene(scene) && !scene.StartsWith(DEV_TUTORIAL_SCENE_PREFIX, StringComparison.Ordinal);
        }
    }

    private static bool Start(string[] lines, Action? onDone, bool shouldDelay, Action markDone)
    {
        markDone();
        DialogueSeam.StartDialogue(Dialogue(lines), onDone, shouldDelay, shouldPause: false);
        return true;
    }

    public static TutorialManagerSaveData PrepareSaveData() => new()
    {
        IsTutoMapDone = _isTutoMapDone,
        IsTutoCollectionEmptyDone = _isTutoCollectionEmptyDone,
        IsTutoCollectionFirstDone = _isTutoCollectionFirstDone,
        IsTutoCollectionTerrariumDone = _isTutoCollectionTerrariumDone,
        IsTutoFightSetupTerrariumDone = _isTutoFightSetupTerrariumDone,
        IsTutoFightSetupDone = _isTutoFightSetupDone,
        IsTutoShopDone = _isTutoShopDone,
        IsTutoFirstRareDone = _isTutoFirstRareDone,
        IsTutoCatchMissDone = _isTutoCatchMissDone,
        IsTutoCatchSuccessDone = _isTutoCatchSuccessDone,
        IsTutoFightDone = _isTutoFightDone,
        IsTutoBadgeDone = _isTutoBadgeDone,
        IsNewBugs6Done = _isNewBugs6Done,
        IsNewBugs15Done = _isNewBugs15Done,
        IsNewBugs25Done = _isNewBugs25Done,
        IsPostGameDone = _isPostGameDone,
    };

    public static void LoadSave() => LoadSave(SaveManager.LoadedRecord.TutorialManagerSaveData);

    public static void LoadSave(TutorialManagerSaveData saveData)
    {
        ArgumentNullException.ThrowIfNull(saveData);
        _isTutoMapDone = saveData.IsTutoMapDone;
        _isTutoCollectionEmptyDone = saveData.IsTutoCollectionEmptyDone;
        _isTutoCollectionFirstDone = saveData.IsTutoCollectionFirstDone;
        _isTutoCollectionTerrariumDone = saveData.IsTutoCollectionTerrariumDone;
        _isTutoFightSetupTerrariumDone = saveData.IsTutoFightSetupTerrariumDone;
        _isTutoFightSetupDone = saveData.IsTutoFightSetupDone;
        _isTutoShopDone = saveData.IsTutoShopDone;
        _isTutoFirstRareDone = saveData.IsTutoFirstRareDone;
        _isTutoCatchMissDone = saveData.IsTutoCatchMissDone;
        _isTutoCatchSuccessDone = saveData.IsTutoCatchSuccessDone;
        _isTutoFightDone = saveData.IsTutoFightDone;
        _isTutoBadgeDone = saveData.IsTutoBadgeDone;
        _isNewBugs6Done = saveData.IsNewBugs6Done;
        _isNewBugs15Done = saveData.IsNewBugs15Done;
        _isNewBugs25Done = saveData.IsNewBugs25Done;
        _isPostGameDone = saveData.IsPostGameDone;
    }

    [StaticStateReset]
    internal static void Reset() => LoadSave(new TutorialManagerSaveData());
}
