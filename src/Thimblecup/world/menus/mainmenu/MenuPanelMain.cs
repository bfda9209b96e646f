using Thimblecup.Ads;
using Thimblecup.Frame.Seams;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;

namespace Thimblecup.World.Menus.MainMenu;

/// <summary>The main panel: Continue, Settings, Achievements, Credits and Quit. It only switches its buttons on and off.</summary>
public sealed class MenuPanelMain : MenuPanel
{
    public override void Open()
    {
        IsOpen = true;
        SetButtonsInteractable(true);
        SelectDefault();
    }

    public override void Close()
    {
        IsOpen = false;
        SetButtonsInteractable(false);
    }

    /// <summary>Into the game: the map once the intro has been seen, else the intro; never a new day.</summary>
    public void OnContinueButtonClicked()
    {
        if (SceneTransitionManager.IsLoading)
        {
            return;
        }

        MainMenuManager.SetAllButtonsNotInteractable();
        SceneTransitionManager.LoadScene(PlayerData.IsIntroDone ? SceneTransitionManager.SCENE_MAP : SceneTransitionManager.SCENE_INTRO);
        ADManager.Instance.ShowBox();
        ADManager.Instance.ShowBlackAd();
    }

    public void OnSettingsPanelButtonClicked()
    {
        MainMenuManager.OpenPanelSettings();
        ADManager.Instance.ShowWhiteAd();
    }

    public void OnCreditsPanelButtonClicked() => MainMenuManager.OpenPanelCredits();

    public void OnAchievementsButtonClicked()
    {
        Close();
        if (!AchievementSeams.OpenShelf(nameof(MainMenuManager), MainMenuManager.OpenPanelMain))
        {
            MainMenuManager.OpenPanelMain();
        }
    }

    /// <summary>Quit: the device options reach the disk, then the game ends.</summary>
    public void OnQuitButtonClicked() => QuitSave.Quit();
}
