using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.UI;

/// <summary>
/// The behaviour every control shares: whether it can be used, its visual state (normal, highlighted,
/// pressed, selected, disabled) shown as a tint on <see cref="TargetGraphic"/> and told through
/// <see cref="StateChanged"/>, and navigation to a neighbour, by position or explicitly. Navigation by
/// position looks among the controls drawn by the same canvas, so an open popup keeps the selection.
/// </summary>
public class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler
{
    private const int MAX_EXPLICIT_HOPS = 16;

    private static readonly List<Selectable> _all = new();

    private bool _hovered;
    private bool _pointerDown;
    private bool _selected;
    private SelectionState _state;
    private bool _stateShown;
    private Color _fadeFrom = Color.White;
    private Color _fadeTo = Color.White;
    private float _fadeElapsed;
    private float _fadeDuration;
    private double _flashUntil = -1;

    /// <summary>Every live control, in no particular order.</summary>
    public static IReadOnlyList<Selectable> All => _all;

    /// <summary>Whether the control responds; canvas groups above it can also switch it off.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic the state tints are applied to (usually the control's background).</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public Navigation Navigation { get; set; } = Navigation.Automatic;

    public SelectionState CurrentState => _state;

    public bool IsHovered => _hovered;

    public bool IsPointerDown => _pointerDown;

    public bool IsSelected => _selected;


    /// <summary>Raised when the visual state changes; skins use it for effects beyond tints.</summary>
    public event Action<SelectionState>? StateChanged;

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>Makes this the event system's selected object.</summary>
    public void Select() => EventSystem.Current?.SetSelected(SceneObject);

    public virtual void OnPointerEnter(PointerEventData eventData) => _hovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => _hovered = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        _pointerDown = true;
        if (Navigation.Mode != NavigationMode.None)
        {
            (eventData.EventSystem ?? EventSystem.Current)?.SetSelected(SceneObject);
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData) => _pointerDown = false;

    public virtual void OnSelect(BaseEventData eventData) => _selected = true;

    public virtual void OnDeselect(BaseEventData eventData) => _selected = false;

    public virtual void OnMove(AxisEventData eventData)
    {
        var next = eventData.MoveDirection switch
        {
            MoveDirection.Left => FindSelectableOnLeft(),
            MoveDirection.Right => FindSelectableOnRight(),
            MoveDirection.Up => FindSelectableOnUp(),
            MoveDirection.Down => FindSelectableOnDown(),
            _ => null,
        };
        if (next != null)
        {
            (eventData.EventSystem ?? EventSystem.Current)?.SetSelected(next.SceneObject);
            eventData.Use();
        }
    }

    public virtual Selectable? FindSelectableOnLeft() => Find(MoveDirection.Left);

    public virtual Selectable? FindSelectableOnRight() => Find(MoveDirection.Right);

    public virtual Selectable? FindSelectableOnUp() => Find(MoveDirection.Up);

    public virtual Selectable? FindSelectableOnDown() => Find(MoveDirection.Down);

    /// <summary>
    /// The best control in direction <paramref name="dir"/> (y down), measured from this control's edge to the
    /// others' centres: the further off the line or the further away, the worse.
    /// </summary>
    public Selectable? FindSelectable(Vector2 dir)
    {
        if (dir == Vector2.Zero || Transform is not Core.RectTransform)
        {
            return null;
        }

        dir = Vector2.Normalize(dir);
        var canvas = Canvas.FindDrawingCanvas(Transform);
        var rect = RectTransform.WorldRect;
        var origin = rect.Center + dir * rect.Size / 2f;
        Selectable? best = null;
        var bestScore = float.NegativeInfinity;
        foreach (var s in _all)
        {
            if (s == this || !s.IsUsableTarget() || s.Transform is not Core.RectTransform || Canvas.FindDrawingCanvas(s.Transform) != canvas)
            {
                continue;
            }

            var v = s.RectTransform.WorldRect.Center - origin;
            var dot = Vector2.Dot(dir, v);
            if (dot <= 0f)
            {
                continue;
            }

            var score = dot / MathF.Max(1e-4f, v.LengthSquared());
            if (score > bestScore)
            {
                bestScore = score;
                best = s;
            }
        }

        return best;
    }

