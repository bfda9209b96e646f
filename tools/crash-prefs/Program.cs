using System.Globalization;
using Thimblecup.Tools.CrashPrefs;

// Kills a process that keeps saving preferences at random moments and checks that every restart
// sees one whole save, never a mix of two and never a damaged file.
//
//   dotnet run --project tools/crash-prefs -- [--rounds N] [--seed S] [--dir DIR]
//   (the tool starts itself with "writer DIR" as the process it kills)
if (args.Length == 2 && args[0] == "writer")
{
    PrefsWriter.Run(args[1]);
    return 0;
}

var rounds = 200;
var seed = Environment.TickCount;
string? dir = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--rounds" when i + 1 < args.Length:
            rounds = int.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--seed" when i + 1 < args.Length:
            seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--dir" when i + 1 < args.Length:
            dir = args[++i];
            break;
        default:
            Console.Error.WriteLine($"Unknown argument {args[i]}. Usage: crash-prefs [--rounds N] [--seed S] [--dir DIR]");
            return 2;
    }
}

return new CrashChecker(rounds, seed, dir).Run();
