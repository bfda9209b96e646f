using System.Text;
using System.Text.Json;
using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Storage;
using Thimblecup.Fight.Content;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Map.Content;
using Thimblecup.World.Tournament.Content;

namespace Thimblecup.Tools.Fuzz;

/// <summary>What one input did to a loader.</summary>
public enum Outcome
{
    /// <summary>Loaded (possibly with repairs).</summary>
    Loaded,

    /// <summary>Refused the way it should: a message naming the file, or the text set aside.</summary>
    Refused,

    /// <summary>Loaded less than the input held, and kept no copy of it.</summary>
    SilentLoss,
}

/// <summary>One loader under test, with the texts its inputs are made from.</summary>
public abstract class Target
{
    public abstract string Name { get; }

    /// <summary>Whether inputs may run side by side (the loader keeps no class-level state).</summary>
    public virtual bool RunsInParallel => true;

    public abstract IReadOnlyList<(string Label, byte[] Bytes)> Seeds { get; }

    /// <summary>Runs one input; any exception that escapes is an unhandled one.</summary>
    public abstract Outcome Run(string seedLabel, byte[] input);

    protected static string Text(byte[] input) => Encoding.UTF8.GetString(input);
}

/// <summary>A content loader over one group of files: each input replaces one file's text in memory.</summary>
public sealed class ContentTarget(string name, ContentResources content, IEnumerable<string> files, Action<ContentResources, string, string> load) : Target
{
    private readonly (string, byte[])[] _seeds = [.. files.Select(f => (f, content.ReadBytes(f)))];

    public override string Name => name;

    public override IReadOnlyList<(string Label, byte[] Bytes)> Seeds => _seeds;

    public override Outcome Run(string seedLabel, byte[] input)
    {
        try
        {
            load(content.WithText(seedLabel, Text(input)), seedLabel, Text(input));
            return Outcome.Loaded;
        }
        catch (InvalidDataException)
        {
            // Start-up stops with the file, record and field named: the handled way.
            return Outcome.Refused;
        }
    }

    public static IEnumerable<Target> All(ContentResources content)
    {
        var bugs = BugsContent.Default;
        var destinations = DestinationsContent.Default;
        var start = DefaultSave.Load(content).SaveData.PlayerSaveData;
        IEnumerable<string> Json(string folder) => content.List(folder, "*.json", recursive: true);

        yield return new ContentTarget("content: bugs and cards", content, [.. Json("bugs"), .. Json("cards")], (c, _, _) => BugsContent.Load(c));
        yield return new ContentTarget("content: destinations", content, Json("destinations"), (c, _, _) => DestinationsContent.Load(c, bugs));
        yield return new ContentTarget("content: opponents", content, [.. Json("opponents"), .. Json("people")], (c, _, _) => OpponentsContent.Load(c, bugs, destinations, start));
        yield return new ContentTarget("content: fight params", content, Json("fight"), (c, file, text) => FightContent.Parse(text, file, c.RootDir));
        yield return new ContentTarget("content: default save", content, Json("save"), (c, _, _) => DefaultSave.Load(c));
    }
}

/// <summary>
/// The save text through the whole load of a run: the stored text, then every manager's section. A loss is
/// a load that holds fewer bugs than the text had readable ones while no copy of the text was kept.
/// </summary>
public sealed class SaveTarget : Target
{
    private readonly (string, byte[])[] _seeds;

    public SaveTarget(string dataDir)
    {
        Application.DataDir = dataDir;
        StaticState.ResetAll();
        Application.DataDir = dataDir;
        _ = new GameHost(new HeadlessPlatform()) { DrawFrames = false };
        var holders = new SceneObject("Parameter holders");
        holders.AddComponent<BugsParams>();
        holders.AddComponent<CaptureParams>();
        holders.AddComponent<FightParams>();
        holders.AddComponent<UIParams>();
        holders.AddComponent<OtherParams>();
        Prefs.Setup(dataDir);

        var content = new ContentResources(ContentResources.FindContentRoot());
        var species = BugsContent.Default.Species;
        _seeds =
        [
            ("default", content.ReadBytes(DefaultSave.RESOURCE_NAME)),
            ("5 bugs", Encoding.UTF8.GetBytes(JsonRecord.Serialize(Sample(species, 5, content)))),
            ("38 bugs", Encoding.UTF8.GetBytes(JsonRecord.Serialize(Sample(species, 38, content)))),
        ];
    }

    public override string Name => "save text";

    public override bool RunsInParallel => false;

    public override IReadOnlyList<(string Label, byte[] Bytes)> Seeds => _seeds;

    public override Outcome Run(string seedLabel, byte[] input)
    {
        var text = Text(input);
        Prefs.Store.DeleteAll();
        StorageNotices.Reset();
        Prefs.Store.SetString(SaveManager.MainSavePath, text);

        LoadSequence.Run();

        var kept = Prefs.Store.Keys.Any(k => k.StartsWith(SaveManager.MainSavePath + SaveManager.DAMAGED_KEY_SUFFIX, StringComparison.Ordinal)
            && Prefs.Store.GetString(k) == text);
        var loaded = CollectionManager.Bugs.Count + CollectionManager.OrphanBugs.Count;
        if (loaded < ReadableBugs(text) && !kept)
        {
            return Outcome.SilentLoss;
        }

        return kept ? Outcome.Refused : Outcome.Loaded;
    }

