using System.Numerics;
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.UI;

/// <summary>
/// Places the active children of its object (those not marked to ignore layout) and reports the sizes the
/// arrangement needs. Controlled children are anchored at the parent's top-left on the axes the group sets.
/// Axis 0 is horizontal, axis 1 vertical (y down: position 0 is the top).
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController, ILayoutVersioned
{
    private Padding _padding;
    private ChildAlignment _childAlignment = ChildAlignment.TopLeft;
    private Vector2 _totalMin, _totalPreferred, _totalFlexible;
    private int _version;

    public Padding Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    public ChildAlignment ChildAlignment
    {
        get => _childAlignment;
        set => Set(ref _childAlignment, value);
    }

    public float MinWidth => _totalMin.X;

    public float PreferredWidth => _totalPreferred.X;

    public float FlexibleWidth => _totalFlexible.X;

    public float MinHeight => _totalMin.Y;

    public float PreferredHeight => _totalPreferred.Y;

    public float FlexibleHeight => _totalFlexible.Y;

    public virtual int LayoutPriority => 0;

    int ILayoutVersioned.LayoutVersion => _version;

    /// <summary>The children being laid out, gathered by the horizontal calculation.</summary>
    protected List<RectTransform> RectChildren { get; } = new();

    protected RectTransform Rect => SceneObject.RectTransform;

    public virtual void CalculateLayoutInputHorizontal()
    {
        RectChildren.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform rt && rt.SceneObject.ActiveSelf && !rt.SceneObject.IsDestroyed && !LayoutUtility.IsIgnored(rt))
            {
                RectChildren.Add(rt);
            }
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected internal override void OnEnable() => _version++;

    protected internal override void OnDisable() => _version++;

    protected static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    protected static Vector2 WithAxis(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);

    protected float TotalMin(int axis) => Axis(_totalMin, axis);

    protected float TotalPreferred(int axis) => Axis(_totalPreferred, axis);

    protected float TotalFlexible(int axis) => Axis(_totalFlexible, axis);

    protected float PaddingOn(int axis) => axis == 0 ? _padding.Horizontal : _padding.Vertical;

    protected float PaddingStart(int axis) => axis == 0 ? _padding.Left : _padding.Top;

    /// <summary>The alignment as a fraction along an axis: 0 start, 0.5 middle, 1 end.</summary>
    protected float AlignmentOn(int axis)
    {
        var i = (int)_childAlignment;
        return axis == 0 ? (i % 3) * 0.5f : (i / 3) * 0.5f;
    }

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        _totalMin = WithAxis(_totalMin, axis, min);
        _totalPreferred = WithAxis(_totalPreferred, axis, preferred);
        _totalFlexible = WithAxis(_totalFlexible, axis, flexible);
    }

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts, from the alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + PaddingOn(axis);
        var available = Axis(Rect.Size, axis);
        return PaddingStart(axis) + (available - required) * AlignmentOn(axis);
    }

    /// <summary>Puts a child's leading edge at <paramref name="position"/> from the top-left, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position) =>
        SetChildAlongAxis(child, axis, position, Axis(child.Size, axis));

    /// <summary>Puts a child's leading edge at <paramref name="position"/> from the top-left with <paramref name="size"/>.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        child.AnchorMin = WithAxis(child.AnchorMin, axis, 0f);
        child.AnchorMax = WithAxis(child.AnchorMax, axis, 0f);
        child.SizeDelta = WithAxis(child.SizeDelta, axis, size);
        child.AnchoredPosition = WithAxis(child.AnchoredPosition, axis, position + size * Axis(child.Pivot, axis));
    }

    /// <summary>Call from setters of layout settings so the next layout pass runs.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _version++;
        }
    }
}
