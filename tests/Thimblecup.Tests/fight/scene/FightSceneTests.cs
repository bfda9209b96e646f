/*
 * Runs fights in the built scene and checks their outcome: the winner and fight time, what the end
 * screen pays out, and pausing. The longest test notes each card play the scene accepts and feeds
 * the plays to a bare FightCore with the same seed, so a difference means the scene has changed
 * the fight itself. The end screen tests force a result, wait for the button, confirm it, and
 * follow the dialogues until the map is up. Player and tournament values are static, so they are
 * read before the fight ends and compared as differences.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Timing;
using Thimblecup.Fight;
using Thimblecup.Fight.Core;
using Thimblecup.Fight.Scene;
using Thimblecup.Fight.Scene.Cards;
using Thimblecup.Fight.Scene.FX;
using Thimblecup.Frame;
using Thimblecup.Frame.Seams;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Tournament;

namespace Thimblecup.Tests.Fight.Scene;

public sealed class FightSceneTests : FightSceneTestBase
{
    /// <summary>
    /// Seeds both the scene's fight and the one without a screen. The two can match only if their
    /// draws begin at the same point.
    /// </summary>
    private const int SEED = 4242;

    [Fact]
    public void ASeededFightWithScriptedClicks_EndsWithTheSameWinnerAndFightTime_InTheSceneAndInTheCoreAlone()
    {
        var team = new[] { Make("pumpkin-knight", 8), Make("honeydrop", 8), Make("oakhorn", 8) };
        OpenFight(team);
        var opponent = FightManager.Opponent!;

        // The fight's draws start from a known seed the moment the start banner sets it off.
        var startFrame = -1;
        // Seeding inside this call, and not before OpenFight, keeps draws made while the scene
        // loads and the banner shows out of the sequence. The frame noted here is the zero from
        // which Record counts its steps.
        SeamLog.Called += call =>
        {
            if (call.Seam == Thimblecup.Audio.MusicManager.SEAM_START_MUSIC)
            {
                GameRandom.Seed(SEED);
                startFrame = Time.FrameCount;
            }
        };
        StepUntilStarted();
        // If the music call never came, startFrame would still be -1 and the recorded step numbers
        // would mean nothing.
        Assert.True(startFrame > 0);

        // Every second and a half a click on the next slot, whether or not it can be paid for.
        var plays = new List<(int Step, ECardHandPosition Position)>();
        var deltas = new List<float>();
        var wasPlayed = new bool[3];
        var slot = 0;
        // The instance is kept in a local because the Core property asks FightManager each time
        // and throws when no fight is up.
        var core = Core;
        // The limit is 14400 passes, so a fight that never ends fails the result check below and
        // does not hang the run.
        for (var frame = 0; core.Result == EFightResult.None && frame < 60 * 240; frame++)
        {
            // Clicks fall on passes 45, 135, 225 and so on. The slot moves on only after a click,
            // so an empty slot is tried again 90 passes later.
            if (frame % 90 == 45 && FightPlayerCardsManager.GetCard((ECardHandPosition)slot) is { } card)
            {
                Pointer.MoveTo(card.RectTransform.WorldRect.Center);
                deltas.Add(Time.DeltaTime);
                Platform.Script.SetMouseButton(MouseButton.Left, true);
                Host.Step();
                // The press may take effect in this step or in the next, so both are recorded and
                // a play gets the exact frame in which it happened.
                Record();
                deltas.Add(Time.DeltaTime);
                Platform.Script.SetMouseButton(MouseButton.Left, false);
                slot = (slot + 1) % 3;
            }

            Host.Step();
            Record();
            deltas.Add(Time.DeltaTime);
        }

        Assert.NotEqual(EFightResult.None, core.Result);
        // Without a single accepted play the comparison would say nothing about cards.
        Assert.NotEmpty(plays);

        // The same fight without any screen: the same clicks at the same steps, the same time steps.
        GameRandom.Seed(SEED);
        var alone = new FightCore(team, opponent.FightTeam, TournamentManager.IsPostGame, opponent.IsBoss);
        alone.StartFight();
        var next = 0;
        // Steps count from 1 because the first frame after the start differs from startFrame by 1.
        // Stopping at the end of the list lets a fight that drifted apart fail the checks below
        // and not run past the recorded time steps.
        for (var step = 1; alone.Result == EFightResult.None && step <= deltas.Count; step++)
        {
            // Plays go in before the step of their own number, and the loop allows several in one
            // step. A play noted at step 46 is made just before the time step at index 45.
            while (next < plays.Count && plays[next].Step == step)
            {
                Assert.True(alone.PlayCard(plays[next].Position), $"play {next} was refused without the screen");
                next++;
            }

            alone.Step(deltas[step - 1]);
        }

        // The time is compared without a tolerance, because the same sums over the same time steps
        // must give the very same float.
        Assert.Equal((core.Result, core.TotalFightTime), (alone.Result, alone.TotalFightTime));
        // A play left over would mean that the fight without a screen ended too early.
        Assert.Equal(plays.Count, next);

        // Notes a slot only when it turns from unplayed to played, so refused clicks leave no
        // trace and a card that stays played is not counted again. Because wasPlayed also follows
        // a slot back to unplayed, its next card can be noted in turn.
        void Record()
        {
            for (var i = 0; i < 3; i++)
            {
                var played = core.PlayerCards.IsPlayed((ECardHandPosition)i);
                if (played && !wasPlayed[i])
                {
                    plays.Add((Time.FrameCount - startFrame, (ECardHandPosition)i));
                }

                wasPlayed[i] = played;
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndScreensConfirmButton_ActsOnce_HowEverOftenItIsPressed(bool isWin)
    {
        OpenFight([Make("pumpkin-knight", 3)]);
        StepUntilStarted();
        var opponent = FightManager.Opponent!;
        // Read before the result is forced, so that the rewards can be checked as differences.
        var (money, candies, wins, day, index) = (PlayerData.Money, PlayerData.Candies, PlayerData.Wins, PlayerData.Day, TournamentManager.CurrentOpponentIndex);
        if (isWin)
        {
            FightManager.WinFight();
        }
        else
        {
            FightManager.LoseFight();
        }

        var name = isWin ? FightNames.BUTTON_END_WIN : FightNames.BUTTON_END_LOSE;
        Assert.True(Host.StepUntil(() => SceneObject.Find(name) is { ActiveInHierarchy: true }, 120));
        var button = SceneObject.Find(name)!;
        var end = SceneObject.Find(FightNames.END_SCREEN)!.GetComponent<FightStartEndManager>()!;
        Pointer.Click(button, TestPointer.Quick);
        Assert.False(button.ActiveSelf);
        // Both handlers are called after the button has gone, the one for the other ending
        // included, and Enter follows. None of these may pay or load a second time.
        end.OnButtonEndWinClicked();
        end.OnButtonEndLoseClicked();
        Platform.Script.SetKey(Key.Enter, true);
        Host.Step();
        Platform.Script.SetKey(Key.Enter, false);
        // All three conditions are needed: the fight scene must be gone, loading finished and no
        // dialogue left, or the values below could be read halfway through.
        Assert.True(StepUntilThroughDialogues(() => !IsLoading && !DialogueManager.IsBusy && SceneManager.ActiveSceneName != SceneTransitionManager.SCENE_FIGHT, 3000));

        Assert.Equal(SceneTransitionManager.SCENE_MAP, SceneManager.ActiveSceneName);
        Assert.Equal(0, CountLogged(LogLevel.Warning, "already"));
        // A win pays once, so a second action would show as wins + 2 or a doubled reward. A loss
        // leaves all five values as they were, the day included.
        var expected = isWin
            ? (money + opponent.RewardMoney, candies + opponent.RewardCandies, wins + 1, day + 1, index + 1)
            : (money, candies, wins, day, index);
        Assert.Equal(expected, (PlayerData.Money, PlayerData.Candies, PlayerData.Wins, PlayerData.Day, TournamentManager.CurrentOpponentIndex));
    }

    [Fact]
    public void TheEndScreensButton_TakesTheKeyboardsEnter()
    {
        OpenFight([Make("pumpkin-knight", 3)]);
        StepUntilStarted();
        var wins = PlayerData.Wins;
        FightManager.WinFight();
        Assert.True(Host.StepUntil(() => SceneObject.Find(FightNames.BUTTON_END_WIN) is { ActiveInHierarchy: true }, 120));
        Host.StepFrames(2);

        // The pointer is never moved or clicked here, so the button has to take Enter without help
        // from the mouse.
        Platform.Script.TapKey(Key.Enter);
        Host.Step();

        Assert.True(StepUntilThroughDialogues(() => !IsLoading && !DialogueManager.IsBusy && SceneManager.ActiveSceneName != SceneTransitionManager.SCENE_FIGHT, 3000));
        Assert.Equal((SceneTransitionManager.SCENE_MAP, wins + 1), (SceneManager.ActiveSceneName, PlayerData.Wins));
    }

    [Fact]
    public void PAndThePadsStart_PauseAndResumeTheFight()
    {
        OpenFight([Make("pumpkin-knight", 3)]);
        StepUntilStarted();

        Platform.Script.TapKey(Key.P);
        Host.StepFrames(2);
        Assert.Equal(EGameSpeedName.Paused, TimeManager.GetCurrentSpeedName());

        // The pad is connected only after P has paused the fight, so this shows that either device
        // can undo the other's pause and that input is still read while the game stands still.
        Platform.Script.ConnectGamepad(0, "Xbox Wireless Controller");
        Platform.Script.SetGamepadButton(0, GamepadButton.Start, true);
        Host.Step();
        Platform.Script.SetGamepadButton(0, GamepadButton.Start, false);
        Host.StepFrames(2);
        Assert.Equal(EGameSpeedName.Normal, TimeManager.GetCurrentSpeedName());
    }
}
