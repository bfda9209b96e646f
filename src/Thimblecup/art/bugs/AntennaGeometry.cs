using System.Numerics;

namespace Thimblecup.Art.Bugs;

/// <summary>One antenna: where it leaves the head, the angle it starts at (degrees, y down) and its length.</summary>
internal readonly record struct AntennaGeometry(bool IsFar, Vector2 Root, float Angle, float Length)
{
    public AntennaGeometry Shifted(Vector2 d) => this with { Root = Root + d };
}
