using Thimblecup.Engine.Core;

namespace Thimblecup.Persistence;

/// <summary>
/// What the player must be told about their progress, gathered in one place so that the store, the save
/// and the log can report and the main menu and the map can show without knowing of each other. A
/// "cannot be saved" notice lasts until a save succeeds; recovery notices (a damaged save set aside, a
/// backup or an older generation loaded, entries dropped) are shown once each.
/// </summary>
public static class StorageNotices
{
    private static readonly Queue<string> _recoveries = new();
    private static readonly object _gate = new();
    private static string? _cannotSave;

    /// <summary>Raised after any notice is posted, cleared or taken.</summary>
    public static event Action? Changed;

    /// <summary>The lasting notice, or null while saving works.</summary>
    public static string? CannotSave
    {
        get { lock (_gate) return _cannotSave; }
    }

    /// <summary>Whether a recovery notice waits to be shown.</summary>
    public static bool HasRecovery
    {
        get { lock (_gate) return _recoveries.Count > 0; }
    }

    /// <summary>Saving failed: the notice names the folder and the reason and stays until <see cref="ReportSaved"/>.</summary>
    public static void ReportCannotSave(string folder, string reason)
    {
        lock (_gate) _cannotSave = $"Progress cannot be saved: {folder}: {reason}";
        Changed?.Invoke();
    }

    /// <summary>A save reached the disk: the lasting notice goes.</summary>
    public static void ReportSaved()
    {
        bool had;
        lock (_gate)
        {
            had = _cannotSave != null;
            _cannotSave = null;
        }
        if (had) Changed?.Invoke();
    }

    /// <summary>Something was recovered at load; the text is shown once on the main menu.</summary>
    public static void ReportRecovery(string text)
    {
        lock (_gate) _recoveries.Enqueue(text);
        Changed?.Invoke();
    }

    /// <summary>The next recovery notice, removed so that it is shown only once; null when none waits.</summary>
    public static string? TakeRecovery()
    {
        string? text;
        lock (_gate) _recoveries.TryDequeue(out text);
        if (text != null) Changed?.Invoke();
        return text;
    }

    /// <summary>Forgets every notice (a fresh start in tests).</summary>
    [StaticStateReset]
    public static void Reset()
    {
        lock (_gate)
        {
            _recoveries.Clear();
            _cannotSave = null;
        }
    }
}
