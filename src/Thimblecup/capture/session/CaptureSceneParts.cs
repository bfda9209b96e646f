using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Capture.Session;

/// <summary>A destination's capture scene as its builder made it: the search spots, and the animator that blurs the scene.</summary>
internal sealed class CaptureSceneParts
{
    public required IReadOnlyList<CaptureSpot> CaptureSpots { get; init; }

    /// <summary>Blurs the scene through <see cref="CaptureScene.ANIMATOR_BOOL_BLUR"/>.</summary>
    public required Animator Animator { get; init; }

    /// <summary>The softened copy of the scene, at alpha 1 once the blur is fully in.</summary>
    public required SpriteRenderer Blur { get; init; }
}
