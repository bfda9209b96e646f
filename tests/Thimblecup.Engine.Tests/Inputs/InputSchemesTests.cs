/*
 * Checks how the current control scheme follows the device in use: keyboard and mouse, gamepad or
 * touch. The constructor connects a pad and places the pointer, then starts recording scheme
 * changes in order. The tests of live input script a device, step the host so that the input is
 * noticed, and compare the current scheme or the recorded list. That list also shows switches that
 * should not have happened, which the final scheme alone would hide.
 */
using System.Numerics;
using Thimblecup.Engine.Inputs;

namespace Thimblecup.Engine.Tests.Inputs;

public sealed class InputSchemesTests : EngineTestBase
{
    private readonly List<string> _changes = new();

    public InputSchemesTests()
    {
        Script.ConnectGamepad(0, "Xbox Wireless Controller");
        Script.MovePointer(new Vector2(500, 500));
        // These frames use up the connection and the first pointer move before the handler is
        // added, so _changes holds only what the test itself causes.
        Host.StepFrames(2);
        InputSchemes.ControlsChanged += s => _changes.Add(s.Name);
    }

    /// <summary>
    /// The uses are delegates because this data is static, while the Script they act on belongs to
    /// the test instance and is passed in later.
    /// </summary>
    public static TheoryData<string, Action<Hosting.ScriptedInput>, string> Uses => new()
    {
        { "pad button", s => s.SetGamepadButton(0, GamepadButton.North, true), "Gamepad" },
        { "stick past the dead zone", s => s.SetGamepadAxis(0, GamepadAxis.LeftX, -0.8f), "Gamepad" },
        { "right stick", s => s.SetGamepadAxis(0, GamepadAxis.RightY, 0.9f), "Gamepad" },
        { "finger", s => s.SetTouches(new TouchPoint(1, new Vector2(10, 10))), "Touch" },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void TheSchemeFollowsTheDeviceUsed(string what, Action<Hosting.ScriptedInput> use, string expected)
    {
        use(Script);
        Host.Step();

        // The message names the use, so a failing case can be told from the others that expect the
        // same scheme.
        Assert.True(expected == InputSchemes.CurrentName, what);
        Assert.Equal(new[] { expected }, _changes);
    }

    /// <summary>
    /// The mouse moves 20 units from the (500, 500) set in the constructor; the same position again
    /// would be no movement.
    /// </summary>
    public static TheoryData<string, Action<Hosting.ScriptedInput>> KeyboardMouseUses => new()
    {
        { "key", s => s.SetKey(Key.A, true) },
        { "mouse move", s => s.MovePointer(new Vector2(520, 500)) },
        { "mouse button", s => s.SetMouseButton(MouseButton.Right, true) },
        { "wheel", s => s.Scroll(1) },
    };

    [Theory]
    [MemberData(nameof(KeyboardMouseUses))]
    public void KeysAndTheMouseBringKeyboardAndMouseBack(string what, Action<Hosting.ScriptedInput> use)
    {
        // Keyboard and mouse would otherwise be current already and nothing could change. The list
        // is cleared so that this switch is not counted with the one under test.
        InputSchemes.SetCurrent(ControlScheme.Gamepad);
        _changes.Clear();

        use(Script);
        Host.Step();

        Assert.True(InputSchemes.Current == ControlScheme.KeyboardMouse, what);
        Assert.Single(_changes);
    }

    [Fact]
    public void ControlsChangedIsRaisedOncePerChange()
    {
        // Six scripted inputs make three changes: swapping South for East stays on the gamepad,
        // and a key after a mouse move stays on keyboard and mouse. East is still down when the
        // mouse moves, so a held button does not take the scheme back.
        Script.SetGamepadButton(0, GamepadButton.South, true);
        Host.StepFrames(3);
        Script.SetGamepadButton(0, GamepadButton.South, false);
        Script.SetGamepadButton(0, GamepadButton.East, true);
        Host.Step();
        Script.MovePointer(new Vector2(700, 500));
        Host.Step();
        Script.SetKey(Key.Space, true);
        Host.StepFrames(2);
        Script.SetTouches(new TouchPoint(3, new Vector2(100, 100)));
        Host.StepFrames(2);

        Assert.Equal(new[] { "Gamepad", "Keyboard&Mouse", "Touch" }, _changes);
    }

    [Fact]
    public void AStickInsideTheDeadZoneOrHeldStillDoesNotClaimTheScheme()
    {
        // 0.2 lies inside the dead zone, unlike the -0.8 used in Uses.
        Script.SetGamepadAxis(0, GamepadAxis.LeftX, 0.2f);
        Host.Step();
        Assert.Equal(ControlScheme.KeyboardMouse, InputSchemes.Current);

        Script.SetGamepadAxis(0, GamepadAxis.LeftX, 1f);
        Host.Step();
        Script.MovePointer(new Vector2(800, 500));
        Host.StepFrames(3);

        // The stick stayed pushed all along: the mouse keeps the scheme.
        Assert.Equal(new[] { "Gamepad", "Keyboard&Mouse" }, _changes);
    }

    [Fact]
    public void MouseEchoesOfATouchDoNotSwitchBack()
    {
        // The pointer moves with the finger, and by 10 more units in the frame where the finger
        // lifts. Neither move may count as use of the mouse.
        Script.SetTouches(new TouchPoint(1, new Vector2(300, 300)));
        Script.MovePointer(new Vector2(300, 300));
        Host.Step();
        Script.SetTouches();
        Script.MovePointer(new Vector2(310, 300));
        Host.Step();

        Assert.Equal(ControlScheme.Touch, InputSchemes.Current);
    }

    [Fact]
    public void LosingTheLastPadFallsBackToTheKeyboard()
    {
        Script.SetGamepadButton(0, GamepadButton.South, true);
        Host.Step();
        // Nothing else is scripted for this frame, so the switch comes from the loss of the pad
        // and not from a key or the mouse.
        Script.DisconnectGamepad(0);
        Host.Step();

        Assert.Equal(new[] { "Gamepad", "Keyboard&Mouse" }, _changes);
    }

    [Fact]
    public void TheTypeIsThatOfThePadUsedLast()
    {
        // Connecting a second pad is not using it: the type stays Xbox, from pad 0, until a button
        // on pad 1 goes down.
        Script.ConnectGamepad(1, "DualSense Wireless Controller");
        Host.Step();
        Assert.Equal(GamepadType.Xbox, InputSchemes.GamepadType);

        Script.SetGamepadButton(1, GamepadButton.West, true);
        Host.Step();

        Assert.Equal(1, InputSchemes.LastGamepadIndex);
        Assert.Equal(GamepadType.PlayStation, InputSchemes.GamepadType);
    }

    [Fact]
    public void SchemeNamesRoundTrip()
    {
        Assert.Equal(new[] { "Keyboard&Mouse", "Gamepad", "Touch" }, ControlScheme.All.Select(s => s.Name));
        // Looking up a name returns the very same object, so schemes can be compared by reference;
        // an unknown name gives null.
        Assert.All(ControlScheme.All, s => Assert.Same(s, ControlScheme.FromName(s.Name)));
        Assert.Null(ControlScheme.FromName("Joystick"));
    }
}
