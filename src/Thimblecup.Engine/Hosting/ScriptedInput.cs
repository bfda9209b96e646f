using System.Numerics;
using Thimblecup.Engine.Inputs;

namespace Thimblecup.Engine.Hosting;

/// <summary>
/// Input for headless runs: tests and bots set the state between frames; every frame's poll sees
/// it. Each change of a key or button is also queued as an event where the pointer is at that moment, and
/// <see cref="TapKey"/>, <see cref="TapMouseButton"/> and <see cref="ClickAt"/> queue a press and its release
/// that both land before the next frame, as a quick tap or a busy frame gives a real window.
/// Positions are window pixels (the headless window is 1920x1080, so they equal reference pixels).
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputSnapshot _state = new();
    private readonly List<int> _typed = new();
    private readonly List<InputEvent> _events = new();
    private float _wheel;

    public Vector2 PointerPosition
    {
        get => _state.MousePosition;
        set => _state.MousePosition = value;
    }

    public void MovePointer(Vector2 position) => _state.MousePosition = position;

    public void SetMouseButton(MouseButton button, bool down)
    {
        if (_state.MouseButtons[(int)button] != down)
        {
            _events.Add(down ? InputEvent.MouseDown(button, _state.MousePosition) : InputEvent.MouseUp(button, _state.MousePosition));
        }

        _state.MouseButtons[(int)button] = down;
    }

    public void SetKey(Key key, bool down)
    {
        if (_state.Keys[(int)key] != down)
        {
            _events.Add(down ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
        }

        _state.Keys[(int)key] = down;
    }

    /// <summary>A press and release of <paramref name="key"/> that both fall before the next frame (the key was up and stays up).</summary>
    public void TapKey(Key key, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            SetKey(key, true);
            SetKey(key, false);
        }
    }

    /// <summary>The system's auto-repeat of a held key, before the next frame.</summary>
    public void RepeatKey(Key key) => _events.Add(InputEvent.KeyRepeat(key));

    /// <summary>A press and release of <paramref name="button"/> where the pointer is, both before the next frame.</summary>
    public void TapMouseButton(MouseButton button = MouseButton.Left)
    {
        SetMouseButton(button, true);
        SetMouseButton(button, false);
    }

    /// <summary>Moves to <paramref name="position"/> and clicks there, press and release before the next frame.</summary>
    public void ClickAt(Vector2 position, MouseButton button = MouseButton.Left)
    {
        MovePointer(position);
        TapMouseButton(button);
    }

    public void Scroll(float amount) => _wheel += amount;

    /// <summary>Queues text to be typed on the next frame.</summary>
    public void Type(string text)
    {
        foreach (var r in text.EnumerateRunes())
        {
            _typed.Add(r.Value);
        }
    }

    public void ConnectGamepad(int index, string name)
    {
        _state.Gamepads[index].Connected = true;
        _state.Gamepads[index].Name = name;
    }

    public void DisconnectGamepad(int index) => _state.Gamepads[index].Connected = false;

    public void SetGamepadButton(int index, GamepadButton button, bool down) => _state.Gamepads[index].Buttons[(int)button] = down;

    public void SetGamepadAxis(int index, GamepadAxis axis, float value) => _state.Gamepads[index].Axes[(int)axis] = value;

    public void SetTouches(params TouchPoint[] touches)
    {
        _state.Touches.Clear();
        _state.Touches.AddRange(touches);
    }

    /// <summary>Lets go of every key, button and finger.</summary>
    public void ReleaseAll()
    {
        for (var k = 1; k < (int)Key.Count; k++)
        {
            SetKey((Key)k, false);
        }

        for (var b = 0; b < (int)MouseButton.Count; b++)
        {
            SetMouseButton((MouseButton)b, false);
        }

        foreach (var g in _state.Gamepads)
        {
            Array.Clear(g.Buttons);
            Array.Clear(g.Axes);
        }

        _state.Touches.Clear();
    }

    public void Poll(InputSnapshot snapshot)
    {
        var typed = snapshot.TypedChars;
        var touches = snapshot.Touches;
        _state.CopyTo(snapshot);
        typed.Clear();
        typed.AddRange(_typed);
        _typed.Clear();
        snapshot.MouseWheel = _wheel;
        _wheel = 0;
        touches.Clear();
        touches.AddRange(_state.Touches);
        snapshot.Events.Clear();
        snapshot.Events.AddRange(_events);
        _events.Clear();
    }
}
