using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Engine.Storage;

/// <summary>
/// The player's preferences: ints and strings by key, kept in <c>&lt;data dir&gt;/prefs.json</c> as one JSON
/// object in the order the keys were first set. Changes stay in memory until <see cref="Flush"/>, which
/// replaces the file atomically and keeps the file it replaces as <c>prefs.json.prev</c>. Nothing the file
/// holds is thrown away: an entry that cannot be read is left out with a warning and the file is copied
/// aside byte for byte (<c>prefs.json.bad</c>); a file that cannot be read at all is moved aside and the
/// previous generation loaded in its place, or, failing that, whatever entries could be read before the
/// damage, and only then an empty store. What was recovered is listed in <see cref="Recoveries"/>.
/// Writing problems never stop the game: they are logged, kept in <see cref="WriteProblem"/> and raised
/// as <see cref="WriteFailed"/>, and the changes stay pending for the next flush.
/// </summary>
public sealed class PreferenceStore
{
    public const string FILE_NAME = "prefs.json";
    public const string DAMAGED_SUFFIX = ".bad";
    public const string PREVIOUS_SUFFIX = ".prev";

    private static readonly JsonWriterOptions _writerOptions = new()
    {
        Indented = true,
        // The file is never shown in a browser; keep accented and CJK text readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly object _gate = new();
    private readonly OrderedDictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly List<string> _recoveries = new();
    private bool _dirty;

    // False while prefs.json holds damage that must not become the previous generation.
    private bool _keepPrevious = true;

    /// <summary>Opens the store in <paramref name="dataDir"/> and loads what is there (the folder need not exist yet).</summary>
    public PreferenceStore(string dataDir)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        FilePath = Path.Combine(Path.GetFullPath(dataDir), FILE_NAME);
        Load();
    }

    public string FilePath { get; }

    /// <summary>Where the previous generation of the file is kept.</summary>
    public string PreviousPath => FilePath + PREVIOUS_SUFFIX;

    /// <summary>The folder that holds the file.</summary>
    public string Folder => Path.GetDirectoryName(FilePath)!;

    /// <summary>
    /// What the opening recovered, as short sentences for the player (a damaged file set aside, the previous
    /// generation loaded, entries left out); empty when the file read cleanly.
    /// </summary>
    public IReadOnlyList<string> Recoveries => _recoveries;

    /// <summary>Why the last write failed, or why the folder refused a test file when the store was opened; null while writing works.</summary>
    public string? WriteProblem { get; private set; }

    /// <summary>Raised with the reason each time a write fails.</summary>
    public event Action<string>? WriteFailed;

    /// <summary>Raised after each write that reached the disk.</summary>
    public event Action? Written;

    /// <summary>A snapshot of the keys in insertion order; the store may be changed while it is walked.</summary>
    public IEnumerable<string> Keys
    {
        get
        {
            lock (_gate)
            {
                return _values.Keys.ToArray();
            }
        }
    }

