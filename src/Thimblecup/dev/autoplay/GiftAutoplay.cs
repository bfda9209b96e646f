using Thimblecup.Ads.Gift;
using Thimblecup.Ads.Rewards;
using Thimblecup.Frame.Inputs;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Map;
using Thimblecup.World.Table;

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

    /// <summary>The gifts draw from their own numbers, so the rest of the bot's choices in a seeded run stay as they were.</summary>
    private const int SEED = 0x61F7;

    private readonly Random _random = new(SEED);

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

        // Only on the map itself with nothing over it, so the bot's other errands on the table are never cut short.
        if (!GiftTags.AreShown || GiftTags.Current is not { } tags || TableHUDManager.CurrentScreen != ETableHUDScreen.Map
            || ModalPanel.IsFrameHeld || DialogueManager.IsBusy || MapManager.Destinations.Any(d => d.IsOpen))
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
