/*
 * Checks the collection screen through its built parts: paging, sort orders, team mode, sale mode,
 * the bug panel, the terrarium button, and keyboard and gamepad input. A test first prepares the
 * save, mostly with Catch and FormTeam, then calls OpenScreen, which moves the table and lets ten
 * frames pass, and only then works the controls. Results are read both from the parts on show and
 * from the static managers that hold the bugs, the teams and the current mode. Input goes either
 * straight to a handler or through the scripted pointer, keys and pad, which need frames to pass
 * before the screen answers.
 */
using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Bugs.UI.Collection;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Persistence;
using Thimblecup.World.Table;

namespace Thimblecup.Tests.Bugs.UI.Collection;

/// <summary>
/// Cards are looked up by bug with SlotOf and not by position, because the sort order decides where
/// a bug sits. SlotOf throws unless exactly one active card shows the bug, so the bug asked for has
/// to be on the open spread.
/// </summary>
public sealed class CollectionUIManagerTests : CollectionTestBase
{
    /// <summary>
    /// No bugs bring up the empty text, exactly PAGE_SIZE bugs fill one spread without a second,
    /// and one bug more is enough for the right button. The left button stays hidden in all three
    /// cases because the screen opens on the first spread.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(CollectionScreenBuilder.PAGE_SIZE, false)]
    [InlineData(CollectionScreenBuilder.PAGE_SIZE + 1, true)]
    public void ARightPageButtonShowsOnlyWhenBugsGoPastTheSpread(int bugs, bool right)
    {
        var caught = Catch(bugs);
        OpenScreen();

        Assert.Equal((false, right), (Parts.ButtonLeft.SceneObject.ActiveSelf, Parts.ButtonRight.SceneObject.ActiveSelf));
        // ShownBugs gives null for a hidden card, so the non-null entries are the cards in use.
        // With PAGE_SIZE + 1 bugs that is still PAGE_SIZE, as the extra one waits on the next
        // spread.
        Assert.Equal(Math.Min(bugs, CollectionScreenBuilder.PAGE_SIZE), ShownBugs.Count(b => b != null));
        Assert.Equal(bugs == 0, Parts.EmptyText.ActiveSelf);
        Assert.All(caught.Take(CollectionScreenBuilder.PAGE_SIZE), b => Assert.Contains(b, CollectionManager.OrderedBugs));
    }

    [Fact]
    public void SellingTheOnlyBugOfTheLastSpread_TurnsBackToTheSpreadBefore()
    {
        var bugs = Catch(CollectionScreenBuilder.PAGE_SIZE + 1);
        OpenScreen();
        Pointer.Click(Parts.ButtonRight.SceneObject, TestPointer.Patient);
        // PageIndex counts from zero, so 1 is the second spread.
        Assert.Equal(1, Manager.PageIndex);
        // The bug is read from the screen and not taken from the end of the array, since the
        // current sort order decides which one lands alone on the last spread.
        var last = Assert.Single(ShownBugs, b => b != null)!;

        CollectionUIManager.OpenBugPanel(last);
        Host.StepFrames(20);
        // The bug is neither shiny nor a favourite, so this sells it at once without a question.
        Parts.BugPanel.OnButtonSellClicked();
        Host.StepFrames(20);

        Assert.DoesNotContain(last, CollectionManager.Bugs);
        // The second spread has no bug left, so the index has to fall from 1 to 0; otherwise the
        // player would be looking at empty cards.
        Assert.Equal(0, Manager.PageIndex);
        Assert.Equal(CollectionScreenBuilder.PAGE_SIZE, ShownBugs.Count(b => b != null));
        Assert.Equal((false, false), (Parts.ButtonLeft.SceneObject.ActiveSelf, Parts.ButtonRight.SceneObject.ActiveSelf));
        Assert.Equal(CollectionScreenBuilder.PAGE_SIZE, bugs.Count(CollectionManager.HasBug));
    }

