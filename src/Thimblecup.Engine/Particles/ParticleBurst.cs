namespace Thimblecup.Engine.Particles;

/// <summary>A number of particles (drawn from Min to Max) emitted at once at a time of each emission cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Min, int Max);
