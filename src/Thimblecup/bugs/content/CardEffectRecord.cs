namespace Thimblecup.Bugs.Content;

/// <summary>One card effect as written in content; the effect is written as its name.</summary>
public sealed class CardEffectRecord
{
    public string Effect { get; set => field = value ?? ""; } = "";

    public bool IsOnOpponent { get; set; }

    public ModifierRecord? Modifier { get; set; }

    public float FloatParam1 { get; set; }

    public float FloatParam2 { get; set; }
}
