/*
 * Runs the yes/no question shown before a sale. Wire has to come first, because the Parts getter
 * throws until it has run. Open writes the two figures, marks the ModalPanel open and fires the
 * animator; both button handlers end in Close, which undoes that. The _isOpen flag gates Close and
 * the sale, so a repeated click has no effect once the question is closed.
 */
using System.Globalization;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>Asks before the bugs marked for sale are sold together: how many, and the candies they bring.</summary>
public sealed class SellConfirmation : Component
{
    public const string ANIMATOR_TRIGGER_OPEN = "Open";
    public const string ANIMATOR_TRIGGER_CLOSE = "Close";

    private SellConfirmationParts? _parts;
    private bool _isOpen;
    /// <summary>
    /// Selection found by Open; Close puts it back if it can, then drops the reference.
    /// </summary>
    private SceneObject? _selectedBefore;

    public bool IsOpen => _isOpen;

    internal SellConfirmationParts Parts => _parts ?? throw new InvalidOperationException("The sale confirmation is not wired.");

    internal void Wire(SellConfirmationParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Closed, at the map's start.</summary>
    public void Initialize()
    {
        _isOpen = false;
        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();
    }

    public void Open()
    {
        var parts = Parts;
        // Both figures are read once here and are not refreshed while the question stays open.
        parts.TextBugs.Text = Format(CollectionManager.BugsToSell.Count);
        parts.TextCandies.Text = Format(CollectionManager.GetBugsToSellCandies());
        _isOpen = true;
        SceneObject.GetComponent<ModalPanel>()?.MarkOpen();
        parts.Animator.SetTrigger(ANIMATOR_TRIGGER_OPEN);
        if (EventSystem.Current is { } events)
        {
            _selectedBefore = events.CurrentSelected;
            // Without a pointer, selection starts on No, so confirming straight away sells
            // nothing.
            if (!events.SelectedByPointer)
            {
                events.SetSelected(parts.NoButton.SceneObject);
            }
        }
    }

    /// <summary>Closes it, selling nothing; the keyboard's place goes back where it was.</summary>
    public void Close()
    {
        if (!_isOpen)
        {
            return;
        }

        _isOpen = false;
        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_CLOSE);
        // Selection returns only for non-pointer use, and only to an object neither destroyed nor
        // hidden meanwhile.
        if (EventSystem.Current is { SelectedByPointer: false } events && _selectedBefore is { IsDestroyed: false, ActiveInHierarchy: true } before)
        {
            events.SetSelected(before);
        }

        _selectedBefore = null;
    }

    /// <summary>Yes: every marked bug is sold, sale mode ends and the question closes.</summary>
    public void OnButtonYesClicked()
    {
        // Close has its own check, but the sale runs before it and needs this one.
        if (!_isOpen)
        {
            return;
        }

        CollectionManager.SellAllBugsToSell();
        CollectionUIManager.StopSell();
        Close();
    }

    public void OnButtonNoClicked() => Close();

    private static string Format(int value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
