using System.Globalization;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Storage;
using Thimblecup.Frame;

namespace Thimblecup.Persistence;

/// <summary>
/// The save: one <see cref="MainSaveData"/> in memory, stored as compact JSON in the preference store
/// under a key shaped like a file path, with a backup entry written at the start of each new day. The
/// in-memory record is only the hand-over between the managers and the store: it is rebuilt from the
/// managers at each save and read by their LoadSave at each load.
/// </summary>
public sealed class SaveManager : SingletonMultiScene<SaveManager>
{
    public const string SAVE_VERSION = "Release1";

    /// <summary>A main entry that cannot be read is kept under its key plus this and a timestamp.</summary>
    public const string DAMAGED_KEY_SUFFIX = ".damaged-";

    private const string MAIN_SAVE_FILE = "_mainsavedata.json";
    private const string BACKUP_SAVE_FILE = "_backupsavedata.json";

    private static MainSaveData _mainSaveData = new();
    private static bool _isSaveLoaded;
    private static DefaultSave? _contentDefaultSave;

    public static string MainSavePath => SaveFolder + "/" + SAVE_VERSION + MAIN_SAVE_FILE;

    public static string BackupSavePath => SaveFolder + "/" + SAVE_VERSION + BACKUP_SAVE_FILE;

    /// <summary>A copy of the in-memory record.</summary>
    public static MainSaveData MainSaveData => Copy(_mainSaveData);

    public static bool IsSaveLoaded => _isSaveLoaded;

    private static string SaveFolder => Application.DataDir.TrimEnd('/', '\\');

    /// <summary>The starting record of a new game, the authored one from content.</summary>
    private static DefaultSave DefaultRecord =>
        _contentDefaultSave ??= DefaultSave.Load(new ContentResources(ContentResources.FindContentRoot()));

    /// <summary>Fills the in-memory record from the store, writing the default record first when there is none.</summary>
    public static void LoadMainSave()
    {
        if (!FileWebGL.Exists(MainSavePath))
        {
            CopyDefaultSave();
        }

        var text = FileWebGL.ReadAllText(MainSavePath);
        _mainSaveData = JsonRecord.TryDeserialize<MainSaveData>(text, out var record, out var error) ? record : Recover(text, error);
        _isSaveLoaded = true;
    }

    /// <summary>Writes the default record under the main key; the in-memory record is left alone.</summary>
    public static void CopyDefaultSave() => FileWebGL.WriteAllText(MainSavePath, JsonRecord.Serialize(DefaultRecord.SaveData));

    /// <summary>Rebuilds the in-memory record from the managers, section by section.</summary>
    public static void BuildMainSaveFile()
    {
        // Initialiser order is evaluation order: the sections are collected in save order.
        _mainSaveData = new MainSaveData
        {
            Version = SAVE_VERSION,
            SettingsSaveData = SettingsData.PrepareSaveData(),
            PlayerSaveData = PlayerData.PrepareSaveData(),
            BugsManagerSaveData = Bugs.BugsManager.PrepareSaveData(),
            CollectionManagerSaveData = Bugs.CollectionManager.PrepareSaveData(),
            TournamentManagerSaveData = World.Tournament.TournamentManager.PrepareSaveData(),
            TutorialManagerSaveData = World.Tutorial.TutorialManager.PrepareSaveData(),
        };
    }

    /// <summary>Rebuilds the record and stores it, under the backup key too when <paramref name="shouldBackup"/>.</summary>
    public static void SaveMain(bool shouldBackup)
    {
        BuildMainSaveFile();
        var text = JsonRecord.Serialize(_mainSaveData);
        FileWebGL.WriteAllText(MainSavePath, text);
        if (shouldBackup)
        {
            FileWebGL.WriteAllText(BackupSavePath, text);
        }
    }

    /// <summary>
    /// Starts the game over: the whole store is erased (save entries and device options alike), so the
    /// next start copies the default record. The caller quits right after.
    /// </summary>
    public static void ResetMainSave()
    {
        CopyDefaultSave();
        Prefs.Store.DeleteAll();
        Prefs.Store.Flush();
        LoadSequence.LoadSections();
    }

    /// <summary>
    /// The main entry does not parse: keep its text under a key of its own, then fall back to the
    /// backup, or to the default record when the backup is missing or damaged too. The main entry is
    /// rewritten with what was loaded, so the damage is dealt with once.
    /// </summary>
    private static MainSaveData Recover(string damagedText, string error)
    {
        var keptUnder = KeepDamaged(MainSavePath, damagedText);
        var backupProblem = "there is none";
        if (FileWebGL.Exists(BackupSavePath))
        {
            var backupText = FileWebGL.ReadAllText(BackupSavePath);
            if (JsonRecord.TryDeserialize<MainSaveData>(backupText, out var backup, out var backupError))
            {
                Log.Warning($"The save {MainSavePath} cannot be read ({error}); loaded the backup instead. The damaged text is kept under {keptUnder}.");
                FileWebGL.WriteAllText(MainSavePath, backupText);
                return backup;
            }

            backupProblem = $"it cannot be read either ({backupError}) and is kept under {KeepDamaged(BackupSavePath, backupText)}";
        }

        Log.Error($"The save {MainSavePath} cannot be read ({error}) and no backup can replace it ({backupProblem}); starting from the default record. The damaged text is kept under {keptUnder}.");
        CopyDefaultSave();
        return Copy(DefaultRecord.SaveData);
    }

    private static string KeepDamaged(string key, string text)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = key + DAMAGED_KEY_SUFFIX + stamp;
        for (var n = 2; FileWebGL.Exists(target); n++)
        {
            target = $"{key}{DAMAGED_KEY_SUFFIX}{stamp}-{n}";
        }

        FileWebGL.WriteAllText(target, text);
        return target;
    }

    private static MainSaveData Copy(MainSaveData record) => JsonRecord.Deserialize<MainSaveData>(JsonRecord.Serialize(record));

    [StaticStateReset]
    internal static void Reset()
    {
        _mainSaveData = new MainSaveData();
        _isSaveLoaded = false;
        _contentDefaultSave = null;
    }
}
