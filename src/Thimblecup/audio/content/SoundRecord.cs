namespace Thimblecup.Audio.Content;

/// <summary>One variant of a sound as authored: which sound, which recipe makes it, how loud, whether its pitch varies.</summary>
public sealed class SoundRecord
{
    public string Name { get; set => field = value ?? ""; } = "";

    public string Recipe { get; set => field = value ?? ""; } = "";

    public float Volume { get; set; } = 1f;

    public bool RandomPitch { get; set; }
}
