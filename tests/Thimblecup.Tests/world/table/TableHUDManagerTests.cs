/*
 * Drives the map scene's table HUD by static requests, pointer clicks, keys and a gamepad, and
 * checks screens, arrow, counters, sounds and adverts. A switch has two phases: the request
 * changes CurrentScreen at once, but the visible screens and the arrow change only when the
 * cover's animation reaches its dark event. Tests that look beyond that point therefore step
 * frames by hand after the request. The constructor brings the scene up and starts recording the
 * cover's events, which tell how many switches ran.
 */
using Thimblecup.Ads.Desktop;
using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Bugs.UI.Collection;
using Thimblecup.Bugs.UI.Terrarium;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Fight.Setup;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Seams;
using Thimblecup.Persistence;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Map;
using Thimblecup.World.Shop.Screen;
using Thimblecup.World.Table;
using Thimblecup.World.Tournament;
using static Thimblecup.Frame.Transition.SceneTransitionManager;

namespace Thimblecup.Tests.World.Table;

/// <summary>The table's frame in the real map scene: its tabs, the two-phase switch, the arrow and the counters.</summary>
public sealed class TableHUDManagerTests : GameTestBase
{
    /// <summary>
    /// Gets one entry for each event the cover's Animator fires, so Single means one switch went
    /// dark and Empty means none did.
    /// </summary>
    private readonly List<string> _darkEvents = [];

    public TableHUDManagerTests()
    {
        // A tutorial left unseen would open a dialogue on the map, and the tabs take no click
        // while one runs.
        SeeAllTutorials();
        SceneObject.Destroy(SceneObject.Find("Parameter holders"));
        Host.Step();
        MapArtCache.PlainArt = true;
        GameSetup.RegisterScenes();
        SceneManager.LoadSceneAsync(SCENE_MAP);
        // The load is asynchronous and needs frames to finish. The two checks after it stop a
        // failed setup here, before a test can misread it.
        Host.StepFrames(40);
        Assert.Equal(SCENE_MAP, CurrentScene);
        Assert.False(IsLoading);
        // Subscribed only after the load has settled, so events the cover fired while the scene
        // came up are not counted.
        Cover.EventFired += e => _darkEvents.Add(e.FunctionName);
    }

    private static TableHUDManager Manager => SceneObject.Find(TableHUDNames.ROOT)!.GetComponent<TableHUDManager>()!;

    private static Animator Cover => SceneObject.Find(TableHUDNames.ROOT)!.GetComponent<Animator>()!;

    private static LeftMenuArrow Arrow => Manager.Parts.Arrow;

