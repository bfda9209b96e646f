namespace Thimblecup.Tools.FightSim;

/// <summary>The simulator's command line.</summary>
public sealed class SimOptions
{
    public const string AUTHORED_LADDER = "authored";
    public const string PLACEHOLDER_LADDER = "placeholder";
    public const string MIRROR_LADDER = "mirror";

    public int Seeds { get; set; } = 100;

    public string Out { get; set; } = "";

    /// <summary>Where the economy table goes; beside <see cref="Out"/> unless named.</summary>
    public string? Economy { get; set; }

    public string EconomyOut => Economy ?? Path.ChangeExtension(Out, null) + "-economy.csv";

    /// <summary>Where the Markdown tables of the run go, if anywhere.</summary>
    public string? Markdown { get; set; }

    public string? ParamsFile { get; set; }

    public string Ladder { get; set; } = AUTHORED_LADDER;

    public string[] Teams { get; set; } = ReferenceTeams.Kinds;

    /// <summary>One fight to tell on the console, "INDEX:TEAM:SEED", instead of the whole run.</summary>
    public string? Trace { get; set; }

    /// <summary>Name each stalemate on the error stream, as a <c>--trace</c> argument that replays it.</summary>
    public bool ShowStalemates { get; set; }

    /// <summary>Print the ladder and the reference teams instead of fighting.</summary>
    public bool List { get; set; }

    /// <summary>Fight time after which a fight counts as a stalemate.</summary>
    public float Cap { get; set; } = 600f;
}
