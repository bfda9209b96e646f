using System.Text;
using CsCheck;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Storage;

namespace Thimblecup.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    private string PrefsPath => _dir.File(PreferenceStore.FILE_NAME);

    [Fact]
    public void ValuesAndKeyOrderSurviveAReopen()
    {
        var store = new PreferenceStore(_dir.Path);
        store.SetInt("volume", 7);
        store.SetString("name", "Ünïcødé 虫 \"quoted\"\n\ttabbed");
        store.SetInt("min", int.MinValue);
        store.SetString("empty", "");
        store.SetInt("max", int.MaxValue);
        store.SetInt("volume", 3); // a new value keeps the key's first place
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        store.Flush();

        var reopened = new PreferenceStore(_dir.Path);
        Assert.Equal(["volume", "name", "min", "empty", "max"], reopened.Keys);
        Assert.Equal(3, reopened.GetInt("volume"));
        Assert.Equal("Ünïcødé 虫 \"quoted\"\n\ttabbed", reopened.GetString("name"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("", reopened.GetString("empty", "fallback"));
        Assert.False(reopened.HasKey("gone"));
    }

    [Fact]
    public void FileIsOneObjectOfNumbersAndStrings()
    {
        var store = new PreferenceStore(_dir.Path);
        store.SetInt("a", -5);
        store.SetString("b", "5");
        store.Flush();

        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
        Assert.Equal(-5, doc.RootElement.GetProperty("a").GetInt32());
        Assert.Equal("5", doc.RootElement.GetProperty("b").GetString());
        Assert.False(File.ReadAllBytes(PrefsPath).AsSpan().StartsWith(Encoding.UTF8.Preamble), "no byte order mark");
    }

    [Fact]
    public void ReadingTheOtherTypeOrAMissingKeyGivesTheDefault()
    {
        var store = new PreferenceStore(_dir.Path);
        store.SetInt("n", 4);
        store.SetString("s", "12");

        Assert.Equal("dflt", store.GetString("n", "dflt"));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.True(store.HasKey("n"));
        Assert.False(store.HasKey("missing"));

        // Changing a key's type is allowed and replaces the old value.
        store.SetString("n", "four");
        Assert.Equal("four", store.GetString("n"));
        Assert.Equal(0, store.GetInt("n"));
    }

    [Fact]
    public void NothingIsWrittenUntilFlush()
    {
        var store = new PreferenceStore(_dir.Path);
        store.SetInt("a", 1);
        Assert.False(File.Exists(PrefsPath));
        Assert.False(new PreferenceStore(_dir.Path).HasKey("a"));

        store.Flush();
        Assert.True(new PreferenceStore(_dir.Path).HasKey("a"));
    }

    [Fact]
    public void FlushWritesOnlyWhenSomethingChanged()
    {
        var store = new PreferenceStore(_dir.Path);
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.Flush();

        // Mark the file so a rewrite would show.
        const string MARKER = "{\"marker\": 1}";
        File.WriteAllText(PrefsPath, MARKER);

        store.Flush();
        store.SetInt("a", 1);        // same value
        store.SetString("b", "x");   // same value
        store.DeleteKey("nothing");  // no such key
        store.Flush();
        Assert.Equal(MARKER, File.ReadAllText(PrefsPath));

        store.SetInt("a", 2);
        store.Flush();
        Assert.Equal(2, new PreferenceStore(_dir.Path).GetInt("a"));
    }

    [Fact]
    public void DeleteAllEmptiesTheStoreAndTheFile()
    {
        var store = new PreferenceStore(_dir.Path);
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.Flush();

        store.DeleteAll();
        Assert.Empty(store.Keys);
        Assert.False(store.HasKey("a"));
        store.Flush();

        Assert.Empty(new PreferenceStore(_dir.Path).Keys);
        Assert.True(File.Exists(PrefsPath));
    }

    [Fact]
    public void KeysIsASnapshotThatAllowsDeletingWhileWalking()
    {
        var store = new PreferenceStore(_dir.Path);
        foreach (var k in new[] { "x", "y", "z" })
        {
            store.SetInt(k, 1);
        }

        foreach (var k in store.Keys)
        {
            store.DeleteKey(k);
        }

        Assert.Empty(store.Keys);
    }

    [Fact]
    public void AFolderThatDoesNotExistYetIsCreatedOnFlush()
    {
        var nested = Path.Combine(_dir.Path, "a", "b");
        var store = new PreferenceStore(nested);
        Assert.Empty(store.Keys);
        store.SetInt("k", 1);
        store.Flush();
        Assert.Equal(1, new PreferenceStore(nested).GetInt("k"));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndRetriedOnTheNextFlush()
    {
        // The data folder's parent is a file, so the folder cannot be made.
        File.WriteAllText(_dir.File("blocker"), "");
        var dataDir = Path.Combine(_dir.File("blocker"), "data");
        using var log = new LogCapture(dataDir);
        var store = new PreferenceStore(dataDir);
        store.SetInt("k", 1);

        store.Flush();
        Assert.Single(log.At(LogLevel.Error));
        Assert.Equal(1, store.GetInt("k"));

        store.Flush();
        Assert.Equal(2, log.At(LogLevel.Error).Count());
    }

    [Fact]
    public void FlushLeavesNoTemporaryFiles()
    {
        var store = new PreferenceStore(_dir.Path);
        for (var i = 0; i < 5; i++)
        {
            store.SetInt("i", i);
            store.Flush();
        }

        Assert.Equal([PreferenceStore.FILE_NAME], _dir.FileNames());
    }

    [Fact]
    public void LeftoverTemporaryFilesAreIgnoredAndRemoved()
    {
        File.WriteAllText(PrefsPath, "{\"kept\": 1}");
        // What a write cut short leaves: a half-written temp file beside the real one.
        File.WriteAllText(_dir.File("prefs.json.0badf00d.tmp"), "{\"kept\": 2, \"half");
        File.WriteAllText(_dir.File("prefs.json.12345678.tmp"), "{\"kept\": 3}");
        File.WriteAllText(_dir.File("other.json.12345678.tmp"), "not ours");

        using var log = new LogCapture(_dir.Path);
        var store = new PreferenceStore(_dir.Path);

        Assert.Equal(1, store.GetInt("kept"));
        Assert.Equal(["other.json.12345678.tmp", PreferenceStore.FILE_NAME], _dir.FileNames());
        Assert.Empty(log.At(LogLevel.Warning));
    }

    [Fact]
    public void ALeftoverTemporaryFileWithoutTheRealOneIsNotLoaded()
    {
        File.WriteAllText(_dir.File("prefs.json.0badf00d.tmp"), "{\"new\": 1}");
        var store = new PreferenceStore(_dir.Path);
        Assert.Empty(store.Keys);
        Assert.Empty(_dir.FileNames());
    }

    [Fact]
    public void AByteOrderMarkIsAccepted()
    {
        File.WriteAllBytes(PrefsPath, [.. Encoding.UTF8.Preamble, .. "{\"a\": 1}"u8]);
        Assert.Equal(1, new PreferenceStore(_dir.Path).GetInt("a"));
    }

    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "truncated", "{\"volume\": 3, \"name\": \"Ki"u8.ToArray() },
        { "array", "[1, 2, 3]"u8.ToArray() },
        { "bare number", "42"u8.ToArray() },
        { "nested object value", "{\"a\": 1, \"b\": {\"c\": 2}}"u8.ToArray() },
        { "array value", "{\"a\": [1]}"u8.ToArray() },
        { "fraction", "{\"a\": 1.5}"u8.ToArray() },
        { "too big for an int", "{\"a\": 3000000000}"u8.ToArray() },
        { "bool value", "{\"a\": true}"u8.ToArray() },
        { "null value", "{\"a\": null}"u8.ToArray() },
        { "empty", [] },
        { "binary garbage", [0x00, 0xff, 0xfe, 0x7b, 0x12, 0x80, 0xc3] },
        { "broken UTF-8 in a string", [.. "{\"a\": \""u8, 0xc3, 0x28, .. "\"}"u8] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsSetAsideAndTheStoreStartsEmpty(string what, byte[] content)
    {
        _ = what;
        File.WriteAllBytes(PrefsPath, content);
        using var log = new LogCapture(_dir.Path);

        var store = new PreferenceStore(_dir.Path);

        Assert.Empty(store.Keys);
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(content, File.ReadAllBytes(PrefsPath + ".bad"));
        var warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.Contains(PrefsPath, warning);
        Assert.Contains("because", warning);

        // The game goes on: new preferences are saved and the damaged file stays put.
        store.SetInt("fresh", 1);
        store.Flush();
        Assert.Equal(1, new PreferenceStore(_dir.Path).GetInt("fresh"));
        Assert.Equal(content, File.ReadAllBytes(PrefsPath + ".bad"));
    }

    [Fact]
    public void SettingAsideNeverOverwritesAnEarlierDamagedFile()
    {
        File.WriteAllText(PrefsPath + ".bad", "first");
        File.WriteAllText(PrefsPath + ".bad.1", "second");
        File.WriteAllText(PrefsPath, "third");
        using var log = new LogCapture(_dir.Path);

        _ = new PreferenceStore(_dir.Path);

        Assert.Equal("first", File.ReadAllText(PrefsPath + ".bad"));
        Assert.Equal("second", File.ReadAllText(PrefsPath + ".bad.1"));
        Assert.Equal("third", File.ReadAllText(PrefsPath + ".bad.2"));
        Assert.Contains(PrefsPath + ".bad.2", Assert.Single(log.At(LogLevel.Warning)));
    }

    [Fact]
    public void AnySequenceOfChangesSurvivesAReopen()
    {
        // Model: an ordered list of key/value pairs, the way the file should hold them.
        var key = Gen.OneOf("a", "b", "c", "dé", "", " ", "\"q\"", "long key with spaces");
        var value = Gen.OneOf(Gen.Int.Select(i => (object)i), Gen.String.Select(s => (object)s));
        var op = Gen.OneOf(
            Gen.Select(key, value, (k, v) => (Kind: "set", Key: k, Value: (object?)v)),
            key.Select(k => (Kind: "delete", Key: k, Value: (object?)null)),
            Gen.Const((Kind: "clear", Key: "", Value: (object?)null)));

        var run = 0;
        op.List[0, 30].Sample(ops =>
        {
            // CsCheck samples on several threads at once: each sample needs a folder of its own.
            var dir = Path.Combine(_dir.Path, Interlocked.Increment(ref run).ToString(System.Globalization.CultureInfo.InvariantCulture));
            var store = new PreferenceStore(dir);
            var model = new List<KeyValuePair<string, object>>();
            foreach (var (kind, k, v) in ops)
            {
                var at = model.FindIndex(p => p.Key == k);
                switch (kind)
                {
                    case "set" when v is int i:
                        store.SetInt(k, i);
                        Put(model, at, k, i);
                        break;
                    case "set":
                        store.SetString(k, (string)v!);
                        Put(model, at, k, v!);
                        break;
                    case "delete":
                        store.DeleteKey(k);
                        if (at >= 0)
                        {
                            model.RemoveAt(at);
                        }

                        break;
                    default:
                        store.DeleteAll();
                        model.Clear();
                        break;
                }
            }

            store.Flush();
            var reopened = new PreferenceStore(dir);
            Assert.Equal(model.Select(p => p.Key), reopened.Keys);
            foreach (var (k, v) in model)
            {
                if (v is int i)
                {
                    Assert.Equal(i, reopened.GetInt(k, i ^ 1));
                }
                else
                {
                    Assert.Equal((string)v, reopened.GetString(k, "\0never"));
                }
            }
        }, iter: 200);
    }

    private static void Put(List<KeyValuePair<string, object>> model, int at, string key, object value)
    {
        if (at >= 0)
        {
            model[at] = new(key, value);
        }
        else
        {
            model.Add(new(key, value));
        }
    }

    [Theory]
    [InlineData("/xdg/data", "/home/kid", "/xdg/data/thimblecup")]
    [InlineData("", "/home/kid", "/home/kid/.local/share/thimblecup")]
    [InlineData(null, "/home/kid", "/home/kid/.local/share/thimblecup")]
    [InlineData("relative/data", "/home/kid", "/home/kid/.local/share/thimblecup")]
    public void DataDirFollowsXdgOnUnix(string? xdgDataHome, string home, string expected)
    {
        Assert.Equal(expected, PreferenceStore.UnixDataDir(xdgDataHome, home).Replace('\\', '/'));
    }
}
