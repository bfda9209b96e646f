/*
 * Checks the equipment and consumables sold in the shop: the game's own prices and texts, and the
 * faults that stop a load. Several tests compare that content with the destinations and the
 * capture rules, so a change to a level, a boots requirement or a search count must be matched by
 * the texts and prices here. The loading tests start from a valid folder written by the
 * constructor and spoil or add one file.
 */
using Thimblecup.Capture.Session;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Map.Content;
using Thimblecup.World.Shop;
using Thimblecup.World.Shop.Content;

namespace Thimblecup.Tests.World.Shop;

public sealed class EquipmentContentTests : GameTestBase
{
    private const string GOOD_CONSUMABLES = """{"CandyPackCount": 10, "CandyPackCost": 3, "HoneyCount": 1, "HoneyCost": 5}""";

    private readonly string _root;

    public EquipmentContentTests()
    {
        _root = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(Path.Combine(_root, EquipmentContent.FOLDER));
        // Going over the enum gives a new kind of equipment a valid file without further work,
        // though the test of a good folder still expects four pieces.
        foreach (var type in Enum.GetValues<EPlayerEquipment>())
        {
            Write(type.ToString().ToLowerInvariant(), Record(type.ToString()));
        }

        Write("consumables", GOOD_CONSUMABLES);
    }

    [Fact]
    public void TheGamesOwnEquipmentHasItsLevelsPricesAndOneBadgeGate()
    {
        var content = EquipmentContent.Default;

        // The pieces must come out in enum order.
        Assert.Equal(Enum.GetValues<EPlayerEquipment>(), content.Equipments.Select(e => e.Type));
        // There is one price fewer than levels: three prices lead from level 1 to 4 for Boots, and
        // four prices lead to level 5 for the others.
        Assert.Equal([40, 120, 300], content.Get(EPlayerEquipment.Boots).LevelUpCosts);
        Assert.Equal([30, 80, 180, 400], content.Get(EPlayerEquipment.Book).LevelUpCosts);
        Assert.Equal([25, 70, 160, 350], content.Get(EPlayerEquipment.Glass).LevelUpCosts);
        Assert.Equal([20, 60, 140, 300], content.Get(EPlayerEquipment.Net).LevelUpCosts);
        // The sum of the prices above: 460 for Boots, 690 for Book, 605 for Glass and 520 for Net.
        Assert.Equal(2275, content.TotalCost);
        Assert.Equal([EPlayerEquipment.Boots], content.Equipments.Where(e => e.RequiresBadge).Select(e => e.Type));

        var holder = SceneObject.Find("Parameter holders")!.GetComponent<OtherParams>()!;
        content.ApplyTo(holder);
        // Reads back through static members what ApplyTo took from the consumables: 10 candies for
        // 3 and 1 honey for 5.
        Assert.Equal((10, 3, 1, 5), (OtherParams.CandiesPerPack, OtherParams.CostCandies, OtherParams.HoneyPerJar, OtherParams.CostHoney));
    }

    [Fact]
    public void EveryBootsLevelOpensTheDestinationItsTextNames()
    {
        var boots = EquipmentContent.Default.Get(EPlayerEquipment.Boots);
        var destinations = DestinationsContent.Default.Destinations;

        // One level per destination, and the last level opens the last one.
        Assert.Equal(destinations.Max(d => d.RequiredBootLevel), boots.MaxLevel);
        // Texts are indexed from 0 and levels from 1, so a destination that needs boots 3 must be
        // named in the text at index 2.
        Assert.All(destinations, d => Assert.Contains(d.Name, boots.LevelUpDescriptions[d.RequiredBootLevel - 1], StringComparison.Ordinal));
    }

