/*
 * Follows one capture trip from its start to the return to the map, with the real managers running
 * in a headless host. StartCapture sets up the glass level, draw and spots; a search moves the
 * state from Searching through SpotSearch to Catching, and GoToSearch or a catch leads back until
 * no search is left or the player leaves. Tests read progress from CaptureManager's state,
 * searches left and current bug, and advance time only by stepping frames. Some call handlers
 * directly, while others click screen positions to include input and overlays.
 */
using Thimblecup.Bugs;
using Thimblecup.Capture.Reveal;
using Thimblecup.Capture.Session;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.UI;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Hosting;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Gacha;
using Thimblecup.World.Map;

namespace Thimblecup.Tests.Capture.Session;

public sealed class CaptureSessionTests : CaptureTestBase
{
    /// <summary>
    /// Up to level 4 both numbers are the level plus one. Level 5 stays at five searches but draws
    /// six species, so one is left over even when every search is used.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(4, 5, 5)]
    [InlineData(5, 5, 6)]
    public void TheGlassSetsTheSearchesAndTheDrawHoldsOneSpeciesMore(int glassLevel, int searches, int drawn)
    {
        StartCapture(glassLevel);

        Assert.Equal(searches, CaptureManager.SearchsLeft);
        Assert.Equal(drawn, GachaManager.ShuffledResult.Count);
        Assert.Equal(1, PlayerData.CaptureSession);
        Assert.Equal(ECaptureState.Searching, CaptureManager.State);
        Assert.Equal(0, CaptureManager.CurrentBugIndex);
        Assert.Same(GachaManager.ShuffledResult[0], CaptureManager.CurrentBug!.DataObject);
        Assert.InRange(CaptureManager.CurrentBug.Level, Farm.LevelMin, Farm.LevelMax);
        Assert.All(Spots, s => Assert.True(s.IsClickable));
    }

    [Fact]
    public void EverySearchMeetsTheNextSpeciesOfTheDrawUntilNoneIsLeftThenTheRevealShows()
    {
        StartCapture(glassLevel: 2);
        // Copied at the start, so the loop compares against the draw as it was before any search.
        var draw = GachaManager.ShuffledResult.ToList();

        // Three rounds use up everything glass level 2 gives, since its searches are the level
        // plus one.
        for (var i = 0; i < 3; i++)
        {
            Assert.Same(draw[i], CaptureManager.CurrentBug!.DataObject);
            Search(i);
            Assert.Equal(ECaptureState.Catching, CaptureManager.State);
            Assert.True(Scene.IsBlurred);
            // The next spot has not been searched yet, so it is the Catching state that blocks it.
            Assert.False(Spots[i + 1].IsClickable);
            CatchAndReturn();
        }

        Assert.Equal(0, CaptureManager.SearchsLeft);
        // No test step leaves the capture here; the return from the last catch brings up the
        // reveal by itself.
        Assert.Equal(ECaptureState.Reveal, CaptureManager.State);
        Assert.Equal(3, CaughtManager.RarityOrderedBugs.Count);
    }

    [Fact]
    public void ASearchedSpotCannotBeSearchedAgainWithoutTheBonusGlass()
    {
        StartCapture(glassLevel: 3);
        Search(2);
        CaptureManager.GoToSearch();

        Spots[2].OnClickableClicked();

        // Level 3 starts with four searches. The first search spends one, and the refused second
        // click must not spend another.
        Assert.Equal(3, CaptureManager.SearchsLeft);
        Assert.True(Spots[2].HasSearched);
        Assert.False(Spots[2].IsClickable);
        Assert.True(Spots[3].IsClickable);
        // Without the bonus glass a searched spot records no first species and lights no star.
        Assert.Null(Spots[2].FirstSeenBug);
        Assert.Equal(0, ActiveStars(Spots[2]));
    }

