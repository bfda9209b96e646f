using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Fight.Core;
using Thimblecup.Fight.Scene;
using Thimblecup.Frame;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;
using Thimblecup.Scenes;
using Thimblecup.World.Dialogue;
using Thimblecup.Engine.Inputs;
using Thimblecup.World.Map;
using Thimblecup.World.Tournament;

namespace Thimblecup.Tests.Fight.Scene;

/// <summary>
/// "Game - Fight" as the game builds it, with the game's own tuning, species and ladder, blank pictures, and the
/// player's fight team put into the collection before the scene starts.
/// </summary>
public abstract class FightSceneTestBase : GameTestBase
{
    protected const float FRAME = 1f / 60f;

    protected FightSceneTestBase()
    {
        // The real scenes bring their own parameter holders with the other persistent managers.
        SceneObject.Destroy(SceneObject.Find("Parameter holders"));
        Host.Step();
        MapArtCache.PlainArt = true;
        FightArtCache.PlainArt = true;
        GameSetup.RegisterScenes();
        Pointer = new TestPointer(Host, Platform);
    }

    internal TestPointer Pointer { get; }

    protected static FightCore Core => FightManager.Core ?? throw new InvalidOperationException("No fight is up");

    /// <summary>A bug of the game's species, at a level, with middling individual values.</summary>
    protected static BugData Make(string species, int level)
    {
        var bug = new BugData();
        Assert.True(bug.LoadSave(new BugSaveData { BugSpeciesID = species, Level = level, IVs = new FightStatsSaveData { Strength = 3, Defense = 3, Energy = 3 } }));
        return bug;
    }

    /// <summary>Loads the save, puts <paramref name="team"/> in the collection's active team and opens the fight scene.</summary>
    protected void OpenFight(IReadOnlyList<BugData> team, OpponentDataObject? handedOver = null)
    {
        LoadSave();
        CollectionManager.ClearTeam();
        foreach (var bug in team)
        {
            CollectionManager.AddBug(bug);
            CollectionManager.SelectBug(bug);
        }

        FightOpponentChoice.SetOpponent(handedOver);
        SceneManager.LoadSceneAsync(SceneTransitionManager.SCENE_FIGHT);
        Host.StepFrames(2);
        Assert.Equal(SceneTransitionManager.SCENE_FIGHT, SceneManager.ActiveSceneName);
    }

    /// <summary>Brings the persistent managers, as the map does before a fight is ever opened, and loads the save.</summary>
    protected void LoadSave()
    {
        if (SceneObject.Find(PersistentManagers.NAME) == null)
        {
            PersistentManagers.Create();
            Host.Step();
        }

        LoadSequence.Run();
        SeeAllTutorials();
    }

    /// <summary>Steps until <paramref name="done"/>, pressing Enter through any dialogue that shows meanwhile.</summary>
    protected bool StepUntilThroughDialogues(Func<bool> done, int frames)
    {
        for (var i = 0; i < frames && !done(); i++)
        {
            if (DialogueManager.IsShowingDialogue && i % 8 == 0)
            {
                Platform.Script.SetKey(Key.Enter, true);
                Host.Step();
                Platform.Script.SetKey(Key.Enter, false);
            }

            Host.Step();
        }

        return done();
    }

    /// <summary>Steps until the start banner has set the fight off.</summary>
    protected void StepUntilStarted() => Assert.True(Host.StepUntil(() => FightManager.IsFightOngoing, 600));

    protected static bool IsLoading => SceneTransitionManager.IsLoading;
}
