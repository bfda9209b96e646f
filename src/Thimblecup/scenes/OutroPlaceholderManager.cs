using Thimblecup.Audio;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Scenes;

/// <summary>Stands in for the outro's main manager: the outro counts as seen when it starts, with the fight-end music; back leads to the map.</summary>
public sealed class OutroPlaceholderManager : Singleton<OutroPlaceholderManager>
{
    protected override void Start()
    {
        SoundsManager.Initialize();

        // A run begun here (a developer start) would otherwise save empty managers over the player's game.
        LoadSequence.RunIfNotLoaded();
        PlayerData.SetOutroDone();
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_OUTRO);
        MusicManager.StartFightEndMusic(true);
    }

    public void OnButtonBackClicked() => SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_MAP);
}
