/*
 * Starts the game headless on data folders that are damaged, unreachable or already locked, and
 * checks the exit code and what the player is told. Folders names each kind of damage, the theory
 * builds it on disk, and Run parses a short command line and runs the game. StorageNotices is
 * state shared by the whole process, so it is reset before each case.
 */
using Thimblecup.Desktop;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Storage;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Desktop;

/// <summary>A data folder that cannot be written, or that another copy holds, never crashes the start.</summary>
public sealed class RunnerStorageTests : GameTestBase
{
    public RunnerStorageTests() => StorageNotices.Reset();

    /// <summary>
    /// The first value picks the damage in the switch below; the second is the reason expected in
    /// the notice. Null means no notice: an unusable log does not stop progress from being saved.
    /// </summary>
    public static TheoryData<string, string?> Folders => new()
    {
        { "log.txt is a folder", null },
        { "prefs.json is a folder", "prefs.json is a folder" },
        { "the data folder is under a file", "the folder cannot be made" },
        { "the path is too long", "the path is too long" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void TheGameStarts_AndSaysWhenProgressCannotBeSaved(string what, string? reason)
    {
        var dataDir = DataDir;
        switch (what)
        {
            case "log.txt is a folder":
                Directory.CreateDirectory(Path.Combine(DataDir, "log.txt"));
                break;
            case "prefs.json is a folder":
                Directory.CreateDirectory(Path.Combine(DataDir, PreferenceStore.FILE_NAME));
                break;
            case "the data folder is under a file":
                // A plain file stands where a parent folder is needed, so the data folder cannot
                // be created below it.
                File.WriteAllText(Path.Combine(DataDir, "blocker"), "");
                dataDir = Path.Combine(DataDir, "blocker", "data");
                break;
            default:
                // 21 names of 200 characters and 20 separators make 4220 characters, so the whole
                // path is too long although each single name stays under the usual limit of 255.
                dataDir = Path.Combine(DataDir, string.Join('/', Enumerable.Repeat(new string('d', 200), 21)));
                break;
        }

        Assert.Equal(Runner.EXIT_OK, Run(dataDir));

        var notice = reason == null ? null : $"Progress cannot be saved: {dataDir}: {reason}";
        Assert.Equal(notice, StorageNotices.CannotSave);
        if (notice != null)
        {
            // The notice must be logged exactly once, however many saves fail during the run.
            Assert.Equal(1, CountLogged(LogLevel.Error, notice));
        }
    }

    [Fact]
    public void ASecondCopyOnTheSameFolder_SaysSoInOneLine_AndExitsWithTwo()
    {
        // The test itself holds the lock and so plays the first copy.
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(DataDir, out var first, out _));
        var stderr = new StringWriter();
        var previous = Console.Error;
        Console.SetError(stderr);
        try
        {
            Assert.Equal(2, Run(DataDir));
        }
        finally
        {
            // Console.Error belongs to the whole process and must be put back even when the
            // assertion fails. The lock is released here too, or the last run could not take the
            // folder.
            Console.SetError(previous);
            first!.Dispose();
        }

        var line = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("another copy of the game is already running", line);
        // The refused copy must not have opened a log in a folder that the first copy owns.
        Assert.False(File.Exists(Path.Combine(DataDir, "log.txt")));

        // Once the first copy has ended, the folder is free.
        Assert.Equal(Runner.EXIT_OK, Run(DataDir));
    }

    private static int Run(string dataDir)
    {
        Assert.True(Options.TryParse(["--headless", "--frames", "3", "--scene", "Menu - Main", "--data-dir", dataDir], out var options, out var error), error);
        return new Runner(options).Run();
    }
}
