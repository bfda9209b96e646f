using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.UI;

/// <summary>
/// Routes the pointer and navigation input to UI and world objects, once per frame before game code.
/// The pointer is the mouse, the first finger while one is down, or the virtual mouse while the gamepad
/// drives it. Each frame it hit-tests every canvas, top-most first (later-drawn canvases and objects
/// first; canvas groups that do not block and rect masks respected), then the world raycasters, so UI
/// covers the world; the top hit gets enter and exit, down, up, click (down and up on the same handler),
/// drag and scroll, each delivered to the first object up the parents that handles it. The mouse's
/// presses and releases are taken in the order they happened, each hit-tested at its own position, so a
/// click that starts and ends between two frames still clicks. Keys (arrows,
/// Enter, Space, Escape), the D-pad, the left stick and the pad's south and east buttons move the
/// selection, submit and cancel; a held direction repeats. One event system per scene: the first live one
/// is <see cref="Current"/>.
/// </summary>
[ExecutionOrder(-10000)]
public sealed class EventSystem : Component
{
    private static readonly List<EventSystem> _instances = new();
    private static readonly List<IWorldRaycaster> _worldRaycasters = new();
    private static readonly List<Canvas> _canvasScratch = new();
    private static readonly List<RaycastResult> _pointScratch = new();

    private readonly List<RaycastResult> _hits = new();
    private List<SceneObject> _hovered = new();
    private List<SceneObject> _nextHovered = new();
    private readonly PointerEventData _pointer;
    private readonly BaseEventData _baseData;
    private readonly AxisEventData _axisData;
    private SceneObject? _pressClickTarget;
    private bool _wasPressed;
    private bool _hadPosition;
    private Vector2 _lastPosition;
    private bool _touchWasDown;
    private Vector2 _lastTouch;
    private MoveDirection _repeatDirection;
    private double _nextRepeat;
    private bool _selecting;
    private bool _pressing;
    private bool _pointerOverUI;

    public EventSystem()
    {
        _pointer = new PointerEventData(this);
        _baseData = new BaseEventData(this);
        _axisData = new AxisEventData(this);
    }

    public static EventSystem? Current => _instances.Count > 0 ? _instances[0] : null;

    /// <summary>Whether the pointer was over a UI graphic (one that takes hits) at this frame's hit test.</summary>
    public static bool IsPointerOverUI => Current != null && Current._pointerOverUI;

    public SceneObject? CurrentSelected { get; private set; }

    /// <summary>
    /// Whether the current selection came from a pointer press. Controls then show no selected tint, so a
    /// button clicked with the mouse does not stay lit; navigation and code selections do show it.
    /// </summary>
    public bool SelectedByPointer { get; private set; }

    /// <summary>Selected when a navigation input arrives while nothing is selected.</summary>
    public SceneObject? FirstSelected { get; set; }

    public bool SendNavigationEvents { get; set; } = true;

    /// <summary>Reference pixels a press must move before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Seconds a direction is held before it repeats.</summary>
    public float RepeatDelay { get; set; } = 0.45f;

    /// <summary>Seconds between repeats of a held direction.</summary>
    public float RepeatInterval { get; set; } = 0.12f;

    /// <summary>How far the left stick must lean to navigate.</summary>
    public float StickNavigationThreshold { get; set; } = 0.5f;

    /// <summary>The pointer's state this frame (read only; reused every frame).</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>The top-most object under the pointer, or null.</summary>
    public SceneObject? HoveredObject => _pointer.PointerEnter;

    /// <summary>Lets world colliders take part in hit tests, after every canvas.</summary>
    public static void AddWorldRaycaster(IWorldRaycaster raycaster)
    {
        if (!_worldRaycasters.Contains(raycaster))
        {
            _worldRaycasters.Add(raycaster);
        }
    }

    public static void RemoveWorldRaycaster(IWorldRaycaster raycaster) => _worldRaycasters.Remove(raycaster);

    /// <summary>Fills <paramref name="results"/> with everything under a reference-space point, top-most first: UI, then world.</summary>
    public static void RaycastAll(Vector2 point, List<RaycastResult> results)
    {
        results.Clear();
        Canvas.GetDrawingCanvases(_canvasScratch);
        for (var i = _canvasScratch.Count - 1; i >= 0; i--)
        {
            _canvasScratch[i].Raycast(point, results);
        }

        _canvasScratch.Clear();
        foreach (var r in _worldRaycasters)
        {
            r.Raycast(point, results);
        }
    }

