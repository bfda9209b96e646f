using System.Numerics;

namespace Thimblecup.Engine.Picking;

/// <summary>A circle centred on the object (plus offset); an uneven scale makes it an ellipse.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 50f;

    protected override bool ContainsLocal(Vector2 local) => local.LengthSquared() <= Radius * Radius;
}
