using System.Globalization;
using Thimblecup.Engine.Logging;
using Thimblecup.Frame;

namespace Thimblecup.Audio;

/// <summary>Sound effects by name. For now the calls are only logged; playback comes with the audio work.</summary>
public sealed class SoundsManager : SingletonMultiScene<SoundsManager>
{
    /// <summary>Prepares the sound table and an empty pool of sources for the scene.</summary>
    public static void Initialize() => Log.Debug("Sounds: initialise");

    public static void PlaySound(ESoundName soundName, float volumeMultiplier = 1f, float pitchMultiplier = 1f, EAudioMixer audioMixer = EAudioMixer.Sounds)
    {
        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"Sound: {soundName} volume x{volumeMultiplier} pitch x{pitchMultiplier} on {audioMixer}"));
    }
}