    /// <summary>
    /// Pairs a dropdown index with its sort order and the line expected under the name, worked out
    /// from the bug itself so that it follows the game's own content. Index 3, rarity, is left out
    /// because its line also changes colour, which the common check below does not allow; it has
    /// its own test. The energy orders are written as NRG, and a size keeps one decimal with a
    /// point in any culture, so 2 reads "2.0 cm".
    /// </summary>
    public static TheoryData<int, ECollectionSort, Func<BugData, string>> InfoBySort => new()
    {
        { 0, ECollectionSort.LastCaught, b => $"lvl {b.Level}" },
        { 1, ECollectionSort.Favorite, b => $"lvl {b.Level}" },
        { 2, ECollectionSort.Level, b => $"lvl {b.Level}" },
        { 4, ECollectionSort.Size, b => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:F1} cm", b.Size) },
        { 5, ECollectionSort.STR, b => $"STR {b.FightStats.Strength}" },
        { 6, ECollectionSort.DEF, b => $"DEF {b.FightStats.Defense}" },
        { 7, ECollectionSort.ENG, b => $"NRG {b.FightStats.Energy}" },
        { 8, ECollectionSort.baseSTR, b => $"base STR {b.BaseStats.Strength}" },
        { 9, ECollectionSort.baseDEF, b => $"base DEF {b.BaseStats.Defense}" },
        { 10, ECollectionSort.baseENG, b => $"base NRG {b.BaseStats.Energy}" },
    };

    [Theory]
    [MemberData(nameof(InfoBySort))]
    public void EachOrderOfTheDropdownWritesItsOwnLineUnderTheName(int index, ECollectionSort sort, Func<BugData, string> expected)
    {
        var bugs = Catch(3, level: 4);
        OpenScreen();

        // Setting the value stands for picking the entry: it has to update CurrentSort and rewrite
        // the cards without the screen being reopened.
        Parts.DropdownSort.Value = index;

        Assert.Equal(sort, CollectionUIManager.CurrentSort);
        Assert.All(bugs, b => Assert.Equal((expected(b), UIParams.ColorTextDefault), (SlotOf(b).Parts.InfoText.Text, SlotOf(b).Parts.InfoText.Color)));
    }

    [Fact]
    public void InRarityOrderEachSlotNamesItsRarityInTheRaritysColour()
    {
        var species = BugsManager.BugsData;
        // Takes the first species of each of the three rarities; First throws if the registry has
        // none of that rarity, so the test depends on the game's content.
        var picked = new[] { EBugRarity.Common, EBugRarity.Uncommon, EBugRarity.Rare }
            .Select(r => species.First(s => s.Rarity == r)).ToList();
        foreach (var s in picked)
        {
            var bug = new BugData();
            bug.Initialize(s, isShiny: false);
            CollectionManager.AddBug(bug);
        }

        OpenScreen();
        Parts.DropdownSort.Value = 3;

        var expected = new (string, Color)[] { ("Common", UIParams.ColorTextDefault), ("Uncommon", UIParams.ColorUncommon), ("Rare", UIParams.ColorRare) };
        // The comparison runs in the order the bugs were added, common to rare, whatever order the
        // cards take, because SlotOf finds the card of each bug.
        Assert.Equal(expected, CollectionManager.Bugs.Select(b => (SlotOf(b).Parts.InfoText.Text, SlotOf(b).Parts.InfoText.Color)));
    }

    [Fact]
    public void TheDropdownListsTheElevenOrdersInTheirOrder_AndOrderAndGroupingLastForTheRun()
    {
        Catch(2);
        OpenScreen();
        Assert.Equal(["Last caught", "Favourites", "Level", "Rarity", "Size", "STR", "DEF", "NRG", "Base STR", "Base DEF", "Base NRG"], Parts.DropdownSort.Options);
        // The dropdown index and the enum's number must agree: entry 5, "STR", is the order with
        // value 5. Inserting an order in the middle of the enum would shift the entries after it.
        Assert.Equal(Enumerable.Range(0, 11).Select(i => (ECollectionSort)i), Parts.SortOptions);

        Parts.DropdownSort.Value = 5;
        Parts.ToggleGroup.IsOn = true;
        // Both choices have to survive a close and a reopen, in the controls as well as in the
        // static values that the screen sorts by.
        CollectionUIManager.Close();
        CollectionUIManager.Open();

        Assert.Equal((5, true), (Parts.DropdownSort.Value, Parts.ToggleGroup.IsOn));
        Assert.Equal(ECollectionSort.STR, CollectionUIManager.CurrentSort);
        Assert.True(CollectionUIManager.ShouldGroupSpecies);
    }

