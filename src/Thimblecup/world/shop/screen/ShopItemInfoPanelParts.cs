using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Shop.Screen;

/// <summary>An equipment panel: title and description; the next level's section (its text, price, badge and button); the max section.</summary>
public sealed class ShopItemInfoPanelParts
{
    public required Label TitleText { get; init; }

    public required Label DescriptionText { get; init; }

    /// <summary>Shown while a next level is on sale.</summary>
    public required SceneObject Upgrade { get; init; }

    /// <summary>"lvl {0}" of the level on sale, over its text.</summary>
    public required Label LevelCaption { get; init; }

    public required Label LevelUpText { get; init; }

    public required Label CostText { get; init; }

    /// <summary>Only badge-gated equipment has one.</summary>
    public ShopItemInfoPanelBadge? Badge { get; init; }

    public required Button LevelUpButton { get; init; }

    /// <summary>Shown at or above the highest level.</summary>
    public required SceneObject NoUpgrade { get; init; }

    public required Label MaxLevelText { get; init; }
}
