using System.Numerics;

namespace Thimblecup.Art.Bugs;

/// <summary>An eye: centre and radius; the far eye peeks out behind the near one; stalks start at the base.</summary>
internal readonly record struct EyeGeometry(bool IsFar, Vector2 Center, float Radius, Vector2 StalkBase)
{
    public EyeGeometry Shifted(Vector2 d) => this with { Center = Center + d, StalkBase = StalkBase + d };
}
