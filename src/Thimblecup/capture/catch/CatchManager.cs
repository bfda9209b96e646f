using System.Globalization;
using System.Numerics;
using Thimblecup.Art.Bugs;
using Thimblecup.Art.Motion;
using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Catch;

/// <summary>
/// The catch screen of the capture scene. A catch walks through the species' distance steps: each
/// step shows its zones on the bar, and one press either catches (then the bug is shown with its size
/// gauge), takes the kid a step closer, or lets the bug go. Afterwards the capture goes back to searching.
/// The catch screen's animations call back <see cref="OnAnimationWalkEnd"/>, <see cref="OnAnimationMissEnd"/>,
/// <see cref="OnAnimatorShowStart"/> and <see cref="OnAnimatorShowEnd"/>.
/// </summary>
public sealed class CatchManager : Singleton<CatchManager>
{
    public const string ANIMATOR_TRIGGER_START = "Start";
    public const string ANIMATOR_TRIGGER_WALK = "Walk";
    public const string ANIMATOR_TRIGGER_CATCH = "Catch";
    public const string ANIMATOR_TRIGGER_MISS = "Miss";
    public const string ANIMATOR_TRIGGER_SIZE_END = "SizeEnd";
    public const string ANIMATOR_TRIGGER_END = "End";
    public const string ANIMATOR_BOOL_HONEY = "Honey";

    // How far above the bug's feet the net's hoop comes down, at full scale.
    private const float NET_SWOOP_LIFT = 110f;

    private static ICatchSession? _session;

    private CatchScreenParts? _parts;
    private BugData? _bug;
    private bool _isCatching;
    private bool _isHoneyActive;
    private bool _isShowing;
    private int _distanceIndex;
    private Vector2 _netDefaultPosition;
    private float _walkTimer;
    private int _walkStart;
    private int _walkEnd;
    private float _sizeCurrent;
    private float _sizeTarget;
    private bool _isSizeGaugeStarted;

    /// <summary>The capture session the screen serves; the developer scene and tests put their own here.</summary>
    public static ICatchSession? Session
    {
        get => _session;
        set => _session = value;
    }

    public static CatchBar? CatchBar => LiveInstance?._parts?.CatchBar;

    /// <summary>Honey used on the current bug; false when there is no catch screen.</summary>
    public static bool IsHoneyActive => LiveInstance?._isHoneyActive ?? false;

    /// <summary>A press may be made now.</summary>
    public static bool IsCatching => LiveInstance?._isCatching ?? false;

    /// <summary>Index of the current entry of the species' distance steps.</summary>
    public static int DistanceIndex => LiveInstance?._distanceIndex ?? 0;

    /// <summary>The size gauge's value, 0 to 1.</summary>
    public static float SizeCurrent => LiveInstance?._sizeCurrent ?? 0f;

    public static float SizeTarget => LiveInstance?._sizeTarget ?? 0f;

    /// <summary>A caught bug is on show, from the catch until its End button is pressed.</summary>
    public static bool IsShowing => LiveInstance?._isShowing ?? false;

    /// <summary>
    /// The size gauge has been started by the show's animation. The target alone cannot tell: a bug with
    /// every individual value at 0 has a size ratio of 0, so its target stays 0 once the gauge has run.
    /// </summary>
    public static bool IsSizeGaugeStarted => LiveInstance?._isSizeGaugeStarted ?? false;

    /// <summary>What the builder made for the screen; throws before <see cref="Wire"/>.</summary>
    internal CatchScreenParts Parts => _parts ?? throw new InvalidOperationException("The catch screen is not wired");

    /// <summary>At scene start: the bar measures itself and the net's rest position is taken.</summary>
    public static void Initialize()
    {
        var m = RequireLive(nameof(Initialize));
        if (m == null)
        {
            return;
        }

        m.Parts.CatchBar.Initialize();
        m._netDefaultPosition = m.Parts.NetTransform.LocalPosition;
        m._isCatching = false;
        m._isShowing = false;
        m._walkTimer = 0f;
    }

