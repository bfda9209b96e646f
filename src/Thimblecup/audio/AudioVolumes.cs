using Thimblecup.Engine.Audio;
using Thimblecup.Persistence;

namespace Thimblecup.Audio;

/// <summary>
/// Sets the mixer's "MusicVolume" and "SoundsVolume" from a volume step. Start-up applies the stored steps, clamped,
/// so a run that never opens the settings still plays at the player's levels; the settings panel calls the two
/// Apply methods when a step changes.
/// </summary>
public static class AudioVolumes
{
    public const string MUSIC_MIXER_PARAM = "MusicVolume";
    public const string SOUNDS_MIXER_PARAM = "SoundsVolume";

    /// <summary>Sets the music group to <paramref name="step"/>'s level (clamped into the table) and returns the step used.</summary>
    public static int ApplyMusicStep(int step) => Apply(MUSIC_MIXER_PARAM, step);

    /// <summary>Sets the sounds group to <paramref name="step"/>'s level (clamped into the table) and returns the step used.</summary>
    public static int ApplySoundsStep(int step) => Apply(SOUNDS_MIXER_PARAM, step);

    /// <summary>Applies the steps stored in the device preferences ("musicVolume", "soundsVolume").</summary>
    public static void ApplyStored()
    {
        ApplyMusicStep(PlayerPrefsController.MusicVolume);
        ApplySoundsStep(PlayerPrefsController.SoundsVolume);
    }

    private static int Apply(string parameter, int step)
    {
        var clamped = VolumeSteps.Clamp(step);
        AudioMixer.SetFloat(parameter, VolumeSteps.ToDecibels(clamped));
        return clamped;
    }
}
