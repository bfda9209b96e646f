/*
 * Indexes GamepadState.Axes; Count must stay last because it sizes that array.
 */
namespace Thimblecup.Engine.Inputs;

public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
    Count,
}
