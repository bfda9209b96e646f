using Thimblecup.Engine.Core;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Persistence.UI;

namespace Thimblecup.Scenes;

/// <summary>"Menu - Main": where a normal run begins.</summary>
public static class MainMenuSceneBuilder
{
    public const string NAME = SceneTransitionManager.SCENE_MAIN_MENU;

    public static void Build(Scene scene)
    {
        var managers = SceneKit.Begin(SceneLooks.MainMenu, isGameScene: false);
        var main = managers.AddComponent<MainMenuPlaceholderManager>();
        var view = PlaceholderScreen.Build(SceneKit.Canvas(), SceneLooks.MainMenu, NAME,
            "Catch bugs, raise them, and win the Thimblecup!",
            ("Continue", main.OnButtonContinueClicked));
        // Buttons come back in the order passed, so index 0 is Continue, which the manager selects
        // by default.
        main.Configure(view.Buttons[0]);
        StorageNoticeBuilder.Build(managers, showsRecoveries: true);
    }
}
