namespace Thimblecup.Audio.Content;

/// <summary>The sounds file: the random pitch range and every variant.</summary>
public sealed class SoundsFileRecord
{
    public float MinRandomPitch { get; set; } = 0.9f;

    public float MaxRandomPitch { get; set; } = 1.1f;

    public List<SoundRecord> Sounds { get; set => field = value ?? []; } = [];
}
