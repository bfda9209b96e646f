using System.Globalization;
using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Transition;
using Thimblecup.Persistence;
using Thimblecup.Engine.Mathematics;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Map;
using Thimblecup.World.Table;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>
/// The collection screen of the table: the notebook with the paged grid of the player's bugs, sorted and
/// optionally grouped by species, and two quick modes: forming the active team by tapping bugs, and marking
/// bugs for sale. A tap outside the modes opens the bug panel. The table (TableHUDManager) opens and closes it;
/// the fight set-up sends the player here to change the team (<see cref="SetComingFromFightSetup"/>), which
/// starts team mode at once and leads back when it ends. The order and the grouping last for the run.
/// </summary>
public sealed class CollectionUIManager : Singleton<CollectionUIManager>
{
    public const string ANIMATOR_TRIGGER_MAIN = "Main";
    public const string ANIMATOR_TRIGGER_TEAM = "Team";
    public const string ANIMATOR_TRIGGER_SELL = "Sell";
    public const string ANIMATOR_TRIGGER_TEAM_FULL = "TeamFull";
    public const string ANIMATOR_TRIGGER_SHOW = "Show";
    public const string ANIMATOR_TRIGGER_HIDE = "Hide";

    /// <summary>Day from which the terrarium is open; its new marker shows on that first day only.</summary>
    public const int TERRARIUM_FIRST_DAY = 8;

    private static bool _shouldGroupSpecies;
    private static int _sortIndex;
    private static bool _isComingFromFightSetup;
    private static bool _isQuickActionTeam;
    private static bool _isQuickActionSell;

    private CollectionParts? _parts;
    private bool _isOpen;
    private bool _isListening;
    private int _pageIndex;
    private SceneObject? _selectedBeforePanel;

    // The teams as team mode found them: cancel puts back both and which one was active.
    private List<BugData> _savedFightTeam = [];
    private List<BugData> _savedFightTeam1 = [];
    private List<BugData> _savedFightTeam2 = [];
    private bool _savedIsFightTeam1;

    public static bool IsOpen => LiveInstance?._isOpen ?? false;

    public static bool IsQuickActionTeam => _isQuickActionTeam;

    public static bool IsQuickActionSell => _isQuickActionSell;

    /// <summary>The fight set-up sent the player here; team mode leads back there.</summary>
    public static bool IsComingFromFightSetup => _isComingFromFightSetup;

    /// <summary>The order the grid shows.</summary>
    public static ECollectionSort CurrentSort =>
        LiveInstance?._parts is { } parts && _sortIndex >= 0 && _sortIndex < parts.SortOptions.Count ? parts.SortOptions[_sortIndex] : ECollectionSort.LastCaught;

    /// <summary>Whether bugs of one species stay together in the grid.</summary>
    public static bool ShouldGroupSpecies => _shouldGroupSpecies;

    /// <summary>The screen of this scene, if it has one; for the autoplay bot, which presses its controls.</summary>
    internal static CollectionUIManager? Current => LiveInstance;

