namespace Thimblecup.Engine.Animation;

/// <summary>
/// A track of keys sorted by time. Before the first key it holds the first value, after the last
/// the last; between keys it steps, goes straight or follows a smooth path.
/// </summary>
public abstract class KeyedTrack<T> : AnimationTrack
{
    private readonly TrackKey<T>[] _keys;

    protected KeyedTrack(string path, TrackInterpolation interpolation, IEnumerable<TrackKey<T>> keys)
        : base(path)
    {
        // A stable sort: two keys at one time make an instant jump, in the order written.
        _keys = keys.OrderBy(k => k.Time).ToArray();
        Interpolation = interpolation;
    }

    public TrackInterpolation Interpolation { get; }

    public IReadOnlyList<TrackKey<T>> Keys => _keys;

    public override float EndTime => _keys.Length == 0 ? 0f : _keys[^1].Time;

    public virtual T Sample(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
        {
            return default!;
        }

        if (time < keys[0].Time)
        {
            return keys[0].Value;
        }

        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }

        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var a = keys[lo];
        var b = keys[hi];
        var span = b.Time - a.Time;
        if (Interpolation == TrackInterpolation.Step || span <= 0f)
        {
            return a.Value;
        }

        var s = (time - a.Time) / span;
        if (Interpolation == TrackInterpolation.Linear)
        {
            return Lerp(a.Value, b.Value, s);
        }

        // Hermite with neighbour slopes, written as weights of the four keys around the segment.
        var prev = keys[Math.Max(lo - 1, 0)];
        var next = keys[Math.Min(hi + 1, keys.Length - 1)];
        var k1 = lo == 0 ? 0f : span / (b.Time - prev.Time);
        var k2 = hi == keys.Length - 1 ? 0f : span / (next.Time - a.Time);
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return Weigh(prev.Value, -h10 * k1, a.Value, h00 - h11 * k2, b.Value, h10 * k1 + h01, next.Value, h11 * k2);
    }

    /// <summary>Straight-line blend; value kinds that cannot blend step instead.</summary>
    protected virtual T Lerp(T a, T b, float t) => t < 1f ? a : b;

    /// <summary>A weighted sum of four values (the weights add up to one).</summary>
    protected virtual T Weigh(T a, float wa, T b, float wb, T c, float wc, T d, float wd) => Lerp(b, c, wc + wd);
}
