using Thimblecup.Bugs;
using Thimblecup.World.Map;

namespace Thimblecup.Capture.Catch;

/// <summary>What the bar tool tries: the species, the bar, the destination whose gimmicks apply, and the net level.</summary>
internal sealed class CatchBarToolParts
{
    public required DestinationDataObject Destination { get; init; }

    public required BugDataObject Bug { get; init; }

    public required CatchBar CatchBar { get; init; }

    public int OverrideNetLevel { get; init; } = 1;
}
