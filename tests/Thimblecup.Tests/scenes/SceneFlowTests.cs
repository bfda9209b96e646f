using Thimblecup.World.Dialogue;
using System.Text.Json;
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.Bugs;
using Thimblecup.Capture.Catch;
using Thimblecup.Capture.Session;
using Thimblecup.Dev.Autoplay;
using Thimblecup.Engine.Animation;
using Thimblecup.Fight.Scene;
using Thimblecup.Fight.Setup;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Storage;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Map;
using Thimblecup.World.Table;
using static Thimblecup.Frame.Transition.SceneTransitionManager;

namespace Thimblecup.Tests.Scenes;

/// <summary>The real scenes, walked through by clicking their buttons with the pointer, as a player would.</summary>
public sealed class SceneFlowTests : GameTestBase
{
    private static readonly string[] _mainKeys =
    [
        "Version", "SettingsSaveData", "PlayerSaveData", "BugsManagerSaveData", "CollectionManagerSaveData",
        "TournamentManagerSaveData", "TutorialManagerSaveData",
    ];

    public SceneFlowTests()
    {
        // The real scenes bring their own parameter holders with the other persistent managers.
        SceneObject.Destroy(SceneObject.Find("Parameter holders"));
        Host.Step();

        // The map's pictures are not looked at here; blank ones keep the walk quick.
        MapArtCache.PlainArt = true;
        GameSetup.RegisterScenes();
    }

    [Fact]
    public void FromTheMainMenuThroughIntroCaptureAndFight_EveryChangeSavesTheGame_AndOnlyTheWinWritesTheBackup()
    {
        Begin(SCENE_MAIN_MENU);
        Go("Button Continue", SCENE_INTRO);
        Assert.True(PlayerData.IsIntroDone);
        Click("Button Skip");
        Assert.True(Host.StepUntil(() => IsLoading, 600));
        AfterGo(SCENE_MAP);
        ReadThroughDialogues(); // a new save hears of the map first
        var sessions = PlayerData.CaptureSession;
        Click("Destination Farm");
        Host.StepFrames(30); // the card grows open before its button is pressed
        Go(GoButtonOf(EDestinationName.Farm), SCENE_CAPTURE);
        Assert.Equal((EDestinationName.Farm, sessions + 1), (GlobalData.DestinationDataObject?.DestinationName, PlayerData.CaptureSession));

        // Leaving before any search asks first; yes shows the empty reveal, whose button goes back to the map.
        Click("Back Button");
        Assert.Equal(ECaptureState.Searching, CaptureManager.State);
        Host.StepFrames(20);
        Click(CaptureNames.LEAVE_YES);
        Assert.Equal(ECaptureState.Reveal, CaptureManager.State);
        Host.StepFrames(60);
        Go("Done Button", SCENE_MAP);

        // The table's fight tab opens the set-up screen; its fight button plays the opponent's words, then fights.
        var bug = BugsManager.GenerateBugData(BugsManager.BugsData[0], 1);
        CollectionManager.AddBug(bug);
        CollectionManager.SelectBug(bug);
        Click(TableHUDNames.Tab(ETableHUDScreen.FightSetup));
        Host.StepFrames(40);
        ReadThroughDialogues(); // and of the tournament board at its first opening
        Assert.True(FightSetupUIManager.IsOpen);
        Click(FightSetupNames.FIGHT_BUTTON);
        Assert.True(Host.StepUntil(() =>
        {
            Platform.Script.SetKey(Key.Space, Time.FrameCount % 2 == 0);
            return IsLoading;
        }, 3000));
        Platform.Script.SetKey(Key.Space, false);
        AfterGo(SCENE_FIGHT);
        Assert.False(FileWebGL.Exists(SaveManager.BackupSavePath));

        var day = PlayerData.Day;
        var events = new List<string>();
        var screen = SceneObject.Find("Transition Screen")!.GetComponent<Animator>()!;
        screen.EventFired += e => events.Add(e.FunctionName);
        ReadThroughDialogues(); // the first fight explains itself while the clock waits
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Host.StepUntil(() => FightManager.IsFightOngoing, 1200));
        FightManager.WinFight();
        Assert.True(Host.StepUntil(() => SceneObject.Find(FightNames.BUTTON_END_WIN) is { ActiveInHierarchy: true }, 600));

