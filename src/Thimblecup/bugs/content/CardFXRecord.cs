namespace Thimblecup.Bugs.Content;

/// <summary>One card visual as written in content.</summary>
public sealed class CardFXRecord
{
    public string AttackFX { get; set => field = value ?? ""; } = "";

    public bool IsOnOpponent { get; set; }
}
