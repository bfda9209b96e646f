/*
 * Follows a confirmed fight result from FightStartEndManager into the player's data, the ladder
 * and the next scene. The constructor sets up a ladder of three main and two post-game opponents
 * and registers the scenes that can be loaded. Some tests call ApplyWinEffects or GetSceneAfterWin
 * directly; others load the fight scene with Begin, create the end screen with Fight, press its
 * buttons and step until loading ends. In both cases the ladder is placed on the wanted opponent
 * before FightStartEndManager.Initialize runs.
 */
using Thimblecup.World.Achievements;
using Thimblecup.Frame.Seams;
using Thimblecup.Frame.Transition;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Fight;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Tournament;
using Thimblecup.World.Tutorial;
using static Thimblecup.Frame.Transition.SceneTransitionManager;

namespace Thimblecup.Tests.World.Tournament;

/// <summary>A confirmed win: what it pays, how the ladder moves on and where the game goes next.</summary>
public sealed class TournamentWinTests : GameTestBase
{
    public TournamentWinTests()
    {
        // The main opponents differ in money, candies and rank, so a payout shows whose it was: 50
        // money and 8 candies can only come from m1.
        Ladder.Create(
            [Ladder.Opponent("m0", rank: 400, money: 20, candies: 3), Ladder.Opponent("m1", rank: 300, money: 50, candies: 8, badge: 1, isBoss: true), Ladder.Opponent("m2", rank: 1, money: 90, candies: 12, badge: 2, isBoss: true)],
            [Ladder.Opponent("p0", rank: 1, money: 200, candies: 30), Ladder.Opponent("p1", rank: 1)]);
        new TestScenes().Register(SCENE_FIGHT, SCENE_MAP, SCENE_OUTRO);
    }

    /// <summary>
    /// Record equality compares all seven values at once, so an unexpected change in any of them
    /// fails a test, and "with" lets a test name only what should change.
    /// </summary>
    private readonly record struct Snapshot(int Money, int Candies, int Wins, int Rank, int Badge, int Day, int Index);

    private static Snapshot Now() => new(PlayerData.Money, PlayerData.Candies, PlayerData.Wins, PlayerData.Rank, PlayerData.BadgeLevel, PlayerData.Day, TournamentManager.CurrentOpponentIndex);

    [Fact]
    public void TheRewardsComeInOrder_MoneyWithoutTheCoinSound_ThenCandiesWinRankBadgeDay_AndTheLadderMovesLast()
    {
        LoadSequence.Run();
        // Moves from m0 to m1, the first opponent with a badge, before Initialize runs.
        TournamentManager.NextOpponent();
        FightStartEndManager.Initialize();
        var seen = new List<(string Step, Snapshot State)>();
        // Each handler takes its snapshot during the event, so it shows which rewards had been
        // applied by then. The badge step is observed through its achievement, and other
        // achievements are ignored.
        PlayerData.OnMoneyChangedEvent += () => seen.Add(("money", Now()));
        PlayerData.OnCandiesChangedEvent += () => seen.Add(("candies", Now()));
        AchievementsManager.Unlocked += name =>
        {
            if (name == EAchievementName.ACHIEVEMENT_BADGE_1)
            {
                seen.Add(("badge", Now()));
            }
        };
        var start = PlayerData.Money;

        Assert.True(FightStartEndManager.ApplyWinEffects());

        // At the money event candies are still 0 and the rank is 999. At the badge event the win
        // and rank 300 are in, but day and index are still 1, so those two move afterwards.
        Assert.Equal(
            [
                ("money", new Snapshot(start + 50, 0, 0, 999, 0, 1, 1)),
                ("candies", new Snapshot(start + 50, 8, 0, 999, 0, 1, 1)),
                ("badge", new Snapshot(start + 50, 8, 1, 300, 1, 1, 1)),
            ],
            seen);
        Assert.Equal(new Snapshot(start + 50, 8, 1, 300, 1, 2, 2), Now());
        Assert.Equal(0, CountLogged(LogLevel.Debug, "Sound: CoinBuy"));
    }

    /// <summary>
    /// The opponent is m1, with badge 1 and rank 300. A higher badge is better but a lower rank is:
    /// 2 and 50 stay, 0 and 999 become 1 and 300, and equal values do not change.
    /// </summary>
    [Theory]
    [InlineData(2, 50, 2, 50)]
    [InlineData(0, 999, 1, 300)]
    [InlineData(1, 300, 1, 300)]
    public void BadgeAndRankOnlyEverImprove(int badgeBefore, int rankBefore, int expectedBadge, int expectedRank)
    {
        LoadSequence.Run();
        PlayerData.ChangeBadgeLevel(badgeBefore);
        PlayerData.ChangeRank(rankBefore);
        TournamentManager.NextOpponent();
        FightStartEndManager.Initialize();

        FightStartEndManager.ApplyWinEffects();

        Assert.Equal((expectedBadge, expectedRank), (PlayerData.BadgeLevel, PlayerData.Rank));
    }

