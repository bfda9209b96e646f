using System.Numerics;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Particles;

/// <summary>One live particle, in world or emitter space (see <see cref="ParticleSimulationSpace"/>).</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;

    /// <summary>Degrees.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity;
    public Color StartColor;
}
