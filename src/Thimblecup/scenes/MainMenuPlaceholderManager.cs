using Thimblecup.Audio;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Scenes;

/// <summary>
/// Stands in for the main menu's manager until the menu panels exist. Its start step always reloads the save,
/// then enters menu mode and picks the scene's music; continuing goes to the map, or to the intro when it has
/// not been seen yet.
/// </summary>
public sealed class MainMenuPlaceholderManager : Singleton<MainMenuPlaceholderManager>
{
    private Button? _continueButton;

    internal void Configure(Button continueButton) => _continueButton = continueButton;

    protected override void Start()
    {
        SoundsManager.Initialize();
        LoadSequence.Run();
        InputsManager.SetIsInMenu(true);
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_MAIN_MENU);
        InputsManager.SetDefaultSelectedObject(_continueButton?.SceneObject);
    }

    public void OnButtonContinueClicked() =>
        SceneTransitionManager.LoadScene(PlayerData.IsIntroDone ? SceneTransitionManager.SCENE_MAP : SceneTransitionManager.SCENE_INTRO);
}
