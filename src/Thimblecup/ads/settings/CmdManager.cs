namespace Thimblecup.Ads.Settings;

/// <summary>
/// Runs one command line of the native side's channel: the name before the first space picks the executor,
/// the words after it are its arguments. The three commands are listed here, and only they can run.
/// </summary>
public static class CmdManager
{
    public const string Split = " ";

    public static IReadOnlyDictionary<string, ICmdExecutor> Executors { get; } = new Dictionary<string, ICmdExecutor>(StringComparer.Ordinal)
    {
        [nameof(SetPlatform)] = new SetPlatform(),
        [nameof(EyePanel)] = new EyePanel(),
        [nameof(SetOrientation)] = new SetOrientation(),
    };

    public static bool TryGetExecutor(string key, out ICmdExecutor executor) => Executors.TryGetValue(key, out executor!);

    /// <summary>An unknown name does nothing; two spaces in a row make an empty argument.</summary>
    public static void Execute(string token)
    {
        var space = token.IndexOf(Split, StringComparison.Ordinal);
        var name = space < 0 ? token : token[..space];
        if (!TryGetExecutor(name, out var executor))
        {
            return;
        }

        var rest = space < 0 ? "" : token[(space + 1)..];
        executor.Execute(rest.Length == 0 ? [] : rest.Split(Split));
    }
}
