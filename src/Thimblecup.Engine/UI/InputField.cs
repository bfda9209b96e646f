using System.Numerics;
using System.Text;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Timing;
using FontStyle = Thimblecup.Engine.Text.FontStyle;
using TextAlignment = Thimblecup.Engine.Text.TextAlignment;

namespace Thimblecup.Engine.UI;

/// <summary>
/// A one-line text box. Clicking (or submitting) starts an edit: the keyboard is captured (game actions
/// see no keys), typed characters go in at the caret, which blinks on real time; Backspace, Delete, Left,
/// Right (all repeating when held), Home and End edit and move; Ctrl+A (or <see cref="SelectAll"/>) selects
/// the whole text, which the next character typed replaces and Backspace or Delete clears. Enter ends the
/// edit and raises <see cref="OnEndEdit"/>, as does selecting something else; Escape puts the text back as it
/// was and ends without it. <see cref="OnValueChanged"/> is raised once per frame in which the text changed.
/// The <see cref="CharacterLimit"/> is never met by cutting: the characters typed in one frame (a paste comes
/// as one frame's text) go in whole or not at all, and a refusal raises <see cref="OnLimitRefused"/> once.
/// The text label is drawn left-aligned, without tags, and scrolls sideways to keep the caret in view.
/// </summary>
[ExecutionOrder(-9000)]
public class InputField : Selectable, ISubmitHandler
{
    private const double REPEAT_DELAY = 0.5;
    private const double REPEAT_INTERVAL = 0.05;

    private static readonly Key[] _repeatKeys = { Key.Backspace, Key.Delete, Key.Left, Key.Right };

    private readonly StringBuilder _edit = new();
    private string _text = "";
    private string _original = "";
    private int _caret;
    private int _anchor;
    private bool _focused;
    private int _focusFrame = -1;
    private double _blinkStart;
    private Key _repeatKey = Key.None;
    private double _repeatAt;
    private float _scroll;
    private Label? _textComponent;
    private int _characterLimit;

    /// <summary>The label that shows the text; it should sit in a masked text area that is its parent.</summary>
    public Label? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            UpdateVisuals();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The caret's graphic, placed in the text label's parent.</summary>
    public Graphic? Caret { get; set; }

    public float CaretWidth { get; set; } = 3f;

    /// <summary>Caret blinks per second (each: shown, then hidden); 0 keeps it on.</summary>
    public float CaretBlinkRate { get; set; } = 1f;

