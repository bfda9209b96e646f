/*
 * Feeds altered saves to LoadSequence and checks how far each fault reaches. A bad list entry
 * costs only itself, a number out of range is brought within it, and a duplicate key or a section
 * of the wrong kind rejects the whole text in favour of the backup. Most tests cut one fragment
 * out of the serialized sample with Replace, store the result, load, and then read the managers,
 * the kept copies and the notices. Further tests cover a missing main entry, a moved data folder,
 * counter limits and a load that throws.
 */
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Storage;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Tutorial;

namespace Thimblecup.Tests.Persistence;

/// <summary>Stored saves with one fault each: what loads, what is kept aside, and what the player is told.</summary>
public sealed class SaveRecoveryTests : GameTestBase
{
    // Every value in its range, so loading it needs no repair.
    private const string SOUND_BACKUP = """{"PlayerSaveData":{"Money":321,"BootsLevel":1,"BookLevel":1,"GlassLevel":1,"NetLevel":1,"Rank":99,"Day":4}}""";

    /// <summary>
    /// One text shared by the tests; Replace returns a new string, so no case can affect another.
    /// </summary>
    private static readonly string _sample = JsonRecord.Serialize(SampleSave.Rich());

    /// <summary>
    /// A stored bug can end up in either list, so the sum tells whether a record was lost. The
    /// sample holds two, one of them of the species "no-such-species".
    /// </summary>
    private static int LoadedBugs => CollectionManager.Bugs.Count + CollectionManager.OrphanBugs.Count;

    /// <summary>
    /// The last number counts the entries put in front of the sound ones: 5, "bug", [] and true
    /// make 4. An object with one field of the wrong type is dropped as a whole, and an empty
    /// species name counts as damaged too.
    /// </summary>
    [Theory]
    [InlineData("\"Bugs\":[", "\"Bugs\":[null,", 1)]
    [InlineData("\"Bugs\":[", "\"Bugs\":[5,\"bug\",[],true,", 4)]
    [InlineData("\"Bugs\":[", "\"Bugs\":[{\"Level\":\"high\"},{\"IVs\":[1]},", 2)]
    [InlineData("\"BugsDiscovered\":[", "\"BugsDiscovered\":[null,7,\"\",", 3)]
    public void AnUnreadableEntry_IsLeftOut_AndEverythingElseLoads(string find, string replace, int dropped)
    {
        var stored = Replace(_sample, find, replace);
        FileWebGL.WriteAllText(SaveManager.MainSavePath, stored);

        LoadSequence.Run();

        Assert.Equal(2, LoadedBugs);
        // The sample's three species remain, the unknown one among them: a name that can be read
        // is kept even if no such species exists.
        Assert.Equal(3, BugsManager.BugsDiscovered.Count);
        Assert.Equal(1234, PlayerData.Money);
        Assert.True(TutorialManager.IsPostGameDone);
        Assert.Equal([stored], KeptUnder(SaveManager.MainSavePath));
        var notice = StorageNotices.TakeRecovery();
        Assert.Contains(dropped == 1 ? "1 damaged entry" : $"{dropped} damaged entries", notice);
        // Taking the notice also clears it, so a second call gives null.
        Assert.Null(StorageNotices.TakeRecovery());

        // The next save writes the sound record, which then loads without any repair.
        SaveManager.SaveMain(false);
        Logged.Clear();
        LoadSequence.Run();
        Assert.Equal(2, LoadedBugs);
        Assert.DoesNotContain(Logged, l => l.Level == LogLevel.Warning);
        Assert.False(StorageNotices.HasRecovery);
    }

    /// <summary>
    /// A repeated key is damage even if both values agree, as in the Version case. Where a section
    /// changes its kind, the former content moves under "Old", which keeps the text valid JSON and
    /// leaves the wrong kind as the thing under test.
    /// </summary>
    [Theory]
    [InlineData("\"Money\":1234", "\"Money\":1234,\"Money\":20")]
    [InlineData("\"Level\":4", "\"Level\":4,\"Level\":5")]
    [InlineData("\"Version\":\"Release1\"", "\"Version\":\"Release1\",\"Version\":\"Release1\"")]
    [InlineData("\"TournamentManagerSaveData\":{", "\"TournamentManagerSaveData\":7,\"Old\":{")]
    [InlineData("\"Bugs\":[", "\"Bugs\":\"none\",\"Old\":[")]
    [InlineData("\"PlayerSaveData\":{", "\"PlayerSaveData\":{\"Day\":1e400,")]
    public void ATextWithADuplicateKeyOrASectionOfTheWrongKind_IsDamaged_AndTheBackupLoads(string find, string replace)
    {
        var stored = Replace(_sample, find, replace);
        FileWebGL.WriteAllText(SaveManager.MainSavePath, stored);
        FileWebGL.WriteAllText(SaveManager.BackupSavePath, SOUND_BACKUP);

        LoadSequence.Run();

        Assert.Equal(321, PlayerData.Money);
        // The backup has no bugs. A count of 0 shows that nothing readable in the damaged text was
        // mixed into the loaded backup.
        Assert.Equal(0, LoadedBugs);
        Assert.Equal([stored], KeptUnder(SaveManager.MainSavePath));
        Assert.Equal("Your save was damaged; the backup from day 4 was loaded. The damaged copy is kept.", StorageNotices.TakeRecovery());
    }

