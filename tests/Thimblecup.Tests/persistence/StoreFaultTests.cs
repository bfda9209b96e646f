/*
 * Works one level below the save text, on the preference file that holds it. The tests damage that
 * file or block its path on disk, then load or save through SaveManager and check the data, the
 * copy kept beside the file and the notices.
 */
using System.Text.Json;
using Thimblecup.Engine.Storage;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Persistence;

/// <summary>What the player keeps and is told when the file that holds the save is damaged or cannot be written.</summary>
public sealed class StoreFaultTests : GameTestBase
{
    /// <summary>
    /// The notices are static, and the base constructor has already run here, so this clears
    /// whatever was reported before the test body.
    /// </summary>
    public StoreFaultTests() => StorageNotices.Reset();

    private string PrefsPath => Path.Combine(DataDir, PreferenceStore.FILE_NAME);

    [Fact]
    public void AVolumeOfTheWrongType_IsLeftOut_AndTheSaveBesideItLoads()
    {
        var save = JsonRecord.Serialize(SampleSave.Rich());
        // The save is itself JSON but is stored as a string value, so it is serialized a second
        // time to escape its quotes.
        var text = $"{{\"{SaveManager.MainSavePath}\": {JsonSerializer.Serialize(save)}, \"soundsVolume\": 2.5, \"musicVolume\": 4}}";
        File.WriteAllText(PrefsPath, text);

        SaveManager.LoadMainSave();

        Assert.Equal(1234, SaveManager.MainSaveData.PlayerSaveData.Money);
        // 2.5 is not a whole number, so the sounds volume falls back to its default of 2, while
        // the music volume of 4 is still read.
        Assert.Equal((2, 4), (PlayerPrefsController.SoundsVolume, PlayerPrefsController.MusicVolume));
        Assert.Equal(text, File.ReadAllText(PrefsPath + PreferenceStore.DAMAGED_SUFFIX));
        Assert.Contains("soundsVolume", StorageNotices.TakeRecovery());
        Assert.Null(StorageNotices.TakeRecovery());
    }

    [Fact]
    public void AnUnreadableFile_WithAReadablePreviousGeneration_LoadsThatOne_AndThePlayerIsTold()
    {
        LoadSequence.Run();
        PlayerData.ChangeMoney(100, skipSound: true);
        SaveManager.SaveMain(false);
        // Taken between the two saves: the second one, with 5 more money, makes this state the
        // previous generation that the load must return to.
        var money = PlayerData.Money;
        PlayerData.ChangeMoney(5, skipSound: true);
        SaveManager.SaveMain(false);
        File.WriteAllText(PrefsPath, "{\"half a fi");

        Restart();
        StorageNotices.Reset();
        LoadSequence.Run();

        Assert.Equal(money, PlayerData.Money);
        Assert.Contains("the copy from the save before was loaded", StorageNotices.TakeRecovery());
        Assert.Equal("{\"half a fi", File.ReadAllText(PrefsPath + PreferenceStore.DAMAGED_SUFFIX));
    }

    [Fact]
    public void AFileThatCannotBeWritten_GivesTheLastingNotice_UntilASaveSucceeds()
    {
        // A folder at the file's path makes writing fail without needing a full disk or changed
        // permissions.
        Directory.CreateDirectory(PrefsPath);

        LoadSequence.Run();
        Assert.Equal($"Progress cannot be saved: {DataDir}: prefs.json is a folder", StorageNotices.CannotSave);
        SaveManager.SaveMain(false);
        Assert.NotNull(StorageNotices.CannotSave);

        // With the folder gone the same call can write, and that success alone must withdraw the
        // notice.
        Directory.Delete(PrefsPath);
        SaveManager.SaveMain(false);
        Assert.Null(StorageNotices.CannotSave);
        Assert.True(File.Exists(PrefsPath));
    }
}
