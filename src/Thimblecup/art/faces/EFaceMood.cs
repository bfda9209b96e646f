namespace Thimblecup.Art.Faces;

/// <summary>The three portraits of a person: at rest, playing a card, and hit.</summary>
public enum EFaceMood
{
    Neutral = 0,
    Attack = 1,
    Ouch = 2,
}
