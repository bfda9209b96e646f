using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;

namespace Thimblecup.Fight.Core;

/// <summary>
/// Applies played cards: first their effects in order, then their show (attack pause, attack animation, shake,
/// faces, visuals, sounds). A small memory is shared by both sides: the last knockback strength and each side's
/// last card, which the other side's copy effect plays again. A copy runs the copied card's effects for the
/// copier with the copier's bug and leaves the copied card as it was; a card that copies never becomes its
/// side's last card, so copies never copy copies.
/// </summary>
public sealed class CardEffects
{
    /// <summary>A knockback is never weaker than this many points.</summary>
    private const float MIN_KNOCKBACK = 1f;

    /// <summary>Track position from which <see cref="ECardEffect.KnockbackLose"/> starts to grow, towards the other side.</summary>
    private const float KNOCKBACK_LOSE_OFFSET = 0.7f;

    private readonly FightCore _fight;
    private float _effectStrength;
    private int _cardVariable;
    private FightBug? _currentBug;
    private CardData? _lastPlayerCard;
    private CardData? _lastOpponentCard;

    internal CardEffects(FightCore fight) => _fight = fight;

    /// <summary>The last knockback strength computed by either side, in card points.</summary>
    public float EffectStrength => _effectStrength;

    public CardData? LastPlayerCard => _lastPlayerCard;

    public CardData? LastOpponentCard => _lastOpponentCard;

    public void Initialize()
    {
        _effectStrength = 0f;
        _cardVariable = 0;
        _currentBug = null;
        _lastPlayerCard = null;
        _lastOpponentCard = null;
    }

    /// <summary>Runs the card's effects for the side that played it; it becomes that side's last card unless it copies.</summary>
    public void ApplyEffects(CardData cardData, bool isPlayedByPlayer)
    {
        ArgumentNullException.ThrowIfNull(cardData);
        _cardVariable = cardData.IntVariable;
        _currentBug = cardData.Bug;
        _fight.Listener.OnCardApplied(cardData, isPlayedByPlayer, false);
        var copied = false;
        var effects = cardData.DataObject.EffectsDatas;
        for (var i = 0; i < effects.Count; i++)
        {
            // Whether this card copies is a fact of this call: a nested copy must not change it.
            copied |= effects[i].Effect == ECardEffect.CopyLastCard;
            ApplyEffect(effects[i], isPlayedByPlayer);
        }

        cardData.IntVariable = _cardVariable;
        cardData.EffectStrength = _effectStrength;
        if (!copied)
        {
            SetLastCard(cardData, isPlayedByPlayer);
        }
    }

    /// <summary>The card's show for the side that played it, on the card's own bug.</summary>
    public void ApplyAnimationsAndFX(CardData cardData, bool isPlayedByPlayer)
    {
        ArgumentNullException.ThrowIfNull(cardData);
        Show(cardData, isPlayedByPlayer, cardData.Bug, cardData.EffectStrength);
    }

    /// <summary>One effect for the side that plays it.</summary>
    public void ApplyEffect(CardEffectData data, bool isPlayedByPlayer)
    {
        ArgumentNullException.ThrowIfNull(data);
        switch (data.Effect)
        {
            case ECardEffect.Modifier: Modifier(data, isPlayedByPlayer); break;
            case ECardEffect.RandomBuff: RandomBuff(data, isPlayedByPlayer); break;
            case ECardEffect.ModifierSmallBugs: ModifierSmallBugs(data, isPlayedByPlayer); break;
            case ECardEffect.ModifierBeetles: ModifierBeetles(data, isPlayedByPlayer); break;
            case ECardEffect.Knockback: Knockback(data, isPlayedByPlayer); break;
            case ECardEffect.KnockbackRandom: KnockbackRandom(data, isPlayedByPlayer); break;
            case ECardEffect.KnockbackGrow: KnockbackGrow(data, isPlayedByPlayer); break;
            case ECardEffect.KnockbackLose: KnockbackLose(data, isPlayedByPlayer); break;
            case ECardEffect.KnockbackDebuff: KnockbackDebuff(data, isPlayedByPlayer); break;
            case ECardEffect.KnockbackSmallBugs: KnockbackSmallBugs(data, isPlayedByPlayer); break;
            case ECardEffect.KnockbackBeetles: KnockbackBeetles(data, isPlayedByPlayer); break;
            case ECardEffect.KnockbackX: KnockbackX(data, isPlayedByPlayer); break;
            case ECardEffect.AddWindBig: AddWindBig(data, isPlayedByPlayer); break;
            case ECardEffect.AddWindSmall: AddWindSmall(data, isPlayedByPlayer); break;
            case ECardEffect.AddKnockbackBig: AddKnockbackBig(data, isPlayedByPlayer); break;
            case ECardEffect.AddRandomCard: AddRandomCard(data, isPlayedByPlayer); break;
            case ECardEffect.CopyEnergy: CopyEnergy(data, isPlayedByPlayer); break;
            case ECardEffect.CopyLastCard: CopyLastCard(data, isPlayedByPlayer); break;
            case ECardEffect.CopyModifiers: CopyModifiers(data, isPlayedByPlayer); break;
            case ECardEffect.StealBuffs: StealBuffs(data, isPlayedByPlayer); break;
            case ECardEffect.RechargeTempModifiers: RechargeTempModifiers(data, isPlayedByPlayer); break;
            case ECardEffect.RemoveTempModifiers: RemoveTempModifiers(data, isPlayedByPlayer); break;
            case ECardEffect.RemoveDebuff: RemoveDebuff(data, isPlayedByPlayer); break;
            case ECardEffect.DiscardHand: DiscardHand(data, isPlayedByPlayer); break;
            case ECardEffect.EnergyGain: EnergyGain(data, isPlayedByPlayer); break;
            case ECardEffect.EnergyGainBees: EnergyGainBees(data, isPlayedByPlayer); break;
            case ECardEffect.RemoveOpponentsModifiers: RemoveOpponentsModifiers(data, isPlayedByPlayer); break;
            case ECardEffect.WinPush: WinPush(data, isPlayedByPlayer); break;

            // None and NOTHING1 do nothing.
            default: break;
        }
    }

