/*
 * Runs an endless round of catches without a real capture session. Start resolves the species
 * list, installs the component as CatchManager's session and builds the info card. Update then
 * reads keys, counts down to the next bug, lets autoplay act and refreshes the card. A countdown
 * that runs out picks a species, sets its destination and painting, and calls StartCatch; the
 * session's GoToSearch arms the countdown again, which closes the loop. The autoplay timers and
 * the running bug number are reset or advanced on each start, and the autoplay decisions depend on
 * them.
 */
using System.Globalization;
using System.Numerics;
using Thimblecup.Art.Places;
using Thimblecup.Art.UI;
using Thimblecup.Bugs;
using Thimblecup.Capture.Session;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Scenes;
using Thimblecup.World.Map.Content;
using Thimblecup.World.Map;

namespace Thimblecup.Capture.Catch;

/// <summary>
/// Plays the catch screen over and over in the developer scene: it stands in for the capture session,
/// picks the next species and its destination's painting, and with autoplay presses the bar itself
/// (approach zones first, so the walks show, then a catch zone).
/// </summary>
internal sealed class CatchDevLoop : Component, ICatchSession
{
    private const float PAUSE_BETWEEN_BUGS = 1.2f;
    private const float AUTO_AIM_DELAY = 0.9f;
    private const float AUTO_END_DELAY = 1.4f;

    private readonly List<BugDataObject> _species = new();
    private Label? _info;
    private BugData? _bug;
    private DestinationDataObject? _place;
    private int _next;
    /// <summary>
    /// Seconds until the next bug; zero or less means no start is pending. GoToSearch and the N key
    /// arm it with a positive value.
    /// </summary>
    private float _startIn = 0.4f;
    private float _stepTime;
    /// <summary>
    /// Seconds the finished size count has been on show, used by autoplay to time the end button.
    /// </summary>
    private float _shownTime;
    private int _caught;
    private CatchDevLoopParts? _parts;

    public BugData? CurrentBug => _bug;

    /// <summary>
    /// Needs a bug from StartNextBug; before the first one _bug is null and this throws.
    /// </summary>
    public void CatchCurrentBug()
    {
        _caught++;
        BugsManager.DiscoverBug(_bug!.DataObject.BugSpeciesID);
    }

    public void GoToSearch() => _startIn = PAUSE_BETWEEN_BUGS;

    /// <summary>
    /// Returns false without ever calling onDone, since no tutorial is played here.
    /// </summary>
    public bool TryCatchMissTutorial(Action onDone) => false;

    public bool TryCatchSuccessTutorial(Action onDone) => false;

    /// <summary>What the developer scene made for the loop; throws before <see cref="Wire"/>.</summary>
    internal CatchDevLoopParts Parts => _parts ?? throw new InvalidOperationException("The catch developer loop is not wired");

    /// <summary>Takes the painting holder and the catch screen, before the loop starts.</summary>
    internal void Wire(CatchDevLoopParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    protected override void Start()
    {
        // Read here, not while the scene is built: only then are the tuning holders the live ones.
        PlayerData.ChangeNetLevel(Parts.IsBonus ? CaptureParams.EquipmentBonusLevel : 1);
        foreach (var id in CatchDevScene.SPECIES)
        {
            // An ID without a data object is skipped, so the list may end up shorter than SPECIES,
            // or even empty.
            if (BugsManager.GetBugDataObjectByID(id) is { } species)
            {
                _species.Add(species);
            }
        }

        CatchManager.Session = this;
        CatchManager.Initialize();
        _info = MakeInfo();
    }

    protected override void Update()
    {
        // Keys come before the countdown, so N can start a bug in the same frame: 0.01 less a
        // frame of 0.016 is already below zero.
        ReadKeys();
        if (_startIn > 0f)
        {
            _startIn -= Time.DeltaTime;
            // Tested only inside the positive branch, so each arming starts exactly one bug, on
            // the frame that crosses zero.
            if (_startIn <= 0f)
            {
                StartNextBug();
            }
        }

        if (GameSetup.Autoplay)
        {
            AutoPlay();
        }

        RefreshInfo();
    }

    private void StartNextBug()
    {
        if (_species.Count == 0)
        {
            return;
        }

        var species = _species[_next % _species.Count];
        // Raised after the pick, so during a catch it is the bug's number counted from 1;
        // WantsPress relies on that.
        _next++;
        // The first destination listing the species wins; a species listed nowhere uses the first
        // destination, so at least one must exist.
        var destination = DestinationsContent.Default.Destinations.FirstOrDefault(d => d.BugsData.Contains(species))
            ?? DestinationsContent.Default.Destinations[0];
        // The destination has to be set before StartCatch, because the zones read their move,
        // shrink and fade flags from it.
        PlacePainting(destination);
        _bug = BugsManager.GenerateBugData(species, destination.LevelMin);
        _stepTime = 0f;
        _shownTime = 0f;
        CatchManager.StartCatch();
    }

    private void PlacePainting(DestinationDataObject destination)
    {
        DestinationChoice.SetDestination(destination);
        // Consecutive bugs of one destination keep the painting already standing instead of
        // rebuilding it.
        if (ReferenceEquals(_place, destination))
        {
            return;
        }

        _place = destination;
        var holder = Parts.PlaceHolder;
        holder.DestroyChildren();
        var scene = CaptureSceneArt.TemplateFor(destination)(holder).GetComponent<CaptureScene>();
        scene?.ShowCaptureSpots(false);
        scene?.SetBackgroundBlur(true);
    }

    private (BugData?, DestinationDataObject?, bool, int, int, int, int)? _infoShown;

    private static readonly Key[] _netLevelKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5];

