/*
 * Checks how the fight scene chooses its opponent, and how it backs out when the active team is
 * empty. Both tests go through OpenFight, which fills the team and sets the handed-over opponent,
 * null for none, before the scene loads.
 */
using Thimblecup.Bugs;
using Thimblecup.Fight;
using Thimblecup.Engine.Logging;
using Thimblecup.Fight.Scene;
using Thimblecup.Frame;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;
using Thimblecup.World.Tournament;

namespace Thimblecup.Tests.Fight.Scene;

public sealed class FightSceneStartTests : FightSceneTestBase
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFightIsAgainstTheHandedOverOpponent_OrElseTheLaddersCurrentOne(bool handOver)
    {
        var chosen = TournamentManager.Opponents[3];
        OpenFight([Make("pumpkin-knight", 3)], handOver ? chosen : null);

        Assert.Same(handOver ? chosen : TournamentManager.CurrentOpponent, FightManager.Opponent);
        Assert.Same(FightManager.Opponent, FightStartEndManager.CurrentOpponent);
        // The scene uses the choice up, so it cannot leak into a later fight opened without one.
        Assert.Null(FightOpponentChoice.Opponent);
        Assert.Equal(FightManager.Opponent!.FightTeam.Count, FightTeamsManager.OpponentTeam!.Bugs.Count);
    }

    [Fact]
    public void AnEmptyActiveTeam_IsLogged_AndTheSceneGoesBackToTheMapWithoutTouchingThePlayer()
    {
        LoadSave();
        // The snapshot needs a loaded save. OpenFight loads it again, so equality at the end
        // covers that second load as well as the abandoned fight.
        var before = Engine.Storage.JsonRecord.Serialize(PlayerData.PrepareSaveData());
        OpenFight([]);
        Assert.True(Host.StepUntil(() => !IsLoading, 600));

        Assert.Equal(SceneTransitionManager.SCENE_MAP, Engine.Core.SceneManager.ActiveSceneName);
        Assert.Equal(1, CountLogged(LogLevel.Warning, "fight team is empty"));
        Assert.Equal(0, CountLogged(LogLevel.Error, ""));
        Assert.Equal(before, Engine.Storage.JsonRecord.Serialize(PlayerData.PrepareSaveData()));
        Assert.Empty(CollectionManager.FightTeam);
    }
}
