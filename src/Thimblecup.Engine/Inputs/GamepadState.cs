/*
 * Holds one pad's state in arrays indexed by GamepadButton and GamepadAxis values.
 */
namespace Thimblecup.Engine.Inputs;

public sealed class GamepadState
{
    public bool Connected { get; set; }

    public string Name { get; set; } = "";

    public bool[] Buttons { get; } = new bool[(int)GamepadButton.Count];

    public float[] Axes { get; } = new float[(int)GamepadAxis.Count];

    /// <summary>
    /// Copies elements into the other's own arrays, so later changes here do not reach it.
    /// </summary>
    public void CopyTo(GamepadState other)
    {
        other.Connected = Connected;
        other.Name = Name;
        Array.Copy(Buttons, other.Buttons, Buttons.Length);
        Array.Copy(Axes, other.Axes, Axes.Length);
    }
}
