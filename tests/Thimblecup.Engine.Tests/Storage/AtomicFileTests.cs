/*
 * Checks that AtomicFile.WriteAllText swaps a file's content in one step and leaves no temporary
 * files behind. xUnit builds a new class instance for each test, so each one works in its own
 * TempFolder. The results are judged from outside, by plain reads of the target and by listing the
 * folder.
 */
using System.Text;
using Thimblecup.Engine.Storage;

namespace Thimblecup.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void WritesUtf8WithoutBomAndReplacesTheOldContent()
    {
        var path = Path.Combine(_dir.Path, "sub", "save.json");
        AtomicFile.WriteAllText(path, "old");
        AtomicFile.WriteAllText(path, "nëw 虫");

        // Raw bytes are compared because File.ReadAllText would hide a byte order mark.
        Assert.Equal("nëw 虫"u8.ToArray(), File.ReadAllBytes(path));
        Assert.Equal(["save.json"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void AFailedReplaceRemovesItsTemporaryFileAndThrows()
    {
        // A folder in the target's place cannot be renamed over.
        var path = _dir.File("save.json");
        Directory.CreateDirectory(path);

        Assert.ThrowsAny<Exception>(() => AtomicFile.WriteAllText(path, "new"));
        // The folder named save.json is still there, so this relies on FileNames listing files and
        // not folders.
        Assert.Empty(_dir.FileNames());
    }

    [Fact]
    public void RemoveLeftoversTouchesOnlyThatFilesTemporaries()
    {
        foreach (var name in new[] { "save.json", "save.json.aa11bb22.tmp", "save.json.x.tmp", "save.json.bad", "save.jsonx.tmp", "other.json.aa11bb22.tmp" })
        {
            File.WriteAllText(_dir.File(name), name);
        }

        // The two are save.json.aa11bb22.tmp and save.json.x.tmp; the middle part need not be
        // hexadecimal.
        Assert.Equal(2, AtomicFile.RemoveLeftovers(_dir.File("save.json")));
        Assert.Equal(["other.json.aa11bb22.tmp", "save.json", "save.json.bad", "save.jsonx.tmp"], _dir.FileNames());
    }

    [Fact]
    public async Task AReaderAlwaysSeesTheWholeOldOrTheWholeNewContent()
    {
        // Large enough that a plain overwrite would be caught half-done.
        var a = new string('a', 256 * 1024);
        var b = new string('b', 200 * 1024);
        var path = _dir.File("save.json");
        AtomicFile.WriteAllText(path, a);

        using var stop = new CancellationTokenSource();
        var reads = 0;
        var torn = 0;
        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                var text = File.ReadAllText(path, Encoding.UTF8);
                reads++;
                if (text != a && text != b)
                {
                    torn++;
                }
            }
        });

        for (var i = 0; i < 200; i++)
        {
            // The file starts as a, so beginning with b makes every write a real change.
            AtomicFile.WriteAllText(path, i % 2 == 0 ? b : a);
        }

        stop.Cancel();
        // Awaiting first rethrows a failed read and makes both counters final before they are
        // checked.
        await reader;

        Assert.True(reads > 0);
        Assert.Equal(0, torn);
    }
}
