namespace Thimblecup.Frame;

/// <summary>One row of the speed table: a name and the time scale it stands for.</summary>
public readonly record struct GameSpeed(EGameSpeedName Name, float Speed);
