/*
 * Checks the frame clock's scaling and cap, and the seeded random source. Both are static, so
 * tests reset or seed them first.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.Tests.Core;

public class TimeTests
{
    [Theory]
    [InlineData(0.016f, 1f, 0.016f)]
    [InlineData(0.5f, 1f, 0.1f)]
    [InlineData(0.5f, 0.5f, 0.05f)]
    [InlineData(0.016f, 0f, 0f)]
    public void Scaled_delta_is_capped_then_scaled_while_real_time_keeps_the_raw_delta(float raw, float scale, float expected)
    {
        StaticState.ResetAll();
        Time.TimeScale = scale;
        Time.Advance(raw);
        // The cap of 0.1 comes before scaling: 0.5 becomes 0.1, then 0.05. Scaling first would
        // give 0.25, capped to 0.1.
        Assert.Equal(expected, Time.DeltaTime, 5);
        Assert.Equal(raw, Time.UnscaledDeltaTime, 5);
        Assert.Equal(raw, (float)Time.RealTime, 5);
    }

    [Fact]
    public void Random_is_repeatable_by_seed_and_stays_in_range()
    {
        GameRandom.Seed(42);
        var a = Enumerable.Range(0, 100).Select(_ => GameRandom.Range(0, 10)).ToArray();
        GameRandom.Seed(42);
        var b = Enumerable.Range(0, 100).Select(_ => GameRandom.Range(0, 10)).ToArray();
        Assert.Equal(a, b);
        // The integer upper bound is exclusive, but equal bounds return that value.
        Assert.All(a, v => Assert.InRange(v, 0, 9));
        Assert.Equal(10, a.Distinct().Count());
        for (var i = 0; i < 1000; i++)
        {
            Assert.InRange(GameRandom.Value, 0f, 1f);
            Assert.InRange(GameRandom.Range(-2f, 3f), -2f, 3f);
        }

        Assert.Equal(5, GameRandom.Range(5, 5));
    }
}
