/*
 * Follows the opponent's card cycle: a card is chosen from the pile, shown once its cost is
 * covered, held for a wait, played, and applied after its clip. The tests step a fight until a
 * state or an Events line appears, and compare the elapsed time with the expected wait. Ending the
 * fight or raising a cost between those stages shows which conditions are checked at which stage.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Fight;
using Thimblecup.Fight.Core;

namespace Thimblecup.Tests.Fight.Core;

public sealed class FightOpponentCardsTests : FightTestBase
{
    [Fact]
    public void TheOpponentWaitsToPayForItsChosenCard_AndNeverSwitchesToACheaperOne()
    {
        var dear = Card("dear", 2, Effect(ECardEffect.Knockback, 1f));
        var cheap = Card("cheap", 0, Effect(ECardEffect.Knockback, 1f));
        FightCore fight;
        var seed = 0;
        // The first choice is random, so seeds are tried until the dear card comes up; the test
        // proves nothing if the cheap one is chosen.
        do
        {
            GameRandom.Seed(++seed);
            fight = Started([Blank("a")], [dear, cheap]);
        }
        while (fight.OpponentCards.NextCardData!.DataObject != dear);

        var shownAfter = RunUntil(fight, () => fight.OpponentCards.CurrentCard != null);

        // Energy arrives one point per 7.92 s, so a cost of 2 is covered after about 15.84 s,
        // although the free card could have been shown at once.
        Assert.Equal(2 * 7.92f, shownAfter, 0.1f);
        Assert.Equal(["shown dear"], Events.Lines.Where(l => l.StartsWith("shown", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFreeCard_IsShownAtOnce_AndPlayedAfterTheWait_ThenTakesEffectAfterItsClip()
    {
        var fight = Started([Blank("a")], [Card("free", 0, Effect(ECardEffect.Knockback, 1f))]);

        fight.Step(FRAME);
        Assert.Contains("shown free", Events.Lines);
        var played = RunUntil(fight, () => Events.Lines.Contains("opponent plays free"));
        var applied = RunUntil(fight, () => Events.Lines.Contains("applied opponent free"));

        Assert.Equal(2f, played, 0.04f);
        Assert.Equal(FightCardTimes.OPPONENT_CARD_PLAY, applied, 0.04f);
        Assert.Contains("knockback left 0.1", Events.Lines);
    }

    /// <summary>
    /// Quick cast takes 1 s off the 2-second wait and post-game takes 0.5 s, and the two add up: 2
    /// - 1 - 0.5 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2f)]
    [InlineData(true, false, 1f)]
    [InlineData(false, true, 1.5f)]
    [InlineData(true, true, 0.5f)]
    public void TheWait_DependsOnQuickCastAndPostGame(bool quickCast, bool postGame, float wait)
    {
        var card = new CardDataObject("q", "q", "q", "q", ECardCategory.Knockback, EAttackAnimation.Attack1, 0, [Effect(ECardEffect.Knockback, 1f)], isQuickCast: quickCast);
        var fight = NewFight([Fighter("p", Blank("a"))], [Fighter("o", card)], postGame);

        Assert.Equal(wait, fight.OpponentCards.GetWaitTime(fight.OpponentCards.CardsData[0]));
    }

    [Fact]
    public void TheWaitRunsThroughAttackPauses_AndACostRaisedMeanwhileTakesEnergyBelowZero()
    {
        var fight = Started([Blank("a")], [Card("one", 1, Effect(ECardEffect.Knockback, 1f))]);
        RunUntil(fight, () => fight.OpponentCards.CurrentCard != null);
        Assert.Equal(1, fight.OpponentCards.Energy);

        // The card was affordable at cost 1 when shown. It now costs 3 and is still played, so
        // energy goes 1 - 3 = -2.
        fight.Modifiers.AddModifier(Mod(EModifierEffect.CostChange, strength: 2), false);
        // Five seconds outlast the 2-second wait, so the card is played while the pause still
        // holds.
        fight.PauseForAttack(5f);
        var waited = RunUntil(fight, () => fight.OpponentCards.IsCardPlaying);

        Assert.True(fight.IsFightPaused);
        Assert.Equal(2f, waited, 0.04f);
        Assert.Equal(-2, fight.OpponentCards.Energy);
    }

    [Fact]
    public void AFightEndingDuringTheWait_NeverPlaysTheCard_WhichStaysOnScreen()
    {
        var fight = Started([Blank("a")], [Card("free", 0, Effect(ECardEffect.Knockback, 1f))]);
        fight.Step(FRAME);
        fight.WinFight();

        Run(fight, 5f);

        Assert.NotNull(fight.OpponentCards.CurrentCard);
        Assert.DoesNotContain("opponent plays free", Events.Lines);
    }

    [Fact]
    public void APlayedCardLeavesThePile_WhichRebuildsWhenEmpty()
    {
        var fight = Started([Blank("a")], [Card("x", 0, Effect(ECardEffect.None)), Card("y", 0, Effect(ECardEffect.None))]);

        RunUntil(fight, () => Events.CountStartingWith("applied opponent") == 1);
        Assert.Equal(1, fight.OpponentCards.DeckCount);
        RunUntil(fight, () => Events.CountStartingWith("applied opponent") == 2);

        // The second play empties the pile, which is rebuilt at once; the next chosen card still
        // counts in it, hence 2.
        Assert.Equal(2, fight.OpponentCards.DeckCount);
        Assert.Contains("sound FightDeckShuffle", Events.Lines);
        Assert.NotNull(fight.OpponentCards.NextCardData);
    }
}
