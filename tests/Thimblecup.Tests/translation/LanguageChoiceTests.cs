/*
 * Drives the game's language choice headless, through the opening card, a switch from the main
 * menu and a choice from the pause menu, and checks both the stored preference and the texts
 * shown. The tests that need a menu open it through one helper, which registers the scenes, loads
 * the menu and lets it settle. A switch only shows after the main menu has started again, so the
 * tests step frames between choosing and checking. Content is read afresh after such a restart,
 * because objects fetched earlier keep their old language.
 */
using Thimblecup.World.Menus.MainMenu;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Seams;
using Thimblecup.Persistence;
using Thimblecup.Tests.Scenes;
using Thimblecup.Translation;
using Thimblecup.World.Map;
using Thimblecup.World.Map.Content;

namespace Thimblecup.Tests.Translation;

/// <summary>The first start's language card, the switch from the main menu and the choice stored from the pause menu.</summary>
public sealed class LanguageChoiceTests : SceneTestBase
{
    /// <summary>
    /// Counts runs of the callback handed to BeforeMainMenuPanels; xUnit builds a new instance for
    /// each test, so it starts at zero.
    /// </summary>
    private int _panelsShown;

    /// <summary>
    /// The first value is a script split at spaces into steps. "right enter" moves from the
    /// preselected Chinese button to the English one and then confirms, while "escape" settles for
    /// Chinese.
    /// </summary>
    public static TheoryData<string, int, string> CardChoices => new()
    {
        // how the card is answered, the language stored, the shop's name afterwards
        { "enter", TranslationSeams.CHINESE, "商店" },
        { "escape", TranslationSeams.CHINESE, "商店" },
        { "right enter", TranslationSeams.ENGLISH, "Shop" },
        { "click English", TranslationSeams.ENGLISH, "Shop" },
    };

    [Theory]
    [MemberData(nameof(CardChoices))]
    public void OnAFirstStart_TheCardComesBeforeThePanels_AndItsChoiceIsStoredAndShown(string answer, int language, string shop)
    {
        // With no run language and nothing stored, the menu opens in Chinese and brings the card;
        // the tests that leave this line out open in English.
        GameLanguage.RunLanguage = null;
        OpenMainMenu();
        Assert.Equal(TranslationSeams.CHINESE, TranslationSeams.CurrentLanguage);
        // The main menu's own start brings the card, before its panels.
        Assert.NotNull(SceneObject.Find(LanguageCard.NAME));
        Assert.Equal(LanguageCard.CHINESE_BUTTON, EventSystem.Current?.CurrentSelected?.Name);
        Assert.False(MainMenuManager.ArePanelsShown);

        foreach (var step in answer.Split(' '))
        {
            // "click English" gives two steps, but "English" matches no case and merely lets two
            // more frames pass.
            switch (step)
            {
                case "enter": Platform.Script.TapKey(Key.Enter); break;
                case "escape": Platform.Script.TapKey(Key.Escape); break;
                case "right": Platform.Script.TapKey(Key.Right); break;
                case "click": new TestPointer(Host, Platform).Click(LanguageCard.ENGLISH_BUTTON, TestPointer.Quick); break;
            }

            // Each step gets its own frames, so the selection has moved before Enter is tapped.
            Host.StepFrames(2);
        }

        Host.StepFrames(10);
        Assert.Null(SceneObject.Find(LanguageCard.NAME));
        Assert.Equal((true, language), (PlayerPrefsController.HasSetLanguage, PlayerPrefsController.LanguageIndex));
        Assert.Equal(language, TranslationSeams.CurrentLanguage);
        Assert.Equal(shop, TranslatorUtils.Translate("Shop"));
        Assert.Equal(GameSetup.MAIN_MENU, SceneManager.ActiveSceneName);

        // Chinese was shown already, so its panels open at once; English starts the run over, and the new main
        // menu (its language now chosen) opens them without a card.
        Host.StepFrames(STEPPED_FRAMES);
        Assert.True(MainMenuManager.ArePanelsShown);
        Assert.Null(SceneObject.Find(LanguageCard.NAME));
    }

