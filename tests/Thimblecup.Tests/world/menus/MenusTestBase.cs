/*
 * Base for tests that start the real scenes and walk them by clicks and keys. The constructor
 * registers the scenes, Begin loads one, and Go, Click and TapKey act in it and run the frames
 * that follow.
 */
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Core;
using Thimblecup.World.Map;
using static Thimblecup.Frame.Transition.SceneTransitionManager;

namespace Thimblecup.Tests.World.Menus;

/// <summary>The real scenes, started and walked with a test pointer.</summary>
public abstract class MenusTestBase : GameTestBase
{
    protected MenusTestBase()
    {
        // The old holders must be gone before a scene is built, and the step gives the removal a
        // frame.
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

        // The menus over the map are tested here, not the map's first visit: its explanation is read through.
        if (scene == SCENE_MAP)
        {
            Assert.True(Host.StepUntil(() =>
            {
                // Pressing on even frames and releasing on odd ones makes each press a new one; a
                // held key would count once.
                Platform.Script.SetKey(Key.Space, Time.FrameCount % 2 == 0);
                return !Thimblecup.World.Dialogue.DialogueManager.IsBusy;
            }, 3000));
            // The loop can end with Space down, which would leak into the test.
            Platform.Script.SetKey(Key.Space, false);
            Host.Step();
        }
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
