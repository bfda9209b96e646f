using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Engine.Inputs;

/// <summary>
/// Plain device queries for this frame: held, pressed this frame, released this frame. Pointer
/// positions are given in reference-screen space (1920x1080), through the current letterbox.
/// </summary>
public static class Input
{
    private static InputSnapshot _current = new();
    private static InputSnapshot _previous = new();
    private static Letterbox _letterbox = Letterbox.For(1920, 1080);

    public static InputSnapshot Current => _current;

    public static InputSnapshot Previous => _previous;

    public static Letterbox Letterbox => _letterbox;

    /// <summary>Called by the host at the start of a frame.</summary>
    public static void BeginFrame(IInputSource source, Letterbox letterbox)
    {
        (_previous, _current) = (_current, _previous);
        _current.TypedChars.Clear();
        _current.Touches.Clear();
        _current.MouseWheel = 0;
        source.Poll(_current);
        _letterbox = letterbox;
        InputSchemes.Update();
        VirtualMouse.Update();
    }

    public static bool GetKey(Key key) => _current.Keys[(int)key];

    public static bool GetKeyDown(Key key) => _current.Keys[(int)key] && !_previous.Keys[(int)key];

    public static bool GetKeyUp(Key key) => !_current.Keys[(int)key] && _previous.Keys[(int)key];

    public static bool AnyKeyDown
    {
        get
        {
            for (var i = 1; i < (int)Key.Count; i++)
            {
                if (_current.Keys[i] && !_previous.Keys[i])
                {
                    return true;
                }
            }

            return false;
        }
    }

    public static bool GetMouseButton(MouseButton b) => _current.MouseButtons[(int)b];

    public static bool GetMouseButtonDown(MouseButton b) => _current.MouseButtons[(int)b] && !_previous.MouseButtons[(int)b];

    public static bool GetMouseButtonUp(MouseButton b) => !_current.MouseButtons[(int)b] && _previous.MouseButtons[(int)b];

    /// <summary>The mouse in window pixels.</summary>
    public static Vector2 MouseScreenPosition => _current.MousePosition;

    /// <summary>The mouse in reference-screen space.</summary>
    public static Vector2 MousePosition => _letterbox.ToReference(_current.MousePosition);

    public static bool MouseMoved => _current.MousePosition != _previous.MousePosition;

    public static float MouseWheel => _current.MouseWheel;

    public static IReadOnlyList<int> TypedChars => _current.TypedChars;

    public static GamepadState Gamepad(int index) => _current.Gamepads[index];

    public static bool GetGamepadButton(int pad, GamepadButton b) => _current.Gamepads[pad].Buttons[(int)b];

    public static bool GetGamepadButtonDown(int pad, GamepadButton b) =>
        _current.Gamepads[pad].Buttons[(int)b] && !_previous.Gamepads[pad].Buttons[(int)b];

    public static bool GetGamepadButtonUp(int pad, GamepadButton b) =>
        !_current.Gamepads[pad].Buttons[(int)b] && _previous.Gamepads[pad].Buttons[(int)b];

    public static float GetGamepadAxis(int pad, GamepadAxis a) => _current.Gamepads[pad].Axes[(int)a];

    /// <summary>Index of the first connected gamepad, or -1.</summary>
    public static int FirstGamepad
    {
        get
        {
            for (var i = 0; i < _current.Gamepads.Length; i++)
            {
                if (_current.Gamepads[i].Connected)
                {
                    return i;
                }
            }

            return -1;
        }
    }

    public static IReadOnlyList<TouchPoint> Touches => _current.Touches;

    public static Vector2 ToReference(Vector2 screen) => _letterbox.ToReference(screen);

    [StaticStateReset]
    internal static void Reset()
    {
        _current = new InputSnapshot();
        _previous = new InputSnapshot();
        _letterbox = Letterbox.For(1920, 1080);
    }
}
