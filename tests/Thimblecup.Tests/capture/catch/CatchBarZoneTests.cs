/*
 * Pins down how a catch bar zone decides a hit, how the net level widens it, and how the move,
 * shrink and fade gimmicks change it over time. Most cases build a lone zone and read it directly;
 * one goes through the catch manager to cover the setting that turns gimmicks off. Destination,
 * settings and net level are shared static state, so the cases that depend on them set them before
 * the zone is made.
 */
using Thimblecup.Capture.Catch;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Capture.Catch;

public sealed class CatchBarZoneTests : CatchTestBase
{
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-0.0005f, false)]
    [InlineData(0.0005f, true)]
    public void LeftEdgeWithToleranceIsInclusive(float offset, bool hit)
    {
        var zone = MakeZone(CatchZone(0.5f, 0.2f));

        // Half the size plus a tolerance of 0.02 lies on each side of the centre: 0.5 - 0.1 - 0.02
        // = 0.38. The offsets of 0.0005 then probe just inside and just outside that edge.
        Assert.Equal(0.5f - 0.1f - 0.02f, zone.MinHit, 5);
        Assert.Equal(hit, zone.IsHit(zone.MinHit + offset));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.0005f, false)]
    [InlineData(-0.0005f, true)]
    public void RightEdgeWithToleranceIsInclusive(float offset, bool hit)
    {
        var zone = MakeZone(CatchZone(0.5f, 0.2f));

        Assert.Equal(0.5f + 0.1f + 0.02f, zone.MaxHit, 5);
        Assert.Equal(hit, zone.IsHit(zone.MaxHit + offset));
    }

    [Fact]
    public void ToleranceReachesPastTheDrawnZone()
    {
        var zone = MakeZone(CatchZone(0f, 0.2f));

        // The drawn half is 0.1 and the reach 0.12, so 0.115 hits outside the drawing and 0.125
        // misses.
        Assert.True(zone.IsHit(0.115f));
        Assert.True(zone.IsHit(-0.115f));
        Assert.False(zone.IsHit(0.125f));
    }

    /// <summary>
    /// Each level above 1 adds 0.07 up to level 4, where 0.2 + 3 * 0.07 = 0.41; level 5 adds
    /// nothing more.
    /// </summary>
    [Theory]
    [InlineData(1, 0.2f)]
    [InlineData(2, 0.27f)]
    [InlineData(3, 0.34f)]
    [InlineData(4, 0.41f)]
    [InlineData(5, 0.41f)]
    public void NetLevelWidensZones(int netLevel, float size)
    {
        PlayerData.ChangeNetLevel(netLevel);

        var zone = MakeZone(CatchZone(0f, 0.2f));

        Assert.Equal(size, zone.DefaultSize, 5);
        Assert.Equal(size, zone.CurrentSize, 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GimmicksOffKeepZonesWhereTheyWerePlaced(bool gimmicksOff)
    {
        SetDestination(move: true, shrink: true, fade: true);
        SettingsData.SetIsNoCaptureGimmicks(gimmicksOff);
        var species = CatchSpecies("still", Step(0, CatchZone(0.3f, 0.2f)));
        SetCurrentBug(species);

        CatchManager.StartCatch();
        StepSeconds(0.5f);
        var zone = Bar.Zones.Single();

        if (gimmicksOff)
        {
            Assert.Equal(0.3f, zone.CurrentPosition);
            Assert.Equal(zone.DefaultSize, zone.CurrentSize);
            Assert.Equal(1f, zone.FadeTime);
            Assert.Equal(CatchZoneColors.Catch, ZoneColor(zone));
        }
        else
        {
            Assert.NotEqual(0.3f, zone.CurrentPosition);
            Assert.True(zone.FadeTime < 1f);
            Assert.True(ZoneColor(zone).A < 1f);
        }
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 2f / 3f)]
    public void BreathingGoesDeeperWhenZonesAlsoFade(bool fades, float smallest)
    {
        SetDestination(shrink: true, fade: fades);
        CaptureParams.SetZoneChanges(0f, 0f);

        // At phase π the cosine is −1: the zone is at its smallest.
        var zone = MakeZone(CatchZone(0f, 0.3f), MathF.PI);

        // No frame has run, so the size comes from the phase given at initialisation: 0.3 * 0.5 =
        // 0.15 with fading, 0.3 * 2/3 = 0.2 without.
        Assert.Equal(0.3f * smallest, zone.CurrentSize, 4);
    }

    /// <summary>
    /// Jumps are 1 long on a bar from -1 to 1, and a landing past an end shifts by 2: 0.6 + 1 = 1.6
    /// becomes -0.4, and -0.6 - 1 = -1.6 becomes 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 1f, -0.4f)]
    [InlineData(-0.6f, 4f, 0.4f)]
    [InlineData(0.2f, 1f, -0.8f)]
    public void FadedZoneJumpsAndWrapsOnceIntoTheBar(float position, float phase, float landing)
    {
        SetDestination(fade: true);
        var zone = MakeZone(CatchZone(position, 0.2f), phase);

        // Phases below π jump right, from π on left; a fade lasts a second with the defaults.
        for (var i = 0; i < 70 && zone.CurrentPosition == position; i++)
        {
            Host.Step();
        }

        Assert.Equal(landing, zone.CurrentPosition, 4);
        Assert.Equal(landing, zone.DefaultPosition, 4);
    }

    [Fact]
    public void StopFreezesAFadingZoneFullyOpaque()
    {
        SetDestination(move: true, fade: true);
        var zone = MakeZone(CatchZone(0f, 0.2f), 1f);
        StepSeconds(0.4f);

        zone.StopMovement();
        var position = zone.CurrentPosition;
        // Further frames would move and fade a running zone, so an unchanged position afterwards
        // shows that the stop holds.
        StepSeconds(0.4f);

        Assert.Equal(position, zone.CurrentPosition);
        Assert.Equal(1f, ZoneColor(zone).A);
    }

    private static Thimblecup.Engine.Mathematics.Color ZoneColor(CatchBarZone zone) => zone.Parts.Image.Color;

    private static CatchBarZone MakeZone(Thimblecup.Capture.CatchZoneData data, float phase = 0f)
    {
        var zone = CatchScreenBuilder.MakeZone(null).GetComponent<CatchBarZone>()!;
        zone.Initialize(data, CatchScreenBuilder.BAR_WIDTH, phase);
        return zone;
    }
}
