using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Fight;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Bugs;

/// <summary>
/// The player's bugs: the collection in arrival order, its display order, two fight teams of which one is
/// active, the sale list and the terrarium query. Lists share the same <see cref="BugData"/> objects. A saved
/// bug whose species is missing stays out of every list, but its record is kept and written back with every
/// save, so it returns when its species does.
/// </summary>
public sealed class CollectionManager : SingletonMultiScene<CollectionManager>
{
    private static readonly List<BugData> _bugs = new();
    private static readonly List<BugData> _fightTeam1 = new();
    private static readonly List<BugData> _fightTeam2 = new();
    private static List<BugData>? _orderedBugs;
    private static readonly List<BugData> _bugsToSell = new();
    private static readonly List<BugData> _terrariumBugs = new();
    private static readonly List<BugSaveData> _orphanBugs = new();
    private static bool _isFightTeam1;

    public static IReadOnlyList<BugData> Bugs => _bugs;

    /// <summary>The collection in the last refreshed display order; empty before the first refresh.</summary>
    public static IReadOnlyList<BugData> OrderedBugs => _orderedBugs ?? (IReadOnlyList<BugData>)[];

    /// <summary>Saved records of bugs whose species is missing, kept to be written back unchanged.</summary>
    public static IReadOnlyList<BugSaveData> OrphanBugs => _orphanBugs;

    public static bool IsFightTeam1 => _isFightTeam1;

    /// <summary>The active fight team.</summary>
    public static IReadOnlyList<BugData> FightTeam => ActiveTeam;

    /// <summary>The team that is not active.</summary>
    public static IReadOnlyList<BugData> BackupFightTeam => _isFightTeam1 ? _fightTeam2 : _fightTeam1;

    public static IReadOnlyList<BugData> BugsToSell => _bugsToSell;

    private static List<BugData> ActiveTeam => _isFightTeam1 ? _fightTeam1 : _fightTeam2;

    /// <summary>Scene start: a sale list belongs to one visit of the collection screen, so none is carried into a scene.</summary>
    public static void Initialize() => _bugsToSell.Clear();

    public static bool HasBug(BugData bug) => _bugs.Contains(bug);

    /// <summary>Appends a caught (or carried-over) bug; no duplicate check.</summary>
    public static void AddBug(BugData bug)
    {
        ArgumentNullException.ThrowIfNull(bug);
        _bugs.Add(bug);
    }

    /// <summary>Takes the bug out of the collection and both teams; the sale and display lists keep it until rebuilt.</summary>
    public static void RemoveBug(BugData bug)
    {
        _bugs.Remove(bug);
        _fightTeam1.Remove(bug);
        _fightTeam2.Remove(bug);
    }

    /// <summary>Pays the bug's price in candies and removes it; a bug no longer in the collection is never paid twice.</summary>
    public static void SellBug(BugData bug)
    {
        if (!HasBug(bug))
        {
            return;
        }

        PlayerData.ChangeCandies(bug.SellPrice);
        RemoveBug(bug);
    }

    /// <summary>Rebuilds the display order; stable, so bugs with equal keys stay oldest first.</summary>
    public static void RefreshOrderedBugsList(ECollectionSort sort, bool shouldGroup) =>
        _orderedBugs = CollectionSorting.Order(_bugs, sort, shouldGroup);

    public static bool HasPreviousBug(BugData bug) => OrderedBugsIndex(bug) > 0;

    public static bool HasNextBug(BugData bug)
    {
        var index = OrderedBugsIndex(bug);
        return index >= 0 && index < _orderedBugs!.Count - 1;
    }

    /// <summary>The neighbour before <paramref name="bug"/> in the display order; ask <see cref="HasPreviousBug"/> first.</summary>
    public static BugData GetPreviousBug(BugData bug) => _orderedBugs![OrderedBugsIndex(bug) - 1];

    /// <summary>The neighbour after <paramref name="bug"/> in the display order; ask <see cref="HasNextBug"/> first.</summary>
    public static BugData GetNextBug(BugData bug) => _orderedBugs![OrderedBugsIndex(bug) + 1];

    public static void SetFightTeam(bool isTeam1) => _isFightTeam1 = isTeam1;

    public static bool IsBugInFightTeam(BugData bug) => ActiveTeam.Contains(bug);

    public static bool IsBugInBackupTeam(BugData bug) => BackupFightTeam.Contains(bug);

    public static bool IsBugInFightTeam1(BugData bug) => _fightTeam1.Contains(bug);

    public static bool IsBugInFightTeam2(BugData bug) => _fightTeam2.Contains(bug);

    /// <summary>The bug is owned, not in the active team yet, and the active team has room.</summary>
    public static bool CanSelectBug(BugData bug) =>
        HasBug(bug) && !IsBugInFightTeam(bug) && ActiveTeam.Count < FightParams.MaxBugsPerTeam;

    public static void SelectBug(BugData bug)
    {
        if (!CanSelectBug(bug))
        {
            Log.Error("Cannot select this bug!");
            return;
        }

        ActiveTeam.Add(bug);
    }

    public static void UnselectBug(BugData bug) => ActiveTeam.Remove(bug);

    public static void ClearTeam() => ActiveTeam.Clear();

    public static bool HasFightTeamPreviousBug(BugData bug) => ActiveTeam.IndexOf(bug) > 0;

    public static bool HasFightTeamNextBug(BugData bug)
    {
        var index = ActiveTeam.IndexOf(bug);
        return index >= 0 && index < ActiveTeam.Count - 1;
    }

    /// <summary>The team member before <paramref name="bug"/>, or null when it is first or not in the team.</summary>
    public static BugData? GetFightTeamPreviousBug(BugData bug) =>
        HasFightTeamPreviousBug(bug) ? ActiveTeam[ActiveTeam.IndexOf(bug) - 1] : null;

