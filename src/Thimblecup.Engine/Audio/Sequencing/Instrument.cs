using Thimblecup.Engine.Audio.Synthesis;

namespace Thimblecup.Engine.Audio.Sequencing;

/// <summary>
/// A synth voice for the sequencer: one or two oscillators (or FM, or noise, or a custom function),
/// an amplitude envelope, an optional resonant filter that opens with the envelope, vibrato, a
/// pitch drop for drums, and drive. Every note ends at gate + release with its level at exactly 0.
/// </summary>
public sealed class Instrument
{
    // The filter sweep is recomputed every this many frames (under a millisecond), not every sample.
    private const int CONTROL_FRAMES = 32;

    public string Name { get; init; } = "instrument";

    public Waveform Wave { get; init; } = Waveform.Triangle;

    public float PulseWidth { get; init; } = 0.5f;

    /// <summary>Level of the oscillator(s); 0 for pure noise instruments.</summary>
    public float ToneLevel { get; init; } = 1f;

    /// <summary>A second oscillator, <see cref="SecondDetune"/> semitones away (0.1 thickens, 12 adds an octave).</summary>
    public Waveform? SecondWave { get; init; }

    public float SecondDetune { get; init; } = 0.1f;

    public float SecondLevel { get; init; } = 0.5f;

    /// <summary>Frequency ratio of an FM modulator on the first oscillator (0 = no FM); the wave is then a sine carrier.</summary>
    public float FmRatio { get; init; }

    /// <summary>FM depth at the note's peak; it follows the envelope, so notes mellow as they fade.</summary>
    public float FmIndex { get; init; }

    public float NoiseLevel { get; init; }

    public NoiseColor NoiseColor { get; init; } = NoiseColor.White;

    public Adsr Envelope { get; init; } = new(0.005f, 0.2f, 0.6f, 0.15f);

    public float Volume { get; init; } = 0.5f;

    /// <summary>0 leaves the sound unfiltered.</summary>
    public float Cutoff { get; init; }

    public float Resonance { get; init; } = 0.707f;

    public FilterMode Filter { get; init; } = FilterMode.LowPass;

    /// <summary>How many octaves above <see cref="Cutoff"/> the filter opens at the envelope's peak.</summary>
    public float FilterEnvelopeOctaves { get; init; }

    public float VibratoRate { get; init; } = 5.5f;

    /// <summary>Vibrato depth in semitones (0 = none).</summary>
    public float VibratoDepth { get; init; }

    public float VibratoDelay { get; init; } = 0.2f;

    /// <summary>The note starts this many semitones high and falls to pitch over <see cref="PitchDropTime"/> (kicks, toms, zaps).</summary>
    public float PitchDrop { get; init; }

    public float PitchDropTime { get; init; } = 0.05f;

    /// <summary>Soft saturation (0 = clean).</summary>
    public float Drive { get; init; }

    /// <summary>The MIDI note of a plain hit ("x" in a pattern).</summary>
    public int HitNote { get; init; } = 60;

    /// <summary>A custom voice, sample(t, hertz), used instead of the oscillators; the envelope and filter still apply.</summary>
    public Func<float, float, float>? Voice { get; init; }

    /// <summary>Seconds a note held for <paramref name="gate"/> seconds lasts, release included.</summary>
    public float NoteLength(float gate) => Envelope.Length(gate);

    /// <summary>Renders one note into <paramref name="destination"/> (added to it, from index 0, as far as it reaches).</summary>
    public void Render(Span<float> destination, float frequency, float gate, float velocity, int sampleRate, uint seed = 1)
    {
        var frames = Math.Min(destination.Length, Synth.Frames(NoteLength(gate), sampleRate));
        var osc1 = new Oscillator(Wave) { PulseWidth = PulseWidth };
        var osc2 = SecondWave is { } w ? new Oscillator(w) { PulseWidth = PulseWidth } : null;
        var noise = NoiseLevel > 0f ? new NoiseGenerator(NoiseColor, seed) : null;
        var filter = Cutoff > 0f ? new StateVariableFilter(Filter) : null;
        var detune = MathF.Pow(2f, SecondDetune / 12f);
        double carrierPhase = 0, modPhase = 0;
        var gain = Volume * velocity;
        var cutoff = Cutoff;
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)sampleRate;
            var env = Envelope.Evaluate(t, gate);
            var hz = frequency;
            if (PitchDrop != 0f)
            {
                hz *= MathF.Pow(2f, PitchDrop * Adsr.Fall(Math.Clamp(t / PitchDropTime, 0f, 1f)) / 12f);
            }

            if (VibratoDepth > 0f)
            {
                var depth = VibratoDepth * (VibratoDelay > 0f ? Math.Clamp(t / VibratoDelay, 0f, 1f) : 1f);
                hz *= MathF.Pow(2f, depth * MathF.Sin(MathF.Tau * VibratoRate * t) / 12f);
            }

