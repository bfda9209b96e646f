using System.Reflection;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Frame.Seams;
using Thimblecup.Persistence;

namespace Thimblecup.Translation;

/// <summary>
/// Changing the language starts the run over in the new one: the translation rewrote the content records in
/// place, so a live table is never swapped. The game is saved, its class-level state reset (the registry the
/// tests use, for the game's own classes; the engine, the window and the surviving managers stay), the records
/// read again and translated, and the main menu loaded, which reads the save back.
/// </summary>
public static class LanguageSwitch
{
    private static List<MethodInfo>? _gameResets;

    /// <summary>Stores the player's choice; it is no longer a one-run language.</summary>
    public static void Store(int language)
    {
        PlayerPrefsController.SetLanguageIndex(language == TranslationSeams.ENGLISH ? TranslationSeams.ENGLISH : TranslationSeams.CHINESE);
        PlayerPrefsController.SetHasSetLanguage(true);
        GameLanguage.RunLanguage = null;
    }

    /// <summary>Whether the stored choice differs from the language the texts are shown in.</summary>
    public static bool IsPending => Prefs.IsSetUp && PlayerPrefsController.HasSetLanguage && GameLanguage.Current != GameLanguage.Shown;

    /// <summary>Saves, resets the run, reloads and translates the content in <see cref="GameLanguage.Current"/>, then opens the main menu.</summary>
    public static void RestartInChosenLanguage()
    {
        var language = GameLanguage.Current;
        if (SaveManager.IsSaveLoaded)
        {
            SaveManager.SaveMain(false);
        }

        Prefs.Store.Flush();
        var autoplay = GameSetup.Autoplay;
        var recording = SeamLog.IsRecording;
        foreach (var reset in GameResets())
        {
            reset.Invoke(null, null);
        }

        GameSetup.Autoplay = autoplay;
        SeamLog.IsRecording = recording;
        GameSetup.RegisterScenes();
        Log.Info($"Language switched to {(language == TranslationSeams.ENGLISH ? "English" : "Chinese")}; the run starts over at the main menu");
        SceneManager.LoadSceneAsync(GameSetup.MAIN_MENU);
    }

    /// <summary>The reset methods of the game's own classes (the same ones <see cref="StaticState.ResetAll"/> runs).</summary>
    private static List<MethodInfo> GameResets() => _gameResets ??= [.. typeof(LanguageSwitch).Assembly.GetTypes()
        .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(m => m.GetCustomAttribute<StaticStateResetAttribute>() != null && m.GetParameters().Length == 0)];
}
