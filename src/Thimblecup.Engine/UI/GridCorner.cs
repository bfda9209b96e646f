namespace Thimblecup.Engine.UI;

/// <summary>The corner a grid's first cell goes in.</summary>
public enum GridCorner
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
