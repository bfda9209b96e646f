/*
 * Builds a bug card panel, either the bug panel or the deck panel, over a minimal set of managers
 * and checks the cost badge on its visible cards. The view name chooses the builder and the way
 * the bug reaches it; after that both paths share the same checks. The managers and the event
 * system are created before a bug is generated or a panel built.
 */
using System.Globalization;
using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Bugs.UI.Deck;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Capture;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Persistence;

namespace Thimblecup.Tests.Bugs.UI.Panel;

/// <summary>The cost badge of the card views the bug panel and the deck panel show, over the game's own species.</summary>
public sealed class CardCostBadgeTests : GameTestBase
{
    /// <summary>30 px at 1920x1080 is 20 px at 1280x720.</summary>
    private const float MIN_DIGIT = 30f;

    public static TheoryData<string> Views => ["bug panel", "deck"];

    [Theory]
    [MemberData(nameof(Views))]
    public void EachCardWritesItsCostLargeOnTheDiscAndClearOfTheBolt(string where)
    {
        // The managers go in first because the static calls below, such as BugsManager.BugsData
        // and CollectionManager.AddBug, work on what these components set up.
        var managers = new SceneObject("Managers");
        managers.AddComponent<PlayerData>();
        managers.AddComponent<SoundsManager>();
        managers.AddComponent<CollectionManager>();
        managers.AddComponent<BugsManager>();
        UIFactory.EventSystem();
        var canvas = UIFactory.Canvas().Transform;
        // The species with the most cards gives the checks the most badges to cover; on a tie
        // MaxBy keeps the first.
        var bug = BugsManager.GenerateBugData(BugsManager.BugsData.MaxBy(s => s.Cards.Count)!, 1);
        IReadOnlyList<CardView> views;
        if (where == "deck")
        {
            var deck = DeckPanelBuilder.Build(canvas);
            deck.Initialize();
            deck.Refresh([bug]);
            deck.Open();
            views = deck.Parts.BugCardsDisplays[0].Parts.Cards;
        }
        else
        {
            // This view shows a bug that is already in the collection, while the deck above is
            // handed its bug directly through Refresh.
            CollectionManager.AddBug(bug);
            var panel = BugPanelBuilder.Build(canvas);
            panel.Initialize(false, true);
            panel.Refresh(bug);
            panel.Open();
            views = panel.Parts.Cards;
        }

        Host.StepFrames(20);

        var shown = views.Where(v => v.SceneObject.ActiveInHierarchy).ToList();
        // Comparing the whole sequence fixes number and order of the visible cards, so the loop
        // below can't pass merely because a card is missing.
        Assert.Equal(bug.Cards, shown.Select(v => v.DataObject));
        foreach (var view in shown)
        {
            var cost = view.Parts.CostText;
            Assert.Equal(view.DataObject!.BaseCost.ToString(CultureInfo.InvariantCulture), cost.Text);
            Assert.True(cost.ResolvedFontSize >= MIN_DIGIT, $"{view.DataObject.Title}: cost at {cost.ResolvedFontSize} px");
            // The bolt is looked up beside the digit, under the same parent; renaming or moving it
            // in the badge makes this line throw instead of failing an assertion.
            var bolt = cost.Transform.Parent!.Find(CardCostBadge.BOLT)!.SceneObject.GetComponent<Image>()!;
            Assert.True(bolt.SceneObject.ActiveInHierarchy);
            Assert.False(cost.RectTransform.WorldRect.Overlaps(bolt.RectTransform.WorldRect), $"{view.DataObject.Title}: the digit sits on the bolt");
        }
    }
}
