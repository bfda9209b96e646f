/*
 * Checks card effects one by one against a small fight: their strength, the side they act on and
 * what the listener hears. ApplyEffect runs a single effect and leaves its strength in
 * Effects.EffectStrength. ApplyEffects runs a registered card, which also stores the strength on
 * the card and remembers the card for later copying; ApplyAnimationsAndFX follows it with the
 * visible part. The last argument of these calls tells whether the player is the one playing.
 * Tests that need hands, the pusher or the show start the fight first.
 */
using Thimblecup.Bugs;
using Thimblecup.Fight;
using Thimblecup.Fight.Core;

namespace Thimblecup.Tests.Fight.Core;

public sealed class CardEffectsTests : FightTestBase
{
    /// <summary>A fight of a mixed player team (two small flies, a big beetle, a bee) against one fly, not started.</summary>
    private FightCore Mixed()
    {
        // Sizes 2.9 and 3 lie on either side of the limit for a small bug, so this team counts two
        // small bugs and one beetle.
        var player = new[]
        {
            Fighter("fly1", new FightStats(5, 5, 5), EBugType.Fly, 1f, Blank("a")),
            Fighter("fly2", new FightStats(5, 5, 5), EBugType.Fly, 2.9f, Blank("b")),
            Fighter("beetle", new FightStats(5, 5, 5), EBugType.Beetle, 3f, Blank("c")),
        };
        // The only bee is on the opponent's side, so bee effects give 1 for the opponent and 0 for
        // the player.
        var opponent = Fighter("bee", new FightStats(5, 5, 5), EBugType.Bee, 1f, Blank("d"));
        return NewFight(player, [opponent]);
    }

    /// <summary>
    /// Counting rows add the second parameter for each match: two small bugs give 1 + 2 * 1 = 3,
    /// one beetle gives 1 + 1 * 2 = 3. Results below one, such as 0.5, or no energy to spend, are
    /// raised to 1. KnockbackGrow stays at its base of 2 because no card with a play count is
    /// behind it.
    /// </summary>
    [Theory]
    [InlineData(ECardEffect.Knockback, 0.5f, 0f, 1f)]
    [InlineData(ECardEffect.Knockback, 2f, 0f, 2f)]
    [InlineData(ECardEffect.KnockbackSmallBugs, 1f, 1f, 3f)]
    [InlineData(ECardEffect.KnockbackBeetles, 1f, 2f, 3f)]
    [InlineData(ECardEffect.KnockbackGrow, 2f, 1f, 2f)]
    [InlineData(ECardEffect.KnockbackX, 0f, 1f, 1f)]
    public void KnockbackStrengths_NeverBelowOnePoint_AndTheDistanceIsStrengthTimesBaseKnockback(ECardEffect effect, float p1, float p2, float strength)
    {
        var fight = Mixed();

        fight.Effects.ApplyEffect(Effect(effect, p1, p2, onOpponent: true), true);

        Assert.Equal(strength, fight.Effects.EffectStrength);
        // The base class sets BaseKnockback to 0.1, so strength 3 moves the team by 0.3.
        Assert.Equal([$"knockback right {strength * 0.1f:0.###}"], Events.Lines.Where(l => l.StartsWith("knockback", StringComparison.Ordinal)));
    }

    [Fact]
    public void KnockbackModifiersAndDebuffs_AddToTheStrength_OfTheSideThatPlays()
    {
        var fight = Mixed();
        // The player's side gets one point of knockback power and two debuffs, one on strength and
        // one on defense; the opponent's side gets a single debuff.
        fight.Modifiers.AddModifier(Mod(EModifierEffect.KnockbackPower, strength: 1), true);
        fight.Modifiers.AddModifier(StatsMod(-1), true);
        fight.Modifiers.AddModifier(StatsMod(0, -1), true);
        fight.Modifiers.AddModifier(StatsMod(-1), false);

        fight.Effects.ApplyEffect(Effect(ECardEffect.KnockbackDebuff, 1f, 2f), true);
        // Base 1, two debuffs at 2 each, and 1 from the power modifier make 6.
        Assert.Equal(1f + 4f + 1f, fight.Effects.EffectStrength);

        fight.Effects.ApplyEffect(Effect(ECardEffect.KnockbackDebuff, 1f, 2f), false);
        // The opponent has one debuff and no power modifier, so 1 + 2 = 3: the player's modifiers
        // must not leak into this hit.
        Assert.Equal(3f, fight.Effects.EffectStrength);
        Assert.Contains("knockback left 0.3", Events.Lines);
    }