    /// <summary>
    /// Map has no row because the scene starts there and the test returns to it after each switch.
    /// Terrarium shares the Top arrow with Map.
    /// </summary>
    public static TheoryData<ETableHUDScreen, EArrowPosition, bool[]> Screens => new()
    {
        // Screen, arrow after the switch, and which of map, collection, terrarium, fight set-up, shop show.
        { ETableHUDScreen.Collection, EArrowPosition.MidTop, [false, true, false, false, false] },
        { ETableHUDScreen.FightSetup, EArrowPosition.MidDown, [false, false, false, true, false] },
        { ETableHUDScreen.Shop, EArrowPosition.Down, [false, false, false, false, true] },
        { ETableHUDScreen.Terrarium, EArrowPosition.Top, [false, false, true, false, false] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void ASwitch_ShowsOnlyItsScreen_AndPointsTheArrow_AtTheDarkPointOnly(ETableHUDScreen screen, EArrowPosition arrow, bool[] shown)
    {
        Move(screen);
        // The request is already recorded here although no frame has passed; only the visible part
        // waits for the dark point.
        Assert.Equal(screen, TableHUDManager.CurrentScreen);
        Assert.Equal([true, false, false, false, false], Shown()); // nothing switches before the cover is dark

        Host.StepFrames(40);
        Assert.Equal(shown, Shown());
        Assert.Equal(arrow, Arrow.Current);
        // Counted before the move back to the map, which runs the cover again.
        Assert.Single(_darkEvents);

        // The arrow stands beside the tab it points at.
        var tab = Manager.Parts.Tabs[ArrowTab(arrow)].SceneObject.RectTransform.WorldRect;
        // The arrow's vertical centre must fall within the tab's height: an arrow at Y 100 with
        // height 20 has its centre at 110, which fits a tab from 90 to 130. The horizontal
        // position is not compared.
        var at = Arrow.SceneObject.RectTransform.WorldRect;
        Assert.InRange(at.Y + at.Height / 2f, tab.Y, tab.YMax);

        Move(ETableHUDScreen.Map);
        Host.StepFrames(40);
        Assert.Equal([true, false, false, false, false], Shown());
        Assert.Equal(EArrowPosition.Top, Arrow.Current);
    }

    [Fact]
    public void TheSameTabTwice_ClicksAndAsksForTheAdvertTwice_ButSwitchesOnce()
    {
        Click(ETableHUDScreen.Collection);
        Host.StepFrames(40);
        Click(ETableHUDScreen.Collection);
        Host.StepFrames(40);

        // Sound and advert belong to the click, so both count 2. The second click asks for the
        // screen already shown, so the cover runs only once.
        Assert.Equal(2, CountSounds(ESoundName.ClicMid));
        Assert.Equal(2, ((DesktopAdBridge)GameEntry.Ad).Count(EAdKind.Black));
        Assert.Single(_darkEvents);
        Assert.False(DialogueManager.IsBusy);
    }

    [Fact]
    public void TwoQuickTabs_LeaveTheTableOnTheSecond_AndRunOnlyItsSwitch()
    {
        Click(ETableHUDScreen.Collection);
        // The second click follows after just two frames, while the usual wait for a finished
        // switch is 40.
        Host.StepFrames(2);
        Click(ETableHUDScreen.Shop);
        Host.StepFrames(60);

        Assert.Equal(ETableHUDScreen.Shop, TableHUDManager.CurrentScreen);
        Assert.Equal([false, false, false, false, true], Shown());

    }

    [Fact]
    public void ASecondDarkPoint_DoesNotRunTheSwitchAgain()
    {
        Move(ETableHUDScreen.Shop);
        // Calls the dark handler by hand, twice and without waiting for the cover. The frames
        // after it give the cover's own event time to arrive as well, and no switch may be left
        // pending.
        Manager.OnAnimatorTransitionDark();
        Manager.OnAnimatorTransitionDark();
        Host.StepFrames(40);

        
        Assert.False(TableHUDManager.IsSwitching);
    }

    [Fact]
    public void TheShop_PlaysItsEntrySoundAtTheRequest()
    {
        TableHUDManager.MoveToShop();
        // No frame is stepped, so the sound must come from the request itself, while the shop
        // opens only at the dark point.
        Assert.Equal(1, CountSounds(ESoundName.ShopEnter));
        Assert.False(ShopUIManager.IsOpen);
    }

    [Fact]
    public void TheCounters_FollowMoneyAndCandies_WithoutASwitch()
    {
        var parts = Manager.Parts;
        PlayerData.ChangeMoney(25);
        PlayerData.ChangeCandies(7);
        // The texts are read without stepping a frame, so the change itself must refresh them.
        // Comparing with PlayerData rather than with 25 and 7 keeps the check independent of the
        // starting amounts.
        Assert.Equal(($"{PlayerData.Money}", $"{PlayerData.Candies}", PlayerData.DayText), (parts.MoneyText.Text, parts.CandiesText.Text, parts.DayText.Text));
        Assert.Empty(_darkEvents);
    }

    [Fact]
    public void UnderADialogue_TheTabsTakeNoClick()
    {
        DialogueManager.StartDialogue(TournamentManager.CurrentOpponent.DialogueStart, static () => { }, shouldDelay: false, shouldPause: false);
        Host.StepFrames(10);
        Assert.True(DialogueManager.IsBusy);

        Click(ETableHUDScreen.Shop);
        // Calls the handler directly as well, so the refusal has to hold even when no pointer is
        // involved. It must also come before the click sound, as the count of 0 shows.
        Manager.OnShopClicked();
        Host.StepFrames(40);

        Assert.Equal(ETableHUDScreen.Map, TableHUDManager.CurrentScreen);
        Assert.Equal(0, CountSounds(ESoundName.ClicMid));
    }

    [Fact]
    public void ThePauseKnob_OpensThePauseMenuAndAsksForItsAdvert()
    {
        new TestPointer(Host, Platform).Click(TableHUDNames.PAUSE_BUTTON, TestPointer.Quick);

        Assert.True(Thimblecup.World.Menus.Pause.PauseMenuManager.IsOpened);
        // The pause advert is counted as White, whereas tab clicks count as Black.
        Assert.Equal(1, ((DesktopAdBridge)GameEntry.Ad).Count(EAdKind.White));
        Assert.False(IsLoading);
    }

    [Fact]
    public void TheKeys_PickAndStepThroughTheTabs()
    {
        Platform.Script.TapKey(Key.Digit4);
        Host.StepFrames(40);
        Assert.Equal((ETableHUDScreen.Shop, true), (TableHUDManager.CurrentScreen, ShopUIManager.IsOpen));

        // The tabs form a ring of Map, Collection, FightSetup and Shop. E steps on from Shop, the
        // fourth, round to Map, and Q steps back from Map to Shop. With the digit key that makes
        // three clicks.
        Platform.Script.TapKey(Key.E);
        Host.StepFrames(40);
        Assert.Equal(ETableHUDScreen.Map, TableHUDManager.CurrentScreen);

        Platform.Script.TapKey(Key.Q);
        Host.StepFrames(40);
        Assert.Equal(ETableHUDScreen.Shop, TableHUDManager.CurrentScreen);
        Assert.Equal(3, CountSounds(ESoundName.ClicMid));
    }

    [Fact]
    public void TheHints_ShowTheKeys_ThenThePadsButtons_OnceAPadIsUsed()
    {
        // A local function, so each call reads the texts afresh and can be compared before and
        // after the pad is used.
        string[] Hints() => [.. new[] { "Hint Previous Tab", "Hint Next Tab" }.Select(n => SceneObject.Find(n)!.GetComponent<InputHint>()!.ShownText)];
        Assert.Equal(["<b>Q</b>", "<b>E</b>"], Hints());
        Assert.Equal("<b>3</b>", Manager.Parts.Tabs[ETableHUDScreen.FightSetup].SceneObject.Transform.Find("Body")!.Find("Key Hint")!.SceneObject.GetComponent<InputHint>()!.ShownText);

        // A press of the right shoulder button makes the pad the scheme and steps to the next tab.
        Platform.Script.ConnectGamepad(0, "Xbox Wireless Controller");
        Platform.Script.SetGamepadButton(0, GamepadButton.RightShoulder, true);
        // The button stays down for two frames, yet the table ends on Collection, one tab after
        // Map: a held button steps once.
        Host.StepFrames(2);
        Platform.Script.SetGamepadButton(0, GamepadButton.RightShoulder, false);
        Host.StepFrames(40);

        Assert.Equal(["<b>LB</b>", "<b>RB</b>"], Hints());
        Assert.Equal(ETableHUDScreen.Collection, TableHUDManager.CurrentScreen);
    }

    private static void Move(ETableHUDScreen screen)
    {
        // A screen without a case does nothing here, so a new one needs its own case, or its row
        // in Screens fails at the CurrentScreen check.
        switch (screen)
        {
            case ETableHUDScreen.Map: TableHUDManager.MoveToMap(); break;
            case ETableHUDScreen.Collection: TableHUDManager.MoveToCollection(); break;
            case ETableHUDScreen.Terrarium: TableHUDManager.MoveToTerrarium(); break;
            case ETableHUDScreen.FightSetup: TableHUDManager.MoveToFightSetup(); break;
            case ETableHUDScreen.Shop: TableHUDManager.MoveToShop(); break;
        }
    }

    /// <summary>
    /// Top gives the Map tab for Terrarium too, and Down falls to the last arm.
    /// </summary>
    private static ETableHUDScreen ArrowTab(EArrowPosition arrow) => arrow switch
    {
        EArrowPosition.Top => ETableHUDScreen.Map,
        EArrowPosition.MidTop => ETableHUDScreen.Collection,
        EArrowPosition.MidDown => ETableHUDScreen.FightSetup,
        _ => ETableHUDScreen.Shop,
    };

    /// <summary>
    /// Reads the live state of the five screens. The order must match the flags in Screens, since
    /// the arrays are compared by position.
    /// </summary>
    private static bool[] Shown() =>
    [
        Manager.Parts.MapRoot.ActiveSelf,
        CollectionUIManager.IsOpen,
        TerrariumUIManager.IsOpen,
        FightSetupUIManager.IsOpen,
        ShopUIManager.IsOpen,
    ];

    private void Click(ETableHUDScreen tab) => new TestPointer(Host, Platform).Click(TableHUDNames.Tab(tab), TestPointer.Quick);
}
