using Thimblecup.Fight.Content;
using Thimblecup.Bugs;
using Thimblecup.Fight;
using Thimblecup.Fight.Core;
using Thimblecup.Tests.Bugs;

namespace Thimblecup.Tests.Fight;

/// <summary>
/// Small fights made in each test: species with the cards a case needs, teams of them, and a listener that
/// writes down what the screen would be told. Tuning is the holder's construction default, with a base
/// knockback of a tenth of the half track so a knockback does not end a fight by itself.
/// </summary>
public abstract class FightTestBase : BugsTestBase
{
    protected const float FRAME = 1f / 60f;

    protected FightTestBase()
    {
        FightParams.Apply(new FightParamsRecord { BaseKnockback = 0.1f });
        FightParams.SetCardPools(
            [Mod(EModifierEffect.Fast, duration: 6f)],
            [Card("pool-card", 1, Effect(ECardEffect.Knockback, 1f))],
            cardWindBig: Card("wind-big", 2, Effect(ECardEffect.KnockbackRandom, 2f, 6f)),
            cardWindSmall: Card("wind-small", 0, Effect(ECardEffect.KnockbackRandom, 1f, 3f)),
            cardKnockbackBig: Card("boulder", 3, Effect(ECardEffect.Knockback, 5f)));
    }

    protected RecordingListener Events { get; } = new();

    protected static CardEffectData Effect(ECardEffect effect, float p1 = 0f, float p2 = 0f, bool onOpponent = false, FightModifierData? modifier = null) =>
        new(effect, onOpponent, modifier, p1, p2);

    protected static FightModifierData Mod(EModifierEffect effect, int strength = 0, int defense = 0, int energy = 0, float duration = 10f, bool permanent = false) =>
        new(effect, new FightStats(strength, defense, energy), effect.ToString(), permanent, duration);

    protected static FightModifierData StatsMod(int strength, int defense = 0, int energy = 0, float duration = 10f, bool permanent = false) =>
        Mod(EModifierEffect.Stats, strength, defense, energy, duration, permanent);

    protected static CardDataObject Card(string id, int cost, params CardEffectData[] effects) =>
        Card(id, cost, ECardCategory.Special, effects);

    protected static CardDataObject Card(string id, int cost, ECardCategory category, params CardEffectData[] effects) =>
        new(id, id, "Test card.", id, category, EAttackAnimation.Attack1, cost, effects, pauseDuration: 1f);

    /// <summary>A card without effects the fight can see, costing <paramref name="cost"/>.</summary>
    protected static CardDataObject Blank(string id, int cost = 0) => Card(id, cost, Effect(ECardEffect.None));

    /// <summary>Registers a species carrying exactly <paramref name="cards"/> and returns a level-1 bug of it.</summary>
    protected BugData Fighter(string id, FightStats stats, EBugType type = EBugType.Fly, float size = 1f, params CardDataObject[] cards)
    {
        var species = new BugDataObject(id, id, id, id, type, EBugRarity.Common, SimpleCatch, 1, size, size, stats, cards, ETerrariumSpotType.Ground, false);
        BugsManager.SetSpecies([.. BugsManager.OwnSpecies, species]);
        return Bug(id);
    }

    protected BugData Fighter(string id, params CardDataObject[] cards) => Fighter(id, new FightStats(10, 10, 10), EBugType.Fly, 1f, cards);

    protected FightCore NewFight(BugData[] player, BugData[] opponent, bool isPostGame = false) =>
        new(player, opponent, isPostGame, false, Events);

    /// <summary>A fight of one bug a side, each carrying the given cards (blanks when none), started.</summary>
    protected FightCore Started(CardDataObject[] playerCards, CardDataObject[]? opponentCards = null)
    {
        var player = Fighter("p" + Guid.NewGuid().ToString("N")[..6], playerCards);
        var opponent = Fighter("o" + Guid.NewGuid().ToString("N")[..6], opponentCards ?? [Blank("o-blank", 10)]);
        var fight = NewFight([player], [opponent]);
        fight.StartFight();
        return fight;
    }

    protected static void Run(FightCore fight, float seconds)
    {
        var frames = (int)MathF.Round(seconds / FRAME);
        for (var i = 0; i < frames; i++)
        {
            fight.Step(FRAME);
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="maxSeconds"/>; returns the seconds it took.</summary>
    protected static float RunUntil(FightCore fight, Func<bool> done, float maxSeconds = 60f)
    {
        var time = 0f;
        while (!done() && time < maxSeconds)
        {
            fight.Step(FRAME);
            time += FRAME;
        }

        Assert.True(done(), $"not reached in {maxSeconds} s");
        return time;
    }

    /// <summary>Clicks a hand slot and steps until that card has taken effect.</summary>
    protected static void PlayAndResolve(FightCore fight, ECardHandPosition position)
    {
        Assert.True(fight.PlayCard(position), $"the {position} card did not start its play");
        Run(fight, FightCardTimes.PLAYER_CARD_PLAY + FRAME);
    }
}
