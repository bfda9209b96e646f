/*
 * Pins down how PreferenceStore keeps int and string preferences in one JSON file. The constructor
 * loads the file, setters and deletes change memory, and Flush writes. Tests plant files or
 * folders at PrefsPath, build a store, and judge it by its state, by a second store on the same
 * folder, or by raw bytes. A damaged file is dealt with in the constructor: its bytes are kept
 * under a .bad name, and the store takes the previous generation, the readable entries, or
 * nothing. LogCapture has to be created before the store when startup log lines matter.
 */
using System.Text;
using System.Text.Json;
using CsCheck;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Storage;

namespace Thimblecup.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The tests form the neighbours of this file by appending to it: PREVIOUS_SUFFIX for the
    /// generation before, .bad, .bad.1 and so on for damaged files set aside.
    /// </summary>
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
        // The order is that of first insertion: volume was set twice but stays in front, and the
        // deleted key leaves no gap.
        Assert.Equal(["volume", "name", "min", "empty", "max"], reopened.Keys);
        Assert.Equal(3, reopened.GetInt("volume"));
        Assert.Equal("Ünïcødé 虫 \"quoted\"\n\ttabbed", reopened.GetString("name"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.True(reopened.HasKey("empty"));
        // The explicit fallback tells a stored empty string apart from a missing key, which would
        // return "fallback".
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
        // The JSON kind carries the type: -5 is a number, while the text "5" stays a string and
        // must not come back as an int.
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

        // Values are not converted between types: the int 4 is not formatted as text, and the
        // string "12" is not parsed.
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
        // A second store on the same folder sees what is on disk, so it does not share the first
        // one's unsaved change.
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
        // The marker replaces the file behind the store's back. The store goes by its own record
        // of changes and does not look at the file, so the marker survives until a flush really
        // writes.
        File.WriteAllText(PrefsPath, MARKER);

        store.Flush();
        // Setting an equal value or deleting an absent key must not count as a change; otherwise
        // the next flush would overwrite the marker.
        store.SetInt("a", 1);        // same value
        store.SetString("b", "x");   // same value
        store.DeleteKey("nothing");  // no such key
        store.Flush();
        Assert.Equal(MARKER, File.ReadAllText(PrefsPath));

        // A real change from 1 to 2 makes the flush write, which replaces the marker with the
        // store's own entries.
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
        // Clearing counts as a change, so this flush writes a file without entries; it does not
        // delete the file.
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

        // The loop removes keys from the store it walks. If Keys were a live view of the
        // collection, changing it in the middle of the loop could throw or skip entries.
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
        // Opening a store on a missing folder is not an error; it just starts empty.
        Assert.Empty(store.Keys);
        store.SetInt("k", 1);
        store.Flush();
        Assert.Equal(1, new PreferenceStore(nested).GetInt("k"));
    }

    [Fact]
    public void AFailedWriteIsLoggedReportedAndRetriedOnTheNextFlush()
    {
        // The data folder's parent is a file, so the folder cannot be made.
        File.WriteAllText(_dir.File("blocker"), "");
        var dataDir = Path.Combine(_dir.File("blocker"), "data");
        // Created before the store so that the error logged while constructing is captured too.
        // Filtering by this path keeps out lines from tests running in parallel.
        using var log = new LogCapture(dataDir);
        var store = new PreferenceStore(dataDir);
        var failures = new List<string>();
        store.WriteFailed += failures.Add;

        // Known from the start, before anything is saved.
        Assert.Equal("the folder cannot be made", store.WriteProblem);
        store.SetInt("k", 1);

        store.Flush();
        // One error was logged when the store was built and one by this flush. WriteFailed was
        // raised for just one of them as far as the list can tell, because the handler was
        // attached after construction.
        Assert.Equal(2, log.At(LogLevel.Error).Count());
        Assert.Equal(["the folder cannot be made"], failures);
        // A failed write does not lose the value in memory.
        Assert.Equal(1, store.GetInt("k"));

        // Nothing was set since the last flush, yet this one tries again because the earlier
        // change is still unsaved. The counts therefore rise by one each, to 3 errors and 2
        // failures.
        store.Flush();
        Assert.Equal(3, log.At(LogLevel.Error).Count());
        Assert.Equal(2, failures.Count);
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

        // Five writes leave two files, not five: the current one with i at 4 and the previous one
        // with i at 3.
        Assert.Equal([PreferenceStore.FILE_NAME, PreferenceStore.FILE_NAME + PreferenceStore.PREVIOUS_SUFFIX], _dir.FileNames());
    }

    [Fact]
    public void LeftoverTemporaryFilesAreIgnoredAndRemoved()
    {
        File.WriteAllText(PrefsPath, "{\"kept\": 1}");
        // What a write cut short leaves: a half-written temp file beside the real one.
        File.WriteAllText(_dir.File("prefs.json.0badf00d.tmp"), "{\"kept\": 2, \"half");
        // This leftover is complete JSON, and the three files hold different values for kept, so
        // the value read back tells which file was loaded.
        File.WriteAllText(_dir.File("prefs.json.12345678.tmp"), "{\"kept\": 3}");
        File.WriteAllText(_dir.File("other.json.12345678.tmp"), "not ours");

        using var log = new LogCapture(_dir.Path);
        var store = new PreferenceStore(_dir.Path);

        Assert.Equal(1, store.GetInt("kept"));
        // Cleaning up must match the full name prefs.json, so the temporary file of other.json
        // stays.
        Assert.Equal(["other.json.12345678.tmp", PreferenceStore.FILE_NAME], _dir.FileNames());
        // Finding leftovers is routine and must not be reported as damage.
        Assert.Empty(log.At(LogLevel.Warning));
    }

    [Fact]
    public void ALeftoverTemporaryFileWithoutTheRealOneIsNotLoaded()
    {
        File.WriteAllText(_dir.File("prefs.json.0badf00d.tmp"), "{\"new\": 1}");
        var store = new PreferenceStore(_dir.Path);
        // The leftover holds complete JSON, but a write counts only once it has been renamed to
        // the real name, so the entry is not taken over.
        Assert.Empty(store.Keys);
        Assert.Empty(_dir.FileNames());
    }

    [Fact]
    public void AByteOrderMarkIsAccepted()
    {
        // The bytes of the mark are put in front by hand, because the store itself writes none.
        File.WriteAllBytes(PrefsPath, [.. Encoding.UTF8.Preamble, .. "{\"a\": 1}"u8]);
        Assert.Equal(1, new PreferenceStore(_dir.Path).GetInt("a"));
    }

    /// <summary>Files with nothing in them that reads as an entry.</summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "array", "[1, 2, 3]"u8.ToArray() },
        { "bare number", "42"u8.ToArray() },
        { "empty", [] },
        { "binary garbage", [0x00, 0xff, 0xfe, 0x7b, 0x12, 0x80, 0xc3] },
        { "cut off before the first value", "{\"volume\": "u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AnUnreadableFileWithoutAPreviousGenerationIsSetAsideAndTheStoreStartsEmpty(string what, byte[] content)
    {
        // The label serves to name the case in the test output; the discard marks it as used.
        _ = what;
        File.WriteAllBytes(PrefsPath, content);
        using var log = new LogCapture(_dir.Path);

        var store = new PreferenceStore(_dir.Path);

        Assert.Empty(store.Keys);
        // With nothing readable in it, the file is moved aside and not copied, so its name is free
        // for the next write.
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(content, File.ReadAllBytes(PrefsPath + ".bad"));
        Assert.All(log.At(LogLevel.Warning), w => Assert.Contains(PrefsPath, w));
        Assert.Contains(log.At(LogLevel.Warning), w => w.Contains("starting with empty preferences", StringComparison.Ordinal));
        // Recoveries holds one message for the whole incident, and the message names the file
        // where the damaged bytes went.
        Assert.Contains("prefs.json.bad", Assert.Single(store.Recoveries));

        // The game goes on: new preferences are saved and the damaged file stays put.
        store.SetInt("fresh", 1);
        store.Flush();
        Assert.Equal(1, new PreferenceStore(_dir.Path).GetInt("fresh"));
        Assert.Equal(content, File.ReadAllBytes(PrefsPath + ".bad"));
    }

    /// <summary>One entry that cannot be read, between two that can.</summary>
    public static TheoryData<string, byte[]> FilesWithOneBadEntry => new()
    {
        { "a fraction where an int belongs", "{\"musicVolume\": 3, \"soundsVolume\": 2.5, \"save\": \"{}\"}"u8.ToArray() },
        { "too big for an int", "{\"musicVolume\": 3, \"soundsVolume\": 3000000000, \"save\": \"{}\"}"u8.ToArray() },
        { "nested object value", "{\"musicVolume\": 3, \"soundsVolume\": {\"c\": [2]}, \"save\": \"{}\"}"u8.ToArray() },
        { "array value", "{\"musicVolume\": 3, \"soundsVolume\": [1], \"save\": \"{}\"}"u8.ToArray() },
        { "bool value", "{\"musicVolume\": 3, \"soundsVolume\": true, \"save\": \"{}\"}"u8.ToArray() },
        { "null value", "{\"musicVolume\": 3, \"soundsVolume\": null, \"save\": \"{}\"}"u8.ToArray() },
        { "broken UTF-8 in a string", [.. "{\"musicVolume\": 3, \"soundsVolume\": \""u8, 0xc3, 0x28, .. "\", \"save\": \"{}\"}"u8] },
        { "a later bad duplicate", "{\"musicVolume\": 3, \"soundsVolume\": 1, \"save\": \"{}\", \"soundsVolume\": false}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(FilesWithOneBadEntry))]
    public void AnEntryThatCannotBeReadIsLeftOutAndEveryOtherKept(string what, byte[] content)
    {
        _ = what;
        File.WriteAllBytes(PrefsPath, content);
        using var log = new LogCapture(_dir.Path);

        var store = new PreferenceStore(_dir.Path);

        // The good entries keep their order. In the duplicate case soundsVolume is first 1 and
        // later false: the bad later value removes the key entirely, and the earlier 1 is not
        // kept.
        Assert.Equal(["musicVolume", "save"], store.Keys);
        Assert.Equal(3, store.GetInt("musicVolume"));
        Assert.Equal("{}", store.GetString("save"));
        Assert.Contains(log.At(LogLevel.Warning), w => w.Contains("\"soundsVolume\" left out", StringComparison.Ordinal));
        Assert.Contains("soundsVolume", Assert.Single(store.Recoveries));

        // The original stays in use and is also kept aside byte for byte; the next write leaves the bad entry out
        // and does not make the damaged file the previous generation.
        Assert.Equal(content, File.ReadAllBytes(PrefsPath));
        Assert.Equal(content, File.ReadAllBytes(PrefsPath + ".bad"));
        // The new value 4 differs from the loaded 3, so the flush has a change to write.
        store.SetInt("musicVolume", 4);
        store.Flush();
        Assert.Equal(["musicVolume", "save"], new PreferenceStore(_dir.Path).Keys);
        Assert.False(File.Exists(PrefsPath + PreferenceStore.PREVIOUS_SUFFIX));
        Assert.Equal(content, File.ReadAllBytes(PrefsPath + ".bad"));
    }

    [Fact]
    public void AFileCutShortKeepsTheEntriesBeforeTheCutWhenThereIsNoPreviousGeneration()
    {
        // The text ends inside the string value of save. The entries volume and name are complete
        // and are kept, while save is dropped as a whole instead of being loaded with half its
        // text.
        var content = "{\"volume\": 3, \"name\": \"Kiki\", \"save\": \"{\\\"Money\\\":1"u8.ToArray();
        File.WriteAllBytes(PrefsPath, content);
        using var log = new LogCapture(_dir.Path);

        var store = new PreferenceStore(_dir.Path);

        Assert.Equal(["volume", "name"], store.Keys);
        Assert.Equal(content, File.ReadAllBytes(PrefsPath + ".bad"));
        // Salvaging two entries and losing a third is still reported as a single recovery.
        Assert.Single(store.Recoveries);

        // Written back at once, so a quit before the next save does not leave the store empty.
        Assert.Equal(["volume", "name"], new PreferenceStore(_dir.Path).Keys);
    }

    [Fact]
    public void EveryWriteKeepsTheFileItReplacesAsThePreviousGeneration()
    {
        var store = new PreferenceStore(_dir.Path);
        store.SetInt("gen", 1);
        store.Flush();
        // The first write replaces nothing, so there is no previous generation yet.
        Assert.False(File.Exists(PrefsPath + PreferenceStore.PREVIOUS_SUFFIX));
        var first = File.ReadAllBytes(PrefsPath);

        store.SetInt("gen", 2);
        store.Flush();
        // The copy is byte for byte the file that was just replaced: after writing 2 it holds 1,
        // and after writing 3 it holds 2. One older generation is kept, not a longer history.
        Assert.Equal(first, File.ReadAllBytes(PrefsPath + PreferenceStore.PREVIOUS_SUFFIX));
        var second = File.ReadAllBytes(PrefsPath);

        store.SetInt("gen", 3);
        store.Flush();
        Assert.Equal(second, File.ReadAllBytes(PrefsPath + PreferenceStore.PREVIOUS_SUFFIX));
        Assert.Equal(3, new PreferenceStore(_dir.Path).GetInt("gen"));
    }

    [Theory]
    [InlineData("not JSON", "{\"gen\": 2, \"sa")]
    [InlineData("empty", "")]
    [InlineData("an array", "[2]")]
    public void AnUnreadableFileIsReplacedByThePreviousGenerationWhenThatReads(string what, string damage)
    {
        _ = what;
        var store = new PreferenceStore(_dir.Path);
        store.SetInt("gen", 1);
        store.SetString("save", "day 12");
        store.Flush();
        // A second write is needed, since it is what turns the first file, with gen 1, into the
        // previous generation.
        store.SetInt("gen", 2);
        store.Flush();
        File.WriteAllText(PrefsPath, damage);
        using var log = new LogCapture(_dir.Path);

        var reopened = new PreferenceStore(_dir.Path);

        // The last save is lost and gen is back at 1. In the first case the damaged text still
        // holds a complete gen of 2, but a readable previous generation is preferred to entries
        // salvaged from a cut file, so that the values loaded belong together.
        Assert.Equal((1, "day 12"), (reopened.GetInt("gen"), reopened.GetString("save")));
        Assert.Contains(log.At(LogLevel.Warning), w => w.Contains("loaded the previous generation", StringComparison.Ordinal));
        Assert.Contains("the copy from the save before was loaded", Assert.Single(reopened.Recoveries));
        Assert.Equal(damage, File.ReadAllText(PrefsPath + ".bad"));

        // The recovered generation is on disk again, and the previous one is still the good one.
        Assert.Equal(1, new PreferenceStore(_dir.Path).GetInt("gen"));
        // If the damaged file had been rotated like a normal write, it would have taken the place
        // of the good copy.
        Assert.Equal(1, JsonDocument.Parse(File.ReadAllText(PrefsPath + PreferenceStore.PREVIOUS_SUFFIX)).RootElement.GetProperty("gen").GetInt32());
    }

    [Fact]
    public void WhenThePreviousGenerationDoesNotReadEitherTheStoreStartsEmpty()
    {
        // With both generations unreadable there is nothing left to fall back to. The damaged
        // current file is still set aside, so its content is not lost.
        File.WriteAllText(PrefsPath, "garbage");
        File.WriteAllText(PrefsPath + PreferenceStore.PREVIOUS_SUFFIX, "[also garbage");
        using var log = new LogCapture(_dir.Path);

        var store = new PreferenceStore(_dir.Path);

        Assert.Empty(store.Keys);
        Assert.Contains(log.At(LogLevel.Warning), w => w.Contains("the previous generation could not be read either", StringComparison.Ordinal));
        Assert.Equal("garbage", File.ReadAllText(PrefsPath + ".bad"));
    }

    [Fact]
    public void SettingAsideNeverOverwritesAnEarlierDamagedFile()
    {
        File.WriteAllText(PrefsPath + ".bad", "first");
        File.WriteAllText(PrefsPath + ".bad.1", "second");
        File.WriteAllText(PrefsPath, "third");
        using var log = new LogCapture(_dir.Path);

        // Constructing the store is enough to set the file aside; no flush is involved.
        _ = new PreferenceStore(_dir.Path);

        Assert.Equal("first", File.ReadAllText(PrefsPath + ".bad"));
        Assert.Equal("second", File.ReadAllText(PrefsPath + ".bad.1"));
        // The names .bad and .bad.1 are taken, so the next free number is used and both earlier
        // files keep their content.
        Assert.Equal("third", File.ReadAllText(PrefsPath + ".bad.2"));
        Assert.Contains(log.At(LogLevel.Warning), w => w.Contains(PrefsPath + ".bad.2", StringComparison.Ordinal));
    }

    [Fact]
    public void APrefsFileThatIsAFolderIsReportedAndNothingIsLostOnceItIsGone()
    {
        // A folder in the file's place can be neither read as preferences nor replaced by a
        // rename.
        Directory.CreateDirectory(PrefsPath);
        using var log = new LogCapture(_dir.Path);
        var store = new PreferenceStore(_dir.Path);
        var written = 0;
        // Written should be raised after a write that succeeded, so the counter must stay at 0
        // while the folder is in the way.
        store.Written += () => written++;
        Assert.Equal("prefs.json is a folder", store.WriteProblem);

        store.SetInt("k", 1);
        store.Flush();
        Assert.Equal("prefs.json is a folder", store.WriteProblem);
        Assert.Equal(0, written);

        // The change stays pending until the file can be written.
        Directory.Delete(PrefsPath);
        // No setter is called in between, so the value written here is the one left over from the
        // failed flush.
        store.Flush();
        Assert.Null(store.WriteProblem);
        Assert.Equal(1, written);
        Assert.Equal(1, new PreferenceStore(_dir.Path).GetInt("k"));
    }

    [Fact]
    public void AProblemFoundAtTheStartIsClearedByTheFirstFlushThatWorks_EvenWithNothingChanged()
    {
        Directory.CreateDirectory(PrefsPath);
        var store = new PreferenceStore(_dir.Path);
        Assert.NotNull(store.WriteProblem);

        Directory.Delete(PrefsPath);
        // Normally a flush without changes writes nothing. A known write problem is the exception:
        // the flush has to try a real write to find out whether the problem is gone, which is why
        // prefs.json exists afterwards although no value was set.
        store.Flush();

        Assert.Null(store.WriteProblem);
        Assert.True(File.Exists(PrefsPath));
    }

    [Fact]
    public void APathThatTheTemporaryFileCannotTake_LeavesTheFileAsItWas_AndSaysWhy()
    {
        // The limit is specific to Linux, so on other systems the test passes without checking
        // anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Linux paths end at 4095 bytes: prefs.json fits in this folder, its temporary files do not.
        const int PATH_MAX = 4095;
        var folder = _dir.Path;
        // Grows the path to exactly 4075 characters, the last name being cut to fit. Names stop at
        // 200 because Linux file systems commonly allow 255 bytes for one name. Adding /prefs.json
        // gives 4086, which fits in 4095, while a temporary suffix such as .0badf00d.tmp adds 13
        // more and gives 4099, which does not. The sums count characters, which equal bytes as
        // long as the path is ASCII.
        while (folder.Length < PATH_MAX - 20)
        {
            folder = Path.Combine(folder, new string('p', Math.Min(200, PATH_MAX - 20 - folder.Length - 1)));
        }

        Directory.CreateDirectory(folder);
        var prefs = Path.Combine(folder, PreferenceStore.FILE_NAME);
        File.WriteAllText(prefs, "{\"kept\": 1}");

        var store = new PreferenceStore(folder);
        Assert.Equal(1, store.GetInt("kept"));
        // Reading works, and the problem is already known before the first flush.
        Assert.Equal("the path is too long", store.WriteProblem);
        store.SetInt("kept", 2);
        store.Flush();

        Assert.Equal("the path is too long", store.WriteProblem);
        // The store must not fall back to overwriting prefs.json directly, even though that path
        // would fit, because a write cut short would then damage the only good copy.
        Assert.Equal("{\"kept\": 1}", File.ReadAllText(prefs));
    }

    [Fact]
    public void APreviousGenerationThatCannotBeKeptDoesNotStopTheWrite()
    {
        var store = new PreferenceStore(_dir.Path);
        store.SetInt("gen", 1);
        store.Flush();
        // A folder under the previous generation's name blocks keeping the old file.
        Directory.CreateDirectory(PrefsPath + PreferenceStore.PREVIOUS_SUFFIX);
        using var log = new LogCapture(_dir.Path);

        store.SetInt("gen", 2);
        store.Flush();

        // Losing the backup is worth a warning but is no write problem, because the new values did
        // reach the disk.
        Assert.Null(store.WriteProblem);
        Assert.Equal(2, new PreferenceStore(_dir.Path).GetInt("gen"));
        Assert.Contains("could not be kept", Assert.Single(log.At(LogLevel.Warning)));
        // The blocking folder does not show up since FileNames gives files; what matters is that
        // no temporary file is left.
        Assert.Equal([PreferenceStore.FILE_NAME], _dir.FileNames());
    }

    [Fact]
    public void AnySequenceOfChangesSurvivesAReopen()
    {
        // Model: an ordered list of key/value pairs, the way the file should hold them.
        var key = Gen.OneOf("a", "b", "c", "dé", "", " ", "\"q\"", "long key with spaces");
        var value = Gen.OneOf(Gen.Int.Select(i => (object)i), Gen.String.Select(s => (object)s));
        // A set carries an int or a string; delete and clear have no value, hence the nullable
        // object.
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
                // Looked up before the change, and -1 when the key is absent; the model then
                // applies the same step as the store.
                var at = model.FindIndex(p => p.Key == k);
                switch (kind)
                {
                    // The int case has to come first: the plain set case below casts to string and
                    // would throw on an int.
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

            // One flush at the end, so the comparison covers the final state. If nothing was left
            // to write, no file exists and the reopened store is as empty as the model.
            store.Flush();
            var reopened = new PreferenceStore(dir);
            // Compares the order of the keys as well as which ones are there.
            Assert.Equal(model.Select(p => p.Key), reopened.Keys);
            foreach (var (k, v) in model)
            {
                if (v is int i)
                {
                    // The default differs from the expected value by its lowest bit, for example 5
                    // for 4, so a lost or wrongly typed entry cannot pass by returning the
                    // default.
                    Assert.Equal(i, reopened.GetInt(k, i ^ 1));
                }
                else
                {
                    // The default is a text that a generated value is very unlikely to equal, so a
                    // missing entry shows up, even when the stored string is empty.
                    Assert.Equal((string)v, reopened.GetString(k, "\0never"));
                }
            }
        }, iter: 200);
    }

    /// <summary>
    /// Mirrors the order rule of the store: a known key is replaced where it stands, and a new one
    /// goes last. A key that was deleted and set again therefore moves to the end.
    /// </summary>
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

    /// <summary>
    /// The first argument is used when it is an absolute path. Empty, null and relative values fall
    /// back to .local/share below the home folder.
    /// </summary>
    [Theory]
    [InlineData("/xdg/data", "/home/kid", "/xdg/data/thimblecup")]
    [InlineData("", "/home/kid", "/home/kid/.local/share/thimblecup")]
    [InlineData(null, "/home/kid", "/home/kid/.local/share/thimblecup")]
    [InlineData("relative/data", "/home/kid", "/home/kid/.local/share/thimblecup")]
    public void DataDirFollowsXdgOnUnix(string? xdgDataHome, string home, string expected)
    {
        // The separators are normalised because combining paths on Windows inserts backslashes,
        // which lets the same expected text serve on each platform.
        Assert.Equal(expected, PreferenceStore.UnixDataDir(xdgDataHome, home).Replace('\\', '/'));
    }
}
