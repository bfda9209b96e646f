using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Frame;
using Thimblecup.Frame.Seams;

namespace Thimblecup.Audio;

/// <summary>
/// Every short sound of the game by name: a table of recorded variants, a pool of reusable sources, and at most one
/// play of each name per frame. The per-frame list is emptied in the last late update of the frame.
/// </summary>
[ExecutionOrder(int.MaxValue)]
public sealed class SoundsManager : SingletonMultiScene<SoundsManager>
{
    /// <summary>Each request is recorded under this name with the sound's name (tests read what the screens asked for).</summary>
    public const string SEAM_PLAY_SOUND = "Sounds.PlaySound";

    /// <summary>The pool stops growing here, well inside the mixer's voices, so sounds never steal the music's voices.</summary>
    public const int MAX_SOURCES = 48;

    public const float MIN_PITCH = 0.25f;
    public const float MAX_PITCH = 4f;
    public const float MAX_VOLUME_MULTIPLIER = 2f;

    private const int RANDOM_SEED = 7321;
    private const int PITCH_STEPS = 1_000_000;

    private static readonly Dictionary<ESoundName, List<SoundData>> _soundsDict = new();
    private static readonly List<SoundAudioSource> _soundAudioSources = new();
    private static readonly List<ESoundName> _soundsPlayedThisFrame = new();

    // Sources dropped by Initialize, destroyed once what they play has ended (the transition's whoosh still sounds).
    private static readonly List<SoundAudioSource> _dropped = new();

    // Cosmetic draws come from their own generator, so which buttons are hovered never changes the game's own draws.
    private static Random _random = new(RANDOM_SEED);
    private static bool _warnedPoolFull;
    private static bool _warnedMultiplier;

    private float _minRandomPitch = 0.9f;
    private float _maxRandomPitch = 1.1f;
    private SoundData[] _soundsArray = [];

    /// <summary>The sources in use since the last <see cref="Initialize"/>, in creation order.</summary>
    public static IReadOnlyList<SoundAudioSource> Pool => _soundAudioSources;

    /// <summary>Names requested since the last end of frame.</summary>
    public static IReadOnlyList<ESoundName> PlayedThisFrame => _soundsPlayedThisFrame;

    /// <summary>Sources waiting for their clip to end before they are destroyed.</summary>
    public static int DroppedCount => _dropped.Count;

    /// <summary>Sets the variants and the random pitch range, as the editor would.</summary>
    public void Configure(IEnumerable<SoundData> sounds, float minRandomPitch, float maxRandomPitch)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        _soundsArray = [.. sounds];
        _minRandomPitch = minRandomPitch;
        _maxRandomPitch = maxRandomPitch;
    }

    /// <summary>Rebuilds the table from the surviving manager's variants and starts an empty pool (scene start).</summary>
    public static void Initialize()
    {
        _dropped.AddRange(_soundAudioSources);
        _soundAudioSources.Clear();
        _soundsDict.Clear();
        _soundsPlayedThisFrame.Clear();
        _warnedPoolFull = false;
        _warnedMultiplier = false;
        var live = LiveInstance;
        if (live == null)
        {
            return;
        }

        foreach (var sound in live._soundsArray)
        {
            if (!_soundsDict.TryGetValue(sound.Name, out var list))
            {
                _soundsDict[sound.Name] = list = new List<SoundData>();
            }

            list.Add(sound);
        }
    }

    /// <summary>Plays a variant of <paramref name="soundName"/>, once per frame whatever the group, volume or pitch of later requests.</summary>
    public static void PlaySound(ESoundName soundName, float volumeMultiplier = 1f, float pitchMultiplier = 1f, EAudioMixer audioMixer = EAudioMixer.Sounds)
    {
        SeamLog.Pass(SEAM_PLAY_SOUND, soundName.ToString());
        if (_soundsPlayedThisFrame.Contains(soundName))
        {
            return;
        }

        _soundsPlayedThisFrame.Add(soundName);
        if (!_soundsDict.TryGetValue(soundName, out var variants))
        {
            Log.Warning("No sound named: " + soundName);
            return;
        }

        var variant = variants[_random.Next(variants.Count)];
        var volume = variant.Volume * ClampMultiplier(volumeMultiplier, 0f, MAX_VOLUME_MULTIPLIER, 0f, "volume");
        var pitch = 1f;
        if (variant.ShouldRandomPitch)
        {
            var live = LiveInstance;
            var (min, max) = live == null ? (0.9f, 1.1f) : (live._minRandomPitch, live._maxRandomPitch);
            pitch = min + ((max - min) * (_random.Next(PITCH_STEPS + 1) / (float)PITCH_STEPS));
        }

        pitch = Math.Clamp(pitch * ClampMultiplier(pitchMultiplier, MIN_PITCH, MAX_PITCH, 1f, "pitch"), MIN_PITCH, MAX_PITCH);
        var clip = variant.Clip.Clip;
        if (clip == null)
        {
            // Still being made at start-up: this one play is skipped.
            Log.Debug($"Sound {soundName} is not ready yet");
            return;
        }

        var source = FreeSource(soundName);
        if (source == null)
        {
            return;
        }

        source.SetMixerGroup(audioMixer);
        source.PlaySound(clip, volume, pitch);
    }

    private static float ClampMultiplier(float value, float min, float max, float fallback, string what)
    {
        var clamped = float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
        if (clamped != value && !_warnedMultiplier)
        {
            _warnedMultiplier = true;
            Log.Warning($"A sound's {what} multiplier of {value} was taken as {clamped}");
        }

        return clamped;
    }

    private static SoundAudioSource? FreeSource(ESoundName soundName)
    {
        foreach (var s in _soundAudioSources)
        {
            if (s.IsAvailable)
            {
                return s;
            }
        }

        var live = LiveInstance;
        if (live == null)
        {
            return null;
        }

        if (_soundAudioSources.Count >= MAX_SOURCES)
        {
            if (!_warnedPoolFull)
            {
                _warnedPoolFull = true;
                Log.Warning($"All {MAX_SOURCES} sound sources are busy; {soundName} and any further sound this scene finds no source for are dropped");
            }

            return null;
        }

        var obj = new SceneObject($"Sound source {_soundAudioSources.Count + 1}", live.Transform);
        var engineSource = obj.AddComponent<AudioSource>();
        engineSource.PlayOnAwake = false;
        var source = obj.AddComponent<SoundAudioSource>();
        source.Wire(engineSource);
        _soundAudioSources.Add(source);
        return source;
    }

    protected override void LateUpdate()
    {
        _soundsPlayedThisFrame.Clear();
        for (var i = _dropped.Count - 1; i >= 0; i--)
        {
            var s = _dropped[i];
            if (s.IsDestroyed || s.IsAvailable)
            {
                _dropped.RemoveAt(i);
                if (!s.IsDestroyed)
                {
                    SceneObject.Destroy(s.SceneObject);
                }
            }
        }
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _soundsDict.Clear();
        _soundAudioSources.Clear();
        _soundsPlayedThisFrame.Clear();
        _dropped.Clear();
        _random = new Random(RANDOM_SEED);
        _warnedPoolFull = false;
        _warnedMultiplier = false;
    }
}
