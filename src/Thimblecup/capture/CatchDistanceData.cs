using Thimblecup.Art.UI;
using Thimblecup.Scenes;

namespace Thimblecup.Capture;

/// <summary>One step of an approach: the numbered distance place it happens at (0 is the farthest) and its zones.</summary>
public sealed record CatchDistanceData(int DistancePosition, IReadOnlyList<CatchZoneData> Zones)
{
    public IReadOnlyList<CatchZoneData> Zones { get; init; } = Zones ?? [];
}
