/*
 * Checks how a label lays out its text and which text runs it draws. Fixed metrics replace real
 * font measuring, so each expected position can be worked out from letter counts. Tests build one
 * label, set its alignment, overflow or sizing, then run a frame through DrawCapture and compare
 * the text commands. Others read the label's layout version or preferred size directly, to check
 * when the text is laid out again and how it is measured.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Tests.Text;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;

namespace Thimblecup.Engine.Tests.UI;

/// <summary>With the fixed metrics at size 20: a Latin letter is 10 wide, a line 25 high; labels are 200x100 at (100, 100).</summary>
public sealed class LabelTests : UITestBase
{
    /// <summary>
    /// Runs before each test body, so the fixed metrics are in place before any label is made.
    /// </summary>
    public LabelTests() => UIText.Metrics = FixedMetrics.Instance;

    private Label MakeLabel(string text, float w = 200, float h = 100)
    {
        var label = UIFactory.Label(Root, text, UISkin.Plain, 20);
        return Placed(label, 100, 100, w, h);
    }

    /// <summary>
    /// "Moths" is 50x25 in a 200x100 box. Centre gives 100 + 150 / 2 = 175, right 100 + 150 = 250,
    /// middle 100 + 75 / 2 = 137.5, and bottom 100 + 75 = 175.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, VerticalAlignment.Top, 100f, 100f)]
    [InlineData(TextAlignment.Center, VerticalAlignment.Top, 175f, 100f)]
    [InlineData(TextAlignment.Right, VerticalAlignment.Top, 250f, 100f)]
    [InlineData(TextAlignment.Left, VerticalAlignment.Middle, 100f, 137.5f)]
    [InlineData(TextAlignment.Right, VerticalAlignment.Bottom, 250f, 175f)]
    public void AlignmentPlacesTheRunInTheRectangle(TextAlignment h, VerticalAlignment v, float x, float y)
    {
        var label = MakeLabel("Moths");
        label.Alignment = h;
        label.VerticalAlignment = v;

        var run = Assert.Single(DrawCapture.Of(DrawCommandKind.Text, Host));

        Assert.Equal("Moths", run.Text);
        Assert.Equal(new Vector2(x, y), run.P0);
        Assert.Equal(20f, run.FontSize);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnwrappedTextIsAlignedAsABlock(bool wrap)
    {
        var label = MakeLabel("abc\nabcdef", w: 200);
        label.WordWrap = wrap;
        label.Alignment = TextAlignment.Right;

        var runs = DrawCapture.Of(DrawCommandKind.Text, Host);

        // Each line ends at the box's right edge, 300: "abc" is 30 wide and starts at 270,
        // "abcdef" is 60 wide and starts at 240. Wrapping makes no difference.
        Assert.Equal(new[] { 270f, 240f }, runs.Select(r => r.P0.X));
        Assert.Equal(new[] { 100f, 125f }, runs.Select(r => r.P0.Y));
    }

    [Fact]
    public void RichTextTagsBecomeSeparateRunsWithTheirLook()
    {
        var label = MakeLabel("<b>Big</b> <color=#ff0000>red</color>");
        label.Color = Color.Black;

        var runs = DrawCapture.Of(DrawCommandKind.Text, Host);

        // The space between the tags is a run of its own and keeps the label's colour.
        Assert.Equal(new[] { "Big", " ", "red" }, runs.Select(r => r.Text));
        Assert.True(runs[0].Bold);
        Assert.Equal(Color.Red, runs[2].Color);
        Assert.Equal(Color.Black, runs[1].Color);
    }

    [Fact]
    public void TruncateLeavesOutLinesThatDoNotFit()
    {
        // A height of 60 holds two lines of 25; a third would need 75.
        var label = MakeLabel("one\ntwo\nthree", h: 60);
        label.Overflow = TextOverflow.Truncate;

        var runs = DrawCapture.Of(DrawCommandKind.Text, Host);

        Assert.Equal(new[] { "one", "two" }, runs.Select(r => r.Text));
    }

    /// <summary>
    /// At width 60 five letters leave 10 for the mark. At width 80 "abc def" takes 70 and also
    /// leaves 10, and a height of 30 allows no second line. "short" needs only 50, so it stays
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 60f, false, "abcde\u2026")]
    [InlineData("abc def ghi jkl", 80f, true, "abc def\u2026")]
    [InlineData("short", 100f, false, "short")]
    public void EllipsisCutsWhatDoesNotFitAndMarksIt(string text, float width, bool wrap, string expected)
    {
        var label = MakeLabel(text, w: width, h: 30);
        label.WordWrap = wrap;
        label.Overflow = TextOverflow.Ellipsis;

        var runs = DrawCapture.Of(DrawCommandKind.Text, Host);

        Assert.Equal(expected, string.Concat(runs.Select(r => r.Text)));
    }

    [Fact]
    public void ClipWrapsTheTextInAClipRectangle()
    {
        var label = MakeLabel("far too long for the box", w: 50, h: 30);
        label.WordWrap = false;
        label.Overflow = TextOverflow.Clip;

        // Quads are left out so that just the clip and text commands are compared, in order: the
        // text has to lie between the push and the pop.
        var frame = DrawCapture.Frame(Host).Where(c => c.Kind != DrawCommandKind.Quad).ToList();

        Assert.Equal(new[] { DrawCommandKind.PushClip, DrawCommandKind.Text, DrawCommandKind.PopClip }, frame.Select(c => c.Kind));
        Assert.Equal(new Rect(100, 100, 50, 30), frame[0].Clip);
    }

    [Fact]
    public void AutoSizePicksTheLargestSizeThatFits()
    {
        var label = MakeLabel("abcdefghij", w: 160, h: 100);
        label.WordWrap = false;
        label.AutoSize = true;
        label.MinFontSize = 10;
        label.MaxFontSize = 60;

        var run = Assert.Single(DrawCapture.Of(DrawCommandKind.Text, Host));

        // Ten letters of half the size each fit 160 up to size 32.
        Assert.Equal(32f, run.FontSize);
        Assert.Equal(32f, label.ResolvedFontSize);
    }

    [Fact]
    public void TheLayoutIsKeptUntilTextOrSizeChange()
    {
        var label = MakeLabel("Beetle");
        Host.Step();
        // The version changes when the text is laid out again, so an equal number after idle
        // frames shows that the layout was reused.
        var version = label.Layout.Version;

        Host.StepFrames(3);
        Assert.Equal(version, label.Layout.Version);

        label.RectTransform.SizeDelta = new Vector2(30, 100);
        Host.Step();
        Assert.NotEqual(version, label.Layout.Version);
        // Takes a new starting point, so the next check sees the text change alone.
        version = label.Layout.Version;

        label.Text = "Beetles";
        Host.Step();
        Assert.NotEqual(version, label.Layout.Version);
    }

    [Fact]
    public void PreferredSizeIsOneLineWideAndWrapsAtTheCurrentWidth()
    {
        var label = MakeLabel("aaaa bbbb cccc", w: 100);

        // Fourteen characters on one line make 140. At the current width of 100 "aaaa bbbb" fits
        // in 90 and "cccc" wraps, so the height is two lines, 50. No frame has to run first.
        Assert.Equal(new Vector2(140, 50), label.PreferredSize);
    }

    [Fact]
    public void ScaleAndCanvasGroupAlphaReachTheTextCommand()
    {
        var group = SceneObject.CreateUI("Group", Root);
        group.RectTransform.Stretch();
        group.AddComponent<CanvasGroup>().Alpha = 0.5f;
        group.Transform.LocalScale = new Vector2(2, 2);
        var label = UIFactory.Label(group.RectTransform, "Hi", UISkin.Plain, 20);
        label.Color = Color.White;

        var run = Assert.Single(DrawCapture.Of(DrawCommandKind.Text, Host));

        // Scale and alpha are set on the parent only, so both have to come down the hierarchy: 20
        // * 2 = 40, and white's alpha 1 * 0.5.
        Assert.Equal(40f, run.FontSize);
        Assert.Equal(0.5f, run.Color.A);
    }
}
