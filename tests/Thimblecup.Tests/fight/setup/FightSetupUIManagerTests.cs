/*
 * Works the fight set-up screen over the real collection, ladder and dialogue box: switching
 * teams, browsing opponents, starting the fight, and closing panels in the right order. Tests
 * start the scene, fill the collection and team, and then open the screen. Asking for another
 * screen only changes TableHUDManager.CurrentScreen; the panels follow when SwitchTable is called,
 * so a check made before that call sees the request alone. Some presses go straight to a handler,
 * while others travel through the scripted pointer and keys where the hit area or the input path
 * matters.
 */
using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Bugs.UI.Collection;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Fight.Setup;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Table;
using Thimblecup.World.Tournament;

namespace Thimblecup.Tests.Fight.Setup;

public sealed class FightSetupUIManagerTests : FightSetupTestBase
{
    [Fact]
    public void AtMapStartTheLaddersOpponentIsHandedToTheFight_AndTheScreenWaitsHidden()
    {
        // The screen is never opened here, so the handover and the opponent's card must come from
        // start-up alone.
        StartScene();

        Assert.Same(TournamentManager.CurrentOpponent, GlobalData.OpponentDataObject);
        Assert.Same(TournamentManager.CurrentOpponent, Parts.OppponentProfileCard.Data);
        Assert.False(Parts.Screen.ActiveSelf);
        Assert.True(Parts.BugPanel.IsFightSetup);
    }

    [Fact]
    public void WithAnEmptyTeam_TheFightAndCardsButtonsAreOff_AndEveryPlaceInvitesABug()
    {
        StartScene();
        // The bugs go into the collection but not into a team, so it is the empty team that turns
        // the buttons off and not an empty collection.
        Catch(2);

        OpenScreen();

        Assert.False(Parts.FightButton.Interactable);
        Assert.False(Player.CardsButton.Interactable);
        // The first value is the bug's picture and the second the invitation. Exactly one of them
        // may show in each place.
        Assert.All(Player.BugDisplays, d => Assert.Equal((false, true), (d.Parts.Display.HasBug.ActiveSelf, d.Parts.NoBug.ActiveSelf)));
        Assert.Equal("0", Player.StatSTR.Parts.ValueText.Text);

        // A press on an empty place sends the table to the collection, to pick bugs in its team mode.
        Pointer.Click(Player.BugDisplays[1].SceneObject, TestPointer.Patient);
        // SwitchTable has not run, so this checks what the press itself asked for.
        Assert.Equal(ETableHUDScreen.Collection, TableHUDManager.CurrentScreen);
        Assert.True(CollectionUIManager.IsComingFromFightSetup);
    }

    [Fact]
    public void TheChangeTeamButtonLeadsToTheCollectionsTeamMode_AndReadyLeadsBack()
    {
        StartScene();
        var bugs = Catch(2);
        FormTeam(isTeam1: true, bugs[0]);
        OpenScreen();

        TeamActions.OnTeamActionsClicked();
        TeamActions.OnChangeTeamClicked();
        SwitchTable();

        Assert.True(CollectionUIManager.IsQuickActionTeam);
        Assert.False(FightSetupUIManager.IsOpen);
        // Only the request to return is checked afterwards, since the table is not switched again.
        Collection.Parts.ButtonTeamReady.OnClick.Invoke();
        Assert.Equal(ETableHUDScreen.FightSetup, TableHUDManager.CurrentScreen);
    }

