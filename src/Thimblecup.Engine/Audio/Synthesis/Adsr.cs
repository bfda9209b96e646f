namespace Thimblecup.Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release. The level rises linearly over <see cref="Attack"/>, falls with
/// an exponential-like curve to <see cref="Sustain"/> over <see cref="Decay"/>, holds while the key
/// is down (the gate), then falls to exactly 0 over <see cref="Release"/>, so notes end without a click.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    // Steepness of the decay and release curves; their ends are pinned exactly.
    private const float CURVE = 4.6f;
    private static readonly float _floor = MathF.Exp(-CURVE);
    private static readonly float _scale = 1f / (1f - MathF.Exp(-CURVE));

    /// <summary>A struck or plucked sound: instant rise, decay to silence.</summary>
    public static Adsr Pluck(float decay) => new(0.002f, decay, 0f, Math.Min(0.05f, decay));

    /// <summary>An organ-like gate: quick on, full while held, quick off.</summary>
    public static Adsr Organ => new(0.01f, 0f, 1f, 0.06f);

    /// <summary>A slow swell for pads and strings.</summary>
    public static Adsr Pad => new(0.35f, 0.4f, 0.75f, 0.9f);

    /// <summary>Seconds from note-on until the level is 0 for a key held <paramref name="gate"/> seconds.</summary>
    public float Length(float gate) => MathF.Max(0f, gate) + MathF.Max(0f, Release);

    /// <summary>The level <paramref name="t"/> seconds after note-on, for a key held <paramref name="gate"/> seconds.</summary>
    public float Evaluate(float t, float gate)
    {
        if (t < 0f)
        {
            return 0f;
        }

        gate = MathF.Max(0f, gate);
        if (t < gate)
        {
            return Held(t);
        }

        if (Release <= 0f)
        {
            return 0f;
        }

        var r = (t - gate) / Release;
        return r >= 1f ? 0f : Held(gate) * Fall(r);
    }

    public Curve ToCurve(float gate)
    {
        var self = this;
        return Curve.Envelope(t => self.Evaluate(t, gate), Length(gate));
    }

    private float Held(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        var d = t - Attack;
        if (d < Decay)
        {
            return Sustain + ((1f - Sustain) * Fall(d / Decay));
        }

        return Sustain;
    }

    /// <summary>1 at 0 down to exactly 0 at 1, fast at first like a natural decay.</summary>
    internal static float Fall(float x) => x >= 1f ? 0f : (MathF.Exp(-CURVE * x) - _floor) * _scale;
}
