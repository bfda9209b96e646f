/*
 * Checks the tutorial and achievement texts against the tab-separated translation file, which is
 * read once into a dictionary keyed by the source text.
 */
using Thimblecup.World.Achievements;
using Thimblecup.World.Tutorial;

namespace Thimblecup.Tests.World.Tutorial;

/// <summary>Every line Nana Fern says and every achievement text has its record in both languages, the English copy equal to its key.</summary>
public sealed class TutorialTextRecordsTests
{
    /// <summary>
    /// Skips empty lines and those starting with #. Where a key occurs twice the first record wins,
    /// since ToDictionary would throw on a repeated key.
    /// </summary>
    private static readonly Dictionary<string, string[]> _records = File
        .ReadAllLines(Path.Combine(AppContext.BaseDirectory, "content", "translation", "Translation_Records.txt"))
        .Where(l => l.Length > 0 && !l.StartsWith('#'))
        .Select(l => l.Split('\t'))
        .GroupBy(f => f[0])
        .ToDictionary(g => g.Key, g => g.First());

    /// <summary>
    /// Distinct keeps a text used in several places from becoming several equal test cases.
    /// </summary>
    public static TheoryData<string> Texts =>
    [
        .. TutorialLines.All.SelectMany(d => d).Append(NanaFern.NAME).Concat(AchievementTexts.All).Append(AchievementsShelfBuilder.CLOSE_TEXT).Distinct(),
    ];

    [Theory]
    [MemberData(nameof(Texts))]
    public void TheText_HasAChineseAndAnEnglishRecord(string text)
    {
        Assert.True(_records.TryGetValue(text, out var record), text);
        Assert.Equal(3, record.Length);
        Assert.False(string.IsNullOrWhiteSpace(record[1]));
        Assert.Equal(text, record[2]);
        // The {0} placeholder must be in both texts or in neither.
        Assert.Equal(text.Contains("{0}", StringComparison.Ordinal), record[1].Contains("{0}", StringComparison.Ordinal));
    }
}
