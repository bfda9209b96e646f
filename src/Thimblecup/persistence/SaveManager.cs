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
    private static string? _blockedReason;
    private static DefaultSave? _contentDefaultSave;

    public static string MainSavePath => SaveFolder + "/" + SAVE_VERSION + MAIN_SAVE_FILE;

    public static string BackupSavePath => SaveFolder + "/" + SAVE_VERSION + BACKUP_SAVE_FILE;

    /// <summary>A copy of the in-memory record.</summary>
    public static MainSaveData MainSaveData => Copy(_mainSaveData);

    /// <summary>
    /// The in-memory record itself, for the managers' loaders: each reads its own section and copies what it keeps,
    /// so the load needs no copy of the whole record per section.
    /// </summary>
    internal static MainSaveData LoadedRecord => _mainSaveData;

    public static bool IsSaveLoaded => _isSaveLoaded;

    private static string SaveFolder => Application.DataDir.TrimEnd('/', '\\');

    /// <summary>The starting record of a new game, the authored one from content.</summary>
    private static DefaultSave DefaultRecord =>
        _contentDefaultSave ??= DefaultSave.Load(new ContentResources(ContentResources.FindContentRoot()));

    /// <summary>
    /// Fills the in-memory record from the store. The text is read and checked whole before anything takes it
    /// (<see cref="SaveTextReader"/>). A missing main entry is looked for under a moved data folder's key, then
    /// taken from the backup, and only then written from the default record; a damaged one is kept aside and
    /// replaced by the backup or the default record. The player is told of every such recovery.
    /// </summary>
    public static void LoadMainSave()
    {
        _blockedReason = null;
        AdoptMovedEntry(MainSavePath);
        AdoptMovedEntry(BackupSavePath);
        if (!FileWebGL.Exists(MainSavePath) && !TakeBackupForMissingMain())
        {
            CopyDefaultSave();
        }

        var text = FileWebGL.ReadAllText(MainSavePath);
        var result = SaveTextReader.Read(text);
        _mainSaveData = result.Record is { } record ? Accept(MainSavePath, text, record, result) : Recover(text, result.Damage!);
        _isSaveLoaded = true;
    }

    /// <summary>Whether saving is refused because the stored record did not load into the managers.</summary>
    public static bool IsSavingBlocked => _blockedReason != null;

    /// <summary>
    /// The managers could not take the loaded record: from now on until the next load nothing is saved, so the
    /// stored record is never replaced by a half-loaded game. The player is told that progress cannot be saved.
    /// </summary>
    public static void BlockSaving(string reason)
    {
        _blockedReason = reason;
        Log.Error($"The save {MainSavePath} did not load into the game ({reason}); nothing will be saved over it in this run.");
        StorageNotices.ReportCannotSave(SaveFolder, "the save did not load, so it is left untouched");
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
        if (_blockedReason != null)
        {
            Log.Error($"Not saving: the save did not load ({_blockedReason}); the stored record is left as it is.");
            return;
        }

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
    /// The main entry cannot be taken: keep its text under a key of its own, then fall back to the backup, or
    /// to the default record when the backup is missing or damaged too. The main entry is rewritten with what
    /// was loaded, so the damage is dealt with once.
    /// </summary>
    private static MainSaveData Recover(string damagedText, string error)
    {
        var keptUnder = KeepDamaged(MainSavePath, damagedText);
        var backupProblem = "there is none";
        if (FileWebGL.Exists(BackupSavePath))
        {
            var backupText = FileWebGL.ReadAllText(BackupSavePath);
            var backup = SaveTextReader.Read(backupText);
            if (backup.Record is { } record)
            {
                Log.Warning($"The save {MainSavePath} cannot be read ({error}); loaded the backup instead. The damaged text is kept under {keptUnder}.");
                FileWebGL.WriteAllText(MainSavePath, backupText);
                StorageNotices.ReportRecovery(
                    $"Your save was damaged; the backup from day {record.PlayerSaveData.Day} was loaded. The damaged copy is kept.");
                return Accept(BackupSavePath, backupText, record, backup);
            }

            backupProblem = $"it cannot be read either ({backup.Damage}) and is kept under {KeepDamaged(BackupSavePath, backupText)}";
        }

        Log.Error($"The save {MainSavePath} cannot be read ({error}) and no backup can replace it ({backupProblem}); starting from the default record. The damaged text is kept under {keptUnder}.");
        StorageNotices.ReportRecovery("Your save was damaged and no backup could replace it; a new game was started. The damaged copy is kept.");
        CopyDefaultSave();
        return Copy(DefaultRecord.SaveData);
    }

    /// <summary>
    /// The main entry is missing but the backup is there: load the backup rather than start a new game. False
    /// when there is no backup or it cannot be read (then it is kept aside, since the next new day replaces it).
    /// </summary>
    private static bool TakeBackupForMissingMain()
    {
        if (!FileWebGL.Exists(BackupSavePath))
        {
            return false;
        }

        var backupText = FileWebGL.ReadAllText(BackupSavePath);
        var backup = SaveTextReader.Read(backupText);
        if (backup.Record is not { } record)
        {
            var keptUnder = KeepDamaged(BackupSavePath, backupText);
            Log.Error($"The save {MainSavePath} is missing and its backup cannot be read ({backup.Damage}); starting from the default record. The backup is kept under {keptUnder}.");
            StorageNotices.ReportRecovery("Your save was missing and its backup was damaged; a new game was started. The damaged backup is kept.");
            return false;
        }

        Log.Warning($"The save {MainSavePath} is missing; loaded the backup {BackupSavePath} instead.");
        FileWebGL.WriteAllText(MainSavePath, backupText);
        StorageNotices.ReportRecovery($"Your save was missing; the backup from day {record.PlayerSaveData.Day} was loaded.");
        return true;
    }

    /// <summary>
    /// The data folder's path is part of the keys, so a moved or copied folder leaves the entry under its old
    /// key. When the current key is absent and exactly one other key names the same entry, its text is copied
    /// under the current key; the old entry is kept.
    /// </summary>
    private static void AdoptMovedEntry(string key)
    {
        if (FileWebGL.Exists(key))
        {
            return;
        }

        var ending = key[key.LastIndexOf('/')..];
        var others = Prefs.Store.Keys.Where(k => k != key && k.EndsWith(ending, StringComparison.Ordinal)).ToList();
        if (others.Count > 1)
        {
            Log.Warning($"The save entry {key} is missing and {others.Count} entries of other data folders end like it ({string.Join(", ", others)}); none is taken.");
        }

        if (others.Count != 1)
        {
            return;
        }

        FileWebGL.WriteAllText(key, FileWebGL.ReadAllText(others[0]));
        Log.Warning($"The save entry {key} is missing but {others[0]} holds one (the data folder was moved or copied); it is copied under the current key and the old entry is kept.");
    }

    /// <summary>A record that was read: every repair goes to the log; entries left out keep the original text aside and tell the player.</summary>
    private static MainSaveData Accept(string key, string text, MainSaveData record, SaveReadResult result)
    {
        foreach (var repair in result.Repairs)
        {
            Log.Warning($"The save {key}: {repair}");
        }

        if (result.DroppedEntries > 0)
        {
            var keptUnder = KeepDamaged(key, text);
            var entries = result.DroppedEntries == 1 ? "1 damaged entry" : $"{result.DroppedEntries} damaged entries";
            Log.Warning($"The save {key} had {entries}, left out; everything else was loaded. The original text is kept under {keptUnder}.");
            StorageNotices.ReportRecovery($"Your save had {entries}; they were left out and everything else was loaded. The original copy is kept.");
        }

        return record;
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
        _blockedReason = null;
        _contentDefaultSave = null;
    }
}