    /// <summary>
    /// The numbers fit 1 + 2 * (0.7 - position) for the player: at -1 that is 1 + 2 * 1.7 = 4.4,
    /// and at 0.7 it is 1. At 0.9 the sum would drop to 0.6, yet the strength stays 1. For the
    /// opponent the position is mirrored.
    /// </summary>
    [Theory]
    [InlineData(true, -1f, 4.4f)]
    [InlineData(true, 0.7f, 1f)]
    [InlineData(true, 0.9f, 1f)]
    [InlineData(false, 1f, 4.4f)]
    [InlineData(false, -0.7f, 1f)]
    public void KnockbackLose_HitsHarderTheNearerThePlayerStandsToItsOwnLine(bool byPlayer, float position, float strength)
    {
        var fight = Mixed();
        (byPlayer ? fight.PlayerTeam : fight.OpponentTeam).MoveToPosition(position);

        fight.Effects.ApplyEffect(Effect(ECardEffect.KnockbackLose, 1f, 2f), byPlayer);

        Assert.Equal(strength, fight.Effects.EffectStrength, 0.001f);
    }

    [Fact]
    public void KnockbackRandom_DrawsFromTheLowerBoundToBelowTheUpper_AndWindMaxAlwaysUsesTheUpper()
    {
        var fight = Mixed();
        var seen = new HashSet<float>();
        // Many draws are needed because the set must hold both possible values. Only whole numbers
        // come up, and the upper bound 3 is left out.
        for (var i = 0; i < 200; i++)
        {
            fight.Effects.ApplyEffect(Effect(ECardEffect.KnockbackRandom, 1f, 3f), true);
            seen.Add(fight.Effects.EffectStrength);
        }

        Assert.Equal([1f, 2f], seen.Order());

        // With WindMax the draw gives way to the upper bound itself, a value the plain draw never
        // reaches.
        fight.Modifiers.AddModifier(Mod(EModifierEffect.WindMax), true);
        for (var i = 0; i < 20; i++)
        {
            fight.Effects.ApplyEffect(Effect(ECardEffect.KnockbackRandom, 1f, 3f), true);
            Assert.Equal(3f, fight.Effects.EffectStrength);
        }
    }

    [Fact]
    public void KnockbackGrow_GrowsWithEveryPlayOfTheSameCard_InItsOwnCounter()
    {
        var fight = Mixed();
        var grow = Card("grow", 1, Effect(ECardEffect.KnockbackGrow, 2f, 1f));
        // The same card data is registered twice, for two bugs, to show that the play count
        // belongs to the registered card and not to the shared data.
        var card = fight.PlayerCards.RegisterCard(grow, fight.PlayerTeam.Bugs[0], false);
        var other = fight.PlayerCards.RegisterCard(grow, fight.PlayerTeam.Bugs[1], false);

        var strengths = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            fight.Effects.ApplyEffects(card, true);
            strengths.Add(card.EffectStrength);
        }

