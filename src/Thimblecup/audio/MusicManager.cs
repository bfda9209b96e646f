using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.Logging;
using Thimblecup.Frame;
using Thimblecup.Frame.Seams;
using Thimblecup.Frame.Transition;
using Thimblecup.World.Tournament;

namespace Thimblecup.Audio;

/// <summary>
/// Two continuous layers, music and ambiance, each on its own source on the Music group. Scenes ask for their layers
/// by name; a layer changes only when its track's name changes, fades are linear ramps, and the fight's win and
/// lose tunes play once. A layer whose clip is still being made starts, fading in, as soon as it is ready.
/// </summary>
public sealed class MusicManager : SingletonMultiScene<MusicManager>
{
    /// <summary>Calls recorded under these names (tests read them).</summary>
    public const string SEAM_SET_SCENE_MUSIC = "Music.SetSceneMusic";
    public const string SEAM_FADE_OUT = "Music.FadeOut";
    public const string SEAM_FIGHT_END = "Music.StartFightEndMusic";
    public const string SEAM_START_MUSIC = "Music.StartMusic";
    public const string SEAM_FADE_OUT_FIGHT = "Music.FadeOutFight";

    private static MusicData _currentMusic = MusicData.Empty;
    private static MusicData _currentAmbiance = MusicData.Empty;
    private static float _startVolumeMusic;
    private static float _targetVolumeMusic;
    private static float _timerMusic;
    private static float _startVolumeAmbiance;
    private static float _targetVolumeAmbiance;
    private static float _timerAmbiance;

    // Fades of a scene change run on real time: leaving from the pause menu starts them with the clock stopped.
    private static bool _isMusicFadeRealTime;
    private static bool _isAmbianceFadeRealTime;

    // A layer told to play whose clip is not made yet; it starts with a fade-in once it is.
    private static bool _isMusicWaiting;
    private static bool _isAmbianceWaiting;

    private float _fadeTime = 1f;
    private float _fadeTimeFight = 1f;
    private AudioSource? _audioSourceMusic;
    private AudioSource? _audioSourceAmbiance;
    private MusicData[] _musics = [];
    private MusicData[] _ambiances = [];

    public static MusicData CurrentMusic => _currentMusic;

    public static MusicData CurrentAmbiance => _currentAmbiance;

    /// <summary>The music source's present volume (0 without a manager).</summary>
    public static float MusicVolume => LiveInstance?._audioSourceMusic?.Volume ?? 0f;

    public static float AmbianceVolume => LiveInstance?._audioSourceAmbiance?.Volume ?? 0f;

    public static bool IsMusicPlaying => LiveInstance?._audioSourceMusic?.IsPlaying ?? false;

    public static bool IsAmbiancePlaying => LiveInstance?._audioSourceAmbiance?.IsPlaying ?? false;

    public static float MusicFadeTimer => _timerMusic;

    public static float AmbianceFadeTimer => _timerAmbiance;

    private static AudioSource? MusicSource => LiveInstance?._audioSourceMusic;

    private static AudioSource? AmbianceSource => LiveInstance?._audioSourceAmbiance;

    private static float FadeTime => LiveInstance?._fadeTime ?? 1f;

    /// <summary>Sets the tables and fade times, as the editor would.</summary>
    public void Configure(IEnumerable<MusicData> musics, IEnumerable<MusicData> ambiances, float fadeTime, float fadeTimeFight)
    {
        ArgumentNullException.ThrowIfNull(musics);
        ArgumentNullException.ThrowIfNull(ambiances);
        _musics = [.. musics];
        _ambiances = [.. ambiances];
        _fadeTime = fadeTime;
        _fadeTimeFight = fadeTimeFight;
    }

    protected override void Awake()
    {
        base.Awake();
        if (_instance != this)
        {
            return;
        }

        _audioSourceMusic = MakeSource("Music source");
        _audioSourceAmbiance = MakeSource("Ambiance source");
    }

