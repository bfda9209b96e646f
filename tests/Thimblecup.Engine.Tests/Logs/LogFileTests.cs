/*
 * Checks that Log writes to a file and that trouble with the file does not reach the code that
 * logs. Blocked paths and a device that refuses writes cause the failures, while LogCapture
 * collects the lines logged meanwhile. The open file is static state of Log, so Dispose closes it
 * before removing the temp folder.
 */
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Tests.Storage;

namespace Thimblecup.Engine.Tests.Logs;

public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose()
    {
        Log.CloseFile();
        _dir.Dispose();
    }

    public static TheoryData<string> FilesThatCannotBeOpened => new()
    {
        "log.txt is a folder",
        "the folder is under a file",
        "the path is too long",
    };

    [Theory]
    [MemberData(nameof(FilesThatCannotBeOpened))]
    public void ALogFileThatCannotBeOpenedIsGivenUpWithAWarningAndLoggingGoesOn(string what)
    {
        // Each case builds its own obstacle: a directory where the file should go, a file where a
        // directory should be, or 20 segments of 250 characters, a path of over 5000.
        var path = what switch
        {
            "log.txt is a folder" => Directory.CreateDirectory(_dir.File("log.txt")).FullName,
            "the folder is under a file" => Path.Combine(Touch(_dir.File("blocker")), "data", "log.txt"),
            _ => Path.Combine(_dir.Path, string.Join('/', Enumerable.Repeat(new string('x', 250), 20)), "log.txt"),
        };
        // Capture starts before OpenFile, or the warning it gives would be missed.
        using var log = new LogCapture("");

        Assert.False(Log.OpenFile(path));
        Log.Info("still here");

        Assert.Contains(log.At(LogLevel.Warning), w => w.Contains("cannot be opened", StringComparison.Ordinal) && w.Contains(path, StringComparison.Ordinal));
        Assert.Contains("still here", log.At(LogLevel.Info));
    }

    [Fact]
    public void AFullDiskStopsTheFileAndNotTheCaller()
    {
        // Not every system has this device; where it is missing the test ends early and passes
        // without checking anything.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        // Every write to /dev/full fails as a full disk does.
        Assert.True(Log.OpenFile("/dev/full"));
        using var log = new LogCapture("");

        // The first line runs into the failed write and the second comes after it. Both must still
        // be captured, with no further error logged about the file.
        Log.Error("first line after the disk filled");
        Log.Error("second line");

        Assert.Equal(["first line after the disk filled", "second line"], log.At(LogLevel.Error));
    }

    [Fact]
    public void LinesGoToTheFileOnceItOpens()
    {
        var path = _dir.File("log.txt");
        Assert.True(Log.OpenFile(path));
        Log.Warning("written down");
        // Closed before reading, so the check does not depend on when lines are flushed.
        Log.CloseFile();

        Assert.Contains("[warn] written down", File.ReadAllText(path));
    }

    private static string Touch(string path)
    {
        File.WriteAllText(path, "");
        return path;
    }
}
