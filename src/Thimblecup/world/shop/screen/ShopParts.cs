using Thimblecup.Engine.Core;

namespace Thimblecup.World.Shop.Screen;

/// <summary>What the builder hands the shop's manager.</summary>
public sealed class ShopParts
{
    /// <summary>The whole screen, hidden while another screen is on the table.</summary>
    public required SceneObject Screen { get; init; }

    public required ShopStall Stall { get; init; }

    /// <summary>Boots, book, glass and net, in that order.</summary>
    public required ShopItem[] Equipments { get; init; }

    public required ShopCandies Candies { get; init; }

    public required ShopHoney Honey { get; init; }

    public required ShopUIEquippedView EquippedView { get; init; }
}
