using Thimblecup.Bugs;

namespace Thimblecup.World.Tournament.Content;

/// <summary>One bug of an opponent's team as authored.</summary>
public sealed class OpponentBugRecord
{
    public string BugSpeciesID { get; set => field = value ?? ""; } = "";

    public int Level { get; set; } = 1;

    public FightStats IVs { get; set; }

    public bool IsShiny { get; set; }

    /// <summary>A name of the opponent's choosing; empty for the species name.</summary>
    public string DisplayName { get; set => field = value ?? ""; } = "";

    public string Personality { get; set => field = value ?? ""; } = "";
}
