using Thimblecup.Engine.Content;
using Thimblecup.Engine.Logging;
using Thimblecup.Translation;

namespace Thimblecup.World.Menus.Credits;

/// <summary>What the credits say: who made the game, what it is built with and under which licences, and the fonts' licence texts.</summary>
public static class CreditsText
{
    public const string QUICKSAND_LICENCE = "fonts/Quicksand-LICENSE.txt";
    public const string NOTO_LICENCE = "fonts/NotoSansCJK-LICENSE.txt";

    public static string About() =>
        "<b>" + TranslatorUtils.Translate("Thimblecup: a game about catching, raising and battling bugs") + "</b>\n\n" +
        TranslatorUtils.Translate("Design, code, pictures, music and sound: the Thimblecup team. Every picture and every sound is made by the game's own code.") + "\n\n" +
        "<b>" + TranslatorUtils.Translate("Built with") + "</b>\n" +
        "raylib · zlib\n" +
        "Raylib-cs · zlib\n" +
        "StbImageSharp · Unlicense / MIT\n" +
        ".NET · MIT\n\n" +
        "<b>" + TranslatorUtils.Translate("Fonts") + "</b>\n" +
        "Quicksand · The Quicksand Project Authors · SIL Open Font License 1.1\n" +
        "Noto Sans CJK SC · Adobe, Google · SIL Open Font License 1.1";

    /// <summary>The two fonts' licence texts as shipped beside the fonts.</summary>
    public static string Licences()
    {
        var text = "";
        foreach (var (title, file) in new[] { ("Quicksand", QUICKSAND_LICENCE), ("Noto Sans CJK SC", NOTO_LICENCE) })
        {
            text += "<b>" + title + "</b>\n" + Read(file) + "\n\n";
        }

        return text.TrimEnd();
    }

    private static string Read(string file)
    {
        try
        {
            var raw = new ContentResources(ContentResources.FindContentRoot()).ReadText(file);

            // Shown as written: no rich-text tag in a licence may change how it reads.
            return raw.Replace("<", "‹", StringComparison.Ordinal).Replace(">", "›", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal).Trim();
        }
        catch (Exception e) when (e is IOException or DirectoryNotFoundException or FileNotFoundException or UnauthorizedAccessException)
        {
            Log.Error($"The licence text {file} could not be read: {e.Message}");
            return file;
        }
    }
}
