using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Art.Capture.Catch;

/// <summary>Turns its object steadily, in degrees per second.</summary>
public sealed class Spin : Component
{
    public float Speed { get; set; } = 12f;

    protected override void Update() => Transform.LocalRotation = (Transform.LocalRotation + (Speed * Time.DeltaTime)) % 360f;
}
