using Thimblecup.Bugs;
using Thimblecup.Bugs.UI.Collection;
using Thimblecup.Dev.Autoplay;
using Thimblecup.Persistence;
using Thimblecup.Tests.Bugs.UI.Collection;

namespace Thimblecup.Tests.Dev.Autoplay;

/// <summary>The bot's errands in the collection notebook, done through its controls with the pointer.</summary>
public sealed class CollectionAutoplayTests : CollectionTestBase
{
    /// <summary>Draws 0 every time: every errand of a visit is chosen.</summary>
    private sealed class EveryErrand : Random
    {
        public override double NextDouble() => 0.0;
    }

    [Fact]
    public void OneVisitLevelsUpFavoursFormsTheStrongestTeamAndSellsOneSpareBug_ThenItIsDone()
    {
        var bugs = Catch(12, level: 1);
        bugs[0].SetFavorite(true);
        PlayerData.ChangeCandies(500);
        OpenScreen();
        var bot = new CollectionAutoplay(new EveryErrand());
        var pointer = new BotPointer(Platform.Script);
        var (levels, favorites) = (bugs.Sum(b => b.Level), bugs.Count(b => b.IsFavorite));
        var wait = 0f;
        var done = false;

        for (var frame = 0; frame < 6000 && !done; frame++)
        {
            Host.Step();
            if (pointer.IsBusy)
            {
                pointer.Step();
            }
            else if ((wait -= 1f / 60f) <= 0f)
            {
                var next = bot.PlayScreen(pointer);
                done = next == null;
                wait = next ?? 0f;
            }
        }

        Assert.True(done);
        Assert.Equal(11, CollectionManager.Bugs.Count);
        Assert.Equal(TeamAutoplay.BestTeam().ToHashSet(), CollectionManager.FightTeam.ToHashSet());
        // The first bug that can level up did, the first plain one became a favourite; neither was sold.
        Assert.Equal((2, true), (bugs[0].Level, bugs[1].IsFavorite));
        Assert.Equal(levels, CollectionManager.Bugs.Sum(b => b.Level)); // one level gained, one level-1 bug sold
        Assert.Equal(favorites + 1, CollectionManager.Bugs.Count(b => b.IsFavorite));
        Assert.Contains(bugs[0], CollectionManager.Bugs);
        Assert.Contains(bugs[1], CollectionManager.Bugs);
        Assert.Empty(CollectionManager.BugsToSell);
        Assert.False(CollectionUIManager.IsQuickActionTeam || CollectionUIManager.IsQuickActionSell);
    }
}
