/*
 * Runs a table of play points, one test case for each row. GoTo brings the game to the row's
 * place, the recorder is emptied, the row's action runs, and the adverts recorded since then are
 * compared with the row's list. The rows are static, so they find their screens through Live and
 * the recorder through GameEntry.Ad, which the constructor has pointed at this test's own bridge.
 * AfterResult and AfterPause empty the recorder once more halfway, so that a row about a second
 * step does not count the adverts of the first.
 */
using Thimblecup.Persistence;
using Thimblecup.World.Menus.MainMenu;
using Thimblecup.World.Menus.Pause;
using Thimblecup.Ads.Rewards;
using Thimblecup.Bugs;
using Thimblecup.Bugs.UI.Collection;
using Thimblecup.Capture.Session;
using Thimblecup.Engine.Core;
using Thimblecup.Fight;
using Thimblecup.Fight.Scene.Hud;
using Thimblecup.Fight.Setup;
using Thimblecup.Frame;
using Thimblecup.Tests.Fight.Scene;
using Thimblecup.World.Map;
using Thimblecup.World.Table;
using static Thimblecup.Frame.Transition.SceneTransitionManager;

namespace Thimblecup.Tests.Ads;

/// <summary>
/// Every point of play that asks for adverts, in the real scenes, against a recording ad component: which
/// adverts each asks for, in order.
/// </summary>
public sealed class AdCallSiteTests : FightSceneTestBase
{
    private readonly RecordingAdBridge _bridge = new();

    /// <summary>
    /// The base constructor has finished by the time this body runs, so the recorder is put in
    /// place after the base set-up and before GoTo loads a scene.
    /// </summary>
    public AdCallSiteTests() => GameEntry.UseAd(_bridge);

    public enum EPlace
    {
        Table = 0,
        Capture = 1,
        Fight = 2,
        MainMenu = 3,
    }

    /// <summary>Where the point is; what the player does; the adverts asked for, in order.</summary>
    public static TheoryData<string, EPlace, Action, string[]> Points => new()
    {
        { "table tab to another screen", EPlace.Table, () => Live<TableHUDManager>().OnCollectionClicked(), ["black"] },
        { "table tab of the screen shown", EPlace.Table, () => Live<TableHUDManager>().OnMapClicked(), ["black"] },
        { "table pause knob", EPlace.Table, () => Live<TableHUDManager>().OnButtonPauseMenuClicked(), ["white"] },
        { "map go button", EPlace.Table, () => Farm.OnGoButtonClicked(), ["black"] },
        { "bugpedia opened", EPlace.Table, () => MapManager.OpenPokedexPanel(Farm.Parts.DestinationDataObject), ["black"] },
        { "bug panel opened", EPlace.Table, () => CollectionUIManager.OpenBugPanel(CollectionManager.FightTeam[0]), ["black"] },
        { "set-up deck button of the player", EPlace.Table, () => Live<FightSetupProfileCardPlayer>().OnCardsButtonClicked(), ["black"] },
        { "set-up deck button of the opponent", EPlace.Table, () => Live<FightSetupProfileCardOpponent>().OnCardsButtonClicked(), [] },
        { "set-up fight button", EPlace.Table, () => Live<FightSetupUIManager>().OnFightButtonClicked(), ["black"] },
        { "reward button", EPlace.Table, () => Live<RewBtn>().GetCandy(), ["rewarded:1145141919810"] },
        { "capture pause button", EPlace.Capture, () => Live<CaptureManager>().OnButtonPauseMenuClicked(), ["white"] },
        { "fight won, result shown", EPlace.Fight, FightStartEndManager.ShowWin, ["black", "box"] },
        { "fight lost, result shown", EPlace.Fight, FightStartEndManager.ShowLose, ["black", "box"] },
        { "end button after a win", EPlace.Fight, () => AfterResult(FightStartEndManager.ShowWin, m => m.OnButtonEndWinClicked()), ["black"] },
        { "end button after a loss", EPlace.Fight, () => AfterResult(FightStartEndManager.ShowLose, m => m.OnButtonEndLoseClicked()), ["black"] },
        { "fight pause button", EPlace.Fight, () => Live<FightUIManager>().OnButtonPauseMenuClicked(), ["white"] },
        { "pause menu settings", EPlace.Table, () => AfterPause(m => m.OnButtonSettingsClicked()), ["white"] },
        { "pause menu back to the main menu", EPlace.Table, () => AfterPause(m => m.OnButtonMainMenuClicked()), ["black"] },
        { "main menu continue", EPlace.MainMenu, () => Live<MenuPanelMain>().OnContinueButtonClicked(), ["box", "black"] },
        { "main menu settings", EPlace.MainMenu, () => Live<MenuPanelMain>().OnSettingsPanelButtonClicked(), ["white"] },
    };