        // A game paused on the win screen (the speed buttons lie under it) must not leave the next scene paused.
        TimeManager.ChangeTimeSpeed(EGameSpeedName.Paused);
        Assert.Equal((EGameSpeedName.Paused, 0f), (TimeManager.GetCurrentSpeedName(), Time.TimeScale));
        Click(FightNames.BUTTON_END_WIN);
        Assert.True(Host.StepUntil(() =>
        {
            Platform.Script.SetKey(Key.Space, Time.FrameCount % 2 == 0);
            return IsLoading;
        }, 3000));
        Platform.Script.SetKey(Key.Space, false);
        AfterGo(SCENE_MAP);

        Assert.Equal(FileWebGL.ReadAllText(SaveManager.MainSavePath), FileWebGL.ReadAllText(SaveManager.BackupSavePath));
        Assert.Equal(SCENE_FIGHT, LastScene);
        Assert.Equal(["OnAnimatorDayChange", "OnaAnimatorRosterSing"], events);
        Assert.Equal(day + 1, PlayerData.Day);
        Assert.Equal(day + 1, JsonRecord.Deserialize<MainSaveData>(FileWebGL.ReadAllText(SaveManager.MainSavePath)).PlayerSaveData.Day);

        // Back from a fight, the table opens on the set-up screen.
        Host.StepFrames(40);
        Assert.Equal((ETableHUDScreen.FightSetup, true), (TableHUDManager.CurrentScreen, FightSetupUIManager.IsOpen));
    }

    [Fact]
    public void AStartInTheMapWithAnEmptyDataFolder_LeavesTheMainEntryInPrefsJson()
    {
        Begin(SCENE_MAP);

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, PreferenceStore.FILE_NAME)));
        Assert.Equal(_mainKeys, Keys(prefs.RootElement.GetProperty(SaveManager.MainSavePath).GetString()!));
        Assert.False(prefs.RootElement.TryGetProperty(SaveManager.BackupSavePath, out _));
    }

    [Fact]
    public void TheAutoplayBot_StartingOnTheMap_GoesOutCatching_FormsATeamAndWinsAFight_AndTheSaveCountsIt()
    {
        GameSetup.Autoplay = true;
        Begin(SCENE_MAP);

        // Whole sessions (map, searches and catches, reveal, back to the map, which saves) until at least two
        // have run and a bug was kept; a bot that misses on purpose can come home empty-handed from one.
        // Then a team through the set-up screen and a fight played card by card from the hand, won and paid.
        Assert.True(Host.StepUntil(() => PlayerData.CaptureSession >= 2 && PlayerData.Wins >= 1 && CurrentScene == SCENE_MAP && !IsLoading, 60000));

        var saved = JsonRecord.Deserialize<MainSaveData>(FileWebGL.ReadAllText(SaveManager.MainSavePath));
        Assert.True(saved.PlayerSaveData.CaptureSession >= 2);
        Assert.NotEmpty(saved.CollectionManagerSaveData.Bugs);
        Assert.True(saved.PlayerSaveData.Wins >= 1);
        Assert.True(saved.TournamentManagerSaveData.CurrentOpponentIndex >= 1);
        Assert.True(FileWebGL.Exists(SaveManager.BackupSavePath));
    }

    [Fact]
    public void TheAutoplayBot_EndsTheShowOfABugOfSizeZero()
    {
        // Every individual value at 0 gives a size ratio of 0, so the gauge's target stays 0 once it has run;
        // the bot used to wait for a target above 0 before pressing End and stood still for ever.
        GameSetup.Autoplay = true;
        Begin(SCENE_MAP);
        var zeroCaught = false;
        var shownSince = -1;
        Assert.True(Host.StepUntil(
            () =>
            {
                if (CaptureManager.State == ECaptureState.Searching && CaptureManager.CurrentBug is { } bug && bug.SizeRatio > 0f)
                {
                    var record = bug.PrepareSaveData();
                    record.IVs = new FightStatsSaveData();
                    var zero = new BugData();
                    zero.LoadSave(record);
                    CaptureManager.SetCurrentBug(zero);
                }

                if (CatchManager.IsShowing && CatchManager.IsSizeGaugeStarted)
                {
                    Assert.Equal(0f, CatchManager.SizeTarget);
                    zeroCaught = true;
                    shownSince = shownSince < 0 ? Host.FramesRun : shownSince;
                }

                return zeroCaught && !CatchManager.IsShowing;
            },
            60000));

        // Pressed as soon as the button came up, not by the watchdog for shows that outlast their animation.
        Assert.InRange(Host.FramesRun - shownSince, 1, 60 * 3);
        Assert.DoesNotContain(Logged, l => l.Message.Contains(AutoplayBot.IDLE_WARNING, StringComparison.Ordinal));
    }

    /// <summary>Presses Space through whatever dialogue is up until its box has closed.</summary>
    private void ReadThroughDialogues()
    {
        Assert.True(Host.StepUntil(() =>
        {
            Platform.Script.SetKey(Key.Space, Time.FrameCount % 2 == 0);
            return !DialogueManager.IsBusy;
        }, 3000));
        Platform.Script.SetKey(Key.Space, false);
        Host.Step();
    }

    private void Begin(string scene)
    {
        SceneManager.LoadSceneAsync(scene);
        Host.StepFrames(2);
        Assert.Equal(scene, CurrentScene);
    }

    /// <summary>Clicks a button that changes scene and waits until the new scene is uncovered.</summary>
    private void Go(string button, string scene)
    {
        Click(button);
        AfterGo(scene);
    }

    private void AfterGo(string scene)
    {
        Assert.True(IsLoading);
        Assert.True(Host.StepUntil(() => !IsLoading));
        Assert.Equal(scene, CurrentScene);
        // Only the first fight's explanation may hold the clock, until it closes.
        var held = scene == SCENE_FIGHT && DialogueManager.IsBusy;
        Assert.Equal((EGameSpeedName.Normal, held ? 0f : 1f), (TimeManager.GetCurrentSpeedName(), Time.TimeScale));
        Assert.Equal(_mainKeys, Keys(FileWebGL.ReadAllText(SaveManager.MainSavePath)));
        Assert.Equal(scene == SCENE_MAP && LastScene == SCENE_FIGHT, FileWebGL.Exists(SaveManager.BackupSavePath));

        // The curtain lifts after the change; until it is gone it covers the buttons.
        Assert.True(Host.StepUntil(() => SceneObject.Find("Curtain") == null));
    }

    /// <summary>The go button on a destination's card (every card has one of the same name).</summary>
    private static SceneObject GoButtonOf(EDestinationName destination) =>
        SceneObject.Find($"Info {destination}")?.GetComponentsInChildren<Button>(includeInactive: true).Select(b => b.SceneObject)
            .FirstOrDefault(o => o.Name == "Button Go")
        ?? throw new InvalidOperationException($"No go button on the {destination} card");

    private void Go(SceneObject button, string scene)
    {
        Click(button);
        AfterGo(scene);
    }

    /// <summary>Points at the control's centre, presses one frame and releases the next.</summary>
    private void Click(string name) => new TestPointer(Host, Platform).Click(name, TestPointer.Quick);

    private void Click(SceneObject target) => new TestPointer(Host, Platform).Click(target, TestPointer.Quick);

    private static string[] Keys(string json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
    }
}
