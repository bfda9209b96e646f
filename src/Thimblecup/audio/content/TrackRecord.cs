namespace Thimblecup.Audio.Content;

/// <summary>One music or ambiance track as authored.</summary>
public sealed class TrackRecord
{
    public string Name { get; set => field = value ?? ""; } = "";

    public string Recipe { get; set => field = value ?? ""; } = "";

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; } = true;
}
