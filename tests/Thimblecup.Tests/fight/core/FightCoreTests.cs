/*
 * Checks the fight's own clock: whose push it is, how attack pauses hold time, what happens before
 * the start, and whether a listener changes the outcome. A test builds a fight through the base
 * class helpers, advances it with Step or Run, then compares the fight's properties with the text
 * lines gathered in Events. Time passes only through those steps, so expected values follow from
 * the seconds run.
 */
using Thimblecup.Fight.Content;
using Thimblecup.Fight.Core;

namespace Thimblecup.Tests.Fight.Core;

public sealed class FightCoreTests : FightTestBase
{
    /// <summary>
    /// The push starts on the left, and the first step hands it to the opponent, which already
    /// raises one "pusher" event. The two 5-second runs add one change apiece, giving 3.
    /// </summary>
    [Fact]
    public void TheOpponentPushesFirst_ThenThePushAlternatesEveryPeriod()
    {
        var fight = Started([Blank("a")]);
        Assert.True(fight.IsPusherLeft);

        fight.Step(FRAME);
        Assert.False(fight.IsPusherLeft);
        Run(fight, 5f);
        Assert.True(fight.IsPusherLeft);
        Run(fight, 5f);
        Assert.False(fight.IsPusherLeft);
        Assert.Equal(3, Events.Count("pusher"));
    }

    [Fact]
    public void GainPusher_ForTheSideAlreadyPushing_OnlyRefillsItsPeriod()
    {
        var fight = Started([Blank("a")]);
        Run(fight, 3f);
        // Three of the five seconds are used, so the gauge reads about 1 - 3/5 = 0.4.
        Assert.InRange(fight.PusherTimerRatio, 0.35f, 0.45f);

        fight.GainPusher(false);
        Assert.False(fight.IsPusherLeft);
        Assert.Equal(1f, fight.PusherTimerRatio);
        Assert.Equal(1, Events.Count("pusher"));

        fight.GainPusher(true);
        Assert.True(fight.IsPusherLeft);
        Assert.Equal(2, Events.Count("pusher"));
    }

    /// <summary>
    /// The second pause comes with 0.5 s left. Being paused after 0.9 s rules out the old
    /// remainder, and being free after 1.1 s rules out a sum of 1.5 s.
    /// </summary>
    [Fact]
    public void APauseDuringAPause_ReplacesTheTimeLeft_RatherThanAddingToIt()
    {
        var fight = Started([Blank("a")]);
        fight.PauseForAttack(1f);
        Run(fight, 0.5f);

        fight.PauseForAttack(1f);
        Run(fight, 0.9f);
        Assert.True(fight.IsFightPaused);
        Run(fight, 0.2f);
        Assert.False(fight.IsFightPaused);
    }

    [Fact]
    public void WhilePaused_NothingMovesOrGains_AndPausesCountAsFightTimeOnlyAfterTenSeconds()
    {
        var fight = Started([Blank("a")]);
        Run(fight, 1f);
        var position = fight.PlayerTeam.FightPosition;
        var pusherRatio = fight.PusherTimerRatio;

        fight.PauseForAttack(2f);
        Run(fight, 2f);
        Assert.Equal(position, fight.PlayerTeam.FightPosition);
        Assert.Equal(pusherRatio, fight.PusherTimerRatio);
        Run(fight, 0.1f);
        // One second before the pause plus 0.1 s after it: the two paused seconds are left out.
        // The later pause starts at about 11.1 s, past the ten-second mark, so its two seconds
        // count.
        Assert.Equal(1.1f, fight.TotalFightTime, 0.05f);

        Run(fight, 10f);
        var before = fight.TotalFightTime;
        fight.PauseForAttack(2f);
        Run(fight, 2f);
        Assert.Equal(before + 2f, fight.TotalFightTime, 0.05f);
    }

    [Fact]
    public void NothingMovesBeforeTheStart_AndTheGaugesStayWithinZeroToOne()
    {
        var fight = NewFight([Fighter("p", Blank("a"))], [Fighter("o", Blank("b"))]);
        Run(fight, 3f);
        Assert.Equal(-0.4f, fight.PlayerTeam.FightPosition);
        Assert.Equal(0f, fight.TotalFightTime);

        fight.StartFight();
        for (var i = 0; i < 700; i++)
        {
            fight.Step(FRAME);
            Assert.InRange(fight.PusherTimerRatio, 0f, 1f);
            Assert.InRange(fight.PlayerCards.EnergyFillRatio, 0f, 1f);
        }
    }

    [Fact]
    public void AFight_RunsTheSameWithOrWithoutAScreenListening()
    {
        (EFightResult, float, int) Play(IFightListener? listener)
        {
            // Reseeding here gives both runs the same random draws; without it the second run
            // would continue the sequence of the first and could differ.
            Thimblecup.Engine.Core.GameRandom.Seed(77);
            var bot = new FightBotPolicy(5);
            var fight = new FightCore([Bug("p1"), Bug("p2")], [Bug("o1")], false, false, listener);
            fight.StartFight();
            while (fight.IsFightOngoing && fight.TotalFightTime < 300f)
            {
                bot.Update(fight, FRAME);
                fight.Step(FRAME);
            }

            return (fight.Result, fight.TotalFightTime, fight.PlayerCards.Energy);
        }

        FightParams.Apply(new FightParamsRecord { BaseKnockback = 0.25f });
        var knock = Card("knock", 2, Thimblecup.Fight.ECardCategory.Knockback, Effect(Thimblecup.Fight.ECardEffect.KnockbackRandom, 1f, 4f));
        var buff = Card("buff", 1, Thimblecup.Fight.ECardCategory.Buff, Effect(Thimblecup.Fight.ECardEffect.Modifier, modifier: StatsMod(1, 1)));
        Fighter("p1", knock, buff);
        Fighter("p2", buff, knock, Blank("x"));
        Fighter("o1", knock, buff);

        var quiet = Play(null);
        var watched = Play(Events);

        Assert.Equal(quiet, watched);
        // Two fights cut off at the 300-second cap could also match, so a real result is required.
        Assert.NotEqual(EFightResult.None, quiet.Item1);
    }
}
