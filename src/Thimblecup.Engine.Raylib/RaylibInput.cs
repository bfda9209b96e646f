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
/// this copies that state at the start of the next. Positions are window pixels.
/// </summary>
internal sealed class RaylibInput : IInputSource
{
    private const int RAYLIB_KEY_CODES = 512;

    private readonly bool[] _wasConnected = new bool[InputSnapshot.MAX_GAMEPADS];
    private readonly bool[] _pressed = new bool[RAYLIB_KEY_CODES];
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
        for (var k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
        {
            if (k > 0 && k < RAYLIB_KEY_CODES)
            {
                _pressed[k] = true;
            }
        }
    }

    /// <summary>Pressed since the last frame, however briefly.</summary>
    public bool WasPressed(KeyboardKey key) => _pressed[(int)key] || RL.IsKeyPressed(key);

    public void Poll(InputSnapshot snapshot)
    {
        var keys = snapshot.Keys;
        var map = KeyMap.Keys;
        for (var k = 1; k < keys.Length; k++)
        {
            keys[k] = RL.IsKeyDown(map[k]) || _pressed[(int)map[k]];
        }

        if (HoldBackEnter)
        {
            if (!keys[(int)Key.Enter])
            {
                HoldBackEnter = false;
            }

            keys[(int)Key.Enter] = false;
        }

        snapshot.MousePosition = RL.GetMousePosition();
        snapshot.MouseButtons[(int)MouseButton.Left] = RL.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        snapshot.MouseButtons[(int)MouseButton.Right] = RL.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        snapshot.MouseButtons[(int)MouseButton.Middle] = RL.IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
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
