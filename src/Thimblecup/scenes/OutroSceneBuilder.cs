using Thimblecup.Engine.Core;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;

namespace Thimblecup.Scenes;

/// <summary>"Menu - Outro": the story's end, after the last fight of the ladder.</summary>
public static class OutroSceneBuilder
{
    public const string NAME = SceneTransitionManager.SCENE_OUTRO;

    public static void Build(Scene scene)
    {
        var managers = SceneKit.Begin(SceneLooks.Outro, isGameScene: false);
        var outro = managers.AddComponent<OutroPlaceholderManager>();
        // The manager has to exist by now, because the button takes its method as click handler.
        PlaceholderScreen.Build(SceneKit.Canvas(), SceneLooks.Outro, NAME,
            "The Thimblecup is yours. What a summer!",
            ("Back", outro.OnButtonBackClicked));
    }
}
