/*
 * Checks which explanation TutorialManager opens in each situation by writing a save to the store,
 * loading it through LoadSequence and making one call or a series of calls. The managers are
 * static, so Load has to run before a test adds bugs, reads honey or asks for a tutorial. Results
 * are read from the call's return value, from DialogueManager and from the flags in
 * TutorialManager's own save data. ReadThrough then presses the open dialogue to its end, which is
 * when the callback is expected.
 */
using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Storage;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Persistence;
using Thimblecup.Translation;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Tournament;
using Thimblecup.World.Tutorial;
using static Thimblecup.Frame.Transition.SceneTransitionManager;

namespace Thimblecup.Tests.World.Tutorial;

/// <summary>Which explanation each situation brings, with the dialogue box on its own canvas and the save loaded from the store.</summary>
public sealed class TutorialTryTests : GameTestBase
{
    /// <summary>
    /// The calls a row of Cases can ask for. The first four all go through TrySceneStartTutorial
    /// and differ only in the scene constant; the others each have a method of their own in
    /// TutorialManager.
    /// </summary>
    public enum EOperation
    {
        MapStart,
        FightStart,
        CaptureStart,
        MainMenuStart,
        Collection,
        FightSetup,
        Shop,
        FirstRare,
        CatchMiss,
        CatchSuccess,
    }

    /// <summary>
    /// xUnit makes a new instance for each test case, so every row builds its managers, event
    /// system and dialogue box again before its save is loaded.
    /// </summary>
    public TutorialTryTests()
    {
        var managers = new SceneObject("Managers");
        managers.AddComponent<TimeManager>();
        managers.AddComponent<SoundsManager>();
        managers.AddComponent<InputsManager>();
        UIFactory.EventSystem();
        DialogueBoxBuilder.Build();
        Host.StepFrames(1);
    }

