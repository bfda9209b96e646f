using Thimblecup.Ads.Gift;
using Thimblecup.Bugs.UI.Collection;
using Thimblecup.Bugs.UI.Terrarium;
using Thimblecup.Engine.Core;
using Thimblecup.Fight.Setup;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence.UI;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Map;
using Thimblecup.World.Shop.Screen;
using Thimblecup.World.Table;

namespace Thimblecup.Scenes;

/// <summary>
/// "Game - Map": the table between captures and fights. Its screens take turns inside the table's frame: the
/// map, the collection, the terrarium, the fight set-up and the shop; the frame's tabs switch them.
/// </summary>
public static class MapSceneBuilder
{
    public const string NAME = SceneTransitionManager.SCENE_MAP;

    public static void Build(Scene scene) => BuildTable();

    /// <summary>The whole table with its frame and screens; returns the scene's managers object (developer scenes add their setup to it).</summary>
    public static SceneObject BuildTable()
    {
        var managers = SceneKit.Begin(SceneLooks.Map, isGameScene: true);
        var canvas = SceneKit.Canvas();
        var map = MapScreenBuilder.Build(canvas.Transform, new SceneObject("World").Transform);
        CollectionScreenBuilder.Build(canvas.Transform);
        TerrariumScreenBuilder.Build(canvas.Transform);
        ShopScreenBuilder.Build(canvas.Transform);
        FightSetupScreenBuilder.Build();
        TableHUDBuilder.Build(map.SceneObject);
        GiftTagsBuilder.Build();
        DialogueBoxBuilder.Build();
        StorageNoticeBuilder.Build(managers, showsRecoveries: false);
        return managers;
    }
}
