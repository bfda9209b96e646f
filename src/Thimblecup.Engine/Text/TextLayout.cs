/*
 * Lays out text in passes over per-codepoint cells kept in a TextLayoutResult. FillCells decodes
 * the spans into cells with script and advance, BreakParagraph turns the stretches between
 * newlines into line ranges, and Position stacks and aligns those ranges while EmitRuns cuts them
 * into glyph runs. The passes share the result's Cells, Chars and Ranges, so their order is fixed.
 * Measure takes the same path without making runs, and FitSize searches for a size by measuring
 * repeatedly.
 */
using System.Numerics;
using System.Text;

namespace Thimblecup.Engine.Text;

/// <summary>
/// Breaks styled text into lines and positions its runs. Latin text wraps at spaces; CJK text may wrap between
/// any two characters, except before closing or after opening punctuation; a word wider than the line wraps by
/// character; '\n' always breaks. Runs split wherever the span or the script (CJK font or Latin font) changes.
/// </summary>
public static class TextLayout
{
    // Slack for float sums, so text measured to fit a width exactly still fits it.
    private const float FIT_EPSILON = 0.01f;

    /// <summary>
    /// Measure reads only Size from this, and copies it out before a later call on the thread
    /// overwrites the rest.
    /// </summary>
    [ThreadStatic]
    private static TextLayoutResult? _scratch;

    /// <summary>
    /// Separate from _scratch because the string overload of FitSize keeps reading these spans
    /// while Measure rebuilds _scratch for each size tried.
    /// </summary>
    [ThreadStatic]
    private static List<TextSpan>? _scratchSpans;

    public static TextLayoutResult Build(IReadOnlyList<TextSpan> spans, in TextLayoutSettings settings, ITextMetrics metrics)
    {
        var result = new TextLayoutResult();
        Build(spans, settings, metrics, result);
        return result;
    }

    /// <summary>Lays out <paramref name="spans"/> into <paramref name="result"/>, reusing its buffers.</summary>
    public static void Build(IReadOnlyList<TextSpan> spans, in TextLayoutSettings settings, ITextMetrics metrics, TextLayoutResult result) =>
        Build(spans, settings, metrics, result, emitRuns: true);

    /// <summary>Size of the laid-out spans (widest line, total height), without making any run.</summary>
    public static Vector2 Measure(IReadOnlyList<TextSpan> spans, in TextLayoutSettings settings, ITextMetrics metrics)
    {
        var scratch = _scratch ??= new TextLayoutResult();
        Build(spans, settings, metrics, scratch, emitRuns: false);
        return scratch.Size;
    }

    /// <summary>Size of <paramref name="text"/>, read as rich text when the settings say so.</summary>
    public static Vector2 Measure(string text, in TextLayoutSettings settings, ITextMetrics metrics) =>
        Measure(SpansOf(text, settings), settings, metrics);

