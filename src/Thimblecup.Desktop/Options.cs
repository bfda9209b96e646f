/*
 * Turns the command-line arguments into typed settings that Program checks and Runner reads.
 * TryParse walks the list once, splits off an inline value, checks the name against two sets, and
 * passes it to SetFlag or SetValue, which fill the properties. Parsing stops at the first mistake
 * with a one-line error, and the caller decides what to print and which code to exit with. The
 * nullable properties stay null when their option is absent, so Runner can apply its own defaults.
 */
using System.Globalization;

namespace Thimblecup.Desktop;

/// <summary>The command line: <c>--name value</c> or <c>--name=value</c>, every option at most once.</summary>
public sealed class Options
{
    public const string USAGE = """
        Usage: Thimblecup [options]

          --data-dir DIR      folder for preferences, saves and log.txt (default: the user's data folder)
          --windowed          start in a window instead of full screen
          --seed N            seed the random generator (default: from the clock; the log shows it)
          --scene NAME        first scene to load (default: "Menu - Main")
          --headless          run without a window or sound, in fixed 1/60 s steps
          --frames N          quit after N frames
          --screenshot PATH   write a PNG of the last frame to PATH
          --autoplay          let a bot play through the real UI
          --language zh|en    show the texts in Chinese or English for this run (not stored)
          --fps N             frame rate cap without vsync; 0 = uncapped, for measuring (default: vsync at the monitor's rate)
          --stats FILE        write the figures of every frame to FILE as CSV (F3 shows them in the window)
          --help              show this text
        """;

    public const int MAX_FPS = 1000;

    /// <summary>
    /// Membership here decides whether an option takes a value. A new name also needs its own case
    /// in SetFlag or SetValue, because their default branches treat whatever reaches them as --help
    /// or --frames.
    /// </summary>
    private static readonly HashSet<string> _flags = ["--windowed", "--headless", "--autoplay", "--help"];
    private static readonly HashSet<string> _valued = ["--data-dir", "--seed", "--scene", "--frames", "--screenshot", "--language", "--fps", "--stats"];

    public string? DataDir { get; private set; }

    public bool Windowed { get; private set; }

    /// <summary>
    /// Nullable so that an explicit seed of 0 differs from no seed, for which Runner derives one
    /// from the clock and process id.
    /// </summary>
    public int? Seed { get; private set; }

    public string? Scene { get; private set; }

    public bool Headless { get; private set; }

    public int? Frames { get; private set; }

    public string? Screenshot { get; private set; }

    public bool Autoplay { get; private set; }

    /// <summary>"zh" or "en" from <c>--language</c>; null follows the player's choice.</summary>
    public string? Language { get; private set; }

    /// <summary>Frame rate cap, 0 = uncapped; null = vsync at the monitor's rate (uncapped with <see cref="Frames"/>).</summary>
    public int? Fps { get; private set; }

    public string? Stats { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says what was wrong in one line.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out Options options, out string error)
    {
        // After a failure this still holds the options set before the bad argument, so callers
        // should use it only when the result is true.
        options = new Options();
        error = "";
        var seen = new HashSet<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? value = null;
            var eq = arg.IndexOf('=');
            // Requires at least one character between the dashes and the sign, so "--=x" stays
            // whole and is reported as unknown. Only the first sign splits: "--data-dir=a=b" gives
            // the value "a=b".
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                value = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            if (!_flags.Contains(arg) && !_valued.Contains(arg))
            {
                error = arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'";
                return false;
            }

            // Names are compared after the split, so "--fps=60 --fps 30" counts as a repeat.
            if (!seen.Add(arg))
            {
                error = $"option '{arg}' is given twice";
                return false;
            }

            if (_flags.Contains(arg))
            {
                // "--headless=" also fails here, since its value is empty rather than null.
                if (value != null)
                {
                    error = $"option '{arg}' takes no value";
                    return false;
                }

                options.SetFlag(arg);
                continue;
            }

            if (value == null)
            {
                // A following argument that looks like a long option is not swallowed as the
                // value, so "--scene --headless" is an error. A single dash passes, which lets
                // "--seed -5" work; a value beginning with two dashes needs the "=" form.
                if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 2))
                {
                    error = $"option '{arg}' needs a value";
                    return false;
                }

                // Advancing the index keeps the loop from reading the value again as an option.
                value = args[++i];
            }

            if (!options.SetValue(arg, value, out error))
            {
                return false;
            }
        }

        return true;
    }

    private void SetFlag(string name)
    {
        switch (name)
        {
            case "--windowed":
                Windowed = true;
                break;
            case "--headless":
                Headless = true;
                break;
            case "--autoplay":
                Autoplay = true;
                break;
            default:
                Help = true;
                break;
        }
    }

    private bool SetValue(string name, string value, out string error)
    {
        error = "";
        // Catches "--scene=" and blank quoted values, which the missing-value check in TryParse
        // lets through.
        if (string.IsNullOrWhiteSpace(value))
        {
            error = $"option '{name}' needs a value";
            return false;
        }

        switch (name)
        {
            case "--data-dir":
                DataDir = value;
                return true;
            case "--scene":
                Scene = value;
                return true;
            case "--screenshot":
                Screenshot = value;
                return true;
            case "--language":
                if (value is not ("zh" or "en"))
                {
                    error = $"option '--language' needs zh or en, got '{value}'";
                    return false;
                }

                Language = value;
                return true;
            case "--stats":
                Stats = value;
                return true;
            case "--fps":
                // NumberStyles.None accepts digits only, so a sign or space fails to parse and
                // only the upper bound needs a test; 0 and 1000 both pass.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var fps) || fps > MAX_FPS)
                {
                    error = $"option '--fps' needs a whole number from 0 (uncapped) to {MAX_FPS}, got '{value}'";
                    return false;
                }

                Fps = fps;
                return true;
            case "--seed":
                // Allows a minus sign; a number outside the int range, such as 2147483648, fails
                // to parse.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                {
                    error = $"option '--seed' needs a whole number from {int.MinValue} to {int.MaxValue}, got '{value}'";
                    return false;
                }

                Seed = seed;
                return true;
            default:
                // Reached by --frames, the one valued name without its own case; 0 parses but is
                // refused.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                {
                    error = $"option '--frames' needs a positive whole number, got '{value}'";
                    return false;
                }

                Frames = frames;
                return true;
        }
    }
}
