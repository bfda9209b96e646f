using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Audio;

/// <summary>
/// One pooled source of the sound manager. It plays one-shots on its engine source and stays busy for the clip's
/// length divided by its pitch, counted in real time, so game speed and pause do not change when it is free again.
/// </summary>
public sealed class SoundAudioSource : Component
{
    private AudioSource? _audioSource;
    private float _timer;
    private bool _isAvailable = true;

    /// <summary>True when the source may take a new sound.</summary>
    public bool IsAvailable => _isAvailable;

    /// <summary>Seconds until the current clip has finished.</summary>
    public float Timer => _timer;

    public AudioSource? Source => _audioSource;

    /// <summary>The clip played last (the developer screen shows it).</summary>
    public AudioClip? LastClip { get; private set; }

    /// <summary>Gives the source the engine source it plays on (the pool makes both together).</summary>
    public void Wire(AudioSource audioSource) => _audioSource = audioSource;

    public void SetMixerGroup(EAudioMixer audioMixer)
    {
        if (_audioSource != null)
        {
            _audioSource.OutputGroup = audioMixer == EAudioMixer.Music ? AudioMixer.Music : AudioMixer.Sounds;
        }
    }

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/> and <paramref name="pitch"/> (over 0, the manager clamps it).</summary>
    public void PlaySound(AudioClip clip, float volume, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_audioSource != null)
        {
            _audioSource.Pitch = pitch;
            _audioSource.PlayOneShot(clip, volume);
        }

        LastClip = clip;
        _isAvailable = false;
        _timer = clip.Length / pitch;
    }

    protected override void Update()
    {
        if (_isAvailable)
        {
            return;
        }

        // A clip of no length (or a timer already spent) frees the source at once instead of holding it for ever.
        _timer -= Time.UnscaledDeltaTime;
        if (_timer <= 0f)
        {
            _timer = 0f;
            _isAvailable = true;
        }
    }
}
