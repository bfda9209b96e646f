using Thimblecup.Frame.Seams;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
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

    internal PokedexBug[] _bugsCommon = [];
    internal PokedexBug[] _bugsUncommon = [];
    internal PokedexBug[] _bugsRare = [];
    internal Animator? _animator;
    internal Label? _titleText;

    private bool _isOpened;

    public bool IsOpened => _isOpened;

    /// <summary>How many species of <paramref name="rarity"/> one destination's bugpedia can show.</summary>
    public static int GetEntryCount(EBugRarity rarity) => rarity switch
    {
        EBugRarity.Rare => RARE_ENTRIES,
        EBugRarity.Uncommon => UNCOMMON_ENTRIES,
        _ => COMMON_ENTRIES,
    };

    public IReadOnlyList<PokedexBug> GetEntries(EBugRarity rarity) => rarity switch
    {
        EBugRarity.Rare => _bugsRare,
        EBugRarity.Uncommon => _bugsUncommon,
        _ => _bugsCommon,
    };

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
        foreach (var entry in _bugsCommon.Concat(_bugsUncommon).Concat(_bugsRare))
        {
            entry.SceneObject.SetActive(false);
        }

        if (_titleText != null)
        {
            _titleText.Text = destination.Name;
        }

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
        _animator?.SetTrigger(ANIMATOR_TRIGGER_OPEN);
        AdSeams.ShowBlackAd(nameof(PokedexPanel));
    }

    public void Close()
    {
        _isOpened = false;
        _animator?.SetTrigger(ANIMATOR_TRIGGER_CLOSE);
    }

    public void OnCloseButtonClicked() => Close();
}
