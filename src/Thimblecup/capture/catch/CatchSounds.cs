using Thimblecup.Art.UI;
using Thimblecup.Engine.Audio.Synthesis;
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Catch;

/// <summary>The size gauge's own sound: soft ticks climbing in pitch for as long as the gauge can fill.</summary>
public static class CatchSounds
{
    private const float TICK_STEP = 0.09f;
    private const int TICKS = 24;

    private static AudioClip? _sizeFill;

    public static AudioClip SizeFill => _sizeFill ??= MakeSizeFill();

    [StaticStateReset]
    internal static void Reset() => _sizeFill = null;

    private static AudioClip MakeSizeFill()
    {
        var sound = SoundBuilder.Create((TICKS * TICK_STEP) + 0.15f);
        for (var i = 0; i < TICKS; i++)
        {
            // A whole tone per tick, like a ratchet winding up.
            var f = 440f * MathF.Pow(2f, i * 2f / 12f / 2f);
            sound.Tone(Waveform.Triangle, f, Envelope.Percussive(0.002f, 0.07f), volume: 0.35f, start: i * TICK_STEP, duration: 0.08f);
            sound.Tone(Waveform.Sine, f * 2f, Envelope.Percussive(0.001f, 0.03f), volume: 0.12f, start: i * TICK_STEP, duration: 0.04f);
        }

        return sound.Soften(5200f).Normalize(-6f).ToClip("catch-size-fill");
    }
}
