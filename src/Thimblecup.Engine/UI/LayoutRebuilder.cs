using System.Runtime.CompilerServices;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.UI;

/// <summary>
/// Runs layouts. A layout root is an object with a layout controller whose parent has no layout group; its
/// "island" is the root plus, below every layout group in it, the group's children. Before a canvas draws
/// (and before the event system hit-tests), each root whose island changed is rebuilt: a change is any
/// difference in the island's structure, active flags, anchors, pivots, sizes or scale, or in what its
/// layout components report (label text, layout element values, group settings). A rebuild runs four passes:
/// widths bottom-up, widths top-down, heights bottom-up, heights top-down.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly ConditionalWeakTable<Transform, StrongBox<int>> _signatures = new();
    private static readonly List<Canvas> _canvases = new();
    private static int _epoch;

    /// <summary>Lays out <paramref name="rect"/>'s subtree now, so positions can be read at once.</summary>
    public static void ForceRebuild(RectTransform rect) => Walk(rect, force: true, isStart: true);

    /// <summary>Makes the next automatic pass rebuild every layout (for changes it cannot see, like new font metrics).</summary>
    public static void MarkAllForRebuild() => _epoch++;

    /// <summary>Rebuilds every changed layout under every drawing canvas.</summary>
    public static void RebuildAll()
    {
        Canvas.GetDrawingCanvases(_canvases);
        foreach (var c in _canvases)
        {
            RebuildDirty(c.Transform);
        }

        _canvases.Clear();
    }

    /// <summary>Rebuilds every changed layout root in <paramref name="root"/>'s subtree.</summary>
    internal static void RebuildDirty(Transform root) => Walk(root, force: false, isStart: true);

    private static void Walk(Transform t, bool force, bool isStart)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        if (t is RectTransform rt && HasController(obj) && ((force && isStart) || !ParentHasGroup(t)))
        {
            var found = _signatures.TryGetValue(t, out var box);
            if (force || !found || box!.Value != Signature(rt))
            {
                RebuildIsland(rt);
                if (found)
                {
                    box!.Value = Signature(rt);
                }
                else
                {
                    _signatures.AddOrUpdate(t, new StrongBox<int>(Signature(rt)));
                }
            }
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], force, false);
        }
    }

    private static void RebuildIsland(RectTransform root)
    {
        Calculate(root, true);
        Control(root, true);
        Calculate(root, false);
        Control(root, false);
    }

    private static void Calculate(Transform t, bool horizontal)
    {
        var obj = t.SceneObject;
        if (t is not RectTransform || !obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        if (HasGroup(obj))
        {
            var children = t.Children;
            for (var i = 0; i < children.Count; i++)
            {
                Calculate(children[i], horizontal);
            }
        }

        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ILayoutElement e && comps[i].IsActiveAndEnabled)
            {
                try
                {
                    if (horizontal)
                    {
                        e.CalculateLayoutInputHorizontal();
                    }
                    else
                    {
                        e.CalculateLayoutInputVertical();
                    }
                }
                catch (Exception ex)
                {
                    Log.Error($"Layout sizes of {comps[i]} failed: {ex}");
                }
            }
        }
    }

    private static void Control(Transform t, bool horizontal)
    {
        var obj = t.SceneObject;
        if (t is not RectTransform || !obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        // Controllers of the object's own size go first, so its groups lay out in the final size.
        var comps = obj.ComponentList;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is ILayoutController c && comps[i].IsActiveAndEnabled && (c is ILayoutSelfController) == (pass == 0))
                {
                    try
                    {
                        if (horizontal)
                        {
                            c.SetLayoutHorizontal();
                        }
                        else
                        {
                            c.SetLayoutVertical();
                        }
                    }
                    catch (Exception ex)
                    {
                        Log.Error($"Layout of {comps[i]} failed: {ex}");
                    }
                }
            }
        }

        if (HasGroup(obj))
        {
            var children = t.Children;
            for (var i = 0; i < children.Count; i++)
            {
                Control(children[i], horizontal);
            }
        }
    }

    private static int Signature(RectTransform root)
    {
        var h = new HashCode();
        h.Add(_epoch);
        h.Add(root.Size);
        HashNode(ref h, root);
        return h.ToHashCode();
    }

    private static void HashNode(ref HashCode h, Transform t)
    {
        var obj = t.SceneObject;
        h.Add(RuntimeHelpers.GetHashCode(t));
        h.Add(obj.ActiveSelf);
        h.Add(obj.IsDestroyed);
        if (t is RectTransform r)
        {
            h.Add(r.AnchorMin);
            h.Add(r.AnchorMax);
            h.Add(r.Pivot);
            h.Add(r.SizeDelta);
        }

        h.Add(t.LocalScale);
        h.Add(t.ChildCount);
        if (!obj.ActiveSelf)
        {
            return;
        }

        var group = false;
        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not (ILayoutElement or ILayoutController))
            {
                continue;
            }

            h.Add(c.IsActiveAndEnabled);
            // Components that do not count their changes are laid out every frame.
            h.Add(c is ILayoutVersioned v ? v.LayoutVersion : Time.FrameCount);
            group |= c is LayoutGroup && c.IsActiveAndEnabled;
        }

        if (group)
        {
            var children = t.Children;
            for (var i = 0; i < children.Count; i++)
            {
                HashNode(ref h, children[i]);
            }
        }
    }

    private static bool HasController(SceneObject obj)
    {
        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ILayoutController && comps[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasGroup(SceneObject obj)
    {
        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is LayoutGroup && comps[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static bool ParentHasGroup(Transform t) => t.Parent != null && HasGroup(t.Parent.SceneObject);

    [StaticStateReset]
    internal static void Reset()
    {
        _signatures.Clear();
        _canvases.Clear();
        _epoch = 0;
    }
}