    public void Modifier(CardEffectData data, bool isPlayedByPlayer) =>
        _fight.Modifiers.AddModifier(RequireModifier(data), IsTargetLeft(data, isPlayedByPlayer));

    public void RandomBuff(CardEffectData data, bool isPlayedByPlayer)
    {
        var pool = FightParams.RandomModifiers;
        if (pool.Count > 0)
        {
            _fight.Modifiers.AddModifier(pool[GameRandom.Range(0, pool.Count)], IsTargetLeft(data, isPlayedByPlayer));
        }
    }

    public void ModifierSmallBugs(CardEffectData data, bool isPlayedByPlayer) =>
        AddModifierTimes(data, isPlayedByPlayer, OwnTeam(isPlayedByPlayer).SmallBugCount);

    public void ModifierBeetles(CardEffectData data, bool isPlayedByPlayer) =>
        AddModifierTimes(data, isPlayedByPlayer, OwnTeam(isPlayedByPlayer).BeetleCount);

    public void Knockback(CardEffectData data, bool isPlayedByPlayer) => KnockbackWith(data.FloatParam1, isPlayedByPlayer);

    /// <summary>An integer from round(P1) up to round(P2) excluded; the upper value itself under the wind-max modifier.</summary>
    public void KnockbackRandom(CardEffectData data, bool isPlayedByPlayer)
    {
        float strength = GameRandom.Range(Round(data.FloatParam1), Round(data.FloatParam2));
        if (_fight.Modifiers.HasModifier(EModifierEffect.WindMax, isPlayedByPlayer))
        {
            strength = data.FloatParam2;
        }

        KnockbackWith(strength, isPlayedByPlayer);
    }

    /// <summary>Grows by P2 with every play of the same card, counted in the card's own counter.</summary>
    public void KnockbackGrow(CardEffectData data, bool isPlayedByPlayer)
    {
        KnockbackWith(data.FloatParam1 + (data.FloatParam2 * _cardVariable), isPlayedByPlayer);
        _cardVariable++;
    }

    /// <summary>Harder the nearer the playing side stands to its own losing line.</summary>
    public void KnockbackLose(CardEffectData data, bool isPlayedByPlayer)
    {
        var distance = isPlayedByPlayer
            ? KNOCKBACK_LOSE_OFFSET - _fight.PlayerTeam.FightPosition
            : _fight.OpponentTeam.FightPosition + KNOCKBACK_LOSE_OFFSET;
        KnockbackWith(data.FloatParam1 + (data.FloatParam2 * MathF.Max(0f, distance)), isPlayedByPlayer);
    }

    public void KnockbackDebuff(CardEffectData data, bool isPlayedByPlayer) =>
        KnockbackWith(data.FloatParam1 + (data.FloatParam2 * _fight.Modifiers.GetDebuffCount(isPlayedByPlayer)), isPlayedByPlayer);

    public void KnockbackSmallBugs(CardEffectData data, bool isPlayedByPlayer) =>
        KnockbackWith(data.FloatParam1 + (data.FloatParam2 * OwnTeam(isPlayedByPlayer).SmallBugCount), isPlayedByPlayer);

