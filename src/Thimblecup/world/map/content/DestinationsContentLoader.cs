/*
 * Builds the map's DestinationsContent from JSON, gathering faults instead of stopping at the
 * first. Load makes a fresh loader for each call, reads the destinations and then the rarity rows,
 * and throws if either step recorded a problem. Both steps read files through TryRead and write to
 * one shared problem list, so a single exception can report them together. A false or null result
 * inside the class means the reason is already on that list.
 */
using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Bugs.Content;
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.Bugs;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Storage;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map.Content;

/// <summary>Reads the destination files and the rarity table, and checks them against the bug content they lean on.</summary>
internal sealed class DestinationsContentLoader
{
    /// <summary>Boots come in five levels; a destination needing more could never be reached.</summary>
    private const int MAX_BOOTS_LEVEL = 5;
    /// <summary>
    /// Takes the record's place in a problem line when the fault concerns the file itself.
    /// </summary>
    private const string WHOLE_FILE = "(file)";

    /// <summary>The ambiance tracks of the places that the music table holds.</summary>
    private static readonly EMusicName[] _ambiances = [EMusicName.Farm, EMusicName.Lake, EMusicName.Forest, EMusicName.Swamp];

    private readonly ContentResources _content;
    private readonly BugsContent _bugs;
    /// <summary>
    /// Shared by every step of one load; Read also compares its line count to tell whether a record
    /// added faults.
    /// </summary>
    private readonly ContentProblems _problems = new();

    private DestinationsContentLoader(ContentResources content, BugsContent bugs)
    {
        _content = content;
        _bugs = bugs;
    }

