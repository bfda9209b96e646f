using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Thimblecup.Engine.Storage;

namespace Thimblecup.Persistence;

/// <summary>
/// Reads a stored save text into a whole <see cref="MainSaveData"/> before any manager sees it. The text
/// counts as damaged when it does not parse, repeats a key, or a section does not fit its record; then
/// nothing of it is taken. Where the rest is sound, an unreadable bug or species entry is left out, and a
/// value outside its range is brought within it; each such repair is one line in <see cref="SaveReadResult.Repairs"/>.
/// </summary>
public static class SaveTextReader
{
    private const string COLLECTION = nameof(MainSaveData.CollectionManagerSaveData);
    private const string BUGS = nameof(CollectionManagerSaveData.Bugs);
    private const string REGISTRY = nameof(MainSaveData.BugsManagerSaveData);
    private const string DISCOVERED = nameof(BugsManagerSaveData.BugsDiscovered);

    private static readonly JsonDocumentOptions _documentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 64,
    };

    /// <summary>Reads <paramref name="text"/>; never throws.</summary>
    public static SaveReadResult Read(string? text)
    {
        if (text == null)
        {
            return SaveReadResult.Damaged("there is no text");
        }

        JsonNode? root;
        try
        {
            using (var document = JsonDocument.Parse(text, _documentOptions))
            {
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                {
                    return SaveReadResult.Damaged($"the text is a JSON {Describe(document.RootElement.ValueKind)}, not an object");
                }

                if (FindDuplicateKey(document.RootElement, "$") is { } duplicate)
                {
                    return SaveReadResult.Damaged($"the key {duplicate} appears twice");
                }
            }

            root = JsonNode.Parse(text, documentOptions: _documentOptions);
        }
        catch (JsonException e)
        {
            return SaveReadResult.Damaged(e.Message);
        }

        if (root is not JsonObject rootObject)
        {
            return SaveReadResult.Damaged("the text is not an object");
        }

        var repairs = new List<string>();
        var dropped = 0;

        // The lists whose entries can be left out one by one are taken out of the text and read entry by entry.
        var bugNodes = TakeList(rootObject, COLLECTION, BUGS, out var bugsProblem);
        var discoveredNodes = TakeList(rootObject, REGISTRY, DISCOVERED, out var discoveredProblem);
        if ((bugsProblem ?? discoveredProblem) is { } listProblem)
        {
            return SaveReadResult.Damaged(listProblem);
        }

        if (!TryRecord<MainSaveData>(rootObject, out var record, out var error))
        {
            return SaveReadResult.Damaged(error);
        }

        for (var i = 0; i < bugNodes.Count; i++)
        {
            var field = $"{COLLECTION}.{BUGS}[{i}]";
            if (bugNodes[i] is not JsonObject)
            {
                repairs.Add($"{field} is {DescribeNode(bugNodes[i])}, not a bug; it is left out");
                dropped++;
                continue;
            }

            if (!TryRecord<BugSaveData>(bugNodes[i]!, out var bug, out var bugError))
            {
                repairs.Add($"{field} cannot be read ({bugError}); it is left out");
                dropped++;
                continue;
            }

            ClampBug(bug, field, repairs);
            record.CollectionManagerSaveData.Bugs.Add(bug);
        }

        for (var i = 0; i < discoveredNodes.Count; i++)
        {
            var field = $"{REGISTRY}.{DISCOVERED}[{i}]";
            if (discoveredNodes[i] is JsonValue value && TryText(value, out var id) && id.Length > 0)
            {
                record.BugsManagerSaveData.BugsDiscovered.Add(id);
                continue;
            }

            repairs.Add($"{field} is {DescribeNode(discoveredNodes[i])}, not a species identifier; it is left out");
            dropped++;
        }

        ClampRecord(record, repairs);
        return SaveReadResult.Read(record, repairs, dropped);
    }

    /// <summary>Reads a part of the text as a record; a text the reader refuses (such as a lone surrogate in a string) gives the reason.</summary>
    private static bool TryRecord<T>(JsonNode node, [NotNullWhen(true)] out T? record, [NotNullWhen(false)] out string? error)
        where T : new()
    {
        string json;
        try
        {
            json = node.ToJsonString();
        }
        catch (InvalidOperationException e)
        {
            record = default;
            error = e.Message;
            return false;
        }

        return JsonRecord.TryDeserialize(json, out record, out error);
    }

    private static bool TryText(JsonValue value, [NotNullWhen(true)] out string? text)
    {
        try
        {
            return value.TryGetValue(out text);
        }
        catch (InvalidOperationException)
        {
            text = null;
            return false;
        }
    }

    /// <summary>The first key that appears twice in one object, as a path, or null.</summary>
    private static string? FindDuplicateKey(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var names = new HashSet<string>(StringComparer.Ordinal);
                foreach (var property in element.EnumerateObject())
                {
                    var here = $"{path}.{property.Name}";
                    if (!names.Add(property.Name))
                    {
                        return here;
                    }

                    if (FindDuplicateKey(property.Value, here) is { } inner)
                    {
                        return inner;
                    }
                }

                return null;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    if (FindDuplicateKey(item, $"{path}[{index++}]") is { } inner)
                    {
                        return inner;
                    }
                }

                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Removes <paramref name="section"/>.<paramref name="list"/> from the text and gives its entries. A missing
    /// section or list (or a null one) gives none; a section or list of another kind is a fault of the whole text.
    /// </summary>
    private static List<JsonNode?> TakeList(JsonObject root, string section, string list, out string? problem)
    {
        problem = null;
        if (!root.TryGetPropertyValue(section, out var sectionNode) || sectionNode == null)
        {
            return [];
        }

        if (sectionNode is not JsonObject sectionObject)
        {
            problem = $"{section} is {DescribeNode(sectionNode)}, not a record";
            return [];
        }

        if (!sectionObject.TryGetPropertyValue(list, out var listNode) || listNode == null)
        {
            return [];
        }

        if (listNode is not JsonArray array)
        {
            problem = $"{section}.{list} is {DescribeNode(listNode)}, not a list";
            return [];
        }

        var entries = new List<JsonNode?>(array.Count);
        while (array.Count > 0)
        {
            var entry = array[0];
            array.RemoveAt(0);
            entries.Add(entry);
        }

        return entries;
    }

    private static void ClampRecord(MainSaveData record, List<string> repairs)
    {
        const string SETTINGS = nameof(MainSaveData.SettingsSaveData);
        const string PLAYER = nameof(MainSaveData.PlayerSaveData);
        var settings = record.SettingsSaveData;
        settings.CaptureSpeedIndex = Clamp(settings.CaptureSpeedIndex, 0, SaveLimits.CaptureSpeedIndexMax, $"{SETTINGS}.{nameof(settings.CaptureSpeedIndex)}", repairs);

        var player = record.PlayerSaveData;
        var counter = SaveLimits.COUNTER_MAX;
        player.Money = Clamp(player.Money, 0, counter, $"{PLAYER}.{nameof(player.Money)}", repairs);
        player.Candies = Clamp(player.Candies, 0, counter, $"{PLAYER}.{nameof(player.Candies)}", repairs);
        player.Honey = Clamp(player.Honey, 0, counter, $"{PLAYER}.{nameof(player.Honey)}", repairs);
        player.BootsLevel = ClampEquipment(player.BootsLevel, $"{PLAYER}.{nameof(player.BootsLevel)}", repairs);
        player.BookLevel = Clamp(player.BookLevel, SaveLimits.BOOK_LEVEL_MIN, SaveLimits.EQUIPMENT_LEVEL_MAX, $"{PLAYER}.{nameof(player.BookLevel)}", repairs);
        player.GlassLevel = ClampEquipment(player.GlassLevel, $"{PLAYER}.{nameof(player.GlassLevel)}", repairs);
        player.NetLevel = ClampEquipment(player.NetLevel, $"{PLAYER}.{nameof(player.NetLevel)}", repairs);
        player.BadgeLevel = Clamp(player.BadgeLevel, 0, SaveLimits.BadgeLevelMax, $"{PLAYER}.{nameof(player.BadgeLevel)}", repairs);
        player.Wins = Clamp(player.Wins, 0, counter, $"{PLAYER}.{nameof(player.Wins)}", repairs);
        player.Rank = Clamp(player.Rank, SaveLimits.RANK_MIN, counter, $"{PLAYER}.{nameof(player.Rank)}", repairs);
        player.Day = Clamp(player.Day, SaveLimits.FIRST_DAY, SaveLimits.LAST_DAY, $"{PLAYER}.{nameof(player.Day)}", repairs);
        player.CaptureSession = Clamp(player.CaptureSession, 0, counter, $"{PLAYER}.{nameof(player.CaptureSession)}", repairs);

        // Any negative countdown asks for a fresh draw, so only the top is held.
        var registry = record.BugsManagerSaveData;
        registry.DontTouchThis = Clamp(registry.DontTouchThis, int.MinValue, SaveLimits.SHINY_WAIT_MAX, $"{REGISTRY}.{nameof(registry.DontTouchThis)}", repairs);

        // The ladder positions are held to the opponent lists by the tournament itself; here only the sign.
        const string TOURNAMENT = nameof(MainSaveData.TournamentManagerSaveData);
        var tournament = record.TournamentManagerSaveData;
        tournament.CurrentOpponentIndex = Clamp(tournament.CurrentOpponentIndex, 0, int.MaxValue, $"{TOURNAMENT}.{nameof(tournament.CurrentOpponentIndex)}", repairs);
        tournament.PostGameOpponentIndex = Clamp(tournament.PostGameOpponentIndex, 0, int.MaxValue, $"{TOURNAMENT}.{nameof(tournament.PostGameOpponentIndex)}", repairs);
    }

    private static void ClampBug(BugSaveData bug, string field, List<string> repairs)
    {
        bug.Level = Clamp(bug.Level, 1, SaveLimits.BugLevelMax, $"{field}.{nameof(bug.Level)}", repairs);
        var ivMax = SaveLimits.IVMax;
        bug.IVs.Strength = Clamp(bug.IVs.Strength, 0, ivMax, $"{field}.IVs.{nameof(bug.IVs.Strength)}", repairs);
        bug.IVs.Defense = Clamp(bug.IVs.Defense, 0, ivMax, $"{field}.IVs.{nameof(bug.IVs.Defense)}", repairs);
        bug.IVs.Energy = Clamp(bug.IVs.Energy, 0, ivMax, $"{field}.IVs.{nameof(bug.IVs.Energy)}", repairs);
        bug.CaughtDay = Clamp(bug.CaughtDay, 0, SaveLimits.LAST_DAY, $"{field}.{nameof(bug.CaughtDay)}", repairs);
        bug.CaughtSession = Clamp(bug.CaughtSession, 0, SaveLimits.COUNTER_MAX, $"{field}.{nameof(bug.CaughtSession)}", repairs);
    }

    private static int ClampEquipment(int value, string field, List<string> repairs) =>
        Clamp(value, SaveLimits.EQUIPMENT_LEVEL_MIN, SaveLimits.EQUIPMENT_LEVEL_MAX, field, repairs);

    private static int Clamp(int value, int min, int max, string field, List<string> repairs)
    {
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value)
        {
            repairs.Add(string.Format(CultureInfo.InvariantCulture, "{0} was {1}, outside {2} … {3}; it is now {4}", field, value, min, max, clamped));
        }

        return clamped;
    }

    private static string DescribeNode(JsonNode? node) => node == null ? "null" : $"a JSON {Describe(node.GetValueKind())}";

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "object",
        JsonValueKind.Array => "list",
        JsonValueKind.String => "text",
        JsonValueKind.Number => "number",
        JsonValueKind.True or JsonValueKind.False => "true/false",
        _ => "null",
    };
}

/// <summary>What <see cref="SaveTextReader.Read"/> made of a text.</summary>
public sealed class SaveReadResult
{
    private SaveReadResult(MainSaveData? record, string? damage, IReadOnlyList<string> repairs, int dropped)
    {
        Record = record;
        Damage = damage;
        Repairs = repairs;
        DroppedEntries = dropped;
    }

    /// <summary>The whole record, or null when the text is damaged.</summary>
    public MainSaveData? Record { get; }

    /// <summary>Why the text cannot be taken, or null.</summary>
    public string? Damage { get; }

    public bool IsDamaged => Record == null;

    /// <summary>One line per entry left out or value brought within its range.</summary>
    public IReadOnlyList<string> Repairs { get; }

    /// <summary>Bugs and species entries that were left out.</summary>
    public int DroppedEntries { get; }

    internal static SaveReadResult Damaged(string reason) => new(null, reason, [], 0);

    internal static SaveReadResult Read(MainSaveData record, IReadOnlyList<string> repairs, int dropped) => new(record, null, repairs, dropped);
}
