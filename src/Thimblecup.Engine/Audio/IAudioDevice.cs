namespace Thimblecup.Engine.Audio;

/// <summary>
/// Where mixed sound goes: the sound card through the window backend, or nowhere (headless, or no
/// card). The engine's mixer is the clock of every sound, so a missing device changes nothing else.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False when there is no sound card; the mixer still runs and discards its output.</summary>
    bool IsReady { get; }

    int SampleRate { get; }

    /// <summary>How many stereo frames the device can take now.</summary>
    int FramesWanted { get; }

    /// <summary>Queues interleaved stereo samples in [-1, 1].</summary>
    void Write(ReadOnlySpan<float> interleavedStereo);
}
