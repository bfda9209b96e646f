/*
 * Lets the shop bot spend a fixed purse through the real controls and checks what it bought. The
 * loop steps the pointer and the host each frame, and asks the bot again only when the pointer is
 * idle and its requested wait is over; a null answer means it has finished.
 */
using Thimblecup.Dev.Autoplay;
using Thimblecup.Persistence;
using Thimblecup.Tests.World.Shop.Screen;
using Thimblecup.World.Shop.Screen;

namespace Thimblecup.Tests.Dev.Autoplay;

public sealed class ShopAutoplayTests : ShopScreenTestBase
{
    [Fact]
    public void TheBotBuysTheCheapestUpgradesThroughTheControls_ThenCandiesWhileLow_ThenStops()
    {
        OpenShop(money: 100);
        var bot = new ShopAutoplay(new Random(3));
        var pointer = new BotPointer(Platform.Script);
        var wait = 0f;
        var steps = 0;
        float? next = 0f;
        // The limit counts the bot's decisions, not frames.
        while (next != null && steps < 400)
        {
            pointer.Step();
            Host.Step();
            wait -= 1f / 60f;
            if (!pointer.IsBusy && wait <= 0f)
            {
                next = bot.PlayScreen(pointer);
                wait = next ?? 0f;
                steps++;
            }
        }

        // Net 20, glass 25, book 30; then two packs bring the candies to 20.
        Assert.Null(next);
        Assert.Equal((2, 2, 2, 1), (PlayerData.NetLevel, PlayerData.GlassLevel, PlayerData.BookLevel, PlayerData.BootsLevel));
        // The upgrades cost 75 together and the two packs 6, leaving 19.
        Assert.Equal((100 - 75 - 6, ShopAutoplay.LOW_CANDIES), (PlayerData.Money, PlayerData.Candies));
        Assert.True(ShopUIManager.IsOpen);
    }
}
