/*
 * Puts one data folder through its share of kills. In each round Run starts the game on the folder
 * and kills it, either as a temporary file appears or at a random moment, then checks the files,
 * the counters and a short restart; a problem is counted and the next round goes on. The folder
 * and the counters in _last carry over, so a round is measured against what earlier ones left.
 * Campaign reads Stats and the last counters after Run has returned.
 */
using System.Diagnostics;
using System.Text.Json;
using Thimblecup.Tools;
using static Thimblecup.Tools.CrashSave.Campaign;

namespace Thimblecup.Tools.CrashSave;

/// <summary>One data folder's rounds: run and kill the game, then check what a restart finds.</summary>
public sealed class Worker
{
    private const string PREFS = "prefs.json";
    private const string MAIN_KEY_END = "/Release1_mainsavedata.json";
    private const string BACKUP_KEY_END = "/Release1_backupsavedata.json";

    private readonly string _game;
    private readonly string _dir;
    private readonly int _seed;
    private readonly int _rounds;
    private readonly DateTime _deadline;
    /// <summary>
    /// Null until a main record has been read. It takes the newest counters even from a failed
    /// round, so a drop is reported once and later rounds are measured from the lower values.
    /// </summary>
    private Counters? _last;

    public Worker(string game, string dir, int seed, int rounds, DateTime deadline)
    {
        _deadline = deadline;
        _game = game;
        _dir = dir;
        _seed = seed;
        _rounds = rounds;
    }

    public RoundStats Stats { get; } = new();

    public int LastSessions => _last?.Sessions ?? 0;

    public int LastDay => _last?.Day ?? 0;

    /// <summary>What must never go down from one kill to the next.</summary>
    private sealed record Counters(int Sessions, int Day, int Wins, int Discovered);

    public void Run()
    {
        Directory.CreateDirectory(_dir);
        var random = new Random(_seed);
        // The deadline is looked at only between rounds; one already begun runs to its end.
        for (var round = 1; round <= _rounds && DateTime.UtcNow < _deadline; round++)
        {
            // A watch that sees no temporary file has ended its game by then, so the round goes on
            // to a second start on the same folder and counts as a random kill.
            var afterTemp = random.Next(2) == 0 && KillAfterTempFile(round, random);
            if (!afterTemp)
            {
                KillAtRandom(round, random);
            }

            Stats.Rounds++;
            if (afterTemp)
            {
                Stats.TempKills++;
            }
            else
            {
                Stats.RandomKills++;
            }

            // Has to come before ShortStart, which runs the game on this folder again and may
            // change what the kill left.
            Stats.MidWrite += Directory.GetFiles(_dir, PREFS + ".*.tmp").Length > 0 ? 1 : 0;
            // Each check runs only if the ones before it found nothing, so the game is not started
            // again on files already known to be bad.
            var problem = CheckFiles(out var counters, out var hasBackup) ?? CheckCounters(counters) ?? ShortStart();
            Stats.WithBackup += hasBackup ? 1 : 0;
            if (problem != null)
            {
                Stats.Failures++;
                Console.WriteLine(Inv($"{Path.GetFileName(_dir)} round {round}: FAILED: {problem}"));
            }

            if (round % 20 == 0)
            {
                Console.WriteLine(Inv($"{Path.GetFileName(_dir)}: {round} rounds, {Stats.Failures} failed, mid-write {Stats.MidWrite}, last capture session {LastSessions}, day {LastDay}"));
            }

            if (counters != null)
            {
                Stats.Advanced += _last == null || counters.Sessions > _last.Sessions ? 1 : 0;
                _last = counters;
            }
        }
    }

