using System.Numerics;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Core;

/// <summary>
/// A transform for user-interface elements, laid out inside the parent's rectangle (or the
/// 1920x1080 reference screen at the root). Anchors are fractions of the parent rectangle, (0,0)
/// top-left; the pivot is a fraction of this rectangle; the anchored position offsets the pivot
/// from the pivot-weighted anchor point; the size delta is added to the anchors' span.
/// </summary>
public sealed class RectTransform : Transform
{
    public static readonly Vector2 REFERENCE_SIZE = new(1920, 1080);

    internal RectTransform(SceneObject owner)
        : base(owner)
    {
    }

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    // The size, rectangle and anchor point are kept until an anchor, the pivot, the size delta, the parent or the
    // parent's rectangle changes. A stale rectangle has stale rectangles below it (a child's is computed from its
    // parent's, which is refreshed first), so marking stops at the first one already stale.
    private Vector2 _size;
    private Rect _rect;
    private Vector2 _anchorPoint;
    private bool _layoutStale = true;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetLayoutValue(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetLayoutValue(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayoutValue(ref _pivot, value);
    }

    /// <summary>Moves only this rectangle: the ones below keep their layout, only their world matrices change.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (value != _anchoredPosition)
            {
                _anchoredPosition = value;
                MarkLocalMatrixStale();
            }
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetLayoutValue(ref _sizeDelta, value);
    }

    /// <summary>The parent's rectangle in the parent's own space.</summary>
    public Rect ParentRect => Parent is RectTransform p ? p.Rect : new Rect(0, 0, REFERENCE_SIZE.X, REFERENCE_SIZE.Y);

    /// <summary>The size this rectangle ends up with.</summary>
    public Vector2 Size
    {
        get
        {
            RefreshLayout();
            return _size;
        }
    }

    /// <summary>This rectangle in its own space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            RefreshLayout();
            return _rect;
        }
    }

    /// <summary>The pivot's position in the parent's space, from the anchors.</summary>
    public override Vector2 LocalPosition
    {
        get
        {
            RefreshLayout();
            return _anchorPoint + _anchoredPosition;
        }
        set => AnchoredPosition += value - LocalPosition;
    }

    private protected override void OnParentChanged() => MarkLayoutStale();

    private void SetLayoutValue(ref Vector2 field, Vector2 value)
    {
        if (value != field)
        {
            field = value;
            MarkLayoutStale();
        }
    }

    private void MarkLayoutStale()
    {
        MarkLocalMatrixStale();
        if (_layoutStale)
        {
            return;
        }

        _layoutStale = true;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                child.MarkLayoutStale();
            }
        }
    }

    private void RefreshLayout()
    {
        if (!_layoutStale)
        {
            return;
        }

        var pr = ParentRect;
        _size = (_anchorMax - _anchorMin) * pr.Size + _sizeDelta;
        _rect = new Rect(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);
        var aMin = pr.Min + _anchorMin * pr.Size;
        var aMax = pr.Min + _anchorMax * pr.Size;
        _anchorPoint = Vector2.Lerp(aMin, aMax, _pivot);
        _layoutStale = false;
    }

    /// <summary>The four corners in world (reference screen) space: top-left, top-right, bottom-right, bottom-left.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
    }

    /// <summary>The axis-aligned bounds of the rectangle in reference screen space.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Whether a reference-space point lies inside the (possibly rotated) rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        var local = InverseTransformPoint(point);
        var r = Rect;
        return local.X >= r.X && local.X <= r.XMax && local.Y >= r.Y && local.Y <= r.YMax;
    }

    /// <summary>Stretches to fill the parent, with optional insets.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        return this;
    }

    /// <summary>Anchors and pivots at one point of the parent, placed at <paramref name="position"/> with <paramref name="size"/>.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    public void SetSizeWithCurrentAnchors(Vector2 size) => SizeDelta = size - (AnchorMax - AnchorMin) * ParentRect.Size;
}
