using System.Diagnostics.CodeAnalysis;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Engine.Audio;

/// <summary>
/// Plays a clip (and any number of overlapping one-shots) through the mixer. With
/// <see cref="PlayOnAwake"/> the clip starts whenever the component is enabled with a clip set;
/// disabling or destroying it stops everything it plays. Positions come from the mixer, so
/// <see cref="IsPlaying"/> turns false when the clip has been mixed to its end, whatever the time scale.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MAX_PITCH = 10f;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _pan;
    private AudioMixerGroup _group = AudioMixer.Sounds;
    private VoiceHandle _main = VoiceHandle.None;
    private double _startPosition;
    private bool _playRequested;

    /// <summary>The clip <see cref="Play"/> plays; changing it stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            AudioMixer.Stop(_main);
            _main = VoiceHandle.None;
            _startPosition = 0;
            _clip = value;
        }
    }

    /// <summary>0 to 1; applies at once to everything the source plays.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed (and so pitch): 2 plays an octave up in half the time. 0 to <see cref="MAX_PITCH"/>.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, MAX_PITCH);
    }

    /// <summary>-1 (left) to 1 (right); 0 leaves both channels at full level.</summary>
    public float PanStereo
    {
        get => _pan;
        set => _pan = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
    }

    public bool Loop { get; set; }

    /// <summary>Silences the source while its clips keep playing on.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip whenever the component is enabled (creation included) with a clip set.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The mixer group the source feeds (Sounds unless set); null routes straight to Master.</summary>
    [AllowNull]
    public AudioMixerGroup OutputGroup
    {
        get => _group;
        set => _group = value ?? AudioMixer.Master;
    }

    /// <summary>True while the clip or a one-shot is sounding; false once they have played out, and while paused.</summary>
    public bool IsPlaying => AudioMixer.AnySounding(this);

    /// <summary>Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> starts.</summary>
    public float Time
    {
        get => _clip == null ? 0f : (float)(Position / _clip.SampleRate);
        set
        {
            if (_clip != null)
            {
                // Seconds arrive as floats: 0.9 s is 43199.998 frames at 48 kHz, which is meant as 43200.
                var frames = value * (double)_clip.SampleRate;
                var whole = Math.Round(frames);
                Position = Math.Abs(frames - whole) < 0.01 ? whole : frames;
            }
        }
    }

    /// <summary>Frames into the clip, as <see cref="Time"/>.</summary>
    public int TimeSamples
    {
        get => (int)Position;
        set => Position = value;
    }

    private double Position
    {
        get => AudioMixer.IsAlive(_main) ? AudioMixer.GetPosition(_main) : _startPosition;
        set
        {
            var max = _clip == null ? 0 : Math.Max(0, _clip.Samples - 1);
            var p = double.IsNaN(value) ? 0 : Math.Clamp(value, 0, max);
            if (AudioMixer.IsAlive(_main))
            {
                AudioMixer.Seek(_main, p);
            }
            else
            {
                _startPosition = p;
            }
        }
    }

    /// <summary>Plays the clip from the start (or from a <see cref="Time"/> set while stopped), restarting it if it was playing.</summary>
    public void Play()
    {
        if (!CanPlay(nameof(Play)))
        {
            return;
        }

        if (_clip == null)
        {
            return;
        }

        AudioMixer.Stop(_main);
        _main = AudioMixer.Start(_clip, this, true, 1f, _startPosition);
        _startPosition = 0;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else the source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            Log.Warning($"{this}: PlayOneShot was given no clip");
            return;
        }

        if (!CanPlay(nameof(PlayOneShot)))
        {
            return;
        }

        AudioMixer.Start(clip, this, false, Math.Max(0f, volumeScale), 0);
    }

    /// <summary>Stops the clip and every one-shot; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        _playRequested = false;
        AudioMixer.StopOwned(this);
        _main = VoiceHandle.None;
        _startPosition = 0;
    }

    /// <summary>Holds everything the source plays where it is.</summary>
    public void Pause() => AudioMixer.SetPausedOwned(this, true);

    public void UnPause() => AudioMixer.SetPausedOwned(this, false);

    protected internal override void OnEnable()
    {
        if (_playRequested || (PlayOnAwake && _clip != null))
        {
            _playRequested = false;
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        // Built in a scene or template and not yet woken: play as soon as it is.
        if (SceneObject != null && !Awoken && !IsDestroyed && what == nameof(Play))
        {
            _playRequested = true;
            return false;
        }

        Log.Warning($"{this}: cannot {what} while disabled or inactive");
        return false;
    }
}
