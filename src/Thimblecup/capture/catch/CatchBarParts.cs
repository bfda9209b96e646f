using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;

namespace Thimblecup.Capture.Catch;

/// <summary>The objects <see cref="CatchBar"/> drives, as its builder made them.</summary>
internal sealed class CatchBarParts
{
    public required RectTransform Cursor { get; init; }

    /// <summary>The bar's own animator: result flashes and the bonus-net candies.</summary>
    public required Animator Animator { get; init; }

    public required Transform ZonesHolder { get; init; }

    /// <summary>Makes one zone; each must carry a wired <see cref="CatchBarZone"/>.</summary>
    public required Template ZoneTemplate { get; init; }
}
