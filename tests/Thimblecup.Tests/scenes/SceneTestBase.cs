using Thimblecup.Engine.Core;
using Thimblecup.Bugs;
using Thimblecup.Frame;
using Thimblecup.Frame.Transition;
using Thimblecup.Scenes;
using Thimblecup.World.Map;

namespace Thimblecup.Tests.Scenes;

/// <summary>
/// Tests that walk every registered scene: the list of scene names, and each scene opened headless the way
/// the game opens it and stepped past its opening animations (and the developer scenes' own set-ups).
/// </summary>
public abstract class SceneTestBase : GameTestBase
{
    protected const int STEPPED_FRAMES = 90;

    protected SceneTestBase()
    {
        // Real scenes bring their own parameter holders.
        SceneObject.Destroy(SceneObject.Find("Parameter holders"));
        Host.Step();
        MapArtCache.PlainArt = true;
    }

    public static TheoryData<string> Scenes()
    {
        var names = new TheoryData<string>();
        using var probe = new ProbeHost();
        foreach (var name in SceneManager.RegisteredNames.Order(StringComparer.Ordinal))
        {
            names.Add(name);
        }

        return names;
    }

    /// <summary>Loads <paramref name="scene"/> and steps it <see cref="STEPPED_FRAMES"/> frames.</summary>
    protected void OpenAndStep(string scene)
    {
        GameSetup.RegisterScenes();
        if (scene == SceneTransitionManager.SCENE_FIGHT)
        {
            FieldATeam();
        }

        SceneManager.LoadSceneAsync(scene);
        Host.StepFrames(STEPPED_FRAMES);
        Assert.Equal(scene, SceneManager.ActiveSceneName);
    }

    /// <summary>Every object of the open scene and of the objects that survive loads, parents before children.</summary>
    protected static IEnumerable<SceneObject> LiveObjects()
    {
        var roots = SceneManager.ActiveScene.Roots.Concat(SceneManager.SurvivingScene.Roots);
        var stack = new Stack<Transform>(roots.Where(o => !o.IsDestroyed).Select(o => o.Transform));
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.SceneObject;
            foreach (var child in t.Children)
            {
                stack.Push(child);
            }
        }
    }

    /// <summary>A fight without a team goes straight back to the map, so the fight gets one bug, as the map would hand it over.</summary>
    private void FieldATeam()
    {
        PersistentManagers.Create();
        Host.Step();
        LoadSequence.Run();
        var bug = BugsManager.GenerateBugData(BugsManager.BugsData[0], 3);
        CollectionManager.AddBug(bug);
        CollectionManager.SelectBug(bug);
    }

    /// <summary>A throwaway host, to list the registered scene names for the theory's data.</summary>
    private sealed class ProbeHost : IDisposable
    {
        private readonly Engine.Hosting.GameHost _host;

        public ProbeHost()
        {
            StaticState.ResetAll();
            _host = new Engine.Hosting.GameHost(new Engine.Hosting.HeadlessPlatform()) { DrawFrames = false };
            GameSetup.RegisterScenes();
        }

        public void Dispose()
        {
            _host.Dispose();
            StaticState.ResetAll();
        }
    }
}
