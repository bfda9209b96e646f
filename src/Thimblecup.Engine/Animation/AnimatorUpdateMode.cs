namespace Thimblecup.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Follows the time scale (fights, the world).</summary>
    Scaled,

    /// <summary>Real time, whatever the time scale (menus and screen transitions while the game is paused).</summary>
    Unscaled,
}
