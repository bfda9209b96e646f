/*
 * Locates the game's dll and builds the command that runs it under the dotnet host. The path from
 * FindGame is meant for Autoplay, which starts nothing itself: it returns a ProcessStartInfo, and
 * the caller launches it. Both output streams are redirected, so the caller also has to drain
 * them, or the game can block on a full pipe.
 */
using System.Diagnostics;

namespace Thimblecup.Tools;

/// <summary>Finds the built game and starts it headless with the bot, as a soak or a crash round needs it.</summary>
public static class GameProcess
{
    /// <summary>The game's dll: the one given, or the Release (then Debug) build beside the repository's solution.</summary>
    public static string FindGame(string? given)
    {
        if (given != null)
        {
            return Path.GetFullPath(given);
        }

        // Climbs from the tool's own output folder, so the current directory plays no part in the
        // search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Thimblecup.sln")))
            {
                foreach (var config in new[] { "Release", "Debug" })
                {
                    var dll = Path.Combine(dir.FullName, "src", "Thimblecup.Desktop", "bin", config, "net10.0", "Thimblecup.Desktop.dll");
                    if (File.Exists(dll))
                    {
                        return dll;
                    }
                }

                // The nearest folder with the solution ends the climb even when neither build is
                // there, which leads to the exception below.
                break;
            }
        }

        throw new FileNotFoundException("No built game found; run `dotnet build -c Release src/Thimblecup.Desktop` or pass --game");
    }

    /// <summary>
    /// Each ArgumentList entry arrives as one argument, so the spaces in "Game - Map" or in a
    /// folder name need no quoting. Null frames leaves --frames out.
    /// </summary>
    public static ProcessStartInfo Autoplay(string gameDll, string dataDir, int seed, int? frames = null, string scene = "Game - Map")
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(gameDll);
        foreach (var a in new[] { "--headless", "--autoplay", "--scene", scene, "--data-dir", dataDir, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(a);
        }

        if (frames != null)
        {
            start.ArgumentList.Add("--frames");
            start.ArgumentList.Add(frames.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return start;
    }
}
