using System.Globalization;

namespace Thimblecup.Engine.Audio.Synthesis;

/// <summary>
/// Note names and MIDI numbers: "C4" is middle C (60), "A4" is 440 Hz (69); sharps "#", flats "b",
/// octaves from -1; a plain number is a MIDI note.
/// </summary>
public static class Note
{
    private static readonly int[] _letterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G
    private static readonly string[] _names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    /// <exception cref="FormatException">The text is not a note.</exception>
    public static int Parse(string text) =>
        TryParse(text, out var midi) ? midi : throw new FormatException($"'{text}' is not a note (like C4, A#3, Bb2 or a MIDI number)");

    public static bool TryParse(string? text, out int midi)
    {
        midi = 0;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        text = text.Trim();
        if (char.IsAsciiDigit(text[0]))
        {
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out midi) && midi <= 127;
        }

        var letter = char.ToUpperInvariant(text[0]);
        if (letter is < 'A' or > 'G')
        {
            return false;
        }

        var semitone = _letterSemitones[letter - 'A'];
        var i = 1;
        while (i < text.Length && text[i] is '#' or 'b')
        {
            semitone += text[i] == '#' ? 1 : -1;
            i++;
        }

        if (!int.TryParse(text.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
        {
            return false;
        }

        midi = ((octave + 1) * 12) + semitone;
        return midi is >= 0 and <= 127;
    }

    /// <summary>Equal-tempered frequency of a MIDI note (fractions allowed, for detuning).</summary>
    public static float Frequency(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    public static float Hz(string name) => Frequency(Parse(name));

    public static string Name(int midi) => $"{_names[((midi % 12) + 12) % 12]}{(midi / 12) - 1}";

    /// <summary><paramref name="hz"/> moved by <paramref name="semitones"/>.</summary>
    public static float Transpose(float hz, float semitones) => hz * MathF.Pow(2f, semitones / 12f);
}
