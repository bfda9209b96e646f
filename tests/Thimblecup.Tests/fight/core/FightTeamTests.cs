/*
 * Checks the two teams on the line between them: their stats, their walk to the middle, pushing in
 * contact, knockback, and losing by crossing an end. Positions run from negative on the player's
 * side to positive on the opponent's, starting at -0.4 and 0.4, with the losing lines at a
 * distance of 1. Tests place, knock or modify a team, step the fight, and compare positions with
 * speed times time. Events lines confirm what was reported and in which order.
 */
using Thimblecup.Bugs;
using Thimblecup.Fight;
using Thimblecup.Fight.Core;

namespace Thimblecup.Tests.Fight.Core;

public sealed class FightTeamTests : FightTestBase
{
    /// <summary>
    /// An upward level adds a quarter of the base: 10 gives 12.5, rounded to the even 12, and two
    /// levels give 15. Downward levels cost a fifth, giving 8 and 6. Levels are summed first, so 2
    /// and -1 act as 1, and a result below 1 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 1 }, 12)]
    [InlineData(10, new[] { 1, 1 }, 15)]
    [InlineData(10, new[] { -1 }, 8)]
    [InlineData(10, new[] { -1, -1 }, 6)]
    [InlineData(10, new[] { 2, -1 }, 12)]
    [InlineData(1, new[] { -5 }, 1)]
    public void StatLevels_AddUpAndScaleTheBase_RoundingHalvesToEven_AndNeverBelowOne(int baseStrength, int[] levels, int expected)
    {
        var player = Fighter("p", new FightStats(baseStrength, 10, 10), cards: Blank("b"));
        var fight = NewFight([player], [Fighter("o", Blank("c"))]);
        foreach (var level in levels)
        {
            fight.Modifiers.AddModifier(StatsMod(level), true);
        }

        Assert.Equal(expected, fight.PlayerTeam.Stats.Strength);
        Assert.Equal(10, fight.OpponentTeam.Stats.Strength);
    }

    [Fact]
    public void TeamsStartApart_AndMeetInTheMiddle_AfterTwoSeconds_WithASmallShake()
    {
        var fight = Started([Blank("a")]);
        Assert.Equal(-0.4f, fight.PlayerTeam.FightPosition);
        Assert.Equal(0.4f, fight.OpponentTeam.FightPosition);

        var time = RunUntil(fight, () => fight.AreTeamsInContact);

        // The teams are 0.8 apart and close at 0.2 apiece, so they meet after 0.8 / 0.4 = 2 s.
        Assert.InRange(time, 1.98f, 2.04f);
        Assert.Equal(0f, fight.PlayerTeam.FightPosition, 0.01f);
        Assert.Contains("shake 0.2 0.15", Events.Lines);
        Assert.Equal(1, Events.Count("met"));
    }

    [Fact]
    public void AFastSide_ClosesFourTimesFaster()
    {
        var fight = Started([Blank("a")]);
        fight.Modifiers.AddModifier(Mod(EModifierEffect.Fast), true);

        var time = RunUntil(fight, () => fight.AreTeamsInContact);

        // 0.8 apart at 0.8 + 0.2 units a second.
        Assert.InRange(time, 0.78f, 0.84f);
        // The fast side covers 0.8 units a second for 0.8 s: -0.4 + 0.64 = 0.24, so they meet on
        // the opponent's half.
        Assert.Equal(0.24f, fight.PlayerTeam.FightPosition, 0.02f);
    }

