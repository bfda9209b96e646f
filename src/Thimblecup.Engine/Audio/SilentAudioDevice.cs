namespace Thimblecup.Engine.Audio;

/// <summary>
/// A device that takes exactly one frame's worth of samples per step and drops them (headless runs
/// and machines without a sound card), optionally keeping them for tests that listen.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<float>? _capture;

    public SilentAudioDevice(int sampleRate = 48000, bool capture = false)
    {
        SampleRate = sampleRate;
        _capture = capture ? new List<float>() : null;
    }

    public bool IsReady => false;

    public int SampleRate { get; }

    /// <summary>Set by the host each step: the frames one step of real time covers.</summary>
    public int FramesWanted { get; set; }

    /// <summary>Everything written so far (interleaved stereo), when capturing.</summary>
    public IReadOnlyList<float> Captured => _capture ?? (IReadOnlyList<float>)Array.Empty<float>();

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        if (_capture == null)
        {
            return;
        }

        foreach (var s in interleavedStereo)
        {
            _capture.Add(s);
        }
    }

    public void Dispose()
    {
    }
}
