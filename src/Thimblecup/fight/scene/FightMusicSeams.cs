using Thimblecup.Fight.Scene.Audio;
using Thimblecup.Frame.Seams;

namespace Thimblecup.Fight.Scene;

/// <summary>The fight's start jingle: recorded (tests read it) and played.</summary>
public static class FightMusicSeams
{
    public const string START_JINGLE = "Fight.StartJingle";

    /// <summary>The start jingle under the ready banner, the boss one against a boss, on the music group.</summary>
    [Seam(SeamSubsystems.AUDIO, "FightStartEndManager start jingle sources (ordinary and boss)")]
    public static void PlayStartJingle(bool isBoss)
    {
        SeamLog.Pass(START_JINGLE, isBoss ? "boss" : "ordinary");
        FightJinglePlayer.Play(isBoss);
    }
}
