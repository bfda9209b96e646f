namespace Thimblecup.Persistence;

/// <summary>The player's bugs, oldest first, and which fight team is active.</summary>
public sealed class CollectionManagerSaveData
{
    public List<BugSaveData> Bugs { get; set => field = value ?? []; } = [];

    /// <summary>True when team 1 is the active fight team, false for team 2.</summary>
    public bool IsFightTeam1 { get; set; }
}
