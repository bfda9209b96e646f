namespace Thimblecup.Engine.Particles;

public enum ParticleSimulationSpace
{
    /// <summary>Particles stay where they were emitted when the emitter moves (trails, dust).</summary>
    World,

    /// <summary>Particles move with the emitter (a sparkle around a bug that walks).</summary>
    Local,
}
