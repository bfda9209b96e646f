/*
 * Checks what the shop stall offers and what a purchase does to money, equipment and supplies.
 * Load writes a save and runs the load sequence, so a test begins with the player that a real load
 * would give, clamped levels included. Offers are then read, purchases tried, and the outcome
 * compared in PlayerData, in the sounds played and in counters fed by its events. Expected prices
 * and texts follow the game's own equipment content, so they must change with it.
 */
using Thimblecup.Audio;
using Thimblecup.Engine.Storage;
using Thimblecup.Frame;
using Thimblecup.Persistence;
using Thimblecup.World.Shop;
using Thimblecup.World.Shop.Content;

namespace Thimblecup.Tests.World.Shop;

public sealed class ShopStallTests : GameTestBase
{
    /// <summary>
    /// Created before Load runs, so its offers have to reflect the PlayerData of the moment and not
    /// that of its creation.
    /// </summary>
    private readonly ShopStall _stall = new(EquipmentContent.Default);
    private int _moneyEvents;
    private int _candyEvents;

    public ShopStallTests()
    {
        // The handlers are attached before Load runs, so the expected counts also show that
        // loading raises neither event.
        PlayerData.OnMoneyChangedEvent += () => _moneyEvents++;
        PlayerData.OnCandiesChangedEvent += () => _candyEvents++;
    }

    /// <summary>The player from a save: every piece at <paramref name="level"/>, as a damaged save can hold too.</summary>
    private static void Load(int level, int badge, int money, int candies = 0, int honey = 0)
    {
        // All four pieces get the same level, so a purchase that moved the wrong one would stand
        // out.
        var player = new PlayerSaveData
        {
            Money = money, Candies = candies, Honey = honey, BadgeLevel = badge,
            BootsLevel = level, BookLevel = level, GlassLevel = level, NetLevel = level,
        };
        // The file must be written before the load sequence runs, since that is what brings it
        // into PlayerData. Going through the save also applies the clamping that setting levels
        // directly could miss.
        FileWebGL.WriteAllText(SaveManager.MainSavePath, JsonRecord.Serialize(new MainSaveData { PlayerSaveData = player }));
        LoadSequence.Run();
    }

    // Book 30/80/180/400, boots 40/120/300 gated by the badge, glass 25/70/160/350, net 20/60/140/300.
    public static TheoryData<EPlayerEquipment, int, int, int, EShopRefusal, int, int> Purchases => new()
    {
        // equipment, level, badge, money → refusal, money after, level after
        { EPlayerEquipment.Book, 1, 0, 30, EShopRefusal.None, 0, 2 },
        { EPlayerEquipment.Book, 1, 0, 29, EShopRefusal.Money, 29, 1 },
        { EPlayerEquipment.Book, 4, 0, 1000, EShopRefusal.None, 600, 5 },
        { EPlayerEquipment.Book, 5, 4, 1000, EShopRefusal.MaxLevel, 1000, 5 },
        // A save past the top level or below the bottom is clamped as it loads; the stall sees the clamped level.
        { EPlayerEquipment.Book, 9, 4, 1000, EShopRefusal.MaxLevel, 1000, 5 },
        { EPlayerEquipment.Boots, 0, 4, 1000, EShopRefusal.NotOnSale, 1000, 0 },
        { EPlayerEquipment.Boots, -2, 4, 1000, EShopRefusal.NotOnSale, 1000, 0 },
        { EPlayerEquipment.Boots, 1, 0, 1000, EShopRefusal.Badge, 1000, 1 },
        { EPlayerEquipment.Boots, 1, 1, 40, EShopRefusal.None, 0, 2 },
        { EPlayerEquipment.Boots, 2, 1, 1000, EShopRefusal.Badge, 1000, 2 },
        { EPlayerEquipment.Boots, 2, 2, 120, EShopRefusal.None, 0, 3 },
        { EPlayerEquipment.Boots, 2, 2, 119, EShopRefusal.Money, 119, 2 },
        { EPlayerEquipment.Boots, 4, 4, 1000, EShopRefusal.MaxLevel, 1000, 4 },
        { EPlayerEquipment.Glass, 4, 0, 350, EShopRefusal.None, 0, 5 },
        { EPlayerEquipment.Net, 1, 0, 20, EShopRefusal.None, 0, 2 },
        { EPlayerEquipment.Net, 5, 0, 1000, EShopRefusal.MaxLevel, 1000, 5 },
    };

