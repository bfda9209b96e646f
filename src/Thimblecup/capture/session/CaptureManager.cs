using Thimblecup.World.Achievements;
using Thimblecup.World.Tutorial;
using System.Globalization;
using Thimblecup.Ads;
using Thimblecup.World.Menus.Pause;
using Thimblecup.Frame.Seams;
using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Capture.Catch;
using Thimblecup.Capture.Reveal;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame.Transition;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Scenes;
using Thimblecup.World.Gacha;
using Thimblecup.World.Map;

namespace Thimblecup.Capture.Session;

/// <summary>
/// One visit to a destination: the searches the glass allows, each turning up the next bug of the session's
/// draw at a clicked spot, the catch of it, and at the end the reveal and the way back to the map. The
/// session's catches and current bug are class-level, so the catch and reveal screens reach them directly.
/// </summary>
public sealed class CaptureManager : Singleton<CaptureManager>
{
    /// <summary>The glass never gives more searches than this.</summary>
    public const int MAX_SEARCHS = 5;

    /// <summary>Names of the tutorials a capture can open.</summary>

    private static readonly List<BugData> _caughtBugs = new();
    private static int _currentBugIndex = -1;
    private static BugData? _currentBug;

    private CaptureManagerParts? _parts;
    private CaptureScene? _captureScene;
    private List<CaptureSpotFocus> _spotFocus = [];
    private int _searchsLeft;
    private int _searchsMade;
    private ECaptureState _state;

    /// <summary>The bug of the current search; null before the first.</summary>
    public static BugData? CurrentBug => _currentBug;

    /// <summary>The bugs caught in this session, in catch order.</summary>
    public static IReadOnlyList<BugData> CaughtBugs => _caughtBugs;

    /// <summary>Index into the session's draw of the bug being searched or caught; −1 before the first search.</summary>
    public static int CurrentBugIndex => _currentBugIndex;

    // Read-only queries: with no capture up they answer with a resting value, not an error.
    public static int SearchsLeft => LiveInstance?._searchsLeft ?? 0;

    /// <summary>Spots searched in this session so far.</summary>
    public static int SearchsMade => LiveInstance?._searchsMade ?? 0;

    public static ECaptureState State => LiveInstance?._state ?? ECaptureState.Starting;

    /// <summary>The destination of this session.</summary>
    public static DestinationDataObject? Destination => DestinationChoice.DestinationDataObject;

    public static CaptureScene? CaptureScene => LiveInstance?._captureScene;

