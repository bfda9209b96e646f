namespace Thimblecup.Engine.Audio.Synthesis;

/// <summary>
/// A Schroeder reverb in the Freeverb layout: damped combs in parallel, then allpasses in series,
/// with the right channel's lines slightly longer for width. Gives the wet signal only; mix the dry
/// sound in yourself.
/// </summary>
public sealed class Reverb
{
    // Line lengths at 44.1 kHz, mutually prime so their echoes do not pile up.
    private static readonly int[] _combLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] _allpassLengths = [556, 441, 341, 225];
    private const int STEREO_SPREAD = 23;
    private const float INPUT_GAIN = 0.015f;
    private const float WET_GAIN = 3f;

    private readonly CombFilter[] _combsL, _combsR;
    private readonly AllpassFilter[] _allpassL, _allpassR;
    private readonly float _feedback;
    private readonly float _damping;
    private readonly float _width;

    /// <param name="roomSize">0 (a small room) to 1 (a hall).</param>
    /// <param name="damping">0 (bright, hard walls) to 1 (dark, soft walls).</param>
    /// <param name="width">0 (mono) to 1 (wide stereo).</param>
    public Reverb(int sampleRate, float roomSize = 0.6f, float damping = 0.4f, float width = 1f)
    {
        var scale = sampleRate / 44100f;
        _combsL = _combLengths.Select(n => new CombFilter((int)(n * scale))).ToArray();
        _combsR = _combLengths.Select(n => new CombFilter((int)((n + STEREO_SPREAD) * scale))).ToArray();
        _allpassL = _allpassLengths.Select(n => new AllpassFilter((int)(n * scale))).ToArray();
        _allpassR = _allpassLengths.Select(n => new AllpassFilter((int)((n + STEREO_SPREAD) * scale))).ToArray();
        _feedback = 0.7f + (0.28f * Math.Clamp(roomSize, 0f, 1f));
        _damping = 0.4f * Math.Clamp(damping, 0f, 1f);
        _width = Math.Clamp(width, 0f, 1f);
        var longest = _combsR.Max(c => c.Length) / (float)sampleRate;
        // Each pass round a comb loses this many decibels; sixty of them is the usual length of a tail.
        DecaySeconds = 60f / (-20f * MathF.Log10(_feedback)) * longest;
    }

    /// <summary>Roughly how long the tail takes to fall by 60 dB.</summary>
    public float DecaySeconds { get; }

    /// <summary>The wet stereo response to one input sample.</summary>
    public void Process(float x, out float left, out float right)
    {
        var input = x * INPUT_GAIN;
        float l = 0f, r = 0f;
        for (var i = 0; i < _combsL.Length; i++)
        {
            l += _combsL[i].Process(input, _feedback, _damping);
            r += _combsR[i].Process(input, _feedback, _damping);
        }

        for (var i = 0; i < _allpassL.Length; i++)
        {
            l = _allpassL[i].Process(l);
            r = _allpassR[i].Process(r);
        }

        var wet1 = WET_GAIN * ((_width / 2f) + 0.5f);
        var wet2 = WET_GAIN * ((1f - _width) / 2f);
        left = (l * wet1) + (r * wet2);
        right = (r * wet1) + (l * wet2);
    }

    /// <summary>The wet mono response to one input sample.</summary>
    public float Process(float x)
    {
        Process(x, out var l, out var r);
        return (l + r) * 0.5f;
    }
}
