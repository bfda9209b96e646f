/*
 * Checks the committed translation files against the authored records, which TranslationTexts
 * finds in the source tree and not in the copy beside the tests. One test generates the three line
 * files in memory and compares each with the file on disk, or first writes it there when the
 * environment variable asks for it. The others read what is on disk: the bytes and line count of
 * each file, the records themselves, and the characters of the Chinese file against the font's
 * charset. LinePath gives them the file names, and Marks reduces a text to its placeholders and
 * tags for comparison.
 */
using System.Text.RegularExpressions;
using Thimblecup.Translation;

namespace Thimblecup.Tests.Translation;

/// <summary>
/// The line files the game reads are generated from the authored records and stay well formed. After editing
/// the records, run this test with THIMBLECUP_WRITE_TRANSLATIONS=1 to write the line files.
/// </summary>
public sealed partial class TranslationFilesTests
{
    public static TheoryData<LanguageFileType> LineFiles => [LanguageFileType.Key, LanguageFileType.Chinese, LanguageFileType.English];

    [Fact]
    public void TheCommittedLineFiles_AreTheRecordsGenerated()
    {
        var (key, chinese, english) = TranslationRecords.Generate(TranslationTexts.Records());
        var expected = new Dictionary<LanguageFileType, string> { [LanguageFileType.Key] = key, [LanguageFileType.Chinese] = chinese, [LanguageFileType.English] = english };
        var write = Environment.GetEnvironmentVariable("THIMBLECUP_WRITE_TRANSLATIONS") == "1";
        foreach (var (type, text) in expected)
        {
            var path = LinePath(type);
            // Writing comes before the comparison, so a writing run checks the file it has just
            // written and the loop goes on to the next one.
            if (write)
            {
                File.WriteAllText(path, text);
            }

            Assert.True(File.Exists(path) && File.ReadAllText(path) == text, $"{Path.GetFileName(path)} is not what {TranslationRecords.FILE_NAME} gives; run this test with THIMBLECUP_WRITE_TRANSLATIONS=1");
        }
    }

    [Theory]
    [MemberData(nameof(LineFiles))]
    public void ALineFile_HasNoBlankLineCarriageReturnOrByteOrderMark(LanguageFileType type)
    {
        var bytes = File.ReadAllBytes(LinePath(type));
        Assert.False(bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF, "byte order mark");
        Assert.DoesNotContain((byte)'\r', bytes);
        var text = System.Text.Encoding.UTF8.GetString(bytes);
        Assert.DoesNotContain("\n\n", text, StringComparison.Ordinal);
        // The keys and the lines must pair up by position, so each file has one line per distinct
        // key: records with the keys A, B, A need two lines. The final line break is trimmed
        // first, or Split would count an empty last line.
        Assert.Equal(TranslationTexts.Records().Select(r => r.Key).Distinct().Count(), text.TrimEnd('\n').Split('\n').Length);
    }

    [Fact]
    public void EveryRecord_IsWellFormedInBothLanguages()
    {
        var problems = new List<string>();
        // This parse is run for the problems it reports; the records checked below come from
        // Records(), which passes no list.
        TranslationRecords.Parse(File.ReadAllText(TranslationTexts.RecordsPath), problems);
        var records = TranslationTexts.Records();
        var keys = records.Select(r => r.Key).ToHashSet(StringComparer.Ordinal);
        foreach (var group in records.GroupBy(r => r.Key).Where(g => g.Count() > 1))
        {
            problems.Add($"line {group.Last().Line}: duplicate key \"{group.Key}\"");
        }

        foreach (var r in records)
        {
            if (r.Key != r.Key.Trim() || r.Key.Length == 0)
            {
                problems.Add($"line {r.Line}: the key has surrounding white space");
            }

            // The three checks form a chain, so one text adds at most one problem. A blank text is
            // reported as missing and not also for its lost placeholders.
            foreach (var (language, text) in new[] { ("Chinese", r.Chinese), ("English", r.English) })
            {
                if (string.IsNullOrWhiteSpace(text))
                {
                    problems.Add($"line {r.Line}: no {language} text");
                }
                else if (!Marks(text).SequenceEqual(Marks(r.Key)))
                {
                    problems.Add($"line {r.Line}: the {language} text's placeholders or tags differ from the key's");
                }
                else if (text != r.Key && keys.Contains(text))
                {
                    // A text may equal its own key, but one that equals another key would be
                    // answered with that record's text if it were looked up again.
                    problems.Add($"line {r.Line}: the {language} text is another key");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void EveryChineseCharacter_IsInTheFontSubset()
    {
        var charset = File.ReadAllText(Path.Combine(TranslationTexts.ContentRoot, "fonts", "cjk-charset.txt")).EnumerateRunes().ToHashSet();
        // Runes keep a character outside the basic plane whole, where chars would split it into
        // two surrogates. ASCII, up to 0x7F, is not looked for in the charset.
        var missing = File.ReadAllText(LinePath(LanguageFileType.Chinese)).EnumerateRunes()
            .Where(r => r.Value > 0x7F && !charset.Contains(r)).Distinct().Select(r => r.ToString()).ToList();
        Assert.True(missing.Count == 0, $"not in the Chinese font subset (run tools/fonts/subset-cjk.sh): {string.Concat(missing)}");
    }

    private static string LinePath(LanguageFileType type) =>
        Path.Combine(TranslationTexts.ContentRoot, TranslationResources.FOLDER, TranslatorUtils.GetResourcesPath(type) + TranslatorUtils.GetResourcesExtension(type));

    /// <summary>
    /// Sorting lets a translation move its marks: "{0} of {1}" and "{1}: {0}" match. Repeats still
    /// count, so "{0} {0}" does not match "{0}".
    /// </summary>
    private static IEnumerable<string> Marks(string text) => MarkPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal);

    /// <summary>
    /// A mark is matched with its format or attribute, so "{0:N1}" against "{0}", or two different
    /// color values, count as a difference.
    /// </summary>
    [GeneratedRegex(@"\{\d+(?:[,:][^}]*)?\}|</?(?:b|i|color|size)(?:=[^>]*)?>")]
    private static partial Regex MarkPattern();
}
