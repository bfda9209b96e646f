/*
 * Checks the display order of the collection for each sort key, with and without grouping by
 * species. The constructor registers three species and adds six bugs, and RefreshOrderedBugsList
 * then builds OrderedBugs, which the neighbour queries also follow. Expected orders are written as
 * the bugs' names, b1 to b6 in collection order, so a tie that keeps its order reads with rising
 * numbers.
 */
using Thimblecup.Bugs;

namespace Thimblecup.Tests.Bugs;

public sealed class CollectionSortTests : BugsTestBase
{
    /// <summary>
    /// Each species has two bugs that do not stand side by side, so grouping has to move some.
    /// Shared sessions, levels and favourite marks create the ties that test stability.
    /// </summary>
    public CollectionSortTests()
    {
        // Species keys: beetle is the rare one; fly has the largest size, ant the best base defence.
        Registry(
            Species("fly", stats: new(5, 2, 9), sizeMax: 6f),
            Species("beetle", EBugRarity.Rare, stats: new(9, 3, 4), sizeMax: 5f),
            Species("ant", stats: new(3, 8, 2), sizeMax: 2f));

        // b5's level lifts its fight stats above b2's although its base stats are lower.
        Own(
            Bug("ant", level: 3, ivs: (0, 0, 0), session: 1, name: "b1"),
            Bug("beetle", level: 1, ivs: (5, 5, 5), isFavorite: true, session: 2, name: "b2"),
            Bug("fly", level: 5, ivs: (10, 0, 0), session: 2, name: "b3"),
            Bug("ant", level: 3, ivs: (10, 10, 10), isFavorite: true, session: 3, name: "b4"),
            Bug("beetle", level: 10, ivs: (0, 9, 0), session: 3, name: "b5"),
            Bug("fly", level: 1, ivs: (1, 1, 1), isFavorite: true, session: 3, name: "b6"));
    }

    /// <summary>
    /// Values run from high to low. For baseSTR, species strength plus IV gives b3 15, b2 14, b4
    /// 13, b5 9, b6 6 and b1 3. For baseDEF, b1 and b2 tie at 8 and keep collection order. With
    /// grouping, species are ordered by their own key first: Size puts flies (6) before beetles (5)
    /// and ants (2). Keys without a species value, such as Level, put the rare beetles first, then
    /// ants, then flies.
    /// </summary>
    public static TheoryData<ECollectionSort, bool, string> Orders => new()
    {
        { ECollectionSort.LastCaught, false, "b4 b5 b6 b2 b3 b1" },
        { ECollectionSort.Favorite, false, "b2 b4 b6 b1 b3 b5" },
        { ECollectionSort.Level, false, "b5 b3 b1 b4 b2 b6" },
        { ECollectionSort.Rarity, false, "b2 b5 b1 b3 b4 b6" },
        { ECollectionSort.Size, false, "b2 b3 b5 b4 b6 b1" },
        { ECollectionSort.STR, false, "b3 b5 b4 b2 b6 b1" },
        { ECollectionSort.DEF, false, "b5 b4 b1 b2 b3 b6" },
        { ECollectionSort.ENG, false, "b4 b3 b6 b2 b5 b1" },
        { ECollectionSort.baseSTR, false, "b3 b2 b4 b5 b6 b1" },
        { ECollectionSort.baseDEF, false, "b4 b5 b1 b2 b6 b3" },
        { ECollectionSort.baseENG, false, "b4 b6 b2 b3 b5 b1" },
        { (ECollectionSort)99, false, "b1 b2 b3 b4 b5 b6" },
        { ECollectionSort.LastCaught, true, "b5 b2 b4 b1 b6 b3" },
        { ECollectionSort.Favorite, true, "b2 b5 b4 b1 b6 b3" },
        { ECollectionSort.Level, true, "b5 b2 b1 b4 b3 b6" },
        { ECollectionSort.Rarity, true, "b2 b5 b1 b4 b3 b6" },
        { ECollectionSort.Size, true, "b3 b6 b2 b5 b4 b1" },
        { ECollectionSort.STR, true, "b5 b2 b3 b6 b4 b1" },
        { ECollectionSort.DEF, true, "b4 b1 b5 b2 b3 b6" },
        { ECollectionSort.ENG, true, "b3 b6 b2 b5 b4 b1" },
        { ECollectionSort.baseSTR, true, "b2 b5 b3 b6 b4 b1" },
        { ECollectionSort.baseDEF, true, "b4 b1 b5 b2 b6 b3" },
        { ECollectionSort.baseENG, true, "b6 b3 b2 b5 b4 b1" },
        { (ECollectionSort)99, true, "b2 b5 b1 b4 b3 b6" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void EveryOrder_IsStable_AndGroupsBySpeciesWhenAsked(ECollectionSort sort, bool group, string expected)
    {
        CollectionManager.RefreshOrderedBugsList(sort, group);

        Assert.Equal(expected, string.Join(" ", CollectionManager.OrderedBugs.Select(b => b.DisplayName)));
    }

    [Fact]
    public void AnOrderWithoutAKey_IsTheCollectionItself_WhileOthersAreNewLists()
    {
        // 99 is not a defined sort. Without grouping the result is the collection's own list, so
        // changing OrderedBugs in that state would change the collection too.
        CollectionManager.RefreshOrderedBugsList((ECollectionSort)99, false);
        Assert.Same(CollectionManager.Bugs, CollectionManager.OrderedBugs);

        CollectionManager.RefreshOrderedBugsList(ECollectionSort.Rarity, false);
        Assert.NotSame(CollectionManager.Bugs, CollectionManager.OrderedBugs);
    }

    [Fact]
    public void Neighbours_FollowTheDisplayOrder()
    {
        // The level order is b5 b3 b1 b4 b2 b6. In the collection b5 stands between b4 and b6, but
        // here it is first: it has no previous bug and its next one is b3.
        CollectionManager.RefreshOrderedBugsList(ECollectionSort.Level, false);
        var ordered = CollectionManager.OrderedBugs;

        Assert.False(CollectionManager.HasPreviousBug(ordered[0]));
        Assert.True(CollectionManager.HasNextBug(ordered[0]));
        Assert.Same(ordered[1], CollectionManager.GetNextBug(ordered[0]));
        Assert.Same(ordered[4], CollectionManager.GetPreviousBug(ordered[5]));
        Assert.False(CollectionManager.HasNextBug(ordered[5]));
    }
}
