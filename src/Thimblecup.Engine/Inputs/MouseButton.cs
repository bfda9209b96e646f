/*
 * Numbers mouse buttons from zero; Count stays last to size arrays.
 */
namespace Thimblecup.Engine.Inputs;

public enum MouseButton
{
    Left,
    Right,
    Middle,
    Count,
}
