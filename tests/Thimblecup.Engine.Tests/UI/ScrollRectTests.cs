/*
 * Checks a vertical scroll view holding a column of buttons: its content size, its limits, and the
 * ways of moving it by wheel, drag, selection and scrollbar. MakeList builds the view, and two
 * frames are run before measuring so that the layout has settled. Positions are read as screen
 * rectangles, where scrolling down makes the content's top smaller than the view's.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;

namespace Thimblecup.Engine.Tests.UI;

public sealed class ScrollRectTests : UITestBase
{
    /// <summary>
    /// Row height is applied by MakeList, but SPACING is just expected: it has to match the gap the
    /// factory's content uses. Ten rows make 10 * 60 + 9 * 8 = 672.
    /// </summary>
    private const float ROW = 60f;
    private const float SPACING = 8f;

    /// <summary>A 400-high scroll view at (100, 100) holding <paramref name="rows"/> buttons.</summary>
    private (ScrollRect Scroll, Button[] Rows) MakeList(int rows)
    {
        var scroll = Placed(UIFactory.ScrollView(Root, UISkin.Plain), 100, 100, 500, 400);
        var buttons = new Button[rows];
        for (var i = 0; i < rows; i++)
        {
            buttons[i] = UIFactory.Button(scroll.Content!, $"Row {i}", UISkin.Plain, $"Row {i}");
            buttons[i].RectTransform.SizeDelta = new Vector2(0, ROW);
        }

        return (scroll, buttons);
    }

    private float ContentTop(ScrollRect s) => UIHitTest.ScreenRect(s.Content!).Y;

    private float ViewTop(ScrollRect s) => UIHitTest.ScreenRect(s.ViewRect).Y;

    [Fact]
    public void TheContentGrowsWithItsRowsAndStartsAtTheTop()
    {
        var (scroll, rows) = MakeList(10);
        Host.StepFrames(2);

        Assert.Equal(10 * ROW + 9 * SPACING, scroll.Content!.Size.Y, 3);
        Assert.Equal(ViewTop(scroll), ContentTop(scroll), 3);
        Assert.Equal(ROW + SPACING, UIHitTest.ScreenRect(rows[1].RectTransform).Y - UIHitTest.ScreenRect(rows[0].RectTransform).Y, 3);
    }

    [Fact]
    public void TheWheelScrollsAndStopsAtTheEnds()
    {
        var (scroll, _) = MakeList(10);
        Host.StepFrames(2);
        var top = ViewTop(scroll);

        // The pointer is put over the view first, so that the wheel input is directed at it.
        MoveTo(300, 300);
        Script.Scroll(-2);
        Host.StepFrames(2);
        Assert.Equal(top - 2 * scroll.ScrollSensitivity, ContentTop(scroll), 3);

        // Far more than the list can take, so the content stops at its end, where the normalized
        // position is 1; 0 is the top.
        Script.Scroll(-100);
        Host.StepFrames(2);
        var range = scroll.Content!.Size.Y - scroll.ViewRect.Size.Y;
        Assert.Equal(top - range, ContentTop(scroll), 3);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        Script.Scroll(100);
        Host.StepFrames(2);
        Assert.Equal(top, ContentTop(scroll), 3);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void DraggingARowScrollsTheListWithoutClickingTheRow()
    {
        var (scroll, rows) = MakeList(10);
        // Without inertia the content stops on release, so the distance moved equals the
        // pointer's, 280 - 180 = 100.
        scroll.Inertia = false;
        var clicks = 0;
        rows[2].OnClick.AddListener(() => clicks++);
        Host.StepFrames(2);
        var start = ContentTop(scroll);

        MoveTo(300, 280);
        Down();
        MoveTo(300, 250);
        MoveTo(300, 180);
        // The row has moved along with the pointer, so the release is still over it; the click is
        // withheld because of the drag.
        Up();

        Assert.Equal(start - 100f, ContentTop(scroll), 3);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void AShortListCannotBeScrolled()
    {
        // Two rows need 2 * 60 + 8 = 128, less than the view's height, so there is no range to
        // scroll.
        var (scroll, _) = MakeList(2);
        Host.StepFrames(2);
        var top = ViewTop(scroll);

        MoveTo(300, 150);
        Script.Scroll(-3);
        Host.StepFrames(2);

        Assert.Equal(top, ContentTop(scroll), 3);
    }

    [Fact]
    public void MovingTheSelectionDownTheListBringsItIntoView()
    {
        var (scroll, rows) = MakeList(12);
        Host.StepFrames(2);
        Events.SetSelected(rows[0].SceneObject);

        for (var i = 0; i < 9; i++)
        {
            Tap(Key.Down);
        }

        Host.Step();
        var view = UIHitTest.ScreenRect(scroll.ViewRect);
        var row = UIHitTest.ScreenRect(rows[9].RectTransform);
        Assert.Equal(rows[9].SceneObject, Events.CurrentSelected);
        // The view scrolls just far enough: the selected row's bottom edge meets the view's bottom
        // edge.
        Assert.Equal(view.YMax, row.YMax, 2);
    }

    /// <summary>
    /// Tests both directions: the bar's size reports the visible share of the content, and setting
    /// its value to 0.5 moves the content by half the range.
    /// </summary>
    [Fact]
    public void TheScrollbarShowsAndSetsThePosition()
    {
        var (scroll, _) = MakeList(20);
        Host.StepFrames(2);
        var bar = scroll.VerticalScrollbar!;
        var expectedSize = scroll.ViewRect.Size.Y / scroll.Content!.Size.Y;
        Assert.Equal(expectedSize, bar.Size, 3);

        bar.Value = 0.5f;
        Host.Step();

        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
        var range = scroll.Content.Size.Y - scroll.ViewRect.Size.Y;
        Assert.Equal(ViewTop(scroll) - range / 2f, ContentTop(scroll), 2);
    }
}
