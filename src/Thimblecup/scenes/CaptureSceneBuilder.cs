using Thimblecup.Engine.Core;
using Thimblecup.Frame;

namespace Thimblecup.Scenes;

/// <summary>"Game - Capture": one visit to a destination.</summary>
public static class CaptureSceneBuilder
{
    public const string NAME = SceneTransitionManager.SCENE_CAPTURE;

    public static void Build(Scene scene)
    {
        var managers = SceneKit.Begin(SceneLooks.Capture, isGameScene: true);
        var capture = managers.AddComponent<CapturePlaceholderManager>();
        PlaceholderScreen.Build(SceneKit.Canvas(), SceneLooks.Capture, NAME,
            "Search the spots and catch whatever turns up.",
            ("Back to map", capture.OnButtonBackClicked));
    }
}