    public void KnockbackBeetles(CardEffectData data, bool isPlayedByPlayer) =>
        KnockbackWith(data.FloatParam1 + (data.FloatParam2 * OwnTeam(isPlayedByPlayer).BeetleCount), isPlayedByPlayer);

    /// <summary>Spends all the side's energy for P2 per point; energy below 0 counts as none and is left as it is.</summary>
    public void KnockbackX(CardEffectData data, bool isPlayedByPlayer)
    {
        var side = Side(isPlayedByPlayer);
        var spent = Math.Max(0, side.Energy);
        if (spent > 0)
        {
            side.UseEnergy(spent);
        }

        KnockbackWith(data.FloatParam1 + (data.FloatParam2 * spent), isPlayedByPlayer);
    }

    public void AddWindBig(CardEffectData data, bool isPlayedByPlayer) => AddCard(FightParams.CardWindBig, isPlayedByPlayer);

    public void AddWindSmall(CardEffectData data, bool isPlayedByPlayer) => AddCard(FightParams.CardWindSmall, isPlayedByPlayer);

    public void AddKnockbackBig(CardEffectData data, bool isPlayedByPlayer) => AddCard(FightParams.CardKnockbackBig, isPlayedByPlayer);

    public void AddRandomCard(CardEffectData data, bool isPlayedByPlayer)
    {
        var pool = FightParams.RandomCards;
        if (pool.Count > 0)
        {
            AddCard(pool[GameRandom.Range(0, pool.Count)], isPlayedByPlayer);
        }
    }

    /// <summary>The playing side's energy becomes the other side's (it may fall).</summary>
    public void CopyEnergy(CardEffectData data, bool isPlayedByPlayer)
    {
        var own = Side(isPlayedByPlayer);
        own.AddEnergy(Side(!isPlayedByPlayer).Energy - own.Energy);
    }

    /// <summary>
    /// Plays the other side's last card again for this side, with this side's bug, then runs its show. The copied
    /// card keeps its bug and counter; what the copy computes (its strength, cards it adds) belongs to the copier.
    /// </summary>
    public void CopyLastCard(CardEffectData data, bool isPlayedByPlayer)
    {
        var copied = isPlayedByPlayer ? _lastOpponentCard : _lastPlayerCard;
        if (copied == null)
        {
            return;
        }

        var savedVariable = _cardVariable;
        var copierBug = _currentBug;
        _cardVariable = copied.IntVariable;
        _fight.Listener.OnCardApplied(copied, isPlayedByPlayer, true);
        var effects = copied.DataObject.EffectsDatas;
        for (var i = 0; i < effects.Count; i++)
        {
            // A last card never copies, but a copy of a copy must not recurse whatever the cards say.
            if (effects[i].Effect != ECardEffect.CopyLastCard)
            {
                ApplyEffect(effects[i], isPlayedByPlayer);
            }
        }

        _cardVariable = savedVariable;
        _currentBug = copierBug;
        SetLastCard(copied, isPlayedByPlayer);
        Show(copied, isPlayedByPlayer, copierBug, _effectStrength);
    }

    /// <summary>The side drops its own modifiers and takes a fresh copy of each of the other side's.</summary>
    public void CopyModifiers(CardEffectData data, bool isPlayedByPlayer)
    {
        _fight.Modifiers.RemoveAllModifiers(isPlayedByPlayer);
        _fight.Modifiers.CopyModifiers(isPlayedByPlayer);
    }

    public void StealBuffs(CardEffectData data, bool isPlayedByPlayer)
    {
        _fight.Modifiers.CopyBuffs(isPlayedByPlayer);
        _fight.Modifiers.RemoveBuffs(!isPlayedByPlayer);
    }

    public void RechargeTempModifiers(CardEffectData data, bool isPlayedByPlayer) => _fight.Modifiers.RechargeModifiers(isPlayedByPlayer);

    public void RemoveTempModifiers(CardEffectData data, bool isPlayedByPlayer) => _fight.Modifiers.RemoveTempModifiers();

    public void RemoveDebuff(CardEffectData data, bool isPlayedByPlayer) => _fight.Modifiers.RemoveDebuffs(isPlayedByPlayer);

    /// <summary>The player's hand is replaced; the opponent has no hand, so for it nothing happens.</summary>
    public void DiscardHand(CardEffectData data, bool isPlayedByPlayer)
    {
        if (isPlayedByPlayer)
        {
            _fight.PlayerCards.DestroyFullHand();
            _fight.PlayerCards.DrawFullHand();
        }
    }

    public void EnergyGain(CardEffectData data, bool isPlayedByPlayer) =>
        Side(IsTargetLeft(data, isPlayedByPlayer)).AddEnergy(Round(data.FloatParam1));

