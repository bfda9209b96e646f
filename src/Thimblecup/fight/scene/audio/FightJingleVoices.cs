using Thimblecup.Engine.Audio.Sequencing;
using Thimblecup.Engine.Audio.Synthesis;

namespace Thimblecup.Fight.Scene.Audio;

/// <summary>
/// The voices the start jingles are played on: two brass sections, a bright pluck, and the drums (a kit for the
/// ordinary fight, kettle drums and a gong for the boss). Pitched voices are sequencer instruments placed note by
/// note; the drums are drawn straight into the jingle's buffer.
/// </summary>
internal static class FightJingleVoices
{
    /// <summary>A bright brass section: two detuned saws behind a filter that opens with each note's swell.</summary>
    public static Instrument BrightBrass() => new()
    {
        Name = "bright brass", Wave = Waveform.Saw, SecondWave = Waveform.Saw, SecondDetune = 0.12f, SecondLevel = 0.8f,
        Envelope = new Adsr(0.025f, 0.12f, 0.75f, 0.16f), Cutoff = 900f, FilterEnvelopeOctaves = 2.4f, Resonance = 0.9f,
        VibratoDepth = 0.12f, VibratoDelay = 0.25f, Volume = 0.3f,
    };

    /// <summary>Low, heavy brass: a saw over a square an octave down, a darker filter and some growl.</summary>
    public static Instrument LowBrass() => new()
    {
        Name = "low brass", Wave = Waveform.Saw, SecondWave = Waveform.Square, SecondDetune = -12f, SecondLevel = 0.6f,
        Envelope = new Adsr(0.045f, 0.2f, 0.8f, 0.3f), Cutoff = 320f, FilterEnvelopeOctaves = 1.9f, Resonance = 1.1f,
        VibratoDepth = 0.06f, VibratoRate = 4.5f, VibratoDelay = 0.35f, Drive = 1.4f, Volume = 0.34f,
    };

    /// <summary>A short bright pluck that doubles the brass an octave up.</summary>
    public static Instrument Pluck() => new()
    {
        Name = "jingle pluck", Wave = Waveform.Triangle, SecondWave = Waveform.Square, SecondDetune = 12f, SecondLevel = 0.2f,
        PulseWidth = 0.3f, Envelope = Adsr.Pluck(0.28f), Cutoff = 2400f, FilterEnvelopeOctaves = 1.6f, Volume = 0.22f,
    };

    /// <summary>Plays one note of <paramref name="voice"/> into <paramref name="sound"/> from <paramref name="start"/> seconds.</summary>
    public static void Play(SoundBuilder sound, Instrument voice, string note, float start, float gate, float velocity = 0.8f, uint seed = 1)
    {
        var from = Synth.Frames(start, sound.SampleRate);
        if (from < sound.Samples.Length)
        {
            voice.Render(sound.Samples[from..], Note.Hz(note), gate, velocity, sound.SampleRate, seed);
        }
    }

    /// <summary>A kick: a sine thump falling fast from a click to its low note.</summary>
    public static void Kick(SoundBuilder sound, float start, float level) => sound
        .Tone(Waveform.Sine, Curve.Exponential(180f, 52f, 0.06f), Envelope.Percussive(0.001f, 0.28f), volume: 0.9f * level, start: start);

    /// <summary>A snare: a short tone under a burst of band-limited noise.</summary>
    public static void Snare(SoundBuilder sound, float start, float level, uint seed) => sound
        .Tone(Waveform.Triangle, Curve.Exponential(330f, 190f, 0.03f), Envelope.Percussive(0.001f, 0.08f), volume: 0.3f * level, start: start)
        .Layer(noise => noise
            .Noise(NoiseColor.White, Envelope.Percussive(0.001f, 0.14f), volume: 0.5f * level, seed: seed)
            .BandPass(3200f, resonance: 0.8f), start);

    /// <summary>A cymbal crash: bright noise ringing away over most of a second.</summary>
    public static void Crash(SoundBuilder sound, float start, float level, uint seed) => sound
        .Layer(noise => noise
            .Noise(NoiseColor.White, Envelope.Percussive(0.002f, 0.85f), volume: 0.32f * level, seed: seed)
            .HighPass(4500f)
            .Soften(11000f), start);

    /// <summary>
    /// A kettle drum: its tuned partials (near 1, 1.5, 2 and 2.45 times the note) sag a little after the strike,
    /// over the soft thud of the mallet.
    /// </summary>
    public static void Timpani(SoundBuilder sound, string note, float start, float level, float decay = 0.9f, uint seed = 1)
    {
        var hz = Note.Hz(note);
        (float Ratio, float Level, float Decay)[] partials = [(1f, 0.8f, 1f), (1.5f, 0.45f, 0.7f), (1.99f, 0.3f, 0.5f), (2.45f, 0.15f, 0.35f)];
        foreach (var (ratio, partLevel, partDecay) in partials)
        {
            var f = hz * ratio;
            sound.Tone(Waveform.Sine, Curve.Exponential(f * 1.035f, f, 0.12f), Envelope.Percussive(0.003f, decay * partDecay),
                volume: partLevel * level, start: start);
        }

        sound.Layer(thud => thud
            .Noise(NoiseColor.Brown, Envelope.Percussive(0.002f, 0.09f), volume: 0.9f * level, seed: seed)
            .LowPass(700f), start);
    }

    /// <summary>A dark gong under the boss's last chord: FM at an inharmonic ratio, fading from clang to hum.</summary>
    public static void Gong(SoundBuilder sound, string note, float start, float level) => sound
        .Fm(Note.Hz(note), 1.41f, Curve.Exponential(3f, 0.3f, 1f), Envelope.Percussive(0.004f, 1.1f), volume: 0.35f * level, start: start);
}
