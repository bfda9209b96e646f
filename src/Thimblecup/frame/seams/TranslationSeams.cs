using Thimblecup.Persistence;
using Thimblecup.Translation;

namespace Thimblecup.Frame.Seams;

/// <summary>
/// Where the menus reach the language choice: the first start's language card, and a choice that starts the run
/// over in the new language.
/// </summary>
public static class TranslationSeams
{
    public const string BEFORE_MAIN_MENU_PANELS = "Translation.BeforeMainMenuPanels";
    public const string CHOOSE_LANGUAGE = "Translation.ChooseLanguage";

    /// <summary>Language indices as stored under "language".</summary>
    public const int CHINESE = 0;
    public const int ENGLISH = 1;

    /// <summary>The language the texts are in: the stored choice, or Chinese when none was made.</summary>
    public static int CurrentLanguage => GameLanguage.Shown;

    /// <summary>
    /// The main menu calls this once it has started, before it opens its first panel; <paramref name="showPanels"/>
    /// opens them. On a first start the language card comes first and calls it when closed.
    /// </summary>
    [Seam(SeamSubsystems.TRANSLATION, "LanguageCard on a first start, then showPanels")]
    public static void BeforeMainMenuPanels(Action showPanels)
    {
        ArgumentNullException.ThrowIfNull(showPanels);
        SeamLog.Pass(BEFORE_MAIN_MENU_PANELS);
        if (LanguageSwitch.IsPending)
        {
            // Chosen from the pause menu: the run starts over here, in the stored language.
            LanguageSwitch.RestartInChosenLanguage();
            return;
        }

        // Developer scenes built on the main menu (its settings, credits, reset) are for looking at those panels.
        if (!PlayerPrefsController.HasSetLanguage && GameLanguage.RunLanguage == null
            && !Dev.DevScenes.IsDeveloperScene(Engine.Core.SceneManager.ActiveSceneName))
        {
            LanguageCard.Open(showPanels);
            return;
        }

        showPanels();
    }

    /// <summary>
    /// The player chose <paramref name="language"/> (<see cref="CHINESE"/> or <see cref="ENGLISH"/>). From the main
    /// menu it applies at once; from the pause menu it is stored and applied when the main menu next starts.
    /// </summary>
    [Seam(SeamSubsystems.TRANSLATION, "LanguageSwitch.Choose")]
    public static void ChooseLanguage(int language, bool fromMainMenu)
    {
        SeamLog.Pass(CHOOSE_LANGUAGE, fromMainMenu ? "main menu" : "pause menu");
        LanguageSwitch.Store(language);
        if (fromMainMenu && LanguageSwitch.IsPending)
        {
            LanguageSwitch.RestartInChosenLanguage();
        }
    }
}
