/*
 * Tests that saved preferences survive a killed process. Run starts this same program as a writer
 * on one folder, kills it after a random delay, then opens a PreferenceStore there and lets Check
 * compare what it holds with the last generation the writer printed. The folder is kept from round
 * to round, so a writer carries on from the generation on disk, and the generation found by a
 * passing round becomes the floor for the next. Warnings logged while the store loads fail a round
 * too.
 */
using System.Diagnostics;
using System.Globalization;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Storage;

namespace Thimblecup.Tools.CrashPrefs;

/// <summary>Runs the kill-and-restart rounds and prints what it saw.</summary>
public sealed class CrashChecker
{
    private readonly int _rounds;
    private readonly int _seed;
    private readonly string _dataDir;
    private readonly bool _ownsDir;

    public CrashChecker(int rounds, int seed, string? dataDir)
    {
        _rounds = rounds;
        _seed = seed;
        _ownsDir = dataDir == null;
        _dataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "thimblecup-crash-" + Guid.NewGuid().ToString("N"));
    }

    public int Run()
    {
        Log.ConsoleEnabled = false;
        var warnings = new List<string>();
        // Stays registered for the whole run and fills one list, which is cleared just before the
        // store is opened, so a warning counts against the round whose load raised it.
        Log.AddListener((level, message) =>
        {
            if (level >= LogLevel.Warning)
            {
                warnings.Add(message);
            }
        });

        var random = new Random(_seed);
        var failures = 0;
        var midWrite = 0;
        var leftovers = 0;
        var known = 0;
        Directory.CreateDirectory(_dataDir);
        Console.WriteLine($"crash-prefs: {_rounds} rounds, seed {_seed}, folder {_dataDir}");

        for (var round = 1; round <= _rounds; round++)
        {
            var acked = KillWriterAfter(TimeSpan.FromMilliseconds(random.Next(30, 400)));
            // A writer killed before it prints gives 0, so the floor falls back to what the round
            // before found. With 57 known and 0 printed, the disk may hold 57, or 58 if that flush
            // landed before its line was printed.
            var lastAcked = Math.Max(known, acked);

            // Counted before the store is opened, so the number is what the kill left. Two files
            // in one round add 2 to leftovers but 1 to midWrite.
            var temps = Directory.GetFiles(_dataDir, PreferenceStore.FILE_NAME + ".*" + AtomicFile.TEMP_SUFFIX).Length;
            leftovers += temps;
            midWrite += temps > 0 ? 1 : 0;

            warnings.Clear();
            var problem = Check(new PreferenceStore(_dataDir), lastAcked, out var seen);
            if (warnings.Count > 0)
            {
                problem = (problem == null ? "" : problem + "; ") + "load warned: " + string.Join(" | ", warnings);
            }

            if (problem != null)
            {
                failures++;
                Console.WriteLine($"round {round}: FAILED: {problem}");
                known = 0;
            }
            else
            {
                known = seen;
            }
        }

        Console.WriteLine($"kills: {_rounds}, killed mid-write (temp file left): {midWrite}, leftover temp files removed: {leftovers}, last generation: {known}");
        Console.WriteLine($"{_rounds - failures} passed, {failures} failed");
        if (_ownsDir && failures == 0)
        {
            Directory.Delete(_dataDir, recursive: true);
        }

        return failures == 0 ? 0 : 1;
    }

    /// <summary>What is wrong with the store after a kill, or null if it holds one whole save.</summary>
    private static string? Check(PreferenceStore store, int lastAcked, out int seen)
    {
        seen = store.GetInt("gen", -1);
        if (seen == -1)
        {
            return lastAcked == 0 ? null : $"no generation on disk, but {lastAcked} had been saved";
        }

        // A finished flush must survive; the one in flight may or may not have landed.
        if (seen != lastAcked && seen != lastAcked + 1)
        {
            return $"generation {seen} on disk, expected {lastAcked} or {lastAcked + 1}";
        }

        for (var k = 0; k < PrefsWriter.KEY_COUNT; k++)
        {
            var value = store.GetInt($"k{k}", -1);
            if (value != seen)
            {
                return $"mixed save: gen is {seen} but k{k} is {value}";
            }
        }

        // The pad repeats the generation's last digit: 57 expects 131072 sevens, so a pad left
        // from 56 is caught.
        return store.GetString("pad") == PrefsWriter.Pad(seen) ? null : $"mixed save: pad does not match generation {seen}";
    }

    /// <summary>Starts a writer, kills it after <paramref name="delay"/>, and returns the last generation it reported.</summary>
    private int KillWriterAfter(TimeSpan delay)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };

        // Run through "dotnet tool.dll" or the tool's own launcher, whichever started us.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        {
            start.ArgumentList.Add(typeof(CrashChecker).Assembly.Location);
        }

        start.ArgumentList.Add("writer");
        start.ArgumentList.Add(_dataDir);

        var acked = 0;
        using var writer = Process.Start(start)!;
        writer.OutputDataReceived += (_, e) =>
        {
            // Data is null at the end of the stream, which TryParse turns down. The handler runs
            // on another thread, hence the volatile access.
            if (int.TryParse(e.Data, NumberStyles.Integer, CultureInfo.InvariantCulture, out var g))
            {
                Volatile.Write(ref acked, Math.Max(Volatile.Read(ref acked), g));
            }
        };
        writer.BeginOutputReadLine();

        Thread.Sleep(delay);
        writer.Kill(entireProcessTree: true);
        // Without a time limit this also waits until the redirected output has been handled, so
        // the read below sees the last generation that was printed.
        writer.WaitForExit();
        return Volatile.Read(ref acked);
    }
}
