using System.Numerics;

namespace Thimblecup.Art.Bugs;

/// <summary>One leg in figure space: hip, knee and foot (on the ground), on the near or far side.</summary>
internal readonly record struct LegGeometry(int Index, bool IsFar, Vector2 Hip, Vector2 Knee, Vector2 Foot)
{
    public LegGeometry Shifted(Vector2 d) => this with { Hip = Hip + d, Knee = Knee + d, Foot = Foot + d };
}
