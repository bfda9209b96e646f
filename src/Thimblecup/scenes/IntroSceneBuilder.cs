using Thimblecup.Engine.Core;
using Thimblecup.Frame.Transition;
using Thimblecup.World.Menus.Intro;

namespace Thimblecup.Scenes;

/// <summary>"Menu - Intro": the story's start, shown once before the first visit to the map.</summary>
public static class IntroSceneBuilder
{
    public const string NAME = SceneTransitionManager.SCENE_INTRO;

    public static void Build(Scene scene)
    {
        var managers = SceneKit.Begin(SceneLooks.Intro, isGameScene: false);
        IntroScreenBuilder.Build(SceneKit.Canvas(), managers);
    }
}
