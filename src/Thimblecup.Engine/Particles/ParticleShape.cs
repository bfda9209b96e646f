namespace Thimblecup.Engine.Particles;

/// <summary>Where particles start, around the emitter's origin.</summary>
public enum ParticleShape
{
    Point,

    /// <summary>Inside a circle of the system's shape radius (or on its edge).</summary>
    Circle,

    /// <summary>Inside a rectangle of the system's shape size, centred on the origin.</summary>
    Box,
}
