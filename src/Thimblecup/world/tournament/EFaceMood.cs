namespace Thimblecup.World.Tournament;

/// <summary>The three portraits painted from one face recipe.</summary>
public enum EFaceMood
{
    Neutral = 0,
    Attack = 1,
    Ouch = 2,
}
