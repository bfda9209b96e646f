using System.Globalization;
using Thimblecup.Engine.Audio.Synthesis;

namespace Thimblecup.Engine.Audio.Sequencing;

/// <summary>
/// A row of steps written as text, one token per step, separated by spaces ("|" may mark bars and is
/// skipped):
/// <list type="bullet">
/// <item>a note — "C4", "A#3", "Bb2" or a MIDI number; a chord joins notes with "+" ("C4+E4+G4");</item>
/// <item>"x" — a hit on the instrument's own note (drums), "X" an accented hit;</item>
/// <item>"-" — hold the previous note one more step; "." — rest.</item>
/// </list>
/// A note ending in "!" is accented (velocity 1), in "~" soft (0.5); otherwise it plays at 0.8.
/// </summary>
public sealed class Pattern
{
    public const float NORMAL_VELOCITY = 0.8f;
    public const float ACCENT_VELOCITY = 1f;
    public const float SOFT_VELOCITY = 0.5f;

    /// <summary>The MIDI note a plain hit ("x") plays unless the instrument says otherwise.</summary>
    public const int HIT = -1;

    private Pattern(List<PatternNote> notes, int steps)
    {
        Notes = notes;
        Steps = steps;
    }

    public IReadOnlyList<PatternNote> Notes { get; }

    public int Steps { get; }

    /// <exception cref="FormatException">A token is not a note, hit, hold or rest; the message names it and its step.</exception>
    public static Pattern Parse(string text)
    {
        var notes = new List<PatternNote>();
        var tokens = text.Split((char[])[' ', '\t', '\r', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
        var lastStart = -1;
        var lastCount = 0;
        for (var step = 0; step < tokens.Length; step++)
        {
            var token = tokens[step];
            switch (token)
            {
                case ".":
                    lastStart = -1;
                    continue;
                case "-":
                    // A hold with nothing sounding (at the start, or after a rest) is a rest.
                    for (var i = notes.Count - lastCount; lastStart >= 0 && i < notes.Count; i++)
                    {
                        notes[i] = notes[i] with { Length = notes[i].Length + 1 };
                    }

                    continue;
            }

            lastStart = step;
            lastCount = 0;
            foreach (var part in token.Split('+'))
            {
                notes.Add(ParseNote(part, step, token));
                lastCount++;
            }
        }

        return new Pattern(notes, tokens.Length);
    }

    private static PatternNote ParseNote(string part, int step, string token)
    {
        var velocity = NORMAL_VELOCITY;
        var name = part;
        if (name.EndsWith('!'))
        {
            velocity = ACCENT_VELOCITY;
            name = name[..^1];
        }
        else if (name.EndsWith('~'))
        {
            velocity = SOFT_VELOCITY;
            name = name[..^1];
        }

        if (name is "x" or "X")
        {
            return new PatternNote(step, 1, HIT, name == "X" && velocity == NORMAL_VELOCITY ? ACCENT_VELOCITY : velocity);
        }

        if (!Note.TryParse(name, out var midi))
        {
            throw new FormatException(string.Create(CultureInfo.InvariantCulture,
                $"Step {step + 1} of the pattern: '{token}' is not a note, 'x', '-' or '.'"));
        }

        return new PatternNote(step, 1, midi, velocity);
    }
}