    private AudioSource MakeSource(string name)
    {
        var source = new SceneObject(name, Transform).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.OutputGroup = AudioMixer.Music;
        source.Loop = true;
        return source;
    }

    protected override void Update()
    {
        StartWaitingLayers();
        UpdateFade();
    }

    /// <summary>Does nothing (the capture scene's start calls it).</summary>
    public static void Initialize()
    {
    }

    /// <summary>Chooses and assigns the music and ambiance of <paramref name="newSceneName"/>.</summary>
    public static void SetSceneMusic(string newSceneName)
    {
        SeamLog.Pass(SEAM_SET_SCENE_MUSIC, newSceneName);
        var startNow = newSceneName is not (SceneTransitionManager.SCENE_FIGHT or SceneTransitionManager.SCENE_OUTRO);
        SetMusic(GetSceneMusic(newSceneName), GetSceneAmbiance(newSceneName), startNow);
    }

    /// <summary>Fades out each layer that <paramref name="nextSceneName"/> will change, on real time, from where it is now.</summary>
    public static void FadeOut(string nextSceneName)
    {
        SeamLog.Pass(SEAM_FADE_OUT, nextSceneName);
        if (GetSceneMusic(nextSceneName).Name != _currentMusic.Name && MusicSource is { Volume: > 0f } music)
        {
            _isMusicWaiting = false;
            BeginMusicFade(music.Volume, 0f, FadeTime, realTime: true);
        }

        if (GetSceneAmbiance(nextSceneName).Name != _currentAmbiance.Name && AmbianceSource is { Volume: > 0f } ambiance)
        {
            _isAmbianceWaiting = false;
            BeginAmbianceFade(ambiance.Volume, 0f, FadeTime, realTime: true);
        }
    }

    /// <summary>Plays the assigned music at its volume (the fight, once it begins).</summary>
    public static void StartMusic()
    {
        SeamLog.Pass(SEAM_START_MUSIC);
        if (MusicSource is not { } source)
        {
            return;
        }

        source.Volume = _currentMusic.Volume;
        PlayMusicOrWait(source);
    }

    /// <summary>Fades the fight music out; the ramp is measured against the ordinary fade time.</summary>
    public static void FadeOutFight()
    {
        SeamLog.Pass(SEAM_FADE_OUT_FIGHT);
        BeginMusicFade(MusicSource?.Volume ?? _currentMusic.Volume, 0f, LiveInstance?._fadeTimeFight ?? 1f, realTime: false);
    }

    /// <summary>Plays the win or the lose tune at once, unless it is already the current music.</summary>
    public static void StartFightEndMusic(bool isWin)
    {
        SeamLog.Pass(SEAM_FIGHT_END, isWin ? "win" : "lose");
        var music = GetMusic(isWin ? EMusicName.FightWin : EMusicName.FightLose);
        if (music.Name == _currentMusic.Name)
        {
            return;
        }

        _currentMusic = music;
        _timerMusic = 0f;
        if (MusicSource is { } source)
        {
            source.Clip = music.AudioClip?.Clip;
            source.Loop = music.Loop;
            source.Volume = music.Volume;
            PlayMusicOrWait(source);
        }
    }

    /// <summary>Fades the music out over the ordinary fade time (the outro, after its first dialogue).</summary>
    public static void FadeOutEnding() => BeginMusicFade(MusicSource?.Volume ?? _currentMusic.Volume, 0f, FadeTime, realTime: false);

    /// <summary>Starts the assigned music from silence with a fade in.</summary>
    public static void FadeInMusic()
    {
        if (MusicSource is not { } source)
        {
            return;
        }

        source.Volume = 0f;
        if (_currentMusic.AudioClip?.Clip is null)
        {
            _isMusicWaiting = _currentMusic.Name != EMusicName.None;
            return;
        }

        source.Clip = _currentMusic.AudioClip.Clip;
        source.Play();
        BeginMusicFade(0f, _currentMusic.Volume, FadeTime, realTime: false);
    }

