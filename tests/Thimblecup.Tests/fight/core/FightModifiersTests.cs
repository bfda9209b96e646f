/*
 * Covers timed and permanent modifiers: how they run down, count as buff or debuff, change card
 * costs, and get removed or stolen. Modifiers are added straight to one side, where true means the
 * player and false the opponent. The tests then advance the fight or call a removal, and read back
 * the modifier lists, the card costs and the lines recorded in Events.
 */
using Thimblecup.Fight;
using Thimblecup.Fight.Core;

namespace Thimblecup.Tests.Fight.Core;

public sealed class FightModifiersTests : FightTestBase
{
    /// <summary>
    /// A 3-second modifier met by a 1-second pause lasts 4 seconds of stepped time.
    /// </summary>
    [Fact]
    public void TimersStandStillDuringAttackPauses()
    {
        var fight = Started([Blank("a")]);
        fight.Modifiers.AddModifier(Mod(EModifierEffect.Fast, duration: 3f), true);
        fight.PauseForAttack(1f);

        var lasted = RunUntil(fight, () => fight.Modifiers.PlayerModifierCount == 0);

        Assert.Equal(4f, lasted, 0.05f);
        Assert.Contains("remove left Fast", Events.Lines);
    }

    /// <summary>
    /// The rows sum to 0, 1, -1 and -1, so a mixed 1/-1/0 still counts as a buff.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 0, true, false)]
    [InlineData(0, 0, 1, true, false)]
    [InlineData(-1, 0, 0, false, true)]
    [InlineData(1, -1, -1, false, true)]
    public void AStatModifierIsABuffWhenItsLevelsSumToZeroOrMore(int strength, int defense, int energy, bool buff, bool debuff)
    {
        var fight = Started([Blank("a")]);
        fight.Modifiers.AddModifier(StatsMod(strength, defense, energy), false);
        // Fast sits beside the stat modifier as a control: it must survive both the debuff removal
        // and the theft, so it is neither kind.
        fight.Modifiers.AddModifier(Mod(EModifierEffect.Fast), false);

        fight.Effects.ApplyEffect(Effect(ECardEffect.RemoveDebuff), false);
        Assert.Equal(debuff ? 1 : 2, fight.Modifiers.GetModifiers(false).Count);
        fight.Effects.ApplyEffect(Effect(ECardEffect.StealBuffs), true);

        Assert.Equal(buff ? 1 : 0, fight.Modifiers.PlayerModifierCount);
        Assert.Equal(EModifierEffect.Fast, fight.Modifiers.GetModifiers(false).Single().Data.Effect);
    }

    /// <summary>
    /// The player's reductions are -2 for any category and -3 for knockback cards. A buff costing 1
    /// would reach -1 and is held at 0, a knockback card goes 3 - 3 = 0, and a buff costing 3 ends
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(ECardCategory.Buff, 1, 0)]
    [InlineData(ECardCategory.Knockback, 3, 0)]
    [InlineData(ECardCategory.Buff, 3, 1)]
    public void CostModifiersAddUp_KnockbackOnesOnlyForKnockbackCards_AndACostNeverGoesBelowZero(ECardCategory category, int baseCost, int cost)
    {
        var fight = Started([Blank("a")]);
        fight.Modifiers.AddModifier(Mod(EModifierEffect.CostChange, strength: -1), true);
        fight.Modifiers.AddModifier(Mod(EModifierEffect.CostChange, strength: -1), true);
        fight.Modifiers.AddModifier(Mod(EModifierEffect.CostKnockbackChange, strength: -1), true);
        fight.Modifiers.AddModifier(Mod(EModifierEffect.CostChange, strength: 5), false);
        var card = new CardData(Card("c", baseCost, category, Effect(ECardEffect.Knockback, 1f)));

        Assert.Equal(cost, card.GetEnergyCost(true));
        // Only the +5 on the opponent's side applies here, so one side's modifiers do not leak
        // into the other's costs.
        Assert.Equal(baseCost + 5, card.GetEnergyCost(false));
    }

    [Fact]
    public void PermanentModifiers_SurviveTemporaryRemovals_AndKeepTheirTimersThroughRecharges()
    {
        var fight = Started([Blank("a")]);
        var modifiers = fight.Modifiers;
        var temporary = modifiers.AddModifier(StatsMod(1, duration: 5f), true);
        modifiers.AddModifier(StatsMod(1, permanent: true, duration: 0f), true);
        modifiers.AddModifier(StatsMod(1, permanent: true, duration: 0f), false);
        Run(fight, 2f);
        // Two of five seconds have gone, leaving 3/5 = 0.6 on the icon.
        Assert.Equal(0.6f, temporary.IconFillAmount, 0.01f);

        modifiers.RechargeModifiers(true);
        Assert.Equal(5f, temporary.Timer);
        // A permanent modifier has a duration of 0 here, yet it neither expires during the run nor
        // shows an empty icon.
        Assert.All(modifiers.GetModifiers(true).Where(m => m.Data.IsPermanent), m => Assert.Equal(1f, m.IconFillAmount));

        modifiers.RemoveTempModifiers();
        Assert.True(modifiers.GetModifiers(true).Single().Data.IsPermanent);
        Assert.True(modifiers.GetModifiers(false).Single().Data.IsPermanent);
    }

    [Fact]
    public void EveryRemoval_TellsTheScreen_AndOnlyThePlayersAdditionsCheckTheAchievement()
    {
        var fight = Started([Blank("a")]);
        var modifiers = fight.Modifiers;
        modifiers.AddModifier(StatsMod(1), true);
        modifiers.AddModifier(StatsMod(-1), true);
        modifiers.AddModifier(StatsMod(1), false);
        modifiers.AddModifier(Mod(EModifierEffect.Fast, duration: 0.1f), false);
        Assert.Equal(2, Events.Count("check modifiers"));

        Run(fight, 0.2f);
        modifiers.RemoveDebuffs(true);
        modifiers.RemoveBuffs(false);
        modifiers.RemoveAllModifiers(true);

        // The four are the opponent's Fast running out, the player's debuff, the opponent's buff,
        // and the player's remaining buff.
        Assert.Equal(4, Events.CountStartingWith("remove"));
        Assert.Equal(0, modifiers.PlayerModifierCount);
        Assert.Empty(modifiers.GetModifiers(false));
    }
}
