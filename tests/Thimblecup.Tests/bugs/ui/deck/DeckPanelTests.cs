/*
 * Builds the deck panel on a bare canvas and checks that Refresh fills one row per team bug and
 * hides the spare rows. The constructor prepares the managers, the event system and the panel,
 * then runs a frame; the test refreshes with a team, opens the panel and compares its rows with
 * that team by index.
 */
using Thimblecup.Bugs;
using Thimblecup.Bugs.UI.Deck;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Tests.Bugs.UI.Deck;

/// <summary>The deck panel over the game's own species.</summary>
public sealed class DeckPanelTests : GameTestBase
{
    private readonly DeckPanel _panel;

    public DeckPanelTests()
    {
        var managers = new SceneObject("Managers");
        managers.AddComponent<BugsManager>();
        UIFactory.EventSystem();
        _panel = DeckPanelBuilder.Build(UIFactory.Canvas().Transform);
        _panel.Initialize();
        Host.StepFrames(1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void EachTeamBugGetsARowWithItsCardsInOrder_AndTheRestAreHidden(int teamSize)
    {
        // Takes the species with the fewest cards, each as a level 1 bug.
        var team = BugsManager.BugsData.OrderBy(s => s.Cards.Count).Take(teamSize).Select(s => BugsManager.GenerateBugData(s, 1)).ToList();

        _panel.Refresh(team);
        _panel.Open();

        var rows = _panel.Parts.BugCardsDisplays;
        // Compares the whole row list: for a team of 1 the first row is active and each later one
        // is not.
        Assert.Equal(Enumerable.Range(0, rows.Count).Select(i => i < teamSize), rows.Select(r => r.SceneObject.ActiveSelf));
        for (var i = 0; i < teamSize; i++)
        {
            var views = rows[i].Parts.Cards.Where(v => v.SceneObject.ActiveSelf).ToList();
            Assert.Equal(team[i].Cards, views.Select(v => v.DataObject));
            Assert.Equal(team[i].DisplayName, rows[i].Parts.NameText.Text);
        }
    }
}
