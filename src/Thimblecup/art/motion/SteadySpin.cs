using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Art.Motion;

/// <summary>Turns its object steadily, in degrees per second.</summary>
public sealed class SteadySpin : Component
{
    public float Speed { get; set; } = 12f;

    protected override void Update() => Transform.LocalRotation = (Transform.LocalRotation + (Speed * Time.DeltaTime)) % 360f;
}
