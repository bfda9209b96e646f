using System.Globalization;
using Thimblecup.Frame;
using Thimblecup.Frame.Seams;

namespace Thimblecup.Audio;

/// <summary>Sound effects by name. Playback comes with the audio work; until then every call reaches a seam.</summary>
public sealed class SoundsManager : SingletonMultiScene<SoundsManager>
{
    public const string SEAM_PLAY_SOUND = "Sounds.PlaySound";
    public const string SEAM_INITIALIZE = "Sounds.Initialize";

    /// <summary>Prepares the sound table and an empty pool of sources for the scene.</summary>
    [Seam(SeamSubsystems.AUDIO, "SoundsManager.Initialize: sound table and source pool")]
    public static void Initialize() => SeamLog.Pass(SEAM_INITIALIZE);

    /// <summary>Plays <paramref name="soundName"/>; the seam records the name (the argument of its call).</summary>
    [Seam(SeamSubsystems.AUDIO, "SoundsManager.PlaySound: pooled one-shot playback")]
    public static void PlaySound(ESoundName soundName, float volumeMultiplier = 1f, float pitchMultiplier = 1f, EAudioMixer audioMixer = EAudioMixer.Sounds)
    {
        _ = (volumeMultiplier, pitchMultiplier, audioMixer);
        SeamLog.Pass(SEAM_PLAY_SOUND, soundName.ToString());
    }
}
