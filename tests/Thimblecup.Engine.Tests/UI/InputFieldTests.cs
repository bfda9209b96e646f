/*
 * Drives one text field with scripted clicks, typed text and key presses, and checks its text,
 * caret, selection and events. MakeField attaches the listeners that fill _changes and _ends, so a
 * test can check what was announced as well as what is shown. Focus then steps the host and clicks
 * the field, which starts the edit that the typing needs. Key presses and typed text are separate
 * inputs, which is why some tests send both for one keystroke.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;

namespace Thimblecup.Engine.Tests.UI;

public sealed class InputFieldTests : UITestBase
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so both lists start empty.
    /// </summary>
    private readonly List<string> _changes = new();
    private readonly List<string> _ends = new();

    /// <summary>
    /// The starting text is set before the listeners are attached, so it does not show up in
    /// _changes.
    /// </summary>
    private InputField MakeField(string text = "")
    {
        var field = Placed(UIFactory.InputField(Root, "Name your bug"), 100, 100, 400, 60);
        field.Text = text;
        field.OnValueChanged.AddListener(_changes.Add);
        field.OnEndEdit.AddListener(_ends.Add);
        return field;
    }

    /// <summary>
    /// Clicks the middle of the field, which covers x 100 to 500 and y 100 to 160. Tests with a
    /// starting text rely on the caret then standing after its last character: "Old" plus "er"
    /// gives "Older".
    /// </summary>
    private void Focus()
    {
        Host.Step();
        Click(300, 130);
    }

    [Fact]
    public void ClickingFocusesAndTypingInserts()
    {
        var field = MakeField();
        Focus();
        Assert.True(field.IsFocused);
        Assert.True(InputActions.IsKeyboardCaptured);

        Type("Bee");

        Assert.Equal("Bee", field.Text);
        Assert.Equal("Bee", field.TextComponent!.Text);
        Assert.False(field.Placeholder!.Enabled);
        // Text that arrives together is announced as one change, not one for each letter.
        Assert.Equal(new[] { "Bee" }, _changes);
    }

    [Fact]
    public void BackspaceDeleteAndArrowsEditAtTheCaret()
    {
        var field = MakeField();
        Focus();
        Type("abcd");

        // The caret goes from 4 to 3 with the Backspace, then to 1 with two Lefts. "X" goes in
        // there and moves it to 2, so Delete takes the "b" after it. Home and End then reach the
        // two ends.
        Tap(Key.Backspace);
        Assert.Equal("abc", field.Text);
        Tap(Key.Left);
        Tap(Key.Left);
        Type("X");
        Assert.Equal("aXbc", field.Text);
        Tap(Key.Delete);
        Assert.Equal("aXc", field.Text);
        Tap(Key.Home);
        Tap(Key.Delete);
        Assert.Equal("Xc", field.Text);
        Tap(Key.End);
        Type("!");
        Assert.Equal("Xc!", field.Text);
    }

    [Fact]
    public void AHeldBackspaceRepeats()
    {
        var field = MakeField("abcdefghij");
        Focus();

        // Held 40 frames (0.67 s): the press, then repeats at 0.50, 0.55, 0.60 and 0.65 s.
        Script.SetKey(Key.Backspace, true);
        Host.StepFrames(40);
        Script.SetKey(Key.Backspace, false);
        Host.Step();

        // One press and four repeats take five of the ten characters.
        Assert.Equal("abcde", field.Text);
    }

    [Fact]
    public void EnterEndsTheEditWithTheText()
    {
        var field = MakeField();
        Focus();
        Type("Mantis");

        Tap(Key.Enter);

        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Mantis" }, _ends);
        // Ending the edit must also release the keyboard, or key actions would stay blocked.
        Assert.False(InputActions.IsKeyboardCaptured);
    }

    [Fact]
    public void EscapePutsTheTextBackAndEndsWithoutCommitting()
    {
        var field = MakeField("Old");
        Focus();
        Type("er");
        Assert.Equal("Older", field.Text);

        Tap(Key.Escape);

        Assert.False(field.IsFocused);
        Assert.Equal("Old", field.Text);
        // Escape raises no end-of-edit event, but putting the old text back is still announced as
        // a change, so a listener that mirrors the text stays in step.
        Assert.Empty(_ends);
        Assert.Equal("Old", _changes[^1]);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void SubmitStartsAnEditWithoutTheKeyActingInIt(Key key)
    {
        var field = MakeField();
        Host.Step();
        Events.SetSelected(field.SceneObject);

        // The key and its character arrive in the same frame. The key starts the edit, and the
        // character must be dropped, or the text would begin with a stray space or line break.
        Script.SetKey(key, true);
        Script.Type(key == Key.Space ? " " : "\n");
        Host.Step();
        Script.SetKey(key, false);
        Host.Step();

        Assert.True(field.IsFocused);
        Assert.Equal("", field.Text);
        Type("Ant");
        Tap(Key.Enter);
        Assert.Equal(new[] { "Ant" }, _ends);
    }

    [Fact]
    public void ClickingElsewhereEndsTheEdit()
    {
        var field = MakeField();
        Focus();
        Type("Fly");

        // This point is far outside the field. Losing focus this way commits the text, unlike
        // Escape.
        Click(1500, 900);

        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Fly" }, _ends);
    }

    /// <summary>
    /// The limit counts code points, not UTF-16 units. In the last case the third character takes
    /// two chars, so the expected string has a Length of 4 yet counts as 3.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 3, "abc")]
    [InlineData("蜜蜂蝴蝶", 2, "蜜蜂")]
    [InlineData("ab\U0001F41Ecd", 3, "ab\U0001F41E")]
    public void TheCharacterLimitCountsCharacters(string typed, int limit, string expected)
    {
        var field = MakeField();
        field.CharacterLimit = limit;
        Focus();

        // One keystroke a frame.
        foreach (var rune in typed.EnumerateRunes())
        {
            Type(rune.ToString());
        }

        Assert.Equal(expected, field.Text);
        Assert.Equal(limit, field.CharacterCount);
    }

    /// <summary>
    /// "abc" plus "de" makes exactly 5 and fits; "abc" plus "def" would make 6, so nothing of it
    /// goes in. With all five selected, "xyz" replaces them and leaves 3, so it is accepted.
    /// </summary>
    [Theory]
    [InlineData("abc", false, "de", "abcde", 0)]
    [InlineData("abc", false, "def", "abc", 1)]
    [InlineData("abcde", false, "f", "abcde", 1)]
    [InlineData("abcde", true, "xyz", "xyz", 0)]
    [InlineData("abcdefg", false, "h", "abcdefg", 1)]
    public void TypedTextPastTheLimitIsRefusedWholeAndSaidOnce_NeverCut(string start, bool selectAll, string typed, string expected, int refusals)
    {
        var field = MakeField();
        field.CharacterLimit = 5;
        // Text assigned from code is not held to the limit: the seven letters of the last case
        // stay whole although the limit is 5.
        field.Text = start;
        Assert.Equal(start, field.Text);
        var refused = 0;
        field.OnLimitRefused.AddListener(() => refused++);
        Focus();
        if (selectAll)
        {
            field.SelectAll();
        }

        // A paste arrives as one frame's text.
        Type(typed);

        Assert.Equal((expected, refusals), (field.Text, refused));
    }

    /// <summary>
    /// Columns: select by Ctrl+A or by SelectAll, a key to tap before typing (null for none), the
    /// typed text, the expected text and the expected caret. Left collapses the selection to its
    /// start, so "X" goes in at 0 and the caret ends at 1. Right collapses it to the end at 9, so
    /// the caret ends at 10.
    /// </summary>
    public static TheoryData<bool, Key?, string, string, int> SelectionCases => new()
    {
        { false, null, "X", "X", 1 },
        { true, null, "X", "X", 1 },
        { true, Key.Backspace, "", "", 0 },
        { false, Key.Delete, "", "", 0 },
        { true, Key.Left, "X", "XDragonfly", 1 },
        { true, Key.Right, "X", "DragonflyX", 10 },
    };

    [Theory]
    [MemberData(nameof(SelectionCases))]
    public void SelectAllOrCtrlAMakesTheNextEditActOnTheWholeText(bool byKeys, Key? key, string typed, string expected, int caret)
    {
        var field = MakeField("Dragonfly");
        Focus();
        if (byKeys)
        {
            // The shortcut's letter arrives as typed text too; it must not go in.
            Script.SetKey(Key.LeftControl, true);
            Script.SetKey(Key.A, true);
            Script.Type("a");
            Host.Step();
            Script.SetKey(Key.A, false);
            Script.SetKey(Key.LeftControl, false);
            Host.Step();
        }
        else
        {
            field.SelectAll();
        }

        // The range and the text are readable straight after SelectAll, while the highlight is
        // checked one frame later.
        Assert.Equal((0, 9, "Dragonfly"), (field.SelectionStart, field.SelectionEnd, field.Text));
        Host.Step();
        Assert.True(field.SelectionHighlight!.Enabled);

        if (key is { } k)
        {
            Tap(k);
        }

        Type(typed);

        Assert.Equal((expected, caret, false), (field.Text, field.CaretPosition, field.HasSelection));
        Assert.False(field.SelectionHighlight.Enabled);
    }

    [Fact]
    public void ControlCharactersAndRejectedOnesAreNotTyped()
    {
        var field = MakeField();
        field.CharacterFilter = cp => char.IsDigit((char)cp);
        Focus();

        Type("1a\t2\u00073");

        Assert.Equal("123", field.Text);
    }

    [Fact]
    public void WhileEditingKeyActionsSeeNothingAndNavigationWaits()
    {
        var pause = InputActions.Define("Pause", Key.P);
        var field = MakeField();
        var other = Placed(UIFactory.Button(Root, "Other", UISkin.Plain), 600, 100, 200, 60);
        Focus();

        // P is sent both as a key and as text: the field takes the letter while the action bound
        // to the same key sees nothing.
        Script.SetKey(Key.P, true);
        Script.Type("p");
        Host.Step();
        Assert.False(pause.Held);
        Script.SetKey(Key.P, false);
        // The other button stands to the right on the same row, so this press would move the
        // selection there if navigation were not waiting. It goes to the field instead.
        Tap(Key.Right);

        Assert.Equal("p", field.Text);
        Assert.Equal(field.SceneObject, Events.CurrentSelected);
        Assert.NotNull(other);
    }

    [Fact]
    public void TheCaretBlinksOnRealTime()
    {
        var field = MakeField();
        field.CaretBlinkRate = 1f;
        Focus();
        // Stopping scaled time shows that the blink does not depend on it.
        Time.TimeScale = 0f;

        var seen = new List<bool>();
        for (var i = 0; i < 60; i++)
        {
            Host.Step();
            seen.Add(field.Caret!.Enabled);
        }

        Assert.Contains(true, seen);
        Assert.Contains(false, seen);
        // Sixty frames are one second, and the caret should be lit for about half of them. The
        // range leaves five frames either way for where in its cycle the blink starts.
        Assert.InRange(seen.Count(v => v), 25, 35);
    }

    [Fact]
    public void TheCaretStaysInsideTheBoxAsTheTextGrows()
    {
        var field = MakeField();
        field.CaretBlinkRate = 0f;
        Focus();

        Type(new string('w', 60));

        // The bounds are those of the text's parent. If that parent is no RectTransform, the test
        // throws here instead of comparing against nothing.
        var area = UIHitTest.ScreenRect(field.TextComponent!.RectTransform.Parent as RectTransform ?? throw new InvalidOperationException());
        var caret = UIHitTest.ScreenRect(field.Caret!.RectTransform);
        Assert.True(caret.X >= area.X - 0.5f && caret.XMax <= area.XMax + 0.5f, $"caret {caret} in {area}");
    }
}
