/*
 * Plays three roles depending on its arguments. With neither --game nor --bare it is the parent:
 * for each screen and repeat it starts a game child that fills a temporary dump file, then a bare
 * child that reads that file. The children report through one tab-separated line on standard
 * output, which Child finds by its marker and splits, so field positions are a contract between
 * the processes. Main keeps the quickest result of each side and prints one Markdown table row per
 * screen.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Thimblecup.Tools.FrameRatio;

/// <summary>
/// Each built screen in the real window, uncapped with vsync off, beside a bare Raylib-cs loop replaying the same
/// frame's primitives; prints the game/bare ratio of whole frames per screen. Each side runs in its own process.
///
///   xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project tools/frame-ratio -- [--frames N] [--warm-up N] [--repeat N] [--scene NAME]...
/// <c>--game-tool DLL</c> takes the game's side from another build of this tool (a baseline).
/// </summary>
public static class Program
{
    public static readonly string[] SCREENS =
    [
        "Game - Map", "Dev - Capture Forest", "Dev - Catch", "Dev - Capture Reveal", "Game - Fight",
        "Dev - Collection", "Dev - Shop", "Dev - Gallery",
    ];

    public static int Main(string[] args)
    {
        var frames = 300;
        var warmUp = 240;
        var scenes = new List<string>();
        var repeat = 2;
        string? game = null, bare = null, dump = null, gameTool = null;
        // An option that takes a value reads it with ++i, which also keeps the loop from treating
        // that value as an option.
        for (var i = 0; i < args.Count(); i++)
        {
            switch (args[i])
            {
                case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--warm-up": warmUp = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--scene": scenes.Add(args[++i]); break;
                case "--game": game = args[++i]; break;
                case "--bare": bare = args[++i]; break;
                case "--dump": dump = args[++i]; break;
                case "--repeat": repeat = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                // Made absolute here because Child sets the working directory to the tool's own
                // folder, where a relative path would no longer resolve.
                case "--game-tool": gameTool = Path.GetFullPath(args[++i]); break;
                default:
                    Console.Error.WriteLine($"frame-ratio: unknown argument '{args[i]}'");
                    return 2;
            }
        }

        // The child roles return before the display check and the table header, so only the parent
        // prints the table.
        if (game != null)
        {
            return GameRun.Run(game, warmUp, frames, dump ?? Path.GetTempFileName());
        }

        if (bare != null)
        {
            // The bare loop warms up for at most 60 frames, so the default of 240 becomes 60 while
            // --warm-up 20 stays 20.
            return BareRun.Run(bare, Math.Min(warmUp, 60), frames);
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("frame-ratio needs a display: run it under xvfb-run -a -s \"-screen 0 1920x1080x24\"");
            return 2;
        }

        if (scenes.Count == 0)
        {
            scenes.AddRange(SCREENS);
        }

        var f = CultureInfo.InvariantCulture;
        Console.WriteLine($"{frames} timed frames after {warmUp} warm-up frames, vsync off; game and bare loop alternate {repeat} times and the quickest");
        Console.WriteLine("median of each side counts (the machine is shared); times in ms. CPU side = engine side (clock, input, update, draw list) + submit.");
        Console.WriteLine("| screen | game frame | bare frame | game/bare | engine side | submit | CPU side | present | draw calls | quads+tris | text runs | texture changes | covered Mpx |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var scene in scenes)
        {
            string[]? bestGame = null;
            double bestBare = double.MaxValue;
            for (var r = 0; r < repeat; r++)
            {
                var file = Path.GetTempFileName();
                var g = Child(gameTool, ["--game", scene, "--dump", file, "--frames", frames.ToString(f), "--warm-up", warmUp.ToString(f)], "RESULT game");
                // Must follow the game child, whose dump it replays. The null tool keeps the bare
                // side on this build even when --game-tool swaps the game's side, so a baseline is
                // measured against the same loop.
                var b = g == null ? null : Child(null, ["--bare", file, "--frames", frames.ToString(f), "--warm-up", warmUp.ToString(f)], "RESULT bare");
                File.Delete(file);
                // A repeat counts only when both sides reported; the screen still gets a row if
                // another repeat succeeds.
                if (g == null || b == null)
                {
                    continue;
                }

                if (bestGame == null || double.Parse(g[2], f) < double.Parse(bestGame[2], f))
                {
                    bestGame = g;
                }

                // The two minimums are independent: game 4.0 then 3.6 and bare 2.0 then 2.4 give
                // 3.6 / 2.0 = 1.80, mixing both repeats.
                bestBare = Math.Min(bestBare, double.Parse(b[2], f));
            }

            // Both bests are set in the same pass, so beyond this check bestBare is a measured
            // time and no longer double.MaxValue.
            if (bestGame == null)
            {
                Console.WriteLine($"| {scene} | failed | | | | | | | | | | | |");
                continue;
            }

            var g0 = bestGame;
            var gameMs = double.Parse(g0[2], f);
            // Fields 11 and 12 are optional: a shorter result line prints a dash for submit, CPU
            // side and draw calls instead of failing.
            var submit = g0.Length > 11 ? g0[11] : "-";
            var cpu = g0.Length > 11 ? (double.Parse(g0[4], f) + double.Parse(g0[11], f)).ToString("0.000", f) : "-";
            var calls = g0.Length > 12 ? g0[12] : "-";
            Console.WriteLine(string.Create(f,
                $"| {scene} | {gameMs:0.00} | {bestBare:0.00} | {gameMs / bestBare:0.00} | {g0[4]} | {submit} | {cpu} | {g0[5]} | {calls} | {g0[6]} | {g0[7]} | {g0[8]} | {g0[9]} |"));
        }

        return 0;
    }

    /// <summary>Runs this tool (or another build of it, <paramref name="tool"/>, for a baseline) on one side and returns its result fields.</summary>
    private static string[]? Child(string? tool, string[] args, string marker)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(tool != null ? "dotnet" : self) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (tool != null)
        {
            info.ArgumentList.Add(tool);
            info.WorkingDirectory = Path.GetDirectoryName(tool)!;
        }
        else if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            // When the dotnet host runs this process, it needs the assembly path before the tool's
            // own arguments.
            info.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        }

        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var p = Process.Start(info)!;
        // Standard error is drained in the background while standard output is read below;
        // otherwise a child filling the error pipe would block and both processes would wait
        // forever.
        var err = p.StandardError.ReadToEndAsync();
        string? line, result = null;
        while ((line = p.StandardOutput.ReadLine()) != null)
        {
            if (line.StartsWith(marker, StringComparison.Ordinal))
            {
                // Other output is ignored, and the last line with the marker wins.
                result = line;
            }
        }

        p.WaitForExit();
        if (result == null)
        {
            Console.Error.WriteLine($"frame-ratio: {string.Join(' ', args)} gave no result (exit {p.ExitCode}): {Tail(err.Result)}");
            return null;
        }

        return result.Split('\t');
    }

    private static string Tail(string s) => s.Length > 600 ? s[^600..] : s;
}
