using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;
using Thimblecup.Scenes;
using Thimblecup.Translation;
using Thimblecup.World.Map.Content;

namespace Thimblecup.World.Map;

/// <summary>
/// Builds the map screen of the table: the paper map with its drifting cloud shadows and a butterfly on the
/// trail, the four places with their cards, the bugpedia over everything, and the map's manager. The wooden
/// table goes into the world behind the canvas when a world parent is given.
/// </summary>
public static class MapScreenBuilder
{
    public const string MAP_TITLE = "Thimble Valley";

    /// <summary>Builds the screen under <paramref name="canvas"/> and returns its manager; the manager's object is the screen's root.</summary>
    public static MapManager Build(Transform canvas, Transform? world = null, DestinationsContent? content = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var destinations = (content ?? DestinationsContent.Default).Destinations;
        if (world != null)
        {
            BuildTable(world);
        }

        var root = SceneObject.Instantiate(parent => BuildScreen(parent!, destinations), canvas);
        return root.GetComponent<MapManager>()!;
    }

    private static void BuildTable(Transform world)
    {
        var table = new SceneObject("Map Table", world);
        table.Transform.LocalPosition = RectTransform.REFERENCE_SIZE / 2f;
        var renderer = table.AddComponent<SpriteRenderer>();
        renderer.Sprite = MapArtCache.Table;
        renderer.Size = RectTransform.REFERENCE_SIZE;
        renderer.SortingLayer = "Background";
    }

    private static SceneObject BuildScreen(Transform canvas, IReadOnlyList<DestinationDataObject> destinations)
    {
        var root = MapWidgets.Full(canvas, "Map Screen");
        var manager = root.SceneObject.AddComponent<MapManager>();

        var sheet = MapLayout.SheetTopLeft;
        var margin = new Vector2(MapPaperArt.MARGIN);
        MapWidgets.Picture(root, "Map Paper", MapArtCache.Paper, sheet - margin, MapPaperArt.Size + margin * 2f);

        var title = MapWidgets.Text(root, "Map Title", $"<i>{TranslatorUtils.Translate(MAP_TITLE)}</i>", sheet + new Vector2(56, 44), new Vector2(420, 70), 46f);
        title.Color = GameColors.InkSoft;

        BuildSky(root, sheet);

        var places = MapWidgets.Full(root, "Places");
        var cards = MapWidgets.Full(root, "Cards");
        var built = new List<MapDestination>();
        foreach (var destination in destinations)
        {
            built.Add(MapDestinationBuilder.Build(destination, places, cards));
        }

        MapPlaceNavigation.Link(built);
        var pokedexPanel = PokedexPanelBuilder.Build(root);
        manager.Wire(new MapManagerParts { Destinations = [.. built], PokedexPanel = pokedexPanel });
        return root.SceneObject;
    }

    /// <summary>Cloud shadows and a butterfly, clipped to the sheet so nothing drifts over the table.</summary>
    private static void BuildSky(RectTransform root, Vector2 sheet)
    {
        var sky = MapWidgets.Group(root, "Sky", sheet, MapPaperArt.Size);
        sky.SceneObject.AddComponent<RectMask>();
        float[] starts = [-120f, 760f];
        for (var i = 0; i < starts.Length; i++)
        {
            var cloud = MapWidgets.Picture(sky, $"Cloud {i}", MapArtCache.CloudShadow, new Vector2(starts[i], 120 + i * 420), new Vector2(420, 220));
            cloud.SceneObject.AddComponent<DriftMotion>().Setup(12f + i * 5f, -440f, MapPaperArt.Size.X + 20f);
        }

        var butterfly = MapWidgets.Picture(sky, "Butterfly", MapArtCache.Butterfly, Vector2.Zero, new Vector2(40, 40), MapWidgets.Center);
        butterfly.SceneObject.AddComponent<TrailFlutter>().Setup([.. MapBrush.SampleCurve(MapPaperArt.Trail, 12f)], 46f);
        butterfly.Color = Color.White;
    }
}
