using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.Inputs;

/// <summary>
/// The game's input actions by name, and who owns the keyboard. While a text field is being edited it
/// captures the keyboard: key bindings read as up (so typing "p" never pauses the game), until the end of
/// the frame the edit ends in, so the Enter or Escape that ended it does not act twice.
/// </summary>
public static class InputActions
{
    private static readonly Dictionary<string, InputAction> _actions = new(StringComparer.Ordinal);
    private static object? _keyboardOwner;
    private static int _releasedFrame = -1;

    public static IEnumerable<InputAction> All => _actions.Values;

    public static bool IsKeyboardCaptured => _keyboardOwner != null || _releasedFrame == Time.FrameCount;

    /// <summary>Adds an action, replacing any of the same name.</summary>
    public static InputAction Add(InputAction action)
    {
        _actions[action.Name] = action;
        return action;
    }

    /// <summary>Makes (or replaces) an action with these bindings.</summary>
    public static InputAction Define(string name, params InputBinding[] bindings) => Add(new InputAction(name, bindings));

    public static bool Remove(string name) => _actions.Remove(name);

    public static bool TryGet(string name, out InputAction action) => _actions.TryGetValue(name, out action!);

    /// <summary>The action of that name; an unknown name is a bug in the caller and throws.</summary>
    public static InputAction Get(string name) =>
        _actions.TryGetValue(name, out var a) ? a : throw new KeyNotFoundException($"No input action named '{name}' is defined");

    public static bool Pressed(string name) => Get(name).Pressed;

    public static bool Held(string name) => Get(name).Held;

    public static bool Released(string name) => Get(name).Released;

    /// <summary>Gives the keyboard to <paramref name="owner"/> (a text field that starts editing).</summary>
    public static void CaptureKeyboard(object owner) => _keyboardOwner = owner;

    /// <summary>Hands the keyboard back if <paramref name="owner"/> has it; it stays captured for the rest of this frame.</summary>
    public static void ReleaseKeyboard(object owner)
    {
        if (ReferenceEquals(_keyboardOwner, owner))
        {
            _keyboardOwner = null;
            _releasedFrame = Time.FrameCount;
        }
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _actions.Clear();
        _keyboardOwner = null;
        _releasedFrame = -1;
    }
}
