using Thimblecup.Engine.Text;

namespace Thimblecup.World.Dialogue;

/// <summary>
/// How a dialogue line types itself out, as pure steps the dialogue box walks through: one character per
/// step, a whole tag in one step, longer pauses after line breaks and full stops, a blip every few steps.
/// </summary>
public static class DialogueTyping
{
    public const int STEPS_CHARACTER = 1;
    public const int STEPS_LINE_BREAK = 5;
    public const int STEPS_FULL_STOP = 10;

    private static readonly string[] _knownTags = ["b", "i", "color", "size"];

    /// <summary>Where the step that begins at <paramref name="start"/> ends (exclusive): after one character, or after a whole tag.</summary>
    public static int StepEnd(string line, int start)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (start >= line.Length)
        {
            return line.Length;
        }

        if (line[start] != '<')
        {
            return start + 1;
        }

        // An unclosed tag runs to the end of the line; content checks keep such lines out.
        var close = line.IndexOf('>', start + 1);
        return close < 0 ? line.Length : close + 1;
    }

    /// <summary>Typing steps the wait after a step costs, from the character that ended it.</summary>
    public static int StepCost(char last) => last switch
    {
        '\n' => STEPS_LINE_BREAK,
        '.' => STEPS_FULL_STOP,
        _ => STEPS_CHARACTER,
    };

    /// <summary>Seconds to wait after a step: its cost at <paramref name="textSpeed"/> steps a second, less the lateness carried over, never below 0.</summary>
    public static float StepWait(char last, float textSpeed, float lateness) =>
        MathF.Max(0f, (StepCost(last) / textSpeed) - lateness);

    /// <summary>
    /// Lateness to carry into the next wait. Measured on the clock the wait ran on, and never below 0: an early
    /// wake-up must not make the next wait longer, or typing slows down line after line.
    /// </summary>
    public static float NextLateness(float elapsed, float asked) => MathF.Max(0f, elapsed - asked);

    /// <summary>Counts one step down; true when this step blips, and the counter then starts again at <paramref name="frequency"/>.</summary>
    public static bool CountBlip(ref int counter, int frequency)
    {
        counter--;
        if (counter > 0)
        {
            return false;
        }

        counter = frequency;
        return true;
    }

    /// <summary>
    /// Why a dialogue text would type or show wrongly, or null when it is fine: every '&lt;' must open or close a
    /// known tag (b, i, color, size), tags close in order, and none is left open.
    /// </summary>
    public static string? FindTagProblem(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var open = new Stack<string>();
        for (var i = text.IndexOf('<'); i >= 0; i = text.IndexOf('<', i + 1))
        {
            var close = text.IndexOf('>', i + 1);
            var nextOpen = text.IndexOf('<', i + 1);
            if (close < 0 || (nextOpen >= 0 && nextOpen < close))
            {
                return $"the '<' at {i} starts a tag that never closes";
            }

            var tag = text[(i + 1)..close];
            if (tag.StartsWith('/'))
            {
                var name = tag[1..];
                if (open.Count == 0 || open.Peek() != name)
                {
                    return $"<{tag}> closes {(open.Count == 0 ? "no open tag" : $"<{open.Peek()}>")}";
                }

                open.Pop();
                continue;
            }

            var kind = tag.Split('=')[0];

            // The label's own reader decides whether the value is good: a tag it does not understand stays as text.
            if (!_knownTags.Contains(kind) || RichTextParser.StripTags($"<{tag}>x") != "x")
            {
                return $"<{tag}> is not a tag the labels know (b, i, color, size)";
            }

            open.Push(kind);
        }

        return open.Count == 0 ? null : $"<{open.Peek()}> is never closed";
    }
}
