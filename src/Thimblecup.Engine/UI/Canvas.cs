using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.UI;

/// <summary>
/// The root of a UI tree. It draws its subtree in hierarchy order (a parent before its children, siblings
/// in order), asking every live <see cref="Graphic"/> for commands, with <see cref="CanvasGroup"/> alpha and
/// <see cref="RectMask"/> clips applied; dirty layouts are rebuilt first. An overlay canvas lies over the
/// world in reference space (a root overlay canvas's rectangle is kept at the whole 1920x1080 screen);
/// several overlay canvases stack by <see cref="SortOrder"/>. A canvas inside another one is part of it,
/// unless <see cref="OverrideSorting"/> makes it draw on its own with its own order (open dropdown lists).
/// </summary>
public sealed class Canvas : Renderer
{
    private static readonly List<Canvas> _live = new();
    private static readonly Comparison<Canvas> _drawOrder = CompareDrawOrder;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.Overlay;

    /// <summary>Order among overlay canvases (higher on top); the same number as <see cref="Renderer.SortingOrder"/>.</summary>
    public int SortOrder
    {
        get => SortingOrder;
        set => SortingOrder = value;
    }

    /// <summary>For a canvas inside another: draw separately, sorted by its own order.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Nested canvases follow the mode of the canvas at the top of their tree.</summary>
    public override bool IsOverlay => RootCanvas.RenderMode == CanvasRenderMode.Overlay;

    public CanvasRenderMode EffectiveRenderMode => RootCanvas.RenderMode;

    /// <summary>The nearest live canvas above this one, or null.</summary>
    public Canvas? ParentCanvas => FindCanvas(Transform.Parent);

    /// <summary>The top-most live canvas of this tree (this one when it has none above).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var c = ParentCanvas; c != null; c = c.ParentCanvas)
            {
                root = c;
            }

