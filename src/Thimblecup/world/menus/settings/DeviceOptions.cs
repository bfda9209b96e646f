using Thimblecup.Audio;
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Logging;
using Thimblecup.Persistence;

namespace Thimblecup.World.Menus.Settings;

/// <summary>
/// The device options as the game applies them: the two volumes on the mixer, full screen and the window size.
/// They apply when the window opens and whenever the settings change them; a run started windowed
/// (<c>--windowed</c>) stays windowed and never stores that as the player's choice.
/// </summary>
public static class DeviceOptions
{
    public const string MUSIC_MIXER_PARAM = AudioVolumes.MUSIC_MIXER_PARAM;
    public const string SOUNDS_MIXER_PARAM = AudioVolumes.SOUNDS_MIXER_PARAM;

    private static bool _isWindowedRun;
    private static bool? _lastFullScreen;

    /// <summary>This run was asked to stay in a window; full-screen choices are stored but not applied.</summary>
    public static bool IsWindowedRun => _isWindowedRun;

    /// <summary>The stored music step, clamped into the steps the settings offer.</summary>
    public static int MusicStep => VolumeSteps.Clamp(PlayerPrefsController.MusicVolume);

    public static int SoundsStep => VolumeSteps.Clamp(PlayerPrefsController.SoundsVolume);

    /// <summary>Whether the window should open full screen.</summary>
    public static bool OpensFullScreen(bool windowedRun) => !windowedRun && PlayerPrefsController.IsFullScreen;

    /// <summary>Right after the window opened: volumes, then the stored window size when the player chose one.</summary>
    public static void ApplyAtWindowOpen(bool windowedRun)
    {
        _isWindowedRun = windowedRun;
        ApplyVolumes();
        if (PlayerPrefsController.HasSetResolution && !Screen.FullScreen)
        {
            var sizes = Choices();
            var size = sizes[ResolutionChoices.ShownIndex(PlayerPrefsController.ResolutionIndex, true, sizes.Count)];
            Screen.SetResolution(size.Width, size.Height, false);
        }

        _lastFullScreen = Screen.FullScreen;
    }

    /// <summary>Sets the mixer's two parameters from the stored steps.</summary>
    public static void ApplyVolumes()
    {
        SetMixer(MUSIC_MIXER_PARAM, MusicStep);
        SetMixer(SOUNDS_MIXER_PARAM, SoundsStep);
    }

    /// <summary>Sets one of the two volume parameters from a step, through the audio's own clamped setter.</summary>
    public static void SetMixer(string parameter, int step)
    {
        switch (parameter)
        {
            case MUSIC_MIXER_PARAM:
                AudioVolumes.ApplyMusicStep(step);
                break;
            case SOUNDS_MIXER_PARAM:
                AudioVolumes.ApplySoundsStep(step);
                break;
            default:
                Log.Warning($"The mixer has no parameter {parameter}");
                break;
        }
    }

    /// <summary>The sizes the settings offer on this screen.</summary>
    public static IReadOnlyList<(int Width, int Height)> Choices() =>
        ResolutionChoices.From(Screen.Resolutions, (Screen.Width, Screen.Height));

    /// <summary>Full screen as chosen, unless this run stays windowed.</summary>
    public static void ApplyFullScreen()
    {
        var full = PlayerPrefsController.IsFullScreen && !_isWindowedRun;
        if (Screen.FullScreen != full)
        {
            Screen.FullScreen = full;
        }

        _lastFullScreen = Screen.FullScreen;
    }

    /// <summary>The chosen size for the window; in full screen the desktop size stays and the size waits for the window.</summary>
    public static void ApplyResolution(int index)
    {
        var sizes = Choices();
        var size = sizes[Math.Clamp(index, 0, sizes.Count - 1)];
        if (!Screen.FullScreen)
        {
            Screen.SetResolution(size.Width, size.Height, false);
        }
    }

    /// <summary>
    /// Once a frame: a switch made by the window itself (F11, Alt+Enter) is the player's choice too, and is
    /// stored, except in a run that was asked to stay windowed.
    /// </summary>
    public static void WatchWindow()
    {
        if (!Application.HasPlatform)
        {
            return;
        }

        var full = Screen.FullScreen;
        if (_lastFullScreen is { } last && last != full && !_isWindowedRun)
        {
            PlayerPrefsController.SetFullScreen(full);
        }

        _lastFullScreen = full;
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _isWindowedRun = false;
        _lastFullScreen = null;
    }
}