    /// <summary>
    /// Most characters (code points) an edit may bring the text to; 0 for no limit. A text set from code is
    /// kept whole even when longer: the limit refuses growth, it never cuts.
    /// </summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set => _characterLimit = Math.Max(0, value);
    }

    /// <summary>Characters (code points) in the text now, as the limit counts them.</summary>
    public int CharacterCount => RuneCount(_text);

    /// <summary>The band drawn behind the selected text, placed in the text label's parent.</summary>
    public Graphic? SelectionHighlight { get; set; }

    /// <summary>Decides whether a typed code point is accepted (digits only, say); null accepts every printable one.</summary>
    public Func<int, bool>? CharacterFilter { get; set; }

    public UIEvent<string> OnValueChanged { get; } = new();

    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised at most once a frame when typed text was refused because it would pass <see cref="CharacterLimit"/>.</summary>
    public UIEvent OnLimitRefused { get; } = new();

    public bool IsFocused => _focused;

    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    /// <summary>The caret as an index into <see cref="Text"/>, always between whole characters; setting it drops the selection.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = SnapToRune(_text, Math.Clamp(value, 0, _text.Length));
            _anchor = _caret;
            _blinkStart = Time.RealTime;
            UpdateVisuals();
        }
    }

    /// <summary>Start of the selected text (an index into <see cref="Text"/>); equals <see cref="SelectionEnd"/> when nothing is selected.</summary>
    public int SelectionStart => Math.Min(_anchor, _caret);

    public int SelectionEnd => Math.Max(_anchor, _caret);

    public bool HasSelection => _anchor != _caret;

    /// <summary>Selects the whole text, the caret at its end.</summary>
    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
        _blinkStart = Time.RealTime;
        UpdateVisuals();
    }

    /// <summary>Whether the caret is drawn this frame.</summary>
    public bool IsCaretVisible
    {
        get
        {
            if (!_focused)
            {
                return false;
            }

            if (CaretBlinkRate <= 0f)
            {
                return true;
            }

            var phase = (Time.RealTime - _blinkStart) * CaretBlinkRate;
            return phase - Math.Floor(phase) < 0.5;
        }
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Starts editing: captures the keyboard and puts the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (_focused || !IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        _focused = true;
        _focusFrame = Time.FrameCount;
        _original = _text;
        _caret = _text.Length;
        _anchor = _caret;
        _blinkStart = Time.RealTime;
        _repeatKey = Key.None;
        InputActions.CaptureKeyboard(this);
        UpdateVisuals();
    }

    /// <summary>Stops editing; with <paramref name="commit"/> raises <see cref="OnEndEdit"/> with the text.</summary>
    public void DeactivateInputField(bool commit = true)
    {
        if (!_focused)
        {
            return;
        }

        _focused = false;
        _anchor = _caret;
        InputActions.ReleaseKeyboard(this);
        UpdateVisuals();
        if (commit)
        {
            OnEndEdit.Invoke(_text);
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable())
        {
            return;
        }

        ActivateInputField();
        if (_focused)
        {
            CaretPosition = CaretFromPoint(eventData.Position);
        }
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        // Submit starts an edit; while editing (a pad's south button) it ends one.
        if (_focused)
        {
            DeactivateInputField(true);
        }
        else
        {
            ActivateInputField();
        }

        eventData.Use();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        DeactivateInputField(true);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected internal override void OnDisable()
    {
        // A screen closing mid-edit keeps the text and hands the keyboard back, quietly.
        DeactivateInputField(false);
        base.OnDisable();
    }

    protected internal override void Update()
    {
        base.Update();
        if (_focused && !IsInteractable())
        {
            DeactivateInputField(true);
        }

        if (!_focused || _focusFrame == Time.FrameCount)
        {
            // The key or click that started the edit does not also type.
            UpdateVisuals();
            return;
        }

        InputActions.CaptureKeyboard(this);
        if (Input.GetKeyDown(Key.Escape))
        {
            SetText(_original, true);
            DeactivateInputField(false);
            return;
        }

        var before = _text;
        _edit.Clear().Append(_text);
        var control = Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
        if (control && Input.GetKeyDown(Key.A))
        {
            _anchor = 0;
            _caret = _edit.Length;
        }
        else if (!control)
        {
            // A shortcut's letter is not text.
            InsertTyped(Input.TypedChars);
        }

        EditKeys();
        var enter = Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter);
        if (!string.Equals(_edit.ToString(), before, StringComparison.Ordinal))
        {
            _text = _edit.ToString();
            _blinkStart = Time.RealTime;
            OnValueChanged.Invoke(_text);
        }

        if (enter)
        {
            DeactivateInputField(true);
            return;
        }

        UpdateVisuals();
    }

    /// <summary>The frame's typed characters, in place of the selection, whole or not at all.</summary>
    private void InsertTyped(IReadOnlyList<int> typed)
    {
        var accepted = new StringBuilder();
        foreach (var cp in typed)
        {
            if (cp < 0x20 || cp == 0x7F || (cp >= 0x80 && cp < 0xA0) || !System.Text.Rune.IsValid(cp))
            {
                continue;
            }

            if (CharacterFilter == null || CharacterFilter(cp))
            {
                accepted.Append(char.ConvertFromUtf32(cp));
            }
        }

        if (accepted.Length == 0)
        {
            return;
        }

        var inserted = accepted.ToString();
        var selected = _edit.ToString(SelectionStart, SelectionEnd - SelectionStart);
        if (_characterLimit > 0 && RuneCount(_edit.ToString()) - RuneCount(selected) + RuneCount(inserted) > _characterLimit)
        {
            OnLimitRefused.Invoke();
            return;
        }

        DeleteSelection();
        _edit.Insert(_caret, inserted);
        _caret += inserted.Length;
        _anchor = _caret;
    }

    private void DeleteSelection()
    {
        var start = SelectionStart;
        _edit.Remove(start, SelectionEnd - start);
        _caret = start;
        _anchor = start;
    }

    private void EditKey(Key key)
    {
        var text = _edit.ToString();
        if (_anchor != _caret)
        {
            // With text selected, the first key acts on the selection: deleting it, or landing at its edge.
            if (key is Key.Backspace or Key.Delete)
            {
                DeleteSelection();
            }
            else
            {
                _caret = key == Key.Left ? SelectionStart : SelectionEnd;
                _anchor = _caret;
            }

            _blinkStart = Time.RealTime;
            return;
        }

        switch (key)
        {
            case Key.Backspace when _caret > 0:
            {
                var start = PreviousRune(text, _caret);
                _edit.Remove(start, _caret - start);
                _caret = start;
                break;
            }

            case Key.Delete when _caret < text.Length:
                _edit.Remove(_caret, NextRune(text, _caret) - _caret);
                break;
            case Key.Left:
                _caret = PreviousRune(text, _caret);
                break;
            case Key.Right:
                _caret = NextRune(text, _caret);
                break;
        }

        _anchor = _caret;
        _blinkStart = Time.RealTime;
    }

    private void EditKeys()
    {
        var now = Time.RealTime;
        foreach (var key in _repeatKeys)
        {
            for (var n = Fires(key, now); n > 0; n--)
            {
                EditKey(key);
            }
        }

        if (Input.GetKeyDown(Key.Home))
        {
            _caret = 0;
            _anchor = 0;
            _blinkStart = now;
        }

        if (Input.GetKeyDown(Key.End))
        {
            _caret = _edit.Length;
            _anchor = _caret;
            _blinkStart = now;
        }
    }

    /// <summary>
    /// How many times <paramref name="key"/> acts this frame: once for every press since the last frame
    /// (taps closer than a frame each count), then on the field's own repeat while it stays held.
    /// </summary>
    private int Fires(Key key, double now)
    {
        var presses = Input.GetKeyPresses(key);
        if (presses > 0)
        {
            _repeatKey = key;
            _repeatAt = now + REPEAT_DELAY;
            return presses;
        }

        if (_repeatKey == key && Input.GetKey(key) && now >= _repeatAt - 1e-6)
        {
            // A long frame owes every repeat that fell inside it.
            var due = 1 + (int)Math.Floor((now - _repeatAt) / REPEAT_INTERVAL + 1e-6);
            _repeatAt += due * REPEAT_INTERVAL;
            return due;
        }

        return 0;
    }

    private void SetText(string? value, bool notify)
    {
        var v = value ?? "";
        if (string.Equals(v, _text, StringComparison.Ordinal))
        {
            return;
        }

        _text = v;
        _caret = SnapToRune(_text, Math.Min(_caret, _text.Length));

        // A text put in from outside drops the selection: it selected other letters.
        _anchor = _caret;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private void UpdateVisuals()
    {
        if (Placeholder != null)
        {
            Placeholder.Enabled = _text.Length == 0;
        }

        var label = _textComponent;
        if (label == null)
        {
            if (Caret != null)
            {
                Caret.Enabled = false;
            }

            if (SelectionHighlight != null)
            {
                SelectionHighlight.Enabled = false;
            }

            return;
        }

        label.RichText = false;
        label.WordWrap = false;
        label.Alignment = TextAlignment.Left;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.Text = _text;
        var lr = label.RectTransform;
        var area = lr.Parent as RectTransform ?? lr;
        var width = area.Rect.Width;
        var caretX = MeasurePrefix(_caret);
        var full = MeasurePrefix(_text.Length);
        if (!_focused)
        {
            _scroll = 0f;
        }
        else
        {
            var room = MathF.Max(0f, width - CaretWidth);
            if (caretX - _scroll > room)
            {
                _scroll = caretX - room;
            }

            if (caretX - _scroll < 0f)
            {
                _scroll = caretX;
            }

            _scroll = Math.Clamp(_scroll, 0f, MathF.Max(0f, full - room));
        }

        if (lr != area)
        {
            lr.AnchorMin = Vector2.Zero;
            lr.AnchorMax = Vector2.One;
            lr.Pivot = new Vector2(0.5f, 0.5f);
            lr.SizeDelta = Vector2.Zero;
            lr.AnchoredPosition = new Vector2(-_scroll, 0f);
        }

        if (SelectionHighlight != null)
        {
            var shown = _focused && _anchor != _caret;
            SelectionHighlight.Enabled = shown;
            if (shown && SelectionHighlight.Transform is RectTransform band)
            {
                var from = MeasurePrefix(SelectionStart) - _scroll;
                var to = MeasurePrefix(SelectionEnd) - _scroll;
                var height = UIText.Metrics.LineHeight(label.ResolvedFontSize);
                band.Place(Vector2.Zero, new Vector2(from, (area.Rect.Height - height) / 2f), new Vector2(to - from, height), Vector2.Zero);
            }
        }

        if (Caret == null)
        {
            return;
        }

        var visible = IsCaretVisible;
        Caret.Enabled = visible;
        if (visible && Caret.Transform is RectTransform caretRect)
        {
            var lineHeight = UIText.Metrics.LineHeight(label.ResolvedFontSize);
            caretRect.Place(Vector2.Zero, new Vector2(caretX - _scroll, (area.Rect.Height - lineHeight) / 2f), new Vector2(CaretWidth, lineHeight), Vector2.Zero);
        }
    }

    /// <summary>The caret index nearest to a reference-space point.</summary>
    private int CaretFromPoint(Vector2 referencePoint)
    {
        if (_textComponent == null)
        {
            return _text.Length;
        }

        var area = _textComponent.RectTransform.Parent as RectTransform ?? _textComponent.RectTransform;
        var x = UIHitTest.ScreenToLocal(area, referencePoint).X - area.Rect.X + _scroll;
        var best = 0;
        var bestDistance = MathF.Abs(x);
        var at = 0f;
        var i = 0;
        var size = _textComponent.ResolvedFontSize;
        while (i < _text.Length)
        {
            System.Text.Rune.DecodeFromUtf16(_text.AsSpan(i), out var rune, out var n);
            at += UIText.Metrics.Advance(rune.Value, FontStyle.Regular, size);
            i += n;
            var d = MathF.Abs(x - at);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }

        return best;
    }

    private float MeasurePrefix(int end)
    {
        if (_textComponent == null)
        {
            return 0f;
        }

        var size = _textComponent.ResolvedFontSize;
        var w = 0f;
        var i = 0;
        while (i < end && i < _text.Length)
        {
            System.Text.Rune.DecodeFromUtf16(_text.AsSpan(i), out var rune, out var n);
            w += UIText.Metrics.Advance(rune.Value, FontStyle.Regular, size);
            i += n;
        }

        return w;
    }

    private static int RuneCount(string s)
    {
        var n = 0;
        foreach (var _ in s.EnumerateRunes())
        {
            n++;
        }

        return n;
    }

    private static int PreviousRune(string s, int i)
    {
        if (i <= 0)
        {
            return 0;
        }

        i--;
        return i > 0 && char.IsLowSurrogate(s[i]) && char.IsHighSurrogate(s[i - 1]) ? i - 1 : i;
    }

    private static int NextRune(string s, int i)
    {
        if (i >= s.Length)
        {
            return s.Length;
        }

        return i + 1 < s.Length && char.IsHighSurrogate(s[i]) && char.IsLowSurrogate(s[i + 1]) ? i + 2 : i + 1;
    }

    private static int SnapToRune(string s, int i) =>
        i > 0 && i < s.Length && char.IsLowSurrogate(s[i]) && char.IsHighSurrogate(s[i - 1]) ? i - 1 : i;
}