    [Fact]
    public void CancellingTeamMode_PutsBackBothTeamsAndTheActiveOne_AsTheyWere()
    {
        var bugs = Catch(6);
        // Team 2 is formed first because FormTeam leaves the team it filled as the active one; the
        // test needs team 1 active when team mode starts.
        FormTeam(isTeam1: false, bugs[4], bugs[5]);
        FormTeam(isTeam1: true, bugs[2], bugs[0], bugs[1]);
        OpenScreen();
        // Entering team mode is the point that cancel returns to, so both teams must be complete
        // by now.
        Parts.ButtonQuickTeam.OnClick.Invoke();

        // Changes in team 1, then a switch to team 2 and changes there.
        SlotOf(bugs[0]).OnClicked();
        // Bug 0 was a member and is taken out, then bug 3 fills the free place. In the other order
        // bug 3 would meet a full team and be refused.
        SlotOf(bugs[3]).OnClicked();
        Parts.ToggleTeam2.IsOn = true;
        Assert.False(CollectionManager.IsFightTeam1);
        SlotOf(bugs[4]).OnClicked();
        SlotOf(bugs[1]).OnClicked();
        Parts.ButtonTeamCancel.OnClick.Invoke();

        Assert.False(CollectionUIManager.IsQuickActionTeam);
        Assert.True(CollectionManager.IsFightTeam1);
        // The order inside the team counts too: 2, 0, 1 has to come back as it was, not just the
        // same three bugs. BackupFightTeam is the team that is not active, here team 2.
        Assert.Equal([bugs[2], bugs[0], bugs[1]], CollectionManager.FightTeam);
        Assert.Equal([bugs[4], bugs[5]], CollectionManager.BackupFightTeam);
        Assert.Equal("3/3", Parts.TextTeamSelected.Text);
    }

    [Fact]
    public void ReadyKeepsTheTeam_AndResetEmptiesIt()
    {
        var bugs = Catch(3);
        OpenScreen();
        Parts.ButtonQuickTeam.OnClick.Invoke();
        // The later bug is picked first, so that the check on the team below tells the order of
        // picking from the order of catching.
        Pointer.Click(SlotOf(bugs[2]).SceneObject, TestPointer.Patient);
        Pointer.Click(SlotOf(bugs[0]).SceneObject, TestPointer.Patient);
        Assert.Equal("2/3", Parts.TextTeamSelected.Text);
        Assert.True(SlotOf(bugs[2]).Parts.SelectedCheck.ActiveSelf);

        Parts.ButtonTeamReady.OnClick.Invoke();
        Assert.Equal([bugs[2], bugs[0]], CollectionManager.FightTeam);
        // Ready leaves the table on the collection because the visit did not start from the fight
        // setup; the test for that errand expects the other outcome.
        Assert.Equal(ETableHUDScreen.Collection, TableHUDManager.CurrentScreen);

        Parts.ButtonQuickTeam.OnClick.Invoke();
        // Reset works on the team that Ready has just kept, and empties it without waiting for
        // another Ready.
        Parts.ButtonTeamReset.OnClick.Invoke();
        Assert.Empty(CollectionManager.FightTeam);
        Assert.Equal("0/3", Parts.TextTeamSelected.Text);
    }

