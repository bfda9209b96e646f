using Thimblecup.Fight;

namespace Thimblecup.Bugs.Content;

/// <summary>What the random-buff and add-card effects draw from, and the three cards that effects add to a deck.</summary>
public sealed record CardPools(
    IReadOnlyList<CardDataObject> RandomCards,
    IReadOnlyList<FightModifierData> RandomModifiers,
    CardDataObject CardWindBig,
    CardDataObject CardWindSmall,
    CardDataObject CardKnockbackBig);
