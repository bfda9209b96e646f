/*
 * Checks the key-addressed store behind FileWebGL. A null key is refused by name, an absent key
 * makes the whole-content reads throw while OpenRead gives null, and a write stream hands its
 * bytes over at Close. The last test goes on through Restart to show that the stored bytes outlive
 * it.
 */
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Persistence;

public sealed class FileWebGLTests : GameTestBase
{
    private const string KEY = "/data/file.bin";

    public static TheoryData<string, Action<string>> KeyedOperations => new()
    {
        { "Exists", k => FileWebGL.Exists(k) },
        { "ReadAllText", k => FileWebGL.ReadAllText(k) },
        { "WriteAllText", k => FileWebGL.WriteAllText(k, "x") },
        { "ReadAllBytes", k => FileWebGL.ReadAllBytes(k) },
        { "WriteAllBytes", k => FileWebGL.WriteAllBytes(k, [1]) },
        { "OpenRead", k => FileWebGL.OpenRead(k) },
        { "OpenWrite", k => FileWebGL.OpenWrite(k) },
    };

    [Theory]
    [MemberData(nameof(KeyedOperations))]
    public void AMissingKeyArgument_IsAnArgumentErrorNamingKey(string operation, Action<string> call)
    {
        var error = Assert.Throws<ArgumentNullException>(() => call(null!));
        Assert.True(error.ParamName == "key", operation);
    }

    [Fact]
    public void AnAbsentKey_FailsToRead_ButOpensToNothing()
    {
        Assert.False(FileWebGL.Exists(KEY));
        Assert.Throws<FileNotFoundException>(() => FileWebGL.ReadAllText(KEY));
        Assert.Throws<FileNotFoundException>(() => FileWebGL.ReadAllBytes(KEY));
        Assert.Null(FileWebGL.OpenRead(KEY));
    }

    [Fact]
    public void AWriteStream_StoresItsBytesOnClose_OnceAndDurably()
    {
        // 250 and 255 cannot occur in UTF-8, so a store that passed the bytes through such text
        // would not give them back.
        byte[] bytes = [0, 1, 2, 250, 255];
        var stream = FileWebGL.OpenWrite(KEY);
        stream.Write(bytes);
        Assert.False(FileWebGL.Exists(KEY));

        stream.Close();
        // If the second Close stored the stream again, the five bytes would replace this text and
        // the check below would fail.
        FileWebGL.WriteAllText(KEY, "changed since");
        stream.Close();
        Assert.Equal("changed since", FileWebGL.ReadAllText(KEY));

        using (var again = FileWebGL.OpenWrite(KEY))
        {
            again.Write(bytes);
        }

        Restart();
        using var read = FileWebGL.OpenRead(KEY)!;
        var copy = new MemoryStream();
        read.CopyTo(copy);
        Assert.Equal(bytes, copy.ToArray());
        Assert.Equal(bytes, FileWebGL.ReadAllBytes(KEY));
    }
}
