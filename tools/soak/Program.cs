using System.Diagnostics;
using System.Globalization;
using Thimblecup.Tools.Soak;

// Runs the game headless with the autoplay bot for a while and watches it: resident memory every 30 s,
// the log's warnings and errors, exceptions, and the bot's own "has done nothing for" lines.
//
//   dotnet run -c Release --project tools/soak -- [--minutes M] [--seed S] [--dir DIR] [--game PATH.dll]
//                                                 [--sample-seconds 30] [--warm-up-minutes 10]
var options = SoakOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine($"soak: {error}");
    Console.Error.WriteLine("Usage: soak [--minutes M] [--seed S] [--dir DIR] [--game PATH.dll] [--sample-seconds N] [--warm-up-minutes N]");
    return 2;
}

return new SoakRun(options).Run();
