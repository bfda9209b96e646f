using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.UI;

/// <summary>
/// Sizes its own object to its minimum or preferred layout size on each axis (a list panel that grows
/// with its rows, a label box that fits its text). The size grows around the pivot.
/// </summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController, ILayoutVersioned
{
    private FitMode _horizontal;
    private FitMode _vertical;
    private int _version;

    public FitMode HorizontalFit
    {
        get => _horizontal;
        set
        {
            if (_horizontal != value)
            {
                _horizontal = value;
                _version++;
            }
        }
    }

    public FitMode VerticalFit
    {
        get => _vertical;
        set
        {
            if (_vertical != value)
            {
                _vertical = value;
                _version++;
            }
        }
    }

    int ILayoutVersioned.LayoutVersion => _version;

    public void SetLayoutHorizontal() => Fit(0, _horizontal);

    public void SetLayoutVertical() => Fit(1, _vertical);

    protected internal override void OnEnable() => _version++;

    protected internal override void OnDisable() => _version++;

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            return;
        }

        var rect = SceneObject.RectTransform;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        var parent = rect.ParentRect.Size;
        if (axis == 0)
        {
            rect.SizeDelta = rect.SizeDelta with { X = size - (rect.AnchorMax.X - rect.AnchorMin.X) * parent.X };
        }
        else
        {
            rect.SizeDelta = rect.SizeDelta with { Y = size - (rect.AnchorMax.Y - rect.AnchorMin.Y) * parent.Y };
        }
    }
}
