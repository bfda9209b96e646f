/*
 * Checks the noise functions by sampling them at spaced coordinates: results must lie in 0 to 1,
 * repeat for equal arguments, change little over a small step and depend on the seed.
 */
using Thimblecup.Engine.Drawing.Painting;

namespace Thimblecup.Engine.Tests.Drawing.Painting;

public class NoiseTests
{
    [Fact]
    public void ValuesStayInRangeAndRepeatForTheSameSeed()
    {
        for (var i = 0; i < 2000; i++)
        {
            // x runs from -300 to about 439.6, so negative coordinates are sampled as well as
            // positive ones.
            var x = i * 0.37f - 300f;
            var y = i * 0.11f + 7f;
            var v = Noise.Value(x, y, 3);
            var f = Noise.Fractal(x, y, 5, 3);
            Assert.InRange(v, 0f, 1f);
            Assert.InRange(f, 0f, 1f);
            Assert.Equal(v, Noise.Value(x, y, 3));
        }
    }

    [Fact]
    public void NoiseIsSmoothAndSeedsDiffer()
    {
        var maxStep = 0f;
        var differences = 0;
        for (var i = 0; i < 1000; i++)
        {
            var x = i * 0.01f;
            maxStep = MathF.Max(maxStep, MathF.Abs(Noise.Value(x + 0.01f, 2.5f) - Noise.Value(x, 2.5f)));
            if (MathF.Abs(Noise.Value(x, 2.5f, 1) - Noise.Value(x, 2.5f, 2)) > 0.05f)
            {
                differences++;
            }
        }

        // Neighbouring samples are 0.01 apart, so this bounds the slope at about 3 per unit.
        Assert.True(maxStep < 0.03f, $"step {maxStep}");
        Assert.True(differences > 500, $"only {differences} differ");
    }
}
