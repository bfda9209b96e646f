namespace Thimblecup.Engine.Audio.Synthesis;

/// <summary>
/// A value over time (seconds from the start of the sound or layer that uses it): a frequency
/// sweep, a filter cutoff, a gain. A plain number converts to a constant curve, and curves combine
/// with + and *. Curves hold their last value after they end.
/// </summary>
public sealed class Curve
{
    private readonly Func<float, float>? _function;
    private readonly float _constant;

    private Curve(float constant) => _constant = constant;

    private Curve(Func<float, float> function, float silentAfter = float.PositiveInfinity)
    {
        _function = function;
        SilentAfter = silentAfter;
    }

    public bool IsConstant => _function == null;

    /// <summary>For envelopes: the time from which the value is 0 for good (infinity when unknown), so layers can stop there.</summary>
    internal float SilentAfter { get; } = float.PositiveInfinity;

    public float Evaluate(float t) => _function == null ? _constant : _function(t);

    public static implicit operator Curve(float value) => new(value);

    public static Curve Constant(float value) => new(value);

    public static Curve From(Func<float, float> function) => new(function);

    internal static Curve Envelope(Func<float, float> function, float silentAfter) => new(function, silentAfter);

    /// <summary>Straight from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static Curve Linear(float from, float to, float duration) =>
        new(t => from + ((to - from) * Progress(t, duration)));

    /// <summary>
    /// A constant-ratio glide (equal musical intervals per second): the natural sweep for pitch
    /// and cutoff. Both ends must be positive.
    /// </summary>
    public static Curve Exponential(float from, float to, float duration)
    {
        if (from <= 0f || to <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(from), "An exponential curve needs positive ends");
        }

        var ratio = MathF.Log(to / from);
        return new(t => from * MathF.Exp(ratio * Progress(t, duration)));
    }

    /// <summary>An S-shaped move that starts and ends gently.</summary>
    public static Curve Smooth(float from, float to, float duration) =>
        new(t =>
        {
            var p = Progress(t, duration);
            return from + ((to - from) * p * p * (3f - (2f * p)));
        });

    /// <summary>Straight lines through (time, value) points in time order; the ends hold.</summary>
    public static Curve Points(params (float Time, float Value)[] points)
    {
        if (points.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one point", nameof(points));
        }

        var copy = (((float Time, float Value)[])points.Clone()).OrderBy(p => p.Time).ToArray();
        return new(t =>
        {
            if (t <= copy[0].Time)
            {
                return copy[0].Value;
            }

            for (var i = 1; i < copy.Length; i++)
            {
                if (t < copy[i].Time)
                {
                    var (t0, v0) = copy[i - 1];
                    var (t1, v1) = copy[i];
                    return v0 + ((v1 - v0) * (t - t0) / (t1 - t0));
                }
            }

            return copy[^1].Value;
        });
    }

    /// <summary>Each value from its time until the next (an arpeggio, a two-note coin).</summary>
    public static Curve Steps(params (float Time, float Value)[] steps)
    {
        if (steps.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one step", nameof(steps));
        }

        var copy = (((float Time, float Value)[])steps.Clone()).OrderBy(p => p.Time).ToArray();
        return new(t =>
        {
            var v = copy[0].Value;
            foreach (var (time, value) in copy)
            {
                if (t < time)
                {
                    break;
                }

                v = value;
            }

            return v;
        });
    }

    /// <summary>A low-frequency oscillator: <paramref name="center"/> ± <paramref name="depth"/> at <paramref name="rate"/> hertz.</summary>
    public static Curve Lfo(float rate, float depth, float center = 0f, Waveform wave = Waveform.Sine) =>
        new(t => center + (depth * Oscillator.Shape(wave, t * rate)));

    /// <summary>
    /// This curve as a pitch with vibrato: ± <paramref name="semitones"/> at <paramref name="rate"/> hertz,
    /// faded in over <paramref name="delay"/> seconds so held notes bloom.
    /// </summary>
    public Curve Vibrato(float rate, float semitones, float delay = 0f) =>
        new(t =>
        {
            var depth = delay > 0f ? semitones * Math.Clamp(t / delay, 0f, 1f) : semitones;
            return Evaluate(t) * MathF.Pow(2f, depth * MathF.Sin(MathF.Tau * rate * t) / 12f);
        });

    /// <summary>This curve starting <paramref name="seconds"/> later (its first value held before).</summary>
    public Curve Delayed(float seconds) => new(t => Evaluate(MathF.Max(0f, t - seconds)));

    public static Curve operator *(Curve a, Curve b) =>
        a.IsConstant && b.IsConstant ? new(a._constant * b._constant) : new(t => a.Evaluate(t) * b.Evaluate(t));

    public static Curve operator +(Curve a, Curve b) =>
        a.IsConstant && b.IsConstant ? new(a._constant + b._constant) : new(t => a.Evaluate(t) + b.Evaluate(t));

    private static float Progress(float t, float duration) => duration <= 0f ? 1f : Math.Clamp(t / duration, 0f, 1f);
}
