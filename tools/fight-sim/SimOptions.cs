namespace Thimblecup.Tools.FightSim;

/// <summary>The simulator's command line.</summary>
public sealed class SimOptions
{
    public int Seeds { get; set; } = 100;

    public string Out { get; set; } = "";

    public string? ParamsFile { get; set; }

    public string[] Teams { get; set; } = ReferenceTeams.Kinds;

    /// <summary>Print the ladder and the reference teams instead of fighting.</summary>
    public bool List { get; set; }

    /// <summary>Fight time after which a fight counts as a stalemate.</summary>
    public float Cap { get; set; } = 600f;
}
