using Thimblecup.Engine.Core;
using Thimblecup.Engine.Text;

namespace Thimblecup.Engine.UI;

/// <summary>The font metrics labels measure with; the host sets the window's once its fonts are loaded.</summary>
public static class UIText
{
    private static ITextMetrics _metrics = HeadlessTextMetrics.Instance;

    public static ITextMetrics Metrics
    {
        get => _metrics;
        set
        {
            _metrics = value ?? HeadlessTextMetrics.Instance;
            // Every label measures differently now.
            LayoutRebuilder.MarkAllForRebuild();
        }
    }

    [StaticStateReset]
    internal static void Reset() => _metrics = HeadlessTextMetrics.Instance;
}
