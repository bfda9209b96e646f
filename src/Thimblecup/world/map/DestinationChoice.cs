using Thimblecup.Art.UI;
using Thimblecup.Frame;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>
/// The destination chosen on the map, handed to the capture scene; not saved. Forwards to the scene
/// hand-over slot in <see cref="GlobalData"/>, so map, capture and catch code read one value.
/// </summary>
public static class DestinationChoice
{
    public static DestinationDataObject? DestinationDataObject => GlobalData.DestinationDataObject;

    public static void SetDestination(DestinationDataObject? destinationDataObject) => GlobalData.SetDestination(destinationDataObject);
}
