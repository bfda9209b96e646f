/*
 * Exercises the player's side of the card game: the three-slot hand, the draw pile, paying for
 * cards, and the energy gauge. Most tests find a card's slot by its id, play it and let it
 * resolve, then check the hand and the Events lines for draws, removals and effects. A slot stays
 * reserved between the click and the effect, so several cases act inside that gap. The rest check
 * the energy period and the gauge values by number.
 */
using Thimblecup.Bugs;
using Thimblecup.Fight;
using Thimblecup.Fight.Core;

namespace Thimblecup.Tests.Fight.Core;

public sealed class FightPlayerCardsTests : FightTestBase
{
    private static readonly ECardHandPosition[] Slots = [ECardHandPosition.Left, ECardHandPosition.Center, ECardHandPosition.Right];

    /// <summary>
    /// With three cards the hand takes them all, leaving the pile at 0. The other two stay in hand
    /// during a play, so the only card that can refill the slot is the one just played.
    /// </summary>
    [Fact]
    public void ThreeCards_FillTheHand_ThePileRebuildsEmpty_AndEachPlayBringsBackTheCardJustPlayed()
    {
        var fight = Started([Blank("a"), Blank("b"), Blank("c")]);
        var cards = fight.PlayerCards;
        Assert.Equal(["a", "b", "c"], Hand(fight).Order());
        Assert.Equal(0, cards.DeckCount);
        Assert.Contains("sound FightDeckShuffle", Events.Lines);

        foreach (var slot in Slots)
        {
            var played = cards.GetHandCard(slot);
            PlayAndResolve(fight, slot);
            Assert.Same(played, cards.GetHandCard(slot));
        }
    }

    /// <summary>
    /// Cards fill from the left, so with one or two cards the right slot is never used and must
    /// stay empty through repeated plays.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ATeamWithFewerThanThreeCards_LeavesSlotsEmpty_AndKeepsPlaying(int cardCount)
    {
        CardDataObject[] deck = [.. Enumerable.Range(0, cardCount).Select(i => Blank("c" + i))];
        var fight = Started(deck);
        Assert.Equal(cardCount, Hand(fight).Count);

        for (var round = 0; round < 3; round++)
        {
            PlayAndResolve(fight, ECardHandPosition.Left);
            Assert.Equal(cardCount, Hand(fight).Count);
            Assert.Null(fight.PlayerCards.GetHandCard(ECardHandPosition.Right));
        }
    }

    [Fact]
    public void ACardAddedByAnEffect_FillsASlotLeftEmpty()
    {
        var adder = Card("adder", 0, Effect(ECardEffect.AddWindSmall));
        var fight = Started([adder, Blank("b")]);
        var slot = SlotOf(fight, "adder");

        PlayAndResolve(fight, slot);

        // The three are the adder, which came back after its play, the blank, and the new wind
        // card. The new card is owned by the team's first bug.
        Assert.Equal(3, Hand(fight).Count);
        Assert.Contains("wind-small", Hand(fight));
        Assert.Same(fight.PlayerTeam.Bugs[0], fight.PlayerCards.CardsData.Single(c => c.DataObject.CardID == "wind-small").Bug);
    }

    [Fact]
    public void ClickingTwice_PaysAndPlaysOnce_AndTooLittleEnergyPlaysNothing()
    {
        var fight = Started([Card("dear", 2, Effect(ECardEffect.Knockback, 1f)), Blank("b"), Blank("c")]);
        var slot = SlotOf(fight, "dear");

        Assert.False(fight.PlayCard(slot));
        Assert.Equal(1, Events.Count("not enough"));

        fight.PlayerCards.AddEnergy(3);
        Assert.True(fight.PlayCard(slot));
        Assert.False(fight.PlayCard(slot));
        // One second is long enough for the effect but well short of an energy period, so the
        // remaining 1 is purely 3 - 2, paid once.
        Run(fight, 1f);

        Assert.Equal(1, fight.PlayerCards.Energy);
        Assert.Equal(1, Events.Count("applied player dear"));
    }

    [Fact]
    public void ADiscardFirst_ReplacesTheWholeHandOnce()
    {
        var fight = Started([Card("discard", 0, Effect(ECardEffect.DiscardHand)), .. Enumerable.Range(0, 5).Select(i => Blank("f" + i))]);
        var slot = SlotOf(fight, "discard");
        var before = Hand(fight);

        PlayAndResolve(fight, slot);

        // Three draws fill the opening hand and three replace it. A seventh would mean the slot of
        // the discard itself was refilled twice.
        Assert.Equal(6, Events.CountStartingWith("drawn"));
        Assert.Equal(3, Hand(fight).Count);
        Assert.DoesNotContain("discard", Hand(fight));
        Assert.Equal(3, Events.CountStartingWith("removed"));
        // The third word of a "removed" line is the card id, so this compares the cards taken away
        // with the hand held before the play.
        Assert.Equal(before.Order(), Events.Lines.Where(l => l.StartsWith("removed", StringComparison.Ordinal)).Select(l => l.Split(' ')[2]).Order());
    }

    [Fact]
    public void ACopiedDiscard_LeavesExactlyThreeCards()
    {
        var discard = Card("fresh-hand", 0, Effect(ECardEffect.DiscardHand));
        var fight = Started([Card("copy", 0, Effect(ECardEffect.CopyLastCard)), .. Enumerable.Range(0, 5).Select(i => Blank("f" + i))], [discard]);
        // The copy needs an opponent card to repeat, so the test first waits until the opponent's
        // discard has been recorded.
        RunUntil(fight, () => fight.Effects.LastOpponentCard != null);
        var slot = SlotOf(fight, "copy");
        var drawnBefore = Events.CountStartingWith("drawn");

        PlayAndResolve(fight, slot);

        Assert.Equal(3, Events.CountStartingWith("drawn") - drawnBefore);
        Assert.Equal(3, Hand(fight).Count);
    }

