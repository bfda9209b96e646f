using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.Inputs;

/// <summary>
/// A software pointer for gamepad players: the left stick moves it (reference pixels per second of real
/// time, so it works while the game is paused), <see cref="ClickButton"/> is its left button. It is active
/// while <see cref="Enabled"/> and the gamepad scheme is current; on activation it starts where the mouse
/// was. The event system points with it while active; the game draws its cursor at <see cref="Position"/>.
/// </summary>
public static class VirtualMouse
{
    private static Vector2 _position = RectTransform.REFERENCE_SIZE / 2f;
    private static bool _wasActive;

    public static bool Enabled { get; set; } = true;

    /// <summary>Reference pixels per second at full stick.</summary>
    public static float Speed { get; set; } = 1100f;

    /// <summary>Stick deflection below which the pointer stays still.</summary>
    public static float DeadZone { get; set; } = 0.2f;

    public static GamepadButton ClickButton { get; set; } = GamepadButton.South;

    public static bool IsActive => Enabled && InputSchemes.Current == ControlScheme.Gamepad;

    /// <summary>Where the pointer is, in reference space, always on the reference screen.</summary>
    public static Vector2 Position
    {
        get => _position;
        set => _position = Vector2.Clamp(value, Vector2.Zero, RectTransform.REFERENCE_SIZE);
    }

    public static bool LeftButton { get; private set; }

    public static bool LeftButtonDown { get; private set; }

    public static bool LeftButtonUp { get; private set; }

    /// <summary>Moves and clicks from this frame's gamepad state; called once per frame after the scheme update.</summary>
    internal static void Update()
    {
        var was = LeftButton;
        var active = IsActive;
        if (active && !_wasActive)
        {
            Position = Input.MousePosition;
        }

        _wasActive = active;
        var pad = active ? InputSchemes.ActivePad : -1;
        if (pad < 0)
        {
            LeftButton = false;
            LeftButtonDown = false;
            LeftButtonUp = was;
            return;
        }

        var state = Input.Gamepad(pad);
        var stick = new Vector2(state.Axes[(int)GamepadAxis.LeftX], state.Axes[(int)GamepadAxis.LeftY]);
        var length = stick.Length();
        if (length > DeadZone)
        {
            // Rescale past the dead zone so the pointer starts from a crawl instead of a jump.
            var strength = MathF.Min(1f, (length - DeadZone) / MathF.Max(1e-4f, 1f - DeadZone));
            Position += stick / length * strength * Speed * Time.UnscaledDeltaTime;
        }

        LeftButton = state.Buttons[(int)ClickButton];
        LeftButtonDown = LeftButton && !was;
        LeftButtonUp = !LeftButton && was;
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _position = RectTransform.REFERENCE_SIZE / 2f;
        _wasActive = false;
        Enabled = true;
        Speed = 1100f;
        DeadZone = 0.2f;
        ClickButton = GamepadButton.South;
        LeftButton = false;
        LeftButtonDown = false;
        LeftButtonUp = false;
    }
}
