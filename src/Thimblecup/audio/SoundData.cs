using Thimblecup.Audio.Clips;

namespace Thimblecup.Audio;

/// <summary>One recorded variant of a sound; several variants may share a name and one is drawn per play.</summary>
public sealed class SoundData
{
    private readonly ESoundName _name;
    private readonly ClipSlot _clip;
    private readonly float _volume;
    private readonly bool _shouldRandomPitch;

    public SoundData(ESoundName name, ClipSlot clip, float volume, bool shouldRandomPitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _name = name;
        _clip = clip;
        _volume = volume;
        _shouldRandomPitch = shouldRandomPitch;
    }

    public ESoundName Name => _name;

    public ClipSlot Clip => _clip;

    /// <summary>Base volume, 0 to 1.</summary>
    public float Volume => _volume;

    public bool ShouldRandomPitch => _shouldRandomPitch;
}
