using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;

namespace Thimblecup.Frame.Inputs;

/// <summary>
/// Turns the engine's input into the few signals the game uses: which kind of controller is in use, whether
/// a menu is open, click-anywhere notifications, and who drives the user interface. Outside menus the
/// pointer (the mouse, a finger, or the software mouse a gamepad moves) drives it; in a menu with a
/// gamepad the pointer is detached and the pad navigates from control to control instead, and in any
/// menu the keyboard navigates too.
/// Runs before the event system each frame, as input callbacks come before the interface reacts.
/// </summary>
[ExecutionOrder(-10100)]
public sealed class InputsManager : Singleton<InputsManager>
{
    public const string SCHEME_GAMEPAD = "Gamepad";
    public const string SCHEME_MOUSE = "Keyboard&Mouse";
    public const string SCHEME_TOUCH = "Touch";
    public const string VIRTUAL_MOUSE_NAME = "VirtualMouse";

    /// <summary>Draw order of the sheet that keeps a parked mouse off the interface while a gamepad navigates a menu.</summary>
    private const int POINTER_BLOCKER_SORT_ORDER = 1500;

    private static MouseDevice? _virtualMouse;
    private static bool _isVirtualMouseAdded;

    private MouseDevice? _trueMouse;
    private EControlScheme _currentScheme;
    private bool _isInMenu;
    private bool _isPointerAttached = true;
    private bool _wasClickDown;
    private bool _wasRightClickDown;
    private bool _keysNavigated;
    private SceneObject? _pointerBlocker;
    private readonly Action<ControlScheme> _onControlsChanged;

    /// <summary>The control to select when a gamepad takes over a menu.</summary>
    private SceneObject? _defaultSelectedObject;

    public InputsManager() => _onControlsChanged = scheme => OnControlsChanged(scheme.Name);

    public static event Action? ControllerChangedEvent;

    public static event Action? IsInMenuChangedEvent;

    public static event Action? MouseClickDownEvent;

    public static event Action? MouseClickUpEvent;

    public static event Action? MouseRightClickDownEvent;

    public static event Action? MouseRightClickUpEvent;

    public static EControlScheme CurrentScheme => LiveInstance?._currentScheme ?? EControlScheme.Mouse;

    public static bool IsInMenu => LiveInstance?._isInMenu ?? false;

    public static bool IsInMenuWithGamepad => IsInMenu && CurrentScheme == EControlScheme.Gamepad;

    /// <summary>
    /// Whether a control selected by navigation shows its focus look now: always with a gamepad; with the
    /// keyboard and mouse from a navigation key until the mouse moves or clicks, so the ring follows the
    /// hand the player is using. Without an input manager (tools, bare scenes) focus always shows.
    /// </summary>
    public static bool IsNavigationFocusShown => LiveInstance is not { } manager || manager._currentScheme == EControlScheme.Gamepad || manager._keysNavigated;

    /// <summary>Whether the pointer drives the interface now (false in a menu with a gamepad).</summary>
    public static bool IsPointerAttached => LiveInstance?._isPointerAttached ?? true;

    /// <summary>The mouse the pointer comes from: the software one with a gamepad, the hardware one otherwise.</summary>
    public static MouseDevice? CurrentMouse => LiveInstance?._currentScheme switch
    {
        EControlScheme.Gamepad => _virtualMouse,
        EControlScheme.Mouse => LiveInstance._trueMouse,
        _ => null,
    };

    /// <summary>The software mouse a gamepad moves; made by the first input manager and kept for the run.</summary>
    public static MouseDevice? VirtualMouse => _virtualMouse;

    public static MouseDevice? TrueMouse => LiveInstance?._trueMouse;

    /// <summary>Whether the software mouse is in the input system, paired with the player.</summary>
    public static bool IsVirtualMouseAdded => _isVirtualMouseAdded;

    public static bool IsOnSteamDeck => false;

    /// <summary>Movement and zoom of the player; nothing writes them in this game, so they read zero.</summary>
    public static System.Numerics.Vector2 PlayerMoveValue => default;

    public static float PlayerZoomValue => 0f;

