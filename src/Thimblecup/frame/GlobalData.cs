using Thimblecup.Engine.Core;
using Thimblecup.World.Map;

namespace Thimblecup.Frame;

/// <summary>Hand-over slots between scenes. They are not saved.</summary>
public sealed class GlobalData : SingletonMultiScene<GlobalData>
{
    private static DestinationDataObject? _destinationDataObject;
    private static bool _justBoughtBugpedia;

    /// <summary>Where the capture scene takes place; written by the map's "go" action, or by the capture scene's default when empty.</summary>
    public static DestinationDataObject? DestinationDataObject => _destinationDataObject;

    /// <summary>Set when the book gains a level; the next capture draw then includes one rare bug and clears it.</summary>
    public static bool JustBoughtBugpedia => _justBoughtBugpedia;

    public static void SetDestination(DestinationDataObject? destinationDataObject) => _destinationDataObject = destinationDataObject;

    public static void SetJustBoughtBugpedia(bool status) => _justBoughtBugpedia = status;

    [StaticStateReset]
    internal static void Reset()
    {
        _destinationDataObject = null;
        _justBoughtBugpedia = false;
    }
}
