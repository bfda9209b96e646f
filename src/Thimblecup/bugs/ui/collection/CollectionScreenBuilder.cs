/*
 * Builds the object tree of the collection screen in code and hands its live pieces to a
 * CollectionUIManager. Build creates the manager first, because the builders of the header,
 * bookmarks and bars bind their controls to its methods, and gives it the finished pieces through
 * Wire near the end. Each part builder places its objects in its parent's coordinates, measured
 * from the top left, and returns what the manager must reach later. Slots and the sale question
 * are wired to components of their own. Small helpers at the bottom hold the shared set-up of
 * labels, planks and boxes.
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
using Thimblecup.Translation;
using Thimblecup.World.Table;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>
/// Builds the collection screen inside the table's screen area: an open cloth notebook with ruled pages, the
/// order controls and the terrarium entry along the top, two ribbon bookmarks for the quick modes, a grid of
/// taped paper cards (three by two on each page), the page arrows and the bars of the two modes along the
/// bottom; over it the sale list's question and the bug panel.
/// </summary>
public static class CollectionScreenBuilder
{
    public const int COLUMNS_PER_PAGE = 3;
    public const int ROWS = 2;
    /// <summary>
    /// Three columns on each of two pages and two rows give 3 * 2 * 2 = 12 slots. BuildSlot's index
    /// arithmetic relies on the same factors, so change the column and row constants rather than
    /// this product.
    /// </summary>
    public const int PAGE_SIZE = COLUMNS_PER_PAGE * 2 * ROWS;

    /// <summary>
    /// The binding sits at half this width, and the right arrow, the terrarium and the sale bar are
    /// placed from it. SPINE_X is a number of its own, so a new width needs a new SPINE_X as well:
    /// 1610 / 2 = 805.
    /// </summary>
    public static readonly Vector2 NotebookSize = new(1610f, 892f);
    public static readonly Vector2 SlotSize = new(214f, 292f);

    private const float PAGE_Y = 8f;
    private const float SPINE_X = 805f;
    /// <summary>
    /// Leaves 10 units under the header box, which is 150 high.
    /// </summary>
    private const float GRID_TOP = 160f;
    /// <summary>
    /// Used between columns and between rows alike. The focus ring reaches 12 units past its slot,
    /// so the rings of two neighbours would still stand 2 apart.
    /// </summary>
    private const float SLOT_GAP = 26f;
    /// <summary>
    /// The arrows start here and, being 96 high, end at 878 of the notebook's 892. The mode bars
    /// start 4 higher, at 778, which is 8 below the last row of cards.
    /// </summary>
    private const float FOOTER_Y = 782f;

    /// <summary>The entries of the order dropdown, in dropdown order.</summary>
    public static readonly (ECollectionSort Sort, string Name)[] SortOptions =
    [
        (ECollectionSort.LastCaught, "Last caught"),
        (ECollectionSort.Favorite, "Favourites"),
        (ECollectionSort.Level, "Level"),
        (ECollectionSort.Rarity, "Rarity"),
        (ECollectionSort.Size, "Size"),
        (ECollectionSort.STR, "STR"),
        (ECollectionSort.DEF, "DEF"),
        (ECollectionSort.ENG, "NRG"),
        (ECollectionSort.baseSTR, "Base STR"),
        (ECollectionSort.baseDEF, "Base DEF"),
        (ECollectionSort.baseENG, "Base NRG"),
    ];

    /// <summary>
    /// Green marks the active team on cards, toggles and the counter; the grey below marks
    /// membership of the other team.
    /// </summary>
    private static readonly Color _teamGreen = Color.Hex("#5fae4a");
    private static readonly Color _backupGrey = Color.Hex("#b8aa98");
    private static readonly Color _lightInk = Color.Hex("#7a5a44");

    /// <summary>
    /// Expects the table's canvas as parent and returns the manager already wired, with the screen
    /// hidden. The order inside matters: manager, then controls bound to it, then the animator,
    /// then Wire, and the screen is switched off last.
    /// </summary>
    public static CollectionUIManager Build(Transform canvas)
    {
        // The result is dropped on purpose: the build goes on without waiting for it.
        _ = CollectionArt.PaintInBackground();
        // The manager stays on an object that is always active; the screen under it shows while open.
        var root = SceneObject.CreateUI(CollectionNames.ROOT, canvas);
        root.RectTransform.Stretch();
        // Added before its parts exist, since the controls below take its methods as listeners.
        // Until Wire runs it has none of them, so nothing here should set a control's value once
        // its listener is attached.
        var manager = root.AddComponent<CollectionUIManager>();
        var screen = SceneObject.CreateUI(CollectionNames.SCREEN, root.RectTransform);
        screen.RectTransform.Stretch();

        var area = TableLayout.ScreenArea;

        // The screen's room shows the bare table and takes the pointer, so nothing under the notebook is reached.
        var room = SceneObject.CreateUI("Room", screen.RectTransform);
        // The room covers just the table's screen area, and its mask cuts off whatever reaches
        // past that, which the larger table image inside it does.
        room.RectTransform.Place(Vector2.Zero, new Vector2(area.X, area.Y), new Vector2(area.Width, area.Height));
        room.AddComponent<RectMask>();
        var table = SceneObject.CreateUI("Table", room.RectTransform).AddComponent<Image>();
        // The image has the full reference size and is shifted back by the area's offset, so it
        // lines up with the canvas origin. The room's top left corner therefore shows the table's
        // point (area.X, area.Y), as if one were looking through a window.
        table.RectTransform.Place(Vector2.Zero, new Vector2(-area.X, -area.Y), new Vector2(TableLayout.REFERENCE_WIDTH, TableLayout.REFERENCE_HEIGHT));
        table.Color = GameColors.Wood;
        table.RaycastTarget = true;
        var notebookImage = Sliced(screen.RectTransform, CollectionNames.NOTEBOOK, CollectionArt.Cover);
        // Centred across the screen area, with its top edge 44 units below the area's top.
        notebookImage.RectTransform.Place(Vector2.Zero, new Vector2(area.X + (area.Width - NotebookSize.X) / 2f, area.Y + 44f), NotebookSize);
        var notebook = notebookImage.RectTransform;
        var notebookGroup = notebook.SceneObject.AddComponent<CanvasGroup>();
        // The pages come first among the notebook's children, so the header, cards and bars added
        // later lie over the paper.
        Pages(notebook);

        var header = BuildHeader(notebook, manager);
        // Shares the left page's top with the sort controls, which are shown only outside the
        // quick modes. It starts empty, and its text is set through ModeHint.
        var hint = Text(notebook, CollectionNames.MODE_HINT, "", 34f, TextAlignment.Center, new Vector2(70f, 54f), new Vector2(680f, 60f));
        hint.Color = _lightInk;
        var (bookmarkTeam, bookmarkSell) = BuildBookmarks(notebook, manager);

        // The array keeps slot order, left to right across both pages and then down, and goes to
        // the manager as BugDisplays, whose count is the page size.
        var slots = new BugCollectionDisplay[PAGE_SIZE];
        for (var i = 0; i < PAGE_SIZE; i++)
        {
            slots[i] = BuildSlot(notebook, i);
        }

        var empty = Text(notebook, "Empty", TranslatorUtils.Translate("No bugs yet! Catch some on the map first."), 36f, TextAlignment.Center,
            new Vector2(70f, 420f), new Vector2(680f, 120f));
        // The Text helper turns wrapping off, so this longer sentence turns it on again to stay
        // inside its 680 units on the left page.
        empty.WordWrap = true;
        empty.Color = _lightInk;

        // The two arrows mirror each other: this one spans 24 to 104, the right one 1506 to 1586,
        // each 24 from its edge. The team bar fills 128 to 1482 between them, so widening an arrow
        // or the bar uses up the 24 units left on either side.
        var left = GameUI.IconButton(notebook, "Left Button", BugPanelArt.ArrowLeft, new Vector2(24f, FOOTER_Y), new Vector2(80f, 96f), manager.OnButtonLeftClicked, ESoundName.BookPage);
        var right = GameUI.IconButton(notebook, "Right Button", BugPanelArt.ArrowRight, new Vector2(NotebookSize.X - 104f, FOOTER_Y), new Vector2(80f, 96f), manager.OnButtonRightClicked, ESoundName.BookPage);
        var pagePill = Sliced(notebook, "Page", CollectionArt.Pill);
        pagePill.RaycastTarget = false;
        pagePill.RectTransform.Place(Vector2.Zero, new Vector2(SPINE_X - 80f, FOOTER_Y + 20f), new Vector2(160f, 60f));
        var pageText = Text(pagePill.RectTransform, "Text", "", 30f, TextAlignment.Center, Vector2.Zero, new Vector2(160f, 60f));
        pageText.Color = GameColors.InkSoft;

        var team = BuildTeamBar(notebook, manager);
        var sell = BuildSellBar(notebook, manager);

        // The question and the bug panel hang from the screen, not from the notebook, so blocking
        // the notebook's CanvasGroup does not block them too.
        var confirmation = BuildConfirmation(screen.RectTransform);
        // The bug panel is laid out for the whole canvas; shrunk, it sits inside the table's frame.
        var panelFit = SceneObject.CreateUI("Bug Panel Fit", screen.RectTransform);
        TableLayout.FitToScreenArea(panelFit.RectTransform);
        var panel = BugPanelBuilder.Build(panelFit.RectTransform);

        // The animator goes last so its first pose finds every object it drives.
        var animator = root.AddComponent<Animator>();
        // The clips find objects by their path from this root, for example "Screen/Notebook", so
        // renaming an object or putting a new parent in between breaks the link. Take such names
        // from CollectionNames, which the clips share.
        animator.Controller = CollectionAnimations.Screen();
        // Both sort lists are drawn from the one SortOptions array, so a dropdown index means the
        // same entry in each: index 5 is STR, which the developer scenes select by that number.
        // Inserting an entry before it shifts that index.
        manager.Wire(new CollectionParts
        {
            Canvas = screen,
            Animator = animator,
            Notebook = notebookGroup,
            Table = table,
            DropdownSort = header.Dropdown,
            ToggleGroup = header.Group,
            SortOptions = [.. SortOptions.Select(o => o.Sort)],
            SortOptionsNames = [.. SortOptions.Select(o => TranslatorUtils.Translate(o.Name))],
            MainHeader = header.Root,
            ModeHint = hint,
            TeamBar = team.Root,
            SellBar = sell.Root,
            ButtonQuickTeam = bookmarkTeam,
            ButtonQuickSell = bookmarkSell,
            TextTeamSelected = team.Counter,
            ToggleTeam1 = team.Team1,
            ToggleTeam2 = team.Team2,
            ButtonTeamReady = team.Ready,
            ButtonTeamCancel = team.Cancel,
            ButtonTeamReset = team.Reset,
            TextSellSelected = sell.Count,
            TextSellCandies = sell.Candies,
            ButtonSellAll = sell.SellAll,
            ButtonSellStop = sell.Stop,
            ButtonSellReset = sell.Reset,
            SellConfirmation = confirmation,
            TerrariumMenu = header.Terrarium,
            TerrariumNew = header.TerrariumNew,
            TerrariumButton = header.TerrariumButton,
            ButtonLeft = left,
            ButtonRight = right,
            PageText = pageText,
            EmptyText = empty.SceneObject,
            BugDisplays = slots,
            BugPanel = panel,
        });
        screen.SetActive(false);
        return manager;
    }

    /// <summary>The two ruled pages either side of the binding.</summary>
    private static void Pages(RectTransform notebook)
    {
        var pageSize = new Vector2(CollectionArt.PAGE_WIDTH, CollectionArt.PAGE_HEIGHT);
        var left = GameUI.Icon(notebook, "Left Page", CollectionArt.Page, new Vector2(SPINE_X - pageSize.X, PAGE_Y), pageSize);
        // The picture must fill the whole page box to meet the spine, even if its own proportions
        // differ.
        left.PreserveAspect = false;
        var right = GameUI.Icon(notebook, "Right Page", CollectionArt.Page, new Vector2(SPINE_X, PAGE_Y), pageSize);
        right.PreserveAspect = false;
        // The right page is the left one's picture mirrored. A negative scale flips about the
        // pivot, and Place leaves that at the top left, so the page would land across the spine on
        // the left page. The pivot goes to the centre first and the position follows it to the
        // page's middle, which keeps the flipped page where it was placed.
        right.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        right.RectTransform.AnchoredPosition = new Vector2(SPINE_X + pageSize.X / 2f, PAGE_Y + pageSize.Y / 2f);
        right.RectTransform.LocalScale = new Vector2(-1f, 1f);
        left.RaycastTarget = true;
        right.RaycastTarget = true;
        var spine = SceneObject.CreateUI("Spine", notebook).AddComponent<Image>();
        // Six units wide and starting 3 before SPINE_X, so it covers the seam evenly from 802 to
        // 808.
        spine.RectTransform.Place(Vector2.Zero, new Vector2(SPINE_X - 3f, PAGE_Y), new Vector2(6f, pageSize.Y));
        spine.Color = new Color(0.35f, 0.22f, 0.12f, 0.45f);
        spine.RaycastTarget = false;
    }

    private static (SceneObject Root, Dropdown Dropdown, Toggle Group, SceneObject Terrarium, SceneObject TerrariumNew, Button TerrariumButton)
        BuildHeader(RectTransform notebook, CollectionUIManager manager)
    {
        // The box starts at the notebook's corner and has its full width, so positions inside it
        // are notebook positions too. Holding everything under one root lets the manager hide the
        // sort controls and the terrarium together.
        var header = Box(notebook, CollectionNames.MAIN_HEADER, 0f, 0f, NotebookSize.X, 150f);
        var caption = Text(header, "Sort Caption", GameUI.Bold(TranslatorUtils.Translate("Sort")), 30f, TextAlignment.Right, new Vector2(60f, 50f), new Vector2(100f, 64f));
        caption.Color = _lightInk;
        // Created without entries; the translated texts travel separately as SortOptionsNames.
        var dropdown = UIFactory.Dropdown(header, [], GameSkin.Skin, "Sort Dropdown");
        dropdown.RectTransform.Place(Vector2.Zero, new Vector2(174f, 48f), new Vector2(300f, 68f));
        // Matches the eleven entries of SortOptions, so the open list shows them all at 11 * 54 =
        // 594 units. Raise it along with the array.
        dropdown.MaxVisibleItems = 11;
        dropdown.ItemHeight = 54f;
        dropdown.OnValueChanged.AddListener(manager.OnDropdownSortChanged);
        dropdown.SceneObject.AddComponent<ClickedAudio>().ForDropdown(dropdown);

        var group = CheckToggle(header, "Group Toggle", TranslatorUtils.Translate("Group species"), new Vector2(494f, 48f), new Vector2(290f, 68f));
        group.OnValueChanged.AddListener(manager.OnToggleGroupChanged);
        // The player can switch this toggle off by pressing it, so that press asks for a click
        // sound too. The team toggles leave the argument out, because there one goes off as the
        // result of the other going on.
        group.SceneObject.AddComponent<ClickedAudio>().ForToggle(group, clickOnUntoggle: true);

        // The terrarium: a jar on the right page's corner, a wooden plaque under it.
        var terrarium = Box(header, CollectionNames.TERRARIUM, NotebookSize.X - 330f, 26f, 290f, 110f);
        var plank = Sliced(terrarium, "Button", GameSkin.WoodButton(EWoodButtonState.Normal));
        plank.RectTransform.Place(Vector2.Zero, new Vector2(60f, 14f), new Vector2(230f, 92f));
        var button = plank.SceneObject.AddComponent<Button>();
        button.TargetGraphic = plank;
        // All five tints are white and the fade is zero, so the colour block never changes the
        // plank. Its look in each state is left to WoodButtonLook, wired below.
        button.Colors = new ColorBlock(Color.White, Color.White, Color.White, Color.White, Color.White, 1f, 0f);
        button.OnClick.AddListener(manager.OnTerrariumClicked);
        var content = SceneObject.CreateUI("Content", plank.RectTransform);
        content.RectTransform.Stretch();
        var label = Lettering(content.RectTransform, TranslatorUtils.Translate("Terrarium"), 30f, "Text");
        // The jar is 98 wide and the plank starts at 60, so the jar covers the plank's first 38
        // units. The inset of 44 keeps the word clear of it.
        label.RectTransform.Stretch(44f, 0f, 8f, 0f);
        plank.SceneObject.AddComponent<WoodButtonLook>().Wire(new WoodButtonParts { Selectable = button, Plank = plank, Content = content.RectTransform, Label = label });
        GameUI.Icon(terrarium, "Jar", CollectionArt.Jar, new Vector2(0f, -6f), new Vector2(98f, 112f));
        var isNew = NewTag(terrarium, "New", new Vector2(196f, -14f));
        return (header.SceneObject, dropdown, group, terrarium.SceneObject, isNew, button);
    }

    /// <summary>Two cloth bookmarks hanging over the top edge: team (green) and sale (honey).</summary>
    private static (Button Team, Button Sell) BuildBookmarks(RectTransform notebook, CollectionUIManager manager)
    {
        // Both resting places are read from CollectionAnimations, so the builder and the clips
        // work from the same values. Move a bookmark there, not here.
        return (Bookmark(CollectionNames.BOOKMARK_TEAM, CollectionAnimations.BookmarkTeamAt, _teamGreen, BugPanelArt.Check(Color.Hex("#8fd472")), "Team", manager.OnButtonQuickTeamClicked),
            Bookmark(CollectionNames.BOOKMARK_SELL, CollectionAnimations.BookmarkSellAt, GameColors.Honey, BugPanelArt.Coin, "Sell", manager.OnButtonQuickSellClicked));

        Button Bookmark(string name, Vector2 at, Color color, Sprite icon, string text, Action onClick)
        {
            var ribbon = GameUI.Icon(notebook, name, CollectionArt.Bookmark, at, new Vector2(110f, 170f));
            ribbon.PreserveAspect = false;
            ribbon.Color = color;
            // The ribbon is the button's pressable surface, so it has to take the pointer.
            ribbon.RaycastTarget = true;
            var button = ribbon.SceneObject.AddComponent<Button>();
            button.TargetGraphic = ribbon;
            // The other tints are mixed from the ribbon's colour, so one argument sets the whole
            // look. For the team green, the red channel of 95 becomes about 135 a quarter of the
            // way to white and about 81 at 15 percent towards black.
            button.Colors = new ColorBlock(color, Color.Lerp(color, Color.White, 0.25f), Color.Lerp(color, Color.Black, 0.15f),
                Color.Lerp(color, Color.White, 0.35f), Color.Lerp(color, GameColors.WoodGrey, 0.3f), 1f, 0.08f);
            button.OnClick.AddListener(onClick);
            ribbon.SceneObject.AddComponent<ClickedAudio>().ForButton(button);
            GameUI.Icon(ribbon.RectTransform, "Icon", icon, new Vector2(28f, 46f), new Vector2(54f, 54f));
            var label = Lettering(ribbon.RectTransform, TranslatorUtils.Translate(text), 28f, "Text");
            label.RectTransform.Place(Vector2.Zero, new Vector2(4f, 98f), new Vector2(102f, 40f));
            return button;
        }
    }

    private static BugCollectionDisplay BuildSlot(RectTransform notebook, int index)
    {
        // The index runs across both pages before it goes down a row. Slot 10 has column 10 % 6 =
        // 4 and row 10 / 6 = 1, which is page 4 / 3 = 1 and the middle column there, as 4 % 3 = 1.
        var column = index % (COLUMNS_PER_PAGE * 2);
        var row = index / (COLUMNS_PER_PAGE * 2);
        var page = column / COLUMNS_PER_PAGE;
        // Three cards and two gaps: 3 * 214 + 2 * 26 = 694. Each page centres its own block of
        // this width, so no column falls on the binding.
        var gridWidth = (COLUMNS_PER_PAGE * SlotSize.X) + ((COLUMNS_PER_PAGE - 1) * SLOT_GAP);
        var pageLeft = page == 0 ? SPINE_X - CollectionArt.PAGE_WIDTH : SPINE_X;
        var x = pageLeft + ((CollectionArt.PAGE_WIDTH - gridWidth) / 2f) + ((column % COLUMNS_PER_PAGE) * (SlotSize.X + SLOT_GAP));
        // The rows start at 160 and 478, and the second ends at 770, 12 above the footer. A third
        // row would run into the arrows and bars.
        var y = GRID_TOP + (row * (SlotSize.Y + SLOT_GAP));

        var slot = SceneObject.CreateUI($"Slot {index}", notebook);
        slot.RectTransform.Place(Vector2.Zero, new Vector2(x, y), SlotSize);
        // The ring belongs to the slot rather than to the body, so it stays still when the body is
        // animated. Made before the body, it lies behind the card and shows only as a rim of 12
        // units.
        var focus = Sliced(slot.RectTransform, "Focus", CollectionArt.FocusRing);
        focus.RectTransform.Stretch(-12f, -12f, -12f, -12f);
        focus.RaycastTarget = false;
        focus.SceneObject.SetActive(false);

        var body = Box(slot.RectTransform, CollectionNames.SLOT_BODY, 0f, 0f, SlotSize.X, SlotSize.Y);
        // Scaling or turning the body now happens about a point a little below the card's middle.
        // Moving the pivot alone would shift the card, so the position moves to the same point,
        // (107, 175.2).
        body.Pivot = new Vector2(0.5f, 0.6f);
        body.AnchoredPosition = new Vector2(SlotSize.X * 0.5f, SlotSize.Y * 0.6f);
        var card = Sliced(body, "Card", CollectionArt.SlotCard);
        card.RectTransform.Stretch();
        var tape = GameUI.Icon(body, "Tape", CollectionArt.Tape, new Vector2((SlotSize.X - 96f) / 2f, -16f), new Vector2(96f, 36f));
        // The tilt depends on the slot's index alone, so it stays the same whichever bug the slot
        // shows. Since 6 columns divide by 3, the two cards of a column share a tilt.
        tape.RectTransform.LocalRotation = index % 3 == 0 ? -4f : index % 3 == 1 ? 3f : -1.5f;

        var holder = Box(body, "Bug", 16f, 28f, SlotSize.X - 32f, 148f);
        var name = Text(body, "Name", "", 26f, TextAlignment.Center, new Vector2(10f, 184f), new Vector2(SlotSize.X - 20f, 44f));
        // Names can hold markup characters, as the developer scene's "<b>Sir</b> [Crunch]" does,
        // and must appear as typed. The sizes below let a long name shrink from 26 to 20 on its
        // single line.
        name.RichText = false;
        name.AutoSize = true;
        name.MinFontSize = 20f;
        name.MaxFontSize = 26f;
        name.Color = GameColors.Ink;
        var info = Text(body, "Info", "", 25f, TextAlignment.Center, new Vector2(10f, 230f), new Vector2(SlotSize.X - 20f, 40f));

        var check = GameUI.Icon(body, "Team Check", BugPanelArt.Check(_teamGreen), new Vector2(8f, 8f), new Vector2(50f, 50f));
        // A bug can be in both teams at once, so this tick sits beside the green one, smaller and
        // overlapping it by 8 units, instead of sharing its place.
        var backup = GameUI.Icon(body, "Backup Check", BugPanelArt.Check(_backupGrey), new Vector2(50f, 14f), new Vector2(40f, 40f));
        var favorite = GameUI.Icon(body, "Favorite", BugPanelArt.Heart, new Vector2(SlotSize.X - 56f, 8f), new Vector2(48f, 48f));
        // Takes the same corner as the heart and is added after it, so the tag lies on top if both
        // are shown.
        var sale = GameUI.Icon(body, "Sale Tag", CollectionArt.SaleTag, new Vector2(SlotSize.X - 66f, 6f), new Vector2(60f, 60f));
        sale.RectTransform.LocalRotation = 10f;
        var shiny = GameUI.Icon(body, "Shiny", BugPanelArt.Sparkle, new Vector2(SlotSize.X - 58f, 128f), new Vector2(48f, 48f));
        shiny.SceneObject.AddComponent<TagPulse>().Configure(0.12f, 2.2f, 0.7f);
        var isNew = NewTag(body, "New", new Vector2(4f, 142f));

        var button = slot.AddComponent<Button>();
        // The slot has no image of its own, so the tint goes to the card inside the body.
        button.TargetGraphic = card;
        button.Colors = new ColorBlock(Color.White, Color.White, Color.Hex("#f2e6cc"), Color.White, Color.White, 1f, 0.05f);
        var display = slot.AddComponent<BugCollectionDisplay>();
        button.OnClick.AddListener(display.OnClicked);
        // It sits on the slot, which makes the body a direct child that the clips can find by its
        // name.
        var animator = slot.AddComponent<Animator>();
        animator.Controller = CollectionAnimations.Slot();
        display.Wire(new BugCollectionDisplayParts
        {
            Button = button,
            UIBugHolder = holder,
            NameText = name,
            InfoText = info,
            FavoriteStar = favorite.SceneObject,
            SelectedCheck = check.SceneObject,
            SelectedBackupCheck = backup.SceneObject,
            ShinyTag = shiny.SceneObject,
            NewTag = isNew,
            SellTag = sale.SceneObject,
            FocusRing = focus.SceneObject,
            Animator = animator,
        });
        return display;
    }

    private static (SceneObject Root, Label Counter, Toggle Team1, Toggle Team2, Button Reset, Button Cancel, Button Ready) BuildTeamBar(RectTransform notebook, CollectionUIManager manager)
    {
        var bar = Box(notebook, CollectionNames.TEAM_BAR, 128f, FOOTER_Y - 4f, 1354f, 104f);
        // The pivot moves to the middle so that the bar scales about its centre, and the position
        // follows it: 128 + 677 = 805, exactly on the binding.
        bar.Pivot = new Vector2(0.5f, 0.5f);
        bar.AnchoredPosition = new Vector2(128f + 677f, FOOTER_Y - 4f + 52f);
        var pill = Sliced(bar, "Counter Pill", CollectionArt.Pill);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(Vector2.Zero, new Vector2(0f, 16f), new Vector2(170f, 72f));
        GameUI.Icon(pill.RectTransform, "Icon", BugPanelArt.Check(_teamGreen), new Vector2(12f, 10f), new Vector2(52f, 52f));
        // A child of the bar, not of the pill it is drawn over, and named from CollectionNames for
        // the clips. Its centre is 66 + 48 = 114 and 22 + 30 = 52, which the pivot and position
        // below repeat by hand; change them together.
        var counter = Text(bar, CollectionNames.TEAM_COUNTER, "", 34f, TextAlignment.Center, new Vector2(66f, 22f), new Vector2(96f, 60f));
        counter.Color = GameColors.Ink;
        counter.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        counter.RectTransform.AnchoredPosition = new Vector2(114f, 52f);

        // Ties the two toggles together, so choosing one team lets go of the other.
        var toggles = bar.SceneObject.AddComponent<ToggleGroup>();
        var team1 = TeamToggle(bar, "Team 1", new Vector2(194f, 4f), toggles, manager.OnToggleTeam1Changed);
        var team2 = TeamToggle(bar, "Team 2", new Vector2(418f, 4f), toggles, manager.OnToggleTeam2Changed);
        // The widths and gaps fill the bar exactly: Reset spans 642 to 842, Cancel 866 to 1080 and
        // Ready 1104 to 1354. A wider button means moving those after it and widening the bar.
        var reset = Wood(bar, "Reset", new Vector2(642f, 4f), 200f, manager.OnButtonTeamResetClicked, "Team Reset Button");
        var cancel = Wood(bar, "Cancel", new Vector2(866f, 4f), 214f, manager.OnButtonTeamCancelClicked, "Team Cancel Button");
        var ready = Wood(bar, "Ready", new Vector2(1104f, 4f), 250f, manager.OnButtonTeamReadyClicked, "Team Ready Button");
        return (bar.SceneObject, counter, team1, team2, reset, cancel, ready);
    }

    private static (SceneObject Root, Label Count, Label Candies, Button Reset, Button Stop, Button SellAll) BuildSellBar(RectTransform notebook, CollectionUIManager manager)
    {
        const float width = 1230f;
        // Gives 190, so the bar's middle is 190 + 615 = 805, on the binding like the team bar's.
        var left = (NotebookSize.X - width) / 2f;
        var bar = Box(notebook, CollectionNames.SELL_BAR, left, FOOTER_Y - 4f, width, 104f);
        bar.Pivot = new Vector2(0.5f, 0.5f);
        bar.AnchoredPosition = new Vector2(left + width / 2f, FOOTER_Y - 4f + 52f);
        var countPill = Sliced(bar, "Count Pill", CollectionArt.Pill);
        countPill.RaycastTarget = false;
        countPill.RectTransform.Place(Vector2.Zero, new Vector2(0f, 16f), new Vector2(170f, 72f));
        GameUI.Icon(countPill.RectTransform, "Icon", CollectionArt.SaleTag, new Vector2(8f, 6f), new Vector2(60f, 60f));
        var count = Text(countPill.RectTransform, "Count", "", 34f, TextAlignment.Center, new Vector2(68f, 6f), new Vector2(92f, 60f));
        count.Color = GameColors.Ink;
        var candyPill = Sliced(bar, "Candies Pill", CollectionArt.Pill);
        candyPill.RaycastTarget = false;
        candyPill.RectTransform.Place(Vector2.Zero, new Vector2(190f, 16f), new Vector2(200f, 72f));
        GameUI.Icon(candyPill.RectTransform, "Icon", BugPanelArt.Candy, new Vector2(10f, 6f), new Vector2(60f, 60f));
        var candies = Text(candyPill.RectTransform, "Candies", "", 34f, TextAlignment.Center, new Vector2(70f, 6f), new Vector2(120f, 60f));
        candies.Color = GameColors.Ink;
        var reset = Wood(bar, "Reset", new Vector2(420f, 4f), 210f, manager.OnButtonSellResetClicked, "Sell Reset Button");
        var stop = Wood(bar, "Stop", new Vector2(650f, 4f), 210f, manager.OnButtonSellStopClicked, "Sell Stop Button");
        // Ends at 880 + 350 = 1230, the bar's full width.
        var sellAll = Wood(bar, "Sell all", new Vector2(880f, 4f), 350f, manager.OnButtonSellAllClicked, "Sell All Button");
        return (bar.SceneObject, count, candies, reset, stop, sellAll);
    }

    private static SellConfirmation BuildConfirmation(RectTransform root)
    {
        var obj = SceneObject.CreateUI(CollectionNames.SELL_CONFIRMATION, root);
        obj.RectTransform.Stretch();
        var group = obj.AddComponent<CanvasGroup>();
        // Hidden through its group instead of being switched off: the object stays active, but is
        // invisible and takes no input until the question is asked.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        // Needed before the modal panel and the two buttons, which all take its methods as
        // handlers. Its own parts arrive with Wire at the end.
        var confirmation = obj.AddComponent<SellConfirmation>();

        var dim = SceneObject.CreateUI("Dim", obj.RectTransform).AddComponent<Image>();
        dim.RectTransform.Stretch();
        dim.Color = new Color(0.12f, 0.08f, 0.05f, 0.5f);

        // A question waits for its answer: a click beside it does nothing, Escape answers no.
        obj.AddComponent<ModalPanel>().Configure(confirmation.OnButtonNoClicked, dim.SceneObject, closeOnOutsideClick: false);

        var card = GameUI.Panel(obj.RectTransform, CollectionNames.SELL_DIALOG);
        // The offset is half the card's size, 390 by 230, which centres the card on the table's
        // screen area and not on the whole canvas.
        card.RectTransform.Place(Vector2.Zero, TableLayout.ScreenCenter - new Vector2(390f, 230f), new Vector2(780f, 460f));
        var rect = card.RectTransform;
        var title = Text(rect, "Question", GameUI.Bold(TranslatorUtils.Translate("Sell these bugs?")), 48f, TextAlignment.Center, new Vector2(40f, 40f), new Vector2(700f, 70f));
        title.Color = GameColors.Ink;

        GameUI.Icon(rect, "Bugs Icon", CollectionArt.SaleTag, new Vector2(150f, 140f), new Vector2(80f, 80f));
        // Both numbers start empty, because they depend on the sale list at the moment of asking;
        // the confirmation receives the labels to fill.
        var bugs = Text(rect, "Bugs", "", 52f, TextAlignment.Left, new Vector2(240f, 140f), new Vector2(120f, 80f));
        bugs.Color = GameColors.Ink;
        GameUI.Icon(rect, "Candy Icon", BugPanelArt.Candy, new Vector2(400f, 140f), new Vector2(80f, 80f));
        var candies = Text(rect, "Candies", "", 52f, TextAlignment.Left, new Vector2(490f, 140f), new Vector2(160f, 80f));
        candies.Color = GameColors.Ink;
        var note = Text(rect, "Note", TranslatorUtils.Translate("They leave your collection for good."), 28f, TextAlignment.Center, new Vector2(40f, 232f), new Vector2(700f, 48f));
        note.Color = _lightInk;

        var yes = GameUI.WoodButton(rect, TranslatorUtils.Translate("Sell"), confirmation.OnButtonYesClicked, "Yes Button");
        yes.RectTransform.Place(Vector2.Zero, new Vector2(90f, 318f), new Vector2(280f, 104f));
        // Runs the same handler as Escape, so both ways of declining end alike.
        var no = GameUI.WoodButton(rect, TranslatorUtils.Translate("Keep them"), confirmation.OnButtonNoClicked, "No Button");
        no.RectTransform.Place(Vector2.Zero, new Vector2(410f, 318f), new Vector2(280f, 104f));

        var animator = obj.AddComponent<Animator>();
        animator.Controller = CollectionAnimations.Confirmation();
        confirmation.Wire(new SellConfirmationParts { TextBugs = bugs, TextCandies = candies, YesButton = yes, NoButton = no, Animator = animator });
        return confirmation;
    }

    /// <summary>A team toggle: a wooden plank with a tick that shows while it is the active team.</summary>
    private static Toggle TeamToggle(RectTransform parent, string text, Vector2 at, ToggleGroup group, Action<bool> onChanged)
    {
        // The object's name uses the untranslated text, so it is the same in every language.
        var plank = Sliced(parent, $"Toggle {text}", GameSkin.WoodButton(EWoodButtonState.Normal));
        plank.RectTransform.Place(Vector2.Zero, at, new Vector2(210f, 96f));
        var toggle = plank.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = plank;
        toggle.Colors = new ColorBlock(Color.White, Color.White, Color.White, Color.White, Color.White, 1f, 0f);
        toggle.Group = group;
        var content = SceneObject.CreateUI("Content", plank.RectTransform);
        content.RectTransform.Stretch();
        var label = Lettering(content.RectTransform, TranslatorUtils.Translate(text), 32f, "Text");
        label.RectTransform.Stretch(62f, 0f, 10f, 0f);
        // A round socket the tick sits in, so an unticked team reads as one that can be chosen.
        var socket = GameUI.Icon(content.RectTransform, "Socket", BugPanelArt.Disc, new Vector2(17f, 23f), new Vector2(42f, 42f));
        socket.Color = new Color(0.35f, 0.2f, 0.1f, 0.35f);
        // The tick is 48 wide and the socket 42, and both are centred on (38, 44), so the tick
        // covers the socket with 3 units to spare all round. It ends at 62, where the label's
        // inset begins.
        var check = GameUI.Icon(content.RectTransform, "Check", BugPanelArt.Check(_teamGreen), new Vector2(14f, 20f), new Vector2(48f, 48f));
        toggle.Checkmark = check;
        plank.SceneObject.AddComponent<WoodButtonLook>().Wire(new WoodButtonParts { Selectable = toggle, Plank = plank, Content = content.RectTransform, Label = label });
        plank.SceneObject.AddComponent<ClickedAudio>().ForToggle(toggle);
        // Attached after the group and the checkmark are set, so nothing that happens during that
        // set-up calls the manager.
        toggle.OnValueChanged.AddListener(onChanged);
        return toggle;
    }

    /// <summary>A paper checkbox with its caption, for the grouping switch.</summary>
    private static Toggle CheckToggle(RectTransform parent, string name, string text, Vector2 at, Vector2 size)
    {
        var back = Sliced(parent, name, CollectionArt.Pill);
        back.RectTransform.Place(Vector2.Zero, at, size);
        var toggle = back.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Colors = new ColorBlock(Color.White, Color.Hex("#fff3d0"), Color.Hex("#f0e0bc"), Color.Hex("#ffe9a8"), Color.White, 1f, 0.08f);
        // The exclamation mark only quiets the compiler and checks nothing at run time: the skin
        // must have a field sprite by now.
        var box = GameUI.Icon(back.RectTransform, "Box", GameSkin.Skin.Field!, new Vector2(14f, 14f), new Vector2(40f, 40f));
        box.PreserveAspect = false;
        box.Type = ImageType.Sliced;
        // Deliberately larger than its box of 40: it stands out 6 units on either side, 10 above
        // and 2 below, like a tick drawn by hand.
        var tick = GameUI.Icon(box.RectTransform, "Tick", BugPanelArt.Check(_teamGreen), new Vector2(-6f, -10f), new Vector2(52f, 52f));
        toggle.Checkmark = tick;
        // Starts 10 units after the box and leaves 8 at the right edge. Translations that are too
        // long shrink down to size 20, as the text does not wrap.
        var label = Text(back.RectTransform, "Label", text, 28f, TextAlignment.Left, new Vector2(64f, 4f), new Vector2(size.X - 72f, size.Y - 8f));
        label.AutoSize = true;
        label.MinFontSize = 20f;
        label.MaxFontSize = 28f;
        return toggle;
    }

    /// <summary>The red "NEW" tag, pulsing gently.</summary>
    private static SceneObject NewTag(RectTransform parent, string name, Vector2 at)
    {
        var tag = GameUI.Icon(parent, name, CollectionArt.NewTag, at, new Vector2(96f, 44f));
        tag.PreserveAspect = false;
        tag.RectTransform.LocalRotation = -8f;
        var label = Lettering(tag.RectTransform, TranslatorUtils.Translate("NEW!"), 24f, "Text");
        label.RectTransform.Stretch(4f, 2f, 4f, 6f);
        tag.SceneObject.AddComponent<TagPulse>().Configure(0.07f, 3.2f, 0f);
        // Callers get the object and not the image, since they only need to show or hide the tag.
        return tag.SceneObject;
    }

    private static Button Wood(RectTransform parent, string text, Vector2 at, float width, Action onClick, string name)
    {
        // Callers pass the untranslated text, which is translated here. The name is separate
        // because both mode bars have a "Reset" button.
        var button = GameUI.WoodButton(parent, TranslatorUtils.Translate(text), onClick, name);
        button.RectTransform.Place(Vector2.Zero, at, new Vector2(width, 96f));
        return button;
    }

    private static Label Text(RectTransform parent, string name, string text, float size, TextAlignment alignment, Vector2 at, Vector2 box)
    {
        var label = GameUI.Label(parent, text, size, alignment, name);
        // The position and box are in the parent's coordinates. The text is used as given, so
        // callers translate it themselves, and wrapping is off unless they turn it on afterwards.
        label.RectTransform.Place(Vector2.Zero, at, box);
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        return label;
    }

    private static Label Lettering(RectTransform parent, string text, float size, string name)
    {
        var obj = SceneObject.CreateUI(name, parent);
        // Fills the parent by default; callers that need a margin or a fixed box set it on the
        // returned label.
        obj.RectTransform.Stretch();
        var ink = obj.AddComponent<TextOutline>();
        ink.Width = 2.5f;
        ink.ShadowOffset = new Vector2(0f, 2.5f);
        var label = obj.AddComponent<Label>();
        // Bold is added here, so pass plain text that is already translated.
        label.Text = GameUI.Bold(text);
        label.FontSize = size;
        label.Color = GameColors.Cream;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        return label;
    }

    private static Image Sliced(RectTransform parent, string name, Sprite sprite)
    {
        var image = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        // Slicing stretches the middle and keeps the borders, so one pill sprite serves boxes from
        // 160 by 60 to 290 by 68. The image has no place yet; the caller must place or stretch it.
        image.Type = ImageType.Sliced;
        return image;
    }

    private static RectTransform Box(RectTransform parent, string name, float x, float y, float w, float h)
    {
        // A bare rectangle without a graphic, used to move or hide a group of children as one. Its
        // pivot is the top left corner, so a caller that changes the pivot must set the position
        // again.
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return obj.RectTransform;
    }
}
