namespace Thimblecup.Art.UI;

/// <summary>The small painted symbols buttons carry instead of words.</summary>
public enum EUIIcon
{
    Pause = 0,
    Play = 1,
}