    /// <summary>
    /// The platform's folder for the game's data: <c>$XDG_DATA_HOME/thimblecup</c> (or
    /// <c>~/.local/share/thimblecup</c>) on Linux, <c>%APPDATA%/Thimblecup</c> on Windows and
    /// <c>~/Library/Application Support/Thimblecup</c> on macOS.
    /// </summary>
    public static string DefaultDataDir()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Thimblecup");
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", "Thimblecup");
        }

        return UnixDataDir(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    internal static string UnixDataDir(string? xdgDataHome, string home)
    {
        // The XDG rules say a relative value is invalid and must be ignored.
        return !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, "thimblecup")
            : Path.Combine(home, ".local", "share", "thimblecup");
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> if there is none or it is a string.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out var value) && value is int i ? i : defaultValue;
        }
    }

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> if there is none or it is an int.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out var value) && value is string s ? s : defaultValue;
        }
    }

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _dirty |= _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>
    /// Writes the file if anything changed since the last flush, or if the last write (or the start-up check)
    /// failed. A failed write is logged as an error,
    /// raised as <see cref="WriteFailed"/> and kept pending, so the next flush tries again and the game goes on.
    /// </summary>
    public void Flush()
    {
        string? failure = null;
        var wrote = false;
        lock (_gate)
        {
            // While writing is known not to work, every flush tries again, so the problem clears as soon as it is gone.
            if (!_dirty && WriteProblem == null)
            {
                return;
            }

            try
            {
                var previousProblem = AtomicFile.WriteAllBytes(FilePath, ToJson(), _keepPrevious ? PreviousPath : null);
                if (previousProblem != null)
                {
                    Log.Warning($"The previous preferences could not be kept as {PreviousPath}: {previousProblem}");
                }

                _dirty = false;
                _keepPrevious = true;
                WriteProblem = null;
                wrote = true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
            {
                failure = DescribeWriteFault(e);
                WriteProblem = failure;
                Log.Error($"Could not save preferences to {FilePath}: {failure} ({e.Message})");
            }
        }

        // Outside the lock: a listener may read the store.
        if (wrote)
        {
            Written?.Invoke();
        }
        else if (failure != null)
        {
            WriteFailed?.Invoke(failure);
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(value))
            {
                return;
            }

            // Replacing a value keeps the key where it was first set.
            _values[key] = value;
            _dirty = true;
        }
    }

    private byte[] ToJson()
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, _writerOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values)
            {
                if (value is int i)
                {
                    writer.WriteNumber(key, i);
                }
                else
                {
                    writer.WriteString(key, (string)value);
                }
            }

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private void Load()
    {
        try
        {
            AtomicFile.RemoveLeftovers(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Could not look for leftover temporary files beside {FilePath}: {e.Message}");
        }

        CheckWritable();
        if (!File.Exists(FilePath))
        {
            return;
        }

        var main = ReadFile(FilePath);
        if (main.Problem == null)
        {
            Take(main);
            if (main.Dropped.Count > 0)
            {
                // The file stays in use, so the original is copied aside, not moved; it must not become the previous generation either.
                var kept = CopyAside();
                _keepPrevious = false;
                Log.Warning($"Preferences file {FilePath}: {main.Dropped.Count} entries could not be read and were left out, {main.Values.Count} kept{KeptAs(kept)}.");
                _recoveries.Add($"Some of your saved settings could not be read and were left out ({string.Join(", ", main.Dropped.Select(d => d.Key))}); everything else was kept.{KeptSentence(kept)}");
            }

            return;
        }

        var aside = SetAside(main.Problem);

        // A damaged file that could not be moved must not replace the good previous generation at the next write.
        _keepPrevious = aside != null;
        var previous = File.Exists(PreviousPath) ? ReadFile(PreviousPath) : null;
        if (previous is { Problem: null })
        {
            Take(previous);
            Log.Warning($"Preferences file {FilePath} could not be read ({main.Problem}); loaded the previous generation {PreviousPath} with {previous.Values.Count} entries instead.");
            _recoveries.Add($"Your saved game file was damaged; the copy from the save before was loaded.{KeptSentence(aside)}");
        }
        else if (main.Values.Count > 0)
        {
            Take(main);
            Log.Warning($"Preferences file {FilePath} could not be read to the end ({main.Problem}); kept the {main.Values.Count} entries before the damage{(previous == null ? "" : $" (the previous generation {PreviousPath} could not be read either: {previous.Problem})")}.");
            _recoveries.Add($"Your saved game file was damaged; what could be read of it was kept.{KeptSentence(aside)}");
        }
        else
        {
            Log.Warning($"Preferences file {FilePath} {(aside == null ? "is ignored" : $"was set aside as {aside}")} because {main.Problem}; {(previous == null ? "there is no previous generation" : $"the previous generation could not be read either ({previous.Problem})")}; starting with empty preferences.");
            if (aside != null)
            {
                _recoveries.Add($"Your saved game file was damaged and nothing in it could be read, so a new game begins.{KeptSentence(aside)}");
            }

            return;
        }

        // What was recovered goes back on disk at once, so a quit before the next save cannot lose it again.
        _dirty = true;
        Flush();
    }

    private void Take(ReadResult result)
    {
        foreach (var (key, value) in result.Values)
        {
            _values[key] = value;
        }

        foreach (var (key, reason) in result.Dropped)
        {
            Log.Warning($"Preferences file {result.Path}: entry \"{key}\" left out because {reason}");
        }
    }

    /// <summary>Tries a test file in the folder (making the folder if needed), so a store that cannot be saved says so from the start.</summary>
    private void CheckWritable()
    {
        if (Directory.Exists(FilePath))
        {
            WriteProblem = $"{FILE_NAME} is a folder";
            Log.Error($"Could not save preferences to {FilePath}: {WriteProblem}");
            return;
        }

        var probe = Path.Combine(Folder, $"{FILE_NAME}.check{AtomicFile.TEMP_SUFFIX}");
        try
        {
            Directory.CreateDirectory(Folder);
            // One byte, so a full disk shows as well as a folder that refuses new files.
            using var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            stream.WriteByte((byte)'\n');
            stream.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            WriteProblem = DescribeWriteFault(e);
            Log.Error($"Could not save preferences to {FilePath}: {WriteProblem} ({e.Message})");
        }
    }

    /// <summary>Why a write failed, in words a player can act on; the log line beside it keeps the system's own message.</summary>
    private string DescribeWriteFault(Exception e)
    {
        const int ENOSPC = 28;
        const int ERROR_DISK_FULL = 112;
        if (Directory.Exists(FilePath))
        {
            return $"{FILE_NAME} is a folder";
        }

        if (e is PathTooLongException)
        {
            return "the path is too long";
        }

        if (!Directory.Exists(Folder))
        {
            return "the folder cannot be made";
        }

        if (e is UnauthorizedAccessException)
        {
            return "there is no permission to write in the folder";
        }

        return e is IOException && (e.HResult == ENOSPC || (e.HResult & 0xFFFF) == ERROR_DISK_FULL) ? "the disk is full" : e.Message;
    }

    private sealed record ReadResult(string Path, OrderedDictionary<string, object> Values, List<(string Key, string Reason)> Dropped, string? Problem);

    private static ReadResult ReadFile(string path)
    {
        var values = new OrderedDictionary<string, object>(StringComparer.Ordinal);
        var dropped = new List<(string, string)>();
        try
        {
            var bytes = File.ReadAllBytes(path);
            return new ReadResult(path, values, dropped, Parse(bytes, values, dropped));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ReadResult(path, values, dropped, $"it cannot be read ({e.Message})");
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> from the file's bytes, entry by entry: a value that is neither an int nor
    /// a string goes to <paramref name="dropped"/> and the rest still loads. Returns what makes the file as a
    /// whole unreadable (not JSON, not an object, cut short), or null; entries read before such damage stay in
    /// <paramref name="into"/>.
    /// </summary>
    private static string? Parse(byte[] bytes, OrderedDictionary<string, object> into, List<(string Key, string Reason)> dropped)
    {
        ReadOnlySpan<byte> json = bytes;
        if (json.StartsWith(Encoding.UTF8.Preamble))
        {
            json = json[Encoding.UTF8.Preamble.Length..];
        }

        var reader = new Utf8JsonReader(json);
        try
        {
            if (!reader.Read())
            {
                return "it is empty";
            }

            if (reader.TokenType != JsonTokenType.StartObject)
            {
                return $"it holds a JSON {Describe(reader.TokenType)}, not an object";
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = ReadText(ref reader);
                reader.Read();
                var problem = reader.TokenType switch
                {
                    JsonTokenType.Number => reader.TryGetInt32(out var i) ? Keep(i) : "its number is not a whole number from -2147483648 to 2147483647",
                    JsonTokenType.String => ReadText(ref reader) is { } text ? Keep(text) : "its text is damaged",
                    _ => $"it holds a JSON {Describe(reader.TokenType)}, neither an int nor a string",
                };

                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    reader.Skip();
                }

                if (problem != null || key == null)
                {
                    dropped.Add((key ?? "(a name with damaged text)", problem ?? "its name is damaged"));
                    if (key != null)
                    {
                        // A later entry of the same name that cannot be read leaves out the earlier one too.
                        into.Remove(key);
                    }
                }

                string? Keep(object value)
                {
                    if (key != null)
                    {
                        into[key] = value;
                    }

                    return null;
                }
            }

            // Anything after the closing brace makes the reader throw.
            while (reader.Read())
            {
            }

            return null;
        }
        catch (JsonException e)
        {
            return into.Count == 0 && dropped.Count == 0 ? $"it is not valid JSON ({e.Message})" : $"it breaks off or is damaged after {into.Count + dropped.Count} entries ({e.Message})";
        }
    }

    /// <summary>The text of the current name or string token; null when its bytes are not valid UTF-8.</summary>
    private static string? ReadText(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "object",
        JsonTokenType.StartArray => "array",
        JsonTokenType.True or JsonTokenType.False => "boolean",
        _ => token.ToString().ToLowerInvariant(),
    };

    /// <summary>A free name for a damaged file: prefs.json.bad, then .bad.1, .bad.2 ...</summary>
    private string FreeDamagedName()
    {
        var target = FilePath + DAMAGED_SUFFIX;
        for (var n = 1; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{FilePath}{DAMAGED_SUFFIX}.{n}";
        }

        return target;
    }

    /// <summary>Moves the unreadable file aside; its new name, or null when it could not be moved.</summary>
    private string? SetAside(string reason)
    {
        var target = FreeDamagedName();
        try
        {
            File.Move(FilePath, target);
            Log.Warning($"Preferences file {FilePath} was set aside as {target} because {reason}.");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file {FilePath} cannot be read because {reason}, and could not be set aside: {e.Message}");
            return null;
        }
    }

    /// <summary>Copies the file aside byte for byte; the copy's name, or null when it could not be made.</summary>
    private string? CopyAside()
    {
        var target = FreeDamagedName();
        try
        {
            File.Copy(FilePath, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file {FilePath} could not be copied aside as {target}: {e.Message}");
            return null;
        }
    }

    private static string KeptAs(string? copy) => copy == null ? "" : $"; the original is kept as {copy}";

    private static string KeptSentence(string? copy) => copy == null ? "" : $" The damaged file is kept as {Path.GetFileName(copy)}.";
}