    /// <summary>
    /// A save's state, one operation, and what it brings: the dialogue (null for none) and the flags it sets.
    /// Flags are named as they are saved.
    /// </summary>
    public static TheoryData<string, EOperation, int, int, bool, int, string[], string[]?, string[]> Cases => new()
    {
        // case, operation, day, badge, post-game, bugs in the collection, flags done before, dialogue, flags set
        { "first map visit on day 9", EOperation.MapStart, 9, 0, false, 0, [], TutorialLines.Map, ["IsTutoMapDone"] },
        { "badge before the day news", EOperation.MapStart, 9, 1, false, 0, ["IsTutoMapDone"], TutorialLines.Badge, ["IsTutoBadgeDone"] },
        { "day 6", EOperation.MapStart, 6, 0, false, 0, ["IsTutoMapDone"], TutorialLines.NewBugs6, ["IsNewBugs6Done"] },
        { "day 5 has no news", EOperation.MapStart, 5, 0, false, 0, ["IsTutoMapDone"], null, [] },
        { "day 15", EOperation.MapStart, 15, 0, false, 0, ["IsTutoMapDone", "IsNewBugs6Done"], TutorialLines.NewBugs15, ["IsNewBugs15Done"] },
        { "day 25", EOperation.MapStart, 25, 0, false, 0, ["IsTutoMapDone", "IsNewBugs6Done", "IsNewBugs15Done"], TutorialLines.NewBugs25, ["IsNewBugs25Done"] },
        { "post-game", EOperation.MapStart, 26, 0, true, 0, ["IsTutoMapDone", "IsNewBugs6Done", "IsNewBugs15Done", "IsNewBugs25Done"], TutorialLines.PostGame, ["IsPostGameDone"] },
        { "all told", EOperation.MapStart, 26, 3, true, 0, ["IsTutoMapDone", "IsTutoBadgeDone", "IsNewBugs6Done", "IsNewBugs15Done", "IsNewBugs25Done", "IsPostGameDone"], null, [] },
        { "first fight", EOperation.FightStart, 1, 0, false, 3, [], TutorialLines.Fight, ["IsTutoFightDone"] },
        { "later fight", EOperation.FightStart, 1, 0, false, 3, ["IsTutoFightDone"], null, [] },
        { "capture never", EOperation.CaptureStart, 9, 1, false, 0, [], null, [] },
        { "main menu never", EOperation.MainMenuStart, 9, 1, false, 0, [], null, [] },
        { "empty collection", EOperation.Collection, 1, 0, false, 0, [], TutorialLines.CollectionEmpty, ["IsTutoCollectionEmptyDone"] },
        { "first bugs retire the empty one", EOperation.Collection, 1, 0, false, 2, [], TutorialLines.CollectionFirst, ["IsTutoCollectionEmptyDone", "IsTutoCollectionFirstDone"] },
        { "first bugs after the empty one", EOperation.Collection, 9, 0, false, 2, ["IsTutoCollectionEmptyDone"], TutorialLines.CollectionFirst, ["IsTutoCollectionFirstDone"] },
        { "terrarium from day 8", EOperation.Collection, 8, 0, false, 2, ["IsTutoCollectionEmptyDone", "IsTutoCollectionFirstDone"], TutorialLines.CollectionTerrarium, ["IsTutoCollectionTerrariumDone"] },
        { "no terrarium on day 7", EOperation.Collection, 7, 0, false, 2, ["IsTutoCollectionEmptyDone", "IsTutoCollectionFirstDone"], null, [] },
        { "set-up first, even on day 8", EOperation.FightSetup, 8, 0, false, 2, [], TutorialLines.FightSetup, ["IsTutoFightSetupDone"] },
        { "set-up's terrarium later", EOperation.FightSetup, 8, 0, false, 2, ["IsTutoFightSetupDone"], TutorialLines.FightSetupTerrarium, ["IsTutoFightSetupTerrariumDone"] },
        { "set-up's terrarium not on day 7", EOperation.FightSetup, 7, 0, false, 2, ["IsTutoFightSetupDone"], null, [] },
        { "shop", EOperation.Shop, 1, 0, false, 0, [], TutorialLines.Shop, ["IsTutoShopDone"] },
        { "shop again", EOperation.Shop, 1, 0, false, 0, ["IsTutoShopDone"], null, [] },
        { "first rare", EOperation.FirstRare, 1, 0, false, 0, [], TutorialLines.FirstRare, ["IsTutoFirstRareDone"] },
        { "second rare", EOperation.FirstRare, 1, 0, false, 0, ["IsTutoFirstRareDone"], null, [] },
        { "first miss", EOperation.CatchMiss, 1, 0, false, 0, [], TutorialLines.CatchMiss, ["IsTutoCatchMissDone"] },
        { "later miss", EOperation.CatchMiss, 1, 0, false, 0, ["IsTutoCatchMissDone"], null, [] },
        { "first catch", EOperation.CatchSuccess, 1, 0, false, 0, [], TutorialLines.CatchSuccess, ["IsTutoCatchSuccessDone"] },
        { "later catch", EOperation.CatchSuccess, 1, 0, false, 0, ["IsTutoCatchSuccessDone"], null, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachSituation_BringsItsOneDialogue_AndSetsItsFlags(
        string name, EOperation operation, int day, int badge, bool isPostGame, int bugs, string[] doneBefore, string[]? dialogue, string[] flagsSet)
    {
        Load(day, badge, isPostGame, doneBefore);
        // The save written by Load sets no collection, so the bugs are added to the live
        // collection once loading is over.
        AddBugs(bugs);
        // Read after the load and before the call, so that the later comparison shows only what
        // the operation itself paid.
        var honey = PlayerData.Honey;
        // A counter instead of a bool, so that a callback run twice fails the final check as
        // surely as one that never runs.
        var ran = 0;

        var opened = Try(operation, () => ran++);

        // Assert.True is used for its message: the row's name tells which case failed.
        Assert.True(opened == (dialogue != null), name);
        // The whole set is compared, so a flag set without being expected fails too. With two bugs
        // and no flags before, CollectionFirst must set both its own flag and the empty
        // collection's. This runs before any line is read, so flags have to be set as the dialogue
        // opens, not as it closes.
        Assert.Equal(doneBefore.Concat(flagsSet).Order(), DoneFlags().Order());
        // The first rare pays its two jars on opening, before the dialogue is read; a second rare
        // opens nothing and must leave the honey as it was.
        Assert.Equal(operation == EOperation.FirstRare && opened ? honey + 2 : honey, PlayerData.Honey);
        if (dialogue == null)
        {
            Assert.False(DialogueManager.IsBusy);
            // When nothing opens, the callback is not run: the false result is all the caller
            // gets, and going on is left to it.
            Assert.Equal(0, ran);
            return;
        }

        Assert.True(Host.StepUntil(() => DialogueManager.IsShowingDialogue, 300));
        Assert.Equal(TranslatorUtils.Translate(dialogue[0]), DialogueManager.CurrentLine);
        // The line on show has already left the queue, so a dialogue of three lines has two
        // waiting here.
        Assert.Equal(dialogue.Length - 1, DialogueManager.QueuedLineCount);
        // The callback must wait for the reader: still 0 with the first line up, then exactly 1
        // after ReadThrough.
        Assert.Equal(0, ran);
        ReadThrough();
        Assert.Equal(1, ran);
    }

    /// <summary>
    /// Each row gives the day, the flags set beforehand and the dialogue expected at each start in
    /// turn. The closing null is a start that must bring nothing, which shows that no news is told
    /// twice.
    /// </summary>
    public static TheoryData<int, string[], string[]?[]> SuccessiveMapStarts => new()
    {
        // A first visit on day 9 tells of the map only; the day's news waits for the next start.
        { 9, [], [TutorialLines.Map, TutorialLines.NewBugs6, null] },

        // A day-26 save that has heard none of the day news gets them one start at a time, in order.
        { 26, ["IsTutoMapDone"], [TutorialLines.NewBugs6, TutorialLines.NewBugs15, TutorialLines.NewBugs25, null] },
    };

    [Theory]
    [MemberData(nameof(SuccessiveMapStarts))]
    public void SuccessiveMapStarts_TellOneThingEach_InOrder(int day, string[] doneBefore, string?[]?[] expected)
    {
        Load(day, 0, false, doneBefore);
        // Sets the wait anew after the load, so that the day-9 row has a known value that its news
        // must leave untouched.
        BugsManager.ResetNextShiny();
        var shinyWaitBefore = BugsManager.NextShiny;

        // The save is not loaded again between passes, so the flag set by one start is what moves
        // the next one on: on day 26, NewBugs6 is told and flagged, and only then does NewBugs15
        // come up.
        foreach (var dialogue in expected)
        {
            DialogueManager.Initialize();
            var opened = TutorialManager.TrySceneStartTutorial(SCENE_MAP);
            Assert.Equal(dialogue != null, opened);
            if (dialogue != null)
            {
                Assert.True(Host.StepUntil(() => DialogueManager.IsShowingDialogue, 300));
                Assert.Equal(dialogue[0], DialogueManager.CurrentLine);
                ReadThrough();
            }
        }

        // Day 25's news brings a shiny soon: the tenth bug drawn from then on.
        Assert.Equal(day > 24 ? 10 : shinyWaitBefore, BugsManager.NextShiny);
    }

    [Fact]
    public void AMissedFirstRare_KeepsItsTwoJarsOfHoney_AndTheMissIsExplainedAfterTheRareOnly()
    {
        Load(1, 0, false, []);
        var caught = false;

        Assert.True(TutorialManager.TryFirstRareTutorial(() => caught = true));

        // While the rare's dialogue is up a miss is not explained over it, and stays due.
        Assert.False(TutorialManager.TryCatchMissTutorial(() => { }));
        ReadThrough();
        Assert.True(caught);

        Assert.True(TutorialManager.TryCatchMissTutorial(() => { }));
        ReadThrough();
        // Load gives the player no honey, so the total is the two jars alone; the miss explained
        // in between must neither add nor take any.
        Assert.Equal(2, PlayerData.Honey);
        Assert.Contains("IsTutoCatchMissDone", DoneFlags());

        // Saved and loaded again, the honey and the flags stay.
        SaveManager.SaveMain(false);
        Restart();
        LoadSequence.Run();
        Assert.Equal(2, PlayerData.Honey);
        // Only the actual flags are sorted here, so the expected names have to be written in
        // sorted order.
        Assert.Equal(["IsTutoCatchMissDone", "IsTutoFirstRareDone"], DoneFlags().Order());
    }

    /// <summary>
    /// Returns whether a dialogue opened. The last arm takes every value not named above it, so a
    /// new EOperation needs its own arm or it will run the catch-success explanation.
    /// </summary>
    private static bool Try(EOperation operation, Action onDone) => operation switch
    {
        EOperation.MapStart => TutorialManager.TrySceneStartTutorial(SCENE_MAP, onDone),
        EOperation.FightStart => TutorialManager.TrySceneStartTutorial(SCENE_FIGHT, onDone),
        EOperation.CaptureStart => TutorialManager.TrySceneStartTutorial(SCENE_CAPTURE, onDone),
        EOperation.MainMenuStart => TutorialManager.TrySceneStartTutorial(SCENE_MAIN_MENU, onDone),
        EOperation.Collection => TutorialManager.TryCollectionTutorial(onDone),
        EOperation.FightSetup => TutorialManager.TryFightSetupTutorial(onDone),
        EOperation.Shop => TutorialManager.TryShopTutorial(onDone),
        EOperation.FirstRare => TutorialManager.TryFirstRareTutorial(onDone),
        EOperation.CatchMiss => TutorialManager.TryCatchMissTutorial(onDone),
        _ => TutorialManager.TryCatchSuccessTutorial(onDone),
    };

    /// <summary>
    /// Goes through the stored file instead of setting the managers directly, so each test also
    /// depends on the flags being read back from a save.
    /// </summary>
    private static void Load(int day, int badge, bool isPostGame, string[] doneBefore)
    {
        var tutorials = new TutorialManagerSaveData();
        foreach (var flag in doneBefore)
        {
            // Flags are found by property name. A name that matches no property gives null, and
            // the row stops here with a NullReferenceException.
            typeof(TutorialManagerSaveData).GetProperty(flag)!.SetValue(tutorials, true);
        }

        var save = new MainSaveData
        {
            PlayerSaveData = new PlayerSaveData { Day = day, BadgeLevel = badge, BootsLevel = 1 },
            TournamentManagerSaveData = new TournamentManagerSaveData { IsPostGame = isPostGame, CurrentOpponentIndex = isPostGame ? 30 : 0 },
            TutorialManagerSaveData = tutorials,
        };
        FileWebGL.WriteAllText(SaveManager.MainSavePath, JsonRecord.Serialize(save));
        LoadSequence.Run();
        // Stops a test whose save did not load as written, before a wrong day or badge can pass
        // for a wrong choice of tutorial.
        Assert.Equal((day, badge, isPostGame), (PlayerData.Day, PlayerData.BadgeLevel, TournamentManager.IsPostGame));
    }

    /// <summary>
    /// Takes the first entries of BugsData in order, one bug from each, so count may not exceed
    /// that list; 0 adds nothing.
    /// </summary>
    private static void AddBugs(int count)
    {
        for (var i = 0; i < count; i++)
        {
            CollectionManager.AddBug(BugsManager.GenerateBugData(BugsManager.BugsData[i], 1));
        }
    }

    private static IEnumerable<string> DoneFlags()
    {
        var saved = TutorialManager.PrepareSaveData();
        // Every public property is cast to bool, so a property of another type in
        // TutorialManagerSaveData would make this throw.
        return typeof(TutorialManagerSaveData).GetProperties().Where(p => (bool)p.GetValue(saved)!).Select(p => p.Name);
    }

    /// <summary>Presses through the dialogue on screen until the box has closed and its callbacks have run.</summary>
    private void ReadThrough()
    {
        // The condition does the pressing: each time StepUntil evaluates it, the dialogue is
        // pushed on once and then checked. Presses repeat, so callers need not wait for the box to
        // finish opening, and a dialogue that never closes fails at the limit instead of hanging.
        Assert.True(Host.StepUntil(() =>
        {
            DialogueManager.ProgressDialogueWithInput();
            return !DialogueManager.IsBusy;
        }, 2000));
    }
}
