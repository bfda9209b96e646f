using System.Globalization;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Translation;
using Thimblecup.World.Table;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>
/// The terrarium screen of the table, where the favourite bugs live: each on a place of its habitat (ground,
/// water or air), two sparring on the ground when it is crowded, in a new random arrangement every time the
/// screen opens. The info panel tells how full each habitat is. The table (TableHUDManager) opens and closes it.
/// </summary>
[ExecutionOrder(100)]
public sealed class TerrariumUIManager : Singleton<TerrariumUIManager>
{
    /// <summary>Fighters appear only when the ground holds more bugs than this.</summary>
    public const int FIGHTERS_THRESHOLD = 5;

    private const int FIGHTERS = 2;

    private TerrariumParts? _parts;
    private bool _isOpen;
    private bool _hasArt;
    private int _groundCount;
    private int _airCount;
    private int _waterCount;

    public static bool IsOpen => LiveInstance?._isOpen ?? false;

    /// <summary>The screen of this scene, if it has one; for the autoplay bot, which presses its controls.</summary>
    internal static TerrariumUIManager? Current => LiveInstance;

    internal TerrariumParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(TerrariumUIManager)} has not been wired");

    internal bool IsInfoOpen => _parts?.InfoPanel.ActiveSelf ?? false;

    internal int GroundCount => _groundCount;

    internal int AirCount => _airCount;

    internal int WaterCount => _waterCount;

    internal void Wire(TerrariumParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Map scene start: hidden, the info panel too, and no bug on any place.</summary>
    public static void Initialize() => RequireLive(nameof(Initialize))?.DoInitialize();

    /// <summary>Shows the tank with the favourites placed anew and their counts.</summary>
    public static void Open() => RequireLive(nameof(Open))?.DoOpen();

    /// <summary>Hides the tank and empties every place; nothing happens when it is not showing.</summary>
    public static void Close() => RequireLive(nameof(Close))?.DoClose();

    public void OnBackButtonClicked() => TableHUDManager.MoveToCollection();

    public void OnInfoButtonClicked()
    {
        if (IsInfoOpen)
        {
            HideInfo();
        }
        else
        {
            ShowInfo();
        }
    }

    public void OnInfoCloseButtonClicked() => HideInfo();

    /// <summary>A new random arrangement of the same bugs.</summary>
    public void OnInfoRefreshButtonClicked()
    {
        PrepareBugs();
        RefreshInfo();
    }

    protected override void Awake()
    {
        base.Awake();
        var modal = SceneObject.GetComponent<ModalPanel>() ?? SceneObject.AddComponent<ModalPanel>();
        modal.Configure(Back, null, closeOnOutsideClick: false);

        // A screen of the table: it takes Escape, but the table's tabs stay usable beside it.
        modal.HoldsFrame = false;
    }

    protected override void Start()
    {
        LoadSequence.RunIfNotLoaded();
        if (!_isOpen)
        {
            DoInitialize();
        }
    }

    /// <summary>Escape or the pad's B: the info panel closes first, then the table goes back to the collection.</summary>
    internal void Back()
    {
        if (IsInfoOpen)
        {
            HideInfo();
        }
        else
        {
            OnBackButtonClicked();
        }
    }

    private void DoInitialize()
    {
        var parts = Parts;
        _isOpen = false;
        parts.Canvas.SetActive(false);
        SetInfoShown(false);
        CleanBugs();
    }

    private void DoOpen()
    {
        var parts = Parts;
        GiveArt();
        SetInfoShown(false);
        parts.Canvas.SetActive(true);
        if (!_isOpen)
        {
            InputsManager.SetIsInMenu(true);
        }

        _isOpen = true;
        SceneObject.GetComponent<ModalPanel>()?.MarkOpen();
        PrepareBugs();
        RefreshInfo();
        InputsManager.SetDefaultSelectedObject(parts.BackButton.SceneObject);
    }

    private void DoClose()
    {
        var parts = Parts;
        if (!parts.Canvas.ActiveSelf)
        {
            return;
        }

        SetInfoShown(false);
        parts.Canvas.SetActive(false);
        CleanBugs();
        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();

        // The table opens the next screen before it closes this one: menu mode stays if that screen is open.
        if (_isOpen && ModalPanel.OpenPanels.Count == 0)
        {
            InputsManager.SetIsInMenu(false);
        }

        _isOpen = false;
    }

    /// <summary>
    /// Places the favourites: the ground's shuffled, with a sparring pair taken out of it when the ground is
    /// crowded (fighter species first, the shuffled list fills the pair), the pair on the fighting places, the
    /// rest on the ground places; then the water's and the air's, shuffled. Each list is asked for just before
    /// it is used, since the collection hands out one list for every query. Bugs beyond a habitat's places
    /// stay out of sight.
    /// </summary>
    private void PrepareBugs()
    {
        var parts = Parts;
        CleanBugs();

        var ground = Shuffled(CollectionManager.GetTerrariumBugs(ETerrariumSpotType.Ground));
        var pair = new List<BugData>(FIGHTERS);
        if (ground.Count > FIGHTERS_THRESHOLD)
        {
            foreach (var bug in ground)
            {
                if (pair.Count == FIGHTERS)
                {
                    break;
                }

                if (bug.DataObject.IsTerrariumFighter)
                {
                    pair.Add(bug);
                }
            }

            ground.RemoveAll(pair.Contains);

            // Too few fighter species: the pair is filled from the shuffled list, at the pair's current size.
            var fillers = new List<BugData>(FIGHTERS);
            for (var i = pair.Count; i < FIGHTERS && i < ground.Count; i++)
            {
                fillers.Add(ground[i]);
            }

            ground.RemoveAll(fillers.Contains);
            pair.AddRange(fillers);
        }

        _groundCount += Fill(parts.SpotsFight, pair);
        _groundCount += Fill(parts.SpotsGround, ground);
        _waterCount += Fill(parts.SpotsWater, Shuffled(CollectionManager.GetTerrariumBugs(ETerrariumSpotType.Water)));
        _airCount += Fill(parts.SpotsAir, Shuffled(CollectionManager.GetTerrariumBugs(ETerrariumSpotType.Air)));
    }

    /// <summary>A copy of <paramref name="bugs"/> in a random order (a fresh random number per bug).</summary>
    private static List<BugData> Shuffled(IReadOnlyList<BugData> bugs)
    {
        var keys = new float[bugs.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = GameRandom.Value;
        }

        return [.. bugs.Select((bug, i) => (bug, key: keys[i])).OrderBy(x => x.key).Select(x => x.bug)];
    }

    private static int Fill(TerrariumSpot[] spots, List<BugData> bugs)
    {
        var count = Math.Min(spots.Length, bugs.Count);
        for (var i = 0; i < count; i++)
        {
            spots[i].Initialize(bugs[i]);
        }

        return count;
    }

    private void CleanBugs()
    {
        var parts = Parts;
        _groundCount = _airCount = _waterCount = 0;
        foreach (var spots in new[] { parts.SpotsFight, parts.SpotsGround, parts.SpotsWater, parts.SpotsAir })
        {
            foreach (var spot in spots)
            {
                spot.DestroyBug();
            }
        }
    }

    private void RefreshInfo()
    {
        var parts = Parts;
        parts.TextGround.Text = Count(_groundCount, parts.SpotsGround.Length + parts.SpotsFight.Length);
        parts.TextAir.Text = Count(_airCount, parts.SpotsAir.Length);
        parts.TextWater.Text = Count(_waterCount, parts.SpotsWater.Length);
    }

    private static string Count(int count, int capacity) =>
        TranslatorUtils.Format("{0} / {1}", count, capacity);

    private void ShowInfo()
    {
        SetInfoShown(true);
        MoveChoice(Parts.InfoRefreshButton.SceneObject);
    }

    private void HideInfo()
    {
        SetInfoShown(false);
        MoveChoice(Parts.InfoButton.SceneObject);
    }

    /// <summary>A player on keys or a pad goes on from <paramref name="next"/>; the pointer's choice is simply let go.</summary>
    private static void MoveChoice(SceneObject next)
    {
        var events = EventSystem.Current;
        var byKeys = events is { CurrentSelected: not null, SelectedByPointer: false };
        events?.SetSelected(byKeys ? next : null);
        InputsManager.SetDefaultSelectedObject(next);
    }

    private void SetInfoShown(bool shown)
    {
        var parts = Parts;
        parts.InfoPanel.SetActive(shown);
        parts.InfoDim.SetActive(shown);
        parts.Tank.Interactable = !shown;
        var modal = parts.InfoPanel.GetComponent<ModalPanel>();
        if (shown)
        {
            modal?.MarkOpen();
        }
        else
        {
            modal?.MarkClosed();
        }
    }

    /// <summary>The painted pictures, once: the worker started by the builder has painted them by now, or is about to.</summary>
    private void GiveArt()
    {
        if (_hasArt)
        {
            return;
        }

        _hasArt = true;
        foreach (var (image, sprite) in Parts.Art)
        {
            image.Sprite = sprite();
        }
    }
}
