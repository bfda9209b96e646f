using Thimblecup.Ads;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Seams;
using Thimblecup.Frame.Transition;
using Thimblecup.World.Menus.Settings;

namespace Thimblecup.World.Menus.Pause;

/// <summary>
/// The pause menu of the game scenes: Escape, the pad's Start (Select in a fight, where Start sets the speed) or a
/// pause button opens it and stops the game's clock; Continue, Escape or B closes it and gives back the clock as it
/// found it (a clock a tutorial had stopped stays stopped). Escape closes the innermost thing first: a panel over
/// the screen, then the settings (which saves), then the pause menu. Nothing opens while a scene change runs.
/// </summary>
[ExecutionOrder(100)]
public sealed class PauseMenuManager : Singleton<PauseMenuManager>
{
    private PauseMenuParts? _parts;
    private float _timeScaleFound = 1f;
    private bool _wasInMenu;
    private SceneObject? _selectedBefore;
    private int _openedFrame = -1;

    internal PauseMenuParts Parts => _parts ?? throw new InvalidOperationException("PauseMenuManager was not wired");

    /// <summary>A pause menu is in the scene and showing.</summary>
    public static bool IsOpened => LiveInstance?._parts?.PauseMenu is { ActiveSelf: true };

    /// <summary>The pause menu's settings, for developer scenes and tests.</summary>
    internal static MenuPanelSettings? LiveSettings => LiveInstance?._parts?.PanelSettings;

    /// <summary>Whether this scene has a pause menu to open.</summary>
    public static bool HasPauseMenu => HasInstance;

    /// <summary>The pad's pause button here: Select in a fight, whose Start sets the speed; Start elsewhere.</summary>
    public static GamepadButton PadButton =>
        SceneManager.ActiveSceneName == SceneTransitionManager.SCENE_FIGHT ? GamepadButton.Select : GamepadButton.Start;

    internal void Wire(PauseMenuParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Opens the pause menu; false when there is none here or a scene change runs.</summary>
    public static bool Open() => LiveInstance?.DoOpen() ?? false;

    public static void Close() => LiveInstance?.DoClose();

    public void OnButtonContinueClicked() => DoClose();

    public void OnButtonSettingsClicked()
    {
        if (!IsOpened)
        {
            return;
        }

        Parts.PanelSettings.Open();
        ADManager.Instance.ShowWhiteAd();
    }

    public void OnButtonMainMenuClicked()
    {
        if (!IsOpened || SceneTransitionManager.IsLoading)
        {
            return;
        }

        foreach (var button in Parts.Buttons)
        {
            button.Interactable = false;
        }

        SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_MAIN_MENU);
        ADManager.Instance.ShowBlackAd();
    }

    /// <summary>After the settings close, the focus goes back to the pause menu's buttons.</summary>
    internal void OnSettingsClosed()
    {
        if (IsOpened)
        {
            Select(Parts.Buttons[1].SceneObject);
        }
    }

    protected override void Start() => Parts.PauseMenu.SetActive(false);

    /// <summary>After the screens' own Update, so a press another panel already took is not taken again.</summary>
    protected override void LateUpdate()
    {
        if (SceneTransitionManager.IsLoading || InputActions.IsKeyboardCaptured)
        {
            return;
        }

        var pad = InputSchemes.ActivePad;
        var padButton = PadButton;
        var padPressed = pad >= 0 && Input.GetGamepadButtonDown(pad, padButton);
        if (IsOpened)
        {
            // Start closes what it opened, unless the settings are open over it (Escape or B close those).
            if (padPressed && !Parts.PanelSettings.IsOpen && Time.FrameCount != _openedFrame)
            {
                DoClose();
            }

            return;
        }

        var escape = Input.GetKeyDown(Key.Escape) && !ModalPanel.WasBackTakenThisFrame && ModalPanel.Innermost == null;
        if (escape || (padPressed && ModalPanel.Innermost == null))
        {
            DoOpen();
        }
    }

    private bool DoOpen()
    {
        if (SceneTransitionManager.IsLoading)
        {
            return false;
        }

        var parts = Parts;
        if (parts.PauseMenu.ActiveSelf)
        {
            return true;
        }

        _openedFrame = Time.FrameCount;
        _timeScaleFound = Time.TimeScale;
        _wasInMenu = InputsManager.IsInMenu;
        _selectedBefore = EventSystem.Current?.CurrentSelected;
        parts.PauseMenu.SetActive(true);
        foreach (var button in parts.Buttons)
        {
            button.Interactable = true;
        }

        TimeManager.StopTime();
        InputsManager.SetIsInMenu(true);
        parts.Modal.MarkOpen();
        Select(parts.Buttons[0].SceneObject);
        return true;
    }

    private void DoClose()
    {
        var parts = Parts;
        if (!parts.PauseMenu.ActiveSelf)
        {
            return;
        }

        if (parts.PanelSettings.IsOpen)
        {
            parts.PanelSettings.Close();
        }

        parts.Modal.MarkClosed();
        parts.PauseMenu.SetActive(false);

        // The clock as it was found: a tutorial or a dialogue that had stopped it keeps it stopped.
        Time.TimeScale = _timeScaleFound;
        InputsManager.SetIsInMenu(_wasInMenu);
        if (EventSystem.Current is { } events)
        {
            events.SetSelected(_selectedBefore is { IsDestroyed: false, ActiveInHierarchy: true } ? _selectedBefore : null);
        }

        _selectedBefore = null;
    }

    private static void Select(SceneObject target)
    {
        InputsManager.SetDefaultSelectedObject(target);
        if (EventSystem.Current is { } events && !events.SelectedByPointer)
        {
            events.SetSelected(target);
        }
    }
}
