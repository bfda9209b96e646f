using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.Scenes;

namespace Thimblecup.Capture.Catch;

/// <summary>
/// The bar of the catch mini-game: a cursor sweeping from −1 to +1 and back over the zones of the
/// current step. A press stops everything and says whether it caught, stepped closer or missed.
/// The cursor keeps its value and direction from one step (and one bug) to the next.
/// </summary>
public sealed class CatchBar : Component
{
    public const string ANIMATOR_TRIGGER_SUCCESS = "Success";
    public const string ANIMATOR_TRIGGER_WALK = "Walk";
    public const string ANIMATOR_TRIGGER_FAIL = "Fail";
    public const string ANIMATOR_TRIGGER_ONECANDY = "1Candy";
    public const string ANIMATOR_TRIGGER_TWOCANDIES = "2Candies";

    private readonly List<CatchBarZone> _zones = new();
    private bool _isMovingCursor;
    private float _cursorDirection = 1f;
    private float _cursorValue;
    private float _size;
    private CatchDistanceData? _currentData;
    private CatchBarParts? _parts;

    public IReadOnlyList<CatchBarZone> Zones => _zones;

    public bool IsMovingCursor => _isMovingCursor;

    /// <summary>Cursor position in bar units, −1 (left end) to +1 (right end).</summary>
    public float CursorValue => _cursorValue;

    /// <summary>+1 moving right, −1 moving left.</summary>
    public float CursorDirection => _cursorDirection;

    /// <summary>Bar width in pixels.</summary>
    public float Size => _size;

    public CatchDistanceData? CurrentData => _currentData;

    /// <summary>What the builder made for the bar; throws before <see cref="Wire"/>.</summary>
    internal CatchBarParts Parts => _parts ?? throw new InvalidOperationException("The catch bar is not wired");

    /// <summary>Takes the bar's objects from its builder, once, before the scene starts.</summary>
    internal void Wire(CatchBarParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Takes the bar's width from its own rectangle.</summary>
    public void Initialize()
    {
        _size = SceneObject.RectTransform.Rect.Width;
    }

    /// <summary>Starts a step: its zones, then the cursor on its way. <paramref name="isFirst"/> throws the cursor somewhere at random (test tool only).</summary>
    public void StartCatch(CatchDistanceData data, bool isFirst)
    {
        ArgumentNullException.ThrowIfNull(data);
        _currentData = data;
        SetZones(data);
        if (isFirst)
        {
            _cursorValue = GameRandom.Range(-1f, 1f);
            _cursorDirection = 1f;
        }

        _isMovingCursor = true;
        PlaceCursor();
    }

    /// <summary>Replaces the zones with those of <paramref name="data"/>, all sharing one random phase.</summary>
    public void SetZones(CatchDistanceData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var parts = Parts;
        parts.ZonesHolder.DestroyChildren();
        _zones.Clear();
        var phase = MathF.Tau * GameRandom.Value;
        foreach (var record in data.Zones)
        {
            var zone = SceneObject.Instantiate(parts.ZoneTemplate, parts.ZonesHolder).GetComponent<CatchBarZone>() ??
                throw new InvalidOperationException("The catch zone template has no CatchBarZone");
            zone.Initialize(record, _size, phase);
            _zones.Add(zone);
        }
    }

    /// <summary>The press: stops cursor and zones, plays the bar's answer and pays the bonus-net candies.</summary>
    public ECatchStatus TryCatch()
    {
        _isMovingCursor = false;
        var result = Judge(_cursorValue);
        foreach (var zone in _zones)
        {
            zone.StopMovement();
        }

        Parts.Animator.SetTrigger(result switch
        {
            ECatchStatus.Catch => ANIMATOR_TRIGGER_SUCCESS,
            ECatchStatus.Walk => ANIMATOR_TRIGGER_WALK,
            _ => ANIMATOR_TRIGGER_FAIL,
        });

        if (result == ECatchStatus.Catch && PlayerData.NetLevel >= CaptureParams.EquipmentBonusLevel)
        {
            // The bonus net pays for catching from afar.
            var place = _currentData?.DistancePosition ?? int.MaxValue;
            if (place <= 1)
            {
                Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_TWOCANDIES);
                PlayerData.ChangeCandies(2);
            }
            else if (place == 2)
            {
                Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_ONECANDY);
                PlayerData.ChangeCandies(1);
            }
        }

        return result;
    }

    /// <summary>One frame of sweep, reflected at both ends; the net follows.</summary>
    public void MoveCursor()
    {
        var step = _cursorDirection * CaptureParams.CatchBarSpeed * Time.DeltaTime;
        if (CatchManager.IsHoneyActive)
        {
            step *= CaptureParams.HoneySpeedMultiplier;
        }

        _cursorValue = Reflect(_cursorValue + step, ref _cursorDirection);
        PlaceCursor();
        CatchManager.MoveNet(_cursorValue);
    }

    public void PlaceCursor()
    {
        var cursor = Parts.Cursor;
        cursor.AnchoredPosition = new Vector2(_cursorValue * _size * 0.5f, cursor.AnchoredPosition.Y);
    }

    /// <summary>Folds a value that ran past an end back onto the bar and turns the direction round.</summary>
    internal static float Reflect(float value, ref float direction)
    {
        if (value > 1f)
        {
            direction = -1f;
            return 2f - value;
        }

        if (value < -1f)
        {
            direction = 1f;
            return -2f - value;
        }

        return value;
    }

    /// <summary>Puts the cursor somewhere; for tests and the developer tool.</summary>
    internal void SetCursor(float value, float direction)
    {
        _cursorValue = value;
        _cursorDirection = direction;
        PlaceCursor();
    }

    protected override void Update()
    {
        if (_isMovingCursor)
        {
            MoveCursor();
        }
    }

    // A catch zone anywhere under the cursor wins over an approach zone, whatever their order.
    private ECatchStatus Judge(float value)
    {
        var walk = false;
        foreach (var zone in _zones)
        {
            if (!zone.IsHit(value))
            {
                continue;
            }

            if (zone.IsCatch)
            {
                return ECatchStatus.Catch;
            }

            walk = true;
        }

        return walk ? ECatchStatus.Walk : ECatchStatus.Miss;
    }
}
