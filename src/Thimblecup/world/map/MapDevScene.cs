using Thimblecup.Art.Bugs;
using Thimblecup.Art.UI;
using Thimblecup.Bugs.Content;
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Scenes;
using Thimblecup.World.Map.Content;

namespace Thimblecup.World.Map;

/// <summary>
/// Developer scenes of the map table: the map alone, the farm's card open, the forest's card (out of
/// reach) open, and the lake's bugpedia open. The player is set to day 6 with boots that reach the farm and the lake and a few species found.
/// </summary>
public static class MapDevScene
{
    public const string SCENE = "Dev - Map";
    public const string SCENE_CARD = "Dev - Map Card";
    public const string SCENE_CARD_LOCKED = "Dev - Map Card Locked";
    public const string SCENE_BUGPEDIA = "Dev - Map Bugpedia";
    public const string SCENE_FOCUS = "Dev - Map Focus";

    public static void Register()
    {
        SceneManager.Register(SCENE, _ => Build(null));
        SceneManager.Register(SCENE_CARD, _ => Build(EDestinationName.Farm));
        SceneManager.Register(SCENE_CARD_LOCKED, _ => Build(EDestinationName.Forest));
        SceneManager.Register(SCENE_BUGPEDIA, _ => Build(EDestinationName.Lake, bugpedia: true));
        SceneManager.Register(SCENE_FOCUS, _ =>
        {
            Build(null);
            new SceneObject("Focus Shot").AddComponent<Dev.FocusShot>().Configure("Destination Farm");
        });
    }

    private static void Build(EDestinationName? open, bool bugpedia = false)
    {
        var managers = SceneKit.Begin(SceneLooks.Map, isGameScene: true);
        // The persistent managers, tuning holders included, come with the scene kit as in every scene.
        BugArt.Attach(BugsContent.Default.Species);
        _ = MapArtCache.PaintInBackground();

        MapScreenBuilder.Build(SceneKit.Canvas().Transform, new SceneObject("World").Transform);
        managers.AddComponent<MapDevSetup>().Configure(open, bugpedia);
    }
}
