/*
 * Holds the state names that BugMotion gives its clips. Its Lean method builds the four eased
 * names by adding "In" or "Out" to PUSH and PUSHED, so PUSH_IN, PUSH_OUT, PUSHED_IN and PUSHED_OUT
 * must keep that spelling.
 */
namespace Thimblecup.Art.Bugs;

/// <summary>Animator state names of the bug figures.</summary>
public static class BugFigureStates
{
    public const string IDLE = "Idle";
    public const string PUSH = "Push";
    public const string PUSH_IN = "PushIn";
    public const string PUSH_OUT = "PushOut";
    public const string PUSHED = "Pushed";
    public const string PUSHED_IN = "PushedIn";
    public const string PUSHED_OUT = "PushedOut";
    public const string ATTACK1 = "Attack1";
    public const string ATTACK2 = "Attack2";
    public const string LOSE = "Lose";
    public const string STILL = "Still";
    public const string TERRARIUM1 = "Terrarium1";
    public const string TERRARIUM2 = "Terrarium2";
    public const string TERRARIUM3 = "Terrarium3";
}
