using Thimblecup.Engine.Animation;
using Thimblecup.Fight;

namespace Thimblecup.Frame;

/// <summary>
/// Tuning values of fights. The construction defaults stand until the authored fight parameters are applied
/// at start-up; the contact curve has no sensible default of its own, so until then it is a flat 1.
/// </summary>
public sealed class FightParams : SingletonMultiScene<FightParams>
{
    internal int _maxBugsPerTeam = 3;
    internal float _arenaRadius = 5f;
    internal float _startingFightPosition = 0.4f;
    internal float _knockbackTime = 0.5f;
    internal float _pusherTime = 5f;
    internal AnimationCurve _contactSpeedCurve = AnimationCurve.Constant(0f, 1f, 1f);
    internal float _contactSpeedMultiplier = 0.05f;
    internal float _noContactSpeedMultiplier = 0.2f;
    internal float _statsModifierMultiplier = 0.25f;
    internal float _baseKnockback = 1f;
    internal float _fastSpeedMultiplier = 4f;
    internal float _energyGainTime = 50f;
    internal float _opponentEnergyGainTime = 50f;
    internal float _postGameOpponentEnergyGainTime = 80f;
    internal float _energyPowerReducer = 0.8f;
    internal float _opponentWaitTime = 2f;
    internal float _quickCastOpponentWaitTime = 1f;
    internal float _postGameOpponentWaitTime = 1.5f;
    internal float _badFaceThreshold = 0.6f;
    internal FightModifierData[] _randomModifiers = [];
    internal CardDataObject[] _randomCards = [];
    internal CardDataObject? _cardWindBig;
    internal CardDataObject? _cardWindSmall;
    internal CardDataObject? _cardKnockbackBig;

    /// <summary>Largest team the collection lets the player field.</summary>
    public static int MaxBugsPerTeam => RequiredInstance._maxBugsPerTeam;

    /// <summary>World units per track unit.</summary>
    public static float ArenaRadius => RequiredInstance._arenaRadius;

    /// <summary>The left team starts at minus this position, the right team at plus it.</summary>
    public static float StartingFightPosition => RequiredInstance._startingFightPosition;

    /// <summary>Seconds a knockback slide takes.</summary>
    public static float KnockbackTime => RequiredInstance._knockbackTime;

    /// <summary>Seconds of one pusher period.</summary>
    public static float PusherTime => RequiredInstance._pusherTime;

    /// <summary>Contact speed by pusher strength over defender defence, before <see cref="ContactSpeedMultiplier"/>.</summary>
    public static AnimationCurve ContactSpeedCurve => RequiredInstance._contactSpeedCurve;

    public static float ContactSpeedMultiplier => RequiredInstance._contactSpeedMultiplier;

    /// <summary>Track units per second each team walks while the teams do not touch.</summary>
    public static float NoContactSpeedMultiplier => RequiredInstance._noContactSpeedMultiplier;

    /// <summary>Share of the base stat one stat level adds (or, below 0, divides by one plus it).</summary>
    public static float StatsModifierMultiplier => RequiredInstance._statsModifierMultiplier;

    /// <summary>Track units of knockback per point of card strength.</summary>
    public static float BaseKnockback => RequiredInstance._baseKnockback;

    /// <summary>Approach speed factor of a side under the fast modifier.</summary>
    public static float FastSpeedMultiplier => RequiredInstance._fastSpeedMultiplier;

    /// <summary>Seconds for one player energy point at team energy 1.</summary>
    public static float EnergyGainTime => RequiredInstance._energyGainTime;

    public static float OpponentEnergyGainTime => RequiredInstance._opponentEnergyGainTime;

    public static float PostGameOpponentEnergyGainTime => RequiredInstance._postGameOpponentEnergyGainTime;

    /// <summary>Exponent of the team energy in the energy period.</summary>
    public static float EnergyPowerReducer => RequiredInstance._energyPowerReducer;

    /// <summary>Seconds the opponent shows a card before playing it.</summary>
    public static float OpponentWaitTime => RequiredInstance._opponentWaitTime;

    public static float QuickCastOpponentWaitTime => RequiredInstance._quickCastOpponentWaitTime;

    public static float PostGameOpponentWaitTime => RequiredInstance._postGameOpponentWaitTime;

    /// <summary>How far past the middle a side's face starts to look worried.</summary>
    public static float BadFaceThreshold => RequiredInstance._badFaceThreshold;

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

    /// <summary>Contact speed in track units per second at a pusher strength over defender defence of <paramref name="ratio"/>.</summary>
    public static float GetContactSpeed(float ratio)
    {
        var instance = RequiredInstance;
        return instance._contactSpeedCurve.Evaluate(ratio) * instance._contactSpeedMultiplier;
    }

    private static InvalidOperationException Unset(string name) => new($"FightParams.{name} is read but the scene set no card for it");
}
