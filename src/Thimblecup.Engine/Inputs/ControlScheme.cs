namespace Thimblecup.Engine.Inputs;

/// <summary>
/// A way of playing: keyboard and mouse, a gamepad, or touch. Compared by reference; <see cref="Name"/> is
/// the text settings and prompts key on.
/// </summary>
public sealed class ControlScheme
{
    public static readonly ControlScheme KeyboardMouse = new("Keyboard&Mouse");
    public static readonly ControlScheme Gamepad = new("Gamepad");
    public static readonly ControlScheme Touch = new("Touch");

    private static readonly ControlScheme[] _all = { KeyboardMouse, Gamepad, Touch };

    private ControlScheme(string name) => Name = name;

    public string Name { get; }

    public static IReadOnlyList<ControlScheme> All => _all;

    /// <summary>The scheme with this exact name, or null.</summary>
    public static ControlScheme? FromName(string? name)
    {
        foreach (var s in _all)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    public override string ToString() => Name;
}
