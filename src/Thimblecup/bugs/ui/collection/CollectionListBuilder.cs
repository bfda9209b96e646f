/*
 * Builds the paged bug list as an object tree and returns its CollectionListPanel, wired and
 * invisible. Build lays out the sheet, makes the bug places through BuildRow, adds the footer with
 * counter, arrows and Done button, and passes what the panel updates later to Wire. Presses travel
 * from a card's button to its CollectionListRow and on to the panel, while the arrows and Done
 * call the panel directly. The texts for page, team, name and level start empty, since the panel's
 * Refresh fills them. Text, Icon and IconButton hold the defaults shared by the small widgets.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;
using Thimblecup.Translation;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>
/// Builds the collection list: a notebook sheet with a page of bug cards (figure, name, level, team checks),
/// page arrows, the team counter and a close button. Closed until opened.
/// </summary>
public static class CollectionListBuilder
{
    /// <summary>
    /// COLUMNS * ROWS is also the page size, because the panel pages by the number of rows it was
    /// given: 4 * 2 = 8 bugs.
    /// </summary>
    public const int COLUMNS = 4;
    public const int ROWS = 2;

    public static readonly Vector2 SheetSize = new(1440f, 900f);

    /// <summary>
    /// A larger cell or gap must still fit the sheet: two rows end at 120 + 2 * 320 + 28 = 788,
    /// just above the footer at 900 - 110 = 790.
    /// </summary>
    private static readonly Vector2 _cell = new(300f, 320f);
    private const float GRID_TOP = 120f;
    private const float GAP = 28f;
    private const float OPEN_TIME = 0.25f;
    private const float CLOSE_TIME = 0.18f;

    public static CollectionListPanel Build(Transform parent, string name = "Collection List")
    {
        var root = SceneObject.CreateUI(name, parent);
        root.RectTransform.Stretch();
        var group = root.AddComponent<CanvasGroup>();
        // Starts invisible and deaf to the pointer, so the full-screen root does not block the
        // screen beneath before it is opened.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        // Must exist before the backdrop, arrows, cards and Done button, which all bind its
        // methods. Its Parts property throws until Wire has run, so nothing may open or refresh
        // the panel before Build returns.
        var panel = root.AddComponent<CollectionListPanel>();

        var dim = SceneObject.CreateUI("Dim", root.RectTransform).AddComponent<Image>();
        dim.RectTransform.Stretch();
        dim.Color = new Color(0.12f, 0.08f, 0.05f, 0.55f);
        root.AddComponent<ModalPanel>().Configure(panel.Close, dim.SceneObject);

        var sheet = GameUI.Panel(root.RectTransform, CollectionListNames.SHEET);
        sheet.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), SheetSize);
        var sheetRect = sheet.RectTransform;
        var banner = GameUI.Banner(sheetRect, TranslatorUtils.Translate("Your bugs"), GameColors.Leaf, out _, 640f);
        // The negative offset lifts the ribbon over the sheet's top edge, leaving the space inside
        // to the cards.
        banner.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -96f), new Vector2(640f, GameUI.RIBBON_HEIGHT), new Vector2(0.5f, 0f));

        var rows = new CollectionListRow[COLUMNS * ROWS];
        var gridWidth = (COLUMNS * _cell.X) + ((COLUMNS - 1) * GAP);
        // Centres the grid: its width is 4 * 300 + 3 * 28 = 1284, which leaves (1440 - 1284) / 2 =
        // 78 on either side.
        var left = (SheetSize.X - gridWidth) / 2f;
        for (var i = 0; i < rows.Length; i++)
        {
            // Fills row by row. Index 5 is column 1 of row 1, so it lands at 78 + 328 = 406 across
            // and 120 + 348 = 468 down.
            var at = new Vector2(left + (i % COLUMNS * (_cell.X + GAP)), GRID_TOP + (i / COLUMNS * (_cell.Y + GAP)));
            rows[i] = BuildRow(sheetRect, i, at, panel);
        }

        // Lies across the card area; the panel's Refresh shows it only when the collection has no
        // bugs, when the cards are hidden.
        var empty = Text(sheetRect, "Empty", TranslatorUtils.Translate("No bugs yet! Catch some on the map first."), 40f, TextAlignment.Center,
            new Vector2(0f, 360f), new Vector2(SheetSize.X, 80f));

        var footer = SheetSize.Y - 110f;
        // The same green check marks team members on the cards, so it explains the number beside
        // it.
        var teamIcon = Icon(sheetRect, "Team Icon", BugPanelArt.Check(Color.Hex("#5fae4a")), new Vector2(left, footer + 10f), new Vector2(64f, 64f));
        teamIcon.RaycastTarget = false;
        var team = Text(sheetRect, "Team", "", 40f, TextAlignment.Left, new Vector2(left + 76f, footer), new Vector2(200f, 84f));
        // Spans the whole sheet so that its centred text falls midway between the arrows, which
        // sit 170 to either side of the middle.
        var page = Text(sheetRect, "Page", "", 36f, TextAlignment.Center, new Vector2(0f, footer), new Vector2(SheetSize.X, 84f));

        var buttonLeft = IconButton(sheetRect, "Left Button", BugPanelArt.ArrowLeft, new Vector2(88f, 106f), panel.OnButtonLeftClicked);
        // Replaces the corner position that IconButton gave it. Both arrows need mirrored offsets
        // to stay even around the page number.
        buttonLeft.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-170f, footer - 12f), new Vector2(88f, 106f), new Vector2(0.5f, 0f));
        var buttonRight = IconButton(sheetRect, "Right Button", BugPanelArt.ArrowRight, new Vector2(88f, 106f), panel.OnButtonRightClicked);
        buttonRight.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(170f, footer - 12f), new Vector2(88f, 106f), new Vector2(0.5f, 0f));

        var close = GameUI.WoodButton(sheetRect, TranslatorUtils.Translate("Done"), panel.OnButtonCloseClicked, "Done Button");
        close.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-48f, footer - 6f), new Vector2(240f, 96f), new Vector2(1f, 0f));

        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        // Runs last because the parts are all required and must exist by now. The arrows and the
        // empty text go in as scene objects, since the panel only switches them on and off.
        panel.Wire(new CollectionListPanelParts
        {
            Rows = rows,
            ButtonLeft = buttonLeft.SceneObject,
            ButtonRight = buttonRight.SceneObject,
            PageText = page,
            TeamText = team,
            EmptyText = empty.SceneObject,
            CloseButton = close,
            Animator = animator,
        });
        return panel;
    }

    /// <summary>Closed, opening, open, closing; the list takes the pointer only while its sheet shows.</summary>
    public static AnimatorController Controller() => SheetPopAnimations.Controller(
        "Collection list", CollectionListPanel.ANIMATOR_TRIGGER_OPEN, CollectionListPanel.ANIMATOR_TRIGGER_CLOSE, CollectionListNames.SHEET, OPEN_TIME, CLOSE_TIME, 0.9f, 0.94f);

    private static CollectionListRow BuildRow(RectTransform sheet, int index, Vector2 at, CollectionListPanel panel)
    {
        var card = GameUI.Card(sheet, $"Bug {index}");
        card.RectTransform.Place(Vector2.Zero, at, _cell);
        var button = card.SceneObject.AddComponent<Button>();
        button.TargetGraphic = card;
        card.SceneObject.AddComponent<ClickedAudio>().ForButton(button);
        var row = card.SceneObject.AddComponent<CollectionListRow>();
        // The listener is bound before Wire, which is harmless because the row ignores presses
        // until Refresh has given it a bug.
        button.OnClick.AddListener(row.OnRowClicked);

        // Must hold nothing but the figure: the row destroys all the children of this holder when
        // its bug changes.
        var holder = SceneObject.CreateUI("Bug", card.RectTransform).RectTransform;
        holder.Place(Vector2.Zero, new Vector2(30f, 18f), new Vector2(_cell.X - 60f, 186f));
        var name = Text(card.RectTransform, "Name", "", 30f, TextAlignment.Center, new Vector2(12f, 206f), new Vector2(_cell.X - 24f, 48f));
        name.AutoSize = true;
        name.MinFontSize = 22f;
        name.MaxFontSize = 30f;
        name.Color = GameColors.Ink;
        var level = Text(card.RectTransform, "Level", "", 28f, TextAlignment.Center, new Vector2(12f, 254f), new Vector2(_cell.X - 24f, 44f));
        var check = Icon(card.RectTransform, "Team Check", BugPanelArt.Check(Color.Hex("#5fae4a")), new Vector2(14f, 14f), new Vector2(60f, 60f));
        // Grey marks the backup team and green the active one. Both checks are made after the
        // holder, so they draw over the figure.
        var backup = Icon(card.RectTransform, "Backup Check", BugPanelArt.Check(Color.Hex("#b8aa98")), new Vector2(_cell.X - 66f, 16f), new Vector2(50f, 50f));
        row.Wire(new CollectionListRowParts
        {
            Button = button,
            UIBugHolder = holder,
            NameText = name,
            LevelText = level,
            SelectedCheck = check.SceneObject,
            SelectedBackupCheck = backup.SceneObject,
        }, panel.OnRowClicked);
        return row;
    }

    private static Label Text(RectTransform parent, string name, string text, float size, TextAlignment alignment, Vector2 at, Vector2 box)
    {
        var label = GameUI.Label(parent, text, size, alignment, name);
        label.RectTransform.Place(Vector2.Zero, at, box);
        label.VerticalAlignment = VerticalAlignment.Middle;
        // Keeps labels on one line, so a longer translation has to fit its box; the name label
        // also turns on AutoSize to shrink from 30 to 22.
        label.WordWrap = false;
        label.Color = GameColors.InkSoft;
        return label;
    }

    private static Button IconButton(RectTransform parent, string name, Sprite sprite, Vector2 size, Action onClick)
    {
        var image = Icon(parent, name, sprite, Vector2.Zero, size);
        // Icon turns pointer hits off, and a button whose graphic takes none could not be pressed.
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        image.SceneObject.AddComponent<ClickedAudio>().ForButton(button);
        return button;
    }

    private static Image Icon(RectTransform parent, string name, Sprite sprite, Vector2 at, Vector2 size)
    {
        var image = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        // Icons let presses through, so a press on a team check still reaches the card's button
        // behind it.
        image.RaycastTarget = false;
        image.RectTransform.Place(Vector2.Zero, at, size);
        return image;
    }
}
