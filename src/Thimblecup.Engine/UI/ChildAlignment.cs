namespace Thimblecup.Engine.UI;

/// <summary>Where a layout group puts its children in the space they do not fill.</summary>
public enum ChildAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
