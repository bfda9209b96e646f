/*
 * Turns a string and its settings into positioned text commands, and reports to layout groups how
 * much room the text would like. Drawing starts in Emit, which resolves the font size, brings
 * _layout up to date and then sends its runs directly, line by line, or from _shown, a trimmed
 * copy used for ellipsis. Code that reads _layout therefore has to run after EnsureLayout.
 * Preferred sizes take a separate path through TextLayout.Measure and leave _layout untouched. The
 * fitted size, the measured sizes and the trimmed runs are each cached beside a key of their
 * inputs, and a changed key is what triggers new work.
 */
using System.Numerics;
using System.Text;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;

namespace Thimblecup.Engine.UI;

/// <summary>
/// Text in a rectangle, with rich-text tags (b, i, color, size), horizontal and vertical alignment, word
/// wrap, line spacing, an overflow rule and optional auto-size between a minimum and maximum font size.
/// The layout is kept between frames and redone only when the text, a setting, the rectangle's size or the
/// metrics change. Each glyph run becomes one text command (top-left corner, pixel size) so the backend
/// draws it crisp. Labels take no pointer hits unless <see cref="Graphic.RaycastTarget"/> is turned on.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    /// <summary>
    /// Tolerance in the rectangle's units, so rounding does not drop a line or cut it. In a height
    /// of 60, a line ending at 60.3 still fits and one ending at 60.6 does not.
    /// </summary>
    private const float FIT_SLACK = 0.5f;
    private const string ELLIPSIS = "\u2026";

    private readonly TextLayoutResult _layout = new();
    private readonly List<GlyphRun> _shown = new();
    private readonly StringBuilder _trim = new();
    private string _text = "";
    private float _fontSize = 32f;
    private TextAlignment _alignment = TextAlignment.Left;
    private VerticalAlignment _verticalAlignment = VerticalAlignment.Top;
    private bool _wordWrap = true;
    private bool _richText = true;
    private TextOverflow _overflow = TextOverflow.Overflow;
    private bool _autoSize;
    private float _minFontSize = 12f;
    private float _maxFontSize = 48f;
    private float _lineSpacing = 1f;

    /// <summary>
    /// Inputs behind _fitSize. The default key holds a null text, which _text never is, so the
    /// first lookup always computes. An input that affects fitting must be added here, or the old
    /// size would be reused.
    /// </summary>
    private (string Text, Vector2 Box, float Min, float Max, bool Wrap, float Spacing, bool Rich, ITextMetrics Metrics) _fitKey;
    private float _fitSize;
    /// <summary>
    /// Width and height have separate keys because they are measured at different wrap widths; with
    /// one key they would keep evicting each other. Colour and alignment are left out, so changing
    /// them does not measure again.
    /// </summary>
    private (string Text, float Size, float Width, float Spacing, bool Rich, ITextMetrics Metrics) _measureKeyX, _measureKeyY;
    private Vector2 _measured;
    private (int Version, Vector2 Box) _shownKey = (-1, default);
    private float _shownHeight;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        // Null is stored as an empty string, which lets the other methods read _text.Length
        // without a check.
        set => SetLayout(ref _text, value ?? "");
    }

    /// <summary>Font size in reference pixels (the size used when auto-size is off).</summary>
    public float FontSize
    {
        get => _fontSize;
        set => SetLayout(ref _fontSize, MathF.Max(1f, value));
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set => SetLayout(ref _alignment, value);
    }

    public VerticalAlignment VerticalAlignment
    {
        get => _verticalAlignment;
        // Read only when drawing, to shift the finished block, so a change needs no new layout.
        set => _verticalAlignment = value;
    }

    public bool WordWrap
    {
        get => _wordWrap;
        set => SetLayout(ref _wordWrap, value);
    }

    /// <summary>With rich text off, tags are shown as typed (player names, text being edited).</summary>
    public bool RichText
    {
        get => _richText;
        set => SetLayout(ref _richText, value);
    }

    public TextOverflow Overflow
    {
        get => _overflow;
        // Chosen at draw time and not part of the layout settings or the preferred size, so
        // nothing is marked dirty.
        set => _overflow = value;
    }

    /// <summary>Picks the largest size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> at which the text fits.</summary>
    public bool AutoSize
    {
        get => _autoSize;
        set => SetLayout(ref _autoSize, value);
    }

    public float MinFontSize
    {
        get => _minFontSize;
        // Minimum and maximum are clamped separately and may cross; ResolveFontSize settles that
        // case.
        set => SetLayout(ref _minFontSize, MathF.Max(1f, value));
    }

    public float MaxFontSize
    {
        get => _maxFontSize;
        set => SetLayout(ref _maxFontSize, MathF.Max(1f, value));
    }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetLayout(ref _lineSpacing, value);
    }

    /// <summary>The laid-out text for the current rectangle.</summary>
    public TextLayoutResult Layout
    {
        // Returns the same object each time, updated in place, so a reference kept by a caller
        // shows later layouts too.
        get
        {
            EnsureLayout(RectTransform.Rect);
            return _layout;
        }
    }

    /// <summary>The font size drawn at the current rectangle (after auto-size).</summary>
    public float ResolvedFontSize => ResolveFontSize(RectTransform.Rect.Size);

    /// <summary>Width of the text on one line, and its height when wrapped at the current width.</summary>
    public Vector2 PreferredSize => new(MeasurePreferredWidth(), MeasurePreferredHeight(RectTransform.Rect.Width));

    public float MinWidth => 0f;

    public float PreferredWidth { get; private set; }

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight { get; private set; }

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal() => PreferredWidth = MeasurePreferredWidth();

    /// <summary>
    /// Wraps at the rectangle's present width, so the width must already be set for this pass or
    /// the height belongs to the old one.
    /// </summary>
    public void CalculateLayoutInputVertical() => PreferredHeight = MeasurePreferredHeight(RectTransform.Rect.Width);

    /// <summary>The size the text takes when wrapped at <paramref name="maxWidth"/> (infinity: no wrapping).</summary>
    public Vector2 GetPreferredSize(float maxWidth) =>
        TextLayout.Measure(_text, Settings(_wordWrap ? maxWidth : float.PositiveInfinity, PreferredFontSize), UIText.Metrics);

    public override void Emit(DrawList list, in Matrix3x2 toReference, float alpha)
    {
        if (_text.Length == 0)
        {
            return;
        }

        var rect = RectTransform.Rect;
        EnsureLayout(rect);
        var tint = Tint;
        // Zero alpha in the label's colour, the tint or the argument hides the whole label,
        // including runs coloured by a tag.
        if (Color.A * tint.A * alpha <= 0f)
        {
            return;
        }

        var clip = _overflow == TextOverflow.Clip;
        if (clip)
        {
            // Every push needs the matching pop below, so do not return between the two.
            list.PushClip(ReferenceBounds(rect, toReference));
        }

        // Length of the transformed unit x axis, which gives the scale whatever the rotation: a
        // doubling turned by 90 degrees has M11 = 0 and M12 = 2, giving 2.
        var scale = MathF.Sqrt(toReference.M11 * toReference.M11 + toReference.M12 * toReference.M12);
        if (_overflow is TextOverflow.Truncate or TextOverflow.Ellipsis)
        {
            EmitFitted(list, rect, toReference, tint, alpha, scale);
        }
        else
        {
            var size = _layout.Size;
            // With wrapping on, the layout already received the rectangle's width and the
            // alignment. With it off the layout width is infinite, so the block is placed here:
            // centred text 120 wide in 200 starts at 40, and text 260 wide starts at -30,
            // overhanging both sides equally.
            var x = rect.X + (_wordWrap ? 0f : (rect.Width - size.X) * AlignFraction());
            var y = rect.Y + (rect.Height - size.Y) * VerticalFraction();
            foreach (ref readonly var run in _layout.Runs)
            {
                EmitRun(list, run, x, y, toReference, tint, alpha, scale);
            }
        }

        if (clip)
        {
            list.PopClip();
        }
    }

    /// <summary>
    /// Expects _layout to be current. Ellipsis runs already include their horizontal alignment, so
    /// they are drawn from rect.X; truncation drops whole lines by height and leaves a line's width
    /// alone.
    /// </summary>
    private void EmitFitted(DrawList list, Rect rect, in Matrix3x2 m, Color tint, float alpha, float scale)
    {
        if (_overflow == TextOverflow.Ellipsis)
        {
            BuildShown(rect);
            var y = rect.Y + (rect.Height - _shownHeight) * VerticalFraction();
            foreach (var run in _shown)
            {
                EmitRun(list, run, rect.X, y, m, tint, alpha, scale);
            }

            return;
        }

        var lines = _layout.Lines;
        var shown = CountFittingLines(lines, rect.Height);
        // Bottom of the last visible line, so vertical alignment acts on what is shown. Three
        // lines of 30 in a height of 70 show two, and middle alignment moves them down by 5.
        var height = shown == 0 ? 0f : lines[shown - 1].Top + lines[shown - 1].Height;
        var x = rect.X + (_wordWrap ? 0f : (rect.Width - _layout.Size.X) * AlignFraction());
        var top = rect.Y + (rect.Height - height) * VerticalFraction();
        for (var i = 0; i < shown; i++)
        {
            foreach (ref readonly var run in _layout.RunsOf(lines[i]))
            {
                EmitRun(list, run, x, top, m, tint, alpha, scale);
            }
        }
    }

    private void EmitRun(DrawList list, in GlyphRun run, float x, float y, in Matrix3x2 m, Color tint, float alpha, float scale)
    {
        // Runs keep their own colour, multiplied by the tint, so one run can be fully transparent
        // and skipped while its neighbours are drawn.
        var c = run.Color * tint;
        c = c.WithAlpha(c.A * alpha);
        if (c.A <= 0f)
        {
            return;
        }

        var p = Vector2.Transform(new Vector2(x + run.X, y + run.Y), m);
        list.AddText(run.Text, p, run.Size * scale, c, (run.Style & FontStyle.Bold) != 0, (run.Style & FontStyle.Italic) != 0, run.IsCjk);
    }

    /// <summary>
    /// Stops at the first line whose bottom passes the height, which relies on the lines being
    /// ordered from top to bottom. The result is 0 when even the first line is too tall.
    /// </summary>
    private static int CountFittingLines(ReadOnlySpan<TextLine> lines, float height)
    {
        var n = 0;
        while (n < lines.Length && lines[n].Top + lines[n].Height <= height + FIT_SLACK)
        {
            n++;
        }

        return n;
    }

    /// <summary>The runs an ellipsis label shows: the lines that fit, each re-aligned, cut with "…" where text was lost.</summary>
    private void BuildShown(Rect rect)
    {
        // The layout version stands in for the text and settings, and the box is added because the
        // cut depends on it.
        var key = (_layout.Version, rect.Size);
        if (_shownKey == key)
        {
            return;
        }

        _shownKey = key;
        _shown.Clear();
        var lines = _layout.Lines;
        var shownLines = CountFittingLines(lines, rect.Height);
        _shownHeight = shownLines == 0 ? 0f : lines[shownLines - 1].Top + lines[shownLines - 1].Height;
        var metrics = UIText.Metrics;
        for (var i = 0; i < shownLines; i++)
        {
            var line = lines[i];
            var first = _shown.Count;
            // A line is cut when it is too wide, or when it is the last visible one and others
            // follow. With five lines and room for three, the third gets the dots; with room for
            // none, nothing is shown.
            var cut = line.Width > rect.Width + FIT_SLACK || (i == shownLines - 1 && shownLines < lines.Length);
            var width = cut ? AddCutLine(_layout.RunsOf(line), rect.Width, metrics) : AddLine(_layout.RunsOf(line));
            var lineX = (rect.Width - width) * AlignFraction();
            // Aligns by the final width, dots included, and shifts only the runs this line added,
            // starting at index first.
            for (var k = first; k < _shown.Count; k++)
            {
                _shown[k] = _shown[k] with { X = _shown[k].X + lineX };
            }
        }
    }

    /// <summary>
    /// Copies a whole line, moved to start at 0 so its old alignment offset is not applied twice.
    /// Runs at 40 and 90 with widths 50 and 30 land at 0 and 50, and the returned width is 80.
    /// </summary>
    private float AddLine(ReadOnlySpan<GlyphRun> runs)
    {
        if (runs.Length == 0)
        {
            return 0f;
        }

        var start = runs[0].X;
        foreach (var r in runs)
        {
            _shown.Add(r with { X = r.X - start });
        }

        return runs[^1].X + runs[^1].Width - start;
    }

    /// <summary>
    /// Packs runs from 0 and reserves room for the dots first. With a width of 100 and dots of 12,
    /// room is 88: a run of 60 is kept, the next one adds two characters of 10, and the dots follow
    /// at 80, for a width of 92. Later runs are dropped.
    /// </summary>
    private float AddCutLine(ReadOnlySpan<GlyphRun> runs, float maxWidth, ITextMetrics metrics)
    {
        if (runs.Length == 0)
        {
            return 0f;
        }

        var last = runs[^1];
        var dotsWidth = metrics.Advance(0x2026, last.Style, last.Size, last.IsCjk);
        var room = maxWidth - dotsWidth;
        var used = 0f;
        foreach (var run in runs)
        {
            if (used + run.Width <= room)
            {
                _shown.Add(run with { X = used });
                used += run.Width;
                continue;
            }

            // This run crosses the limit: keep the characters that fit, then the dots in its look.
            _trim.Clear();
            var w = 0f;
            var text = run.Text.AsSpan();
            var i = 0;
            while (i < text.Length)
            {
                // Decodes whole code points so a surrogate pair is never split. Malformed input
                // still consumes a character, so the loop moves on.
                System.Text.Rune.DecodeFromUtf16(text[i..], out var rune, out var n);
                var a = metrics.Advance(rune.Value, run.Style, run.Size, run.IsCjk);
                if (used + w + a > room)
                {
                    break;
                }

                _trim.Append(text.Slice(i, n));
                w += a;
                i += n;
            }

            // Trailing spaces go, and their advances with them, so the dots sit against the last
            // word.
            while (_trim.Length > 0 && char.IsWhiteSpace(_trim[^1]))
            {
                w -= metrics.Advance(_trim[^1], run.Style, run.Size, run.IsCjk);
                _trim.Length--;
            }

            _trim.Append(ELLIPSIS);
            _shown.Add(run with { Text = _trim.ToString(), X = used, Width = w + dotsWidth });
            return used + w + dotsWidth;
        }

        // Everything fitted before the dots (a line that only lost the lines after it).
        var tail = _shown[^1];
        // The loop placed at least one run to get here, so _shown has a last entry to extend.
        _shown[^1] = tail with { Text = tail.Text + ELLIPSIS, Width = tail.Width + dotsWidth };
        return used + dotsWidth;
    }

    private void EnsureLayout(Rect rect)
    {
        var size = ResolveFontSize(rect.Size);
        _layout.Update(_text, Settings(rect.Width, size), UIText.Metrics);
    }

    private float ResolveFontSize(Vector2 box)
    {
        if (!_autoSize)
        {
            return _fontSize;
        }

        var key = (_text, box, _minFontSize, _maxFontSize, _wordWrap, _lineSpacing, _richText, UIText.Metrics);
        if (_fitKey != key)
        {
            _fitKey = key;
            // A minimum above the maximum wins: 20 and 12 search only at 20.
            var max = MathF.Max(_minFontSize, _maxFontSize);
            _fitSize = TextLayout.FitSize(_text, Settings(box.X, max), box, _minFontSize, max, UIText.Metrics);
        }

        return _fitSize;
    }

    /// <summary>
    /// With auto-size on, the maximum is used instead of the fitted size. The fitted size depends
    /// on the rectangle, which a layout may set from this preference, so each would otherwise chase
    /// the other.
    /// </summary>
    private float PreferredFontSize => _autoSize ? MathF.Max(_minFontSize, _maxFontSize) : _fontSize;

    private float MeasurePreferredWidth()
    {
        var key = (_text, PreferredFontSize, float.PositiveInfinity, _lineSpacing, _richText, UIText.Metrics);
        if (_measureKeyX != key)
        {
            _measureKeyX = key;
            _measured.X = _text.Length == 0 ? 0f : TextLayout.Measure(_text, Settings(float.PositiveInfinity, PreferredFontSize), UIText.Metrics).X;
        }

        return _measured.X;
    }

    private float MeasurePreferredHeight(float width)
    {
        // With wrapping off the key holds infinity, so resizing the rectangle keeps the cached
        // height.
        var wrapAt = _wordWrap ? width : float.PositiveInfinity;
        var key = (_text, PreferredFontSize, wrapAt, _lineSpacing, _richText, UIText.Metrics);
        if (_measureKeyY != key)
        {
            _measureKeyY = key;
            _measured.Y = _text.Length == 0 ? 0f : TextLayout.Measure(_text, Settings(wrapAt, PreferredFontSize), UIText.Metrics).Y;
        }

        return _measured.Y;
    }

    /// <summary>
    /// Builds the settings for drawing, fitting and measuring alike, so they agree on wrapping. A
    /// negative width counts as 0.
    /// </summary>
    private TextLayoutSettings Settings(float width, float size) =>
        new(size, Color, _wordWrap ? MathF.Max(0f, width) : float.PositiveInfinity, _alignment, _lineSpacing, _richText);

    /// <summary>
    /// Share of the free space that goes before the text.
    /// </summary>
    private float AlignFraction() => _alignment switch
    {
        TextAlignment.Center => 0.5f,
        TextAlignment.Right => 1f,
        _ => 0f,
    };

    private float VerticalFraction() => _verticalAlignment switch
    {
        VerticalAlignment.Middle => 0.5f,
        VerticalAlignment.Bottom => 1f,
        _ => 0f,
    };

    /// <summary>
    /// Takes all four corners because rotation can make any of them the extreme: a 100 by 20
    /// rectangle turned by 90 degrees has bounds 20 by 100. At other angles the bounds are larger
    /// than the rectangle itself.
    /// </summary>
    private static Rect ReferenceBounds(Rect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>
    /// Assigning an equal value does nothing, so a setter can be called every frame without causing
    /// a layout pass.
    /// </summary>
    private void SetLayout<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetLayoutDirty();
        }
    }
}
