using Thimblecup.Art.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Scenes;
using Thimblecup.World.Map;

namespace Thimblecup.World.Shop.Screen;

/// <summary>
/// Developer scenes of the shop on the table: a mid-game player whose next boots are held back by the badge,
/// with the boots' and the glass's panels open; and a rich champion with everything still to buy.
/// </summary>
public static class ShopDevScene
{
    public const string SCENE = "Dev - Shop";
    public const string SCENE_RICH = "Dev - Shop Rich";

    public static void Register()
    {
        SceneManager.Register(SCENE, _ => Build(ShopDevSetup.MidGame));
        SceneManager.Register(SCENE_RICH, _ => Build(ShopDevSetup.Rich));
    }

    private static void Build(ShopDevSetup.State state)
    {
        var managers = MapSceneBuilder.BuildTable();
        BugArt.Attach(BugsContent.Default.Species);
        _ = MapArtCache.PaintInBackground();
        _ = ShopArtCache.PaintInBackground();
        managers.AddComponent<ShopDevSetup>().Configure(state);
    }
}
