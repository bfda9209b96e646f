namespace Thimblecup.Engine.Animation;

/// <summary>The property a tween writes; a new tween on the same target and channel replaces the running one.</summary>
internal enum TweenChannel
{
    None,
    Position,
    Scale,
    Rotation,
    Color,
}
