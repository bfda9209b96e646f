namespace Thimblecup.Fight.Core;

/// <summary>What the team building and the card effects ask of either side's cards and energy.</summary>
public interface ICardsSide
{
    /// <summary>Current energy; it has no upper limit and can fall below 0.</summary>
    int Energy { get; }

    int DeckCount { get; }

    /// <summary>Seconds for the next energy point at the side's current (modified) energy stat.</summary>
    float GetEnergyTime();

    /// <summary>Makes a new card of <paramref name="asset"/> for the side; a card added to the deck stays for the fight.</summary>
    CardData RegisterCard(CardDataObject asset, FightBug? bug, bool addToDeck);

    void ResetEnergyTimer();

    void ResetDeck();

    void UseEnergy(int amount);

    void AddEnergy(int amount);
}