    /// <summary>The family of the gamepad in use; none without one.</summary>
    public static EGamepadType GetCurrentGamepadType()
    {
        if (InputSchemes.ActivePad < 0)
        {
            return EGamepadType.None;
        }

        return InputSchemes.GamepadType switch
        {
            GamepadType.Xbox => EGamepadType.XBox,
            GamepadType.PlayStation => EGamepadType.Playstation,
            _ => EGamepadType.None,
        };
    }

    /// <summary>Opens or leaves menu mode; the main menu turns it on when it starts.</summary>
    public static void SetIsInMenu(bool status)
    {
        var manager = LiveInstance;
        if (manager == null)
        {
            return;
        }

        manager._isInMenu = status;
        IsInMenuChangedEvent?.Invoke();
        manager.RefreshMenuActions();
    }

    /// <summary>Remembers the control a gamepad starts from; with a gamepad in use it is selected at once.</summary>
    public static void SetDefaultSelectedObject(SceneObject? obj)
    {
        var manager = LiveInstance;
        if (manager == null)
        {
            return;
        }

        manager._defaultSelectedObject = obj;

        // With nothing selected, the keyboard's first arrow press lands here too, and only shows the selection.
        if (EventSystem.Current is { } events)
        {
            events.FirstSelected = obj;
        }

        if (manager._currentScheme == EControlScheme.Gamepad)
        {
            EventSystem.Current?.SetSelected(obj);
        }
    }

    protected override void OnEnable()
    {
        _currentScheme = InputSchemes.CurrentName == SCHEME_GAMEPAD ? EControlScheme.Gamepad : EControlScheme.Mouse;
        _trueMouse = MouseDevice.Hardware;
        _virtualMouse ??= new MouseDevice(VIRTUAL_MOUSE_NAME, isVirtual: true);
        _isVirtualMouseAdded = true;
        InputSchemes.AddListener(_onControlsChanged);

        // Presses already held when the scene starts are not new clicks.
        _wasClickDown = IsClickHeld();
        _wasRightClickDown = Input.GetMouseButton(MouseButton.Right);
        RefreshMenuActions();
    }

