using Thimblecup.Engine.Audio;

namespace Thimblecup.Audio.Clips;

/// <summary>
/// A clip that is made on a worker: <see cref="Clip"/> is null until it is ready, then the finished clip. A slot
/// made from a clip at hand (tests, tools) is ready at once.
/// </summary>
public sealed class ClipSlot
{
    private volatile AudioClip? _clip;

    public ClipSlot(string key) => Key = key;

    public ClipSlot(string key, AudioClip clip)
        : this(key) => _clip = clip;

    /// <summary>The recipe (or test) name of the clip.</summary>
    public string Key { get; }

    public AudioClip? Clip => _clip;

    public bool IsReady => _clip != null;

    internal void Fill(AudioClip clip) => _clip = clip;

    public override string ToString() => IsReady ? $"{Key} (ready)" : $"{Key} (rendering)";
}
