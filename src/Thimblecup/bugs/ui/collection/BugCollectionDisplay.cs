using System.Globalization;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Translation;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>
/// One card of the collection grid: the bug's still figure with its shadow, its name, a line that follows the
/// notebook's order (level, rarity, size or a stat), and its marks: favourite, active and backup team, for sale,
/// new and shiny. A press tells the collection screen.
/// </summary>
public sealed class BugCollectionDisplay : Component
{
    public const string ANIMATOR_TRIGGER_BOUNCE = "Bounce";
    public const string ANIMATOR_TRIGGER_NO = "No";
    public const string ANIMATOR_TRIGGER_NO_SELL = "NoSell";

    private BugCollectionDisplayParts? _parts;
    private BugData? _bugData;

    public BugData? BugData => _bugData;

    internal BugCollectionDisplayParts Parts => _parts ?? throw new InvalidOperationException("The collection slot is not wired.");

    internal void Wire(BugCollectionDisplayParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Shows <paramref name="bug"/>, or hides the slot without one.</summary>
    public void Refresh(BugData? bug)
    {
        var previous = _bugData;
        _bugData = bug;
        if (bug == null)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        var parts = Parts;
        if (!ReferenceEquals(previous, bug) || parts.UIBugHolder.Children.Count == 0)
        {
            parts.UIBugHolder.DestroyChildren();
            BugPanelFigures.MakeScreenFigure(bug, parts.UIBugHolder, isStill: true, shouldShowShadow: true);
        }

        parts.NameText.Text = bug.DisplayName;
        var (text, color) = GetInfo(bug, CollectionUIManager.CurrentSort);
        parts.InfoText.Text = text;
        parts.InfoText.Color = color;
        parts.FavoriteStar.SetActive(bug.IsFavorite);
        parts.SelectedCheck.SetActive(CollectionManager.IsBugInFightTeam(bug));
        parts.SelectedBackupCheck.SetActive(CollectionManager.IsBugInBackupTeam(bug));
        parts.SellTag.SetActive(CollectionManager.IsBugToSell(bug));
        parts.NewTag.SetActive(bug.IsNew);
        parts.ShinyTag.SetActive(bug.IsShiny);
    }

    /// <summary>The press on the card.</summary>
    public void OnClicked()
    {
        if (_bugData != null)
        {
            CollectionUIManager.OnBugDisplayClicked(this);
        }
    }

    public void Animate(string trigger) => Parts.Animator.SetTrigger(trigger);

    /// <summary>The slot's line under the name for <paramref name="sort"/>, and its colour.</summary>
    public static (string Text, Color Color) GetInfo(BugData bug, ECollectionSort sort)
    {
        ArgumentNullException.ThrowIfNull(bug);
        var stats = bug.FightStats;
        var baseStats = bug.BaseStats;
        return sort switch
        {
            ECollectionSort.Rarity => (BugPanel.GetRarityName(bug.DataObject.Rarity), UIParams.GetRarityColor(bug.DataObject.Rarity)),
            ECollectionSort.Size => (UIParams.SizeText(bug.Size), UIParams.ColorTextDefault),
            ECollectionSort.STR => (Label("STR {0}", stats.Strength), UIParams.ColorTextDefault),
            ECollectionSort.DEF => (Label("DEF {0}", stats.Defense), UIParams.ColorTextDefault),
            ECollectionSort.ENG => (Label("NRG {0}", stats.Energy), UIParams.ColorTextDefault),
            ECollectionSort.baseSTR => (Label("base STR {0}", baseStats.Strength), UIParams.ColorTextDefault),
            ECollectionSort.baseDEF => (Label("base DEF {0}", baseStats.Defense), UIParams.ColorTextDefault),
            ECollectionSort.baseENG => (Label("base NRG {0}", baseStats.Energy), UIParams.ColorTextDefault),
            _ => (Label("lvl {0}", bug.Level), UIParams.ColorTextDefault),
        };
    }

    /// <summary>The label is translated first, then filled.</summary>
    private static string Label(string label, int value) => TranslatorUtils.Format(label, value);

    /// <summary>The glow follows the keyboard's, the pad's or the pointer's stay on the card.</summary>
    protected override void LateUpdate()
    {
        if (_parts is not { } parts)
        {
            return;
        }

        var state = parts.Button.CurrentState;
        var focused = state is SelectionState.Selected or SelectionState.Highlighted or SelectionState.Pressed;
        if (parts.FocusRing.ActiveSelf != focused)
        {
            parts.FocusRing.SetActive(focused);
        }
    }
}
