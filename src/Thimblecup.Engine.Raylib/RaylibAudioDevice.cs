using Raylib_cs;
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Thimblecup.Engine.Raylib;

/// <summary>
/// The sound card through one Raylib audio stream of interleaved stereo floats. Raylib double-buffers
/// the stream in halves of <see cref="BUFFER_FRAMES"/> and takes whole halves; this device keeps up
/// to two halves of its own so that one request per frame (the mixer asks once a frame) keeps the
/// stream fed down to about 24 frames per second. Without a sound card it reports not ready, never
/// touches Raylib's audio again, and the mixer renders real time into nothing.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    public const int SAMPLE_RATE = 48000;

    /// <summary>Frames per stream half: about 21 ms.</summary>
    public const int BUFFER_FRAMES = 1024;

    private const int PENDING_FRAMES = 2 * BUFFER_FRAMES;

    private readonly float[] _pending = new float[PENDING_FRAMES * 2];
    private int _pendingFrames;
    private AudioStream _stream;
    private bool _opened;
    private bool _warnedOverflow;

    public bool IsReady { get; private set; }

    public int SampleRate => SAMPLE_RATE;

    /// <summary>While the stream has a free half: enough to fill it and have the next half ready; otherwise nothing.</summary>
    public int FramesWanted
    {
        get
        {
            if (!IsReady)
            {
                return 0;
            }

            Push();
            return RL.IsAudioStreamProcessed(_stream) ? PENDING_FRAMES - _pendingFrames : 0;
        }
    }

    /// <summary>Opens the sound card; without one, logs a warning and stays silent.</summary>
    public void Open()
    {
        if (_opened)
        {
            return;
        }

        _opened = true;
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            Log.Warning("No sound device could be opened: the game runs silent");
            return;
        }

        RL.SetAudioStreamBufferSizeDefault(BUFFER_FRAMES);
        _stream = RL.LoadAudioStream(SAMPLE_RATE, 32, 2);
        if (!RL.IsAudioStreamValid(_stream))
        {
            Log.Warning("The sound device refused a float stereo stream: the game runs silent");
            RL.CloseAudioDevice();
            return;
        }

        RL.PlayAudioStream(_stream);
        IsReady = true;
        Log.Info($"Sound device open: {SAMPLE_RATE} Hz stereo, {BUFFER_FRAMES}-frame stream halves");
    }

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        if (!IsReady)
        {
            return;
        }

        var frames = interleavedStereo.Length / 2;
        var room = PENDING_FRAMES - _pendingFrames;
        if (frames > room)
        {
            Push();
            room = PENDING_FRAMES - _pendingFrames;
            if (frames > room && !_warnedOverflow)
            {
                _warnedOverflow = true;
                Log.Warning("Audio was written faster than it plays; the excess is dropped");
            }

            frames = Math.Min(frames, room);
        }

        interleavedStereo[..(frames * 2)].CopyTo(_pending.AsSpan(_pendingFrames * 2));
        _pendingFrames += frames;
        Push();
    }

    public void Dispose()
    {
        if (!IsReady)
        {
            return;
        }

        IsReady = false;
        RL.StopAudioStream(_stream);
        RL.UnloadAudioStream(_stream);
        RL.CloseAudioDevice();
    }

    /// <summary>Hands whole halves to Raylib while it has free ones.</summary>
    private void Push()
    {
        while (_pendingFrames >= BUFFER_FRAMES && RL.IsAudioStreamProcessed(_stream))
        {
            fixed (float* data = _pending)
            {
                RL.UpdateAudioStream(_stream, data, BUFFER_FRAMES);
            }

            _pendingFrames -= BUFFER_FRAMES;
            _pending.AsSpan(BUFFER_FRAMES * 2, _pendingFrames * 2).CopyTo(_pending);
        }
    }
}
