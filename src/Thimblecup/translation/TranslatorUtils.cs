namespace Thimblecup.Translation;

/// <summary>Every text the code composes passes through here before it is shown.</summary>
public static class TranslatorUtils
{
    /// <summary>The text in the chosen language; until the translation table is wired in, the text itself.</summary>
    public static string Translate(string text) => text;
}
