/*
 * Assembles the gift card's object tree in code and returns its component. Build makes the canvas
 * and a stretched root, adds the dimming layer, the paper with its contents and the two buttons,
 * and hands the parts to GiftCard.Wire, which leaves the card hidden. The prize and note texts
 * stay empty until GiftCard.Open fills them.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Bugs.UI.Panel;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Frame.Inputs;
using Thimblecup.Translation;

namespace Thimblecup.Ads.Gift;

/// <summary>Builds the gift card on a canvas of its own, above the table's frame and under the dialogue box.</summary>
public static class GiftCardBuilder
{
    /// <summary>Above the table's frame (600), under the dialogue box (800).</summary>
    public const int SORT_ORDER = 700;

    public const string CANVAS = "Gift Card Canvas";
    public const string ROOT = "Gift Card";

    /// <summary>
    /// The positions below are laid out by hand for this size, so changing it means moving them
    /// too. The buttons, for example, span x 120 to 420 and 480 to 780, leaving 120 free on either
    /// side of the 900.
    /// </summary>
    private static readonly Vector2 _cardSize = new(900f, 640f);

    public static GiftCard Build()
    {
        var canvas = GameUI.Canvas(CANVAS, SORT_ORDER);
        var root = SceneObject.CreateUI(ROOT, canvas.Transform);
        root.RectTransform.Stretch();
        // Sits on the root, so the card's fade and its input blocking cover the dimming layer and
        // the paper together.
        var group = root.AddComponent<CanvasGroup>();
        // Added before its parts exist because the modal panel and the buttons need its methods as
        // callbacks. Until Wire runs, its Parts property throws.
        var card = root.AddComponent<GiftCard>();

        var dim = SceneObject.CreateUI("Dim", root.RectTransform).AddComponent<Image>();
        dim.RectTransform.Stretch();
        dim.Color = UIParams.ColorGiftDim;

        // A click beside the card declines it, as No thanks would; Escape and the pad's B do too.
        root.AddComponent<ModalPanel>().Configure(card.OnButtonNoThanksClicked, dim.SceneObject);

        var paper = GameUI.Panel(root.RectTransform, "Card");
        // The paper catches pointer hits itself; otherwise a click on it could fall through to the
        // dimming layer and decline the gift.
        paper.RaycastTarget = true;
        paper.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), _cardSize, new Vector2(0.5f, 0.5f));
        var rect = paper.RectTransform;

        var banner = GameUI.Banner(rect, TranslatorUtils.Translate(GiftTexts.TITLE), UIParams.ColorGiftBanner, out _, 700f, "Banner");
        banner.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -70f), new Vector2(700f, GameUI.RIBBON_HEIGHT), new Vector2(0.5f, 0f));

        GameUI.Icon(rect, "Gift Box", GiftArt.Large, new Vector2(60f, 120f), new Vector2(220f, 220f));
        // The candy is only a starting picture: Open chooses candy or coin for the pending gift
        // and hides the icon when there is none.
        var prizeIcon = GameUI.Icon(rect, "Prize Icon", BugPanelArt.Candy, new Vector2(320f, 150f), new Vector2(84f, 84f));
        var prize = Text(rect, "Prize", 56f, new Vector2(420f, 150f), new Vector2(440f, 84f));
        prize.Color = GameColors.Ink;
        prize.VerticalAlignment = VerticalAlignment.Middle;

        // The note sits on a smaller sheet, like a slip tucked into the card.
        var slip = GameUI.Card(rect, "Note");
        slip.RaycastTarget = false;
        slip.RectTransform.Place(Vector2.Zero, new Vector2(320f, 250f), new Vector2(520f, 190f));
        // Both texts are 472 wide at x 24, which leaves the same 24 on the right of the 520 wide
        // slip.
        var heading = Text(slip.RectTransform, "Heading", 30f, new Vector2(24f, 16f), new Vector2(472f, 40f));
        heading.Color = UIParams.ColorGiftFactInk;
        var note = Text(slip.RectTransform, "Text", 28f, new Vector2(24f, 58f), new Vector2(472f, 120f));
        note.Color = GameColors.InkSoft;

        var noThanks = GameUI.WoodButton(rect, TranslatorUtils.Translate(GiftTexts.NO_THANKS), card.OnButtonNoThanksClicked, "No Thanks Button");
        noThanks.RectTransform.Place(Vector2.Zero, new Vector2(120f, 478f), new Vector2(300f, 104f));
        var collect = GameUI.WoodButton(rect, TranslatorUtils.Translate(GiftTexts.COLLECT), card.OnButtonCollectClicked, "Collect Button");
        collect.RectTransform.Place(Vector2.Zero, new Vector2(480f, 478f), new Vector2(300f, 104f));
        // The buttons link only to each other, right to Collect and left to No thanks. The null
        // directions keep arrow keys and pad from moving the selection off the card.
        noThanks.Navigation = Navigation.Explicit(null, null, null, collect);
        collect.Navigation = Navigation.Explicit(null, null, noThanks, null);
        // Sits just below the No thanks button, whose lower edge is at 478 + 104 = 582.
        InputHint.Add(rect, "Esc", GamepadButton.East, new Vector2(246f, 590f), 40f, "Hint No Thanks");

        card.Wire(new GiftCardParts
        {
            Group = group,
            Card = rect,
            PrizeIcon = prizeIcon,
            PrizeText = prize,
            NoteHeading = heading,
            NoteText = note,
            CollectButton = collect,
            NoThanksButton = noThanks,
            CandyIcon = BugPanelArt.Candy,
            CoinIcon = BugPanelArt.Coin,
        });
        return card;
    }

    /// <summary>
    /// Makes an empty, left-aligned, wrapping label placed from its parent's corner. Colour and
    /// vertical alignment are left to the caller.
    /// </summary>
    private static Label Text(RectTransform parent, string name, float size, Vector2 at, Vector2 box)
    {
        var label = GameUI.Label(parent, "", size, TextAlignment.Left, name);
        label.RectTransform.Place(Vector2.Zero, at, box);
        label.WordWrap = true;
        return label;
    }
}