    /// <summary>Fades the ambiance in from silence.</summary>
    public static void FadeInAmbiance() => BeginAmbianceFade(0f, _currentAmbiance.Volume, FadeTime, realTime: false);

    /// <summary>Assigns both layers; a layer whose track name is unchanged is left as it is, its fade included.</summary>
    public static void SetMusic(MusicData music, MusicData ambiance, bool shouldStartImmediatly)
    {
        ArgumentNullException.ThrowIfNull(music);
        ArgumentNullException.ThrowIfNull(ambiance);
        if (music.Name != _currentMusic.Name)
        {
            _currentMusic = music;
            _timerMusic = 0f;
            _isMusicWaiting = false;
            if (MusicSource is { } source)
            {
                source.Clip = music.AudioClip?.Clip;
                source.Loop = music.Loop;
                if (shouldStartImmediatly)
                {
                    source.Volume = music.Volume;
                    PlayMusicOrWait(source);
                }
                else
                {
                    source.Stop();
                }
            }
        }

        if (ambiance.Name == _currentAmbiance.Name)
        {
            return;
        }

        _currentAmbiance = ambiance;
        _timerAmbiance = 0f;
        _isAmbianceWaiting = false;
        if (AmbianceSource is not { } ambianceSource)
        {
            return;
        }

        if (ambiance.Name == EMusicName.None)
        {
            ambianceSource.Stop();
            return;
        }

        ambianceSource.Clip = ambiance.AudioClip?.Clip;
        ambianceSource.Loop = ambiance.Loop;
        ambianceSource.Volume = 0f;
        if (ambianceSource.Clip == null)
        {
            _isAmbianceWaiting = true;
            return;
        }

        FadeInAmbiance();
        ambianceSource.Play();
    }

    /// <summary>The music of a scene (the scene table).</summary>
    public static MusicData GetSceneMusic(string sceneName) => sceneName switch
    {
        SceneTransitionManager.SCENE_MAIN_MENU => GetMusic(EMusicName.Menu),
        SceneTransitionManager.SCENE_MAP => GetMusic(EMusicName.Map),
        SceneTransitionManager.SCENE_CAPTURE => GetMusic(EMusicName.Capture),
        SceneTransitionManager.SCENE_FIGHT => GetMusic(IsBossFight() ? EMusicName.FightBoss : EMusicName.Fight),
        SceneTransitionManager.SCENE_OUTRO => GetMusic(EMusicName.Ending),
        _ => MusicData.Empty,
    };

    /// <summary>The ambiance of a scene (the scene table); a capture takes its destination's.</summary>
    public static MusicData GetSceneAmbiance(string sceneName) => sceneName switch
    {
        SceneTransitionManager.SCENE_INTRO or SceneTransitionManager.SCENE_MAP or SceneTransitionManager.SCENE_OUTRO => GetAmbiance(EMusicName.Farm),
        SceneTransitionManager.SCENE_CAPTURE => GetAmbiance(DestinationAmbiance()),
        _ => MusicData.Empty,
    };

    public static MusicData GetMusic(EMusicName name) => Find(LiveInstance?._musics, name);

    public static MusicData GetAmbiance(EMusicName name) => Find(LiveInstance?._ambiances, name);

    /// <summary>Advances both fades: the music's, then the ambiance's.</summary>
    public static void UpdateFade()
    {
        Step(MusicSource, ref _timerMusic, _startVolumeMusic, _targetVolumeMusic, _isMusicFadeRealTime);
        Step(AmbianceSource, ref _timerAmbiance, _startVolumeAmbiance, _targetVolumeAmbiance, _isAmbianceFadeRealTime);
    }

