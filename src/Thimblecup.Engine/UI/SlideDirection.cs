namespace Thimblecup.Engine.UI;

/// <summary>Which way a slider or scrollbar value grows on screen.</summary>
public enum SlideDirection
{
    LeftToRight,
    RightToLeft,
    TopToBottom,
    BottomToTop,
}
