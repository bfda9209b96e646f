/*
 * Assembles the table's HUD as a tree of UI objects and hands the pieces to TableHUDManager, which
 * runs them afterwards. Build is the entry point: it makes the canvas, the root with the manager,
 * the cover, then a frame holding strip, rail, tabs, hints, arrow and pause knob, and finally the
 * held sheets and the animator. Sibling order decides what draws on top, so the order of these
 * calls matters. The private helpers keep no state; what they create travels back through return
 * values and out parameters into TableHUDParts, and Wire completes the hand-over.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Translation;

namespace Thimblecup.World.Table;

/// <summary>
/// Builds the table's frame on a canvas of its own above the table's screens and under the dialogue box: the
/// walnut rail with the four tabs, the arrow and the pause knob, the top strip with the day, money and candies,
/// and the cover that hides the screens' area while they switch.
/// </summary>
public static class TableHUDBuilder
{
    /// <summary>Above the table's screens (the fight set-up is at 100), under the dialogue box (800).</summary>
    public const int SORT_ORDER = 600;

    /// <summary>
    /// Vertical positions count downwards from the top: tab i starts at TAB_TOP + i * TAB_STEP, so
    /// four tabs start at 150, 340, 530 and 720. A step smaller than TableHUDArt.TAB_HEIGHT would
    /// make neighbouring tabs overlap.
    /// </summary>
    private const float TAB_TOP = 150f;
    private const float TAB_STEP = 190f;
    private const float TAB_LEFT = 16f;
    private const float PAUSE_SIZE = 104f;
    private const float PLAQUE_HEIGHT = 72f;

    /// <summary>The frame's controls draw their own states.</summary>
    private static readonly ColorBlock _noTint = new(Color.White, Color.White, Color.White, Color.White, Color.White, 1f, 0f);

    /// <summary>
    /// Row order sets the tab's height on the rail, its printed key number and its place in up/down
    /// navigation. It must match TableHUDManager's _tabOrder, because the number keys index that
    /// array and not this one. The terrarium has no row; the manager marks the collection's tab for
    /// it. Word and Tooltip are passed through the translator when the tab is built.
    /// </summary>
    private static readonly (ETableHUDScreen Screen, EArrowPosition Arrow, string Word, string Tooltip)[] _tabs =
    [
        (ETableHUDScreen.Map, EArrowPosition.Top, "Map", "The map of Thimble Valley: go out and catch bugs"),
        (ETableHUDScreen.Collection, EArrowPosition.MidTop, "Collection", "Your bugs: raise them, form teams, sell"),
        (ETableHUDScreen.FightSetup, EArrowPosition.MidDown, "Fight", "The tournament: your next opponent"),
        (ETableHUDScreen.Shop, EArrowPosition.Down, "Shop", "The shop: equipment, candies and honey"),
    ];

    /// <summary>Builds the frame; <paramref name="mapRoot"/> is the map screen's root, hidden while another screen is on the table.</summary>
    public static TableHUDManager Build(SceneObject mapRoot)
    {
        ArgumentNullException.ThrowIfNull(mapRoot);
        TableHUDArt.Warm();
        var canvas = GameUI.Canvas(TableHUDNames.CANVAS, SORT_ORDER);
        var root = SceneObject.CreateUI(TableHUDNames.ROOT, canvas.Transform);
        root.RectTransform.Stretch();
        // The manager comes before the controls because the tab and pause callbacks bind to its
        // methods. Until Wire gives it its parts it subscribes to nothing: Listen returns early,
        // and Wire calls it again.
        var manager = root.AddComponent<TableHUDManager>();
        var rect = root.RectTransform;

        // The cover first, so the frame draws over it: only the screens' area darkens.
        BuildCover(rect);
        var frame = SceneObject.CreateUI(TableHUDNames.FRAME, rect);
        frame.RectTransform.Stretch();
        // TableHUDManager.Update switches this group's Interactable and BlocksRaycasts off while a
        // panel or dialogue holds the frame. Only children of the frame are affected, which is why
        // the held sheets hang on the root instead.
        var frameGroup = frame.AddComponent<CanvasGroup>();
        // From here rect means the frame, no longer the root, so the strip, rail, tabs, hints,
        // arrow and pause knob all fall under the frame's group.
        rect = frame.RectTransform;
        BuildStrip(rect, out var day, out var money, out var candies);
        var rail = Picture(rect, "Rail", TableHUDArt.Rail, Vector2.Zero, new Vector2(TableLayout.RAIL_WIDTH, TableLayout.REFERENCE_HEIGHT));
        // Picture turns raycasts off; the rail turns them on again so that a click between two
        // tabs stops at the rail.
        rail.RaycastTarget = true;

        var tabs = new Dictionary<ETableHUDScreen, TableTab>();
        var arrowPositions = new Dictionary<EArrowPosition, Vector2>();
        for (var i = 0; i < _tabs.Length; i++)
        {
            var (screen, arrow, word, tooltip) = _tabs[i];
            var y = TAB_TOP + i * TAB_STEP;
            tabs[screen] = BuildTab(rect, screen, i + 1, word, tooltip, new Vector2(TAB_LEFT, y), OnClick(manager, screen));
            // Centres the arrow, 56 high, on the tab's height less 14. At x 0 and 42 wide it
            // reaches 26 units over the tab, whose left edge is at 16.
            arrowPositions[arrow] = new Vector2(0f, y + (TableHUDArt.TAB_HEIGHT - 14f - 56f) / 2f);
        }

        // The keys and pad buttons that step through the tabs, above the first tab and below the last.
        InputHint.Add(rect, "Q", GamepadButton.LeftShoulder, new Vector2(TAB_LEFT + TableHUDArt.TAB_WIDTH / 2f - 8f, TAB_TOP - 28f), 44f, "Hint Previous Tab");
        // The last tab starts at 150 + 3 * 190 = 720, and this hint sits 6 units below its bottom
        // edge. The key and button shown here and above must agree with those read in
        // TableHUDManager.ShortcutTab.
        InputHint.Add(rect, "E", GamepadButton.RightShoulder, new Vector2(TAB_LEFT + TableHUDArt.TAB_WIDTH / 2f - 8f, TAB_TOP + (_tabs.Length - 1) * TAB_STEP + TableHUDArt.TAB_HEIGHT + 6f), 44f, "Hint Next Tab");

        // Needs the finished dictionary, since BuildArrow looks up the Top position at once; built
        // after the tabs, the arrow also draws over them.
        var arrowObject = BuildArrow(rect, arrowPositions);
        var pause = BuildPause(rect, manager);
        // The column is read through _tabs because a Dictionary does not promise its enumeration
        // order; the pause knob closes the column.
        LinkNavigation([.. _tabs.Select(t => (Selectable)tabs[t.Screen].Button), pause]);

        // The two sheets form an L over the rail and the strip and leave the screens' area free.
        // The manager activates them while the frame is held and points each at the innermost open
        // panel.
        var heldSheets = new[]
        {
            HeldSheet(root.RectTransform, "Held Rail", new Vector2(0f, 0f), new Vector2(TableLayout.RAIL_WIDTH, TableLayout.REFERENCE_HEIGHT)),
            HeldSheet(root.RectTransform, "Held Strip", new Vector2(TableLayout.RAIL_WIDTH, 0f), new Vector2(TableLayout.REFERENCE_WIDTH - TableLayout.RAIL_WIDTH, TableLayout.TOP_STRIP_HEIGHT)),
        };

        // The animator goes last so its first pose finds every object it drives.
        var animator = root.AddComponent<Animator>();
        // TableHUDManager.Move sets the Transition trigger on this animator, and the requested
        // screen opens only when OnAnimatorTransitionDark is called.
        animator.Controller = TableHUDAnimations.Cover();
        // Parts throws until this call. The counters still read "0" afterwards; Initialize fills
        // in the real day, money and candies.
        manager.Wire(new TableHUDParts
        {
            Animator = animator,
            MoneyText = money,
            CandiesText = candies,
            DayText = day,
            Arrow = arrowObject,
            Tabs = tabs,
            PauseButton = pause,
            FrameGroup = frameGroup,
            HeldSheets = heldSheets,
            MapRoot = mapRoot,
        });
        return manager;
    }

    /// <summary>
    /// Makes an invisible rectangle that still catches the pointer. It starts inactive, because
    /// otherwise it would cover the tabs before the manager's first Update.
    /// </summary>
    private static ModalPanelBlocker HeldSheet(RectTransform parent, string name, Vector2 at, Vector2 size)
    {
        var sheet = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        sheet.Color = Color.Clear;
        sheet.RaycastTarget = true;
        sheet.RectTransform.Place(Vector2.Zero, at, size);
        var blocker = sheet.SceneObject.AddComponent<ModalPanelBlocker>();
        sheet.SceneObject.SetActive(false);
        return blocker;
    }

    /// <summary>
    /// The default arm is the shop, so a new row in _tabs needs its own arm here or its tab would
    /// open the shop.
    /// </summary>
    private static Action OnClick(TableHUDManager manager, ETableHUDScreen screen) => screen switch
    {
        ETableHUDScreen.Map => manager.OnMapClicked,
        ETableHUDScreen.Collection => manager.OnCollectionClicked,
        ETableHUDScreen.FightSetup => manager.OnFightSetupClicked,
        _ => manager.OnShopClicked,
    };

    private static void BuildCover(RectTransform parent)
    {
        var area = TableLayout.ScreenArea;
        var cover = SceneObject.CreateUI(TableHUDNames.COVER, parent);
        // Reaches 20 units past the screens' area on each side, hence 20 off the position and 40
        // on the size, so no bright edge shows; the frame draws over the overlap.
        cover.RectTransform.Place(Vector2.Zero, new Vector2(area.X - 20f, area.Y - 20f), new Vector2(area.Width + 40f, area.Height + 40f));
        var group = cover.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        // The shade itself is a raycast target, so this flag on the group decides whether the
        // active cover stops clicks.
        group.BlocksRaycasts = false;
        var shade = cover.AddComponent<Image>();
        shade.Color = TableHUDPalette.Cover;
        shade.RaycastTarget = true;
        cover.SetActive(false);
    }

    private static void BuildStrip(RectTransform parent, out Label day, out Label money, out Label candies)
    {
        // The strip starts 24 units inside the rail's right edge. The rail is built later and
        // covers that part, which leaves no gap at the joint.
        var left = TableLayout.RAIL_WIDTH - 24f;
        var strip = SceneObject.CreateUI("Strip", parent).AddComponent<Image>();
        strip.Sprite = TableHUDArt.Strip;
        strip.Type = ImageType.Sliced;
        strip.RaycastTarget = true;
        strip.RectTransform.Place(Vector2.Zero, new Vector2(left, 0f), new Vector2(TableLayout.REFERENCE_WIDTH - left, TableLayout.TOP_STRIP_HEIGHT));

        // The plaques stand 30 units apart: day takes 0 to 230 from x, money 260 to 470, candies
        // 500 to 710. Widening one means moving those after it.
        var x = TableLayout.RAIL_WIDTH + 30f;
        // The word is translated here because Counter shows it as given and translates only the
        // tooltip.
        day = Counter(parent, TableHUDNames.DAY, TableHUDArt.Calendar, TranslatorUtils.Translate("Day"), "The day of the summer; each trip out takes a day", x, 230f);
        money = Counter(parent, TableHUDNames.MONEY, BugPanelArt.Coin, null, "Money: won in fights, spent in the shop", x + 260f, 210f);
        candies = Counter(parent, TableHUDNames.CANDIES, BugPanelArt.Candy, null, "Candies: they level up your bugs", x + 500f, 210f);
    }

    /// <summary>A paper plaque on the strip with an icon, an optional word and the number.</summary>
    private static Label Counter(RectTransform parent, string name, Sprite icon, string? word, string tooltip, float x, float width)
    {
        var plaque = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        plaque.Sprite = TableHUDArt.Plaque;
        plaque.Type = ImageType.Sliced;
        plaque.RaycastTarget = true;
        // Centres the plaque in the strip's height less 12, then lowers it by 2; a strip 100 high
        // would give (100 - 12 - 72) / 2 + 2 = 10.
        var y = (TableLayout.TOP_STRIP_HEIGHT - 12f - PLAQUE_HEIGHT) / 2f + 2f;
        plaque.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, PLAQUE_HEIGHT));
        plaque.SceneObject.AddComponent<TooltipOnHover>().SetDefaultText(TranslatorUtils.Translate(tooltip));

        var symbol = Picture(plaque.RectTransform, "Icon", icon, new Vector2(8f, 6f), new Vector2(60f, 60f));
        symbol.PreserveAspect = true;
        var textLeft = 76f;
        if (word != null)
        {
            var caption = Text(plaque.RectTransform, "Word", word, 28f, TextAlignment.Left);
            caption.RectTransform.Place(Vector2.Zero, new Vector2(textLeft, 4f), new Vector2(70f, 64f));
            caption.Color = GameColors.InkSoft;
            // With a word the number starts at 142 instead of 76. That leaves 230 - 142 - 12 = 76
            // units for the day and 210 - 76 - 12 = 122 for money and candies.
            textLeft += 66f;
        }

        var value = Text(plaque.RectTransform, "Value", "0", 36f, TextAlignment.Left);
        value.RectTransform.Place(Vector2.Zero, new Vector2(textLeft, 2f), new Vector2(width - textLeft - 12f, 66f));
        value.Text = "0";
        return value;
    }

    private static TableTab BuildTab(RectTransform parent, ETableHUDScreen screen, int number, string word, string tooltip, Vector2 at, Action onClick)
    {
        var obj = SceneObject.CreateUI(TableHUDNames.Tab(screen), parent);
        obj.RectTransform.Place(Vector2.Zero, at, new Vector2(TableHUDArt.TAB_WIDTH, TableHUDArt.TAB_HEIGHT));

        // A clear hit area that does not move, so a tongue sliding under the pointer never flickers its hover.
        var hit = obj.AddComponent<Image>();
        hit.Color = Color.Clear;
        hit.RaycastTarget = true;
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Colors = _noTint;
        button.OnClick.AddListener(onClick);
        obj.AddComponent<TooltipOnHover>().SetDefaultText(TranslatorUtils.Translate(tooltip));

        // Everything visible hangs under Body, which TableTab receives, so the look can move while
        // the button's own rectangle stays put.
        var body = SceneObject.CreateUI("Body", obj.RectTransform);
        body.RectTransform.Stretch();
        var plate = Picture(body.RectTransform, "Plate", TableHUDArt.Tab(false), Vector2.Zero, new Vector2(TableHUDArt.TAB_WIDTH, TableHUDArt.TAB_HEIGHT));
        var icon = Picture(body.RectTransform, "Icon", TableHUDArt.TabIcon(screen), new Vector2((TableHUDArt.TAB_WIDTH - 16f - 96f) / 2f + 4f, 12f), new Vector2(96f, 96f));
        icon.PreserveAspect = true;
        var label = Text(body.RectTransform, "Word", TranslatorUtils.Translate(word), 26f, TextAlignment.Center);
        label.RectTransform.Place(Vector2.Zero, new Vector2(6f, 104f), new Vector2(TableHUDArt.TAB_WIDTH - 24f, 40f));
        label.Text = GameUI.Bold(TranslatorUtils.Translate(word));
        // The number is the tab's index plus one, matching Key.Digit1 + i in the manager; null
        // means no pad button goes with it.
        InputHint.Add(body.RectTransform, number.ToString(System.Globalization.CultureInfo.InvariantCulture), null, new Vector2(TableHUDArt.TAB_WIDTH - 42f, 32f), 44f, "Key Hint");
        var focus = SceneObject.CreateUI("Focus", body.RectTransform).AddComponent<Image>();
        focus.Sprite = TableHUDArt.FocusRing;
        focus.Type = ImageType.Sliced;
        focus.RaycastTarget = false;
        focus.RectTransform.Place(Vector2.Zero, new Vector2(-6f, 0f), new Vector2(TableHUDArt.TAB_WIDTH - 2f, TableHUDArt.TAB_HEIGHT - 6f));
        focus.SceneObject.SetActive(false);

        var tab = obj.AddComponent<TableTab>();
        // Comes last because the view needs all five pieces to exist.
        tab.Wire(new TableTabParts { Button = button, Body = body.RectTransform, Plate = plate, Label = label, Focus = focus });
        return tab;
    }

    private static LeftMenuArrow BuildArrow(RectTransform parent, IReadOnlyDictionary<EArrowPosition, Vector2> positions)
    {
        var obj = SceneObject.CreateUI(TableHUDNames.ARROW, parent);
        obj.RectTransform.Place(Vector2.Zero, positions[EArrowPosition.Top], new Vector2(42f, 56f));
        var shape = Picture(obj.RectTransform, TableHUDNames.ARROW_SHAPE, TableHUDArt.Arrow, Vector2.Zero, new Vector2(42f, 56f));
        // Replaces the corner placement made by Picture with a centred one, so the shape sits in
        // the middle of its holder. TableArrowMotion gets the shape and the positions separately.
        shape.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(42f, 56f));
        var arrow = obj.AddComponent<LeftMenuArrow>();
        obj.AddComponent<TableArrowMotion>().Configure(arrow, shape.RectTransform, positions);
        return arrow;
    }

    private static Button BuildPause(RectTransform parent, TableHUDManager manager)
    {
        // Keeps the knob 40 units above the rail's bottom; a reference height of 1080 would give
        // 1080 - 104 - 40 = 936.
        var y = TableLayout.REFERENCE_HEIGHT - PAUSE_SIZE - 40f;
        var image = Picture(parent, TableHUDNames.PAUSE_BUTTON, TableHUDArt.PauseKnob(false), new Vector2((TableLayout.RAIL_WIDTH - 14f - PAUSE_SIZE) / 2f, y), new Vector2(PAUSE_SIZE, PAUSE_SIZE));
        // Without this the button would get no clicks, as Picture leaves its images transparent to
        // the pointer.
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = _noTint;
        button.OnClick.AddListener(manager.OnButtonPauseMenuClicked);
        image.SceneObject.AddComponent<TooltipOnHover>().SetDefaultText(TranslatorUtils.Translate("Pause"));
        image.SceneObject.AddComponent<PauseKnobLook>().Configure(button, image);
        image.SceneObject.AddComponent<ClickedAudio>().ForButton(button);
        return button;
    }

    /// <summary>Up and down walk the tabs and the pause knob in order; right leaves the rail for the screen.</summary>
    private static void LinkNavigation(IReadOnlyList<Selectable> column)
    {
        for (var i = 0; i < column.Count; i++)
        {
            // The ends get null, so the walk does not wrap: up from the first tab and down from
            // the pause knob have no target.
            column[i].Navigation = Navigation.Explicit(up: i > 0 ? column[i - 1] : null, down: i < column.Count - 1 ? column[i + 1] : null);
        }
    }

    /// <summary>
    /// Raycasts are off so that decoration never takes the pointer from the control beneath it;
    /// callers that need clicks turn them on again.
    /// </summary>
    private static Image Picture(RectTransform parent, string name, Sprite sprite, Vector2 at, Vector2 size)
    {
        var image = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.RectTransform.Place(Vector2.Zero, at, size);
        return image;
    }

    /// <summary>
    /// Shows the text as given, so callers translate it first, and they must also place the label,
    /// since no position or size is set here. Wrapping is off, so long text stays on one line.
    /// </summary>
    private static Label Text(RectTransform parent, string name, string text, float size, TextAlignment alignment)
    {
        var label = SceneObject.CreateUI(name, parent).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = TableHUDPalette.CounterText;
        label.Alignment = alignment;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        label.RaycastTarget = false;
        return label;
    }
}
