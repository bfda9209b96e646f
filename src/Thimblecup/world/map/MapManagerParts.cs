using Thimblecup.Bugs.UI.Bugpedia;

namespace Thimblecup.World.Map;

/// <summary>The map screen as its builder made it: every destination in content order, and the bugpedia over them.</summary>
internal sealed class MapManagerParts
{
    public required IReadOnlyList<MapDestination> Destinations { get; init; }

    public required PokedexPanel PokedexPanel { get; init; }
}
