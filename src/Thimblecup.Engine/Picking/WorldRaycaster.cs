using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Engine.Picking;

/// <summary>
/// Puts the live <see cref="Collider2D"/>s into the event system's hit tests, through <see cref="Camera"/>
/// (the main camera when unset). Add one to a scene whose world objects take clicks.
/// </summary>
public sealed class WorldRaycaster : Component, IWorldRaycaster
{
    private static readonly Comparison<RaycastResult> _topFirst = CompareTopFirst;
    private readonly List<RaycastResult> _scratch = new();

    public Camera? Camera { get; set; }

    public void Raycast(Vector2 referencePoint, List<RaycastResult> results)
    {
        var camera = Camera ?? Camera.Main;
        var world = camera == null ? referencePoint : camera.ReferenceToWorld(referencePoint);
        _scratch.Clear();
        var all = Collider2D.All;
        for (var i = 0; i < all.Count; i++)
        {
            // By index: a foreach over the read-only list would box its enumerator at every hit test.
            var c = all[i];
            if (c.IsActiveAndEnabled && c.OverlapPoint(world))
            {
                _scratch.Add(new RaycastResult(c.SceneObject, c, referencePoint, world, false));
            }
        }

        _scratch.Sort(_topFirst);
        results.AddRange(_scratch);
        _scratch.Clear();
    }

    protected internal override void OnEnable() => EventSystem.AddWorldRaycaster(this);

    protected internal override void OnDisable() => EventSystem.RemoveWorldRaycaster(this);

    private static int CompareTopFirst(RaycastResult a, RaycastResult b) =>
        ((Collider2D)b.Source).SortKey.CompareTo(((Collider2D)a.Source).SortKey);
}