    /// <summary>
    /// The outro needs the post-game with both flags unset; either flag alone sends the game to the
    /// map. The new day depends on the post-game flag only.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, SCENE_MAP, true)]
    [InlineData(true, false, false, SCENE_OUTRO, false)]
    [InlineData(true, true, false, SCENE_MAP, false)]
    [InlineData(true, false, true, SCENE_MAP, false)]
    public void AfterTheWinDialogue_TheOutroComesOnceWhenThePostGameIsReached_ElseTheMap_WithANewDayOnlyBeforeThePostGame(
        bool isPostGame, bool isPostGameDone, bool isOutroDone, string expectedScene, bool expectedNewDay)
    {
        // Sets the state as it stands once the win has been applied, because GetSceneAfterWin is
        // asked without ApplyWinEffects.
        TournamentManager.LoadSave(new TournamentManagerSaveData { CurrentOpponentIndex = 1, IsPostGame = isPostGame });
        TutorialManager.LoadSave(new TutorialManagerSaveData { IsPostGameDone = isPostGameDone });
        if (isOutroDone)
        {
            PlayerData.SetOutroDone();
        }

        Assert.Equal((expectedScene, expectedNewDay), FightStartEndManager.GetSceneAfterWin());
    }

    [Fact]
    public void PressingTheWinButtonTwice_PaysOnce_AndMovesTheLadderOnce()
    {
        Begin();
        var start = Now();
        var end = Fight();

        end.OnButtonEndWinClicked();
        end.OnButtonEndWinClicked();
        end.OnButtonEndLoseClicked();
        // The first press settles the fight: later presses of either button pay nothing, and a
        // direct call reports false.
        Assert.False(FightStartEndManager.ApplyWinEffects());
        Assert.True(Host.StepUntil(() => !IsLoading));

        // The amounts are those of m0: 20 money, 3 candies and rank 400.
        Assert.Equal(start with { Money = start.Money + 20, Candies = 3, Wins = 1, Rank = 400, Day = start.Day + 1, Index = 1 }, Now());
        Assert.Equal(SCENE_MAP, CurrentScene);
        Assert.True(FileWebGL.Exists(SaveManager.BackupSavePath));
    }

    [Fact]
    public void TheWinOverTheLastMainOpponent_LeadsToTheOutroOnce_LaterWinsToTheMapWithoutANewDay_WhileTheDaysStillCount()
    {
        Begin();
        // Index 2 is m2, the last main opponent, so this win turns the post-game on and starts its
        // own index at 0.
        TournamentManager.LoadSave(new TournamentManagerSaveData { CurrentOpponentIndex = 2 });

        Fight().OnButtonEndWinClicked();
        Assert.True(Host.StepUntil(() => !IsLoading));
        Assert.Equal((SCENE_OUTRO, true, 0), (CurrentScene, TournamentManager.IsPostGame, TournamentManager.PostGameOpponentIndex));

        // The outro marks itself as seen; the post-game welcome on the map has not shown yet.
        PlayerData.SetOutroDone();
        // Read after the first win, so that day + 1 below measures the second win alone.
        var day = PlayerData.Day;
        Change(SCENE_FIGHT);
        Fight().OnButtonEndWinClicked();
        Assert.True(Host.StepUntil(() => !IsLoading));

        // The day counter still rises in the post-game, although GetSceneAfterWin reports no new
        // day there.
        Assert.Equal((SCENE_MAP, day + 1, 1), (CurrentScene, PlayerData.Day, TournamentManager.PostGameOpponentIndex));
        Assert.False(FileWebGL.Exists(SaveManager.BackupSavePath));
    }

    [Fact]
    public void ConfirmingALoss_GoesBackToTheMap_WithoutANewDay_AndChangesNothing()
    {
        Begin();
        var before = Now();

        var end = Fight();
        end.OnButtonEndLoseClicked();
        // Pressed after the loss, the win button must have no effect; the whole snapshot has to
        // equal the one taken before.
        end.OnButtonEndWinClicked();
        Assert.True(Host.StepUntil(() => !IsLoading));

        Assert.Equal((SCENE_MAP, before), (CurrentScene, Now()));
        Assert.False(FileWebGL.Exists(SaveManager.BackupSavePath));
    }

    /// <summary>
    /// Loads the fight scene straight through SceneManager, done within one frame, whereas Change
    /// goes through the transition and waits for it to end.
    /// </summary>
    private void Begin()
    {
        var op = SceneManager.LoadSceneAsync(SCENE_FIGHT);
        Host.Step();
        Assert.True(op.IsDone);
    }

    private void Change(string scene)
    {
        LoadScene(scene);
        Assert.True(Host.StepUntil(() => !IsLoading));
    }

    /// <summary>The fight scene's end screen, against the ladder's current opponent.</summary>
    private static FightStartEndManager Fight()
    {
        var end = new SceneObject("Fight end").AddComponent<FightStartEndManager>();
        FightStartEndManager.Initialize();
        return end;
    }
}
