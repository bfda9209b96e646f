/*
 * Tests a pointer that the gamepad's left stick moves and its South button clicks. The constructor
 * puts the real mouse at (400, 300) and sets a speed of 600 with no dead zone, so a full push
 * moves 10 units in a frame of 1/60 s. Tests call Push to move the pointer, then check its
 * position, whether it is active, or the button beneath it.
 */
using System.Numerics;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Engine.Tests.Inputs;

public sealed class VirtualMouseTests : EngineTestBase
{
    public VirtualMouseTests()
    {
        Script.ConnectGamepad(0, "Pad");
        Script.MovePointer(new Vector2(400, 300));
        Host.StepFrames(2);
        VirtualMouse.Speed = 600f;
        VirtualMouse.DeadZone = 0f;
    }

    /// <summary>
    /// The stick keeps its deflection after the call, so later steps go on moving the pointer until
    /// another Push changes it.
    /// </summary>
    private void Push(float x, float y, int frames)
    {
        Script.SetGamepadAxis(0, GamepadAxis.LeftX, x);
        Script.SetGamepadAxis(0, GamepadAxis.LeftY, y);
        Host.StepFrames(frames);
    }

    [Fact]
    public void ItStartsWhereTheMouseWasAndMovesWithTheStickOnRealTime()
    {
        // Game time stands still, so the movement measured below can only come from real time.
        Time.TimeScale = 0f;
        // This frame both activates the pointer and moves it, which is why 31 frames count to the
        // right and not 30.
        Push(1f, 0f, 1);
        Assert.True(VirtualMouse.IsActive);

        Push(1f, 0f, 30);
        Push(0f, -1f, 15);

        // 31 frames right, 15 up, at 600 per second of 1/60 frames.
        Assert.Equal(400f + 31 * 10f, VirtualMouse.Position.X, 2);
        Assert.Equal(300f - 15 * 10f, VirtualMouse.Position.Y, 2);
    }

    [Fact]
    public void ItStaysOnTheReferenceScreen()
    {
        // The corner is 400 units left and 780 down, and 120 frames are more than enough to reach
        // it, so the position must have been clamped.
        Push(-1f, 1f, 120);

        Assert.Equal(new Vector2(0f, 1080f), VirtualMouse.Position);
    }

    [Fact]
    public void ADeadZoneHoldsItStillAndIsRescaledPast()
    {
        VirtualMouse.DeadZone = 0.5f;
        // A button makes the gamepad scheme current without moving the pointer, so the start
        // position is read with the virtual mouse already running.
        Script.SetGamepadButton(0, GamepadButton.North, true);
        Host.Step();
        var start = VirtualMouse.Position;

        Push(0.4f, 0f, 10);
        Assert.Equal(start, VirtualMouse.Position);

        // Three quarters is halfway from the dead zone to full: half speed.
        Push(0.75f, 0f, 6);
        // (0.75 - 0.5) / (1 - 0.5) is 0.5, which gives 5 units a frame.
        Assert.Equal(start.X + 6 * 5f, VirtualMouse.Position.X, 2);
    }

    [Fact]
    public void ItIsIdleUnlessTheGamepadSchemeIsCurrent()
    {
        VirtualMouse.Enabled = false;
        Push(1f, 0f, 10);
        Assert.False(VirtualMouse.IsActive);

        VirtualMouse.Enabled = true;
        Host.Step();
        Assert.True(VirtualMouse.IsActive);
        // The stick is still pushed, but moving the real mouse brings back the keyboard and mouse
        // scheme, and that idles the virtual pointer.
        Script.MovePointer(new Vector2(900, 900));
        Host.Step();

        Assert.False(VirtualMouse.IsActive);
    }

    [Fact]
    public void TheSouthButtonClicksWhatTheVirtualPointerIsOver()
    {
        var canvas = UIFactory.Canvas();
        UIFactory.EventSystem();
        var button = UIFactory.Button(canvas.SceneObject.RectTransform, "Catch", UISkin.Plain);
        // Covers x 600 to 800 and y 250 to 350, so the pointer's row at y 300 runs through the
        // middle.
        button.RectTransform.Place(Vector2.Zero, new Vector2(600, 250), new Vector2(200, 100), Vector2.Zero);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Host.Step();

        // From (400, 300), 25 frames right at 10 a frame reach x 650, inside the button.
        Push(1f, 0f, 25);
        // Lets go of the stick, so the pointer rests while hover is checked and the click is made.
        Push(0f, 0f, 1);
        Assert.True(button.IsHovered);
        Assert.True(EventSystem.IsPointerOverUI);

        Script.SetGamepadButton(0, GamepadButton.South, true);
        Host.Step();
        Assert.True(VirtualMouse.LeftButton);
        Script.SetGamepadButton(0, GamepadButton.South, false);
        Host.Step();

        Assert.Equal(1, clicks);
    }
}