    /// <summary>Can the selection land here: live, interactable and navigable.</summary>
    public bool IsUsableTarget() => IsActiveAndEnabled && IsInteractable() && Navigation.Mode != NavigationMode.None;

    protected internal override void OnEnable()
    {
        _all.Add(this);
        Refresh(instant: true);
    }

    protected internal override void OnDisable()
    {
        _all.Remove(this);
        _hovered = false;
        _pointerDown = false;
        _selected = false;
        EventSystem.Current?.ForgetSelection(SceneObject);
        Refresh(instant: true);
    }

    protected internal override void Update()
    {
        Refresh(instant: false);
        if (_fadeElapsed < _fadeDuration && TargetGraphic != null)
        {
            _fadeElapsed += Time.UnscaledDeltaTime;
            TargetGraphic.Tint = Color.Lerp(_fadeFrom, _fadeTo, _fadeElapsed / _fadeDuration);
        }
    }

    /// <summary>Shows the pressed state briefly (a submit from the keyboard or pad).</summary>
    protected void FlashPressed()
    {
        _flashUntil = Time.RealTime + MathF.Max(0.1f, Colors.FadeDuration);
        Refresh(instant: false);
    }

    protected virtual SelectionState ComputeState()
    {
        if (!IsInteractable())
        {
            return SelectionState.Disabled;
        }

        if ((_pointerDown && _hovered) || Time.RealTime < _flashUntil)
        {
            return SelectionState.Pressed;
        }

        if (_selected && EventSystem.Current is not { SelectedByPointer: true })
        {
            return SelectionState.Selected;
        }

        return _hovered ? SelectionState.Highlighted : SelectionState.Normal;
    }

    /// <summary>Applies the state's tint to the target graphic, faded unless <paramref name="instant"/>.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (TargetGraphic == null)
        {
            return;
        }

        var target = Colors.For(state);
        if (instant || Colors.FadeDuration <= 0f)
        {
            TargetGraphic.Tint = target;
            _fadeElapsed = _fadeDuration = 0f;
            return;
        }

        _fadeFrom = TargetGraphic.Tint;
        _fadeTo = target;
        _fadeElapsed = 0f;
        _fadeDuration = Colors.FadeDuration;
    }

    private void Refresh(bool instant)
    {
        var state = ComputeState();
        if (_stateShown && state == _state && !instant)
        {
            return;
        }

        var changed = !_stateShown || state != _state;
        _state = state;
        _stateShown = true;
        DoStateTransition(state, instant);
        if (changed)
        {
            StateChanged?.Invoke(state);
        }
    }

    private Selectable? Find(MoveDirection direction)
    {
        var mode = Navigation.Mode;
        if (mode == NavigationMode.Explicit)
        {
            return FollowExplicit(direction);
        }

        var horizontal = direction is MoveDirection.Left or MoveDirection.Right;
        if (mode == NavigationMode.None || (mode == NavigationMode.Horizontal && !horizontal) || (mode == NavigationMode.Vertical && horizontal))
        {
            return null;
        }

        return FindSelectable(AxisEventData.ToVector(direction));
    }

    /// <summary>The explicit neighbour, skipping ones that cannot take the selection by following their own neighbours.</summary>
    private Selectable? FollowExplicit(MoveDirection direction)
    {
        var next = Neighbour(this, direction);
        for (var hops = 0; next != null && hops < MAX_EXPLICIT_HOPS; hops++)
        {
            if (next.IsUsableTarget())
            {
                return next;
            }

            next = next.Navigation.Mode == NavigationMode.Explicit ? Neighbour(next, direction) : null;
        }

        return null;
    }

    private static Selectable? Neighbour(Selectable s, MoveDirection direction) => direction switch
    {
        MoveDirection.Left => s.Navigation.SelectOnLeft,
        MoveDirection.Right => s.Navigation.SelectOnRight,
        MoveDirection.Up => s.Navigation.SelectOnUp,
        MoveDirection.Down => s.Navigation.SelectOnDown,
        _ => null,
    };

    [StaticStateReset]
    internal static void Reset() => _all.Clear();
}