    /// <summary>
    /// The recorder as static row actions can reach it. The cast throws if something has replaced
    /// the ad component meanwhile, rather than letting the test read the wrong one.
    /// </summary>
    private static RecordingAdBridge Recorder => (RecordingAdBridge)GameEntry.Ad;

    /// <summary>
    /// Looked up on each use, because the destinations must already be there; First throws when
    /// none is reachable.
    /// </summary>
    private static MapDestination Farm => MapManager.Destinations.First(d => d.IsReachable);

    [Theory]
    [MemberData(nameof(Points))]
    public void EachPoint_AsksForItsAdverts_InOrder(string point, EPlace place, Action act, string[] adverts)
    {
        GoTo(place);
        // The way here may ask for adverts itself: reaching the capture scene presses the go
        // button, which has a row of its own expecting "black".
        _bridge.Calls.Clear();

        act();

        // Order and number both count, so an empty list, as for the opponent's deck button,
        // demands that nothing was asked for.
        Assert.True(adverts.SequenceEqual(_bridge.Adverts), $"{point}: {string.Join(", ", _bridge.Adverts)}");
    }

    /// <summary>
    /// Fight and main menu have their own roads and return early. Table and capture share the map,
    /// and capture then goes on from there.
    /// </summary>
    private void GoTo(EPlace place)
    {
        var team = new[] { Make("pumpkin-knight", 5) };
        if (place == EPlace.Fight)
        {
            OpenFight(team);
            Host.StepFrames(10);
            return;
        }

        if (place == EPlace.MainMenu)
        {
            // A later start: the language was chosen, so the main menu opens its panels at once.
            PlayerPrefsController.SetHasSetLanguage(true);
            SceneManager.LoadSceneAsync(SCENE_MAIN_MENU);
            Host.StepFrames(40);
            return;
        }

        // The save is loaded before the team is changed, so that loading cannot overwrite the
        // change. The team then holds the one known bug, which the bug panel row reads as
        // FightTeam[0].
        LoadSave();
        CollectionManager.ClearTeam();
        CollectionManager.AddBug(team[0]);
        CollectionManager.SelectBug(team[0]);
        SceneManager.LoadSceneAsync(SCENE_MAP);
        Host.StepFrames(40);
        FightSetupUIManager.Initialize();
        if (place == EPlace.Capture)
        {
            Farm.OnGoButtonClicked();
            // Waits for both the scene's name and the end of loading, for at most 1200 frames. If
            // the capture scene never comes, the test fails here and not later on a missing
            // manager.
            Assert.True(Host.StepUntil(() => SceneManager.ActiveSceneName == SCENE_CAPTURE && !IsLoading, 1200));
            Host.StepFrames(10);
        }
    }

    /// <summary>
    /// Leaves only the button's adverts. For a win, showing the result records "black" and "box",
    /// the clearing drops both, and the button's own "black" is what the row expects.
    /// </summary>
    private static void AfterResult(Action show, Action<FightStartEndManager> confirm)
    {
        show();
        Recorder.Calls.Clear();
        confirm(Live<FightStartEndManager>());
    }

    /// <summary>
    /// The menu must really open, or the choice would be tested on a closed one; adverts asked for
    /// while opening are dropped.
    /// </summary>
    private static void AfterPause(Action<PauseMenuManager> choose)
    {
        Assert.True(PauseMenuManager.Open());
        Recorder.Calls.Clear();
        choose(Live<PauseMenuManager>());
    }

    /// <summary>
    /// Finds a component in the active scene, on hidden objects too, since a panel may be closed
    /// when its row acts. Destroyed components are passed over, and First throws if none is left.
    /// </summary>
    private static T Live<T>()
        where T : Component =>
        SceneManager.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: true)).First(c => !c.IsDestroyed);
}
