namespace Thimblecup.Engine.Audio.Synthesis;

/// <summary>
/// Builds a mono sound step by step: sources (tones, FM, noise, custom functions, sub-layers) add
/// into the buffer, effects process everything added so far. Curves for frequency, cutoff and gain
/// take seconds from the start of their layer. For example, a coin:
/// <code>
/// SoundBuilder.Create(0.45f)
///     .Tone(Waveform.Square, Curve.Steps((0f, Note.Hz("B5")), (0.07f, Note.Hz("E6"))),
///           Envelope.Adsr(0.002f, 0.08f, 0.5f, 0.3f, 0.1f), volume: 0.3f, pulseWidth: 0.25f)
///     .Echo(0.09f, 0.25f, 0.25f)
///     .ToClip("coin");
/// </code>
/// </summary>
public sealed class SoundBuilder
{
    private readonly float[] _buffer;

    private SoundBuilder(float[] buffer, int sampleRate)
    {
        _buffer = buffer;
        SampleRate = sampleRate;
    }

    public static SoundBuilder Create(float seconds, int sampleRate = Synth.DEFAULT_RATE) =>
        new(new float[Synth.Frames(seconds, sampleRate)], sampleRate);

    public int SampleRate { get; }

    public float Length => _buffer.Length / (float)SampleRate;

    /// <summary>The sound so far, for custom processing.</summary>
    public Span<float> Samples => _buffer;

    // ---- sources ----

    /// <summary>
    /// An oscillator layer. <paramref name="duration"/> below 0 runs to the end; without an
    /// envelope the layer is at full level throughout.
    /// </summary>
    public SoundBuilder Tone(Waveform wave, Curve frequency, Curve? envelope = null, float volume = 0.5f, float start = 0f,
        float duration = -1f, Curve? pulseWidth = null)
    {
        var osc = new Oscillator(wave);
        return Add(t =>
        {
            if (pulseWidth != null)
            {
                osc.PulseWidth = pulseWidth.Evaluate(t);
            }

            return osc.Next(frequency.Evaluate(t), SampleRate);
        }, envelope, volume, start, duration);
    }

    /// <summary>
    /// Two-operator FM (phase modulation): a sine carrier at <paramref name="frequency"/> modulated
    /// by a sine at <paramref name="ratio"/> times it, <paramref name="index"/> deep. Whole ratios
    /// sound harmonic (brass, keys); odd ones like 3.5 or 1.4 metallic (bells, gongs).
    /// </summary>
    public SoundBuilder Fm(Curve frequency, float ratio, Curve index, Curve? envelope = null, float volume = 0.5f, float start = 0f,
        float duration = -1f)
    {
        double carrier = 0, modulator = 0;
        return Add(t =>
        {
            var f = frequency.Evaluate(t);
            var v = MathF.Sin((float)(carrier * Math.Tau) + (index.Evaluate(t) * MathF.Sin((float)(modulator * Math.Tau))));
            carrier = (carrier + (f / (double)SampleRate)) % 1.0;
            modulator = (modulator + (f * ratio / (double)SampleRate)) % 1.0;
            return v;
        }, envelope, volume, start, duration);
    }

    public SoundBuilder Noise(NoiseColor color, Curve? envelope = null, float volume = 0.5f, float start = 0f, float duration = -1f,
        uint seed = 1)
    {
        var noise = new NoiseGenerator(color, seed);
        return Add(_ => noise.Next(), envelope, volume, start, duration);
    }

    /// <summary>
    /// A custom source: <paramref name="sample"/>(t) with t in seconds from <paramref name="start"/>.
    /// It is not called where the envelope is 0 (a finished hit costs nothing).
    /// </summary>
    public SoundBuilder Add(Func<float, float> sample, Curve? envelope = null, float volume = 1f, float start = 0f, float duration = -1f)
    {
        var from = Math.Max(0, Synth.Frames(start, SampleRate));
        var to = duration < 0f ? _buffer.Length : Math.Min(_buffer.Length, from + Synth.Frames(duration, SampleRate));
        if (envelope != null && float.IsFinite(envelope.SilentAfter))
        {
            to = Math.Min(to, from + Synth.Frames(envelope.SilentAfter, SampleRate) + 1);
        }

        for (var i = from; i < to; i++)
        {
            var t = (i - from) / (float)SampleRate;
            var gain = envelope?.Evaluate(t) ?? 1f;
            if (gain != 0f)
            {
                _buffer[i] += sample(t) * gain * volume;
            }
        }

        return this;
    }

    /// <summary>Builds a separate layer (its effects apply to it alone) and mixes it in from <paramref name="start"/>.</summary>
    public SoundBuilder Layer(Action<SoundBuilder> build, float start = 0f, float volume = 1f)
    {
        var from = Math.Max(0, Synth.Frames(start, SampleRate));
        var layer = new SoundBuilder(new float[Math.Max(0, _buffer.Length - from)], SampleRate);
        build(layer);
        Synth.MixInto(_buffer, layer._buffer, volume, from);
        return this;
    }

