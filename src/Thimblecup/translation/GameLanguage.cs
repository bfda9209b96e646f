using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Frame.Seams;
using Thimblecup.Persistence;

namespace Thimblecup.Translation;

/// <summary>
/// Which language the texts are in: the player's stored choice ("language", once "languageSet" is on), Chinese
/// when nobody chose, or the language given for one run (<c>--language</c>, the test harness), which is not stored.
/// </summary>
public static class GameLanguage
{
    private static int? _runLanguage;
    private static bool _warnedOutOfRange;

    /// <summary>The language of this run whatever is stored; null follows the stored choice.</summary>
    public static int? RunLanguage
    {
        get => _runLanguage;
        set => _runLanguage = value is null ? null : Clamp(value.Value);
    }

    /// <summary><see cref="TranslationSeams.CHINESE"/> or <see cref="TranslationSeams.ENGLISH"/>.</summary>
    public static int Current => _runLanguage ?? Stored;

    /// <summary>The stored choice, or Chinese when none was made.</summary>
    public static int Stored => Prefs.IsSetUp && PlayerPrefsController.HasSetLanguage ? Clamp(PlayerPrefsController.LanguageIndex) : TranslationSeams.CHINESE;

    public static LanguageFileType FileOf(int language) => language == TranslationSeams.ENGLISH ? LanguageFileType.English : LanguageFileType.Chinese;

    public static int LanguageOf(LanguageFileType file) => file == LanguageFileType.English ? TranslationSeams.ENGLISH : TranslationSeams.CHINESE;

    /// <summary>The language the texts are shown in now.</summary>
    public static int Shown => TranslatorManager.IsInitialized ? LanguageOf(TranslatorManager.Language) : Current;

    /// <summary>Fills the translation table once per run, before the first scene, in <see cref="Current"/>.</summary>
    public static void StartOnce()
    {
        if (TranslatorManager.IsInitialized)
        {
            return;
        }

        TranslatorManager.SetLanguage(FileOf(Current));
        TranslatorManager.Init();
        Log.Info($"Texts in {(Current == TranslationSeams.ENGLISH ? "English" : "Chinese")}");
    }

    private static int Clamp(int language)
    {
        if (language is TranslationSeams.CHINESE or TranslationSeams.ENGLISH)
        {
            return language;
        }

        if (!_warnedOutOfRange)
        {
            Log.Warning($"The stored language {language} is not one the game has; Chinese is used");
            _warnedOutOfRange = true;
        }

        return TranslationSeams.CHINESE;
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _runLanguage = null;
        _warnedOutOfRange = false;
    }
}
