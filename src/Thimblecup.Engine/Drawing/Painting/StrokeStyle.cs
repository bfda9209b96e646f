namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>Width and corner treatment of a stroke; width is in the painter's user units (scaled by its transform).</summary>
public readonly record struct StrokeStyle(float Width, LineCap Cap = LineCap.Round, LineJoin Join = LineJoin.Round, float MiterLimit = 4f)
{
    public static StrokeStyle Round(float width) => new(width);
}
