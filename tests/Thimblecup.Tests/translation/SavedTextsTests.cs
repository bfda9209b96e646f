/*
 * Saves three bugs in a Chinese run, restarts, and loads them in an English one to check which
 * saved texts follow the language. Species names, places and personalities must change, while
 * names a player typed must stay as they are.
 */
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Frame.Seams;
using Thimblecup.Persistence;
using Thimblecup.Tests.Scenes;
using Thimblecup.Translation;
using Thimblecup.World.Map.Content;

namespace Thimblecup.Tests.Translation;

/// <summary>A save keeps some texts in the language it was made in; loaded in the other language they show in it.</summary>
public sealed class SavedTextsTests : SceneTestBase
{
    [Fact]
    public void AChineseSave_LoadedInEnglish_ShowsItsWordsInEnglish_AndKeepsTypedNames()
    {
        GameLanguage.RunLanguage = TranslationSeams.CHINESE;
        OpenMainMenu();
        var species = BugsManager.BugsData[0];
        // One untouched species name, which should be translated, and two typed ones, which should
        // not; "Sell" is an ordinary English word and "小可爱" is Chinese, so neither kind may be
        // altered.
        var named = new[] { species.DefaultName, "Sell", "小可爱" };
        foreach (var name in named)
        {
            var bug = BugsManager.GenerateBugData(species, 1);
            bug.SetDisplayName(name);
            bug.SetCaughtLocation(DestinationsContent.Default.Destinations[0].Name);
            CollectionManager.AddBug(bug);
        }

        // Kept in its Chinese form, so that its key can be compared with the English text after
        // loading.
        var personality = CollectionManager.Bugs[0].Personality;
        Assert.Equal("农场", CollectionManager.Bugs[0].CaughtLocation);
        SaveManager.SaveMain(false);

        Restart();
        OpenMainMenu();
        var englishName = BugsManager.BugsData[0].DefaultName;
        // If both languages shared the species name, the next check would pass without any
        // translation.
        Assert.NotEqual(named[0], englishName);
        Assert.Equal([englishName, "Sell", "小可爱"], CollectionManager.Bugs.Select(b => b.DisplayName));
        Assert.All(CollectionManager.Bugs, b => Assert.Equal("Farm", b.CaughtLocation));
        Assert.Equal(SavedTexts.ToKey(personality), CollectionManager.Bugs[0].Personality);
        Assert.Matches("^[A-Z][a-z]+$", CollectionManager.Bugs[0].Personality);
    }

    /// <summary>
    /// Runs once per language. The base constructor removes the parameter holders only once, so
    /// this repeats it for the opening after Restart, before the scene brings its own.
    /// </summary>
    private void OpenMainMenu()
    {
        SceneObject.Destroy(SceneObject.Find("Parameter holders"));
        Host.Step();
        GameSetup.RegisterScenes();
        SceneManager.LoadSceneAsync(GameSetup.MAIN_MENU);
        Host.StepFrames(STEPPED_FRAMES);
    }
}
