using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Audio.Synthesis;
using Thimblecup.Fight.Scene.Audio;

namespace Thimblecup.Tests.Fight.Scene.Audio;

public sealed class FightJinglesTests
{
    [Theory]
    [InlineData(false, Synth.DEFAULT_RATE)]
    [InlineData(true, Synth.DEFAULT_RATE)]
    [InlineData(false, 44100)]
    [InlineData(true, 44100)]
    public void EachJingle_IsShortLoudButUnclipped_EndsInSilence_AndComesOutTheSameEveryTime(bool isBoss, int rate)
    {
        var clip = Make(isBoss, rate);
        var data = clip.Data;

        Assert.Equal(1, clip.Channels);
        Assert.Equal(rate, clip.SampleRate);
        Assert.InRange(clip.Length, 1.5f, 2.5f);

        // The loudest sample sits at the chosen level under full scale, and the jingle is far from quiet.
        Assert.Equal(MathF.Pow(10f, FightJingles.PEAK_DB / 20f), Synth.Peak(data), 3);
        Assert.InRange(Db(Synth.Rms(data)), -24f, -12f);

        // No click at either end: the first sample and the last 10 ms are silent.
        Assert.Equal(0f, data[0]);
        Assert.True(Db(Synth.Rms(data[^Synth.Frames(0.01f, rate)..])) < -60f);
        Assert.True(MathF.Abs(data[^1]) < 1e-4f);

        Assert.Equal(data.ToArray(), Make(isBoss, rate).Data.ToArray());
        if (rate == Synth.DEFAULT_RATE)
        {
            Assert.Equal(data.ToArray(), FightJingles.For(isBoss).Data.ToArray());
        }
    }

    [Fact]
    public void TheBossJingle_SitsLowerAndDarker_ThanTheOrdinaryOne()
    {
        var ordinary = FightJingles.Ordinary.Data;
        var boss = FightJingles.Boss.Data;

        // Below 200 Hz: the boss's low brass and drums carry most of its weight, the ordinary fanfare little of its.
        Assert.True(LowShare(boss) > 0.5f, $"boss low share {LowShare(boss):0.00}");
        Assert.True(LowShare(ordinary) < 0.25f, $"ordinary low share {LowShare(ordinary):0.00}");

        // A rough brightness: how often the wave crosses zero.
        Assert.True(Crossings(ordinary) > 4f * Crossings(boss), $"crossings {Crossings(ordinary)} against {Crossings(boss)}");
    }

    private static AudioClip Make(bool isBoss, int rate) => isBoss ? FightJingles.MakeBoss(rate) : FightJingles.MakeOrdinary(rate);

    private static float Db(float linear) => 20f * MathF.Log10(linear);

    /// <summary>The part of the energy left after two low-pass stages at 200 Hz.</summary>
    private static float LowShare(ReadOnlySpan<float> samples)
    {
        var first = new StateVariableFilter(FilterMode.LowPass);
        var second = new StateVariableFilter(FilterMode.LowPass);
        double low = 0, all = 0;
        foreach (var s in samples)
        {
            var l = second.Process(first.Process(s, 200f, 0.707f, Synth.DEFAULT_RATE), 200f, 0.707f, Synth.DEFAULT_RATE);
            low += l * (double)l;
            all += s * (double)s;
        }

        return (float)(low / all);
    }

    private static int Crossings(ReadOnlySpan<float> samples)
    {
        var n = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
            {
                n++;
            }
        }

        return n;
    }
}
