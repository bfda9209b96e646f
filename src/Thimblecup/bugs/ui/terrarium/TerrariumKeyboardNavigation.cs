using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>
/// Lets the keyboard alone work the open terrarium: the arrow keys move the choice between the buttons and
/// the bugs, Enter or Space presses or pats what is chosen. The table's input hands navigation to the event
/// system only for a gamepad in a menu; this fills in for the keyboard the rest of the time.
/// </summary>
public sealed class TerrariumKeyboardNavigation : Component
{
    private static readonly (Key Key, MoveDirection Direction)[] _moves =
        [(Key.Left, MoveDirection.Left), (Key.Right, MoveDirection.Right), (Key.Up, MoveDirection.Up), (Key.Down, MoveDirection.Down)];

    private Func<bool> _isActive = static () => false;
    private Func<SceneObject?> _startFrom = static () => null;

    /// <summary>When the screen listens, and the control the first arrow press chooses.</summary>
    public void Configure(Func<bool> isActive, Func<SceneObject?> startFrom)
    {
        ArgumentNullException.ThrowIfNull(isActive);
        ArgumentNullException.ThrowIfNull(startFrom);
        (_isActive, _startFrom) = (isActive, startFrom);
    }

    protected override void Update()
    {
        var events = EventSystem.Current;
        if (events == null || events.SendNavigationEvents || InputActions.IsKeyboardCaptured || !_isActive())
        {
            return;
        }

        foreach (var (key, direction) in _moves)
        {
            if (Input.GetKeyDown(key) || Input.GetKeyRepeats(key) > 0)
            {
                Move(events, direction);
                break;
            }
        }

        if ((Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter) || Input.GetKeyDown(Key.Space)) && Chosen(events) is { } chosen)
        {
            ExecuteEvents.Execute<ISubmitHandler, BaseEventData>(chosen.SceneObject, new BaseEventData(events), static (h, d) => h.OnSubmit(d));
        }
    }

    private void Move(EventSystem events, MoveDirection direction)
    {
        if (Chosen(events) is not { } from)
        {
            events.SetSelected(_startFrom());
            return;
        }

        var next = direction switch
        {
            MoveDirection.Left => from.FindSelectableOnLeft(),
            MoveDirection.Right => from.FindSelectableOnRight(),
            MoveDirection.Up => from.FindSelectableOnUp(),
            _ => from.FindSelectableOnDown(),
        };
        if (next != null)
        {
            events.SetSelected(next.SceneObject);
        }
    }

    /// <summary>The chosen control if it can still be used (a bug's figure goes when the tank is rearranged).</summary>
    private static Selectable? Chosen(EventSystem events) =>
        events.CurrentSelected is { IsDestroyed: false, ActiveInHierarchy: true } obj && obj.GetComponent<Selectable>() is { } s && s.IsUsableTarget() ? s : null;
}
