/*
 * Moves a running low level part of the way towards each input sample and carries it between
 * calls, so each signal needs its own instance.
 */
namespace Thimblecup.Engine.Audio.Synthesis;

/// <summary>A gentle 6 dB/octave low or high pass: softening, thinning, smoothing control signals.</summary>
public sealed class OnePoleFilter
{
    private float _low;

    public OnePoleFilter(FilterMode mode = FilterMode.LowPass)
    {
        if (mode is not (FilterMode.LowPass or FilterMode.HighPass))
        {
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "A one-pole filter is low or high pass");
        }

        Mode = mode;
    }

    public FilterMode Mode { get; }

    public float Process(float x, float cutoff, int sampleRate)
    {
        var fc = Math.Clamp(cutoff, 1f, sampleRate * 0.49f);
        // Share of the gap closed per sample: 1000 Hz at a 48000 rate gives about 0.12; the clamp
        // keeps it between 0 and 1, so the level can't overshoot.
        var a = 1f - MathF.Exp(-MathF.Tau * fc / sampleRate);
        _low += a * (x - _low);
        // High pass is the input minus the level just updated.
        return Mode == FilterMode.LowPass ? _low : x - _low;
    }

    public void Reset() => _low = 0f;
}
