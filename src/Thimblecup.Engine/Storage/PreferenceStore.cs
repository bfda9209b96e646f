using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Engine.Storage;

/// <summary>
/// The player's preferences: ints and strings by key, kept in <c>&lt;data dir&gt;/prefs.json</c> as one JSON
/// object in the order the keys were first set. Changes stay in memory until <see cref="Flush"/>, which
/// replaces the file atomically. A file that cannot be read is moved aside (never deleted) and the store
/// starts empty, so a damaged file never stops the game.
/// </summary>
public sealed class PreferenceStore
{
    public const string FILE_NAME = "prefs.json";
    public const string DAMAGED_SUFFIX = ".bad";

    private static readonly JsonWriterOptions _writerOptions = new()
    {
        Indented = true,
        // The file is never shown in a browser; keep accented and CJK text readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly object _gate = new();
    private readonly OrderedDictionary<string, object> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    /// <summary>Opens the store in <paramref name="dataDir"/> and loads what is there (the folder need not exist yet).</summary>
    public PreferenceStore(string dataDir)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        FilePath = Path.Combine(Path.GetFullPath(dataDir), FILE_NAME);
        Load();
    }

    public string FilePath { get; }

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
    /// Writes the file if anything changed since the last flush. A failed write is logged as an error and
    /// kept pending, so the next flush tries again and the game goes on.
    /// </summary>
    public void Flush()
    {
        lock (_gate)
        {
            if (!_dirty)
            {
                return;
            }

            try
            {
                AtomicFile.WriteAllBytes(FilePath, ToJson());
                _dirty = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not save preferences to {FilePath}: {e.Message}");
            }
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

        if (!File.Exists(FilePath))
        {
            return;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside($"it cannot be read ({e.Message})");
            return;
        }

        var problem = Parse(bytes, _values);
        if (problem != null)
        {
            _values.Clear();
            SetAside(problem);
        }
    }

    /// <summary>Fills <paramref name="into"/> from the file's bytes; returns what is wrong with them, or null.</summary>
    private static string? Parse(byte[] bytes, OrderedDictionary<string, object> into)
    {
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(Encoding.UTF8.Preamble))
        {
            json = json[Encoding.UTF8.Preamble.Length..];
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return $"it holds a JSON {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object";
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                var value = property.Value;
                if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i))
                {
                    into[property.Name] = i;
                }
                else if (value.ValueKind == JsonValueKind.String)
                {
                    into[property.Name] = value.GetString()!;
                }
                else
                {
                    return $"the value of \"{property.Name}\" is neither an int nor a string";
                }
            }

            return null;
        }
        catch (JsonException e)
        {
            return $"it is not valid JSON ({e.Message})";
        }
        catch (InvalidOperationException e)
        {
            // Raised for text that is not valid UTF-8 inside a name or string.
            return $"it holds damaged text ({e.Message})";
        }
    }

    private void SetAside(string reason)
    {
        var target = FilePath + DAMAGED_SUFFIX;
        for (var n = 1; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{FilePath}{DAMAGED_SUFFIX}.{n}";
        }

        try
        {
            File.Move(FilePath, target);
            Log.Warning($"Preferences file {FilePath} was set aside as {target} because {reason}; starting with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file {FilePath} is ignored because {reason}, and could not be set aside: {e.Message}");
        }
    }
}
