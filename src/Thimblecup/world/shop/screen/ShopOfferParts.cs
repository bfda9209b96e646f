using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.World.Shop.Screen;

/// <summary>What every offer has: the control that opens its panel, the panel's animator and rectangle, and the panel's own button.</summary>
public sealed class ShopOfferParts
{
    /// <summary>The offer itself: a click or Submit opens the panel.</summary>
    public required Button OfferButton { get; init; }

    /// <summary>Carries the "InfoOpen" flag of the panel under it.</summary>
    public required Animator Animator { get; init; }

    /// <summary>The panel's holder, brought to the front when the panel opens so it lies over the others.</summary>
    public required RectTransform InfoHolder { get; init; }

    /// <summary>The panel: a press outside it closes it.</summary>
    public required RectTransform InfoTransform { get; init; }

    /// <summary>The panel's buy or level-up button, which the keyboard and pad go to when the panel opens.</summary>
    public required Button PanelButton { get; init; }
}
