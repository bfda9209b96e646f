using Thimblecup.Engine.Content;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Translation;

/// <summary>
/// Reads the translation resources from content/translation by their resource names. Tests give texts of their
/// own through <see cref="Texts"/>.
/// </summary>
public static class TranslationResources
{
    public const string FOLDER = "translation";

    private static Dictionary<LanguageFileType, string>? _texts;

    /// <summary>Texts that stand in for the packaged files (tests); null reads the files.</summary>
    public static Dictionary<LanguageFileType, string>? Texts
    {
        get => _texts;
        set => _texts = value;
    }

    /// <summary>The resource's text, or null when it does not exist.</summary>
    public static string? ReadText(LanguageFileType fileType)
    {
        if (_texts != null)
        {
            return _texts.TryGetValue(fileType, out var text) ? text : null;
        }

        try
        {
            var content = new ContentResources(ContentResources.FindContentRoot());
            var name = $"{FOLDER}/{TranslatorUtils.GetResourcesPath(fileType)}{TranslatorUtils.GetResourcesExtension(fileType)}";
            return content.Exists(name) ? content.ReadText(name) : null;
        }
        catch (IOException e)
        {
            Log.Warning($"Translation: {TranslatorUtils.GetResourcesPath(fileType)} cannot be read ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// The resource's entries. A carriage return that ends a line came from a file saved with Windows line endings:
    /// it is dropped with one warning, since otherwise no key would ever match.
    /// </summary>
    public static List<string> ReadLines(LanguageFileType fileType)
    {
        var lines = TranslatorFile.FromString(ReadText(fileType)).Lines;
        var dropped = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].EndsWith('\r'))
            {
                lines[i] = lines[i][..^1];
                dropped++;
            }
        }

        lines.RemoveAll(l => l.Length == 0);
        if (dropped > 0)
        {
            Log.Warning($"Translation: {TranslatorUtils.GetResourcesPath(fileType)} has Windows line endings on {dropped} lines; they were read as plain line feeds");
        }

        return lines;
    }

    [StaticStateReset]
    internal static void Reset() => _texts = null;
}
