/*
 * Shows one bug in a place of the paged list and reports presses on it. The builder calls Wire
 * once, then the panel calls Refresh for each page, and the same row is reused for different bugs.
 * The remembered bug decides both whether the figure is rebuilt and what a press reports.
 */
using System.Globalization;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Core;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>One bug of the collection list: its figure, name, level and team checks; a press opens it.</summary>
public sealed class CollectionListRow : Component
{
    private CollectionListRowParts? _parts;
    private BugData? _bugData;
    private Action<BugData>? _onClicked;

    public BugData? BugData => _bugData;

    internal CollectionListRowParts Parts => _parts ?? throw new InvalidOperationException("The collection list row is not wired.");

    internal void Wire(CollectionListRowParts parts, Action<BugData> onClicked)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(onClicked);
        _parts = parts;
        _onClicked = onClicked;
    }

    /// <summary>Shows <paramref name="bug"/>, or hides the place without one.</summary>
    public void Refresh(BugData? bug)
    {
        SceneObject.SetActive(bug != null);
        if (bug == null)
        {
            // Forgetting the bug makes the next one rebuild its figure, even if it is the same
            // bug.
            _bugData = null;
            return;
        }

        var parts = Parts;
        // Compared before _bugData is overwritten below. Texts and checks are set on every call,
        // because level and teams can change while the bug stays the same.
        if (_bugData != bug)
        {
            parts.UIBugHolder.DestroyChildren();
            BugPanelFigures.MakeScreenFigure(bug, parts.UIBugHolder, isStill: true, shouldShowShadow: true);
        }

        _bugData = bug;
        parts.NameText.Text = bug.DisplayName;
        parts.LevelText.Text = string.Format(CultureInfo.InvariantCulture, "lvl {0}", bug.Level);
        parts.SelectedCheck.SetActive(CollectionManager.IsBugInFightTeam(bug));
        parts.SelectedBackupCheck.SetActive(CollectionManager.IsBugInBackupTeam(bug));
    }

    public void OnRowClicked()
    {
        if (_bugData != null)
        {
            _onClicked?.Invoke(_bugData);
        }
    }
}
