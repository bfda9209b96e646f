using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Tests.Audio;

/// <summary>A headless host that mixes audio after every frame and keeps what it mixed.</summary>
public abstract class AudioTestBase : EngineTestBase
{
    protected const int RATE = 48000;

    /// <summary>Frames one headless step covers.</summary>
    protected const int STEP_FRAMES = 800;

    protected AudioTestBase()
    {
        AudioSystem.Attach(Host);
        Device.Capturing = true;
    }

    protected SilentAudioDevice Device => Platform.SilentAudio;

    protected static AudioClip Constant(float value, float seconds, int rate = RATE) =>
        AudioClip.FromSamples("constant", Enumerable.Repeat(value, (int)Math.Round(seconds * rate)).ToArray(), 1, rate);

    /// <summary>A sine of <paramref name="hz"/>; with a whole number of cycles in the clip it loops seamlessly.</summary>
    protected static AudioClip Sine(float hz, float seconds, float amplitude = 0.5f, int rate = RATE, float phase = 0f)
    {
        var n = (int)Math.Round(seconds * rate);
        var data = new float[n];
        for (var i = 0; i < n; i++)
        {
            data[i] = amplitude * MathF.Sin(MathF.Tau * ((hz * i / rate) + phase));
        }

        return AudioClip.FromSamples("sine", data, 1, rate);
    }

    /// <summary>A source on a new object, set up but not playing.</summary>
    protected static AudioSource Speaker(AudioClip? clip, Action<AudioSource>? setup = null)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        setup?.Invoke(source);
        return source;
    }

    /// <summary>The last <paramref name="frames"/> frames of one channel of the output.</summary>
    protected float[] Tail(int frames = STEP_FRAMES, int channel = 0)
    {
        var captured = Device.Captured;
        var start = captured.Count - (frames * 2);
        Assert.True(start >= 0, "not that much audio was mixed yet");
        var result = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            result[i] = captured[start + (i * 2) + channel];
        }

        return result;
    }

    protected static float Rms(float[] samples) => MathF.Sqrt(samples.Sum(s => s * s) / samples.Length);

    protected static void Expect(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}