    [Fact]
    public void AClickOnASpotThroughThePointerSpendsASearchAndPlaysTheSearchSounds()
    {
        StartCapture(glassLevel: 1);

        // This point lies on the second spot, so the click goes through the same hit testing as a
        // player's.
        Click(new System.Numerics.Vector2(510, 540));

        Assert.True(Spots[1].HasSearched);
        Assert.Equal(1, CaptureManager.SearchsLeft);
        Assert.Equal(["CaptureClickSpot", "CaptureSearchSpot"], Sounds().Where(s => s.StartsWith("Capture", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(EBugRarity.Common, "Found Common")]
    [InlineData(EBugRarity.Uncommon, "Found Uncommon")]
    [InlineData(EBugRarity.Rare, "Found Rare")]
    public void TheFoundEffectFollowsTheRarityOfTheBugAndTheSearchEndsInTheCatch(EBugRarity rarity, string effect)
    {
        StartCapture();
        var species = rarity switch { EBugRarity.Rare => Rare, EBugRarity.Uncommon => Uncommon, _ => Common1 };
        // Replaces the bug from the draw, so the rarity is fixed by the test case and not by
        // chance.
        CaptureManager.SetCurrentBug(BugsManager.GenerateBugData(species, 2));

        Spots[0].OnClickableClicked();
        // Turns the effect's time in seconds into frames at 60 per second, rounded down, with two
        // frames to spare. The state checked below must still be SpotSearch, so stepping much
        // further would miss the moment.
        Host.StepFrames((int)(SHOW_FX_AT * 60f) + 2);

        Assert.Equal([effect], Spots[0].Parts.FoundFXHolder.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(ECaptureState.SpotSearch, CaptureManager.State);
        Host.StepFrames(12);
        Assert.Equal(ECaptureState.Catching, CaptureManager.State);
    }

    [Fact]
    public void AMissingCurrentBugIsReportedAndShowsNoEffect()
    {
        StartCapture();
        CaptureManager.SetCurrentBug(null);

        // Calls the animation's callback directly, so no search has to run without a bug.
        Spots[0].OnAnimatorShowFX();

        Assert.Equal(1, CountLogged(LogLevel.Error, "Current bug data is null"));
        Assert.Empty(Spots[0].Parts.FoundFXHolder.Children);
    }

    [Fact]
    public void ACatchJoinsTheCollectionIsDiscoveredAndStampedWithPlaceDayAndSession()
    {
        StartCapture(day: 4);
        var bug = CaptureManager.CurrentBug!;

        CaptureManager.CatchCurrentBug();

        // Both lists must hold the very object that was current, not an equal copy, and exactly
        // one of it.
        Assert.Same(bug, Assert.Single(CollectionManager.Bugs));
        Assert.Same(bug, Assert.Single(CaptureManager.CaughtBugs));
        Assert.True(BugsManager.IsBugDiscovered(bug.DataObject.BugSpeciesID));
        // The day comes from StartCapture, and the session is 1 because this is the first capture
        // of the test.
        Assert.Equal(("Farm", 4, 1), (bug.CaughtLocation, bug.CaughtDay, bug.CaughtSession));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingBeforeAnySearchAsksFirst_ThenShowsAnEmptyRevealThatSaysNothingWasSearched(bool byKeys)
    {
        StartCapture(glassLevel: 3);

        Manager.OnButtonBackClicked();
        // Gives the question time to come up before it is read and answered.
        Host.StepFrames(20);
        var question = Manager.Parts.LeaveConfirmation;
        Assert.True(question.IsOpen);
        // Glass level 3 gives four searches and none has been spent.
        Assert.Equal("Leave now? 4 searches are left.", question.Parts.QuestionText.Text);
        Assert.Equal(ECaptureState.Searching, CaptureManager.State);
        if (byKeys)
        {
            // The question opens with No selected, so Left moves to Yes and Enter presses it. Each
            // tap gets a frame of its own, so that the selection has moved before Enter arrives.
            Platform.Script.TapKey(Key.Left);
            Host.Step();
            Platform.Script.TapKey(Key.Enter);
            Host.Step();
        }
        else
        {
            Click(HeadlessClicks.ScreenPositionOf(question.Parts.YesButton.SceneObject));
        }

        Host.StepFrames(2);

        Assert.False(question.IsOpen);
        Assert.Equal(ECaptureState.Reveal, CaptureManager.State);
        Assert.Empty(CaughtManager.RarityOrderedBugs);
        Assert.True(Reveal.Parts.Animator.IsInState("Nothing"));
        Assert.Equal("You left before searching: nothing was found.", Reveal.Parts.EmptyHintText.Text);
        // An empty catch has no rarest bug, so none of the rarity jingles may play.
        Assert.DoesNotContain(Sounds(), s => s.StartsWith("CaptureShowAll", StringComparison.Ordinal));
        Assert.All(Reveal.Parts.ShowBugHoldersOdd.Concat(Reveal.Parts.ShowBugHoldersEven), p => Assert.False(p.SceneObject.ActiveSelf));
        Assert.All(Spots, s => Assert.False(s.IsClickable));
    }

    /// <summary>
    /// The texts serve both as readable case names and as labels for the switch in the test; "pad
    /// B" has no label there and takes the default branch.
    /// </summary>
    public static TheoryData<string> StayingAnswers => ["No button", "Escape", "Enter on the selected answer", "pad B"];

    [Theory]
    [MemberData(nameof(StayingAnswers))]
    public void NoToTheLeaveQuestionStays_AndWhileItIsUpASpotTakesNoClick(string answer)
    {
        StartCapture(glassLevel: 3);
        Manager.OnButtonBackClicked();
        Host.StepFrames(20);
        var question = Manager.Parts.LeaveConfirmation;
        // This initial selection is what makes a bare Enter mean staying.
        Assert.Same(question.Parts.NoButton.SceneObject, EventSystem.Current!.CurrentSelected);

        // The dim lies over the spots.
        Click(new System.Numerics.Vector2(210, 540));
        Assert.False(Spots[0].HasSearched);
        Assert.True(question.IsOpen);

        switch (answer)
        {
            case "No button":
                Click(HeadlessClicks.ScreenPositionOf(question.Parts.NoButton.SceneObject));
                break;
            case "Escape":
                Platform.Script.TapKey(Key.Escape);
                break;
            case "Enter on the selected answer":
                Platform.Script.TapKey(Key.Enter);
                break;
            default:
                // Connecting, pressing and releasing are separated by frames, so the game can see
                // each change; the release is picked up by the frames stepped after the switch.
                Platform.Script.ConnectGamepad(0, "Test Pad");
                Host.Step();
                Platform.Script.SetGamepadButton(0, GamepadButton.East, true);
                Host.Step();
                Platform.Script.SetGamepadButton(0, GamepadButton.East, false);
                break;
        }

        Host.StepFrames(20);
        Assert.False(question.IsOpen);
        Assert.Equal((ECaptureState.Searching, 4), (CaptureManager.State, CaptureManager.SearchsLeft));
        Assert.True(Spots[0].IsClickable);
        // The same point that did nothing under the question now searches the spot, which proves
        // the earlier click was blocked and had not simply missed.
        Click(new System.Numerics.Vector2(210, 540));
        Assert.True(Spots[0].HasSearched);
    }

    [Fact]
    public void AfterSearchesThatCaughtNothingTheEmptyRevealSaysTheBugsGotAway()
    {
        StartCapture(glassLevel: 3);
        Search(0);
        // Goes back without catching, so a search is spent and the catch stays empty. That is what
        // separates this hint from the one for leaving before searching.
        CaptureManager.GoToSearch();

        Leave();
        Host.StepFrames(2);

        Assert.True(Reveal.Parts.Animator.IsInState("Nothing"));
        Assert.Equal("The bugs got away. Better luck on the next trip!", Reveal.Parts.EmptyHintText.Text);
    }

    [Fact]
    public void TheBackButtonIsRefusedWhileASpotIsBeingSearched()
    {
        StartCapture(glassLevel: 3);
        // No frame is stepped after the click, so the search is still running when Back is
        // pressed.
        Spots[0].OnClickableClicked();

        Manager.OnButtonBackClicked();

        Assert.Equal(ECaptureState.SpotSearch, CaptureManager.State);
        Assert.Contains("ImpossibleAction", Sounds());
    }

    [Fact]
    public void DoneAfterTheRevealTakesThePlayerBackToTheMap()
    {
        StartCapture();
        Leave();

        Reveal.OnButtonDoneClicked();
        // The scene change takes time, so frames are stepped until the map is active, with 600 as
        // the limit.
        Host.StepUntil(() => SceneManager.ActiveSceneName == SceneTransitionManager.SCENE_MAP, 600);

        Assert.Equal(SceneTransitionManager.SCENE_MAP, SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void WithTheBonusGlassASpotCanBeSearchedAgainAndMayTurnUpItsFirstSpeciesAgain(float repeatChance, bool repeats)
    {
        // A chance of 1 or 0 takes luck out of the swap. All three rarities get it, because the
        // first species of the draw, and so its rarity, is not known beforehand.
        CaptureParams.SetRepeatChances(repeatChance, repeatChance, repeatChance);
        StartCapture(glassLevel: CaptureParams.EquipmentBonusLevel);
        var first = CaptureManager.CurrentBug!.DataObject;
        Search(0);
        CaptureManager.GoToSearch();

        Assert.Same(first, Spots[0].FirstSeenBug);
        Assert.True(Spots[0].IsClickable);
        Assert.True(StarOf(Spots[0], first.Rarity).ActiveSelf);
        Assert.Equal(1, ActiveStars(Spots[0]));

        // The draw's next species is put up; the spot may swap it for its first one.
        var drawn = Uncommon == first ? Common1 : Uncommon;
        // The species put up differs from the first one in either case: it is Uncommon, or Common1
        // when the first was Uncommon. Otherwise the two outcomes could not be told apart.
        CaptureManager.SetCurrentBug(BugsManager.GenerateBugData(drawn, 2));
        var index = CaptureManager.CurrentBugIndex;
        Spots[0].OnClickableClicked();
        Host.StepFrames((int)(SHOW_FX_AT * 60f) + 2);

        Assert.Same(repeats ? first : drawn, CaptureManager.CurrentBug!.DataObject);
        // Swapping the species replaces only the current bug and must not move the position in the
        // draw.
        Assert.Equal(index, CaptureManager.CurrentBugIndex);
        Assert.Same(first, Spots[0].FirstSeenBug);
    }

    /// <summary>
    /// Picks the star by rarity, with common as the fallback for anything not rare or uncommon.
    /// </summary>
    private static SceneObject StarOf(CaptureSpot spot, EBugRarity rarity) => rarity switch
    {
        EBugRarity.Rare => spot.Parts.StarRare,
        EBugRarity.Uncommon => spot.Parts.StarUncommon,
        _ => spot.Parts.StarCommon,
    };

    /// <summary>
    /// Counts lit stars across all three rarities, so a wrong extra star is noticed as well as a
    /// missing one.
    /// </summary>
    private static int ActiveStars(CaptureSpot spot) =>
        new[] { spot.Parts.StarCommon, spot.Parts.StarUncommon, spot.Parts.StarRare }.Count(s => s.ActiveSelf);
}
