namespace Thimblecup.Engine.Audio;

/// <summary>
/// A bus of the mixer with its own volume; sources routed to it are scaled by it and by every
/// parent up to Master.
/// </summary>
public sealed class AudioMixerGroup
{
    private float _volumeDb;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>Volume in decibels: 0 is unity, <see cref="AudioMixer.SILENT_DB"/> and below is silence.</summary>
    public float VolumeDb
    {
        get => _volumeDb;
        set => _volumeDb = float.IsNaN(value) ? AudioMixer.SILENT_DB : Math.Clamp(value, AudioMixer.SILENT_DB, AudioMixer.MAX_DB);
    }

    /// <summary>The same volume as a linear factor.</summary>
    public float Volume
    {
        get => AudioMixer.DbToLinear(_volumeDb);
        set => VolumeDb = AudioMixer.LinearToDb(value);
    }

    /// <summary>This group's factor times its parents'.</summary>
    public float EffectiveVolume
    {
        get
        {
            var v = 1f;
            for (var g = this; g != null; g = g.Parent)
            {
                v *= g.Volume;
            }

            return v;
        }
    }

    public override string ToString() => $"AudioMixerGroup '{Name}' ({_volumeDb:0.#} dB)";
}
