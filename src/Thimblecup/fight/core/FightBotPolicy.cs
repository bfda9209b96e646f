namespace Thimblecup.Fight.Core;

/// <summary>
/// A player's card choice for bots (the autoplay bot and the balance simulator): play an affordable card after a
/// short reaction time, knockbacks first when either side is near its line, buffs while none are up; save energy
/// for a knockback in danger, but never hoard past a cap; wait out a card's attack pause, so a run of free cards
/// cannot keep the fight paused (and its modifiers frozen) for good. Its own random numbers vary the reaction time, so the
/// fight's draws stay those of the game generator.
/// </summary>
public sealed class FightBotPolicy
{
    /// <summary>Past this position towards a line a side counts as near it.</summary>
    public const float DANGER_POSITION = 0.5f;

    /// <summary>Energy beyond which the bot plays what it can instead of saving.</summary>
    public const int HOARD_CAP = 6;

    private const float SAVE_SCORE = 9f;
    private const float MIN_REACTION = 0.3f;
    private const float MAX_REACTION = 0.9f;

    private readonly Random _random;
    private float _wait;

    public FightBotPolicy(int seed)
    {
        _random = new Random(seed);
        _wait = NextReaction();
    }

    /// <summary>Called once a frame before the fight steps; clicks a card when it decides to.</summary>
    public void Update(FightCore fight, float deltaTime)
    {
        ArgumentNullException.ThrowIfNull(fight);
        if (!fight.IsFightOngoing)
        {
            return;
        }

        _wait -= deltaTime;
        if (_wait > 0f)
        {
            return;
        }

        if (ChooseCard(fight) is { } position && fight.PlayCard(position))
        {
            _wait = NextReaction();
        }
    }

    /// <summary>The hand slot to play now, or null to wait.</summary>
    public ECardHandPosition? ChooseCard(FightCore fight)
    {
        ArgumentNullException.ThrowIfNull(fight);
        if (fight.IsFightPaused)
        {
            // Each play pauses the fight anew and timed modifiers do not tick while it is paused: with cards made
            // free by a cost-down, clicking on through the pause would freeze the fight (and the cost-down) forever.
            return null;
        }

        var cards = fight.PlayerCards;
        var energy = cards.Energy;
        var playerInDanger = fight.PlayerTeam.FightPosition < -DANGER_POSITION;
        var opponentNearLine = fight.OpponentTeam.FightPosition > DANGER_POSITION;
        ECardHandPosition? best = null;
        var bestScore = float.MinValue;
        var savingForKnockback = false;
        for (var i = 0; i < FightPlayerCards.HAND_SIZE; i++)
        {
            var position = (ECardHandPosition)i;
            if (cards.GetHandCard(position) is not { } card || cards.IsPlayed(position))
            {
                continue;
            }

            var cost = card.GetEnergyCost(fight.Modifiers, true);
            var isKnockback = card.DataObject.Category == ECardCategory.Knockback;
            if (cost > energy)
            {
                savingForKnockback |= isKnockback;
                continue;
            }

            var score = Score(fight, card, cost, playerInDanger || opponentNearLine);
            if (score > bestScore)
            {
                bestScore = score;
                best = position;
            }
        }

        // Cheap cards must not eat the energy a knockback in hand is waiting for.
        if (best == null || (savingForKnockback && bestScore < SAVE_SCORE && energy < HOARD_CAP))
        {
            return null;
        }

        return best;
    }

    private static float Score(FightCore fight, CardData card, int cost, bool isUrgent)
    {
        var data = card.DataObject;
        var first = data.EffectsDatas.Count > 0 ? data.EffectsDatas[0].Effect : ECardEffect.None;
        var modifiers = fight.Modifiers;
        float score = data.Category switch
        {
            ECardCategory.Knockback => isUrgent ? 12f : 9f,
            ECardCategory.Buff => HasBuff(modifiers, true) ? 3f : 8.5f,
            ECardCategory.Debuff => modifiers.GetDebuffCount(false) > 0 ? 3f : 8f,
            ECardCategory.SpecialBuff => 7f,
            _ => 6f,
        };

        // A knockback that spends all energy is worth more the more energy there is.
        if (first == ECardEffect.KnockbackX)
        {
            score += fight.PlayerCards.Energy - cost - 3;
        }
        else if (first == ECardEffect.DiscardHand)
        {
            score = 1f;
        }
        else if (first == ECardEffect.CopyLastCard && fight.Effects.LastOpponentCard == null)
        {
            score = 0f;
        }

        // Cheaper cards first among equals.
        return score - (cost * 0.3f);
    }

    private static bool HasBuff(FightModifiers modifiers, bool isLeftTeam)
    {
        var list = modifiers.GetModifiers(isLeftTeam);
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Data.IsBuff)
            {
                return true;
            }
        }

        return false;
    }

    private float NextReaction() => MIN_REACTION + ((float)_random.NextDouble() * (MAX_REACTION - MIN_REACTION));
}
