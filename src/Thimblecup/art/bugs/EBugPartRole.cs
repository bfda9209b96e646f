namespace Thimblecup.Art.Bugs;

/// <summary>What a figure part is, so motion knows what to move: wings flap, legs shuffle, antennae bob.</summary>
public enum EBugPartRole
{
    Group,
    Segment,
    Pattern,
    Face,
    Eye,
    Antenna,
    Leg,
    Wing,
    Shell,
    Arm,
    Claw,
    Feature,
    Glow,
}
