namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>How overlapping or self-crossing contours decide what is inside.</summary>
public enum FillRule
{
    /// <summary>Inside wherever the contours wind around the point at least once in total.</summary>
    NonZero,

    /// <summary>Inside wherever a ray from the point crosses an odd number of edges (holes where shapes overlap).</summary>
    EvenOdd,
}
