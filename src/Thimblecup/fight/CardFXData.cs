namespace Thimblecup.Fight;

/// <summary>One visual of a card; <see cref="IsOnOpponent"/> shows it on the other side's team.</summary>
public sealed record CardFXData(EAttackFX AttackFX, bool IsOnOpponent);
