/*
 * Pairs source texts with their translations for TranslatorManager.Fill, which puts the entries
 * that have a translation into its dictionary. Link reads the key file and one language file and
 * matches them by position, while equality, hash and order look only at the key, compared
 * ordinally as in that dictionary.
 */
using Thimblecup.Engine.Logging;

namespace Thimblecup.Translation;

/// <summary>One source text and its translation. Entries are equal, hashed and ordered by key alone.</summary>
public sealed class TranslatorEntry : IEquatable<TranslatorEntry>, IComparable<TranslatorEntry>
{
    public TranslatorEntry(string? key, string? value)
    {
        this.key = key ?? "";
        this.value = value ?? "";
    }

#pragma warning disable IDE1006, SA1307 // the names the table's files and tools use
    public readonly string key;
    /// <summary>
    /// Can change while the entry sits in a set, because the hash depends on the readonly key
    /// alone.
    /// </summary>
    public string value;
#pragma warning restore IDE1006, SA1307

    public bool HasTranslation() => !string.IsNullOrWhiteSpace(value);

    public static IEnumerable<TranslatorEntry> Link() => Link(TranslatorManager.Config.Type);

    /// <summary>Pairs line i of the key file with line i of the language file.</summary>
    public static IEnumerable<TranslatorEntry> Link(LanguageFileType fileType)
    {
        // Runs when enumeration starts, not at the call. ReadLines has already removed empty
        // lines, so positions count the remaining ones; a line of spaces keeps its place and
        // counts as untranslated.
        var keys = TranslationResources.ReadLines(LanguageFileType.Key);
        var values = TranslationResources.ReadLines(fileType);
        if (values.Count != keys.Count)
        {
            Log.Warning($"Translation: {TranslatorUtils.GetResourcesPath(fileType)} has {values.Count} lines but {TranslatorUtils.GetResourcesPath(LanguageFileType.Key)} has {keys.Count}; texts without a line stay untranslated");
        }

        for (var i = 0; i < keys.Count; i++)
        {
            // With three keys and two values the third entry gets "", which Fill skips; surplus
            // values are ignored.
            yield return new TranslatorEntry(keys[i], i < values.Count ? values[i] : "");
        }
    }

    public bool Equals(TranslatorEntry? other) => other is not null && string.Equals(key, other.key, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as TranslatorEntry);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(key);

    public int CompareTo(TranslatorEntry? other) => other is null ? 1 : string.CompareOrdinal(key, other.key);

    public override string ToString() => $"{key} -> {value}";
}
