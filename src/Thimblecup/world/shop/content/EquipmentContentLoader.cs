/*
 * Turns the JSON files of the equipment folder into one checked EquipmentContent. Load runs both
 * readers on a private instance whose problem list they share, and throws only after both have
 * finished, so one failed start reports the faults of all the files. Each piece passes through
 * TryRead, the type and duplicate checks and then Read, which gives null if it added a fault. What
 * the readers return may therefore be partial until the problem list has been checked.
 */
using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Storage;
using Thimblecup.Persistence;

namespace Thimblecup.World.Shop.Content;

/// <summary>Reads the equipment files and the consumables' prices, and checks every text and price the shop will show.</summary>
internal sealed class EquipmentContentLoader
{
    private const string WHOLE_FILE = "(file)";
    private const string CONSUMABLES_RECORD = "consumables";

    private readonly ContentResources _content;
    private readonly ContentProblems _problems = new();

    private EquipmentContentLoader(ContentResources content) => _content = content;

    public static EquipmentContent Load(ContentResources content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var loader = new EquipmentContentLoader(content);
        var equipments = loader.LoadEquipments();
        var consumables = loader.LoadConsumables();
        // Must stay ahead of the return: until it passes, pieces may be absent from the list and
        // the consumables may hold zeros.
        loader._problems.ThrowIfAny(content.RootDir);
        return new EquipmentContent(equipments, consumables);
    }

    /// <summary>
    /// On failure adds a problem and hands back a blank record, not null, so a caller can still
    /// return it.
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

        record = read;
        return true;
    }

    private List<EquipmentDataObject> LoadEquipments()
    {
        // A null Equipment marks a type whose file was found but faulty, which keeps the second
        // pass from also reporting it as undescribed.
        var found = new Dictionary<EPlayerEquipment, (EquipmentDataObject? Equipment, string File)>();
        foreach (var file in _content.List(EquipmentContent.FOLDER, "*.json"))
        {
            // The consumables file lies in the same folder but has another shape; LoadConsumables
            // reads it.
            if (file == EquipmentContent.CONSUMABLES_FILE || !TryRead<EquipmentRecord>(file, out var record))
            {
                continue;
            }

            var name = record.Type.Length > 0 ? $"equipment \"{record.Type}\"" : "equipment";
            // A file whose type does not parse never enters the dictionary, so the piece it was
            // meant for is also reported below as having no file.
            if (!ContentEnums.TryParse<EPlayerEquipment>(record.Type, _problems, file, name, nameof(record.Type), out var type))
            {
                continue;
            }

            // The first file listed for a type is kept; a later one is reported and its other
            // fields go unchecked.
            if (found.TryGetValue(type, out var earlier))
            {
                _problems.Add(file, name, nameof(record.Type), $"is also described in {earlier.File}");
                continue;
            }

            found[type] = (Read(record, type, file, name), file);
        }

        var ordered = new List<EquipmentDataObject>();
        // Walking the enum instead of the files gives enum order whatever the listing order, and
        // reveals a type that has no file.
        foreach (var type in Enum.GetValues<EPlayerEquipment>())
        {
            if (!found.TryGetValue(type, out var entry))
            {
                _problems.Add($"{EquipmentContent.FOLDER}/{type.ToString().ToLowerInvariant()}.json", $"equipment \"{type}\"", "-", "no equipment file describes it");
            }
            else if (entry.Equipment != null)
            {
                ordered.Add(entry.Equipment);
            }
        }

        return ordered;
    }

    private EquipmentDataObject? Read(EquipmentRecord record, EPlayerEquipment type, string file, string name)
    {
        // The list also holds faults of earlier files, so only a rise in its count shows that this
        // one is faulty.
        var problemsBefore = _problems.Lines.Count;
        RequireText(record.Name, nameof(record.Name));
        RequireText(record.Description, nameof(record.Description));
        RequireText(record.MaxLevelDescription, nameof(record.MaxLevelDescription));

        var costs = record.LevelUpCosts;
        if (costs.Count == 0)
        {
            _problems.Add(file, name, nameof(record.LevelUpCosts), "needs at least one price, or nothing is ever on sale");
        }

        for (var i = 0; i < costs.Count; i++)
        {
            var field = $"{nameof(record.LevelUpCosts)}[{i}]";
            // Prices 100, 100 fail at entry 1, because the rise must be strict. With 100, 0, 50
            // only entry 1 is reported, since 50 is above the 0 before it.
            if (costs[i] <= 0)
            {
                _problems.Add(file, name, field, $"must be above 0 (found {costs[i]})");
            }
            else if (i > 0 && costs[i] <= costs[i - 1])
            {
                _problems.Add(file, name, field, $"must rise above the price before it, {costs[i - 1]} (found {costs[i]})");
            }
        }

        // The next level's text must exist on every level below the maximum, and the equipped view shows the top one.
        var maxLevel = costs.Count + 1;
        var texts = record.LevelUpDescriptions;
        // Three prices make maxLevel 4. At level 3 the shop reads text index 3, the fourth, so
        // with only three texts that offer would be blank.
        if (texts.Count != maxLevel)
        {
            _problems.Add(file, name, nameof(record.LevelUpDescriptions), $"needs one text per level, {maxLevel} (found {texts.Count})");
        }

        for (var i = 0; i < texts.Count; i++)
        {
            RequireText(texts[i], $"{nameof(record.LevelUpDescriptions)}[{i}]");
        }

        // Trimming happens only when no fault was added, so a null text never reaches Trim.
        return _problems.Lines.Count > problemsBefore
            ? null
            : new EquipmentDataObject(type, record.Name.Trim(), record.Description.Trim(), texts.Select(t => t.Trim()), record.MaxLevelDescription.Trim(), costs, record.RequiresBadge);

        void RequireText(string? text, string field)
        {
            if (string.IsNullOrWhiteSpace(text))
            {
                _problems.Add(file, name, field, "is missing");
            }
        }
    }

    private ConsumablesRecord LoadConsumables()
    {
        const string FILE = EquipmentContent.CONSUMABLES_FILE;
        if (!TryRead<ConsumablesRecord>(FILE, out var record))
        {
            // Leaves before the checks below, so a missing or unreadable file gives one problem
            // and not four more about zeros.
            return record;
        }

        RequirePositive(record.CandyPackCount, nameof(record.CandyPackCount));
        RequirePositive(record.CandyPackCost, nameof(record.CandyPackCost));
        RequirePositive(record.HoneyCount, nameof(record.HoneyCount));
        RequirePositive(record.HoneyCost, nameof(record.HoneyCost));
        return record;

        void RequirePositive(int value, string field)
        {
            if (value <= 0)
            {
                _problems.Add(FILE, CONSUMABLES_RECORD, field, $"must be above 0 (found {value})");
            }
        }
    }
}
