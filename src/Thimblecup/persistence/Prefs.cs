using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Storage;

namespace Thimblecup.Persistence;

/// <summary>
/// The game's one preference store, which holds the save entries and the device options. Opened at
/// start-up in the data folder, or on first use from <see cref="Application.DataDir"/>.
/// </summary>
public static class Prefs
{
    private static PreferenceStore? _store;

    public static PreferenceStore Store => _store ?? Setup();

    public static bool IsSetUp => _store != null;

    /// <summary>Opens the store in <see cref="Application.DataDir"/>.</summary>
    public static PreferenceStore Setup() => Setup(Application.DataDir);

    public static PreferenceStore Setup(string dataDir)
    {
        if (string.IsNullOrEmpty(dataDir))
        {
            throw new InvalidOperationException("The preference store needs a data folder; set Application.DataDir first");
        }

        var store = new PreferenceStore(dataDir);
        _store = store;

        // The player hears of what the store recovered and of whether their progress reaches the disk.
        foreach (var recovery in store.Recoveries)
        {
            StorageNotices.ReportRecovery(recovery);
        }

        if (store.WriteProblem is { } problem)
        {
            StorageNotices.ReportCannotSave(store.Folder, problem);
        }

        store.WriteFailed += reason => StorageNotices.ReportCannotSave(store.Folder, reason);
        store.Written += StorageNotices.ReportSaved;
        return store;
    }

    /// <summary>Forgets the store; changes not yet flushed are dropped, as a crash would drop them.</summary>
    [StaticStateReset]
    internal static void Reset() => _store = null;
}
