using System.Globalization;
using Thimblecup.Tools;
using Thimblecup.Tools.CrashSave;

// Kills a real headless autoplay run at random moments (half of them right after a temporary file of the
// store appears) and, after each kill, checks what a restart finds: prefs.json parses, the main record and
// the backup read, the counters never went down, and a short start of the game loads without falling back.
//
//   dotnet run -c Release --project tools/crash-save -- [--rounds N] [--seed S] [--jobs J] [--dir DIR] [--game PATH.dll] [--minutes M]
//   (--minutes: start no new round after M minutes; the summary counts the rounds that ran)
var rounds = 1000;
var seed = 1;
var jobs = Math.Min(8, Environment.ProcessorCount);
string? dir = null;
string? game = null;
double? minutes = null;
for (var i = 0; i < args.Length; i++)
{
    var value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--rounds" when value != null:
            rounds = int.Parse(value, CultureInfo.InvariantCulture);
            break;
        case "--seed" when value != null:
            seed = int.Parse(value, CultureInfo.InvariantCulture);
            break;
        case "--jobs" when value != null:
            jobs = int.Parse(value, CultureInfo.InvariantCulture);
            break;
        case "--dir" when value != null:
            dir = value;
            break;
        case "--game" when value != null:
            game = value;
            break;
        case "--minutes" when value != null:
            minutes = double.Parse(value, CultureInfo.InvariantCulture);
            break;
        default:
            Console.Error.WriteLine($"Unknown argument {args[i]}. Usage: crash-save [--rounds N] [--seed S] [--jobs J] [--dir DIR] [--game PATH.dll] [--minutes M]");
            return 2;
    }

    i++;
}

var root = Path.GetFullPath(dir ?? Path.Combine(Path.GetTempPath(), "thimblecup-crash-save-" + Guid.NewGuid().ToString("N")));
return new Campaign(GameProcess.FindGame(game), root, rounds, seed, Math.Max(1, jobs), minutes).Run();
