/*
 * Builds the shop's object tree once, wires every piece to its component and returns the manager
 * with the screen still hidden. `Build` lays the scene back to front: wall, equipment cards,
 * counter and goods, equipped board, awning, then the information panels on top. Each offer is
 * made in two halves, a card and a panel kept under a separate parent, and the two are joined by a
 * `Wire` call once both exist. One `ShopStall` is shared by the equipment items, the equipped
 * board and the manager. Positions are measured from the top left of the screen area, with y
 * growing downwards.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Audio;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Persistence;
using Thimblecup.Translation;
using Thimblecup.World.Shop.Content;
using Thimblecup.World.Table;

namespace Thimblecup.World.Shop.Screen;

/// <summary>
/// Builds the shop on the table's canvas, inside the table's screen area: a market stall with a striped awning
/// over a back wall, the four equipment cards on its shelf, the candy pack and the honey on the counter, the
/// equipped board on the right, and, above everything, each offer's information panel.
/// </summary>
public static class ShopScreenBuilder
{
    /// <summary>
    /// The cards' left edges fall at 50, 346, 642 and 938, so the fourth ends at 1210, 30 short of
    /// the board at 1240. A wider card or step, or a fifth card, would run under the board.
    /// </summary>
    private const float CARD_W = 272f;
    private const float CARD_H = 390f;
    private const float CARD_TOP = 200f;
    private const float CARD_STEP = 296f;
    private const float CARDS_LEFT = 50f;
    private const float COUNTER_TOP = 706f;
    /// <summary>
    /// The goods start 60 above the counter's top edge and end at 936, well in front of it, so they
    /// must be created after the counter to be seen whole.
    /// </summary>
    private const float GOODS_TOP = 646f;
    private const float GOODS_W = 260f;
    private const float GOODS_H = 290f;
    private const float BOARD_X = 1240f;
    private const float BOARD_Y = 190f;
    private const float PANEL_W = 480f;
    private const float PANEL_H = 480f;
    /// <summary>
    /// An equipment panel starts at 452, just below the card's name, which ends at 200 + 246 = 446.
    /// An open panel therefore covers the pips and the price tag but leaves the picture and the
    /// name of its own card in view.
    /// </summary>
    private const float PANEL_TOP = 452f;
    private const float SMALL_PANEL_W = 420f;
    private const float SMALL_PANEL_H = 400f;

    /// <summary>The right edge the panels stay left of, so the equipped board always shows.</summary>
    private const float PANELS_RIGHT = BOARD_X - 10f;

    /// <summary>
    /// Every state has the same white, so the button does not tint its paper card; hover and focus
    /// are shown by the glow from `FocusGlow` instead.
    /// </summary>
    private static readonly ColorBlock _noTint = new(Color.White, Color.White, Color.White, Color.White, Color.White, 1f, 0f);

    /// <summary>
    /// The equipment cards take these by index from the front, and the candy pack and the honey
    /// take the fifth and sixth directly. With four pieces of equipment no two offers share a
    /// sound.
    /// </summary>
    private static readonly ESoundName[] _hoverSounds =
        [ESoundName.ShopHover1, ESoundName.ShopHover2, ESoundName.ShopHover3, ESoundName.ShopHover4, ESoundName.ShopHover5, ESoundName.ShopHover6];

    /// <summary>
    /// Uses the default equipment content; the overload below does the whole build with whatever
    /// content it is given.
    /// </summary>
    public static ShopUIManager Build(Transform canvas) => Build(canvas, EquipmentContent.Default);

    /// <summary>
    /// Throws on a null canvas or content before anything is created, so a bad call leaves no
    /// half-built objects on the canvas.
    /// </summary>
    internal static ShopUIManager Build(Transform canvas, EquipmentContent content)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(content);
        var holder = SceneObject.CreateUI(nameof(ShopUIManager), canvas);
        holder.RectTransform.Stretch();
        var manager = holder.AddComponent<ShopUIManager>();
        // Everything that reads offers or levels must get this same instance, so that a level
        // bought through a card is also the one the equipped board looks up.
        var stall = new ShopStall(content);

        var area = TableLayout.ScreenArea;
        var screen = SceneObject.CreateUI(ShopNames.ROOT, holder.RectTransform);
        // Coordinates used below are relative to this rectangle, not to the canvas, so moving the
        // table's screen area moves the whole shop with it.
        screen.RectTransform.Place(Vector2.Zero, new Vector2(area.X, area.Y), new Vector2(area.Width, area.Height));
        var root = screen.RectTransform;

        // The wall takes the pointer over the whole area, so nothing of the table under it is reached.
        var wall = GameUI.Icon(root, "Wall", ShopArtCache.Wall, Vector2.Zero, new Vector2(area.Width, area.Height));
        // The picture is stretched to the area's exact size rather than fitted, so no strip at the
        // edge is left without wall to catch the pointer.
        wall.PreserveAspect = false;
        wall.RaycastTarget = true;

        // The array keeps the stall's order, and the index also sets each card's place, hover
        // sound and sway. Reordering the stall's equipment therefore reorders the shelf, and the
        // manager receives the same order.
        var items = new ShopItem[stall.Equipments.Count];
        // Created this early only because the offers need it as a parent for their panels; its
        // place in the drawing order is set at the end of the method.
        var panels = SceneObject.CreateUI("Panels", root);
        var panelsRect = panels.RectTransform;
        // This box has the screen's origin and size, so a card's position in it is also its
        // position on the screen. `BuildItem` relies on that when it places a panel, under another
        // parent, from the card's x.
        var cards = Box(root, "Equipment", 0f, 0f, area.Width, area.Height);
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = BuildItem(cards, panelsRect, stall, stall.Equipments[i], i);
        }

        // Later siblings are drawn over earlier ones: the counter comes after the cards and before
        // the cash box, the pot and the goods, which all have to stand in front of it.
        var counter = GameUI.Icon(root, "Counter", ShopArtCache.Counter, new Vector2(0f, COUNTER_TOP), new Vector2(area.Width, ShopArt.COUNTER_HEIGHT));
        counter.PreserveAspect = false;
        GameUI.Icon(root, "Cash Box", ShopArtCache.CashBox, new Vector2(720f, COUNTER_TOP - 112f), new Vector2(240f, 120f));

        // A fern at the end of the counter, stirring in the same breeze as the awning.
        var fern = GameUI.Icon(root, "Fern", ShopArtCache.Fern, Vector2.Zero, new Vector2(130f, 106f));
        // Placed a second time to set the pivot to the bottom middle. The stem's foot lands at x
        // 1100, the centre of the pot (1046 + 108 / 2), and 18 below the pot's top edge; the pot
        // is drawn afterwards and hides it.
        fern.RectTransform.Place(Vector2.Zero, new Vector2(1100f, COUNTER_TOP - 32f), new Vector2(130f, 106f), new Vector2(0.5f, 1f));
        fern.SceneObject.AddComponent<ShopSway>().Setup(2.5f, 0.03f, 3.3f, 0.5f);
        GameUI.Icon(root, "Pot", ShopArtCache.Pot, new Vector2(1046f, COUNTER_TOP - 50f), new Vector2(108f, 63f));

        // The titles are translated here, once, and stay as built, while the equipment names are
        // translated again at each `Refresh`. The index 0 or 1 picks the place on the counter.
        var candies = BuildConsumable<ShopCandies>(root, panelsRect, "Candy Pack", TranslatorUtils.Translate("Candy pack"), ShopArtCache.CandyPack, 0, _hoverSounds[4]);
        var honey = BuildConsumable<ShopHoney>(root, panelsRect, "Honey", TranslatorUtils.Translate("Honey"), ShopArtCache.HoneyJar, 1, _hoverSounds[5]);

        var equipped = BuildEquippedView(root, stall);
        BuildAwning(root, area.Width);

        // The panels lie over everything else of the screen.
        panels.RectTransform.Stretch();
        // Must stay after the last child is added to the root; anything created later would be
        // drawn over an open panel. Within this parent, `OnItemClicked` brings the panel just
        // opened to the front.
        panels.Transform.SetAsLastSibling();

        manager.Wire(new ShopParts
        {
            Screen = screen,
            Stall = stall,
            Equipments = items,
            Candies = candies,
            Honey = honey,
            EquippedView = equipped,
        });
        // Hidden only after wiring, and only the screen: the manager sits on the holder above it,
        // which stays active. An equipment offer listens for mouse presses while it is enabled, so
        // one on a hidden screen does not react to presses elsewhere.
        screen.SetActive(false);
        return manager;
    }

    /// <summary>
    /// Builds one equipment card and its panel. The item is added to the card first and wired last,
    /// because the panel's button needs the item's handler and the item's wiring needs the finished
    /// panel. The labels start empty and get their text from `ShopItem.Refresh`.
    /// </summary>
    private static ShopItem BuildItem(RectTransform cards, RectTransform panels, ShopStall stall, EquipmentDataObject equipment, int index)
    {
        var at = new Vector2(CARDS_LEFT + index * CARD_STEP, CARD_TOP);
        var (card, button) = OfferCard(cards, $"{equipment.Type} Offer", at, new Vector2(CARD_W, CARD_H), _hoverSounds[index % _hoverSounds.Length]);
        var item = card.SceneObject.AddComponent<ShopItem>();
        button.OnClick.AddListener(item.OnItemClicked);
        var rect = card.RectTransform;

        GameUI.Icon(rect, "Picture", ShopArtCache.Equipment(equipment.Type), new Vector2((CARD_W - 176f) / 2f, 30f), new Vector2(176f, 176f));
        var name = Text(rect, "Name", "", 30f, TextAlignment.Center, new Vector2(10f, 204f), new Vector2(CARD_W - 20f, 42f));
        name.Color = GameColors.Ink;
        // A translated name too long for one line shrinks from 30 down to 22 instead of running
        // over the card's edges.
        name.AutoSize = true;
        name.MinFontSize = 22f;
        name.MaxFontSize = 30f;

        // One pip for each level of this piece, centred as a row with a step of 32. Five levels
        // would take 160, so the row would start at (272 - 160) / 2 = 56. The gap after the last
        // pip is counted too, which puts the row 2 left of the true middle.
        var pips = new Image[equipment.MaxLevel];
        const float PIP = 28f;
        var pipsLeft = (CARD_W - pips.Length * (PIP + 4f)) / 2f;
        for (var p = 0; p < pips.Length; p++)
        {
            pips[p] = GameUI.Icon(rect, $"Pip {p + 1}", ShopArtCache.Pip(false), new Vector2(pipsLeft + p * (PIP + 4f), 248f), new Vector2(PIP, PIP));
        }

        // The price tag hangs from a nail under the pips and swings on its string.
        var tag = Box(rect, "Price Tag", CARD_W / 2f, 280f, 180f, 104f, new Vector2(0.5f, 0f));
        // The last two arguments change with the index, so neighbouring tags are not set up with
        // the same motion.
        tag.SceneObject.AddComponent<ShopSway>().Setup(3.5f, 0f, 2.6f + index * 0.35f, index * 0.27f);
        GameUI.Icon(tag, "Tag", ShopArtCache.PriceTag, Vector2.Zero, new Vector2(180f, 104f)).PreserveAspect = false;
        var level = Text(tag, "Level", "", 24f, TextAlignment.Center, new Vector2(10f, 36f), new Vector2(160f, 30f));
        level.Color = GameColors.InkSoft;
        var cost = Text(tag, "Cost", "", 34f, TextAlignment.Center, new Vector2(10f, 62f), new Vector2(160f, 38f));
        cost.Color = GameColors.Ink;

        // A child of the tag, so it moves with it. It lies across the place of the cost, and
        // `Refresh` shows the cost only while a level is on sale and the ribbon only at the
        // maximum. It is 20 wider than the tag and hangs over by 10 on each side.
        var max = GameUI.Icon(tag, "Max Tag", ShopArtCache.MaxRibbon, new Vector2(-10f, 58f), new Vector2(200f, 70f));
        var maxText = Lettering(max.RectTransform, TranslatorUtils.Translate("MAX"), 30f, 2.5f, "Text");
        maxText.RectTransform.Stretch(24f, 6f, 24f, 14f);

        var upgradable = GameUI.Icon(rect, "Upgradable Tag", ShopArtCache.UpgradeTag, new Vector2(CARD_W - 40f, -14f), new Vector2(72f, 72f));
        // Changing the pivot changes what the position refers to, so the position is set again
        // right after and replaces the one given to `Icon`. With the bottom middle at (246, 50)
        // the tag spans x 210 to 282 and y -22 to 50, sticking out over the card's top right
        // corner.
        upgradable.RectTransform.Pivot = new Vector2(0.5f, 1f);
        upgradable.RectTransform.AnchoredPosition = new Vector2(CARD_W - 26f, 50f);
        upgradable.SceneObject.AddComponent<ShopSway>().Setup(7f, 0.05f, 1.4f, index * 0.2f);

        var cardCenter = at.X + CARD_W / 2f;
        // Centres the panel on its card, then keeps it between 20 and the board. The first card's
        // centre is 186, which gives -54 and becomes 20; the second gives 242 and stays; the
        // fourth gives 834 and becomes 1230 - 480 = 750. `Math.Clamp` throws if the lower bound
        // passes the upper, so a panel may not be wider than 1210.
        var panelX = Math.Clamp(cardCenter - PANEL_W / 2f, 20f, PANELS_RIGHT - PANEL_W);
        var (animator, holder, info) = PanelHolder(panels, $"{equipment.Type} Panel", new Vector2(panelX, PANEL_TOP), new Vector2(PANEL_W, PANEL_H));
        var panel = BuildItemPanel(info, equipment, item);
        // Needs a panel that is already wired, since `panel.Parts` throws otherwise;
        // `BuildItemPanel` does that before it returns. Until this call a click on the card would
        // throw as well.
        item.Wire(
            new ShopItemParts
            {
                EquipmentDataObject = equipment,
                Stall = stall,
                NameText = name,
                LevelText = level,
                CostText = cost,
                MaxTag = max.SceneObject,
                UpgradableTag = upgradable.SceneObject,
                Pips = pips,
                InfoPanel = panel,
            },
            new ShopOfferParts { OfferButton = button, Animator = animator, InfoHolder = holder, InfoTransform = info, PanelButton = panel.Parts.LevelUpButton });
        return item;
    }

    /// <summary>
    /// Builds the panel with two sections in the same place, the next level and the maximum.
    /// `ShopItemInfoPanel.Refresh` switches them by the offer, so their contents may overlap
    /// freely, but both must not be shown together.
    /// </summary>
    private static ShopItemInfoPanel BuildItemPanel(RectTransform info, EquipmentDataObject equipment, ShopItem item)
    {
        var panel = info.SceneObject.AddComponent<ShopItemInfoPanel>();
        var (title, description) = PanelHeading(info, PANEL_W, 74f);

        // Clears the heading: with a description height of 74 the rule lies at 78 + 74 + 6 = 158
        // and is 3 thick, so it ends at 161. A taller description needs this moved down too.
        const float SECTION_TOP = 168f;
        var upgrade = Box(info, "Upgrade", 0f, SECTION_TOP, PANEL_W, PANEL_H - SECTION_TOP);
        var caption = Text(upgrade, "Level", "", 28f, TextAlignment.Left, new Vector2(36f, 0f), new Vector2(PANEL_W - 72f, 36f));
        caption.Color = GameColors.WoodDark;
        // Ends at x 316, which leaves the right side for the badge plate from 324 to 448.
        // Equipment without a badge keeps the same width.
        var levelUp = Paragraph(upgrade, "Level Up Text", 24f, new Vector2(36f, 36f), new Vector2(PANEL_W - 200f, 60f));
        GameUI.Icon(upgrade, "Coin", BugPanelArt.Coin, new Vector2(40f, 104f), new Vector2(60f, 60f));
        var cost = Text(upgrade, "Cost", "", 46f, TextAlignment.Left, new Vector2(110f, 98f), new Vector2(180f, 70f));

        // Stays null for equipment that needs no badge, and the panel's `Refresh` then skips it.
        // The note belongs to the section rather than to the plate, because it runs the panel's
        // full width between the plate, which ends at 158, and the button at 204.
        ShopItemInfoPanelBadge? badge = null;
        if (equipment.RequiresBadge)
        {
            var note = Text(upgrade, "Badge Note", "", 22f, TextAlignment.Center, new Vector2(20f, 166f), new Vector2(PANEL_W - 40f, 32f));
            note.Color = Frame.UIParams.ColorTextNegative;
            note.AutoSize = true;
            note.MinFontSize = 20f;
            note.MaxFontSize = 22f;
            badge = BuildBadgeElement(upgrade, new Vector2(PANEL_W - 156f, 34f), note);
        }

        // The click goes to the item, not the panel, since the item holds the stall that makes the
        // purchase and then has the shop redrawn.
        var button = GameUI.WoodButton(upgrade, TranslatorUtils.Translate("Buy"), item.OnLevelUpButtonClicked, ShopNames.LEVEL_UP_BUTTON);
        button.RectTransform.Place(Vector2.Zero, new Vector2((PANEL_W - 300f) / 2f, 204f), new Vector2(300f, 100f));
        FocusGlow(button, onHover: false);

        // Same rectangle as the upgrade section; `Refresh` shows this one at or above the highest
        // level.
        var noUpgrade = Box(info, "No Upgrade", 0f, SECTION_TOP, PANEL_W, PANEL_H - SECTION_TOP);
        var ribbon = GameUI.Icon(noUpgrade, "Max", ShopArtCache.MaxRibbon, new Vector2((PANEL_W - 220f) / 2f, 20f), new Vector2(220f, 77f));
        Lettering(ribbon.RectTransform, TranslatorUtils.Translate("MAX"), 34f, 2.5f, "Text").RectTransform.Stretch(24f, 6f, 24f, 16f);
        var maxText = Paragraph(noUpgrade, "Max Level Text", 26f, new Vector2(40f, 112f), new Vector2(PANEL_W - 80f, 160f));
        maxText.Alignment = TextAlignment.Center;

        panel.Wire(new ShopItemInfoPanelParts
        {
            TitleText = title,
            DescriptionText = description,
            Upgrade = upgrade.SceneObject,
            LevelCaption = caption,
            LevelUpText = levelUp,
            CostText = cost,
            Badge = badge,
            LevelUpButton = button,
            NoUpgrade = noUpgrade.SceneObject,
            MaxLevelText = maxText,
        });
        return panel;
    }

    /// <summary>
    /// Builds the badge plate at the given place and wires it to the note made by the caller. The
    /// colour, the badge picture, the check or cross and the tooltip's words all follow the offer
    /// and are set by `ShopItemInfoPanelBadge.Refresh`.
    /// </summary>
    private static ShopItemInfoPanelBadge BuildBadgeElement(RectTransform parent, Vector2 at, Label note)
    {
        var plate = SceneObject.CreateUI("Badge", parent).AddComponent<Image>();
        plate.Sprite = ShopArtCache.Plate;
        plate.Type = ImageType.Sliced;
        // The tooltip sits on this object and needs the pointer to reach it; without this,
        // hovering the plate would not show which badge is needed.
        plate.RaycastTarget = true;
        plate.RectTransform.Place(Vector2.Zero, at, new Vector2(124f, 124f));
        var element = plate.SceneObject.AddComponent<ShopItemInfoPanelBadge>();
        var tooltip = plate.SceneObject.AddComponent<TooltipOnHover>();

        // The plate is tinted; a paper disc inside keeps the badge's own colours readable on it.
        var inner = GameUI.Icon(plate.RectTransform, "Inner", GameSkin.SmallPanel, new Vector2(12f, 12f), new Vector2(100f, 100f));
        inner.Type = ImageType.Sliced;
        inner.PreserveAspect = false;
        var image = GameUI.Icon(plate.RectTransform, "Badge Image", ShopArtCache.Plate, new Vector2(22f, 10f), new Vector2(80f, 100f));
        // Reaches 8 past the plate's right edge and 6 past its bottom, so it sits on the corner
        // and covers little of the badge.
        var mark = GameUI.Icon(plate.RectTransform, "Mark", ShopArtCache.Cross, new Vector2(84f, 82f), new Vector2(48f, 48f));
        element.Wire(new ShopItemInfoPanelBadgeParts { Background = plate, Badge = image, Mark = mark, Tooltip = tooltip, Note = note });
        return element;
    }

    /// <summary>
    /// Builds a one-price offer, candy or honey, with its smaller panel. The type argument decides
    /// what buying does; layout and wiring are the same for both. As with the equipment, the
    /// component goes on the card first so that both buttons can call it, and is wired last.
    /// </summary>
    private static T BuildConsumable<T>(RectTransform root, RectTransform panels, string name, string title, Sprite picture, int index, ESoundName hover)
        where T : ShopConsumable, new()
    {
        // Index 0 spans x 60 to 320 and index 1 spans 350 to 610, left of the cash box at 720.
        var at = new Vector2(60f + index * (GOODS_W + 30f), GOODS_TOP);
        var (card, button) = OfferCard(root, $"{name} Offer", at, new Vector2(GOODS_W, GOODS_H), hover);
        var offer = card.SceneObject.AddComponent<T>();
        button.OnClick.AddListener(offer.OnItemClicked);
        var rect = card.RectTransform;
        GameUI.Icon(rect, "Picture", picture, new Vector2(24f, 40f), new Vector2(150f, 150f));
        var label = Text(rect, "Name", title, 28f, TextAlignment.Center, new Vector2(10f, 196f), new Vector2(GOODS_W - 20f, 40f));
        label.Color = GameColors.Ink;

        var tag = Box(rect, "Price Tag", GOODS_W - 62f, 30f, 126f, 80f, new Vector2(0.5f, 0f));
        tag.SceneObject.AddComponent<ShopSway>().Setup(5f, 0f, 2.1f + index * 0.5f, 0.4f + index * 0.3f);
        GameUI.Icon(tag, "Tag", ShopArtCache.PriceTag, Vector2.Zero, new Vector2(126f, 80f)).PreserveAspect = false;
        var cost = Text(tag, "Cost", "", 30f, TextAlignment.Center, new Vector2(6f, 34f), new Vector2(114f, 40f));
        cost.Color = GameColors.Ink;

        var panelX = Math.Clamp(at.X + GOODS_W / 2f - SMALL_PANEL_W / 2f, 20f, PANELS_RIGHT - SMALL_PANEL_W);
        // The panel opens upwards: its top is at 646 + 40 - 400 = 286 and its bottom at 686,
        // overlapping the top 40 of the card it belongs to. Across, the candy's -20 is clamped to
        // 20 and the honey's 270 stays.
        var (animator, holder, info) = PanelHolder(panels, $"{name} Panel", new Vector2(panelX, GOODS_TOP + 40f - SMALL_PANEL_H), new Vector2(SMALL_PANEL_W, SMALL_PANEL_H));
        var panel = info.SceneObject.AddComponent<ShopConsumableInfoPanel>();
        var (panelTitle, description) = PanelHeading(info, SMALL_PANEL_W, 96f);
        panelTitle.Text = GameUI.Bold(title);
        GameUI.Icon(info, "Coin", BugPanelArt.Coin, new Vector2(120f, 196f), new Vector2(60f, 60f));
        var panelCost = Text(info, "Cost", "", 46f, TextAlignment.Left, new Vector2(190f, 190f), new Vector2(140f, 70f));
        var buy = GameUI.WoodButton(info, TranslatorUtils.Translate("Buy"), offer.OnBuyButtonClicked, ShopNames.BUY_BUTTON);
        buy.RectTransform.Place(Vector2.Zero, new Vector2((SMALL_PANEL_W - 280f) / 2f, 280f), new Vector2(280f, 96f));
        FocusGlow(buy, onHover: false);
        panel.Wire(new ShopConsumableInfoPanelParts { CostText = panelCost, BuyButton = buy });

        offer.Wire(
            new ShopConsumableParts { CostText = cost, InfoPanel = panel, DescriptionText = description },
            new ShopOfferParts { OfferButton = button, Animator = animator, InfoHolder = holder, InfoTransform = info, PanelButton = buy });
        return offer;
    }

    /// <summary>
    /// Builds the board with one row for each piece of equipment, then the badge and the honey. The
    /// view is wired with the stall, while each row's item is given only its equipment, value label
    /// and tooltip.
    /// </summary>
    private static ShopUIEquippedView BuildEquippedView(RectTransform root, ShopStall stall)
    {
        var board = GameUI.Icon(root, "Equipped Board", ShopArtCache.Board, new Vector2(BOARD_X, BOARD_Y), new Vector2(ShopArt.BOARD_WIDTH, ShopArt.BOARD_HEIGHT));
        board.PreserveAspect = false;
        var view = board.SceneObject.AddComponent<ShopUIEquippedView>();
        var rect = board.RectTransform;

        var heading = GameUI.Card(rect, "Heading");
        heading.RectTransform.Place(Vector2.Zero, new Vector2(44f, 34f), new Vector2(272f, 64f));
        heading.RaycastTarget = false;
        var headingText = Text(heading.RectTransform, "Text", GameUI.Bold(TranslatorUtils.Translate("Equipped")), 32f, TextAlignment.Center, Vector2.Zero, new Vector2(272f, 60f));
        headingText.Color = GameColors.Ink;

        var items = new ShopUIEquippedItem[stall.Equipments.Count];
        for (var i = 0; i < items.Length; i++)
        {
            var equipment = stall.Equipments[i];
            // The row's icon is dropped because an equipment picture stays the same; the badge row
            // below passes its icon on so that the view can change it.
            var (row, _, tooltip, level) = EquippedRow(rect, $"{equipment.Type} Row", 114f + i * 92f, ShopArtCache.Equipment(equipment.Type), TranslatorUtils.Translate(equipment.Name));
            var item = row.SceneObject.AddComponent<ShopUIEquippedItem>();
            item.Wire(new ShopUIEquippedItemParts { EquipmentDataObject = equipment, LevelText = level, Tooltip = tooltip });
            items[i] = item;
        }

        // The 4 and 5 stand for the four equipment rows above, so these offsets have to change
        // with the number of pieces. Rows are 86 high with a step of 92; the extra 6 and 12 widen
        // the gaps around the badge row, which starts at 488, with the honey at 586.
        var (badgeRow, badgeImage, badgeTooltip, badgeLevel) = EquippedRow(rect, "Badge Row", 114f + 4 * 92f + 6f, ShopArtCache.Plate, TranslatorUtils.Translate("Badge"));
        var (honeyRow, _, _, honeyText) = EquippedRow(rect, "Honey Row", 114f + 5 * 92f + 12f, ShopArtCache.HoneyJar, TranslatorUtils.Translate("Honey"));
        view.Wire(new ShopUIEquippedViewParts
        {
            Stall = stall,
            Items = items,
            BadgeObject = badgeRow.SceneObject,
            BadgeImage = badgeImage,
            BadgeLevel = badgeLevel,
            BadgeTooltip = badgeTooltip,
            HoneyObject = honeyRow.SceneObject,
            HoneyText = honeyText,
        });
        return view;
    }

    /// <summary>A pinned paper row of the board: an icon, a caption and the value, with a tooltip over the whole row.</summary>
    private static (Image Row, Image Icon, TooltipOnHover Tooltip, Label Value) EquippedRow(RectTransform board, string name, float y, Sprite icon, string caption)
    {
        var row = GameUI.Card(board, name);
        row.RectTransform.Place(Vector2.Zero, new Vector2(40f, y), new Vector2(280f, 86f));
        // The tooltip answers anywhere on the row only because the row itself takes the pointer.
        row.RaycastTarget = true;
        var tooltip = row.SceneObject.AddComponent<TooltipOnHover>();
        var image = GameUI.Icon(row.RectTransform, "Icon", icon, new Vector2(10f, 6f), new Vector2(74f, 74f));
        var label = Text(row.RectTransform, "Caption", caption, 22f, TextAlignment.Left, new Vector2(94f, 8f), new Vector2(176f, 30f));
        label.AutoSize = true;
        label.MinFontSize = 20f;
        label.MaxFontSize = 22f;
        var value = Text(row.RectTransform, "Value", "", 32f, TextAlignment.Left, new Vector2(94f, 38f), new Vector2(176f, 42f));
        value.Color = GameColors.Ink;
        return (row, image, tooltip, value);
    }

    /// <summary>
    /// Hangs the fringe, the awning and the sign from their top middle, in that drawing order. The
    /// fringe starts 4 above the awning's nominal height and the awning's picture reaches 16 below
    /// it, so they overlap by 20 and the awning hides the seam while both move.
    /// </summary>
    private static void BuildAwning(RectTransform root, float width)
    {
        var fringe = GameUI.Icon(root, "Awning Fringe", ShopArtCache.Fringe, Vector2.Zero, new Vector2(width, ShopArt.FRINGE_HEIGHT + 14f));
        fringe.PreserveAspect = false;
        fringe.RectTransform.Place(Vector2.Zero, new Vector2(width / 2f, ShopArt.AWNING_HEIGHT - 4f), new Vector2(width, ShopArt.FRINGE_HEIGHT + 14f), new Vector2(0.5f, 0f));
        fringe.SceneObject.AddComponent<ShopSway>().Setup(0.25f, 0.09f, 2.3f, 0f);
        var awning = GameUI.Icon(root, "Awning", ShopArtCache.Awning, Vector2.Zero, new Vector2(width, ShopArt.AWNING_HEIGHT + 16f));
        awning.PreserveAspect = false;
        awning.RectTransform.Place(Vector2.Zero, new Vector2(width / 2f, 0f), new Vector2(width, ShopArt.AWNING_HEIGHT + 16f), new Vector2(0.5f, 0f));
        awning.SceneObject.AddComponent<ShopSway>().Setup(0f, 0.012f, 3.7f, 0.3f);

        var sign = GameUI.Icon(root, "Sign", ShopArtCache.Sign, Vector2.Zero, new Vector2(420f, 150f));
        sign.RectTransform.Place(Vector2.Zero, new Vector2(width / 2f, 12f), new Vector2(420f, 150f), new Vector2(0.5f, 0f));
        sign.SceneObject.AddComponent<ShopSway>().Setup(1.2f, 0f, 4.1f, 0.6f);
        var title = Lettering(sign.RectTransform, TranslatorUtils.Translate("Shop"), 58f, 4f, "Title");
        title.RectTransform.Stretch(50f, 46f, 50f, 12f);
    }

    /// <summary>A pinned paper card that is one button: a click or Submit opens the offer's panel; hovering plays the offer's own note.</summary>
    private static (Image Card, Button Button) OfferCard(RectTransform parent, string name, Vector2 at, Vector2 size, ESoundName hover)
    {
        var card = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        card.Sprite = ShopArtCache.OfferCard;
        card.Type = ImageType.Sliced;
        card.RectTransform.Place(Vector2.Zero, at, size);
        var button = card.SceneObject.AddComponent<Button>();
        button.TargetGraphic = card;
        button.Colors = _noTint;
        // Only a hover sound is given here, since `ShopOffer.OnItemClicked` plays the click
        // itself. The caller adds the click handler, because the offer's component is put on the
        // card only after this method returns.
        card.SceneObject.AddComponent<Clickable>().Configure(null, hover);
        FocusGlow(button, onHover: true);
        return (card, button);
    }

    /// <summary>
    /// Adds a glow reaching 18 beyond the control on every side. It ignores the pointer, so the
    /// clickable area does not grow with it, and it goes first among the children so that text and
    /// pictures are drawn over it. Cards also ask for it on hover; the wooden buttons do not.
    /// </summary>
    private static void FocusGlow(Selectable selectable, bool onHover)
    {
        var glow = SceneObject.CreateUI("Focus", selectable.RectTransform).AddComponent<Image>();
        glow.Sprite = ShopArtCache.FocusGlow;
        glow.Type = ImageType.Sliced;
        glow.RaycastTarget = false;
        glow.RectTransform.Stretch(-18f, -18f, -18f, -18f);
        glow.Transform.SetAsFirstSibling();
        selectable.SceneObject.AddComponent<ShopFocusGlow>().Configure(selectable, glow.SceneObject, onHover);
    }

    /// <summary>The holder (with the animator that opens and closes the panel) and the panel, a paper sheet that fades as a group.</summary>
    private static (Animator Animator, RectTransform Holder, RectTransform Info) PanelHolder(RectTransform panels, string name, Vector2 at, Vector2 size)
    {
        var holder = SceneObject.CreateUI(name, panels);
        holder.RectTransform.Place(Vector2.Zero, at, size);
        // The panel must stay a direct child under this name, because the animation clips find it
        // by `ShopNames.INFO` from the animator on the holder. It is centred in a holder of its
        // own size, so the clips can move it without knowing where the holder stands.
        var info = GameUI.Panel(holder.RectTransform, ShopNames.INFO);
        info.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        // Keeps a press on the panel's bare paper from reaching the card or the goods that lie
        // under it.
        info.RaycastTarget = true;
        info.SceneObject.AddComponent<CanvasGroup>();
        var animator = holder.AddComponent<Animator>();
        animator.Controller = ShopAnimations.InfoPanel();
        return (animator, holder.RectTransform, info.RectTransform);
    }

    /// <summary>
    /// Both kinds of panel share this heading. The rule follows the description's height, 6 below
    /// it, so a caller must start its own content lower than 78 + height + 9: 161 for equipment and
    /// 183 for the goods.
    /// </summary>
    private static (Label Title, Label Description) PanelHeading(RectTransform info, float width, float descriptionHeight)
    {
        var title = Text(info, "Title", "", 36f, TextAlignment.Center, new Vector2(30f, 24f), new Vector2(width - 60f, 50f));
        title.Color = GameColors.Ink;
        var description = Paragraph(info, "Description", 24f, new Vector2(34f, 78f), new Vector2(width - 68f, descriptionHeight));
        var rule = SceneObject.CreateUI("Rule", info).AddComponent<Image>();
        rule.Color = GameColors.PaperShade;
        rule.RaycastTarget = false;
        rule.RectTransform.Place(Vector2.Zero, new Vector2(40f, 78f + descriptionHeight + 6f), new Vector2(width - 80f, 3f));
        return (title, description);
    }

    /// <summary>
    /// Wrapped text from the top of its box, shrinking from the given size down to 20 when a
    /// translation is long. A size below 20 would put the maximum under the minimum.
    /// </summary>
    private static Label Paragraph(RectTransform parent, string name, float size, Vector2 at, Vector2 box)
    {
        var label = GameUI.Label(parent, "", size, TextAlignment.Left, name);
        label.RectTransform.Place(Vector2.Zero, at, box);
        label.WordWrap = true;
        label.VerticalAlignment = VerticalAlignment.Top;
        label.AutoSize = true;
        label.MinFontSize = 20f;
        label.MaxFontSize = size;
        return label;
    }

    /// <summary>
    /// A single line, centred vertically and never wrapped. It keeps its size unless the caller
    /// turns on `AutoSize`, as the name, the badge note and the row captions do.
    /// </summary>
    private static Label Text(RectTransform parent, string name, string text, float size, TextAlignment alignment, Vector2 at, Vector2 box)
    {
        var label = GameUI.Label(parent, text, size, alignment, name);
        label.RectTransform.Place(Vector2.Zero, at, box);
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        return label;
    }

    /// <summary>
    /// Cream bold text with an outline and a shadow dropped by the outline's width. It fills its
    /// parent; callers stretch it again with insets to fit the ribbon or the sign.
    /// </summary>
    private static Label Lettering(RectTransform parent, string text, float size, float outline, string name)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.Stretch();
        var ink = obj.AddComponent<TextOutline>();
        ink.Width = outline;
        ink.ShadowOffset = new Vector2(0f, outline);
        var label = obj.AddComponent<Label>();
        label.Text = GameUI.Bold(text);
        label.FontSize = size;
        label.Color = GameColors.Cream;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        return label;
    }

    /// <summary>
    /// An empty rectangle that groups children under one origin. The price tags pass a pivot at the
    /// top middle, and their x is then the centre, not the left edge.
    /// </summary>
    private static RectTransform Box(RectTransform parent, string name, float x, float y, float w, float h, Vector2? pivot = null)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h), pivot);
        return obj.RectTransform;
    }
}
