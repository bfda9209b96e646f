namespace Thimblecup.Engine.Storage;

/// <summary>
/// One running copy per data folder: a lock file in the folder held open with an exclusive lock for as
/// long as the game runs (the system lets go of it when the process ends, however it ends). A second copy
/// on the same folder cannot take it, so two copies never overwrite each other's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "thimblecup.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    public enum Outcome
    {
        /// <summary>The lock is ours.</summary>
        Taken,

        /// <summary>Another running copy holds it.</summary>
        Held,

        /// <summary>The lock file cannot be made (a folder that cannot be written); nothing can be saved there either.</summary>
        Unavailable,
    }

    /// <summary>Tries to take the lock of <paramref name="dataDir"/>; <paramref name="problem"/> says why not.</summary>
    public static Outcome TryTake(string dataDir, out DataFolderLock? taken, out string problem)
    {
        taken = null;
        problem = "";
        var path = Path.Combine(Path.GetFullPath(dataDir), FILE_NAME);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            taken = new DataFolderLock(stream);
            return Outcome.Taken;
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            problem = e.Message;
            return Outcome.Held;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
            return Outcome.Unavailable;
        }
    }

    public void Dispose() => _stream.Dispose();

    // A lock held by another process: Windows reports a sharing violation; on Unix FileShare.None is an
    // exclusive flock, and its refusal comes through as the raw errno EWOULDBLOCK (11 on Linux, 35 on BSD and macOS).
    private static bool IsSharingViolation(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) == 32
        : e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);
}
