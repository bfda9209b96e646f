/*
 * Covers the two places where options live: SettingsData, which is part of the main save, and
 * PlayerPrefsController, which holds the device options. One test reads the device defaults from
 * an empty store; the other sets both kinds, saves, restarts and loads before comparing.
 */
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Persistence;

public sealed class SettingsTests : GameTestBase
{
    [Fact]
    public void AnEmptyStore_GivesTheDeviceDefaults()
    {
        Assert.Equal((2, 2), (PlayerPrefsController.SoundsVolume, PlayerPrefsController.MusicVolume));
        Assert.True(PlayerPrefsController.IsFullScreen);
        // Index 0 is also a valid choice, so the separate flag is what tells an unset option from
        // the first one.
        Assert.Equal((false, 0), (PlayerPrefsController.HasSetResolution, PlayerPrefsController.ResolutionIndex));
        Assert.Equal((false, 0), (PlayerPrefsController.HasSetLanguage, PlayerPrefsController.LanguageIndex));
    }

    [Fact]
    public void BothKindsOfOptions_SurviveASaveAndARestart()
    {
        // The load must precede the setters, because loading puts the stored settings into
        // SettingsData and would undo them.
        LoadSequence.Run();
        SettingsData.SetCaptureSpeedIndex(2);
        SettingsData.SetIsNoCaptureGimmicks(true);
        SettingsData.SetIsCapturePatterns(true);
        SettingsData.SetIsBigHand(true);
        SettingsData.SetIsMetricSystem(false);
        PlayerPrefsController.SetMusicVolume(4);
        PlayerPrefsController.SetResolutionIndex(3);
        PlayerPrefsController.SetHasSetResolution(true);

        // Closing the settings panel saves; that is also what makes the device options durable.
        SaveManager.SaveMain(false);
        Restart();
        LoadSequence.Run();

        Assert.Equal(
            (2, true, true, true, false),
            (SettingsData.CaptureSpeedIndex, SettingsData.IsNoCaptureGimmicks, SettingsData.IsCapturePatterns, SettingsData.IsBigHand, SettingsData.IsMetricSystem));
        Assert.Equal((4, 3, true), (PlayerPrefsController.MusicVolume, PlayerPrefsController.ResolutionIndex, PlayerPrefsController.HasSetResolution));
    }
}
