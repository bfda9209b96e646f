using Thimblecup.Engine.Core;
using Thimblecup.Tests.Scenes;
using Thimblecup.Translation;

namespace Thimblecup.Tests.Translation;

/// <summary>
/// Both tables stay complete as texts are added: every text slot of the content records, every literal the code
/// translates and every text the game scenes ask for on a headless tour has its record.
/// </summary>
public sealed class TranslationCompletenessTests : SceneTestBase
{
    [Fact]
    public void EveryShownText_HasARecord()
    {
        var keys = TranslationTexts.Records().Select(r => r.Key).ToHashSet(StringComparer.Ordinal);
        var missing = new SortedDictionary<string, string>(StringComparer.Ordinal);
        GameSetup.RegisterScenes();
        foreach (var text in TranslationTexts.ContentSlots(TranslatorManager.Config))
        {
            missing.TryAdd(text, "content");
        }

        foreach (var (text, file) in TranslationTexts.SourceLiterals())
        {
            missing.TryAdd(text, Path.GetFileName(file));
        }

        TranslatorManager.AskedTexts = new HashSet<string>(StringComparer.Ordinal);
        foreach (var scene in SceneManager.RegisteredNames.Where(n => !n.StartsWith("Dev", StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            SceneManager.LoadSceneAsync(scene);
            Host.StepFrames(30);
        }

        foreach (var text in TranslatorManager.AskedTexts)
        {
            missing.TryAdd(text, "tour");
        }

        foreach (var key in missing.Keys.Where(k => keys.Contains(k) || !k.Any(char.IsAsciiLetter)).ToList())
        {
            missing.Remove(key);
        }

        var dump = Environment.GetEnvironmentVariable("THIMBLECUP_MISSING_TEXTS");
        if (!string.IsNullOrEmpty(dump))
        {
            File.WriteAllLines(dump, missing.Select(m => $"{m.Value}\t{TranslationRecords.Escape(m.Key)}"));
        }

        Assert.True(missing.Count == 0, $"{missing.Count} texts have no record in {TranslationRecords.FILE_NAME}:\n" + string.Join("\n", missing.Select(m => $"  {TranslationRecords.Escape(m.Key)}    ({m.Value})")));
    }
}