    [Fact]
    public void AChoiceOnTheMainMenu_StartsTheRunOverInTheNewLanguage()
    {
        OpenMainMenu();
        var farmBefore = DestinationsContent.Default.Destinations[0];
        Assert.Equal("Farm", farmBefore.Name);
        PlayerData.ChangeMoney(123, skipSound: true);
        // The test never saves by itself, so finding the same amount after the restart shows that
        // the switch carries progress over.
        var money = PlayerData.Money;

        TranslationSeams.ChooseLanguage(TranslationSeams.CHINESE, fromMainMenu: true);
        Host.StepFrames(10);

        Assert.Equal(GameSetup.MAIN_MENU, SceneManager.ActiveSceneName);
        var farm = DestinationsContent.Default.Destinations[0];
        // The restart builds new destination objects instead of renaming the old ones: the
        // reference taken before still says "Farm".
        Assert.NotSame(farmBefore, farm);
        Assert.Equal(("农场", "Farm"), (farm.Name, farmBefore.Name));
        Assert.Equal("商店", TranslatorUtils.Translate("Shop"));
        Assert.Equal(money, PlayerData.Money);
        Assert.True(SaveManager.IsSaveLoaded);
    }

    [Fact]
    public void AChoiceOnThePauseMenu_IsStored_AndAppliedWhenTheMainMenuNextStarts()
    {
        OpenMainMenu();
        TranslationSeams.ChooseLanguage(TranslationSeams.CHINESE, fromMainMenu: false);
        Host.StepFrames(2);
        // A pause menu choice reaches the preferences at once, while the running game goes on in
        // English.
        Assert.Equal("Shop", TranslatorUtils.Translate("Shop"));
        Assert.Equal((true, TranslationSeams.CHINESE), (PlayerPrefsController.HasSetLanguage, PlayerPrefsController.LanguageIndex));

        // Stands in for the next main menu start. The stored language differs from the running
        // one, so the run starts over and this callback is dropped, which the zero count below
        // confirms.
        TranslationSeams.BeforeMainMenuPanels(() => _panelsShown++);
        Host.StepFrames(10);
        Assert.Equal("商店", TranslatorUtils.Translate("Shop"));
        Assert.Equal("农场", DestinationsContent.Default.Destinations[0].Name);
        Assert.Equal(0, _panelsShown);
        Assert.Null(SceneObject.Find(LanguageCard.NAME));
    }

    [Theory]
    [InlineData(null, null, TranslationSeams.CHINESE)]
    [InlineData(1, TranslationSeams.ENGLISH, TranslationSeams.ENGLISH)]
    [InlineData(1, TranslationSeams.CHINESE, TranslationSeams.CHINESE)]
    [InlineData(1, 7, TranslationSeams.CHINESE)]
    public void TheStoredLanguage_IsChineseUnlessEnglishWasChosen(int? languageSet, int? language, int expected)
    {
        // Without a run language, Current has to come from the stored preferences, which the first
        // row leaves unwritten. An index that is no known language, such as 7, falls back to
        // Chinese even though a choice is flagged as set.
        GameLanguage.RunLanguage = null;
        if (languageSet != null)
        {
            PlayerPrefsController.SetHasSetLanguage(languageSet == 1);
            PlayerPrefsController.SetLanguageIndex(language ?? 0);
        }

        Assert.Equal(expected, GameLanguage.Current);
    }

    private void OpenMainMenu()
    {
        GameSetup.RegisterScenes();
        SceneManager.LoadSceneAsync(GameSetup.MAIN_MENU);
        Host.StepFrames(STEPPED_FRAMES);
        Assert.Equal(GameSetup.MAIN_MENU, SceneManager.ActiveSceneName);
    }
}