    /// <summary>
    /// 50 is the money of a new game, so the second case expects the default record; the checks
    /// below use that number to tell the cases apart.
    /// </summary>
    [Theory]
    [InlineData(SOUND_BACKUP, 321, "Your save was missing; the backup from day 4 was loaded.")]
    [InlineData("{\"PlayerSaveData\":", 50, "Your save was missing and its backup was damaged; a new game was started. The damaged backup is kept.")]
    public void AMissingMainEntry_LoadsTheBackup_OrStartsOverKeepingADamagedOne(string backup, int money, string notice)
    {
        FileWebGL.WriteAllText(SaveManager.BackupSavePath, backup);

        LoadSequence.Run();

        Assert.Equal(money, PlayerData.Money);
        Assert.Equal(notice, StorageNotices.TakeRecovery());
        // After either outcome the main key is filled again, so the next start finds a main entry.
        Assert.True(FileWebGL.Exists(SaveManager.MainSavePath));
        Assert.Equal(money == 50 ? [backup] : [], KeptUnder(SaveManager.BackupSavePath));
    }

    /// <summary>
    /// A main entry from another folder is taken when just one exists, with its backup if there is
    /// one. Two folders are ambiguous and a Release0 name does not match, so both cases start a new
    /// game with money 50.
    /// </summary>
    [Theory]
    [InlineData(new[] { "/old/place/Release1_mainsavedata.json" }, 1234)]
    [InlineData(new[] { "/old/place/Release1_mainsavedata.json", "/old/place/Release1_backupsavedata.json" }, 1234)]
    [InlineData(new[] { "/a/Release1_mainsavedata.json", "/b/Release1_mainsavedata.json" }, 50)]
    [InlineData(new[] { "/old/place/Release0_mainsavedata.json" }, 50)]
    public void AnEntryOfAMovedDataFolder_IsTakenWhenItIsTheOnlyOne_AndItsOldKeyIsKept(string[] oldKeys, int money)
    {
        foreach (var key in oldKeys)
        {
            FileWebGL.WriteAllText(key, _sample);
        }

        LoadSequence.Run();

        Assert.Equal(money, PlayerData.Money);
        Assert.All(oldKeys, key => Assert.Equal(_sample, FileWebGL.ReadAllText(key)));
        // The backup key is filled only if a backup lay among the old keys; the adopted main entry
        // is not copied into it.
        Assert.Equal(oldKeys.Any(k => k.EndsWith("Release1_backupsavedata.json", StringComparison.Ordinal)), FileWebGL.Exists(SaveManager.BackupSavePath));
        // One warning is expected per adopted entry: 1 for a main entry alone, 2 with its backup,
        // and 0 when nothing is taken.
        Assert.Equal(money == 1234 ? oldKeys.Length : 0, CountLogged(LogLevel.Warning, "the data folder was moved or copied"));
    }

    /// <summary>
    /// Each row holds the fragment, its replacement, the field name expected in the warning, a
    /// reader and the value after the repair. The reader is a delegate because the value exists
    /// only once the load has run.
    /// </summary>
    public static TheoryData<string, string, string, Func<int>, int> OutOfRange => new()
    {
        { "\"Money\":1234", "\"Money\":-5", "PlayerSaveData.Money", () => PlayerData.Money, 0 },
        { "\"Candies\":56", "\"Candies\":2147483647", "PlayerSaveData.Candies", () => PlayerData.Candies, SaveLimits.COUNTER_MAX },
        { "\"Day\":10", "\"Day\":-3", "PlayerSaveData.Day", () => PlayerData.Day, 1 },
        { "\"Day\":10", "\"Day\":99", "PlayerSaveData.Day", () => PlayerData.Day, 31 },
        { "\"BootsLevel\":2", "\"BootsLevel\":99", "PlayerSaveData.BootsLevel", () => PlayerData.BootsLevel, SaveLimits.EQUIPMENT_LEVEL_MAX },
        { "\"BookLevel\":3", "\"BookLevel\":0", "PlayerSaveData.BookLevel", () => PlayerData.BookLevel, 1 },
        { "\"BadgeLevel\":3", "\"BadgeLevel\":99", "PlayerSaveData.BadgeLevel", () => PlayerData.BadgeLevel, 4 },
        { "\"Rank\":9", "\"Rank\":-1", "PlayerSaveData.Rank", () => PlayerData.Rank, 1 },
        { "\"CaptureSession\":11", "\"CaptureSession\":2147483647", "PlayerSaveData.CaptureSession", () => PlayerData.CaptureSession, SaveLimits.COUNTER_MAX },
        { "\"CaptureSpeedIndex\":2", "\"CaptureSpeedIndex\":77", "SettingsSaveData.CaptureSpeedIndex", () => SettingsData.CaptureSpeedIndex, 4 },
        { "\"DontTouchThis\":17", "\"DontTouchThis\":2000000000", "BugsManagerSaveData.DontTouchThis", () => BugsManager.NextShiny, SaveLimits.SHINY_WAIT_MAX },
        { "\"Level\":4", "\"Level\":1000", "Bugs[0].Level", () => FirstBug.Level, 20 },
        { "\"Strength\":3", "\"Strength\":2147483647", "Bugs[0].IVs.Strength", () => FirstBug.IVs.Strength, 10 },
        { "\"Defense\":2", "\"Defense\":-2147483648", "Bugs[0].IVs.Defense", () => FirstBug.IVs.Defense, 0 },
    };

