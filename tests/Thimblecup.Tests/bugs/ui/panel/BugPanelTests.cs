/*
 * Checks the bug panel by itself in its three settings: the reveal after a capture, the
 * collection, and the fight set-up, which is neither of the two. The constructor lays down the
 * tuning, a single species, the managers and the panel; xUnit runs it anew for each test case. A
 * test then makes a bug with Own, puts it on show with Show, and calls the button handlers or
 * types through scripted keys. Results are read from the panel's parts, the bug, and the static
 * PlayerData and CollectionManager.
 */
using Thimblecup.Frame.Seams;
using Thimblecup.Audio;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Bugs;
using Thimblecup.Bugs.Content;
using Thimblecup.Capture;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.UI;
using Thimblecup.Fight;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Bugs.UI.Panel;

/// <summary>The bug panel on its own canvas over a one-species registry: cap level 5, level-ups cost 4 candies per level (times the rarity), sale price 10 per level.</summary>
public sealed class BugPanelTests : GameTestBase
{
    private const int CAP = 5;
    private const int COST = 4;

    /// <summary>
    /// An uncommon species, which doubles the level-up cost: the tests expect COST * 2, or 8
    /// candies, at level 1.
    /// </summary>
    private readonly BugDataObject _species;
    private readonly BugPanel _panel;

    public BugPanelTests()
    {
        // The holder already exists in the base's scene; its values are replaced so that the
        // expected prices and the cap do not follow the game's tuning.
        var bugsParams = SceneObject.Find("Parameter holders")!.GetComponent<BugsParams>()!;
        bugsParams.Apply(new BugsTuningRecord
        {
            LevelMaxs = [CAP],
            LevelUpBaseCosts = [.. Enumerable.Repeat(COST, 19)],
            SellBasePrices = [.. Enumerable.Range(1, 20).Select(level => level * 10)],
        });
        var card = new CardDataObject("poke", "Poke", "Knock back 1.", "poke", ECardCategory.Knockback, EAttackAnimation.Attack1, 2,
            [new CardEffectData(ECardEffect.Knockback, false, null, 1f, 0f)]);
        _species = new BugDataObject("ladybird", "Ladybird", "Coccinella", "Red with spots.", EBugType.Beetle, EBugRarity.Uncommon,
            new CatchData([new CatchDistanceData(0, [new CatchZoneData(true, 0f, 0.4f)])]), 1, 1f, 3f, new FightStats(4, 4, 4), [card],
            ETerrariumSpotType.Ground, false);

        var managers = new SceneObject("Managers");
        managers.AddComponent<PlayerData>();
        managers.AddComponent<SoundsManager>();
        managers.AddComponent<CollectionManager>();
        managers.AddComponent<BugsManager>().SetSpecies([_species]);
        UIFactory.EventSystem();
        _panel = BugPanelBuilder.Build(UIFactory.Canvas().Transform);
        Host.StepFrames(1);
    }

    /// <summary>
    /// At level 1 the price is 8, so 8 candies are enough and 7 are not. At the cap 100 candies do
    /// not help, while one level below it they do.
    /// </summary>
    [Theory]
    [InlineData(1, COST * 2, true)]
    [InlineData(1, COST * 2 - 1, false)]
    [InlineData(CAP - 1, 100, true)]
    [InlineData(CAP, 100, false)]
    public void LevelUpIsOfferedBelowTheCapWithTheCandiesForIt(int level, int candies, bool offered)
    {
        PlayerData.ChangeCandies(candies);
        var bug = Own(level);

        Show(bug, isCapture: false, isCollection: true);

        Assert.Equal(offered, _panel.Parts.LevelUpButton.Interactable);
        // These two parts follow the level alone: with 7 candies at level 1 the level-up part is
        // still shown, only its button is off.
        Assert.Equal(level < CAP, _panel.Parts.CanLevelUp.ActiveSelf);
        Assert.Equal(level >= CAP, _panel.Parts.CannotLevelUp.ActiveSelf);
        Assert.Equal($"{CAP}", _panel.Parts.MaxLevelText.Text);
    }

