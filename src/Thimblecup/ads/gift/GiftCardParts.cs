/*
 * Carries the card's widgets and prize icons from the builder to GiftCard.Wire, with required
 * members so that leaving one out does not compile.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Ads.Gift;

/// <summary>What the gift card's builder hands the card.</summary>
public sealed class GiftCardParts
{
    public required CanvasGroup Group { get; init; }
    public required RectTransform Card { get; init; }
    public required Image PrizeIcon { get; init; }
    public required Label PrizeText { get; init; }
    public required Label NoteHeading { get; init; }
    public required Label NoteText { get; init; }
    public required Button CollectButton { get; init; }
    public required Button NoThanksButton { get; init; }
    public required Engine.Drawing.Sprite CandyIcon { get; init; }
    public required Engine.Drawing.Sprite CoinIcon { get; init; }
    /// <summary>
    /// Length of the pop-up in seconds. GiftCard divides by it, so it has to be above zero.
    /// </summary>
    public float PopTime { get; init; } = 0.18f;
}
