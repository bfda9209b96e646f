/*
 * Checks the life of the main save: its written form, the first start, a round trip, missing keys,
 * damage and reset. Most tests put text under MainSavePath, run LoadSequence, and then compare
 * PlayerData, the stored entries and the log. The authored default, read separately from the
 * content folder, is the expected result wherever no stored record can be used. Damaged texts are
 * looked up in the preference store, under keys that begin with the save path and the damaged
 * suffix.
 */
using System.Text.Json;
using Thimblecup.Engine.Content;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Storage;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Persistence;

public sealed class SaveManagerTests : GameTestBase
{
    // Every value in its range, so loading it needs no repair.
    private const string SOUND_BACKUP = """{"PlayerSaveData":{"Money":321,"BootsLevel":1,"BookLevel":1,"GlassLevel":1,"NetLevel":1,"Rank":99,"Day":4}}""";

    /// <summary>
    /// Read once for the class and used only for comparison, so the tests follow the content file
    /// instead of repeating its numbers.
    /// </summary>
    private static readonly MainSaveData _authoredDefault =
        DefaultSave.Load(new ContentResources(ContentResources.FindContentRoot())).SaveData;

    /// <summary>
    /// The expected JSON keys of each record in writing order. The comparison is by sequence, so a
    /// field that is added, renamed or moved in a record needs the same change here.
    /// </summary>
    public static TheoryData<Type, string[]> RecordKeys => new()
    {
        { typeof(MainSaveData), ["Version", "SettingsSaveData", "PlayerSaveData", "BugsManagerSaveData", "CollectionManagerSaveData", "TournamentManagerSaveData", "TutorialManagerSaveData"] },
        { typeof(SettingsSaveData), ["CaptureSpeedIndex", "IsNoCaptureGimmicks", "IsCapturePatterns", "IsBigHand", "IsMetricSystem"] },
        {
            typeof(PlayerSaveData),
            ["Money", "Candies", "Honey", "BootsLevel", "BookLevel", "GlassLevel", "NetLevel", "BadgeLevel", "Wins", "Rank", "Day", "CaptureSession",
                "IsIntroDone", "IsOutroDone", "HasDoneFirstCatch", "HasBugFromDemo"]
        },
        { typeof(BugsManagerSaveData), ["BugsDiscovered", "DontTouchThis"] },
        { typeof(CollectionManagerSaveData), ["Bugs", "IsFightTeam1"] },
        {
            typeof(BugSaveData),
            ["BugSpeciesID", "IsInFightTeam1", "IsInFightTeam2", "Level", "IVs", "DisplayName", "IsShiny", "CaughtLocation", "CaughtDay", "CaughtSession",
                "IsFavorite", "IsNew", "Personality"]
        },
        { typeof(FightStatsSaveData), ["Strength", "Defense", "Energy"] },
        { typeof(TournamentManagerSaveData), ["CurrentOpponentIndex", "PostGameOpponentIndex", "IsPostGame"] },
        {
            typeof(TutorialManagerSaveData),
            ["IsTutoMapDone", "IsTutoCollectionEmptyDone", "IsTutoCollectionFirstDone", "IsTutoCollectionTerrariumDone", "IsTutoFightSetupTerrariumDone",
                "IsTutoFightSetupDone", "IsTutoShopDone", "IsTutoFirstRareDone", "IsTutoCatchMissDone", "IsTutoCatchSuccessDone", "IsTutoFightDone",
                "IsTutoBadgeDone", "IsNewBugs6Done", "IsNewBugs15Done", "IsNewBugs25Done", "IsPostGameDone"]
        },
        { typeof(DemoSaveData), ["CollectionManagerSaveData"] },
    };

