using Thimblecup.Engine.Core;

namespace Thimblecup.Capture.Catch;

/// <summary>Where the developer loop puts each destination's painting, and the catch screen it plays.</summary>
internal sealed class CatchDevLoopParts
{
    public required Transform PlaceHolder { get; init; }

    public required CatchManager Manager { get; init; }

    /// <summary>The net at the bonus level: the bar's zones as the best net gives them.</summary>
    public bool IsBonus { get; init; }
}
