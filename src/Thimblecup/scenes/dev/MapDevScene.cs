using Thimblecup.Art.Map;
using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Persistence;
using Thimblecup.World.Map;
using Thimblecup.World.Map.Content;

namespace Thimblecup.Scenes.Dev;

/// <summary>
/// Developer scenes of the map table: the map alone, the map with the farm's card open, and the lake's
/// bugpedia open. The player is set to day 6 with boots that reach the farm and the lake and a few species found.
/// </summary>
public static class MapDevScene
{
    public const string SCENE = "Dev - Map";
    public const string SCENE_CARD = "Dev - Map Card";
    public const string SCENE_BUGPEDIA = "Dev - Map Bugpedia";

    public static void Register()
    {
        SceneManager.Register(SCENE, _ => Build(null));
        SceneManager.Register(SCENE_CARD, _ => Build(EDestinationName.Farm));
        SceneManager.Register(SCENE_BUGPEDIA, _ => Build(EDestinationName.Lake, bugpedia: true));
    }

    private static void Build(EDestinationName? open, bool bugpedia = false)
    {
        var managers = new SceneObject("Managers");
        managers.AddComponent<SaveManager>();
        managers.AddComponent<SettingsData>();
        managers.AddComponent<PlayerData>();
        managers.AddComponent<GlobalData>();
        managers.AddComponent<TimeManager>();
        managers.AddComponent<SoundsManager>();
        managers.AddComponent<MusicManager>();
        managers.AddComponent<SceneTransitionManager>();
        BugsContent.Default.ApplyTo(managers.AddComponent<BugsManager>());
        BugsContent.Default.ApplyTo(managers.AddComponent<BugsParams>());
        DestinationsContent.Default.ApplyTo(managers.AddComponent<CaptureParams>());

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = MapPalette.WoodDark;
        UIFactory.EventSystem();
        new SceneObject("Inputs").AddComponent<InputsManager>();
        var canvas = GameUI.Canvas();
        var map = MapScreenBuilder.Build(canvas.Transform, new SceneObject("World").Transform);
        map.SceneObject.AddComponent<MapDevSetup>().Configure(open, bugpedia);
    }
}
