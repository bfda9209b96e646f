using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.World.Shop.Screen;

/// <summary>The equipped board: a row per piece, the badge worn with its level and tooltip, and the honey jars.</summary>
public sealed class ShopUIEquippedViewParts
{
    public required ShopStall Stall { get; init; }

    /// <summary>Boots, book, glass and net.</summary>
    public required ShopUIEquippedItem[] Items { get; init; }

    public required SceneObject BadgeObject { get; init; }

    public required Image BadgeImage { get; init; }

    public required Label BadgeLevel { get; init; }

    public required TooltipOnHover BadgeTooltip { get; init; }

    public required SceneObject HoneyObject { get; init; }

    public required Label HoneyText { get; init; }
}