        // The strength uses the count from before the current play: 2 + 0, 2 + 1, 2 + 2. The count
        // is 3 only after the third play.
        Assert.Equal([2f, 3f, 4f], strengths);
        Assert.Equal(3, card.IntVariable);
        Assert.Equal(0, other.IntVariable);
    }

    /// <summary>
    /// Three energy give strength 3 and are used up. With none, or with a debt of 2, the strength
    /// is the minimum of 1, and the debt is neither spent nor cleared.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0)]
    [InlineData(3, 3f, 0)]
    [InlineData(-2, 1f, -2)]
    public void KnockbackX_SpendsTheEnergyThereIs_AndNegativeEnergyCountsAsNone(int energy, float strength, int energyAfter)
    {
        var fight = Mixed();
        fight.PlayerCards.AddEnergy(energy);

        fight.Effects.ApplyEffect(Effect(ECardEffect.KnockbackX, 0f, 1f), true);

        Assert.Equal(strength, fight.Effects.EffectStrength);
        Assert.Equal(energyAfter, fight.PlayerCards.Energy);
    }

    /// <summary>
    /// 2.5 goes down to 2 while 3.5 goes up to 4, since a half goes to the even neighbour. A
    /// negative amount takes energy away and may leave the side below zero.
    /// </summary>
    [Theory]
    [InlineData(2.5f, false, 2, 0)]
    [InlineData(3.5f, false, 4, 0)]
    [InlineData(-2f, true, 0, -2)]
    public void EnergyGain_RoundsHalvesToEven_OnTheAimedSide(float amount, bool onOpponent, int player, int opponent)
    {
        var fight = Mixed();

        fight.Effects.ApplyEffect(Effect(ECardEffect.EnergyGain, amount, onOpponent: onOpponent), true);

        Assert.Equal(player, fight.PlayerCards.Energy);
        Assert.Equal(opponent, fight.OpponentCards.Energy);
    }

    [Fact]
    public void CountingEffects_CountTheOwnTeam_SmallMeaningBelowThreeCentimetres()
    {
        var fight = Mixed();
        var modifier = StatsMod(1);

        // One modifier is added for each matching bug: two for the small flies, then one for the
        // beetle. The count comes from the playing team even when the modifier goes to the
        // opponent.
        fight.Effects.ApplyEffect(Effect(ECardEffect.ModifierSmallBugs, modifier: modifier), true);
        Assert.Equal(2, fight.Modifiers.GetModifiers(true).Count);
        fight.Effects.ApplyEffect(Effect(ECardEffect.ModifierBeetles, onOpponent: true, modifier: modifier), true);
        Assert.Single(fight.Modifiers.GetModifiers(false));

        fight.Effects.ApplyEffect(Effect(ECardEffect.EnergyGainBees), false);
        fight.Effects.ApplyEffect(Effect(ECardEffect.EnergyGainBees), true);
        Assert.Equal(1, fight.OpponentCards.Energy);
        Assert.Equal(0, fight.PlayerCards.Energy);

        // The bee gave the opponent 1, so 4 more make the 5 that the player copies.
        fight.OpponentCards.AddEnergy(4);
        fight.Effects.ApplyEffect(Effect(ECardEffect.CopyEnergy), true);
        Assert.Equal(5, fight.PlayerCards.Energy);
    }

    [Fact]
    public void PoolAndAddedCards_JoinThePlayingSidesPile_WithThePlayingBug()
    {
        var fight = Mixed();
        // The pool holds a single card, which makes the random effect predictable, and the four
        // effects sit in the order expected of the added cards.
        var card = fight.OpponentCards.RegisterCard(Card("adds", 0, Effect(ECardEffect.AddWindBig), Effect(ECardEffect.AddRandomCard), Effect(ECardEffect.AddKnockbackBig), Effect(ECardEffect.AddWindSmall)), fight.OpponentTeam.Bugs[0], false);
        fight.OpponentCards.ResetDeck();

        fight.Effects.ApplyEffects(card, false);

        // The first two entries are the bee's own blank card and the "adds" card registered above;
        // the rest are what the effects created. All six lie in the deck, as the fight has not
        // started and no hand was dealt.
        var added = fight.OpponentCards.CardsData.Skip(2).ToList();
        Assert.Equal(["wind-big", "pool-card", "boulder", "wind-small"], added.Select(c => c.DataObject.CardID));
        Assert.All(added, c => Assert.Same(fight.OpponentTeam.Bugs[0], c.Bug));
        Assert.Equal(6, fight.OpponentCards.DeckCount);

        // Played by the opponent and aimed at its opponent, so the only modifier of the pool lands
        // on the player.
        fight.Effects.ApplyEffect(Effect(ECardEffect.RandomBuff, onOpponent: true), false);
        Assert.Equal(EModifierEffect.Fast, fight.Modifiers.GetModifiers(true).Single().Data.Effect);
    }

    [Fact]
    public void CopyBeforeTheOtherSideHasPlayed_RunsOnlyTheCopiersShow_AndKeepsItsLastCard()
    {
        var fight = Mixed();
        fight.StartFight();
        var hit = fight.PlayerCards.RegisterCard(Card("hit", 1, Effect(ECardEffect.Knockback, 1f)), fight.PlayerTeam.Bugs[0], false);
        var copy = fight.PlayerCards.RegisterCard(Card("copy", 1, Effect(ECardEffect.CopyLastCard)), fight.PlayerTeam.Bugs[1], false);
        // The player's own card is played first to show that a copy looks at the other side's last
        // card, not at its own.
        fight.Effects.ApplyEffects(hit, true);
        Events.Lines.Clear();

        fight.Effects.ApplyEffects(copy, true);
        fight.Effects.ApplyAnimationsAndFX(copy, true);

        Assert.Same(hit, fight.Effects.LastPlayerCard);
        // One animation means that only the copying card was shown. The copy also leaves the
        // player's last card as "hit", so the opponent still has something real to copy.
        Assert.Equal(["applied player copy", "animate left Attack1"], Events.Lines.Where(l => l.StartsWith("applied", StringComparison.Ordinal) || l.StartsWith("animate", StringComparison.Ordinal)));
    }

    [Fact]
    public void CopyingAKnockback_HitsWithTheCopiedStrength_ShowsOnTheCopiersBug_AndLeavesTheCopiedCardAsItWas()
    {
        var fight = Mixed();
        fight.StartFight();
        var grow = fight.OpponentCards.RegisterCard(Card("grow", 1, Effect(ECardEffect.KnockbackGrow, 1f, 1f)), fight.OpponentTeam.Bugs[0], false);
        // Two plays raise the counter of "grow" to 2, so its next strength is 1 + 2 * 1 = 3, which
        // is what the copy must hit with.
        fight.Effects.ApplyEffects(grow, false);
        fight.Effects.ApplyEffects(grow, false);
        var copy = fight.PlayerCards.RegisterCard(Card("copy", 1, Effect(ECardEffect.CopyLastCard)), fight.PlayerTeam.Bugs[2], false);
        Events.Lines.Clear();

        fight.Effects.ApplyEffects(copy, true);
        fight.Effects.ApplyAnimationsAndFX(copy, true);

        Assert.Equal(3f, copy.EffectStrength);
        // The copy reads the counter of "grow" without advancing it and keeps none of its own.
        Assert.Equal(0, copy.IntVariable);
        Assert.Equal(2, grow.IntVariable);
        Assert.Same(fight.OpponentTeam.Bugs[0], grow.Bug);
        // The copied card is remembered as the player's last card, in place of the copying card.
        Assert.Same(grow, fight.Effects.LastPlayerCard);
        // Both animations are on the left: one for the copying card and one for the copied card,
        // shown on the copier's side although "grow" belongs to the opponent.
        Assert.Equal(
            ["applied player copy", "applied player grow copy", "knockback right 0.3", "animate left Attack1", "animate left Attack1"],
            Events.Lines.Where(l => l.StartsWith("applied", StringComparison.Ordinal) || l.StartsWith("knockback", StringComparison.Ordinal) || l.StartsWith("animate", StringComparison.Ordinal)));
    }

    [Fact]
    public void CopiesAlternatingBetweenSides_NeverCopyACopy()
    {
        var fight = Mixed();
        fight.StartFight();
        var hit = fight.PlayerCards.RegisterCard(Card("hit", 1, Effect(ECardEffect.Knockback, 2f)), fight.PlayerTeam.Bugs[0], false);
        var playerCopy = fight.PlayerCards.RegisterCard(Card("copy", 1, Effect(ECardEffect.CopyLastCard)), fight.PlayerTeam.Bugs[0], false);
        var opponentCopy = fight.OpponentCards.RegisterCard(Card("copy", 1, Effect(ECardEffect.CopyLastCard)), fight.OpponentTeam.Bugs[0], false);
        fight.Effects.ApplyEffects(hit, true);
        Events.Lines.Clear();

        // Each copy finds "hit" as the other side's last card, because a copying card is never
        // recorded itself. All three therefore push by 2 * 0.1 = 0.2, on alternating sides.
        fight.Effects.ApplyEffects(opponentCopy, false);
        fight.Effects.ApplyEffects(playerCopy, true);
        fight.Effects.ApplyEffects(opponentCopy, false);

        Assert.Equal(["knockback left 0.2", "knockback right 0.2", "knockback left 0.2"], Events.Lines.Where(l => l.StartsWith("knockback", StringComparison.Ordinal)));
        Assert.Same(hit, fight.Effects.LastPlayerCard);
        Assert.Same(hit, fight.Effects.LastOpponentCard);
    }

    [Fact]
    public void ModifierOperations_OnTheRightSides()
    {
        var fight = Mixed();
        // The steps below build on each other: the player starts with a buff and a debuff, the
        // opponent with a permanent Fast, and each check fixes the state for the next step.
        fight.Modifiers.AddModifier(StatsMod(1), true);
        fight.Modifiers.AddModifier(StatsMod(-1), true);
        fight.Modifiers.AddModifier(Mod(EModifierEffect.Fast, permanent: true), false);

        fight.Effects.ApplyEffect(Effect(ECardEffect.RemoveDebuff), true);
        Assert.Single(fight.Modifiers.GetModifiers(true));

        fight.Effects.ApplyEffect(Effect(ECardEffect.StealBuffs), false);
        Assert.Empty(fight.Modifiers.GetModifiers(true));
        Assert.Equal(2, fight.Modifiers.GetModifiers(false).Count);

        // The player has nothing left to steal, and the opponent's two modifiers must stay as they
        // are.
        fight.Effects.ApplyEffect(Effect(ECardEffect.StealBuffs), false);
        Assert.Equal(2, fight.Modifiers.GetModifiers(false).Count);

        // Played by the player, this also clears the opponent's side: the stolen timed buff goes,
        // and only the permanent Fast is left.
        fight.Effects.ApplyEffect(Effect(ECardEffect.RemoveTempModifiers), true);
        Assert.Equal(EModifierEffect.Fast, fight.Modifiers.GetModifiers(false).Single().Data.Effect);

        fight.Modifiers.AddModifier(StatsMod(2), true);
        // Copying replaces the player's own modifiers instead of adding to them, so the buff of 2
        // is gone and Fast remains.
        fight.Effects.ApplyEffect(Effect(ECardEffect.CopyModifiers), true);
        Assert.Equal(EModifierEffect.Fast, fight.Modifiers.GetModifiers(true).Single().Data.Effect);

        fight.Effects.ApplyEffect(Effect(ECardEffect.RemoveOpponentsModifiers), true);
        Assert.Empty(fight.Modifiers.GetModifiers(false));
        // Copying from an empty side therefore empties the player's side too.
        fight.Effects.ApplyEffect(Effect(ECardEffect.CopyModifiers), true);
        Assert.Empty(fight.Modifiers.GetModifiers(true));
    }

    [Fact]
    public void DiscardHandByTheOpponent_ChangesNothing_AndWinPushHandsOverThePush()
    {
        var fight = Mixed();
        fight.StartFight();
        var hand = fight.PlayerCards.GetHandCard(ECardHandPosition.Left);

        fight.Effects.ApplyEffect(Effect(ECardEffect.DiscardHand), false);
        Assert.Same(hand, fight.PlayerCards.GetHandCard(ECardHandPosition.Left));

        // After this step the opponent is the pusher, so the change to the left below can only
        // come from WinPush, which also sets the push timer ratio to 1.
        fight.Step(FRAME);
        Assert.False(fight.IsPusherLeft);
        fight.Effects.ApplyEffect(Effect(ECardEffect.WinPush), true);
        Assert.True(fight.IsPusherLeft);
        Assert.Equal(1f, fight.PusherTimerRatio);
    }

    [Fact]
    public void TheShow_PausesShakesWincesAndPlaysTheCardsSounds()
    {
        var fight = Mixed();
        fight.StartFight();
        // Each part of the show has its own distinct value, so a mix-up between strength, shake
        // and pause would be seen in the lines.
        var data = new CardDataObject("show", "show", "show", "show", ECardCategory.Knockback, EAttackAnimation.Attack2, 1,
            [Effect(ECardEffect.Knockback, 3f)], [new CardFXData(EAttackFX.Kick, false)], [Thimblecup.Audio.ESoundName.FightKick],
            pauseDuration: 1.5f, shakeStrength: 0.4f, shakeDuration: 0.2f, shouldOpponentOuch: true);
        var card = fight.PlayerCards.RegisterCard(data, fight.PlayerTeam.Bugs[1], false);
        Events.Lines.Clear();

        fight.Effects.ApplyEffects(card, true);
        fight.Effects.ApplyAnimationsAndFX(card, true);

        Assert.True(fight.IsFightPaused);
        // The whole list is compared without a filter, so an extra callback or a changed order
        // fails as well. The kick carries the knockback strength 3, and the right side is pushed
        // by 0.3.
        Assert.Equal(
            ["applied player show", "knockback right 0.3", "check knockback 3", "animate left Attack2", "shake 0.4 0.2", "ouch opponent", "kick left 3", "sound FightKick"],
            Events.Lines);
    }
}