    /// <summary>
    /// The second card is clicked 0.1 s after the discard, while both plays are open. The hand is
    /// checked after each step because a surplus card could show for a moment and be gone by the
    /// end.
    /// </summary>
    [Fact]
    public void ADiscardDuringAnotherPlay_SparesThatCard_WhichStillTakesEffect_AndTheHandNeverPassesThree()
    {
        var fight = Started([Card("discard", 0, Effect(ECardEffect.DiscardHand)), Card("hit", 0, ECardCategory.Knockback, Effect(ECardEffect.Knockback, 1f)), Blank("b")]);
        Assert.True(fight.PlayCard(SlotOf(fight, "discard")));
        Run(fight, 0.1f);
        Assert.True(fight.PlayCard(SlotOf(fight, "hit")));

        for (var i = 0; i < 60; i++)
        {
            fight.Step(FRAME);
            Assert.True(Hand(fight).Count <= 3);
        }

        Assert.Equal(1, Events.Count("applied player hit"));
        Assert.Equal(1, Events.Count("knockback right 0.1"));
        Assert.Equal(["b", "discard", "hit"], Hand(fight).Order());
        // A play left open would show here as a count above 0.
        Assert.Equal(0, fight.PlayerCards.PlaysInProgress);
    }

    [Fact]
    public void AfterTheEnd_AClickStillPaysAndRefills_ButHasNoEffect()
    {
        var fight = Started([Card("hit", 0, Effect(ECardEffect.Knockback, 1f)), Blank("b"), Blank("c")]);
        fight.LoseFight();

        PlayAndResolve(fight, SlotOf(fight, "hit"));

        Assert.Equal(0, Events.CountStartingWith("applied"));
        Assert.Contains("hit", Hand(fight));
    }

    /// <summary>
    /// The period is 50 / energy^0.8: for 10 that is 50 / 6.31 = 7.92 s. In a post-game fight the
    /// opponent's 50 becomes 80, about 12.68 s for the same energy.
    /// </summary>
    [Theory]
    [InlineData(1, 50f)]
    [InlineData(5, 13.80f)]
    [InlineData(10, 7.92f)]
    [InlineData(20, 4.55f)]
    [InlineData(30, 3.29f)]
    public void TheEnergyPeriod_Is50SecondsOverTeamEnergyToThePower08(int energy, float seconds)
    {
        var player = Fighter("p", new FightStats(5, 5, energy), cards: Blank("a"));
        var opponent = Fighter("o", new FightStats(5, 5, energy), cards: Blank("b"));

        var fight = NewFight([player], [opponent]);
        var postGame = NewFight([player], [opponent], isPostGame: true);

        Assert.Equal(seconds, fight.PlayerCards.GetEnergyTime(), 0.01f);
        Assert.Equal(seconds, fight.OpponentCards.GetEnergyTime(), 0.01f);
        Assert.Equal(seconds * 80f / 50f, postGame.OpponentCards.GetEnergyTime(), 0.02f);
    }

    [Fact]
    public void EnergyComesOnePointAPeriod_AndAnEnergyBuffActsFromTheNextPoint()
    {
        var fight = Started([Blank("a")]);
        Run(fight, 7.9f);
        Assert.Equal(0, fight.PlayerCards.Energy);
        Run(fight, 0.1f);
        Assert.Equal(1, fight.PlayerCards.Energy);

        // The point in progress keeps its old, longer timer: the gauge reads empty rather than below 0.
        fight.Modifiers.AddModifier(StatsMod(0, 0, 4), true);
        // About 7.84 s remain on the old timer while the new period is only 4.55 s, so the raw
        // ratio would be below 0. The next point therefore still needs almost the full old period,
        // and only the one after it comes in 4.55 s.
        Assert.Equal(0f, fight.PlayerCards.EnergyFillRatio);
        Run(fight, 7.9f);
        Assert.Equal(2, fight.PlayerCards.Energy);
        Run(fight, 7.92f / MathF.Pow(2f, 0.8f) + 0.1f);
        Assert.Equal(3, fight.PlayerCards.Energy);
    }

    /// <summary>
    /// The fill is energy over cost, held to 0..1: 1/2 gives 0.5, 5/2 is cut to 1, and -3/2 is
    /// raised to 0. A cost of 0 cannot be divided by and reads as full.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(2, 1, 0.5f)]
    [InlineData(2, 5, 1f)]
    [InlineData(2, -3, 0f)]
    public void TheCostGauge_IsFullForAFreeCard_AndStaysWithinZeroToOne(int cost, int energy, float fill)
    {
        var fight = Started([Card("c", cost, Effect(ECardEffect.Knockback, 1f))]);
        fight.PlayerCards.AddEnergy(energy);

        Assert.Equal(fill, fight.PlayerCards.GetCostFill(fight.PlayerCards.GetHandCard(ECardHandPosition.Left)!), 0.01f);
    }

    /// <summary>
    /// Lists card ids from left to right and skips empty slots, so its count is the number of cards
    /// held, not of slots.
    /// </summary>
    private static List<string> Hand(FightCore fight) =>
        [.. Slots.Select(s => fight.PlayerCards.GetHandCard(s)).OfType<CardData>().Select(c => c.DataObject.CardID)];

    /// <summary>
    /// Single throws when the id is missing or held twice, so a test using this needs exactly one
    /// such card in hand.
    /// </summary>
    private static ECardHandPosition SlotOf(FightCore fight, string cardID) =>
        Slots.Single(s => fight.PlayerCards.GetHandCard(s)?.DataObject.CardID == cardID);
}
