using Thimblecup.Art.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Scenes;
using Thimblecup.World.Map;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>
/// Developer scenes of the collection notebook over the map, on day 8 with a varied collection of thirty bugs
/// (every rarity, shiny ones, favourites, new tags, both teams, many levels): the plain notebook, the notebook
/// in strength order, team mode in strength order, sale mode with its question open, and the bug panel open on a bug.
/// </summary>
public static class CollectionDevScene
{
    public const string SCENE = "Dev - Collection";
    public const string SCENE_TEAM = "Dev - Collection Team";
    public const string SCENE_SALE = "Dev - Collection Sale";
    public const string SCENE_PANEL = "Dev - Collection Panel";
    public const string SCENE_STRENGTH = "Dev - Collection Strength";

    public static void Register()
    {
        SceneManager.Register(SCENE, _ => Build(ECollectionDevState.Main));
        SceneManager.Register(SCENE_TEAM, _ => Build(ECollectionDevState.Team));
        SceneManager.Register(SCENE_SALE, _ => Build(ECollectionDevState.Sale));
        SceneManager.Register(SCENE_PANEL, _ => Build(ECollectionDevState.Panel));
        SceneManager.Register(SCENE_STRENGTH, _ => Build(ECollectionDevState.Strength));
    }

    private static void Build(ECollectionDevState state)
    {
        var managers = MapSceneBuilder.BuildTable();
        BugArt.Attach(BugsContent.Default.Species);
        _ = MapArtCache.PaintInBackground();
        managers.AddComponent<CollectionDevSetup>().Configure(state);
    }
}
