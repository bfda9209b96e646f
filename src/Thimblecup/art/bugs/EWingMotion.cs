namespace Thimblecup.Art.Bugs;

/// <summary>How a species' wings move when it is at rest or busy.</summary>
internal enum EWingMotion
{
    None,
    Still,
    Buzz,
    Quiver,
    Flap,
}
