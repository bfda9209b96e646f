using Thimblecup.Audio;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Scenes;

/// <summary>Stands in for the intro's main manager: the intro counts as seen as soon as it starts; its end leads to the map.</summary>
public sealed class IntroPlaceholderManager : Singleton<IntroPlaceholderManager>
{
    protected override void Start()
    {
        // A run begun here (a developer start) would otherwise save empty managers over the player's game.
        LoadSequence.RunIfNotLoaded();
        PlayerData.SetIntroDone();
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_INTRO);
    }

    public void OnIntroEnd() => SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_MAP);
}
