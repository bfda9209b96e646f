/*
 * Assembles the screen's object tree, joins its buttons to their handlers and hands the finished
 * widgets to the components that run it. Build makes the manager first, then the board with its
 * two cards and middle column, then the panels, and at the end wires the manager and hides the
 * screen. Components with click handlers are added early, so that buttons can point at their
 * methods, and get their parts through Wire once these exist. Unless another anchor is given,
 * positions count from the parent's top left corner with y growing downward. Later siblings lie
 * over earlier ones, so the order of creation matters.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Bugs.UI.Deck;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Translation;
using Thimblecup.World.Dialogue;
using Thimblecup.World.Table;

namespace Thimblecup.Fight.Setup;

/// <summary>
/// Builds the fight set-up screen on a canvas of its own over the map: a paper board with the player's card on
/// the left, the opponent's on the right and, between them, "VS", the rewards, post-game browsing and the fight
/// button; over it the bug panel and the deck panel.
/// </summary>
public static class FightSetupScreenBuilder
{
    /// <summary>Over the map's screens, under the dialogue box.</summary>
    public const int SORT_ORDER = 100;

    public static readonly Vector2 BoardSize = new(1760f, 960f);

    private static readonly Vector2 _cardSize = new(680f, 820f);
    private static readonly Vector2 _slotSize = new(200f, 290f);
    private const float CARD_TOP = 100f;
    /// <summary>
    /// The middle column fills the gap between the cards: the player's card runs from 40 to 40 +
    /// 680 = 720, the column from 720 to 1040, and the opponent's card starts at 1040. The 40 and
    /// 1040 are written out in the card methods, so a new card or column width has to be carried
    /// there too.
    /// </summary>
    private const float MIDDLE_X = 720f;
    private const float MIDDLE_W = 320f;
    /// <summary>
    /// Places per team on both cards. With places 200 wide, gaps of 16 and a start at 24, three end
    /// at 656 of the card's 680; a fourth would end at 872, outside the card.
    /// </summary>
    private const int SLOTS = 3;

    /// <summary>The sheet under the board: clear, as the table shows round it, but it takes the pointer.</summary>
    private static readonly Color _dim = Color.Clear;

    public static FightSetupUIManager Build()
    {
        var canvas = GameUI.Canvas(FightSetupNames.CANVAS, SORT_ORDER);
        return Build(canvas.Transform);
    }

    public static FightSetupUIManager Build(Transform canvas)
    {
        // The manager sits on the canvas, not on the screen, so hiding the screen does not switch
        // the manager off. It comes first because the close, fight and arrow buttons are given its
        // methods while they are built.
        var manager = canvas.SceneObject.AddComponent<FightSetupUIManager>();
        var screen = SceneObject.CreateUI(FightSetupNames.SCREEN, canvas);

        // The board and its panels keep their full-canvas layout, shrunk into the room the table's frame leaves.
        TableLayout.FitToScreenArea(screen.RectTransform);
        // Has to stay the screen's first child: made later, it would lie over the board and catch
        // the clicks meant for the buttons there.
        var dim = SceneObject.CreateUI("Dim", screen.RectTransform).AddComponent<Image>();
        dim.RectTransform.Stretch();
        dim.Color = _dim;

        var board = GameUI.Panel(screen.RectTransform, FightSetupNames.BOARD);
        board.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), BoardSize);
        var boardRect = board.RectTransform;
        // The group covers the board and its cards only. The two panels made further down are the
        // board's siblings, so switching off the board's input leaves them usable.
        var boardGroup = board.SceneObject.AddComponent<CanvasGroup>();

        var title = GameUI.Banner(boardRect, TranslatorUtils.Translate("Tournament"), GameColors.Honey, out _, 700f, "Title");
        // Both titles take the same spot, top edge 84 above the board's, so only one can be shown
        // at a time; which one depends on whether the opponent is a boss.
        title.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -84f), new Vector2(700f, GameUI.RIBBON_HEIGHT), new Vector2(0.5f, 0f));
        var titleBoss = GameUI.Banner(boardRect, TranslatorUtils.Translate("Boss fight!"), GameColors.Berry, out _, 700f, "Title Boss");
        titleBoss.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -84f), new Vector2(700f, GameUI.RIBBON_HEIGHT), new Vector2(0.5f, 0f));

        var player = BuildPlayerCard(boardRect);
        var opponent = BuildOpponentCard(boardRect);
        var middle = BuildMiddle(boardRect, manager);

        var close = GameUI.IconButton(boardRect, "Close Button", BugPanelArt.Close, Vector2.Zero, new Vector2(84f, 84f), manager.OnCloseButtonClicked);
        // Replaces the zero position given above: anchor and pivot are the top right corner, so
        // the button hangs 26 past the board's right edge and 26 above its top.
        close.RectTransform.Place(new Vector2(1f, 0f), new Vector2(26f, -26f), new Vector2(84f, 84f), new Vector2(1f, 0f));

        var bugPanel = BugPanelBuilder.Build(screen.RectTransform);
        var deck = DeckPanelBuilder.Build(screen.RectTransform);

        // The animator goes last so its first pose finds every object it drives.
        var animator = screen.AddComponent<Animator>();
        animator.Controller = FightSetupAnimations.Screen();
        manager.Wire(new FightSetupParts
        {
            Screen = screen,
            Board = boardGroup,
            Animator = animator,
            BugPanel = bugPanel,
            DeckPanel = deck,
            FightButton = middle.Fight,
            CloseButton = close,
            Title = title.SceneObject,
            TitleBoss = titleBoss.SceneObject,
            RewardMoneyText = middle.Money,
            RewardCandiesText = middle.Candies,
            RewardBadges = middle.Badges,
            PlayerProfileCard = player,
            OppponentProfileCard = opponent,
            PostGamePanel = middle.PostGame,
            PostGameOpponentIndex = middle.PostGameIndex,
        });
        // Hidden only when everything is built and wired. Opening the screen means switching on
        // this object, not the canvas.
        screen.SetActive(false);
        return manager;
    }

    private static FightSetupProfileCardPlayer BuildPlayerCard(RectTransform board)
    {
        var card = Card(board, "Player Card", new Vector2(40f, CARD_TOP), GameColors.Cream);
        // Added before the widgets because the cards button needs its click method. Until Wire
        // runs its Parts throws, so nothing may refresh the card in between.
        var profile = card.SceneObject.AddComponent<FightSetupProfileCardPlayer>();
        // Wins and rank get only 230 here, from 226 to 456, as the team button stands beside them
        // from 446. The opponent's card has no such button and gives them 430, up to 656.
        var (pic, name, wins, rank) = Identity(card, 230f);

        var slots = new BugFightSetupDisplayPlayer[SLOTS];
        for (var i = 0; i < SLOTS; i++)
        {
            slots[i] = BuildPlayerSlot(card, i);
        }

        var (str, def, nrg) = Stats(card);
        var cards = GameUI.WoodButton(card, TranslatorUtils.Translate("Cards"), profile.OnCardsButtonClicked, "Cards Button");
        cards.RectTransform.Place(Vector2.Zero, new Vector2((_cardSize.X - 240f) / 2f, 722f), new Vector2(240f, 90f));

        // Made last so that its box, which reaches from 210 to 540 down the card, lies over the
        // bug places and the top of the stats.
        var actions = BuildTeamActions(card);
        profile.Wire(new FightSetupProfileCardPlayerParts
        {
            ProfilePic = pic,
            NameText = name,
            WinsText = wins,
            RankText = rank,
            BugDisplays = slots,
            StatSTR = str,
            StatDEF = def,
            StatNRG = nrg,
            CardsButton = cards,
            TeamActions = actions,
        });
        return profile;
    }

    private static FightSetupProfileCardOpponent BuildOpponentCard(RectTransform board)
    {
        // The red card behind a boss peeks out round the opponent's card.
        var bossBack = GameUI.Card(board, "Boss Background");
        bossBack.Color = GameColors.Berry;
        bossBack.RaycastTarget = false;
        // A sibling made before the card, so it is drawn behind it. Moving it up and left by 14
        // and adding 28 to both sizes leaves an even rim of 14: it spans 1026 to 1734 across, the
        // card 1040 to 1720.
        bossBack.RectTransform.Place(Vector2.Zero, new Vector2(1040f - 14f, CARD_TOP - 14f), _cardSize + new Vector2(28f, 28f));

        var card = Card(board, FightSetupNames.OPPONENT_CARD, new Vector2(1040f, CARD_TOP), GameColors.Paper);
        var profile = card.SceneObject.AddComponent<FightSetupProfileCardOpponent>();
        var (pic, name, wins, rank) = Identity(card, 430f);

        // FightSetupNames.LIGHTNINGS_PATH spells Board, Opponent Card, Boss Lightnings, starting
        // below the screen that carries the animator. Another name, or a box put between any of
        // these, would make that path miss the bolts.
        var lightnings = SceneObject.CreateUI(FightSetupNames.LIGHTNINGS, card);
        lightnings.RectTransform.Stretch();
        lightnings.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var boltLeft = GameUI.Icon(lightnings.RectTransform, "Bolt Left", FightSetupArt.Lightning, new Vector2(-46f, -40f), new Vector2(72f, 120f));
        boltLeft.RectTransform.LocalRotation = -14f;
        var boltRight = GameUI.Icon(lightnings.RectTransform, "Bolt Right", FightSetupArt.Lightning, new Vector2(_cardSize.X - 30f, -40f), new Vector2(72f, 120f));
        boltRight.RectTransform.LocalRotation = 14f;

        var slots = new BugFightSetupDisplayOpponent[SLOTS];
        for (var i = 0; i < SLOTS; i++)
        {
            // Unlike the player's places these get no button and no invitation, just the bug's
            // display; without a bug the bare slot remains.
            var slot = Slot(card, i);
            var display = slot.SceneObject.AddComponent<BugFightSetupDisplayOpponent>();
            display.Wire(SlotContent(slot));
            slots[i] = display;
        }

        var (str, def, nrg) = Stats(card);
        var cards = GameUI.WoodButton(card, TranslatorUtils.Translate("Cards"), profile.OnCardsButtonClicked, "Opponent Cards Button");
        cards.RectTransform.Place(Vector2.Zero, new Vector2((_cardSize.X - 240f) / 2f, 722f), new Vector2(240f, 90f));
        profile.Wire(new FightSetupProfileCardOpponentParts
        {
            ProfilePic = pic,
            NameText = name,
            WinsText = wins,
            RankText = rank,
            BossBackground = bossBack.SceneObject,
            BossLightnings = lightnings,
            BugDisplays = slots,
            StatSTR = str,
            StatDEF = def,
            StatNRG = nrg,
            CardsButton = cards,
        });
        return profile;
    }

    /// <summary>
    /// Builds the column from top to bottom and returns the widgets that Build passes on to the
    /// manager. The manager is used here only for its click methods.
    /// </summary>
    private static (Button Fight, Label Money, Label Candies, SceneObject[] Badges, SceneObject PostGame, Label PostGameIndex) BuildMiddle(RectTransform board, FightSetupUIManager manager)
    {
        // The parts are stacked at fixed heights: VS ends at 300, the rewards at 518, the badge at
        // 670, the arrows run from 690 to 790 and the fight button from 806 to 930 of 960. Making
        // one taller means moving those under it.
        var middle = Box(board, "Middle", MIDDLE_X, 0f, MIDDLE_W, BoardSize.Y);
        var vs = Lettering(middle, TranslatorUtils.Translate("VS"), 130f, 5f, "VS");
        vs.RectTransform.Place(Vector2.Zero, new Vector2(0f, 130f), new Vector2(MIDDLE_W, 170f));
        vs.Color = GameColors.Honey;

        var rewards = Text(middle, "Rewards Caption", GameUI.Bold(TranslatorUtils.Translate("Rewards")), 34f, TextAlignment.Center, new Vector2(0f, 318f), new Vector2(MIDDLE_W, 48f));
        rewards.Color = GameColors.InkSoft;
        GameUI.Icon(middle, "Coin", BugPanelArt.Coin, new Vector2(56f, 374f), new Vector2(64f, 64f));
        var money = Lettered(middle, "Money", 44f, new Vector2(132f, 372f), new Vector2(150f, 68f));
        GameUI.Icon(middle, "Candy", BugPanelArt.Candy, new Vector2(56f, 452f), new Vector2(64f, 64f));
        var candies = Lettered(middle, "Candies", 44f, new Vector2(132f, 450f), new Vector2(150f, 68f));

        var badges = new SceneObject[FightSetupArt.BADGE_COUNT];
        for (var i = 0; i < badges.Length; i++)
        {
            // The badges share one spot, at (320 - 112) / 2 = 104, and none is hidden here, so
            // choosing the one to show is left to the manager. Index 0 holds level 1, the order
            // RewardBadges promises.
            var badge = GameUI.Icon(middle, $"Badge {i + 1}", FightSetupArt.Badge(i + 1), new Vector2((MIDDLE_W - 112f) / 2f, 530f), new Vector2(112f, 140f));
            // The tooltip opens on hover, so the picture has to take the pointer.
            badge.RaycastTarget = true;
            badge.SceneObject.AddComponent<TooltipOnHover>().SetDefaultText(TranslatorUtils.Translate("A new badge!"));
            badges[i] = badge.SceneObject;
        }

        var postGame = Box(middle, "Post Game", 0f, 690f, MIDDLE_W, 100f);
        var previous = GameUI.IconButton(postGame, "Previous Opponent Button", BugPanelArt.ArrowLeft, Vector2.Zero, new Vector2(76f, 92f), manager.OnButtonPreviousOpponentClicked);
        previous.RectTransform.Place(Vector2.Zero, new Vector2(10f, 4f), new Vector2(76f, 92f));
        var index = Lettered(postGame, "Index", 56f, new Vector2(90f, 10f), new Vector2(140f, 80f));
        var next = GameUI.IconButton(postGame, "Next Opponent Button", BugPanelArt.ArrowRight, Vector2.Zero, new Vector2(76f, 92f), manager.OnButtonNextOpponentClicked);
        next.RectTransform.Place(Vector2.Zero, new Vector2(MIDDLE_W - 86f, 4f), new Vector2(76f, 92f));

        var fight = GameUI.WoodButton(middle, TranslatorUtils.Translate("Fight!"), manager.OnFightButtonClicked, FightSetupNames.FIGHT_BUTTON);
        fight.RectTransform.Place(Vector2.Zero, new Vector2(10f, 806f), new Vector2(MIDDLE_W - 20f, 124f));
        if (fight.SceneObject.GetComponentInChildren<Label>() is { } label)
        {
            label.FontSize = 52f;
        }

        return (fight, money, candies, badges, postGame.SceneObject, index);
    }

    /// <summary>The team box under its opener: the two team toggles and the way to change the bugs.</summary>
    private static FightSetupTeamActions BuildTeamActions(RectTransform card)
    {
        // Covers the whole card so that positions inside match the card's own. It has no picture,
        // so outside the button and the box the places beneath still get their clicks.
        var area = Box(card, "Team Actions", 0f, 0f, _cardSize.X, _cardSize.Y);
        var actions = area.SceneObject.AddComponent<FightSetupTeamActions>();
        var opener = GameUI.WoodButton(area, TranslatorUtils.Translate("Team 1"), actions.OnTeamActionsClicked, "Team Button");
        opener.RectTransform.Place(Vector2.Zero, new Vector2(446f, 112f), new Vector2(210f, 92f));
        var openerText = opener.SceneObject.GetComponentInChildren<Label>()!;

        var box = GameUI.Card(area, FightSetupNames.ACTIONS_BOX);
        // With the pivot in the middle of the top edge, x = 496 is the box's centre: it spans 336
        // to 656, flush with the right edge of the button above, 446 + 210 = 656. Scaling the box
        // would hold its top edge still.
        box.RectTransform.Place(Vector2.Zero, new Vector2(496f, 210f), new Vector2(320f, 330f), new Vector2(0.5f, 0f));
        var group = box.SceneObject.AddComponent<ToggleGroup>();
        var team1 = TeamToggle(box.RectTransform, "Team 1", 0, group, actions.OnToggleTeam1Clicked);
        var team2 = TeamToggle(box.RectTransform, "Team 2", 1, group, actions.OnToggleTeam2Clicked);
        var change = GameUI.WoodButton(box.RectTransform, TranslatorUtils.Translate("Change bugs"), actions.OnChangeTeamClicked, "Change Team Button");
        change.RectTransform.Place(Vector2.Zero, new Vector2(20f, 222f), new Vector2(280f, 92f));

        var animator = area.SceneObject.AddComponent<Animator>();
        animator.Controller = FightSetupAnimations.TeamActions();
        actions.Wire(new FightSetupTeamActionsParts
        {
            Animator = animator,
            ToggleTeam1 = team1,
            ToggleTeam2 = team2,
            ActionsTransform = box.RectTransform,
            OpenButton = opener,
            OpenButtonText = openerText,
        });
        return actions;
    }

    /// <summary>
    /// One team's switch, dressed as a wooden button. The row counts from 0 and moves it down by
    /// 100: row 0 starts at 18, row 1 at 118. The handler gets the toggle's state as a bool, not a
    /// bare click.
    /// </summary>
    private static Toggle TeamToggle(RectTransform box, string text, int row, ToggleGroup group, Action<bool> onChanged)
    {
        var plank = SceneObject.CreateUI($"Toggle {text}", box).AddComponent<Image>();
        plank.Sprite = GameSkin.WoodButton(EWoodButtonState.Normal);
        plank.Type = ImageType.Sliced;
        plank.RectTransform.Place(Vector2.Zero, new Vector2(20f, 18f + row * 100f), new Vector2(280f, 92f));
        var toggle = plank.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = plank;
        toggle.Group = group;
        var content = SceneObject.CreateUI("Content", plank.RectTransform);
        content.RectTransform.Stretch();
        var label = Lettering(content.RectTransform, TranslatorUtils.Translate(text), 36f, 2.5f, "Text");
        // Uneven margins, 60 left and 10 right, move the middle of the text from 140 to 165, away
        // from the check mark, which ends at 68.
        label.RectTransform.Stretch(60f, 0f, 10f, 0f);
        var check = GameUI.Icon(content.RectTransform, "Check", BugPanelArt.Check(Color.Hex("#5fae4a")), new Vector2(16f, 18f), new Vector2(52f, 52f));
        toggle.Checkmark = check;
        plank.SceneObject.AddComponent<WoodButtonLook>().Wire(new WoodButtonParts { Selectable = toggle, Plank = plank, Content = content.RectTransform, Label = label });
        plank.SceneObject.AddComponent<ClickedAudio>().ForToggle(toggle);
        toggle.OnValueChanged.AddListener(onChanged);
        return toggle;
    }

    /// <summary>
    /// The whole place is one button with the slot's card as its graphic. It holds both looks, the
    /// bug's display and the invitation, one over the other; the display's Refresh shows one and
    /// hides the other, so it has to run before the place is right.
    /// </summary>
    private static BugFightSetupDisplayPlayer BuildPlayerSlot(RectTransform card, int index)
    {
        var slot = Slot(card, index);
        var button = slot.SceneObject.AddComponent<Button>();
        button.TargetGraphic = slot;
        slot.SceneObject.AddComponent<ClickedAudio>().ForButton(button);
        var display = slot.SceneObject.AddComponent<BugFightSetupDisplayPlayer>();
        button.OnClick.AddListener(display.OnSlotClicked);

        var noBug = Box(slot.RectTransform, "No Bug", 0f, 0f, _slotSize.X, _slotSize.Y);
        var plus = Lettering(noBug, "+", 110f, 4f, "Plus");
        plus.RectTransform.Place(Vector2.Zero, new Vector2(0f, 50f), new Vector2(_slotSize.X, 130f));
        plus.Color = GameColors.WoodLight;
        Text(noBug, "Text", TranslatorUtils.Translate("Add a bug"), 28f, TextAlignment.Center, new Vector2(6f, 200f), new Vector2(_slotSize.X - 12f, 48f));
        display.Wire(new BugFightSetupDisplayPlayerParts { Display = SlotContent(slot), NoBug = noBug.SceneObject, SlotButton = button });
        return display;
    }

    private static Image Slot(RectTransform card, int index)
    {
        var slot = GameUI.Card(card, $"Slot {index}");
        slot.RectTransform.Place(Vector2.Zero, new Vector2(24f + index * (_slotSize.X + 16f), 224f), _slotSize);
        slot.Color = Color.Hex("#fffaf0");
        return slot;
    }

    private static BugFightSetupDisplayParts SlotContent(Image slot)
    {
        var hasBug = Box(slot.RectTransform, "Has Bug", 0f, 0f, _slotSize.X, _slotSize.Y);
        // Holds nothing but the figure: Refresh destroys the children of this box when the bug
        // changes or leaves, so a lasting object must not be put in here.
        var holder = Box(hasBug, "Bug", 10f, 12f, _slotSize.X - 20f, 168f);
        var name = Text(hasBug, "Name", "", 28f, TextAlignment.Center, new Vector2(8f, 186f), new Vector2(_slotSize.X - 16f, 46f));
        name.AutoSize = true;
        name.MinFontSize = 20f;
        name.MaxFontSize = 28f;
        name.Color = GameColors.Ink;
        var level = Text(hasBug, "Level", "", 28f, TextAlignment.Center, new Vector2(8f, 232f), new Vector2(_slotSize.X - 16f, 44f));
        return new BugFightSetupDisplayParts { HasBug = hasBug.SceneObject, UIBugHolder = holder, NameText = name, LevelText = level };
    }

    /// <summary>
    /// Portrait, name, wins and rank for either card. The texts start empty until the card's
    /// Initialize fills them. The given width limits wins and rank only; the name has 680 - 250 =
    /// 430 on both cards.
    /// </summary>
    private static (Image Pic, Label Name, Label Wins, Label Rank) Identity(RectTransform card, float textWidth)
    {
        var frame = SceneObject.CreateUI("Portrait", card).AddComponent<Image>();
        frame.Sprite = DialogueArt.PortraitFrame;
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        frame.RectTransform.Place(Vector2.Zero, new Vector2(24f, 24f), new Vector2(184f, 184f));
        var pic = SceneObject.CreateUI("Face", frame.RectTransform).AddComponent<Image>();
        pic.RectTransform.Stretch(14f, 14f, 14f, 14f);
        pic.PreserveAspect = true;
        pic.RaycastTarget = false;

        var name = Text(card, "Name", "", 44f, TextAlignment.Left, new Vector2(226f, 26f), new Vector2(_cardSize.X - 250f, 60f));
        name.AutoSize = true;
        name.MinFontSize = 30f;
        name.MaxFontSize = 44f;
        name.Color = GameColors.Ink;
        var wins = Text(card, "Wins", "", 32f, TextAlignment.Left, new Vector2(226f, 94f), new Vector2(textWidth, 46f));
        var rank = Text(card, "Rank", "", 32f, TextAlignment.Left, new Vector2(226f, 142f), new Vector2(textWidth, 46f));
        return (pic, name, wins, rank);
    }

    /// <summary>The team's summed stats as three bars, full at three times the largest stat.</summary>
    private static (StatDisplay STR, StatDisplay DEF, StatDisplay NRG) Stats(RectTransform card)
    {
        var stats = Box(card, "Stats", 0f, 530f, _cardSize.X, 186f);
        return (
            StatRow(stats, "STR", BugPanelArt.Strength, Color.Hex("#e0603f"), 0),
            StatRow(stats, "DEF", BugPanelArt.Defense, Color.Hex("#3f86c9"), 1),
            StatRow(stats, "NRG", BugPanelArt.Energy, Color.Hex("#e8b21f"), 2));
    }

    private static StatDisplay StatRow(RectTransform parent, string caption, Sprite icon, Color color, int row)
    {
        var line = Box(parent, caption, 0f, row * 62f, _cardSize.X, 60f);
        GameUI.Icon(line, "Icon", icon, new Vector2(26f, 2f), new Vector2(54f, 54f));
        Text(line, "Caption", GameUI.Bold(TranslatorUtils.Translate(caption)), 30f, TextAlignment.Left, new Vector2(90f, 6f), new Vector2(90f, 48f));
        var track = Box(line, "Track", 180f, 15f, 360f, 30f);
        var trackImage = track.SceneObject.AddComponent<Image>();
        trackImage.Sprite = BugPanelArt.Bar;
        trackImage.Type = ImageType.Sliced;
        trackImage.Color = GameColors.PaperShade;
        trackImage.RaycastTarget = false;
        // Starts with no width at the track's left edge, so widening it fills the track to the
        // right.
        var bar = Box(track, "Bar", 0f, 0f, 0f, 30f);
        var barImage = bar.SceneObject.AddComponent<Image>();
        barImage.Sprite = BugPanelArt.Bar;
        barImage.Type = ImageType.Sliced;
        barImage.Color = color;
        barImage.RaycastTarget = false;
        var value = Lettered(line, "Value", 40f, new Vector2(556f, 2f), new Vector2(110f, 56f));
        value.Alignment = TextAlignment.Left;
        var display = line.SceneObject.AddComponent<StatDisplay>();
        // MaxBarSize has to match the track's width of 360 set above; a larger value would let a
        // full bar run past the track's end at 540, towards the number at 556.
        display.Wire(new StatDisplayParts { ValueText = value, BarTransform = bar, MaxBarSize = 360, IsTeam = true });
        return display;
    }

    private static RectTransform Card(RectTransform board, string name, Vector2 at, Color tint)
    {
        var card = GameUI.Card(board, name);
        card.Color = tint;
        card.RaycastTarget = false;
        card.RectTransform.Place(Vector2.Zero, at, _cardSize);
        return card.RectTransform;
    }

    private static Label Text(RectTransform parent, string name, string text, float size, TextAlignment alignment, Vector2 at, Vector2 box)
    {
        var label = GameUI.Label(parent, text, size, alignment, name);
        label.RectTransform.Place(Vector2.Zero, at, box);
        label.VerticalAlignment = VerticalAlignment.Middle;
        // Text stays on one line, so one that may outgrow its box needs AutoSize from the caller,
        // as the names have.
        label.WordWrap = false;
        return label;
    }

    /// <summary>Cream figures with an ink rim, for the numbers the screen writes.</summary>
    private static Label Lettered(RectTransform parent, string name, float size, Vector2 at, Vector2 box)
    {
        // Begins empty; a number written later goes straight to the label and does not pass
        // through GameUI.Bold.
        var label = Lettering(parent, "", size, 3f, name);
        label.RectTransform.Place(Vector2.Zero, at, box);
        return label;
    }

    private static Label Lettering(RectTransform parent, string text, float size, float outline, string name)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.Stretch();
        var ink = obj.AddComponent<TextOutline>();
        ink.Width = outline;
        // The shadow drops by the rim's width, so a thicker rim gets a deeper shadow: VS has 5 for
        // both, the numbers 3.
        ink.ShadowOffset = new Vector2(0f, outline);
        var label = obj.AddComponent<Label>();
        label.Text = text.Length > 0 ? GameUI.Bold(text) : "";
        label.FontSize = size;
        label.Color = GameColors.Cream;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        return label;
    }

    /// <summary>
    /// A bare rectangle without a picture, for grouping; x and y lead from the parent's top left
    /// corner to its own.
    /// </summary>
    private static RectTransform Box(RectTransform parent, string name, float x, float y, float w, float h)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return obj.RectTransform;
    }
}
