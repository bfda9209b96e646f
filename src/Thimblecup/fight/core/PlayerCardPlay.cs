namespace Thimblecup.Fight.Core;

/// <summary>
/// A player card between its click and its effect. <see cref="HandEpoch"/> is the hand it was played from:
/// if the hand was discarded since, the discard has already refilled its slot.
/// </summary>
internal struct PlayerCardPlay
{
    public CardData Card;
    public ECardHandPosition Position;
    public float TimeLeft;
    public int HandEpoch;
}
