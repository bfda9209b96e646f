namespace Thimblecup.Engine.Animation;

/// <summary>A float track, keyed or given as an <see cref="AnimationCurve"/> over clip time.</summary>
public abstract class ScalarTrack : KeyedTrack<float>
{
    protected ScalarTrack(string path, TrackInterpolation interpolation, IEnumerable<TrackKey<float>> keys)
        : base(path, interpolation, keys)
    {
    }

    protected ScalarTrack(string path, AnimationCurve curve)
        : base(path, TrackInterpolation.Linear, [])
    {
        Curve = curve;
    }

    /// <summary>When set, the track's value is this curve at clip time and the keys are unused.</summary>
    public AnimationCurve? Curve { get; }

    public override float EndTime => Curve?.EndTime ?? base.EndTime;

    public override float Sample(float time) => Curve?.Evaluate(time) ?? base.Sample(time);

    protected override float Lerp(float a, float b, float t) => a + (b - a) * t;

    protected override float Weigh(float a, float wa, float b, float wb, float c, float wc, float d, float wd) =>
        a * wa + b * wb + c * wc + d * wd;
}
