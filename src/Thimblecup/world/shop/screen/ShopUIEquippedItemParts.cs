using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.World.Shop.Screen;

/// <summary>One row of the equipped board: the level held, and the tooltip telling what it does.</summary>
public sealed class ShopUIEquippedItemParts
{
    public required EquipmentDataObject EquipmentDataObject { get; init; }

    public required Label LevelText { get; init; }

    public required TooltipOnHover Tooltip { get; init; }
}
