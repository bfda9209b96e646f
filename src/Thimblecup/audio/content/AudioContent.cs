using Thimblecup.Audio.Clips;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Core;

namespace Thimblecup.Audio.Content;

/// <summary>
/// The authored sound and music tables (a record per sound variant and per track, naming its recipe) and the fade
/// times. Loaded and checked together at start-up; a fault stops the load with every bad file, record and field.
/// The clips themselves are made from the recipes on workers (<see cref="RenderInBackground"/>).
/// </summary>
public sealed class AudioContent
{
    public const string SOUNDS_FILE = "audio/sounds.json";
    public const string MUSIC_FILE = "audio/music.json";

    private static AudioContent? _default;

    internal AudioContent(IReadOnlyList<SoundData> sounds, float minRandomPitch, float maxRandomPitch, IReadOnlyList<MusicData> musics,
        IReadOnlyList<MusicData> ambiances, float fadeTime, float fadeTimeFight)
    {
        Sounds = sounds;
        MinRandomPitch = minRandomPitch;
        MaxRandomPitch = maxRandomPitch;
        Musics = musics;
        Ambiances = ambiances;
        FadeTime = fadeTime;
        FadeTimeFight = fadeTimeFight;
    }

    /// <summary>The game's own tables, loaded and checked on first use.</summary>
    public static AudioContent Default => _default ??= Load(new ContentResources(ContentResources.FindContentRoot()));

    public IReadOnlyList<SoundData> Sounds { get; }

    public float MinRandomPitch { get; }

    public float MaxRandomPitch { get; }

    public IReadOnlyList<MusicData> Musics { get; }

    public IReadOnlyList<MusicData> Ambiances { get; }

    public float FadeTime { get; }

    public float FadeTimeFight { get; }

    /// <summary>Recipe keys in the order they are made: the menu music, then the sounds, the map and its farm, the rest.</summary>
    public IReadOnlyList<string> RenderOrder =>
    [
        .. Musics.Where(m => m.Name == EMusicName.Menu).Select(m => m.AudioClip!.Key),
        .. Sounds.Select(s => s.Clip.Key),
        .. Musics.Where(m => m.Name == EMusicName.Map).Select(m => m.AudioClip!.Key),
        .. Ambiances.Where(m => m.Name == EMusicName.Farm).Select(m => m.AudioClip!.Key),
        .. Musics.Concat(Ambiances).Select(m => m.AudioClip!.Key),
    ];

    /// <summary>Loads and checks; throws <see cref="InvalidDataException"/> listing every fault.</summary>
    public static AudioContent Load(ContentResources content) => AudioContentLoader.Load(content);

    /// <summary>Makes every clip on workers, the menu music first.</summary>
    public Task RenderInBackground() => AudioClips.RenderInBackground(RenderOrder);

    /// <summary>Gives the sound manager its variants and pitch range, as a scene does.</summary>
    public void ApplyTo(SoundsManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.Configure(Sounds, MinRandomPitch, MaxRandomPitch);
    }

    /// <summary>Gives the music manager its tables and fade times, as a scene does.</summary>
    public void ApplyTo(MusicManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.Configure(Musics, Ambiances, FadeTime, FadeTimeFight);
    }

    [StaticStateReset]
    internal static void Reset() => _default = null;
}
