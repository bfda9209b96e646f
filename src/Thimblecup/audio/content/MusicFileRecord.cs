namespace Thimblecup.Audio.Content;

/// <summary>The music file: the fade times, the music table and the ambiance table.</summary>
public sealed class MusicFileRecord
{
    public float FadeTime { get; set; } = 1f;

    public float FadeTimeFight { get; set; } = 1f;

    public List<TrackRecord> Musics { get; set => field = value ?? []; } = [];

    public List<TrackRecord> Ambiances { get; set => field = value ?? []; } = [];
}
