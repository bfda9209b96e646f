namespace Thimblecup.Art.Bugs;

/// <summary>The three clips of a lean: easing into it, holding it, easing out of it.</summary>
internal enum ELeanPhase
{
    In,
    Hold,
    Out,
}
