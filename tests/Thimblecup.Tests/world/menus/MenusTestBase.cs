using Thimblecup.Engine.Core;
using Thimblecup.World.Map;
using static Thimblecup.Frame.Transition.SceneTransitionManager;

namespace Thimblecup.Tests.World.Menus;

/// <summary>The real scenes, started and walked with a test pointer.</summary>
public abstract class MenusTestBase : GameTestBase
{
    protected MenusTestBase()
    {
        SceneObject.Destroy(SceneObject.Find("Parameter holders"));
        Host.Step();
        MapArtCache.PlainArt = true;
        GameSetup.RegisterScenes();
    }

    protected void Begin(string scene, int frames = 20)
    {
        SceneManager.LoadSceneAsync(scene);
        Host.StepFrames(frames);
        Assert.Equal(scene, CurrentScene);
    }

    protected void Go(string button, string scene)
    {
        Click(button);
        Assert.True(IsLoading, $"{button} started no scene change");
        Assert.True(Host.StepUntil(() => !IsLoading));
        Assert.Equal(scene, CurrentScene);
    }

    protected void Click(string name)
    {
        new TestPointer(Host, Platform).Click(name, TestPointer.Quick);
        Host.StepFrames(2);
    }

    protected void TapKey(Engine.Inputs.Key key)
    {
        Platform.Script.TapKey(key);
        Host.StepFrames(2);
    }
}