    private void ReadKeys()
    {
        if (Input.GetKeyDown(Key.N))
        {
            // Any positive value arms the countdown; a catch still running does not hold it back.
            _startIn = 0.01f;
        }

        if (Input.GetKeyDown(Key.G))
        {
            SettingsData.SetIsNoCaptureGimmicks(!SettingsData.IsNoCaptureGimmicks);
        }

        if (Input.GetKeyDown(Key.P))
        {
            SettingsData.SetIsCapturePatterns(!SettingsData.IsCapturePatterns);
        }

        if (Input.GetKeyDown(Key.H))
        {
            PlayerData.ChangeHoney(1);
        }

        if (Input.GetKeyDown(Key.S))
        {
            SettingsData.SetCaptureSpeedIndex((SettingsData.CaptureSpeedIndex + 1) % CaptureParams.CatchBarSpeeds.Count);
        }

        for (var i = 0; i < _netLevelKeys.Length; i++)
        {
            if (Input.GetKeyDown(_netLevelKeys[i]))
            {
                PlayerData.ChangeNetLevel(i + 1);
            }
        }
    }

    private void AutoPlay()
    {
        if (CatchManager.IsCatching && CatchManager.CatchBar is { } bar)
        {
            _stepTime += Time.DeltaTime;
            // Honey goes in at 0.3 seconds, ahead of the first aimed press at 0.9, and only for a
            // rare bug while some is left.
            if (_bug?.DataObject.Rarity == EBugRarity.Rare && !CatchManager.IsHoneyActive && PlayerData.Honey > 0 && _stepTime > 0.3f)
            {
                Parts.Manager.OnHoneyButtonClicked();
            }

            if (_stepTime > AUTO_AIM_DELAY && WantsPress(bar))
            {
                _stepTime = 0f;
                CatchManager.TryCatch();
            }
        }
        else if (CatchManager.SizeTarget > 0f && CatchManager.SizeCurrent >= CatchManager.SizeTarget)
        {
            _shownTime += Time.DeltaTime;
            if (_shownTime > AUTO_END_DELAY)
            {
                // Adding frame times to so large a negative number leaves it unchanged, so the
                // button is clicked once per bug, until StartNextBug sets the timer back to zero.
                _shownTime = float.MinValue;
                Parts.Manager.OnShowEndButtonClicked();
            }
        }
    }

    // Walk while an approach zone offers itself and catch on the last step; the second bug of every four gets away.
    private bool WantsPress(CatchBar bar)
    {
        var v = bar.CursorValue;
        // True for bugs 2, 6, 10 and so on; for these the press waits until the cursor is outside
        // every zone and not near the bar's ends.
        if ((_next % 4) == 2)
        {
            return bar.Zones.All(z => !z.IsHit(v)) && MathF.Abs(v) < 0.9f;
        }

        // With the bonus net a catch from afar pays candies, so go for the catch zone at once.
        var walks = bar.Zones.Any(z => !z.IsCatch) && PlayerData.NetLevel < CaptureParams.EquipmentBonusLevel;
        // With walks true only approach zones match, otherwise only catch zones. The 0.03 margin
        // keeps presses off the edges: a hit range of 0.20 to 0.40 is pressed between 0.23 and
        // 0.37, and one of 0.06 or narrower is not pressed at all.
        return bar.Zones.Any(z => z.IsCatch != walks && z.MinHit + 0.03f < v && v < z.MaxHit - 0.03f);
    }

    private Label MakeInfo()
    {
        var canvas = GameUI.Canvas("Dev Canvas", 60);
        // The card lies over the catch screen, so it must let clicks through.
        canvas.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var card = GameUI.Card(canvas.SceneObject.RectTransform, "Dev Info");
        card.RaycastTarget = false;
        card.RectTransform.Place(new Vector2(0f, 0f), new Vector2(24, 210), new Vector2(360, 176), Vector2.Zero);
        var label = GameUI.Label(card.RectTransform, "", 22f);
        label.RectTransform.Stretch(18, 14, 18, 14);
        label.WordWrap = true;
        return label;
    }

    private void RefreshInfo()
    {
        if (_info == null)
        {
            return;
        }

        var destination = DestinationChoice.DestinationDataObject;
        // Holds what the card's text depends on; a value added to the text must be added here too,
        // or the card goes stale when it changes.
        var shown = (_bug, destination, SettingsData.IsNoCaptureGimmicks, PlayerData.NetLevel, PlayerData.Honey, SettingsData.CaptureSpeedIndex, _caught);
        if (_infoShown == shown)
        {
            // Formatting the card each frame would allocate; it changes only with what it shows.
            return;
        }

        _infoShown = shown;
        // Empty words are dropped before joining, so a place that moves and fades gives "move
        // fade"; with no gimmick the result is empty and the card says "still".
        var gimmicks = destination == null ? "" : string.Join(" ", new[] { destination.ShouldMove ? "move" : "", destination.ShouldShrink ? "breathe" : "", destination.ShouldFade ? "fade" : "" }.Where(s => s.Length > 0));
        _info.Text = string.Format(CultureInfo.InvariantCulture,
            "<b>{0}</b> at {1}\nzones: {2}{3}\nnet {4}, honey {5}, speed {6}\ncaught {7}\n<size=18>N next  G gimmicks  P patterns\nH honey  1-5 net  S speed</size>",
            _bug?.DataObject.DefaultName ?? "-", destination?.Name ?? "-", gimmicks.Length == 0 ? "still" : gimmicks,
            SettingsData.IsNoCaptureGimmicks ? " (off)" : "", PlayerData.NetLevel, PlayerData.Honey, SettingsData.CaptureSpeedIndex, _caught);
    }
}
