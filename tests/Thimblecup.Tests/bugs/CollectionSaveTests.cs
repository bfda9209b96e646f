/*
 * Checks that a collection survives being saved and loaded, including records whose species is not
 * registered. The tests build state through CollectionManager, take it out with PrepareSaveData,
 * usually pass it through JSON text, and give it back to LoadSave. Bugs of unknown species stay
 * out of play but must reappear in each later save, until a load finds their species in the
 * registry.
 */
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Storage;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Bugs;

public sealed class CollectionSaveTests : BugsTestBase
{
    public CollectionSaveTests() => Registry(Species("ant"), Species("wasp", EBugRarity.Rare));

    [Fact]
    public void AVariedCollection_ComesBackFromItsSavedText()
    {
        // A fixed seed makes the generated bugs repeat from run to run. The candies pay for the
        // level-up below.
        GameRandom.Seed(11);
        PlayerData.ChangeCandies(100);
        var ant = BugsManager.GenerateBugData(BugsManager.BugsData[0], 2);
        var wasp = BugsManager.GenerateBugData(BugsManager.BugsData[1], 4);
        var shiny = new BugData();
        shiny.Initialize(BugsManager.BugsData[0], isShiny: true);
        Own(ant, wasp, shiny);
        ant.SetCaughtLocation("Lake");
        ant.SetCaughtDay(6);
        ant.SetCaughtSession(9);
        wasp.Rename("Stripes");
        wasp.SetFavorite(true);
        // Takes the wasp from level 4 to 5, which is within the smallest level cap of the test
        // tuning.
        wasp.LevelUp();
        shiny.RemoveNew();
        // The backup team is picked as shiny then ant, against collection order, and shiny joins
        // both teams. This lets the last assertion tell the two orders apart.
        CollectionManager.SetFightTeam(false);
        CollectionManager.SelectBug(shiny);
        CollectionManager.SelectBug(ant);
        CollectionManager.SetFightTeam(true);
        CollectionManager.SelectBug(wasp);
        CollectionManager.SelectBug(shiny);
        var before = CollectionManager.PrepareSaveData();

        var text = JsonRecord.Serialize(before);
        CollectionManager.LoadSave(JsonRecord.Deserialize<CollectionManagerSaveData>(text));

        // Comparing whole texts covers each saved field at once. The texts agree although the
        // backup order changed, because a record holds only team flags and no position.
        Assert.Equal(text, JsonRecord.Serialize(CollectionManager.PrepareSaveData()));
        var bugs = CollectionManager.Bugs;
        Assert.Equal(["ant name", "Stripes", "ant name"], bugs.Select(b => b.DisplayName));
        Assert.Equal((5, true, "wasp"), (bugs[1].Level, bugs[1].IsFavorite, bugs[1].DataObject.BugSpeciesID));
        Assert.Equal(("Lake", 6, 9), (bugs[0].CaughtLocation, bugs[0].CaughtDay, bugs[0].CaughtSession));
        Assert.Equal((true, false), (bugs[2].IsShiny, bugs[2].IsNew));
        Assert.Equal(shiny.IVs, bugs[2].IVs);
        Assert.Equal(shiny.Personality, bugs[2].Personality);
        Assert.True(CollectionManager.IsFightTeam1);
        Assert.Equal([bugs[1], bugs[2]], CollectionManager.FightTeam);

        // Teams come back in collection order, not selection order.
        Assert.Equal([bugs[0], bugs[2]], CollectionManager.BackupFightTeam);
    }

    [Fact]
    public void ABugOfAMissingSpecies_StaysOutButIsCarriedThroughEverySave_UntilItsSpeciesReturns()
    {
        // The ghost is a favourite and flagged for team 1, so it would show up in the team or the
        // terrarium list if it were loaded by mistake.
        var ghost = Record("ghost", level: 7, ivs: (3, 9, 4), isFavorite: true, session: 5, team1: true, name: "Casper");
        var ghostText = JsonRecord.Serialize(ghost);
        var saved = new CollectionManagerSaveData
        {
            Bugs = [Record("ant", team1: true), ghost, Record("wasp", level: 2)],
            IsFightTeam1 = true,
        };

        CollectionManager.LoadSave(saved);
        Assert.Equal(["ant", "wasp"], CollectionManager.Bugs.Select(b => b.DataObject.BugSpeciesID));
        Assert.Equal(1, CountLogged(LogLevel.Error, "No BugDataObject for BugSpeciesID ghost"));
        Assert.Single(CollectionManager.FightTeam);
        // Neither the ant nor the wasp is a favourite, so any entry here could only be the ghost.
        Assert.Empty(CollectionManager.GetTerrariumBugs(ETerrariumSpotType.Ground));

        // Two more save and load cycles, with play in between: the record rides along once, unchanged.
        for (var cycle = 0; cycle < 2; cycle++)
        {
            // Selling the last bug and adding a new wasp changes the collection but keeps it at
            // two bugs, so the ghost record has to survive real edits.
            CollectionManager.SellBug(CollectionManager.Bugs[^1]);
            CollectionManager.AddBug(Bug("wasp"));
            saved = JsonRecord.Deserialize<CollectionManagerSaveData>(JsonRecord.Serialize(CollectionManager.PrepareSaveData()));
            // Comparing with a one-element list checks two things: the record is there exactly
            // once, and its text is unchanged.
            Assert.Equal([ghostText], saved.Bugs.Where(b => b.BugSpeciesID == "ghost").Select(b => JsonRecord.Serialize(b)));
            CollectionManager.LoadSave(saved);
        }

        // The registry is replaced as a whole, so the two old species are listed again. It must be
        // set before the load, which is when species are looked up.
        Registry(Species("ant"), Species("wasp", EBugRarity.Rare), Species("ghost"));
        CollectionManager.LoadSave(saved);

        var back = CollectionManager.Bugs.Single(b => b.DataObject.BugSpeciesID == "ghost");
        Assert.Equal(("Casper", 7, new FightStats(3, 9, 4)), (back.DisplayName, back.Level, back.IVs));
        Assert.Contains(back, CollectionManager.FightTeam);
        Assert.Empty(CollectionManager.OrphanBugs);
    }

    [Fact]
    public void KeptRecords_DoNotChangeThroughTheSavedSectionHandedOut()
    {
        CollectionManager.LoadSave(new CollectionManagerSaveData { Bugs = [Record("ghost", level: 3)] });

        // With only a ghost loaded, index 0 is the kept record. Writing 99 into the handed-out
        // section must leave the stored level at 3, so the next save cannot share that object.
        CollectionManager.PrepareSaveData().Bugs[0].Level = 99;

        Assert.Equal(3, CollectionManager.PrepareSaveData().Bugs[0].Level);
    }
}
