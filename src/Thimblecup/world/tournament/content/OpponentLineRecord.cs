namespace Thimblecup.World.Tournament.Content;

/// <summary>One line of an opponent's dialogue: who says it ("Opponent" or "Kid"), with which face, and the text.</summary>
public sealed class OpponentLineRecord
{
    public string Speaker { get; set => field = value ?? ""; } = "";

    /// <summary>"Neutral", "Attack" or "Ouch".</summary>
    public string Mood { get; set => field = value ?? ""; } = nameof(EFaceMood.Neutral);

    public string Dialogue { get; set => field = value ?? ""; } = "";
}
