namespace Thimblecup.Fight.Core;

/// <summary>
/// Lengths of the card "Play" clips. The fight times a card's play by these, whether or not a scene shows it,
/// so the clips must be built to the same lengths (their play-end event at the end).
/// </summary>
public static class FightCardTimes
{
    /// <summary>Seconds from a click on a player card to its effect.</summary>
    public const float PLAYER_CARD_PLAY = 0.5f;

    /// <summary>Seconds from the opponent's play (after its wait) to the effect.</summary>
    public const float OPPONENT_CARD_PLAY = 0.6f;
}
