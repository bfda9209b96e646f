using System.Globalization;
using System.Numerics;
using Thimblecup.Art.Bugs;
using Thimblecup.Art.Motion;
using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Bugs;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Timing;
using Thimblecup.Engine.UI;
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

    /// <summary>Name of the net's child that the catch animation swings.</summary>
    public const string NET_SWING = "Swing";

    // How far above the bug's feet the net's hoop comes down, at full scale.
    private const float NET_SWOOP_LIFT = 110f;

    private static ICatchSession? _session;

    internal SceneObject? _honeyButton;
    internal Label? _honeyCountText;
    internal float _walkTime = 1f;
    internal float[] _distanceRootScales = [];
    internal Label? _nameText;
    internal SceneObject? _newTag;
    internal SceneObject[] _shinyTags = [];
    internal Transform? _showBugHolder;
    internal float _sizeCursorSpeed = 0.5f;
    internal float _sizeCursorMargins = 5f;
    internal RectTransform? _cursorTransform;
    internal RectTransform? _sizeBarTransform;
    internal Label? _sizeText;
    internal AudioSource? _sizeBarFillAudio;
    internal float _netMoveRange = 0.1f;
    internal Transform? _netTransform;
    internal Transform? _bugHolder;
    internal CatchBar? _catchBar;
    internal CatchDistanceDisplay? _distanceDisplay;
    internal Transform? _distanceRoot;
    internal Animator? _animator;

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

    /// <summary>The capture session the screen serves; the developer scene and tests put their own here.</summary>
    public static ICatchSession? Session
    {
        get => _session;
        set => _session = value;
    }

    public static CatchBar? CatchBar => LiveInstance?._catchBar;

    /// <summary>Honey used on the current bug; false when there is no catch screen.</summary>
    public static bool IsHoneyActive => LiveInstance?._isHoneyActive ?? false;

    /// <summary>A press may be made now.</summary>
    public static bool IsCatching => LiveInstance?._isCatching ?? false;

    /// <summary>Index of the current entry of the species' distance steps.</summary>
    public static int DistanceIndex => LiveInstance?._distanceIndex ?? 0;

    /// <summary>The size gauge's value, 0 to 1.</summary>
    public static float SizeCurrent => LiveInstance?._sizeCurrent ?? 0f;

    public static float SizeTarget => LiveInstance?._sizeTarget ?? 0f;

    /// <summary>At scene start: the bar measures itself and the net's rest position is taken.</summary>
    public static void Initialize()
    {
        var m = LiveInstance;
        if (m == null)
        {
            Log.Warning("CatchManager.Initialize: the scene has no catch screen");
            return;
        }

        m._catchBar?.Initialize();
        m._netDefaultPosition = m._netTransform?.LocalPosition ?? Vector2.Zero;
        m._isCatching = false;
        m._isShowing = false;
        m._walkTimer = 0f;
    }

    /// <summary>Starts the catch of the session's current bug.</summary>
    public static void StartCatch()
    {
        var m = LiveInstance;
        if (m == null)
        {
            Log.Warning("CatchManager.StartCatch: the scene has no catch screen");
            return;
        }

        m.BeginCatch();
    }

    /// <summary>The net follows the cursor along an arc that is highest in the middle of the bar.</summary>
    public static void MoveNet(float cursorValue)
    {
        var m = LiveInstance;
        if (m?._netTransform == null)
        {
            return;
        }

        // y grows downwards here, so the ends of the arc sit lower by adding.
        var range = m._netMoveRange;
        m._netTransform.LocalPosition = new Vector2(
            m._netDefaultPosition.X + (range * cursorValue),
            m._netDefaultPosition.Y + (range * cursorValue * cursorValue));
    }

    /// <summary>A press on the bar (pointer off the interface, Space, or the catch button).</summary>
    public static void TryCatch() => LiveInstance?.Attempt();

    public void OnCatchButtonClicked() => Attempt();

    public void OnHoneyButtonClicked()
    {
        if (_isHoneyActive || PlayerData.Honey <= 0)
        {
            return;
        }

        PlayerData.ChangeHoney(-1);
        _isHoneyActive = true;
        _animator?.SetBool(ANIMATOR_BOOL_HONEY, true);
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
        _animator?.SetTrigger(ANIMATOR_TRIGGER_END);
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
        _sizeBarFillAudio?.Play();
    }

    /// <summary>
    /// Carries the net from where the cursor left it (0) up over the bug (1); the catch animation drives
    /// it, since where the bug stands depends on the distance and the net on the cursor.
    /// </summary>
    internal void SetNetSwoop(float amount)
    {
        var swing = _netTransform?.Find(NET_SWING);
        if (swing == null || _netTransform == null)
        {
            return;
        }

        var target = (_bugHolder ?? _distanceRoot)?.Position ?? _netTransform.Position;
        var lift = NET_SWOOP_LIFT * (_distanceRoot?.LocalScale.Y ?? 1f);
        swing.LocalPosition = (target - new Vector2(0f, lift) - _netTransform.Position) * amount;
    }

    protected override void Update()
    {
        var pointerPress = Input.GetMouseButtonDown(MouseButton.Left);
        var spacePress = Input.GetKeyDown(Key.Space);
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

        _animator?.SetTrigger(ANIMATOR_TRIGGER_START);
        if (_bugHolder != null)
        {
            _bugHolder.DestroyChildren();
            CatchFigures.MakeCatchFigure(_bug, _bugHolder);
        }

        _distanceDisplay?.ShowBug(_bug);
        _walkTimer = 0f;
        _isShowing = false;
        _distanceIndex = 0;
        StartDistanceCatch();

        _isHoneyActive = false;
        _animator?.SetBool(ANIMATOR_BOOL_HONEY, false);
        RefreshHoneyButton();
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
        _distanceDisplay?.SetKidPosition(step.DistancePosition);
        SetDistanceScale(GetDistanceScale(step.DistancePosition));
        _catchBar?.StartCatch(step, false);
    }

    private void Attempt()
    {
        if (!_isCatching || _catchBar == null)
        {
            return;
        }

        _isCatching = false;
        var result = _catchBar.TryCatch();
        switch (result)
        {
            case ECatchStatus.Miss:
                _animator?.SetTrigger(ANIMATOR_TRIGGER_MISS);
                SoundsManager.PlaySound(ESoundName.CatchFail);
                break;
            case ECatchStatus.Walk:
                BeginWalk();
                break;
            case ECatchStatus.Catch:
                _animator?.SetTrigger(ANIMATOR_TRIGGER_CATCH);
                SoundsManager.PlaySound(ESoundName.CatchSuccess);
                PrepareShow();
                _session?.CatchCurrentBug();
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
            _animator?.SetTrigger(ANIMATOR_TRIGGER_MISS);
            SoundsManager.PlaySound(ESoundName.CatchFail);
            return;
        }

        _animator?.SetTrigger(ANIMATOR_TRIGGER_WALK);
        SoundsManager.PlaySound(ESoundName.CatchWalk);
        _walkStart = distances[_distanceIndex].DistancePosition;
        _distanceIndex++;
        _walkEnd = distances[_distanceIndex].DistancePosition;
        _walkTimer = _walkTime;
    }

    private void PrepareShow()
    {
        var bug = _bug!;
        var species = bug.DataObject;
        _isShowing = true;
        if (_nameText != null)
        {
            _nameText.Text = species.DefaultName;
        }

        // Asked before the catch records the discovery.
        bug.SetIsNewSpecies(!BugsManager.IsBugDiscovered(species.BugSpeciesID));
        _newTag?.SetActive(bug.IsNewSpecies);
        foreach (var tag in _shinyTags)
        {
            tag.SetActive(bug.IsShiny);
        }

        if (_showBugHolder != null)
        {
            _showBugHolder.DestroyChildren();
            CatchFigures.MakeShowPicture(bug, _showBugHolder);
        }

        _sizeCurrent = 0f;
        _sizeTarget = 0f;
        PlaceSizeCursor(0f);
        if (_sizeText != null)
        {
            _sizeText.Text = FormatSize(species.SizeMin);
        }
    }

    private void StepWalk()
    {
        if (_walkTimer <= 0f)
        {
            return;
        }

        var t = Math.Clamp(1f - _walkTimer, 0f, 1f);
        _distanceDisplay?.SetKidPositionLerp(_walkStart, _walkEnd, t);
        SetDistanceScale(MathUtil.Lerp(GetDistanceScale(_walkStart), GetDistanceScale(_walkEnd), t));
        _walkTimer -= Time.DeltaTime;
    }

    private void StepSizeGauge()
    {
        if (_sizeCurrent >= _sizeTarget)
        {
            return;
        }

        _sizeCurrent += _sizeCursorSpeed * Time.DeltaTime;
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
        _animator?.SetTrigger(ANIMATOR_TRIGGER_SIZE_END);
        _sizeBarFillAudio?.Stop();
        SoundsManager.PlaySound(ESoundName.CaptureSizeStop);
    }

    private void ShowSize()
    {
        PlaceSizeCursor(_sizeCurrent);
        if (_sizeText != null && _bug != null)
        {
            var species = _bug.DataObject;
            _sizeText.Text = FormatSize(species.SizeMin + ((species.SizeMax - species.SizeMin) * Math.Clamp(_sizeCurrent, 0f, 1f)));
        }
    }

    private void PlaceSizeCursor(float value)
    {
        if (_cursorTransform == null || _sizeBarTransform == null)
        {
            return;
        }

        var width = _sizeBarTransform.Rect.Width;
        var x = _sizeCursorMargins + (value * (width - (2f * _sizeCursorMargins)));
        _cursorTransform.AnchoredPosition = new Vector2(x, _cursorTransform.AnchoredPosition.Y);
    }

    private void RefreshHoneyButton()
    {
        _honeyButton?.SetActive(PlayerData.Honey > 0 && !_isHoneyActive);
        if (_honeyCountText != null)
        {
            _honeyCountText.Text = string.Format(CultureInfo.InvariantCulture, "({0})", PlayerData.Honey);
        }
    }

    private float GetDistanceScale(int place)
    {
        if (place < 0 || place >= _distanceRootScales.Length)
        {
            return 1f;
        }

        return _distanceRootScales[place];
    }

    private void SetDistanceScale(float k)
    {
        if (_distanceRoot != null)
        {
            _distanceRoot.LocalScale = new Vector2(k, k);
        }
    }

    private void EndCatch()
    {
        _isCatching = false;
        _session?.GoToSearch();
    }

    private static string FormatSize(float size) => size.ToString("F1", CultureInfo.InvariantCulture);
}
