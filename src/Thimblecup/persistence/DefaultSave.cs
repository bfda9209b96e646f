using Thimblecup.Bugs.Content;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Storage;

namespace Thimblecup.Persistence;

/// <summary>The authored starting record of a new game.</summary>
public sealed class DefaultSave
{
    /// <summary>The content name of the authored record.</summary>
    public const string RESOURCE_NAME = "save/default-save.json";

    private readonly MainSaveData _saveData;

    public DefaultSave(MainSaveData saveData)
    {
        ArgumentNullException.ThrowIfNull(saveData);
        _saveData = saveData;
    }

    public MainSaveData SaveData => _saveData;

    /// <summary>Reads and checks the authored record; a bad file stops start-up with a message naming the field.</summary>
    public static DefaultSave Load(ContentResources content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var path = content.FullPath(RESOURCE_NAME);
        if (!JsonRecord.TryDeserialize<MainSaveData>(content.ReadText(RESOURCE_NAME), out var record, out var error))
        {
            throw new InvalidDataException($"{path}: the default save record cannot be read: {error}");
        }

        var empty = new ContentProblems();
        if (ContentNulls.Report(record, RESOURCE_NAME, "default save", empty))
        {
            empty.ThrowIfAny(content.RootDir);
        }

        Check(path, record);
        return new DefaultSave(record);
    }

    private static void Check(string path, MainSaveData record)
    {
        var player = record.PlayerSaveData;

        // Rarity odds are indexed by book level minus one.
        Require(path, player.BookLevel >= 1, "PlayerSaveData.BookLevel", "1 or more", player.BookLevel);
        Require(path, player.Day >= 1, "PlayerSaveData.Day", "1 or more", player.Day);

        // Ranks only ever go down; whether the start is above every opponent's rank is checked with the opponents.
        Require(path, player.Rank >= 1, "PlayerSaveData.Rank", "1 or more", player.Rank);

        // Zero would make the very first bug shiny; a negative value asks for a fresh draw on first load.
        Require(path, record.BugsManagerSaveData.DontTouchThis < 0, "BugsManagerSaveData.DontTouchThis", "negative", record.BugsManagerSaveData.DontTouchThis);
        Require(path, player.Money >= 0, "PlayerSaveData.Money", "0 or more", player.Money);
    }

    private static void Require(string path, bool holds, string field, string expected, int found)
    {
        if (!holds)
        {
            throw new InvalidDataException($"{path}: MainSaveData.{field} must be {expected} (found {found})");
        }
    }
}
