using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.World.Table;

/// <summary>
/// Where the table's frame leaves room for its screens, in the 1920 × 1080 reference canvas: the tab rail
/// takes the left, the resource strip the top. Every table screen (map, collection, terrarium, fight set-up,
/// shop) lays itself out inside <see cref="ScreenArea"/>, so the frame's tabs and counters always show.
/// </summary>
public static class TableLayout
{
    public const float REFERENCE_WIDTH = 1920f;
    public const float REFERENCE_HEIGHT = 1080f;

    /// <summary>Width of the left wooden rail with the tabs and the pause button.</summary>
    public const float RAIL_WIDTH = 250f;

    /// <summary>Height of the top strip with money, candies and the day.</summary>
    public const float TOP_STRIP_HEIGHT = 104f;

    /// <summary>Room kept free on the right and bottom edges.</summary>
    public const float EDGE_MARGIN = 20f;

    /// <summary>The rectangle a table screen may use, from its top-left corner (y down).</summary>
    public static Rect ScreenArea { get; } = new(
        RAIL_WIDTH,
        TOP_STRIP_HEIGHT,
        REFERENCE_WIDTH - RAIL_WIDTH - EDGE_MARGIN,
        REFERENCE_HEIGHT - TOP_STRIP_HEIGHT - EDGE_MARGIN);

    /// <summary>The size at which a layout made for the whole reference canvas fits inside <see cref="ScreenArea"/> (banners and close buttons included).</summary>
    public const float FIT_SCALE = 0.9f;

    /// <summary>
    /// Lays <paramref name="rect"/> out as a whole reference canvas shrunk by <see cref="FIT_SCALE"/> round the
    /// middle of <see cref="ScreenArea"/>: a screen or panel made for the full canvas then sits inside the frame.
    /// </summary>
    public static RectTransform FitToScreenArea(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.Place(Vector2.Zero, ScreenCenter, new Vector2(REFERENCE_WIDTH, REFERENCE_HEIGHT), new Vector2(0.5f, 0.5f));
        rect.LocalScale = new Vector2(FIT_SCALE);
        return rect;
    }

    /// <summary>The middle of <see cref="ScreenArea"/>.</summary>
    public static Vector2 ScreenCenter => new(ScreenArea.X + ScreenArea.Width / 2f, ScreenArea.Y + ScreenArea.Height / 2f);
}
