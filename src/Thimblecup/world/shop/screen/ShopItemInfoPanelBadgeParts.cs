using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.World.Shop.Screen;

/// <summary>The badge element of a gated equipment panel: a tinted plate, the badge needed, a check or cross, and the tooltip.</summary>
public sealed class ShopItemInfoPanelBadgeParts
{
    public required Image Background { get; init; }

    public required Image Badge { get; init; }

    /// <summary>A check when the player has the badge, a cross when not, for who cannot tell the plate's colours apart.</summary>
    public required Image Mark { get; init; }

    public required TooltipOnHover Tooltip { get; init; }

    /// <summary>The tooltip's words written on the panel while the badge is missing, for the keyboard and the pad, which cannot hover.</summary>
    public required Label Note { get; init; }
}