    /// <summary>
    /// Money equal to the price is enough: 30 buys the second Book level and leaves 0, while 29 is
    /// refused. The badge needed for Boots equals the level held, so Boots at 2 with badge 1 are
    /// refused even with 1000. Book at 4 sells with badge 0, so it has no such gate.
    /// </summary>
    [Theory]
    [MemberData(nameof(Purchases))]
    public void APressReChecksPriceMoneyBadgeAndMax(EPlayerEquipment type, int level, int badge, int money, EShopRefusal refusal, int moneyAfter, int levelAfter)
    {
        Load(level, badge, money);
        // Remembers the other three levels, to prove afterwards that the purchase changed only the
        // chosen piece.
        var others = Enum.GetValues<EPlayerEquipment>().Where(t => t != type).ToDictionary(t => t, PlayerData.GetEquipmentLevel);

        // The offer is read before the press, because a successful purchase raises the level and
        // so changes the next offer.
        Assert.Equal(refusal, _stall.GetOffer(type).Refusal);
        var bought = _stall.TryLevelUp(type);

        Assert.Equal(refusal == EShopRefusal.None, bought);
        Assert.Equal((moneyAfter, levelAfter), (PlayerData.Money, PlayerData.GetEquipmentLevel(type)));
        // A purchase gives one coin sound and one money event; a refusal gives one refusal sound
        // and no event.
        Assert.Equal(bought ? (1, 0, 1) : (0, 1, 0), (CountSounds(ESoundName.CoinBuy), CountSounds(ESoundName.ImpossibleAction), _moneyEvents));
        // Only buying a Book level raises this flag; a refused Book purchase leaves it down.
        Assert.Equal(bought && type == EPlayerEquipment.Book, GlobalData.JustBoughtBugpedia);
        Assert.All(others, o => Assert.Equal(o.Value, PlayerData.GetEquipmentLevel(o.Key)));
    }

    [Fact]
    public void AStalePressAfterTheLastLevelIsRefused()
    {
        // Net at 3 has two levels left, costing 140 and 300. The third press still finds 560 in
        // hand, so it is refused for the level and not for the money.
        Load(level: 3, badge: 0, money: 1000);

        Assert.True(_stall.TryLevelUp(EPlayerEquipment.Net));
        Assert.True(_stall.TryLevelUp(EPlayerEquipment.Net));
        Assert.False(_stall.TryLevelUp(EPlayerEquipment.Net));

        Assert.Equal((5, 1000 - 140 - 300), (PlayerData.NetLevel, PlayerData.Money));
        Assert.Equal(1, CountSounds(ESoundName.ImpossibleAction));
    }

