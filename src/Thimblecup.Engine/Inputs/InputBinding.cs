namespace Thimblecup.Engine.Inputs;

/// <summary>
/// One control that drives an <see cref="InputAction"/>. Gamepad bindings listen to every connected pad; an
/// axis binding is held while the axis is past <see cref="Threshold"/> in the sign of <see cref="Direction"/>.
/// </summary>
public readonly record struct InputBinding(InputBindingKind Kind, int Code, float Direction = 1f, float Threshold = 0.5f)
{
    public static InputBinding Of(Key key) => new(InputBindingKind.Key, (int)key);

    public static InputBinding Of(MouseButton button) => new(InputBindingKind.MouseButton, (int)button);

    public static InputBinding Of(GamepadButton button) => new(InputBindingKind.GamepadButton, (int)button);

    /// <summary>An axis read as a button: <paramref name="direction"/> is +1 or -1.</summary>
    public static InputBinding Axis(GamepadAxis axis, float direction, float threshold = 0.5f) =>
        new(InputBindingKind.GamepadAxis, (int)axis, MathF.Sign(direction) == 0 ? 1f : MathF.Sign(direction), threshold);

    public static implicit operator InputBinding(Key key) => Of(key);

    public static implicit operator InputBinding(MouseButton button) => Of(button);

    public static implicit operator InputBinding(GamepadButton button) => Of(button);

    /// <summary>Whether the control is down in <paramref name="state"/>; keys count as up while text entry owns the keyboard.</summary>
    public bool IsHeld(InputSnapshot state, bool keyboardCaptured)
    {
        switch (Kind)
        {
            case InputBindingKind.Key:
                return !keyboardCaptured && (uint)Code < (uint)state.Keys.Length && state.Keys[Code];
            case InputBindingKind.MouseButton:
                return (uint)Code < (uint)state.MouseButtons.Length && state.MouseButtons[Code];
            case InputBindingKind.GamepadButton:
                foreach (var pad in state.Gamepads)
                {
                    if (pad.Connected && (uint)Code < (uint)pad.Buttons.Length && pad.Buttons[Code])
                    {
                        return true;
                    }
                }

                return false;
            case InputBindingKind.GamepadAxis:
                foreach (var pad in state.Gamepads)
                {
                    if (pad.Connected && (uint)Code < (uint)pad.Axes.Length && pad.Axes[Code] * Direction >= Threshold)
                    {
                        return true;
                    }
                }

                return false;
            default:
                return false;
        }
    }

    public override string ToString() => Kind switch
    {
        InputBindingKind.Key => $"Key {(Key)Code}",
        InputBindingKind.MouseButton => $"Mouse {(MouseButton)Code}",
        InputBindingKind.GamepadButton => $"Pad {(GamepadButton)Code}",
        _ => $"Pad {(GamepadAxis)Code} {(Direction > 0 ? "+" : "-")}",
    };
}
