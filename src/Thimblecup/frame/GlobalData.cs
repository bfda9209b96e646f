using Thimblecup.Engine.Core;
using Thimblecup.World.Map;
using Thimblecup.World.Tournament;

namespace Thimblecup.Frame;

/// <summary>Hand-over slots between scenes: the destination, the opponent and the just-bought book. They are not saved.</summary>
public sealed class GlobalData : SingletonMultiScene<GlobalData>
{
    private static DestinationDataObject? _destinationDataObject;
    private static OpponentDataObject? _opponentDataObject;
    private static bool _justBoughtBugpedia;

    /// <summary>Where the capture scene takes place; written by the map's "go" action, or by the capture scene's default when empty.</summary>
    public static DestinationDataObject? DestinationDataObject => _destinationDataObject;

    /// <summary>Whom the fight scene fights; written by the fight set-up screen at map start and on each browse.</summary>
    public static OpponentDataObject? OpponentDataObject => _opponentDataObject;

    /// <summary>Set when the book gains a level; the next capture draw then includes one rare bug and clears it.</summary>
    public static bool JustBoughtBugpedia => _justBoughtBugpedia;

    public static void SetDestination(DestinationDataObject? destinationDataObject) => _destinationDataObject = destinationDataObject;

    public static void SetOpponent(OpponentDataObject? opponentDataObject) => _opponentDataObject = opponentDataObject;

    public static void SetJustBoughtBugpedia(bool status) => _justBoughtBugpedia = status;

    [StaticStateReset]
    internal static void Reset()
    {
        _destinationDataObject = null;
        _opponentDataObject = null;
        _justBoughtBugpedia = false;
    }
}
