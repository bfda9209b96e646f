/*
 * Checks the width of a stat bar, which grows with the square root of the stat's share of the
 * largest value, three times as large for a team, and stops at the frame.
 */
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Frame;

namespace Thimblecup.Tests.Bugs.UI.Collection;

public sealed class StatDisplayBarTests : CollectionTestBase
{
    private const int MAX = 360;

    [Theory]
    [InlineData(1, false, MAX)]
    [InlineData(3, true, MAX)]
    [InlineData(1, true, -1)]
    [InlineData(3, false, MAX)]
    [InlineData(6, true, MAX)]
    [InlineData(0, false, 0)]
    public void ABarFillsItsFrameAtTheLargestStatAndNeverRunsPastIt(int timesLargest, bool isTeam, float expected)
    {
        var width = StatDisplay.GetBarWidth(timesLargest * BugsParams.StatsMax, MAX, isTeam);

        // The -1 in the data marks the one case whose width is no constant: 360 / √3, about
        // 207.85.
        if (expected < 0)
        {
            // A bug's largest stat fills a team bar by a share of √(1/3).
            Assert.Equal(MAX / MathF.Sqrt(3f), width, 3);
        }
        else
        {
            Assert.Equal(expected, width, 3);
        }
    }

    [Fact]
    public void ANegativeStatShowsNoBar() => Assert.Equal(0f, StatDisplay.GetBarWidth(-5, MAX, isTeam: false));
}
