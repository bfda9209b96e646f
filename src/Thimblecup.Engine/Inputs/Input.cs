using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Engine.Inputs;

/// <summary>
/// Plain device queries for this frame: held, pressed this frame, released this frame. Pointer
/// positions are given in reference-screen space (1920x1080), through the current letterbox.
/// Presses and releases come from the backend's events, not only from comparing two frames' state: a key
/// or button pressed and let go between two frames reads as both down (<see cref="GetKeyDown"/>) and up
/// (<see cref="GetKeyUp"/>) in the frame that follows, while <see cref="GetKey"/> (held now) stays false,
/// so code that acts on a press asks for the press. <see cref="Events"/> keeps their order and count.
/// </summary>
public static class Input
{
    private static InputSnapshot _current = new();
    private static InputSnapshot _previous = new();
    private static Letterbox _letterbox = Letterbox.For(1920, 1080);
    private static readonly int[] _keyPresses = new int[(int)Key.Count];
    private static readonly int[] _keyReleases = new int[(int)Key.Count];
    private static readonly int[] _keyRepeats = new int[(int)Key.Count];
    private static readonly int[] _mousePresses = new int[(int)MouseButton.Count];
    private static readonly int[] _mouseReleases = new int[(int)MouseButton.Count];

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
        _current.Events.Clear();
        source.Poll(_current);
        _letterbox = letterbox;
        CountEdges();
        InputSchemes.Update();
        VirtualMouse.Update();
    }

    /// <summary>Key and mouse presses, releases and key repeats since the last frame, oldest first (positions in window pixels).</summary>
    public static IReadOnlyList<InputEvent> Events => _current.Events;

    public static bool GetKey(Key key) => _current.Keys[(int)key];

    /// <summary>Pressed since the last frame, however briefly.</summary>
    public static bool GetKeyDown(Key key) => _keyPresses[(int)key] > 0;

    /// <summary>Let go since the last frame.</summary>
    public static bool GetKeyUp(Key key) => _keyReleases[(int)key] > 0;

    /// <summary>How many times <paramref name="key"/> went down since the last frame (several taps fit in a long frame).</summary>
    public static int GetKeyPresses(Key key) => _keyPresses[(int)key];

    /// <summary>How many system auto-repeats of a held <paramref name="key"/> arrived since the last frame.</summary>
    public static int GetKeyRepeats(Key key) => _keyRepeats[(int)key];

    public static bool AnyKeyDown
    {
        get
        {
            for (var i = 1; i < (int)Key.Count; i++)
            {
                if (_keyPresses[i] > 0)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public static bool GetMouseButton(MouseButton b) => _current.MouseButtons[(int)b];

    /// <summary>Pressed since the last frame, however briefly.</summary>
    public static bool GetMouseButtonDown(MouseButton b) => _mousePresses[(int)b] > 0;

    /// <summary>Let go since the last frame.</summary>
    public static bool GetMouseButtonUp(MouseButton b) => _mouseReleases[(int)b] > 0;

    public static int GetMouseButtonPresses(MouseButton b) => _mousePresses[(int)b];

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

    /// <summary>
    /// Counts this frame's presses and releases from the events; a change of state with no event behind it
    /// (a source that reports only state) counts as one.
    /// </summary>
    private static void CountEdges()
    {
        Array.Clear(_keyPresses);
        Array.Clear(_keyReleases);
        Array.Clear(_keyRepeats);
        Array.Clear(_mousePresses);
        Array.Clear(_mouseReleases);
        foreach (var e in _current.Events)
        {
            switch (e.Kind)
            {
                case InputEventKind.KeyDown when (uint)e.Code < (uint)_keyPresses.Length:
                    _keyPresses[e.Code]++;
                    break;
                case InputEventKind.KeyUp when (uint)e.Code < (uint)_keyReleases.Length:
                    _keyReleases[e.Code]++;
                    break;
                case InputEventKind.KeyRepeat when (uint)e.Code < (uint)_keyRepeats.Length:
                    _keyRepeats[e.Code]++;
                    break;
                case InputEventKind.MouseDown when (uint)e.Code < (uint)_mousePresses.Length:
                    _mousePresses[e.Code]++;
                    break;
                case InputEventKind.MouseUp when (uint)e.Code < (uint)_mouseReleases.Length:
                    _mouseReleases[e.Code]++;
                    break;
            }
        }

        for (var k = 1; k < _keyPresses.Length; k++)
        {
            Edge(_current.Keys[k], _previous.Keys[k], ref _keyPresses[k], ref _keyReleases[k]);
        }

        for (var b = 0; b < _mousePresses.Length; b++)
        {
            Edge(_current.MouseButtons[b], _previous.MouseButtons[b], ref _mousePresses[b], ref _mouseReleases[b]);
        }
    }

    private static void Edge(bool now, bool before, ref int presses, ref int releases)
    {
        if (now && !before && presses == 0)
        {
            presses = 1;
        }
        else if (!now && before && releases == 0)
        {
            releases = 1;
        }
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _current = new InputSnapshot();
        _previous = new InputSnapshot();
        Array.Clear(_keyPresses);
        Array.Clear(_keyReleases);
        Array.Clear(_keyRepeats);
        Array.Clear(_mousePresses);
        Array.Clear(_mouseReleases);
        _letterbox = Letterbox.For(1920, 1080);
    }
}
