/*
 * Checks how RichTextParser turns tagged text into spans and how those spans later take on a
 * label's look. One table of markup and expected spans covers nesting, merging and refused tags.
 * Separate tests cover StripTags, which must agree with the parser on what counts as a tag, and
 * the resolving of relative sizes and missing colours against the label's own.
 */
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;

namespace Thimblecup.Engine.Tests.Text;

public class RichTextParserTests
{
    private const FontStyle B = FontStyle.Bold;
    private const FontStyle I = FontStyle.Italic;

    /// <summary>
    /// Sizes combine by kind. A percentage inside an absolute size is worked out at once (50% of 40
    /// gives Size 20), percentages inside each other multiply (1.5 * 0.5 = 0.75), and an absolute
    /// size replaces an outer percentage. Neighbours with the same look merge into one span, and
    /// empty text gives no span at all. When an opening tag is refused, its close tag has nothing
    /// to end and stays as text too.
    /// </summary>
    public static TheoryData<string, TextSpan[]> Cases => new()
    {
        { "plain text", [new("plain text")] },
        { "", [] },
        { "a<b>bold</b>c", [new("a"), new("bold", B), new("c")] },
        { "<B>x</B>", [new("x", B)] },
        { "<b>x<i>y</i></b>z", [new("x", B), new("y", FontStyle.BoldItalic), new("z")] },
        // A close tag ends its own kind even when another opened later.
        { "<b><i>x</b>y</i>", [new("x", FontStyle.BoldItalic), new("y", I)] },
        { "<b><b>x</b>y</b>z", [new("xy", B), new("z")] },
        { "<b></b><b>x</b><b>y</b>", [new("xy", B)] },
        { "<color=#FF0000>r</color>", [new("r", Color: new Color(1, 0, 0))] },
        { "<color=#00ff0080>g</color>", [new("g", Color: Color.FromBytes(0, 255, 0, 128))] },
        { "<color=\"#0000FF\">q</color>", [new("q", Color: new Color(0, 0, 1))] },
        { "<color=orange>o</color><color=Gray>g</color>", [new("o", Color: new Color(1, 0.5f, 0)), new("g", Color: Color.Gray)] },
        { "<color=red>a<color=blue>b</color>c</color>", [new("a", Color: Color.Red), new("b", Color: Color.Blue), new("c", Color: Color.Red)] },
        { "<size=30>big</size>", [new("big", Size: 30f)] },
        { "<size=12.5>x", [new("x", Size: 12.5f)] },
        { "<size=150%>x</size>", [new("x", SizeScale: 1.5f)] },
        { "<size=40><size=50%>x</size></size>", [new("x", Size: 20f)] },
        { "<size=150%><size=50%>x</size></size>", [new("x", SizeScale: 0.75f)] },
        { "<size=150%><size=30>x</size></size>", [new("x", Size: 30f)] },
        // Unclosed tags run to the end.
        { "a<b>rest <i>of it", [new("a"), new("rest ", B), new("of it", FontStyle.BoldItalic)] },
        // Unknown, malformed and stray tags stay as they were written.
        { "<u>x</u>", [new("<u>x</u>")] },
        { "a</b>b", [new("a</b>b")] },
        { "<b=1>x", [new("<b=1>x")] },
        { "<color>x</color>", [new("<color>x</color>")] },
        { "<color=bad>x", [new("<color=bad>x")] },
        { "<color=#ABC>x", [new("<color=#ABC>x")] },
        { "<color=#GG0000>x</color>", [new("<color=#GG0000>x</color>")] },
        { "<color=# 12345>x", [new("<color=# 12345>x")] },
        { "<size=abc>x</size>", [new("<size=abc>x</size>")] },
        { "<size=-4>x", [new("<size=-4>x")] },
        { "<size=0>x", [new("<size=0>x")] },
        { "<size=%>x", [new("<size=%>x")] },
        { "2 < 3 and 4 > 1", [new("2 < 3 and 4 > 1")] },
        { "<<b>x", [new("<"), new("x", B)] },
        { "a <b", [new("a <b")] },
        { "<b>x</b></b>", [new("x", B), new("</b>")] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Parses_markup_into_spans(string text, TextSpan[] expected) =>
        Assert.Equal(expected, RichTextParser.Parse(text));

    [Theory]
    [InlineData("<b>Hello</b>, <color=#336699>world</color>!", "Hello, world!")]
    [InlineData("<u>kept</u> <i>x</i>", "<u>kept</u> x")]
    [InlineData("stray</i> <size=50%>half", "stray</i> half")]
    [InlineData("no tags", "no tags")]
    public void Strip_tags_removes_only_understood_tags(string text, string expected) =>
        Assert.Equal(expected, RichTextParser.StripTags(text));

    /// <summary>
    /// With a label size of 20, "b" resolves to 20 * 50% = 10. "c" is also 10, because its absolute
    /// size replaces the open 50%; scaling it as well would give 5. Spans without a colour take the
    /// one passed in.
    /// </summary>
    [Fact]
    public void Span_sizes_and_colours_resolve_against_the_label()
    {
        var spans = RichTextParser.Parse("a<size=50%>b<color=red><size=10>c");
        Assert.Equal([20f, 10f, 10f], spans.Select(s => s.ResolveSize(20f)));
        Assert.Equal([Color.White, Color.White, Color.Red], spans.Select(s => s.ResolveColor(Color.White)));
    }
}