    internal CollectionParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(CollectionUIManager)} has not been wired");

    /// <summary>The spread of the notebook that shows, from 0.</summary>
    internal int PageIndex => _pageIndex;

    internal int PageSize => Parts.BugDisplays.Count;

    internal void Wire(CollectionParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
        Listen(IsActiveAndEnabled);
    }

    /// <summary>Map scene start: hidden on the first spread, the bug panel in collection mode, the question closed.</summary>
    public static void Initialize() => RequireLive(nameof(Initialize))?.DoInitialize();

    /// <summary>The table shows the collection: both modes off, the first spread, and team mode at once when the fight set-up sent the player.</summary>
    public static void Open() => RequireLive(nameof(Open))?.DoOpen();

    /// <summary>The table leaves the collection: the modes end (the team stays, the sale list empties) and every bug's new tag is cleared.</summary>
    public static void Close() => RequireLive(nameof(Close))?.DoClose();

    /// <summary>Redraws the order controls, the grid, the quick-mode values and the terrarium entry.</summary>
    public static void Refresh() => RequireLive(nameof(Refresh))?.DoRefresh();

    public static void OpenBugPanel(BugData bug)
    {
        ArgumentNullException.ThrowIfNull(bug);
        if (RequireLive(nameof(OpenBugPanel)) is not { } manager)
        {
            return;
        }

        var parts = manager.Parts;
        if (EventSystem.Current is { } events)
        {
            manager._selectedBeforePanel = events.SelectedByPointer ? null : events.CurrentSelected;
            events.SetSelected(null);
        }

        parts.BugPanel.Refresh(bug);
        parts.BugPanel.Open();
        parts.Notebook.Interactable = false;
        parts.Animator.SetTrigger(ANIMATOR_TRIGGER_HIDE);
    }

    /// <summary>The team is full: the counter shakes.</summary>
    public static void AnimateTeamFull() => RequireLive(nameof(AnimateTeamFull))?.Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_TEAM_FULL);

    /// <summary>Leaves sale mode: the sale list empties.</summary>
    public static void StopSell() => RequireLive(nameof(StopSell))?.DoStopSell();

    /// <summary>The fight set-up sends the player to change the team: the next opening starts team mode.</summary>
    public static void SetComingFromFightSetup() => _isComingFromFightSetup = true;

    /// <summary>A grid slot was pressed.</summary>
    internal static void OnBugDisplayClicked(BugCollectionDisplay display)
    {
        if (display.BugData is { } bug && LiveInstance is { _isOpen: true } manager)
        {
            manager.OnBugClicked(display, bug);
        }
    }

    public void OnButtonQuickTeamClicked()
    {
        if (_isQuickActionTeam || _isQuickActionSell)
        {
            return;
        }

        StartTeam();
    }

    public void OnButtonTeamReadyClicked()
    {
        if (!_isQuickActionTeam)
        {
            return;
        }

        EndTeam();
        BackToFightSetup();
    }

    public void OnButtonTeamCancelClicked()
    {
        if (!_isQuickActionTeam)
        {
            return;
        }

        RestoreTeams();
        EndTeam();
        BackToFightSetup();
    }

    public void OnButtonTeamResetClicked()
    {
        CollectionManager.ClearTeam();
        DoRefresh();
    }

    public void OnToggleTeam1Changed(bool isOn) => ChooseTeam(isOn, isTeam1: true);

    public void OnToggleTeam2Changed(bool isOn) => ChooseTeam(isOn, isTeam1: false);

    public void OnButtonQuickSellClicked()
    {
        if (_isQuickActionTeam || _isQuickActionSell)
        {
            return;
        }

        _isQuickActionSell = true;
        SetModeTrigger(ANIMATOR_TRIGGER_SELL);
        DoRefresh();
        SelectFirstSlot();
    }

    public void OnButtonSellStopClicked() => DoStopSell();

    public void OnButtonSellResetClicked()
    {
        CollectionManager.ClearBugsToSell();
        DoRefresh();
    }

    public void OnButtonSellAllClicked()
    {
        if (!_isQuickActionSell || CollectionManager.BugsToSell.Count == 0)
        {
            SoundsManager.PlaySound(ESoundName.ImpossibleAction);
            return;
        }

        Parts.SellConfirmation.Open();
    }

    public void OnToggleGroupChanged(bool isOn)
    {
        _shouldGroupSpecies = isOn;
        RefreshBugs();
        Parts.BugPanel.Refresh();
    }

    public void OnDropdownSortChanged(int index)
    {
        _sortIndex = Math.Clamp(index, 0, Parts.SortOptions.Count - 1);
        RefreshBugs();
        Parts.BugPanel.Refresh();
    }

    public void OnButtonLeftClicked() => TurnPage(-1);

    public void OnButtonRightClicked() => TurnPage(1);

    public void OnTerrariumClicked()
    {
        if (PlayerData.Day < TERRARIUM_FIRST_DAY)
        {
            return;
        }

        TableHUDManager.MoveToTerrarium();
        SoundsManager.PlaySound(ESoundName.ClicMid);
    }

    public void OnBugPanelClosed()
    {
        var parts = Parts;
        parts.Notebook.Interactable = true;
        RefreshBugs();
        parts.Animator.SetTrigger(ANIMATOR_TRIGGER_SHOW);
        if (_isOpen && _selectedBeforePanel is { IsDestroyed: false, ActiveInHierarchy: true } selected)
        {
            EventSystem.Current?.SetSelected(selected);
        }
        else if (_isOpen && EventSystem.Current is { SelectedByPointer: false, CurrentSelected: null })
        {
            SelectFirstSlot();
        }

        _selectedBeforePanel = null;
    }

    public void OnBugPanelLeft(BugData bug)
    {
        if (CollectionManager.HasPreviousBug(bug))
        {
            Parts.BugPanel.ChangeBug(CollectionManager.GetPreviousBug(bug));
        }
    }

    public void OnBugPanelRight(BugData bug)
    {
        if (CollectionManager.HasNextBug(bug))
        {
            Parts.BugPanel.ChangeBug(CollectionManager.GetNextBug(bug));
        }
    }

    /// <summary>
    /// Escape or the pad's B, once the open panels above (the questions, the bug panel) have closed themselves:
    /// team mode is cancelled, sale mode stopped, and from the plain notebook the table goes back to the map,
    /// as every table screen closes onto the map.
    /// </summary>
    internal void Back()
    {
        var parts = Parts;
        if (parts.SellConfirmation.IsOpen)
        {
            parts.SellConfirmation.Close();
        }
        else if (parts.BugPanel.IsOpen)
        {
            parts.BugPanel.Close();
        }
        else if (parts.DropdownSort.IsExpanded)
        {
            parts.DropdownSort.Hide();
        }
        else if (_isQuickActionTeam)
        {
            OnButtonTeamCancelClicked();
        }
        else if (_isQuickActionSell)
        {
            DoStopSell();
        }
        else
        {
            TableHUDManager.MoveToMap();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        var modal = SceneObject.GetComponent<ModalPanel>() ?? SceneObject.AddComponent<ModalPanel>();
        modal.Configure(Back, null, closeOnOutsideClick: false, canClose: static () => !DialogueManager.IsBusy);

        // A screen of the table: it takes Escape, but the table's tabs stay usable beside it.
        modal.HoldsFrame = false;
    }

    /// <summary>
    /// The keyboard's arrows and Enter on the notebook and its question while the frame leaves navigation to the
    /// pointer (it hands it to the event system only for a pad): a first press lands on the first card, the next
    /// ones move to the nearest control that way, Enter or Space presses the control the keyboard is on.
    /// </summary>
    protected override void Update()
    {
        if (!_isOpen || _parts is not { } parts || EventSystem.Current is not { SendNavigationEvents: false } events || InputActions.IsKeyboardCaptured)
        {
            return;
        }

        if (parts.DropdownSort.IsExpanded)
        {
            ChooseInOpenList(parts.DropdownSort, events);
            return;
        }

        var innermost = ModalPanel.Innermost;
        if (innermost != SceneObject.GetComponent<ModalPanel>() && innermost != parts.SellConfirmation.SceneObject.GetComponent<ModalPanel>())
        {
            return;
        }

        var current = events.CurrentSelected is { IsDestroyed: false, ActiveInHierarchy: true } selected ? selected.GetComponent<Selectable>() : null;
        var moved = Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.Down);
        if (moved && current == null)
        {
            events.SetSelected(parts.SellConfirmation.IsOpen ? parts.SellConfirmation.Parts.NoButton.SceneObject : FirstSlot() ?? parts.ButtonQuickTeam.SceneObject);
            return;
        }

        if (current == null)
        {
            return;
        }

        var next = Input.GetKeyDown(Key.Right) ? current.FindSelectableOnRight()
            : Input.GetKeyDown(Key.Left) ? current.FindSelectableOnLeft()
            : Input.GetKeyDown(Key.Down) ? current.FindSelectableOnDown()
            : Input.GetKeyDown(Key.Up) ? current.FindSelectableOnUp()
            : null;
        if (next != null)
        {
            events.SetSelected(next.SceneObject);
        }
        else if (!moved && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter) || Input.GetKeyDown(Key.Space)) && current.IsInteractable())
        {
            Press(current);
        }
    }

    /// <summary>The open order list with the keyboard: up and down over its entries, Enter or Space picks one.</summary>
    private static void ChooseInOpenList(Dropdown dropdown, EventSystem events)
    {
        var items = dropdown.Items;
        if (items.Count == 0)
        {
            return;
        }

        var index = events.CurrentSelected is { } selected ? items.ToList().FindIndex(t => t.SceneObject == selected) : -1;
        var step = Input.GetKeyDown(Key.Down) ? 1 : Input.GetKeyDown(Key.Up) ? -1 : 0;
        if (step != 0)
        {
            var next = index < 0 ? Math.Clamp(dropdown.Value, 0, items.Count - 1) : Math.Clamp(index + step, 0, items.Count - 1);
            events.SetSelected(items[next].SceneObject);
        }
        else if (index >= 0 && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter) || Input.GetKeyDown(Key.Space)))
        {
            dropdown.Value = index;
            dropdown.Hide();
        }
    }

    private static void Press(Selectable control)
    {
        switch (control)
        {
            case Button button:
                button.OnClick.Invoke();
                break;
            case Toggle toggle:
                toggle.IsOn = toggle.Group != null || !toggle.IsOn;
                break;
            case Dropdown dropdown:
                dropdown.Show();
                if (dropdown.Items.Count > 0)
                {
                    EventSystem.Current?.SetSelected(dropdown.Items[Math.Clamp(dropdown.Value, 0, dropdown.Items.Count - 1)].SceneObject);
                }

                break;
        }
    }

    protected override void Start()
    {
        LoadSequence.RunIfNotLoaded();
        DoInitialize();
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private void DoInitialize()
    {
        var parts = Parts;
        parts.Canvas.SetActive(false);
        _isOpen = false;
        _pageIndex = 0;
        parts.BugPanel.Initialize(isCapture: false, isCollection: true);
        parts.SellConfirmation.Initialize();
        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();
    }

    private void DoOpen()
    {
        var parts = Parts;
        _isQuickActionTeam = false;
        _isQuickActionSell = false;
        parts.Canvas.SetActive(true);
        _isOpen = true;
        SceneObject.GetComponent<ModalPanel>()?.MarkOpen();
        _pageIndex = 0;
        parts.Notebook.Interactable = true;
        if (parts.Table.Sprite == null)
        {
            parts.Table.Sprite = MapArtCache.Table;
            parts.Table.Color = Color.White;
        }

        DoRefresh();
        parts.Animator.SetTrigger(ANIMATOR_TRIGGER_SHOW);
        InputsManager.SetIsInMenu(true);
        if (_isComingFromFightSetup)
        {
            StartTeam();
        }

        InputsManager.SetDefaultSelectedObject(FirstSlot() ?? parts.ButtonQuickTeam.SceneObject);
    }

    private void DoClose()
    {
        _isComingFromFightSetup = false;
        if (!_isOpen)
        {
            return;
        }

        var parts = Parts;
        if (parts.SellConfirmation.IsOpen)
        {
            parts.SellConfirmation.Close();
        }

        var panel = parts.BugPanel;
        if (panel.Parts.SellConfirmation.IsOpen)
        {
            panel.Parts.SellConfirmation.Close();
        }

        if (panel.IsOpen)
        {
            panel.Close();
        }

        parts.DropdownSort.Hide();

        // Leaving by a tab keeps the team just formed, as ready does, and sells nothing.
        if (_isQuickActionTeam)
        {
            _isQuickActionTeam = false;
            parts.Animator.SetTrigger(ANIMATOR_TRIGGER_MAIN);
        }

        if (_isQuickActionSell)
        {
            CollectionManager.ClearBugsToSell();
            _isQuickActionSell = false;
            parts.Animator.SetTrigger(ANIMATOR_TRIGGER_MAIN);
        }

        parts.Canvas.SetActive(false);
        _isOpen = false;
        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();
        InputsManager.SetIsInMenu(false);
        foreach (var bug in CollectionManager.Bugs)
        {
            bug.RemoveNew();
        }
    }

    private void DoRefresh()
    {
        RefreshSettings();
        RefreshBugs();
        RefreshQuickValues();
        RefreshTerrarium();
    }

    private void RefreshSettings()
    {
        var parts = Parts;
        parts.ToggleGroup.SetIsOnWithoutNotify(_shouldGroupSpecies);
        var dropdown = parts.DropdownSort;
        if (!dropdown.IsExpanded)
        {
            dropdown.ClearOptions();
            dropdown.AddOptions(parts.SortOptionsNames);
        }

        dropdown.SetValueWithoutNotify(_sortIndex);
    }

    /// <summary>The grid from the ordered list; a spread past the last bug (after sales) falls back to the last one that holds a bug.</summary>
    private void RefreshBugs()
    {
        var parts = Parts;
        CollectionManager.RefreshOrderedBugsList(CurrentSort, _shouldGroupSpecies);
        var bugs = CollectionManager.OrderedBugs;
        var size = parts.BugDisplays.Count;
        var lastPage = bugs.Count == 0 ? 0 : (bugs.Count - 1) / size;
        _pageIndex = Math.Clamp(_pageIndex, 0, lastPage);
        for (var i = 0; i < size; i++)
        {
            var index = (size * _pageIndex) + i;
            parts.BugDisplays[i].Refresh(index < bugs.Count ? bugs[index] : null);
        }

        parts.ButtonLeft.SceneObject.SetActive(_pageIndex > 0);
        parts.ButtonRight.SceneObject.SetActive(size * (_pageIndex + 1) < bugs.Count);
        parts.PageText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _pageIndex + 1, lastPage + 1);
        parts.EmptyText.SetActive(bugs.Count == 0);
    }

    private void RefreshQuickValues()
    {
        var parts = Parts;
        parts.TextTeamSelected.Text = string.Format(CultureInfo.InvariantCulture, "{0}/3", CollectionManager.FightTeam.Count);
        parts.TextSellSelected.Text = string.Format(CultureInfo.InvariantCulture, "{0}", CollectionManager.BugsToSell.Count);
        parts.TextSellCandies.Text = string.Format(CultureInfo.InvariantCulture, "{0}", CollectionManager.GetBugsToSellCandies());
        parts.ButtonSellAll.Interactable = CollectionManager.BugsToSell.Count > 0;
        parts.ToggleTeam1.SetIsOnWithoutNotify(CollectionManager.IsFightTeam1);
        parts.ToggleTeam2.SetIsOnWithoutNotify(!CollectionManager.IsFightTeam1);

        var main = !_isQuickActionTeam && !_isQuickActionSell;
        parts.MainHeader.SetActive(main);
        parts.ModeHint.SceneObject.SetActive(!main);
        parts.ModeHint.Text = _isQuickActionTeam ? TeamHint : _isQuickActionSell ? SellHint : "";
        parts.TeamBar.SetActive(_isQuickActionTeam);
        parts.SellBar.SetActive(_isQuickActionSell);
        parts.PageText.SceneObject.SetActive(main);
        parts.ButtonQuickTeam.Interactable = main;
        parts.ButtonQuickSell.Interactable = main;
    }

    private void RefreshTerrarium()
    {
        var parts = Parts;
        var day = PlayerData.Day;
        parts.TerrariumMenu.SetActive(day >= TERRARIUM_FIRST_DAY);
        parts.TerrariumNew.SetActive(day == TERRARIUM_FIRST_DAY);
    }

    private void OnBugClicked(BugCollectionDisplay display, BugData bug)
    {
        if (_isQuickActionTeam)
        {
            if (CollectionManager.IsBugInFightTeam(bug))
            {
                CollectionManager.UnselectBug(bug);
                Answer(display, BugCollectionDisplay.ANIMATOR_TRIGGER_BOUNCE, ESoundName.ClicLow);
            }
            else if (CollectionManager.CanSelectBug(bug))
            {
                CollectionManager.SelectBug(bug);
                Answer(display, BugCollectionDisplay.ANIMATOR_TRIGGER_BOUNCE, ESoundName.ClicHigh);
            }
            else
            {
                AnimateTeamFull();
                Answer(display, BugCollectionDisplay.ANIMATOR_TRIGGER_NO, ESoundName.ImpossibleAction);
            }
        }
        else if (_isQuickActionSell)
        {
            if (CollectionManager.IsBugToSell(bug))
            {
                CollectionManager.RemoveBugToSell(bug);
                Answer(display, BugCollectionDisplay.ANIMATOR_TRIGGER_BOUNCE, ESoundName.ClicLow);
            }
            else if (!bug.IsShiny && !bug.IsFavorite)
            {
                CollectionManager.AddBugToSell(bug);
                Answer(display, BugCollectionDisplay.ANIMATOR_TRIGGER_BOUNCE, ESoundName.ClicHigh);
            }
            else
            {
                Answer(display, BugCollectionDisplay.ANIMATOR_TRIGGER_NO_SELL, ESoundName.ImpossibleAction);
            }
        }
        else
        {
            OpenBugPanel(bug);
        }
    }

    private void Answer(BugCollectionDisplay display, string trigger, ESoundName sound)
    {
        display.Animate(trigger);
        SoundsManager.PlaySound(sound);
        DoRefresh();
    }

    private void StartTeam()
    {
        _savedFightTeam = [.. CollectionManager.FightTeam];
        _savedIsFightTeam1 = CollectionManager.IsFightTeam1;
        _savedFightTeam1 = [.. _savedIsFightTeam1 ? CollectionManager.FightTeam : CollectionManager.BackupFightTeam];
        _savedFightTeam2 = [.. _savedIsFightTeam1 ? CollectionManager.BackupFightTeam : CollectionManager.FightTeam];
        _isQuickActionTeam = true;
        SetModeTrigger(ANIMATOR_TRIGGER_TEAM);
        RefreshQuickValues();
        RefreshBugs();
        SelectFirstSlot();
    }

    /// <summary>A mode's pose replaces an opening pop still waiting, which would put the bookmarks back up.</summary>
    private void SetModeTrigger(string trigger)
    {
        var animator = Parts.Animator;
        animator.ResetTrigger(ANIMATOR_TRIGGER_SHOW);
        animator.SetTrigger(trigger);
    }

    private void EndTeam()
    {
        _isQuickActionTeam = false;
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_MAIN);
        DoRefresh();
        SelectFirstSlot();
    }

    /// <summary>Both teams and the active one as team mode found them; a bug sold since is left out.</summary>
    private void RestoreTeams()
    {
        Fill(isTeam1: true, _savedFightTeam1);
        Fill(isTeam1: false, _savedFightTeam2);
        CollectionManager.SetFightTeam(_savedIsFightTeam1);

        static void Fill(bool isTeam1, List<BugData> bugs)
        {
            CollectionManager.SetFightTeam(isTeam1);
            CollectionManager.ClearTeam();
            foreach (var bug in bugs)
            {
                if (CollectionManager.CanSelectBug(bug))
                {
                    CollectionManager.SelectBug(bug);
                }
            }
        }
    }

    private void DoStopSell()
    {
        CollectionManager.ClearBugsToSell();
        if (!_isQuickActionSell)
        {
            return;
        }

        _isQuickActionSell = false;
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_MAIN);
        DoRefresh();
        SelectFirstSlot();
    }

    private static void BackToFightSetup()
    {
        if (_isComingFromFightSetup)
        {
            TableHUDManager.MoveToFightSetup();
        }
    }

    private void ChooseTeam(bool isOn, bool isTeam1)
    {
        if (!isOn)
        {
            return;
        }

        CollectionManager.SetFightTeam(isTeam1);
        DoRefresh();
    }

    private void TurnPage(int step)
    {
        _pageIndex = Math.Max(0, _pageIndex + step);
        RefreshBugs();
        if (EventSystem.Current is { SelectedByPointer: false } events && events.CurrentSelected is { ActiveInHierarchy: false })
        {
            events.SetSelected((step < 0 ? Parts.ButtonLeft : Parts.ButtonRight) is { SceneObject.ActiveInHierarchy: true } button
                ? button.SceneObject
                : FirstSlot());
        }
    }

    private SceneObject? FirstSlot() => Parts.BugDisplays.FirstOrDefault(d => d.BugData != null)?.SceneObject;

    /// <summary>Keyboard and pad players land on the first bug when a mode starts or ends.</summary>
    private void SelectFirstSlot()
    {
        if (EventSystem.Current is { SelectedByPointer: false } events && events.CurrentSelected != null && FirstSlot() is { } first)
        {
            events.SetSelected(first);
        }
    }

    private static string TeamHint => Translation.TranslatorUtils.Translate("Tap bugs to put them in your team");

    private static string SellHint => Translation.TranslatorUtils.Translate("Tap bugs to mark them for sale");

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
        }
        else
        {
            panel.OnCloseEvent -= OnBugPanelClosed;
            panel.OnLeftEvent -= OnBugPanelLeft;
            panel.OnRightEvent -= OnBugPanelRight;
        }
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _shouldGroupSpecies = false;
        _sortIndex = 0;
        _isComingFromFightSetup = false;
        _isQuickActionTeam = false;
        _isQuickActionSell = false;
    }
}
