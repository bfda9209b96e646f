/*
 * Follows the position on the ladder through wins, browsing, loading and a restart. The
 * constructor puts a manager with m0 to m2 and p0 to p2 in the scene, and the tests then work
 * through the static members of TournamentManager. The position has three parts, the main index,
 * the post-game index and the post-game flag, and most checks compare them together because a step
 * should move just one list.
 */
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Storage;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Tournament;

namespace Thimblecup.Tests.World.Tournament;

public sealed class TournamentManagerTests : GameTestBase
{
    public TournamentManagerTests() => Ladder.Create(mainCount: 3, postGameCount: 3);

    [Fact]
    public void WinsWalkTheMainLadder_ThenThePostGameStartsAtItsFirstEntry_AndTheMainIndexStaysOnTheLast()
    {
        // The first entry is noted before any step, so four steps give five names. The third step
        // leaves m2 and sets the flag with post-game index 0, and the fourth moves that index to 1
        // while the main index stays at 2.
        var met = new List<string> { TournamentManager.CurrentOpponent.OpponentID };
        for (var i = 0; i < 4; i++)
        {
            TournamentManager.NextOpponent();
            met.Add(TournamentManager.CurrentOpponent.OpponentID);
        }

        Assert.Equal(["m0", "m1", "m2", "p0", "p1"], met);
        Assert.Equal((2, 1, true), (TournamentManager.CurrentOpponentIndex, TournamentManager.PostGameOpponentIndex, TournamentManager.IsPostGame));
    }

    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(0, -1, 2)]
    [InlineData(1, 1, 2)]
    [InlineData(1, -1, 0)]
    public void InThePostGame_BrowsingWrapsRoundTheListBothWays(int from, int step, int expected)
    {
        TournamentManager.LoadSave(new TournamentManagerSaveData { CurrentOpponentIndex = 2, PostGameOpponentIndex = from, IsPostGame = true });

        // Just the sign of step counts: it picks the method. From 2 a step forward wraps to 0, and
        // from 0 a step back wraps to 2.
        if (step > 0)
        {
            TournamentManager.NextOpponent();
        }
        else
        {
            TournamentManager.PreviousOpponent();
        }

        Assert.Equal(expected, TournamentManager.PostGameOpponentIndex);
        Assert.Equal($"p{expected}", TournamentManager.CurrentOpponent.OpponentID);
        Assert.Equal(2, TournamentManager.CurrentOpponentIndex);
    }

    [Fact]
    public void PreviousOpponent_BeforeThePostGame_LeavesTheLadderAsItIs()
    {
        TournamentManager.NextOpponent();

        TournamentManager.PreviousOpponent();

        Assert.Equal((1, 0, false, "m1"), (TournamentManager.CurrentOpponentIndex, TournamentManager.PostGameOpponentIndex, TournamentManager.IsPostGame, TournamentManager.CurrentOpponent.OpponentID));
    }

    /// <summary>
    /// With three entries in each list the valid range is 0 to 2. A 7 becomes 2 with one warning,
    /// while -3 and 9 become 0 and 2 with one warning each. The flag is kept as saved.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true, 1, 2, 0)]
    [InlineData(7, 0, false, 2, 0, 1)]
    [InlineData(-3, 9, true, 0, 2, 2)]
    public void ASavedPositionOutsideTheLists_LoadsOnTheNearestEntry_WithAWarning(int current, int postGame, bool isPostGame, int expectedCurrent, int expectedPostGame, int warnings)
    {
        TournamentManager.LoadSave(new TournamentManagerSaveData { CurrentOpponentIndex = current, PostGameOpponentIndex = postGame, IsPostGame = isPostGame });

        Assert.Equal((expectedCurrent, expectedPostGame, isPostGame), (TournamentManager.CurrentOpponentIndex, TournamentManager.PostGameOpponentIndex, TournamentManager.IsPostGame));
        Assert.Equal(warnings, CountLogged(LogLevel.Warning, "outside the 3 opponents"));
        Assert.NotNull(TournamentManager.CurrentOpponent);
    }

    [Fact]
    public void ThePositionSurvivesASaveAndARestart()
    {
        LoadSequence.Run();
        TournamentManager.NextOpponent();
        TournamentManager.NextOpponent();
        TournamentManager.NextOpponent();
        TournamentManager.NextOpponent();
        SaveManager.SaveMain(false);
        // Reads the position from the file itself before the restart, so a failure shows whether
        // saving or loading lost it.
        var saved = JsonRecord.Deserialize<MainSaveData>(FileWebGL.ReadAllText(SaveManager.MainSavePath)).TournamentManagerSaveData;

        Restart();
        // The ladder has to exist again before the load sequence runs, since a loaded position is
        // checked against the lists.
        Ladder.Create(mainCount: 3, postGameCount: 3);
        LoadSequence.Run();

        Assert.Equal((2, 1, true), (saved.CurrentOpponentIndex, saved.PostGameOpponentIndex, saved.IsPostGame));
        Assert.Equal((2, 1, true), (TournamentManager.CurrentOpponentIndex, TournamentManager.PostGameOpponentIndex, TournamentManager.IsPostGame));
    }
}
