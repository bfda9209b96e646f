/*
 * Checks the sound synthesis code by rendering short signals and measuring them for level, offset,
 * pitch and largest step, within tolerances. A typical test builds a generator or processor,
 * drives it one sample at a time at RATE, and reduces the result to a number. Oscillators, noise,
 * filters and delays are stepped in sample order, so a separate measurement gets a new object.
 * Tone, Response and Cycles at the end supply the test signal and two of those measurements. The
 * later tests go through SoundBuilder and SfxLibrary and judge finished clips.
 */
using Thimblecup.Engine.Audio.Synthesis;
using Thimblecup.Engine.Audio;

namespace Thimblecup.Engine.Tests.Audio;

public class SynthesisTests
{
    /// <summary>
    /// Samples per second. Sample positions below are worked out from it, and the builder test also
    /// relies on clips defaulting to this rate.
    /// </summary>
    private const int RATE = 48000;

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Triangle, 440f)]
    [InlineData(Waveform.Square, 440f)]
    [InlineData(Waveform.Saw, 440f)]
    [InlineData(Waveform.Saw, 3520f)]
    [InlineData(Waveform.Square, 55f)]
    public void Oscillators_run_at_their_frequency_within_full_scale(Waveform wave, float hz)
    {
        var osc = new Oscillator(wave);
        var samples = Synth.Render(1f, RATE, _ => osc.Next(hz, RATE));

        // One second is rendered, so the cycle count reads directly in hertz. The margin of 1
        // allows for a cycle cut off at either end.
        Assert.InRange(Cycles(samples), hz - 1, hz + 1);
        // Band-limiting rounds the corners of high saws a little.
        Assert.InRange(Synth.Peak(samples), 0.8f, 1.1f);
        Assert.True(MathF.Abs(Synth.Mean(samples)) < 0.01f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    [InlineData(0.125f)]
    public void Pulse_width_sets_the_share_of_each_cycle_spent_high(float width)
    {
        // At 100 Hz a cycle is 480 samples, so a width of 0.125 should leave about 60 of them
        // above zero.
        var osc = new Oscillator(Waveform.Square) { PulseWidth = width };
        var samples = Synth.Render(1f, RATE, _ => osc.Next(100f, RATE));
        Assert.Equal(width, samples.Count(s => s > 0f) / (float)samples.Length, 0.01f);
    }

    [Fact]
    public void A_glide_keeps_the_wave_continuous()
    {
        var osc = new Oscillator(Waveform.Sine);
        // Rises by a factor of 16 in one second. The oscillator gets a new frequency for each
        // sample, so its phase must accumulate; computing it from time times frequency would make
        // the wave jump.
        var sweep = Curve.Exponential(200f, 3200f, 1f);
        var samples = Synth.Render(1f, RATE, t => osc.Next(sweep.Evaluate(t), RATE));
        // The largest step a 3.2 kHz sine can make; a phase jump would exceed it.
        Assert.True(AudioMath.MaxJump(samples) <= MathF.Tau * 3200f / RATE * 1.01f);
        // The first tenth of a second averages 230 Hz on its way up from 200.
        Assert.InRange(Cycles(samples.AsSpan(0, RATE / 10)), 220f, 240f);
    }

    [Fact]
    public void Noise_repeats_by_seed_and_darkens_from_white_to_pink_to_brown()
    {
        // Share of the level above 2 kHz, by colour. Filled in the loop and compared once all the
        // colours are known.
        var high = new Dictionary<NoiseColor, float>();
        foreach (var color in Enum.GetValues<NoiseColor>())
        {
            // Two generators share a seed and one differs. They must be separate objects because
            // drawing samples advances a generator.
            var a = new NoiseGenerator(color, 5);
            var b = new NoiseGenerator(color, 5);
            var c = new NoiseGenerator(color, 6);
            var samples = Synth.Render(1f, RATE, _ => a.Next());
            Assert.Equal(samples, Synth.Render(1f, RATE, _ => b.Next()));
            Assert.NotEqual(samples, Synth.Render(1f, RATE, _ => c.Next()));
            Assert.True(Synth.Peak(samples) <= 1.2f);
            Assert.True(MathF.Abs(Synth.Mean(samples)) < 0.05f, $"{color} mean {Synth.Mean(samples)}");

            // Built inside the loop so that no filter state leaks from one colour into the next.
            var hp = new OnePoleFilter(FilterMode.HighPass);
            var highPart = samples.Select(s => hp.Process(s, 2000f, RATE)).ToArray();
            // Dividing by the total level keeps a louder colour from looking brighter.
            high[color] = Synth.Rms(highPart) / Synth.Rms(samples);
        }

        Assert.True(high[NoiseColor.White] > high[NoiseColor.Pink] * 1.5f);
        Assert.True(high[NoiseColor.Pink] > high[NoiseColor.Brown] * 1.5f);
    }

    [Theory]
    // attack 0.1, decay 0.2 to sustain 0.5, release 0.4, key held 0.5 s
    [InlineData(-0.1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.45f, 0.5f)]
    [InlineData(0.9f, 0f)]
    [InlineData(2f, 0f)]
    public void An_adsr_passes_through_its_corners(float t, float expected)
    {
        // The corners fall at 0.1 s (peak), 0.3 s (sustain), 0.5 s (key up) and 0.9 s (silence).
        // Halfway up the attack, at 0.05 s, the level is 0.5.
        var env = new Adsr(0.1f, 0.2f, 0.5f, 0.4f);
        Assert.Equal(expected, env.Evaluate(t, 0.5f), 1e-4f);
        // Length is the held time plus the release: 0.5 + 0.4 = 0.9.
        Assert.Equal(0.9f, env.Length(0.5f), 1e-6f);
    }

    [Fact]
    public void Adsr_decay_and_release_fall_steadily_and_a_short_gate_releases_from_where_it_was()
    {
        var env = new Adsr(0.01f, 0.3f, 0.2f, 0.3f);
        var previous = 1f;
        // Starts just past the 0.01 s attack. Decay ends at 0.31 s, exactly when the key is let
        // go, so the loop crosses straight from decay into release and stops before the release
        // ends at 0.61 s.
        for (var t = 0.011f; t < 0.5f; t += 0.01f)
        {
            var v = env.Evaluate(t, 0.31f);
            Assert.True(v <= previous + 1e-6f);
            previous = v;
        }

        // Released halfway up the attack: the release starts at half level.
        Assert.Equal(0.5f, env.Evaluate(0.005f, 0.005f), 1e-4f);
        Assert.True(env.Evaluate(0.05f, 0.005f) < 0.5f);
    }

    [Fact]
    public void Curves_sweep_step_and_interpolate()
    {
        // Halfway through an exponential sweep lies the geometric mean, sqrt(100 * 1600) = 400,
        // where a linear one would give 850. Past its duration the curve holds the end value.
        Assert.Equal(400f, Curve.Exponential(100f, 1600f, 2f).Evaluate(1f), 0.01f);
        Assert.Equal(1600f, Curve.Exponential(100f, 1600f, 2f).Evaluate(5f), 0.01f);
        Assert.Equal(5f, Curve.Linear(0f, 10f, 2f).Evaluate(1f), 1e-5f);
        // A step takes effect at its own time, not just after it: 0.49 still gives 1 and 0.5
        // already gives 2.
        var steps = Curve.Steps((0f, 1f), (0.5f, 2f));
        Assert.Equal(1f, steps.Evaluate(0.49f));
        Assert.Equal(2f, steps.Evaluate(0.5f));
        // The points are given out of order on purpose. Sorted by time they rise from 0 to 10 at 1
        // s and fall back to 0 at 2 s, so both midpoints are 5.
        var points = Curve.Points((1f, 10f), (0f, 0f), (2f, 0f));
        Assert.Equal(5f, points.Evaluate(0.5f), 1e-5f);
        Assert.Equal(5f, points.Evaluate(1.5f), 1e-5f);
        Assert.Equal(6f, ((Curve)2f * 3f).Evaluate(0f));
        // A quarter of the way through a one-second vibrato cycle is its crest, one semitone up:
        // about 466.16 Hz.
        Assert.Equal(440f * MathF.Pow(2f, 1f / 12f), ((Curve)440f).Vibrato(1f, 1f).Evaluate(0.25f), 0.01f);
    }

    [Theory]
    // mode, cutoff, test tone, passes (within 3 dB) or stops (below -20 dB)
    [InlineData(FilterMode.LowPass, 1000f, 100f, true)]
    [InlineData(FilterMode.LowPass, 1000f, 10000f, false)]
    [InlineData(FilterMode.HighPass, 1000f, 10000f, true)]
    [InlineData(FilterMode.HighPass, 1000f, 100f, false)]
    [InlineData(FilterMode.BandPass, 1000f, 1000f, true)]
    [InlineData(FilterMode.BandPass, 1000f, 100f, false)]
    [InlineData(FilterMode.BandPass, 1000f, 10000f, false)]
    [InlineData(FilterMode.Notch, 1000f, 1000f, false)]
    [InlineData(FilterMode.Notch, 1000f, 5000f, true)]
    public void The_state_variable_filter_passes_and_stops_the_right_bands(FilterMode mode, float cutoff, float tone, bool passes)
    {
        var gain = Response(new StateVariableFilter(mode), cutoff, tone, 2f);
        if (passes)
        {
            Assert.InRange(gain, 0.7f, 1.3f);
        }
        else
        {
            Assert.True(gain < 0.1f, $"gain {gain}");
        }
    }

    [Fact]
    public void Resonance_lifts_the_cutoff_and_one_pole_filters_roll_off_gently()
    {
        // At the cutoff the gain follows q: about 0.7 for 0.707, and above 4 for 6.
        Assert.True(Response(new StateVariableFilter(), 1000f, 1000f, 6f) > 4f);
        Assert.InRange(Response(new StateVariableFilter(), 1000f, 1000f, 0.707f), 0.65f, 0.75f);

        var low = new OnePoleFilter();
        var tone = Tone(10000f);
        var output = tone.Select(s => low.Process(s, 1000f, RATE)).ToArray();
        // Ten times above the cutoff a one-pole low-pass leaves about a tenth of the level. The
        // first half second of output is skipped as settling time; the tone itself has the same
        // level throughout, so it can be measured whole.
        Assert.InRange(Synth.Rms(output.AsSpan(RATE / 2)) / Synth.Rms(tone), 0.08f, 0.2f);
        // The one-pole filter refuses a band-pass mode when it is constructed, not when it first
        // processes a sample.
        Assert.Throws<ArgumentOutOfRangeException>(() => new OnePoleFilter(FilterMode.BandPass));
    }

    [Fact]
    public void An_echo_repeats_an_impulse_at_its_delay_and_fades()
    {
        // The repeats are due at samples 4800 and 9600. Damping is off so that the ratio between
        // them shows the 0.5 feedback alone.
        var echo = new Echo(0.1f, 0.5f, 0.8f, RATE, damping: 0f);
        var output = Synth.Render(0.35f, RATE, t => echo.Process(t == 0f ? 1f : 0f));
        Assert.Equal(1f, output[0]);
        // A 40-sample window around the expected position, since the peak may land a few samples
        // off.
        var first = output.AsSpan(4790, 40).ToArray().Max();
        var second = output.AsSpan(9590, 40).ToArray().Max();
        Assert.InRange(first, 0.7f, 0.81f);
        Assert.InRange(second / first, 0.4f, 0.51f);
        // Sample 2400 is halfway to the first repeat, where nothing should sound yet.
        Assert.True(MathF.Abs(output[2400]) < 1e-6f);
    }

    [Fact]
    public void A_reverb_tail_builds_and_dies_away_in_both_channels()
    {
        var reverb = new Reverb(RATE, 0.7f, 0.3f);
        var left = new float[RATE * 4];
        var right = new float[RATE * 4];
        for (var i = 0; i < left.Length; i++)
        {
            reverb.Process(i == 0 ? 1f : 0f, out left[i], out right[i]);
        }

        var early = Synth.Rms(left.AsSpan(0, RATE / 5));
        var late = Synth.Rms(left.AsSpan(RATE, RATE / 5));
        Assert.True(early > 1e-3f);
        // The lower bound matters too: a tail cut off to pure zero after one second would pass the
        // first condition.
        Assert.True(late < early / 10f && late > 0f);
        // Half a second after the stated decay time the tail must be 60 dB below its start.
        // DecaySeconds has to stay under 3.5, or the slice would run past the 4 s buffer.
        Assert.True(Synth.Rms(left.AsSpan((int)(reverb.DecaySeconds * RATE) + RATE / 2)) < early / 1000f);
        // Compares contents, so identical left and right channels fail.
        Assert.NotEqual(left, right);
    }

    [Fact]
    public void Distortion_shapes_keep_full_scale_and_crush_quantises()
    {
        // Soft clipping is scaled so that full scale stays at 1 whatever the drive, while quieter
        // input is lifted.
        Assert.Equal(1f, Distortion.SoftClip(1f, 4f), 1e-5f);
        Assert.True(Distortion.SoftClip(0.3f, 4f) > 0.3f);
        Assert.Equal(0.5f, Distortion.HardClip(0.9f, 0.5f));
        Assert.Equal(0.5f, Distortion.Crush(0.55f, 2));
        Assert.Equal(1f, Distortion.Fold(1f, 1f), 1e-5f);
    }

    [Fact]
    public void Normalising_sets_the_peak_and_silence_stays_silent()
    {
        var samples = new[] { 0.1f, -0.4f, 0.2f };
        // -6 dB is 10^(-6/20) = 0.501187. The peak is taken by magnitude, so -0.4 sets the gain
        // and keeps its sign.
        Synth.Normalize(samples, -6f);
        Assert.Equal(0.501187f, Synth.Peak(samples), 1e-5f);
        Assert.Equal(-0.501187f, samples[1], 1e-5f);
        var silence = new float[4];
        // Scaling by target over peak would divide by zero here and fill the buffer with NaN.
        Synth.Normalize(silence);
        Assert.All(silence, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_crossfaded_noise_loop_meets_itself_smoothly()
    {
        var noise = new NoiseGenerator(NoiseColor.Brown, 3);
        // A tenth of a second longer than the loop, which gives the crossfade its extra material.
        var buffer = Synth.Render(1.1f, RATE, _ => noise.Next());
        var loop = Synth.CrossfadeLoop(buffer, RATE, RATE / 10).ToArray();
        Assert.Equal(RATE, loop.Length);
        var seam = MathF.Abs(loop[0] - loop[^1]);
        // Playing the loop round steps from the last sample to the first. That step may be no
        // larger than one already inside the loop, so it does not stand out as a click.
        Assert.True(seam <= AudioMath.MaxJump(loop), $"seam {seam} against {AudioMath.MaxJump(loop)}");
    }

    [Fact]
    public void The_builder_layers_sources_and_finishes_without_clicks()
    {
        var clip = SoundBuilder.Create(0.5f)
            .Tone(Waveform.Square, 220f, volume: 0.8f)
            .Layer(l => l.Noise(NoiseColor.White, volume: 0.3f).HighPass(5000f), start: 0.25f)
            .ToClip("test");

        Assert.Equal(RATE / 2, clip.Samples);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(0f, clip.Data[0]);
        Assert.Equal(0f, clip.Data[^1]);
        // Equally long windows on either side of sample 12000, where the layer enters, and clear
        // of both ends.
        var first = clip.Data[1000..10000].ToArray();
        var second = clip.Data[14000..23000].ToArray();
        Assert.True(Synth.Rms(second) > Synth.Rms(first), "the noise layer starts halfway");
        // The volumes 0.8 and 0.3 add up to more than 1, so the mix has to be kept within full
        // scale.
        Assert.True(Synth.Peak(clip.Data) <= 1f);
    }

    public static TheoryData<string, float, float> Effects => new()
    {
        // name, shortest, longest (seconds)
        { "click", 0.02f, 0.1f },
        { "pop", 0.05f, 0.3f },
        { "whoosh up", 0.3f, 1f },
        { "whoosh down", 0.3f, 1f },
        { "coin", 0.2f, 0.8f },
        { "sparkle", 0.5f, 2f },
        { "error buzz", 0.2f, 0.6f },
        { "bell chime", 1f, 3f },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Library_effects_are_clean_short_sounds(string name, float shortest, float longest)
    {
        // Single throws if no clip or more than one has the name, so names in Effects must match
        // the library exactly.
        var clip = SfxLibrary.All().Single(c => c.Name == name);
        var data = clip.Data;
        Assert.InRange(clip.Length, shortest, longest);
        Assert.InRange(Synth.Peak(data), 0.3f, 0.98f);
        Assert.True(MathF.Abs(Synth.Mean(data)) < 1e-3f, $"offset {Synth.Mean(data)}");
        Assert.Equal(0f, data[0]);
        Assert.Equal(0f, data[^1]);
        // Sounding within its first quarter: nothing starts late by mistake.
        Assert.True(Synth.Rms(data[..(clip.Samples / 4)]) > 0.02f);
    }

    [Fact]
    public void Library_effects_render_the_same_every_time_at_any_rate()
    {
        Assert.Equal(SfxLibrary.Sparkle().Data.ToArray(), SfxLibrary.Sparkle().Data.ToArray());
        // Durations must be kept in seconds: at another rate the sample count changes but the
        // length stays within a millisecond.
        var low = SfxLibrary.Coin(22050);
        Assert.Equal(22050, low.SampleRate);
        Assert.Equal(SfxLibrary.Coin().Length, low.Length, 0.001f);
    }

    private static float[] Tone(float hz) => Synth.Render(1f, RATE, t => MathF.Sin(MathF.Tau * hz * t));

    /// <summary>Output over input level of a steady tone, after the filter has settled.</summary>
    private static float Response(StateVariableFilter filter, float cutoff, float hz, float q)
    {
        var tone = Tone(hz);
        // The filter keeps state between samples, so callers must pass a new one for each
        // measurement.
        var output = tone.Select(s => filter.Process(s, cutoff, q, RATE)).ToArray();
        return Synth.Rms(output.AsSpan(RATE / 2)) / Synth.Rms(tone.AsSpan(RATE / 2));
    }

    /// <summary>
    /// Average frequency in hertz, from rising zero crossings: 23 crossings in 4800 samples give 23
    /// * 10 = 230. It holds for waves that rise through zero once per cycle, and the span must not
    /// be empty.
    /// </summary>
    private static float Cycles(ReadOnlySpan<float> samples)
    {
        var rising = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Using >= on one side only counts a sample of exactly zero once.
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                rising++;
            }
        }

        return rising * (RATE / (float)samples.Length);
    }
}
