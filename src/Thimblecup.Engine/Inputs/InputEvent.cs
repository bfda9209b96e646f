using System.Numerics;

namespace Thimblecup.Engine.Inputs;

/// <summary>What one input event did.</summary>
public enum InputEventKind
{
    KeyDown,
    KeyUp,

    /// <summary>The system's auto-repeat of a held key.</summary>
    KeyRepeat,
    MouseDown,
    MouseUp,
}

/// <summary>
/// One press, release or repeat as the device reported it, in the order it happened within the frame.
/// <see cref="Code"/> is a <see cref="Key"/> or a <see cref="MouseButton"/>; <see cref="Position"/> is the
/// pointer in window pixels when the event happened (as near as the backend knows it).
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, int Code, Vector2 Position)
{
    public bool IsKey => Kind is InputEventKind.KeyDown or InputEventKind.KeyUp or InputEventKind.KeyRepeat;

    public bool IsMouse => Kind is InputEventKind.MouseDown or InputEventKind.MouseUp;

    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, (int)key, default);

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, (int)key, default);

    public static InputEvent KeyRepeat(Key key) => new(InputEventKind.KeyRepeat, (int)key, default);

    public static InputEvent MouseDown(MouseButton button, Vector2 position) => new(InputEventKind.MouseDown, (int)button, position);

    public static InputEvent MouseUp(MouseButton button, Vector2 position) => new(InputEventKind.MouseUp, (int)button, position);
}