    private static void Step(AudioSource? source, ref float timer, float start, float target, bool realTime)
    {
        if (timer <= 0f)
        {
            return;
        }

        timer = MathF.Max(timer - (realTime ? Time.UnscaledDeltaTime : Time.DeltaTime), 0f);

        // The divisor is the ordinary fade time also for the fight's fade: a longer fight timer holds first. A fade
        // time of 0 holds until the timer runs out and then lands on the target, never dividing by 0.
        var fadeTime = FadeTime;
        var fraction = fadeTime > 0f ? Math.Clamp(1f - (timer / fadeTime), 0f, 1f) : timer > 0f ? 0f : 1f;
        if (source != null)
        {
            source.Volume = timer <= 0f ? target : start + ((target - start) * fraction);
        }
    }

    private static void BeginMusicFade(float start, float target, float timer, bool realTime)
    {
        _startVolumeMusic = start;
        _targetVolumeMusic = target;
        _isMusicFadeRealTime = realTime;
        _timerMusic = Apply(MusicSource, timer, target);
    }

    private static void BeginAmbianceFade(float start, float target, float timer, bool realTime)
    {
        _startVolumeAmbiance = start;
        _targetVolumeAmbiance = target;
        _isAmbianceFadeRealTime = realTime;
        _timerAmbiance = Apply(AmbianceSource, timer, target);
    }

    // A fade with no time to run lands on its target at once (otherwise a fade-in would stay silent for ever).
    private static float Apply(AudioSource? source, float timer, float target)
    {
        if (float.IsFinite(timer) && timer > 0f)
        {
            return timer;
        }

        if (source != null)
        {
            source.Volume = target;
        }

        return 0f;
    }

    private static void PlayMusicOrWait(AudioSource source)
    {
        if (source.Clip == null)
        {
            _isMusicWaiting = _currentMusic.Name != EMusicName.None;
            return;
        }

        source.Play();
    }

    // A layer whose clip was still being made starts with a fade-in as soon as it is ready.
    private static void StartWaitingLayers()
    {
        if (_isMusicWaiting && _currentMusic.AudioClip?.Clip is { } music && MusicSource is { } musicSource)
        {
            _isMusicWaiting = false;
            musicSource.Clip = music;
            musicSource.Loop = _currentMusic.Loop;
            musicSource.Volume = 0f;
            musicSource.Play();
            BeginMusicFade(0f, _currentMusic.Volume, FadeTime, realTime: false);
        }

        if (_isAmbianceWaiting && _currentAmbiance.AudioClip?.Clip is { } ambiance && AmbianceSource is { } ambianceSource)
        {
            _isAmbianceWaiting = false;
            ambianceSource.Clip = ambiance;
            ambianceSource.Loop = _currentAmbiance.Loop;
            ambianceSource.Volume = 0f;
            ambianceSource.Play();
            FadeInAmbiance();
        }
    }

    private static MusicData Find(MusicData[]? table, EMusicName name)
    {
        foreach (var m in table ?? [])
        {
            if (m.Name == name)
            {
                return m;
            }
        }

        return MusicData.Empty;
    }

    private static EMusicName DestinationAmbiance()
    {
        if (GlobalData.DestinationDataObject is { } destination)
        {
            return destination.Ambiance;
        }

        Log.Warning("MusicManager: a capture without a destination plays no ambiance");
        return EMusicName.None;
    }

    private static bool IsBossFight()
    {
        var list = TournamentManager.IsPostGame ? TournamentManager.PostGameOpponents : TournamentManager.Opponents;
        var index = TournamentManager.IsPostGame ? TournamentManager.PostGameOpponentIndex : TournamentManager.CurrentOpponentIndex;
        if (index >= 0 && index < list.Count)
        {
            return list[index].IsBoss;
        }

        Log.Warning("MusicManager: a fight without an opponent plays the ordinary fight music");
        return false;
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _currentMusic = MusicData.Empty;
        _currentAmbiance = MusicData.Empty;
        _startVolumeMusic = _targetVolumeMusic = _timerMusic = 0f;
        _startVolumeAmbiance = _targetVolumeAmbiance = _timerAmbiance = 0f;
        _isMusicFadeRealTime = _isAmbianceFadeRealTime = false;
        _isMusicWaiting = _isAmbianceWaiting = false;
    }
}
