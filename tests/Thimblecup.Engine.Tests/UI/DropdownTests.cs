/*
 * Exercises a dropdown by mouse, by keyboard and through its own members, then reads back its
 * value, caption, rows and the screen rectangle of its open list. Most tests build the control
 * with MakeDropdown, step the host once, act, and assert. Positions matter: the usual dropdown
 * covers x 100 to 400 and y 100 to 160, so the click at (200, 130) lands on it.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;

namespace Thimblecup.Engine.Tests.UI;

public sealed class DropdownTests : UITestBase
{
    /// <summary>
    /// Order and count both matter to the tests: index 2 must be "Forest", and 3 must be the last
    /// valid index.
    /// </summary>
    private static readonly string[] _places = { "Farm", "Lake", "Forest", "Swamp" };

    /// <summary>
    /// Only a null argument falls back to the four places. The fixed row height of 50 is what the
    /// scrolling test measures the viewport against.
    /// </summary>
    private Dropdown MakeDropdown(IEnumerable<string>? options = null)
    {
        var d = Placed(UIFactory.Dropdown(Root, options ?? _places), 100, 100, 300, 60);
        d.ItemHeight = 50f;
        return d;
    }

    [Fact]
    public void ClickingOpensTheListAndClickingAnItemPicksIt()
    {
        var dropdown = MakeDropdown();
        var heard = new List<int>();
        dropdown.OnValueChanged.AddListener(heard.Add);
        Host.Step();

        Click(200, 130);
        Assert.True(dropdown.IsExpanded);
        Assert.Equal(_places.Length, dropdown.Items.Count);
        Assert.True(dropdown.Items[0].IsOn);

        // The click aims at the row's measured centre, so the test holds whatever padding the list
        // has.
        var item = UIHitTest.ScreenRect(dropdown.Items[2].RectTransform);
        Click(item.Center.X, item.Center.Y);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        // A single entry shows that the pick notifies once and that opening the list does not
        // notify.
        Assert.Equal(new[] { 2 }, heard);
        Assert.Equal("Forest", dropdown.CaptionLabel!.Text);
        Assert.Null(SceneObjectNamed("Dropdown List"));
    }

    [Fact]
    public void TheListOpensBelowTheDropdownAtItsWidth()
    {
        var dropdown = MakeDropdown();
        Host.Step();

        dropdown.Show();
        var list = UIHitTest.ScreenRect(dropdown.List!.Transform.Find("List")!.SceneObject.RectTransform);

        Assert.Equal(100f, list.X, 3);
        Assert.Equal(300f, list.Width, 3);
        // 160 is the dropdown's bottom edge (y 100 plus height 60), and y grows downwards. A gap
        // is allowed, an overlap is not.
        Assert.True(list.Y >= 160f);
    }

    [Fact]
    public void EveryRowSpansTheListSoItsTextShows()
    {
        var dropdown = MakeDropdown();
        Host.Step();

        dropdown.Show();
        Host.Step();
        var viewport = dropdown.List!.Transform.Find("List")!.Find("Viewport")!.SceneObject.RectTransform.Rect.Width;

        Assert.All(dropdown.Items, item => Assert.Equal(viewport, item.RectTransform.Rect.Width, 3));

        // Only the current choice carries the tick.
        Assert.Equal([true, false, false], dropdown.Items.Take(3).Select(i => i.Checkmark!.Enabled));
    }

    [Fact]
    public void AListWithNoRoomBelowOpensAbove()
    {
        // Built without MakeDropdown, which would put it at y 100 where the list has room below.
        var dropdown = Placed(UIFactory.Dropdown(Root, _places), 100, 1000, 300, 60);
        Host.Step();

        dropdown.Show();
        var list = UIHitTest.ScreenRect(dropdown.List!.Transform.Find("List")!.SceneObject.RectTransform);

        Assert.True(list.YMax <= 1000f);
    }

    [Fact]
    public void KeysOpenMoveAndPick()
    {
        var dropdown = MakeDropdown();
        Host.Step();
        Events.SetSelected(dropdown.SceneObject);

        Tap(Key.Enter);
        Assert.True(dropdown.IsExpanded);
        // Opening by key selects the row of the current value, here row 0, so two Down presses
        // reach row 2.
        Assert.Equal(dropdown.Items[0].SceneObject, Events.CurrentSelected);

        Tap(Key.Down);
        Tap(Key.Down);
        Tap(Key.Enter);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        // Closing hands the selection back to the dropdown, so the keyboard carries on from there.
        Assert.Equal(dropdown.SceneObject, Events.CurrentSelected);
    }

    [Fact]
    public void EscapeClosesWithoutAChange()
    {
        var dropdown = MakeDropdown();
        // Starting from 1 tells an unchanged value apart from one reset to 0.
        dropdown.SetValueWithoutNotify(1);
        var heard = 0;
        dropdown.OnValueChanged.AddListener(_ => heard++);
        Host.Step();
        Events.SetSelected(dropdown.SceneObject);

        Tap(Key.Space);
        Tap(Key.Down);
        Tap(Key.Escape);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(1, dropdown.Value);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void AnOutsideClickClosesTheListAndReachesNothingBelow()
    {
        var dropdown = MakeDropdown();
        // The button covers x 1200 to 1400 and y 600 to 680, so the second click lands on it and
        // would count if it got through.
        var under = Placed(UIFactory.Button(Root, "Under", UISkin.Plain), 1200, 600, 200, 80);
        var clicks = 0;
        under.OnClick.AddListener(() => clicks++);
        Host.Step();

        Click(200, 130);
        Click(1300, 640);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, clicks);
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void ALongListScrollsToFollowTheSelection()
    {
        var options = Enumerable.Range(1, 12).Select(i => $"Option {i}").ToArray();
        var dropdown = MakeDropdown(options);
        dropdown.MaxVisibleItems = 4;
        Host.Step();
        Events.SetSelected(dropdown.SceneObject);

        Tap(Key.Enter);
        var viewport = dropdown.List!.Transform.Find("List/Viewport")!.SceneObject.RectTransform;
        var view = UIHitTest.ScreenRect(viewport);
        // Four rows take 200 of height; the bound of 250 leaves room for padding but not for a
        // whole fifth row.
        Assert.True(view.Height < 5 * 50f);

        // Eight presses go from row 0 to row 8, well past the four that fit.
        for (var i = 0; i < 8; i++)
        {
            Tap(Key.Down);
        }

        Host.Step();
        var selected = UIHitTest.ScreenRect(dropdown.Items[8].RectTransform);
        Assert.Equal(dropdown.Items[8].SceneObject, Events.CurrentSelected);
        Assert.True(selected.Y >= view.Y - 0.5f && selected.YMax <= view.YMax + 0.5f, $"item at {selected}, view {view}");
    }

    [Fact]
    public void ValuesAreClampedToTheOptionsAndRefreshShowsEdits()
    {
        var dropdown = MakeDropdown();
        Host.Step();

        dropdown.Value = 99;
        Assert.Equal(3, dropdown.Value);

        // Editing an option in place leaves the caption stale until RefreshShownValue is called.
        dropdown.Options[3] = "Marsh";
        Assert.Equal("Swamp", dropdown.CaptionLabel!.Text);
        dropdown.RefreshShownValue();
        Assert.Equal("Marsh", dropdown.CaptionLabel.Text);
    }

    private static SceneObject? SceneObjectNamed(string name) => SceneObject.Find(name);
}
