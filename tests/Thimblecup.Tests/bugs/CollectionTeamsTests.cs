/*
 * Checks the two fight teams, selling and the terrarium query of CollectionManager. SetFightTeam
 * chooses which team is active, and SelectBug and UnselectBug then act on that team while the
 * other is the backup. Tests add bugs with Own before selecting them, because only bugs in the
 * collection can be selected. Sales are checked through PlayerData.Candies, using the base prices
 * from the shared tuning.
 */
using Thimblecup.Bugs;
using Thimblecup.Engine.Logging;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Bugs;

public sealed class CollectionTeamsTests : BugsTestBase
{
    /// <summary>
    /// The species differ in stats, rarity and spot, so sums, prices and terrarium lists show which
    /// one was counted.
    /// </summary>
    public CollectionTeamsTests() => Registry(Species("ant", stats: new(4, 5, 6)), Species("wasp", EBugRarity.Rare, stats: new(8, 3, 2), spot: ETerrariumSpotType.Air));

    [Fact]
    public void ActiveTeam_HoldsAtMostThree_AndMakesRoomWhenOneLeaves()
    {
        CollectionManager.SetFightTeam(true);
        var bugs = Own(Bug("ant"), Bug("ant"), Bug("ant"), Bug("wasp"));
        foreach (var bug in bugs.Take(3))
        {
            CollectionManager.SelectBug(bug);
        }

        Assert.False(CollectionManager.CanSelectBug(bugs[3]));
        // Selecting without asking CanSelectBug first does not throw: the call logs an error and
        // leaves the team as it was.
        CollectionManager.SelectBug(bugs[3]);
        Assert.Equal(1, CountLogged(LogLevel.Error, "Cannot select this bug!"));
        Assert.Equal(bugs.Take(3), CollectionManager.FightTeam);

        // Removing the middle bug closes the gap, and the newcomer goes to the end instead of
        // taking the free place.
        CollectionManager.UnselectBug(bugs[1]);
        Assert.True(CollectionManager.CanSelectBug(bugs[3]));
        CollectionManager.SelectBug(bugs[3]);
        Assert.Equal([bugs[0], bugs[2], bugs[3]], CollectionManager.FightTeam);
    }

    [Fact]
    public void SelectBug_RefusesABugOutsideTheCollectionOrAlreadyInTheTeam()
    {
        var owned = Own(Bug("ant"))[0];
        CollectionManager.SelectBug(owned);

        Assert.False(CollectionManager.CanSelectBug(owned));
        // This bug is built but never added to the collection. The team still has two free places,
        // so a full team cannot be the reason for the refusal.
        Assert.False(CollectionManager.CanSelectBug(Bug("ant")));
    }

    [Fact]
    public void ABugCanBeInBothTeams_AndSavingSetsBothFlags()
    {
        var bug = Own(Bug("ant"))[0];
        CollectionManager.SetFightTeam(false);
        CollectionManager.SelectBug(bug);
        CollectionManager.SetFightTeam(true);

        Assert.True(CollectionManager.IsBugInBackupTeam(bug));
        // Membership of the backup team does not block selection; only the active team is checked
        // for duplicates.
        Assert.True(CollectionManager.CanSelectBug(bug));
        CollectionManager.SelectBug(bug);

        Assert.True(CollectionManager.IsBugInFightTeam(bug) && CollectionManager.IsBugInBackupTeam(bug));
        // A bug in both teams is still saved as one record, with both flags set.
        var saved = CollectionManager.PrepareSaveData().Bugs.Single();
        Assert.True(saved.IsInFightTeam1 && saved.IsInFightTeam2);
    }

    [Fact]
    public void Load_TakesTheFirstThreeFlaggedBugsInCollectionOrder()
    {
        // The levels serve as labels. Team 1 is flagged on 1, 3, 4 and 5, so 5 is over the limit
        // of three and drops out of that team, yet it still joins team 2 through its other flag.
        CollectionManager.LoadSave(new CollectionManagerSaveData
        {
            Bugs = [Record("ant", level: 1, team1: true), Record("wasp", level: 2, team2: true), Record("ant", level: 3, team1: true),
                Record("ant", level: 4, team1: true), Record("ant", level: 5, team1: true, team2: true)],
            IsFightTeam1 = true,
        });

        Assert.True(CollectionManager.IsFightTeam1);
        Assert.Equal([1, 3, 4], CollectionManager.FightTeam.Select(b => b.Level));
        Assert.Equal([2, 5], CollectionManager.BackupFightTeam.Select(b => b.Level));
        Assert.Equal(5, CollectionManager.Bugs.Count);
    }

