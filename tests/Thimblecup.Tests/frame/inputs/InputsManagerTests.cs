/*
 * Drives the inputs manager with scripted devices and checks what reaches the game: scheme
 * changes, menu navigation and click events. The constructor puts one button on a canvas, adds the
 * manager and runs a frame, and xUnit repeats that for every test case. Tests then script the
 * platform or switch InputSchemes, step the host where the outcome needs frames, and read the
 * result from InputsManager's static members and the event system.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Tests.Frame.Inputs;

public sealed class InputsManagerTests : GameTestBase
{
    /// <summary>
    /// Held in a field because one test hands it a scheme report directly; the others work through
    /// the static members.
    /// </summary>
    private readonly InputsManager _manager;
    private readonly Button _button;
    private readonly EventSystem _events;

    public InputsManagerTests()
    {
        _events = UIFactory.EventSystem();
        var canvas = UIFactory.Canvas();
        _button = UIFactory.Button(canvas.SceneObject.RectTransform, "Play", UISkin.Plain);
        // With its corner at (100, 100) and a size of 300 by 100, the button has its middle at
        // (250, 150), the point where the hover test rests the mouse.
        _button.RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(300, 100), Vector2.Zero);
        _manager = new SceneObject("Inputs").AddComponent<InputsManager>();
        Host.Step();
    }

    [Fact]
    public void FromTouchToAGamepad_ItIsToldOnceAndTheDefaultControlIsSelected_AndBackToTouchOnceMore()
    {
        InputSchemes.SetCurrent(ControlScheme.Touch);
        var changes = 0;
        // Subscribed after the switch to touch, so the count covers only the two switches that
        // follow.
        InputsManager.ControllerChangedEvent += () => changes++;
        InputsManager.SetDefaultSelectedObject(_button.SceneObject);
        Assert.Null(_events.CurrentSelected);

        InputSchemes.SetCurrent(ControlScheme.Gamepad);
        Assert.Equal((1, EControlScheme.Gamepad), (changes, InputsManager.CurrentScheme));
        Assert.Same(_button.SceneObject, _events.CurrentSelected);

        // Touch is reported as EControlScheme.Mouse, so a listener can't tell the two apart by
        // CurrentScheme.
        InputSchemes.SetCurrent(ControlScheme.Touch);
        Assert.Equal((2, EControlScheme.Mouse), (changes, InputsManager.CurrentScheme));
        Assert.Same(MouseDevice.Hardware, InputsManager.CurrentMouse);
    }

    [Fact]
    public void AReportOfTheSchemeInUse_RaisesNothing_ButStillRefreshesTheMenuActions()
    {
        var changes = 0;
        InputsManager.ControllerChangedEvent += () => changes++;
        // Set to true by hand so that the false read below can only come from the refresh: outside
        // a menu, navigation is off.
        _events.SendNavigationEvents = true;

        _manager.OnControlsChanged(InputsManager.SCHEME_MOUSE);

        Assert.Equal(0, changes);
        Assert.False(_events.SendNavigationEvents);
    }

    /// <summary>
    /// Only the last row, a gamepad inside a menu, takes the interface from the pointer. Navigation
    /// follows inMenu alone, so a mouse in a menu has both.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, true, false, true)]
    public void ThePointerDrivesTheInterface_UnlessAGamepadIsInAMenu_AndMenusNavigateByKey(bool inMenu, bool gamepad, bool pointerDrives, bool navigates)
    {
        // The mouse is left resting on the button.
        Platform.Script.MovePointer(new Vector2(250, 150));
        Host.Step();
        if (gamepad)
        {
            Platform.Script.ConnectGamepad(0, "Xbox Wireless Controller");
            InputSchemes.SetCurrent(ControlScheme.Gamepad);
        }

        InputsManager.SetIsInMenu(inMenu);
        Host.StepFrames(2);

        Assert.Equal(
            (pointerDrives, navigates, pointerDrives, pointerDrives),
            (InputsManager.IsPointerAttached, _events.SendNavigationEvents, VirtualMouse.Enabled, _button.IsHovered));

        // Leaving the menu gives the interface back to the pointer.
        InputsManager.SetIsInMenu(false);
        // One frame must be enough, also in the rows where the gamepad is still the current
        // scheme.
        Host.Step();
        Assert.True(InputsManager.IsPointerAttached && _button.IsHovered && !_events.SendNavigationEvents);
    }

    [Theory]
    [InlineData("mouse", "down,up")]
    [InlineData("right", "right down,right up")]
    [InlineData("pad", "down,up")]
    public void APressAnywhere_IsToldOnceWhenItGoesDownAndOnceWhenItComesUp(string source, string expected)
    {
        var log = new List<string>();
        InputsManager.MouseClickDownEvent += () => log.Add("down");
        InputsManager.MouseClickUpEvent += () => log.Add("up");
        InputsManager.MouseRightClickDownEvent += () => log.Add("right down");
        InputsManager.MouseRightClickUpEvent += () => log.Add("right up");
        if (source == "pad")
        {
            Platform.Script.ConnectGamepad(0, "Xbox Wireless Controller");
            Host.Step();
        }

        // The button is down in frames 0 to 2 and up in frames 3 to 5. The state is written again
        // each frame, so an event raised per frame instead of per change would lengthen the log.
        for (var frame = 0; frame < 6; frame++)
        {
            Press(source, frame < 3);
            Host.Step();
        }

        Assert.Equal(expected, string.Join(",", log));
    }

    [Theory]
    [InlineData(MouseButton.Left, "down,up,down,up")]
    [InlineData(MouseButton.Right, "right down,right up,right down,right up")]
    public void ClicksInsideOneFrame_AreEachToldDownThenUp(MouseButton button, string expected)
    {
        var log = new List<string>();
        InputsManager.MouseClickDownEvent += () => log.Add("down");
        InputsManager.MouseClickUpEvent += () => log.Add("up");
        InputsManager.MouseRightClickDownEvent += () => log.Add("right down");
        InputsManager.MouseRightClickUpEvent += () => log.Add("right up");

        // Both taps are queued before any frame runs, so comparing the button's state between
        // frames would miss them. The log must hold two full pairs, in order.
        Platform.Script.TapMouseButton(button);
        Platform.Script.TapMouseButton(button);
        Host.StepFrames(3);

        Assert.Equal(expected, string.Join(",", log));
    }

    private void Press(string source, bool down)
    {
        switch (source)
        {
            case "mouse":
                Platform.Script.SetMouseButton(MouseButton.Left, down);
                break;
            case "right":
                Platform.Script.SetMouseButton(MouseButton.Right, down);
                break;
            default:
                // The pad's south button is the software mouse's click.
                Platform.Script.SetGamepadButton(0, GamepadButton.South, down);
                break;
        }
    }
}
