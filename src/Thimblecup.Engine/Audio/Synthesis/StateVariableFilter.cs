namespace Thimblecup.Engine.Audio.Synthesis;

/// <summary>
/// A resonant 12 dB/octave filter (the trapezoidal state-variable form): stays stable and smooth
/// while its cutoff sweeps every sample, which is what whooshes and synth basses need.
/// Resonance is Q: 0.707 is flat, 2 to 10 rings.
/// </summary>
public sealed class StateVariableFilter
{
    private float _ic1, _ic2;
    private float _cutoff = float.NaN, _resonance, _k, _a1, _a2, _a3;
    private int _sampleRate;

    public StateVariableFilter(FilterMode mode = FilterMode.LowPass) => Mode = mode;

    public FilterMode Mode { get; set; }

    /// <summary>The last sample's outputs of every mode.</summary>
    public float Low { get; private set; }

    public float Band { get; private set; }

    public float High { get; private set; }

    public float Process(float x, float cutoff, float resonance, int sampleRate)
    {
        if (cutoff != _cutoff || resonance != _resonance || sampleRate != _sampleRate)
        {
            // Coefficients only change with the settings; a fixed filter skips the tangent.
            _cutoff = cutoff;
            _resonance = resonance;
            _sampleRate = sampleRate;
            var fc = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
            var g = MathF.Tan(MathF.PI * fc / sampleRate);
            _k = 1f / MathF.Max(0.05f, resonance);
            _a1 = 1f / (1f + (g * (g + _k)));
            _a2 = g * _a1;
            _a3 = g * _a2;
        }

        var (k, a1, a2, a3) = (_k, _a1, _a2, _a3);
        var v3 = x - _ic2;
        var v1 = (a1 * _ic1) + (a2 * v3);
        var v2 = _ic2 + (a2 * _ic1) + (a3 * v3);
        _ic1 = (2f * v1) - _ic1;
        _ic2 = (2f * v2) - _ic2;
        Low = v2;
        Band = v1;
        High = x - (k * v1) - v2;
        return Mode switch
        {
            FilterMode.LowPass => Low,
            FilterMode.HighPass => High,
            // Scaled so the peak passes at unity gain whatever the resonance.
            FilterMode.BandPass => Band * k,
            _ => Low + High,
        };
    }

    public void Reset()
    {
        _ic1 = _ic2 = 0f;
        Low = Band = High = 0f;
    }
}
