/*
 * Tests the mixer's decibel conversion, named parameters, group routing, limiting and panning.
 * Most tests play constant-valued clips, so the last sample of a step reads directly as the gain
 * applied. Group volumes belong to the static AudioMixer, while sources feed it through the host's
 * frames and the result is read back from the capturing device with Tail.
 */
using Thimblecup.Engine.Audio;

namespace Thimblecup.Engine.Tests.Audio;

public class AudioMixerTests : AudioTestBase
{
    /// <summary>
    /// Gain is 10^(dB/20), so -6 dB gives 0.50119. At -80 dB the result is exactly 0 rather than
    /// 0.0001, and converting 0 back yields SILENT_DB, which is why -200 does not survive the
    /// return trip.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.50119f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6f, 1.99526f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void Decibels_convert_to_linear_gain_and_back(float db, float linear)
    {
        Expect(linear, AudioMixer.DbToLinear(db), 1e-4f);
        Expect(Math.Max(db, AudioMixer.SILENT_DB), AudioMixer.LinearToDb(linear), 1e-3f);
    }

    [Fact]
    public void Exposed_parameters_are_read_and_written_by_name()
    {
        Assert.True(AudioMixer.SetFloat("MusicVolume", -12f));
        Assert.True(AudioMixer.SetFloat("SoundsVolume", -300f));
        Assert.True(AudioMixer.GetFloat("MusicVolume", out var music));
        Assert.True(AudioMixer.GetFloat("SoundsVolume", out var sounds));
        Assert.Equal(-12f, music);
        // Values below the floor are stored as the floor, so -300 reads back as SILENT_DB.
        Assert.Equal(AudioMixer.SILENT_DB, sounds);
        Assert.Equal(-12f, AudioMixer.Music.VolumeDb);

        // Names are case-sensitive, and an unknown name is reported by the return value rather
        // than an exception.
        Assert.False(AudioMixer.SetFloat("musicvolume", 0f));
        Assert.False(AudioMixer.GetFloat("Reverb", out _));
        Assert.Same(AudioMixer.Master, AudioMixer.Music.Parent);
        Assert.Same(AudioMixer.Sounds, AudioMixer.FindGroup("Sounds"));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.50119f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(6f, 1.99526f)]
    public void The_sounds_volume_scales_what_reaches_the_output(float db, float gain)
    {
        AudioMixer.SetFloat("SoundsVolume", db);
        Speaker(Constant(0.25f, 1f)).Play();
        Host.StepFrames(2);
        // The final sample is compared because a gain that ramps at the start has settled by then.
        Expect(0.25f * gain, Tail()[^1]);
        Expect(0.25f * gain, Tail(channel: 1)[^1]);
    }

    [Theory]
    // parameter, dB, music heard, sounds heard
    [InlineData("MusicVolume", -80f, false, true)]
    [InlineData("SoundsVolume", -80f, true, false)]
    [InlineData("MasterVolume", -80f, false, false)]
    [InlineData("MusicVolume", 0f, true, true)]
    public void Each_group_volume_reaches_only_its_own_sources(string parameter, float db, bool musicHeard, bool soundsHeard)
    {
        // Music hard left, sounds hard right: each channel listens to one group.
        Speaker(Constant(0.25f, 1f), s =>
        {
            s.OutputGroup = AudioMixer.Music;
            s.PanStereo = -1f;
        }).Play();
        Speaker(Constant(0.25f, 1f), s => s.PanStereo = 1f).Play();
        AudioMixer.SetFloat(parameter, db);

        Host.StepFrames(2);
        Expect(musicHeard ? 0.25f : 0f, Tail(channel: 0)[^1]);
        Expect(soundsHeard ? 0.25f : 0f, Tail(channel: 1)[^1]);
    }

    [Fact]
    public void Volume_changes_while_playing_glide_rather_than_step()
    {
        var source = Speaker(Constant(0.5f, 1f));
        source.Play();
        // One step at the old volume first, so the change below applies to sound already being
        // heard.
        Host.Step();
        AudioMixer.SetFloat("SoundsVolume", -80f);
        source.Volume = 0.2f;
        Host.Step();
        var frame = Tail();
        // An immediate cut would jump by about 0.5. The exact zero at the end of the frame shows
        // that the glide also finishes within one step.
        Assert.True(AudioMath.MaxJump(frame) < 0.01f, $"jump {AudioMath.MaxJump(frame)}");
        Assert.Equal(0f, frame[^1]);
    }

    [Fact]
    public void A_loud_pile_up_is_limited_below_full_scale()
    {
        for (var i = 0; i < 12; i++)
        {
            // Twelve sines of amplitude 0.6 could add up to 7.2 if their peaks met. The different
            // pitches make the sum vary over time.
            Speaker(Sine(220f + (i * 37f), 1f, 0.6f)).Play();
        }

        Host.StepFrames(10);
        var output = Device.Captured;
        Assert.True(output.Max(MathF.Abs) <= 0.98f);
        // The lower bound rules out a limiter that passes the test above merely by turning
        // everything far down.
        Assert.True(output.Max(MathF.Abs) > 0.9f);
    }

    [Fact]
    public void A_stereo_clip_keeps_its_channels_and_pans_by_balance()
    {
        var frames = RATE / 2;
        var data = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            data[i * 2] = 0.2f;
            data[(i * 2) + 1] = -0.4f;
        }

        var source = Speaker(AudioClip.FromSamples("stereo", data, 2, RATE));
        source.Play();
        Host.Step();
        Expect(0.2f, Tail(channel: 0)[^1]);
        Expect(-0.4f, Tail(channel: 1)[^1]);

        // Balance to the right only lowers the left channel: 0.2 is halved to 0.1, while the right
        // stays at -0.4 and receives nothing from the left.
        source.PanStereo = 0.5f;
        Host.Step();
        Expect(0.1f, Tail(channel: 0)[^1]);
        Expect(-0.4f, Tail(channel: 1)[^1]);
    }

    [Fact]
    public void Render_refuses_a_buffer_too_small()
    {
        var buffer = new float[100];
        // 51 stereo frames need 102 floats, two more than the buffer holds.
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioMixer.Render(buffer, 51));
    }
}