    /// <summary>Whether the top-most thing under a reference-space point is UI.</summary>
    public static bool IsPointOverUI(Vector2 point)
    {
        RaycastAll(point, _pointScratch);
        var over = _pointScratch.Count > 0 && _pointScratch[0].IsUI;
        _pointScratch.Clear();
        return over;
    }

    /// <summary>Moves the selection, telling the old object it is deselected and the new one it is selected.</summary>
    public void SetSelected(SceneObject? obj)
    {
        if (_selecting)
        {
            Log.Warning($"Selecting '{obj?.Name}' while a selection change is under way is ignored");
            return;
        }

        if (obj == CurrentSelected)
        {
            return;
        }

        _selecting = true;
        try
        {
            var old = CurrentSelected;
            _baseData.Reset();
            ExecuteEvents.Execute<IDeselectHandler, BaseEventData>(old, _baseData, static (h, d) => h.OnDeselect(d));
            CurrentSelected = obj;
            SelectedByPointer = _pressing && obj != null;
            _baseData.Reset();
            ExecuteEvents.Execute<ISelectHandler, BaseEventData>(obj, _baseData, static (h, d) => h.OnSelect(d));
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <summary>Drops the selection of an object that went away, without events (it can no longer take them).</summary>
    internal void ForgetSelection(SceneObject obj)
    {
        if (CurrentSelected == obj)
        {
            CurrentSelected = null;
        }
    }

    protected internal override void OnEnable()
    {
        _instances.Add(this);
        if (_instances.Count > 1)
        {
            Log.Warning($"More than one event system is live; only the one on '{_instances[0].Name}' handles input");
        }
    }

    protected internal override void OnDisable()
    {
        var wasCurrent = Current == this;
        _instances.Remove(this);
        if (wasCurrent)
        {
            // Leave no control looking hovered or pressed.
            CancelPress();
            UpdateHover(null);
            _pointerOverUI = false;
        }
    }

    protected internal override void Update()
    {
        if (Current != this)
        {
            return;
        }

        LayoutRebuilder.RebuildAll();
        if (CurrentSelected != null && (CurrentSelected.IsDestroyed || !CurrentSelected.ActiveInHierarchy))
        {
            CurrentSelected = null;
        }

        ProcessPointer();
        if (SendNavigationEvents)
        {
            ProcessNavigation();
        }
    }

    // ---- pointer ----

    private bool SamplePointer(out Vector2 position, out bool pressed)
    {
        var touches = Input.Touches;
        if (touches.Count > 0)
        {
            position = _lastTouch = Input.ToReference(touches[0].Position);
            pressed = _touchWasDown = true;
            return true;
        }

        if (_touchWasDown)
        {
            // The finger lifted: this frame releases where it was; after that the pointer is gone.
            _touchWasDown = false;
            position = _lastTouch;
            pressed = false;
            return true;
        }

        if (InputSchemes.Current == ControlScheme.Touch)
        {
            position = _lastTouch;
            pressed = false;
            return false;
        }

        if (VirtualMouse.IsActive)
        {
            position = VirtualMouse.Position;
            pressed = VirtualMouse.LeftButton || Input.GetMouseButton(MouseButton.Left);
            return true;
        }

        position = Input.MousePosition;
        pressed = Input.GetMouseButton(MouseButton.Left);
        return true;
    }

    private void ProcessPointer()
    {
        var p = _pointer;
        p.Prepare();
        var mouseEvents = UsesMouseEvents();
        if (!SamplePointer(out var position, out var pressed))
        {
            if (_wasPressed)
            {
                Release(null);
            }

            _wasPressed = false;
            _hadPosition = false;
            _pointerOverUI = false;
            p.CurrentRaycast = default;
            UpdateHover(null);
            return;
        }

        // The mouse's presses and releases since the last frame, in order, each hit-tested where it
        // happened: a click shorter than a frame is a click, and a press lands on what is under it at that
        // moment whether or not the pointer rested there before.
        if (mouseEvents)
        {
            foreach (var e in Input.Events)
            {
                if (!e.IsMouse || e.Code != (int)MouseButton.Left)
                {
                    continue;
                }

                var down = e.Kind == InputEventKind.MouseDown;
                if (down == _wasPressed)
                {
                    continue;
                }

                var hitAt = HitTest(Input.ToReference(e.Position), out var topAt);
                _wasPressed = down;
                if (down)
                {
                    Press(hitAt, topAt);
                }
                else
                {
                    if (p.IsPressed)
                    {
                        Drag();
                    }

                    Release(hitAt);
                }
            }
        }

        var hit = HitTest(position, out var top);
        var pressEdge = pressed && !_wasPressed;
        var releaseEdge = !pressed && _wasPressed;
        _wasPressed = pressed;
        if (pressEdge)
        {
            Press(hit, top);
        }

        if (pressed)
        {
            Drag();
        }

        if (releaseEdge)
        {
            Release(hit);
        }

        var wheel = Input.MouseWheel;
        if (wheel != 0f && hit != null)
        {
            p.ScrollDelta = new Vector2(0f, wheel);
            ExecuteEvents.ExecuteHierarchy<IScrollHandler, PointerEventData>(hit, p, static (h, d) => h.OnScroll(d));
        }
    }

    /// <summary>Whether this frame's pointer is the mouse itself (not a finger or the gamepad's software mouse).</summary>
    private bool UsesMouseEvents() =>
        Input.Touches.Count == 0 && !_touchWasDown && InputSchemes.Current != ControlScheme.Touch && !VirtualMouse.IsActive;

    /// <summary>Moves the pointer to <paramref name="position"/>, hit-tests there and updates the hover; returns the top hit.</summary>
    private SceneObject? HitTest(Vector2 position, out RaycastResult top)
    {
        var p = _pointer;
        RaycastAll(position, _hits);
        top = _hits.Count > 0 ? _hits[0] : default;
        var hit = top.Object;
        _pointerOverUI = _hits.Count > 0 && top.IsUI;
        p.Delta = _hadPosition ? position - _lastPosition : Vector2.Zero;
        p.Position = position;
        p.CurrentRaycast = top;
        _lastPosition = position;
        _hadPosition = true;
        UpdateHover(hit);
        return hit;
    }

    private void Press(SceneObject? hit, RaycastResult top)
    {
        var p = _pointer;
        p.IsPressed = true;
        p.PressPosition = p.Position;
        p.PressRaycast = top;
        p.EligibleForClick = true;
        p.UseDragThreshold = true;
        p.IsDragging = false;

        // Pressing anything that cannot be selected drops the selection (clicking empty space ends an edit).
        if (ExecuteEvents.GetEventHandler<ISelectHandler>(hit) != CurrentSelected)
        {
            SetSelected(null);
        }

        SceneObject? press;
        _pressing = true;
        try
        {
            press = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler, PointerEventData>(hit, p, static (h, d) => h.OnPointerDown(d));
        }
        finally
        {
            _pressing = false;
        }

        _pressClickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        p.PointerPress = press ?? _pressClickTarget;
        p.RawPointerPress = hit;
        p.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
    }

    private void Drag()
    {
        var p = _pointer;
        if (p.PointerDrag == null || p.Delta == Vector2.Zero)
        {
            return;
        }

        if (!p.IsDragging)
        {
            if (p.UseDragThreshold && Vector2.Distance(p.Position, p.PressPosition) < DragThreshold)
            {
                return;
            }

            ExecuteEvents.Execute<IBeginDragHandler, PointerEventData>(p.PointerDrag, p, static (h, d) => h.OnBeginDrag(d));
            p.IsDragging = true;
            if (p.PointerPress != null && p.PointerPress != p.PointerDrag)
            {
                // Dragging a list by one of its buttons scrolls the list; the button must not click.
                ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(p.PointerPress, p, static (h, d) => h.OnPointerUp(d));
                p.PointerPress = null;
                p.EligibleForClick = false;
                _pressClickTarget = null;
            }
        }

        ExecuteEvents.Execute<IDragHandler, PointerEventData>(p.PointerDrag, p, static (h, d) => h.OnDrag(d));
    }

    private void Release(SceneObject? hit)
    {
        var p = _pointer;
        p.IsPressed = false;
        if (p.PointerPress != null)
        {
            ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(p.PointerPress, p, static (h, d) => h.OnPointerUp(d));
        }

        var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        if (p.EligibleForClick && _pressClickTarget != null && clickTarget == _pressClickTarget)
        {
            ExecuteEvents.Execute<IPointerClickHandler, PointerEventData>(clickTarget, p, static (h, d) => h.OnPointerClick(d));
        }

        if (p.IsDragging && p.PointerDrag != null)
        {
            ExecuteEvents.Execute<IEndDragHandler, PointerEventData>(p.PointerDrag, p, static (h, d) => h.OnEndDrag(d));
        }

        ClearPress();
    }

    private void CancelPress()
    {
        var p = _pointer;
        if (p.PointerPress != null)
        {
            ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(p.PointerPress, p, static (h, d) => h.OnPointerUp(d));
        }

        if (p.IsDragging && p.PointerDrag != null)
        {
            ExecuteEvents.Execute<IEndDragHandler, PointerEventData>(p.PointerDrag, p, static (h, d) => h.OnEndDrag(d));
        }

        ClearPress();
        _wasPressed = false;
    }

    private void ClearPress()
    {
        var p = _pointer;
        p.IsPressed = false;
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerDrag = null;
        p.IsDragging = false;
        p.EligibleForClick = false;
        _pressClickTarget = null;
    }

    /// <summary>Enter goes to the hit object and each parent newly under the pointer; exit to each one no longer under it.</summary>
    private void UpdateHover(SceneObject? hit)
    {
        _nextHovered.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            _nextHovered.Add(t.SceneObject);
        }

        var p = _pointer;
        foreach (var old in _hovered)
        {
            if (!_nextHovered.Contains(old))
            {
                ExecuteEvents.Execute<IPointerExitHandler, PointerEventData>(old, p, static (h, d) => h.OnPointerExit(d));
            }
        }

        foreach (var now in _nextHovered)
        {
            if (!_hovered.Contains(now))
            {
                ExecuteEvents.Execute<IPointerEnterHandler, PointerEventData>(now, p, static (h, d) => h.OnPointerEnter(d));
            }
        }

        (_hovered, _nextHovered) = (_nextHovered, _hovered);
        _nextHovered.Clear();
        p.PointerEnter = hit;
    }

    // ---- navigation ----

    private void ProcessNavigation()
    {
        var typing = InputActions.IsKeyboardCaptured;
        var pad = InputSchemes.ActivePad;
        var stickFree = pad >= 0 && !VirtualMouse.IsActive;
        var v = Vector2.Zero;
        if (!typing)
        {
            v.X += (HeldOrTapped(Key.Right) ? 1 : 0) - (HeldOrTapped(Key.Left) ? 1 : 0);
            v.Y += (HeldOrTapped(Key.Down) ? 1 : 0) - (HeldOrTapped(Key.Up) ? 1 : 0);
        }

        if (pad >= 0)
        {
            v.X += (Input.GetGamepadButton(pad, GamepadButton.DpadRight) ? 1 : 0) - (Input.GetGamepadButton(pad, GamepadButton.DpadLeft) ? 1 : 0);
            v.Y += (Input.GetGamepadButton(pad, GamepadButton.DpadDown) ? 1 : 0) - (Input.GetGamepadButton(pad, GamepadButton.DpadUp) ? 1 : 0);
            if (stickFree)
            {
                var sx = Input.GetGamepadAxis(pad, GamepadAxis.LeftX);
                var sy = Input.GetGamepadAxis(pad, GamepadAxis.LeftY);
                if (MathF.Abs(sx) >= StickNavigationThreshold)
                {
                    v.X += sx;
                }

                if (MathF.Abs(sy) >= StickNavigationThreshold)
                {
                    v.Y += sy;
                }
            }
        }

        var direction = MoveDirection.None;
        if (v != Vector2.Zero)
        {
            direction = MathF.Abs(v.X) > MathF.Abs(v.Y)
                ? (v.X > 0 ? MoveDirection.Right : MoveDirection.Left)
                : (v.Y > 0 ? MoveDirection.Down : MoveDirection.Up);
        }

        var now = Time.RealTime;
        if (direction == MoveDirection.None)
        {
            _repeatDirection = MoveDirection.None;
        }
        else if (direction != _repeatDirection || IsFreshTap(direction))
        {
            _repeatDirection = direction;
            _nextRepeat = now + RepeatDelay;
            SendMove(direction, v);
        }
        else if (now >= _nextRepeat - 1e-6)
        {
            _nextRepeat = now + RepeatInterval;
            SendMove(direction, v);
        }

        if (!typing && Input.GetKeyDown(Key.Tab))
        {
            StepInReadingOrder(backwards: Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift));
        }

        // With the virtual mouse on, the south button is its click, not a submit.
        var submit = (!typing && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter) || Input.GetKeyDown(Key.Space)))
            || (stickFree && Input.GetGamepadButtonDown(pad, GamepadButton.South));
        var cancel = (!typing && Input.GetKeyDown(Key.Escape)) || (pad >= 0 && Input.GetGamepadButtonDown(pad, GamepadButton.East));
        if (submit && CurrentSelected != null)
        {
            _baseData.Reset();
            ExecuteEvents.Execute<ISubmitHandler, BaseEventData>(CurrentSelected, _baseData, static (h, d) => h.OnSubmit(d));
        }

        if (cancel && CurrentSelected != null)
        {
            _baseData.Reset();
            ExecuteEvents.Execute<ICancelHandler, BaseEventData>(CurrentSelected, _baseData, static (h, d) => h.OnCancel(d));
        }
    }

    /// <summary>Held now, or pressed and let go since the last frame.</summary>
    private static bool HeldOrTapped(Key key) => Input.GetKey(key) || Input.GetKeyDown(key);

    /// <summary>A new press of the direction's key this frame: each tap moves once, even when taps follow closer than the repeat.</summary>
    private static bool IsFreshTap(MoveDirection direction) => direction switch
    {
        MoveDirection.Right => Input.GetKeyDown(Key.Right),
        MoveDirection.Left => Input.GetKeyDown(Key.Left),
        MoveDirection.Up => Input.GetKeyDown(Key.Up),
        MoveDirection.Down => Input.GetKeyDown(Key.Down),
        _ => false,
    };

    /// <summary>
    /// Tab and Shift+Tab: the next control in reading order (to the right, else the first of the row below) or the
    /// previous one (to the left, else the last of the row above), along the same neighbours the arrows use.
    /// </summary>
    private void StepInReadingOrder(bool backwards)
    {
        if (CurrentSelected?.GetComponent<Selectable>() is not { } current)
        {
            SendMove(MoveDirection.Right, Vector2.Zero);
            return;
        }

        var next = backwards ? current.FindSelectableOnLeft() : current.FindSelectableOnRight();
        if (next == null && (backwards ? current.FindSelectableOnUp() : current.FindSelectableOnDown()) is { } row)
        {
            // The far end of the next row: walk it against the reading direction, guarding against cycles.
            next = row;
            for (var i = 0; i < 64 && (backwards ? next.FindSelectableOnRight() : next.FindSelectableOnLeft()) is { } further && further != current; i++)
            {
                next = further;
            }
        }

        if (next != null)
        {
            SetSelected(next.SceneObject);
        }
    }

    private void SendMove(MoveDirection direction, Vector2 vector)
    {
        if (CurrentSelected == null)
        {
            // The first press only shows where the selection is.
            var first = FirstSelected != null && FirstSelected.ActiveInHierarchy && !FirstSelected.IsDestroyed ? FirstSelected : DefaultSelectable()?.SceneObject;
            SetSelected(first);
            return;
        }

        _axisData.Set(direction, vector);
        ExecuteEvents.Execute<IMoveHandler, AxisEventData>(CurrentSelected, _axisData, static (h, d) => h.OnMove(d));
    }

    /// <summary>The top-left usable control of the top-most canvas that has one.</summary>
    private static Selectable? DefaultSelectable()
    {
        Canvas.GetDrawingCanvases(_canvasScratch);
        try
        {
            for (var c = _canvasScratch.Count - 1; c >= 0; c--)
            {
                Selectable? best = null;
                var bestKey = (Y: float.MaxValue, X: float.MaxValue);
                foreach (var s in Selectable.All)
                {
                    if (!s.IsUsableTarget() || s.Transform is not Core.RectTransform || Canvas.FindDrawingCanvas(s.Transform) != _canvasScratch[c])
                    {
                        continue;
                    }

                    var r = s.RectTransform.WorldRect;
                    if (r.Y < bestKey.Y - 0.5f || (MathF.Abs(r.Y - bestKey.Y) <= 0.5f && r.X < bestKey.X))
                    {
                        best = s;
                        bestKey = (r.Y, r.X);
                    }
                }

                if (best != null)
                {
                    return best;
                }
            }

            return null;
        }
        finally
        {
            _canvasScratch.Clear();
        }
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _instances.Clear();
        _worldRaycasters.Clear();
        _canvasScratch.Clear();
        _pointScratch.Clear();
    }
}
