namespace Thimblecup.Engine.UI;

/// <summary>
/// Something with sizes a layout group asks for: minimum, preferred and flexible (share of the space left
/// over), per axis. Negative values mean "no opinion". The calculate calls come bottom-up before the sizes are
/// read: widths first, then heights (so a wrapping label knows its width before it says its height).
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>Among several elements on one object, the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }

    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();
}
