namespace Thimblecup.Fight.Core;

/// <summary>How a fight stands: still running (or not started), won or lost by the player.</summary>
public enum EFightResult
{
    None = 0,
    PlayerWon = 1,
    PlayerLost = 2,
}
