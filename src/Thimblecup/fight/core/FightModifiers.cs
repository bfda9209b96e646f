using Thimblecup.Bugs;

namespace Thimblecup.Fight.Core;

/// <summary>
/// The active modifiers of both sides, in order of addition: their timers, the queries of the fight, the card
/// costs and the card effects, and the bulk operations the effects ask for. Removals are collected first and
/// applied after the walk, so no list changes while it is read.
/// </summary>
public sealed class FightModifiers
{
    private const int CAPACITY = 32;

    private readonly IFightListener _listener;
    private readonly List<FightModifier> _leftTeamModifiers = new(CAPACITY);
    private readonly List<FightModifier> _rightTeamModifiers = new(CAPACITY);
    private readonly List<FightModifier> _killList = new(CAPACITY);

    // Copies walk a snapshot: a side may copy from the list it is about to change.
    private readonly List<FightModifier> _copyList = new(CAPACITY);

    internal FightModifiers(IFightListener listener) => _listener = listener;

    public int PlayerModifierCount => _leftTeamModifiers.Count;

    /// <summary>A side's active modifiers, in order of addition.</summary>
    public IReadOnlyList<FightModifier> GetModifiers(bool isLeftTeam) => List(isLeftTeam);

    public void Initialize()
    {
        _leftTeamModifiers.Clear();
        _rightTeamModifiers.Clear();
        _killList.Clear();
    }

    public FightModifier AddModifier(FightModifierData data, bool isLeftTeam)
    {
        ArgumentNullException.ThrowIfNull(data);
        var modifier = new FightModifier(data);
        List(isLeftTeam).Add(modifier);

        // Permanent ones get their duration too, so their icon stays full.
        modifier.StartTimer();
        _listener.OnAddModifier(modifier, isLeftTeam);
        if (isLeftTeam)
        {
            _listener.CheckFightModifiers();
        }

        return modifier;
    }

    public void RemoveModifier(FightModifier modifier, bool isLeftTeam)
    {
        if (List(isLeftTeam).Remove(modifier))
        {
            _listener.OnRemoveModifier(modifier, isLeftTeam);
        }
    }

    public bool HasModifier(EModifierEffect effect, bool isLeftTeam) => FindFirst(effect, isLeftTeam) != null;

    /// <summary>Flashes the icon of the side's first modifier with that effect; nothing if it has none.</summary>
    public void ShowModifier(EModifierEffect effect, bool isLeftTeam)
    {
        if (FindFirst(effect, isLeftTeam) is { } modifier)
        {
            _listener.ShowModifier(modifier, isLeftTeam);
        }
    }

    /// <summary>The summed stat levels of the side's stat modifiers.</summary>
    public FightStats GetStatsModifiers(bool isLeftTeam)
    {
        var list = List(isLeftTeam);
        int strength = 0, defense = 0, energy = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var data = list[i].Data;
            if (data.Effect == EModifierEffect.Stats)
            {
                strength += data.Stats.Strength;
                defense += data.Stats.Defense;
                energy += data.Stats.Energy;
            }
        }

        return new FightStats(strength, defense, energy);
    }

    /// <summary>Extra card points of every knockback the side deals.</summary>
    public float GetKnockbackModifiers(bool isLeftTeam) => SumAmount(isLeftTeam, EModifierEffect.KnockbackPower);

    /// <summary>The side's cost change; knockback cost changes count only for knockback cards.</summary>
    public int GetCostModifiers(bool isLeftTeam, bool isKnockback)
    {
        var sum = SumAmount(isLeftTeam, EModifierEffect.CostChange);
        return isKnockback ? sum + SumAmount(isLeftTeam, EModifierEffect.CostKnockbackChange) : sum;
    }

    public int GetDebuffCount(bool isLeftTeam)
    {
        var list = List(isLeftTeam);
        var count = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Data.IsDebuff)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Gives the named side a fresh copy of every modifier of the other side.</summary>
    public void CopyModifiers(bool isPlayer) => CopyFrom(isPlayer, buffsOnly: false);

    /// <summary>Gives the named side a fresh copy of every buff of the other side.</summary>
    public void CopyBuffs(bool isPlayer) => CopyFrom(isPlayer, buffsOnly: true);

    public void RemoveAllModifiers(bool isPlayer) => RemoveWhere(isPlayer, static _ => true);

    public void RemoveBuffs(bool isPlayer) => RemoveWhere(isPlayer, static d => d.IsBuff);

    public void RemoveDebuffs(bool isPlayer) => RemoveWhere(isPlayer, static d => d.IsDebuff);

    /// <summary>Removes every temporary modifier, the player's first.</summary>
    public void RemoveTempModifiers()
    {
        RemoveWhere(true, static d => !d.IsPermanent);
        RemoveWhere(false, static d => !d.IsPermanent);
    }

    /// <summary>Every temporary modifier of the side gets its full duration back.</summary>
    public void RechargeModifiers(bool isPlayer)
    {
        var list = List(isPlayer);
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].Data.IsPermanent)
            {
                list[i].StartTimer();
            }
        }
    }

    /// <summary>Runs the timers of both sides, the player's first, and removes the modifiers that ran out.</summary>
    internal void Tick(float deltaTime)
    {
        TickSide(true, deltaTime);
        TickSide(false, deltaTime);
    }

    private void TickSide(bool isLeftTeam, float deltaTime)
    {
        var list = List(isLeftTeam);
        _killList.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            var modifier = list[i];
            if (!modifier.Data.IsPermanent)
            {
                modifier.TickDown(deltaTime);
                if (modifier.Timer <= 0f)
                {
                    _killList.Add(modifier);
                }
            }
        }

        RemoveKillList(isLeftTeam);
    }

    private void CopyFrom(bool isPlayer, bool buffsOnly)
    {
        var other = List(!isPlayer);
        _copyList.Clear();
        for (var i = 0; i < other.Count; i++)
        {
            if (!buffsOnly || other[i].Data.IsBuff)
            {
                _copyList.Add(other[i]);
            }
        }

        for (var i = 0; i < _copyList.Count; i++)
        {
            AddModifier(_copyList[i].Data, isPlayer);
        }

        _copyList.Clear();
    }

    // The matches are static lambdas, cached once, so a removal allocates nothing.
    private void RemoveWhere(bool isLeftTeam, Func<FightModifierData, bool> matches)
    {
        var list = List(isLeftTeam);
        _killList.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            if (matches(list[i].Data))
            {
                _killList.Add(list[i]);
            }
        }

        RemoveKillList(isLeftTeam);
    }

    private void RemoveKillList(bool isLeftTeam)
    {
        for (var i = 0; i < _killList.Count; i++)
        {
            RemoveModifier(_killList[i], isLeftTeam);
        }

        _killList.Clear();
    }

    private FightModifier? FindFirst(EModifierEffect effect, bool isLeftTeam)
    {
        var list = List(isLeftTeam);
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Data.Effect == effect)
            {
                return list[i];
            }
        }

        return null;
    }

    private int SumAmount(bool isLeftTeam, EModifierEffect effect)
    {
        var list = List(isLeftTeam);
        var sum = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Data.Effect == effect)
            {
                sum += list[i].Data.Stats.Strength;
            }
        }

        return sum;
    }

    private List<FightModifier> List(bool isLeftTeam) => isLeftTeam ? _leftTeamModifiers : _rightTeamModifiers;
}
