using Thimblecup.Bugs;
using Thimblecup.Bugs.UI.Collection;
using Thimblecup.Engine.Core;
using Thimblecup.Persistence;
using Thimblecup.Scenes;
using Thimblecup.World.Map;
using Thimblecup.World.Table;

namespace Thimblecup.Tests.Bugs.UI.Collection;

/// <summary>
/// The collection screen as the map scene builds it, over the game's own content and a new save, with the
/// table's manager present but without its look: the switches it is asked for show in its current screen.
/// </summary>
public abstract class CollectionTestBase : GameTestBase
{
    private const string SCENE = "Test - Collection";

    protected CollectionTestBase()
    {
        // The scene kit brings the persistent managers with their own parameter holders.
        SceneObject.Destroy(SceneObject.Find("Parameter holders"));
        Host.Step();
        MapArtCache.PlainArt = true;
        SceneManager.Register(SCENE, _ =>
        {
            var managers = SceneKit.Begin(SceneLooks.Map, isGameScene: true);
            managers.AddComponent<TableHUDManager>();
            Manager = CollectionScreenBuilder.Build(SceneKit.Canvas().Transform);
        });
        SceneManager.LoadSceneAsync(SCENE);
        Host.StepFrames(2);
        TableHUDManager.Initialize();
    }

    protected CollectionUIManager Manager { get; private set; } = null!;

    protected CollectionParts Parts => Manager.Parts;

    private protected TestPointer Pointer => new(Host, Platform);

    /// <summary>Catches <paramref name="count"/> bugs, each of the next species in the registry and a later session than the last.</summary>
    protected static BugData[] Catch(int count, int level = 2)
    {
        var species = BugsManager.BugsData;
        var start = CollectionManager.Bugs.Count;
        return [.. Enumerable.Range(start, count).Select(i =>
        {
            var bug = new BugData();
            bug.Initialize(species[i % species.Count], isShiny: false);
            bug.SetLevel(level);
            bug.SetCaughtSession(i);
            CollectionManager.AddBug(bug);
            return bug;
        })];
    }

    protected static void FormTeam(bool isTeam1, params BugData[] bugs)
    {
        CollectionManager.SetFightTeam(isTeam1);
        CollectionManager.ClearTeam();
        foreach (var bug in bugs)
        {
            CollectionManager.SelectBug(bug);
        }
    }

    /// <summary>The table moves to the collection (its cover never comes: the frame has no look here) and the screen opens.</summary>
    protected void OpenScreen()
    {
        TableHUDManager.MoveToCollection();
        CollectionUIManager.Open();
        Host.StepFrames(10);
    }

    /// <summary>The grid card that shows <paramref name="bug"/> on the spread on show.</summary>
    protected BugCollectionDisplay SlotOf(BugData bug) =>
        Parts.BugDisplays.Single(d => d.BugData == bug && d.SceneObject.ActiveSelf);

    protected IEnumerable<BugData?> ShownBugs => Parts.BugDisplays.Select(d => d.SceneObject.ActiveSelf ? d.BugData : null);

    protected static void SetDay(int day)
    {
        while (PlayerData.Day < day)
        {
            PlayerData.NewDay();
        }
    }
}
