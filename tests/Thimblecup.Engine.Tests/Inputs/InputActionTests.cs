/*
 * Covers named input actions: how several bindings merge into one pressed, held and released
 * state, how an axis can act as a button, and how keyboard capture and the name registry behave.
 * The input tests define an action, script the device state and step the host, because an action
 * reports on the frame just run. The base class resets static state around each test, so
 * registered names should not carry over.
 */
using Thimblecup.Engine.Inputs;

namespace Thimblecup.Engine.Tests.Inputs;

public sealed class InputActionTests : EngineTestBase
{
    [Fact]
    public void PressedHeldAndReleasedFollowTheBindingsTogether()
    {
        var jump = InputActions.Define("Jump", Key.Space, GamepadButton.South);
        Script.ConnectGamepad(0, "Pad");
        var seen = new List<string>();
        // Runs one frame and notes the action's state as letters, P for pressed, H for held and R
        // for released; an idle frame gives an empty string.
        void Frame()
        {
            Host.Step();
            seen.Add($"{(jump.Pressed ? "P" : "")}{(jump.Held ? "H" : "")}{(jump.Released ? "R" : "")}");
        }

        Script.SetKey(Key.Space, true);
        Frame();
        // The pad button goes down while the key is still held, so there is no second press.
        // Release comes only when the last binding lets go, in the fourth frame.
        Script.SetGamepadButton(0, GamepadButton.South, true);
        Frame();
        Script.SetKey(Key.Space, false);
        Frame();
        Script.SetGamepadButton(0, GamepadButton.South, false);
        Frame();
        Frame();

        Assert.Equal(new[] { "PH", "H", "H", "R", "" }, seen);
    }

    [Theory]
    [InlineData(-0.9f, true)]
    [InlineData(-0.3f, false)]
    [InlineData(0.9f, false)]
    public void AnAxisBindingActsLikeAButtonPastItsThreshold(float value, bool held)
    {
        // The sign picks the direction: with -1 a push to 0.9 does not count, and -0.3 has the
        // right direction but falls short of the threshold.
        var left = InputActions.Define("Left", Key.Left).BindAxis(GamepadAxis.LeftX, -1f);
        Script.ConnectGamepad(2, "Pad");
        Script.SetGamepadAxis(2, GamepadAxis.LeftX, value);
        Host.Step();

        Assert.Equal(held, left.Held);
        Assert.Equal(held, left.Pressed);
    }

    [Fact]
    public void MouseBindingsWork()
    {
        var select = InputActions.Define("Select", MouseButton.Left);
        Script.SetMouseButton(MouseButton.Left, true);
        Host.Step();

        Assert.True(InputActions.Pressed("Select"));
        Assert.True(select.Held);
    }

    [Fact]
    public void KeysReadAsUpWhileTextEntryHasTheKeyboard()
    {
        var pause = InputActions.Define("Pause", Key.P, GamepadButton.Start);
        Script.ConnectGamepad(0, "Pad");
        var owner = new object();
        InputActions.CaptureKeyboard(owner);
        Script.SetKey(Key.P, true);
        Host.Step();
        Assert.False(pause.Held);

        // Capture silences the keyboard only, so the pad binding of the same action still works.
        Script.SetGamepadButton(0, GamepadButton.Start, true);
        Host.Step();
        Assert.True(pause.Held);

        InputActions.ReleaseKeyboard(owner);
        // Release takes effect with the next frame: capture still reads true here and false after
        // one more step.
        Assert.True(InputActions.IsKeyboardCaptured);
        Host.Step();
        Assert.False(InputActions.IsKeyboardCaptured);
    }

    [Fact]
    public void TheRegistryFindsActionsByNameAndRejectsUnknownOnes()
    {
        InputActions.Define("Confirm", Key.Enter);
        // Defining a name again replaces the earlier action, so the registry still holds one
        // entry.
        var replaced = InputActions.Define("Confirm", Key.Space);

        Assert.Same(replaced, InputActions.Get("Confirm"));
        Assert.Single(InputActions.All);
        Assert.False(InputActions.TryGet("Missing", out _));
        var e = Assert.Throws<KeyNotFoundException>(() => InputActions.Pressed("Missing"));
        Assert.Contains("Missing", e.Message);
    }
}
