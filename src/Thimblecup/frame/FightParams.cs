using Thimblecup.Fight;

namespace Thimblecup.Frame;

/// <summary>Tuning values of fights; more are added as the fight code arrives.</summary>
public sealed class FightParams : SingletonMultiScene<FightParams>
{
    internal int _maxBugsPerTeam = 3;
    internal FightModifierData[] _randomModifiers = [];
    internal CardDataObject[] _randomCards = [];
    internal CardDataObject? _cardWindBig;
    internal CardDataObject? _cardWindSmall;
    internal CardDataObject? _cardKnockbackBig;

    /// <summary>Largest team the collection lets the player field.</summary>
    public static int MaxBugsPerTeam => RequiredInstance._maxBugsPerTeam;

    /// <summary>Pool of the random-buff card effect.</summary>
    public static IReadOnlyList<FightModifierData> RandomModifiers => RequiredInstance._randomModifiers;

    /// <summary>Pool of the card effect that adds a random card.</summary>
    public static IReadOnlyList<CardDataObject> RandomCards => RequiredInstance._randomCards;

    /// <summary>The card that the big-wind effect adds to a deck.</summary>
    public static CardDataObject CardWindBig => RequiredInstance._cardWindBig ?? throw Unset(nameof(CardWindBig));

    /// <summary>The card that the small-wind effect adds to a deck.</summary>
    public static CardDataObject CardWindSmall => RequiredInstance._cardWindSmall ?? throw Unset(nameof(CardWindSmall));

    /// <summary>The card that the big-knockback effect adds to a deck.</summary>
    public static CardDataObject CardKnockbackBig => RequiredInstance._cardKnockbackBig ?? throw Unset(nameof(CardKnockbackBig));

    private static InvalidOperationException Unset(string name) => new($"FightParams.{name} is read but the scene set no card for it");
}
