/*
 * Holds the settings of one soak and fills them from the command line. Parse starts with the
 * defaults and walks the arguments as pairs of name and value, overwriting a default for each
 * pair. The setters are private, so the caller gets an object it can only read.
 */
using System.Globalization;

namespace Thimblecup.Tools.Soak;

public sealed class SoakOptions
{
    public double Minutes { get; private set; } = 120;

    public int Seed { get; private set; } = 1;

    /// <summary>
    /// Null makes SoakRun create a new folder under the temp path.
    /// </summary>
    public string? Dir { get; private set; }

    public string? Game { get; private set; }

    public double SampleSeconds { get; private set; } = 30;

    public double WarmUpMinutes { get; private set; } = 10;

    /// <summary>
    /// Null comes back together with a message in error; on success error is empty. An option given
    /// twice keeps its last value.
    /// </summary>
    public static SoakOptions? Parse(string[] args, out string error)
    {
        var o = new SoakOptions();
        error = "";
        for (var i = 0; i < args.Length; i++)
        {
            if (i + 1 >= args.Length)
            {
                error = $"option {args[i]} needs a value";
                return null;
            }

            // Steps onto the value, which leaves the name at i - 1; the loop's own i++ then
            // reaches the next name.
            var value = args[++i];
            switch (args[i - 1])
            {
                case "--minutes":
                    o.Minutes = double.Parse(value, CultureInfo.InvariantCulture);
                    break;
                case "--seed":
                    o.Seed = int.Parse(value, CultureInfo.InvariantCulture);
                    break;
                case "--dir":
                    o.Dir = value;
                    break;
                case "--game":
                    o.Game = value;
                    break;
                case "--sample-seconds":
                    o.SampleSeconds = double.Parse(value, CultureInfo.InvariantCulture);
                    break;
                case "--warm-up-minutes":
                    o.WarmUpMinutes = double.Parse(value, CultureInfo.InvariantCulture);
                    break;
                default:
                    error = $"unknown option {args[i - 1]}";
                    return null;
            }
        }

        return o;
    }
}
