namespace Thimblecup.Engine.Audio;

/// <summary>
/// A device that takes exactly one frame's worth of samples per step and drops them (headless runs
/// and machines without a sound card), optionally keeping them for tests that listen.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<float> _capture = new();

    public SilentAudioDevice(int sampleRate = 48000, bool capture = false)
    {
        SampleRate = sampleRate;
        Capturing = capture;
    }

    public bool IsReady => false;

    public int SampleRate { get; }

    /// <summary>Set by the host each step: the frames one step of real time covers.</summary>
    public int FramesWanted { get; set; }

    /// <summary>Whether written samples are kept in <see cref="Captured"/>; can be switched on mid-run.</summary>
    public bool Capturing { get; set; }

    /// <summary>Stereo frames written so far, captured or not.</summary>
    public long FramesWritten { get; private set; }

    /// <summary>Everything written while capturing (interleaved stereo).</summary>
    public IReadOnlyList<float> Captured => _capture;

    public void ClearCapture() => _capture.Clear();

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        FramesWritten += interleavedStereo.Length / 2;
        if (!Capturing)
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
