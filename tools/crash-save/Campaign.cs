/*
 * Runs one crash campaign: the constructor fixes the number of workers, and Run gives each its own
 * folder, seed and share of the rounds, runs them in parallel and waits for them to finish. Their
 * tallies are then added up and printed, and the result serves as the process exit code, 0 when no
 * round failed and 1 otherwise.
 */
using System.Diagnostics;
using System.Globalization;

namespace Thimblecup.Tools.CrashSave;

/// <summary>Shares the rounds among workers, each with its own data folder (one running copy per folder), and sums up.</summary>
public sealed class Campaign
{
    private readonly string _game;
    private readonly string _root;
    private readonly int _rounds;
    private readonly int _seed;
    private readonly int _jobs;
    private readonly double? _minutes;

    public Campaign(string game, string root, int rounds, int seed, int jobs, double? minutes = null)
    {
        _minutes = minutes;
        _game = game;
        _root = root;
        _rounds = rounds;
        _seed = seed;
        // No more workers than rounds, so none is left without work, but at least one even for 0
        // rounds, since Run divides by this number. Callers pass jobs of 1 or more.
        _jobs = Math.Min(jobs, Math.Max(1, rounds));
    }

    public int Run()
    {
        Directory.CreateDirectory(_root);
        Console.WriteLine(Inv($"crash-save: {_rounds} rounds, seed {_seed}, {_jobs} workers, folder {_root}, game {_game}"));
        var clock = Stopwatch.StartNew();
        var deadline = _minutes == null ? DateTime.MaxValue : DateTime.UtcNow.AddMinutes(_minutes.Value);
        // The remainder goes to the first workers: 10 rounds among 4 give 3, 3, 2 and 2. Their
        // seeds follow one another, 1000 to 1003 for seed 1.
        var workers = Enumerable.Range(0, _jobs)
            .Select(w => new Worker(_game, Path.Combine(_root, Inv($"w{w}")), _seed * 1000 + w, (_rounds / _jobs) + (w < _rounds % _jobs ? 1 : 0), deadline))
            .ToList();
        Parallel.ForEach(workers, new ParallelOptions { MaxDegreeOfParallelism = _jobs }, w => w.Run());

        var stats = workers.Select(w => w.Stats).Aggregate(new RoundStats(), (a, b) => a.Add(b));
        Console.WriteLine(Inv($"rounds: {stats.Rounds} of {_rounds} asked for, in {clock.Elapsed.TotalMinutes:0.0} min; kills at a random moment: {stats.RandomKills}, right after a temporary file appeared: {stats.TempKills}"));
        Console.WriteLine(Inv($"killed mid-write (temporary file left): {stats.MidWrite}; with a backup entry: {stats.WithBackup}; saves seen to advance: {stats.Advanced}"));
        Console.WriteLine(Inv($"last records: capture sessions {string.Join(", ", workers.Select(w => w.LastSessions))}; days {string.Join(", ", workers.Select(w => w.LastDay))}"));
        Console.WriteLine(Inv($"{stats.Rounds - stats.Failures} passed, {stats.Failures} failed"));
        // One failed round keeps the whole folder, the data of passing workers included.
        if (stats.Failures == 0)
        {
            Directory.Delete(_root, recursive: true);
        }

        return stats.Failures == 0 ? 0 : 1;
    }

    internal static string Inv(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
