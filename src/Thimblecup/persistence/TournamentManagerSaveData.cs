namespace Thimblecup.Persistence;

/// <summary>Where the player stands on the opponent ladders.</summary>
public sealed class TournamentManagerSaveData
{
    public int CurrentOpponentIndex { get; set; }

    public int PostGameOpponentIndex { get; set; }

    public bool IsPostGame { get; set; }
}
