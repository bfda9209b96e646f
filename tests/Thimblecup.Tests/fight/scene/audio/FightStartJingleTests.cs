/*
 * Follows the sound of a fight's opening from the call that starts the jingle to the call that
 * starts the music, and captures the mixer's output only between the two. The handler is attached
 * before the fight opens, since the jingle may start while the scene comes up. The captured
 * samples are then compared with the clip itself for level, length and the silence after it.
 */
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Audio.Synthesis;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Fight.Scene;
using Thimblecup.Fight.Scene.Audio;
using Thimblecup.Frame.Seams;
using Thimblecup.World.Tournament;

namespace Thimblecup.Tests.Fight.Scene.Audio;

public sealed class FightStartJingleTests : FightSceneTestBase
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFightStart_PlaysItsOpponentsJingle_OnTheMusicGroup_AndTheJingleIsOverBeforeTheGoBanner(bool isBoss)
    {
        // Taken from the ladder by kind, so the test does not depend on where the bosses stand in
        // it.
        var opponent = TournamentManager.Opponents.First(o => o.IsBoss == isBoss);
        // The value -1 means not heard yet. If the music never starts, goAt stays there and the
        // gap falls short of the clip's length.
        double jingleAt = -1, goAt = -1;
        SeamLog.Called += call =>
        {
            if (call.Seam == FightMusicSeams.START_JINGLE)
            {
                jingleAt = Time.TimeSinceStart;
                Platform.SilentAudio.Capturing = true;
            }
            else if (call.Seam == Thimblecup.Audio.MusicManager.SEAM_START_MUSIC)
            {
                goAt = Time.TimeSinceStart;
                Platform.SilentAudio.Capturing = false;
            }
        };

        OpenFight([Make("pumpkin-knight", 5)], opponent);
        StepUntilStarted();

        Assert.Equal([isBoss ? "boss" : "ordinary"], SeamLog.Arguments(FightMusicSeams.START_JINGLE));
        var clip = FightJingles.For(isBoss);
        var source = SceneObject.Find(FightJinglePlayer.OBJECT_NAME)?.GetComponent<AudioSource>();
        Assert.NotNull(source);
        Assert.Same(clip, source.Clip);
        Assert.Same(AudioMixer.Music, source.OutputGroup);
        Assert.True(goAt - jingleAt >= clip.Length, $"the ready banner showed {goAt - jingleAt:0.00} s, the jingle lasts {clip.Length:0.00} s");

        // What the mixer played under the banner is the jingle, at its own level times the music group's (the player's
        // stored music step), in both channels.
        var group = AudioMixer.Music.EffectiveVolume;
        var captured = Platform.SilentAudio.Captured;
        // The capture holds left and right samples in turn, so frame 3 sits at indices 6 and 7 and
        // there are half as many frames as samples.
        var left = new float[captured.Count / 2];
        for (var i = 0; i < left.Length; i++)
        {
            left[i] = captured[i * 2];
            Assert.Equal(left[i], captured[(i * 2) + 1]);
        }

        // This must hold before the slices below, which would throw on a capture shorter than the
        // clip.
        Assert.True(left.Length >= clip.Samples, $"{left.Length} frames mixed under the banner");
        Assert.Equal(Synth.Rms(clip.Data) * group, Synth.Rms(left.AsSpan(0, clip.Samples)), 2);
        Assert.Equal(Synth.Peak(clip.Data) * group, Synth.Peak(left), 2);
        Assert.True(Synth.Peak(left.AsSpan(clip.Samples)) < 1e-3f, "sound after the jingle's end");
    }
}
