using System.Numerics;
using CsCheck;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;

namespace Thimblecup.Engine.Tests.Text;

public class TextLayoutTests
{
    private static readonly ITextMetrics _metrics = FixedMetrics.Instance;

    private static TextLayoutResult Lay(string text, float maxWidth = float.PositiveInfinity,
        TextAlignment alignment = TextAlignment.Left, float lineSpacing = 1f)
    {
        var result = new TextLayoutResult();
        result.Update(text, new TextLayoutSettings(20f, Color.White, maxWidth, alignment, lineSpacing), _metrics);
        return result;
    }

    /// <summary>
    /// Joins the runs of each line, so wrapping can be checked without regard to where runs split.
    /// A line without text gives an empty string and still counts.
    /// </summary>
    private static string[] LineTexts(TextLayoutResult result)
    {
        var lines = new List<string>();
        foreach (var line in result.Lines)
        {
            var text = "";
            foreach (var run in result.RunsOf(line))
            {
                text += run.Text;
            }

            lines.Add(text);
        }

        return [.. lines];
    }

    /// <summary>
    /// A line may fill the width exactly (70 in 70), and spaces at a wrap are dropped while leading
    /// ones stay. Closing punctuation may not start a line: "你好世界" fits in 80, but "界" moves down
    /// to stay with "。". An opening bracket may not end one, so "「" moves down with "世". A word
    /// breaks inside only when it is too long for a line of its own.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 70f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa    bbb", 30f, new[] { "aaa", "bbb" })]
    [InlineData("  indented text", 100f, new[] { "  indented", "text" })]
    [InlineData("abcdefghij", 40f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("hi abcdefgh", 50f, new[] { "hi", "abcde", "fgh" })]
    [InlineData("你好世界和平", 60f, new[] { "你好世", "界和平" })]
    [InlineData("你好世界。", 80f, new[] { "你好世", "界。" })]
    [InlineData("你好世界！", 80f, new[] { "你好世", "界！" })]
    [InlineData("你好「世界」", 60f, new[] { "你好", "「世", "界」" })]
    [InlineData("abcd。", 40f, new[] { "abc", "d。" })]
    [InlineData("hello你好", 60f, new[] { "hello", "你好" })]
    [InlineData("我们go吧", 50f, new[] { "我们", "go吧" })]
    [InlineData("ab\ncd", float.PositiveInfinity, new[] { "ab", "cd" })]
    [InlineData("ab\r\ncd", float.PositiveInfinity, new[] { "ab", "cd" })]
    [InlineData("ab\n\ncd", float.PositiveInfinity, new[] { "ab", "", "cd" })]
    [InlineData("ab\n", float.PositiveInfinity, new[] { "ab", "" })]
    [InlineData("aa bb\ncc dd", 30f, new[] { "aa", "bb", "cc", "dd" })]
    [InlineData("<b>aaa</b> bbb", 50f, new[] { "aaa", "bbb" })]
    [InlineData("", 50f, new string[0])]
    public void Wraps_lines(string text, float maxWidth, string[] expected) =>
        Assert.Equal(expected, LineTexts(Lay(text, maxWidth)));

    [Fact]
    public void A_line_too_narrow_for_one_character_still_holds_one()
    {
        // Here "。" does start a line. The punctuation rule gives way, since each line has to take
        // at least one character for the layout to move on.
        Assert.Equal(["a", "b", "你", "。"], LineTexts(Lay("ab你。", 5f)));
    }

    /// <summary>
    /// A space is measured in the font of its run: after "你好" it is 20 wide, which puts "world" at
    /// 60, while after "Hi" it is 10, which puts the quote at 30.
    /// </summary>
    [Theory]
    [InlineData("ab你好cd", new[] { "ab", "你好", "cd" }, new[] { false, true, false }, new[] { 0f, 20f, 60f })]
    // Spaces and shared punctuation take the script around them; an opening quote looks ahead.
    [InlineData("他说：“好……”", new[] { "他说：“好……”" }, new[] { true }, new[] { 0f })]
    [InlineData("say “hi”… now", new[] { "say “hi”… now" }, new[] { false }, new[] { 0f })]
    [InlineData("你好 world", new[] { "你好 ", "world" }, new[] { true, false }, new[] { 0f, 60f })]
    [InlineData("Hi “你好”", new[] { "Hi ", "“你好”" }, new[] { false, true }, new[] { 0f, 30f })]
    [InlineData("第3天", new[] { "第", "3", "天" }, new[] { true, false, true }, new[] { 0f, 20f, 30f })]
    [InlineData("a<b>b</b>c", new[] { "a", "b", "c" }, new[] { false, false, false }, new[] { 0f, 10f, 20f })]
    public void Splits_runs_where_span_or_script_changes(string text, string[] texts, bool[] cjk, float[] xs)
    {
        var runs = Lay(text).Runs.ToArray();
        Assert.Equal(texts, runs.Select(r => r.Text));
        Assert.Equal(cjk, runs.Select(r => r.IsCjk));
        Assert.Equal(xs, runs.Select(r => r.X));
    }

    [Fact]
    public void Runs_carry_their_span_look()
    {
        var result = new TextLayoutResult();
        result.Update("a<b><color=#FF0000>b</color></b><size=40><i>c</i></size>",
            new TextLayoutSettings(20f, Color.Black), _metrics);
        var runs = result.Runs.ToArray();
        Assert.Equal([FontStyle.Regular, FontStyle.Bold, FontStyle.Italic], runs.Select(r => r.Style));
        Assert.Equal([Color.Black, new Color(1, 0, 0), Color.Black], runs.Select(r => r.Color));
        Assert.Equal([20f, 20f, 40f], runs.Select(r => r.Size));
        Assert.Equal([10f, 10f, 20f], runs.Select(r => r.Width));
    }

    /// <summary>
    /// The tallest ascent sets the baseline at 30, and the deepest descent adds 20 for a height of
    /// 50. The small run drops by 30 - 15 = 15 to sit on that baseline, and the next line starts at
    /// 50.
    /// </summary>
    [Fact]
    public void Mixed_sizes_share_the_baseline_of_their_line()
    {
        // Size 20: ascent 15, descent 10. Size 40: ascent 30, descent 20.
        var result = Lay("a<size=40>B</size>\nc");
        var lines = result.Lines.ToArray();
        var runs = result.Runs.ToArray();
        Assert.Equal(30f, lines[0].Baseline);
        Assert.Equal(50f, lines[0].Height);
        Assert.Equal([15f, 0f], runs.Take(2).Select(r => r.Y));
        Assert.Equal(50f, lines[1].Top);
        Assert.Equal(50f, runs[2].Y);
        Assert.Equal(new Vector2(30f, 75f), result.Size);
    }

    /// <summary>
    /// The text is 30 wide, so centring leaves (100 - 30) / 2 = 35 on the left. Size stays 30 wide
    /// whatever the alignment, as it measures the text and not the box.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 35f)]
    [InlineData(TextAlignment.Right, 70f)]
    public void Aligns_lines_in_the_max_width(TextAlignment alignment, float x)
    {
        var result = Lay("abc", 100f, alignment);
        Assert.Equal(x, result.Lines[0].X);
        Assert.Equal(x, result.Runs[0].X);
        Assert.Equal(new Vector2(30f, 25f), result.Size);
    }

    /// <summary>
    /// With no max width the widest line, 40 here, serves as the box for "ab", which is 20 wide.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Center, new[] { 10f, 0f })]
    [InlineData(TextAlignment.Right, new[] { 20f, 0f })]
    public void Unbounded_text_aligns_lines_to_the_widest(TextAlignment alignment, float[] xs)
    {
        var result = Lay("ab\nabcd", alignment: alignment);
        Assert.Equal(xs, result.Lines.ToArray().Select(l => l.X));
        Assert.Equal(xs, result.Runs.ToArray().Select(r => r.X));
    }

    /// <summary>
    /// Line spacing stretches the step between lines but not the last line: 25 * 2 + 25 = 75.
    /// Trailing spaces add no width, and a final newline adds an empty line of full height.
    /// </summary>
    [Theory]
    [InlineData("ab\nabcd", float.PositiveInfinity, 1f, 40f, 50f)]
    [InlineData("ab\nabcd", float.PositiveInfinity, 2f, 40f, 75f)]
    [InlineData("aaa bbb ccc", 75f, 1f, 70f, 50f)]
    [InlineData("trailing   ", float.PositiveInfinity, 1f, 80f, 25f)]
    [InlineData("你好", float.PositiveInfinity, 1f, 40f, 25f)]
    [InlineData("a\n", float.PositiveInfinity, 1f, 10f, 50f)]
    [InlineData("", float.PositiveInfinity, 1f, 0f, 0f)]
    public void Measures_widest_line_and_total_height(string text, float maxWidth, float spacing, float width, float height)
    {
        var settings = new TextLayoutSettings(20f, Color.White, maxWidth, LineSpacing: spacing);
        // Measure and a full layout must agree, or a box sized from the one would not fit the
        // other.
        Assert.Equal(new Vector2(width, height), TextLayout.Measure(text, settings, _metrics));
        Assert.Equal(new Vector2(width, height), Lay(text, maxWidth, lineSpacing: spacing).Size);
    }

    [Fact]
    public void Plain_text_settings_keep_tags_as_text()
    {
        var settings = new TextLayoutSettings(20f, Color.White, RichText: false);
        Assert.Equal(new Vector2(80f, 25f), TextLayout.Measure("<b>x</b>", settings, _metrics));
    }

    /// <summary>
    /// The size in the settings, 30, does not cap the search; only the 8 and 40 passed to FitSize
    /// do, so the roomy last case gives 40.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 100f, 30f, 20f)] // width 5s <= 100
    [InlineData(float.PositiveInfinity, 100f, 20f, 16f)] // height 1.25s <= 20
    [InlineData(50f, 50f, 60f, 20f)]                     // two lines of five fit; at 21 it takes three
    [InlineData(float.PositiveInfinity, 1f, 1f, 8f)]     // nothing fits: the minimum
    [InlineData(float.PositiveInfinity, 1000f, 1000f, 40f)]
    public void Best_fit_finds_the_largest_size_that_fits(float maxWidth, float boxWidth, float boxHeight, float expected)
    {
        var settings = new TextLayoutSettings(30f, Color.White, maxWidth);
        var size = TextLayout.FitSize("abcdefghij", settings, new Vector2(boxWidth, boxHeight), 8f, 40f, _metrics);
        Assert.Equal(expected, size);
    }

    [Fact]
    public void Wrapped_lines_keep_every_character_and_stay_in_width()
    {
        Gen.Select(Gen.String[Gen.Char["ab 你。「\n"], 0, 40], Gen.Int[1, 12]).Sample((text, cells) =>
        {
            var maxWidth = cells * 10f;
            var result = Lay(text, maxWidth);
            var drawn = string.Concat(result.Runs.ToArray().Select(r => r.Text));
            // Spaces and newlines are left out because wrapping may drop them. The rest must come
            // back complete and in the same order.
            Assert.Equal(Squeeze(text), Squeeze(drawn));
            foreach (var line in result.Lines)
            {
                var runs = result.RunsOf(line);
                var inks = 0;
                var x = line.X;
                foreach (var run in runs)
                {
                    Assert.Equal(x, run.X, 3);
                    x += run.Width;
                    inks += Squeeze(run.Text).Length;
                }

                // A line may be too wide only when it holds a single visible character, such as
                // "你" (20) in a width of 10.
                Assert.True(line.Width <= maxWidth || inks == 1, $"'{text}' at {maxWidth}: line {line.Width} wide");
            }
        });

        static string Squeeze(string s) => s.Replace(" ", "").Replace("\n", "");
    }
}
