/*
 * Drives a whole catch from the first press to the return to searching, with a fake session that
 * counts catches and returns and can hold back a tutorial's end. A typical case registers a
 * species, makes a bug of it current, starts the catch, runs a frame and presses Space; walking,
 * fleeing and the size gauge then need further frames. The catch state is static on the manager
 * while the screen parts belong to its instance, so both are checked.
 */
using System.Globalization;
using Thimblecup.Bugs;
using Thimblecup.Capture.Catch;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Capture.Catch;

public sealed class CatchManagerTests : CatchTestBase
{
    [Fact]
    public void HoneyUsedAtTheFirstStepStillSlowsTheSecond()
    {
        // The first zone covers the whole bar, so the press succeeds wherever the cursor is and
        // leads to the second step.
        var species = CatchSpecies("slow", Step(0, ApproachZone(0f, WHOLE_BAR)), Step(2, CatchZone(0f, 0.1f)));
        SetCurrentBug(species);
        PlayerData.ChangeHoney(2);
        CatchManager.StartCatch();
        Host.Step();

        Manager.OnHoneyButtonClicked();
        Assert.Equal(1, PlayerData.Honey);
        Assert.False(Manager.Parts.HoneyButton.ActiveSelf);

        PressSpace();
        Assert.True(Host.StepUntil(() => CatchManager.IsCatching, 300));
        Assert.Equal(1, CatchManager.DistanceIndex);
        Assert.True(CatchManager.IsHoneyActive);
        // With a bar speed of 1 per second, a frame moves the cursor by 1/60, times the multiplier
        // while honey is active.
        Assert.Equal(Thimblecup.Frame.CaptureParams.HoneySpeedMultiplier / 60f, CursorStepOfOneFrame(), 4);

        // The next bug starts without honey, and the button is back for the jar left.
        CatchManager.StartCatch();
        Host.Step();
        Assert.False(CatchManager.IsHoneyActive);
        Assert.True(Manager.Parts.HoneyButton.ActiveSelf);
        Assert.Equal("(1)", Manager.Parts.HoneyCountText.Text);
        Assert.Equal(1f / 60f, CursorStepOfOneFrame(), 4);
    }

    [Fact]
    public void HoneyButtonHidesWithoutHoney()
    {
        SetCurrentBug(CatchSpecies("plain", Step(0, CatchZone(0f, 0.2f))));

        CatchManager.StartCatch();
        // The handler is called directly, whether or not the button can be seen, to show that
        // without a jar it activates nothing and the count stays at 0.
        Manager.OnHoneyButtonClicked();

        Assert.False(Manager.Parts.HoneyButton.ActiveSelf);
        Assert.False(CatchManager.IsHoneyActive);
        Assert.Equal(0, PlayerData.Honey);
    }

