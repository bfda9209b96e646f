/*
 * Runs the deck panel's open and closed state and passes a team's bugs to its rows. Wire comes
 * first; Refresh fills the rows and Open only shows them, so the caller refreshes for the wanted
 * side itself.
 */
using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Deck;

/// <summary>The cards a team brings to a fight, bug by bug: opened from the fight set-up screen for either side.</summary>
public sealed class DeckPanel : Component
{
    public const string ANIMATOR_TRIGGER_OPEN = "Open";
    public const string ANIMATOR_TRIGGER_CLOSE = "Close";

    private DeckPanelParts? _parts;
    private bool _isOpen;

    public event Action? OnCloseEvent;

    public bool IsOpen => _isOpen;

    internal DeckPanelParts Parts => _parts ?? throw new InvalidOperationException("The deck panel is not wired.");

    internal void Wire(DeckPanelParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Ready and closed.</summary>
    public void Initialize()
    {
        _isOpen = false;
        SceneObject.SetActive(true);
    }

    /// <summary>Row i shows bug i; rows past the team are hidden.</summary>
    public void Refresh(IReadOnlyList<BugData> bugs)
    {
        ArgumentNullException.ThrowIfNull(bugs);
        var displays = Parts.BugCardsDisplays;
        // Loops over the rows rather than the bugs, so an empty team hides them all and bugs
        // beyond the last row are not shown.
        for (var i = 0; i < displays.Count; i++)
        {
            var display = displays[i];
            display.SceneObject.SetActive(i < bugs.Count);
            if (i < bugs.Count)
            {
                display.Refresh(bugs[i]);
            }
        }
    }

    public void Open()
    {
        _isOpen = true;
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_OPEN);
        SoundsManager.PlaySound(ESoundName.BookPage);
        EventSystem.Current?.SetSelected(Parts.CloseButton.SceneObject);
    }

    public void Close()
    {
        // Makes repeated calls harmless: OnCloseEvent is raised once per opening. The flag is
        // cleared before the event, so a handler that calls Close again returns here.
        if (!_isOpen)
        {
            return;
        }

        _isOpen = false;
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_CLOSE);
        OnCloseEvent?.Invoke();
    }

    public void OnButtonCloseClicked() => Close();
}
