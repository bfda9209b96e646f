/*
 * Plays a new save through its first explanations in the real map scene. The constructor does not
 * mark the tutorials as seen, so the map's dialogue starts by itself. The test then opens one
 * screen after another, checks the first line and reads each dialogue to its end, because the tabs
 * refuse clicks while one is running.
 */
using Thimblecup.Engine.Core;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Table;
using Thimblecup.World.Tutorial;
using static Thimblecup.Frame.Transition.SceneTransitionManager;

namespace Thimblecup.Tests.World.Tutorial;

/// <summary>The explanations in the real table scene of a new save: the map's at its start, then each screen's at its first opening.</summary>
public sealed class TutorialTableTests : GameTestBase
{
    public TutorialTableTests()
    {
        SceneObject.Destroy(SceneObject.Find("Parameter holders"));
        Host.Step();
        Thimblecup.World.Map.MapArtCache.PlainArt = true;
        GameSetup.RegisterScenes();
        SceneManager.LoadSceneAsync(SCENE_MAP);
        Host.StepFrames(40);
        Assert.Equal(SCENE_MAP, CurrentScene);
    }

    [Fact]
    public void ANewSave_HearsOfTheMapFirst_TheTabsWait_ThenEachScreenExplainsItselfOnce()
    {
        Assert.True(Host.StepUntil(() => DialogueManager.IsShowingDialogue, 300));
        Assert.Equal(TutorialLines.Map[0], DialogueManager.CurrentLine);

        // The tabs refuse while Nana speaks, so no screen's explanation is dropped behind hers.
        Click(ETableHUDScreen.Shop);
        Host.StepFrames(40);
        Assert.Equal(ETableHUDScreen.Map, TableHUDManager.CurrentScreen);
        ReadThrough();

        foreach (var (tab, first) in new[] { (ETableHUDScreen.Collection, TutorialLines.CollectionEmpty[0]), (ETableHUDScreen.Shop, TutorialLines.Shop[0]), (ETableHUDScreen.FightSetup, TutorialLines.FightSetup[0]) })
        {
            Click(tab);
            Assert.True(Host.StepUntil(() => DialogueManager.IsShowingDialogue, 300), tab.ToString());
            Assert.Equal(first, DialogueManager.CurrentLine);
            ReadThrough();
        }

        // A second opening is quiet.
        Click(ETableHUDScreen.Shop);
        // Absence cannot be waited for, so a fixed 60 frames give an unwanted dialogue time to
        // start.
        Host.StepFrames(60);
        Assert.Equal(ETableHUDScreen.Shop, TableHUDManager.CurrentScreen);
        Assert.False(DialogueManager.IsBusy);
        var saved = TutorialManager.PrepareSaveData();
        Assert.True(saved.IsTutoMapDone && saved.IsTutoCollectionEmptyDone && saved.IsTutoShopDone && saved.IsTutoFightSetupDone);
        // The collection was opened while empty, so its other explanation must still be unseen.
        Assert.False(saved.IsTutoCollectionFirstDone);
    }

    private void Click(ETableHUDScreen tab) => new TestPointer(Host, Platform).Click(TableHUDNames.Tab(tab), TestPointer.Quick);

    /// <summary>
    /// The condition does the work: each check pushes the dialogue on once, then asks whether it
    /// has ended. The limit of 3000 makes a stuck dialogue fail the test instead of hanging it.
    /// </summary>
    private void ReadThrough() => Assert.True(Host.StepUntil(() =>
    {
        DialogueManager.ProgressDialogueWithInput();
        return !DialogueManager.IsBusy;
    }, 3000));
}
