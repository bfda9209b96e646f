/*
 * Keeps the settings widgets, the stored values and the running game in step. A handler stores the
 * new value first; where the panel has more to show, a refresh method then reads it back from the
 * store, so the widgets follow what was stored and not the raw click. Volumes, full screen and
 * window size reach the device through DeviceOptions, the language through TranslationSeams. Wire
 * has to come first, since the refresh methods go through Parts; Open then fills the widgets, and
 * Close saves before it tells its owner.
 */
using Thimblecup.Audio;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Seams;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;

namespace Thimblecup.World.Menus.Settings;

/// <summary>
/// The settings: music and sound volume in five steps, the catch bar's speed, the four play options, the gift
/// cards, full screen, the window size and the language. Opening it changes nothing; it shows the stored values.
/// Each change applies at once; closing saves the game without a backup, which also writes the device options
/// to disk.
/// </summary>
public sealed class MenuPanelSettings : MenuPanel
{
    private MenuPanelSettingsParts? _parts;
    /// <summary>
    /// Empty until the first RefreshResolutions; the stored resolution index is a position in this
    /// list.
    /// </summary>
    private IReadOnlyList<(int Width, int Height)> _resolutions = [];
    private Action? _onClosed;

    internal MenuPanelSettingsParts Parts => _parts ?? throw new InvalidOperationException("MenuPanelSettings was not wired");

    /// <summary>The offered window sizes, parallel to the shown choices.</summary>
    public IReadOnlyList<(int Width, int Height)> Resolutions => _resolutions;

    /// <summary>Whether this copy belongs to the main menu (the language then applies at once).</summary>
    public bool IsMainMenuCopy { get; private set; }

