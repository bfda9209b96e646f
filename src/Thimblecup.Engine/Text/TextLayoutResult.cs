using System.Numerics;
using System.Runtime.InteropServices;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Text;

/// <summary>
/// A laid-out text that a label keeps between frames. <see cref="Update"/> is cheap when nothing changed and
/// reuses its buffers when something did, so a label can call it every frame; a colour-only change repaints the
/// runs in place. Reading <see cref="Runs"/> and <see cref="Lines"/> never allocates.
/// </summary>
public sealed class TextLayoutResult
{
    private readonly List<TextSpan> _spans = [];
    private readonly List<GlyphRun> _runs = [];
    private readonly List<bool> _runTakesBaseColor = [];
    private readonly List<TextLine> _lines = [];
    private string? _text;
    private TextLayoutSettings _settings;
    private ITextMetrics? _metrics;

    internal TextCell[] Cells = [];
    internal char[] Chars = [];
    internal readonly List<LineRange> Ranges = [];

    /// <summary>Every run, line after line, left to right.</summary>
    public ReadOnlySpan<GlyphRun> Runs => CollectionsMarshal.AsSpan(_runs);

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>The spans the last <see cref="Update"/> parsed from its text.</summary>
    public IReadOnlyList<TextSpan> Spans => _spans;

    /// <summary>Width of the widest line and height from the first line's top to the last line's bottom.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>The settings of the last layout.</summary>
    public TextLayoutSettings Settings => _settings;

    /// <summary>Goes up each time the output changes, so a renderer can cache what it derives from it.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<GlyphRun> RunsOf(in TextLine line) => Runs.Slice(line.FirstRun, line.RunCount);

    /// <summary>Lays out <paramref name="text"/> unless it, the settings and the metrics are as last time.</summary>
    /// <returns>True when the runs or lines changed.</returns>
    public bool Update(string text, in TextLayoutSettings settings, ITextMetrics metrics)
    {
        var sameText = _text is not null && string.Equals(text, _text, StringComparison.Ordinal)
            && settings.RichText == _settings.RichText;
        if (sameText && ReferenceEquals(metrics, _metrics))
        {
            if (settings == _settings)
            {
                return false;
            }

            if (settings with { Color = _settings.Color } == _settings)
            {
                Recolor(settings.Color);
                _settings = settings;
                Version++;
                return true;
            }
        }

        if (!sameText)
        {
            if (settings.RichText)
            {
                RichTextParser.Parse(text, _spans);
            }
            else
            {
                _spans.Clear();
                if (text.Length > 0)
                {
                    _spans.Add(new TextSpan(text));
                }
            }
        }

        TextLayout.Build(_spans, settings, metrics, this, emitRuns: true);
        _text = text;
        _metrics = metrics;
        return true;
    }

    /// <summary>Forces the next <see cref="Update"/> to lay out again (after fonts were reloaded, say).</summary>
    public void Invalidate() => _text = null;

    internal void BeginBuild(in TextLayoutSettings settings)
    {
        _runs.Clear();
        _runTakesBaseColor.Clear();
        _lines.Clear();
        Ranges.Clear();
        _settings = settings;
        // A direct build bypasses the text cache, so the next Update must not trust it.
        _text = null;
        Version++;
    }

    internal int RunCount => _runs.Count;

    internal void AddRun(in GlyphRun run, bool takesBaseColor)
    {
        _runs.Add(run);
        _runTakesBaseColor.Add(takesBaseColor);
    }

    internal void AddLine(in TextLine line) => _lines.Add(line);

    private void Recolor(Color color)
    {
        var runs = CollectionsMarshal.AsSpan(_runs);
        for (var i = 0; i < runs.Length; i++)
        {
            if (_runTakesBaseColor[i])
            {
                runs[i] = runs[i] with { Color = color };
            }
        }
    }
}