    [Fact]
    public void SwitchingBetweenTheTwoTeams_RedrawsBugsStatsAndButtonsAtOnce()
    {
        StartScene();
        var bugs = Catch(3);
        // FormTeam leaves the team it filled as the active one, so team 2 is emptied first and the
        // screen opens on team 1.
        FormTeam(isTeam1: false);
        FormTeam(isTeam1: true, bugs[0], bugs[1]);
        OpenScreen();

        TeamActions.OnTeamActionsClicked();
        // No frame is stepped between the toggle and the checks, so the redraw has to happen
        // inside the toggle's own change.
        TeamActions.Parts.ToggleTeam2.IsOn = true;

        Assert.False(CollectionManager.IsFightTeam1);
        Assert.All(Player.BugDisplays, d => Assert.Null(d.BugData));
        Assert.Equal(("0", false, false), (Player.StatDEF.Parts.ValueText.Text, Parts.FightButton.Interactable, Player.CardsButton.Interactable));

        // Team 2 is active now, so this bug belongs to it. It must not turn up in the third place
        // once team 1 is back.
        CollectionManager.SelectBug(bugs[2]);
        TeamActions.Parts.ToggleTeam1.IsOn = true;

        Assert.True(CollectionManager.IsFightTeam1);
        Assert.Equal([bugs[0], bugs[1], null], Player.BugDisplays.Select(d => d.BugData));
        // The shown stats are the sum over the team's bugs, worked out here from the bugs
        // themselves.
        var stats = bugs[0].FightStats + bugs[1].FightStats;
        Assert.Equal($"{stats.Strength}", Player.StatSTR.Parts.ValueText.Text);
        Assert.Equal($"{stats.Energy}", Player.StatNRG.Parts.ValueText.Text);
        Assert.True(Parts.FightButton.Interactable);
        Assert.True(Player.CardsButton.Interactable);
        // Only team 1's toggle was set, so the other must have gone off by itself.
        Assert.False(TeamActions.Parts.ToggleTeam2.IsOn);
    }

    /// <summary>
    /// The label is the index plus one, so index 2 reads 3. Outside the post-game the panel is
    /// hidden, yet its label still reads 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, "1")]
    [InlineData(true, 0, true, "1")]
    [InlineData(true, 2, true, "3")]
    public void BrowsingShowsOnlyInThePostGame_NumberedFromOne(bool isPostGame, int index, bool shown, string number)
    {
        StartScene(new TournamentManagerSaveData { IsPostGame = isPostGame, PostGameOpponentIndex = index });

        OpenScreen();

        Assert.Equal(shown, Parts.PostGamePanel.ActiveSelf);
        Assert.Equal(number, Parts.PostGameOpponentIndex.Text);
    }

    [Fact]
    public void BrowsingRoundThePostGame_ShowsAndHandsOverEachOpponent_AndCannotMoveTheMainLadder()
    {
        StartScene(new TournamentManagerSaveData { IsPostGame = true, PostGameOpponentIndex = 0 });
        OpenScreen();

        // One step back from index 0 wraps round to the last opponent, whose label equals the
        // number of opponents. The step forward further down wraps back to 1.
        Manager.OnButtonPreviousOpponentClicked();

        var last = TournamentManager.PostGameOpponents.Count;
        Assert.Equal($"{last}", Parts.PostGameOpponentIndex.Text);
        Assert.Same(TournamentManager.PostGameOpponents[last - 1], GlobalData.OpponentDataObject);
        Assert.Equal(TournamentManager.PostGameOpponents[last - 1].ProfileName, Parts.OppponentProfileCard.Parts.NameText.Text);
        Manager.OnButtonNextOpponentClicked();
        Assert.Equal("1", Parts.PostGameOpponentIndex.Text);

        // The ladder leaves the post-game while the screen stays open. The handler must then check
        // the mode itself, refuse with a sound and leave the index at 4.
        TournamentManager.LoadSave(new TournamentManagerSaveData { CurrentOpponentIndex = 4 });
        Manager.OnButtonNextOpponentClicked();
        Assert.Equal(4, TournamentManager.CurrentOpponentIndex);
        Assert.Equal(1, CountSounds(ESoundName.ImpossibleAction));
    }

    [Fact]
    public void ABadgeFightShowsOnlyItsBadge_AndABossItsTitle()
    {
        // Looked up by its badge, so the test survives a reordered ladder. Badges count from one,
        // so badge 2 lights the second entry of the list.
        var index = TournamentManager.Opponents.ToList().FindIndex(o => o.RewardBadge == 2);
        StartScene(new TournamentManagerSaveData { CurrentOpponentIndex = index });

        OpenScreen();

        Assert.Equal([false, true, false, false], Parts.RewardBadges.Select(b => b.ActiveSelf));
        // Whether this opponent is a boss is read and not assumed. Either way exactly one of the
        // two titles may show.
        var boss = TournamentManager.CurrentOpponent.IsBoss;
        Assert.Equal((boss, !boss), (Parts.TitleBoss.ActiveSelf, Parts.Title.ActiveSelf));
        Assert.Equal(boss, Parts.OppponentProfileCard.Parts.BossBackground.ActiveSelf);
        Assert.Equal($"{TournamentManager.CurrentOpponent.RewardMoney}", Parts.RewardMoneyText.Text);
    }

