namespace Thimblecup.Art.Bugs;

/// <summary>Which transform property a motion channel drives.</summary>
internal enum EMotionChannel
{
    Position,
    Rotation,
    Scale,
}
