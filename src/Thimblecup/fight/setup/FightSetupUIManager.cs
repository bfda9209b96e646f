using System.Globalization;
using Thimblecup.Ads;
using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Bugs.UI.Collection;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Transition;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Table;
using Thimblecup.World.Tournament;


namespace Thimblecup.Fight.Setup;

/// <summary>
/// The fight set-up screen of the map: the player's profile and active team beside the current opponent's,
/// the rewards of a win, post-game browsing, and the fight button, which plays the opponent's start dialogue
/// and then loads the fight. An empty team place or the change-team button moves the table to the collection,
/// which starts its quick team mode and leads back here when the team is ready.
/// Starts after the map's main manager, so the save is loaded when it reads the team and the ladder.
/// </summary>
[ExecutionOrder(100)]
public sealed class FightSetupUIManager : Singleton<FightSetupUIManager>
{
    public const string ANIMATOR_TRIGGER_OPEN = "Open";

    private FightSetupParts? _parts;
    private bool _isOpen;
    private bool _isListening;
    private SceneObject? _selectedBeforePanel;

    /// <summary>The screen of this scene, if it has one; for the autoplay bot, which presses its controls.</summary>
    internal static FightSetupUIManager? Current => LiveInstance;

    /// <summary>The screen is showing.</summary>
    public static bool IsOpen => LiveInstance?._isOpen ?? false;

