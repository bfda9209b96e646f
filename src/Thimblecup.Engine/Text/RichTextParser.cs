/*
 * Turns marked-up label text into spans of uniform look in one left-to-right scan. Parse collects
 * literal text in a buffer and hands what stands between '<' and '>' to Apply, which updates a
 * list of open tags or refuses. LookOf then works out the look from that list, and when it differs
 * from the current one Flush emits the buffered text as a span. List and buffer are per-thread
 * scratch that Parse empties before scanning.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Text;

/// <summary>
/// Reads the label markup: &lt;b&gt;, &lt;i&gt;, &lt;color=#RRGGBB[AA]|name&gt; and &lt;size=N|N%&gt;, nested.
/// Anything it does not understand stays as literal text, so a typo in a translation shows instead of
/// swallowing the line: unknown or malformed tags and close tags with nothing open are kept; tags left
/// open run to the end. A close tag ends the latest open tag of its kind even if others opened later.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Bold and Italic refuse a value while Color and Size need one; Apply enforces this.
    /// </summary>
    private enum TagKind
    {
        Bold,
        Italic,
        Color,
        Size,
    }

    private static readonly SearchValues<char> _hexDigits =
        SearchValues.Create("0123456789abcdefABCDEF");

    // Scratch for Parse, one per thread (labels are also laid out on workers).
    [ThreadStatic]
    private static List<OpenTag>? _open;

    [ThreadStatic]
    private static StringBuilder? _buffer;

    /// <summary>
    /// Color matters only for TagKind.Color. Value belongs to TagKind.Size: the size as written, or
    /// with Percent a factor, so 150% is held as 1.5.
    /// </summary>
    private readonly record struct OpenTag(TagKind Kind, Color Color = default, float Value = 0f, bool Percent = false);

    public static List<TextSpan> Parse(string text)
    {
        var spans = new List<TextSpan>();
        Parse(text, spans);
        return spans;
    }

    /// <summary>Clears <paramref name="spans"/> and fills it; adjacent spans with the same look are merged.</summary>
    public static void Parse(string text, List<TextSpan> spans)
    {
        spans.Clear();
        if (text.IndexOf('<') < 0)
        {
            // No markup (counters, most labels): one plain span holding the text itself, nothing allocated.
            if (text.Length > 0)
            {
                spans.Add(new TextSpan(text));
            }

            return;
        }

        var open = _open ??= new List<OpenTag>();
        var buffer = _buffer ??= new StringBuilder();
        // Tags the previous text left open are still in the list; without this their look would
        // leak into this text.
        open.Clear();
        buffer.Clear();
        var look = new TextSpan(string.Empty);
        var i = 0;
        while (i < text.Length)
        {
            var lt = text.IndexOf('<', i);
            if (lt < 0)
            {
                buffer.Append(text, i, text.Length - i);
                break;
            }

            buffer.Append(text, i, lt - i);
            var gt = text.IndexOf('>', lt + 1);
            // A second '<' before the '>' means the first one opened nothing. In "1 < 2" followed
            // by a bold tag, the first '<' becomes text and the scan then finds the tag.
            var nextLt = gt < 0 ? -1 : text.IndexOf('<', lt + 1, gt - lt - 1);
            // Apply is tested last because its slice needs a real gt, and because it changes the
            // open list when it succeeds.
            if (gt < 0 || nextLt >= 0 || !Apply(text.AsSpan(lt + 1, gt - lt - 1), open))
            {
                // Not a tag we know: the '<' is text, and scanning goes on right after it.
                buffer.Append('<');
                i = lt + 1;
                continue;
            }

            var next = LookOf(open);
            if (!next.SameLook(look))
            {
                Flush(buffer, look, spans);
                look = next;
            }

            i = gt + 1;
        }

        Flush(buffer, look, spans);
    }

    /// <summary>The text without the tags the parser understands (the rest stays literal).</summary>
    public static string StripTags(string text)
    {
        if (text.IndexOf('<') < 0)
        {
            return text;
        }

        // Text made only of tags gives no spans, and Concat then returns an empty string.
        var spans = Parse(text);
        return spans.Count == 1 ? spans[0].Text : string.Concat(spans.Select(s => s.Text));
    }

    /// <summary>
    /// Applies the text between the brackets to the open list, or returns false with the list
    /// untouched. Nothing is trimmed, so "b " with its space is refused.
    /// </summary>
    private static bool Apply(ReadOnlySpan<char> tag, List<OpenTag> open)
    {
        if (tag.Length > 0 && tag[0] == '/')
        {
            if (!TryKind(tag[1..], out var closing))
            {
                return false;
            }

            // Searching from the end and removing in place lets tags close out of order: with bold
            // and then italic open, closing bold leaves italic.
            var at = open.FindLastIndex(t => t.Kind == closing);
            if (at < 0)
            {
                return false;
            }

            open.RemoveAt(at);
            return true;
        }

        var eq = tag.IndexOf('=');
        var name = eq < 0 ? tag : tag[..eq];
        if (!TryKind(name, out var kind))
        {
            return false;
        }

        if (kind is TagKind.Bold or TagKind.Italic)
        {
            if (eq >= 0)
            {
                return false;
            }

            open.Add(new OpenTag(kind));
            return true;
        }

        if (eq < 0)
        {
            return false;
        }

        var value = Unquote(tag[(eq + 1)..]);
        if (kind == TagKind.Color)
        {
            if (!TryColor(value, out var color))
            {
                return false;
            }

            open.Add(new OpenTag(kind, color));
            return true;
        }

        var percent = value.Length > 0 && value[^1] == '%';
        if (percent)
        {
            value = value[..^1];
        }

        // AllowDecimalPoint alone refuses signs, spaces and exponents, and the invariant culture
        // keeps '.' as the decimal point. The negated comparison refuses NaN along with zero.
        if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size)
            || !(size > 0f) || !float.IsFinite(size))
        {
            return false;
        }

        open.Add(new OpenTag(kind, Value: percent ? size / 100f : size, Percent: percent));
        return true;
    }

    /// <summary>
    /// Replays the open tags from oldest to newest, so styles add up and a later colour wins.
    /// Starting from nothing each time is what brings back the outer look after a close tag.
    /// </summary>
    private static TextSpan LookOf(List<OpenTag> open)
    {
        var style = FontStyle.Regular;
        Color? color = null;
        float? size = null;
        var scale = 1f;
        foreach (var tag in open)
        {
            switch (tag.Kind)
            {
                case TagKind.Bold:
                    style |= FontStyle.Bold;
                    break;
                case TagKind.Italic:
                    style |= FontStyle.Italic;
                    break;
                case TagKind.Color:
                    color = tag.Color;
                    break;
                // An absolute size cancels percentages opened before it: 50% and then 20 gives
                // size 20 with scale 1.
                case TagKind.Size when !tag.Percent:
                    size = tag.Value;
                    scale = 1f;
                    break;
                // Inside an absolute size a percentage is resolved at once: 20 and then 50% gives
                // 10.
                case TagKind.Size when size is { } known:
                    size = known * tag.Value;
                    break;
                // With no absolute size so far, percentages multiply: 50% inside 50% gives a scale
                // of 0.25.
                case TagKind.Size:
                    scale *= tag.Value;
                    break;
            }
        }

        return new TextSpan(string.Empty, style, color, size, scale);
    }

    private static void Flush(StringBuilder buffer, in TextSpan look, List<TextSpan> spans)
    {
        if (buffer.Length == 0)
        {
            return;
        }

        var text = buffer.ToString();
        buffer.Clear();
        // A tag pair with nothing inside changes the look and changes it back, so the last span
        // can match again: "a", an empty bold pair and "c" give one span "ac".
        if (spans.Count > 0 && spans[^1].SameLook(look))
        {
            spans[^1] = spans[^1] with { Text = spans[^1].Text + text };
            return;
        }

        spans.Add(look with { Text = text });
    }

    private static bool TryKind(ReadOnlySpan<char> name, out TagKind kind)
    {
        kind = default;
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Bold;
        }
        else if (name.Equals("i", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Italic;
        }
        else if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Color;
        }
        else if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Size;
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>
    /// The length check keeps a lone quote mark from being sliced with its start past its end.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            // Only the two forms authors write; "#RGB" would turn typos like "#ABC" into colours.
            return value.Length is 7 or 9 && !value[1..].ContainsAnyExcept(_hexDigits)
                && Color.TryParseHex(value.ToString(), out color);
        }

        // Null marks an unknown name; default could not, since it is itself a Color value.
        Color? named = value.ToString().ToLowerInvariant() switch
        {
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "white" => Color.White,
            "black" => Color.Black,
            "yellow" => Color.Yellow,
            "orange" => new Color(1f, 0.5f, 0f),
            "purple" => new Color(0.5f, 0f, 0.5f),
            "grey" or "gray" => Color.Gray,
            _ => null,
        };
        color = named ?? default;
        return named.HasValue;
    }
}
