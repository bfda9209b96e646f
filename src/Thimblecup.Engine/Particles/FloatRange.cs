using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Particles;

/// <summary>A span of floats drawn uniformly from (through <see cref="GameRandom"/>); a single number converts to a span of one value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick() => Min == Max ? Min : GameRandom.Range(Min, Max);
}