    /// <summary>Starts the bot on the folder; <paramref name="running"/> is set once the game's loop has begun.</summary>
    private Process StartAutoplay(int round, ManualResetEventSlim running)
    {
        var p = Process.Start(GameProcess.Autoplay(_game, _dir, _seed + round))!;
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.Contains("Headless run", StringComparison.Ordinal) == true)
            {
                running.Set();
            }
        };
        // The text is not used, but the error pipe has to be emptied too, or a full one could
        // block the game.
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>One kill in ten lands during the start; the others a random while after the game began to play.</summary>
    private void KillAtRandom(int round, Random random)
    {
        using var running = new ManualResetEventSlim();
        using var p = StartAutoplay(round, running);
        if (random.Next(10) == 0)
        {
            p.WaitForExit(random.Next(200, 3000));
        }
        else
        {
            WaitForFirstSave(p, running);
            p.WaitForExit(random.Next(0, 6000));
        }

        Kill(p);
    }

    /// <summary>
    /// Waits until the run has begun to play and written its first save (the first scene change), so a kill
    /// lands among saves even on a machine so loaded that the start alone takes many seconds.
    /// </summary>
    private void WaitForFirstSave(Process p, ManualResetEventSlim running)
    {
        var path = Path.Combine(_dir, PREFS);
        // In later rounds the file is usually there already, so a changed write time, not mere
        // existence, shows that this run has saved.
        var before = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : DateTime.MinValue;
        running.Wait(TimeSpan.FromSeconds(60));
        var clock = Stopwatch.StartNew();
        // Ends without a save too, when the game has exited or 90 s have passed; with the 60 s
        // above, the wait is about 150 s at most.
        while (clock.Elapsed < TimeSpan.FromSeconds(90) && !p.HasExited && (!File.Exists(path) || File.GetLastWriteTimeUtc(path) == before))
        {
            Thread.Sleep(20);
        }
    }

    /// <summary>Arms a watch a random while after the game began to play and kills it the moment a temporary file of the store appears; false if none appeared.</summary>
    private bool KillAfterTempFile(int round, Random random)
    {
        using var running = new ManualResetEventSlim();
        using var p = StartAutoplay(round, running);
        using var appeared = new ManualResetEventSlim();
        using var watcher = new FileSystemWatcher(_dir, PREFS + ".*.tmp");
        watcher.Created += (_, _) =>
        {
            // Straight to the signal: walking the process tree first would give the write time to finish.
            try
            {
                p.Kill();
            }
            catch (InvalidOperationException)
            {
            }

            appeared.Set();
        };
        WaitForFirstSave(p, running);
        p.WaitForExit(random.Next(0, 3000));
        // Switched on only now, so temporary files of earlier saves do not trigger the kill and it
        // falls on a save at a varying point of play.
        watcher.EnableRaisingEvents = true;
        var hit = appeared.Wait(TimeSpan.FromSeconds(10));
        // Ends the game if nothing appeared; after a hit it waits for the exit, so the checks do
        // not read a folder still being written.
        Kill(p);
        return hit;
    }

    private static void Kill(Process p)
    {
        try
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }

    private string? CheckFiles(out Counters? counters, out bool hasBackup)
    {
        counters = null;
        hasBackup = false;
        var path = Path.Combine(_dir, PREFS);
        if (!File.Exists(path))
        {
            return _last == null ? null : "prefs.json is missing after a save had been made";
        }

        try
        {
            using var prefs = JsonDocument.Parse(File.ReadAllBytes(path));
            string? main = null;
            string? backup = null;
            foreach (var entry in prefs.RootElement.EnumerateObject())
            {
                // Only the end of the key is compared. The value is itself JSON text kept in a
                // string, which is why Read parses a second time.
                if (entry.Name.EndsWith(MAIN_KEY_END, StringComparison.Ordinal))
                {
                    main = entry.Value.GetString();
                }
                else if (entry.Name.EndsWith(BACKUP_KEY_END, StringComparison.Ordinal))
                {
                    backup = entry.Value.GetString();
                }
            }

            if (main == null)
            {
                return _last == null ? null : "the main record is missing";
            }

            counters = Read(main);
            if (backup != null)
            {
                hasBackup = true;
                // The backup has to parse and hold the same fields, but its values are not
                // compared with anything, so it may be behind the main record.
                _ = Read(backup);
            }

            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            // A cut-off file gives JsonException, a missing field KeyNotFoundException, a value of
            // the wrong kind InvalidOperationException.
            return $"prefs.json or a record in it does not read: {e.Message}";
        }
    }

    private static Counters Read(string record)
    {
        using var doc = JsonDocument.Parse(record);
        var player = doc.RootElement.GetProperty("PlayerSaveData");
        return new Counters(
            player.GetProperty("CaptureSession").GetInt32(),
            player.GetProperty("Day").GetInt32(),
            player.GetProperty("Wins").GetInt32(),
            doc.RootElement.GetProperty("BugsManagerSaveData").GetProperty("BugsDiscovered").GetArrayLength());
    }

    private string? CheckCounters(Counters? now)
    {
        if (_last == null || now == null)
        {
            return null;
        }

        // Standing still passes, since a kill may land before new progress is saved: day 5 after
        // day 5 is fine, while day 4 fails whatever the other three say.
        return now.Sessions < _last.Sessions || now.Day < _last.Day || now.Wins < _last.Wins || now.Discovered < _last.Discovered
            ? $"counters went down: {_last} before, {now} now"
            : null;
    }

    /// <summary>A short start of the game on the folder: it must run and log no warning or error (no fallback, no recovery).</summary>
    private string? ShortStart()
    {
        var log = Path.Combine(_dir, "log.txt");
        // The log may hold lines from earlier runs, so only what this start adds is read: with
        // 5000 bytes before and 5600 after, the last 600.
        var before = File.Exists(log) ? new FileInfo(log).Length : 0;
        var start = GameProcess.Autoplay(_game, _dir, 1, frames: 30, scene: "Menu - Main");
        // Autoplay's command line is reused for a plain start: the bot switch goes, and the value
        // after --frames becomes 2. This relies on Autoplay adding --frames with its value right
        // behind it.
        start.ArgumentList.Remove("--autoplay");
        start.ArgumentList[start.ArgumentList.IndexOf("--frames") + 1] = "2";
        using var p = Process.Start(start)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            Kill(p);
            return "the short start did not end within 60 s";
        }

        if (p.ExitCode != 0)
        {
            return $"the short start exited with code {p.ExitCode}";
        }

        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        stream.Seek(Math.Min(before, stream.Length), SeekOrigin.Begin);
        var added = new StreamReader(stream).ReadToEnd().Split('\n');
        var warned = added.Where(l => l.Contains("[warn]", StringComparison.Ordinal) || l.Contains("[error]", StringComparison.Ordinal)).ToList();
        return warned.Count == 0 ? null : "the short start warned: " + string.Join(" | ", warned);
    }
}
