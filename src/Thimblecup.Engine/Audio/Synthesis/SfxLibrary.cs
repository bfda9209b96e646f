namespace Thimblecup.Engine.Audio.Synthesis;

/// <summary>
/// Ready-made interface sounds, each a short recipe for the synthesiser (and an example of how to
/// write one). Every call renders a fresh clip; cache the ones you use.
/// </summary>
public static class SfxLibrary
{
    /// <summary>A wooden button tap: a bright tick over a short hollow knock.</summary>
    public static AudioClip Click(int sampleRate = Synth.DEFAULT_RATE) =>
        SoundBuilder.Create(0.06f, sampleRate)
            .Layer(tick => tick
                .Noise(NoiseColor.White, Envelope.Percussive(0.0003f, 0.006f), volume: 0.9f)
                .BandPass(3400f, resonance: 1.6f))
            .Tone(Waveform.Sine, Curve.Exponential(2100f, 1500f, 0.02f), Envelope.Percussive(0.0005f, 0.02f), volume: 0.35f)
            .Tone(Waveform.Triangle, Curve.Exponential(620f, 480f, 0.04f), Envelope.Percussive(0.001f, 0.045f), volume: 0.45f)
            .Thin(150f)
            .Normalize(-3f)
            .ToClip("click");

    /// <summary>A bubble pop: a sine that leaps up an octave and a half in a blink.</summary>
    public static AudioClip Pop(int sampleRate = Synth.DEFAULT_RATE) =>
        SoundBuilder.Create(0.16f, sampleRate)
            .Tone(Waveform.Sine, Curve.Exponential(280f, 820f, 0.045f), Envelope.Percussive(0.002f, 0.11f), volume: 0.8f)
            .Tone(Waveform.Sine, Curve.Exponential(560f, 1640f, 0.045f), Envelope.Percussive(0.001f, 0.04f), volume: 0.15f)
            .Layer(snap => snap
                .Noise(NoiseColor.White, Envelope.Percussive(0.0005f, 0.01f), volume: 0.4f)
                .BandPass(2500f, resonance: 1.2f))
            .Normalize(-3f)
            .ToClip("pop");

    /// <summary>Air rushing past, rising: filtered pink noise swept up, with a thin hiss on top.</summary>
    public static AudioClip WhooshUp(int sampleRate = Synth.DEFAULT_RATE) => Whoosh("whoosh up", 300f, 3800f, sampleRate);

    /// <summary>Air rushing past, falling.</summary>
    public static AudioClip WhooshDown(int sampleRate = Synth.DEFAULT_RATE) => Whoosh("whoosh down", 3800f, 300f, sampleRate);

    /// <summary>A coin pick-up: two quick square-wave notes a fourth apart, ringing out with a short echo.</summary>
    public static AudioClip Coin(int sampleRate = Synth.DEFAULT_RATE) =>
        SoundBuilder.Create(0.6f, sampleRate)
            .Tone(Waveform.Square, Curve.Steps((0f, Note.Hz("B5")), (0.075f, Note.Hz("E6"))),
                Envelope.Adsr(0.002f, 0.1f, 0.55f, 0.32f, 0.11f), volume: 0.35f, pulseWidth: 0.25f)
            .LowPass(6500f)
            .Echo(0.085f, 0.25f, 0.22f, damping: 0.5f)
            .Normalize(-3f)
            .ToClip("coin");

    /// <summary>A magic twinkle: a quick upward run of bell-like pings with echoes and a little air.</summary>
    public static AudioClip Sparkle(int sampleRate = Synth.DEFAULT_RATE)
    {
        string[] notes = ["E6", "G6", "A6", "C7", "D7", "E7", "G7", "A7"];
        var b = SoundBuilder.Create(1.4f, sampleRate);
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = Note.Hz(notes[i]);
            var start = i * 0.05f;
            var level = 0.28f * (1f - (i * 0.06f));
            b.Tone(Waveform.Sine, hz, Envelope.Percussive(0.002f, 0.35f), volume: level, start: start)
                .Tone(Waveform.Sine, hz * 2.76f, Envelope.Percussive(0.001f, 0.08f), volume: level * 0.3f, start: start);
        }

        return b
            .Layer(air => air
                .Noise(NoiseColor.White, Envelope.Swell(0.15f, 0.35f), volume: 0.03f)
                .HighPass(8000f))
            .Echo(0.12f, 0.35f, 0.3f, damping: 0.4f)
            .Reverb(0.35f, roomSize: 0.6f)
            .Normalize(-3f)
            .ToClip("sparkle");
    }

    /// <summary>A "no" buzzer: two low, rough, slightly sour pulses.</summary>
    public static AudioClip ErrorBuzz(int sampleRate = Synth.DEFAULT_RATE)
    {
        var b = SoundBuilder.Create(0.42f, sampleRate);
        foreach (var start in (float[])[0f, 0.2f])
        {
            b.Tone(Waveform.Saw, 110f, Envelope.Gate(0.006f, 0.12f, 0.03f), volume: 0.4f, start: start)
                .Tone(Waveform.Square, 116.5f, Envelope.Gate(0.006f, 0.12f, 0.03f), volume: 0.3f, start: start);
        }

        return b
            .Distort(2.5f)
            .LowPass(1600f, resonance: 1.1f)
            .Thin(70f)
            .Normalize(-3f)
            .ToClip("error buzz");
    }

    /// <summary>A clear bell: an FM strike over inharmonic partials, ringing into a room.</summary>
    public static AudioClip BellChime(int sampleRate = Synth.DEFAULT_RATE)
    {
        var hz = Note.Hz("E5");
        return SoundBuilder.Create(2.4f, sampleRate)
            .Fm(hz, 3.5f, Curve.Exponential(2.8f, 0.15f, 1.2f), Envelope.Percussive(0.002f, 1.9f), volume: 0.35f)
            .Tone(Waveform.Sine, hz, Envelope.Percussive(0.003f, 2f), volume: 0.3f)
            .Tone(Waveform.Sine, hz * 2.76f, Envelope.Percussive(0.002f, 0.8f), volume: 0.1f)
            .Tone(Waveform.Sine, hz * 5.4f, Envelope.Percussive(0.001f, 0.3f), volume: 0.05f)
            .Reverb(0.3f, roomSize: 0.7f, damping: 0.3f)
            .Normalize(-3f)
            .ToClip("bell chime");
    }

    /// <summary>Every effect of the library, in the order above.</summary>
    public static IReadOnlyList<AudioClip> All(int sampleRate = Synth.DEFAULT_RATE) =>
    [
        Click(sampleRate), Pop(sampleRate), WhooshUp(sampleRate), WhooshDown(sampleRate),
        Coin(sampleRate), Sparkle(sampleRate), ErrorBuzz(sampleRate), BellChime(sampleRate),
    ];

    private static AudioClip Whoosh(string name, float from, float to, int sampleRate)
    {
        const float length = 0.6f;
        var sweep = Curve.Exponential(from, to, length);
        return SoundBuilder.Create(length, sampleRate)
            .Layer(body => body
                .Noise(NoiseColor.White, Envelope.Swell(0.34f, 0.26f), volume: 1f, seed: 7)
                .BandPass(sweep, resonance: 2.5f))
            .Layer(air => air
                .Noise(NoiseColor.Pink, Envelope.Swell(0.3f, 0.3f), volume: 0.35f, seed: 11)
                .BandPass(sweep * 2.5f, resonance: 0.9f))
            .Normalize(-3f)
            .ToClip(name);
    }
}