    /// <summary>How many entries of the bug list read as a bug on their own, in a text that parses; 0 otherwise.</summary>
    private static int ReadableBugs(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty(nameof(MainSaveData.CollectionManagerSaveData), out var collection)
                || collection.ValueKind != JsonValueKind.Object
                || !collection.TryGetProperty(nameof(CollectionManagerSaveData.Bugs), out var bugs)
                || bugs.ValueKind != JsonValueKind.Array)
            {
                return 0;
            }

            return bugs.EnumerateArray().Count(b => b.ValueKind == JsonValueKind.Object && JsonRecord.TryDeserialize<BugSaveData>(b.GetRawText(), out _, out _));
        }
        catch (JsonException)
        {
            return 0;
        }
    }

    private static MainSaveData Sample(IReadOnlyList<BugDataObject> species, int bugs, ContentResources content)
    {
        var record = DefaultSave.Load(content).SaveData;
        record.PlayerSaveData.Day = 12;
        record.PlayerSaveData.Money = 4321;
        for (var i = 0; i < bugs; i++)
        {
            var s = species[i % species.Count];
            record.BugsManagerSaveData.BugsDiscovered.Add(s.BugSpeciesID);
            record.CollectionManagerSaveData.Bugs.Add(new BugSaveData
            {
                BugSpeciesID = s.BugSpeciesID, IsInFightTeam1 = i < 3, IsInFightTeam2 = i is >= 3 and < 6, Level = 1 + (i % 5),
                IVs = new FightStatsSaveData { Strength = i % 10, Defense = (i * 3) % 10, Energy = (i * 7) % 10 },
                DisplayName = s.DefaultName, IsShiny = i % 7 == 0, CaughtLocation = "Farm", CaughtDay = 1 + (i % 12), CaughtSession = i,
                IsFavorite = i % 2 == 0, IsNew = i % 3 == 0, Personality = "Calm",
            });
        }

        record.TutorialManagerSaveData.IsTutoMapDone = true;
        record.TournamentManagerSaveData.CurrentOpponentIndex = 2;
        return record;
    }
}

/// <summary>
/// prefs.json bytes through the store's public load (opening a store on a folder). A loss is a key with a
/// readable value that the store does not hold; it is silent when the original bytes were not kept aside either.
/// </summary>
public sealed class PrefsTarget(string dataDir) : Target
{
    private readonly (string, byte[])[] _seeds =
    [
        ("prefs", Encoding.UTF8.GetBytes(
            "{\n  \"soundsVolume\": 3,\n  \"musicVolume\": 1,\n  \"fullscreen\": 0,\n  \"resolution\": 2,\n  \"resolutionSet\": 1,\n" +
            "  \"/data/Release1_mainsavedata.json\": \"{\\\"Version\\\":\\\"Release1\\\",\\\"PlayerSaveData\\\":{\\\"Money\\\":50}}\",\n" +
            "  \"/data/Release1_backupsavedata.json\": \"{\\\"Version\\\":\\\"Release1\\\"}\"\n}\n")),
    ];

    public override string Name => "prefs.json bytes";

    public override bool RunsInParallel => false;

    public override IReadOnlyList<(string Label, byte[] Bytes)> Seeds => _seeds;

    /// <summary>Keys whose values were readable but are not in the store, over all inputs (lost, though kept aside).</summary>
    public int LostButKept { get; private set; }

    public override Outcome Run(string seedLabel, byte[] input)
    {
        foreach (var old in Directory.EnumerateFiles(dataDir))
        {
            File.Delete(old);
        }

        var file = Path.Combine(dataDir, PreferenceStore.FILE_NAME);
        File.WriteAllBytes(file, input);
        var store = new PreferenceStore(dataDir);
        var loaded = store.Keys.Count();
        var readable = ReadableKeys(input);
        if (loaded >= readable)
        {
            return loaded == 0 && input.Length > 0 ? Outcome.Refused : Outcome.Loaded;
        }

        var keptAside = Directory.EnumerateFiles(dataDir).Any(f => f != file && File.ReadAllBytes(f).AsSpan().SequenceEqual(input));
        if (!keptAside)
        {
            return Outcome.SilentLoss;
        }

        LostButKept++;
        return Outcome.Refused;
    }

    private static int ReadableKeys(byte[] input)
    {
        try
        {
            var json = input.AsMemory();
            if (json.Span.StartsWith(Encoding.UTF8.Preamble))
            {
                json = json[Encoding.UTF8.Preamble.Length..];
            }

            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return 0;
            }

            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.String || (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out _)))
                {
                    try
                    {
                        // A string value must read as text too (a name or value of invalid UTF-8 cannot be held).
                        if (property.Value.ValueKind == JsonValueKind.String)
                        {
                            _ = property.Value.GetString();
                        }

                        names.Add(property.Name);
                    }
                    catch (InvalidOperationException)
                    {
                    }
                }
            }

            return names.Count;
        }
        catch (JsonException)
        {
            return 0;
        }
    }
}
