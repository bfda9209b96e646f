/*
 * Checks where layout groups put their children and how large they make them, in lines, grids, a
 * fitted panel and a column with wrapped text, and when a layout runs again. Each test builds a
 * small tree under the inherited Root, sets properties, runs a layout and compares the result with
 * numbers worked out by hand. The placement tests call LayoutRebuilder.ForceRebuild on the group,
 * while the text and automatic update tests advance Host by frames, so the engine has to pick up
 * the change by itself. Line and grid cases are records in static tables, each fed to one shared
 * theory method.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Tests.Text;
using Thimblecup.Engine.UI;

namespace Thimblecup.Engine.Tests.UI;

public sealed class LayoutGroupTests : UITestBase
{
    /// <summary>A line of children: (min, preferred, flexible) along the axis, and the expected (start, size) of each.</summary>
    public sealed record LineCase(
        string Name,
        bool Vertical,
        float Size,
        (float Min, float Preferred, float Flexible)[] Children,
        (float Start, float Size)[] Expected,
        float Spacing = 0f,
        float PaddingStart = 0f,
        ChildAlignment Alignment = ChildAlignment.TopLeft,
        bool Control = true,
        bool Expand = false,
        bool Reverse = false)
    {
        /// <summary>
        /// A record's generated text would list its properties and show the arrays just by type
        /// name, so the case's name stands in for it.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Numbers follow from the free space. Flexible: 400 - 200 leaves 200, split 1:3 into 50 and
    /// 150, giving 150 and 250. Squeezed: the minimums take 100 of 200 and the preferred sizes want
    /// 200 more, so each child gets half of its own 100 range, 50 + 50 = 100. Vertical stacking:
    /// 400 less 10 padding, 16 spacing and 160 preferred leaves 214 for the one flexible child, 60
    /// + 214 = 274, starting at 5 + 60 + 8 + 40 + 8 = 121.
    /// </summary>
    public static TheoryData<LineCase> LineCases => new()
    {
        new("preferred sizes with spacing and padding", false, 400, new[] { (0f, 100f, 0f), (0f, 100f, 0f), (0f, 100f, 0f) },
            new[] { (5f, 100f), (115f, 100f), (225f, 100f) }, Spacing: 10, PaddingStart: 5),
        new("flexible children share what is left", false, 400, new[] { (0f, 100f, 1f), (0f, 100f, 3f) },
            new[] { (0f, 150f), (150f, 250f) }),
        new("centred when nothing flexes", false, 400, new[] { (0f, 100f, 0f), (0f, 100f, 0f) },
            new[] { (100f, 100f), (200f, 100f) }, Alignment: ChildAlignment.MiddleCenter),
        new("right aligned", false, 400, new[] { (0f, 100f, 0f), (0f, 100f, 0f) },
            new[] { (200f, 100f), (300f, 100f) }, Alignment: ChildAlignment.TopRight),
        new("squeezed between minimum and preferred", false, 200, new[] { (50f, 150f, 0f), (50f, 150f, 0f) },
            new[] { (0f, 100f), (100f, 100f) }),
        new("never below the minimum", false, 50, new[] { (50f, 100f, 0f), (50f, 100f, 0f) },
            new[] { (0f, 50f), (50f, 50f) }),
        new("force expand shares the surplus evenly", false, 400, new[] { (0f, 100f, 0f), (0f, 100f, 0f) },
            new[] { (0f, 200f), (200f, 200f) }, Expand: true),
        new("uncontrolled children keep their size", false, 400, new[] { (0f, 80f, 0f), (0f, 80f, 0f) },
            new[] { (0f, 80f), (90f, 80f) }, Spacing: 10, Control: false),
        new("reverse arrangement", false, 400, new[] { (0f, 100f, 0f), (0f, 50f, 0f) },
            new[] { (50f, 100f), (0f, 50f) }, Reverse: true),
        new("vertical stacking", true, 400, new[] { (0f, 60f, 0f), (0f, 40f, 0f), (0f, 60f, 1f) },
            new[] { (5f, 60f), (73f, 40f), (121f, 274f) }, Spacing: 8, PaddingStart: 5),
        new("vertical bottom aligned", true, 400, new[] { (0f, 60f, 0f), (0f, 40f, 0f) },
            new[] { (300f, 60f), (360f, 40f) }, Alignment: ChildAlignment.BottomLeft),
    };

    /// <summary>
    /// Runs one line case for either axis by mapping its start and size to X and width or to Y and
    /// height. Expected starts are relative to the group, not to the screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(LineCases))]
    public void LinesPlaceTheirChildren(LineCase c)
    {
        var groupObj = SceneObject.CreateUI("Group", Root);
        // The case's Size goes along the tested axis and a fixed 300 across it. The group sits
        // away from the corner, so the results need its origin subtracted.
        groupObj.RectTransform.Place(Vector2.Zero, new Vector2(100, 100), c.Vertical ? new Vector2(300, c.Size) : new Vector2(c.Size, 300), Vector2.Zero);
        HorizontalOrVerticalLayoutGroup group = c.Vertical ? groupObj.AddComponent<VerticalLayoutGroup>() : groupObj.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = c.Spacing;
        // PaddingStart is applied at both ends of the line, so a value of 5 takes 10 from the
        // space the children share.
        group.Padding = c.Vertical ? new Padding(0, c.PaddingStart, 0, c.PaddingStart) : new Padding(c.PaddingStart, 0, c.PaddingStart, 0);
        group.ChildAlignment = c.Alignment;
        group.ChildControlWidth = group.ChildControlHeight = c.Control;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = c.Expand;
        group.ReverseArrangement = c.Reverse;
        // ToArray creates the children now. Left lazy, the query would add them when first
        // enumerated, after the rebuild, and again on each later enumeration.
        var children = c.Children.Select((s, i) => Child(groupObj.RectTransform, i, s, c.Vertical)).ToArray();

        LayoutRebuilder.ForceRebuild(groupObj.RectTransform);

        var origin = UIHitTest.ScreenRect(groupObj.RectTransform);
        // Rounding to three decimals is needed because the tuples are compared exactly, with no
        // tolerance for float error.
        var actual = children.Select(ch =>
        {
            var r = UIHitTest.ScreenRect(ch);
            return c.Vertical ? (MathF.Round(r.Y - origin.Y, 3), MathF.Round(r.Height, 3)) : (MathF.Round(r.X - origin.X, 3), MathF.Round(r.Width, 3));
        });
        // The order compared is creation order, not screen order, so the reversed case lists its
        // first child at 50 and its second at 0.
        Assert.Equal(c.Expected, actual);
    }

    /// <summary>
    /// Adds one child whose SizeDelta along the line equals its preferred size. That is what the
    /// uncontrolled case measures: with the group not sizing children, the 80 has to come from
    /// SizeDelta, and the next child starts at 80 + 10 = 90.
    /// </summary>
    private static RectTransform Child(RectTransform parent, int index, (float Min, float Preferred, float Flexible) s, bool vertical)
    {
        var obj = SceneObject.CreateUI($"Child {index}", parent);
        obj.RectTransform.SizeDelta = vertical ? new Vector2(50, s.Preferred) : new Vector2(s.Preferred, 50);
        var e = obj.AddComponent<LayoutElement>();
        if (vertical)
        {
            (e.MinHeight, e.PreferredHeight, e.FlexibleHeight) = s;
        }
        else
        {
            (e.MinWidth, e.PreferredWidth, e.FlexibleWidth) = s;
        }

        return obj.RectTransform;
    }

    /// <summary>
    /// The column is 300 wide with 10 padding on each side, so 280 remains. A child that expands or
    /// flexes fills it; otherwise it keeps 100 and alignment decides the start: 10 on the left, 10
    /// + (280 - 100) / 2 = 100 in the centre, 300 - 10 - 100 = 190 on the right.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, ChildAlignment.TopLeft, 10f, 100f)]
    [InlineData(true, 0f, ChildAlignment.TopLeft, 10f, 280f)]
    [InlineData(false, 1f, ChildAlignment.TopLeft, 10f, 280f)]
    [InlineData(false, 0f, ChildAlignment.TopCenter, 100f, 100f)]
    [InlineData(false, 0f, ChildAlignment.TopRight, 190f, 100f)]
    public void AcrossTheLineChildrenTakeTheirPreferredSizeUnlessTheyFlex(bool expand, float flexible, ChildAlignment alignment, float x, float width)
    {
        var groupObj = SceneObject.CreateUI("Group", Root);
        // Placed at zero, so the child's screen X can be compared directly without subtracting an
        // origin.
        groupObj.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(300, 400), Vector2.Zero);
        var group = groupObj.AddComponent<VerticalLayoutGroup>();
        group.Padding = Padding.All(10);
        group.ChildForceExpandWidth = expand;
        group.ChildAlignment = alignment;
        var child = SceneObject.CreateUI("Child", groupObj.RectTransform);
        var e = child.AddComponent<LayoutElement>();
        e.PreferredWidth = 100;
        e.PreferredHeight = 50;
        e.FlexibleWidth = flexible;

        LayoutRebuilder.ForceRebuild(groupObj.RectTransform);

        var r = UIHitTest.ScreenRect(child.RectTransform);
        Assert.Equal(x, r.X, 3);
        Assert.Equal(width, r.Width, 3);
    }

    public sealed record GridCase(string Name, GridConstraint Constraint, int Count, GridAxis Axis, GridCorner Corner, ChildAlignment Alignment, float Width, (float X, float Y)[] Expected)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Cells of 100 x 50 with gaps of 10 repeat every 110 across and 60 down. A width of 350 holds
    /// three columns (320), as a fourth would need 430. The centred block is two columns by three
    /// rows, 210 x 170, in 400 x 300, so it starts at (95, 65). Starting from the top right mirrors
    /// the columns inside the block, while the block itself stays left aligned, hence 110 before 0.
    /// </summary>
    public static TheoryData<GridCase> GridCases => new()
    {
        new("two fixed columns", GridConstraint.FixedColumnCount, 2, GridAxis.Horizontal, GridCorner.TopLeft, ChildAlignment.TopLeft, 400,
            new[] { (0f, 0f), (110f, 0f), (0f, 60f), (110f, 60f), (0f, 120f) }),
        new("as many columns as fit", GridConstraint.Flexible, 0, GridAxis.Horizontal, GridCorner.TopLeft, ChildAlignment.TopLeft, 350,
            new[] { (0f, 0f), (110f, 0f), (220f, 0f), (0f, 60f), (110f, 60f) }),
        new("two rows filled column by column", GridConstraint.FixedRowCount, 2, GridAxis.Vertical, GridCorner.TopLeft, ChildAlignment.TopLeft, 400,
            new[] { (0f, 0f), (0f, 60f), (110f, 0f), (110f, 60f), (220f, 0f) }),
        new("from the top right", GridConstraint.FixedColumnCount, 2, GridAxis.Horizontal, GridCorner.TopRight, ChildAlignment.TopLeft, 400,
            new[] { (110f, 0f), (0f, 0f), (110f, 60f), (0f, 60f), (110f, 120f) }),
        new("centred block", GridConstraint.FixedColumnCount, 2, GridAxis.Horizontal, GridCorner.TopLeft, ChildAlignment.MiddleCenter, 400,
            new[] { (95f, 65f), (205f, 65f), (95f, 125f), (205f, 125f), (95f, 185f) }),
    };

    /// <summary>
    /// Lays out five cells, an odd number, so that grids two cells wide or high end in a partly
    /// filled row or column.
    /// </summary>
    [Theory]
    [MemberData(nameof(GridCases))]
    public void GridsPlaceChildrenInCells(GridCase c)
    {
        var groupObj = SceneObject.CreateUI("Grid", Root);
        groupObj.RectTransform.Place(Vector2.Zero, new Vector2(50, 50), new Vector2(c.Width, 300), Vector2.Zero);
        var grid = groupObj.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = c.Constraint;
        // The flexible case carries a count of 0, which is raised to 1 here so that the grid is
        // given a positive number.
        grid.ConstraintCount = Math.Max(1, c.Count);
        grid.StartAxis = c.Axis;
        grid.StartCorner = c.Corner;
        grid.ChildAlignment = c.Alignment;
        // The cells get no LayoutElement or size of their own, so the size checked at the end has
        // to come from CellSize.
        var cells = Enumerable.Range(0, 5).Select(i => SceneObject.CreateUI($"Cell {i}", groupObj.RectTransform).RectTransform).ToArray();

        LayoutRebuilder.ForceRebuild(groupObj.RectTransform);

        var origin = UIHitTest.ScreenRect(groupObj.RectTransform);
        Assert.Equal(c.Expected, cells.Select(cell =>
        {
            var r = UIHitTest.ScreenRect(cell);
            return (MathF.Round(r.X - origin.X, 3), MathF.Round(r.Y - origin.Y, 3));
        }));
        Assert.All(cells, cell => Assert.Equal(new Vector2(100, 50), cell.Size));
    }

    /// <summary>
    /// The panel starts at 10 x 10, too small for its rows, so the final size must come from the
    /// fitter. Width is the widest row plus padding, 140 + 20 = 160; height is 3 * 40 + 2 * 5 + 20
    /// = 150.
    /// </summary>
    [Fact]
    public void AContentSizeFitterWrapsItsGroup()
    {
        var panel = SceneObject.CreateUI("Panel", Root);
        panel.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 10), Vector2.Zero);
        var column = panel.AddComponent<VerticalLayoutGroup>();
        column.Padding = Padding.All(10);
        column.Spacing = 5;
        var fitter = panel.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 3; i++)
        {
            var e = SceneObject.CreateUI($"Row {i}", panel.RectTransform).AddComponent<LayoutElement>();
            // Widths of 120, 130 and 140 differ so that the fit has to follow the widest row, not
            // the first or the sum.
            e.PreferredWidth = 120 + i * 10;
            e.PreferredHeight = 40;
        }

        LayoutRebuilder.ForceRebuild(panel.RectTransform);

        Assert.Equal(new Vector2(160, 150), panel.RectTransform.Size);
    }

    /// <summary>
    /// Height depends on width here: the group must settle the label's width before the wrapped
    /// line count, and with it the next row's position, can be known.
    /// </summary>
    [Fact]
    public void ALabelWrapsAtTheWidthItsGroupGivesItAndPushesTheNextRowDown()
    {
        // Fixed letter widths make the wrapping predictable, so this is set before the label is
        // created and measured.
        UIText.Metrics = FixedMetrics.Instance;
        var column = SceneObject.CreateUI("Column", Root);
        column.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 500), Vector2.Zero);
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandWidth = true;
        group.Spacing = 4;
        var label = UIFactory.Label(column.RectTransform, "aaaa bbbb cccc dddd", UISkin.Plain, 20);
        var below = SceneObject.CreateUI("Below", column.RectTransform);
        below.AddComponent<LayoutElement>().PreferredHeight = 30;

        Host.Step();

        // At 10 pixels a letter, 100 wide holds "aaaa bbbb" and "cccc dddd": two lines of 25.
        Assert.Equal(100f, label.RectTransform.Size.X, 3);
        Assert.Equal(2, label.Layout.Lines.Length);
        Assert.Equal(50f, label.RectTransform.Size.Y, 3);
        // The label's 50 plus the spacing of 4.
        Assert.Equal(54f, UIHitTest.ScreenRect(below.RectTransform).Y, 3);

        // Changing the text is the one thing done before the next frame. It shrinks to a single
        // line of 25, so the row below moves up to 25 + 4 = 29.
        label.Text = "aaaa";
        Host.Step();
        Assert.Equal(25f, label.RectTransform.Size.Y, 3);
        Assert.Equal(29f, UIHitTest.ScreenRect(below.RectTransform).Y, 3);
    }

    /// <summary>
    /// Adds, resizes and deactivates children without asking for a rebuild; one frame after each
    /// change has to be enough.
    /// </summary>
    [Fact]
    public void LayoutsRebuildOnTheirOwnWhenChildrenComeGoOrChange()
    {
        var row = SceneObject.CreateUI("Row", Root);
        row.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(600, 100), Vector2.Zero);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        // With width control off, the children's own SizeDelta sets their widths, so resizing A
        // moves B.
        group.ChildControlWidth = false;
        var a = SceneObject.CreateUI("A", row.RectTransform);
        a.RectTransform.SizeDelta = new Vector2(100, 50);
        // Lays out the row with A alone first, so that B arrives as a change to a finished layout.
        Host.Step();

        var b = SceneObject.CreateUI("B", row.RectTransform);
        b.RectTransform.SizeDelta = new Vector2(100, 50);
        Host.Step();
        Assert.Equal(100f, UIHitTest.ScreenRect(b.RectTransform).X, 3);

        a.RectTransform.SizeDelta = new Vector2(150, 50);
        Host.Step();
        Assert.Equal(150f, UIHitTest.ScreenRect(b.RectTransform).X, 3);

        // An inactive child gives up its place, so B moves to the start of the row.
        a.SetActive(false);
        Host.Step();
        Assert.Equal(0f, UIHitTest.ScreenRect(b.RectTransform).X, 3);
    }

    /// <summary>
    /// Guards against needless layout work: the pass count must hold still over idle frames and
    /// rise again once a child's preferred width changes.
    /// </summary>
    [Fact]
    public void ALayoutThatDidNotChangeIsNotRebuilt()
    {
        var row = SceneObject.CreateUI("Row", Root);
        row.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(600, 100), Vector2.Zero);
        row.AddComponent<HorizontalLayoutGroup>();
        var counter = row.AddComponent<CountingController>();
        var child = SceneObject.CreateUI("Child", row.RectTransform).AddComponent<LayoutElement>();
        child.PreferredWidth = 100;
        // Passes made while the new row settles are left out by taking the baseline after three
        // frames.
        Host.StepFrames(3);
        var settled = counter.Passes;

        Host.StepFrames(5);
        Assert.Equal(settled, counter.Passes);

        child.PreferredWidth = 120;
        Host.Step();
        Assert.True(counter.Passes > settled);
    }

    /// <summary>
    /// Sits beside the group on the same object and counts how often the layout drives that
    /// object's controllers. Counting in the horizontal step alone keeps one full pass from being
    /// counted twice.
    /// </summary>
    private sealed class CountingController : Component, ILayoutController, ILayoutVersioned
    {
        public int Passes { get; private set; }

        /// <summary>
        /// Constant, so the counter never reports a change of its own that could set off the passes
        /// it is counting.
        /// </summary>
        public int LayoutVersion => 0;

        public void SetLayoutHorizontal() => Passes++;

        public void SetLayoutVertical()
        {
        }
    }
}
