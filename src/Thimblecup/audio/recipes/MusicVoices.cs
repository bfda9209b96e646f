using Thimblecup.Engine.Audio.Sequencing;
using Thimblecup.Engine.Audio.Synthesis;

namespace Thimblecup.Audio.Recipes;

/// <summary>Sequencer voices the tracks add to the engine's presets: soft leads, brass, toms, claps, a cymbal swell.</summary>
internal static class MusicVoices
{
    /// <summary>A warm lead: triangle and a little saw behind a filter, with a late vibrato.</summary>
    public static Instrument SoftLead() => new()
    {
        Name = "soft lead", Wave = Waveform.Triangle, SecondWave = Waveform.Saw, SecondDetune = 0.06f, SecondLevel = 0.35f,
        Envelope = new Adsr(0.012f, 0.2f, 0.6f, 0.2f), Cutoff = 1400f, FilterEnvelopeOctaves = 1.3f, VibratoDepth = 0.18f,
        VibratoDelay = 0.25f, Volume = 0.32f,
    };

    /// <summary>Round FM brass for stabs and fanfares.</summary>
    public static Instrument Brass() => new()
    {
        Name = "fm brass", FmRatio = 1f, FmIndex = 2.4f, Envelope = new Adsr(0.03f, 0.15f, 0.7f, 0.2f), Cutoff = 2600f,
        VibratoDepth = 0.1f, VibratoDelay = 0.3f, Volume = 0.3f,
    };

    /// <summary>Sad brass whose every note sags into place from a semitone above.</summary>
    public static Instrument SaggingBrass() => new()
    {
        Name = "sagging brass", FmRatio = 1f, FmIndex = 2f, Envelope = new Adsr(0.04f, 0.2f, 0.7f, 0.35f), Cutoff = 1800f,
        PitchDrop = 1f, PitchDropTime = 0.35f, VibratoDepth = 0.2f, VibratoRate = 4.5f, VibratoDelay = 0.4f, Volume = 0.34f,
    };

    /// <summary>A driven saw bass for the boss.</summary>
    public static Instrument DrivenBass() => new()
    {
        Name = "driven bass", Wave = Waveform.Saw, SecondWave = Waveform.Sine, SecondDetune = -12f, SecondLevel = 0.9f,
        Envelope = new Adsr(0.003f, 0.12f, 0.5f, 0.05f), Cutoff = 380f, FilterEnvelopeOctaves = 1.8f, Resonance = 1.2f, Drive = 1.6f,
        Volume = 0.4f,
    };

    public static Instrument Tom() => new()
    {
        Name = "tom", Wave = Waveform.Sine, PitchDrop = 9f, PitchDropTime = 0.12f, Envelope = new Adsr(0.002f, 0.35f, 0f, 0.05f),
        NoiseLevel = 0.15f, Drive = 1.2f, Volume = 0.6f, HitNote = 43,
    };

    public static Instrument Clap() => new()
    {
        Name = "clap", ToneLevel = 0f, NoiseLevel = 1f, Filter = FilterMode.BandPass, Cutoff = 1300f, Resonance = 1.1f,
        Envelope = new Adsr(0.002f, 0.12f, 0f, 0.03f), Volume = 0.35f,
    };

    /// <summary>A brushed snare: soft noise, long and dark.</summary>
    public static Instrument Brush() => new()
    {
        Name = "brush", ToneLevel = 0f, NoiseLevel = 1f, NoiseColor = NoiseColor.Pink, Filter = FilterMode.BandPass, Cutoff = 3000f,
        Resonance = 0.8f, Envelope = new Adsr(0.01f, 0.18f, 0f, 0.05f), Volume = 0.25f,
    };

    /// <summary>A cymbal swell: high noise rising slowly, then let go.</summary>
    public static Instrument Swell() => new()
    {
        Name = "cymbal swell", ToneLevel = 0f, NoiseLevel = 1f, Filter = FilterMode.HighPass, Cutoff = 5000f,
        Envelope = new Adsr(1.2f, 0.1f, 0.9f, 1.2f), Volume = 0.12f,
    };

    /// <summary>A soft kick for the gentle tracks.</summary>
    public static Instrument SoftKick() => new()
    {
        Name = "soft kick", Wave = Waveform.Sine, PitchDrop = 18f, PitchDropTime = 0.06f, Envelope = new Adsr(0.002f, 0.25f, 0f, 0.02f),
        HitNote = 33, Volume = 0.55f,
    };
}
