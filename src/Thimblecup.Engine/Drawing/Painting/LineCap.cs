namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>How a stroke ends at the open ends of a contour.</summary>
public enum LineCap
{
    Butt,
    Round,
    Square,
}