    internal FightSetupParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(FightSetupUIManager)} has not been wired");

    internal void Wire(FightSetupParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
        Listen(IsActiveAndEnabled);
    }

    /// <summary>Map start: hidden, both cards ready, the ladder's current opponent made the one the fight scene will meet.</summary>
    public static void Initialize() => RequireLive(nameof(Initialize))?.DoInitialize();

    public static void Open() => RequireLive(nameof(Open))?.DoOpen();

    public static void Close() => RequireLive(nameof(Close))?.DoClose();

    /// <summary>Redraws from the managers: after every team or opponent change, and when the bug panel closes.</summary>
    public static void Refresh() => RequireLive(nameof(Refresh))?.DoRefresh();

    public static void OpenBugPanel(BugData bug)
    {
        ArgumentNullException.ThrowIfNull(bug);
        if (RequireLive(nameof(OpenBugPanel)) is not { } manager)
        {
            return;
        }

        var panel = manager.Parts.BugPanel;
        manager.BeforePanel();
        panel.Refresh(bug);
        panel.Open();
        manager.RefreshBoard();
    }

    public static void OpenDeckPanel(IReadOnlyList<BugData> bugs)
    {
        ArgumentNullException.ThrowIfNull(bugs);
        if (RequireLive(nameof(OpenDeckPanel)) is not { } manager)
        {
            return;
        }

        var deck = manager.Parts.DeckPanel;
        manager.BeforePanel();
        deck.Refresh(bugs);
        deck.Open();
        manager.RefreshBoard();
    }

    /// <summary>The way to change the team's bugs: the collection's quick team mode, which comes back here when it ends.</summary>
    public static void ChangeTeam()
    {
        if (RequireLive(nameof(ChangeTeam)) is null)
        {
            return;
        }

        CollectionUIManager.SetComingFromFightSetup();
        TableHUDManager.MoveToCollection();
    }

    /// <summary>The opponent's start dialogue has closed: on to the fight.</summary>
    public static void PostDialogue() => SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_FIGHT, isNewDay: false);

    /// <summary>
    /// Starts the fight with the opponent's start dialogue. Refused, with the impossible sound, without a bug in
    /// the team, while a dialogue is up (a second press would double the lines) or while a scene change runs.
    /// </summary>
    public void OnFightButtonClicked()
    {
        var opponent = Parts.OppponentProfileCard.Data ?? TournamentManager.CurrentOpponent;
        if (CollectionManager.FightTeam.Count == 0 || DialogueManager.IsBusy || SceneTransitionManager.IsLoading)
        {
            SoundsManager.PlaySound(ESoundName.ImpossibleAction);
            return;
        }

        GlobalData.SetOpponent(opponent);
        DialogueManager.StartDialogue(opponent.DialogueStart, PostDialogue, shouldDelay: false, shouldPause: false);
        ADManager.Instance.ShowBlackAd();
    }

    public void OnButtonNextOpponentClicked() => Browse(TournamentManager.NextOpponent);

    public void OnButtonPreviousOpponentClicked() => Browse(TournamentManager.PreviousOpponent);

    /// <summary>The close button leaves the set-up for the map through the table (the set-up alone, in a developer scene, just closes).</summary>
    public void OnCloseButtonClicked() => Leave();

    public void OnBugPanelClosed()
    {
        DoRefresh();
        AfterPanel();
    }

    public void OnBugPanelLeft(BugData bug)
    {
        if (CollectionManager.GetFightTeamPreviousBug(bug) is { } previous)
        {
            Parts.BugPanel.ChangeBug(previous);
        }
    }

    public void OnBugPanelRight(BugData bug)
    {
        if (CollectionManager.GetFightTeamNextBug(bug) is { } next)
        {
            Parts.BugPanel.ChangeBug(next);
        }
    }

    protected override void Start()
    {
        LoadSequence.RunIfNotLoaded();
        DoInitialize();
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    /// <summary>
    /// Escape or the pad's B closes the innermost thing open: the open panels above the screen (a
    /// confirmation, the bug panel, the deck) each close themselves as open panels; with
    /// none of them open, <see cref="Back"/> closes the team box, then the screen. Not while a dialogue plays.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        (SceneObject.GetComponent<ModalPanel>() ?? SceneObject.AddComponent<ModalPanel>())
            .Configure(Back, null, closeOnOutsideClick: false, canClose: static () => !DialogueManager.IsBusy);

        // A screen of the table: it takes Escape, but the table's tabs stay usable beside it.
        SceneObject.GetComponent<ModalPanel>()!.HoldsFrame = false;
    }

    /// <summary>Closes the innermost open thing; the screen itself last.</summary>
    internal void Back()
    {
        var parts = Parts;
        var panel = parts.BugPanel;
        if (panel.IsOpen && panel.Parts.SellConfirmation.IsOpen)
        {
            panel.Parts.SellConfirmation.OnButtonNoClicked();
        }
        else if (panel.IsOpen)
        {
            panel.Close();
        }
        else if (parts.DeckPanel.IsOpen)
        {
            parts.DeckPanel.Close();
        }
        else if (parts.PlayerProfileCard.Parts.TeamActions.IsOpen)
        {
            parts.PlayerProfileCard.Parts.TeamActions.CloseInfo();
        }
        else
        {
            Leave();
        }
    }

    private void Leave()
    {
        if (TableHUDManager.HasInstance)
        {
            TableHUDManager.MoveToMap();
        }
        else
        {
            DoClose();
        }
    }

    private void DoInitialize()
    {
        var parts = Parts;
        _isOpen = false;
        parts.Screen.SetActive(false);
        parts.PlayerProfileCard.Initialize();
        var opponent = TournamentManager.CurrentOpponent;
        parts.OppponentProfileCard.Initialize(opponent);
        GlobalData.SetOpponent(opponent);
        parts.BugPanel.Initialize(isCapture: false, isCollection: false);
        parts.DeckPanel.Initialize();
    }

    private void DoOpen()
    {
        var parts = Parts;
        parts.PlayerProfileCard.Initialize();
        parts.Screen.SetActive(true);
        _isOpen = true;
        SceneObject.GetComponent<ModalPanel>()?.MarkOpen();
        parts.Animator.SetTrigger(ANIMATOR_TRIGGER_OPEN);
        DoRefresh();
        InputsManager.SetIsInMenu(true);
        InputsManager.SetDefaultSelectedObject(parts.FightButton.Interactable ? parts.FightButton.SceneObject : parts.CloseButton.SceneObject);
    }

    private void DoClose()
    {
        var parts = Parts;
        if (parts.BugPanel.IsOpen)
        {
            parts.BugPanel.Close();
        }

        parts.DeckPanel.Close();
        parts.PlayerProfileCard.Parts.TeamActions.CloseInfo();
        parts.Screen.SetActive(false);
        if (_isOpen)
        {
            InputsManager.SetIsInMenu(false);
        }

        _isOpen = false;
        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();
    }

    private void DoRefresh()
    {
        var parts = Parts;
        var opponent = TournamentManager.CurrentOpponent;
        parts.TitleBoss.SetActive(opponent.IsBoss);
        parts.Title.SetActive(!opponent.IsBoss);
        parts.PostGamePanel.SetActive(TournamentManager.IsPostGame);
        parts.PostGameOpponentIndex.Text = Format(TournamentManager.PostGameOpponentIndex + 1);
        parts.RewardMoneyText.Text = Format(opponent.RewardMoney);
        parts.RewardCandiesText.Text = Format(opponent.RewardCandies);
        for (var i = 0; i < parts.RewardBadges.Count; i++)
        {
            parts.RewardBadges[i].SetActive(opponent.RewardBadge == i + 1);
        }

        parts.PlayerProfileCard.Refresh();
        parts.FightButton.Interactable = CollectionManager.FightTeam.Count > 0;
        RefreshBoard();
    }

    /// <summary>Only in the post-game: the main ladder moves by winning, never by browsing.</summary>
    private void Browse(Action step)
    {
        if (!TournamentManager.IsPostGame)
        {
            SoundsManager.PlaySound(ESoundName.ImpossibleAction);
            return;
        }

        step();
        var opponent = TournamentManager.CurrentOpponent;
        Parts.OppponentProfileCard.Initialize(opponent);
        GlobalData.SetOpponent(opponent);
        SoundsManager.PlaySound(ESoundName.BookPage);
        DoRefresh();
    }

    /// <summary>The board takes input only while nothing is open over it.</summary>
    private void RefreshBoard()
    {
        var parts = Parts;
        var covered = parts.BugPanel.IsOpen || parts.DeckPanel.IsOpen;
        parts.Board.Interactable = !covered;
    }

    private void BeforePanel()
    {
        var events = EventSystem.Current;
        if (events is { SelectedByPointer: false, CurrentSelected: { } selected } && Parts.Board.Interactable)
        {
            _selectedBeforePanel = selected;
        }

        Parts.PlayerProfileCard.Parts.TeamActions.CloseInfo();
        events?.SetSelected(null);
    }

    private void AfterPanel()
    {
        RefreshBoard();
        if (Parts.Board.Interactable && _selectedBeforePanel is { IsDestroyed: false, ActiveInHierarchy: true } selected)
        {
            EventSystem.Current?.SetSelected(selected);
            _selectedBeforePanel = null;
        }
    }

    private void OnDeckPanelClosed() => AfterPanel();

    private void Listen(bool listen)
    {
        if (_parts == null || listen == _isListening)
        {
            return;
        }

        _isListening = listen;
        var panel = _parts.BugPanel;
        if (listen)
        {
            panel.OnCloseEvent += OnBugPanelClosed;
            panel.OnLeftEvent += OnBugPanelLeft;
            panel.OnRightEvent += OnBugPanelRight;
            _parts.DeckPanel.OnCloseEvent += OnDeckPanelClosed;
        }
        else
        {
            panel.OnCloseEvent -= OnBugPanelClosed;
            panel.OnLeftEvent -= OnBugPanelLeft;
            panel.OnRightEvent -= OnBugPanelRight;
            _parts.DeckPanel.OnCloseEvent -= OnDeckPanelClosed;
        }
    }

    private static string Format(int value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
