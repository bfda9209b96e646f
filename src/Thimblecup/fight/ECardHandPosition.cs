namespace Thimblecup.Fight;

/// <summary>The three slots of the player's hand, left to right.</summary>
public enum ECardHandPosition
{
    Left = 0,
    Center = 1,
    Right = 2,
}
