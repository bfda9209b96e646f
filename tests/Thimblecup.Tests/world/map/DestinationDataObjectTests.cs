/*
 * Checks how a destination filters its species by day and how it decides that everything is
 * caught. The constructor puts a PlayerData component in a scene and starts day 1, which the day
 * locks are compared with.
 */
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Persistence;
using Thimblecup.World.Map;
using static Thimblecup.Tests.World.Map.MapSpecies;

namespace Thimblecup.Tests.World.Map;

public sealed class DestinationDataObjectTests : GameTestBase
{
    public DestinationDataObjectTests()
    {
        new SceneObject("Player").AddComponent<PlayerData>();
        PlayerData.NewDay();
    }

    [Fact]
    public void UnlockedSpeciesGrowWithTheDaysInAuthoredOrderInOneList()
    {
        var a = Species("a");
        var late = Species("late", EBugRarity.Rare, dayLocked: 3);
        var b = Species("b", EBugRarity.Uncommon);
        var farm = Destination(EDestinationName.Farm, 1, a, late, b);

        var kept = farm.GetUnlockedBugsData();
        Assert.Equal([a, b], kept);

        PlayerData.NewDay();
        PlayerData.NewDay();
        Assert.Equal(3, PlayerData.Day);
        // The same list instance comes back refilled, so kept, fetched on day 1, now holds late
        // too, in its authored place between a and b.
        var again = farm.GetUnlockedBugsData();
        Assert.Same(kept, again);
        Assert.Equal([a, late, b], kept);
    }

    [Fact]
    public void AllCaughtCountsLockedSpeciesToo()
    {
        var a = Species("a");
        var late = Species("late", dayLocked: 9);
        var farm = Destination(EDestinationName.Farm, 1, a, late);

        // It is still day 1 and late opens on day 9, yet catching a alone is not enough.
        BugsManager.DiscoverBug("a");
        Assert.False(farm.HasCaughtAllBugs());
        BugsManager.DiscoverBug("late");
        Assert.True(farm.HasCaughtAllBugs());
    }
}