    [Fact]
    public void AFourthBugIsRefused_TheCounterShakes_TheCardSaysNo_AndTheTeamStays()
    {
        var bugs = Catch(4);
        FormTeam(isTeam1: true, bugs[0], bugs[1], bugs[2]);
        OpenScreen();
        Parts.ButtonQuickTeam.OnClick.Invoke();
        Host.StepFrames(20);
        // Sounds are compared with counts taken here, after the screen has opened and team mode
        // has begun, so earlier sounds do not matter.
        var before = (CountSounds(ESoundName.ImpossibleAction), CountSounds(ESoundName.ClicLow));

        SlotOf(bugs[3]).OnClicked();
        // One frame lets the animators enter the states triggered by the click; many more could
        // carry them past the short refusal.
        Host.Step();
        Assert.Equal(("TeamFull", "No"), (Parts.Animator.CurrentStateName, SlotOf(bugs[3]).Parts.Animator.CurrentStateName));
        Assert.Equal(before.Item1 + 1, CountSounds(ESoundName.ImpossibleAction));
        Assert.Equal([bugs[0], bugs[1], bugs[2]], CollectionManager.FightTeam);

        // A tap on a member takes it out, with the low click and a bounce.
        SlotOf(bugs[1]).OnClicked();
        Host.Step();
        Assert.Equal(before.Item2 + 1, CountSounds(ESoundName.ClicLow));
        Assert.Equal("Bounce", SlotOf(bugs[1]).Parts.Animator.CurrentStateName);
        // Taking out the middle member closes the gap and keeps the order of the others: 0, 1, 2
        // becomes 0, 2.
        Assert.Equal([bugs[0], bugs[2]], CollectionManager.FightTeam);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AShinyOrFavouriteBugCannotBeMarkedForSale(bool shiny, bool favorite)
    {
        var bugs = Catch(2);
        // Built by hand because Catch makes only plain bugs. One case sets only the shiny flag and
        // the other only the favourite one, so each must be enough to block the sale.
        var precious = new BugData();
        precious.Initialize(BugsManager.BugsData[5], isShiny: shiny);
        precious.SetFavorite(favorite);
        CollectionManager.AddBug(precious);
        OpenScreen();
        Parts.ButtonQuickSell.OnClick.Invoke();
        SlotOf(bugs[0]).OnClicked();
        // Counted after the ordinary bug is marked, so the one extra sound below belongs to the
        // refusal. That first mark also shows that a refusal leaves the rest of the list alone.
        var impossible = CountSounds(ESoundName.ImpossibleAction);

        SlotOf(precious).OnClicked();
        Host.Step();

        Assert.Equal([bugs[0]], CollectionManager.BugsToSell);
        Assert.Equal(impossible + 1, CountSounds(ESoundName.ImpossibleAction));
        Assert.Equal("NoSell", SlotOf(precious).Parts.Animator.CurrentStateName);
        Assert.False(SlotOf(precious).Parts.SellTag.ActiveSelf);
        Assert.True(SlotOf(bugs[0]).Parts.SellTag.ActiveSelf);
    }

    [Fact]
    public void SellAllAsksFirst_ThenPaysTheMarkedBugsPrice_EmptiesTheListAndLeavesSaleMode()
    {
        var bugs = Catch(4, level: 3);
        OpenScreen();
        Assert.False(Parts.ButtonSellAll.Interactable && CollectionUIManager.IsQuickActionSell);
        Parts.ButtonQuickSell.OnClick.Invoke();
        // With no bug marked there is nothing to sell, so the button is off even though sale mode
        // is on.
        Assert.False(Parts.ButtonSellAll.Interactable);
        SlotOf(bugs[1]).OnClicked();
        SlotOf(bugs[3]).OnClicked();
        // The price is read while the marks exist, since the sale empties the list and there would
        // be nothing left to add up.
        var price = CollectionManager.GetBugsToSellCandies();
        Assert.Equal((bugs[1].SellPrice + bugs[3].SellPrice, "2", $"{price}"), (price, Parts.TextSellSelected.Text, Parts.TextSellCandies.Text));
        var candies = PlayerData.Candies;

        // This only opens the question; the candies and the bugs change on Yes.
        Parts.ButtonSellAll.OnClick.Invoke();
        Host.StepFrames(20);
        Assert.True(Parts.SellConfirmation.IsOpen);
        Assert.Equal(("2", $"{price}"), (Parts.SellConfirmation.Parts.TextBugs.Text, Parts.SellConfirmation.Parts.TextCandies.Text));
        Pointer.Click(Parts.SellConfirmation.Parts.YesButton.SceneObject, TestPointer.Patient);

        Assert.Equal(candies + price, PlayerData.Candies);
        Assert.Empty(CollectionManager.BugsToSell);
        Assert.Equal([bugs[0], bugs[2]], CollectionManager.Bugs);
        Assert.False(CollectionUIManager.IsQuickActionSell);
        Assert.False(Parts.SellConfirmation.IsOpen);
    }

    [Fact]
    public void TheBugPanelClearsOnlyItsBugsNewTag_ClosingTheScreenClearsEveryOne()
    {
        var bugs = Catch(3);
        OpenScreen();
        Assert.All(bugs, b => Assert.True(SlotOf(b).Parts.NewTag.ActiveSelf));

        // Outside team and sale mode a click on a card opens its panel, and opening it is what
        // counts as having seen the bug.
        Pointer.Click(SlotOf(bugs[1]).SceneObject, TestPointer.Patient);
        Assert.True(Parts.BugPanel.IsOpen);
        Assert.Equal([true, false, true], bugs.Select(b => b.IsNew));
        // The bug's flag is already down while the panel is open; the card's tag is checked once
        // the panel has closed and the grid has had frames to catch up.
        Parts.BugPanel.Close();
        Host.StepFrames(20);
        Assert.False(SlotOf(bugs[1]).Parts.NewTag.ActiveSelf);

        CollectionUIManager.Close();
        Assert.All(bugs, b => Assert.False(b.IsNew));
    }

    [Fact]
    public void ThePanelsArrowsFollowTheNotebooksOrder()
    {
        var bugs = Catch(3);
        OpenScreen();
        // Copied to a list of its own, so the expected neighbours stay fixed whatever the screen
        // does to its order later.
        var ordered = CollectionManager.OrderedBugs.ToList();
        CollectionUIManager.OpenBugPanel(ordered[1]);
        Host.StepFrames(20);

        Parts.BugPanel.OnButtonRightClicked();
        Assert.Same(ordered[2], Parts.BugPanel.BugData);
        // The last bug has no neighbour to the right, so its arrow is hidden. Two steps left then
        // lead from ordered[2] over ordered[1] to ordered[0].
        Assert.False(Parts.BugPanel.Parts.ButtonRight.ActiveSelf);
        Parts.BugPanel.OnButtonLeftClicked();
        Parts.BugPanel.OnButtonLeftClicked();
        Assert.Same(ordered[0], Parts.BugPanel.BugData);
        Assert.Equal(3, bugs.Length);
    }

    [Theory]
    [InlineData(7, false, false)]
    [InlineData(8, true, true)]
    [InlineData(9, true, false)]
    public void TheTerrariumOpensOnDayEight_WithItsMarkerThatDayOnly(int day, bool shown, bool marked)
    {
        // The day is set before the screen opens, as the menu and its marker are checked for the
        // state they have on opening. SetDay only moves forward, one new day at a time.
        SetDay(day);
        Catch(1);
        OpenScreen();

        // The marker counts as shown only together with the menu, because its own flag says
        // nothing about whether the menu is visible.
        Assert.Equal((shown, marked), (Parts.TerrariumMenu.ActiveSelf, Parts.TerrariumNew.ActiveSelf && Parts.TerrariumMenu.ActiveSelf));
        if (shown)
        {
            var clicks = CountSounds(ESoundName.ClicMid);
            Pointer.Click(Parts.TerrariumButton.SceneObject, TestPointer.Patient);
            Assert.Equal(ETableHUDScreen.Terrarium, TableHUDManager.CurrentScreen);
            Assert.Equal(clicks + 1, CountSounds(ESoundName.ClicMid));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ComingFromTheFightSetup_StartsTeamMode_AndReadyOrCancelLeadsBack(bool ready)
    {
        var bugs = Catch(3);
        FormTeam(isTeam1: true, bugs[0]);
        // Has to come before OpenScreen, which then starts in team mode without a press on the
        // team button.
        CollectionUIManager.SetComingFromFightSetup();
        OpenScreen();

        Assert.True(CollectionUIManager.IsQuickActionTeam);
        Assert.True(Parts.TeamBar.ActiveSelf);
        SlotOf(bugs[2]).OnClicked();
        (ready ? Parts.ButtonTeamReady : Parts.ButtonTeamCancel).OnClick.Invoke();

        Assert.Equal(ETableHUDScreen.FightSetup, TableHUDManager.CurrentScreen);
        // Bug 2 joined during the visit, so Ready keeps [0, 2] while Cancel returns to the [0] the
        // visit began with.
        Assert.Equal(ready ? [bugs[0], bugs[2]] : [bugs[0]], CollectionManager.FightTeam);

        // Leaving clears the errand: the next visit opens on the plain notebook.
        CollectionUIManager.Close();
        OpenScreen();
        Assert.False(CollectionUIManager.IsQuickActionTeam);
    }

    [Fact]
    public void ClosingTheScreen_ClosesItsPanelsSellingNothing_KeepsTheTeamAndEmptiesTheSaleList()
    {
        var bugs = Catch(4);
        // A favourite is needed here: selling it opens the question, which leaves one panel open
        // over another when the screen closes.
        bugs[0].SetFavorite(true);
        OpenScreen();
        CollectionUIManager.OpenBugPanel(bugs[0]);
        Host.StepFrames(20);
        Parts.BugPanel.OnButtonSellClicked();
        Host.StepFrames(20);
        Assert.True(Parts.BugPanel.Parts.SellConfirmation.IsOpen);

        CollectionUIManager.Close();
        Assert.Equal((false, false), (Parts.BugPanel.IsOpen, Parts.BugPanel.Parts.SellConfirmation.IsOpen));
        // No panel may stay registered as open, or it would still be the innermost one after its
        // screen has gone.
        Assert.Null(ModalPanel.Innermost);
        Assert.Contains(bugs[0], CollectionManager.Bugs);

        OpenScreen();
        Assert.False(Parts.BugPanel.IsOpen);
        Parts.ButtonQuickTeam.OnClick.Invoke();
        SlotOf(bugs[1]).OnClicked();
        // Closing in team mode keeps the pick like Ready and does not undo it like Cancel.
        CollectionUIManager.Close();
        Assert.Equal([bugs[1]], CollectionManager.FightTeam);
        Assert.False(CollectionUIManager.IsQuickActionTeam);
        // Close shuts the screen but does not move the table, so the current screen is still the
        // collection.
        Assert.Equal(ETableHUDScreen.Collection, TableHUDManager.CurrentScreen);

        OpenScreen();
        Parts.ButtonQuickSell.OnClick.Invoke();
        SlotOf(bugs[2]).OnClicked();
        Parts.ButtonSellAll.OnClick.Invoke();
        Host.StepFrames(20);
        // The question is still open at this point. Closing must answer it as a No, drop the marks
        // and leave all four bugs in the collection.
        CollectionUIManager.Close();
        Assert.Equal((false, false), (Parts.SellConfirmation.IsOpen, CollectionUIManager.IsQuickActionSell));
        Assert.Empty(CollectionManager.BugsToSell);
        Assert.Equal(4, CollectionManager.Bugs.Count);
    }

    [Fact]
    public void EscapeClosesTheInnermostThing_TheQuestion_TheMode_ThenGoesBackToTheMap()
    {
        var bugs = Catch(3);
        FormTeam(isTeam1: true, bugs[0]);
        OpenScreen();
        Parts.ButtonQuickSell.OnClick.Invoke();
        SlotOf(bugs[1]).OnClicked();
        Parts.ButtonSellAll.OnClick.Invoke();
        Host.StepFrames(20);

        // One press undoes one layer: the question goes first and sale mode stays, the second
        // press leaves the mode, and neither sells a bug.
        Escape();
        Assert.Equal((false, true), (Parts.SellConfirmation.IsOpen, CollectionUIManager.IsQuickActionSell));
        Escape();
        Assert.False(CollectionUIManager.IsQuickActionSell);
        Assert.Equal(3, CollectionManager.Bugs.Count);

        Parts.ButtonQuickTeam.OnClick.Invoke();
        SlotOf(bugs[2]).OnClicked();
        Escape();
        Assert.False(CollectionUIManager.IsQuickActionTeam);
        // Escape in team mode works as Cancel, so bug 2 is out again and the team is back to bug
        // 0.
        Assert.Equal([bugs[0]], CollectionManager.FightTeam);

        CollectionUIManager.OpenBugPanel(bugs[2]);
        Host.StepFrames(20);
        Escape();
        Assert.Equal((false, true), (Parts.BugPanel.IsOpen, CollectionUIManager.IsOpen));
        Assert.Equal(ETableHUDScreen.Collection, TableHUDManager.CurrentScreen);

        // From the plain notebook the table goes back to the map.
        Escape();
        Assert.Equal(ETableHUDScreen.Map, TableHUDManager.CurrentScreen);
    }

    [Fact]
    public void TheKeyboardReachesTheCardsAndOpensABugWithEnter()
    {
        Catch(4);
        OpenScreen();
        var events = Engine.UI.EventSystem.Current!;

        // The first press shows where the keyboard is: on the first card; the next one moves.
        Tap(Key.Right);
        Assert.Same(Parts.BugDisplays[0].SceneObject, events.CurrentSelected);
        Tap(Key.Right);
        Assert.Same(Parts.BugDisplays[1].SceneObject, events.CurrentSelected);
        Assert.True(Parts.BugDisplays[1].Parts.FocusRing.ActiveSelf);

        Tap(Key.Enter);
        Assert.True(Parts.BugPanel.IsOpen);
        // The expected bug is read from the focused card and not from the caught array, since the
        // sort order decides who sits there.
        Assert.Same(Parts.BugDisplays[1].BugData, Parts.BugPanel.BugData);
    }

    [Fact]
    public void TheKeyboardChoosesAnOrderInTheOpenList_AndEscapeShutsIt()
    {
        var bugs = Catch(3);
        OpenScreen();
        var events = Engine.UI.EventSystem.Current!;
        // Focus is put on the dropdown directly, so the test does not depend on how many key
        // presses lead there.
        events.SetSelected(Parts.DropdownSort.SceneObject);

        Tap(Key.Enter);
        Assert.True(Parts.DropdownSort.IsExpanded);
        Assert.Same(Parts.DropdownSort.Items[0].SceneObject, events.CurrentSelected);
        // The list opens with its first entry focused, so two steps down reach index 2, Level.
        Tap(Key.Down);
        Tap(Key.Down);
        Tap(Key.Enter);
        Assert.False(Parts.DropdownSort.IsExpanded);
        Assert.Equal(ECollectionSort.Level, CollectionUIManager.CurrentSort);

        Tap(Key.Enter);
        // Escape shuts only the list: the order chosen before stays and the screen remains open.
        Escape();
        Assert.Equal((false, true, ECollectionSort.Level), (Parts.DropdownSort.IsExpanded, CollectionUIManager.IsOpen, CollectionUIManager.CurrentSort));

        // The grouping switch beside it flips with Enter, both ways.
        events.SetSelected(Parts.ToggleGroup.SceneObject);
        Tap(Key.Enter);
        Assert.True(CollectionUIManager.ShouldGroupSpecies);
        Tap(Key.Enter);
        Assert.False(CollectionUIManager.ShouldGroupSpecies);
        Assert.Equal($"lvl {bugs[0].Level}", SlotOf(bugs[0]).Parts.InfoText.Text);
    }

    [Fact]
    public void ThePadsDpadMovesOverTheCards_AndItsBButtonLeavesTeamMode()
    {
        var bugs = Catch(4);
        Platform.Script.ConnectGamepad(0, "Xbox Wireless Controller");
        // The pad is connected and given a frame before the screen opens, so it is known by the
        // time its buttons are used.
        Host.Step();
        OpenScreen();
        Parts.ButtonQuickTeam.OnClick.Invoke();
        var events = Engine.UI.EventSystem.Current!;
        events.SetSelected(Parts.BugDisplays[0].SceneObject);

        Pad(GamepadButton.DpadRight);
        Assert.Same(Parts.BugDisplays[1].SceneObject, events.CurrentSelected);
        // South acts as a click on the focused card, which in team mode picks the bug.
        Pad(GamepadButton.South);
        Assert.Contains(Parts.BugDisplays[1].BugData!, CollectionManager.FightTeam);
        Pad(GamepadButton.East);
        Assert.False(CollectionUIManager.IsQuickActionTeam);
        // East cancels as Escape does, and the team was empty when the mode began, so the pick is
        // gone.
        Assert.Empty(CollectionManager.FightTeam);
        Assert.Equal(4, bugs.Length);
    }

    /// <summary>
    /// Two frames are enough for focus and clicks; where panels have to close, Escape waits longer.
    /// </summary>
    private void Tap(Key key)
    {
        Platform.Script.TapKey(key);
        Host.StepFrames(2);
    }

    /// <summary>
    /// The button is held for one frame and then released, so that the next call with the same
    /// button is a new press.
    /// </summary>
    private void Pad(GamepadButton button)
    {
        Platform.Script.SetGamepadButton(0, button, true);
        Host.Step();
        Platform.Script.SetGamepadButton(0, button, false);
        Host.StepFrames(3);
    }

    [Fact]
    public void PlayerNamesAreShownAsTyped()
    {
        var bug = Catch(1)[0];
        bug.SetDisplayName("<color=red>Zap</color>");
        OpenScreen();

        // With rich text off the tags are plain letters, so a name cannot restyle the card.
        Assert.False(SlotOf(bug).Parts.NameText.RichText);
        Assert.Equal("<color=red>Zap</color>", SlotOf(bug).Parts.NameText.Text);
    }

    private void Escape()
    {
        // Waits twenty frames, so that a closing panel is done before the next press is aimed at
        // the layer beneath it.
        Platform.Script.TapKey(Key.Escape);
        Host.StepFrames(20);
    }
}