    // ---- effects on everything so far ----

    /// <summary>Multiplies by a gain curve (tremolo, an overall shape).</summary>
    public SoundBuilder Envelope(Curve gain) => Process((t, x) => x * gain.Evaluate(t));

    /// <summary>Any per-sample change: <paramref name="process"/>(t, x).</summary>
    public SoundBuilder Process(Func<float, float, float> process)
    {
        for (var i = 0; i < _buffer.Length; i++)
        {
            _buffer[i] = process(i / (float)SampleRate, _buffer[i]);
        }

        return this;
    }

    public SoundBuilder LowPass(Curve cutoff, float resonance = 0.707f) => Filter(FilterMode.LowPass, cutoff, resonance);

    public SoundBuilder HighPass(Curve cutoff, float resonance = 0.707f) => Filter(FilterMode.HighPass, cutoff, resonance);

    /// <summary>Keeps a band around <paramref name="center"/>; higher resonance, narrower band.</summary>
    public SoundBuilder BandPass(Curve center, float resonance = 2f) => Filter(FilterMode.BandPass, center, resonance);

    public SoundBuilder Notch(Curve center, float resonance = 2f) => Filter(FilterMode.Notch, center, resonance);

    /// <summary>A gentle 6 dB/octave low pass.</summary>
    public SoundBuilder Soften(Curve cutoff) => OnePole(FilterMode.LowPass, cutoff);

    /// <summary>A gentle 6 dB/octave high pass.</summary>
    public SoundBuilder Thin(Curve cutoff) => OnePole(FilterMode.HighPass, cutoff);

    /// <summary>Soft saturation by <paramref name="drive"/> (1 warm, 5 fuzzy), blended by <paramref name="mix"/>.</summary>
    public SoundBuilder Distort(float drive, float mix = 1f) =>
        Process((_, x) => x + ((Distortion.SoftClip(x, drive) - x) * mix));

    public SoundBuilder Fold(float drive) => Process((_, x) => Distortion.Fold(x, drive));

    public SoundBuilder Crush(int bits) => Process((_, x) => Distortion.Crush(x, bits));

    public SoundBuilder Echo(float delay, float feedback = 0.35f, float mix = 0.4f, float damping = 0.3f)
    {
        var echo = new Echo(delay, feedback, mix, SampleRate, damping);
        return Process((_, x) => echo.Process(x));
    }

    /// <summary>Adds <paramref name="mix"/> of a reverb tail; leave room at the end for it to ring out.</summary>
    public SoundBuilder Reverb(float mix = 0.25f, float roomSize = 0.6f, float damping = 0.4f)
    {
        var reverb = new Reverb(SampleRate, roomSize, damping, 0f);
        return Process((_, x) => x + (mix * reverb.Process(x)));
    }

    public SoundBuilder Gain(float db)
    {
        Synth.Gain(_buffer, db);
        return this;
    }

    public SoundBuilder Normalize(float peakDb = -1f)
    {
        Synth.Normalize(_buffer, peakDb);
        return this;
    }

    public SoundBuilder FadeIn(float seconds)
    {
        Synth.FadeIn(_buffer, Synth.Frames(seconds, SampleRate));
        return this;
    }

    public SoundBuilder FadeOut(float seconds)
    {
        Synth.FadeOut(_buffer, Synth.Frames(seconds, SampleRate));
        return this;
    }

    public float[] ToArray() => (float[])_buffer.Clone();

    /// <summary>
    /// The finished clip: any offset filtered away and the very ends faded (1 ms in, 5 ms out) so
    /// it cannot click; loud sounds are brought under full scale.
    /// </summary>
    public AudioClip ToClip(string name)
    {
        var samples = ToArray();
        Synth.RemoveDc(samples, SampleRate);
        Synth.FadeIn(samples, Synth.Frames(0.001f, SampleRate));
        Synth.FadeOut(samples, Synth.Frames(0.005f, SampleRate));
        if (Synth.Peak(samples) > 0.98f)
        {
            Synth.Normalize(samples, -0.2f);
        }

        return AudioClip.Own(name, samples, 1, SampleRate);
    }

    private SoundBuilder Filter(FilterMode mode, Curve cutoff, float resonance)
    {
        var filter = new StateVariableFilter(mode);
        return Process((t, x) => filter.Process(x, cutoff.Evaluate(t), resonance, SampleRate));
    }

    private SoundBuilder OnePole(FilterMode mode, Curve cutoff)
    {
        var filter = new OnePoleFilter(mode);
        return Process((t, x) => filter.Process(x, cutoff.Evaluate(t), SampleRate));
    }
}
