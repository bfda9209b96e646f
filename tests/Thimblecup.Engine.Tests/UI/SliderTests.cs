/*
 * Checks a slider's response to keys, pointer and direct assignment. MakeSlider places it at a
 * fixed spot, so pointer positions can be computed from AREA_LEFT and AREA_WIDTH as fractions of
 * the track, and the tests compare the value, the notifications heard, and the anchors of the fill
 * and handle.
 */
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;

namespace Thimblecup.Engine.Tests.UI;

public sealed class SliderTests : UITestBase
{
    // The factory's slide area is inset by half the 40-pixel knob: x 120 .. 420 at this placement.
    private const float AREA_LEFT = 120f;
    /// <summary>
    /// The 340 placed width less the 40 knob.
    /// </summary>
    private const float AREA_WIDTH = 300f;

    private Slider MakeSlider(float min = 0f, float max = 1f)
    {
        var slider = Placed(UIFactory.Slider(Root, UISkin.Plain, min, max), 100, 100, 340, 40);
        slider.Colors = slider.Colors with { FadeDuration = 0f };
        return slider;
    }

    /// <summary>
    /// One press steps by 0.1 on the 0 to 1 range and by 1 with whole numbers. Seven steps from 0.5
    /// would reach 1.2 and nine down from 5 would reach -4, so those rows check clamping at 1 and
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(false, Key.Right, 1, 0.6f)]
    [InlineData(false, Key.Left, 1, 0.4f)]
    [InlineData(false, Key.Right, 7, 1f)]
    [InlineData(true, Key.Right, 2, 7f)]
    [InlineData(true, Key.Left, 9, 0f)]
    public void LeftAndRightStepTheValueWithinItsRange(bool whole, Key key, int presses, float expected)
    {
        var slider = MakeSlider(0f, whole ? 10f : 1f);
        slider.WholeNumbers = whole;
        slider.Value = whole ? 5f : 0.5f;
        Host.Step();
        Events.SetSelected(slider.SceneObject);

        for (var i = 0; i < presses; i++)
        {
            Tap(key);
        }

        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void UpAndDownLeaveAHorizontalSliderToNavigate()
    {
        var slider = MakeSlider();
        var below = Placed(UIFactory.Button(Root, "Below", UISkin.Plain), 100, 300, 200, 60);
        slider.Value = 0.5f;
        Host.Step();
        Events.SetSelected(slider.SceneObject);

        Tap(Key.Down);

        Assert.Equal(0.5f, slider.Value);
        Assert.Equal(below.SceneObject, Events.CurrentSelected);
    }

    [Fact]
    public void PressingTheTrackJumpsAndDraggingFollowsThePointer()
    {
        var slider = MakeSlider(0f, 100f);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        Host.Step();

        MoveTo(AREA_LEFT + AREA_WIDTH * 0.25f, 120);
        Down();
        Assert.Equal(25f, slider.Value, 3);

        // The pointer also drifts down to 160 here, but the value follows X alone.
        MoveTo(AREA_LEFT + AREA_WIDTH * 0.75f, 160);
        Assert.Equal(75f, slider.Value, 3);

        // Goes 200 past the track's end, so the value clamps to 100. The release adds no further
        // notification, which leaves three in all.
        MoveTo(AREA_LEFT + AREA_WIDTH + 200, 120);
        Up();
        Assert.Equal(100f, slider.Value, 3);
        Assert.Equal(new[] { 25f, 75f, 100f }, heard.Select(v => MathF.Round(v)));
    }

    /// <summary>
    /// The knob is taken 10 pixels right of its centre at 270. That offset is kept during the drag,
    /// so moving 30 of 300 pixels adds exactly 0.1.
    /// </summary>
    [Fact]
    public void GrabbingTheKnobOffCentreDoesNotJump()
    {
        var slider = MakeSlider();
        slider.Value = 0.5f;
        Host.Step();
        var knobCentre = AREA_LEFT + AREA_WIDTH * 0.5f;

        MoveTo(knobCentre + 10, 120);
        Down();
        Assert.Equal(0.5f, slider.Value, 4);

        MoveTo(knobCentre + 10 + AREA_WIDTH * 0.1f, 120);
        Up();
        Assert.Equal(0.6f, slider.Value, 3);
    }

    [Fact]
    public void SetValueWithoutNotifyMovesTheFillButStaysQuiet()
    {
        var slider = MakeSlider();
        var heard = 0;
        slider.OnValueChanged.AddListener(_ => heard++);
        Host.Step();

        slider.SetValueWithoutNotify(0.3f);
        // Clamped to 1, and the one change that is announced; the quiet call before it must not
        // count.
        slider.Value = 2f;

        Assert.Equal(1, heard);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
        slider.SetValueWithoutNotify(0.3f);
        Assert.Equal(0.3f, slider.FillRect.AnchorMax.X, 4);
        Assert.Equal(0.3f, slider.HandleRect!.AnchorMin.X, 4);
    }

    /// <summary>
    /// The click lands 20% from the left, which reads as 1 - 0.2 = 0.8, and the fill spans from 0.2
    /// to the right edge.
    /// </summary>
    [Fact]
    public void AReversedSliderGrowsFromTheRight()
    {
        var slider = MakeSlider();
        slider.Direction = SlideDirection.RightToLeft;
        Host.Step();

        Click(AREA_LEFT + AREA_WIDTH * 0.2f, 120);

        Assert.Equal(0.8f, slider.Value, 3);
        Assert.Equal(0.2f, slider.FillRect!.AnchorMin.X, 3);
        Assert.Equal(1f, slider.FillRect.AnchorMax.X);
    }
}
