namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>One command of a <see cref="PathBuilder"/>; each takes its points from the builder's point list in order.</summary>
public enum PathVerb : byte
{
    /// <summary>Starts a new contour (one point).</summary>
    MoveTo,

    /// <summary>A straight line (one point).</summary>
    LineTo,

    /// <summary>A quadratic curve (control, end).</summary>
    QuadTo,

    /// <summary>A cubic curve (control 1, control 2, end).</summary>
    CubicTo,

    /// <summary>Joins the contour back to its start (no points).</summary>
    Close,
}
