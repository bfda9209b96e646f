using Thimblecup.Engine.Animation;
using Thimblecup.Fight;
using Thimblecup.Fight.Content;

namespace Thimblecup.Frame;

/// <summary>
/// Tuning values of fights. The construction defaults stand until the authored fight parameters are applied
/// at start-up; the contact curve has no sensible default of its own, so until then it is a flat 1.
/// </summary>
public sealed class FightParams : SingletonMultiScene<FightParams>
{
    private int _maxBugsPerTeam = 3;
    private float _arenaRadius = 5f;
    private float _startingFightPosition = 0.4f;
    private float _knockbackTime = 0.5f;
    private float _pusherTime = 5f;
    private AnimationCurve _contactSpeedCurve = AnimationCurve.Constant(0f, 1f, 1f);
    private float _contactSpeedMultiplier = 0.05f;
    private float _noContactSpeedMultiplier = 0.2f;
    private float _statsModifierMultiplier = 0.25f;
    private float _baseKnockback = 1f;
    private float _fastSpeedMultiplier = 4f;
    private float _energyGainTime = 50f;
    private float _opponentEnergyGainTime = 50f;
    private float _postGameOpponentEnergyGainTime = 80f;
    private float _energyPowerReducer = 0.8f;
    private float _opponentWaitTime = 2f;
    private float _quickCastOpponentWaitTime = 1f;
    private float _postGameOpponentWaitTime = 1.5f;
    private float _badFaceThreshold = 0.6f;
    private FightModifierData[] _randomModifiers = [];
    private CardDataObject[] _randomCards = [];
    private CardDataObject? _cardWindBig;
    private CardDataObject? _cardWindSmall;
    private CardDataObject? _cardKnockbackBig;

    /// <summary>Takes the authored tuning, as the scene's editor values would set it; a null curve keeps the current one.</summary>
    internal void Apply(FightParamsRecord tuning, AnimationCurve? contactSpeedCurve = null)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        _maxBugsPerTeam = tuning.MaxBugsPerTeam;
        _arenaRadius = tuning.ArenaRadius;
        _startingFightPosition = tuning.StartingFightPosition;
        _knockbackTime = tuning.KnockbackTime;
        _pusherTime = tuning.PusherTime;
        _contactSpeedCurve = contactSpeedCurve ?? _contactSpeedCurve;
        _contactSpeedMultiplier = tuning.ContactSpeedMultiplier;
        _noContactSpeedMultiplier = tuning.NoContactSpeedMultiplier;
        _statsModifierMultiplier = tuning.StatsModifierMultiplier;
        _baseKnockback = tuning.BaseKnockback;
        _fastSpeedMultiplier = tuning.FastSpeedMultiplier;
        _energyGainTime = tuning.EnergyGainTime;
        _opponentEnergyGainTime = tuning.OpponentEnergyGainTime;
        _postGameOpponentEnergyGainTime = tuning.PostGameOpponentEnergyGainTime;
        _energyPowerReducer = tuning.EnergyPowerReducer;
        _opponentWaitTime = tuning.OpponentWaitTime;
        _quickCastOpponentWaitTime = tuning.QuickCastOpponentWaitTime;
        _postGameOpponentWaitTime = tuning.PostGameOpponentWaitTime;
        _badFaceThreshold = tuning.BadFaceThreshold;
    }

    /// <summary>The pools of the random effects and the three cards that effects add to a deck.</summary>
    internal void SetCardPools(
        IEnumerable<FightModifierData> randomModifiers,
        IEnumerable<CardDataObject> randomCards,
        CardDataObject cardWindBig,
        CardDataObject cardWindSmall,
        CardDataObject cardKnockbackBig)
    {
        _randomModifiers = [.. randomModifiers];
        _randomCards = [.. randomCards];
        (_cardWindBig, _cardWindSmall, _cardKnockbackBig) = (cardWindBig, cardWindSmall, cardKnockbackBig);
    }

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
