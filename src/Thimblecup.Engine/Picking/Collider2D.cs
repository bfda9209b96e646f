using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Engine.Picking;

/// <summary>
/// A shape in world space that the pointer can hit, so world objects receive the same pointer events as
/// UI (after it: UI covers the world). Needs a <see cref="WorldRaycaster"/> in the scene. Among overlapping
/// colliders the one drawn on top wins: by the sorting layer and order of the renderer on its object (or
/// <see cref="Priority"/> when it has none), then the newest.
/// </summary>
public abstract class Collider2D : Component
{
    private static readonly List<Collider2D> _live = new();

    /// <summary>Shifts the shape from the object's origin, in its local space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Sorting order used when the object has no renderer.</summary>
    public int Priority { get; set; }

    public static IReadOnlyList<Collider2D> All => _live;

    /// <summary>Whether a world-space point is inside the shape.</summary>
    public bool OverlapPoint(Vector2 worldPoint) => ContainsLocal(Transform.InverseTransformPoint(worldPoint) - Offset);

    /// <summary>Whether a point in the object's local space (offset removed) is inside the shape.</summary>
    protected abstract bool ContainsLocal(Vector2 local);

    internal (int Layer, int Order, long Creation) SortKey
    {
        get
        {
            var r = SceneObject.GetComponent<Renderer>();
            return r == null ? (0, Priority, CreationIndex) : (r.SortingLayerIndex, r.SortingOrder, CreationIndex);
        }
    }

    protected internal override void OnEnable() => _live.Add(this);

    protected internal override void OnDisable() => _live.Remove(this);

    [StaticStateReset]
    internal static void Reset() => _live.Clear();
}
