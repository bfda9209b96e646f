using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>Asks before a favourite or shiny bug is sold from the bug panel; the warning says which it is.</summary>
public sealed class BugPanelSellConfirmation : Component
{
    public const string ANIMATOR_TRIGGER_OPEN = "Open";
    public const string ANIMATOR_TRIGGER_CLOSE = "Close";

    internal SceneObject? _favorite;
    internal SceneObject? _shiny;
    internal Animator? _animator;
    internal BugPanel? _bugPanel;
    internal BugData? _bugData;

    private bool _isOpen;

    public bool IsOpen => _isOpen;

    public BugData? BugData => _bugData;

    /// <summary>The shiny warning for a shiny bug, else the favourite warning for a favourite.</summary>
    public void Refresh(BugData bugData)
    {
        _bugData = bugData;
        _shiny?.SetActive(bugData.IsShiny);
        _favorite?.SetActive(bugData.IsFavorite && !bugData.IsShiny);
    }

    public void Open()
    {
        _isOpen = true;
        _animator?.SetTrigger(ANIMATOR_TRIGGER_OPEN);
    }

    public void Close()
    {
        _isOpen = false;
        _animator?.SetTrigger(ANIMATOR_TRIGGER_CLOSE);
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
        _bugPanel?.Close();
    }

    public void OnButtonNoClicked() => Close();
}
