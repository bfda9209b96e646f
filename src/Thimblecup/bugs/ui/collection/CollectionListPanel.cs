using System.Globalization;
using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>
/// The player's bugs as a plain paged list, opened from the fight set-up screen to put bugs into a team until
/// the collection screen takes over: a press on a bug asks the owner to open it in the bug panel.
/// </summary>
public sealed class CollectionListPanel : Component
{
    public const string ANIMATOR_TRIGGER_OPEN = "Open";
    public const string ANIMATOR_TRIGGER_CLOSE = "Close";

    private CollectionListPanelParts? _parts;
    private int _pageIndex;
    private bool _isOpen;

    /// <summary>A bug of the list was pressed.</summary>
    public event Action<BugData>? OnBugClickedEvent;

    public event Action? OnCloseEvent;

    public bool IsOpen => _isOpen;

    public int PageIndex => _pageIndex;

    public int PageSize => Parts.Rows.Count;

    internal CollectionListPanelParts Parts => _parts ?? throw new InvalidOperationException("The collection list is not wired.");

    internal void Wire(CollectionListPanelParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    public void Open()
    {
        _isOpen = true;
        _pageIndex = 0;
        Refresh();
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_OPEN);
        SoundsManager.PlaySound(ESoundName.BookPage);
        var first = Parts.Rows[0];
        EventSystem.Current?.SetSelected(first.SceneObject.ActiveSelf ? first.SceneObject : Parts.CloseButton.SceneObject);
    }

    public void Close()
    {
        if (!_isOpen)
        {
            return;
        }

        _isOpen = false;
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_CLOSE);
        OnCloseEvent?.Invoke();
    }

    /// <summary>Redraws the page from the collection, in catching order; a page past the end after sales falls back to the last one.</summary>
    public void Refresh()
    {
        var parts = Parts;
        var bugs = CollectionManager.Bugs;
        var size = parts.Rows.Count;
        var pages = Math.Max(1, (bugs.Count + size - 1) / size);
        _pageIndex = Math.Clamp(_pageIndex, 0, pages - 1);
        for (var i = 0; i < size; i++)
        {
            var index = (_pageIndex * size) + i;
            parts.Rows[i].Refresh(index < bugs.Count ? bugs[index] : null);
        }

        parts.ButtonLeft.SetActive(_pageIndex > 0);
        parts.ButtonRight.SetActive(size * (_pageIndex + 1) < bugs.Count);
        parts.PageText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _pageIndex + 1, pages);
        parts.TeamText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", CollectionManager.FightTeam.Count, FightParams.MaxBugsPerTeam);
        parts.EmptyText.SetActive(bugs.Count == 0);
    }

    public void OnButtonLeftClicked() => TurnPage(-1);

    public void OnButtonRightClicked() => TurnPage(1);

    public void OnButtonCloseClicked() => Close();

    internal void OnRowClicked(BugData bug) => OnBugClickedEvent?.Invoke(bug);

    private void TurnPage(int step)
    {
        _pageIndex += step;
        Refresh();
        SoundsManager.PlaySound(ESoundName.BookPage);
    }
}