    /// <summary>
    /// The largest size from <paramref name="minSize"/> up to <paramref name="maxSize"/>, in steps of
    /// <paramref name="step"/>, at which the text fits <paramref name="box"/>; <paramref name="minSize"/> if none does.
    /// Wrapping follows <see cref="TextLayoutSettings.MaxWidth"/>; tags with an absolute size keep it.
    /// </summary>
    public static float FitSize(
        IReadOnlyList<TextSpan> spans,
        in TextLayoutSettings settings,
        Vector2 box,
        float minSize,
        float maxSize,
        ITextMetrics metrics,
        float step = 1f)
    {
        // The negated comparisons also send a NaN step or bound here.
        if (!(step > 0f) || !(maxSize > minSize))
        {
            return minSize;
        }

        // Binary search over the steps: larger text never gets narrower or shorter.
        var low = 0;
        // Index of the last step. From 10 to 20 in steps of 3 it is 3, giving 10, 13, 16 and 19;
        // 20 itself is not tried. The slack keeps the last step when the quotient lands just under
        // a whole number.
        var high = (int)MathF.Floor((maxSize - minSize) / step + FIT_EPSILON);
        var best = -1;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var size = Measure(spans, settings with { Size = minSize + mid * step }, metrics);
            if (size.X <= box.X + FIT_EPSILON && size.Y <= box.Y + FIT_EPSILON)
            {
                // Largest index found to fit so far. If only 10 and 13 fit in a range of 10, 13,
                // 16 and 19, mid takes 1 and then 2, and best stays 1.
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        return best < 0 ? minSize : minSize + best * step;
    }

    public static float FitSize(
        string text,
        in TextLayoutSettings settings,
        Vector2 box,
        float minSize,
        float maxSize,
        ITextMetrics metrics,
        float step = 1f) =>
        FitSize(SpansOf(text, settings), settings, box, minSize, maxSize, metrics, step);

    /// <summary>
    /// Returns the per-thread list itself, so the spans hold only until the next call on this
    /// thread. Empty plain text gives one empty span and empty rich text none; both end as zero
    /// cells and a zero size.
    /// </summary>
    private static List<TextSpan> SpansOf(string text, in TextLayoutSettings settings)
    {
        var spans = _scratchSpans ??= [];
        if (settings.RichText)
        {
            RichTextParser.Parse(text, spans);
        }
        else
        {
            spans.Clear();
            spans.Add(new TextSpan(text));
        }

        return spans;
    }

    internal static void Build(
        IReadOnlyList<TextSpan> spans,
        in TextLayoutSettings settings,
        ITextMetrics metrics,
        TextLayoutResult result,
        bool emitRuns)
    {
        result.BeginBuild(settings);
        var count = FillCells(spans, settings, metrics, result);
        var maxWidth = float.IsNaN(settings.MaxWidth) ? float.PositiveInfinity : settings.MaxWidth;
        // Read after FillCells, which may have replaced the array with a larger one.
        var cells = result.Cells;

        if (count > 0)
        {
            var paragraphStart = 0;
            // Going one past the last cell closes the final paragraph. For "a\n", i = 1 adds the
            // line holding "a" and i = 2 adds an empty one, so a trailing newline yields two
            // lines.
            for (var i = 0; i <= count; i++)
            {
                if (i == count || cells[i].Codepoint == '\n')
                {
                    // The newline belongs to the line it ends: its size counts for that line's height.
                    BreakParagraph(cells, paragraphStart, i, i < count ? i + 1 : i, maxWidth, result);
                    paragraphStart = i + 1;
                }
            }
        }

        Position(spans, settings, metrics, result, maxWidth, emitRuns);
    }

    /// <summary>
    /// Writes one cell per kept codepoint and returns their count; entries beyond it may be left
    /// from an earlier layout. Advances are measured last because the font depends on the script
    /// ResolveNeutrals settles.
    /// </summary>
    private static int FillCells(IReadOnlyList<TextSpan> spans, in TextLayoutSettings settings, ITextMetrics metrics, TextLayoutResult result)
    {
        var length = 0;
        for (var s = 0; s < spans.Count; s++)
        {
            length += spans[s].Text.Length;
        }

        // A cell uses up at least one char, so the char count bounds the cell count and both
        // arrays grow together. Old contents are about to be rewritten and need no copying.
        if (result.Chars.Length < length)
        {
            result.Chars = new char[Math.Max(length, result.Chars.Length * 2)];
            result.Cells = new TextCell[result.Chars.Length];
        }

        var chars = result.Chars;
        var cells = result.Cells;
        var count = 0;
        var offset = 0;
        for (var s = 0; s < spans.Count; s++)
        {
            var text = spans[s].Text;
            text.CopyTo(0, chars, offset, text.Length);
            var size = spans[s].ResolveSize(settings.Size);
            for (var i = 0; i < text.Length;)
            {
                Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
                var cp = rune.Value;
                // Other control characters, such as '\r', get no cell but stay in Chars, which
                // leaves a gap in the Start values that EmitRuns checks for.
                if (cp == '\n' || cp == '\t' || !Rune.IsControl(rune))
                {
                    cells[count++] = new TextCell
                    {
                        Codepoint = cp,
                        Start = offset + i,
                        Length = used,
                        Span = s,
                        Size = size,
                        Cjk = CjkText.IsCjk(cp),
                        Neutral = CjkText.IsNeutral(cp),
                    };
                }

                i += used;
            }

            offset += text.Length;
        }

        ResolveNeutrals(cells, count);
        for (var i = 0; i < count; i++)
        {
            ref var cell = ref cells[i];
            cell.Advance = cell.Codepoint == '\n'
                ? 0f
                : metrics.Advance(cell.Codepoint, spans[cell.Span].Style, cell.Size, cell.Cjk);
        }

        return count;
    }

    /// <summary>Gives spaces and shared punctuation the script of their neighbours within the paragraph.</summary>
    private static void ResolveNeutrals(TextCell[] cells, int count)
    {
        // Forward pass: a neutral cell copies the last non-neutral script of its paragraph, or
        // Latin if there is none yet. Neutral cells leave this variable alone, so they pass that
        // script along.
        bool? before = null;
        for (var i = 0; i < count; i++)
        {
            ref var cell = ref cells[i];
            if (cell.Codepoint == '\n')
            {
                before = null;
            }
            else if (!cell.Neutral)
            {
                before = cell.Cjk;
            }
            else
            {
                cell.Cjk = before ?? false;
                cell.LooksForward = before is null || CjkText.IsOpeningQuote(cell.Codepoint);
            }
        }

        // Backward pass: only LooksForward cells change. An opening quote between Latin and CJK
        // text was set to Latin above and becomes CJK here; with no script after it in the
        // paragraph it keeps the first answer.
        bool? after = null;
        for (var i = count - 1; i >= 0; i--)
        {
            ref var cell = ref cells[i];
            if (cell.Codepoint == '\n')
            {
                after = null;
            }
            else if (!cell.Neutral)
            {
                after = cell.Cjk;
            }
            else if (cell.LooksForward && after is { } next)
            {
                cell.Cjk = next;
            }
        }
    }

    /// <summary>
    /// Fills lines greedily. lastBreak is the latest cell that may start a new line, or -1, and
    /// hasContent tells that the line already holds a non-space. With maxWidth 5 and advances of 1,
    /// "aaa bbb" overflows at cell 5, breaks at cell 4 and gives "aaa" and "bbb".
    /// </summary>
    private static void BreakParagraph(TextCell[] cells, int start, int end, int metricsEnd, float maxWidth, TextLayoutResult result)
    {
        var lineStart = start;
        var width = 0f;
        var lastBreak = -1;
        var hasContent = false;
        var i = start;
        while (i < end)
        {
            ref var cell = ref cells[i];
            // Spaces skip the width test and may hang past the edge, but their advance counts
            // against the text after them.
            if (!CjkText.IsBreakingSpace(cell.Codepoint))
            {
                if (hasContent && lastBreak != i && CanBreakBefore(cells, i))
                {
                    lastBreak = i;
                }

                // The first non-space of a line is accepted however wide it is; otherwise a
                // maxWidth of zero would loop forever.
                if (hasContent && width + cell.Advance > maxWidth + FIT_EPSILON)
                {
                    int at;
                    if (lastBreak > lineStart)
                    {
                        at = lastBreak;
                    }
                    else
                    {
                        // No break opportunity on this line: break by character, but never before closing punctuation.
                        at = i;
                        // The previous character moves down with the punctuation, unless it is the
                        // first on its line, where moving it would leave that line empty.
                        if (CjkText.IsClosingPunctuation(cell.Codepoint) && i - 1 > lineStart
                            && !CjkText.IsBreakingSpace(cells[i - 1].Codepoint))
                        {
                            at = i - 1;
                        }
                    }

                    AddRange(cells, lineStart, at, at, result);
                    lineStart = at;
                    lastBreak = -1;
                    width = 0f;
                    // Cells from at up to i move to the new line, so their advances are summed
                    // again before cell i is retried.
                    for (var k = at; k < i; k++)
                    {
                        width += cells[k].Advance;
                    }

                    hasContent = at < i;
                    continue;
                }

                hasContent = true;
            }

            width += cell.Advance;
            i++;
        }

        AddRange(cells, lineStart, end, metricsEnd, result);
    }

    /// <summary>
    /// Needs i &gt; 0, and the order of tests matters. A space before the cell allows a break even
    /// ahead of closing punctuation, while the punctuation and dash rules override the CJK rule at
    /// the end.
    /// </summary>
    private static bool CanBreakBefore(TextCell[] cells, int i)
    {
        ref var before = ref cells[i - 1];
        ref var cell = ref cells[i];
        if (CjkText.IsBreakingSpace(before.Codepoint))
        {
            return true;
        }

        if (CjkText.IsClosingPunctuation(cell.Codepoint) || CjkText.IsOpeningPunctuation(before.Codepoint))
        {
            return false;
        }

        // A dash pair "——" stays whole.
        if (before.Codepoint == cell.Codepoint && cell.Codepoint is 0x2014 or 0x2015)
        {
            return false;
        }

        return before.Cjk || cell.Cjk;
    }

    /// <summary>
    /// Drops trailing spaces from the drawn part and sums the width without them, so alignment
    /// ignores hanging spaces. Leading spaces stay. A line of only spaces gets width 0 but keeps
    /// its height through metricsEnd.
    /// </summary>
    private static void AddRange(TextCell[] cells, int start, int end, int metricsEnd, TextLayoutResult result)
    {
        var contentEnd = end;
        while (contentEnd > start && CjkText.IsBreakingSpace(cells[contentEnd - 1].Codepoint))
        {
            contentEnd--;
        }

        var width = 0f;
        for (var k = start; k < contentEnd; k++)
        {
            width += cells[k].Advance;
        }

        result.Ranges.Add(new LineRange(start, contentEnd, metricsEnd, width));
    }

    private static void Position(
        IReadOnlyList<TextSpan> spans,
        in TextLayoutSettings settings,
        ITextMetrics metrics,
        TextLayoutResult result,
        float maxWidth,
        bool emitRuns)
    {
        // Needed before any line is placed: without a finite maxWidth the widest line is the box
        // for Center and Right.
        var widest = 0f;
        foreach (var range in result.Ranges)
        {
            widest = MathF.Max(widest, range.Width);
        }

        var boxWidth = float.IsFinite(maxWidth) ? maxWidth : widest;
        var cells = result.Cells;
        var top = 0f;
        var bottom = 0f;
        foreach (var range in result.Ranges)
        {
            var ascent = 0f;
            var descent = 0f;
            if (range.MetricsEnd > range.Start)
            {
                for (var k = range.Start; k < range.MetricsEnd; k++)
                {
                    Grow(metrics, cells[k].Size, ref ascent, ref descent);
                }
            }
            else
            {
                // The empty line after a final '\n' takes that newline's size.
                Grow(metrics, range.Start > 0 ? cells[range.Start - 1].Size : settings.Size, ref ascent, ref descent);
            }

            // A line wider than the box, such as one oversized character, gets a negative x when
            // centred or right-aligned.
            var x = settings.Alignment switch
            {
                TextAlignment.Center => (boxWidth - range.Width) / 2f,
                TextAlignment.Right => boxWidth - range.Width,
                _ => 0f,
            };
            var baseline = top + ascent;
            var firstRun = result.RunCount;
            if (emitRuns)
            {
                EmitRuns(spans, settings, metrics, result, range, x, baseline);
            }

            result.AddLine(new TextLine(firstRun, result.RunCount - firstRun, x, top, baseline, range.Width, ascent + descent));
            // Leaves out the spacing after the last line: two lines of height 20 at spacing 1.5
            // have tops 0 and 30 and a bottom of 50.
            bottom = top + ascent + descent;
            top += (ascent + descent) * settings.LineSpacing;
        }

        result.Size = new Vector2(widest, bottom);
    }

    /// <summary>
    /// Ascent and descent grow separately because the largest of each may come from different sizes
    /// on the line.
    /// </summary>
    private static void Grow(ITextMetrics metrics, float size, ref float ascent, ref float descent)
    {
        var a = metrics.Ascent(size);
        ascent = MathF.Max(ascent, a);
        descent = MathF.Max(descent, metrics.LineHeight(size) - a);
    }

    private static void EmitRuns(
        IReadOnlyList<TextSpan> spans,
        in TextLayoutSettings settings,
        ITextMetrics metrics,
        TextLayoutResult result,
        in LineRange range,
        float x,
        float baseline)
    {
        var cells = result.Cells;
        var k = range.Start;
        while (k < range.ContentEnd)
        {
            var first = k;
            var width = cells[k].Advance;
            var charEnd = cells[k].Start + cells[k].Length;
            k++;
            // Besides a change of span or script, a gap left by a dropped control character ends
            // the run; otherwise that character would return in the run's text.
            while (k < range.ContentEnd && cells[k].Span == cells[first].Span && cells[k].Cjk == cells[first].Cjk
                   && cells[k].Start == charEnd)
            {
                width += cells[k].Advance;
                charEnd += cells[k].Length;
                k++;
            }

            var span = spans[cells[first].Span];
            var size = cells[first].Size;
            // A run that is its whole span (a counter's number) shows the span's own string; otherwise a new one.
            var chars = result.Chars.AsSpan(cells[first].Start, charEnd - cells[first].Start);
            var text = chars.SequenceEqual(span.Text) ? span.Text : new string(chars);
            // Subtracting the run's own ascent turns the shared baseline into a top, so small and
            // large text line up on one baseline.
            var run = new GlyphRun(text, x, baseline - metrics.Ascent(size), width, size, span.Style,
                span.ResolveColor(settings.Color), cells[first].Cjk);
            // The flag marks runs that use the settings' colour, which TextLayoutResult can
            // repaint without a new layout.
            result.AddRun(run, span.Color is null);
            x += width;
        }
    }
}
