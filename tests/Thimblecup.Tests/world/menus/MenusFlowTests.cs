/*
 * Plays the main menu, settings, pause menu, reset and credits through the real scenes, and checks
 * the open panels, the clock and the stored data. A test that depends on stored values writes them
 * before Begin, so they are there when the scene starts. Begin, Go, Click and TapKey come from the
 * base class and run frames themselves, while the extra 30 frames after a panel opens give it time
 * before it is clicked. Checks on what reached the disk open a second PreferenceStore on the same
 * folder.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Storage;
using Thimblecup.Engine.Timing;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Menus;
using Thimblecup.World.Menus.MainMenu;
using Thimblecup.World.Menus.Outro;
using Thimblecup.World.Menus.Pause;
using Thimblecup.World.Menus.Settings;
using static Thimblecup.Frame.Transition.SceneTransitionManager;

namespace Thimblecup.Tests.World.Menus;

/// <summary>The main menu, its settings and the pause menu, played through the real scenes.</summary>
public sealed class MenusFlowTests : MenusTestBase
{
    /// <summary>
    /// Finds the panel anew at each read, so no reference outlives a scene change, and names the
    /// cause when the main menu isn't there.
    /// </summary>
    private static MenuPanelSettings MainSettings => MainMenuManager.HasInstance
        ? SceneObject.Find(MenuNames.PANEL_SETTINGS)!.GetComponent<MenuPanelSettings>()!
        : throw new InvalidOperationException("no main menu");

    [Theory]
    [InlineData(false, SCENE_INTRO)]
    [InlineData(true, SCENE_MAP)]
    public void Continue_GoesToTheIntroUntilItHasBeenSeen(bool introSeen, string target)
    {
        if (introSeen)
        {
            // Only the second case writes a save; without one, Continue has no finished intro to
            // go by and leads to the intro.
            FileWebGL.WriteAllText(SaveManager.MainSavePath, """{"PlayerSaveData":{"Money":50,"BootsLevel":1,"BookLevel":1,"GlassLevel":1,"NetLevel":1,"Rank":31,"Day":1,"IsIntroDone":true}}""");
        }

        Begin(SCENE_MAIN_MENU);
        Go(MenuNames.BUTTON_CONTINUE, target);
    }

    /// <summary>
    /// A stored step is brought into 0 to 4 before the button moves it: 99 counts as 4 and goes
    /// down to 3, -3 counts as 0 and goes up to 1. At either end the step stays put.
    /// </summary>
    [Theory]
    [InlineData(4, MenuNames.BUTTON_MUSIC_UP, 4)]
    [InlineData(0, MenuNames.BUTTON_MUSIC_DOWN, 0)]
    [InlineData(99, MenuNames.BUTTON_MUSIC_DOWN, 3)]
    [InlineData(-3, MenuNames.BUTTON_MUSIC_UP, 1)]
    public void MusicSteps_StayWithinTheFiveSteps_EvenFromAnOddStoredStep(int stored, string button, int after)
    {
        Prefs.Store.SetInt(PlayerPrefsController.MUSIC_VOLUME_KEY, stored);
        Begin(SCENE_MAIN_MENU);
        MainMenuManager.OpenPanelSettings();
        Host.StepFrames(30);
        Click(button);

        Assert.Equal(after, PlayerPrefsController.MusicVolume);
        Assert.Equal(after, MainSettings.Parts.MusicBars.Shown);
    }

    [Fact]
    public void OpeningTheSettings_ChangesNoOption_AndClosingThemWritesSaveAndOptionsToDisk()
    {
        Begin(SCENE_MAIN_MENU);
        // Set before the panel opens, because filling in the toggle from the option must not count
        // as a press and change it.
        SettingsData.SetIsBigHand(true);
        MainMenuManager.OpenPanelSettings();
        Host.StepFrames(30);
        Assert.True(SettingsData.IsBigHand);
        Assert.True(MainSettings.Parts.ToggleHand.IsOn);

        Click(MenuNames.BUTTON_SOUNDS_UP);
        TapKey(Key.Escape);
        Assert.False(MainSettings.IsOpen);
        Assert.True(MainMenuManager.HasInstance && SceneObject.Find(MenuNames.PANEL_MAIN)!.GetComponent<MenuPanelMain>()!.IsOpen);

        // A store opened afresh on the folder sees the new volume and the saved option, as the next start would.
        var fresh = new PreferenceStore(DataDir);
        // The fallback is 2, so a key that was never written can't pass for the expected 3.
        Assert.Equal(3, fresh.GetInt(PlayerPrefsController.SOUNDS_VOLUME_KEY, 2));
        Assert.Contains("\"IsBigHand\":true", fresh.GetString(SaveManager.MainSavePath, ""));
    }

    [Fact]
    public void EscapeTwice_OpensAndClosesThePause_AndTheClockRunsAgain()
    {
        Begin(SCENE_MAP, 60);
        TapKey(Key.Escape);
        Assert.True(PauseMenuManager.IsOpened);
        Assert.Equal(0f, Time.TimeScale);

        TapKey(Key.Escape);
        Assert.False(PauseMenuManager.IsOpened);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void ThePause_GivesBackAClockThatWasStoppedWhenItOpened()
    {
        Begin(SCENE_MAP, 60);
        // The clock is already at 0 when the pause opens, so closing must bring back that earlier
        // value and not simply set 1.
        TimeManager.StopTime();
        TapKey(Key.Escape);
        TapKey(Key.Escape);
        Assert.False(PauseMenuManager.IsOpened);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void EscapeWithTheSettingsOpen_ClosesTheSettingsFirstAndSaves()
    {
        Begin(SCENE_MAP, 60);
        TapKey(Key.Escape);
        Click("Button Pause Settings");
        Host.StepFrames(30);
        Click(MenuNames.BUTTON_MUSIC_DOWN);
        // Snapshot of the save before the option changes; the comparison below shows that the new
        // value was stored by the time the settings closed.
        var before = Prefs.Store.GetString(SaveManager.MainSavePath, "");
        SettingsData.SetIsMetricSystem(false);

        // This Escape belongs to the settings alone: the pause behind them must stay open until
        // the next one.
        TapKey(Key.Escape);
        Assert.True(PauseMenuManager.IsOpened);
        Assert.False(PauseMenuManager.LiveSettings!.IsOpen);
        Assert.NotEqual(before, Prefs.Store.GetString(SaveManager.MainSavePath, ""));
        // One step down from 2 gives 1, and the fallback of 2 makes a missing key fail.
        Assert.Equal(1, new PreferenceStore(DataDir).GetInt(PlayerPrefsController.MUSIC_VOLUME_KEY, 2));

        TapKey(Key.Escape);
        Assert.False(PauseMenuManager.IsOpened);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void EscapeDuringASceneChange_OpensNothing()
    {
        Begin(SCENE_MAP, 60);
        LoadScene(SCENE_MAIN_MENU);
        // One frame gets the change under way, so Escape arrives in the middle of it.
        Host.Step();
        TapKey(Key.Escape);
        Assert.False(PauseMenuManager.IsOpened);
        Assert.True(Host.StepUntil(() => !IsLoading));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheMainMenuButton_LeadsBackToTheMainMenu()
    {
        Begin(SCENE_MAP, 60);
        TapKey(Key.Escape);
        Go(MenuNames.BUTTON_MAIN_MENU, SCENE_MAIN_MENU);
        // The pause was left by a scene change and not by Escape, so the clock must run again on
        // that path too.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheResetAsksTwice_NoKeepsEverything_YesTwiceStartsOver()
    {
        // 4 differs from the 2 seen after a reset, so the volume tells whether stored values were
        // kept or dropped.
        Prefs.Store.SetInt(PlayerPrefsController.MUSIC_VOLUME_KEY, 4);
        Begin(SCENE_MAIN_MENU);
        MainMenuManager.OpenPanelReset();
        Host.StepFrames(30);
        Click("Button Yes");
        Click("Button No");
        Assert.Equal(4, PlayerPrefsController.MusicVolume);

        MainMenuManager.OpenPanelReset();
        Host.StepFrames(30);
        Click("Button Yes");
        // A single yes must not have erased anything yet; only the second one does.
        Assert.Equal(4, PlayerPrefsController.MusicVolume);
        Click("Button Yes");
        Assert.Equal(2, PlayerPrefsController.MusicVolume);
        Assert.True(Host.StepUntil(() => !IsLoading));
        Assert.Equal(SCENE_MAIN_MENU, CurrentScene);
    }

    [Fact]
    public void TheCreditsLightBugs_AreRemovedAboveTheScreen()
    {
        Begin(SCENE_OUTRO, 5);
        var outro = SceneObject.Find(SceneKitNames.MANAGERS)!.GetComponent<OutroMenuManager>()!;
        // Calls the end of the second dialogue directly, so the test needn't play the talk before
        // the credits.
        outro.OnDialogue2End();
        Host.StepFrames(60 * 120);
        // After 7200 frames the upper bound shows that bugs don't pile up, and the lower one that
        // some are still there.
        Assert.InRange(outro.LightbugCount, 1, 40);
        Assert.True(PlayerData.IsOutroDone);
    }

    [Fact]
    public void TheBigHandOption_DrawsTheLargeHandForTheMouseToo()
    {
        Begin(SCENE_MAIN_MENU);
        // With the option off no cursor of the game's own is drawn for the mouse, so the change
        // below must come from the toggle.
        Assert.False(Thimblecup.Frame.Inputs.CursorManager.IsCursorShown);
        MainMenuManager.OpenPanelSettings();
        Host.StepFrames(30);
        Click("Toggle Big pointer");
        Assert.True(SettingsData.IsBigHand);
        Assert.True(Thimblecup.Frame.Inputs.CursorManager.IsCursorShown && Thimblecup.Frame.Inputs.CursorManager.IsBigHand);

        Click("Toggle Big pointer");
        Assert.False(Thimblecup.Frame.Inputs.CursorManager.IsCursorShown);
    }

    [Fact]
    public void TheSizeUnit_FollowsTheMetricOption()
    {
        // One length shown both ways: 2.54 is cut to one decimal in centimetres, and divided by
        // 2.54 it gives 1.0 inch.
        SettingsData.SetIsMetricSystem(true);
        Assert.Equal("2.5 cm", UIParams.SizeText(2.54f));
        SettingsData.SetIsMetricSystem(false);
        Assert.Equal("1.0 in", UIParams.SizeText(2.54f));
    }
}

internal static class SceneKitNames
{
    /// <summary>
    /// The credits test finds the object holding OutroMenuManager by this exact name.
    /// </summary>
    public const string MANAGERS = "Scene Managers";
}
