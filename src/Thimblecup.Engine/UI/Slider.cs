/*
 * Turns presses, drags and move keys into a clamped number and shows it by moving the anchors of
 * two child rectangles. Every change goes through Set, which clamps, stores, redraws and then
 * raises OnValueChanged if asked; SetFromPointer and OnMove only work out the wished value.
 * Reversed directions are mirrored twice, once when reading the pointer and once when drawing, so
 * the two must change together.
 */
using System.Numerics;
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging along the
/// slide area (the handle's parent, else the fill's parent, else the slider itself) or by left/right (up/down
/// for vertical sliders) while selected. It sizes <see cref="FillRect"/> and places <see cref="HandleRect"/>
/// through their anchors.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SlideDirection _direction = SlideDirection.LeftToRight;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    /// <summary>
    /// Pointer position minus the handle's centre at the press, or zero when the press missed the
    /// handle. It is kept for the whole drag.
    /// </summary>
    private Vector2 _grabOffset;

    public UIEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            // Set returns early when the value still fits, yet its place in the range has moved,
            // so the visuals are redrawn regardless: 5 sits at 0.5 in 0 to 10, but at 0.75 in -10
            // to 10.
            Set(_value, true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, true);
            UpdateVisuals();
        }
    }

    /// <summary>Rounds every value to a whole number.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, true);
            UpdateVisuals();
        }
    }

    public SlideDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>How much one key press moves the value: 1 for whole numbers, else a tenth of the range, unless set.</summary>
    public float? KeyStep { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        // Equal bounds would divide by zero, so they read as 0. A min of 10 and a max of 0 also
        // work: 2.5 gives -7.5 / -10 = 0.75.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    private bool IsHorizontal => _direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft;

    private bool IsReversed => _direction is SlideDirection.RightToLeft or SlideDirection.BottomToTop;

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // The base method's early return does not stop this one, so the check is repeated.
        if (!IsInteractable())
        {
            return;
        }

        // A press on the handle keeps the point grabbed; a press elsewhere jumps the handle there.
        eventData.UseDragThreshold = false;
        _grabOffset = Vector2.Zero;
        if (_handleRect != null && UIHitTest.Contains(_handleRect, eventData.Position))
        {
            _grabOffset = UIHitTest.ScreenToLocal(_handleRect, eventData.Position) - _handleRect.Rect.Center;
        }
        else
        {
            SetFromPointer(eventData.Position);
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    public override void OnMove(AxisEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }

        var along = eventData.MoveDirection switch
        {
            MoveDirection.Left when IsHorizontal => -1f,
            MoveDirection.Right when IsHorizontal => 1f,
            MoveDirection.Up when !IsHorizontal => -1f,
            MoveDirection.Down when !IsHorizontal => 1f,
            _ => 0f,
        };
        // A move across the slider's axis is navigation, left to the base.
        if (along == 0f)
        {
            base.OnMove(eventData);
            return;
        }

        // Right and down move towards the screen's far end; reversed sliders grow the other way.
        var step = KeyStep ?? (_wholeNumbers ? 1f : (_max - _min) * 0.1f);
        // On 0 to 10 with no KeyStep, Right adds 1, or takes 1 away when RightToLeft. At an end of
        // the range the value stays but the event is still used, so the selection does not slip to
        // a neighbour.
        Value = _value + (IsReversed ? -along : along) * step;
        eventData.Use();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Set(_value, false);
        UpdateVisuals();
    }

    private RectTransform SlideArea =>
        _handleRect?.Parent as RectTransform ?? _fillRect?.Parent as RectTransform ?? SceneObject.RectTransform;

    private void SetFromPointer(Vector2 referencePoint)
    {
        var area = SlideArea;
        var local = UIHitTest.ScreenToLocal(area, referencePoint) - _grabOffset;
        var r = area.Rect;
        // With a width of 280, a point 70 from the left edge gives 0.25, or 0.75 once reversed. An
        // empty area counts as 0 instead of dividing by zero.
        var t = IsHorizontal
            ? (r.Width <= 0f ? 0f : (local.X - r.X) / r.Width)
            : (r.Height <= 0f ? 0f : (local.Y - r.Y) / r.Height);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = IsReversed ? 1f - t : t;
    }

    private float Clamp(float v)
    {
        // Math.Clamp throws when its bounds are the wrong way round, and min can pass max while
        // the two are set one after the other, so they are sorted first. NaN would pass through
        // the clamp, so it becomes the lower bound. MathF.Round takes halves to the even number:
        // 2.5 becomes 2.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float value, bool notify)
    {
        var v = Clamp(value);
        // Ending here also stops a listener that writes the same value back from looping.
        if (v == _value)
        {
            return;
        }

        _value = v;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        // The place on screen, measured from the left or top. At 0.25 a forward fill is anchored
        // from 0 to 0.25; a reversed one has t = 0.75 and is anchored from 0.75 to 1.
        var t = IsReversed ? 1f - n : n;
        if (_fillRect != null)
        {
            if (IsHorizontal)
            {
                _fillRect.AnchorMin = new Vector2(IsReversed ? t : 0f, 0f);
                _fillRect.AnchorMax = new Vector2(IsReversed ? 1f : t, 1f);
            }
            else
            {
                _fillRect.AnchorMin = new Vector2(0f, IsReversed ? t : 0f);
                _fillRect.AnchorMax = new Vector2(1f, IsReversed ? 1f : t);
            }
        }

        if (_handleRect != null)
        {
            // Both anchors meet at t along the axis, so the handle keeps its own length there
            // while it spans the area across.
            _handleRect.AnchorMin = IsHorizontal ? new Vector2(t, 0f) : new Vector2(0f, t);
            _handleRect.AnchorMax = IsHorizontal ? new Vector2(t, 1f) : new Vector2(1f, t);
        }
    }
}
