/*
 * Moves an object by its velocity each frame, reversing an axis that leaves the reference area.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Dev;

/// <summary>Drifts and spins its object, bouncing off the edges of the reference screen.</summary>
public sealed class Wanderer : Component
{
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second.</summary>
    public float Spin { get; set; }

    protected override void Update()
    {
        var p = Transform.LocalPosition + Velocity * Time.DeltaTime;
        var v = Velocity;
        if (p.X < 0 || p.X > RectTransform.REFERENCE_SIZE.X)
        {
            v.X = -v.X;
        }

        if (p.Y < 0 || p.Y > RectTransform.REFERENCE_SIZE.Y)
        {
            v.Y = -v.Y;
        }

        Velocity = v;
        // Clamping after the flip matters: a step to -3 restarts from 0, so a shorter next step
        // cannot still be outside and flip the velocity back.
        Transform.LocalPosition = Vector2.Clamp(p, Vector2.Zero, RectTransform.REFERENCE_SIZE);
        Transform.LocalRotation += Spin * Time.DeltaTime;
    }
}
