using System.Globalization;
using System.Numerics;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;

namespace Thimblecup.Engine.Diagnostics;

/// <summary>
/// F3: a paper card in the top-left corner with the frame's figures: the time split, draw calls, quads, text
/// runs, covered megapixels and resident memory. It is added on top of the frame's draw list; its own commands
/// are not counted. The texts are refreshed four times a second, so it costs a few strings then and nothing else.
/// Colours and the translation are the game's, handed in by the executable.
/// </summary>
public sealed class StatsOverlay
{
    /// <summary>Reference pixels: 12 px at 1280x720.</summary>
    public const float FONT_SIZE = 22f;
    public const float TITLE_SIZE = 26f;
    private const int REFRESH_FRAMES = 15;
    private const float PAD = 18f;
    private const float ROW = 30f;
    private const float WIDTH = 400f;
    private const float VALUE_X = 200f;

    private static readonly string[] _labels =
        ["Frame", "Update", "Draw list", "Submit", "Present", "Draw calls", "Quads", "Text runs", "Covered", "Memory"];

    private readonly string[] _values = new string[_labels.Length];
    private readonly string[] _shownLabels = new string[_labels.Length];
    private readonly bool[] _labelCjk = new bool[_labels.Length];
    private string _title = "";
    private bool _titleCjk;
    private long _refreshedAt = -REFRESH_FRAMES;
    private readonly RollingMean _frame = new(), _update = new(), _drawList = new(), _submit = new(), _present = new();

    public bool Visible { get; set; }

    public Color Paper { get; set; } = Color.Hex("#f7eed8");

    public Color Edge { get; set; } = Color.Hex("#8a5430");

    public Color Ink { get; set; } = Color.Hex("#2b1d16");

    public Color InkSoft { get; set; } = Color.Hex("#4a3426");

    public Color Shadow { get; set; } = new(0.11f, 0.06f, 0.03f, 0.38f);

    /// <summary>The game's translation of the labels (identity until the executable sets it).</summary>
    public Func<string, string> Translate { get; set; } = s => s;

    /// <summary>Adds the card for <paramref name="s"/> to the end of <paramref name="list"/>.</summary>
    public void Emit(DrawList list, FrameStats s)
    {
        _frame.Add(s.FrameMs);
        _update.Add(s.UpdateMs);
        _drawList.Add(s.DrawListMs);
        _submit.Add(s.SubmitMs);
        _present.Add(s.PresentMs);
        if (s.Frame - _refreshedAt >= REFRESH_FRAMES || s.Frame < _refreshedAt || _title.Length == 0)
        {
            Refresh(s);
        }

        var height = PAD * 2 + TITLE_SIZE + 12f + ROW * _labels.Length;
        var at = new Vector2(24f, 24f);
        list.AddRect(new Rect(at.X + 6f, at.Y + 8f, WIDTH, height), Shadow);
        list.AddRect(new Rect(at.X - 3f, at.Y - 3f, WIDTH + 6f, height + 6f), Edge);
        list.AddRect(new Rect(at.X, at.Y, WIDTH, height), Paper);
        list.AddText(_title, at + new Vector2(PAD, PAD), TITLE_SIZE, Ink, bold: true, cjk: _titleCjk);
        list.AddRect(new Rect(at.X + PAD, at.Y + PAD + TITLE_SIZE + 6f, WIDTH - PAD * 2, 2f), Edge);
        var y = at.Y + PAD + TITLE_SIZE + 14f;
        for (var i = 0; i < _labels.Length; i++)
        {
            list.AddText(_shownLabels[i], new Vector2(at.X + PAD, y), FONT_SIZE, InkSoft, cjk: _labelCjk[i]);
            list.AddText(_values[i], new Vector2(at.X + VALUE_X, y), FONT_SIZE, Ink, bold: true);
            y += ROW;
        }
    }

    private void Refresh(FrameStats s)
    {
        _refreshedAt = s.Frame;
        _title = Translate("Frame figures");
        _titleCjk = HasCjk(_title);
        for (var i = 0; i < _labels.Length; i++)
        {
            _shownLabels[i] = Translate(_labels[i]);
            _labelCjk[i] = HasCjk(_shownLabels[i]);
        }

        var f = CultureInfo.InvariantCulture;
        var frame = _frame.Mean;
        _values[0] = string.Create(f, $"{frame:0.00} ms  ({(frame > 0 ? 1000 / frame : 0):0} fps)");
        _values[1] = string.Create(f, $"{_update.Mean:0.00} ms");
        _values[2] = string.Create(f, $"{_drawList.Mean:0.00} ms");
        _values[3] = string.Create(f, $"{_submit.Mean:0.00} ms");
        _values[4] = string.Create(f, $"{_present.Mean:0.00} ms");
        _values[5] = s.DrawCalls.ToString(f);
        _values[6] = (s.Figures.Quads + s.Figures.Triangles).ToString(f);
        _values[7] = s.Figures.TextRuns.ToString(f);
        _values[8] = string.Create(f, $"{s.Figures.CoveredMegapixels:0.00} Mpx");
        _values[9] = string.Create(f, $"{s.ResidentMb:0} MB");
    }

    private static bool HasCjk(string text)
    {
        foreach (var r in text.EnumerateRunes())
        {
            if (CjkText.IsCjk(r.Value))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The mean of the last half second of frames, so the figures read steadily.</summary>
    private sealed class RollingMean
    {
        private readonly double[] _values = new double[30];
        private int _count;
        private int _next;

        public double Mean
        {
            get
            {
                double sum = 0;
                for (var i = 0; i < _count; i++)
                {
                    sum += _values[i];
                }

                return _count == 0 ? 0 : sum / _count;
            }
        }

        public void Add(double v)
        {
            _values[_next] = v;
            _next = (_next + 1) % _values.Length;
            _count = Math.Min(_count + 1, _values.Length);
        }
    }
}
