using Thimblecup.Art.Bugs;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Persistence;

namespace Thimblecup.World.Menus.Demo;

/// <summary>
/// The main menu's offer of one bug from the demo edition: when a demo save is there and no demo bug has been
/// taken for this save, a panel shows the demo's bugs one at a time; OK brings the one shown along at level 1,
/// caught on day 1, and the game is saved at once so the offer never comes back.
/// </summary>
public sealed class DemoBugManager : Singleton<DemoBugManager>
{
    public const string ANIMATOR_TRIGGER_OPEN = "Open";
    public const string ANIMATOR_TRIGGER_CLOSE = "Close";

    private static IReadOnlyList<BugSaveData> _demoBugs = [];
    private static bool _hasSelectedBug;
    private static int _bugIndex;
    private static BugData? _currentBugData;

    private DemoBugParts? _parts;
    private bool _isOpen;

    internal DemoBugParts Parts => _parts ?? throw new InvalidOperationException("DemoBugManager was not wired");

    public static bool IsOpen => LiveInstance?._isOpen ?? false;

    public static int BugIndex => _bugIndex;

    public static int BugCount => _demoBugs.Count;

    public static bool HasSelectedBug => _hasSelectedBug;

    public static BugData? CurrentBugData => _currentBugData;

    internal void Wire(DemoBugParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Main menu start: nothing taken, the first bug.</summary>
    public static void Initialize()
    {
        _hasSelectedBug = false;
        _bugIndex = 0;
        _demoBugs = [];
        _currentBugData = null;
    }

    /// <summary>After the save has loaded: the panel opens when a demo bug can still be taken and the demo save holds one.</summary>
    public static void CheckDemoSave()
    {
        if (PlayerData.HasBugFromDemo)
        {
            return;
        }

        _demoBugs = DemoSaveReader.Read(DemoSaveReader.DemoSavePath);
        if (_demoBugs.Count == 0)
        {
            return;
        }

        RequireLive(nameof(CheckDemoSave))?.DoOpen();
    }

    public static void Refresh() => RequireLive(nameof(Refresh))?.DoRefresh();

    /// <summary>OK on the live panel (tests and the bot).</summary>
    internal static void LiveOk() => LiveInstance?.OnButtonOkClicked();

    public void OnButtonLeftClicked() => Move(-1);

    public void OnButtonRightClicked() => Move(1);

    public void OnButtonOkClicked()
    {
        if (_hasSelectedBug || _currentBugData == null)
        {
            return;
        }

        SelectBug();
        DoClose();
    }

    /// <summary>The shown bug joins the collection at level 1, caught on day 1, and the game is saved.</summary>
    public static void SelectBug()
    {
        var bug = _currentBugData;
        if (bug == null || _hasSelectedBug)
        {
            return;
        }

        bug.SetLevel(1);
        bug.SetCaughtDay(1);
        bug.SetCaughtSession(PlayerData.CaptureSession);
        CollectionManager.AddBug(bug);
        BugsManager.DiscoverBug(bug.DataObject.BugSpeciesID);
        _hasSelectedBug = true;
        PlayerData.HasSelectedBugFromDemo();
        SaveManager.SaveMain(false);
        Prefs.Store.Flush();
    }

    private void DoOpen()
    {
        _isOpen = true;
        DoRefresh();
        SceneObject.GetComponent<ModalPanel>()?.MarkOpen();
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_OPEN);
        InputsManager.SetDefaultSelectedObject(Parts.ButtonOk.SceneObject);
        if (EventSystem.Current is { } events && !events.SelectedByPointer)
        {
            events.SetSelected(Parts.ButtonOk.SceneObject);
        }
    }

    /// <summary>Escape or B: the offer is put off to the next start (nothing is taken).</summary>
    public void OnButtonLaterClicked() => DoClose();

    private void DoClose()
    {
        if (!_isOpen)
        {
            return;
        }

        _isOpen = false;
        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_CLOSE);
        MainMenu.MainMenuManager.OpenPanelMain();
    }

    private void Move(int step)
    {
        if (_hasSelectedBug || _demoBugs.Count == 0)
        {
            return;
        }

        _bugIndex = Math.Clamp(_bugIndex + step, 0, _demoBugs.Count - 1);
        DoRefresh();
    }

    private void DoRefresh()
    {
        if (_demoBugs.Count == 0)
        {
            return;
        }

        _bugIndex = Math.Clamp(_bugIndex, 0, _demoBugs.Count - 1);
        var record = _demoBugs[_bugIndex];
        var bug = new BugData();
        if (!bug.LoadSave(record))
        {
            return;
        }

        _currentBugData = bug;
        var parts = Parts;
        parts.BugHolder.DestroyChildren();
        var figure = UIBug.Create(bug.DataObject, parts.BugHolder);
        figure.GetComponent<UIBug>()?.Initialize(bug, false, true);
        parts.TextName.RichText = false;
        parts.TextName.Text = record.DisplayName;
        parts.TextSize.Text = UIParams.SizeText(bug.Size);
        parts.FavStar.SetActive(bug.IsFavorite);
        parts.ShinyStar.SetActive(bug.IsShiny);
        parts.ButtonLeft.SceneObject.SetActive(_bugIndex > 0);
        parts.ButtonRight.SceneObject.SetActive(_bugIndex < _demoBugs.Count - 1);
    }

    [StaticStateReset]
    internal static void Reset() => Initialize();
}
