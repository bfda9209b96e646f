/*
 * Drives AudioSource through play, pause, stop, seek, loop and one-shots, and checks both its
 * reported state and the sound that reaches the output. Each host step mixes 800 frames at 48 kHz,
 * a sixtieth of a second, so clip lengths translate into exact step counts. State such as
 * IsPlaying is read straight from the source, while Tail reads the captured output of the latest
 * step. Silence is therefore usually checked one step after a source ends, when the tail no longer
 * holds its last samples.
 */
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.Tests.Audio;

public class AudioSourceTests : AudioTestBase
{
    /// <summary>
    /// The frame count is seconds * 60 / pitch, whatever the clip's rate: 2 s at pitch 3 takes 40.
    /// A partial step rounds up, so 0.51 s is 30.6 steps and ends in the 31st.
    /// </summary>
    [Theory]
    // clip rate, clip seconds, pitch, headless frames until it has played out
    [InlineData(48000, 1f, 1f, 60)]
    [InlineData(48000, 1f, 2f, 30)]
    [InlineData(48000, 1f, 0.5f, 120)]
    [InlineData(48000, 1f, 1.5f, 40)]
    [InlineData(24000, 1f, 1f, 60)]
    [InlineData(44100, 0.5f, 1f, 30)]
    [InlineData(22050, 2f, 3f, 40)]
    [InlineData(48000, 0.51f, 1f, 31)]
    public void A_clip_stops_playing_after_its_length_over_pitch(int clipRate, float seconds, float pitch, int frames)
    {
        var source = Speaker(Sine(441f, seconds, rate: clipRate), s => s.Pitch = pitch);
        source.Play();

        // Stopping one step short pins the end to a single step: still playing here, finished
        // after the next.
        Host.StepFrames(frames - 1);
        Assert.True(source.IsPlaying);
        Assert.True(Rms(Tail()) > 0.1f, "the clip reaches the output while it plays");

        Host.Step();
        Assert.False(source.IsPlaying);
        Host.Step();
        Assert.Equal(0f, Rms(Tail()));
    }

    [Fact]
    public void Time_follows_the_mixed_position_and_runs_on_real_time()
    {
        var source = Speaker(Constant(0.25f, 1f));
        source.Play();
        Time.TimeScale = 0f;

        Host.StepFrames(15);
        // 15 steps are 0.25 s, or 12000 samples of this 48 kHz clip.
        Expect(0.25f, source.Time);
        Assert.Equal(15 * STEP_FRAMES, source.TimeSamples);

        // Frozen game time does not hold the sound back.
        Host.StepFrames(45);
        Assert.False(source.IsPlaying);
        // The device received 60 full steps although game time stood still.
        Assert.Equal(60L * STEP_FRAMES, Device.FramesWritten);
    }

