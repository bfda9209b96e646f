using Thimblecup.Engine.Audio.Synthesis;

namespace Thimblecup.Audio.Recipes;

/// <summary>The small voices the sound recipes are built from: mallets, bells, paper and leaves, steps, thumps.</summary>
internal static class SoundVoices
{
    /// <summary>A wooden mallet note: an FM strike that mellows quickly over a round sine body.</summary>
    public static SoundBuilder Mallet(this SoundBuilder b, float hz, float start, float decay = 0.3f, float volume = 0.4f) => b
        .Fm(hz, 4f, Curve.Exponential(2.2f, 0.2f, decay * 0.5f), Envelope.Percussive(0.002f, decay), volume: volume, start: start)
        .Tone(Waveform.Sine, hz, Envelope.Percussive(0.003f, decay * 1.2f), volume: volume * 0.6f, start: start);

    /// <summary>A small glassy bell: an FM ping with inharmonic partials.</summary>
    public static SoundBuilder Bell(this SoundBuilder b, float hz, float start, float decay = 0.6f, float volume = 0.3f) => b
        .Fm(hz, 3.5f, Curve.Exponential(2.4f, 0.15f, decay), Envelope.Percussive(0.002f, decay), volume: volume, start: start)
        .Tone(Waveform.Sine, hz * 2.76f, Envelope.Percussive(0.001f, decay * 0.3f), volume: volume * 0.25f, start: start);

    /// <summary>A wooden tap: a falling triangle knock under a band-passed tick.</summary>
    public static SoundBuilder Tap(this SoundBuilder b, float from, float to, float tickHz, float start = 0f, float volume = 1f) => b
        .Layer(tick => tick
            .Noise(NoiseColor.White, Envelope.Percussive(0.0003f, 0.006f), volume: 0.8f * volume)
            .BandPass(tickHz, resonance: 1.6f), start)
        .Tone(Waveform.Triangle, Curve.Exponential(from, to, 0.04f), Envelope.Percussive(0.001f, 0.045f), volume: 0.5f * volume, start: start)
        .Tone(Waveform.Sine, Curve.Exponential(from * 0.5f, to * 0.5f, 0.04f), Envelope.Percussive(0.001f, 0.03f), volume: 0.2f * volume, start: start);

    /// <summary>Leaves or paper moving: pink noise through a band that sweeps, shaped by a swell.</summary>
    public static SoundBuilder Rustle(this SoundBuilder b, float from, float to, float start, float length, float volume, uint seed,
        float resonance = 1.4f) => b
        .Layer(r => r
            .Noise(NoiseColor.Pink, Curve.Points((0f, 0f), (0.004f, 0.35f), (length * 0.35f, 1f), (length, 0f)), volume: volume, seed: seed,
                duration: length)
            .Envelope(Curve.Lfo(23f + (seed % 7), 0.35f, 0.75f))
            .BandPass(Curve.Exponential(from, to, length), resonance), start);

    /// <summary>A soft step on grass: a short low-passed burst of brown noise.</summary>
    public static SoundBuilder Step(this SoundBuilder b, float start, float volume, uint seed) => b
        .Layer(s => s
            .Noise(NoiseColor.Brown, Envelope.Percussive(0.004f, 0.05f), volume: volume, seed: seed)
            .Noise(NoiseColor.Pink, Envelope.Percussive(0.002f, 0.03f), volume: volume * 0.3f, seed: seed + 50)
            .LowPass(700f), start);

    /// <summary>A low round thump.</summary>
    public static SoundBuilder Thump(this SoundBuilder b, float hz, float start, float decay, float volume) => b
        .Tone(Waveform.Sine, Curve.Exponential(hz * 1.8f, hz, 0.04f), Envelope.Percussive(0.002f, decay), volume: volume, start: start);

    /// <summary>A swish of air: noise through a band sweeping up then fading.</summary>
    public static SoundBuilder Swish(this SoundBuilder b, float from, float to, float start, float length, float volume, uint seed) => b
        .Layer(s => s
            .Noise(NoiseColor.White, Curve.Points((0f, 0f), (0.004f, 0.4f), (length * 0.6f, 1f), (length, 0f)), volume: volume, seed: seed,
                duration: length)
            .BandPass(Curve.Exponential(from, to, length), resonance: 1.8f), start);
}
