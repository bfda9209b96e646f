/*
 * Checks the screen that shows a trip's catch: the order and places of the bugs, the jingle, and
 * the panel where each bug is kept or sold. A test starts a capture, catches chosen species, then
 * calls ShowReveal and, where a decision is needed, OpenPanel, in that order. Button handlers are
 * called directly rather than through the pointer. Two pieces of shared state matter:
 * CaughtManager holds the bugs in display order with the current index, while CollectionManager
 * already owns them from the catch on, so keeping changes nothing there and selling removes one.
 */
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Bugs;
using Thimblecup.Capture.Reveal;
using Thimblecup.Capture.Session;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Capture.Reveal;

public sealed class RevealTests : CaptureTestBase
{
    private BugPanel Panel => Reveal.Parts.BugPanel;

    [Fact]
    public void TheRarestStandFirstAndEqualRaritiesKeepTheirCatchOrder()
    {
        // Glass level 4 allows five searches, enough for the five bugs caught here.
        StartCapture(glassLevel: 4);
        var caught = CatchBugs(Common1, Rare, Uncommon, Rare, Common2);

        ShowReveal();

        // The two rares at catch positions 1 and 3 come first in that order, then the uncommon at
        // 2, then the commons at 0 and 4.
        Assert.Equal([caught[1], caught[3], caught[2], caught[0], caught[4]], CaughtManager.RarityOrderedBugs);
        Assert.All(Reveal.Parts.ShowBugHoldersOdd, p => Assert.True(p.SceneObject.ActiveSelf));
        Assert.All(Reveal.Parts.ShowBugHoldersEven, p => Assert.False(p.SceneObject.ActiveSelf));
        // A place whose children include no name ending in "Highlight" yields null, which is how
        // the two commons at the end are expected to look.
        Assert.Equal(
            ["Rare Highlight", "Rare Highlight", "Uncommon Highlight", null, null],
            Reveal.Parts.ShowBugHoldersOdd.Select(p => p.Children.Select(c => c.SceneObject.Name).FirstOrDefault(n => n.EndsWith("Highlight", StringComparison.Ordinal))));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void AnOddCatchUsesTheOddPlacesAndAnEvenOneTheEvenPlacesAndTheRestAreHidden(int count, bool odd)
    {
        StartCapture(glassLevel: 4);
        CatchBugs([.. Enumerable.Repeat(Common1, count)]);

        ShowReveal();

        var used = odd ? Reveal.Parts.ShowBugHoldersOdd : Reveal.Parts.ShowBugHoldersEven;
        var idle = odd ? Reveal.Parts.ShowBugHoldersEven : Reveal.Parts.ShowBugHoldersOdd;
        Assert.Equal(count, used.Count(p => p.SceneObject.ActiveSelf));
        // Together with the count above, this proves the places fill from the front without gaps.
        Assert.All(used.Take(count), p => Assert.True(p.SceneObject.ActiveSelf));
        Assert.All(idle, p => Assert.False(p.SceneObject.ActiveSelf));
        // Both states pass, because the two frames stepped by ShowReveal need not tell whether the
        // opening animation has finished.
        Assert.True(Reveal.Parts.Animator.IsInState("Show") || Reveal.Parts.Animator.IsInState("Shown"));
    }

    [Theory]
    [InlineData(EBugRarity.Rare, new[] { "CaptureShowAllRare", "CaptureShowAllCommon" })]
    [InlineData(EBugRarity.Uncommon, new[] { "CaptureShowAllUnco" })]
    [InlineData(EBugRarity.Common, new[] { "CaptureShowAllCommon" })]
    public void TheJingleFollowsTheRarestBug(EBugRarity best, string[] sounds)
    {
        StartCapture(glassLevel: 4);
        var top = best switch { EBugRarity.Rare => Rare, EBugRarity.Uncommon => Uncommon, _ => Common2 };
        // The deciding bug is caught last, so a jingle chosen from the first catch would fail the
        // rare and uncommon rows.
        CatchBugs(Common1, top);

        ShowReveal();

        Assert.Equal(sounds, Sounds().Where(s => s.StartsWith("CaptureShowAll", StringComparison.Ordinal)));
    }

    [Fact]
    public void SellingTheLastUndecidedBugEndsTheSessionAtOnce()
    {
        StartCapture(glassLevel: 2);
        var caught = CatchBugs(Common1, Common2);
        ShowReveal();
        OpenPanel();
        // Keeping the first bug moves the panel on to the second, which is then the only one
        // undecided.
        Panel.OnButtonKeepClicked();
        Assert.Same(caught[1], Panel.BugData);

        Panel.OnButtonSellClicked();

        Assert.Equal(ECaptureState.Ending, CaptureManager.State);
        Assert.True(SceneTransitionManager.IsLoading);
        Assert.Equal([caught[0]], CollectionManager.Bugs);
    }

    [Fact]
    public void SellingTheMiddleOfThreeShowsTheOneThatFollowedIt()
    {
        StartCapture(glassLevel: 2);
        var caught = CatchBugs(Rare, Uncommon, Common1);
        ShowReveal();
        OpenPanel();
        Panel.OnButtonRightClicked();
        Assert.Same(caught[1], Panel.BugData);
        // Read before the sale so that the candies can be compared with the price of the bug sold.
        var price = caught[1].SellPrice;

        Panel.OnButtonSellClicked();

        Assert.Same(caught[2], Panel.BugData);
        // Taking out index 1 of three moves the last bug down into index 1, so the index stays
        // while the bug shown changes.
        Assert.Equal(1, CaughtManager.BugIndex);
        Assert.True(Panel.IsOpen);
        Assert.Equal([caught[0], caught[2]], CollectionManager.Bugs);
        Assert.Equal(price, PlayerData.Candies);
        Assert.Equal(ECaptureState.Reveal, CaptureManager.State);
    }

    [Fact]
    public void ArrowsShowOnlyTowardsBugsStillToDecide()
    {
        StartCapture(glassLevel: 2);
        CatchBugs(Rare, Common1);
        ShowReveal();
        OpenPanel();
        Assert.Equal((false, true), (Panel.Parts.ButtonLeft.ActiveSelf, Panel.Parts.ButtonRight.ActiveSelf));

        Panel.OnButtonKeepClicked();

        // The second bug has nothing to its right, and its left neighbour is already decided, so
        // both arrows go.
        Assert.Equal((false, false), (Panel.Parts.ButtonLeft.ActiveSelf, Panel.Parts.ButtonRight.ActiveSelf));
        Assert.False(Panel.Parts.ButtonClose.ActiveSelf);
        Assert.True(Panel.Parts.KeepButton.ActiveSelf);
        Assert.False(Panel.Parts.SelectButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SkippingKeepsEveryBugNotYetDecided()
    {
        StartCapture(glassLevel: 2);
        var caught = CatchBugs(Common1, Uncommon, Common2);
        ShowReveal();

        Reveal.OnButtonSkipClicked();

        // The expected order is that of the catch, although the uncommon in the middle stands
        // first on the reveal.
        Assert.Equal(caught, CollectionManager.Bugs);
        Assert.True(SceneTransitionManager.IsLoading);
    }

    [Fact]
    public void TheNewTagOfTheRevealShowsWhetherTheSpeciesWasNewAtTheCatch()
    {
        StartCapture(glassLevel: 2);
        var caught = CatchBugs(Common1, Common2);
        // Both bugs are common, so the first one caught is also the first one the panel shows.
        caught[0].SetIsNewSpecies(true);
        ShowReveal();
        OpenPanel();
        Assert.True(Panel.Parts.NewTag.ActiveSelf);

        Panel.OnButtonKeepClicked();

        Assert.False(Panel.Parts.NewTag.ActiveSelf);
        // The first bug still counts as new after being kept, so the hidden tag reflects the
        // second bug.
        Assert.True(caught[0].IsNew);
    }

    /// <summary>
    /// Leaves the capture and steps two frames so the reveal can react before a test inspects it.
    /// </summary>
    private void ShowReveal()
    {
        Leave();
        Host.StepFrames(2);
    }

    /// <summary>
    /// Needs ShowReveal first; the two frames let the panel take up its first bug.
    /// </summary>
    private void OpenPanel()
    {
        Reveal.OnButtonShowClicked();
        Host.StepFrames(2);
    }
}
