/*
 * Stores layout sizes that are set by hand and counts changes to them. The setters go through Set,
 * which raises _version only when a value differs, and a reader can compare LayoutVersion with an
 * earlier reading to notice a change.
 */
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.UI;

/// <summary>
/// Overrides the sizes a layout group reads for this object (-1 leaves a size to the other elements), or
/// takes the object out of its parent's layout with <see cref="IgnoreLayout"/>.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement, ILayoutVersioned
{
    private bool _ignoreLayout;
    private float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1, _flexibleWidth = -1, _flexibleHeight = -1;
    /// <summary>
    /// Starts above the 0 that Label and, by default, LayoutGroup report.
    /// </summary>
    private int _priority = 1;
    private int _version;

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => Set(ref _ignoreLayout, value);
    }

    public float MinWidth
    {
        get => _minWidth;
        set => Set(ref _minWidth, value);
    }

    public float MinHeight
    {
        get => _minHeight;
        set => Set(ref _minHeight, value);
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => Set(ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => Set(ref _preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => Set(ref _flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => Set(ref _flexibleHeight, value);
    }

    public int LayoutPriority
    {
        get => _priority;
        set => Set(ref _priority, value);
    }

    int ILayoutVersioned.LayoutVersion => _version;

    /// <summary>
    /// Nothing to compute in either pass, as the sizes are assigned directly.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>
    /// Switching the component on or off changes no stored value, so the version is raised by hand
    /// to make the switch visible.
    /// </summary>
    protected internal override void OnEnable() => _version++;

    protected internal override void OnDisable() => _version++;

    /// <summary>
    /// New layout properties should be written through here, or their changes leave the version as
    /// it was.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _version++;
        }
    }
}
