using Thimblecup.Fight.Scene.Audio;
using Thimblecup.Frame.Seams;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// The fight's music and jingle calls that the music manager does not have yet. Until it does, the music calls are
/// only recorded; the fight goes on exactly as with the music off. The start jingle is recorded and also played.
/// </summary>
public static class FightMusicSeams
{
    public const string START_MUSIC = "Music.StartMusic";
    public const string FADE_OUT_FIGHT = "Music.FadeOutFight";
    public const string START_JINGLE = "Fight.StartJingle";

    /// <summary>The fight music chosen at scene start begins.</summary>
    [Seam(SeamSubsystems.AUDIO, "MusicManager.StartMusic")]
    public static void StartMusic() => SeamLog.Pass(START_MUSIC);

    /// <summary>The fight music fades away when a team is pushed out.</summary>
    [Seam(SeamSubsystems.AUDIO, "MusicManager.FadeOutFight")]
    public static void FadeOutFight() => SeamLog.Pass(FADE_OUT_FIGHT);

    /// <summary>The start jingle under the ready banner, the boss one against a boss, on the music group.</summary>
    [Seam(SeamSubsystems.AUDIO, "FightStartEndManager start jingle sources (ordinary and boss)")]
    public static void PlayStartJingle(bool isBoss)
    {
        SeamLog.Pass(START_JINGLE, isBoss ? "boss" : "ordinary");
        FightJinglePlayer.Play(isBoss);
    }
}