            return root;
        }
    }

    /// <summary>Whether this canvas draws and takes hits itself (not as part of a parent canvas).</summary>
    public bool IsDrawingCanvas => OverrideSorting || ParentCanvas == null;

    /// <summary>Every live canvas, in no particular order.</summary>
    public static IReadOnlyList<Canvas> All => _live;

    /// <summary>The nearest live canvas on <paramref name="t"/> or up its parents.</summary>
    public static Canvas? FindCanvas(Transform? t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var comps = p.SceneObject.ComponentList;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Canvas c && c.IsActiveAndEnabled)
                {
                    return c;
                }
            }
        }

        return null;
    }

    /// <summary>The canvas that draws <paramref name="t"/>: the nearest one that draws itself.</summary>
    public static Canvas? FindDrawingCanvas(Transform? t)
    {
        for (var c = FindCanvas(t); c != null; c = c.ParentCanvas)
        {
            if (c.IsDrawingCanvas)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Fills <paramref name="into"/> with the canvases that draw themselves, back to front (the frame's draw order).</summary>
    public static void GetDrawingCanvases(List<Canvas> into)
    {
        into.Clear();
        foreach (var c in _live)
        {
            if (c.IsDrawingCanvas)
            {
                into.Add(c);
            }
        }

        into.Sort(_drawOrder);
    }

    /// <summary>Converts a reference-screen point to this canvas's world space (the camera's for world canvases).</summary>
    public Vector2 ReferenceToWorld(Vector2 referencePoint) =>
        EffectiveRenderMode == CanvasRenderMode.Overlay || Camera.Main == null ? referencePoint : Camera.Main.ReferenceToWorld(referencePoint);

    public Vector2 WorldToReference(Vector2 worldPoint) =>
        EffectiveRenderMode == CanvasRenderMode.Overlay || Camera.Main == null ? worldPoint : Camera.Main.WorldToReferencePoint(worldPoint);

    protected internal override void Awake() => DriveRootRect();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _live.Add(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _live.Remove(this);
    }

    public override void Emit(DrawList list, in Matrix3x2 view)
    {
        if (!IsDrawingCanvas)
        {
            return;
        }

        DriveRootRect();
        LayoutRebuilder.RebuildDirty(Transform);
        var alpha = InheritedAlpha();
        if (alpha <= 0f)
        {
            return;
        }

        var clipped = InheritedClip(view, out var clip);
        if (clipped)
        {
            list.PushClip(clip);
        }

        EmitNode(Transform, list, Transform.LocalToWorld * view, alpha, true);
        if (clipped)
        {
            list.PopClip();
        }
    }

    /// <summary>Appends this canvas's hits under a reference-space point, top-most first.</summary>
    internal void Raycast(Vector2 referencePoint, List<RaycastResult> results)
    {
        var world = ReferenceToWorld(referencePoint);
        var blocks = true;
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.ComponentList;
            for (var i = 0; i < comps.Count; i++)
            {
                if (!comps[i].IsActiveAndEnabled)
                {
                    continue;
                }

                if (comps[i] is RectMask m && !m.Contains(world))
                {
                    return;
                }

                if (comps[i] is CanvasGroup g && !g.BlocksRaycasts)
                {
                    blocks = false;
                }
            }
        }

        RaycastNode(Transform, referencePoint, world, results, true, blocks);
    }

    private void RaycastNode(Transform t, Vector2 referencePoint, Vector2 world, List<RaycastResult> results, bool isRoot, bool blocks)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            switch (c)
            {
                case Canvas nested when !isRoot && nested.OverrideSorting:
                    return;
                case RectMask mask when !mask.Contains(world):
                    return;
                case CanvasGroup g:
                    blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
                    break;
            }
        }

        var children = t.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            RaycastNode(children[i], referencePoint, world, results, false, blocks);
        }

        if (!blocks || t is not Core.RectTransform)
        {
            return;
        }

        for (var i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is Graphic g && g.RaycastTarget && g.IsActiveAndEnabled && g.IsRaycastHit(world))
            {
                results.Add(new RaycastResult(obj, g, referencePoint, world, true));
            }
        }
    }

    private static void EmitNode(Transform t, DrawList list, Matrix3x2 m, float alpha, bool isRoot)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        var comps = obj.ComponentList;
        RectMask? mask = null;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            switch (c)
            {
                case Canvas nested when !isRoot && nested.OverrideSorting:
                    return;
                case CanvasGroup g:
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    break;
                case RectMask rm:
                    mask = rm;
                    break;
            }
        }

        if (alpha <= 0f)
        {
            return;
        }

        if (t is RectTransform)
        {
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Graphic g && g.IsActiveAndEnabled)
                {
                    try
                    {
                        g.Emit(list, m, alpha);
                    }
                    catch (Exception e)
                    {
                        Log.Error($"Drawing {g} failed: {e}");
                    }
                }
            }
        }

        var masked = mask != null && t is RectTransform;
        if (masked)
        {
            list.PushClip(mask!.ClipRect(m));
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            EmitNode(child, list, child.LocalMatrix * m, alpha, false);
        }

        if (masked)
        {
            list.PopClip();
        }
    }

    /// <summary>The alpha the groups above this canvas give it (1 for a root canvas).</summary>
    private float InheritedAlpha()
    {
        var alpha = 1f;
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.ComponentList;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup g && g.IsActiveAndEnabled)
                {
                    alpha *= g.Alpha;
                    if (g.IgnoreParentGroups)
                    {
                        return alpha;
                    }
                }
            }
        }

        return alpha;
    }

    /// <summary>The clip the masks above this canvas give it, if any.</summary>
    private bool InheritedClip(in Matrix3x2 view, out Rect clip)
    {
        clip = default;
        var any = false;
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var mask = t.SceneObject.GetComponent<RectMask>();
            if (mask != null && mask.IsActiveAndEnabled && t is RectTransform)
            {
                var r = mask.ClipRect(t.LocalToWorld * view);
                clip = any ? clip.Intersect(r) : r;
                any = true;
            }
        }

        return any;
    }

    /// <summary>A root overlay canvas always covers the reference screen, with its origin at the top-left.</summary>
    private void DriveRootRect()
    {
        if (Transform.Parent != null || RenderMode != CanvasRenderMode.Overlay || Transform is not RectTransform rt)
        {
            return;
        }

        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = Vector2.Zero;
        rt.LocalRotation = 0f;
        rt.LocalScale = Vector2.One;
    }

    private static int CompareDrawOrder(Canvas a, Canvas b)
    {
        var c = a.IsOverlay.CompareTo(b.IsOverlay);
        if (c != 0)
        {
            return c;
        }

        c = a.SortingLayerIndex.CompareTo(b.SortingLayerIndex);
        if (c != 0)
        {
            return c;
        }

        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.SortCreationIndex.CompareTo(b.SortCreationIndex);
    }

    [StaticStateReset]
    internal static void Reset() => _live.Clear();
}
