using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.World.Menus;

/// <summary>
/// A panel of the menus (main, settings, credits, reset, pause). Opening makes its controls usable, plays its
/// opening clip and puts the keys' and the pad's focus on its first shown default control; closing makes them
/// unusable and plays the clip back to "Main". A panel with a <see cref="ModalPanel"/> is the innermost open
/// panel while it is open, so Escape or the pad's B closes it.
/// </summary>
public class MenuPanel : Component
{
    public const string ANIMATOR_TRIGGER_CLOSE = "Main";

    private MenuPanelParts? _parts;
    public bool IsOpen { get; protected set; }

    internal MenuPanelParts PanelParts => _parts ?? throw new InvalidOperationException($"{GetType().Name} was not wired");

    internal void WirePanel(MenuPanelParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public virtual void Open()
    {
        IsOpen = true;
        SetButtonsInteractable(true);
        var parts = PanelParts;
        if (!string.IsNullOrEmpty(parts.AnimationTrigger))
        {
            parts.Animator?.ResetTrigger(ANIMATOR_TRIGGER_CLOSE);
            parts.Animator?.SetTrigger(parts.AnimationTrigger);
        }

        SceneObject.GetComponent<ModalPanel>()?.MarkOpen();
        SelectDefault();
    }

    public virtual void Close()
    {
        IsOpen = false;
        SetButtonsInteractable(false);
        var parts = PanelParts;
        if (!string.IsNullOrEmpty(parts.AnimationTrigger))
        {
            parts.Animator?.ResetTrigger(parts.AnimationTrigger);
            parts.Animator?.SetTrigger(ANIMATOR_TRIGGER_CLOSE);
        }

        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();
    }

    public void SetButtonsInteractable(bool status)
    {
        foreach (var selectable in PanelParts.Selectables())
        {
            selectable.Interactable = status;
        }
    }

    /// <summary>The first default control that shows becomes where the keys and the pad start.</summary>
    public void SelectDefault()
    {
        var first = PanelParts.DefaultSelected().FirstOrDefault(s => s.ActiveInHierarchy);
        if (first == null)
        {
            return;
        }

        // The keys' first arrow lands on it; a selection the keys or the pad already hold moves to it at once.
        InputsManager.SetDefaultSelectedObject(first);
        if (EventSystem.Current is { CurrentSelected: not null } events && !events.SelectedByPointer)
        {
            events.SetSelected(first);
        }
    }
}

/// <summary>What a menu panel's builder hands it: its controls, where the focus starts, and its clip.</summary>
public sealed class MenuPanelParts
{
    /// <summary>The panel's controls (asked each time: rows of a list may change).</summary>
    public required Func<IEnumerable<Selectable>> Selectables { get; init; }

    /// <summary>Candidates for the first focus, best first.</summary>
    public required Func<IEnumerable<SceneObject>> DefaultSelected { get; init; }

    public Animator? Animator { get; init; }

    /// <summary>The trigger that shows the panel; empty for a panel that only switches its buttons.</summary>
    public string AnimationTrigger { get; init; } = "";
}
