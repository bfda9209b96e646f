/*
 * Scripts clicks, key taps and typed text between host steps, then checks that Input, buttons,
 * text fields, actions and the selection all react. The theories repeat this at 1, 10 and 60
 * frames per second by changing the platform's frame time. The order of script calls within a
 * frame matters, because events are handled in sequence; Input then reports on the frame just run.
 * A test therefore has to read the edges and press counts before its next step.
 */
using System.Numerics;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Tests.UI;
using Thimblecup.Engine.UI;

namespace Thimblecup.Engine.Tests.Inputs;

/// <summary>
/// Presses and releases that both fall between two frames, as a quick tap or a busy machine gives them: each
/// one is seen, however long the frame.
/// </summary>
public sealed class QuickTapTests : UITestBase
{
    /// <summary>
    /// Rounds per test; a tap lost in any round leaves the total short of this.
    /// </summary>
    private const int TAPS = 12;

    public static TheoryData<int> FrameRates => new() { 1, 10, 60 };

    /// <summary>
    /// Sets the time that later steps cover: 1, 0.1 or about 0.017 seconds.
    /// </summary>
    private void RunAt(int framesPerSecond) => Platform.FrameTime = 1f / framesPerSecond;

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void AMouseClickInsideOneFrameIsDownUpAndAClickOnTheButtonUnderIt(int framesPerSecond)
    {
        RunAt(framesPerSecond);
        // The button spans x 800 to 1000 and y 400 to 480, so the clicks at (900, 440) hit its
        // centre.
        var button = Placed(UIFactory.Button(Root, "Close", UISkin.Plain), 800, 400, 200, 80);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Host.Step();

        var seen = 0;
        for (var i = 0; i < TAPS; i++)
        {
            // The pointer arrives and clicks in the same frame: no earlier hover.
            Script.ClickAt(new Vector2(900, 440));
            Host.Step();
            // Both edges must show in the same frame, although the button already reads as up by
            // then.
            seen += Input.GetMouseButtonDown(MouseButton.Left) && Input.GetMouseButtonUp(MouseButton.Left) ? 1 : 0;
            Assert.False(Input.GetMouseButton(MouseButton.Left));
            // Leaves the button and runs a frame there, so the next click again comes from outside
            // it.
            Script.MovePointer(new Vector2(10, 10));
            Host.Step();
        }

        Assert.Equal(TAPS, seen);
        Assert.Equal(TAPS, clicks);
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void SeveralClicksInsideOneFrameEachClickInOrder(int framesPerSecond)
    {
        RunAt(framesPerSecond);
        var left = Placed(UIFactory.Button(Root, "L", UISkin.Plain), 100, 100, 100, 100);
        var right = Placed(UIFactory.Button(Root, "R", UISkin.Plain), 400, 100, 100, 100);
        var order = new List<string>();
        left.OnClick.AddListener(() => order.Add("L"));
        right.OnClick.AddListener(() => order.Add("R"));
        Host.Step();

        // Each press lands where the pointer was when it happened, not where it ends the frame.
        Script.ClickAt(new Vector2(150, 150));
        Script.ClickAt(new Vector2(450, 150));
        Script.ClickAt(new Vector2(150, 150));
        // (1000, 900) is outside both buttons, so clicks judged by the final position would add
        // nothing to the list.
        Script.MovePointer(new Vector2(1000, 900));
        Host.Step();

        Assert.Equal(["L", "R", "L"], order);
        // Down and up are yes or no for a frame; only the press count can tell three clicks from
        // one.
        Assert.Equal(3, Input.GetMouseButtonPresses(MouseButton.Left));
    }

    [Fact]
    public void APressHeldAcrossFramesStillClicksOnceOnItsRelease()
    {
        var button = Placed(UIFactory.Button(Root, "Hold", UISkin.Plain), 100, 100, 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Script.MovePointer(new Vector2(150, 150));
        Script.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Assert.True(Input.GetMouseButtonDown(MouseButton.Left));
        // Holding does not click, however many frames it lasts; the click waits for the release.
        Host.StepFrames(3);
        Assert.Equal(0, clicks);
        Script.SetMouseButton(MouseButton.Left, false);
        Host.Step();
        Assert.True(Input.GetMouseButtonUp(MouseButton.Left));
        // Two idle frames would show up a second click from the same release.
        Host.StepFrames(2);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void KeyTapsInsideOneFrameAreEachAPressAndEachEditTheField(int framesPerSecond)
    {
        RunAt(framesPerSecond);
        var field = Placed(UIFactory.InputField(Root, "Name"), 100, 100, 400, 60);
        // Forty characters outlast the 15 backspaces, so no tap is lost on an empty field: 40 - 12
        // - 3 leaves 25.
        field.Text = new string('a', 40);
        Host.Step();
        // Keys edit the focused field, so the click at its centre has to come first.
        Click(300, 130);
        Assert.True(field.IsFocused);

        var seen = 0;
        for (var i = 0; i < TAPS; i++)
        {
            Script.TapKey(Key.Backspace);
            Host.Step();
            seen += Input.GetKeyDown(Key.Backspace) && Input.GetKeyUp(Key.Backspace) ? 1 : 0;
            Assert.False(Input.GetKey(Key.Backspace));
        }

        // Three more taps within a single frame.
        Script.TapKey(Key.Backspace, times: 3);
        Host.Step();

        Assert.Equal(TAPS, seen);
        Assert.Equal(3, Input.GetKeyPresses(Key.Backspace));
        Assert.Equal(40 - TAPS - 3, field.Text.Length);
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void TypedCharactersInsideOneFrameAllGoIn(int framesPerSecond)
    {
        RunAt(framesPerSecond);
        var field = Placed(UIFactory.InputField(Root, "Name"), 100, 100, 400, 60);
        Host.Step();
        Click(300, 130);

        for (var i = 0; i < TAPS; i++)
        {
            // The key and its character are scripted separately. The field takes its text from
            // Type alone: if the key tap added a letter too, there would be 24 of them and not 12.
            Script.TapKey(Key.B);
            Script.Type("b");
            Host.Step();
        }

        // Five characters in one frame must all arrive, and in order.
        Script.Type("eetle");
        Host.Step();

        Assert.Equal(new string('b', TAPS) + "eetle", field.Text);
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void AHeldBackspaceRepeatsAtItsOwnRateWhateverTheFrameRate(int framesPerSecond)
    {
        RunAt(framesPerSecond);
        var field = Placed(UIFactory.InputField(Root, "Name"), 100, 100, 400, 60);
        field.Text = new string('a', 200);
        Host.Step();
        Click(300, 130);

        Script.SetKey(Key.Backspace, true);
        // Runs 2, 11 or 61 frames: the first sees the press, and the rest add up to one second of
        // holding at each rate.
        Host.StepFrames(framesPerSecond + 1);
        Script.SetKey(Key.Backspace, false);
        Host.Step();

        // One second held: the press, then a repeat every 0.05 s after the half-second delay (12 in all).
        var removed = 200 - field.Text.Length;
        // Repeats fall due at 0.5, 0.55 and so on up to 1.0 s, which makes 11, plus the press. The
        // last is due just as the second ends, so float rounding may drop it.
        Assert.InRange(removed, 11, 12);
    }

    [Fact]
    public void AnActionBoundToAKeyIsPressedByATapInsideOneFrame()
    {
        var confirm = new InputAction("Confirm", Key.Enter);
        Script.TapKey(Key.Enter);
        Host.Step();
        Assert.True(confirm.Pressed);
        Assert.True(confirm.Released);
        // The key is up again by the end of the frame, so Held is false although both edges are
        // reported.
        Assert.False(confirm.Held);
        Host.Step();
        Assert.False(confirm.Pressed);
    }

    [Fact]
    public void AnArrowTapInsideOneFrameMovesTheSelection()
    {
        // B stands 200 units to the right of A in the same row, so Right leads from one to the
        // other. A must be selected first to give the move a starting point.
        var a = Placed(UIFactory.Button(Root, "A", UISkin.Plain, "A"), 100, 100, 100, 60);
        var b = Placed(UIFactory.Button(Root, "B", UISkin.Plain, "B"), 300, 100, 100, 60);
        Host.Step();
        Events.SetSelected(a.SceneObject);

        Script.TapKey(Key.Right);
        Host.Step();

        Assert.Same(b.SceneObject, Events.CurrentSelected);
    }
}
