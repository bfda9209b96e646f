using Thimblecup.Ads.Gift;
using Thimblecup.Ads.Rewards;
using Thimblecup.Engine.Core;

namespace Thimblecup.Dev.Autoplay;

/// <summary>
/// The autoplay bot's gifts, through the table's gift tags and the gift card: now and then it opens a gift still
/// to claim today, and on the card it mostly collects, sometimes says no thanks.
/// </summary>
internal sealed class GiftAutoplay
{
    /// <summary>Chance, at each decision on the table, to open a gift that can be claimed.</summary>
    private const double CLAIM_CHANCE = 0.03;

    private const double DECLINE_CHANCE = 0.2;

    private const float WAIT_CARD = 0.6f;

    private readonly Random _random;

    public GiftAutoplay(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        _random = random;
    }

    /// <summary>One step; seconds to wait after it, or null when the bot leaves the gifts alone this time.</summary>
    public float? Play(BotPointer pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        if (GiftCard.Current is { IsOpen: true } card)
        {
            var answer = _random.NextDouble() < DECLINE_CHANCE ? card.Parts.NoThanksButton : card.Parts.CollectButton;
            pointer.Click(answer.RectTransform.WorldRect.Center);
            return WAIT_CARD;
        }

        if (!GiftTags.AreShown || GiftTags.Current is not { } tags)
        {
            return null;
        }

        var open = tags.Tags.Where(t => RewBtn.CanClaim(t.Kind) && t.Button.SceneObject.ActiveInHierarchy).ToArray();
        if (open.Length == 0 || _random.NextDouble() >= CLAIM_CHANCE)
        {
            return null;
        }

        pointer.Click(open[_random.Next(open.Length)].Button.RectTransform.WorldRect.Center);
        return WAIT_CARD;
    }
}
