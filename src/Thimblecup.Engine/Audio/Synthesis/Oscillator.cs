namespace Thimblecup.Engine.Audio.Synthesis;

/// <summary>
/// A phase-accumulating oscillator, so frequency can glide without jumps. Square and saw are
/// band-limited with polyBLEP corrections (no harsh aliasing on high notes). Every shape starts at
/// phase 0 near zero or on an edge an envelope's attack covers.
/// </summary>
public sealed class Oscillator
{
    private float _phase;

    public Oscillator(Waveform wave = Waveform.Sine, float phase = 0f)
    {
        Wave = wave;
        Phase = phase;
    }

    public Waveform Wave { get; set; }

    /// <summary>Where in the cycle the next sample is, in [0, 1).</summary>
    public float Phase
    {
        get => _phase;
        set => _phase = value - MathF.Floor(value);
    }

    /// <summary>Duty cycle of <see cref="Waveform.Square"/>, 0.01 to 0.99 (0.5 is square; 0.25 and 0.125 sound thinner).</summary>
    public float PulseWidth { get; set; } = 0.5f;

    /// <summary>The next sample in [-1, 1] at <paramref name="frequency"/> hertz.</summary>
    public float Next(float frequency, int sampleRate)
    {
        var dt = MathF.Abs(frequency) / sampleRate;
        var p = _phase;
        float v;
        switch (Wave)
        {
            case Waveform.Sine:
                v = MathF.Sin(p * MathF.Tau);
                break;
            case Waveform.Triangle:
                v = Triangle(p);
                break;
            case Waveform.Square:
            {
                var pw = Math.Clamp(PulseWidth, 0.01f, 0.99f);
                v = (p < pw ? 1f : -1f) + Blep(p, dt) - Blep(Wrap(p - pw), dt);
                break;
            }

            default:
            {
                var q = Wrap(p + 0.5f);
                v = (2f * q) - 1f - Blep(q, dt);
                break;
            }
        }

        _phase = Wrap(p + dt);
        return v;
    }

    /// <summary>The plain shape at <paramref name="phase"/> (no band-limiting): for slow modulators.</summary>
    public static float Shape(Waveform wave, float phase, float pulseWidth = 0.5f)
    {
        var p = Wrap(phase);
        return wave switch
        {
            Waveform.Sine => MathF.Sin(p * MathF.Tau),
            Waveform.Triangle => Triangle(p),
            Waveform.Square => p < pulseWidth ? 1f : -1f,
            _ => (2f * Wrap(p + 0.5f)) - 1f,
        };
    }

    // Starts at 0 rising, like the sine.
    private static float Triangle(float p) => 1f - (4f * MathF.Abs(Wrap(p + 0.25f) - 0.5f));

    private static float Wrap(float p) => p - MathF.Floor(p);

    /// <summary>The polyBLEP residual that rounds a unit step at phase 0 over one sample either side.</summary>
    private static float Blep(float t, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}
