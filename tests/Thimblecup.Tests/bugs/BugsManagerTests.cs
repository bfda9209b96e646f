/*
 * Checks the shared bookkeeping for bugs: the countdown to the next shiny, the shiny chance, the
 * list of discovered species and the lookup by ID. BugsManager holds this state statically, so
 * tests set it through LoadSave, the registry or the player data before they read it.
 * DontTouchThis is the saved form of the countdown that NextShiny shows. GenerateBugData moves the
 * countdown on, and a bug can also turn out shiny through the separate chance draw.
 */
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Bugs;

public sealed class BugsManagerTests : BugsTestBase
{
    /// <summary>
    /// A saved 1 reaches zero with the next bug, and a saved 0 must not count down past it and miss
    /// the shiny. Both lead to a shiny bug and a new countdown between 1 and 255.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void SavedCountdownOfOneOrZero_MakesTheNextBugShiny_AndDrawsANewCountdown(int saved)
    {
        Registry(Species("moth"));
        BugsManager.LoadSave(new BugsManagerSaveData { DontTouchThis = saved });

        var bug = BugsManager.GenerateBugData(BugsManager.BugsData[0], 3);

        Assert.True(bug.IsShiny);
        Assert.Equal(3, bug.Level);
        Assert.InRange(BugsManager.NextShiny, 1, 255);
    }

    /// <summary>
    /// A negative value marks a save with no countdown yet. The first countdown comes from 40 to
    /// 139, a narrower range than later ones; 200 seeds are tried so that a draw outside it is
    /// likely to show.
    /// </summary>
    [Fact]
    public void NegativeSavedCountdown_IsReplacedByAFirstCountdown()
    {
        for (var seed = 0; seed < 200; seed++)
        {
            GameRandom.Seed(seed);
            BugsManager.LoadSave(new BugsManagerSaveData { DontTouchThis = -1 });
            Assert.InRange(BugsManager.NextShiny, 40, 139);
        }
    }

    [Fact]
    public void Countdown_CountsEveryGeneratedBug_AndAForcedShinyComesOnTheTenth()
    {
        Registry(Species("moth"));
        GameRandom.Seed(3);
        // The long countdown of 200 could not end within ten bugs, so the shiny at the tenth must
        // come from ForceNextShiny.
        BugsManager.LoadSave(new BugsManagerSaveData { DontTouchThis = 200 });
        BugsManager.ForceNextShiny();

        var bugs = Enumerable.Range(0, 10).Select(_ => BugsManager.GenerateBugData(BugsManager.BugsData[0], 1)).ToList();

        // No bonus applies, so only a draw of exactly 0 could make an earlier one shiny.
        Assert.All(bugs.Take(9), b => Assert.False(b.IsShiny));
        Assert.True(bugs[9].IsShiny);
        Assert.Equal(BugsManager.NextShiny, BugsManager.PrepareSaveData().DontTouchThis);
    }

    /// <summary>
    /// The chance is counted in steps of 1/256. The fifth book level adds one step and day 25 adds
    /// another, so both together give 2/256; the rows just below each limit add nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(4, 24, 0)]
    [InlineData(5, 24, 1)]
    [InlineData(4, 25, 1)]
    [InlineData(5, 25, 2)]
    public void ShinyChance_AddsOneStepForTheBonusBookAndOneFromTheBonusDay(int bookLevel, int day, int steps)
    {
        for (var i = 0; i < bookLevel; i++)
        {
            PlayerData.LevelUpEquipment(EPlayerEquipment.Book);
        }

        for (var i = 0; i < day; i++)
        {
            PlayerData.NewDay();
        }

        Assert.Equal(steps / 256f, BugsManager.GetShinyChance());
    }

    [Fact]
    public void Discovery_KeepsOneEntryPerSpecies_InDiscoveryOrder_AndCountsByRarity()
    {
        var common = Species("ant");
        var rare = Species("wasp", EBugRarity.Rare);
        var other = Species("gnat");
        Registry(common, rare, other);

        BugsManager.DiscoverBug("wasp");
        BugsManager.DiscoverBug("ant");
        // Discovering "wasp" again must neither add a second entry nor move it behind "ant".
        BugsManager.DiscoverBug("wasp");

        Assert.Equal(["wasp", "ant"], BugsManager.PrepareSaveData().BugsDiscovered);
        Assert.Equal(1, BugsManager.GetDiscoveredCount([common, rare, other], EBugRarity.Common));
        Assert.Equal(1, BugsManager.GetDiscoveredCount([common, rare, other], EBugRarity.Rare));
        // "gnat" is registered but not yet discovered, so the collection is incomplete until the
        // next call.
        Assert.False(BugsManager.AreAllBugsDiscovered());

        BugsManager.DiscoverBug("gnat");
        Assert.True(BugsManager.AreAllBugsDiscovered());
    }

    [Fact]
    public void Load_ReplacesTheDiscoveredList()
    {
        BugsManager.DiscoverBug("ant");
        // Loading replaces the list instead of merging into it, so "ant" must be gone afterwards.
        // The countdown is taken over in the same call.
        BugsManager.LoadSave(new BugsManagerSaveData { BugsDiscovered = ["wasp", "gnat"], DontTouchThis = 5 });

        Assert.Equal(["wasp", "gnat"], BugsManager.BugsDiscovered);
        Assert.False(BugsManager.IsBugDiscovered("ant"));
        Assert.Equal(5, BugsManager.NextShiny);
    }

    [Fact]
    public void Lookup_FindsTheFirstExactMatch_OrNothing()
    {
        // Two species share the ID "moth", and the one registered first must be returned. IDs are
        // case-sensitive, so "Moth" finds nothing and gives null instead of throwing.
        var first = Species("moth");
        Registry(first, Species("moth"), Species("gnat"));

        Assert.Same(first, BugsManager.GetBugDataObjectByID("moth"));
        Assert.Null(BugsManager.GetBugDataObjectByID("Moth"));
    }
}
