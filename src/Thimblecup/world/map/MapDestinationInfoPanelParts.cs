/*
 * Carries the card's widgets from MapDestinationBuilder to MapDestinationInfoPanel, whose Refresh
 * writes to them; required init properties make the compiler reject a set that leaves one out.
 */
using Thimblecup.Bugs.UI.Bugpedia;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Map;

/// <summary>What a destination's card shows and its buttons, as the map's builder made them.</summary>
internal sealed class MapDestinationInfoPanelParts
{
    public required Label TitleText { get; init; }

    public required DiscoveredCountDisplay DiscoveredCountCommon { get; init; }

    public required DiscoveredCountDisplay DiscoveredCountUncommon { get; init; }

    public required DiscoveredCountDisplay DiscoveredCountRare { get; init; }

    public required Label BootsLevelText { get; init; }

    /// <summary>
    /// Overlaps BootsNotOk on the card, so exactly one of the two should be active.
    /// </summary>
    public required SceneObject BootsOk { get; init; }

    public required SceneObject BootsNotOk { get; init; }

    public required Button ButtonGo { get; init; }

    public required Button ButtonPokedex { get; init; }
}
