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

    internal Label? _titleText;
    internal DiscoveredCountDisplay? _discoveredCountCommon;
    internal DiscoveredCountDisplay? _discoveredCountUnco;
    internal DiscoveredCountDisplay? _discoveredCountRare;
    internal Label? _bootsLevelText;
    internal SceneObject? _bootsOk;
    internal SceneObject? _bootsNotOk;
    internal Button? _buttonGo;
    internal Button? _buttonPokedex;

    public Button? ButtonGo => _buttonGo;

    public Button? ButtonPokedex => _buttonPokedex;

    public DiscoveredCountDisplay? GetDiscoveredCount(EBugRarity rarity) => rarity switch
    {
        EBugRarity.Rare => _discoveredCountRare,
        EBugRarity.Uncommon => _discoveredCountUnco,
        _ => _discoveredCountCommon,
    };

    /// <summary>How many species of <paramref name="rarity"/> the list holds.</summary>
    public static int GetRarityCount(IEnumerable<BugDataObject> bugDataObjects, EBugRarity rarity)
    {
        ArgumentNullException.ThrowIfNull(bugDataObjects);
        return bugDataObjects.Count(species => species.Rarity == rarity);
    }

    public void Refresh(DestinationDataObject destinationDataObject)
    {
        ArgumentNullException.ThrowIfNull(destinationDataObject);
        if (_titleText != null)
        {
            _titleText.Text = destinationDataObject.Name;
        }

        // Only the species unlocked today count, so the totals grow with the days.
        var unlocked = destinationDataObject.UnlockedBugsData;
        foreach (var rarity in Enum.GetValues<EBugRarity>())
        {
            GetDiscoveredCount(rarity)?.Refresh(BugsManager.GetDiscoveredCount(unlocked, rarity), GetRarityCount(unlocked, rarity));
        }

        var reachable = PlayerData.BootsLevel >= destinationDataObject.RequiredBootLevel;
        if (_bootsLevelText != null)
        {
            _bootsLevelText.Text = string.Format(CultureInfo.InvariantCulture, TranslatorUtils.Translate(BOOTS_LEVEL_FORMAT), destinationDataObject.RequiredBootLevel);
            _bootsLevelText.Color = reachable ? MapPalette.TextPositive : MapPalette.TextNegative;
        }

        _bootsOk?.SetActive(reachable);
        _bootsNotOk?.SetActive(!reachable);
        if (_buttonGo != null)
        {
            _buttonGo.Interactable = reachable;
        }
    }
}
