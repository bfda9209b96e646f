using System.Globalization;
using System.Text;
using Thimblecup.Engine.Audio.Synthesis;

namespace Thimblecup.Audio.Recipes;

/// <summary>
/// Writes sequencer patterns from shorter text: melodies as notes with lengths in steps ("F5:4 A5:2 r:2"), and
/// accompaniment generated from a chord list (one chord per bar) by a one-bar template.
/// </summary>
internal static class PatternText
{
    public const int STEPS_PER_BAR = 16;

    /// <summary>"F5:4 r:2 A5!:2": a note (or chord "F4+A4") held for its steps, or a rest ("r"); no length means one step.</summary>
    public static string Line(string text)
    {
        var sb = new StringBuilder();
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                continue;
            }

            var colon = token.LastIndexOf(':');
            var note = colon < 0 ? token : token[..colon];
            var length = colon < 0 ? 1 : int.Parse(token[(colon + 1)..], CultureInfo.InvariantCulture);
            sb.Append(note == "r" ? "." : note).Append(' ');
            for (var i = 1; i < length; i++)
            {
                sb.Append(note == "r" ? ". " : "- ");
            }
        }

        return sb.ToString();
    }

    /// <summary>Rests for <paramref name="bars"/> bars.</summary>
    public static string Rest(int bars) => Line($"r:{bars * STEPS_PER_BAR}");

    /// <summary>
    /// One bar per chord from <paramref name="template"/> (16 tokens): "0".."3" play that chord tone (the lowest is 0,
    /// wrapping up an octave past the top), "R" the root an octave below the chord, "F" the fifth below, "C" the whole chord;
    /// "-" holds and "." rests; a trailing "!" or "~" accents or softens.
    /// </summary>
    public static string FromChords(string chords, string template, int octaveShift = 0)
    {
        var sb = new StringBuilder();
        var cells = template.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var chordText in chords.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var tones = chordText.Split('+').Select(Note.Parse).Select(m => m + (12 * octaveShift)).ToArray();
            foreach (var cell in cells)
            {
                var mark = cell.Length > 1 && (cell[^1] == '!' || cell[^1] == '~') ? cell[^1].ToString() : "";
                var core = mark.Length > 0 ? cell[..^1] : cell;
                var token = core switch
                {
                    "-" or "." => core,
                    "R" => (tones[0] - 12).ToString(CultureInfo.InvariantCulture) + mark,
                    "F" => (tones[0] - 5).ToString(CultureInfo.InvariantCulture) + mark,
                    "O" => tones[0].ToString(CultureInfo.InvariantCulture) + mark,
                    "C" => string.Join("+", tones.Select(t => t.ToString(CultureInfo.InvariantCulture) + mark)),
                    _ => Tone(tones, int.Parse(core, CultureInfo.InvariantCulture)).ToString(CultureInfo.InvariantCulture) + mark,
                };
                sb.Append(token).Append(' ');
            }
        }

        return sb.ToString();
    }

    private static int Tone(int[] tones, int index) => tones[index % tones.Length] + (12 * (index / tones.Length));
}
