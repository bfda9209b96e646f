namespace Thimblecup.Persistence;

/// <summary>
/// Device options, kept in the preference store under fixed keys outside the save, and read each time
/// they are wanted. Writes become durable at the store's next flush (the next save).
/// </summary>
public static class PlayerPrefsController
{
    public const string SOUNDS_VOLUME_KEY = "soundsVolume";
    public const string MUSIC_VOLUME_KEY = "musicVolume";
    public const string FULLSCREEN_KEY = "fullscreen";
    public const string RESOLUTION_KEY = "resolution";
    public const string RESOLUTION_SET_KEY = "resolutionSet";
    public const string LANGUAGE_KEY = "language";
    public const string LANGUAGE_SET_KEY = "languageSet";
    public const string GIFT_CARDS_KEY = "giftCards";
    public const string ANTI_ALIASING_KEY = "antiAliasing";

    private const int DEFAULT_VOLUME = 2;

    public static int SoundsVolume => Prefs.Store.GetInt(SOUNDS_VOLUME_KEY, DEFAULT_VOLUME);

    public static int MusicVolume => Prefs.Store.GetInt(MUSIC_VOLUME_KEY, DEFAULT_VOLUME);

    public static bool IsFullScreen => Prefs.Store.GetInt(FULLSCREEN_KEY, 1) != 0;

    public static bool HasSetResolution => Prefs.Store.GetInt(RESOLUTION_SET_KEY, 0) != 0;

    /// <summary>Index into the device's resolution list.</summary>
    public static int ResolutionIndex => Prefs.Store.GetInt(RESOLUTION_KEY, 0);

    public static bool HasSetLanguage => Prefs.Store.GetInt(LANGUAGE_SET_KEY, 0) != 0;

    public static int LanguageIndex => Prefs.Store.GetInt(LANGUAGE_KEY, 0);

    /// <summary>Whether the map's gift buttons show (a settings toggle, on unless turned off).</summary>
    public static bool AreGiftCardsOn => Prefs.Store.GetInt(GIFT_CARDS_KEY, 1) != 0;

    /// <summary>Multisampling over the whole window, read when the window opens; off unless turned on (the painter already smooths every shape).</summary>
    public static bool IsAntiAliasingOn => Prefs.Store.GetInt(ANTI_ALIASING_KEY, 0) != 0;

    public static void SetAntiAliasing(bool value) => Prefs.Store.SetInt(ANTI_ALIASING_KEY, value ? 1 : 0);

    public static void SetGiftCards(bool value) => Prefs.Store.SetInt(GIFT_CARDS_KEY, value ? 1 : 0);

    public static void SetSoundsVolume(int value) => Prefs.Store.SetInt(SOUNDS_VOLUME_KEY, value);

    public static void SetMusicVolume(int value) => Prefs.Store.SetInt(MUSIC_VOLUME_KEY, value);

    public static void SetFullScreen(bool value) => Prefs.Store.SetInt(FULLSCREEN_KEY, value ? 1 : 0);

    public static void SetResolutionIndex(int value) => Prefs.Store.SetInt(RESOLUTION_KEY, value);

    public static void SetHasSetResolution(bool value) => Prefs.Store.SetInt(RESOLUTION_SET_KEY, value ? 1 : 0);

    public static void SetLanguageIndex(int value) => Prefs.Store.SetInt(LANGUAGE_KEY, value);

    public static void SetHasSetLanguage(bool value) => Prefs.Store.SetInt(LANGUAGE_SET_KEY, value ? 1 : 0);
}
