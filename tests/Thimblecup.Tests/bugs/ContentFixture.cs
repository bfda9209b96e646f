/*
 * Builds a valid set of content records in memory and writes them as the JSON folder that
 * BugsContent loads. A test may change the records or add raw text first and then calls Write;
 * later changes do not reach the files. The records refer to each other by ID, from roster to
 * species and from species and pools to cards, so renaming one means updating the others.
 */
using Thimblecup.Bugs.Content;
using Thimblecup.Bugs.Figure;
using Thimblecup.Bugs;
using Thimblecup.Capture;
using Thimblecup.Engine.Storage;

namespace Thimblecup.Tests.Bugs;

/// <summary>A small content folder that passes the check: three beetles living at every destination, five cards.</summary>
internal sealed class ContentFixture
{
    /// <summary>
    /// The top level is 10, so the tables hold 9 level-up costs and 10 sell prices. A shorter price
    /// table is refused by the check.
    /// </summary>
    public BugsTuningRecord Tuning { get; } = new()
    {
        LevelMaxs = [5, 10],
        LevelUpBaseCosts = [.. Enumerable.Repeat(1, 9)],
        SellBasePrices = [.. Enumerable.Repeat(1, 10)],
    };

    /// <summary>
    /// Tests reach cards by position, with "kick" at 0 and "boost" at 4, so new cards belong at the
    /// end.
    /// </summary>
    public CardListRecord Cards { get; } = new()
    {
        Cards = [Card("kick", "Knockback"), Card("bonk", "Knockback"), Card("poke", "Knockback"), Card("shove", "Knockback"), Boost()],
    };

    public CardPoolsRecord Pools { get; } = new()
    {
        RandomCards = ["kick"],
        RandomModifiers = [new ModifierRecord { Effect = "Fast", Icon = "fast", Duration = 5f }],
        CardWindBig = "kick",
        CardWindSmall = "bonk",
        CardKnockbackBig = "poke",
    };

    /// <summary>
    /// The key is only the file name; the ID sits inside the record. This lets a test write a
    /// second file with an ID already in use. The body colours differ because species that look
    /// alike are refused, and gamma is the one rare.
    /// </summary>
    public Dictionary<string, SpeciesRecord> Species { get; } = new()
    {
        ["alpha"] = Bug("alpha", "Common", "#AA0000"),
        ["beta"] = Bug("beta", "Uncommon", "#00AA00"),
        ["gamma"] = Bug("gamma", "Rare", "#0000AA"),
    };

    /// <summary>Raw texts that replace a file's written record.</summary>
    public Dictionary<string, string> RawFiles { get; } = new();

    /// <summary>
    /// The lambda makes a new species list for each destination, so a test can spoil one without
    /// touching the rest.
    /// </summary>
    public RosterRecord Roster { get; } = new()
    {
        Destinations = [.. BugsContent.DestinationNames.Select(d => new RosterDestinationRecord { Destination = d, Species = ["alpha", "beta", "gamma"] })],
    };

    /// <summary>
    /// Passes the check as built: two cards, where one or five are refused, and an approach zone
    /// (false) only on the first distance, because the last distance may not have one. BodyPlan is
    /// not set in the recipe.
    /// </summary>
    public static SpeciesRecord Bug(string id, string rarity, string body) => new()
    {
        BugSpeciesID = id,
        DefaultName = id + " bug",
        ScientificName = "Testus " + id,
        Description = "A test bug.",
        BugType = "Beetle",
        Rarity = rarity,
        DayLocked = 1,
        SizeMin = 1f,
        SizeMax = 2f,
        BaseStats = new FightStats(3, 3, 3),
        Cards = ["kick", "boost"],
        CatchData = new CatchData([new CatchDistanceData(1, [new CatchZoneData(false, -0.5f, 0.4f), new CatchZoneData(true, 0.5f, 0.2f)]), new CatchDistanceData(3, [new CatchZoneData(true, 0f, 0.3f)])]),
        TerrariumSpotType = "Ground",
        FigureRecipe = new BugFigureRecipe
        {
            Palette = Palette(body),
            ShinyPalette = Palette("#FFD700"),
            Patterns = [new FigurePattern { Kind = EFigurePattern.Spots, Part = EFigurePart.Shell, Count = 3 }],
            Wings = new FigureWings { Kind = EWingKind.Shell },
        },
    };

    /// <summary>
    /// Only the body and wing colours vary, so two species given the same body colour also get the
    /// same palette.
    /// </summary>
    public static FigurePalette Palette(string body) => new()
    {
        Body = body,
        Belly = "#222222",
        Accent = "#EEEEEE",
        Pattern = "#111111",
        Wing = body,
        WingVein = "#333333",
        Eye = "#000000",
        Leg = "#222222",
    };

    /// <summary>
    /// The folders come first because WriteAllText does not create them. Returning the root lets
    /// the call be passed straight to ContentResources.
    /// </summary>
    public string Write(string root)
    {
        Directory.CreateDirectory(Path.Combine(root, "bugs", "species"));
        Directory.CreateDirectory(Path.Combine(root, "cards"));
        Save(root, BugsContent.TUNING_FILE, Tuning);
        Save(root, "cards/test.json", Cards);
        Save(root, BugsContent.CARD_POOLS_FILE, Pools);
        Save(root, BugsContent.ROSTER_FILE, Roster);
        foreach (var (file, record) in Species)
        {
            Save(root, $"{BugsContent.SPECIES_FOLDER}/{file}.json", record);
        }

        return root;
    }

    /// <summary>
    /// Raw text wins over the record, which allows files that no serializer would write. The key
    /// must equal the relative name with forward slashes, such as "bugs/species/alpha.json".
    /// </summary>
    private void Save<T>(string root, string name, T record) =>
        File.WriteAllText(Path.Combine(root, name), RawFiles.TryGetValue(name, out var raw) ? raw : JsonRecord.Serialize(record));

    private static CardRecord Card(string id, string category) => new()
    {
        CardID = id,
        Title = id,
        Description = "Knock back 1.",
        Image = id,
        Category = category,
        AnimationKey = "Attack1",
        Cost = 1,
        Sounds = ["FightKick"],
        FXDatas = [new CardFXRecord { AttackFX = "Kick" }],
        EffectsDatas = [new CardEffectRecord { Effect = "Knockback", FloatParam1 = 1f }],
    };

    private static CardRecord Boost()
    {
        // Reuses the plain card and swaps its knockback for a stat modifier. The duration must
        // stay above zero, since a modifier with none is refused.
        var card = Card("boost", "Buff");
        card.EffectsDatas = [new CardEffectRecord { Effect = "Modifier", Modifier = new ModifierRecord { Effect = "Stats", Stats = new FightStats(1, 0, 0), Icon = "str-up", Duration = 10f } }];
        return card;
    }
}
