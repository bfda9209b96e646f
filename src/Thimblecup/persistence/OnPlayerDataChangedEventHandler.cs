namespace Thimblecup.Persistence;

/// <summary>Raised after a player counter has changed.</summary>
public delegate void OnPlayerDataChangedEventHandler();
