/*
 * Starts the game as a child process, records its resident memory at a steady interval and turns
 * the samples and the game's log into a verdict. Run owns the process: it drains both pipes, waits
 * between samples, and kills the game if it is still running at the end. Only then does it call
 * Report, which reads the log, prints the figures and returns the exit code, 0 for a pass and 1
 * for a failure. Memory readings come from /proc through ReadRssKb, where 0 means no reading.
 */
using System.Diagnostics;
using System.Globalization;
using Thimblecup.Tools;

namespace Thimblecup.Tools.Soak;

/// <summary>One soak: starts the game, samples it until the time is up, stops it and prints the figures.</summary>
public sealed class SoakRun
{
    /// <summary>The line the bot logs when it has not clicked for a minute of game time.</summary>
    private const string IDLE_LINE = "Autoplay has done nothing for";

    private readonly SoakOptions _options;

    public SoakRun(SoakOptions options) => _options = options;

    public int Run()
    {
        var game = GameProcess.FindGame(_options.Game);
        var dir = Path.GetFullPath(_options.Dir ?? Path.Combine(Path.GetTempPath(), "thimblecup-soak-" + Guid.NewGuid().ToString("N")));
        Directory.CreateDirectory(dir);
        var log = Path.Combine(dir, "log.txt");
        Inv($"soak: {_options.Minutes} min, seed {_options.Seed}, folder {dir}, game {game}");

        var stderr = new List<string>();
        using var process = Process.Start(GameProcess.Autoplay(game, dir, _options.Seed))!;
        // The text is dropped, but it still has to be read: a full pipe would block the game's
        // next write.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                // The handler runs on another thread than Run. A null Data marks the end of the
                // stream.
                lock (stderr)
                {
                    stderr.Add(e.Data);
                }
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var clock = Stopwatch.StartNew();
        var samples = new List<(double Minutes, long RssKb)>();
        var end = TimeSpan.FromMinutes(_options.Minutes);
        var exitedEarly = false;
        var every = TimeSpan.FromSeconds(_options.SampleSeconds);
        // Due times are multiples of the interval counted from the start, so a slow reading does
        // not push back the later ones.
        var next = every;
        while (clock.Elapsed < end)
        {
            // The last wait is cut short at the end: 75 s with a 30 s interval aims at 30, 60 and
            // 75 s.
            var until = next < end ? next : end;
            var wait = until - clock.Elapsed;
            if (until == end && wait <= TimeSpan.Zero)
            {
                break;
            }

            next += every;
            // The wait doubles as the pause between samples and as the check for an early exit.
            // When a sample is already late it only polls, because a negative time-out is not a
            // usable wait.
            if (process.WaitForExit(wait > TimeSpan.Zero ? wait : TimeSpan.Zero))
            {
                exitedEarly = true;
                break;
            }

            var rss = ReadRssKb(process.Id);
            if (rss > 0)
            {
                samples.Add((clock.Elapsed.TotalMinutes, rss));
                Inv($"  {clock.Elapsed.TotalMinutes,6:0.0} min  RSS {rss / 1024.0,7:0.0} MB");
            }
        }

        // Null tells Report that the soak ended the game, so the exit code of a killed process is
        // not judged.
        var exitCode = exitedEarly ? process.ExitCode : (int?)null;
        if (!exitedEarly)
        {
            process.Kill(entireProcessTree: true);
            // Kill only asks for the end; waiting for it keeps the game from still writing the log
            // while Report reads it.
            process.WaitForExit();
        }

        return Report(log, samples, clock.Elapsed, exitCode, stderr);
    }