    [Fact]
    public void Time_set_while_stopped_is_where_play_starts_and_set_while_playing_seeks()
    {
        var source = Speaker(Constant(0.25f, 1f));
        source.Time = 0.5f;
        source.Play();
        // Starting at 0.5 s leaves 30 steps of the one-second clip, so it still plays after 29.
        Host.StepFrames(29);
        Assert.True(source.IsPlaying);
        Host.Step();
        Assert.False(source.IsPlaying);

        source.Play();
        // A clip that has played out starts again from the beginning, not from the 0.5 s set
        // earlier.
        Assert.Equal(0f, source.Time);
        Host.StepFrames(10);
        source.Time = 0.9f;
        Expect(0.9f, source.Time);
        // Seeking to 0.9 s leaves 0.1 s, exactly 6 steps.
        Host.StepFrames(6);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.37f)]
    [InlineData(0.61f)]
    public void A_loop_wraps_sample_accurately_without_a_jump(float pitch)
    {
        // 44 whole cycles of a cosine: the clip starts at its peak, so reading past the end must
        // interpolate into the first sample, and any jump would stand out against the wave's slope.
        var clip = Sine(440f, 0.1f, 0.5f, phase: 0.25f);
        var source = Speaker(clip, s =>
        {
            s.Loop = true;
            s.Pitch = pitch;
        });
        source.Play();

        Host.StepFrames(40);
        Assert.True(source.IsPlaying);
        var output = Tail(20 * STEP_FRAMES);
        // The steepest change per sample of a sine is amplitude * tau * frequency / rate, and
        // pitch raises the frequency. At pitch 1 that is about 0.029, and the 2% margin below
        // absorbs interpolation and rounding.
        var slope = 0.5f * MathF.Tau * 440f * pitch / RATE;
        Assert.True(AudioMath.MaxJump(output) <= slope * 1.02f, $"jump {AudioMath.MaxJump(output)} against slope {slope}");
        // Guards against a pass by silence, which has no jumps either. A 0.5 sine has an RMS near
        // 0.35.
        Assert.True(Rms(output) > 0.3f);

        // Each wrap keeps the fraction of a sample it overshot, so no drift builds up.
        var expected = 40.0 * STEP_FRAMES * pitch % clip.Samples;
        // At pitch 1.37, 32000 output frames advance 43840 samples, which wraps to 640 in the
        // 4800-sample clip. TimeSamples is whole, so a difference of one is allowed.
        Assert.True(Math.Abs(source.TimeSamples - expected) <= 1, $"at {source.TimeSamples}, expected {expected}");
    }

    [Fact]
    public void One_shots_overlap_on_one_source_and_stop_with_it()
    {
        // Exactly ten steps long, so the end of each overlapping shot falls on a step boundary.
        var clip = Constant(0.25f, 10 * STEP_FRAMES / (float)RATE);
        // One-shots bring their own clip, so the source needs none.
        var source = Speaker(null);
        source.PlayOneShot(clip);
        Host.StepFrames(5);
        source.PlayOneShot(clip, 0.5f);

        Host.Step();
        // Both shots sound in step 6: 0.25 + 0.125.
        Expect(0.375f, Tail()[^1]);
        Host.StepFrames(5);
        // Step 11: the first shot ended after step 10, leaving the half-volume one alone.
        Expect(0.125f, Tail()[^1]);
        Assert.True(source.IsPlaying);
        // Step 16 is the first one after the second shot's end at step 15, so its tail is silent.
        Host.StepFrames(5);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, Rms(Tail()));

        source.PlayOneShot(clip);
        source.PlayOneShot(clip);
        Host.Step();
        // Two shots of the same clip add up instead of the second restarting the first.
        Expect(0.5f, Tail()[^1]);
        source.Stop();
        Assert.False(source.IsPlaying);
        Host.StepFrames(2);
        // The voices are counted after further steps, since a stopped voice may still be fading
        // when Stop returns.
        Assert.Equal(0, AudioMixer.ActiveVoices);
    }

    [Fact]
    public void Pause_holds_the_position_in_silence()
    {
        var source = Speaker(Constant(0.25f, 1f));
        source.Play();
        Host.StepFrames(10);
        source.Pause();
        Assert.False(source.IsPlaying);
        Host.StepFrames(20);
        Assert.Equal(0f, Rms(Tail()));
        // The position may run on by up to 480 samples, 10 ms, past the pause, but not through the
        // 20 paused steps.
        Assert.InRange(source.TimeSamples, 10 * STEP_FRAMES, (10 * STEP_FRAMES) + 480);

        source.UnPause();
        Host.Step();
        Assert.True(source.IsPlaying);
        Expect(0.25f, Tail()[^1]);
    }

    [Fact]
    public void Stopping_fades_out_instead_of_cutting()
    {
        var source = Speaker(Constant(0.5f, 1f));
        source.Play();
        Host.StepFrames(3);
        source.Stop();
        Host.Step();
        var stopFrame = Tail();
        // A hard cut would show as a jump of 0.5; the fade must also reach exact silence within
        // this one step.
        Assert.True(AudioMath.MaxJump(stopFrame) < 0.01f, $"jump {AudioMath.MaxJump(stopFrame)}");
        Assert.Equal(0f, stopFrame[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_source_stops_when_its_object_is_destroyed_or_deactivated(bool destroy)
    {
        // A looping clip and a one-second shot would both still be sounding at the check, so
        // silence can only come from the object going away.
        var source = Speaker(Sine(440f, 0.1f), s => s.Loop = true);
        source.Play();
        source.PlayOneShot(Constant(0.2f, 1f));
        Host.StepFrames(3);

        if (destroy)
        {
            SceneObject.Destroy(source.SceneObject);
        }
        else
        {
            source.SceneObject.SetActive(false);
        }

        Host.StepFrames(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, Rms(Tail()));
        Assert.Equal(0, AudioMixer.ActiveVoices);
    }

    [Fact]
    public void Play_on_awake_starts_a_built_clip_and_again_on_each_enable()
    {
        var clip = Constant(0.25f, 0.5f);
        AudioSource? auto = null, manual = null, requested = null;
        // The sources are configured inside the scene's build callback, after AddComponent. The
        // clip and PlayOnAwake set there must still count, so automatic play has to wait until the
        // build is over.
        LoadScene("room", _ =>
        {
            auto = new SceneObject("auto").AddComponent<AudioSource>();
            auto.Clip = clip;
            manual = new SceneObject("manual").AddComponent<AudioSource>();
            manual.Clip = clip;
            manual.PlayOnAwake = false;
            requested = new SceneObject("requested").AddComponent<AudioSource>();
            requested.Clip = clip;
            requested.PlayOnAwake = false;
            // An explicit Play during the build has to hold even with PlayOnAwake off.
            requested.Play();
        });

        Assert.True(auto!.IsPlaying);
        Assert.False(manual!.IsPlaying);
        Assert.True(requested!.IsPlaying);

        Host.StepFrames(5);
        // Disabling stops at once, without a step in between, and enabling starts over at sample 0
        // instead of resuming.
        auto.Enabled = false;
        Assert.False(auto.IsPlaying);
        auto.Enabled = true;
        Assert.True(auto.IsPlaying);
        Assert.Equal(0, auto.TimeSamples);
    }

    [Fact]
    public void A_disabled_source_does_not_play_and_says_why()
    {
        var warnings = new List<string>();
        Action<LogLevel, string> listen = (level, message) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(message);
            }
        };
        Log.AddListener(listen);
        try
        {
            var source = Speaker(Constant(0.25f, 0.5f));
            source.Enabled = false;

            source.Play();
            source.PlayOneShot(source.Clip);
            Host.Step();

            Assert.False(source.IsPlaying);
            Assert.Equal(0f, Rms(Tail()));
            // One warning for each refused call, Play and PlayOneShot.
            Assert.Equal(2, warnings.Count(w => w.Contains("disabled")));
        }
        finally
        {
            // The listener is registered on the static Log, so it would go on collecting in later
            // tests if left in place.
            Log.RemoveListener(listen);
        }
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        var source = Speaker(Constant(0.25f, 1f));
        source.Play();
        Host.Step();
        // Assigning a clip stops playback without starting the new one; Play has to be called
        // again.
        source.Clip = Constant(0.1f, 1f);
        Assert.False(source.IsPlaying);
        source.Play();
        Host.StepFrames(2);
        Expect(0.1f, Tail()[^1]);
    }

    [Fact]
    public void Each_headless_step_mixes_one_step_of_audio_without_allocating()
    {
        var loop = Sine(440f, 0.1f);
        var source = Speaker(loop, s =>
        {
            s.Loop = true;
            s.Pitch = 1.3f;
        });
        source.Play();
        var other = Speaker(null);
        var device = new SilentAudioDevice();
        // Warm-up: overlapping one-shots and the first updates get their allocations done before
        // measuring starts. AudioSystem.Update is called directly with a separate device, which
        // keeps the rest of the host's frame out of the measurement.
        for (var i = 0; i < 5; i++)
        {
            other.PlayOneShot(loop);
            AudioSystem.Update(HeadlessPlatform.STEP, device);
        }

        // Counts how often the measured delegate runs, so the frame total below holds for any
        // number of rounds.
        var rounds = 0;
        Assert.Equal(0, Allocations.SteadyState(() =>
        {
            rounds++;
            for (var i = 0; i < 200; i++)
            {
                // Alternates between 0.5 and 1, so the volume-change path is measured as well as
                // steady playback.
                source.Volume = 0.5f + (i % 2 * 0.5f);
                AudioSystem.Update(HeadlessPlatform.STEP, device);
            }
        }));
        // Five warm-up updates plus 200 per round, each mixing one step of 800 frames.
        Assert.Equal((5L + 200L * rounds) * STEP_FRAMES, device.FramesWritten);
    }
}
