using Thimblecup.Engine.Logging;

namespace Thimblecup.Engine.Tests.Storage;

/// <summary>
/// Collects log lines that mention <c>filter</c> (tests run in parallel and share the static log, so each
/// test only looks at lines about its own temp folder). The console is left as it is: toggling shared
/// state from parallel tests would race.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly string _filter;
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public LogCapture(string filter)
    {
        _filter = filter;
        Log.AddListener(OnLine);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lines)
            {
                return _lines.ToArray();
            }
        }
    }

    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Dispose()
    {
        Log.RemoveListener(OnLine);
    }

    private void OnLine(LogLevel level, string message)
    {
        if (message.Contains(_filter, StringComparison.Ordinal))
        {
            lock (_lines)
            {
                _lines.Add((level, message));
            }
        }
    }
}
