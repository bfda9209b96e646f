/*
 * Finds the largest jump between adjacent samples, which exposes clicks; fewer than two samples
 * give 0.
 */
namespace Thimblecup.Engine.Tests.Audio;

internal static class AudioMath
{
    /// <summary>The largest step between neighbouring samples.</summary>
    public static float MaxJump(ReadOnlySpan<float> samples)
    {
        var max = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            max = MathF.Max(max, MathF.Abs(samples[i] - samples[i - 1]));
        }

        return max;
    }
}
