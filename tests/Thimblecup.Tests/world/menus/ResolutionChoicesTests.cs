/*
 * Checks which window sizes are offered for a list of supported ones, and which entry is shown for
 * a stored choice.
 */
using Thimblecup.World.Menus.Settings;

namespace Thimblecup.Tests.World.Menus;

/// <summary>The window sizes the settings offer and the one they show.</summary>
public sealed class ResolutionChoicesTests
{
    /// <summary>
    /// Rows give a label, the supported sizes and the expected offer. 1280 by 1024 is narrower than
    /// 16:9 and drops out; if nothing is left, one wide size is offered instead, and an empty list
    /// gives the size passed as second argument.
    /// </summary>
    public static TheoryData<string, (int, int)[], (int, int)[]> Lists => new()
    {
        { "repeats left out", [(1280, 720), (1280, 720), (1920, 1080)], [(1280, 720), (1920, 1080)] },
        { "narrow sizes left out", [(1024, 768), (1280, 720), (1280, 1024), (2560, 1440)], [(1280, 720), (2560, 1440)] },
        { "all narrow, large screen", [(1024, 768), (1920, 1440)], [(1920, 1080)] },
        { "all narrow, small screen", [(800, 600), (1024, 768)], [(960, 540)] },
        { "no sizes at all", [], [(1600, 900)] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void TheOfferedSizes(string why, (int, int)[] supported, (int, int)[] offered)
    {
        Assert.True(offered.SequenceEqual(ResolutionChoices.From(supported, (1600, 900))), why);
    }

    /// <summary>
    /// An index below 0 becomes 0, and an empty list gives 0, not -1.
    /// </summary>
    [Theory]
    [InlineData(0, false, 3, 2)]   // never chosen: the largest
    [InlineData(1, true, 3, 1)]
    [InlineData(7, true, 3, 2)]    // past the end: the last
    [InlineData(-4, true, 3, 0)]
    [InlineData(5, true, 0, 0)]
    public void TheShownIndex(int stored, bool chosen, int count, int shown) =>
        Assert.Equal(shown, ResolutionChoices.ShownIndex(stored, chosen, count));
}
