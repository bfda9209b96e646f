/*
 * Holds the tallies a Worker raises round by round, which Campaign folds into one total with Add
 * once the workers have finished.
 */
namespace Thimblecup.Tools.CrashSave;

public sealed class RoundStats
{
    public int Rounds { get; set; }

    public int Failures { get; set; }

    public int RandomKills { get; set; }

    public int TempKills { get; set; }

    public int MidWrite { get; set; }

    public int WithBackup { get; set; }

    public int Advanced { get; set; }

    /// <summary>
    /// Builds a new object and changes neither operand; a counter left out here would read 0 in the
    /// totals.
    /// </summary>
    public RoundStats Add(RoundStats o) => new()
    {
        Rounds = Rounds + o.Rounds,
        Failures = Failures + o.Failures,
        RandomKills = RandomKills + o.RandomKills,
        TempKills = TempKills + o.TempKills,
        MidWrite = MidWrite + o.MidWrite,
        WithBackup = WithBackup + o.WithBackup,
        Advanced = Advanced + o.Advanced,
    };
}
