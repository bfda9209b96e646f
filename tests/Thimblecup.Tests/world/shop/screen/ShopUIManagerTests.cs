/*
 * Checks the shop screen against players loaded from given saves: the prices and tags shown,
 * buying, refused presses, the order in which panels close, and use by pointer, keyboard or pad
 * alone. Each test starts with OpenShop, then reads the shown parts or acts on them and compares
 * PlayerData, texts, colours and counted sounds. Input takes the real path through Pointer, Press
 * and Pad where that path is under test; elsewhere the handlers are called directly. A wait of 15
 * frames follows where a panel needs time to open or close.
 */
using Thimblecup.Audio;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Persistence;
using Thimblecup.World.Shop.Screen;

namespace Thimblecup.Tests.World.Shop.Screen;

/// <summary>
/// The expected prices, levels and texts are those of the game's own equipment, so a change of
/// balance or wording there has to be followed here.
/// </summary>
public sealed class ShopUIManagerTests : ShopScreenTestBase
{
    /// <summary>
    /// Several rows sit on either side of a limit: $29 and $30 for a $30 book, badge 1 and badge 2
    /// for level 3 boots. An empty price means that nothing is on sale.
    /// </summary>
    public static TheoryData<EPlayerEquipment, int, int, int, string, string, bool, bool, bool> Cards => new()
    {
        // equipment, level, badge, money → level text, offer price, max tag, upgradable tag, panel level-up button
        { EPlayerEquipment.Book, 1, 0, 29, "lvl 2", "$30", false, false, false },
        { EPlayerEquipment.Book, 1, 0, 30, "lvl 2", "$30", false, true, true },
        { EPlayerEquipment.Net, 5, 0, 1000, "lvl 5", "", true, false, false },
        { EPlayerEquipment.Boots, 2, 1, 1000, "lvl 3", "$120", false, false, false },
        { EPlayerEquipment.Boots, 2, 2, 1000, "lvl 3", "$120", false, true, true },
        { EPlayerEquipment.Boots, 4, 4, 1000, "lvl 4", "", true, false, false },
        // A damaged save below level 1: nothing on sale, and neither panel section.
        { EPlayerEquipment.Glass, 0, 0, 1000, "lvl 0", "", false, false, false },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void EachCardShowsTheLevelOnSaleItsPriceAndItsTags(EPlayerEquipment type, int level, int badge, int money, string levelText, string cost, bool max, bool upgradable, bool canBuy)
    {
        // All four pieces get the same level, so a row works for whichever piece it names.
        OpenShop(money, badge, boots: level, book: level, glass: level, net: level);
        var item = Item(type).Parts;
        var panel = item.InfoPanel.Parts;

        Assert.Equal((levelText, cost, cost.Length > 0), (item.LevelText.Text, item.CostText.Text, item.CostText.SceneObject.ActiveSelf));
        Assert.Equal((max, upgradable), (item.MaxTag.ActiveSelf, item.UpgradableTag.ActiveSelf));
        // The two sections aren't plain opposites: a level of 0 has no price and isn't the
        // maximum, so both stay hidden.
        Assert.Equal((cost.Length > 0, max, canBuy), (panel.Upgrade.ActiveSelf, panel.NoUpgrade.ActiveSelf, panel.LevelUpButton.Interactable));
        // The card writes "$30" where the panel writes "30"; with nothing on sale both are empty.
        Assert.Equal(cost.TrimStart('$'), panel.CostText.Text);
        if (max)
        {
            Assert.Equal(item.EquipmentDataObject.MaxLevelDescription, panel.MaxLevelText.Text);
        }

        // The pips show every level the piece has, the ones held filled.
        Assert.Equal(item.EquipmentDataObject.MaxLevel, item.Pips.Count(p => p.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The upgrade to level 3 costs $120 and needs badge 2. The rows lack first the badge, then
    /// nothing, then a single dollar, so the button must depend on both conditions.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, false, false)]
    [InlineData(2, 1000, true, true)]
    [InlineData(2, 119, true, false)]
    public void TheBootsBadgeElementTellsWhetherTheBadgeIsThere(int badge, int money, bool hasBadge, bool canBuy)
    {
        OpenShop(money, badge, boots: 2);
        var panel = Item(EPlayerEquipment.Boots).Parts.InfoPanel.Parts;
        var element = Assert.IsType<ShopItemInfoPanelBadge>(panel.Badge).Parts;

        Assert.Equal(hasBadge ? UIParams.ColorTextPositive : UIParams.ColorTextNegative, element.Background.Color);
        Assert.Same(UIParams.GetBadgeSprite(2), element.Badge.Sprite);
        Assert.Equal("You need a lvl 2 badge to buy this upgrade", element.Tooltip.ShownText);
        // The note appears only while the badge is missing, yet its text must match the tooltip in
        // either case.
        Assert.Equal((!hasBadge, element.Tooltip.ShownText), (element.Note.SceneObject.ActiveSelf, element.Note.Text));
        // The price colour follows the money alone: with badge 1 and $1000 it is positive although
        // the button is off.
        Assert.Equal(money >= 120 ? UIParams.ColorTextPositive : UIParams.ColorTextNegative, panel.CostText.Color);
        Assert.Equal(canBuy, panel.LevelUpButton.Interactable);

        // Only the gated piece carries the element.
        Assert.Null(Item(EPlayerEquipment.Book).Parts.InfoPanel.Parts.Badge);
    }

    [Fact]
    public void TheExactPriceBuysThroughTheRealControls_AndLeavesNothing()
    {
        OpenShop(money: 30);
        var book = Item(EPlayerEquipment.Book);

        Pointer.Click(book.SceneObject, TestPointer.Patient);
        // Gives the panel time to open, since the next click has to land on a button inside it.
        Host.StepFrames(15);
        Assert.True(book.IsOpen);
        // Counted before the purchase, whose own click could add to these sounds.
        Assert.Equal((1, 1), (CountSounds(ESoundName.ClicHigh), CountSounds(ESoundName.ShopHover2)));
        Pointer.Click(book.Parts.InfoPanel.Parts.LevelUpButton.SceneObject, TestPointer.Patient);

        // The $30 is spent to the last dollar and the book goes from level 1 to 2.
        Assert.Equal((0, 2), (PlayerData.Money, PlayerData.BookLevel));
        Assert.Equal(1, CountSounds(ESoundName.CoinBuy));
        Assert.True(GlobalData.JustBoughtBugpedia);

        // Everything is redrawn at once: the next level, nothing affordable, the board.
        Assert.Equal(("lvl 3", "$80"), (book.Parts.LevelText.Text, book.Parts.CostText.Text));
        Assert.False(book.Parts.InfoPanel.Parts.LevelUpButton.Interactable);
        Assert.All(Parts.Equipments, i => Assert.False(i.Parts.UpgradableTag.ActiveSelf));
        // Items is indexed by the enum's numeric value, so the board's order has to match
        // EPlayerEquipment.
        Assert.Equal("lvl 2", Parts.EquippedView.Parts.Items[(int)EPlayerEquipment.Book].Parts.LevelText.Text);
        Assert.False(Parts.Candies.Parts.InfoPanel.Parts.BuyButton.Interactable);
    }

    /// <summary>
    /// Four reasons to refuse: one dollar short of the $25 glass, a net at its top level, boots
    /// without their badge, and boots at level 0 with nothing on sale.
    /// </summary>
    [Theory]
    [InlineData(EPlayerEquipment.Glass, 1, 0, 24)]
    [InlineData(EPlayerEquipment.Net, 5, 4, 5000)]
    [InlineData(EPlayerEquipment.Boots, 2, 1, 5000)]
    [InlineData(EPlayerEquipment.Boots, 0, 4, 5000)]
    public void APressTheStallWouldRefuseChangesNothing(EPlayerEquipment type, int level, int badge, int money)
    {
        OpenShop(money, badge, boots: level, book: level, glass: level, net: level);
        var item = Item(type);
        // Kept to show that a refused press leaves the card's text alone as well as the player's
        // data.
        var shown = item.Parts.LevelText.Text;

        // A stale or forced press, past the disabled button.
        item.OnLevelUpButtonClicked();

        Assert.Equal((money, level), (PlayerData.Money, PlayerData.GetEquipmentLevel(type)));
        // The refusal is heard: one ImpossibleAction and no CoinBuy.
        Assert.Equal((1, 0), (CountSounds(ESoundName.ImpossibleAction), CountSounds(ESoundName.CoinBuy)));
        Assert.Equal(shown, item.Parts.LevelText.Text);
    }

    [Fact]
    public void CandiesAndHoneyAreBoughtThroughTheirPanels_UntilTheMoneyRunsOut()
    {
        // $8 is just the sum of $3 and $5, so both purchases go through and nothing is left for a
        // third.
        OpenShop(money: 8, candies: 4);
        var candies = Parts.Candies;
        var honey = Parts.Honey;
        Assert.Equal(("$3", "$5"), (candies.Parts.CostText.Text, honey.Parts.CostText.Text));
        Assert.StartsWith("A bag of 10 candies.", candies.Parts.DescriptionText.Text, StringComparison.Ordinal);
        Assert.False(Parts.EquippedView.Parts.HoneyObject.ActiveSelf);

        // Goes through the button's event, so the wiring from button to purchase is covered too. A
        // bag adds 10, taking the candies from 4 to 14.
        candies.Parts.InfoPanel.Parts.BuyButton.OnClick.Invoke();
        Assert.Equal((5, 14), (PlayerData.Money, PlayerData.Candies));
        honey.Parts.InfoPanel.Parts.BuyButton.OnClick.Invoke();
        Assert.Equal((0, 1), (PlayerData.Money, PlayerData.Honey));

        var view = Parts.EquippedView.Parts;
        // The board hid the honey while there was none, so this also shows that a purchase redraws
        // the board.
        Assert.True(view.HoneyObject.ActiveSelf);
        Assert.Equal("x 1", view.HoneyText.Text);
        Assert.False(candies.Parts.InfoPanel.Parts.BuyButton.Interactable);
        Assert.Equal(UIParams.ColorTextNegative, honey.Parts.InfoPanel.Parts.CostText.Color);

        // Calls the handler past the disabled button: with $0 the stall must refuse by itself,
        // without taking money below zero.
        candies.OnBuyButtonClicked();
        Assert.Equal((0, 14), (PlayerData.Money, PlayerData.Candies));
        Assert.Equal((2, 1), (CountSounds(ESoundName.CoinBuy), CountSounds(ESoundName.ImpossibleAction)));
    }

    [Fact]
    public void APressOutsideAnOpenPanelClosesIt_AndOpeningOneLeavesTheOthersOpen()
    {
        OpenShop(money: 100);
        var boots = Item(EPlayerEquipment.Boots);
        var glass = Item(EPlayerEquipment.Glass);

        // Both are opened by their handlers, so no pointer press comes in between that could close
        // the first.
        boots.OnItemClicked();
        glass.OnItemClicked();
        Host.StepFrames(15);
        Assert.True(boots.IsOpen && glass.IsOpen);

        // A press inside the boots panel closes the glass one only.
        boots.OnPointerPressedAt(CenterOf(boots.Offer.InfoTransform.SceneObject));
        glass.OnPointerPressedAt(CenterOf(boots.Offer.InfoTransform.SceneObject));
        Assert.Equal((true, false), (boots.IsOpen, glass.IsOpen));

        // A real press on the stall's wall, far from both.
        Pointer.Click(new System.Numerics.Vector2(1500f, 1000f), TestPointer.Quick);
        // The panel counts as closed at once, but its object may stay active for some frames,
        // hence the wait before the next check.
        Assert.False(boots.IsOpen);
        Host.StepFrames(15);
        Assert.False(boots.Offer.InfoTransform.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// A badge allows boots one level above it and bugs up to five times that level: badge 1 gives
    /// 2 and 10, badge 3 gives 4 and 20. Badge 3 drops the line about fighting on, badge 4 has a
    /// text of its own, and 0 leaves the tooltip's missing text.
    /// </summary>
    public static TheoryData<int, bool, string> Badges => new()
    {
        { 0, false, TooltipOnHover.MISSING_TEXT },
        { 1, true, "You can buy lvl 2 boots and level up your bugs to lvl 10.\nFight more opponents to upgrade." },
        { 2, true, "You can buy lvl 3 boots and level up your bugs to lvl 15.\nFight more opponents to upgrade." },
        { 3, true, "You can buy lvl 4 boots and level up your bugs to lvl 20." },
        { 4, true, "You are the Thimblecup Champion!" },
    };

    [Theory]
    [MemberData(nameof(Badges))]
    public void TheEquippedBoardShowsTheBadgeWithWhatItAllows(int badge, bool shown, string tooltip)
    {
        // The boots are below their top level and the net is at it, so both kinds of tooltip can
        // be checked at once.
        OpenShop(money: 0, badge, boots: 2, net: 5, honey: 2);
        var view = Parts.EquippedView.Parts;

        Assert.Equal(shown, view.BadgeObject.ActiveSelf);
        // Level text and sprite are set for badge 0 too, although the badge object is hidden then.
        Assert.Equal($"lvl {badge}", view.BadgeLevel.Text);
        Assert.Equal(tooltip, view.BadgeTooltip.ShownText);
        Assert.Equal(UIParams.GetBadgeSprite(badge), view.BadgeImage.Sprite);
        Assert.Equal("x 2", view.HoneyText.Text);

        // Each piece: the level held and what it does now (the max text at the top).
        var boots = view.Items[(int)EPlayerEquipment.Boots].Parts;
        var net = view.Items[(int)EPlayerEquipment.Net].Parts;
        Assert.Equal(("lvl 2", "Reach the Lake as well."), (boots.LevelText.Text, boots.Tooltip.ShownText));
        Assert.Equal(("lvl 5", net.EquipmentDataObject.MaxLevelDescription), (net.LevelText.Text, net.Tooltip.ShownText));
    }

    [Fact]
    public void ABadgeOutsideTheTableLeavesTheTooltipAsItWas()
    {
        OpenShop(money: 0, badge: 2);
        var before = Parts.EquippedView.Parts.BadgeTooltip.ShownText;

        // 5 is the new level, not an addition to 2. It lies one past the last badge that has a
        // text.
        PlayerData.ChangeBadgeLevel(5);
        ShopUIManager.Refresh();

        Assert.Equal(before, Parts.EquippedView.Parts.BadgeTooltip.ShownText);
        Assert.Equal("lvl 5", Parts.EquippedView.Parts.BadgeLevel.Text);
        // The sprite stops at badge 4 while the level text shows the raw number.
        Assert.Same(UIParams.GetBadgeSprite(4), Parts.EquippedView.Parts.BadgeImage.Sprite);
    }

    [Fact]
    public void TheKeyboardAloneOpensAPanelBuysAndStepsBack()
    {
        OpenShop(money: 100);
        var events = EventSystem.Current!;
        var glass = Item(EPlayerEquipment.Glass);

        // The first arrow only has to put the selection somewhere; the loop then walks on from
        // there.
        Press(Key.Right);
        Assert.NotNull(events.CurrentSelected);
        while (events.CurrentSelected != glass.SceneObject)
        {
            var before = events.CurrentSelected;
            Press(Key.Right);
            // A press that leaves the selection where it was fails here, where the loop would
            // otherwise repeat for ever.
            Assert.NotSame(before, events.CurrentSelected);
        }

        Assert.True(glass.SceneObject.GetComponent<ShopFocusGlow>()!.IsLit);

        // Submit opens the panel and goes on to its button; Submit again buys.
        Press(Key.Enter);
        Assert.True(glass.IsOpen);
        Assert.Same(glass.Parts.InfoPanel.Parts.LevelUpButton.SceneObject, events.CurrentSelected);
        Press(Key.Enter);
        // The glass costs $25, so $100 becomes $75 and the level goes from 1 to 2.
        Assert.Equal((75, 2), (PlayerData.Money, PlayerData.GlassLevel));

        // Escape closes the panel, back on its offer; again, the screen.
        Press(Key.Escape);
        Assert.False(glass.IsOpen);
        Assert.Same(glass.SceneObject, events.CurrentSelected);
        Assert.True(ShopUIManager.IsOpen);
        Press(Key.Escape);
        Assert.False(ShopUIManager.IsOpen);
    }

    [Fact]
    public void AGamepadAloneBuysHoney_AndItsBStepsBack()
    {
        OpenShop(money: 10);
        Platform.Script.ConnectGamepad(0, "Xbox Wireless Controller");
        // Sets the scheme by hand, as no pad button has been pressed yet, and the frames after it
        // let the screen place its first selection.
        InputSchemes.SetCurrent(ControlScheme.Gamepad);
        Host.StepFrames(2);
        var events = EventSystem.Current!;
        var honey = Parts.Honey;

        // The pad starts on the first offer; down then right reaches the honey on the counter.
        Assert.Same(Parts.Equipments[0].SceneObject, events.CurrentSelected);
        // Goes down until the candies are selected, then right to the honey beside them. The bound
        // of 8 presses makes a broken path end in the failed check below and not in an endless
        // loop.
        for (var i = 0; i < 8 && events.CurrentSelected != honey.SceneObject; i++)
        {
            Pad(events.CurrentSelected == Parts.Candies.SceneObject ? GamepadButton.DpadRight : GamepadButton.DpadDown);
        }

        Assert.Same(honey.SceneObject, events.CurrentSelected);
        // The first press opens the panel and moves on to its button, the second buys: $10 less $5
        // leaves $5 and one honey.
        Pad(GamepadButton.South);
        Pad(GamepadButton.South);
        Assert.Equal((5, 1), (PlayerData.Money, PlayerData.Honey));

        Pad(GamepadButton.East);
        Assert.False(honey.IsOpen);
        Assert.Same(honey.SceneObject, events.CurrentSelected);
    }

    [Fact]
    public void EscapeClosesTheLastOpenedPanelFirst()
    {
        OpenShop(money: 100);
        var boots = Item(EPlayerEquipment.Boots);
        var honey = Parts.Honey;
        // Boots first and honey second, so honey must be the first to close, whatever their places
        // on the screen.
        boots.OnItemClicked();
        honey.OnItemClicked();
        Host.StepFrames(15);

        Press(Key.Escape);
        Assert.Equal((true, false), (boots.IsOpen, honey.IsOpen));
        Press(Key.Escape);
        // The second Escape is used up by the boots panel, so the shop itself must still be open.
        Assert.Equal((false, true), (boots.IsOpen, ShopUIManager.IsOpen));
    }

    /// <summary>
    /// Holds the button for two frames and leaves it up for two, so a second call with the same
    /// button is a new press. It acts on pad 0, which the test must have connected before.
    /// </summary>
    private void Pad(GamepadButton button)
    {
        Platform.Script.SetGamepadButton(0, button, true);
        Host.StepFrames(2);
        Platform.Script.SetGamepadButton(0, button, false);
        Host.StepFrames(2);
    }

    /// <summary>
    /// Runs two frames after the tap, so callers can check the result straight away.
    /// </summary>
    private void Press(Key key)
    {
        Platform.Script.TapKey(key);
        Host.StepFrames(2);
    }
}