    [Theory]
    [MemberData(nameof(RecordKeys))]
    public void Records_AreWrittenCompactly_WithTheirKeysInOrder(Type record, string[] keys)
    {
        // CreateInstance needs a parameterless constructor, and the record type is passed along
        // because the instance is known only as object.
        var json = JsonRecord.Serialize(Activator.CreateInstance(record), record);

        using var document = JsonDocument.Parse(json);
        Assert.Equal(keys, document.RootElement.EnumerateObject().Select(p => p.Name));
        // This looks at the whole text, string values included, so a default value containing a
        // space would fail here as well.
        Assert.DoesNotContain(json, c => char.IsWhiteSpace(c));
    }

    [Fact]
    public void FirstStart_WritesTheDefaultRecordUnderTheMainKeyOnly_AndLoadsIt()
    {
        LoadSequence.Run();

        Assert.True(SaveManager.IsSaveLoaded);
        // The text is compared and not just the values, so the first start must write exactly what
        // serializing the default gives.
        Assert.Equal(JsonRecord.Serialize(_authoredDefault), FileWebGL.ReadAllText(SaveManager.MainSavePath));
        Assert.False(FileWebGL.Exists(SaveManager.BackupSavePath));
        Assert.Equal(_authoredDefault.PlayerSaveData.Money, PlayerData.Money);
        Assert.Equal(_authoredDefault.PlayerSaveData.Day, PlayerData.Day);
    }

    /// <summary>
    /// The stored text comes from the serializer itself, so any difference after the load and save
    /// comes from a value lost or altered on the way. The second save shows that saving does not
    /// change the state it writes.
    /// </summary>
    [Fact]
    public void LoadingAndSaving_GivesBackTheStoredText_AndTwoSavesAreIdentical()
    {
        var stored = JsonRecord.Serialize(SampleSave.Rich());
        FileWebGL.WriteAllText(SaveManager.MainSavePath, stored);

        LoadSequence.Run();
        SaveManager.SaveMain(false);
        var first = FileWebGL.ReadAllText(SaveManager.MainSavePath);
        SaveManager.SaveMain(false);

        Assert.Equal(stored, first);
        Assert.Equal(first, FileWebGL.ReadAllText(SaveManager.MainSavePath));
    }

    /// <summary>
    /// The second case has unknown keys and a different key order, and still gives money 40 and day
    /// 3. A section that is null counts like one that is absent: its values fall back to defaults
    /// while the settings beside it load.
    /// </summary>
    [Theory]
    [InlineData("""{"Version":"Release1","SettingsSaveData":{"CaptureSpeedIndex":2,"IsBigHand":true},"PlayerSaveData":{"Money":40,"Day":3}}""", 40, 3, 2)]
    [InlineData("""{"PlayerSaveData":{"Day":3,"FutureField":[1],"Money":40},"Unknown":{"a":1}}""", 40, 3, 0)]
    // A missing day reads as 0, which is before the first day: it is brought to day 1.
    [InlineData("""{"PlayerSaveData":null,"SettingsSaveData":{"CaptureSpeedIndex":1}}""", 0, 1, 1)]
    [InlineData("{}", 0, 1, 0)]
    public void AStoredTextWithMissingKeys_LoadsThemAtTheirDefaults(string stored, int money, int day, int captureSpeedIndex)
    {
        FileWebGL.WriteAllText(SaveManager.MainSavePath, stored);

        LoadSequence.Run();

        Assert.Equal((money, day, captureSpeedIndex), (PlayerData.Money, PlayerData.Day, SettingsData.CaptureSpeedIndex));
        Assert.False(SettingsData.IsMetricSystem);
        // Only the "cannot be read" messages are ruled out, not warnings in general, since a day
        // or level of 0 brought into range logs a warning of its own.
        Assert.Equal(0, CountLogged(LogLevel.Warning, "cannot be read") + CountLogged(LogLevel.Error, "cannot be read"));

        SaveManager.SaveMain(false);
        // None of the stored texts has this key, so finding it shows that a save writes the full
        // record and not just the keys it loaded.
        Assert.Contains("\"IsMetricSystem\":false", FileWebGL.ReadAllText(SaveManager.MainSavePath));
    }

