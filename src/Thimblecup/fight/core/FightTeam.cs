using Thimblecup.Bugs;
using Thimblecup.Engine.Logging;
using Thimblecup.Frame;

namespace Thimblecup.Fight.Core;

/// <summary>
/// One side of a fight on the track: −1 is the left team's losing line, +1 the right team's. Holds the bugs,
/// the summed base stats, the position and a running knockback slide.
/// </summary>
public sealed class FightTeam
{
    /// <summary>The slide eases out: t to this power gives a fast start and a long settle.</summary>
    private const float KNOCKBACK_EASE_POWER = 0.2f;

    /// <summary>Where a side protected from losing is held, just inside a losing line.</summary>
    private const float NO_LOSE_LIMIT = 0.99f;

    /// <summary>Places a side has for its bugs.</summary>
    public const int SLOTS = 3;

    private readonly FightCore _fight;
    private readonly bool _isLeftTeam;
    private readonly List<FightBug> _bugs = new(SLOTS);
    private float _fightPosition;
    private float _knockbackTimer;
    private float _preKnockbackFightPosition;
    private float _knockbackFightPosition;
    private FightStats _baseStats;
    private int _smallBugCount;
    private int _beetleCount;
    private int _beeCount;

    internal FightTeam(FightCore fight, bool isLeftTeam)
    {
        _fight = fight;
        _isLeftTeam = isLeftTeam;
    }

    public bool IsLeftTeam => _isLeftTeam;

    public float FightPosition => _fightPosition;

    public IReadOnlyList<FightBug> Bugs => _bugs;

    /// <summary>The sum of the bugs' fight stats, before modifiers.</summary>
    public FightStats BaseStats => _baseStats;

    /// <summary>The stats after the side's stat levels, every component at least 1.</summary>
    public FightStats Stats => GetModifiersStats().Clamped();

    public bool IsKnockedBack => _knockbackTimer > 0f;

    public int SmallBugCount => _smallBugCount;

    public int BeetleCount => _beetleCount;

    public int BeeCount => _beeCount;

    /// <summary>A stat after <paramref name="modifierLevel"/> levels: +share per level up, ÷(1 + share) per level down, halves to even.</summary>
    public static int GetModifiedStat(int baseStat, int modifierLevel)
    {
        var share = FightParams.StatsModifierMultiplier;
        float value = modifierLevel >= 0
            ? baseStat * (1f + (share * modifierLevel))
            : baseStat * MathF.Pow(1f + share, modifierLevel);
        return (int)MathF.Round(value, MidpointRounding.ToEven);
    }

    /// <summary>The base stats with the side's summed stat levels applied, not yet clamped.</summary>
    public FightStats GetModifiersStats()
    {
        var levels = _fight.Modifiers.GetStatsModifiers(_isLeftTeam);
        return new FightStats(
            GetModifiedStat(_baseStats.Strength, levels.Strength),
            GetModifiedStat(_baseStats.Defense, levels.Defense),
            GetModifiedStat(_baseStats.Energy, levels.Energy));
    }

    /// <summary>
    /// Sets the position. Past a losing line, a side with protection from losing is held at ±0.99, and so is the
    /// other side against it, so teams in contact stay in contact there.
    /// </summary>
    public void MoveToPosition(float position)
    {
        var modifiers = _fight.Modifiers;
        _fightPosition = position;
        if (IsOutside() && modifiers.HasModifier(EModifierEffect.NoLose, _isLeftTeam))
        {
            _fightPosition = _isLeftTeam ? MathF.Max(_fightPosition, -NO_LOSE_LIMIT) : MathF.Min(_fightPosition, NO_LOSE_LIMIT);
        }

        if (IsOutside() && modifiers.HasModifier(EModifierEffect.NoLose, !_isLeftTeam))
        {
            _fightPosition = _isLeftTeam ? MathF.Min(_fightPosition, NO_LOSE_LIMIT) : MathF.Max(_fightPosition, -NO_LOSE_LIMIT);
        }
    }

    /// <summary>Knocks this team back towards its own line, unless it is protected from knockbacks.</summary>
    public void Knockback(float distance)
    {
        if (_fight.Modifiers.HasModifier(EModifierEffect.NoKnockback, _isLeftTeam))
        {
            _fight.Modifiers.ShowModifier(EModifierEffect.NoKnockback, _isLeftTeam);
            return;
        }

        _preKnockbackFightPosition = _fightPosition;
        _knockbackFightPosition = _isLeftTeam ? _fightPosition - distance : _fightPosition + distance;
        _knockbackTimer = FightParams.KnockbackTime;
        _fight.Listener.OnTeamKnockedBack(_isLeftTeam, distance);
        if (!_isLeftTeam)
        {
            _fight.Listener.CheckKnockback(distance / FightParams.BaseKnockback);
        }
    }

    internal void Initialize(IReadOnlyList<BugData> bugs, ICardsSide cards)
    {
        _baseStats = default;
        _bugs.Clear();
        _smallBugCount = _beetleCount = _beeCount = 0;
        _knockbackTimer = 0f;
        if (bugs.Count > SLOTS)
        {
            Log.Warning($"A fight team of {bugs.Count} bugs has only {SLOTS} places; the others stay out");
        }

        for (var i = 0; i < bugs.Count && i < SLOTS; i++)
        {
            var bug = new FightBug(bugs[i], _isLeftTeam, i);
            _bugs.Add(bug);
            _baseStats += bug.Data.FightStats;
            _smallBugCount += bug.IsSmall ? 1 : 0;
            _beetleCount += bug.IsBeetle ? 1 : 0;
            _beeCount += bug.IsBee ? 1 : 0;
            var cardList = bug.Data.Cards;
            for (var c = 0; c < cardList.Count; c++)
            {
                cards.RegisterCard(cardList[c], bug, addToDeck: false);
            }
        }

        // The energy period depends on the whole team's energy, so it is set once every bug is counted.
        cards.ResetEnergyTimer();
        cards.ResetDeck();
    }

    /// <summary>Walks towards the other team while they do not touch (faster under the fast modifier).</summary>
    internal void MoveNoContact(float deltaTime)
    {
        var direction = _isLeftTeam ? 1f : -1f;
        var factor = _fight.Modifiers.HasModifier(EModifierEffect.Fast, _isLeftTeam) ? FightParams.FastSpeedMultiplier : 1f;
        _fightPosition += direction * factor * FightParams.NoContactSpeedMultiplier * deltaTime;
    }

    internal void UpdateSlide(float deltaTime)
    {
        if (_knockbackTimer <= 0f)
        {
            return;
        }

        _knockbackTimer -= deltaTime;
        var time = FightParams.KnockbackTime;
        var t = Math.Clamp((time - _knockbackTimer) / time, 0f, 1f);
        var eased = Math.Clamp(MathF.Pow(t, KNOCKBACK_EASE_POWER), 0f, 1f);
        MoveToPosition(_preKnockbackFightPosition + ((_knockbackFightPosition - _preKnockbackFightPosition) * eased));
    }

    internal void Lose()
    {
        _knockbackTimer = 0f;
        _fight.Listener.OnTeamLost(_isLeftTeam);
    }

    /// <summary>Past its own losing line.</summary>
    internal bool IsPastLine => _isLeftTeam ? _fightPosition < -1f : _fightPosition > 1f;

    private bool IsOutside() => _fightPosition is < -1f or > 1f;
}
