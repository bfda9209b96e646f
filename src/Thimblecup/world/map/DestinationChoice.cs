using Thimblecup.Engine.Core;

namespace Thimblecup.World.Map;

/// <summary>
/// The destination chosen on the map, handed to the capture scene; not saved. It lives here until the
/// scene hand-over slots carry a destination of their own, then it forwards to them.
/// </summary>
public static class DestinationChoice
{
    private static DestinationDataObject? _destinationDataObject;

    public static DestinationDataObject? DestinationDataObject => _destinationDataObject;

    public static void SetDestination(DestinationDataObject? destinationDataObject) => _destinationDataObject = destinationDataObject;

    [StaticStateReset]
    internal static void Reset() => _destinationDataObject = null;
}
