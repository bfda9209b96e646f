using Thimblecup.Frame;
using Thimblecup.Frame.Seams;

namespace Thimblecup.Audio;

/// <summary>Music and ambiance by scene. Playback comes with the audio work; until then every call reaches a seam.</summary>
public sealed class MusicManager : SingletonMultiScene<MusicManager>
{
    public const string SEAM_SET_SCENE_MUSIC = "Music.SetSceneMusic";
    public const string SEAM_FADE_OUT = "Music.FadeOut";
    public const string SEAM_FIGHT_END = "Music.StartFightEndMusic";
    public const string SEAM_FADE_OUT_ENDING = "Music.FadeOutEnding";
    public const string SEAM_FADE_IN = "Music.FadeInMusic";

    /// <summary>Chooses and assigns the music and ambiance of <paramref name="newSceneName"/>.</summary>
    [Seam(SeamSubsystems.AUDIO, "MusicManager.SetSceneMusic")]
    public static void SetSceneMusic(string newSceneName) => SeamLog.Pass(SEAM_SET_SCENE_MUSIC, newSceneName);

    /// <summary>Fades out each layer that <paramref name="nextSceneName"/> will change.</summary>
    [Seam(SeamSubsystems.AUDIO, "MusicManager.FadeOut")]
    public static void FadeOut(string nextSceneName) => SeamLog.Pass(SEAM_FADE_OUT, nextSceneName);

    /// <summary>Plays the win or lose jingle at once.</summary>
    [Seam(SeamSubsystems.AUDIO, "MusicManager.StartFightEndMusic")]
    public static void StartFightEndMusic(bool isWin) => SeamLog.Pass(SEAM_FIGHT_END, isWin ? "win" : "lose");

    /// <summary>The outro: the win music fades away between its two dialogues.</summary>
    [Seam(SeamSubsystems.AUDIO, "MusicManager.FadeOutEnding")]
    public static void FadeOutEnding() => SeamLog.Pass(SEAM_FADE_OUT_ENDING);

    /// <summary>The outro: the scene's music comes back in under its second dialogue.</summary>
    [Seam(SeamSubsystems.AUDIO, "MusicManager.FadeInMusic")]
    public static void FadeInMusic() => SeamLog.Pass(SEAM_FADE_IN);
}