    /// <summary>Starts the catch of the session's current bug.</summary>
    public static void StartCatch() => RequireLive(nameof(StartCatch))?.BeginCatch();

    /// <summary>The net follows the cursor along an arc that is highest in the middle of the bar.</summary>
    public static void MoveNet(float cursorValue)
    {
        // The bar also sweeps on its own (the bar tool), where there is no net to move.
        var m = LiveInstance;
        if (m?._parts is not { } parts)
        {
            return;
        }

        // y grows downwards here, so the ends of the arc sit lower by adding.
        var range = parts.NetMoveRange;
        parts.NetTransform.LocalPosition = new Vector2(
            m._netDefaultPosition.X + (range * cursorValue),
            m._netDefaultPosition.Y + (range * cursorValue * cursorValue));
    }

    /// <summary>A press on the bar (pointer off the interface, Space, or the catch button).</summary>
    public static void TryCatch() => RequireLive(nameof(TryCatch))?.Attempt();

    public void OnCatchButtonClicked() => Attempt();

    public void OnHoneyButtonClicked()
    {
        if (_isHoneyActive || PlayerData.Honey <= 0)
        {
            return;
        }

        PlayerData.ChangeHoney(-1);
        _isHoneyActive = true;
        Parts.Animator.SetBool(ANIMATOR_BOOL_HONEY, true);
        SoundsManager.PlaySound(ESoundName.Honey);
        RefreshHoneyButton();
    }

