using Raylib_cs;
using Thimblecup.Engine.Inputs;
using EngineAxis = Thimblecup.Engine.Inputs.GamepadAxis;
using EngineButton = Thimblecup.Engine.Inputs.GamepadButton;
using MouseButton = Thimblecup.Engine.Inputs.MouseButton;
using RaylibAxis = Raylib_cs.GamepadAxis;
using RL = Raylib_cs.Raylib;

namespace Thimblecup.Engine.Raylib;

/// <summary>
/// Reads the window's devices into the engine's snapshot: Raylib gathers events when a frame ends,
/// this copies that state at the start of the next, with the presses and releases that led to it as
/// events. Keys: Raylib queues every press (<c>GetKeyPressed</c>), so a key pressed and let go between two
/// frames is a press and a release; held keys' system repeats come as repeats. Mouse buttons: every
/// press and release from the window's button callback (<see cref="MouseButtonEvents"/>), or, where that
/// cannot be reached, Raylib's per-frame pressed and released flags. Positions are window pixels.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private const int RAYLIB_KEY_CODES = 512;

    private readonly bool[] _wasConnected = new bool[InputSnapshot.MAX_GAMEPADS];
    private readonly bool[] _pressed = new bool[RAYLIB_KEY_CODES];
    private readonly int[] _pressCount = new int[RAYLIB_KEY_CODES];
    private readonly bool[] _keyWasDown = new bool[(int)Key.Count];
    private readonly bool[] _buttonWasDown = new bool[(int)MouseButton.Count];
    private readonly List<InputEvent> _mouseEvents = new();
    private readonly string[] _names = Enumerable.Repeat("", InputSnapshot.MAX_GAMEPADS).ToArray();

    /// <summary>While set, Enter reads as up (it was half of the Alt+Enter full-screen shortcut).</summary>
    public bool HoldBackEnter { get; set; }

    /// <summary>
    /// Collects the keys pressed since the last frame. A tap shorter than a frame is down and up again
    /// before the frame reads the keyboard; Raylib's queue of presses still has it, so such a key reads
    /// as down for one frame instead of being lost.
    /// </summary>
    public void BeginFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_pressCount);
        for (var k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
        {
            if (k > 0 && k < RAYLIB_KEY_CODES)
            {
                _pressed[k] = true;
                _pressCount[k]++;
            }
        }
    }

    /// <summary>Pressed since the last frame, however briefly.</summary>
    public bool WasPressed(KeyboardKey key) => _pressed[(int)key] || RL.IsKeyPressed(key);

    public void Poll(InputSnapshot snapshot)
    {
        var keys = snapshot.Keys;
        var map = KeyMap.Keys;
        var events = snapshot.Events;
        for (var k = 1; k < keys.Length; k++)
        {
            var code = (int)map[k];
            var down = (bool)RL.IsKeyDown(map[k]);
            var presses = code > 0 && code < RAYLIB_KEY_CODES ? _pressCount[code] : 0;
            if (k == (int)Key.Enter && HoldBackEnter)
            {
                if (!down)
                {
                    HoldBackEnter = false;
                }

                down = false;
                presses = 0;
            }

            KeyEvents((Key)k, _keyWasDown[k], down, presses, events);
            if (down && presses == 0 && RL.IsKeyPressedRepeat(map[k]))
            {
                events.Add(InputEvent.KeyRepeat((Key)k));
            }

            _keyWasDown[k] = down;
            keys[k] = down;
        }

        snapshot.MousePosition = RL.GetMousePosition();
        MouseEvents(snapshot.MouseButtons, events);
        snapshot.MouseWheel = RL.GetMouseWheelMove();

        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            snapshot.TypedChars.Add(c);
        }

        for (var i = 0; i < InputSnapshot.MAX_GAMEPADS; i++)
        {
            PollGamepad(i, snapshot.Gamepads[i]);
        }

        var touches = RL.GetTouchPointCount();
        for (var i = 0; i < touches; i++)
        {
            snapshot.Touches.Add(new TouchPoint(RL.GetTouchPointId(i), RL.GetTouchPosition(i)));
        }
    }

    /// <summary>
    /// The events of one key since the last frame, from its state then and now and the presses Raylib
    /// queued: a key held before and pressed again was let go first; every press but a last one still held
    /// was let go.
    /// </summary>
    private static void KeyEvents(Key key, bool wasDown, bool down, int presses, List<InputEvent> events)
    {
        if (presses == 0)
        {
            if (down != wasDown)
            {
                events.Add(down ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
            }

            return;
        }

        if (wasDown)
        {
            events.Add(InputEvent.KeyUp(key));
        }

        for (var i = 0; i < presses; i++)
        {
            events.Add(InputEvent.KeyDown(key));
            if (i < presses - 1 || !down)
            {
                events.Add(InputEvent.KeyUp(key));
            }
        }
    }

    private void MouseEvents(bool[] buttons, List<InputEvent> events)
    {
        if (MouseButtonEvents.IsActive)
        {
            _mouseEvents.Clear();
            MouseButtonEvents.Drain(_mouseEvents);
        }

        for (var b = 0; b < (int)MouseButton.Count; b++)
        {
            var rl = (Raylib_cs.MouseButton)b;
            var down = (bool)RL.IsMouseButtonDown(rl);
            if (!MouseButtonEvents.IsActive)
            {
                // Only the state at each poll is known: a change since the last frame is one event.
                if (down != _buttonWasDown[b])
                {
                    var at = RL.GetMousePosition();
                    events.Add(down ? InputEvent.MouseDown((MouseButton)b, at) : InputEvent.MouseUp((MouseButton)b, at));
                }
            }

            _buttonWasDown[b] = down;
            buttons[b] = down;
        }

        if (MouseButtonEvents.IsActive)
        {
            events.AddRange(_mouseEvents);
        }
    }

    private void PollGamepad(int index, GamepadState pad)
    {
        var connected = (bool)RL.IsGamepadAvailable(index);
        if (connected != _wasConnected[index])
        {
            // Names are read once per connection: the call allocates a string.
            _wasConnected[index] = connected;
            _names[index] = connected ? RL.GetGamepadName_(index) ?? "" : "";
        }

        pad.Connected = connected;
        pad.Name = _names[index];
        if (!connected)
        {
            Array.Clear(pad.Buttons);
            Array.Clear(pad.Axes);
            return;
        }

        var buttons = KeyMap.Buttons;
        for (var b = 0; b < (int)EngineButton.Count; b++)
        {
            pad.Buttons[b] = RL.IsGamepadButtonDown(index, buttons[b]);
        }

        var axisCount = RL.GetGamepadAxisCount(index);
        for (var a = 0; a < (int)EngineAxis.Count; a++)
        {
            var v = a < axisCount ? RL.GetGamepadAxisMovement(index, (RaylibAxis)a) : 0f;
            if (a == (int)EngineAxis.LeftTrigger || a == (int)EngineAxis.RightTrigger)
            {
                // Raylib reports triggers from -1 (released) to 1; the engine wants 0 to 1.
                v = a < axisCount ? Math.Clamp((v + 1f) * 0.5f, 0f, 1f) : 0f;
            }

            pad.Axes[a] = v;
        }
    }
}
