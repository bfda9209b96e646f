using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> with the wheel, by dragging (with optional
/// inertia) or with linked scrollbars; the content never leaves the viewport's bounds (shorter content
/// sits at the top-left). Normalized positions run from 0 at the top (or left) to 1 at the bottom (or right).
/// When the selected control is inside the content, it is scrolled into view, so gamepad navigation
/// through a long list follows the selection.
/// </summary>
public class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Scrollbar? _horizontalBar;
    private Scrollbar? _verticalBar;
    private readonly Action<float> _onHorizontalBar;
    private readonly Action<float> _onVerticalBar;
    private bool _dragging;
    private Vector2 _lastPointer;
    private Vector2 _lastNormalized = new(float.NaN);
    private SceneObject? _lastSelected;

    public ScrollRect()
    {
        _onHorizontalBar = v => HorizontalNormalizedPosition = v;
        _onVerticalBar = v => VerticalNormalizedPosition = v;
    }

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Reference pixels per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the fling speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool KeepSelectionVisible { get; set; } = true;

    public Vector2 Velocity { get; set; }

    /// <summary>Raised with the normalized position whenever it changes.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalBar;
        set => Link(ref _horizontalBar, value, _onHorizontalBar);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalBar;
        set => Link(ref _verticalBar, value, _onVerticalBar);
    }

    public RectTransform ViewRect => Viewport ?? SceneObject.RectTransform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Scrolls the least distance that shows all of <paramref name="child"/> (its start edge when it is larger than the view).</summary>
    public void ScrollTo(RectTransform child)
    {
        if (Content == null || !GetBounds(out var view, out _))
        {
            return;
        }

        var item = BoundsInView(child);
        var d = Vector2.Zero;
        if (Horizontal)
        {
            d.X = Reveal(item.X, item.XMax, view.X, view.XMax);
        }

        if (Vertical)
        {
            d.Y = Reveal(item.Y, item.YMax, view.Y, view.YMax);
        }

        MoveContent(d);
        ClampContent();
        StopMovement();
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null)
        {
            return;
        }

        // From where the press was, so the content stays under the finger despite the drag threshold.
        _dragging = true;
        _lastPointer = UIHitTest.ScreenToLocal(ViewRect, eventData.PressPosition);
        Velocity = Vector2.Zero;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null)
        {
            return;
        }

        var pointer = UIHitTest.ScreenToLocal(ViewRect, eventData.Position);
        var delta = Mask(pointer - _lastPointer);
        _lastPointer = pointer;
        var moved = MoveClamped(delta);
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            Velocity = Vector2.Lerp(Velocity, moved / dt, 0.5f);
        }
    }

    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (Content == null)
        {
            return;
        }

        var amount = eventData.ScrollDelta.Y * ScrollSensitivity;
        // Wheel up shows what is above: the content moves down.
        var d = Vertical ? new Vector2(0f, amount) : new Vector2(amount, 0f);
        MoveClamped(Mask(d));
        StopMovement();
        eventData.Use();
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        StopMovement();
    }

    protected internal override void LateUpdate()
    {
        if (Content == null)
        {
            return;
        }

        LayoutRebuilder.RebuildDirty(Content);
        var dt = Time.UnscaledDeltaTime;
        if (!_dragging && Inertia && Velocity.LengthSquared() > 1f && dt > 0f)
        {
            Velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
            var wanted = Mask(Velocity * dt);
            var moved = MoveClamped(wanted);
            // Stop on the axis that hit an end.
            Velocity = new Vector2(MathF.Abs(moved.X - wanted.X) > 0.01f ? 0f : Velocity.X, MathF.Abs(moved.Y - wanted.Y) > 0.01f ? 0f : Velocity.Y);
        }
        else if (!_dragging)
        {
            Velocity = Vector2.Zero;
        }

        ClampContent();
        FollowSelection();
        UpdateBarsAndNotify();
    }

    private void FollowSelection()
    {
        var selected = EventSystem.Current?.CurrentSelected;
        if (selected == _lastSelected)
        {
            return;
        }

        _lastSelected = selected;
        if (!KeepSelectionVisible || selected == null || Content == null || selected.Transform is not RectTransform rt)
        {
            return;
        }

        for (var t = rt.Parent; t != null; t = t.Parent)
        {
            if (t == Content)
            {
                ScrollTo(rt);
                return;
            }
        }
    }

    private void UpdateBarsAndNotify()
    {
        if (!GetBounds(out var view, out var content))
        {
            return;
        }

        var normalized = NormalizedPosition;
        if (_horizontalBar != null)
        {
            _horizontalBar.Size = content.Width <= 0f ? 1f : Math.Clamp(view.Width / content.Width, 0f, 1f);
            _horizontalBar.SetValueWithoutNotify(normalized.X);
        }

        if (_verticalBar != null)
        {
            _verticalBar.Size = content.Height <= 0f ? 1f : Math.Clamp(view.Height / content.Height, 0f, 1f);
            _verticalBar.SetValueWithoutNotify(normalized.Y);
        }

        if (normalized != _lastNormalized)
        {
            var first = float.IsNaN(_lastNormalized.X);
            _lastNormalized = normalized;
            if (!first)
            {
                OnValueChanged.Invoke(normalized);
            }
        }
    }

    private float GetNormalized(int axis)
    {
        if (!GetBounds(out var view, out var content))
        {
            return 0f;
        }

        var range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (range <= 0.001f)
        {
            return 0f;
        }

        var offset = axis == 0 ? view.X - content.X : view.Y - content.Y;
        return Math.Clamp(offset / range, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (!GetBounds(out var view, out var content))
        {
            return;
        }

        value = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
        var range = MathF.Max(0f, axis == 0 ? content.Width - view.Width : content.Height - view.Height);
        var d = axis == 0
            ? new Vector2(view.X - value * range - content.X, 0f)
            : new Vector2(0f, view.Y - value * range - content.Y);
        MoveContent(d);
        StopMovement();
    }

    /// <summary>Moves by <paramref name="delta"/> as far as the bounds allow; returns the movement made.</summary>
    private Vector2 MoveClamped(Vector2 delta)
    {
        if (!GetBounds(out var view, out var content))
        {
            return Vector2.Zero;
        }

        var moved = new Vector2(
            Horizontal ? ClampMove(delta.X, content.X, content.XMax, view.X, view.XMax) : 0f,
            Vertical ? ClampMove(delta.Y, content.Y, content.YMax, view.Y, view.YMax) : 0f);
        MoveContent(moved);
        return moved;
    }

    private void ClampContent()
    {
        if (!GetBounds(out var view, out var content))
        {
            return;
        }

        var d = new Vector2(
            Horizontal ? ClampMove(0f, content.X, content.XMax, view.X, view.XMax) : 0f,
            Vertical ? ClampMove(0f, content.Y, content.YMax, view.Y, view.YMax) : 0f);
        MoveContent(d);
    }

    /// <summary>The part of a wanted move that keeps the content covering the view (or at its start, when shorter).</summary>
    private static float ClampMove(float delta, float cMin, float cMax, float vMin, float vMax)
    {
        var size = cMax - cMin;
        if (size <= vMax - vMin)
        {
            return vMin - cMin;
        }

        // The content's start may go from vMax - size (scrolled to the end) up to vMin (at the start).
        var target = Math.Clamp(cMin + delta, vMax - size, vMin);
        return target - cMin;
    }

    private static float Reveal(float min, float max, float viewMin, float viewMax)
    {
        if (min < viewMin || max - min > viewMax - viewMin)
        {
            return viewMin - min;
        }

        return max > viewMax ? viewMax - max : 0f;
    }

    private Vector2 Mask(Vector2 d) => new(Horizontal ? d.X : 0f, Vertical ? d.Y : 0f);

    private bool GetBounds(out Rect view, out Rect content)
    {
        view = ViewRect.Rect;
        content = default;
        if (Content == null)
        {
            return false;
        }

        content = BoundsInView(Content);
        return true;
    }

    /// <summary>A rectangle's bounds in the viewport's own space.</summary>
    private Rect BoundsInView(RectTransform rect)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetWorldCorners(c);
        var toView = ViewRect.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in c)
        {
            var v = Vector2.Transform(p, toView);
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>Moves the content by a distance given in viewport space.</summary>
    private void MoveContent(Vector2 delta)
    {
        if (Content == null || delta == Vector2.Zero)
        {
            return;
        }

        var view = ViewRect;
        var a = view.TransformPoint(Vector2.Zero);
        var b = view.TransformPoint(delta);
        if (Content.Parent != null)
        {
            a = Content.Parent.InverseTransformPoint(a);
            b = Content.Parent.InverseTransformPoint(b);
        }

        Content.AnchoredPosition += b - a;
    }

    private void Link(ref Scrollbar? field, Scrollbar? value, Action<float> listener)
    {
        field?.OnValueChanged.RemoveListener(listener);
        field = value;
        field?.OnValueChanged.AddListener(listener);
    }
}
