/*
 * Assembles the deck panel's object tree in code and returns it wired but hidden. Build makes the
 * root with its DeckPanel, then the dimmer, the sheet, the rows and the close button, and passes
 * the collected parts to DeckPanel.Wire last. BuildRow does the same on a smaller scale for each
 * BugCardsDisplay. No bug data is read here: names start empty, and rows and cards are only
 * placed.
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
using Thimblecup.Fight;
using Thimblecup.Frame.Inputs;
using Thimblecup.Translation;

namespace Thimblecup.Bugs.UI.Deck;

/// <summary>
/// Builds the deck panel: a sheet of paper over a dimmed screen, one row per team bug with its figure, its
/// name and its cards laid out like a hand, and a close button. Closed until opened.
/// </summary>
public static class DeckPanelBuilder
{
    /// <summary>
    /// Tied to the row constants below: rows start at 110, 390 and 670, and the last ends at 934 of
    /// the sheet's 960. A fourth would start at 950 and overflow.
    /// </summary>
    public const int ROWS = 3;
    public const int CARDS_PER_ROW = 4;

    public static readonly Vector2 SheetSize = new(1400f, 960f);

    private const float ROW_TOP = 110f;
    private const float ROW_HEIGHT = 280f;
    private const float OPEN_TIME = 0.25f;
    private const float CLOSE_TIME = 0.18f;

    public static DeckPanel Build(Transform parent, string name = "Deck Panel")
    {
        var root = SceneObject.CreateUI(name, parent);
        root.RectTransform.Stretch();
        var group = root.AddComponent<CanvasGroup>();
        // Starts invisible and ignoring the pointer, so a freshly built panel doesn't block what
        // lies beneath it.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        // Added before the modal panel and close button, since both take this instance's methods
        // as callbacks.
        var panel = root.AddComponent<DeckPanel>();

        var dim = SceneObject.CreateUI("Dim", root.RectTransform).AddComponent<Image>();
        dim.RectTransform.Stretch();
        dim.Color = new Color(0.12f, 0.08f, 0.05f, 0.55f);
        root.AddComponent<ModalPanel>().Configure(panel.Close, dim.SceneObject);

        // The animation clips find the sheet by this name, so it must stay the same constant that
        // Controller passes.
        var sheet = GameUI.Panel(root.RectTransform, DeckPanelNames.SHEET);
        sheet.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), SheetSize);
        var banner = GameUI.Banner(sheet.RectTransform, TranslatorUtils.Translate("Cards"), GameColors.Sky, out _, 620f);
        banner.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -96f), new Vector2(620f, GameUI.RIBBON_HEIGHT), new Vector2(0.5f, 0f));

        var rows = new BugCardsDisplay[ROWS];
        for (var i = 0; i < ROWS; i++)
        {
            rows[i] = BuildRow(sheet.RectTransform, i);
        }

        var close = GameUI.IconButton(sheet.RectTransform, "Close Button", BugPanelArt.Close, Vector2.Zero, new Vector2(80f, 80f), panel.OnButtonCloseClicked);
        close.RectTransform.Place(new Vector2(1f, 0f), new Vector2(24f, -24f), new Vector2(80f, 80f), new Vector2(1f, 0f));

        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        panel.Wire(new DeckPanelParts { BugCardsDisplays = rows, CloseButton = close, Animator = animator });
        return panel;
    }

    /// <summary>Closed, opening, open, closing; the panel takes the pointer only while its sheet shows.</summary>
    public static AnimatorController Controller() => SheetPopAnimations.Controller(
        "Deck panel", DeckPanel.ANIMATOR_TRIGGER_OPEN, DeckPanel.ANIMATOR_TRIGGER_CLOSE, DeckPanelNames.SHEET, OPEN_TIME, CLOSE_TIME, 0.88f, 0.92f);

    private static BugCardsDisplay BuildRow(RectTransform sheet, int index)
    {
        // Each box is 1320 by 264: 40 is left free on both sides, and 16 of the 280 row step
        // becomes the gap between rows.
        var row = Box(sheet, $"Row {index}", 40f, ROW_TOP + index * ROW_HEIGHT, SheetSize.X - 80f, ROW_HEIGHT - 16f);
        var back = row.SceneObject.AddComponent<Image>();
        back.Sprite = BugPanelArt.Frame;
        back.Type = ImageType.Sliced;
        back.Color = GameColors.PaperShade.WithAlpha(0.55f);
        // The backing is decoration only and must not catch pointer hits.
        back.RaycastTarget = false;
        var display = row.SceneObject.AddComponent<BugCardsDisplay>();
        var holder = Box(row, "Bug", 20f, 8f, 240f, 190f);
        var name = GameUI.Label(row, "", 30f, TextAlignment.Center, "Name");
        name.RectTransform.Place(Vector2.Zero, new Vector2(10f, 200f), new Vector2(260f, 50f));
        name.VerticalAlignment = VerticalAlignment.Middle;
        // Long names shrink to fit the 260-wide label, from size 30 down to 22.
        name.AutoSize = true;
        name.MinFontSize = 22f;
        name.MaxFontSize = 30f;
        name.Color = GameColors.Ink;

        var cards = new CardView[CARDS_PER_ROW];
        for (var j = 0; j < CARDS_PER_ROW; j++)
        {
            // Cards start at 300, right of the figure and name, with 22 between them. The row
            // leaves 1020 for four cards and three gaps, so a card wider than 238.5 would run past
            // its edge.
            cards[j] = CardViewBuilder.Build(row, $"Card {j}", new Vector2(300f + j * (CardViewBuilder.Size.X + 22f), 18f));
        }

        display.Wire(new BugCardsDisplayParts { UIBugHolder = holder, NameText = name, Cards = cards });
        return display;
    }

    /// <summary>
    /// Makes an empty UI object of a fixed size, offset from its parent's zero anchor; it draws
    /// nothing until a component is added.
    /// </summary>
    private static RectTransform Box(RectTransform parent, string name, float x, float y, float w, float h)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return obj.RectTransform;
    }
}
