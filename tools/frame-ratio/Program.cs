using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Thimblecup.Tools.FrameRatio;

/// <summary>
/// Each built screen in the real window, uncapped with vsync off, beside a bare Raylib-cs loop replaying the same
/// frame's primitives; prints the game/bare ratio of whole frames per screen. Each side runs in its own process.
///
///   xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project tools/frame-ratio -- [--frames N] [--warm-up N] [--scene NAME]...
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
        string? game = null, bare = null, dump = null;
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
                default:
                    Console.Error.WriteLine($"frame-ratio: unknown argument '{args[i]}'");
                    return 2;
            }
        }

        if (game != null)
        {
            return GameRun.Run(game, warmUp, frames, dump ?? Path.GetTempFileName());
        }

        if (bare != null)
        {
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
        Console.WriteLine($"{frames} timed frames after {warmUp} warm-up frames, vsync off; times in ms (mean)");
        Console.WriteLine("| screen | game frame | bare frame | game/bare | game CPU (thread) | engine side | present | quads+tris | text runs | texture changes | covered Mpx | submit | CPU side | draw calls |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var scene in scenes)
        {
            var file = Path.GetTempFileName();
            var g = Child(["--game", scene, "--dump", file, "--frames", frames.ToString(f), "--warm-up", warmUp.ToString(f)], "RESULT game");
            var b = g == null ? null : Child(["--bare", file, "--frames", frames.ToString(f), "--warm-up", warmUp.ToString(f)], "RESULT bare");
            File.Delete(file);
            if (g == null || b == null)
            {
                Console.WriteLine($"| {scene} | failed | | | | | | | | | |");
                continue;
            }

            var ratio = double.Parse(g[1], f) / double.Parse(b[1], f);
            Console.WriteLine(string.Create(f, $"| {scene} | {g[1]} | {b[1]} | {ratio:0.00} | {g[3]} | {g[4]} | {g[5]} | {g[6]} | {g[7]} | {g[8]} | {g[9]} | {g[11]} | {double.Parse(g[4], f) + double.Parse(g[11], f):0.000} | {g[12]} |"));
        }

        return 0;
    }

    private static string[]? Child(string[] args, string marker)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            info.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        }

        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var p = Process.Start(info)!;
        var err = p.StandardError.ReadToEndAsync();
        string? line, result = null;
        while ((line = p.StandardOutput.ReadLine()) != null)
        {
            if (line.StartsWith(marker, StringComparison.Ordinal))
            {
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
