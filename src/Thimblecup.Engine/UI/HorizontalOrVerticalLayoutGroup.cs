/*
 * Measures and places a layout group's children on one axis at a time, for horizontal and vertical
 * stacking alike. CalcAlongAxis folds the children's sizes into minimum, preferred and flexible
 * totals and stores them through SetLayoutInputForAxis. SetChildrenAlongAxis then reads those
 * totals back to divide the group's actual size, so the totals for an axis have to be current
 * before its children are placed. Both passes take child sizes from GetChildSizes with the same
 * control and expand flags, which keeps the totals in step with the slots handed out.
 */
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.UI;

/// <summary>
/// Lines children up along one axis with spacing. Along the axis, children get their minimum size, grow
/// towards their preferred size as space allows, then share what is left by their flexible sizes; across it
/// each child takes the inner size (clamped by its minimum and, unless flexible, its preferred size).
/// Without size control a child keeps its size and only moves.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth = true, _controlHeight = true;
    private bool _expandWidth, _expandHeight;
    private bool _reverse;

    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public bool ChildControlWidth
    {
        get => _controlWidth;
        set => Set(ref _controlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _controlHeight;
        set => Set(ref _controlHeight, value);
    }

    /// <summary>Children count as at least flexible 1 in width, so they share spare width.</summary>
    public bool ChildForceExpandWidth
    {
        get => _expandWidth;
        set => Set(ref _expandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _expandHeight;
        set => Set(ref _expandHeight, value);
    }

    /// <summary>Lays the children out last to first.</summary>
    public bool ReverseArrangement
    {
        get => _reverse;
        set => Set(ref _reverse, value);
    }

    /// <summary>
    /// Totals start at the padding, so a group without children reports just its padding as minimum
    /// and preferred size.
    /// </summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var padding = PaddingOn(axis);
        var control = axis == 0 ? _controlWidth : _controlHeight;
        var expand = axis == 0 ? _expandWidth : _expandHeight;
        var totalMin = padding;
        var totalPreferred = padding;
        var totalFlexible = 0f;
        // True when the axis is not the stacking one: a vertical group on axis 0 gives true ^
        // false = true, on axis 1 true ^ true = false.
        var across = isVertical ^ (axis == 1);
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, control, expand, out var min, out var preferred, out var flexible);
            if (across)
            {
                // Children lie side by side across the stack, so the largest one decides: padding
                // 10 with minimums 20 and 50 gives 60.
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }

        // The loop adds a gap after each child, one too many. Padding 10, spacing 5 and three
        // minimums of 20 sum to 85, less 5 is 80.
        if (!across && children.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }

        // Keeps preferred at or above minimum, so the range SetChildrenAlongAxis divides by is not
        // negative.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = Axis(Rect.Size, axis);
        var control = axis == 0 ? _controlWidth : _controlHeight;
        var expand = axis == 0 ? _expandWidth : _expandHeight;
        var alignment = AlignmentOn(axis);
        var across = isVertical ^ (axis == 1);
        var children = RectChildren;
        var n = children.Count;
        if (across)
        {
            var inner = size - PaddingOn(axis);
            for (var i = 0; i < n; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
                // Never below the minimum, even when the group is too small for it.
                var required = MathF.Max(min, MathF.Min(inner, flexible > 0f ? size : preferred));
                var start = GetStartOffset(axis, required);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // Moves the child within its slot without resizing it: a slot of 100, a child
                    // of 40 and alignment 0.5 give an offset of 30.
                    var offset = (required - Axis(child.Size, axis)) * alignment;
                    SetChildAlongAxis(child, axis, start + offset);
                }
            }

            return;
        }

        var pos = PaddingStart(axis);
        var flexMultiplier = 0f;
        // Both sides include padding, so the difference is purely spare space.
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0f)
        {
            if (TotalFlexible(axis) == 0f)
            {
                // Nothing can absorb the surplus, so the whole row shifts by the alignment.
                // Padding is taken off because GetStartOffset is given content size alone, as in
                // the branch above.
                pos = GetStartOffset(axis, TotalPreferred(axis) - PaddingOn(axis));
            }
            else
            {
                // Size per flexible unit: a surplus of 60 over a total of 3 gives 20, so a child
                // with flexible 2 grows by 40.
                flexMultiplier = surplus / TotalFlexible(axis);
            }
        }

        var minMaxLerp = 0f;
        // Equal totals would divide by zero. Otherwise size 150 between 100 and 200 gives 0.5, and
        // a child with minimum 40 and preferred 80 gets 60. Below the total minimum the clamp
        // holds children at their minimum and they overflow.
        if (TotalMin(axis) != TotalPreferred(axis))
        {
            minMaxLerp = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);
        }

        for (var k = 0; k < n; k++)
        {
            var child = children[_reverse ? n - 1 - k : k];
            GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minMaxLerp + flexible * flexMultiplier;
            if (control)
            {
                SetChildAlongAxis(child, axis, pos, childSize);
            }
            else
            {
                var offset = (childSize - Axis(child.Size, axis)) * alignment;
                SetChildAlongAxis(child, axis, pos + offset);
            }

            // Advances by the slot, not the child's own size, so an uncontrolled child in an
            // expanded slot still leaves its full share empty.
            pos += childSize + _spacing;
        }
    }

    private static void GetChildSizes(RectTransform child, int axis, bool control, bool expand, out float min, out float preferred, out float flexible)
    {
        if (!control)
        {
            min = Axis(child.Size, axis);
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }

        // Applies to uncontrolled children too: their slot grows while their size stays.
        if (expand)
        {
            flexible = MathF.Max(flexible, 1f);
        }
    }
}