    [Theory]
    [InlineData("inside", true)]
    [InlineData("opener", false)]
    [InlineData("board", false)]
    [InlineData("opponent", false)]
    public void APressOutsideTheOpenTeamBoxClosesIt_InsideLeavesItOpen_AndItsOpenerTogglesIt(string where, bool staysOpen)
    {
        StartScene();
        OpenScreen();
        TeamActions.OnTeamActionsClicked();
        Host.StepFrames(20);
        // The inside point lies near the box's edge and not at its middle, so the rim must count
        // as inside too. On the opener, closing the box as an outside press and then toggling it
        // would open it again, which the expected false rules out. The last arm serves the
        // opponent row.
        var point = where switch
        {
            "inside" => TeamActions.Parts.ActionsTransform.WorldRect.Center with { Y = TeamActions.Parts.ActionsTransform.WorldRect.Y + 6f },
            "opener" => CenterOf(TeamActions.Parts.OpenButton.SceneObject) with { X = TeamActions.Parts.OpenButton.RectTransform.WorldRect.X + 8f },
            "board" => CenterOf(Parts.Title),
            _ => CenterOf(Parts.OppponentProfileCard.Parts.ProfilePic.SceneObject),
        };

        Pointer.MoveTo(point);
        Platform.Script.SetMouseButton(MouseButton.Left, true);
        Host.StepFrames(1);
        Platform.Script.SetMouseButton(MouseButton.Left, false);
        Host.StepFrames(1);

        Assert.Equal(staysOpen, TeamActions.IsOpen);
    }