            var s = 0f;
            if (Voice != null)
            {
                s = Voice(t, hz);
            }
            else if (ToneLevel > 0f)
            {
                if (FmRatio > 0f)
                {
                    // Phase modulation of a sine carrier, deeper while the note is loud.
                    var modulator = MathF.Sin((float)(modPhase * Math.Tau));
                    s = MathF.Sin((float)(carrierPhase * Math.Tau) + (FmIndex * env * modulator));
                    carrierPhase = (carrierPhase + (hz / (double)sampleRate)) % 1.0;
                    modPhase = (modPhase + (hz * FmRatio / (double)sampleRate)) % 1.0;
                }
                else
                {
                    s = osc1.Next(hz, sampleRate);
                }

                if (osc2 != null)
                {
                    s += SecondLevel * osc2.Next(hz * detune, sampleRate);
                }

                s *= ToneLevel;
            }

            if (noise != null)
            {
                s += NoiseLevel * noise.Next();
            }

            if (filter != null)
            {
                if ((i & (CONTROL_FRAMES - 1)) == 0)
                {
                    cutoff = Cutoff * MathF.Pow(2f, FilterEnvelopeOctaves * env);
                }

                s = filter.Process(s, cutoff, Resonance, sampleRate);
            }

            if (Drive > 0f)
            {
                s = Distortion.SoftClip(s, Drive);
            }

            destination[i] += s * env * gain;
        }
    }

    // ---- presets ----

    /// <summary>A round, slightly buzzy lead with vibrato.</summary>
    public static Instrument Lead() => new()
    {
        Name = "lead", Wave = Waveform.Square, PulseWidth = 0.3f, SecondWave = Waveform.Triangle, SecondDetune = 0.08f,
        Envelope = new Adsr(0.01f, 0.15f, 0.6f, 0.18f), Cutoff = 1800f, FilterEnvelopeOctaves = 1.2f, VibratoDepth = 0.15f,
        Volume = 0.3f,
    };

    /// <summary>A warm plucked bass.</summary>
    public static Instrument Bass() => new()
    {
        Name = "bass", Wave = Waveform.Saw, SecondWave = Waveform.Sine, SecondDetune = -12f, SecondLevel = 0.8f,
        Envelope = new Adsr(0.004f, 0.25f, 0.45f, 0.08f), Cutoff = 300f, FilterEnvelopeOctaves = 2.2f, Resonance = 1.4f,
        Volume = 0.45f,
    };

    /// <summary>Soft slow chords.</summary>
    public static Instrument Pad() => new()
    {
        Name = "pad", Wave = Waveform.Saw, SecondWave = Waveform.Saw, SecondDetune = 0.12f, SecondLevel = 0.9f,
        Envelope = Adsr.Pad, Cutoff = 900f, FilterEnvelopeOctaves = 0.6f, VibratoDepth = 0.05f, VibratoRate = 4f,
        Volume = 0.12f,
    };

    /// <summary>A bright short pluck for arpeggios.</summary>
    public static Instrument Pluck() => new()
    {
        Name = "pluck", Wave = Waveform.Triangle, SecondWave = Waveform.Square, SecondDetune = 12f, SecondLevel = 0.15f,
        PulseWidth = 0.25f, Envelope = Adsr.Pluck(0.35f), Cutoff = 1500f, FilterEnvelopeOctaves = 2f, Volume = 0.3f,
    };

    /// <summary>A wooden mallet.</summary>
    public static Instrument Marimba() => new()
    {
        Name = "marimba", FmRatio = 4f, FmIndex = 1.8f, Envelope = Adsr.Pluck(0.45f), Volume = 0.4f,
    };

    /// <summary>A glassy FM bell.</summary>
    public static Instrument Bell() => new()
    {
        Name = "bell", FmRatio = 3.5f, FmIndex = 2.5f, Envelope = new Adsr(0.002f, 1.4f, 0f, 0.1f), Volume = 0.25f,
    };

    public static Instrument Kick() => new()
    {
        Name = "kick", Wave = Waveform.Sine, PitchDrop = 30f, PitchDropTime = 0.07f, Envelope = new Adsr(0.001f, 0.32f, 0f, 0.02f),
        Drive = 1.5f, HitNote = 31, Volume = 0.7f,
    };

    public static Instrument Snare() => new()
    {
        Name = "snare", Wave = Waveform.Triangle, PitchDrop = 7f, PitchDropTime = 0.03f, ToneLevel = 0.5f, NoiseLevel = 0.8f,
        Envelope = new Adsr(0.001f, 0.16f, 0f, 0.02f), Cutoff = 5500f, HitNote = 54, Volume = 0.4f,
    };

    public static Instrument HiHat() => new()
    {
        Name = "hihat", ToneLevel = 0f, NoiseLevel = 1f, Filter = FilterMode.HighPass, Cutoff = 7500f,
        Envelope = new Adsr(0.001f, 0.045f, 0f, 0.01f), Volume = 0.18f,
    };

    public static Instrument Shaker() => new()
    {
        Name = "shaker", ToneLevel = 0f, NoiseLevel = 1f, Filter = FilterMode.BandPass, Cutoff = 6000f, Resonance = 1.2f,
        Envelope = new Adsr(0.02f, 0.06f, 0f, 0.02f), Volume = 0.2f,
    };
}
