using Thimblecup.Engine.Logging;
using Thimblecup.Frame;

namespace Thimblecup.Audio;

/// <summary>Music and ambiance by scene. For now the calls are only logged; playback comes with the audio work.</summary>
public sealed class MusicManager : SingletonMultiScene<MusicManager>
{
    /// <summary>Chooses and assigns the music and ambiance of <paramref name="newSceneName"/>.</summary>
    public static void SetSceneMusic(string newSceneName) => Log.Debug($"Music: scene music for '{newSceneName}'");

    /// <summary>Fades out each layer that <paramref name="nextSceneName"/> will change.</summary>
    public static void FadeOut(string nextSceneName) => Log.Debug($"Music: fade out towards '{nextSceneName}'");

    /// <summary>Plays the win or lose jingle at once.</summary>
    public static void StartFightEndMusic(bool isWin) => Log.Debug($"Music: fight end, win {isWin}");
}
