using Thimblecup.Engine.UI;

namespace Thimblecup.World.Map;

/// <summary>
/// How the arrows walk the map's places: in reading order (the top row left to right, then the next row),
/// Right and Left step to the next and previous place, Up and Down to the nearest place in the row above or
/// below. The places are spread over the sheet, so the engine's nearest-by-angle search would skip some.
/// </summary>
internal static class MapPlaceNavigation
{
    /// <summary>Places whose centres lie closer than this in height share a row.</summary>
    private const float ROW_TOLERANCE = 120f;

    /// <summary>The places in reading order.</summary>
    public static IReadOnlyList<MapDestination> InReadingOrder(IEnumerable<MapDestination> destinations)
    {
        var byHeight = destinations.Where(d => d.DestinationDataObject != null).OrderBy(d => Center(d).Y).ToList();
        var rows = new List<List<MapDestination>>();
        foreach (var d in byHeight)
        {
            if (rows.Count == 0 || Center(d).Y - Center(rows[^1][0]).Y > ROW_TOLERANCE)
            {
                rows.Add([]);
            }

            rows[^1].Add(d);
        }

        return rows.SelectMany(r => r.OrderBy(d => Center(d).X)).ToList();
    }

    public static void Link(IReadOnlyList<MapDestination> destinations)
    {
        var ordered = InReadingOrder(destinations);
        for (var i = 0; i < ordered.Count; i++)
        {
            var here = Center(ordered[i]);
            Selectable? Nearest(Func<float, bool> isRow) => ordered
                .Where(d => isRow(Center(d).Y - here.Y))
                .OrderBy(d => MathF.Abs(Center(d).X - here.X))
                .Select(d => (Selectable?)d.Parts.Place)
                .FirstOrDefault();

            var place = ordered[i].Parts.Place;
            if (place == null)
            {
                continue;
            }

            place.Navigation = Navigation.Explicit(
                up: Nearest(dy => dy < -ROW_TOLERANCE),
                down: Nearest(dy => dy > ROW_TOLERANCE),
                left: i > 0 ? ordered[i - 1].Parts.Place : null,
                right: i + 1 < ordered.Count ? ordered[i + 1].Parts.Place : null);
        }
    }

    private static System.Numerics.Vector2 Center(MapDestination d) => MapLayout.PlaceCenter(d.DestinationDataObject!.DestinationName);
}
