using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Frame.Seams;

/// <summary>
/// What the seams were asked, in order. Every call is logged at debug level; when <see cref="IsRecording"/>
/// is on (tests turn it on) it is also kept as a <see cref="SeamCall"/>, so a test can check that a screen
/// asked for a sound or an advert without reading log text.
/// </summary>
public static class SeamLog
{
    private static readonly List<SeamCall> _calls = [];

    public static bool IsRecording { get; set; }

    /// <summary>Raised after each call, recorded or not; a test watches it to see the state at the moment of a call.</summary>
    public static event Action<SeamCall>? Called;

    public static IReadOnlyList<SeamCall> Calls => _calls;

    /// <summary>Records one call of <paramref name="seam"/> ("SoundsManager.PlaySound") with its main argument.</summary>
    public static void Pass(string seam, string argument = "")
    {
        Log.Debug(argument.Length == 0 ? $"Seam {seam}" : $"Seam {seam}: {argument}");
        var call = new SeamCall(seam, argument);
        if (IsRecording)
        {
            _calls.Add(call);
        }

        Called?.Invoke(call);
    }

    /// <summary>How many times <paramref name="seam"/> was called, with <paramref name="argument"/> when given.</summary>
    public static int Count(string seam, string? argument = null) =>
        _calls.Count(c => c.Seam == seam && (argument == null || c.Argument == argument));

    /// <summary>The arguments of every call of <paramref name="seam"/>, in order.</summary>
    public static IReadOnlyList<string> Arguments(string seam) => [.. _calls.Where(c => c.Seam == seam).Select(c => c.Argument)];

    [StaticStateReset]
    internal static void Reset()
    {
        _calls.Clear();
        IsRecording = false;
        Called = null;
    }
}