    /// <summary>The team member after <paramref name="bug"/>, or null when it is last or not in the team.</summary>
    public static BugData? GetFightTeamNextBug(BugData bug) =>
        HasFightTeamNextBug(bug) ? ActiveTeam[ActiveTeam.IndexOf(bug) + 1] : null;

    /// <summary>The active team's stats summed, not clamped; all zero for an empty team.</summary>
    public static FightStats GetFightTeamStats()
    {
        var sum = default(FightStats);
        foreach (var bug in ActiveTeam)
        {
            sum += bug.FightStats;
        }

        return sum;
    }

    /// <summary>A new list of the active team's cards, bug by bug in team order.</summary>
    public static List<CardDataObject> GetFightTeamCards()
    {
        var cards = new List<CardDataObject>();
        foreach (var bug in ActiveTeam)
        {
            cards.AddRange(bug.Cards);
        }

        return cards;
    }

    public static bool IsBugToSell(BugData bug) => _bugsToSell.Contains(bug);

    /// <summary>Marks a bug for sale; the collection screen refuses shiny and favourite bugs before calling.</summary>
    public static void AddBugToSell(BugData bug)
    {
        ArgumentNullException.ThrowIfNull(bug);
        _bugsToSell.Add(bug);
    }

    public static void RemoveBugToSell(BugData bug) => _bugsToSell.Remove(bug);

    public static void ClearBugsToSell() => _bugsToSell.Clear();

    public static int GetBugsToSellCandies() => _bugsToSell.Sum(bug => bug.SellPrice);

    /// <summary>Sells every marked bug in marking order (one already gone pays nothing), then empties the list.</summary>
    public static void SellAllBugsToSell()
    {
        foreach (var bug in _bugsToSell)
        {
            SellBug(bug);
        }

        _bugsToSell.Clear();
    }

    /// <summary>
    /// The favourite bugs whose species lives at <paramref name="spotType"/>, in collection order. The list is
    /// shared and overwritten by the next call; copy it to keep two results.
    /// </summary>
    public static IReadOnlyList<BugData> GetTerrariumBugs(ETerrariumSpotType spotType)
    {
        _terrariumBugs.Clear();
        foreach (var bug in _bugs)
        {
            if (bug.IsFavorite && bug.DataObject.TerrariumSpotType == spotType)
            {
                _terrariumBugs.Add(bug);
            }
        }

        return _terrariumBugs;
    }

    /// <summary>One record per bug in collection order, then the kept records of missing species, and the active-team flag.</summary>
    public static CollectionManagerSaveData PrepareSaveData()
    {
        var records = new List<BugSaveData>(_bugs.Count + _orphanBugs.Count);
        foreach (var bug in _bugs)
        {
            records.Add(bug.PrepareSaveData());
        }

        foreach (var orphan in _orphanBugs)
        {
            records.Add(Copy(orphan));
        }

        return new CollectionManagerSaveData { Bugs = records, IsFightTeam1 = _isFightTeam1 };
    }

    public static void LoadSave() => LoadSave(SaveManager.LoadedRecord.CollectionManagerSaveData);

    /// <summary>
    /// Replaces the collection and both teams (the sale list is left alone). Only membership is saved, so each
    /// team comes back in collection order, and flagged bugs beyond the team size stay out.
    /// </summary>
    public static void LoadSave(CollectionManagerSaveData saveData)
    {
        ArgumentNullException.ThrowIfNull(saveData);
        _bugs.Clear();
        _fightTeam1.Clear();
        _fightTeam2.Clear();
        _orphanBugs.Clear();
        var teamSize = FightParams.MaxBugsPerTeam;
        foreach (var record in saveData.Bugs)
        {
            // The save reader leaves such entries out; a record handed in by other code may still hold one.
            if (record is null)
            {
                Log.Warning("An empty bug record in the collection is left out");
                continue;
            }

            var bug = new BugData();
            if (!bug.LoadSave(record))
            {
                _orphanBugs.Add(Copy(record));
                continue;
            }

            _bugs.Add(bug);
            if (record.IsInFightTeam1 && _fightTeam1.Count < teamSize)
            {
                _fightTeam1.Add(bug);
            }

            if (record.IsInFightTeam2 && _fightTeam2.Count < teamSize)
            {
                _fightTeam2.Add(bug);
            }
        }

        _isFightTeam1 = saveData.IsFightTeam1;
    }

    private static int OrderedBugsIndex(BugData bug) => _orderedBugs?.IndexOf(bug) ?? -1;

    // Kept records must not change through anyone who holds the record handed out.
    private static BugSaveData Copy(BugSaveData record) => new()
    {
        BugSpeciesID = record.BugSpeciesID,
        IsInFightTeam1 = record.IsInFightTeam1,
        IsInFightTeam2 = record.IsInFightTeam2,
        Level = record.Level,
        IVs = new FightStatsSaveData { Strength = record.IVs.Strength, Defense = record.IVs.Defense, Energy = record.IVs.Energy },
        DisplayName = record.DisplayName,
        IsShiny = record.IsShiny,
        CaughtLocation = record.CaughtLocation,
        CaughtDay = record.CaughtDay,
        CaughtSession = record.CaughtSession,
        IsFavorite = record.IsFavorite,
        IsNew = record.IsNew,
        Personality = record.Personality,
    };

    [StaticStateReset]
    internal static void Reset()
    {
        _bugs.Clear();
        _fightTeam1.Clear();
        _fightTeam2.Clear();
        _orderedBugs = null;
        _bugsToSell.Clear();
        _terrariumBugs.Clear();
        _orphanBugs.Clear();
        _isFightTeam1 = false;
    }
}
