using System.Diagnostics.CodeAnalysis;

namespace Thimblecup.Persistence;

/// <summary>
/// File-like access to the preference store: the "path" is a preference key and the "file" its string
/// value. Every write is flushed to disk at once.
/// </summary>
public static class FileWebGL
{
    public static bool Exists(string key)
    {
        CheckKeyNotNull(key);
        return Prefs.Store.HasKey(key);
    }

    /// <summary>The stored text; throws when the key is absent.</summary>
    public static string ReadAllText(string key)
    {
        CheckKeyNotNull(key);
        return Prefs.Store.HasKey(key) ? Prefs.Store.GetString(key) : throw Absent(key);
    }

    public static void WriteAllText(string key, string text)
    {
        CheckKeyNotNull(key);
        ArgumentNullException.ThrowIfNull(text);
        Prefs.Store.SetString(key, text);
        Prefs.Store.Flush();
    }

    /// <summary>The stored bytes (kept as Base64 text); throws when the key is absent.</summary>
    public static byte[] ReadAllBytes(string key) => Convert.FromBase64String(ReadAllText(key));

    public static void WriteAllBytes(string key, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        WriteAllText(key, Convert.ToBase64String(bytes));
    }

    /// <summary>A stream over the stored bytes, or null when the key is absent.</summary>
    public static Stream? OpenRead(string key)
    {
        CheckKeyNotNull(key);
        return Exists(key) ? new MemoryStream(ReadAllBytes(key), writable: false) : null;
    }

    /// <summary>A stream whose contents are stored under the key when it is closed.</summary>
    public static Stream OpenWrite(string key)
    {
        CheckKeyNotNull(key);
        return new InnerStream(new MemoryStream(), key);
    }

    private static void CheckKeyNotNull([NotNull] string? key) => ArgumentNullException.ThrowIfNull(key);

    private static FileNotFoundException Absent(string key) => new($"Nothing is stored under '{key}'", key);
}