    public void OnShowEndButtonClicked()
    {
        if (!_isShowing)
        {
            return;
        }

        _isShowing = false;
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_END);
        if (_session?.TryCatchSuccessTutorial(EndCatch) != true)
        {
            EndCatch();
        }
    }

    /// <summary>The walk animation has arrived: the next step begins.</summary>
    public void OnAnimationWalkEnd() => StartDistanceCatch();

    /// <summary>The bug has fled: back to searching, after the first-miss tutorial if it applies.</summary>
    public void OnAnimationMissEnd()
    {
        if (_session?.TryCatchMissTutorial(EndCatch) != true)
        {
            EndCatch();
        }
    }

    public void OnAnimatorShowStart() => SoundsManager.PlaySound(ESoundName.CaptureShowOneBug);

    /// <summary>The caught bug is on show: the size gauge starts filling towards its size.</summary>
    public void OnAnimatorShowEnd()
    {
        _sizeCurrent = -0.001f;
        _sizeTarget = _bug?.SizeRatio ?? 0f;
        _isSizeGaugeStarted = true;
        Parts.SizeBarFillAudio.Play();
    }

    /// <summary>Takes the screen's objects and tuning from its builder, once, before the scene starts.</summary>
    internal void Wire(CatchScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>
    /// Carries the net from where the cursor left it (0) up over the bug (1); the catch animation drives
    /// it, since where the bug stands depends on the distance and the net on the cursor.
    /// </summary>
    internal void SetNetSwoop(float amount)
    {
        var parts = Parts;
        var target = parts.BugHolder.Position;
        var lift = NET_SWOOP_LIFT * parts.DistanceRoot.LocalScale.Y;
        parts.NetSwing.LocalPosition = (target - new Vector2(0f, lift) - parts.NetTransform.Position) * amount;
    }

    protected override void Update()
    {
        var pointerPress = Input.GetMouseButtonDown(MouseButton.Left);
        // Enter catches as Space does, unless the keys have a button chosen: then the button's own submit answers.
        var spacePress = Input.GetKeyDown(Key.Space)
            || ((Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter)) && EventSystem.Current is not { CurrentSelected: not null });
        if ((pointerPress && !EventSystem.IsPointerOverUI) || spacePress)
        {
            Attempt();
        }

        if ((pointerPress || spacePress) && _sizeCurrent < _sizeTarget)
        {
            // A press while the gauge fills shows the size at once.
            _sizeCurrent = _sizeTarget;
            StopSizeGauge();
        }

        StepWalk();
        StepSizeGauge();
        FocusEndButtonWhenReady();
    }

    [StaticStateReset]
    internal static void ResetSession() => _session = null;

    private void BeginCatch()
    {
        _bug = _session?.CurrentBug;
        if (_bug == null)
        {
            Log.Error("CatchManager.StartCatch: there is no current bug to catch");
            return;
        }

        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_START);
        Parts.BugHolder.DestroyChildren();
        CatchFigures.MakeCatchFigure(_bug, Parts.BugHolder);
        Parts.DistanceDisplay.ShowBug(_bug);
        _walkTimer = 0f;
        _isShowing = false;
        _distanceIndex = 0;
        StartDistanceCatch();

        _isHoneyActive = false;
        Parts.Animator.SetBool(ANIMATOR_BOOL_HONEY, false);
        RefreshHoneyButton();

        // The catch is a menu for a pad: its South presses the catch button, the d-pad reaches the honey.
        InputsManager.SetIsInMenu(true);
        InputsManager.SetDefaultSelectedObject(Parts.CatchButton?.SceneObject);
    }

    private void StartDistanceCatch()
    {
        var distances = _bug?.DataObject.CatchData.Distances;
        if (distances == null || _distanceIndex >= distances.Count)
        {
            Log.Error($"Species {_bug?.DataObject.BugSpeciesID} has no catch step {_distanceIndex}");
            return;
        }

        _isCatching = true;
        var step = distances[_distanceIndex];
        Parts.DistanceDisplay.SetKidPosition(step.DistancePosition);
        SetDistanceScale(GetDistanceScale(step.DistancePosition));
        Parts.CatchBar.StartCatch(step, false);
    }

    private void Attempt()
    {
        if (!_isCatching)
        {
            return;
        }

        _isCatching = false;
        var result = Parts.CatchBar.TryCatch();
        switch (result)
        {
            case ECatchStatus.Miss:
                Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_MISS);
                SoundsManager.PlaySound(ESoundName.CatchFail);
                break;
            case ECatchStatus.Walk:
                BeginWalk();
                break;
            case ECatchStatus.Catch:
                Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_CATCH);
                SoundsManager.PlaySound(ESoundName.CatchSuccess);
                PrepareShow();
                _session?.CatchCurrentBug();
                ShowEndButtonFocus();
                break;
        }
    }

    private void BeginWalk()
    {
        var distances = _bug!.DataObject.CatchData.Distances;
        if (_distanceIndex + 1 >= distances.Count)
        {
            // Authoring fault: an approach zone on the last step leads nowhere, so the bug gets away.
            Log.Error($"Species {_bug.DataObject.BugSpeciesID} has an approach zone on its last catch step");
            Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_MISS);
            SoundsManager.PlaySound(ESoundName.CatchFail);
            return;
        }

        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_WALK);
        SoundsManager.PlaySound(ESoundName.CatchWalk);
        _walkStart = distances[_distanceIndex].DistancePosition;
        _distanceIndex++;
        _walkEnd = distances[_distanceIndex].DistancePosition;
        _walkTimer = Parts.WalkTime;
    }

    private void PrepareShow()
    {
        var bug = _bug!;
        var species = bug.DataObject;
        _isShowing = true;
        Parts.NameText.Text = species.DefaultName;

        // Asked before the catch records the discovery.
        bug.SetIsNewSpecies(!BugsManager.IsBugDiscovered(species.BugSpeciesID));
        Parts.NewTag.SetActive(bug.IsNewSpecies);
        foreach (var tag in Parts.ShinyTags)
        {
            tag.SetActive(bug.IsShiny);
        }

        Parts.ShowBugHolder.DestroyChildren();
        CatchFigures.MakeShowPicture(bug, Parts.ShowBugHolder);

        _sizeCurrent = 0f;
        _sizeTarget = 0f;
        _isSizeGaugeStarted = false;
        PlaceSizeCursor(0f);
        Parts.SizeText.Text = FormatSize(species.SizeMin);
    }

    private void StepWalk()
    {
        if (_walkTimer <= 0f)
        {
            return;
        }

        var t = Math.Clamp(1f - _walkTimer, 0f, 1f);
        Parts.DistanceDisplay.SetKidPositionLerp(_walkStart, _walkEnd, t);
        SetDistanceScale(MathUtil.Lerp(GetDistanceScale(_walkStart), GetDistanceScale(_walkEnd), t));
        _walkTimer -= Time.DeltaTime;
    }

    private void StepSizeGauge()
    {
        if (_sizeCurrent >= _sizeTarget)
        {
            return;
        }

        _sizeCurrent += Parts.SizeCursorSpeed * Time.DeltaTime;
        if (_sizeCurrent >= _sizeTarget)
        {
            _sizeCurrent = _sizeTarget;
            StopSizeGauge();
        }
        else
        {
            ShowSize();
        }
    }

    private void StopSizeGauge()
    {
        ShowSize();
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_SIZE_END);
        Parts.SizeBarFillAudio.Stop();
        SoundsManager.PlaySound(ESoundName.CaptureSizeStop);
    }

    private void ShowSize()
    {
        PlaceSizeCursor(_sizeCurrent);
        if (_bug != null)
        {
            var species = _bug.DataObject;
            Parts.SizeText.Text = FormatSize(species.SizeMin + ((species.SizeMax - species.SizeMin) * Math.Clamp(_sizeCurrent, 0f, 1f)));
        }
    }

    private void PlaceSizeCursor(float value)
    {
        var parts = Parts;
        var width = parts.SizeBarTransform.Rect.Width;
        var x = parts.SizeCursorMargins + (value * (width - (2f * parts.SizeCursorMargins)));
        parts.CursorTransform.AnchoredPosition = new Vector2(x, parts.CursorTransform.AnchoredPosition.Y);
    }

    private void RefreshHoneyButton()
    {
        Parts.HoneyButton.SetActive(PlayerData.Honey > 0 && !_isHoneyActive);
        Parts.HoneyCountText.Text = string.Format(CultureInfo.InvariantCulture, "({0})", PlayerData.Honey);
    }

    private float GetDistanceScale(int place)
    {
        var scales = Parts.DistanceRootScales;
        if (place < 0 || place >= scales.Count)
        {
            return 1f;
        }

        return scales[place];
    }

    private void SetDistanceScale(float k)
    {
        Parts.DistanceRoot.LocalScale = new Vector2(k, k);
    }

    /// <summary>The show's End button takes the keyboard's and the pad's selection once it is on screen.</summary>
    private void ShowEndButtonFocus()
    {
        if (Parts.EndButton is not { } end)
        {
            return;
        }

        InputsManager.SetDefaultSelectedObject(end.SceneObject);
    }

    /// <summary>
    /// Once the size is shown and the End button is up, a player on the keys or a pad finds it chosen; not
    /// earlier, so the press that skips the gauge does not end the show too.
    /// </summary>
    private void FocusEndButtonWhenReady()
    {
        if (_isShowing && _isSizeGaugeStarted && _sizeCurrent >= _sizeTarget && Parts.EndButton is { SceneObject.ActiveInHierarchy: true } end
            && EventSystem.Current is { } events && events.CurrentSelected != end.SceneObject && InputsManager.IsNavigationFocusShown
            && events is not { SelectedByPointer: true })
        {
            events.SetSelected(end.SceneObject);
        }
    }

    private void EndCatch()
    {
        _isCatching = false;
        _session?.GoToSearch();
    }

    private static string FormatSize(float size) => (SettingsData.IsMetricSystem ? size : size / UIParams.CENTIMETRES_PER_INCH).ToString("F1", CultureInfo.InvariantCulture);
}
