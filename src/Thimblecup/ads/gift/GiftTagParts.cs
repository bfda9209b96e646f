using Thimblecup.Ads.Rewards;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Ads.Gift;

/// <summary>One gift tag on the table: its button, its look and what it gives.</summary>
public sealed class GiftTagParts
{
    public required EGiftKind Kind { get; init; }
    public required Button Button { get; init; }
    public required RewBtn Reward { get; init; }
    public required CanvasGroup Group { get; init; }
    public required Label Amount { get; init; }
    public required Image PrizeIcon { get; init; }
    public required TooltipOnHover Tooltip { get; init; }
}
