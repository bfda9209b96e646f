using System.Numerics;
using Thimblecup.Engine.Inputs;

namespace Thimblecup.Engine.Hosting;

/// <summary>
/// Input for headless runs: tests and bots set the state between frames; every frame's poll sees
/// it. Positions are window pixels (the headless window is 1920x1080, so they equal reference pixels).
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputSnapshot _state = new();
    private readonly List<int> _typed = new();
    private float _wheel;

    public Vector2 PointerPosition
    {
        get => _state.MousePosition;
        set => _state.MousePosition = value;
    }

    public void MovePointer(Vector2 position) => _state.MousePosition = position;

    public void SetMouseButton(MouseButton button, bool down) => _state.MouseButtons[(int)button] = down;

    public void SetKey(Key key, bool down) => _state.Keys[(int)key] = down;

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
        Array.Clear(_state.Keys);
        Array.Clear(_state.MouseButtons);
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
    }
}
