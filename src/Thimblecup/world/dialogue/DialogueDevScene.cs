using Thimblecup.Art.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Scenes;
using Thimblecup.World.Map;

namespace Thimblecup.World.Dialogue;

/// <summary>"Dev - Dialogue": the map table with a boss's start dialogue on it, the opponent and the kid taking turns, played again after it closes.</summary>
public static class DialogueDevScene
{
    public const string SCENE = "Dev - Dialogue";

    /// <summary>A boss with lines for both speakers.</summary>
    public const int OPPONENT_INDEX = 7;

    public static void Register() => SceneManager.Register(SCENE, _ => Build());

    private static void Build()
    {
        var managers = SceneKit.Begin(SceneLooks.Map, isGameScene: true);
        BugArt.Attach(BugsContent.Default.Species);
        _ = MapArtCache.PaintInBackground();
        MapScreenBuilder.Build(SceneKit.Canvas().Transform, new SceneObject("World").Transform);
        DialogueBoxBuilder.Build();
        managers.AddComponent<DialogueDevSetup>();
    }
}
