using Thimblecup.Audio.Clips;

namespace Thimblecup.Audio;

/// <summary>
/// One track of the music or ambiance table: its name, its recording (made on a worker, so it may not be ready
/// yet), the volume it plays at and whether it loops (the fight's win and lose tunes play once).
/// </summary>
public sealed record MusicData(EMusicName Name, ClipSlot? AudioClip, float Volume, bool Loop = true)
{
    /// <summary>What every failed lookup returns: no track, no clip, volume 0.</summary>
    public static MusicData Empty { get; } = new(EMusicName.None, null, 0f);
}