    /// <summary>
    /// The main text is cut short, has a wrong value type, or is the JSON literal null, which
    /// parses but holds no record. A null moneyFromBackup means that the authored default is
    /// expected, because the backup is unreadable or absent.
    /// </summary>
    [Theory]
    [InlineData("""{"PlayerSaveData":{"Money":12""", SOUND_BACKUP, 321)]
    [InlineData("""{"PlayerSaveData":{"Money":"lots"}}""", SOUND_BACKUP, 321)]
    [InlineData("""{"PlayerSaveData":{"Money":12""", "not json at all", null)]
    [InlineData("null", null, null)]
    public void ADamagedMainEntry_LoadsTheBackupOrTheDefault_AndKeepsTheDamagedText(string damaged, string? backup, int? moneyFromBackup)
    {
        FileWebGL.WriteAllText(SaveManager.MainSavePath, damaged);
        if (backup != null)
        {
            FileWebGL.WriteAllText(SaveManager.BackupSavePath, backup);
        }

        LoadSequence.Run();

        Assert.Equal(moneyFromBackup ?? _authoredDefault.PlayerSaveData.Money, PlayerData.Money);
        // A rescue by the backup is logged as a warning; falling back to the default loses the
        // progress and is logged as an error.
        var expectedLevel = moneyFromBackup != null ? LogLevel.Warning : LogLevel.Error;
        Assert.Equal(1, CountLogged(expectedLevel, SaveManager.MainSavePath));
        Assert.Equal([damaged], KeptUnder(SaveManager.MainSavePath));
        // This holds only in the third case, where the backup is unreadable too and must be kept
        // under its own key.
        if (backup != null && moneyFromBackup == null)
        {
            Assert.Equal([backup], KeptUnder(SaveManager.BackupSavePath));
        }

        // The main entry now reads, so the next load neither warns nor keeps another copy.
        Logged.Clear();
        LoadSequence.Run();
        Assert.DoesNotContain(Logged, l => l.Level >= LogLevel.Warning);
        Assert.Single(KeptUnder(SaveManager.MainSavePath));
    }

    [Fact]
    public void AfterAResetAndARestart_TheGameStartsFromTheDefaultRecordWithDefaultOptions()
    {
        LoadSequence.Run();
        // Money, volume and full screen are first moved away from their defaults, so the checks
        // after the reset cannot pass by accident.
        PlayerData.ChangeMoney(99, skipSound: true);
        PlayerPrefsController.SetSoundsVolume(0);
        PlayerPrefsController.SetFullScreen(false);
        SaveManager.SaveMain(true);

        SaveManager.ResetMainSave();
        Restart();

        // Save entries and device options share this store, so an empty key list covers both. It
        // has to be checked before the load, which writes the default record again.
        Assert.Empty(Prefs.Store.Keys);
        LoadSequence.Run();
        Assert.Equal(JsonRecord.Serialize(_authoredDefault), JsonRecord.Serialize(SaveManager.MainSaveData));
        Assert.Equal(_authoredDefault.PlayerSaveData.Money, PlayerData.Money);
        Assert.Equal((2, true), (PlayerPrefsController.SoundsVolume, PlayerPrefsController.IsFullScreen));
        Assert.False(FileWebGL.Exists(SaveManager.BackupSavePath));
    }

    /// <summary>
    /// Matches by prefix, so copies whose keys continue differently after the suffix are found as
    /// well. A caller that expects one element therefore also proves that no second copy was kept.
    /// </summary>
    private static List<string> KeptUnder(string key) =>
        Prefs.Store.Keys.Where(k => k.StartsWith(key + SaveManager.DAMAGED_KEY_SUFFIX, StringComparison.Ordinal))
            .Select(k => Prefs.Store.GetString(k))
            .ToList();
}
