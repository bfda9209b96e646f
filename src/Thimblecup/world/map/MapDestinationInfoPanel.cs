using System.Globalization;
using Thimblecup.Art.UI;
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Persistence;
using Thimblecup.Scenes;
using Thimblecup.Translation;

namespace Thimblecup.World.Map;

/// <summary>The card a destination opens on the map: its name, discovered counts per rarity, the boots it needs, and the go and bugpedia buttons.</summary>
public sealed class MapDestinationInfoPanel : Component
{
    public const string BOOTS_LEVEL_FORMAT = "lvl {0}";

    private MapDestinationInfoPanelParts? _parts;

    public Button? ButtonGo => _parts?.ButtonGo;

    public Button? ButtonPokedex => _parts?.ButtonPokedex;

    /// <summary>What the builder wired in; throws before <see cref="Wire"/>.</summary>
    internal MapDestinationInfoPanelParts Parts => _parts ?? throw new InvalidOperationException($"{nameof(MapDestinationInfoPanel)} has not been wired");

    public DiscoveredCountDisplay? GetDiscoveredCount(EBugRarity rarity) => rarity switch
    {
        EBugRarity.Rare => _parts?.DiscoveredCountRare,
        EBugRarity.Uncommon => _parts?.DiscoveredCountUncommon,
        _ => _parts?.DiscoveredCountCommon,
    };

    internal void Wire(MapDestinationInfoPanelParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        _parts = parts;
    }

    /// <summary>How many species of <paramref name="rarity"/> the list holds.</summary>
    public static int GetRarityCount(IEnumerable<BugDataObject> bugDataObjects, EBugRarity rarity)
    {
        ArgumentNullException.ThrowIfNull(bugDataObjects);
        return bugDataObjects.Count(species => species.Rarity == rarity);
    }

    public void Refresh(DestinationDataObject destinationDataObject)
    {
        ArgumentNullException.ThrowIfNull(destinationDataObject);
        if (_parts is not { } parts)
        {
            return;
        }

        parts.TitleText.Text = destinationDataObject.Name;

        // Only the species unlocked today count, so the totals grow with the days.
        var unlocked = destinationDataObject.UnlockedBugsData;
        foreach (var rarity in Enum.GetValues<EBugRarity>())
        {
            GetDiscoveredCount(rarity)?.Refresh(BugsManager.GetDiscoveredCount(unlocked, rarity), GetRarityCount(unlocked, rarity));
        }

        var reachable = PlayerData.BootsLevel >= destinationDataObject.RequiredBootLevel;
        parts.BootsLevelText.Text = TranslatorUtils.Format(BOOTS_LEVEL_FORMAT, destinationDataObject.RequiredBootLevel);
        parts.BootsLevelText.Color = reachable ? MapPalette.TextPositive : MapPalette.TextNegative;
        parts.BootsOk.SetActive(reachable);
        parts.BootsNotOk.SetActive(!reachable);
        parts.ButtonGo.Interactable = reachable;
    }
}
