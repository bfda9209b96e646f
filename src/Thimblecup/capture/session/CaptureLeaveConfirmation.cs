using System.Globalization;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Translation;

namespace Thimblecup.Capture.Session;

/// <summary>
/// Asks before a capture is left with searches still to make: yes leaves for the reveal, no (or Escape, or the
/// pad's B) stays. The question takes the keyboard's and the pad's focus on its safe answer while it is up.
/// </summary>
public sealed class CaptureLeaveConfirmation : Component
{
    public const string ANIMATOR_TRIGGER_OPEN = "Open";
    public const string ANIMATOR_TRIGGER_CLOSE = "Close";

    private CaptureLeaveConfirmationParts? _parts;
    private Action? _leave;
    private SceneObject? _selectedBefore;
    private bool _isOpen;

    public bool IsOpen => _isOpen;

    internal CaptureLeaveConfirmationParts Parts => _parts ?? throw new InvalidOperationException("The leave confirmation is not wired.");

    /// <summary>The question as it reads with <paramref name="searchsLeft"/> searches still to make.</summary>
    public static string Question(int searchsLeft) =>
        TranslatorUtils.Format("Leave now? {0} searches are left.", searchsLeft);

    internal void Wire(CaptureLeaveConfirmationParts parts, Action leave)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(leave);
        _parts = parts;
        _leave = leave;
    }

    public void Open(int searchsLeft)
    {
        var parts = Parts;
        parts.QuestionText.Text = Question(searchsLeft);
        _isOpen = true;
        SceneObject.GetComponent<ModalPanel>()?.MarkOpen();
        parts.Animator.SetTrigger(ANIMATOR_TRIGGER_OPEN);
        _selectedBefore = EventSystem.Current?.CurrentSelected;
    }

    /// <summary>While the question is up the focus stays on its answers, from the safe one, once they are on screen.</summary>
    protected override void Update()
    {
        if (!_isOpen || _parts == null || EventSystem.Current is not { } events)
        {
            return;
        }

        var no = _parts.NoButton.SceneObject;
        if (no.ActiveInHierarchy && !IsSelectionInside(events.CurrentSelected, includeNone: false))
        {
            events.SetSelected(no);
        }
    }

    public void Close()
    {
        if (!_isOpen)
        {
            return;
        }

        _isOpen = false;
        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_CLOSE);
        if (EventSystem.Current is { } events && IsSelectionInside(events.CurrentSelected, includeNone: true))
        {
            events.SetSelected(_selectedBefore is { IsDestroyed: false, ActiveInHierarchy: true } ? _selectedBefore : null);
        }

        _selectedBefore = null;
    }

    /// <summary>Yes: the searches left are given up and the reveal comes.</summary>
    public void OnButtonYesClicked()
    {
        if (!_isOpen)
        {
            return;
        }

        Close();
        _leave?.Invoke();
    }

    /// <summary>No: the capture goes on where it was.</summary>
    public void OnButtonNoClicked() => Close();

    private bool IsSelectionInside(SceneObject? selected, bool includeNone) =>
        (includeNone && selected == null) || selected == Parts.YesButton.SceneObject || selected == Parts.NoButton.SceneObject;
}
