/*
 * Checks that destinations load from a folder of JSON files matched against a bug roster, and that
 * a fault stops the load with a message naming its place. The constructor writes a complete valid
 * folder for each test case, since xUnit creates the class anew every time. A fault test then
 * overwrites one file or swaps the roster, so that only this differs from a good load. One test
 * reads the game's own content through Default instead.
 */
using Thimblecup.Bugs.Content;
using Thimblecup.Bugs;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Fight;
using Thimblecup.Frame;
using Thimblecup.World.Map.Content;
using Thimblecup.World.Map;
using static Thimblecup.Tests.World.Map.MapSpecies;

namespace Thimblecup.Tests.World.Map.Content;

public sealed class DestinationsContentTests : GameTestBase
{
    /// <summary>
    /// The loader demands four rows with Uncommon not below Rare. The last row is the one read back
    /// at index 3 after ApplyTo.
    /// </summary>
    private const string GOOD_CHANCES = """{"RarityChances": [{"Rare": 0.03, "Uncommon": 0.3}, {"Rare": 0.05, "Uncommon": 0.35}, {"Rare": 0.08, "Uncommon": 0.4}, {"Rare": 0.12, "Uncommon": 0.45}]}""";

    private readonly string _root;
    private readonly BugsContent _bugs;

    public DestinationsContentTests()
    {
        _root = Path.Combine(DataDir, "content");
        // The folder must exist before the first Write, because File.WriteAllText does not create
        // directories.
        Directory.CreateDirectory(Path.Combine(_root, DestinationsContent.FOLDER));
        var roster = new Dictionary<string, BugDataObject[]>(StringComparer.Ordinal);
        foreach (var name in BugsContent.DestinationNames)
        {
            // Ids carry the destination's name, as in Lake-c, so a test can tell whose roster a
            // species came from. One species per rarity stays within the bugpedia's room.
            roster[name] = [Species(name + "-c"), Species(name + "-u", EBugRarity.Uncommon), Species(name + "-r", EBugRarity.Rare)];
        }

        var card = new CardDataObject("kick", "Kick", "", "kick", ECardCategory.Knockback, EAttackAnimation.Attack1, 1, []);
        // The last level cap, 20, is the limit that the fault case with LevelMax 30 runs into.
        _bugs = new BugsContent(roster.Values.SelectMany(s => s), [card], roster, new CardPools([card], [], card, card, card),
            new BugsTuningRecord { LevelMaxs = [5, 10, 15, 20] });
        foreach (var name in BugsContent.DestinationNames)
        {
            Write(name, Record(name));
        }

        // This constant is a path from the content root, unlike the names given to Write, which
        // are placed in the destinations folder.
        File.WriteAllText(Path.Combine(_root, DestinationsContent.RARITY_CHANCES_FILE), GOOD_CHANCES);
    }

    [Fact]
    public void TheGamesOwnDestinationsLoadInMapOrderWithEveryCatchGimmick()
    {
        var content = DestinationsContent.Default;

        Assert.Equal([EDestinationName.Farm, EDestinationName.Lake, EDestinationName.Forest, EDestinationName.Swamp], content.Destinations.Select(d => d.DestinationName));
        // The species must match the bug roster in content and order, as the destination records
        // written here list none.
        Assert.All(content.Destinations, d => Assert.Equal(BugsContent.Default.GetDestinationSpecies(d.DestinationName.ToString()), d.BugsData));
        Assert.Contains(content.Destinations, d => d.ShouldMove);
        Assert.Contains(content.Destinations, d => d.ShouldShrink);
        Assert.Contains(content.Destinations, d => d.ShouldFade);
        Assert.Equal(DestinationsContent.RARITY_CHANCES_ROWS, content.RarityChances.Count);
    }

    [Fact]
    public void AGoodFolderGivesTheRosterSpeciesAndTheRarityTable()
    {
        var content = DestinationsContent.Load(new ContentResources(_root), _bugs);

        var lake = content.Get(EDestinationName.Lake)!;
        Assert.Equal(["Lake-c", "Lake-u", "Lake-r"], lake.BugsData.Select(s => s.BugSpeciesID));
        // These numbers appear only in the Lake record; the other destinations use 1, 3 and 1, so
        // a mix-up would show.
        Assert.Equal((3, 6, 2), (lake.LevelMin, lake.LevelMax, lake.RequiredBootLevel));

        // The holder is found by object name and must already be in the scene. ApplyTo is given
        // the component, but the result is read through the static CaptureParams.
        var holder = SceneObject.Find("Parameter holders")!.GetComponent<CaptureParams>()!;
        content.ApplyTo(holder);
        Assert.Equal(new RarityChances(0.12f, 0.45f), CaptureParams.RarityChances[3]);
    }

