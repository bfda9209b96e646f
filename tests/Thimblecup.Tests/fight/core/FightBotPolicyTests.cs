using Thimblecup.Fight;
using Thimblecup.Fight.Core;

namespace Thimblecup.Tests.Fight.Core;

public sealed class FightBotPolicyTests : FightTestBase
{
    [Fact]
    public void TheBotWaitsOutAnAttackPause_SoFreeCardsCannotFreezeTheFight()
    {
        // Every card made free by a cost-down, and the opponent shielded for 4 s: clicking on through each attack
        // pause would keep the fight paused, so neither the shield nor the cost-down would ever run out.
        var nudge = Card("nudge", 1, ECardCategory.Knockback, Effect(ECardEffect.Knockback, 1f));
        var fight = Started([nudge, nudge, nudge]);
        fight.Modifiers.AddModifier(Mod(EModifierEffect.CostChange, strength: -1, duration: 8f), true);
        fight.Modifiers.AddModifier(Mod(EModifierEffect.NoKnockback, duration: 4f), false);
        var bot = new FightBotPolicy(3);

        var time = 0f;
        while (fight.IsFightOngoing && time < 120f)
        {
            Assert.True(!fight.IsFightPaused || bot.ChooseCard(fight) == null, "the bot chose a card during an attack pause");
            bot.Update(fight, FRAME);
            fight.Step(FRAME);
            time += FRAME;
        }

        Assert.Equal(EFightResult.PlayerWon, fight.Result);
        Assert.False(fight.Modifiers.HasModifier(EModifierEffect.NoKnockback, false));
    }
}
