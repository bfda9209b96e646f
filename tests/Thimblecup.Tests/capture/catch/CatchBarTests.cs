/*
 * Checks the bar of the catch screen, where a cursor sweeps between -1 and 1 and a press is judged
 * by the zone under it. The sweep test goes through CatchManager and runs real frames; the others
 * start a step on the bar directly, place the cursor with SetCursor where its position matters,
 * and read the verdict of TryCatch. Net level and candies live in PlayerData, which the bonus
 * tests set and read.
 */
using Thimblecup.Capture.Catch;
using Thimblecup.Capture;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Capture.Catch;

public sealed class CatchBarTests : CatchTestBase
{
    /// <summary>
    /// From 0.98 a step of 0.05 would reach 1.03; the 0.03 beyond the end is turned back, giving
    /// 0.97 and the opposite direction. From 0.5 the cursor simply moves on to 0.55.
    /// </summary>
    [Theory]
    [InlineData(0.98f, 1f, 0.97f, -1f)]
    [InlineData(-0.98f, -1f, -0.97f, 1f)]
    [InlineData(0.5f, 1f, 0.55f, 1f)]
    [InlineData(-0.5f, -1f, -0.55f, -1f)]
    public void CursorReflectsAtTheEnds(float start, float direction, float end, float newDirection)
    {
        // One frame at 1/60 s and 3 units per second is a step of 0.05.
        CaptureParams.SetCatchBarSpeeds([3f]);
        SetCurrentBug(CatchSpecies("swept", Step(0, CatchZone(0f, 0.2f))));
        CatchManager.StartCatch();
        Host.Step();
        // Placed after the first frame, so exactly one step of movement is measured.
        Bar.SetCursor(start, direction);

        Host.Step();

        Assert.Equal(end, Bar.CursorValue, 4);
        Assert.Equal(newDirection, Bar.CursorDirection);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CatchZoneWinsOverAnOverlappingApproachZone(bool catchFirst)
    {
        // The cursor at 0.1 lies in both zones, and the verdict must not depend on which is listed
        // first.
        CatchZoneData[] zones = catchFirst
            ? [CatchZone(0.1f, 0.2f), ApproachZone(0f, 0.6f)]
            : [ApproachZone(0f, 0.6f), CatchZone(0.1f, 0.2f)];
        Bar.StartCatch(Step(1, zones), false);
        Bar.SetCursor(0.1f, 1f);

        Assert.Equal(ECatchStatus.Catch, Bar.TryCatch());
    }

    /// <summary>
    /// -0.25 falls in the approach zone, 0.5 in the catch zone and 0.9 in neither.
    /// </summary>
    [Theory]
    [InlineData(-0.25f, ECatchStatus.Walk)]
    [InlineData(0.5f, ECatchStatus.Catch)]
    [InlineData(0.9f, ECatchStatus.Miss)]
    public void PressIsJudgedWhereTheCursorStops(float cursor, ECatchStatus expected)
    {
        Bar.StartCatch(Step(1, ApproachZone(-0.3f, 0.3f), CatchZone(0.5f, 0.1f)), false);
        Bar.SetCursor(cursor, 1f);

        Assert.Equal(expected, Bar.TryCatch());
        Assert.False(Bar.IsMovingCursor);
        Assert.All(Bar.Zones, zone => Assert.True(zone.IsStopped));
    }

    /// <summary>
    /// The bonus starts at net level 5 and shrinks with the place of the step: 2 candies for places
    /// 0 and 1, 1 for place 2, then nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 2)]
    [InlineData(5, 1, 2)]
    [InlineData(5, 2, 1)]
    [InlineData(5, 3, 0)]
    [InlineData(5, 4, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(9, 0, 2)]
    public void BonusNetPaysCandiesForCatchingFromAfar(int netLevel, int place, int candies)
    {
        PlayerData.ChangeNetLevel(netLevel);
        // A zone over the whole bar makes the press a catch wherever the cursor is.
        Bar.StartCatch(Step(place, CatchZone(0f, WHOLE_BAR)), false);

        Assert.Equal(ECatchStatus.Catch, Bar.TryCatch());
        Assert.Equal(candies, PlayerData.Candies);
    }

    [Fact]
    public void BonusNetPaysNothingForAStepCloser()
    {
        PlayerData.ChangeNetLevel(5);
        // Net and place would pay 2 candies for a catch, so the 0 below comes from the approach
        // verdict alone.
        Bar.StartCatch(Step(0, ApproachZone(0f, WHOLE_BAR)), false);

        Assert.Equal(ECatchStatus.Walk, Bar.TryCatch());
        Assert.Equal(0, PlayerData.Candies);
    }

    [Fact]
    public void CursorKeepsItsPlaceFromOneStepToTheNext()
    {
        Bar.StartCatch(Step(0, ApproachZone(0f, 0.4f)), false);
        Bar.SetCursor(-0.4f, -1f);
        Bar.TryCatch();

        // No frame runs in between, so the cursor must start again from exactly the place and
        // direction in which the press stopped it.
        Bar.StartCatch(Step(1, CatchZone(0f, 0.4f)), false);

        Assert.Equal(-0.4f, Bar.CursorValue);
        Assert.Equal(-1f, Bar.CursorDirection);
        Assert.True(Bar.IsMovingCursor);
    }
}
