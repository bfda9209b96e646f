/*
 * Turns presses, drags and directional moves into a value from 0 to 1 and shows it through the
 * handle's anchors. All three inputs assign Value, whose Set clamps, redraws and then raises the
 * event. OnPointerDown records where the handle was grabbed, and OnDrag relies on that offset for
 * the rest of the gesture. A linked ScrollRect listens to the event and writes its position back
 * through SetValueWithoutNotify, so the two do not trigger each other endlessly.
 */
using System.Numerics;
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.UI;

/// <summary>
/// A bar whose handle covers <see cref="Size"/> of its track, at <see cref="Value"/> (0 at the start end).
/// Dragging moves the handle; pressing the track off the handle pages one handle length towards the press.
/// The handle's parent is the track; the handle is anchored to it.
/// </summary>
public class Scrollbar : Selectable, IDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private SlideDirection _direction = SlideDirection.TopToBottom;
    private RectTransform? _handleRect;
    private Vector2 _grabOffset;

    public UIEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The handle's share of the track, 0..1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            // NaN counts as a full-length handle. The value stays as it is and no event is raised,
            // though the handle's position shifts with the size.
            _size = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f);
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

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    private bool IsHorizontal => _direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft;

    private bool IsReversed => _direction is SlideDirection.RightToLeft or SlideDirection.BottomToTop;

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable() || _handleRect == null)
        {
            return;
        }

        eventData.UseDragThreshold = false;
        if (UIHitTest.Contains(_handleRect, eventData.Position))
        {
            // Keeps the grabbed point under the pointer; without the offset the handle's centre
            // would jump to it on the first drag.
            _grabOffset = UIHitTest.ScreenToLocal(_handleRect, eventData.Position) - _handleRect.Rect.Center;
            return;
        }

        // A press on the track pages towards it; a drag after it carries the handle's centre.
        _grabOffset = Vector2.Zero;
        var local = UIHitTest.ScreenToLocal(_handleRect, eventData.Position) - _handleRect.Rect.Center;
        var towardsEnd = (IsHorizontal ? local.X : local.Y) > 0f;
        // Reversal flips the sign: with BottomToTop, a press above the handle gives a negative
        // local.Y, so the value rises, say from 0.5 to 0.7 at size 0.2. Set clamps any overshoot.
        Value = _value + ((towardsEnd ^ IsReversed) ? _size : -_size);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable() || _handleRect?.Parent is not RectTransform track)
        {
            return;
        }

        var local = UIHitTest.ScreenToLocal(track, eventData.Position) - _grabOffset;
        var r = track.Rect;
        var length = IsHorizontal ? r.Width : r.Height;
        var handle = length * _size;
        var free = length - handle;
        // A handle that fills the track has nowhere to go, and the division below needs a free
        // length above zero.
        if (free <= 0f)
        {
            return;
        }

        // The handle's centre travels only the free length: on a track of 200 with size 0.2 the
        // handle is 40 and 160 is free, so a centre at 100 gives (100 - 20) / 160 = 0.5.
        var t = ((IsHorizontal ? local.X - r.X : local.Y - r.Y) - handle / 2f) / free;
        t = Math.Clamp(t, 0f, 1f);
        Value = IsReversed ? 1f - t : t;
    }

    public override void OnMove(AxisEventData eventData)
    {
        var along = eventData.MoveDirection switch
        {
            MoveDirection.Left when IsHorizontal => -1f,
            MoveDirection.Right when IsHorizontal => 1f,
            MoveDirection.Up when !IsHorizontal => -1f,
            MoveDirection.Down when !IsHorizontal => 1f,
            _ => 0f,
        };
        // Moves across the bar go to the base class; moves along it are used up here, even when
        // the value is already at its end.
        if (along == 0f || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }

        Value = _value + (IsReversed ? -along : along) * 0.1f;
        eventData.Use();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void Set(float value, bool notify)
    {
        var v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
        // An unchanged value stops here, so pushing against an end raises no repeated events.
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
        if (_handleRect == null)
        {
            return;
        }

        // The start runs from 0 to 1 - size, which keeps the handle inside the track: value 0.25
        // and size 0.2 span 0.2 to 0.4, or 0.6 to 0.8 when reversed.
        var start = _value * (1f - _size);
        if (IsReversed)
        {
            start = 1f - start - _size;
        }

        var end = start + _size;
        // Across the bar the anchors span the whole track.
        _handleRect.AnchorMin = IsHorizontal ? new Vector2(start, 0f) : new Vector2(0f, start);
        _handleRect.AnchorMax = IsHorizontal ? new Vector2(end, 1f) : new Vector2(1f, end);
    }
}
