using System.Globalization;
using System.Text;

namespace Thimblecup.Engine.Logging;

/// <summary>
/// The engine's log: every line goes to the console (stderr for warnings and errors) and, once
/// <see cref="OpenFile"/> has been called, to a log file. Listeners let tests observe what was logged.
/// Logging never throws: a log file that cannot be opened or written (a folder in its place, no
/// permission, a full disk, a path too long) is given up with one line on the console, and the
/// console and the listeners go on.
/// </summary>
public static class Log
{
    private static readonly object _gate = new();
    private static StreamWriter? _file;
    private static readonly List<Action<LogLevel, string>> _listeners = new();

    /// <summary>Lines below this level are dropped.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>When false nothing is written to the console (tests keep their output quiet).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void AddListener(Action<LogLevel, string> listener)
    {
        lock (_gate)
        {
            _listeners.Add(listener);
        }
    }

    public static void RemoveListener(Action<LogLevel, string> listener)
    {
        lock (_gate)
        {
            _listeners.Remove(listener);
        }
    }

    /// <summary>
    /// Appends every later line to the file at <paramref name="path"/>, creating its folder. False, with a
    /// warning on the console and to the listeners, when the file cannot be opened; the log goes on without it.
    /// </summary>
    public static bool OpenFile(string path)
    {
        string? problem = null;
        lock (_gate)
        {
            DropFile();
            try
            {
                var dir = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(dir))
                {
                    Directory.CreateDirectory(dir);
                }

                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false))
                {
                    AutoFlush = true,
                };
            }
            catch (Exception e) when (IsFileFault(e))
            {
                DropFile();
                problem = e.Message;
            }
        }

        if (problem != null)
        {
            Warning($"The log file {path} cannot be opened ({problem}); logging to the console only");
        }

        return problem == null;
    }

    public static void CloseFile()
    {
        lock (_gate)
        {
            DropFile();
        }
    }

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        Action<LogLevel, string>[] listeners;
        lock (_gate)
        {
            var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} [{Tag(level)}] {message}");
            WriteConsole(level, line);
            if (_file != null)
            {
                try
                {
                    _file.WriteLine(line);
                }
                catch (Exception e) when (IsFileFault(e))
                {
                    DropFile();
                    WriteConsole(LogLevel.Warning, string.Create(CultureInfo.InvariantCulture,
                        $"{DateTime.Now:HH:mm:ss.fff} [{Tag(LogLevel.Warning)}] The log file cannot be written ({e.Message}); logging to the console only"));
                }
            }

            listeners = _listeners.Count == 0 ? Array.Empty<Action<LogLevel, string>>() : _listeners.ToArray();
        }

        foreach (var l in listeners)
        {
            l(level, message);
        }
    }

    private static void WriteConsole(LogLevel level, string line)
    {
        if (!ConsoleEnabled)
        {
            return;
        }

        try
        {
            (level >= LogLevel.Warning ? Console.Error : Console.Out).WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A console that is gone (a closed pipe) has no one left to tell.
        }
    }

    /// <summary>Closes the file if one is open; a writer that failed may fail again as it flushes, which is ignored.</summary>
    private static void DropFile()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (IsFileFault(e))
        {
            // The file is given up either way.
        }
    }

    private static bool IsFileFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException
            or System.Security.SecurityException or ObjectDisposedException;

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warn",
        _ => "error",
    };
}
