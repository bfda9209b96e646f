/*
 * Assembles the main menu scene: SceneKit.Begin has to run first, because it builds the shared
 * base and returns the managers object that both the menu screen and the storage notice are then
 * given.
 */
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence.UI;
using Thimblecup.World.Menus.MainMenu;

namespace Thimblecup.Scenes;

/// <summary>"Menu - Main": where a normal run begins.</summary>
public static class MainMenuSceneBuilder
{
    public const string NAME = SceneTransitionManager.SCENE_MAIN_MENU;

    public static void Build(Scene scene)
    {
        var managers = SceneKit.Begin(SceneLooks.MainMenu, isGameScene: false);
        MainMenuBuilder.Build(SceneKit.Canvas(), managers, Backdrops.Get(SceneLooks.MainMenu.Backdrop));
        StorageNoticeBuilder.Build(managers, showsRecoveries: true);
    }
}
