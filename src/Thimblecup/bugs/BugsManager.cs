using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Bugs;

/// <summary>
/// Knows every species, remembers which ones the player has discovered, and makes the bugs the capture
/// meets, deciding which are shiny. Saved as the discovered list and the shiny countdown.
/// </summary>
public sealed class BugsManager : SingletonMultiScene<BugsManager>
{
    private const int FORCED_SHINY_WAIT = 10;

    private static readonly List<string> _bugsDiscovered = new();
    private static int _nextShiny;

    /// <summary>Every species; when the scene sets none, the species of the content folder.</summary>
    private BugDataObject[]? _bugsData;

    /// <summary>The species registry, as the scene's editor values give it.</summary>
    internal IReadOnlyList<BugDataObject> OwnSpecies => _bugsData ?? [];

    internal void SetSpecies(IEnumerable<BugDataObject> species)
    {
        ArgumentNullException.ThrowIfNull(species);
        _bugsData = [.. species];
    }

    /// <summary>Every species, in registry order (the order of the lookups below).</summary>
    public static IReadOnlyList<BugDataObject> BugsData => LiveInstance?._bugsData ?? BugsContent.Default.Species;

    /// <summary>Discovered species identifiers, in the order of discovery.</summary>
    public static IReadOnlyList<string> BugsDiscovered => _bugsDiscovered;

    /// <summary>Bugs still to generate until a forced shiny; 0 or below means the next one is.</summary>
    public static int NextShiny => _nextShiny;

    /// <summary>Scene start: makes sure the species are at hand, so bad content shows before any bug is made.</summary>
    public static void Initialize() => _ = BugsData;

    public static void LoadSave() => LoadSave(SaveManager.LoadedRecord.BugsManagerSaveData);

    public static void LoadSave(BugsManagerSaveData saveData)
    {
        ArgumentNullException.ThrowIfNull(saveData);
        _bugsDiscovered.Clear();
        _bugsDiscovered.AddRange(saveData.BugsDiscovered);
        _nextShiny = saveData.DontTouchThis;
        if (_nextShiny < 0)
        {
            _nextShiny = GameRandom.Range(CaptureParams.FirstShinyMin, CaptureParams.FirstShinyMax);
        }
    }

    public static BugsManagerSaveData PrepareSaveData() => new()
    {
        BugsDiscovered = [.. _bugsDiscovered],
        DontTouchThis = _nextShiny,
    };

    public static void DiscoverBug(string bugSpeciesID)
    {
        if (!_bugsDiscovered.Contains(bugSpeciesID))
        {
            _bugsDiscovered.Add(bugSpeciesID);
        }
    }

    public static bool IsBugDiscovered(string bugSpeciesID) => _bugsDiscovered.Contains(bugSpeciesID);

    /// <summary>How many of <paramref name="bugDataObjects"/> have <paramref name="rarity"/> and are discovered.</summary>
    public static int GetDiscoveredCount(IEnumerable<BugDataObject> bugDataObjects, EBugRarity rarity)
    {
        ArgumentNullException.ThrowIfNull(bugDataObjects);
        return bugDataObjects.Count(species => species.Rarity == rarity && IsBugDiscovered(species.BugSpeciesID));
    }

    public static bool AreAllBugsDiscovered() => BugsData.All(species => IsBugDiscovered(species.BugSpeciesID));

    /// <summary>The first species with exactly this identifier, or null.</summary>
    public static BugDataObject? GetBugDataObjectByID(string bugSpeciesID)
    {
        foreach (var species in BugsData)
        {
            if (string.Equals(species.BugSpeciesID, bugSpeciesID, StringComparison.Ordinal))
            {
                return species;
            }
        }

        return null;
    }

    public static BugDataObject GetRandomBugDataObject()
    {
        var all = BugsData;
        return all[GameRandom.Range(0, all.Count)];
    }

    /// <summary>Shiny chance of a generated bug on top of the countdown: the bonus book and the bonus day each add one step.</summary>
    public static float GetShinyChance()
    {
        var chance = 0f;
        if (PlayerData.BookLevel >= CaptureParams.EquipmentBonusLevel)
        {
            chance += CaptureParams.BonusShinyChance;
        }

        if (PlayerData.Day >= CaptureParams.BonusShinyDay)
        {
            chance += CaptureParams.BonusShinyChance;
        }

        return chance;
    }

    /// <summary>A new bug of <paramref name="bugDataObject"/> at <paramref name="level"/>; every call counts down to the next forced shiny.</summary>
    public static BugData GenerateBugData(BugDataObject bugDataObject, int level)
    {
        ArgumentNullException.ThrowIfNull(bugDataObject);
        var chance = GetShinyChance();
        var draw = GameRandom.Value;
        _nextShiny--;
        bool isShiny;
        if (_nextShiny <= 0)
        {
            ResetNextShiny();
            isShiny = true;
        }
        else
        {
            // A lucky shiny leaves the countdown running.
            isShiny = draw <= chance;
        }

        var bug = new BugData();
        bug.Initialize(bugDataObject, isShiny);
        bug.SetLevel(level);
        return bug;
    }

    /// <summary>Builds the species' figure under <paramref name="parent"/> and shows the bug on it; returns the figure's root.</summary>
    public static SceneObject InstantiateBug(BugData bugData, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(bugData);
        var template = bugData.DataObject.FigureTemplate ??
            throw new InvalidOperationException($"Species {bugData.DataObject.BugSpeciesID} has no figure yet");
        var figure = template(parent);
        foreach (var view in figure.GetComponentsInChildren<IBugFigure>())
        {
            view.Initialize(bugData);
        }

        return figure;
    }

    public static void ResetNextShiny() => _nextShiny = GameRandom.Range(1, CaptureParams.MaxShinyWait);

    /// <summary>Makes the tenth bug generated from now on shiny at the latest.</summary>
    public static void ForceNextShiny() => _nextShiny = FORCED_SHINY_WAIT;

    [StaticStateReset]
    internal static void Reset()
    {
        _bugsDiscovered.Clear();
        _nextShiny = 0;
    }
}
