using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;

namespace Thimblecup.Engine.Audio;

/// <summary>
/// Feeds the mixer's output to the device once per frame. A ready device asks for what its stream
/// buffer needs; without one (headless, no sound card) the mixer still renders the frame's real
/// time so every sound keeps its timing, and the silent device can capture it for tests.
/// Audio follows real time: the time scale does not slow or stop it.
/// </summary>
public static class AudioSystem
{
    /// <summary>Frames rendered per pass; longer requests are mixed in several passes through one buffer.</summary>
    public const int CHUNK_FRAMES = 1024;

    // After a long stall (a dragged window, a suspended machine) catch up at most this much.
    private const float MAX_CATCH_UP_SECONDS = 1f;

    private static readonly float[] _chunk = new float[CHUNK_FRAMES * 2];
    private static double _carry;
    private static GameHost? _attached;

    /// <summary>Frames mixed by the last <see cref="Update"/>.</summary>
    public static int LastFrames { get; private set; }

    /// <summary>Makes <paramref name="host"/> mix audio after every frame (once per host, however often it is called).</summary>
    public static void Attach(GameHost host)
    {
        if (ReferenceEquals(_attached, host))
        {
            return;
        }

        _attached = host;
        host.AddAfterFrame(dt => Update(dt, host.Platform.Audio));
    }

    /// <summary>Mixes one frame of audio and hands it to <paramref name="device"/>; call after each frame with the real delta.</summary>
    public static void Update(float realDelta, IAudioDevice device)
    {
        AudioMixer.SampleRate = device.SampleRate;
        int frames;
        if (device.IsReady)
        {
            _carry = 0;
            frames = Math.Max(0, device.FramesWanted);
        }
        else
        {
            var delta = float.IsFinite(realDelta) ? Math.Clamp(realDelta, 0f, MAX_CATCH_UP_SECONDS) : 0f;
            var exact = (delta * (double)device.SampleRate) + _carry;
            frames = (int)Math.Round(exact);
            _carry = exact - frames;
        }

        var write = device.IsReady || device is SilentAudioDevice;
        var left = frames;
        while (left > 0)
        {
            var n = Math.Min(left, CHUNK_FRAMES);
            var block = _chunk.AsSpan(0, n * 2);
            AudioMixer.Render(block, n);
            if (write)
            {
                device.Write(block);
            }

            left -= n;
        }

        LastFrames = frames;
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _carry = 0;
        _attached = null;
        LastFrames = 0;
    }
}