    [Fact]
    public void WalkTakesTheKidAndTheViewToTheNextPlace()
    {
        SetCurrentBug(CatchSpecies("far", Step(0, ApproachZone(0f, WHOLE_BAR)), Step(3, CatchZone(0f, 0.1f))));
        CatchManager.StartCatch();
        Host.Step();
        var display = Manager.Parts.DistanceDisplay;
        Assert.Equal(display.KidPositions[0].Position, display.Kid!.Position);

        PressSpace();
        StepSeconds(0.5f);
        var midway = display.Kid.Position.X;
        // Half a second falls inside the walk; the margin of 1 at both ends rules out a kid still
        // waiting or already arrived.
        Assert.InRange(midway, display.KidPositions[0].Position.X + 1f, display.KidPositions[3].Position.X - 1f);

        Assert.True(Host.StepUntil(() => CatchManager.IsCatching, 300));
        Assert.Equal(display.KidPositions[3].Position, display.Kid.Position);
        Assert.Equal(CatchScreenBuilder.DISTANCE_ROOT_SCALES[3], Manager.Parts.DistanceRoot.LocalScale.X);
        Assert.Equal(Step(3).DistancePosition, Bar.CurrentData!.DistancePosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SizeGaugeShowsTheBugsSizeWhetherEndedEarlyOrNot(bool endEarly)
    {
        var species = CatchSpecies("sized", Step(1, CatchZone(0f, WHOLE_BAR)));
        var bug = SetCurrentBug(species, ivEach: 8);
        CatchManager.StartCatch();
        Host.Step();

        PressSpace();
        Assert.Equal(1, Session.Catches);
        // The target stays 0 until the gauge starts. The extra frame below lets it begin filling,
        // so that the second press comes midway.
        Assert.True(Host.StepUntil(() => CatchManager.SizeTarget > 0f, 300));
        Host.Step();
        Assert.True(CatchManager.SizeCurrent < CatchManager.SizeTarget);

        if (endEarly)
        {
            PressSpace();
            Assert.Equal(bug.SizeRatio, CatchManager.SizeCurrent);
        }
        else
        {
            Assert.True(Host.StepUntil(() => CatchManager.SizeCurrent >= CatchManager.SizeTarget, 300));
        }

        Assert.Equal(bug.SizeRatio, CatchManager.SizeCurrent);
        Assert.Equal(bug.Size.ToString("F1", CultureInfo.InvariantCulture), Manager.Parts.SizeText.Text);
        Assert.Equal(species.DefaultName, Manager.Parts.NameText.Text);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void NewTagShowsForASpeciesNotYetDiscovered(bool discovered, bool isNew)
    {
        var species = CatchSpecies("fresh", Step(1, CatchZone(0f, WHOLE_BAR)));
        if (discovered)
        {
            BugsManager.DiscoverBug(species.BugSpeciesID);
        }

        var bug = SetCurrentBug(species);
        CatchManager.StartCatch();
        Host.Step();
        PressSpace();

        // The fake session counts the catch without discovering the species, so the flag depends
        // on the discovery made before the bug was created.
        Assert.Equal(isNew, bug.IsNewSpecies);
        Assert.Equal(isNew, Manager.Parts.NewTag.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MissReturnsToSearchingOnceTheBugHasFled(bool tutorialOpens)
    {
        Session.OpensTutorials = tutorialOpens;
        SetCurrentBug(CatchSpecies("quick", Step(0, CatchZone(0.9f, 0.05f))));
        CatchManager.StartCatch();
        Host.Step();
        // The zone reaches left to 0.9 - 0.025 - 0.02 = 0.855, far from a cursor at -0.5, so the
        // press is a sure miss.
        Bar.SetCursor(-0.5f, 1f);

        PressSpace();
        Assert.False(CatchManager.IsCatching);
        Assert.Equal(0, Session.SearchReturns);
        StepSeconds(2f);

        if (tutorialOpens)
        {
            Assert.Equal(0, Session.SearchReturns);
            // An opened tutorial delays the return until its dialogue ends; the test plays that
            // end by calling the stored callback.
            Session.PendingTutorialEnd!();
        }

        Assert.Equal(1, Session.SearchReturns);
        Assert.Equal(0, Session.Catches);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void TheShowRunsItsGaugeAndOffersItsEndButton_EvenForABugOfSizeZero(int ivEach)
    {
        // Every individual value at 0 makes a size ratio of 0: the gauge's target stays 0, which looked like a
        // show whose animation never called back; the show itself runs through all the same.
        var bug = SetCurrentBug(CatchSpecies("tiny", Step(1, CatchZone(0f, WHOLE_BAR))), ivEach);
        CatchManager.StartCatch();
        Host.Step();
        PressSpace();
        Assert.True(CatchManager.IsShowing);
        Assert.False(CatchManager.IsSizeGaugeStarted);

        StepSeconds(4f);

        // A target of 0 looks the same before and after the start, so the separate flag is what
        // shows that the gauge ran.
        Assert.True(CatchManager.IsSizeGaugeStarted);
        Assert.Equal(bug.SizeRatio, CatchManager.SizeTarget);
        Assert.Equal(CatchManager.SizeTarget, CatchManager.SizeCurrent);
        Assert.True(Manager.Parts.Animator.IsInState("SizeDone"));
        Assert.True(SceneObject.Find("End Button")!.ActiveInHierarchy);

        Manager.OnShowEndButtonClicked();
        Assert.False(CatchManager.IsShowing);
        Assert.Equal(1, Session.SearchReturns);
    }

    [Fact]
    public void ShowEndButtonGoesBackToSearchingOnce()
    {
        SetCurrentBug(CatchSpecies("kept", Step(1, CatchZone(0f, WHOLE_BAR)), Step(2, CatchZone(0f, WHOLE_BAR))));
        CatchManager.StartCatch();
        Host.Step();
        PressSpace();
        StepSeconds(3f);

        // The first click already leaves the show, so the second must not count another return.
        Manager.OnShowEndButtonClicked();
        Manager.OnShowEndButtonClicked();

        Assert.Equal(1, Session.SearchReturns);
    }

    [Fact]
    public void APressInASceneWithoutTheCatchScreenIsAnError()
    {
        SceneObject.Destroy(Manager.SceneObject);
        // A frame passes so that the destroyed screen is gone before the press.
        Host.Step();

        CatchManager.TryCatch();

        Assert.Equal(1, CountLogged(LogLevel.Error, "CatchManager.TryCatch"));
    }

    /// <summary>
    /// Puts the cursor at 0 heading right and returns where one frame takes it, which is the
    /// distance per frame. It overwrites the cursor's position and direction, so call it after any
    /// check that needs them.
    /// </summary>
    private float CursorStepOfOneFrame()
    {
        Bar.SetCursor(0f, 1f);
        Host.Step();
        return Bar.CursorValue;
    }
}