    /// <summary>What the builder wired in; throws before <see cref="Wire"/>.</summary>
    internal CaptureManagerParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(CaptureManager)} has not been wired");

    /// <summary>Hands the manager the screen's objects and the capture scenes; the builder calls it before the scene starts.</summary>
    internal void Wire(CaptureManagerParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Searches a glass level gives: one more than the level, at most <see cref="MAX_SEARCHS"/>.</summary>
    public static int GetSearchCount(int glassLevel) => Math.Min(glassLevel + 1, MAX_SEARCHS);

    /// <summary>Scene start, in the capture scene's fixed order.</summary>
    protected override void Start()
    {
        SoundsManager.Initialize();
        ProgressionSeams.InitializeSceneManagers(SceneTransitionManager.SCENE_CAPTURE);
        LoadSequence.RunIfNotLoaded();
        Initialize();
        GachaManager.Initialize();
        CatchManager.Initialize();
        CaughtManager.Initialize();
        StartCapture();
        TutorialManager.TrySceneStartTutorial(SceneTransitionManager.SCENE_CAPTURE);
    }

    /// <summary>Session set-up: the destination, an empty catch list, the searches of the glass.</summary>
    public void Initialize()
    {
        if (DestinationChoice.DestinationDataObject == null)
        {
            DestinationChoice.SetDestination(_parts?.DefaultDestination);
        }

        _caughtBugs.Clear();
        _searchsLeft = GetSearchCount(PlayerData.GlassLevel);
        _searchsMade = 0;
        _currentBugIndex = -1;
        _currentBug = null;
        _state = ECaptureState.Starting;
        CatchManager.Session = CaptureCatchSession.Instance;
        if (_parts != null)
        {
            _parts.PlaceNameText.Text = $"<b>{Destination?.Name}</b>";
        }

        RefreshUI();
        MusicManager.SetSceneMusic(SceneTransitionManager.SCENE_CAPTURE);
    }

    /// <summary>A new session is counted, its species are drawn, the destination's scene is placed, and the first search begins.</summary>
    public void StartCapture()
    {
        PlayerData.NewCaptureSession();
        GachaManager.GenerateGacha();
        PlaceCaptureScene();
        GoToSearch();
    }

    /// <summary>The next search, or the reveal once none is left. The catch screen calls it when a catch ends.</summary>
    public static void GoToSearch()
    {
        var m = RequireLive(nameof(GoToSearch));
        if (m == null)
        {
            return;
        }

        m._captureScene?.SetBackgroundBlur(false);
        if (m._searchsLeft <= 0)
        {
            GoToCaught();
            return;
        }

        NextBug();
        m._state = ECaptureState.Searching;
        ShowSearchUI(true);
    }

    /// <summary>Makes the bug of the next search: the next species of the draw at a level from the destination's range.</summary>
    public static void NextBug()
    {
        _currentBugIndex++;
        var draw = GachaManager.ShuffledResult;
        if (_currentBugIndex >= draw.Count)
        {
            Log.Error($"The session's draw has no bug for search {_currentBugIndex + 1}");
            _currentBug = null;
            return;
        }

        var level = DrawLevel();
        _currentBug = BugsManager.GenerateBugData(draw[_currentBugIndex], level);
    }

    /// <summary>
    /// Shows or hides the search interface and the spots still to search. The back button stays on screen,
    /// usable only while spots can be searched (it is refused during a spot's search and a catch).
    /// </summary>
    public static void ShowSearchUI(bool status)
    {
        var m = RequireLive(nameof(ShowSearchUI));
        if (m == null)
        {
            return;
        }

        m._parts?.SearchUI.SetActive(status);
        m._captureScene?.ShowCaptureSpots(status);
        m.ShowSpotFocus(status);
        if (m._parts?.ButtonBack is { } buttonBack)
        {
            buttonBack.SetActive(true);
            if (buttonBack.GetComponent<Button>() is { } button)
            {
                button.Interactable = status;
            }
        }
    }

    /// <summary>A spot was searched: one search less.</summary>
    public static void RemoveSearch()
    {
        var m = RequireLive(nameof(RemoveSearch));
        if (m == null)
        {
            return;
        }

        m._searchsLeft--;
        m._searchsMade++;
        m._state = ECaptureState.SpotSearch;
        RefreshUI();
    }

    public static void RefreshUI()
    {
        var m = RequireLive(nameof(RefreshUI));
        if (m?._parts != null)
        {
            m._parts.SearchsText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", m._searchsLeft);
        }
    }

    /// <summary>The spot's search is over: the catch of the current bug begins (after the first-rare tutorial, when it is due).</summary>
    public static void GoToCatch()
    {
        var m = RequireLive(nameof(GoToCatch));
        if (m == null)
        {
            return;
        }

        m._captureScene?.SetBackgroundBlur(true);
        ShowSearchUI(false);
        m._state = ECaptureState.Catching;
        if (_currentBug == null)
        {
            // A draw that came up short has nothing to catch; the search is spent all the same.
            GoToSearch();
            return;
        }

        if (_currentBug.DataObject.Rarity == EBugRarity.Rare && TutorialManager.TryFirstRareTutorial(CatchManager.StartCatch))
        {
            return;
        }

        CatchManager.StartCatch();
    }

    /// <summary>
    /// The bonus glass's second look: with the repeat chance of its rarity, the species first seen at the spot
    /// turns up again, as a new bug with a fresh level. The draw and its index stay as they are.
    /// </summary>
    public static void TryBypassCurrentBug(BugDataObject? bugDataObject)
    {
        if (bugDataObject == null)
        {
            return;
        }

        var r = GameRandom.Value;
        if (r <= GetRepeatChance(bugDataObject.Rarity))
        {
            _currentBug = BugsManager.GenerateBugData(bugDataObject, DrawLevel());
        }
    }

    public static float GetRepeatChance(EBugRarity rarity) => rarity switch
    {
        EBugRarity.Rare => CaptureParams.RepeatChanceRare,
        EBugRarity.Uncommon => CaptureParams.RepeatChanceUncommon,
        _ => CaptureParams.RepeatChanceCommon,
    };

    /// <summary>The catch screen caught the current bug: it joins the collection, its species is discovered, and it is stamped.</summary>
    public static void CatchCurrentBug()
    {
        var bug = _currentBug;
        if (bug == null)
        {
            Log.Error("Current bug data is null");
            return;
        }

        CollectionManager.AddBug(bug);
        BugsManager.DiscoverBug(bug.DataObject.BugSpeciesID);
        _caughtBugs.Add(bug);
        bug.SetCaughtLocation(Destination?.Name ?? "");
        bug.SetCaughtDay(PlayerData.Day);
        bug.SetCaughtSession(PlayerData.CaptureSession);
        AchievementsManager.CheckCatch();
    }

    /// <summary>The reveal of everything caught; the back button has done its job and goes away.</summary>
    public static void GoToCaught()
    {
        var m = RequireLive(nameof(GoToCaught));
        if (m != null)
        {
            m._state = ECaptureState.Reveal;
            m._captureScene?.SetBackgroundBlur(true);
            m._parts?.ButtonBack.SetActive(false);
        }

        CaughtManager.StartShow();
    }

    /// <summary>The reveal was closed or skipped: back to the map.</summary>
    public static void EndCapture()
    {
        var m = RequireLive(nameof(EndCapture));
        if (m != null)
        {
            m._state = ECaptureState.Ending;
        }

        AchievementsManager.CheckCaught();
        SceneTransitionManager.LoadScene(SceneTransitionManager.SCENE_MAP);
    }

    /// <summary>
    /// Ends searching early: with searches left it asks first (their loss is the player's to confirm), with none
    /// it leaves at once. Refused while a spot, a catch or the reveal is on.
    /// </summary>
    public void OnButtonBackClicked()
    {
        if (_state is not (ECaptureState.Searching or ECaptureState.Starting))
        {
            SoundsManager.PlaySound(ESoundName.ImpossibleAction);
            return;
        }

        if (_searchsLeft > 0 && _parts?.LeaveConfirmation is { } confirmation)
        {
            if (!confirmation.IsOpen)
            {
                confirmation.Open(_searchsLeft);
            }

            return;
        }

        LeaveNow();
    }

    /// <summary>The searches left are forfeited and the reveal comes; the leave confirmation's yes.</summary>
    internal void LeaveNow()
    {
        if (_state is not (ECaptureState.Searching or ECaptureState.Starting))
        {
            return;
        }

        ShowSearchUI(false);
        GoToCaught();
    }

    public void OnButtonPauseMenuClicked()
    {
        PauseMenuManager.Open();
        ADManager.Instance.ShowWhiteAd();
    }

    /// <summary>Puts a bug up as the current one, as a search would (developer scene and tests).</summary>
    internal static void SetCurrentBug(BugData? bug) => _currentBug = bug;

    /// <summary>A level from the destination's range, both ends included.</summary>
    private static int DrawLevel()
    {
        var destination = Destination;
        var min = destination?.LevelMin ?? 1;
        var max = destination?.LevelMax ?? min;
        return GameRandom.Range(min, Math.Max(min, max) + 1);
    }

    /// <summary>
    /// While spots can be searched the capture is a menu: the arrows, Enter and a pad walk the spots left in
    /// reading order and the Leave button. During a search and the catch it is not (the catch takes Space).
    /// </summary>
    private void ShowSpotFocus(bool searching)
    {
        var events = EventSystem.Current;
        var wasByKeys = events is { SelectedByPointer: false, CurrentSelected: not null };
        CaptureSpotFocus? first = null;
        foreach (var focus in _spotFocus)
        {
            var open = searching && focus.Spot is { IsClickable: true };
            focus.SceneObject.SetActive(open);
            first ??= open ? focus : null;
        }

        InputsManager.SetIsInMenu(searching);
        if (!searching)
        {
            return;
        }

        var start = first != null ? first.SceneObject : _parts?.ButtonBack;
        InputsManager.SetDefaultSelectedObject(start);

        // A player on the keys goes on from the next spot rather than from nothing.
        if (wasByKeys && events != null && !IsSearchControl(events.CurrentSelected))
        {
            events.SetSelected(start);
        }
    }

    private bool IsSearchControl(SceneObject? selected) =>
        selected is { ActiveInHierarchy: true } && (selected == _parts?.ButtonBack || _spotFocus.Any(f => f.SceneObject == selected));

    private void PlaceCaptureScene()
    {
        if (_parts is not { } parts)
        {
            return;
        }

        parts.CaptureSceneHolder.DestroyChildren();
        _captureScene = null;
        var destination = Destination;
        var template = destination?.CaptureSceneTemplate ?? (destination != null ? parts.CaptureSceneTemplates(destination) : null);
        if (template == null)
        {
            Log.Error($"No capture scene for destination '{destination?.Name}'");
            return;
        }

        var placed = SceneObject.Instantiate(template, parts.CaptureSceneHolder);
        _captureScene = placed.GetComponent<CaptureScene>() ?? placed.GetComponentInChildren<CaptureScene>(true);
        if (_captureScene == null)
        {
            Log.Error($"The capture scene of '{destination?.Name}' has no CaptureScene component");
            return;
        }

        _captureScene.Initialize();
        foreach (var old in _spotFocus)
        {
            SceneObject.Destroy(old.SceneObject);
        }

        _spotFocus = [.. CaptureSpotFocus.Build(parts.SearchUI.Transform, _captureScene.CaptureSpots, parts.ButtonBack.GetComponent<Button>())];
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _caughtBugs.Clear();
        _currentBugIndex = -1;
        _currentBug = null;
    }
}
