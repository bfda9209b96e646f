using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Frame.Transition;
using Thimblecup.World.Menus.Outro;

namespace Thimblecup.Scenes;

/// <summary>"Menu - Outro": the story's end, after the last fight of the ladder.</summary>
public static class OutroSceneBuilder
{
    public const string NAME = SceneTransitionManager.SCENE_OUTRO;

    public static void Build(Scene scene)
    {
        var managers = SceneKit.Begin(SceneLooks.Outro, isGameScene: false);
        OutroScreenBuilder.Build(SceneKit.Canvas(), managers, Backdrops.Get(SceneLooks.Outro.Backdrop));
    }
}
