using System.Text;

namespace Thimblecup.Translation;

/// <summary>
/// The authored table: content/translation/Translation_Records.txt, one record a line (key TAB Chinese TAB English,
/// "\n" a line break, "\t" a tab, "\\" a backslash; "#" lines and blank lines ignored). The three line files the
/// game reads are generated from it, so a key and its translations can never fall out of step.
/// </summary>
public static class TranslationRecords
{
    public const string FILE_NAME = "Translation_Records.txt";

    public sealed record Record(int Line, string Key, string Chinese, string English);

    /// <summary>The records in file order; a malformed line is reported with its number.</summary>
    public static List<Record> Parse(string text, List<string>? problems = null)
    {
        var records = new List<Record>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.EndsWith('\r'))
            {
                problems?.Add($"line {i + 1}: Windows line ending");
                line = line[..^1];
            }

            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var fields = line.Split('\t');
            if (fields.Length != 3)
            {
                problems?.Add($"line {i + 1}: {fields.Length} fields, expected key, Chinese and English");
                continue;
            }

            records.Add(new Record(i + 1, Unescape(fields[0]), Unescape(fields[1]), Unescape(fields[2])));
        }

        return records;
    }

    /// <summary>The texts of the key, Chinese and English line files, in record order (first record of a key wins).</summary>
    public static (string Key, string Chinese, string English) Generate(IEnumerable<Record> records)
    {
        var key = new TranslatorFile();
        var chinese = new TranslatorFile();
        var english = new TranslatorFile();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var r in records)
        {
            if (seen.Add(r.Key))
            {
                key.Lines.Add(r.Key);
                chinese.Lines.Add(r.Chinese);
                english.Lines.Add(r.English);
            }
        }

        return (key + "\n", chinese + "\n", english + "\n");
    }

    public static string Unescape(string field)
    {
        var sb = new StringBuilder(field.Length);
        for (var i = 0; i < field.Length; i++)
        {
            var c = field[i];
            if (c == '\\' && i + 1 < field.Length)
            {
                var next = field[i + 1];
                var decoded = next switch { 'n' => '\n', 't' => '\t', '\\' => '\\', _ => '\0' };
                if (decoded != '\0')
                {
                    sb.Append(decoded);
                    i++;
                    continue;
                }
            }

            sb.Append(c);
        }

        return sb.ToString();
    }

    public static string Escape(string text) =>
        text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\t", "\\t", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);
}
