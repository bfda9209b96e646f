/*
 * Checks that the bot replaces a weak fight team with its best three by way of the collection
 * screen. Each frame steps the host, then either moves the pointer, waits, finishes a screen
 * switch or asks the bot for its next action.
 */
using Thimblecup.Bugs;
using Thimblecup.Bugs.UI.Collection;
using Thimblecup.Dev.Autoplay;
using Thimblecup.Fight.Setup;
using Thimblecup.Tests.Fight.Setup;
using Thimblecup.World.Table;

namespace Thimblecup.Tests.Dev.Autoplay;

/// <summary>The bot's team decisions on the fight set-up, carried out through the collection's quick team mode and its real controls.</summary>
public sealed class TeamAutoplayTests : FightSetupTestBase
{
    [Fact]
    public void TheBotFieldsItsStrongestThree_ThroughTheCollectionsTeamMode_AndComesBackToTheSetUp()
    {
        StartScene();
        var bugs = Catch(5, level: 1);
        // Starting with a single bug in the team forces the bot to make a change.
        FormTeam(isTeam1: true, bugs[0]);
        OpenScreen();
        var wanted = TeamAutoplay.BestTeam();
        var bot = new TeamAutoplay();
        var pointer = new BotPointer(Platform.Script);
        var wait = 0f;
        var usedTeamMode = false;

        for (var frame = 0; frame < 4000; frame++)
        {
            Host.Step();
            // Remembered across frames, because the team mode is closed again by the time the
            // result is checked.
            usedTeamMode |= CollectionUIManager.IsQuickActionTeam;
            if (pointer.IsBusy)
            {
                pointer.Step();
                continue;
            }

            // The wait runs down only while the pointer is idle.
            if ((wait -= 1f / 60f) > 0f)
            {
                continue;
            }

            if (TableHUDManager.IsSwitching)
            {
                // The frame here has no cover: its dark point comes at once.
                TableHUDManager.Current!.OnAnimatorTransitionDark();
                continue;
            }

            // Stops only once the team is complete and the set-up is open again, not while the
            // collection still covers it.
            if (FightSetupUIManager.IsOpen && usedTeamMode && wanted.All(CollectionManager.IsBugInFightTeam))
            {
                break;
            }

            // A null answer counts as no wait, so the bot is asked again on the next idle frame.
            wait = bot.PlayMap(pointer) ?? 0f;
        }

        Assert.True(usedTeamMode);
        Assert.True(FightSetupUIManager.IsOpen);
        Assert.Equal(wanted.ToHashSet(), CollectionManager.FightTeam.ToHashSet());
        Assert.False(CollectionUIManager.IsOpen);
    }
}
