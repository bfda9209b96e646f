using Thimblecup.Art.Places;
using Thimblecup.Capture.Catch;
using Thimblecup.Capture.Session;
using Thimblecup.Engine.Core;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.World.Map.Content;

namespace Thimblecup.Scenes;

/// <summary>"Game - Capture": one visit to a destination: the searches, the catch mini-game and the reveal.</summary>
public static class CaptureSceneBuilder
{
    public const string NAME = SceneTransitionManager.SCENE_CAPTURE;

    public static void Build(Scene scene)
    {
        SceneKit.Begin(SceneLooks.Capture, isGameScene: true);

        // Each destination paints its own scene; the session places it when it starts.
        CaptureSceneArt.AttachTo(DestinationsContent.Default.Destinations);

        var world = new SceneObject("World");
        CaptureScreenBuilder.Build(SceneKit.Canvas().Transform, world.Transform);
        CatchScreenBuilder.Build(world.Transform);
    }
}
