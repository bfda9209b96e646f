/*
 * Plays real scenes and checks two storage notices: one for a save recovered from its backup, one
 * for progress that cannot be written. Each test writes save files first, then Begin loads a
 * scene, and the view's flags and texts are read after stepping. Go and Click act as the player,
 * pressing buttons by name.
 */
using Thimblecup.World.Table;
using Thimblecup.Engine.Core;
using Thimblecup.Persistence;
using Thimblecup.Persistence.UI;
using Thimblecup.World.Map;
using static Thimblecup.Frame.Transition.SceneTransitionManager;

namespace Thimblecup.Tests.Persistence.UI;

/// <summary>The real main menu and map tell the player of a recovered save once, and of a save that cannot be written for as long as it lasts.</summary>
public sealed class StorageNoticeViewTests : GameTestBase
{
    /// <summary>
    /// Serves as the backup in one test and as a sound main save in the other. Day 12 and money 321
    /// come back in the assertions, so change them together.
    /// </summary>
    private const string BACKUP = """{"PlayerSaveData":{"Money":321,"BootsLevel":1,"BookLevel":1,"GlassLevel":1,"NetLevel":1,"Rank":99,"Day":12,"IsIntroDone":true},"TutorialManagerSaveData":{"IsTutoMapDone":true,"IsNewBugs6Done":true}}""";

    public StorageNoticeViewTests()
    {
        // The real scenes bring their own parameter holders, so the test base's copy has to go
        // before one loads.
        SceneObject.Destroy(SceneObject.Find("Parameter holders"));
        Host.Step();
        MapArtCache.PlainArt = true;
        GameSetup.RegisterScenes();
    }

    /// <summary>
    /// Looked up at every use, so a scene change can't leave a test holding an old view.
    /// </summary>
    private static StorageNoticeView View => SceneObject.Find("Scene Managers")!.GetComponent<StorageNoticeView>()!;

    [Fact]
    public void ARecoveredSave_IsToldOnTheMainMenuOnce()
    {
        // The repeated Money key is what makes this save count as damaged, though its brackets and
        // quotes are in order.
        FileWebGL.WriteAllText(SaveManager.MainSavePath, """{"PlayerSaveData":{"Money":1,"Money":2}}""");
        FileWebGL.WriteAllText(SaveManager.BackupSavePath, BACKUP);

        Begin(SCENE_MAIN_MENU);
        Assert.True(View.IsRecoveryShown);
        Assert.Equal("Your save was damaged; the backup from day 12 was loaded. The damaged copy is kept.", View.RecoveryText);
        Assert.False(View.IsCannotSaveShown);
        Click("OK Button");
        Assert.False(View.IsRecoveryShown);

        // Back in the main menu later in the run, the same recovery is not told again.
        Go("Button Continue", SCENE_MAP);
        Host.StepFrames(30); // the map takes input once its opening has played
        Click(TableHUDNames.PAUSE_BUTTON);
        Host.StepFrames(2);
        Go("Button Main menu", SCENE_MAIN_MENU);
        Assert.False(View.IsRecoveryShown);
        // 321 is the backup's money; 1 or 2 would mean the damaged save had been read.
        Assert.Equal(321, PlayerData.Money);
    }

    [Theory]
    [InlineData(SCENE_MAIN_MENU)]
    [InlineData(SCENE_MAP)]
    public void ASaveThatCannotBeWritten_IsShownUntilASaveSucceeds(string scene)
    {
        FileWebGL.WriteAllText(SaveManager.MainSavePath, BACKUP);
        Begin(scene);
        Assert.False(View.IsCannotSaveShown);

        // The failure is reported directly, with no real write attempted, and the view picks it up
        // on the next frame.
        StorageNotices.ReportCannotSave(DataDir, "the disk is full");
        Host.Step();
        Assert.True(View.IsCannotSaveShown);
        Assert.Equal($"Progress cannot be saved: {DataDir}: the disk is full", View.Parts.CannotSaveText.Text);
        Assert.False(View.IsRecoveryShown);

        // No click is involved: a reported success alone takes the notice down.
        StorageNotices.ReportSaved();
        Host.Step();
        Assert.False(View.IsCannotSaveShown);
    }

    private void Begin(string scene)
    {
        SceneManager.LoadSceneAsync(scene);
        Host.StepFrames(2);
        Assert.Equal(scene, CurrentScene);
    }

    private void Go(string button, string scene)
    {
        Click(button);
        // Checked straight after the click, so a button that does nothing fails here by name; the
        // wait below would pass at once.
        Assert.True(IsLoading, $"{button} started no scene change");
        Assert.True(Host.StepUntil(() => !IsLoading));
        Assert.Equal(scene, CurrentScene);
    }

    private void Click(string name) => new TestPointer(Host, Platform).Click(name, TestPointer.Quick);
}