    protected override void OnDisable()
    {
        InputSchemes.RemoveListener(_onControlsChanged);
        if (_isVirtualMouseAdded)
        {
            _isVirtualMouseAdded = false;
            Engine.Inputs.VirtualMouse.Enabled = false;
        }

        _pointerBlocker?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_pointerBlocker != null)
        {
            SceneObject.Destroy(_pointerBlocker);
        }
    }

    protected override void Update()
    {
        ApplyToEventSystem();
        TrackKeyboardFocus();
        KeepPadSelection();

        // Every press and release since the last frame, in order: a click inside one frame is a down and an up.
        foreach (var e in Input.Events)
        {
            if (!e.IsMouse || (e.Code != (int)MouseButton.Left && e.Code != (int)MouseButton.Right))
            {
                continue;
            }

            var down = e.Kind == InputEventKind.MouseDown;
            if (e.Code == (int)MouseButton.Left && down != _wasClickDown)
            {
                _wasClickDown = down;
                (down ? MouseClickDownEvent : MouseClickUpEvent)?.Invoke();
            }
            else if (e.Code == (int)MouseButton.Right && down != _wasRightClickDown)
            {
                _wasRightClickDown = down;
                (down ? MouseRightClickDownEvent : MouseRightClickUpEvent)?.Invoke();
            }
        }

        var click = IsClickHeld();
        if (click != _wasClickDown)
        {
            _wasClickDown = click;
            (click ? MouseClickDownEvent : MouseClickUpEvent)?.Invoke();
        }

        var right = Input.GetMouseButton(MouseButton.Right);
        if (right != _wasRightClickDown)
        {
            _wasRightClickDown = right;
            (right ? MouseRightClickDownEvent : MouseRightClickUpEvent)?.Invoke();
        }
    }

    /// <summary>The controls-changed report of the player's input, with the scheme now in use.</summary>
    internal void OnControlsChanged(string scheme)
    {
        if ((scheme is SCHEME_MOUSE or SCHEME_TOUCH) && _currentScheme != EControlScheme.Mouse)
        {
            _currentScheme = EControlScheme.Mouse;
            ControllerChangedEvent?.Invoke();
        }
        else if (scheme == SCHEME_GAMEPAD && _currentScheme != EControlScheme.Gamepad)
        {
            _currentScheme = EControlScheme.Gamepad;
            ControllerChangedEvent?.Invoke();
            var events = EventSystem.Current;
            if (events != null)
            {
                events.SetSelected(null);
                events.SetSelected(_defaultSelectedObject);
            }
        }

        RefreshMenuActions();
    }

    /// <summary>
    /// In a menu with a gamepad the pointer lets go of the interface and the pad navigates; otherwise the
    /// pointer drives it and navigation events stop.
    /// </summary>
    private void RefreshMenuActions()
    {
        _isPointerAttached = !(_isInMenu && _currentScheme == EControlScheme.Gamepad);

        // The software mouse would take the pad's stick and south button; a navigating pad needs them.
        Engine.Inputs.VirtualMouse.Enabled = _isVirtualMouseAdded && _isPointerAttached;
        if (!_isPointerAttached)
        {
            EnsurePointerBlocker().SetActive(true);
        }
        else
        {
            _pointerBlocker?.SetActive(false);
        }

        ApplyToEventSystem();
    }

    /// <summary>
    /// In a menu the arrow keys, Enter and Escape navigate as the pad does, so the keyboard alone can work
    /// every menu while the mouse keeps its pointer; outside menus keys belong to the game (the catch's Space).
    /// </summary>
    private void ApplyToEventSystem()
    {
        var events = EventSystem.Current;
        if (events != null)
        {
            events.SendNavigationEvents = _isInMenu || !_isPointerAttached;
        }
    }

    /// <summary>
    /// An invisible sheet over the whole interface: a hardware mouse left resting on a control would
    /// otherwise keep it hovered while the pad moves the selection.
    /// </summary>
    private SceneObject EnsurePointerBlocker()
    {
        if (_pointerBlocker is { IsDestroyed: false })
        {
            return _pointerBlocker;
        }

        var canvas = UIFactory.Canvas("Pointer Blocker", POINTER_BLOCKER_SORT_ORDER);
        canvas.SceneObject.AddComponent<Image>().Color = Color.Clear;
        _pointerBlocker = canvas.SceneObject;
        return _pointerBlocker;
    }

    /// <summary>
    /// A pad in a menu always has a control chosen: when the selection is lost (its control went away) or the
    /// default control only now came on screen, the default takes it.
    /// </summary>
    private void KeepPadSelection()
    {
        if (_isInMenu && _currentScheme == EControlScheme.Gamepad && EventSystem.Current is { CurrentSelected: null } events
            && _defaultSelectedObject is { IsDestroyed: false, ActiveInHierarchy: true } fallback)
        {
            events.SetSelected(fallback);
        }
    }

    private static readonly Key[] _navigationKeys = [Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Space, Key.Escape, Key.Tab];

    /// <summary>Shows the focus look as a navigation key would (developer scenes that picture it).</summary>
    internal static void ShowNavigationFocus()
    {
        if (LiveInstance is { } manager)
        {
            manager._keysNavigated = true;
        }
    }

    /// <summary>A navigation key shows the keyboard's focus; the mouse moving or pressing hides it again.</summary>
    private void TrackKeyboardFocus()
    {
        if (Input.MouseMoved || Input.GetMouseButtonDown(MouseButton.Left) || Input.GetMouseButtonDown(MouseButton.Right) || Input.Touches.Count > 0)
        {
            _keysNavigated = false;
        }

        foreach (var key in _navigationKeys)
        {
            if (Input.GetKeyDown(key))
            {
                _keysNavigated = true;
                return;
            }
        }
    }

    private static bool IsClickHeld() =>
        Input.GetMouseButton(MouseButton.Left) || Input.Touches.Count > 0 || (Engine.Inputs.VirtualMouse.IsActive && Engine.Inputs.VirtualMouse.LeftButton);

    [StaticStateReset]
    internal static void Reset()
    {
        _virtualMouse = null;
        _isVirtualMouseAdded = false;
        ControllerChangedEvent = null;
        IsInMenuChangedEvent = null;
        MouseClickDownEvent = null;
        MouseClickUpEvent = null;
        MouseRightClickDownEvent = null;
        MouseRightClickUpEvent = null;
    }
}
