/*
 * Builds ready-made scenes that bring up one menu screen directly. Register gives SceneManager a
 * builder per scene name; the helpers build the real screen, and where something must be opened
 * afterwards they attach a MenusDevSetup holding the opening action and a frame count. That
 * component counts its own updates down, runs the load sequence if no save is loaded, then invokes
 * the action once.
 */
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Persistence;
using Thimblecup.Scenes;
using Thimblecup.World.Menus.Demo;
using Thimblecup.World.Menus.MainMenu;
using Thimblecup.World.Menus.Pause;

namespace Thimblecup.World.Menus;

/// <summary>
/// Developer scenes of the menus: the settings, the credits, the reset question and the demo bug's offer on the
/// main menu, the pause menu over the map, and the demo notice (which the full game never places).
/// </summary>
public static class MenusDevScenes
{
    public const string SCENE_SETTINGS = "Dev - Settings";
    public const string SCENE_CREDITS = "Dev - Credits";
    public const string SCENE_RESET = "Dev - Reset";
    public const string SCENE_DEMO_BUG = "Dev - Demo Bug";
    public const string SCENE_PAUSE = "Dev - Pause";
    public const string SCENE_PAUSE_SETTINGS = "Dev - Pause Settings";
    public const string SCENE_DEMO_NOTICE = "Dev - Demo Notice";
    public const string SCENE_OUTRO_CREDITS = "Dev - Outro Credits";

    public static void Register()
    {
        SceneManager.Register(SCENE_SETTINGS, _ => MainMenu(MainMenuManager.OpenPanelSettings));
        SceneManager.Register(SCENE_CREDITS, _ => MainMenu(MainMenuManager.OpenPanelCredits));
        SceneManager.Register(SCENE_RESET, _ => MainMenu(MainMenuManager.OpenPanelReset));
        SceneManager.Register(SCENE_DEMO_BUG, _ => MainMenu(null, writeDemo: true));
        SceneManager.Register(SCENE_PAUSE, _ => Map(() => PauseMenuManager.Open()));
        // The pause menu opens first, then the settings; when LiveSettings is null, only the pause
        // menu comes up.
        SceneManager.Register(SCENE_PAUSE_SETTINGS, _ => Map(() =>
        {
            PauseMenuManager.Open();
            PauseMenuManager.LiveSettings?.Open();
        }));
        SceneManager.Register(SCENE_DEMO_NOTICE, _ => DemoNotice());
        SceneManager.Register(SCENE_OUTRO_CREDITS, _ =>
        {
            var managers = SceneKit.Begin(SceneLooks.Outro, isGameScene: false);
            var outro = Outro.OutroScreenBuilder.Build(SceneKit.Canvas(), managers, Backdrops.Get(SceneLooks.Outro.Backdrop));
            outro.SkipToCredits();
            // SkipToCredits has already run during the build, while OnDialogue2End waits for the
            // fifth update of MenusDevSetup.
            managers.AddComponent<MenusDevSetup>().Configure(outro.OnDialogue2End, 5);
        });
    }

    private static void MainMenu(Action? open, bool writeDemo = false)
    {
        // The demo save is written before the menu is built, because DemoBugManager.CheckDemoSave
        // reads this path and offers nothing when it finds no bug there. That check opens the
        // panel itself, so the demo bug scene passes no open action.
        if (writeDemo)
        {
            DemoFixture.Write(DemoSaveReader.DemoSavePath);
        }

        var managers = SceneKit.Begin(SceneLooks.MainMenu, isGameScene: false);
        MainMenuBuilder.Build(SceneKit.Canvas(), managers, Backdrops.Get(SceneLooks.MainMenu.Backdrop));
        if (open != null)
        {
            managers.AddComponent<MenusDevSetup>().Configure(open, 12);
        }
    }

    private static void Map(Action open)
    {
        var managers = MapSceneBuilder.BuildTable();
        managers.AddComponent<MenusDevSetup>().Configure(open, 40);
    }

    private static void DemoNotice()
    {
        var managers = SceneKit.Begin(SceneLooks.Map, isGameScene: true);
        var canvas = SceneKit.Canvas();
        var backdrop = SceneObject.CreateUI("Backdrop", canvas.SceneObject.RectTransform).AddComponent<Engine.UI.Image>();
        backdrop.Sprite = Backdrops.Get(SceneLooks.Map.Backdrop);
        // The backdrop is stretched over its whole parent, so it must not take pointer hits.
        backdrop.RaycastTarget = false;
        backdrop.RectTransform.Stretch();
        DemoPanel.Build(canvas.SceneObject.RectTransform, forScene: Frame.Transition.SceneTransitionManager.SCENE_MAP);
        _ = managers;
    }
}

/// <summary>Opens a developer scene's panel a few frames after its start, once the menu's own start has run.</summary>
internal sealed class MenusDevSetup : Component
{
    /// <summary>
    /// An empty action rather than null, so Update can invoke it even if Configure was not called.
    /// </summary>
    private Action _open = static () => { };
    private int _frames;
    private bool _done;

    public void Configure(Action open, int frames) => (_open, _frames) = (open, frames);

    protected override void Update()
    {
        // The count drops before it is compared: 5 gives 4, 3, 2, 1, then 0, so the action runs on
        // the fifth update. A count of 1 or less runs it on the first.
        if (_done || --_frames > 0)
        {
            return;
        }

        // Set before the calls below, so an exception in them does not make the next update try
        // again.
        _done = true;
        var open = _open;
        if (!SaveManager.IsSaveLoaded)
        {
            Frame.LoadSequence.Run();
        }

        open();
    }
}
