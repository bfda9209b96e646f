using Thimblecup.Engine.Core;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>Asks before a favourite or shiny bug is sold from the bug panel; the warning says which it is.</summary>
public sealed class BugPanelSellConfirmation : Component
{
    public const string ANIMATOR_TRIGGER_OPEN = "Open";
    public const string ANIMATOR_TRIGGER_CLOSE = "Close";

    private BugPanelSellConfirmationParts? _parts;
    private BugData? _bugData;
    private bool _isOpen;

    public bool IsOpen => _isOpen;

    public BugData? BugData => _bugData;

    internal BugPanelSellConfirmationParts Parts => _parts ?? throw new InvalidOperationException("The sale confirmation is not wired.");

    internal void Wire(BugPanelSellConfirmationParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>The shiny warning for a shiny bug, else the favourite warning for a favourite.</summary>
    public void Refresh(BugData bugData)
    {
        _bugData = bugData;
        Parts.Shiny.SetActive(bugData.IsShiny);
        Parts.Favorite.SetActive(bugData.IsFavorite && !bugData.IsShiny);
    }

    public void Open()
    {
        _isOpen = true;
        SceneObject.GetComponent<ModalPanel>()?.MarkOpen();
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_OPEN);
    }

    public void Close()
    {
        _isOpen = false;
        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_CLOSE);
    }

    /// <summary>Yes: the bug is sold and both the confirmation and the bug panel close.</summary>
    public void OnButtonYesClicked()
    {
        if (_bugData == null)
        {
            return;
        }

        CollectionManager.SellBug(_bugData);
        _bugData = null;
        Close();
        Parts.BugPanel.Close();
    }

    public void OnButtonNoClicked() => Close();
}
