/*
 * Creates the scene objects of the bug panel in code, from the dimmed backdrop to the sale
 * question, and connects them to the components that run them. Build makes the root and calls one
 * method per section; each returns the pieces the panel must reach later, and Build ends by
 * passing them all to BugPanel.Wire. The animation clips find their targets by the names and paths
 * in BugPanelNames, so renaming or moving such an object also means changing its clip. Siblings
 * are created from back to front. The sale confirmation brings its own canvas group, modal and
 * animator, apart from those of the book.
 */
using Thimblecup.Frame;
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Translation;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>
/// Builds the bug panel as an open notebook over a dimmed screen: the bug's picture, name and identity on the
/// left page, its level, stats, cards and the actions on the right, arrows at the edges and the sale
/// confirmation on top. Every control of every mode is built; <see cref="BugPanel.Initialize"/> picks the mode.
/// </summary>
public static class BugPanelBuilder
{
    /// <summary>
    /// The pages, the spine and the side arrows are laid out from this size, but many positions
    /// inside the pages are fixed numbers that will not follow a change.
    /// </summary>
    public static readonly Vector2 BookSize = new(1600, 900);

    /// <summary>
    /// The left page runs from 40 to 780 and the right one from 830 to 1570, which leaves a 50
    /// pixel gutter around the spine at 800.
    /// </summary>
    private const float PAGE_W = 740f;
    private const float RIGHT_X = 830f;
    /// <summary>
    /// Times in seconds. Most keyframes are fractions of them, so those clips keep their rhythm
    /// when a time changes.
    /// </summary>
    private const float OPEN_TIME = 0.28f;
    private const float CLOSE_TIME = 0.2f;
    private const float CHANGE_TIME = 0.3f;
    private const float LEVEL_UP_TIME = 0.6f;
    /// <summary>
    /// The number of card slots on the page; BugPanel.RefreshCards hides the ones a bug does not
    /// fill and shows no card beyond them.
    /// </summary>
    private const int CARD_VIEWS = 4;

    private static readonly Color _lightInk = Color.Hex("#7a5a44");

