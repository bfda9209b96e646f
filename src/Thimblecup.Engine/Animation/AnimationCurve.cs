namespace Thimblecup.Engine.Animation;

/// <summary>
/// A float over time from keyframes, cubic Hermite between neighbouring keys (each key's out
/// tangent and the next key's in tangent are slopes in value per second). Keys stay sorted by time.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public CurveWrapMode WrapMode { get; set; } = CurveWrapMode.Clamp;

    public IReadOnlyList<Keyframe> Keys => _keys;

    public int Length => _keys.Length;

    public float StartTime => _keys.Length == 0 ? 0f : _keys[0].Time;

    public float EndTime => _keys.Length == 0 ? 0f : _keys[^1].Time;

    /// <summary>The value <paramref name="value"/> at every time.</summary>
    public static AnimationCurve Constant(float startTime, float endTime, float value) =>
        new(new Keyframe(startTime, value), new Keyframe(endTime, value));

    /// <summary>A straight line between two keys.</summary>
    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        var slope = endTime == startTime ? 0f : (endValue - startValue) / (endTime - startTime);
        return new AnimationCurve(new Keyframe(startTime, startValue, slope, slope), new Keyframe(endTime, endValue, slope, slope));
    }

    /// <summary>Starts and ends with zero slope (a smooth step).</summary>
    public static AnimationCurve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    /// <summary>Leaves fast, overshoots the end value by about 13% and settles back onto it.</summary>
    public static AnimationCurve EaseOutBack(float startTime, float startValue, float endTime, float endValue)
    {
        // With unit span, a start slope of 5x the secant and a flat end peak at 5/9 of the way at 1.13.
        var span = endTime - startTime;
        var slope = span == 0f ? 0f : 5f * (endValue - startValue) / span;
        return new AnimationCurve(new Keyframe(startTime, startValue, slope, slope), new Keyframe(endTime, endValue));
    }

    /// <summary>Adds a key and returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        var i = 0;
        while (i < _keys.Length && _keys[i].Time <= key.Time)
        {
            i++;
        }

        var grown = new Keyframe[_keys.Length + 1];
        Array.Copy(_keys, grown, i);
        grown[i] = key;
        Array.Copy(_keys, i, grown, i + 1, _keys.Length - i);
        _keys = grown;
        return i;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Sets every key's tangents to the slope through its neighbours (ends stay flat), for a smooth path through the keys.</summary>
    public AnimationCurve SmoothTangents()
    {
        for (var i = 1; i < _keys.Length - 1; i++)
        {
            var prev = _keys[i - 1];
            var next = _keys[i + 1];
            var dt = next.Time - prev.Time;
            var slope = dt == 0f ? 0f : (next.Value - prev.Value) / dt;
            _keys[i] = _keys[i] with { InTangent = slope, OutTangent = slope };
        }

        return this;
    }

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (keys.Length == 1)
        {
            return keys[0].Value;
        }

        var t = Wrap(time, keys[0].Time, keys[^1].Time);
        if (t <= keys[0].Time)
        {
            return keys[0].Value;
        }

        if (t >= keys[^1].Time)
        {
            return keys[^1].Value;
        }

        // Binary search for the segment [lo, lo + 1] holding t.
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= t)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        return Hermite(keys[lo], keys[hi], t);
    }

    private float Wrap(float time, float start, float end)
    {
        var span = end - start;
        if (WrapMode == CurveWrapMode.Clamp || span <= 0f || (time >= start && time <= end))
        {
            return time;
        }

        var offset = time - start;
        if (WrapMode == CurveWrapMode.Loop)
        {
            var m = offset % span;
            return start + (m < 0f ? m + span : m);
        }

        var p = offset % (2f * span);
        if (p < 0f)
        {
            p += 2f * span;
        }

        return start + (p <= span ? p : 2f * span - p);
    }

    private static float Hermite(in Keyframe a, in Keyframe b, float t)
    {
        var dt = b.Time - a.Time;
        if (dt <= 0f)
        {
            return b.Value;
        }

        var s = (t - a.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }
}