    /// <summary>
    /// Below the top the offer shows the level on sale, one above the level held: Book at 1 reads
    /// lvl 2. At the top it shows the level held, without a price. Boots at 0 are not on sale, so
    /// price and panel text are empty though the max tag is off.
    /// </summary>
    public static TheoryData<EPlayerEquipment, int, int, string, string, bool, string> Texts => new()
    {
        // equipment, level, badge → level text, offer price, max tag, panel text
        { EPlayerEquipment.Book, 1, 0, "lvl 2", "$30", false, "Uncommon and rare bugs turn up more often." },
        { EPlayerEquipment.Book, 4, 0, "lvl 5", "$400", false, "The best odds, and a small extra chance of shiny bugs." },
        { EPlayerEquipment.Book, 5, 0, "lvl 5", "", true, "The complete field book: the best odds and a shiny bonus." },
        { EPlayerEquipment.Book, 9, 0, "lvl 5", "", true, "The complete field book: the best odds and a shiny bonus." },
        { EPlayerEquipment.Boots, 0, 0, "lvl 0", "", false, "" },
        { EPlayerEquipment.Boots, 2, 1, "lvl 3", "$120", false, "Reach the Forest as well." },
        { EPlayerEquipment.Boots, 4, 3, "lvl 4", "", true, "Your boots reach every corner of the valley." },
        { EPlayerEquipment.Glass, 1, 0, "lvl 2", "$25", false, "3 searches per trip." },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void OffersShowTheLevelOnSaleAndTheCurrentLevelAtTheMax(EPlayerEquipment type, int level, int badge, string levelText, string costText, bool isMax, string panelText)
    {
        // With 50 in hand the $400 offer still shows its price, so the texts do not depend on what
        // the player can afford.
        Load(level, badge, money: 50);

        var offer = _stall.GetOffer(type);

        Assert.Equal((levelText, costText, isMax, panelText), (offer.LevelText, offer.CostText, offer.IsMaxLevel, offer.PanelText));
        // An empty price stands for nothing on sale, both at the top level and at level 0.
        Assert.Equal(costText.Length > 0, offer.IsOnSale);
        Assert.Equal(costText.TrimStart('$'), offer.PanelCostText);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void BootsAtTwoNeedTheSecondBadgeEvenWithTheMoney(int badge, bool canBuy)
    {
        // The upgrade costs 120, so 500 always covers it and the badge alone decides whether it
        // can be bought.
        Load(level: 2, badge, money: 500);

        var offer = _stall.GetOffer(EPlayerEquipment.Boots);

        Assert.True(offer.ShowsBadge);
        // CanAfford stays true at badge 1 while CanBuy is false, so the two conditions are
        // reported separately.
        Assert.Equal((2, canBuy, true, canBuy), (offer.RequiredBadgeLevel, offer.HasRequiredBadge, offer.CanAfford, offer.CanBuy));
        Assert.Equal("You need a lvl 2 badge to buy this upgrade", offer.BadgeTooltip);
        Assert.False(_stall.GetOffer(EPlayerEquipment.Book).ShowsBadge);
    }

    /// <summary>
    /// This view describes the level held and not the next one: Boots at 3 show the third text.
    /// Level 0 has no text of its own and borrows the first, the top level shows the closing
    /// description, and a saved 9 is clamped to 4.
    /// </summary>
    [Theory]
    [InlineData(0, "lvl 0", "Reach the Farm.")]
    [InlineData(1, "lvl 1", "Reach the Farm.")]
    [InlineData(3, "lvl 3", "Reach the Forest as well.")]
    [InlineData(4, "lvl 4", "Your boots reach every corner of the valley.")]
    [InlineData(9, "lvl 4", "Your boots reach every corner of the valley.")]
    public void TheEquippedViewDescribesTheLevelHeld(int level, string levelText, string tooltip)
    {
        Load(level, badge: 0, money: 0);

        var offer = _stall.GetOffer(EPlayerEquipment.Boots);

        Assert.Equal((levelText, tooltip), (offer.EquippedLevelText, offer.EquippedTooltip));
    }

    /// <summary>
    /// Money equal to the price is enough and one less is refused: 3 buys ten candies and 5 buys
    /// one honey.
    /// </summary>
    [Theory]
    [InlineData("candies", 3, true, 0, 10, 0)]
    [InlineData("candies", 2, false, 2, 0, 0)]
    [InlineData("honey", 5, true, 0, 0, 1)]
    [InlineData("honey", 4, false, 4, 0, 0)]
    public void ConsumablesCostTheirPriceAndRefuseWhenShort(string what, int money, bool bought, int moneyAfter, int candiesGained, int honeyGained)
    {
        // Starting from 7 candies and 2 honey shows that a purchase adds to the stock instead of
        // replacing it: 7 becomes 17.
        Load(level: 1, badge: 0, money, candies: 7, honey: 2);

        var offer = what == "candies" ? ShopStall.GetCandyOffer() : ShopStall.GetHoneyOffer();
        // The offer is checked before the purchase, while the money it was worked out from is
        // still there.
        Assert.Equal(bought, offer.CanBuy);
        Assert.Equal(what == "candies" ? ("$3", "3") : ("$5", "5"), (offer.CostText, offer.PanelCostText));

        Assert.Equal(bought, what == "candies" ? ShopStall.TryBuyCandies() : ShopStall.TryBuyHoney());

        Assert.Equal((moneyAfter, 7 + candiesGained, 2 + honeyGained), (PlayerData.Money, PlayerData.Candies, PlayerData.Honey));
        Assert.Equal(bought ? 0 : 1, CountSounds(ESoundName.ImpossibleAction));
        // The candy event belongs to candies only, so buying honey must leave this counter at 0.
        Assert.Equal(candiesGained > 0 ? 1 : 0, _candyEvents);
    }

    /// <summary>
    /// Badge levels 1 and 4 have a text, while 0 and 5, just outside that range, give null instead
    /// of throwing.
    /// </summary>
    [Theory]
    [InlineData(1, "You can buy lvl 2 boots")]
    [InlineData(4, "You are the Thimblecup Champion!")]
    [InlineData(0, null)]
    [InlineData(5, null)]
    public void TheBadgeTooltipFollowsTheBadgeLevel(int badge, string? starts)
    {
        var tooltip = ShopStall.GetBadgeLevelTooltip(badge);

        // The null cases need their own branch, as there is no beginning to compare.
        if (starts == null)
        {
            Assert.Null(tooltip);
        }
        else
        {
            Assert.StartsWith(starts, tooltip, StringComparison.Ordinal);
        }
    }
}
