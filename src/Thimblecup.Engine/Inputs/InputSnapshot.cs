using System.Numerics;

namespace Thimblecup.Engine.Inputs;

/// <summary>
/// The raw state of every device at one frame, filled by the backend (or a script), and the presses and
/// releases that led to it since the last frame, in order. The state is what is held when the frame starts;
/// the events also carry a press and release that both fell between two frames. Positions are window pixels.
/// </summary>
public sealed class InputSnapshot
{
    public const int MAX_GAMEPADS = 4;

    public bool[] Keys { get; } = new bool[(int)Key.Count];

    public bool[] MouseButtons { get; } = new bool[(int)MouseButton.Count];

    public Vector2 MousePosition { get; set; }

    public float MouseWheel { get; set; }

    /// <summary>Characters typed this frame (text entry), in order.</summary>
    public List<int> TypedChars { get; } = new();

    public GamepadState[] Gamepads { get; } = Enumerable.Range(0, MAX_GAMEPADS).Select(_ => new GamepadState()).ToArray();

    public List<TouchPoint> Touches { get; } = new();

    /// <summary>Key and mouse presses, releases and key repeats since the last frame, oldest first.</summary>
    public List<InputEvent> Events { get; } = new();

    /// <summary>Copies everything except the per-frame lists' identity.</summary>
    public void CopyTo(InputSnapshot other)
    {
        Array.Copy(Keys, other.Keys, Keys.Length);
        Array.Copy(MouseButtons, other.MouseButtons, MouseButtons.Length);
        other.MousePosition = MousePosition;
        other.MouseWheel = MouseWheel;
        other.TypedChars.Clear();
        other.TypedChars.AddRange(TypedChars);
        for (var i = 0; i < Gamepads.Length; i++)
        {
            Gamepads[i].CopyTo(other.Gamepads[i]);
        }

        other.Touches.Clear();
        other.Touches.AddRange(Touches);
        other.Events.Clear();
        other.Events.AddRange(Events);
    }
}
