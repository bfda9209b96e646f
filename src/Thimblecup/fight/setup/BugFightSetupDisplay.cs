using System.Globalization;
using Thimblecup.Bugs;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Core;

namespace Thimblecup.Fight.Setup;

/// <summary>A team place of a profile card: the bug's moving figure with its shadow, its name and level, or nothing.</summary>
public abstract class BugFightSetupDisplay : Component
{
    private BugData? _bugData;

    public BugData? BugData => _bugData;

    /// <summary>Shows <paramref name="bug"/>, or the empty place. The figure is made again only for another bug.</summary>
    public virtual void Refresh(BugData? bug)
    {
        var parts = DisplayParts;
        parts.HasBug.SetActive(bug != null);
        if (bug == null)
        {
            if (_bugData != null)
            {
                parts.UIBugHolder.DestroyChildren();
            }

            _bugData = null;
            return;
        }

        if (_bugData != bug)
        {
            parts.UIBugHolder.DestroyChildren();
            BugPanelFigures.MakeScreenFigure(bug, parts.UIBugHolder, isStill: false, shouldShowShadow: true);
        }

        _bugData = bug;
        parts.NameText.Text = bug.DisplayName;
        parts.LevelText.Text = Translation.TranslatorUtils.Format("lvl {0}", bug.Level);
    }

    internal abstract BugFightSetupDisplayParts DisplayParts { get; }
}
