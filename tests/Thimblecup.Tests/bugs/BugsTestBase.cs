/*
 * Gives the bug tests a working set of managers plus builders for species, save records and bugs.
 * The constructor wires the managers, applies the tuning and empties the registry, so a test must
 * call Registry before Bug, which looks its species up by ID. Bug builds a Record and loads it,
 * and Own puts the results into the collection. CollectionManager and PlayerData are reached
 * through static members, so they have no property here.
 */
using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Capture;
using Thimblecup.Engine.Core;
using Thimblecup.Fight;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Bugs;

/// <summary>The bug managers and their tuning holders on one object, with a small species registry made in each test.</summary>
public abstract class BugsTestBase : GameTestBase
{
    /// <summary>
    /// The highest level is 20, which needs 19 level-up costs and 20 prices. The price at index
    /// level - 1 is level * 10, so level 3 has a base price of 30.
    /// </summary>
    private readonly BugsTuningRecord _bugsTuning = new()
    {
        LevelMaxs = [5, 10, 15, 20, 20],
        LevelUpBaseCosts = [.. Enumerable.Range(1, 19)],
        SellBasePrices = [.. Enumerable.Range(1, 20).Select(level => level * 10)],
    };

    protected static readonly CatchData SimpleCatch = new([new CatchDistanceData(2, [new CatchZoneData(true, 0f, 0.4f)])]);

    protected BugsTestBase()
    {
        var managers = new SceneObject("Managers");
        BugsParams = ParameterHolders.GetComponent<BugsParams>()!;
        CaptureParams = ParameterHolders.GetComponent<CaptureParams>()!;
        FightParams = ParameterHolders.GetComponent<FightParams>()!;
        BugsManager = managers.AddComponent<BugsManager>();
        managers.AddComponent<CollectionManager>();
        managers.AddComponent<PlayerData>();

        TuneBugs(_ => { });
        BugsManager.SetSpecies([]);
    }

    protected BugsParams BugsParams { get; }

    protected CaptureParams CaptureParams { get; }

    protected FightParams FightParams { get; }

    protected BugsManager BugsManager { get; }

    protected static CardDataObject Card(string id) =>
        new(id, id, "Does a thing.", id, ECardCategory.Knockback, EAttackAnimation.Attack1, 1, [new CardEffectData(ECardEffect.Knockback, false, null, 1f, 0f)]);

    /// <summary>
    /// Names and card IDs derive from the ID: "ant" gives "ant name", "ant-a" and "ant-b". The
    /// stats parameter is nullable because a default argument must be a constant; null becomes 5,
    /// 5, 5.
    /// </summary>
    protected static BugDataObject Species(
        string id,
        EBugRarity rarity = EBugRarity.Common,
        FightStats? stats = null,
        float sizeMin = 1f,
        float sizeMax = 4f,
        ETerrariumSpotType spot = ETerrariumSpotType.Ground,
        EBugType type = EBugType.Beetle) =>
        new(id, id + " name", id + " scientific", id + " description", type, rarity, SimpleCatch, 1, sizeMin, sizeMax,
            stats ?? new FightStats(5, 5, 5), [Card(id + "-a"), Card(id + "-b")], spot, false);

    /// <summary>Makes <paramref name="species"/> the registry, in this order.</summary>
    protected void Registry(params BugDataObject[] species) => BugsManager.SetSpecies(species);

    /// <summary>The bug tuning of these tests, changed by <paramref name="change"/> and given to the holder.</summary>
    protected void TuneBugs(Action<BugsTuningRecord> change)
    {
        // The same record is changed on each call, so changes add up within a test. Apply comes
        // second to hand the holder the changed values.
        change(_bugsTuning);
        BugsParams.Apply(_bugsTuning);
    }

    protected static BugSaveData Record(
        string speciesID,
        int level = 1,
        (int Strength, int Defense, int Energy) ivs = default,
        bool isFavorite = false,
        int session = 0,
        bool team1 = false,
        bool team2 = false,
        string name = "") => new()
        {
            BugSpeciesID = speciesID,
            IsInFightTeam1 = team1,
            IsInFightTeam2 = team2,
            Level = level,
            IVs = new FightStatsSaveData { Strength = ivs.Strength, Defense = ivs.Defense, Energy = ivs.Energy },
            DisplayName = name,
            CaughtLocation = "Farm",
            CaughtDay = 3,
            CaughtSession = session,
            IsFavorite = isFavorite,
            IsNew = true,
            Personality = "Calm",
        };

    /// <summary>A bug of a registered species with the given values, as a save would make it.</summary>
    protected static BugData Bug(
        string speciesID,
        int level = 1,
        (int Strength, int Defense, int Energy) ivs = default,
        bool isFavorite = false,
        int session = 0,
        string name = "")
    {
        // A refused load fails here, at the builder, and not later in an assertion about a
        // half-filled bug.
        var bug = new BugData();
        Assert.True(bug.LoadSave(Record(speciesID, level, ivs, isFavorite, session, name: name)));
        return bug;
    }

    /// <summary>Adds bugs to the collection in order and returns them.</summary>
    protected static BugData[] Own(params BugData[] bugs)
    {
        // The adding order becomes the collection order, which stable sorts, team loading and
        // terrarium lists depend on. The same instances are returned, so tests can compare by
        // reference.
        foreach (var bug in bugs)
        {
            CollectionManager.AddBug(bug);
        }

        return bugs;
    }
}
