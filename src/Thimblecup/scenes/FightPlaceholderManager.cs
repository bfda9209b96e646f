using Thimblecup.Audio;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Scenes;

/// <summary>
/// Stands in for the fight's main manager until the fight managers exist. Its start step loads the save only
/// when the run began here, and stops time until the start tutorial is over (with none, time runs again at
/// once). For now the fight is decided by two buttons: a win applies the win to the player and returns to the
/// map with a new day.
/// </summary>
public sealed class FightPlaceholderManager : Singleton<FightPlaceholderManager>
{
    private SpeedButtonsController? _speedButtons;

    internal void Configure(SpeedButtonsController speedButtons) => _speedButtons = speedButtons;

    protected override void Start()
    {
        SoundsManager.Initialize();
        LoadSequence.RunIfNotLoaded();
        _speedButtons?.RefreshTogglesStatus();
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_FIGHT);
        TimeManager.StopTime();
        TimeManager.ResetTime();
    }

    public void OnButtonWinClicked()
    {
        if (SceneTransitionManager.IsLoading)
        {
            return;
        }

        PlayerData.AddWin();
        PlayerData.NewDay();
        SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_MAP, isNewDay: true);
    }

    public void OnButtonLoseClicked() => SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_MAP);
}