    /// <summary>
    /// Reads the bug back in the form in which it would be saved, so the tests see the repaired
    /// value that the next save writes.
    /// </summary>
    private static BugSaveData FirstBug => CollectionManager.PrepareSaveData().Bugs[0];

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void AValueOutsideItsRange_IsBroughtWithinIt_WithOneWarning(string find, string replace, string field, Func<int> read, int expected)
    {
        FileWebGL.WriteAllText(SaveManager.MainSavePath, Replace(_sample, find, replace));

        LoadSequence.Run();

        Assert.Equal(expected, read());
        Assert.Equal(1, Logged.Count(l => l.Level == LogLevel.Warning && l.Message.Contains(field + " was", StringComparison.Ordinal)));
        // The total is checked besides the named warning, which also proves that the rest of the
        // sample lies within its ranges.
        Assert.Equal(1, Logged.Count(l => l.Level == LogLevel.Warning));
        // Bringing a number into range is only logged; the player gets no recovery notice for it.
        Assert.False(StorageNotices.HasRecovery);
    }

    [Fact]
    public void Counters_StopAtTheirMaximum_InsteadOfWrapping()
    {
        // Session and money are stored exactly at the maximum, which is still in range, so the
        // load leaves them there and the next increase has to be stopped.
        var stored = Replace(Replace(_sample, "\"CaptureSession\":11", $"\"CaptureSession\":{SaveLimits.COUNTER_MAX}"), "\"Money\":1234", $"\"Money\":{SaveLimits.COUNTER_MAX}");
        FileWebGL.WriteAllText(SaveManager.MainSavePath, stored);
        LoadSequence.Run();

        PlayerData.NewCaptureSession();
        PlayerData.ChangeMoney(int.MaxValue, skipSound: true);
        PlayerData.ChangeCandies(int.MaxValue);
        // In plain int arithmetic, 56 plus int.MaxValue would wrap to -2147483593. The repeated
        // call starts from the maximum, and the honey calls do the same at the negative end.
        PlayerData.ChangeCandies(int.MaxValue);
        PlayerData.ChangeHoney(int.MinValue);
        PlayerData.ChangeHoney(int.MinValue);

        Assert.Equal(
            (SaveLimits.COUNTER_MAX, SaveLimits.COUNTER_MAX, SaveLimits.COUNTER_MAX, -SaveLimits.COUNTER_MAX),
            (PlayerData.CaptureSession, PlayerData.Money, PlayerData.Candies, PlayerData.Honey));
    }

    [Fact]
    public void ARecordTheManagersCannotTake_IsNeverSavedOver()
    {
        // Without the capture tuning the registry cannot draw the first shiny countdown that the default record asks for.
        var stored = Replace(_sample, "\"DontTouchThis\":17", "\"DontTouchThis\":-1");
        FileWebGL.WriteAllText(SaveManager.MainSavePath, stored);
        // This has to come before the load, since it is what makes the load throw.
        SceneObject.Destroy(ParameterHolders.GetComponent<CaptureParams>());

        Assert.ThrowsAny<Exception>(LoadSequence.Run);
        // The save is asked for after the failed load and must leave the stored text as it was,
        // because the managers may hold only part of the record.
        SaveManager.SaveMain(true);

        Assert.True(SaveManager.IsSavingBlocked);
        Assert.Equal(stored, FileWebGL.ReadAllText(SaveManager.MainSavePath));
        Assert.False(FileWebGL.Exists(SaveManager.BackupSavePath));
        Assert.StartsWith("Progress cannot be saved: ", StorageNotices.CannotSave);
    }

    /// <summary>
    /// Changes the first match only: "Level":4 occurs in both bugs, but only Bugs[0] is altered,
    /// which keeps the expected warning count at one. A missing fragment fails the test, as the
    /// case would otherwise run on an unaltered save.
    /// </summary>
    private static string Replace(string text, string find, string replace)
    {
        var at = text.IndexOf(find, StringComparison.Ordinal);
        Assert.True(at >= 0, $"the sample has no {find}");
        return string.Concat(text.AsSpan(0, at), replace, text.AsSpan(at + find.Length));
    }

    /// <summary>
    /// Returns the kept texts themselves, so a test can require the damaged input back character
    /// for character.
    /// </summary>
    private static List<string> KeptUnder(string key) =>
        Prefs.Store.Keys.Where(k => k.StartsWith(key + SaveManager.DAMAGED_KEY_SUFFIX, StringComparison.Ordinal))
            .Select(k => Prefs.Store.GetString(k))
            .ToList();
}