    [Fact]
    public void SellingABugInBothTeams_PaysOnce_AndTakesItOutOfBoth()
    {
        var bug = Own(Bug("wasp", level: 2))[0];
        CollectionManager.SetFightTeam(true);
        CollectionManager.SelectBug(bug);
        CollectionManager.SetFightTeam(false);
        CollectionManager.SelectBug(bug);

        // The wasp's price is 60, three times the level 2 base of 20 because it is rare. The
        // second call finds the bug gone and pays nothing; otherwise the total would be 120.
        CollectionManager.SellBug(bug);
        CollectionManager.SellBug(bug);

        Assert.Equal(60, PlayerData.Candies);
        Assert.Empty(CollectionManager.Bugs);
        Assert.Empty(CollectionManager.FightTeam);
        Assert.Empty(CollectionManager.BackupFightTeam);
    }

    [Fact]
    public void SaleList_TotalsMarkedBugs_AndSellsEachOnce_ThenEmpties()
    {
        // Prices are 10 for the ant, 30 for the rare wasp and 30 for the level 3 ant, which is
        // unmarked again and so left out of the total of 40.
        var bugs = Own(Bug("ant", level: 1), Bug("wasp", level: 1), Bug("ant", level: 3));
        CollectionManager.AddBugToSell(bugs[0]);
        CollectionManager.AddBugToSell(bugs[1]);
        CollectionManager.AddBugToSell(bugs[2]);
        CollectionManager.RemoveBugToSell(bugs[2]);
        Assert.Equal(10 + 30, CollectionManager.GetBugsToSellCandies());
        Assert.True(CollectionManager.IsBugToSell(bugs[1]) && !CollectionManager.IsBugToSell(bugs[2]));

        // One marked bug was already sold from its panel: the list pays nothing more for it.
        CollectionManager.SellBug(bugs[1]);
        CollectionManager.SellAllBugsToSell();

        // The panel sale paid 30 and the list adds 10 for the ant. Paying for the wasp twice would
        // give 70.
        Assert.Equal(30 + 10, PlayerData.Candies);
        Assert.Equal([bugs[2]], CollectionManager.Bugs);
        Assert.Empty(CollectionManager.BugsToSell);
    }

    [Fact]
    public void TerrariumQuery_ListsFavouritesOfThatSpotInCollectionOrder_InOneSharedList()
    {
        var bugs = Own(Bug("ant", isFavorite: true), Bug("wasp", isFavorite: true), Bug("ant"), Bug("ant", isFavorite: true));

        // This result must be checked before the next query, which refills the same list. A caller
        // that wants to keep a result has to copy it.
        var ground = CollectionManager.GetTerrariumBugs(ETerrariumSpotType.Ground);
        Assert.Equal([bugs[0], bugs[3]], ground);

        var air = CollectionManager.GetTerrariumBugs(ETerrariumSpotType.Air);
        Assert.Equal([bugs[1]], air);
        Assert.Same(ground, air);
        Assert.Empty(CollectionManager.GetTerrariumBugs(ETerrariumSpotType.Water));
    }

    [Fact]
    public void TeamStatsAndCards_FollowTheActiveTeam()
    {
        // An empty team gives default stats, not an error.
        Assert.Equal(default, CollectionManager.GetFightTeamStats());
        var bugs = Own(Bug("wasp", ivs: (1, 1, 1)), Bug("ant"));
        // The ant is selected first although it is second in the collection, so the card order
        // below shows that cards follow selection order.
        CollectionManager.SelectBug(bugs[1]);
        CollectionManager.SelectBug(bugs[0]);

        // At level 1 each stat is species value plus IV, summed over the team: strength 4 + 8 + 1
        // = 13, defence 5 + 3 + 1 = 9, energy 6 + 2 + 1 = 9.
        Assert.Equal(new FightStats(13, 9, 9), CollectionManager.GetFightTeamStats());
        Assert.Equal(["ant-a", "ant-b", "wasp-a", "wasp-b"], CollectionManager.GetFightTeamCards().Select(c => c.CardID));
    }

    [Fact]
    public void TeamNeighbours_AreNothingAtTheEnds()
    {
        var bugs = Own(Bug("ant"), Bug("ant"), Bug("ant"));
        CollectionManager.SelectBug(bugs[0]);
        CollectionManager.SelectBug(bugs[1]);

        Assert.Null(CollectionManager.GetFightTeamPreviousBug(bugs[0]));
        Assert.Same(bugs[1], CollectionManager.GetFightTeamNextBug(bugs[0]));
        Assert.Same(bugs[0], CollectionManager.GetFightTeamPreviousBug(bugs[1]));
        Assert.Null(CollectionManager.GetFightTeamNextBug(bugs[1]));
        // The third bug is owned but not selected, so it has no team neighbour.
        Assert.Null(CollectionManager.GetFightTeamNextBug(bugs[2]));
    }
}
