using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Engine.Inputs;

/// <summary>
/// Which control scheme the player is using, switched automatically to the device they touched last: a key,
/// mouse button, wheel or mouse move means keyboard and mouse; a gamepad button or a stick pushed past the
/// dead zone means gamepad; a finger means touch. <see cref="ControlsChanged"/> is raised once per change,
/// after <see cref="Current"/> has moved. Updated by <see cref="Input.BeginFrame"/>.
/// </summary>
public static class InputSchemes
{
    // Window pixels the mouse must travel in a frame to count as used (filters sensor noise).
    private const float MOUSE_MOVE_MIN = 1f;

    private static readonly List<Action<ControlScheme>> _listeners = new();
    private static bool _touchedLastFrame;

    public static ControlScheme Current { get; private set; } = ControlScheme.KeyboardMouse;

    public static string CurrentName => Current.Name;

    /// <summary>Stick deflection (0..1) below which a stick counts as resting.</summary>
    public static float StickDeadZone { get; set; } = 0.3f;

    /// <summary>The pad the player used last, or -1 before any.</summary>
    public static int LastGamepadIndex { get; private set; } = -1;

    /// <summary>The family of the pad used last (or of the first connected pad), for button prompts.</summary>
    public static GamepadType GamepadType
    {
        get
        {
            var pad = ActivePad;
            return pad < 0 ? GamepadType.Generic : GamepadTypes.FromName(Input.Gamepad(pad).Name);
        }
    }

    /// <summary>The pad to read: the one used last while it is connected, else the first connected one (-1: none).</summary>
    public static int ActivePad =>
        LastGamepadIndex >= 0 && Input.Gamepad(LastGamepadIndex).Connected ? LastGamepadIndex : Input.FirstGamepad;

    /// <summary>Raised after the scheme changes, with the new scheme.</summary>
    public static event Action<ControlScheme> ControlsChanged
    {
        add => _listeners.Add(value);
        remove => _listeners.Remove(value);
    }

    public static void AddListener(Action<ControlScheme> listener) => _listeners.Add(listener);

    public static void RemoveListener(Action<ControlScheme> listener) => _listeners.Remove(listener);

    /// <summary>Switches by hand (a settings choice, a test); raises <see cref="ControlsChanged"/> if it changed.</summary>
    public static void SetCurrent(ControlScheme scheme)
    {
        if (scheme == Current)
        {
            return;
        }

        Current = scheme;
        foreach (var l in _listeners.ToArray())
        {
            try
            {
                l(scheme);
            }
            catch (Exception e)
            {
                Log.Error($"A controls-changed listener failed: {e}");
            }
        }
    }

    /// <summary>Looks at this frame's input and switches to the device used; called once per frame.</summary>
    internal static void Update()
    {
        var touched = Input.Touches.Count > 0;
        ControlScheme? used = null;
        if (touched)
        {
            used = ControlScheme.Touch;
        }
        else if (GamepadUsed(out var pad))
        {
            LastGamepadIndex = pad;
            used = ControlScheme.Gamepad;
        }
        else if (KeyboardOrMouseUsed(touched))
        {
            used = ControlScheme.KeyboardMouse;
        }
        else if (Current == ControlScheme.Gamepad && Input.FirstGamepad < 0)
        {
            // The last pad went away: fall back to the keyboard so prompts stay truthful.
            used = ControlScheme.KeyboardMouse;
        }

        _touchedLastFrame = touched;
        if (used != null)
        {
            SetCurrent(used);
        }
    }

    private static bool GamepadUsed(out int padIndex)
    {
        var now = Input.Current.Gamepads;
        var before = Input.Previous.Gamepads;
        for (var p = 0; p < now.Length; p++)
        {
            padIndex = p;
            var pad = now[p];
            if (!pad.Connected)
            {
                continue;
            }

            var old = before[p];
            for (var b = 0; b < pad.Buttons.Length; b++)
            {
                if (pad.Buttons[b] && !(old.Connected && old.Buttons[b]))
                {
                    return true;
                }
            }

            // A stick counts when it is past the dead zone and moving (or just crossed it), so a stick held
            // still, or one that drifts, never fights the mouse; a pad that only just connected is ignored.
            if (old.Connected && (StickMoved(pad, old, GamepadAxis.LeftX, GamepadAxis.LeftY) || StickMoved(pad, old, GamepadAxis.RightX, GamepadAxis.RightY)))
            {
                return true;
            }
        }

        padIndex = -1;
        return false;
    }

    private static bool StickMoved(GamepadState now, GamepadState old, GamepadAxis x, GamepadAxis y)
    {
        var nx = now.Axes[(int)x];
        var ny = now.Axes[(int)y];
        var ox = old.Axes[(int)x];
        var oy = old.Axes[(int)y];
        var dz2 = StickDeadZone * StickDeadZone;
        if (nx * nx + ny * ny < dz2)
        {
            return false;
        }

        var wasOut = ox * ox + oy * oy >= dz2;
        return !wasOut || MathF.Abs(nx - ox) > 0.02f || MathF.Abs(ny - oy) > 0.02f;
    }

    private static bool KeyboardOrMouseUsed(bool touched)
    {
        if (Input.AnyKeyDown || Input.MouseWheel != 0f)
        {
            return true;
        }

        for (var b = 0; b < (int)MouseButton.Count; b++)
        {
            if (Input.GetMouseButtonDown((MouseButton)b))
            {
                return true;
            }
        }

        // Touch screens move the system cursor with the finger; ignore that echo around touches.
        if (touched || _touchedLastFrame)
        {
            return false;
        }

        var delta = Input.Current.MousePosition - Input.Previous.MousePosition;
        return MathF.Abs(delta.X) >= MOUSE_MOVE_MIN || MathF.Abs(delta.Y) >= MOUSE_MOVE_MIN;
    }

    [StaticStateReset]
    internal static void Reset()
    {
        Current = ControlScheme.KeyboardMouse;
        _listeners.Clear();
        _touchedLastFrame = false;
        LastGamepadIndex = -1;
        StickDeadZone = 0.3f;
    }
}
