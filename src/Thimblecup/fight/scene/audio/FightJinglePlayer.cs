using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Core;

namespace Thimblecup.Fight.Scene.Audio;

/// <summary>
/// Plays a start jingle on the music group, so it follows the music volume. Its source lives on an object of the
/// scene that is up (the fight), made at the first jingle and reused after; leaving the scene ends the jingle with it.
/// Without a sound card the mixer still plays it through, silently, with the same timing.
/// </summary>
public static class FightJinglePlayer
{
    public const string OBJECT_NAME = "Fight start jingle";

    /// <summary>Plays the boss or the ordinary jingle from its start and returns the source playing it.</summary>
    public static AudioSource Play(bool isBoss)
    {
        var source = SceneObject.Find(OBJECT_NAME)?.GetComponent<AudioSource>();
        if (source == null)
        {
            source = new SceneObject(OBJECT_NAME).AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.OutputGroup = AudioMixer.Music;
        }

        source.Clip = FightJingles.For(isBoss);
        source.Play();
        return source;
    }
}
