/*
 * Pins down how AnimationCurve turns a time into a value: at its keys, between them and, through
 * the wrap mode, outside their range. Each test builds its own curves, from a factory method or
 * from Keyframes, and compares Evaluate with known numbers. The tests share only the rounding
 * precision, so they can run in any order.
 */
using Thimblecup.Engine.Animation;

namespace Thimblecup.Engine.Tests.Animation;

public class AnimationCurveTests
{
    private const int PRECISION = 5;

    [Theory]
    [InlineData(-1f, 2f)] // before the first key: held
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 4f)]
    [InlineData(1.5f, 8f)]
    [InlineData(2f, 10f)]
    [InlineData(9f, 10f)] // after the last key: held
    public void Linear_curve_is_a_straight_line_between_held_ends(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 2f, 2f, 10f).Evaluate(t), PRECISION);

    [Fact]
    public void Hermite_passes_through_its_keys_and_follows_its_tangents()
    {
        // The first segment lasts one second, so its tangents enter the formula unscaled. At its
        // middle the terms are 0.5 + 0.375 + 1 + 0.125 = 2.
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, 3f), new Keyframe(1f, 2f, -1f, 0f), new Keyframe(3f, -1f));
        Assert.Equal(1f, curve.Evaluate(0f), PRECISION);
        Assert.Equal(2f, curve.Evaluate(1f), PRECISION);
        Assert.Equal(-1f, curve.Evaluate(3f), PRECISION);

        // First segment: h00*1 + h10*3 + h01*2 + h11*(-1) at s = 0.5.
        Assert.Equal(0.5f * 1f + 0.125f * 3f + 0.5f * 2f - 0.125f * -1f, curve.Evaluate(0.5f), PRECISION);

        // The slope leaving the first key is its out tangent.
        const float H = 1e-3f;
        // This segment works out as 1 + 3s - 2s², so the difference over 0.001 gives 2.998, which
        // matches 3 only when rounded to two decimals.
        Assert.Equal(3f, (curve.Evaluate(H) - curve.Evaluate(0f)) / H, 2);
    }

    [Fact]
    public void Ease_curves_keep_their_shape()
    {
        var ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.15625f, ease.Evaluate(0.25f), PRECISION); // smoothstep(0.25)
        Assert.Equal(0.5f, ease.Evaluate(0.5f), PRECISION);

        var back = AnimationCurve.EaseOutBack(0f, 0f, 2f, 10f);
        // Samples the two seconds every 0.01 s; the overshoot must be 10 to 15 percent of the rise
        // of 10.
        var peak = Enumerable.Range(0, 201).Max(i => back.Evaluate(i / 100f));
        Assert.InRange(peak, 11f, 11.5f);
        Assert.Equal(10f, back.Evaluate(2f), PRECISION);

        Assert.Equal(7f, AnimationCurve.Constant(0f, 1f, 7f).Evaluate(0.3f), PRECISION);
    }

    /// <summary>
    /// With keys from 1 to 2, Loop takes 0.75 as a quarter second before the start and lands on
    /// 1.75, while PingPong mirrors it to 1.25.
    /// </summary>
    [Theory]
    [InlineData(CurveWrapMode.Clamp, 2.5f, 2f)]
    [InlineData(CurveWrapMode.Clamp, 0.5f, 1f)]
    [InlineData(CurveWrapMode.Loop, 2.5f, 1.5f)]
    [InlineData(CurveWrapMode.Loop, 4.25f, 1.25f)]
    [InlineData(CurveWrapMode.Loop, 0.75f, 1.75f)]
    [InlineData(CurveWrapMode.PingPong, 2.25f, 1.75f)]
    [InlineData(CurveWrapMode.PingPong, 3.25f, 1.25f)]
    [InlineData(CurveWrapMode.PingPong, 0.75f, 1.25f)]
    public void Wrap_modes_map_time_outside_the_keys(CurveWrapMode mode, float t, float expected)
    {
        // Keys from time 1 to 2 with value = time, so the result is the wrapped time itself.
        var curve = AnimationCurve.Linear(1f, 1f, 2f, 2f);
        curve.WrapMode = mode;
        Assert.Equal(expected, curve.Evaluate(t), PRECISION);
    }

    [Fact]
    public void Keys_added_out_of_order_are_sorted()
    {
        var curve = new AnimationCurve(new Keyframe(1f, 10f), new Keyframe(0f, 0f));
        curve.AddKey(0.5f, 20f);
        Assert.Equal([0f, 0.5f, 1f], curve.Keys.Select(k => k.Time));
        Assert.Equal(20f, curve.Evaluate(0.5f), PRECISION);
    }
}
