namespace Thimblecup.Desktop;

/// <summary>The executable: reads the options and hands them to a <see cref="Runner"/>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (!Options.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"thimblecup: {error} (see --help)");
            return Runner.EXIT_USAGE;
        }

        if (options.Help)
        {
            Console.WriteLine(Options.USAGE);
            return Runner.EXIT_OK;
        }

        return new Runner(options).Run();
    }
}
