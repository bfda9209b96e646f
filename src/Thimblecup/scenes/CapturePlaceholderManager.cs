using Thimblecup.Audio;
using Thimblecup.Frame;
using Thimblecup.World.Gacha;

namespace Thimblecup.Scenes;

/// <summary>
/// Stands in for the capture scene's main manager until its screens are assembled here: the start step loads
/// the save only when the run began in this scene; the session ends with the way back to the map.
/// </summary>
public sealed class CapturePlaceholderManager : Singleton<CapturePlaceholderManager>
{
    protected override void Start()
    {
        SoundsManager.Initialize();
        LoadSequence.RunIfNotLoaded();
        GachaManager.Initialize();
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_CAPTURE);
    }

    public void OnButtonBackClicked() => SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_MAP);
}
