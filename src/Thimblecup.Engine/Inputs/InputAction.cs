namespace Thimblecup.Engine.Inputs;

/// <summary>
/// A named thing the player does ("Confirm", "Pause"), bound to any number of keys, mouse buttons and
/// gamepad controls, so game code asks for actions instead of raw keys. The action is held while any binding
/// is; pressed on the frame it becomes held, or on any frame a bound key or mouse button went down (a tap
/// between two frames is pressed and released in the same frame); released on the frame it stops.
/// </summary>
public sealed class InputAction
{
    public InputAction(string name, params InputBinding[] bindings)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            throw new ArgumentException("An input action needs a name", nameof(name));
        }

        Name = name;
        Bindings.AddRange(bindings);
    }

    public string Name { get; }

    /// <summary>The controls that drive the action; edit freely (rebinding).</summary>
    public List<InputBinding> Bindings { get; } = new();

    public bool Held => IsHeldIn(Input.Current);

    public bool Pressed => (Held && !IsHeldIn(Input.Previous)) || AnyEdge(down: true);

    public bool Released => !Held && (IsHeldIn(Input.Previous) || AnyEdge(down: false));

    public InputAction Bind(InputBinding binding)
    {
        Bindings.Add(binding);
        return this;
    }

    public InputAction BindAxis(GamepadAxis axis, float direction, float threshold = 0.5f) => Bind(InputBinding.Axis(axis, direction, threshold));

    private bool IsHeldIn(InputSnapshot state)
    {
        var captured = InputActions.IsKeyboardCaptured;
        foreach (var b in Bindings)
        {
            if (b.IsHeld(state, captured))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a bound key or mouse button went down (or up) since the last frame, by its events.</summary>
    private bool AnyEdge(bool down)
    {
        var captured = InputActions.IsKeyboardCaptured;
        foreach (var b in Bindings)
        {
            var edge = b.Kind switch
            {
                InputBindingKind.Key when !captured && (uint)b.Code < (uint)Key.Count =>
                    down ? Input.GetKeyDown((Key)b.Code) : Input.GetKeyUp((Key)b.Code),
                InputBindingKind.MouseButton when (uint)b.Code < (uint)MouseButton.Count =>
                    down ? Input.GetMouseButtonDown((MouseButton)b.Code) : Input.GetMouseButtonUp((MouseButton)b.Code),
                _ => false,
            };
            if (edge)
            {
                return true;
            }
        }

        return false;
    }

    public override string ToString() => $"InputAction '{Name}' ({string.Join(", ", Bindings)})";
}