    [Fact]
    public void GlassTextsGiveTheSearchesTheCaptureAllows()
    {
        var glass = EquipmentContent.Default.Get(EPlayerEquipment.Glass);

        // Ties the wording to the capture's own rule: a changed search count fails here until the
        // text begins with the new number.
        for (var level = 1; level <= glass.MaxLevel; level++)
        {
            Assert.StartsWith($"{CaptureManager.GetSearchCount(level)} searches", glass.LevelUpDescriptions[level - 1], StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Boots are left out because their top level is 4, while these three reach 5.
    /// </summary>
    [Theory]
    [InlineData(EPlayerEquipment.Book)]
    [InlineData(EPlayerEquipment.Glass)]
    [InlineData(EPlayerEquipment.Net)]
    public void TheTopLevelIsTheCapturesBonusLevel(EPlayerEquipment type)
    {
        // The last level's text promises the bonus (shiny chance, searching again, candies from afar) that the capture gives at this level.
        Assert.Equal(CaptureParams.EquipmentBonusLevel, EquipmentContent.Default.Get(type).MaxLevel);
    }

    /// <summary>
    /// The price for leaving level n is at index n - 1, so level 1 costs 10 and level 3 costs 30.
    /// At level 4 nothing is left to buy, and levels outside the range give -1 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(-1, -1)]
    [InlineData(0, -1)]
    [InlineData(1, 10)]
    [InlineData(3, 30)]
    [InlineData(4, -1)]
    [InlineData(9, -1)]
    public void ALevelUpCostExistsOnlyFromLevelOneToBelowTheMax(int level, int cost)
    {
        var equipment = new EquipmentDataObject(EPlayerEquipment.Net, "n", "d", ["1", "2", "3", "4"], "max", [10, 20, 30], requiresBadge: false);

        Assert.Equal(4, equipment.MaxLevel);
        Assert.Equal(cost, equipment.GetLevelUpCost(level));
    }

    [Fact]
    public void AGoodFolderLoads()
    {
        var content = EquipmentContent.Load(new ContentResources(_root));

        Assert.Equal(4, content.Equipments.Count);
        // The argument is the level held and the text is that of the next one, so 2 gives the text
        // for level 3.
        Assert.Equal("Glass level 3", content.Get(EPlayerEquipment.Glass).GetLevelUpDescription(2));
    }

    /// <summary>
    /// A row names the file, its new content and a part of the expected message. Prices must rise
    /// strictly, so 60 after 60 is refused, and four prices need five texts. A net file that
    /// describes Glass leaves Net without a record, which is the fault reported. A consumable left
    /// out reads as 0 and fails the same rule as a written 0.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "net", Record("Net", costs: "[20, 60, 60, 300]"), "equipment/net.json: equipment \"Net\": LevelUpCosts[2]: must rise above the price before it, 60 (found 60)" },
        { "net", Record("Net", costs: "[20, 10, 140, 300]"), "LevelUpCosts[1]: must rise above the price before it, 20 (found 10)" },
        { "net", Record("Net", costs: "[0, 60, 140, 300]"), "LevelUpCosts[0]: must be above 0 (found 0)" },
        { "net", Record("Net", costs: "[]"), "LevelUpCosts: needs at least one price" },
        { "net", Record("Net", texts: """["a", "b", "c", "d"]"""), "equipment/net.json: equipment \"Net\": LevelUpDescriptions: needs one text per level, 5 (found 4)" },
        { "net", Record("Net", texts: """["a", "b", " ", "d", "e"]"""), "LevelUpDescriptions[2]: is missing" },
        { "net", Record("Net", max: " "), "MaxLevelDescription: is missing" },
        { "net", Record("Net").Replace("\"Name\": \"Net\"", "\"Name\": \"\"", StringComparison.Ordinal), "equipment \"Net\": Name: is missing" },
        { "net", Record("Sock"), "equipment/net.json: equipment \"Sock\": Type: \"Sock\" is not one of Boots, Book, Glass, Net" },
        { "net", Record("Glass"), "equipment/net.json: equipment \"Net\": -: no equipment file describes it" },
        { "net", "{not json", "equipment/net.json: (file): -: cannot be read" },
        { "consumables", """{"CandyPackCount": 10, "CandyPackCost": 0, "HoneyCount": 1, "HoneyCost": 5}""", "equipment/consumables.json: consumables: CandyPackCost: must be above 0 (found 0)" },
        { "consumables", """{"CandyPackCount": 10, "CandyPackCost": 3, "HoneyCost": 5}""", "consumables: HoneyCount: must be above 0 (found 0)" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABadFileStopsTheLoadNamingFileRecordAndField(string file, string json, string message)
    {
        // Replaces the valid file of the same name from the constructor, so the other files stay
        // good.
        Write(file, json);

        var error = Assert.Throws<InvalidDataException>(() => EquipmentContent.Load(new ContentResources(_root)));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TwoFilesForOnePieceAreAFault()
    {
        // The copy is valid in itself, so the only fault is that Net is described twice.
        Write("net-copy", Record("Net"));

        var error = Assert.Throws<InvalidDataException>(() => EquipmentContent.Load(new ContentResources(_root)));

        // The match stops after the folder, so the test does not depend on which of the two files
        // is read first.
        Assert.Contains("Type: is also described in equipment/", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The costs and texts go into the JSON as they are, so callers pass whole arrays, while type
    /// and max are placed inside quotes. The default has five texts for four prices, as the loader
    /// requires.
    /// </summary>
    private static string Record(string type, string costs = "[20, 60, 140, 300]", string? texts = null, string max = "The top.") =>
        $$"""
        {"Type": "{{type}}", "Name": "{{type}}", "Description": "A {{type}}.", "RequiresBadge": false,
         "LevelUpDescriptions": {{texts ?? $"[\"{type} level 1\", \"{type} level 2\", \"{type} level 3\", \"{type} level 4\", \"{type} level 5\"]"}},
         "MaxLevelDescription": "{{max}}", "LevelUpCosts": {{costs}}}
        """;

    /// <summary>
    /// The name is used as given, so callers pass it in lower case to hit the constructor's files.
    /// </summary>
    private void Write(string name, string json) => File.WriteAllText(Path.Combine(_root, EquipmentContent.FOLDER, name + ".json"), json);
}
