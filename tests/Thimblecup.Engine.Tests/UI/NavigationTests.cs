/*
 * Checks how Tab, the arrow keys, the D-pad and the left stick move the selection, and how submit,
 * cancel and clicks reach a control. A typical test places buttons at known positions, steps the
 * host, sets the starting selection through Events and sends input. It then reads
 * Events.CurrentSelected, a click counter or the button's state. Positions carry the meaning,
 * because the next control is chosen by where it stands unless explicit neighbours are given. Two
 * tests set VirtualMouse.Enabled themselves, since they expect the pad to drive the controls while
 * it is off.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;

namespace Thimblecup.Engine.Tests.UI;

public sealed class NavigationTests : UITestBase
{
    /// <summary>
    /// Each button is 100 by 60, so one placed at (100, 100) has its centre at (150, 130), the
    /// point the pointer tests use.
    /// </summary>
    private Button MakeButton(string name, float x, float y)
    {
        var b = UIFactory.Button(Root, name, UISkin.Plain, name);
        return Placed(b, x, y, 100, 60);
    }

    /// <summary>Buttons TL, TR, BL, BR on a 2x2 grid.</summary>
    private Dictionary<string, Button> Grid() => new()
    {
        ["TL"] = MakeButton("TL", 100, 100),
        ["TR"] = MakeButton("TR", 400, 100),
        ["BL"] = MakeButton("BL", 100, 400),
        ["BR"] = MakeButton("BR", 400, 400),
    };

    /// <summary>
    /// Reading order runs along a row and then down to the next: TL, TR, BL, BR. Tab on TR
    /// therefore goes to BL, and Tab on BR stays there, since the order does not wrap round.
    /// </summary>
    [Theory]
    [InlineData("TL", false, "TR")]
    [InlineData("TR", false, "BL")]
    [InlineData("BL", false, "BR")]
    [InlineData("BR", false, "BR")]
    [InlineData("BR", true, "BL")]
    [InlineData("BL", true, "TR")]
    [InlineData("TR", true, "TL")]
    public void TabAndShiftTab_WalkTheControlsInReadingOrder(string from, bool shift, string expected)
    {
        var grid = Grid();
        Host.Step();
        Events.SetSelected(grid[from].SceneObject);

        // Shift has to be down before Tab is pressed and is let go only after the tap, or the step
        // would go forwards.
        if (shift)
        {
            Script.SetKey(Key.LeftShift, true);
        }

        Tap(Key.Tab);
        Script.SetKey(Key.LeftShift, false);

        Assert.Equal(grid[expected].SceneObject, Events.CurrentSelected);
    }

    /// <summary>
    /// The last two cases have no control in the pressed direction, so the selection stays where it
    /// is.
    /// </summary>
    [Theory]
    [InlineData("TL", Key.Right, "TR")]
    [InlineData("TL", Key.Down, "BL")]
    [InlineData("TR", Key.Left, "TL")]
    [InlineData("BR", Key.Up, "TR")]
    [InlineData("BL", Key.Right, "BR")]
    [InlineData("TL", Key.Left, "TL")]
    [InlineData("TL", Key.Up, "TL")]
    public void ArrowsMoveToTheNearestControlInTheirDirection(string from, Key key, string expected)
    {
        var grid = Grid();
        Host.Step();
        Events.SetSelected(grid[from].SceneObject);

        Tap(key);

        Assert.Equal(grid[expected].SceneObject, Events.CurrentSelected);
    }

    [Theory]
    [InlineData(GamepadButton.DpadRight, "TR")]
    [InlineData(GamepadButton.DpadDown, "BL")]
    public void TheDpadNavigatesToo(GamepadButton button, string expected)
    {
        var grid = Grid();
        Script.ConnectGamepad(0, "Xbox Wireless Controller");
        Host.Step();
        Events.SetSelected(grid["TL"].SceneObject);

        // The press and the release each get their own frame, so the host sees the button go down
        // and come up.
        Script.SetGamepadButton(0, button, true);
        Host.Step();
        Script.SetGamepadButton(0, button, false);
        Host.Step();

        Assert.Equal(grid[expected].SceneObject, Events.CurrentSelected);
    }

    [Fact]
    public void TheLeftStickNavigatesWhenTheVirtualMouseIsOff()
    {
        var grid = Grid();
        // The stick is expected to navigate only with the virtual mouse turned off, so this comes
        // before any stick input.
        VirtualMouse.Enabled = false;
        Script.ConnectGamepad(0, "Generic pad");
        Host.Step();
        Events.SetSelected(grid["TL"].SceneObject);

        // Positive LeftY points down, hence TL to BL. The stick is tilted for a single frame and
        // then centred, which keeps it to one move.
        Script.SetGamepadAxis(0, GamepadAxis.LeftY, 0.9f);
        Host.Step();
        Script.SetGamepadAxis(0, GamepadAxis.LeftY, 0f);
        Host.Step();

        Assert.Equal(grid["BL"].SceneObject, Events.CurrentSelected);
    }

    [Fact]
    public void ExplicitNeighboursOverridePosition()
    {
        var grid = Grid();
        // BR is diagonal to TL, so only the explicit link can lead there; position alone would
        // choose TR. The null for down means no neighbour at all: the second half checks that Down
        // does not fall back to BL.
        grid["TL"].Navigation = Navigation.Explicit(right: grid["BR"], down: null);
        Host.Step();
        Events.SetSelected(grid["TL"].SceneObject);

        Tap(Key.Right);
        Assert.Equal(grid["BR"].SceneObject, Events.CurrentSelected);

        Events.SetSelected(grid["TL"].SceneObject);
        Tap(Key.Down);
        Assert.Equal(grid["TL"].SceneObject, Events.CurrentSelected);
    }

    [Fact]
    public void AnExplicitNeighbourThatCannotBeUsedPassesOnToItsOwn()
    {
        var grid = Grid();
        // The links form a chain from TL through TR to BR. TR is disabled, so the press follows
        // TR's own right link and ends on BR.
        grid["TL"].Navigation = Navigation.Explicit(right: grid["TR"]);
        grid["TR"].Navigation = Navigation.Explicit(right: grid["BR"]);
        grid["TR"].Interactable = false;
        Host.Step();
        Events.SetSelected(grid["TL"].SceneObject);

        Tap(Key.Right);

        Assert.Equal(grid["BR"].SceneObject, Events.CurrentSelected);
    }

    [Fact]
    public void ControlsThatCannotBeUsedAreSkipped()
    {
        // From left to right the row is A, D, B, Hidden, C. The three in between are unusable for
        // different reasons: D through its group, B through its own flag and Hidden because it is
        // inactive. One press must jump from A to C.
        var a = MakeButton("A", 100, 100);
        var b = MakeButton("B", 300, 100);
        var c = MakeButton("C", 500, 100);
        var hidden = MakeButton("Hidden", 400, 100);
        b.Interactable = false;
        hidden.SceneObject.SetActive(false);
        var groupObj = SceneObject.CreateUI("Group", Root);
        // The group is stretched over Root so that D's coordinates place it in the same row as the
        // others.
        groupObj.RectTransform.Stretch();
        groupObj.AddComponent<CanvasGroup>().Interactable = false;
        Placed(UIFactory.Button(groupObj.RectTransform, "D", UISkin.Plain, "D"), 200, 100, 100, 60);
        Host.Step();
        Events.SetSelected(a.SceneObject);

        Tap(Key.Right);

        Assert.Equal(c.SceneObject, Events.CurrentSelected);
    }

    [Fact]
    public void TheFirstDirectionPressSelectsTheFirstSelectedControl()
    {
        var grid = Grid();
        // BR is not the control that would be chosen by default, so landing on it shows that
        // FirstSelected was used. The press only selects; it does not also move.
        Events.FirstSelected = grid["BR"].SceneObject;
        Host.Step();

        Tap(Key.Down);

        Assert.Equal(grid["BR"].SceneObject, Events.CurrentSelected);
    }

    [Fact]
    public void WithoutAFirstSelectedTheTopLeftControlIsChosen()
    {
        var grid = Grid();
        Host.Step();

        // With nothing selected, the first press picks TL and does not go on to TR, although the
        // key is Right.
        Tap(Key.Right);

        Assert.Equal(grid["TL"].SceneObject, Events.CurrentSelected);
    }

    [Fact]
    public void AHeldDirectionRepeatsAfterTheDelay()
    {
        // Six buttons leave room for extra moves, so a repeat that came too fast would end beyond
        // index 2 instead of being stopped by the end of the row.
        var row = Enumerable.Range(0, 6).Select(i => MakeButton($"B{i}", 100 + i * 150, 100)).ToArray();
        Host.Step();
        Events.SetSelected(row[0].SceneObject);

        // Held for half a second: the press moves once, the repeat (after 0.45 s) once more.
        Script.SetKey(Key.Right, true);
        Host.StepFrames(30);
        Script.SetKey(Key.Right, false);
        Host.Step();

        Assert.Equal(row[2].SceneObject, Events.CurrentSelected);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.KeypadEnter)]
    [InlineData(Key.Space)]
    public void SubmitClicksTheSelectedButton(Key key)
    {
        var button = MakeButton("Go", 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Host.Step();
        Events.SetSelected(button.SceneObject);

        Tap(key);

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void ThePadsSouthButtonSubmitsOnlyWhileTheVirtualMouseIsOff(bool virtualMouse, int expectedClicks)
    {
        VirtualMouse.Enabled = virtualMouse;
        var button = MakeButton("Go", 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Script.ConnectGamepad(0, "Pad");
        // The pointer is parked far from the button, so a click made at the pointer cannot be
        // mistaken for a submit on the selection.
        Script.MovePointer(new System.Numerics.Vector2(1500, 900));
        Host.Step();
        Events.SetSelected(button.SceneObject);

        Script.SetGamepadButton(0, GamepadButton.South, true);
        Host.Step();
        Script.SetGamepadButton(0, GamepadButton.South, false);
        Host.Step();

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void ANonInteractableButtonIgnoresSubmitAndClicks()
    {
        var button = MakeButton("Go", 100, 100);
        button.Interactable = false;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Host.Step();
        Events.SetSelected(button.SceneObject);

        // Both routes are tried, the key acting on the selection and a click inside the button.
        // Its state reads Disabled even though it was made the selection.
        Tap(Key.Enter);
        Click(150, 130);

        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    [Fact]
    public void ClickingSelectsAControlAndClickingEmptySpaceDeselects()
    {
        var button = MakeButton("Go", 100, 100);
        Host.Step();

        Click(150, 130);
        Assert.Equal(button.SceneObject, Events.CurrentSelected);
        Assert.True(button.IsSelected);

        // Nothing stands at this point. The click clears the selection instead of leaving it on
        // the last control.
        Click(1000, 800);
        Assert.Null(Events.CurrentSelected);
        Assert.False(button.IsSelected);
    }

    [Fact]
    public void CancelGoesToTheSelectedObject()
    {
        var button = MakeButton("Go", 100, 100);
        var cancelled = 0;
        // The handler sits on the selected object itself, which is where Escape must be delivered.
        button.SceneObject.AddComponent<CancelCounter>().Cancelled = () => cancelled++;
        Host.Step();
        Events.SetSelected(button.SceneObject);

        Tap(Key.Escape);

        Assert.Equal(1, cancelled);
    }

    [Fact]
    public void StatesFollowThePointerAndTheSelection()
    {
        var button = MakeButton("Go", 100, 100);
        // With no fade the tint reaches its final colour at once, so it can be compared exactly
        // after each input.
        var colors = button.Colors with { FadeDuration = 0f };
        button.Colors = colors;
        Host.Step();
        Assert.Equal(SelectionState.Normal, button.CurrentState);

        MoveTo(150, 130);
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);
        Assert.Equal(colors.Highlighted, button.TargetGraphic!.Tint);

        Down();
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        Assert.Equal(colors.Pressed, button.TargetGraphic.Tint);

        // A click selects without lighting the button up once the pointer leaves; navigation shows it.
        Up();
        MoveTo(1000, 900);
        Assert.Equal(button.SceneObject, Events.CurrentSelected);
        Assert.Equal(SelectionState.Normal, button.CurrentState);

        // The selection is cleared first so that the next Down has to select the button again by
        // navigation. With the pointer away, the same selected button now shows Selected, where
        // after the click it showed Normal.
        Events.SetSelected(null);
        Tap(Key.Down);
        Assert.Equal(SelectionState.Selected, button.CurrentState);
        Assert.Equal(colors.Selected, button.TargetGraphic.Tint);
    }

    /// <summary>
    /// Passes cancel events on to a callback, so a test can count them. With no callback set, the
    /// event is ignored.
    /// </summary>
    private sealed class CancelCounter : Component, ICancelHandler
    {
        public Action? Cancelled { get; set; }

        public void OnCancel(BaseEventData eventData) => Cancelled?.Invoke();
    }
}
