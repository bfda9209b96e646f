using System.Numerics;
using Thimblecup.Audio;
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.Bugs;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Map.Content;
using Thimblecup.World.Map;

namespace Thimblecup.Tests.World.Map;

/// <summary>
/// The map scene as the game builds it, over destinations given by each test: the persistent managers,
/// an event system, the input manager and the map screen. The map's pictures and the bugpedia's are plain
/// squares, so no test waits for the painting.
/// </summary>
public abstract class MapTestBase : GameTestBase
{
    private readonly Sprite _square = new(new Texture(8, 8, "square"));

    protected MapTestBase()
    {
        PokedexBug.PictureSource = _ => (_square, _square);
        MapArtCache.PlainArt = true;
    }

    protected MapManager Map { get; private set; } = null!;

    /// <summary>Builds "Game - Map" over <paramref name="destinations"/> and lets its start step run.</summary>
    protected void StartMap(params DestinationDataObject[] destinations)
    {
        var species = destinations.SelectMany(d => d.BugsData).Distinct().ToArray();
        var content = new DestinationsContent(destinations, [new(0.1f, 0.3f)]);
        new TestScenes().Register(SceneTransitionManager.SCENE_CAPTURE);
        SeeAllTutorials();
        SceneManager.Register(SceneTransitionManager.SCENE_MAP, _ =>
        {
            var managers = TestScenes.CreateManagers();
            managers.AddComponent<BugsManager>().SetSpecies(species);
            managers.AddComponent<CollectionManager>();
            UIFactory.EventSystem();
            new SceneObject("Inputs").AddComponent<InputsManager>();
            var canvas = UIFactory.Canvas();
            Map = MapScreenBuilder.Build(canvas.Transform, null, content);
        });
        SceneManager.LoadSceneAsync(SceneTransitionManager.SCENE_MAP);
        Host.StepFrames(2);
    }

    protected static MapDestination Place(EDestinationName name) =>
        MapManager.Destinations.Single(d => d.DestinationDataObject!.DestinationName == name);

    /// <summary>Presses and releases the pointer at a reference-screen point, a few frames each.</summary>
    protected void Click(Vector2 point)
        => new TestPointer(Host, Platform).Click(point, TestPointer.Patient);

    protected static Vector2 CenterOf(RectTransform rect)
    {
        var r = rect.WorldRect;
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    /// <summary>Raises the boots to <paramref name="level"/> and redraws the map, as the shop would before the player comes back.</summary>
    protected static void SetBoots(int level)
    {
        while (PlayerData.BootsLevel < level)
        {
            PlayerData.LevelUpEquipment(EPlayerEquipment.Boots);
        }

        MapManager.Refresh();
    }
}
