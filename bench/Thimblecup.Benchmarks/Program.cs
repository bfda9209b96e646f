/*
 * Picks what to run from the first argument: one of three hand-written probes, or
 * BenchmarkDotNet's switcher, which gets the arguments unchanged.
 */
using BenchmarkDotNet.Running;

namespace Thimblecup.Benchmarks;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--alloc-probe")
        {
            // The frame count must come directly after the switch, before --with-cards, because
            // other text there throws.
            AllocationProbe.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3600, !args.Contains("--with-cards"));
            return;
        }

        if (args.Length > 0 && args[0] == "--screens")
        {
            var only = Array.IndexOf(args, "--only");
            // Text that is not a number falls back to 600, so "--screens --only map" works without
            // a count.
            ScreenProbe.Run(args.Length > 1 && int.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 600, only > 0 && only + 1 < args.Length ? args[only + 1] : null);
            return;
        }

        if (args.Length > 0 && args[0] == "--window")
        {
            var at = Array.IndexOf(args, "--frames");
            Environment.ExitCode = WindowFrameBench.Run(at > 0 && at + 1 < args.Length ? int.Parse(args[at + 1], System.Globalization.CultureInfo.InvariantCulture) : 600);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