    private int Report(string log, List<(double Minutes, long RssKb)> samples, TimeSpan ran, int? exitCode, List<string> stderr)
    {
        // A missing log counts as an empty one, so all the counts below become 0.
        var lines = File.Exists(log) ? File.ReadAllLines(log) : [];
        var warnings = lines.Count(l => l.Contains("[warn]", StringComparison.Ordinal));
        var errors = lines.Count(l => l.Contains("[error]", StringComparison.Ordinal));
        var exceptions = lines.Count(l => l.Contains("Exception", StringComparison.Ordinal) || l.Contains("unexpected error", StringComparison.Ordinal));
        var idle = lines.Count(l => l.Contains(IDLE_LINE, StringComparison.Ordinal));
        var frames = lines.Select(l => l.IndexOf("Ran ", StringComparison.Ordinal) is var i and >= 0 ? l[i..] : null).LastOrDefault(l => l != null);

        Inv($"ran {ran.TotalMinutes:0.0} min; {(exitCode == null ? "stopped by the soak" : $"the game exited by itself with code {exitCode}")}");
        Inv($"log: {lines.Length} lines, {warnings} warnings, {errors} errors, {exceptions} exception lines, {idle} idle-bot lines");
        // Drops the first 13 characters and compares at most the next 90, so messages that differ
        // only outside that stretch are counted together. The ten largest groups are printed.
        foreach (var group in lines.Where(l => l.Contains("[warn]", StringComparison.Ordinal) || l.Contains("[error]", StringComparison.Ordinal))
                     .Select(l => l.Length > 13 ? l[13..] : l)
                     .GroupBy(l => l.Length > 90 ? l[..90] : l)
                     .OrderByDescending(g => g.Count())
                     .Take(10))
        {
            Inv($"  {group.Count(),5} x {group.Key}");
        }

        var after = samples.Where(s => s.Minutes >= _options.WarmUpMinutes).ToList();
        // Stays true with fewer than two samples after the warm-up; such a run is judged by its
        // log and exit code alone.
        var flat = true;
        if (after.Count >= 2)
        {
            var first = after[0].RssKb;
            var min = after.Min(s => s.RssKb);
            var max = after.Max(s => s.RssKb);
            var last = after[^1].RssKb;
            // Spread and drift are only printed; flat compares min and max with the first sample
            // after the warm-up. With first 200000, min 195000, max 208000 and last 204000, spread
            // is 6.5 % and drift 2 %, yet the run is flat, as both extremes lie between 190000 and
            // 210000.
            var spread = 100.0 * (max - min) / first;
            var drift = 100.0 * (last - first) / first;
            flat = max <= first * 1.05 && min >= first * 0.95;
            Inv($"RSS after {_options.WarmUpMinutes} min warm-up: {after.Count} samples, first {first / 1024.0:0.0} MB, min {min / 1024.0:0.0}, max {max / 1024.0:0.0}, last {last / 1024.0:0.0} MB; spread {spread:0.0} %, drift {(Math.Abs(drift) < 0.05 ? 0.0 : drift):+0.0;-0.0;0.0} % ({(flat ? "flat within 5 %" : "NOT flat within 5 %")})");
        }
        else
        {
            Inv($"RSS: {samples.Count} samples, too few after the {_options.WarmUpMinutes} min warm-up to judge");
        }

        if (stderr.Count > 0 && exitCode != null)
        {
            Inv($"stderr tail: {string.Join(" | ", stderr.TakeLast(5))}");
        }

        // Warnings and errors are reported but do not fail the run by themselves. An early exit
        // with code 0 can still pass.
        var ok = exceptions == 0 && idle == 0 && flat && (exitCode == null || exitCode == 0);
        Console.WriteLine(ok ? "soak passed" : "soak FAILED");
        return ok ? 0 : 1;
    }

    /// <summary>
    /// A line such as "VmRSS: 204800 kB" yields 204800, which Run prints as 200.0 MB. An
    /// IOException, as when the process has gone or there is no /proc, ends in 0, and Run then
    /// skips the sample.
    /// </summary>
    private static long ReadRssKb(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                {
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
                }
            }
        }
        catch (IOException)
        {
        }

        return 0;
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until here, so numbers get a decimal point
    /// whatever the system's culture.
    /// </summary>
    private static void Inv(FormattableString text) => Console.WriteLine(text.ToString(CultureInfo.InvariantCulture));
}
