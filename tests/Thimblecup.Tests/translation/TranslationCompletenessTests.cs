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
        foreach (var scene in SceneManager.RegisteredNames.Order(StringComparer.Ordinal).ToList())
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

    /// <summary>
    /// In Chinese no label of a game scene shows a Latin word, but for the scientific names and the allowed words.
    /// The stand-in menu screens are left out until their real screens replace them.
    /// </summary>
    [Fact]
    public void InChinese_NoGameSceneShowsALatinWord()
    {
        Thimblecup.Translation.GameLanguage.RunLanguage = Thimblecup.Frame.Seams.TranslationSeams.CHINESE;
        GameSetup.RegisterScenes();
        var allowed = Thimblecup.Bugs.Content.BugsContent.Default.Species.SelectMany(s => s.ScientificName.Split(' ')).Concat(AllowedWords).ToHashSet(StringComparer.Ordinal);
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var scene in SceneManager.RegisteredNames.Where(n => !n.StartsWith("Dev", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList())
        {
            SceneManager.LoadSceneAsync(scene);
            Host.StepFrames(STEPPED_FRAMES);
            foreach (var label in LiveObjects().Where(o => o.ActiveInHierarchy).SelectMany(o => o.Components.OfType<Engine.UI.Label>()).Where(l => l.SceneObject.GetComponentInParent<Thimblecup.Scenes.PlaceholderMenu>() == null && !ProperNameLabels.Contains(l.SceneObject.Name)))
            {
                var visible = System.Text.RegularExpressions.Regex.Replace(label.Text, "<[^>]*>", "");
                foreach (System.Text.RegularExpressions.Match word in System.Text.RegularExpressions.Regex.Matches(visible, "[A-Za-z]{2,}"))
                {
                    if (!allowed.Contains(word.Value))
                    {
                        found.Add($"{scene}: \"{visible}\" on '{label.SceneObject.Name}'");
                    }
                }
            }
        }

        Assert.True(found.Count == 0, "Latin words in Chinese:\n" + string.Join("\n", found));
    }

    /// <summary>Words that stay as they are in Chinese: the game's name on its logo and the keys' names on key caps.</summary>
    /// <remarks>"English" names its own language on the switch, for a player who cannot read Chinese.</remarks>
    private static readonly string[] AllowedWords = ["Thimblecup", "VS", "Esc", "Enter", "Space", "Tab", "Shift", "English"];

    /// <summary>Labels of names that stay as written: the libraries, fonts and licences of the credits.</summary>
    private static readonly HashSet<string> ProperNameLabels = ["Credits Text"];
}