    /// <summary>Builds the panel stretched over <paramref name="parent"/>, closed; the owning screen calls Initialize with its mode.</summary>
    public static BugPanel Build(Transform parent, string name = "Bug Panel")
    {
        var root = SceneObject.CreateUI(name, parent);
        root.RectTransform.Stretch();
        // Transparent and deaf to clicks from the start, so the panel does not cover the screen
        // before it is opened.
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        // Added before the controls because their click handlers are methods of this component. It
        // cannot be used yet: its Parts throw until Wire at the end of this method.
        var panel = root.AddComponent<BugPanel>();

        // The first child of the root, so it lies behind the book and everything created later.
        var dim = SceneObject.CreateUI("Dim", root.RectTransform).AddComponent<Image>();
        dim.RectTransform.Stretch();
        dim.Color = new Color(0.12f, 0.08f, 0.05f, 0.55f);
        // The modal closes the panel through the same method as the close button, so the flag, the
        // animation and the event stay in step whichever way it is dismissed.
        root.AddComponent<ModalPanel>().Configure(panel.Close, dim.SceneObject);

        // The name is the address that the scale, fade and on/off tracks in PanelController use.
        var book = GameUI.Panel(root.RectTransform, BugPanelNames.BOOK);
        book.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 10), BookSize);
        var bookRect = book.RectTransform;
        // Placed before the pages so that it stays behind them.
        Spine(bookRect);

        // The left page: the bug's picture, name and identity.
        var left = Box(bookRect, "Left", 40, 36, PAGE_W, BookSize.Y - 72);
        var nameDisplay = BuildNameField(left);
        var picture = BuildPicture(left, panel);
        var identity = BuildIdentity(left);
        var facts = BuildFacts(left);

        // The right page: level, stats, cards and the actions.
        var right = Box(bookRect, BugPanelNames.RIGHT_PAGE, RIGHT_X, 36, PAGE_W, BookSize.Y - 72);
        var level = BuildLevel(right, panel);
        // Three rows at 68 pixel steps, each 64 high, end at 200 and fit the 210 of this box.
        var stats = Box(right, "Stats", 0, 150, PAGE_W, 210);
        // The short name becomes the object's name and the translated one its caption. Captions
        // are translated while building, unlike the values, which the panel writes on each redraw.
        var (statSTR, starSTR) = StatRow(stats, "STR", TranslatorUtils.Translate("Strength"), BugPanelArt.Strength, Color.Hex("#e0603f"), 0);
        var (statDEF, starDEF) = StatRow(stats, "DEF", TranslatorUtils.Translate("Defence"), BugPanelArt.Defense, Color.Hex("#3f86c9"), 1);
        var (statENG, starENG) = StatRow(stats, "NRG", TranslatorUtils.Translate("Energy"), BugPanelArt.Energy, Color.Hex("#e8b21f"), 2);
        // Runs from y = 372 to 468, just above the cards at 474. It wraps, because a species
        // description may need several lines.
        var description = Text(right, "Description", "", 26f, TextAlignment.Left, 10, 372, PAGE_W - 20, 96, wrap: true);
        description.Color = _lightInk;
        var cards = BuildCards(right);
        var actions = BuildActions(right, panel);

        var arrows = BuildArrowsAndClose(root.RectTransform, bookRect, panel);
        // Created after the book and the arrows, so the question and its dimming cover both.
        var sellConfirmation = BuildSellConfirmation(root.RectTransform, panel);

        // Added once the objects that its clips address exist.
        var animator = root.AddComponent<Animator>();
        animator.Controller = PanelController();
        // Hands over every control at once. From here on BugPanel works with these references and
        // does not search the scene by name.
        panel.Wire(new BugPanelParts
        {
            NameDisplay = nameDisplay,
            UIBugHolder = picture.Holder,
            NewTag = picture.NewTag,
            ShinyIcon = picture.Shiny,
            SelectedCheck = picture.TeamCheck,
            SelectedBackupCheck = picture.BackupCheck,
            FavoriteStar = picture.FavoriteStar,
            RarityText = identity.RarityText,
            RarityStarsUnco = identity.StarsUncommon,
            RarityStarsRare = identity.StarsRare,
            BugTypeImage = identity.TypeImage,
            BugTypeTooltip = identity.TypeTooltip,
            SpeciesNameText = identity.SpeciesName,
            CaughtText = facts.Caught,
            SizeText = facts.Size,
            PersonalityText = facts.Personality,
            LevelText = level.Value,
            CanLevelUp = level.CanLevelUp,
            LevelUpButton = level.LevelUpButton,
            LevelUpCostText = level.Cost,
            CannotLevelUp = level.CannotLevelUp,
            MaxLevelText = level.Max,
            StatSTR = statSTR,
            StatDEF = statDEF,
            StatENG = statENG,
            StarSTR = starSTR,
            StarDEF = starDEF,
            StarENG = starENG,
            DescriptionText = description,
            Cards = cards,
            SellPriceText = actions.SellPrice,
            KeepButton = actions.Keep,
            SelectSpacer = actions.SelectSpacer,
            SelectButton = actions.Select,
            UnselectButton = actions.Unselect,
            ButtonLeft = arrows.Left,
            ButtonRight = arrows.Right,
            ButtonClose = arrows.Close,
            SellConfirmation = sellConfirmation,
            Animator = animator,
        });
        return panel;
    }

    /// <summary>Closed, opening, open, turning a page, levelling up, closing.</summary>
    public static AnimatorController PanelController()
    {
        // A pure description of states and triggers that touches no scene object; the empty path
        // in its tracks stands for the object that carries the animator, here the panel's root.
        var c = new AnimatorController("Bug panel");
        c.AddTrigger(BugPanel.ANIMATOR_TRIGGER_OPEN).AddTrigger(BugPanel.ANIMATOR_TRIGGER_CLOSE)
            .AddTrigger(BugPanel.ANIMATOR_TRIGGER_CHANGE).AddTrigger(BugPanel.ANIMATOR_TRIGGER_LEVEL_UP);
        // Besides the transparent group, the book itself is switched off, so its contents are not
        // merely invisible but inactive while the panel is closed.
        c.AddState("Closed", AnimationClip.Create("Closed", 0.01f).Float<CanvasGroup>("", SheetPopAnimations.SetGroup, (0f, 0f)).Active(BugPanelNames.BOOK, (0f, false)));
        // Over 0.28 seconds the panel is fully visible at 0.168, the book overshoots to 1.02 at
        // 0.196 and settles at its true size at the end. The book is switched on at time 0, since
        // Closed and Closing leave it off.
        c.AddState("Opening", AnimationClip.Create("Opening", OPEN_TIME)
            .Active(BugPanelNames.BOOK, (0f, true))
            .Float<CanvasGroup>("", SheetPopAnimations.SetGroup, (0f, 0f), (OPEN_TIME * 0.6f, 1f))
            .Scale(BugPanelNames.BOOK, TrackInterpolation.Smooth, (0f, new Vector2(0.86f)), (OPEN_TIME * 0.7f, new Vector2(1.02f)), (OPEN_TIME, Vector2.One)));
        // A loop that holds the group visible until a trigger ends it.
        c.AddState("Open", AnimationClip.Create("Open", 1f, loop: true).Float<CanvasGroup>("", SheetPopAnimations.SetGroup, (0f, 1f)));
        // A short squeeze and a dip to three quarters of the opacity suggest the page turn. The
        // group itself stays at 1, so the dimmed backdrop does not flicker.
        c.AddState("Change", AnimationClip.Create("Change", CHANGE_TIME)
            .Float<CanvasGroup>("", SheetPopAnimations.SetGroup, (0f, 1f))
            .Scale(BugPanelNames.BOOK, TrackInterpolation.Smooth, (0f, Vector2.One), (CHANGE_TIME * 0.4f, new Vector2(0.97f, 1.01f)), (CHANGE_TIME, Vector2.One))
            .Alpha(BugPanelNames.BOOK, (0f, 1f), (CHANGE_TIME * 0.35f, 0.75f), (CHANGE_TIME, 1f)));
        // The level number jumps to 1.6 times its size, dips to 0.9 and settles while the glow
        // behind it fades out. The middle keys are absolute times, so LEVEL_UP_TIME has to stay
        // above 0.4.
        c.AddState("LevelUp", AnimationClip.Create("LevelUp", LEVEL_UP_TIME)
            .Float<CanvasGroup>("", SheetPopAnimations.SetGroup, (0f, 1f))
            .Scale(BugPanelNames.LEVEL_VALUE_PATH, TrackInterpolation.Smooth, (0f, Vector2.One), (0.15f, new Vector2(1.6f)), (0.4f, new Vector2(0.9f)), (LEVEL_UP_TIME, Vector2.One))
            .Alpha(BugPanelNames.LEVEL_GLOW_PATH, (0f, 0.9f), (LEVEL_UP_TIME, 0f)));
        // The book is switched off with the last key; doing it earlier would cut off the shrinking
        // and fading.
        c.AddState("Closing", AnimationClip.Create("Closing", CLOSE_TIME)
            .Float<CanvasGroup>("", SheetPopAnimations.SetGroup, (0f, 1f), (CLOSE_TIME, 0f))
            .Scale(BugPanelNames.BOOK, TrackInterpolation.Smooth, (0f, Vector2.One), (CLOSE_TIME, new Vector2(0.9f)))
            .Active(BugPanelNames.BOOK, (0f, true), (CLOSE_TIME, false)));

        // Starts from any state, so a panel that is still closing can be opened again at once.
        c.AddAnyStateTransition("Opening").WhenTrigger(BugPanel.ANIMATOR_TRIGGER_OPEN);
        // An exit time of 1 means that the clip has played through once.
        c.AddTransition("Opening", "Open").WithExitTime(1f);
        // Closed and Closing are left out, as there is nothing more to close from there.
        foreach (var from in new[] { "Opening", "Open", "Change", "LevelUp" })
        {
            c.AddTransition(from, "Closing").WhenTrigger(BugPanel.ANIMATOR_TRIGGER_CLOSE);
        }

        // Opening is missing here on purpose of order: a page turn or a level-up starts from a
        // page that is already open, while a close may cut the opening short.
        foreach (var from in new[] { "Open", "Change", "LevelUp" })
        {
            // The transition to itself lets quick arrow presses restart the page turn instead of
            // waiting for the last one to finish; the line below does the same for repeated
            // level-ups.
            c.AddTransition(from, "Change").WhenTrigger(BugPanel.ANIMATOR_TRIGGER_CHANGE).AllowTransitionToSelf();
            c.AddTransition(from, "LevelUp").WhenTrigger(BugPanel.ANIMATOR_TRIGGER_LEVEL_UP).AllowTransitionToSelf();
        }

        c.AddTransition("Change", "Open").WithExitTime(1f);
        c.AddTransition("LevelUp", "Open").WithExitTime(1f);
        // The one way into Closed, taken when the closing clip has finished.
        c.AddTransition("Closing", "Closed").WithExitTime(1f);
        return c;
    }

    private static void Spine(RectTransform book)
    {
        var spine = SceneObject.CreateUI("Spine", book).AddComponent<Image>();
        // A 6 pixel strip at the book's middle that leaves 40 pixels free at the top and at the
        // bottom.
        spine.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(6, BookSize.Y - 80), new Vector2(0.5f, 0f));
        spine.Color = GameColors.PaperShade;
        spine.RaycastTarget = false;
    }

    /// <summary>The picture on a soft round backdrop, with the tags around it and the favourite heart.</summary>
    private static (Transform Holder, SceneObject NewTag, SceneObject Shiny, SceneObject TeamCheck, SceneObject BackupCheck, SceneObject FavoriteStar)
        BuildPicture(RectTransform page, BugPanel panel)
    {
        // The backdrop and the bug's holder share the centre (370, 320), which is also the middle
        // of the 740 wide page. Moving one means moving the other.
        var backdrop = Box(page, "Backdrop", 110, 110, 520, 420);
        var halo = backdrop.SceneObject.AddComponent<Image>();
        // The round disc is stretched over 520 by 420 and so becomes an oval; being white, it
        // takes the colour set next.
        halo.Sprite = BugPanelArt.Disc;
        halo.Color = Color.Hex("#efe0c0");
        halo.RaycastTarget = false;
        // BugPanel.RefreshInfo destroys all children of this holder on each redraw, so nothing
        // permanent may be placed in it.
        var holder = Box(page, "Bug", 150, 140, 440, 360);

        // The tag and the marks follow the holder, so they are drawn over the bug. RefreshInfo,
        // RefreshDetails and Refresh switch each of them by the bug's data.
        var newTag = Tag(page, "New Tag", TranslatorUtils.Translate("NEW!"), Color.Hex("#e8543e"), new Vector2(20, 120)).SceneObject;
        var shiny = GameUI.Icon(page, "Shiny", BugPanelArt.Sparkle, new Vector2(570, 120), new Vector2(72, 72)).SceneObject;
        var teamCheck = GameUI.Icon(page, "Team Check", BugPanelArt.Check(Color.Hex("#5fae4a")), new Vector2(30, 450), new Vector2(64, 64)).SceneObject;
        var backupCheck = GameUI.Icon(page, "Backup Check", BugPanelArt.Check(Color.Hex("#b8aa98")), new Vector2(100, 458), new Vector2(52, 52)).SceneObject;

        // Favourite: an empty heart that fills in.
        var favorite = GameUI.IconButton(page, "Favorite Button", BugPanelArt.HeartEmpty, new Vector2(640, 440), new Vector2(76, 76), panel.OnButtonFavoriteClicked, focusRing: true);
        // A child of the button at the same size, so switching it on fills the empty heart
        // exactly.
        var favoriteStar = GameUI.Icon(favorite.RectTransform, "Favorite", BugPanelArt.Heart, Vector2.Zero, new Vector2(76, 76)).SceneObject;
        // Lets the click through to the button below; otherwise a full heart would catch it.
        favoriteStar.GetComponent<Image>()!.RaycastTarget = false;
        return (holder, newTag, shiny, teamCheck, backupCheck, favoriteStar);
    }

    /// <summary>Rarity, stars, the type badge and the scientific name.</summary>
    private static (Label RarityText, SceneObject StarsUncommon, SceneObject StarsRare, Image TypeImage, TooltipOnHover TypeTooltip, Label SpeciesName)
        BuildIdentity(RectTransform page)
    {
        var rarityRow = Box(page, "Rarity", 0, 540, PAGE_W, 56);
        // Empty until RefreshInfo writes the rarity and its colour.
        var rarityText = Text(rarityRow, "Text", "", 42f, TextAlignment.Center, 0, 0, PAGE_W, 56);
        // Two stars a side for uncommon, three for rare, in separate groups so that one switch
        // shows or hides a whole set. Common has no group.
        var starsUncommon = Stars(rarityRow, "Stars Uncommon", 2, UIParams.ColorUncommon);
        var starsRare = Stars(rarityRow, "Stars Rare", 3, UIParams.ColorRare);
        // The beetle icon gives the badge a sprite to start with; RefreshDetails replaces it with
        // the species' own.
        var typeBadge = GameUI.Icon(page, "Type", UIParams.GetBugTypeIcon(EBugType.Beetle), new Vector2(PAGE_W - 92, 536), new Vector2(72, 72));
        // The tooltip needs the pointer to hit this image.
        typeBadge.RaycastTarget = true;
        var typeTooltip = typeBadge.SceneObject.AddComponent<TooltipOnHover>();

        var speciesName = Text(page, "Species", "", 28f, TextAlignment.Center, 0, 598, PAGE_W, 40);
        speciesName.Color = _lightInk;
        return (rarityText, starsUncommon, starsRare, typeBadge, typeTooltip, speciesName);
    }

    /// <summary>The catch record.</summary>
    private static (Label Caught, Label Size, Label Personality) BuildFacts(RectTransform page)
    {
        // Three rows at 52 pixel steps, each 48 high, end at 152 and fit the 160 of this box. The
        // returned labels are the values; the captions beside them do not change.
        var facts = Box(page, "Facts", 30, 660, PAGE_W - 60, 160);
        var caught = Fact(facts, "Caught", TranslatorUtils.Translate("Caught"), 0);
        var size = Fact(facts, "Size", TranslatorUtils.Translate("Size"), 1);
        var personality = Fact(facts, "Personality", TranslatorUtils.Translate("Mood"), 2);
        return (caught, size, personality);
    }

    /// <summary>Level: "lvl 3" with the level-up button and its candy cost, or the cap.</summary>
    private static (Label Value, SceneObject CanLevelUp, Button LevelUpButton, Label Cost, SceneObject CannotLevelUp, Label Max)
        BuildLevel(RectTransform page, BugPanel panel)
    {
        var level = Box(page, BugPanelNames.LEVEL, 0, 10, PAGE_W, 120);
        Text(level, "Caption", TranslatorUtils.Translate("Level"), 30f, TextAlignment.Left, 10, 0, 200, 40).Color = _lightInk;
        // Created before the number so that it shines from behind it. It rests at alpha 0 and
        // appears when the LevelUp clip drives it through LEVEL_GLOW_PATH, which depends on this
        // name.
        var glow = GameUI.Icon(level, BugPanelNames.LEVEL_GLOW, BugPanelArt.Disc, new Vector2(10, 20), new Vector2(150, 110));
        glow.Color = Color.Hex("#ffe28a").WithAlpha(0f);
        // The position given here is kept below with a middle pivot: the corner (10, 34) plus half
        // of 150 by 84 gives the centre (85, 76).
        var value = Lettered(level, BugPanelNames.LEVEL_VALUE, 76f, TextAlignment.Center, 10, 34, 150, 84);

        // Centred, so the level-up pop grows from its middle.
        value.RectTransform.Place(Vector2.Zero, new Vector2(85, 76), new Vector2(150, 84), new Vector2(0.5f, 0.5f));

        // Shares its rectangle with the cap block further down; RefreshStats turns on one of the
        // two, so they do not overlap on screen.
        var canLevel = Box(level, "Can Level Up", 190, 14, 540, 110);
        var levelUpButton = GameUI.WoodButton(canLevel, TranslatorUtils.Translate("Level up"), panel.OnButtonLevelUpClicked, "Level Up Button");
        levelUpButton.RectTransform.Place(Vector2.Zero, new Vector2(0, 0), new Vector2(300, 108));
        // Sits inside the block, so the candy and the cost disappear together with the button at
        // the cap.
        var cost = Box(canLevel, "Cost", 316, 22, 220, 70);
        GameUI.Icon(cost, "Candy", BugPanelArt.Candy, new Vector2(0, 2), new Vector2(64, 64));
        var costText = Lettered(cost, "Value", 44f, TextAlignment.Left, 70, 6, 150, 60);

        // A caption and the cap itself, shown in place of the button once the level reaches it.
        var cannot = Box(level, "Cannot Level Up", 190, 14, 540, 110);
        Text(cannot, "Text", TranslatorUtils.Translate("Highest level for your badge:"), 28f, TextAlignment.Left, 0, 10, 420, 80).Color = _lightInk;
        var max = Lettered(cannot, "Max", 56f, TextAlignment.Left, 420, 12, 110, 80);
        return (value, canLevel.SceneObject, levelUpButton, costText, cannot.SceneObject, max);
    }

    /// <summary>The species' cards.</summary>
    private static CardView[] BuildCards(RectTransform page)
    {
        // The views stand in a row from left to right, in the order in which RefreshCards fills
        // them.
        var cards = Box(page, "Cards", 0, 474, PAGE_W, 230);
        var views = new CardView[CARD_VIEWS];
        for (var i = 0; i < CARD_VIEWS; i++)
        {
            // Starts 6 pixels in with gaps of 10. Four cards of width w need 36 + 4w pixels, so
            // they fit the 740 wide page as long as a card is at most 176 wide.
            views[i] = CardViewBuilder.Build(cards, $"Card {i}", new Vector2(6 + i * (CardViewBuilder.Size.X + 10), 0));
        }

        return views;
    }

    /// <summary>Sell (with its price), then keep in the reveal or select/unselect elsewhere.</summary>
    private static (Label SellPrice, SceneObject Keep, SceneObject SelectSpacer, Button Select, SceneObject Unselect) BuildActions(RectTransform page, BugPanel panel)
    {
        var actions = Box(page, "Actions", 0, 712, PAGE_W, 116);
        // The sell button and its price belong to every mode, so no mode switch touches them.
        var sell = GameUI.WoodButton(actions, TranslatorUtils.Translate("Sell"), panel.OnButtonSellClicked, "Sell Button");
        sell.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(230, 108));
        var price = Box(actions, "Price", 236, 22, 140, 70);
        GameUI.Icon(price, "Candy", BugPanelArt.Candy, new Vector2(0, 2), new Vector2(60, 60));
        var sellPrice = Lettered(price, "Value", 40f, TextAlignment.Left, 64, 6, 80, 60);

        // Keep, select and unselect all sit against the right edge of the same row. Initialize and
        // RefreshActions see to it that one of them shows at a time, so a mode change must go
        // through both.
        var keep = GameUI.WoodButton(actions, TranslatorUtils.Translate("Keep"), panel.OnButtonKeepClicked, "Keep Button");
        keep.RectTransform.Place(new Vector2(1f, 0f), Vector2.Zero, new Vector2(330, 108), new Vector2(1f, 0f));

        // Fills 380 to 400, between the end of the price at 376 and the team buttons, which start
        // at 740 - 340 = 400.
        var spacer = Box(actions, "Select Spacer", 380, 0, 20, 108);
        // Handed back as a Button and not as a bare object, because RefreshActions also sets its
        // Interactable.
        var select = GameUI.WoodButton(actions, TranslatorUtils.Translate("Add to team"), panel.OnButtonSelectClicked, "Select Button");
        select.RectTransform.Place(new Vector2(1f, 0f), Vector2.Zero, new Vector2(340, 108), new Vector2(1f, 0f));
        var unselect = GameUI.WoodButton(actions, TranslatorUtils.Translate("Leave team"), panel.OnButtonUnselectClicked, "Unselect Button");
        unselect.RectTransform.Place(new Vector2(1f, 0f), Vector2.Zero, new Vector2(340, 108), new Vector2(1f, 0f));
        return (sellPrice, keep.SceneObject, spacer.SceneObject, select, unselect.SceneObject);
    }

    private static (SceneObject Left, SceneObject Right, SceneObject Close) BuildArrowsAndClose(RectTransform root, RectTransform book, BugPanel panel)
    {
        // The arrows hang on the root and not on the book, so they keep still while the book
        // shrinks or turns its page. The Place call after each IconButton sets the final position.
        var left = GameUI.IconButton(root, "Left Button", BugPanelArt.ArrowLeft, Vector2.Zero, new Vector2(88, 106), panel.OnButtonLeftClicked, focusRing: true);
        // Half the book is 800, and 60 more puts the arrow at 860 from the middle, outside the
        // page edge. The right arrow uses the same distance with the other sign.
        left.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-BookSize.X / 2f - 60, 10), new Vector2(88, 106));
        var right = GameUI.IconButton(root, "Right Button", BugPanelArt.ArrowRight, Vector2.Zero, new Vector2(88, 106), panel.OnButtonRightClicked, focusRing: true);
        right.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(BookSize.X / 2f + 60, 10), new Vector2(88, 106));

        // Inside the book so the page turn carries them along.
        var close = GameUI.IconButton(book, "Close Button", BugPanelArt.Close, Vector2.Zero, new Vector2(80, 80), panel.OnButtonCloseClicked, focusRing: true);
        // Pushed 24 pixels out over the top right corner of the book.
        close.RectTransform.Place(new Vector2(1f, 0f), new Vector2(24, -24), new Vector2(80, 80), new Vector2(1f, 0f));
        return (left.SceneObject, right.SceneObject, close.SceneObject);
    }

    /// <summary>
    /// Builds the question as a second modal with its own group and animator, so it can open and
    /// close while the book beneath it stays as it is.
    /// </summary>
    private static BugPanelSellConfirmation BuildSellConfirmation(RectTransform root, BugPanel panel)
    {
        var obj = SceneObject.CreateUI("Sell Confirmation", root);
        obj.RectTransform.Stretch();
        var group = obj.AddComponent<CanvasGroup>();
        // Hidden and open to clicks passing through until its own Opening clip runs; stretched
        // over the whole panel, it would otherwise block the book.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        // Added before its buttons, which call its methods.
        var confirmation = obj.AddComponent<BugPanelSellConfirmation>();

        // A second layer of dimming, which covers the book and its arrows while the question is
        // open.
        var dim = SceneObject.CreateUI("Dim", obj.RectTransform).AddComponent<Image>();
        dim.RectTransform.Stretch();
        dim.Color = new Color(0.12f, 0.08f, 0.05f, 0.45f);

        // A question waits for its answer: a click beside it does nothing, Escape answers no.
        obj.AddComponent<ModalPanel>().Configure(confirmation.OnButtonNoClicked, dim.SceneObject, closeOnOutsideClick: false);

        // The Opening clip below scales the dialog by this name.
        var card = GameUI.Panel(obj.RectTransform, BugPanelNames.SELL_DIALOG);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 420));
        var title = GameUI.Label(card.RectTransform, GameUI.Bold(TranslatorUtils.Translate("Sell this bug?")), 48f, TextAlignment.Center, "Question");
        title.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 44), new Vector2(680, 70), new Vector2(0.5f, 0f));
        // The two warnings occupy the same rectangle, so they can be read one at a time. Both
        // objects go to the confirmation, which holds them as Favorite and Shiny.
        var favorite = GameUI.Label(card.RectTransform, TranslatorUtils.Translate("This one is one of your favourites!"), 32f, TextAlignment.Center, "Favorite Warning");
        favorite.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(660, 110), new Vector2(0.5f, 0f));
        favorite.WordWrap = true;
        favorite.Color = UIParams.ColorTextNegative;
        var shiny = GameUI.Label(card.RectTransform, TranslatorUtils.Translate("This one is shiny! Shiny bugs are very hard to find."), 32f, TextAlignment.Center, "Shiny Warning");
        shiny.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(660, 110), new Vector2(0.5f, 0f));
        shiny.WordWrap = true;
        shiny.Color = UIParams.ColorTextNegative;

        // The buttons are centred 170 pixels to either side of the middle; at a width of 280 that
        // leaves a gap of 60 between them.
        var yes = GameUI.WoodButton(card.RectTransform, TranslatorUtils.Translate("Sell"), confirmation.OnButtonYesClicked, "Yes Button");
        yes.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-170, -40), new Vector2(280, 108), new Vector2(0.5f, 1f));
        var no = GameUI.WoodButton(card.RectTransform, TranslatorUtils.Translate("Keep it"), confirmation.OnButtonNoClicked, "No Button");
        no.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(170, -40), new Vector2(280, 108), new Vector2(0.5f, 1f));

        // Simpler than the book's controller: there is no separate open state, and the question
        // rests at the end of Opening, fully visible and at its true size, until it is answered.
        var c = new AnimatorController("Sell confirmation");
        c.AddState("Closed", AnimationClip.Create("Closed", 0.01f).Float<CanvasGroup>("", SheetPopAnimations.SetGroup, (0f, 0f)));
        // Fades in over 0.12 seconds while the dialog grows from 0.8 to 1.04, then settles at 0.2.
        c.AddState("Opening", AnimationClip.Create("Opening", 0.2f)
            .Float<CanvasGroup>("", SheetPopAnimations.SetGroup, (0f, 0f), (0.12f, 1f))
            .Scale(BugPanelNames.SELL_DIALOG, TrackInterpolation.Smooth, (0f, new Vector2(0.8f)), (0.14f, new Vector2(1.04f)), (0.2f, Vector2.One)));
        c.AddState("Closing", AnimationClip.Create("Closing", 0.15f).Float<CanvasGroup>("", SheetPopAnimations.SetGroup, (0f, 1f), (0.15f, 0f)));
        // From any state, so the question can come back even while it is still fading out.
        c.AddAnyStateTransition("Opening").WhenTrigger(BugPanelSellConfirmation.ANIMATOR_TRIGGER_OPEN);
        c.AddTransition("Opening", "Closing").WhenTrigger(BugPanelSellConfirmation.ANIMATOR_TRIGGER_CLOSE);
        c.AddTransition("Closing", "Closed").WithExitTime(1f);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = c;
        // The panel itself is among the parts, which lets the confirmation act on the page it
        // belongs to.
        confirmation.Wire(new BugPanelSellConfirmationParts
        {
            Favorite = favorite.SceneObject,
            Shiny = shiny.SceneObject,
            Animator = animator,
            BugPanel = panel,
        });
        return confirmation;
    }

    /// <summary>The name, with the pencil that starts renaming.</summary>
    private static BugNameDisplay BuildNameField(RectTransform page)
    {
        // A row 620 wide with 60 pixels on each side, which centres it on the page.
        var row = Box(page, "Name", 60, 10, PAGE_W - 120, 84);
        var field = UIFactory.InputField(row, TranslatorUtils.Translate("Name"), GameSkin.Skin, "Name Field");
        // Leaves 84 pixels on the right for the pencil, which is 72 wide, so 12 remain as a gap.
        field.RectTransform.Stretch(0, 0, 84, 0);
        // The counter turns to its full colour at this limit, and the text beside it counts
        // towards the same number.
        field.CharacterLimit = 24;

        // Not editable is its resting look, not a greyed-out one.
        field.Colors = field.Colors with { Disabled = field.Colors.Normal };
        // The field may come without a text component, so its styling is skipped in that case.
        if (field.TextComponent != null)
        {
            field.TextComponent.FontSize = 46f;
            field.TextComponent.Text = "";
        }

        // Sits on the row and must exist before the click area and the pencil, which both call its
        // StartEdit.
        var display = row.SceneObject.AddComponent<BugNameDisplay>();

        // While the name is not being edited, a click on it (or the pencil) starts the edit.
        var clickArea = SceneObject.CreateUI("Rename Area", row).AddComponent<Image>();
        // Covers the same space as the field and is created after it, so it lies on top and
        // receives the click first.
        clickArea.RectTransform.Stretch(0, 0, 84, 0);
        // Clear but still an image, which gives the pointer something to hit without hiding the
        // name.
        clickArea.Color = Color.Clear;
        var areaButton = clickArea.SceneObject.AddComponent<Button>();
        areaButton.OnClick.AddListener(display.StartEdit);

        // The keys reach the rename through the pencil; the bare area is for the pointer.
        areaButton.Navigation = Navigation.None;
        var pencil = GameUI.IconButton(row, "Pencil", BugPanelArt.Pencil, Vector2.Zero, new Vector2(72, 72), display.StartEdit, focusRing: true);
        // Against the right edge of the row and centred in its height, in the space that the field
        // leaves free.
        pencil.RectTransform.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(72, 72), new Vector2(1f, 0.5f));

        // In the pencil's place while a name is typed: how much of the limit it uses.
        var counter = Text(row, "Counter", "", 28f, TextAlignment.Center, PAGE_W - 120 - 80, 20, 80, 44);
        // The box starts at 740 - 120 - 80 = 540 and ends at 620, the right edge of the row, so
        // the counter falls where the pencil was.
        counter.VerticalAlignment = VerticalAlignment.Middle;
        // Off to begin with, because the pencil shows until an edit starts.
        counter.SceneObject.SetActive(false);
        // Comes last, when the field, the area, the pencil and the counter all exist.
        display.Wire(new BugNameDisplayParts
        {
            InputField = field,
            RenameArea = clickArea.SceneObject,
            Pencil = pencil.SceneObject,
            Counter = counter,
            CounterColor = _lightInk,
            FullCounterColor = UIParams.ColorTextNegative,
        });
        return display;
    }

    /// <summary>
    /// One line of the stat block: icon, caption, bar, number and the star for a perfect value.
    /// Returns the component that shows the number and the bar, and the star for RefreshStats to
    /// switch.
    /// </summary>
    private static (StatDisplay Display, SceneObject Star) StatRow(RectTransform parent, string name, string caption, Sprite icon, Color color, int row)
    {
        var line = Box(parent, name, 0, row * 68, PAGE_W, 64);
        GameUI.Icon(line, "Icon", icon, new Vector2(6, 2), new Vector2(58, 58));
        Text(line, "Caption", caption, 28f, TextAlignment.Left, 74, 12, 170, 44).Color = _lightInk;
        // Its width of 360 is the full length of the bar and has to match MaxBarSize below, or a
        // full bar would end short of the track or run past it.
        var track = Box(line, "Track", 240, 18, 360, 30);
        var trackImage = track.SceneObject.AddComponent<Image>();
        trackImage.Sprite = BugPanelArt.Bar;
        trackImage.Type = ImageType.Sliced;
        trackImage.Color = GameColors.PaperShade;
        trackImage.RaycastTarget = false;
        // A child of the track that starts with no width; StatDisplay receives it as BarTransform
        // together with the largest size it may reach.
        var bar = Box(track, "Bar", 0, 0, 0, 30);
        var barImage = bar.SceneObject.AddComponent<Image>();
        barImage.Sprite = BugPanelArt.Bar;
        barImage.Type = ImageType.Sliced;
        barImage.Color = color;
        barImage.RaycastTarget = false;
        var display = line.SceneObject.AddComponent<StatDisplay>();
        var value = Lettered(line, "Value", 40f, TextAlignment.Left, 616, 4, 90, 56);
        display.Wire(new StatDisplayParts { ValueText = value, BarTransform = bar, MaxBarSize = 360 });
        var star = GameUI.Icon(line, "Perfect", BugPanelArt.Star(Color.Hex("#ffd24a")), new Vector2(690, 10), new Vector2(44, 44)).SceneObject;
        star.AddComponent<TooltipOnHover>().SetDefaultText(TranslatorUtils.Translate("Perfect! No bug of its kind does better here."));
        // The star's tooltip depends on the pointer reaching this image.
        star.GetComponent<Image>()!.RaycastTarget = true;
        return (display, star);
    }

    /// <summary>
    /// Lays the same number of stars on both sides of the rarity text and returns the group, so one
    /// switch controls them all.
    /// </summary>
    private static SceneObject Stars(RectTransform row, string name, int count, Color color)
    {
        var group = Box(row, name, 0, 0, PAGE_W, 56);
        for (var i = 0; i < count; i++)
        {
            // The left stars start at 60, 104 and 148, the right ones at 550, 506 and 462, so both
            // sides grow towards the text. The right side ends at 592, clear of the type badge at
            // 648.
            var x = 60f + i * 44f;
            GameUI.Icon(group, $"Star L{i}", BugPanelArt.Star(color), new Vector2(x, 6), new Vector2(42, 42));
            GameUI.Icon(group, $"Star R{i}", BugPanelArt.Star(color), new Vector2(PAGE_W - 190 - i * 44f, 6), new Vector2(42, 42));
        }

        return group.SceneObject;
    }

    /// <summary>
    /// Makes a fixed bold caption and an empty value next to it, and returns the value. The value
    /// starts at 190 and is 490 wide, which reaches the 680 of the surrounding box.
    /// </summary>
    private static Label Fact(RectTransform parent, string name, string caption, int row)
    {
        var y = row * 52f;
        Text(parent, name + " Caption", caption, 28f, TextAlignment.Left, 0, y, 190, 48, bold: true).Color = _lightInk;
        return Text(parent, name, "", 30f, TextAlignment.Left, 190, y, PAGE_W - 250, 48);
    }

    /// <summary>
    /// A small coloured card, tilted by 8 degrees; its label is a child and tilts with it. It
    /// ignores the pointer so as not to catch clicks meant for what lies beneath.
    /// </summary>
    private static Image Tag(RectTransform parent, string name, string text, Color color, Vector2 at)
    {
        var tag = GameUI.Card(parent, name);
        tag.RectTransform.Place(Vector2.Zero, at, new Vector2(150, 64));
        tag.Color = color;
        tag.RaycastTarget = false;
        tag.RectTransform.LocalRotation = -8f;
        var label = Text(tag.RectTransform, "Text", GameUI.Bold(text), 32f, TextAlignment.Center, 0, 8, 150, 48);
        label.Color = GameColors.Cream;
        return tag;
    }

    /// <summary>
    /// Places a label by its top left corner in the parent, centred in its height. The colour is a
    /// default that several callers replace on the returned label.
    /// </summary>
    private static Label Text(RectTransform parent, string name, string text, float size, TextAlignment alignment, float x, float y, float w, float h,
        bool bold = false, bool italic = false, bool wrap = false)
    {
        var label = GameUI.Label(parent, text, size, alignment, name);
        label.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = wrap;
        label.Color = GameColors.InkSoft;
        // The style is part of the string: "Caught" in bold becomes "<b>Caught</b>". Writing a new
        // text to such a label later would drop the style along with the tags.
        if (bold || italic)
        {
            // Only fixed captions are styled here; texts the panel writes stay plain.
            label.Text = (bold ? "<b>" : "") + (italic ? "<i>" : "") + text + (italic ? "</i>" : "") + (bold ? "</b>" : "");
        }

        return label;
    }

    /// <summary>Cream figures with an ink rim, for the numbers the panel writes (they stand out without tags).</summary>
    private static Label Lettered(RectTransform parent, string name, float size, TextAlignment alignment, float x, float y, float w, float h)
    {
        // The label gets no text here and stays empty until the panel or a display writes its
        // number. Wrapping is off so that a number stays on one line.
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        var outline = obj.AddComponent<TextOutline>();
        outline.Width = 3f;
        outline.ShadowOffset = new Vector2(0f, 3f);
        var label = obj.AddComponent<Label>();
        label.FontSize = size;
        label.Color = GameColors.Cream;
        label.Alignment = alignment;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        return label;
    }

    /// <summary>
    /// An empty rectangle with no image of its own: it draws nothing and serves as a group whose
    /// children are placed from its top left corner.
    /// </summary>
    private static RectTransform Box(RectTransform parent, string name, float x, float y, float w, float h)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return obj.RectTransform;
    }
}
