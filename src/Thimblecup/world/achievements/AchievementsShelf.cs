using System.Globalization;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Translation;

namespace Thimblecup.World.Achievements;

/// <summary>
/// The shelf of the 21 achievements, opened over any scene (the main menu has its button): unlocked ones in
/// colour, locked ones greyed, the pointed or selected one's title and line under the shelves. The arrows, the
/// pad and the mouse move among the medallions; Escape, the pad's B, a click beside the board or Close shut it.
/// </summary>
public sealed class AchievementsShelf : Component
{
    private static AchievementsShelf? _open;

    private AchievementsShelfParts? _parts;
    private Action? _onClosed;
    private SceneObject? _selectedBefore;
    private AchievementSlot? _shown;
    private bool _wasInMenu;

    public static bool IsOpen => _open is { IsDestroyed: false };

    internal static AchievementsShelf? Current => IsOpen ? _open : null;

    internal AchievementsShelfParts Parts => _parts ?? throw new InvalidOperationException("AchievementsShelf was not wired");

    internal void Wire(AchievementsShelfParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Opens the shelf over the current scene; <paramref name="onClosed"/> runs when it closes. An open shelf stays and takes the new callback too.</summary>
    public static bool Open(string caller, Action onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        if (Current is { } open)
        {
            open._onClosed += onClosed;
            return true;
        }

        var shelf = AchievementsShelfBuilder.Build();
        shelf.Show(onClosed);
        Log.Info($"Achievements shelf opened from {caller}");
        return true;
    }

    private void Show(Action onClosed)
    {
        _open = this;
        _onClosed = onClosed;
        Refresh();
        SceneObject.GetComponent<ModalPanel>()?.MarkOpen();
        _wasInMenu = InputsManager.IsInMenu;
        InputsManager.SetIsInMenu(true);

        // Opened by the keys or a pad, the first medallion takes the selection, and it goes back after.
        _selectedBefore = null;
        if (EventSystem.Current is { SelectedByPointer: false } events)
        {
            _selectedBefore = events.CurrentSelected;
            if (Parts.Slots[0].Button is { } first)
            {
                events.SetSelected(first.SceneObject);
            }
        }
    }

    /// <summary>The medallions and the count as the table stands now.</summary>
    public void Refresh()
    {
        var parts = Parts;
        var unlocked = AchievementsManager.UnlockedAchievements;
        foreach (var slot in parts.Slots)
        {
            slot.Refresh(unlocked.Contains(slot.Achievement));
        }

        parts.CountText.Text = string.Format(CultureInfo.InvariantCulture, TranslatorUtils.Translate(AchievementTexts.COUNT_FORMAT), unlocked.Count, parts.Slots.Length);
        _shown = null;
        ShowDetail(parts.Slots[0]);
    }

    internal void OnSlotClicked(AchievementSlot slot) => ShowDetail(slot);

    protected override void Update()
    {
        if (_parts == null)
        {
            return;
        }

        // The pointer's medallion wins over the selection while the mouse is over one.
        AchievementSlot? focused = null;
        foreach (var slot in _parts.Slots)
        {
            if (slot.Button is { IsHovered: true })
            {
                focused = slot;
                break;
            }

            if (slot.Button is { IsSelected: true })
            {
                focused ??= slot;
            }
        }

        if (focused != null)
        {
            ShowDetail(focused);
        }
    }

    private void ShowDetail(AchievementSlot slot)
    {
        if (slot == _shown)
        {
            return;
        }

        _shown = slot;
        var parts = Parts;
        var title = AchievementTexts.Title(slot.Achievement);
        parts.DetailTitle.Text = GameUI.Bold(slot.IsUnlocked ? title : $"{title}  <color=#9a8570>({TranslatorUtils.Translate(AchievementTexts.LOCKED)})</color>");
        parts.DetailLine.Text = AchievementTexts.Line(slot.Achievement);
    }

    /// <summary>Shuts the shelf: the selection goes back, the caller hears of it, and the shelf is gone.</summary>
    public void Close()
    {
        if (_open != this)
        {
            return;
        }

        _open = null;
        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();
        InputsManager.SetIsInMenu(_wasInMenu);
        if (EventSystem.Current is { SelectedByPointer: false } events && _selectedBefore is { IsDestroyed: false, ActiveInHierarchy: true } before)
        {
            events.SetSelected(before);
        }

        SceneObject.Destroy(Parts.Canvas.SceneObject);
        var onClosed = _onClosed;
        _onClosed = null;
        onClosed?.Invoke();
    }

    [StaticStateReset]
    internal static void Reset() => _open = null;
}
