using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Logging;
using Thimblecup.Tools.Fuzz;

// Feeds damaged variants of the save text, prefs.json and every content file to their loaders, in process,
// and counts what no loader may do: let an exception escape, take over a second on one input, or load less
// than the input held without keeping a copy. Runs are repeatable: the same seed gives the same inputs.
//
//   dotnet run -c Release --project tools/fuzz -- [--inputs N] [--seed S] [--only TEXT] [--out DIR]
var inputs = 100_000;
var seed = 1;
string? only = null;
var outDir = Path.Combine(Path.GetTempPath(), "thimblecup-fuzz-findings");
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--inputs" when i + 1 < args.Length:
            inputs = int.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--seed" when i + 1 < args.Length:
            seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--only" when i + 1 < args.Length:
            only = args[++i];
            break;
        case "--out" when i + 1 < args.Length:
            outDir = args[++i];
            break;
        default:
            Console.Error.WriteLine($"Unknown argument {args[i]}. Usage: fuzz [--inputs N] [--seed S] [--only TEXT] [--out DIR]");
            return 2;
    }
}

Log.ConsoleEnabled = false;
Log.MinimumLevel = LogLevel.Error;
var scratch = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
var dataDir = Path.Combine(scratch, $"thimblecup-fuzz-{Environment.ProcessId}");
Directory.CreateDirectory(Path.Combine(dataDir, "save"));
Directory.CreateDirectory(Path.Combine(dataDir, "prefs"));
Directory.CreateDirectory(outDir);

var content = new ContentResources(ContentResources.FindContentRoot());
var targets = new List<Target> { new SaveTarget(Path.Combine(dataDir, "save")), new PrefsTarget(Path.Combine(dataDir, "prefs")) };
targets.AddRange(ContentTarget.All(content));

Console.WriteLine($"fuzz: seed {seed}, {inputs} inputs per loader, findings in {outDir}");
Console.WriteLine($"{"loader",-26} {"inputs",8} {"loaded",8} {"refused",8} {"unhandled",9} {"hangs>1s",8} {"losses",6} {"slowest",9}");
var failed = false;
foreach (var target in targets.Where(t => only == null || t.Name.Contains(only, StringComparison.OrdinalIgnoreCase)))
{
    var counts = new int[3];
    var unhandled = 0;
    var hangs = 0;
    long slowestTicks = 0;
    var signatures = new ConcurrentDictionary<string, int>();
    var targetIndex = targets.IndexOf(target);
    var current = new ConcurrentDictionary<int, long>();

    // A loader stuck for good would stop the campaign silently: the watchdog names the input and ends it.
    using var watchdog = new Timer(_ =>
    {
        foreach (var (index, started) in current)
        {
            if (Stopwatch.GetElapsedTime(started) > TimeSpan.FromSeconds(30))
            {
                Console.WriteLine($"{target.Name}: input {index} has run for 30 s; stopping (hang)");
                Environment.Exit(3);
            }
        }
    }, null, 1000, 1000);

    // Each input has its own generator, so the inputs do not depend on the order they run in.
    (string Label, byte[] Input) Make(int index)
    {
        // Not HashCode.Combine: its hashes change from one process to the next.
        var random = new Random(unchecked((seed * 1_000_003) + (targetIndex * 7_919_999) + index));
        var (label, bytes) = target.Seeds[random.Next(target.Seeds.Count)];
        return (label, new JsonMutator(random).Mutate(bytes));
    }

    var slowUnderLoad = new ConcurrentBag<int>();

    void RunOne(int index)
    {
        var (label, input) = Make(index);
        var started = Stopwatch.GetTimestamp();
        current[index] = started;
        try
        {
            var outcome = target.Run(label, input);
            Interlocked.Increment(ref counts[(int)outcome]);
            if (outcome == Outcome.SilentLoss)
            {
                Keep(outDir, target, index, label, input, "loss");
            }
        }
        catch (Exception e)
        {
            Interlocked.Increment(ref unhandled);
            var frame = e.StackTrace?.Split('\n').FirstOrDefault(l => l.Contains("Thimblecup", StringComparison.Ordinal))?.Trim() ?? "";
            var signature = $"{e.GetType().Name} {frame}";
            if (signatures.TryAdd(signature, index))
            {
                Console.WriteLine($"  {target.Name}: input {index} ({label}): {e.GetType().Name}: {e.Message}\n    {frame}");
                Keep(outDir, target, index, label, input, "exception");
            }
        }
        finally
        {
            current.TryRemove(index, out _);
            var ticks = Stopwatch.GetTimestamp() - started;
            if (Stopwatch.GetElapsedTime(started) > TimeSpan.FromSeconds(1))
            {
                slowUnderLoad.Add(index);
            }

            long seen;
            while (ticks > (seen = Interlocked.Read(ref slowestTicks)) && Interlocked.CompareExchange(ref slowestTicks, ticks, seen) != seen)
            {
            }
        }
    }

    if (target.RunsInParallel)
    {
        Parallel.For(0, inputs, RunOne);
    }
    else
    {
        for (var i = 0; i < inputs; i++)
        {
            RunOne(i);
        }
    }

    // Side by side, a collection for one input's large text pauses every other: an input counts as hanging
    // when it still takes over a second run on its own.
    var slowAlone = TimeSpan.Zero;
    foreach (var index in slowUnderLoad.Order())
    {
        var (label, input) = Make(index);
        var started = Stopwatch.GetTimestamp();
        try
        {
            target.Run(label, input);
        }
        catch (Exception)
        {
            // Already counted.
        }

        var took = Stopwatch.GetElapsedTime(started);
        slowAlone = took > slowAlone ? took : slowAlone;
        if (took > TimeSpan.FromSeconds(1))
        {
            hangs++;
            Keep(outDir, target, index, label, input, "slow");
        }
    }

    var slowest = TimeSpan.FromTicks(slowestTicks * TimeSpan.TicksPerSecond / Stopwatch.Frequency);
    Console.WriteLine($"{target.Name,-26} {inputs,8} {counts[0],8} {counts[1],8} {unhandled,9} {hangs,8} {counts[2],6} {slowest.TotalMilliseconds,7:0} ms");
    if (!slowUnderLoad.IsEmpty)
    {
        Console.WriteLine($"  {target.Name}: {slowUnderLoad.Count} inputs took over 1 s beside the others; run alone the slowest of them took {slowAlone.TotalMilliseconds:0} ms");
    }

    if (target is PrefsTarget prefs && prefs.LostButKept > 0)
    {
        Console.WriteLine($"  {target.Name}: {prefs.LostButKept} inputs lost readable keys from the live store; each time the original bytes were kept aside");
    }

    failed |= unhandled > 0 || hangs > 0 || counts[2] > 0;
}

Directory.Delete(dataDir, recursive: true);
Console.WriteLine(failed ? "fuzz: FAILED" : "fuzz: no unhandled exception, no hang, no silent loss");
return failed ? 1 : 0;

static void Keep(string outDir, Target target, int index, string label, byte[] input, string kind)
{
    var name = $"{new string(target.Name.Where(char.IsLetterOrDigit).ToArray())}-{kind}-{index}-{Path.GetFileName(label)}";
    File.WriteAllBytes(Path.Combine(outDir, name), input);
}
