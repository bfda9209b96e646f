/*
 * Assembles the achievements shelf's object tree in code and returns its component wired but not
 * yet shown. Build adds the AchievementsShelf component early, because the dim, the slots and the
 * Close button need it for their callbacks, and hands it the finished pieces through Wire at the
 * end. AchievementsShelf.Open then calls Show, which fills the count and detail texts left empty
 * here. The objects are made anew on each call and go when Close destroys the canvas, while the
 * plank sprite is static and is reused.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Translation;

namespace Thimblecup.World.Achievements;

/// <summary>
/// Builds the shelf of achievements on a canvas of its own over whatever scene is showing: a dim, a paper board
/// with its ribbon, three wooden shelves of seven medallions, the chosen one's title and line beneath, and Close.
/// </summary>
public static class AchievementsShelfBuilder
{
    /// <summary>Over the screens, the table and the dialogue box; under the scene change's cover.</summary>
    public const int SORT_ORDER = 820;

    public const string CANVAS = "Achievements Shelf";
    public const string CLOSE_TEXT = "Close";
    public const int COLUMNS = 7;

    private static readonly Vector2 _boardSize = new(1600f, 960f);
    private static readonly Vector2 _slotSize = new(206f, 232f);
    private const float MEDALLION = 140f;
    private const float ROWS_TOP = 138f;
    /// <summary>
    /// Step from one row to the next, 4 more than a slot's height, so slots starting at y 130, 366
    /// and 602 stay clear of each other.
    /// </summary>
    private const float ROW_HEIGHT = 236f;

    /// <summary>
    /// Painted on first use, then shared by the planks of this and later shelves.
    /// </summary>
    private static Sprite? _plank;

    public static AchievementsShelf Build()
    {
        var canvas = GameUI.Canvas(CANVAS, SORT_ORDER);
        var root = SceneObject.CreateUI("Shelf", canvas.Transform);
        root.RectTransform.Stretch();
        var shelf = root.AddComponent<AchievementsShelf>();

        var dim = SceneObject.CreateUI("Dim", root.RectTransform).AddComponent<Image>();
        dim.Color = new Color(0.08f, 0.05f, 0.03f, 0.6f);
        dim.RectTransform.Stretch();
        root.AddComponent<ModalPanel>().Configure(shelf.Close, dim.SceneObject);

        var board = GameUI.Panel(root.Transform, "Board");
        board.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), _boardSize);
        // The board takes the pointer itself, so a press on bare paper does not fall through to
        // the dim, which closes the shelf.
        board.RaycastTarget = true;
        var b = board.RectTransform;

        var ribbon = GameUI.Banner(b, TranslatorUtils.Translate(AchievementTexts.SHELF_TITLE), GameColors.Honey, out _, 760f, "Ribbon");
        ribbon.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -44f), ribbon.RectTransform.SizeDelta, new Vector2(0.5f, 0f));

        var count = GameUI.Label(b, "", 28f, TextAlignment.Right, "Count");
        count.RectTransform.Place(Vector2.Zero, new Vector2(_boardSize.X - 460f, 62f), new Vector2(400f, 44f));

        // Values come in enum order, which fixes each medallion's place; the first one gets the
        // opening selection and detail text.
        var names = Enum.GetValues<EAchievementName>();
        var slots = new AchievementSlot[names.Length];
        // Rounds up so a part-filled last row still gets a plank: 21 names give 27 / 7 = 3 rows,
        // 22 would give 4. The board does not grow, and a fourth row would start at y 838, among
        // the detail text.
        var rows = (names.Length + COLUMNS - 1) / COLUMNS;
        var left = (_boardSize.X - COLUMNS * _slotSize.X) / 2f;
        for (var row = 0; row < rows; row++)
        {
            var plank = SceneObject.CreateUI($"Plank {row + 1}", b).AddComponent<Image>();
            plank.Sprite = Plank;
            plank.Type = ImageType.Sliced;
            plank.RaycastTarget = false;
            // In the top row the plank starts at 138 + 140 - 12 = 266 and the medallion ends at
            // 276, so it overlaps the wood by 10; the title starts at 300, the plank's lower edge.
            plank.RectTransform.Place(Vector2.Zero, new Vector2(left - 24f, ROWS_TOP + row * ROW_HEIGHT + MEDALLION - 12f), new Vector2(COLUMNS * _slotSize.X + 48f, 34f));
        }

        for (var i = 0; i < names.Length; i++)
        {
            // Integer division picks the row and the remainder the column: i = 9 is row 1, column
            // 2, at x 79 + 2 * 206 = 491, y 138 + 236 - 8 = 366.
            var at = new Vector2(left + i % COLUMNS * _slotSize.X, ROWS_TOP + i / COLUMNS * ROW_HEIGHT - 8f);
            slots[i] = BuildSlot(b, names[i], at, shelf);
        }

        var detailTitle = GameUI.Label(b, "", 34f, TextAlignment.Left, "Detail Title");
        detailTitle.RectTransform.Place(Vector2.Zero, new Vector2(90f, _boardSize.Y - 158f), new Vector2(1100f, 50f));
        detailTitle.Color = GameColors.Ink;
        var detailLine = GameUI.Label(b, "", 28f, TextAlignment.Left, "Detail Line");
        detailLine.RectTransform.Place(Vector2.Zero, new Vector2(90f, _boardSize.Y - 104f), new Vector2(1100f, 46f));

        var close = GameUI.WoodButton(b, TranslatorUtils.Translate(CLOSE_TEXT), shelf.Close, "Close Button");
        close.RectTransform.Place(Vector2.Zero, new Vector2(_boardSize.X - 330f, _boardSize.Y - 150f), new Vector2(240f, 96f));
        InputHint.Add(close.RectTransform, "Esc", Engine.Inputs.GamepadButton.East, new Vector2(-40f, 48f));

        // Must come before Show, since reading Parts throws until the shelf is wired.
        shelf.Wire(new AchievementsShelfParts
        {
            Canvas = canvas,
            Slots = slots,
            CountText = count,
            DetailTitle = detailTitle,
            DetailLine = detailLine,
            CloseButton = close,
            Board = b,
        });
        return shelf;
    }

    private static AchievementSlot BuildSlot(RectTransform parent, EAchievementName name, Vector2 at, AchievementsShelf shelf)
    {
        var body = SceneObject.CreateUI(name.ToString(), parent).AddComponent<Image>();
        // Fully transparent: it gives the button a graphic as large as the slot without drawing
        // over the plank.
        body.Color = new Color(1f, 1f, 1f, 0f);
        body.RectTransform.Place(Vector2.Zero, at, _slotSize);
        var button = body.SceneObject.AddComponent<Button>();
        button.TargetGraphic = body;
        FocusRing.Add(button, body.RectTransform, 2f);

        // Starts with the locked icon; the shelf's Refresh passes each slot its real state when
        // shown.
        var medallion = GameUI.Icon(body.RectTransform, "Medallion", AchievementIcons.Get(name, false), new Vector2((_slotSize.X - MEDALLION) / 2f, 6f), new Vector2(MEDALLION, MEDALLION));
        var title = GameUI.Label(body.RectTransform, "", 22f, TextAlignment.Center, "Title");
        title.RectTransform.Place(Vector2.Zero, new Vector2(4f, MEDALLION + 30f), new Vector2(_slotSize.X - 8f, 60f));
        title.WordWrap = true;
        title.Text = AchievementTexts.Title(name);

        var slot = body.SceneObject.AddComponent<AchievementSlot>();
        slot.Configure(name, medallion, title, button);
        button.OnClick.AddListener(() => shelf.OnSlotClicked(slot));
        return slot;
    }

    /// <summary>A wooden shelf board, nine-sliced along its length.</summary>
    private static Sprite Plank => _plank ??= new Sprite(Painter.MakeTexture(160, 34, p =>
    {
        var board = PathBuilder.RoundedRect(new Rect(3, 3, 154, 24), 6f);
        p.DropShadow(board, new Vector2(0, 4), 3f, GameColors.Shadow);
        p.Outline(board, new LinearGradient(new Vector2(0, 3), new Vector2(0, 27), GameColors.WoodLight, GameColors.Wood), 3f);
        p.Save();
        // The clip keeps the grain inside the rounded board; Restore lifts it before the highlight
        // is drawn.
        p.ClipToPath(board);
        p.ApplyWoodGrain(0.3f, 0.7f, 5);
        p.Restore();
        p.StrokeLine(new Vector2(8, 9), new Vector2(152, 9), new Color(1f, 0.93f, 0.8f, 0.45f), 2f);
    }, "achievement shelf plank")) { Border = new Vector4(16, 12, 16, 12) };
}
