namespace Thimblecup.Engine.Inputs;

public enum InputBindingKind
{
    Key,
    MouseButton,
    GamepadButton,

    /// <summary>A gamepad axis pushed past a threshold in one direction, read as a button.</summary>
    GamepadAxis,
}
