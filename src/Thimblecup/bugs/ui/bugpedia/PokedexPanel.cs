using Thimblecup.Ads;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.World.Map;

namespace Thimblecup.Bugs.UI.Bugpedia;

/// <summary>
/// The bugpedia of one destination: every species that can be found there today, grouped by rarity, with
/// picture and name once discovered and a silhouette before. The entry rows are fixed; their lengths cap
/// how many species of each rarity a destination may list.
/// </summary>
public sealed class PokedexPanel : Component
{
    public const string ANIMATOR_TRIGGER_OPEN = "Open";
    public const string ANIMATOR_TRIGGER_CLOSE = "Close";

    public const int COMMON_ENTRIES = 5;
    public const int UNCOMMON_ENTRIES = 5;
    public const int RARE_ENTRIES = 3;

    private PokedexPanelParts? _parts;
    private bool _isOpened;
    private SceneObject? _selectedBefore;

    public bool IsOpened => _isOpened;

    internal PokedexPanelParts Parts => _parts ?? throw new InvalidOperationException("The bugpedia is not wired.");

    /// <summary>How many species of <paramref name="rarity"/> one destination's bugpedia can show.</summary>
    public static int GetEntryCount(EBugRarity rarity) => rarity switch
    {
        EBugRarity.Rare => RARE_ENTRIES,
        EBugRarity.Uncommon => UNCOMMON_ENTRIES,
        _ => COMMON_ENTRIES,
    };

    public IReadOnlyList<PokedexBug> GetEntries(EBugRarity rarity) => rarity switch
    {
        EBugRarity.Rare => Parts.BugsRare,
        EBugRarity.Uncommon => Parts.BugsUncommon,
        _ => Parts.BugsCommon,
    };

    internal void Wire(PokedexPanelParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>Map start: the panel object is active and counts as closed.</summary>
    public void Initialize()
    {
        SceneObject.SetActive(true);
        _isOpened = false;
    }

    /// <summary>Fills the entries with the destination's species unlocked today, in their order, each in its rarity's row.</summary>
    public void Refresh(DestinationDataObject destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var parts = Parts;
        foreach (var entry in parts.BugsCommon.Concat(parts.BugsUncommon).Concat(parts.BugsRare))
        {
            entry.SceneObject.SetActive(false);
        }

        parts.TitleText.Text = destination.Name;

        var next = new int[3];
        foreach (var species in destination.UnlockedBugsData)
        {
            var row = GetEntries(species.Rarity);
            var index = next[(int)species.Rarity]++;
            if (index >= row.Count)
            {
                // The content check keeps destinations within the rows; nothing more to show here.
                continue;
            }

            row[index].SceneObject.SetActive(true);
            row[index].Initialize(species);
        }
    }

    public void Open()
    {
        _isOpened = true;
        SceneObject.GetComponent<ModalPanel>()?.MarkOpen();
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_OPEN);

        // Opened by the keyboard or a pad, the book takes the selection to its close mark and gives it back after.
        _selectedBefore = null;
        if (EventSystem.Current is { SelectedByPointer: false, CurrentSelected: { } before } events && Parts.CloseButton is { } close)
        {
            _selectedBefore = before;
            events.SetSelected(close.SceneObject);
        }

        ADManager.Instance.ShowBlackAd();
    }

    public void Close()
    {
        _isOpened = false;
        SceneObject.GetComponent<ModalPanel>()?.MarkClosed();
        Parts.Animator.SetTrigger(ANIMATOR_TRIGGER_CLOSE);
        if (EventSystem.Current is { SelectedByPointer: false } events && _selectedBefore is { IsDestroyed: false, ActiveInHierarchy: true } before)
        {
            events.SetSelected(before);
        }

        _selectedBefore = null;
    }

    public void OnCloseButtonClicked() => Close();
}
