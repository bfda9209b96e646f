/*
 * Checks a full scene change through SceneTransitionManager: saving, the transition screen, the
 * refusal of overlapping requests, and the speed and data found afterwards. TestScenes registers
 * the three scenes and exposes the animator and day text that the assertions read. A test starts
 * with Begin, which loads a scene directly, then uses Change or LoadScene for the transition under
 * test. The money value in PlayerData and in the save file shows which side was written or read
 * last.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Storage;
using Thimblecup.Engine.Timing;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using static Thimblecup.Frame.Transition.SceneTransitionManager;

namespace Thimblecup.Tests.Frame.Transition;

public sealed class SceneTransitionTests : GameTestBase
{
    private readonly TestScenes _scenes;

    public SceneTransitionTests()
    {
        _scenes = new TestScenes().Register(SCENE_MAIN_MENU, SCENE_MAP, SCENE_FIGHT);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChange_SavesTheGame_AndWritesTheBackupOnlyOnANewDay(bool isNewDay)
    {
        Begin(SCENE_MAP);
        // Changes the money before the transition so that the file must hold the new amount.
        PlayerData.ChangeMoney(7, skipSound: true);
        if (isNewDay)
        {
            PlayerData.NewDay();
        }

        Change(SCENE_FIGHT, isNewDay);

        var main = FileWebGL.ReadAllText(SaveManager.MainSavePath);
        Assert.Equal(PlayerData.Money, JsonRecord.Deserialize<MainSaveData>(main).PlayerSaveData.Money);
        Assert.Equal(isNewDay, FileWebGL.Exists(SaveManager.BackupSavePath));
        if (isNewDay)
        {
            // The backup must equal the main save character for character.
            Assert.Equal(main, FileWebGL.ReadAllText(SaveManager.BackupSavePath));
        }

        var screen = _scenes.TransitionAnimator!;
        // Exactly one of the two quit triggers is set, the day version on a new day, while the
        // arrive trigger is set in both cases.
        Assert.Equal(
            (isNewDay, !isNewDay, true),
            (screen.IsTriggerSet(ANIMATOR_TRANSITION_QUIT_DAY), screen.IsTriggerSet(ANIMATOR_TRANSITION_QUIT), screen.IsTriggerSet(ANIMATOR_TRANSITION_ARRIVE)));

        // The new-day screen first shows the day that just ended.
        Assert.Equal(isNewDay ? (PlayerData.Day - 1).ToString() : "", _scenes.DayText!.Text);
        Assert.Equal((SCENE_FIGHT, SCENE_MAP), (CurrentScene, LastScene));
    }

    [Fact]
    public void RequestsDuringAChange_AreRefused_AndOneChangeRuns()
    {
        Begin(SCENE_MAP);
        var loads = 0;
        SceneManager.SceneLoaded += _ => loads++;

        LoadScene(SCENE_FIGHT);
        LoadScene(SCENE_MAIN_MENU);
        // The change must still be running after these frames, so that the third request also
        // meets a busy manager.
        Host.StepFrames(20);
        LoadScene(SCENE_MAIN_MENU);
        Assert.True(Host.StepUntil(() => !IsLoading));

        Assert.Equal(1, loads);
        Assert.Equal(SCENE_FIGHT, CurrentScene);
        // One warning for each refused request: the one made at once and the one made 20 frames
        // later.
        Assert.Equal(2, CountLogged(LogLevel.Warning, "SceneTransitionManager is already loading"));

        // A further change must be accepted, which shows that the refusal ends with the load.
        Change(SCENE_MAP);
        Assert.Equal(SCENE_MAP, CurrentScene);
    }

    /// <summary>
    /// The first row stacks a temporary stop on a chosen pause; neither may carry over into the
    /// next scene.
    /// </summary>
    [Theory]
    [InlineData(EGameSpeedName.Paused, true)]
    [InlineData(EGameSpeedName.Paused, false)]
    [InlineData(EGameSpeedName.Fast, false)]
    public void AfterAChange_TheSpeedIsNormal(EGameSpeedName before, bool stoppedByADialogue)
    {
        Begin(SCENE_FIGHT);
        TimeManager.ChangeTimeSpeed(before);
        if (stoppedByADialogue)
        {
            TimeManager.StopTime();
        }

        Change(SCENE_MAP);

        // Checks the manager's own speed as well as the engine's scale, since a right scale alone
        // could hide a stale chosen speed.
        Assert.Equal((1f, 1f), (TimeManager.TimeSpeed, Time.TimeScale));
    }

    [Theory]
    [InlineData(SCENE_MAP, false)]
    [InlineData(SCENE_MAIN_MENU, true)]
    public void OnlyTheMainMenuRereadsTheStore_AGameSceneVisitedAgainKeepsTheManagersState(string target, bool rereads)
    {
        Begin(SCENE_MAP);
        Change(SCENE_FIGHT);
        // Makes memory differ from what the change to the fight scene saved, so a stored amount
        // equal to inMemory shows that the next save has been written.
        PlayerData.ChangeMoney(1, skipSound: true);
        var inMemory = PlayerData.Money;

        LoadScene(target);
        // Stops stepping as soon as the save is on disk. Writing 12345 any earlier would let that
        // save overwrite it.
        Assert.True(Host.StepUntil(() => StoredMoney() == inMemory));

        // Changed behind the game's back after the save and before the next scene starts.
        FileWebGL.WriteAllText(SaveManager.MainSavePath, JsonRecord.Serialize(new MainSaveData { PlayerSaveData = { Money = 12345 } }));
        Assert.True(Host.StepUntil(() => !IsLoading));

        // The main menu picks up 12345 from the file; the map keeps the amount in memory, so the
        // edited file has no effect.
        Assert.Equal(rereads ? 12345 : inMemory, PlayerData.Money);
        Assert.Equal(SCENE_FIGHT, LastScene);
    }

    private static int StoredMoney() =>
        JsonRecord.Deserialize<MainSaveData>(FileWebGL.ReadAllText(SaveManager.MainSavePath)).PlayerSaveData.Money;

    /// <summary>
    /// Goes through SceneManager and not the transition manager, so no transition has run yet. The
    /// save must be loaded here because the tests read and change PlayerData next.
    /// </summary>
    private void Begin(string scene)
    {
        var op = SceneManager.LoadSceneAsync(scene);
        Host.Step();
        Assert.True(op.IsDone);
        Assert.True(SaveManager.IsSaveLoaded);
    }

    private void Change(string scene, bool isNewDay = false)
    {
        LoadScene(scene, isNewDay);
        // Without this check a change that never started would pass, because the wait below would
        // be satisfied at once.
        Assert.True(IsLoading);
        Assert.True(Host.StepUntil(() => !IsLoading));
    }
}