    public static DestinationsContent Load(ContentResources content, BugsContent bugs)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(bugs);
        var loader = new DestinationsContentLoader(content, bugs);
        var destinations = loader.LoadDestinations();
        var chances = loader.LoadRarityChances();
        // Must come after both loads and before the result is built: the lists leave out refused
        // destinations, and the rows may hold values out of range.
        loader._problems.ThrowIfAny(content.RootDir);
        return new DestinationsContent(destinations, chances);
    }

    /// <summary>
    /// On failure the record is a blank new T(), never null, so callers must go by the return value
    /// and not by the record.
    /// </summary>
    private bool TryRead<T>(string file, out T record)
        where T : class, new()
    {
        record = new T();
        if (!_content.Exists(file))
        {
            _problems.Add(file, WHOLE_FILE, "-", "the file is missing");
            return false;
        }

        if (!JsonRecord.TryDeserialize<T>(_content.ReadText(file), out var read, out var error))
        {
            _problems.Add(file, WHOLE_FILE, "-", $"cannot be read: {error}");
            return false;
        }

        // Text that parses can still hold nulls where the record expects values; Report is handed
        // the problem list, so nothing more is added here.
        if (ContentNulls.Report(read, file, WHOLE_FILE, _problems))
        {
            return false;
        }

        record = read;
        return true;
    }

    private List<DestinationDataObject> LoadDestinations()
    {
        var found = new Dictionary<EDestinationName, (DestinationDataObject? Destination, string File)>();
        foreach (var file in _content.List(DestinationsContent.FOLDER, "*.json"))
        {
            // The rarity table sits in the same folder and matches the same pattern, so it is
            // skipped before it can be read as a destination. The comparison needs List to give
            // paths in the same form as the constant.
            if (file == DestinationsContent.RARITY_CHANCES_FILE || !TryRead<DestinationRecord>(file, out var record))
            {
                continue;
            }

            var name = record.Destination.Length > 0 ? $"destination \"{record.Destination}\"" : "destination";
            if (!ContentEnums.TryParse<EDestinationName>(record.Destination, _problems, file, name, nameof(record.Destination), out var kind))
            {
                continue;
            }

            if (kind == EDestinationName.None)
            {
                _problems.Add(file, name, nameof(record.Destination), "must name a place, not None");
                continue;
            }

            // The first file listed for a place keeps it; a later one is reported with the earlier
            // file's name and not checked further.
            if (found.TryGetValue(kind, out var earlier))
            {
                _problems.Add(file, name, nameof(record.Destination), $"is also described in {earlier.File}");
                continue;
            }

            // Stored even when Read gives null, so a faulty file still counts as describing its
            // place. Otherwise the loop below would also call the place undescribed, and a second
            // file for it would pass unnoticed as a duplicate.
            found[kind] = (Read(record, kind, file, name), file);
        }

        var ordered = new List<DestinationDataObject>();
        // Walking the enum puts the result in the order of its values, whatever order the files
        // were listed in, and makes a file compulsory for each value but None.
        foreach (var kind in Enum.GetValues<EDestinationName>())
        {
            if (kind == EDestinationName.None)
            {
                continue;
            }

            if (!found.TryGetValue(kind, out var entry))
            {
                _problems.Add($"{DestinationsContent.FOLDER}/{kind.ToString().ToLowerInvariant()}.json", $"destination \"{kind}\"", "-", "no destination file describes it");
            }
            else if (entry.Destination != null)
            {
                ordered.Add(entry.Destination);
            }
        }

        return ordered;
    }

    private DestinationDataObject? Read(DestinationRecord record, EDestinationName kind, string file, string name)
    {
        // Faults of earlier files are already on the list, so only growth from here on counts
        // against this record.
        var problemsBefore = _problems.Lines.Count;
        if (record.Name.Trim().Length == 0)
        {
            _problems.Add(file, name, nameof(record.Name), "is missing");
        }

        if (record.RequiredBootLevel < 0 || record.RequiredBootLevel > MAX_BOOTS_LEVEL)
        {
            _problems.Add(file, name, nameof(record.RequiredBootLevel), $"must be from 0 to {MAX_BOOTS_LEVEL} (found {record.RequiredBootLevel})");
        }

        // Find gives the enum's default value when nothing matches, so the Contains check below
        // tells a match from a miss, provided that default is not in the list itself. Case counts:
        // "Farm" matches, "farm" does not.
        var ambiance = Array.Find(_ambiances, a => string.Equals(a.ToString(), record.Ambiance, StringComparison.Ordinal));
        if (!_ambiances.Contains(ambiance))
        {
            var problem = record.Ambiance.Length == 0 ? "is missing" : $"\"{record.Ambiance}\" is not one of";
            _problems.Add(file, name, nameof(record.Ambiance), $"{problem} {string.Join(", ", _ambiances)}");
        }

        if (record.LevelMin < 1)
        {
            _problems.Add(file, name, nameof(record.LevelMin), $"must be 1 or more (found {record.LevelMin})");
        }

        if (record.LevelMax < record.LevelMin)
        {
            _problems.Add(file, name, nameof(record.LevelMax), $"must not be below LevelMin {record.LevelMin} (found {record.LevelMax})");
        }

        // Max throws on an empty list, so no caps gives 0, which switches the check off. With a
        // highest cap of 20, a LevelMax of 20 passes and 21 is refused.
        var cap = _bugs.Tuning.LevelMaxs.Count > 0 ? _bugs.Tuning.LevelMaxs.Max() : 0;
        if (cap > 0 && record.LevelMax > cap)
        {
            _problems.Add(file, name, nameof(record.LevelMax), $"must not pass the highest level cap {cap} (found {record.LevelMax})");
        }

        var species = _bugs.GetDestinationSpecies(kind.ToString());
        if (species.Count == 0)
        {
            _problems.Add(file, name, "species", $"the bug roster lists no species for \"{kind}\"");
        }

        // Each rarity is held against its own number of bugpedia entries; a count equal to the
        // room still fits.
        foreach (var rarity in Enum.GetValues<EBugRarity>())
        {
            var count = species.Count(s => s.Rarity == rarity);
            var room = PokedexPanel.GetEntryCount(rarity);
            if (count > room)
            {
                _problems.Add(file, name, "species", $"the roster lists {count} {rarity} species but the bugpedia has room for {room}");
            }
        }

        return _problems.Lines.Count > problemsBefore
            ? null
            : new DestinationDataObject(
                kind,
                record.Name.Trim(),
                record.RequiredBootLevel,
                species,
                record.LevelMin,
                record.LevelMax,
                ambiance,
                record.ShouldMove,
                record.ShouldShrink,
                record.ShouldFade);
    }

    private List<RarityChances> LoadRarityChances()
    {
        const string FILE = DestinationsContent.RARITY_CHANCES_FILE;
        var rows = new List<RarityChances>();
        if (!TryRead<RarityChancesTableRecord>(FILE, out var table))
        {
            return rows;
        }

        // A wrong number of rows is noted but does not end the check, so faults inside the rows
        // are reported in the same run.
        if (table.RarityChances.Count != DestinationsContent.RARITY_CHANCES_ROWS)
        {
            _problems.Add(FILE, "rarity chances", nameof(table.RarityChances),
                $"needs {DestinationsContent.RARITY_CHANCES_ROWS} rows, for books 1, 2, 3, and 4 and above (found {table.RarityChances.Count})");
        }

        for (var i = 0; i < table.RarityChances.Count; i++)
        {
            var row = table.RarityChances[i];
            // The index counts from 0, so RarityChances[0] is the row for book 1.
            var name = $"RarityChances[{i}]";
            if (row is null)
            {
                _problems.Add(FILE, name, "-", "is empty");
                continue;
            }

            // Written as a negated range so that NaN, which fails every comparison, is refused
            // too.
            if (!(row.Rare >= 0f && row.Rare <= 1f))
            {
                _problems.Add(FILE, name, nameof(row.Rare), FormattableString.Invariant($"must be from 0 to 1 (found {row.Rare})"));
            }

            // The uncommon threshold counts from 0, so it already includes the rare share.
            if (!(row.Uncommon >= row.Rare && row.Uncommon <= 1f))
            {
                // Equal thresholds pass: Rare 0.1 with Uncommon 0.1 is accepted, while Uncommon
                // 0.05 is refused.
                _problems.Add(FILE, name, nameof(row.Uncommon), FormattableString.Invariant($"must be from Rare ({row.Rare}) to 1 (found {row.Uncommon})"));
            }

            // A row with faulty thresholds is still added; Load throws before such a list can
            // reach DestinationsContent.
            rows.Add(new RarityChances(row.Rare, row.Uncommon));
        }

        return rows;
    }
}