    /// <summary>
    /// The builder calls this once the widgets exist; until then Parts throws. A null onClosed is
    /// allowed and means nobody is told of the close.
    /// </summary>
    internal void Wire(MenuPanelSettingsParts parts, bool isMainMenuCopy, Action? onClosed)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
        IsMainMenuCopy = isMainMenuCopy;
        _onClosed = onClosed;
    }

    public override void Open()
    {
        base.Open();
        // Comes after base.Open() because ShowResolution reads IsOpen to decide whether the size
        // arrows can be used.
        RefreshSettings();
    }

    public override void Close()
    {
        // A close of a panel that is not open must neither save again nor run the callback a
        // second time.
        if (!IsOpen)
        {
            return;
        }

        base.Close();
        SaveAndFlush();
        // Runs last, so the callback finds the settings already saved and flushed.
        _onClosed?.Invoke();
    }

    /// <summary>The settings reach the disk: the game without a backup, then the store.</summary>
    public static void SaveAndFlush()
    {
        // Without a loaded save there is no game to write, but the store is still flushed, so the
        // device options are kept either way.
        if (SaveManager.IsSaveLoaded)
        {
            SaveManager.SaveMain(false);
        }

        Prefs.Store.Flush();
    }

    public void RefreshSettings()
    {
        RefreshResolutions();
        RefreshFullScreen();
        RefreshMusicVolume();
        RefreshSoundsVolume();
        RefreshCaptureSpeed();
        var parts = Parts;
        // Set without notifying: otherwise showing a stored value would run the toggle's handler
        // as if the player had clicked it.
        parts.ToggleNoCaptureGimmicks.SetIsOnWithoutNotify(SettingsData.IsNoCaptureGimmicks);
        parts.ToggleCapturePatterns.SetIsOnWithoutNotify(SettingsData.IsCapturePatterns);
        parts.ToggleHand.SetIsOnWithoutNotify(SettingsData.IsBigHand);
        parts.ToggleMetricSystem.SetIsOnWithoutNotify(SettingsData.IsMetricSystem);
        parts.ToggleGiftCards.SetIsOnWithoutNotify(PlayerPrefsController.AreGiftCardsOn);
        RefreshLanguage();
    }

    public void RefreshResolutions()
    {
        _resolutions = DeviceOptions.Choices();
        var index = ResolutionChoices.ShownIndex(PlayerPrefsController.ResolutionIndex, PlayerPrefsController.HasSetResolution, _resolutions.Count);
        // The arrows step from the stored index, so it must match the size on show. With five
        // sizes and none chosen yet, index 4 is shown and stored, and the left arrow then goes to
        // 3. HasSetResolution is left alone, so this does not count as the player's choice.
        if (index != PlayerPrefsController.ResolutionIndex)
        {
            PlayerPrefsController.SetResolutionIndex(index);
        }

        ShowResolution(index);
    }

    public void RefreshFullScreen() => Parts.ToggleFullscreen.SetIsOnWithoutNotify(PlayerPrefsController.IsFullScreen);

    /// <summary>
    /// Shows the stored step and also sets the mixer to it, so SetMusic only has to store a step
    /// and call this.
    /// </summary>
    public void RefreshMusicVolume()
    {
        var step = DeviceOptions.MusicStep;
        Parts.MusicBars.SetBars(step);
        DeviceOptions.SetMixer(DeviceOptions.MUSIC_MIXER_PARAM, step);
    }

    public void RefreshSoundsVolume()
    {
        var step = DeviceOptions.SoundsStep;
        Parts.SoundsBars.SetBars(step);
        DeviceOptions.SetMixer(DeviceOptions.SOUNDS_MIXER_PARAM, step);
    }

    public void RefreshCaptureSpeed() => Parts.CaptureSpeedBars.SetBars(ClampSpeed(SettingsData.CaptureSpeedIndex));

    /// <summary>
    /// Steps from the clamped value, and SetMusic clamps the result again, so a click at either end
    /// stays on that end.
    /// </summary>
    public void MusicDown() => SetMusic(DeviceOptions.MusicStep - 1);

    public void MusicUp() => SetMusic(DeviceOptions.MusicStep + 1);

    public void SoundsDown() => SetSounds(DeviceOptions.SoundsStep - 1);

    public void SoundsUp() => SetSounds(DeviceOptions.SoundsStep + 1);

    public void CaptureSpeedDown() => SetCaptureSpeed(SettingsData.CaptureSpeedIndex - 1);

    public void CaptureSpeedUp() => SetCaptureSpeed(SettingsData.CaptureSpeedIndex + 1);

    public void OnMusicDownClicked() => MusicDown();

    public void OnMusicUpClicked() => MusicUp();

    public void OnSoundsDownClicked() => SoundsDown();

    public void OnSoundsUpClicked() => SoundsUp();

    public void OnCaptureSpeedDownClicked() => CaptureSpeedDown();

    public void OnCaptureSpeedUpClicked() => CaptureSpeedUp();

    public void OnFullscreenToggle(bool status)
    {
        // Stored before applying, because ApplyFullScreen reads the stored choice; in a windowed
        // run it is stored while the window stays as it is.
        PlayerPrefsController.SetFullScreen(status);
        DeviceOptions.ApplyFullScreen();
    }

    /// <summary>A window size was chosen: stored as the player's choice and applied to the window.</summary>
    public void OnResolutionDropdownValueSelected(int index)
    {
        // Math.Clamp throws when its upper bound is below its lower one, as -1 would be here for
        // an empty list.
        if (_resolutions.Count == 0)
        {
            return;
        }

        index = Math.Clamp(index, 0, _resolutions.Count - 1);
        PlayerPrefsController.SetResolutionIndex(index);
        // From now on the stored index counts as chosen: ShownIndex keeps it instead of picking
        // the last size, and the size is applied when the window next opens.
        PlayerPrefsController.SetHasSetResolution(true);
        ShowResolution(index);
        DeviceOptions.ApplyResolution(index);
    }

    /// <summary>
    /// At the first size this passes -1, which the handler clamps back to 0.
    /// </summary>
    public void OnResolutionLeftClicked() => OnResolutionDropdownValueSelected(PlayerPrefsController.ResolutionIndex - 1);

    public void OnResolutionRightClicked() => OnResolutionDropdownValueSelected(PlayerPrefsController.ResolutionIndex + 1);

    public void OnToggleBigHand(bool status)
    {
        SettingsData.SetIsBigHand(status);
        if (CursorManager.HasInstance)
        {
            CursorManager.RefreshCursor();
        }
    }

    public void OnToggleNoCaptureGimmicks(bool status) => SettingsData.SetIsNoCaptureGimmicks(status);

    public void OnToggleCapturePatterns(bool status) => SettingsData.SetIsCapturePatterns(status);

    public void OnToggleMetricSystem(bool status) => SettingsData.SetIsMetricSystem(status);

    public void OnToggleGiftCards(bool status) => PlayerPrefsController.SetGiftCards(status);

    public void OnLanguageClicked(int language)
    {
        // The second argument is true only for the main menu's copy while the main menu is the
        // current scene.
        TranslationSeams.ChooseLanguage(language, IsMainMenuCopy && SceneTransitionManager.CurrentScene == SceneTransitionManager.SCENE_MAIN_MENU);
        RefreshLanguage();
    }

    private void SetMusic(int step)
    {
        PlayerPrefsController.SetMusicVolume(Audio.VolumeSteps.Clamp(step));
        RefreshMusicVolume();
    }

    private void SetSounds(int step)
    {
        // The order matters: the step is stored, the refresh sets the mixer from it, and only then
        // can the blip be heard at the new level.
        PlayerPrefsController.SetSoundsVolume(Audio.VolumeSteps.Clamp(step));
        RefreshSoundsVolume();

        // A short blip at the new level says how loud the sounds now are.
        SoundsManager.PlaySound(ESoundName.ClicMid);
    }

    private void SetCaptureSpeed(int index)
    {
        SettingsData.SetCaptureSpeedIndex(ClampSpeed(index));
        RefreshCaptureSpeed();
    }

    /// <summary>
    /// The inner Max keeps the upper bound from falling to -1 when there are no speeds, which would
    /// make Math.Clamp throw. With four speeds, 4 becomes 3 and -1 becomes 0.
    /// </summary>
    private static int ClampSpeed(int index) => Math.Clamp(index, 0, Math.Max(0, CaptureParams.CatchBarSpeeds.Count - 1));

    private void ShowResolution(int index)
    {
        var parts = Parts;
        if (_resolutions.Count == 0)
        {
            return;
        }

        parts.ResolutionText.Text = ResolutionChoices.Text(_resolutions[index]);
        // An arrow is off at its own end of the list, and both are off while the panel is closed.
        // With a single size neither can be used.
        parts.ResolutionLeft.Interactable = IsOpen && index > 0;
        parts.ResolutionRight.Interactable = IsOpen && index < _resolutions.Count - 1;
    }

    private void RefreshLanguage()
    {
        // There are two marks only, so a current language other than ENGLISH shows the Chinese
        // one.
        var english = TranslationSeams.CurrentLanguage == TranslationSeams.ENGLISH;
        Parts.EnglishMark.SetActive(english);
        Parts.ChineseMark.SetActive(!english);
    }
}