    /// <summary>
    /// A row holds the file to overwrite, its new text and a part of the expected message. A Lake
    /// file that calls itself Farm leaves Lake without a record, so the message names Lake and has
    /// a dash for the field. In the last row only the second entry is at fault, 0.4 being below
    /// 0.5; the pairs 0, 0 and 1, 1 sit on the allowed limits.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "Lake", """{"Destination": "Pond", "Name": "Lake", "RequiredBootLevel": 2, "Ambiance": "Lake", "LevelMin": 3, "LevelMax": 6}""", "lake.json: destination \"Pond\": Destination: \"Pond\" is not one of" },
        { "Lake", """{"Destination": "Lake", "Name": " ", "RequiredBootLevel": 2, "Ambiance": "Lake", "LevelMin": 3, "LevelMax": 6}""", "lake.json: destination \"Lake\": Name: is missing" },
        { "Lake", """{"Destination": "Lake", "Name": "Lake", "RequiredBootLevel": 6, "Ambiance": "Lake", "LevelMin": 3, "LevelMax": 6}""", "RequiredBootLevel: must be from 0 to 5 (found 6)" },
        { "Lake", """{"Destination": "Lake", "Name": "Lake", "RequiredBootLevel": 2, "Ambiance": "Sea", "LevelMin": 3, "LevelMax": 6}""", "Ambiance: \"Sea\" is not one of Farm, Lake, Forest, Swamp" },
        { "Lake", """{"Destination": "Lake", "Name": "Lake", "RequiredBootLevel": 2, "Ambiance": "Lake", "LevelMin": 7, "LevelMax": 6}""", "LevelMax: must not be below LevelMin 7 (found 6)" },
        { "Lake", """{"Destination": "Lake", "Name": "Lake", "RequiredBootLevel": 2, "Ambiance": "Lake", "LevelMin": 3, "LevelMax": 30}""", "LevelMax: must not pass the highest level cap 20 (found 30)" },
        { "Lake", """{"Destination": "Farm", "Name": "Lake", "RequiredBootLevel": 2, "Ambiance": "Lake", "LevelMin": 3, "LevelMax": 6}""", "destinations/lake.json: destination \"Lake\": -: no destination file describes it" },
        { "Lake", "{not json", "lake.json: (file): -: cannot be read" },
        { "rarity-chances", """{"RarityChances": [{"Rare": 0.1, "Uncommon": 0.3}]}""", "RarityChances: needs 4 rows" },
        { "rarity-chances", """{"RarityChances": [{"Rare": 0.1, "Uncommon": 0.3}, {"Rare": 0.5, "Uncommon": 0.4}, {"Rare": 0, "Uncommon": 0}, {"Rare": 1, "Uncommon": 1}]}""", "RarityChances[1]: Uncommon: must be from Rare (0.5) to 1 (found 0.4)" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultStopsTheLoadNamingFileRecordAndField(string file, string text, string expected)
    {
        // Replaces the valid file from the constructor, so the rest of the folder stays good.
        Write(file, text);

        var error = Assert.Throws<InvalidDataException>(() => DestinationsContent.Load(new ContentResources(_root), _bugs));
        // Only a part is compared, so the case still holds if the message carries more text around
        // it.
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ADestinationWithMoreSpeciesOfARarityThanTheBugpediaShowsIsRefused()
    {
        // Six Common species are the smallest crowd that passes the limit of 5. One of each other
        // rarity is added so that Common alone is out of line.
        var crowded = Enumerable.Range(0, 6).Select(i => Species($"c{i}")).Append(Species("u", EBugRarity.Uncommon)).Append(Species("r", EBugRarity.Rare)).ToArray();
        var roster = BugsContent.DestinationNames.ToDictionary(n => n, n => n == "Farm" ? crowded : _bugs.GetDestinationSpecies(n).ToArray(), StringComparer.Ordinal);
        // Cards, pools and tuning are reused and the files on disk stay valid, so the fault comes
        // only from Farm's longer roster.
        var bugs = new BugsContent(roster.Values.SelectMany(s => s).Distinct(), _bugs.Cards, roster, _bugs.Pools, _bugs.Tuning);

        var error = Assert.Throws<InvalidDataException>(() => DestinationsContent.Load(new ContentResources(_root), bugs));
        Assert.Contains("farm.json: destination \"Farm\": species: the roster lists 6 Common species but the bugpedia has room for 5", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Lake gets its own boots level, level range and movement, so tests can see values arrive from
    /// the file. With two dollar signs, double braces insert the name and single braces stay
    /// literal JSON.
    /// </summary>
    private static string Record(string name) => name switch
    {
        "Lake" => """{"Destination": "Lake", "Name": "Lake", "RequiredBootLevel": 2, "Ambiance": "Lake", "LevelMin": 3, "LevelMax": 6, "ShouldMove": true}""",
        _ => $$"""{"Destination": "{{name}}", "Name": "{{name}}", "RequiredBootLevel": 1, "Ambiance": "{{name}}", "LevelMin": 1, "LevelMax": 3}""",
    };

    /// <summary>
    /// The name is lower-cased, so Lake becomes lake.json, the form the error messages quote.
    /// </summary>
    private void Write(string file, string text) =>
        File.WriteAllText(Path.Combine(_root, DestinationsContent.FOLDER, file.ToLowerInvariant() + ".json"), text);
}