    public void EnergyGainBees(CardEffectData data, bool isPlayedByPlayer) =>
        Side(IsTargetLeft(data, isPlayedByPlayer)).AddEnergy(OwnTeam(isPlayedByPlayer).BeeCount);

    public void RemoveOpponentsModifiers(CardEffectData data, bool isPlayedByPlayer) => _fight.Modifiers.RemoveAllModifiers(!isPlayedByPlayer);

    public void WinPush(CardEffectData data, bool isPlayedByPlayer) => _fight.GainPusher(isPlayedByPlayer);

    private void Show(CardData card, bool isPlayedByPlayer, FightBug? bug, float strength)
    {
        var data = card.DataObject;
        var listener = _fight.Listener;
        _fight.PauseForAttack(data.PauseDuration);
        if (bug != null)
        {
            listener.PlayBugAnimation(bug, card.GetAnimationTrigger());
        }

        listener.SetTempShake(data.ShakeStrength, data.ShakeDuration);
        if (data.ShouldOpponentOuch)
        {
            if (isPlayedByPlayer)
            {
                listener.OnOpponentOuch();
            }
            else
            {
                listener.OnPlayerOuch();
            }
        }

        var fxDatas = data.FXDatas;
        for (var i = 0; i < fxDatas.Count; i++)
        {
            var fx = fxDatas[i];
            var team = isPlayedByPlayer != fx.IsOnOpponent ? _fight.PlayerTeam : _fight.OpponentTeam;
            switch (fx.AttackFX)
            {
                case EAttackFX.Buff: ForEachBug(team, static (l, b) => l.SpawnBuffFX(b)); break;
                case EAttackFX.Debuff: ForEachBug(team, static (l, b) => l.SpawnDebuffFX(b)); break;
                case EAttackFX.SpecialBuff: ForEachBug(team, static (l, b) => l.SpawnSpecialBuffFX(b)); break;
                case EAttackFX.Special when bug != null: listener.SpawnSpecialFX(bug); break;
                case EAttackFX.Kick when bug != null: listener.SpawnKickFX(bug, strength); break;
                case EAttackFX.Wind: listener.SpawnWindFx(strength, isPlayedByPlayer); break;
                case EAttackFX.AddCard: listener.SpawnAddCardFX(isPlayedByPlayer); break;
                default: break;
            }
        }

        var sounds = data.Sounds;
        for (var i = 0; i < sounds.Count; i++)
        {
            listener.PlaySound(sounds[i], EAudioMixer.Sounds);
        }
    }

    private void ForEachBug(FightTeam team, Action<IFightListener, FightBug> spawn)
    {
        var bugs = team.Bugs;
        for (var i = 0; i < bugs.Count; i++)
        {
            spawn(_fight.Listener, bugs[i]);
        }
    }

    /// <summary>Every knockback hits the other team, whatever the effect aims at, and is never below one point.</summary>
    private void KnockbackWith(float strength, bool isPlayedByPlayer)
    {
        _effectStrength = MathF.Max(MIN_KNOCKBACK, strength + _fight.Modifiers.GetKnockbackModifiers(isPlayedByPlayer));
        OwnTeam(!isPlayedByPlayer).Knockback(_effectStrength * FightParams.BaseKnockback);
    }

    private void AddModifierTimes(CardEffectData data, bool isPlayedByPlayer, int times)
    {
        var modifier = RequireModifier(data);
        var target = IsTargetLeft(data, isPlayedByPlayer);
        for (var i = 0; i < times; i++)
        {
            _fight.Modifiers.AddModifier(modifier, target);
        }
    }

    /// <summary>A card added by an effect joins the playing side's pile for the rest of the fight, with the playing bug.</summary>
    private void AddCard(CardDataObject asset, bool isPlayedByPlayer) => Side(isPlayedByPlayer).RegisterCard(asset, _currentBug, addToDeck: true);

    private void SetLastCard(CardData card, bool isPlayedByPlayer)
    {
        if (isPlayedByPlayer)
        {
            _lastPlayerCard = card;
        }
        else
        {
            _lastOpponentCard = card;
        }
    }

    private static FightModifierData RequireModifier(CardEffectData data) =>
        data.Modifier ?? throw new InvalidOperationException($"The {data.Effect} effect has no modifier");

    /// <summary>The side an aimed effect lands on: the player's when the player plays it on itself or the opponent on the player.</summary>
    private static bool IsTargetLeft(CardEffectData data, bool isPlayedByPlayer) => isPlayedByPlayer != data.IsOnOpponent;

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private FightTeam OwnTeam(bool isPlayer) => isPlayer ? _fight.PlayerTeam : _fight.OpponentTeam;

    private ICardsSide Side(bool isPlayer) => isPlayer ? _fight.PlayerCards : _fight.OpponentCards;
}
