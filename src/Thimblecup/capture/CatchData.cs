using Thimblecup.Art.UI;
using Thimblecup.Scenes;

namespace Thimblecup.Capture;

/// <summary>The catch mini-game layout of a species: the approach steps in order; a catch starts at entry 0.</summary>
public sealed record CatchData(IReadOnlyList<CatchDistanceData> Distances)
{
    /// <summary>Distance places run from 0 (farthest) to this value (closest); the capture scene has one kid position for each.</summary>
    public const int MAX_DISTANCE_POSITION = 4;

    public IReadOnlyList<CatchDistanceData> Distances { get; init; } = Distances ?? [];
}
