using System.Numerics;
using Thimblecup.Bugs;
using Thimblecup.Bugs.UI.Collection;
using Thimblecup.Engine.Core;
using Thimblecup.Fight.Setup;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;
using Thimblecup.Scenes;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Map;
using Thimblecup.World.Table;
using Thimblecup.World.Tournament;

namespace Thimblecup.Tests.Fight.Setup;

/// <summary>
/// The fight set-up screen and the dialogue box as the map scene builds them, over the game's own content and
/// a new save; the fight scene is an empty test scene.
/// </summary>
public abstract class FightSetupTestBase : GameTestBase
{
    private const string SCENE = "Test - Fight Setup";

    protected FightSetupTestBase()
    {
        // The scene kit brings the persistent managers with their own parameter holders.
        SceneObject.Destroy(SceneObject.Find("Parameter holders"));
        Host.Step();
        MapArtCache.PlainArt = true;
        new TestScenes().Register(SceneTransitionManager.SCENE_FIGHT);
        SceneManager.Register(SCENE, _ =>
        {
            var managers = SceneKit.Begin(SceneLooks.Map, isGameScene: true);

            // The table's frame without its look: the switches it is asked for, run by SwitchTable.
            managers.AddComponent<TableHUDManager>();
            Collection = CollectionScreenBuilder.Build(SceneKit.Canvas().Transform);
            Manager = FightSetupScreenBuilder.Build();
            DialogueBoxBuilder.Build();
        });
    }

    protected FightSetupUIManager Manager { get; private set; } = null!;

    protected FightSetupParts Parts => Manager.Parts;

    protected CollectionUIManager Collection { get; private set; } = null!;

    protected FightSetupProfileCardPlayerParts Player => Parts.PlayerProfileCard.Parts;

    protected FightSetupTeamActions TeamActions => Player.TeamActions;

    private protected TestPointer Pointer => new(Host, Platform);

    /// <summary>Builds the scene, lets the save load and the screen initialise, then puts the ladder where asked.</summary>
    protected void StartScene(TournamentManagerSaveData? ladder = null)
    {
        SceneManager.LoadSceneAsync(SCENE);
        Host.StepFrames(2);
        TableHUDManager.Initialize();
        if (ladder != null)
        {
            TournamentManager.LoadSave(ladder);
            FightSetupUIManager.Initialize();
        }
    }

    /// <summary>Catches <paramref name="count"/> bugs of different species into the collection.</summary>
    protected static BugData[] Catch(int count, int level = 3) =>
        [.. Enumerable.Range(0, count).Select(i =>
        {
            var bug = BugsManager.GenerateBugData(BugsManager.BugsData[i], level + i);
            CollectionManager.AddBug(bug);
            return bug;
        })];

    protected static void FormTeam(bool isTeam1, params BugData[] bugs)
    {
        CollectionManager.SetFightTeam(isTeam1);
        CollectionManager.ClearTeam();
        foreach (var bug in bugs)
        {
            CollectionManager.SelectBug(bug);
        }
    }

    protected void OpenScreen()
    {
        TableHUDManager.MoveToFightSetup();
        SwitchTable();
        Host.StepFrames(10);
    }

    /// <summary>What the table does at its cover's dark point for the collection and the set-up.</summary>
    protected void SwitchTable()
    {
        if (TableHUDManager.CurrentScreen == ETableHUDScreen.Collection)
        {
            FightSetupUIManager.Close();
            CollectionUIManager.Open();
        }
        else if (TableHUDManager.CurrentScreen == ETableHUDScreen.FightSetup)
        {
            CollectionUIManager.Close();
            FightSetupUIManager.Open();
        }
        else if (TableHUDManager.CurrentScreen == ETableHUDScreen.Map)
        {
            CollectionUIManager.Close();
            FightSetupUIManager.Close();
        }

        Host.StepFrames(10);
    }

    protected static Vector2 CenterOf(SceneObject obj) => obj.RectTransform.WorldRect.Center;
}
