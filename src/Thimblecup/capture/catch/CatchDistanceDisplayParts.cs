using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Capture.Catch;

/// <summary>The path's marks, the kid walking on them and the bug's outline at the end.</summary>
internal sealed class CatchDistanceDisplayParts
{
    /// <summary>One mark per distance place, nearest to the kid's start first; each carries its image.</summary>
    public required IReadOnlyList<Transform> KidPositions { get; init; }

    public required Transform Kid { get; init; }

    public required Image Goal { get; init; }
}
