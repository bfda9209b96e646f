using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Seams;
using Thimblecup.Frame.Transition;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Menus.Demo;
using Thimblecup.World.Menus.Settings;
using Thimblecup.World.Tournament;
using Thimblecup.World.Tutorial;

namespace Thimblecup.World.Menus.MainMenu;

/// <summary>
/// The main menu's manager. Its start rereads the save from disk every time, applies the stored options, plays
/// the menu's music and opens the main panel (after the language card on a first start), then offers a demo bug
/// when a demo save is there. The panels take turns: only one has usable buttons at a time.
/// </summary>
public sealed class MainMenuManager : Singleton<MainMenuManager>
{
    private MainMenuParts? _parts;

    internal MainMenuParts Parts => _parts ?? throw new InvalidOperationException("MainMenuManager was not wired");

    internal void Wire(MainMenuParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Whether the panels have been shown (the language card, on a first start, comes before them).</summary>
    public static bool ArePanelsShown { get; private set; }

    public static void SetAllButtonsNotInteractable() => RequireLive(nameof(SetAllButtonsNotInteractable))?.DoSetAllNotInteractable();

    public static void OpenPanelMain() => RequireLive(nameof(OpenPanelMain))?.Open(p => p.PanelMain);

    public static void OpenPanelSettings() => RequireLive(nameof(OpenPanelSettings))?.Open(p => p.PanelSettings);

    public static void OpenPanelCredits() => RequireLive(nameof(OpenPanelCredits))?.Open(p => p.PanelCredit);

    public static void OpenPanelReset() => RequireLive(nameof(OpenPanelReset))?.Open(p => p.PanelReset);

    protected override void Start()
    {
        ArePanelsShown = false;
        SoundsManager.Initialize();
        BugsManager.Initialize();
        CollectionManager.Initialize();
        TournamentManager.Initialize();
        DialogueManager.Initialize();
        TutorialManager.Initialize();
        DemoBugManager.Initialize();

        LoadSequence.Run();
        InputsManager.SetIsInMenu(true);
        var parts = Parts;
        parts.PanelSettings.RefreshSettings();
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_MAIN_MENU);
        DoSetAllNotInteractable();
        TranslationSeams.BeforeMainMenuPanels(ShowPanels);
        TutorialManager.TrySceneStartTutorial(SceneTransitionManager.SCENE_MAIN_MENU);
    }

    private void ShowPanels()
    {
        if (ArePanelsShown || IsDestroyed)
        {
            return;
        }

        ArePanelsShown = true;
        Parts.PanelMain.Open();
        DemoBugManager.CheckDemoSave();
    }

    private void Open(Func<MainMenuParts, MenuPanel> which)
    {
        var parts = Parts;
        var panel = which(parts);
        foreach (var other in new MenuPanel[] { parts.PanelMain, parts.PanelSettings, parts.PanelCredit, parts.PanelReset })
        {
            if (other != panel && other.IsOpen)
            {
                other.Close();
            }
        }

        panel.Open();
    }

    private void DoSetAllNotInteractable()
    {
        var parts = Parts;
        foreach (var panel in new MenuPanel[] { parts.PanelMain, parts.PanelSettings, parts.PanelCredit, parts.PanelReset })
        {
            panel.SetButtonsInteractable(false);
        }
    }

    [Engine.Core.StaticStateReset]
    internal static void Reset() => ArePanelsShown = false;
}
