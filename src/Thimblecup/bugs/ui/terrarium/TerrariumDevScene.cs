using Thimblecup.Art.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Scenes;
using Thimblecup.World.Map;
using Thimblecup.World.Table;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>
/// Developer scene of the terrarium over the map: day 9, favourites of every habitat (a crowded ground with
/// fighter species, more water bugs than lily pads), the tank open at start, and with its info panel open.
/// </summary>
public static class TerrariumDevScene
{
    public const string SCENE = "Dev - Terrarium";
    public const string SCENE_INFO = "Dev - Terrarium Info";

    public static void Register()
    {
        SceneManager.Register(SCENE, _ => Build(showInfo: false));
        SceneManager.Register(SCENE_INFO, _ => Build(showInfo: true));
    }

    private static void Build(bool showInfo)
    {
        var managers = MapSceneBuilder.BuildTable();
        BugArt.Attach(BugsContent.Default.Species);
        _ = MapArtCache.PaintInBackground();
        managers.AddComponent<TerrariumDevSetup>().Configure(showInfo);
    }
}