    [Fact]
    public void LevellingUpPaysTheCandiesAndShowsTheNewLevel()
    {
        PlayerData.ChangeCandies(20);
        var bug = Own(1);
        Show(bug, isCapture: false, isCollection: true);

        _panel.OnButtonLevelUpClicked();

        Assert.Equal(2, bug.Level);
        // The price is that of the level being left, 8 candies, which leaves 12 of the 20.
        Assert.Equal(20 - COST * 2, PlayerData.Candies);
        Assert.Equal("2", _panel.Parts.LevelText.Text);
        Assert.Equal(1, CountSounds(ESoundName.LevelUp));
    }

    /// <summary>
    /// A null warning means the bug is sold straight away. A bug that is both shiny and a favourite
    /// gets the shiny warning only.
    /// </summary>
    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, "favorite")]
    [InlineData(false, true, "shiny")]
    [InlineData(true, true, "shiny")]
    public void SellingAsksFirstForAFavouriteOrShinyBugAndSaysWhich(bool favorite, bool shiny, string? warning)
    {
        var bug = Own(2, shiny);
        bug.SetFavorite(favorite);
        Show(bug, isCapture: true, isCollection: false);
        var closed = 0;
        // Subscribed after Show, so only a close caused by the sale is counted.
        _panel.OnCloseEvent += () => closed++;

        _panel.OnButtonSellClicked();

        var confirmation = _panel.Parts.SellConfirmation;
        // While the question is open the bug is still owned and the panel has not closed; without
        // a question the sale and the close come at once.
        Assert.Equal(warning != null, confirmation.IsOpen);
        Assert.Equal(warning == null ? 0 : 1, CollectionManager.Bugs.Count);
        Assert.Equal(warning == null ? 1 : 0, closed);
        if (warning != null)
        {
            Assert.Equal(warning == "favorite", confirmation.Parts.Favorite.ActiveSelf);
            Assert.Equal(warning == "shiny", confirmation.Parts.Shiny.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheConfirmationSellsOnYesAndKeepsOnNo(bool yes)
    {
        var bug = Own(2);
        // The favourite mark makes the sale ask first; without it there would be no confirmation
        // to answer.
        bug.SetFavorite(true);
        Show(bug, isCapture: true, isCollection: false);
        _panel.OnButtonSellClicked();

        if (yes)
        {
            _panel.Parts.SellConfirmation.OnButtonYesClicked();
        }
        else
        {
            _panel.Parts.SellConfirmation.OnButtonNoClicked();
        }

        Assert.Equal(!yes, CollectionManager.HasBug(bug));
        // The purse starts at zero, so after Yes it holds exactly the bug's price.
        Assert.Equal(yes ? bug.SellPrice : 0, PlayerData.Candies);
        // No closes only the question and returns to the panel, while Yes closes both.
        Assert.Equal(!yes, _panel.IsOpen);
        Assert.False(_panel.Parts.SellConfirmation.IsOpen);
    }

    [Fact]
    public void KeepOnlyClosesThePanel()
    {
        var bug = Own(1);
        Show(bug, isCapture: true, isCollection: false);
        var closed = 0;
        _panel.OnCloseEvent += () => closed++;

        _panel.OnButtonKeepClicked();

        Assert.Equal(1, closed);
        Assert.True(CollectionManager.HasBug(bug));
        Assert.False(_panel.IsOpen);
    }

    /// <summary>
    /// An empty name and one of spaces only both fall back to the species name and not to the "Old
    /// name" the bug had before, which is why that name is set first.
    /// </summary>
    [Theory]
    [InlineData("", "Ladybird")]
    [InlineData("   ", "Ladybird")]
    [InlineData("Dotty", "Dotty")]
    public void RenamingStoresTheNameAndAnEmptyOneGivesBackTheSpeciesName(string typed, string shown)
    {
        var bug = Own(1);
        bug.SetDisplayName("Old name");
        Show(bug, isCapture: false, isCollection: true);
        var name = _panel.Parts.NameDisplay;

        name.StartEdit();
        Assert.True(BugNameDisplay.IsTextBeingEdited);
        Assert.True(name.Parts.InputField.IsFocused);
        name.OnEndEdit(typed);
        Host.StepFrames(1);

        Assert.False(BugNameDisplay.IsTextBeingEdited);
        Assert.Equal(shown, bug.DisplayName);
        Assert.Equal(shown, name.Parts.InputField.Text);
        Assert.False(name.Parts.InputField.Interactable);
    }

    [Fact]
    public void TypingANameThroughTheFieldRenamesTheBug()
    {
        var bug = Own(1);
        Show(bug, isCapture: false, isCollection: true);
        var name = _panel.Parts.NameDisplay;
        name.StartEdit();
        // One Backspace per letter, eight for "Ladybird", clears the field whether the text starts
        // selected or not. The bound is read again on each round, so the loop relies on the stored
        // name staying the same until the edit ends.
        for (var i = 0; i < bug.DisplayName.Length; i++)
        {
            Press(Key.Backspace);
        }

        Platform.Script.Type("Spot");
        Host.StepFrames(1);
        Press(Key.Enter);

        Assert.Equal("Spot", bug.DisplayName);
        Assert.False(BugNameDisplay.IsTextBeingEdited);
    }

    /// <summary>
    /// Columns: the name at the start, whether typing replaces it, the text typed, the name stored,
    /// and whether the limit refuses. 20 letters and 4 more give exactly 24 and pass; 24 and one
    /// more are refused. The last text has 40 characters and is refused whole, so the selected
    /// "Ladybird" stays.
    /// </summary>
    public static TheoryData<string, bool, string, string, bool> NameEdits => new()
    {
        { "Ladybird", true, "Dotty", "Dotty", false },
        { "Ladybird", false, "Dotty", "LadybirdDotty", false },
        { new string('a', 20), false, "bcde", new string('a', 20) + "bcde", false },
        { new string('a', 24), false, "b", new string('a', 24), true },
        { "Ladybird", true, "A name far too long for the little field", "Ladybird", true },
    };

    /// <summary>A click on the name starts the edit with all of it selected; End keeps the name and types after it.</summary>
    [Theory]
    [MemberData(nameof(NameEdits))]
    public void AClickOnTheNameSelectsItAll_AndTheLimitIsShownAndRefusesWithoutCutting(string start, bool replace, string typed, string stored, bool refused)
    {
        var bug = Own(1);
        bug.SetDisplayName(start);
        Show(bug, isCapture: false, isCollection: true);
        var name = _panel.Parts.NameDisplay;
        new TestPointer(Host, Platform).Click(name.Parts.RenameArea, TestPointer.Quick);
        Assert.True(BugNameDisplay.IsTextBeingEdited);
        Assert.Equal((0, start.Length), (name.Parts.InputField.SelectionStart, name.Parts.InputField.SelectionEnd));
        Assert.Equal($"{start.Length}/24", name.Parts.Counter.Text);
        Assert.False(name.Parts.Pencil.ActiveSelf);
        // Without End the whole name is selected and typing replaces it; End drops the selection
        // and puts the caret behind the last letter.
        if (!replace)
        {
            Press(Key.End);
        }

        // Noted before typing, because a refusal shakes the field and the field must come back to
        // exactly this place.
        var rest = name.Parts.InputField.RectTransform.AnchoredPosition;
        Platform.Script.Type(typed);
        Host.StepFrames(1);

        Assert.Equal(refused ? 1 : 0, CountSounds(ESoundName.ImpossibleAction));
        Assert.Equal(refused, name.IsShaking);
        Assert.Equal($"{stored.Length}/24", name.Parts.Counter.Text);
        // The warning colour depends on the length and not on a refusal: the case that reaches 24
        // letters without being refused has it too.
        Assert.Equal(stored.Length >= 24 ? UIParams.ColorTextNegative : name.Parts.CounterColor, name.Parts.Counter.Color);
        // Gives the shake time to run out; the edit is still open, so the name is stored only by
        // the Enter that follows.
        Host.StepFrames(30);
        Assert.Equal((false, rest), (name.IsShaking, name.Parts.InputField.RectTransform.AnchoredPosition));
        Press(Key.Enter);
        Assert.Equal(stored, bug.DisplayName);
        Assert.False(name.Parts.Counter.SceneObject.ActiveSelf);
        Assert.True(name.Parts.Pencil.ActiveSelf);
    }

    [Fact]
    public void ArrowKeysAskForTheNeighboursButRestWhileANameIsTyped()
    {
        var bugs = new[] { Own(1), Own(2), Own(3) };
        // The neighbours come from the ordered list, so it is built before the middle bug is
        // shown.
        CollectionManager.RefreshOrderedBugsList(ECollectionSort.LastCaught, false);
        Show(bugs[1], isCapture: false, isCollection: true);
        var asked = new List<string>();
        _panel.OnLeftEvent += _ => asked.Add("left");
        _panel.OnRightEvent += _ => asked.Add("right");

        // D asks for the right neighbour as the right arrow key does.
        Press(Key.D);
        Press(Key.Left);
        _panel.Parts.NameDisplay.StartEdit();
        // This press must leave no entry: while a name is typed the arrow belongs to the text
        // field.
        Press(Key.Right);

        Assert.Equal(["right", "left"], asked);
    }

    [Fact]
    public void LookingAtABugInTheCollectionClearsItsNewTagButNotInTheReveal()
    {
        var bug = Own(1);

        Show(bug, isCapture: true, isCollection: false);
        Assert.True(bug.IsNew);
        Show(bug, isCapture: false, isCollection: true);

        // The tag is still shown although the bug's flag is already cleared, so the player sees on
        // this first look that the bug was new.
        Assert.True(_panel.Parts.NewTag.ActiveSelf);
        Assert.False(bug.IsNew);
    }

    [Fact]
    public void TeamButtonsFollowTheActiveTeamAndLeavingItClosesTheFightSetUpPanel()
    {
        var bug = Own(1);
        // Neither capture nor collection: this is the panel as the fight set-up uses it, with the
        // team buttons.
        Show(bug, isCapture: false, isCollection: false);
        Assert.True(_panel.Parts.SelectButton.SceneObject.ActiveSelf);
        Assert.False(_panel.Parts.UnselectButton.ActiveSelf);

        _panel.OnButtonSelectClicked();
        Assert.True(CollectionManager.IsBugInFightTeam(bug));
        Assert.True(_panel.Parts.UnselectButton.ActiveSelf);
        Assert.True(_panel.Parts.SelectedCheck.ActiveSelf);

        _panel.OnButtonUnselectClicked();
        Assert.False(CollectionManager.IsBugInFightTeam(bug));
        // Only taking the bug out closes the panel; after selecting it the panel stays open with
        // the buttons swapped.
        Assert.False(_panel.IsOpen);
    }

    /// <summary>
    /// 100 is a full bar for one bug and 300 for a team. A stat of 25 is a quarter of the full
    /// value, and √0.25 = 0.5 gives half of the 200.
    /// </summary>
    [Theory]
    [InlineData(100, false, 200f)]
    [InlineData(300, true, 200f)]
    [InlineData(25, false, 100f)]
    [InlineData(0, false, 0f)]
    public void StatBarsGrowWithTheSquareRootOfTheStat(int value, bool isTeam, float width) =>
        Assert.Equal(width, StatDisplay.GetBarWidth(value, 200, isTeam), 3);

    /// <summary>
    /// Makes a bug of the one species and adds it to the collection, which the sale and team checks
    /// need. The caught session is not set here.
    /// </summary>
    private BugData Own(int level, bool shiny = false)
    {
        var bug = new BugData();
        bug.Initialize(_species, shiny);
        bug.SetLevel(level);
        CollectionManager.AddBug(bug);
        return bug;
    }

    private void Show(BugData bug, bool isCapture, bool isCollection)
    {
        // The setting comes first, then the bug, then the opening, so the panel already knows
        // which buttons and tags apply when it fills its parts.
        _panel.Initialize(isCapture, isCollection);
        _panel.Refresh(bug);
        _panel.Open();

        // The page takes its clicks once it has opened.
        Host.StepFrames(20);
    }

    private void Press(Key key)
    {
        // Down for one frame and up for one frame, so that repeated calls with the same key count
        // as separate presses, as the Backspace loop needs.
        Platform.Script.SetKey(key, true);
        Host.StepFrames(1);
        Platform.Script.SetKey(key, false);
        Host.StepFrames(1);
    }
}
