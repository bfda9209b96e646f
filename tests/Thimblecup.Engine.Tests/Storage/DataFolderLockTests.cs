/*
 * Checks the three outcomes of DataFolderLock.TryTake: Taken with a lock to dispose, and Held or
 * Unavailable with a null lock and a text saying why.
 */
using Thimblecup.Engine.Storage;

namespace Thimblecup.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void OnlyOneHolderAtATimeAndTheLockIsFreeAgainOnceReleased()
    {
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(_dir.Path, out var first, out _));
        // Both attempts come from the same process, so the lock must also exclude a second holder
        // within one program.
        Assert.Equal(DataFolderLock.Outcome.Held, DataFolderLock.TryTake(_dir.Path, out var second, out var problem));
        Assert.Null(second);
        Assert.NotEmpty(problem);

        // A lock file left behind by a copy that has ended is no obstacle.
        first!.Dispose();
        Assert.True(File.Exists(_dir.File(DataFolderLock.FILE_NAME)));
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(_dir.Path, out var third, out _));
        third!.Dispose();
    }

    [Fact]
    public void AFolderWhereTheLockFileCannotBeMadeIsUnavailableNotHeld()
    {
        File.WriteAllText(_dir.File("blocker"), "");
        // A folder cannot be made below a plain file, so the lock file has nowhere to go.
        Assert.Equal(DataFolderLock.Outcome.Unavailable, DataFolderLock.TryTake(Path.Combine(_dir.File("blocker"), "data"), out var taken, out var problem));
        Assert.Null(taken);
        Assert.NotEmpty(problem);
    }
}
