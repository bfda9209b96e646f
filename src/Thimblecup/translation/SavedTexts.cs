using Thimblecup.Bugs;
using Thimblecup.Engine.Core;

namespace Thimblecup.Translation;

/// <summary>
/// Texts a save keeps in the language of the time it was made (a bug's personality, where it was caught, its
/// species name as its name). On load they are mapped back to their key through both language files and shown
/// in the current language; any other text, such as a name the player typed, stays as it is.
/// </summary>
public static class SavedTexts
{
    private static Dictionary<string, string>? _keys;

    /// <summary>The key whose Chinese or English line is <paramref name="text"/>, or <paramref name="text"/> itself.</summary>
    public static string ToKey(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return text;
        }

        var trimmed = text.Trim();
        return Keys().TryGetValue(trimmed, out var key) ? key : trimmed;
    }

    /// <summary>A saved word or place in the current language.</summary>
    public static string Shown(string text) => string.IsNullOrWhiteSpace(text) ? text : TranslatorManager.GetString(ToKey(text));

    /// <summary>The saved name, or the species name in the current language when the name is that species name in either language.</summary>
    public static string DisplayName(string saved, BugDataObject? species)
    {
        if (species == null || string.IsNullOrWhiteSpace(saved))
        {
            return saved;
        }

        return ToKey(saved) == ToKey(species.DefaultName) && Keys().ContainsKey(saved.Trim()) ? species.DefaultName : saved;
    }

    private static Dictionary<string, string> Keys()
    {
        if (_keys != null)
        {
            return _keys;
        }

        var keys = TranslationResources.ReadLines(LanguageFileType.Key);
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            map.TryAdd(key, key);
        }

        foreach (var language in new[] { LanguageFileType.Chinese, LanguageFileType.English })
        {
            var lines = TranslationResources.ReadLines(language);
            for (var i = 0; i < keys.Count && i < lines.Count; i++)
            {
                map.TryAdd(lines[i], keys[i]);
            }
        }

        return _keys = map;
    }

    [StaticStateReset]
    internal static void Reset() => _keys = null;
}
