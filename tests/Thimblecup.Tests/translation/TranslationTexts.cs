using System.Text.RegularExpressions;
using Thimblecup.Translation;

namespace Thimblecup.Tests.Translation;

/// <summary>The texts the game shows: every text slot of the content records and every literal the code translates.</summary>
internal static partial class TranslationTexts
{
    /// <summary>src/Thimblecup of the source tree the tests were built from.</summary>
    public static string SourceRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var game = Path.Combine(dir.FullName, "src", "Thimblecup");
                if (Directory.Exists(game))
                {
                    return game;
                }
            }

            throw new DirectoryNotFoundException("no src/Thimblecup above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>The committed content folder (not the copy beside the tests).</summary>
    public static string ContentRoot => Path.Combine(SourceRoot, "content");

    public static string RecordsPath => Path.Combine(ContentRoot, TranslationResources.FOLDER, TranslationRecords.FILE_NAME);

    public static List<TranslationRecords.Record> Records() => TranslationRecords.Parse(File.ReadAllText(RecordsPath));

    /// <summary>Every string at the end of a row of the table, in the records the registry names.</summary>
    public static IEnumerable<string> ContentSlots(TranslatorConfig config)
    {
        foreach (var (_, records) in TranslationAssets.RecordSets)
        {
            foreach (var record in records())
            {
                foreach (var (type, path) in config.Type2TokenPath)
                {
                    if (!type.IsInstanceOfType(record))
                    {
                        continue;
                    }

                    foreach (var handle in TranslatorUtils.PackObject(record, path))
                    {
                        if (handle.TryGet<string>(out var s) && !string.IsNullOrWhiteSpace(s))
                        {
                            yield return s.Trim();
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// The string literals inside every <c>Translate(...)</c> of the game's code, and the constants named there
    /// (a switch or a condition inside the call gives all its texts).
    /// </summary>
    public static IEnumerable<(string Text, string File)> SourceLiterals()
    {
        var files = Directory.EnumerateFiles(SourceRoot, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .ToList();
        // A constant named in a call is looked up in its own file first; a name several files declare with
        // different texts (NAME) counts elsewhere only when it is unambiguous.
        var texts = files.ToDictionary(f => f, File.ReadAllText);
        var fileConstants = texts.ToDictionary(
            t => t.Key,
            t =>
            {
                var own = new Dictionary<string, string>(StringComparer.Ordinal);
                foreach (Match m in Constant().Matches(t.Value))
                {
                    own.TryAdd(m.Groups[1].Value, Unescape(m.Groups[2].Value));
                }

                return own;
            });
        var constants = fileConstants.Values.SelectMany(c => c)
            .GroupBy(c => c.Key, StringComparer.Ordinal)
            .Where(g => g.Select(c => c.Value).Distinct(StringComparer.Ordinal).Count() == 1)
            .ToDictionary(g => g.Key, g => g.First().Value, StringComparer.Ordinal);

        foreach (var (file, text) in texts)
        {
            foreach (Match call in Call().Matches(text))
            {
                var inside = Inside(text, call.Index + call.Length);
                foreach (Match literal in Literal().Matches(inside))
                {
                    if (literal.Index > 0 && inside[literal.Index - 1] == '$')
                    {
                        continue;
                    }

                    yield return (Unescape(literal.Groups[1].Value).Trim(), file);
                }

                foreach (Match name in ConstantName().Matches(Literal().Replace(inside, "")))
                {
                    if (fileConstants[file].TryGetValue(name.Value, out var value) || constants.TryGetValue(name.Value, out value))
                    {
                        yield return (value.Trim(), file);
                    }
                }
            }
        }
    }

    private static string Inside(string text, int start)
    {
        var depth = 1;
        var inString = false;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (inString)
            {
                if (c == '\\')
                {
                    i++;
                }
                else if (c == '"')
                {
                    inString = false;
                }

                continue;
            }

            switch (c)
            {
                case '"':
                    inString = true;
                    break;
                case '(':
                    depth++;
                    break;
                case ')' when --depth == 0:
                    return text[start..i];
            }
        }

        return "";
    }

    private static string Unescape(string literal) => Regex.Unescape(literal);

    [GeneratedRegex(@"TranslatorUtils\.(?:Translate|Format)\(")]
    private static partial Regex Call();

    [GeneratedRegex(@"""((?:[^""\\]|\\.)*)""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"\b[A-Z][A-Z0-9_]{2,}\b")]
    private static partial Regex ConstantName();

    [GeneratedRegex(@"const string ([A-Z][A-Z0-9_]+) = ""((?:[^""\\]|\\.)*)""")]
    private static partial Regex Constant();
}