    [Fact]
    public void TheFightButtonIsRefusedWhileADialogueShows_ThenPlaysTheStartDialogueAndLoadsTheFight()
    {
        StartScene();
        FormTeam(isTeam1: true, Catch(1));
        OpenScreen();
        // This dialogue has nothing to do with the fight. It only keeps the dialogue box busy for
        // the first press.
        DialogueManager.StartDialogue([new DialogueInfo("Pip", "Hello there.")]);
        Host.StepFrames(3);

        Manager.OnFightButtonClicked();

        // The sound count grows over the whole test: 1 for the press during this dialogue, 2
        // during the start dialogue and 3 while the fight loads.
        Assert.Equal(1, CountSounds(ESoundName.ImpossibleAction));
        // A refused press must not queue the start dialogue behind the line that is showing.
        Assert.Equal(0, DialogueManager.QueuedLineCount);
        PressUntil(() => !DialogueManager.IsBusy);

        Manager.OnFightButtonClicked();
        Assert.True(DialogueManager.IsShowingDialogue);
        Assert.Equal(TournamentManager.CurrentOpponent.DialogueStart[0].Dialogue, DialogueManager.CurrentLine);
        Manager.OnFightButtonClicked();
        Assert.Equal(2, CountSounds(ESoundName.ImpossibleAction));
        // The fight may load only after the start dialogue has been read through, so nothing may
        // be loading yet.
        Assert.False(SceneTransitionManager.IsLoading);

        PressUntil(() => SceneTransitionManager.IsLoading);
        Assert.Same(TournamentManager.CurrentOpponent, GlobalData.OpponentDataObject);
        Manager.OnFightButtonClicked();
        Assert.Equal(3, CountSounds(ESoundName.ImpossibleAction));
        Assert.True(Host.StepUntil(() => !SceneTransitionManager.IsLoading));
        Assert.Equal(SceneTransitionManager.SCENE_FIGHT, SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EscapeClosesTheInnermostPanelFirst_ThenTheScreen(bool tapInsideOneFrame)
    {
        // Chooses how Escape sends its key, so the same closing order is checked for a held key
        // and for a very short tap.
        _tapInsideOneFrame = tapInsideOneFrame;
        StartScene();
        var bugs = Catch(2);
        FormTeam(isTeam1: true, bugs[0]);
        OpenScreen();
        FightSetupUIManager.OpenBugPanel(bugs[1]);
        Host.StepFrames(20);

        // Adds bugs[1] to the team, which is why it stands in the second place below.
        Parts.BugPanel.OnButtonSelectClicked();
        Escape();
        Assert.Equal((false, true, true), (Parts.BugPanel.IsOpen, Parts.Board.Interactable, FightSetupUIManager.IsOpen));
        Assert.Equal([bugs[0], bugs[1], null], Player.BugDisplays.Select(d => d.BugData));
        // With the bug panel gone this one reaches the screen, but it only asks the table for the
        // map. The set-up closes when SwitchTable runs.
        Escape();
        Assert.Equal(ETableHUDScreen.Map, TableHUDManager.CurrentScreen);
        SwitchTable();
        Assert.False(FightSetupUIManager.IsOpen);
    }

    [Fact]
    public void TheSellQuestionWaitsForItsAnswer_EscapeAnswersNo_AndAClickBesideTheBugPanelClosesOnlyIt()
    {
        StartScene();
        var bug = Catch(1)[0];
        // Set before the panel opens. The sell press below has to bring up the question and leave
        // the bug unsold.
        bug.SetFavorite(true);
        OpenScreen();
        FightSetupUIManager.OpenBugPanel(bug);
        Host.StepFrames(20);
        // A corner of the set-up's sheet, which the table's frame leaves inside its room.
        var corner = new System.Numerics.Vector2(230, 1055);

        Parts.BugPanel.OnButtonSellClicked();
        Host.StepFrames(20);
        Assert.True(Parts.BugPanel.Parts.SellConfirmation.IsOpen);
        // The question lies on top and must be answered, so a click beside it closes neither the
        // question nor the panel below.
        Pointer.Click(corner, TestPointer.Quick);
        Assert.Equal((true, true), (Parts.BugPanel.Parts.SellConfirmation.IsOpen, Parts.BugPanel.IsOpen));

        Escape();
        Assert.Equal((false, true), (Parts.BugPanel.Parts.SellConfirmation.IsOpen, Parts.BugPanel.IsOpen));
        // Closing the question with Escape counts as no, so the bug is still owned.
        Assert.Contains(bug, CollectionManager.Bugs);

        // The same corner as before, but with no question on top the click now closes the bug
        // panel and leaves the set-up open.
        Pointer.Click(corner, TestPointer.Quick);
        Host.StepFrames(20);
        Assert.Equal((false, true), (Parts.BugPanel.IsOpen, FightSetupUIManager.IsOpen));
        // The set-up's own panel must be the innermost again, or the next Escape would go to the
        // wrong one.
        Assert.Same(Manager.SceneObject.GetComponent<ModalPanel>(), ModalPanel.Innermost);
    }

    private bool _tapInsideOneFrame;

    /// <summary>
    /// Sends Escape either as a tap that is down and up again before a frame has run, or as a key
    /// held through one whole frame. The twenty frames after it let the panels react before the
    /// caller checks them.
    /// </summary>
    private void Escape()
    {
        if (_tapInsideOneFrame)
        {
            Platform.Script.TapKey(Key.Escape);
        }
        else
        {
            Platform.Script.SetKey(Key.Escape, true);
            Host.StepFrames(1);
            Platform.Script.SetKey(Key.Escape, false);
        }

        Host.StepFrames(20);
    }

    /// <summary>
    /// Steps the host until the condition holds, and fails after 3000 frames. The key is set inside
    /// the condition because that runs again and again as the host steps.
    /// </summary>
    private void PressUntil(Func<bool> done)
    {
        Assert.True(Host.StepUntil(() =>
        {
            // Enter is down on even frames and up on odd ones, so dialogue lines get fresh presses
            // and not one long hold.
            Platform.Script.SetKey(Key.Enter, Engine.Timing.Time.FrameCount % 2 == 0);
            return done();
        }, 3000));
        // The loop can stop on a frame with the key down, and a key left down would spill into the
        // caller's next steps.
        Platform.Script.SetKey(Key.Enter, false);
    }
}