    [Theory]
    [InlineData(false, false, 0.05f)]
    [InlineData(true, false, 0.025f)]
    [InlineData(false, true, 0.05f)]
    public void InContact_ThePusherDrivesTheDefenderBack_HalvedOnlyByItsOwnSlowPush(bool opponentSlow, bool playerSlow, float perSecond)
    {
        var fight = Started([Blank("a")]);
        RunUntil(fight, () => fight.AreTeamsInContact);
        // Contact comes at about 2 s and the opponent's push lasts to 5 s, so the one-second
        // measurement below stays within it.
        Assert.False(fight.IsPusherLeft);
        if (opponentSlow)
        {
            fight.Modifiers.AddModifier(Mod(EModifierEffect.SlowPush), false);
        }

        if (playerSlow)
        {
            fight.Modifiers.AddModifier(Mod(EModifierEffect.SlowPush), true);
        }

        var before = fight.PlayerTeam.FightPosition;
        Run(fight, 1f);

        Assert.True(fight.AreTeamsInContact);
        // The player is driven back 0.05 in a second, or 0.025 if the opponent is slowed. Slowing
        // the player changes nothing, as it is the defender here.
        Assert.Equal(-perSecond, fight.PlayerTeam.FightPosition - before, 0.002f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoLose_HoldsTheSideJustInsideItsLine_EvenKnockedFarBeyond_AndContactPersistsThere(bool protectPlayer)
    {
        var fight = Started([Blank("a")]);
        RunUntil(fight, () => fight.AreTeamsInContact);
        var protectedTeam = protectPlayer ? fight.PlayerTeam : fight.OpponentTeam;
        fight.Modifiers.AddModifier(Mod(EModifierEffect.NoLose, duration: 60f), protectPlayer);

        protectedTeam.Knockback(5f);
        var farthest = 0f;
        // The farthest point is tracked after each step, since checking only the end would miss a
        // brief overshoot.
        for (var i = 0; i < 36; i++)
        {
            fight.Step(FRAME);
            farthest = MathF.Max(farthest, MathF.Abs(protectedTeam.FightPosition));
        }

        Assert.InRange(farthest, 0.98f, 0.99f);

        // The other side walks up fast and keeps pushing towards the line.
        fight.Modifiers.AddModifier(Mod(EModifierEffect.Fast), !protectPlayer);
        for (var period = 0; period < 3; period++)
        {
            // Renewing the push every 4 s, before its 5-second period ends, keeps it from passing
            // back to the protected side.
            fight.GainPusher(!protectPlayer);
            Run(fight, 4f);
        }

        Assert.True(fight.IsFightOngoing);
        Assert.True(fight.AreTeamsInContact);
        // Each push past the line puts both back at the hold point.
        Assert.InRange(MathF.Abs(protectedTeam.FightPosition), 0.99f, 1f);
    }

    [Fact]
    public void WithoutNoLose_TheSameKnockbackEndsTheFight_AndReportsItToTheAchievements()
    {
        var fight = Started([Blank("a")]);

        fight.OpponentTeam.Knockback(5f);
        Run(fight, 1f);

        Assert.Equal(EFightResult.PlayerWon, fight.Result);
        // The reported figure is the distance in tenths: 5 / 0.1 = 50.
        Assert.Contains("check knockback 50", Events.Lines);
        Assert.True(Events.Lines.IndexOf("check win") < Events.Lines.IndexOf("won"));
        Assert.Contains("lost right", Events.Lines);
        Assert.Contains("sound FightTeamOut", Events.Lines);
    }

    [Fact]
    public void NoKnockback_LeavesThePositionAndFlashesItsIcon()
    {
        var fight = Started([Blank("a")]);
        fight.Modifiers.AddModifier(Mod(EModifierEffect.NoKnockback), false);

        fight.OpponentTeam.Knockback(0.3f);
        Run(fight, 0.6f);

        // The team keeps walking at 0.2 a second, so 0.6 s takes it from 0.4 to 0.28; only the
        // knock is blocked.
        Assert.Equal(0.4f - (0.2f * 0.6f), fight.OpponentTeam.FightPosition, 0.005f);
        Assert.Contains("flash right NoKnockback", Events.Lines);
        Assert.Equal(0, Events.CountStartingWith("knockback"));
    }

    [Fact]
    public void AKnockbackSlides_FastFirst_ToItsEnd()
    {
        var fight = Started([Blank("a")]);
        RunUntil(fight, () => fight.AreTeamsInContact);
        var start = fight.OpponentTeam.FightPosition;

        fight.OpponentTeam.Knockback(0.3f);
        // A single 0.05 s step lands on a known point of the half-second slide, 0.05 / 0.5 = 0.1.
        fight.Step(0.05f);
        var early = fight.OpponentTeam.FightPosition - start;

        // t = 0.1 of the slide gives 0.1^0.2, about 63 % of the way.
        Assert.Equal(0.3f * MathF.Pow(0.1f, 0.2f), early, 0.02f);
        Assert.False(fight.AreTeamsInContact);
    }

    [Fact]
    public void BothTeamsPastTheirLinesInOneFrame_ThePlayerLoses()
    {
        var fight = Started([Blank("a")]);

        fight.PlayerTeam.MoveToPosition(-1.2f);
        fight.OpponentTeam.MoveToPosition(1.2f);
        fight.Step(FRAME);

        Assert.Equal(EFightResult.PlayerLost, fight.Result);
        // The left side is judged first and ends the fight, so no "lost right" line follows
        // although that team is past its line too.
        Assert.Equal(["lost left", "lost"], Events.Lines.Where(l => l.StartsWith("lost", StringComparison.Ordinal)));
        Assert.DoesNotContain("check win", Events.Lines);
    }
}
