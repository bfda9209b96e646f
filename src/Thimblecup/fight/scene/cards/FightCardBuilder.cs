/*
 * Assembles the object trees of the fight's two kinds of card and returns each with its card
 * component wired. Both public methods run the shared `Build`, which lays out everything in
 * proportion to the card's width and hands back the root, the parts and the cost fill. The caller
 * then adds its own component and calls `Wire`, which has to come before the card's `Initialize`,
 * since `Card.Parts` throws until then. Labels stay blank and pictures hold placeholder art until
 * `Initialize` writes a card into them.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;

namespace Thimblecup.Fight.Scene.Cards;

/// <summary>
/// Builds the fight's card views: a fixed hit area at the root and an animated body with the contour, the
/// paper, the title, the picture, the rules text, the cost drop and the play counter.
/// </summary>
public static class FightCardBuilder
{
    /// <summary>
    /// Also the reference for the layout: the numbers in `Build` are for a card 260 wide, so
    /// changing this width rescales both kinds of card.
    /// </summary>
    public static readonly Vector2 PLAYER_CARD_SIZE = new(260f, 360f);
    public static readonly Vector2 OPPONENT_CARD_SIZE = new(230f, 318f);

    /// <summary>The cost digit on a hand card; the opponent's smaller card scales it down.</summary>
    public const float COST_DIGIT_SIZE = 46f;

    private static readonly Vector2 _centre = new(0.5f, 0.5f);

    /// <summary>A hand card under <paramref name="holder"/>, in the middle of it.</summary>
    public static PlayerCard BuildPlayerCard(Transform holder)
    {
        // `Build` leaves the fill empty at 0; it goes to `PlayerCardCost`, which the card
        // refreshes each frame.
        var (root, parts, costFill) = Build(holder, FightCardNames.PLAYER_CARD, PLAYER_CARD_SIZE, FightCardAnimations.Player);
        var card = root.AddComponent<PlayerCard>();
        card.Wire(parts);
        var button = root.AddComponent<Button>();
        // The root's own image is the clear hit area, so the button answers over the full card
        // rectangle even while the body moves.
        button.TargetGraphic = root.GetComponent<Image>();
        // The same white for all five colours, so no button state tints the card; the lift comes
        // from the animator's "Hovered" flag instead.
        button.Colors = new ColorBlock(Color.White, Color.White, Color.White, Color.White, Color.White, 1f, 0f);
        var cost = root.AddComponent<PlayerCardCost>();
        cost.Configure(costFill, card);
        card.Configure(button, cost);
        return card;
    }

    /// <summary>The opponent's shown card under <paramref name="holder"/>; its cost drop is always full.</summary>
    public static OpponentCard BuildOpponentCard(Transform holder)
    {
        var (root, parts, costFill) = Build(holder, FightCardNames.OPPONENT_CARD, OPPONENT_CARD_SIZE, FightCardAnimations.Opponent);
        costFill.FillAmount = 1f;
        var card = root.AddComponent<OpponentCard>();
        card.Wire(parts);
        return card;
    }

    /// <summary>
    /// Makes what both cards share. The cost fill is returned beside the parts because `CardParts`
    /// has no place for it and the two callers treat it differently.
    /// </summary>
    private static (SceneObject Root, CardParts Parts, Image CostFill) Build(Transform holder, string name, Vector2 size, AnimatorController controller)
    {
        var root = SceneObject.CreateUI(name, holder);
        root.RectTransform.Place(_centre, Vector2.Zero, size);

        // The root only takes the pointer; the body moves, so a lifted card does not slip from under the pointer.
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;

        var body = SceneObject.CreateUI(FightCardNames.BODY, root.RectTransform);
        body.RectTransform.Place(_centre, Vector2.Zero, size);
        // Keeps the whole body out of pointer hits, labels included, so only the root's image
        // receives them.
        body.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var b = body.RectTransform;

        // Has to stay a direct child of the body under this name, as `FightCardNames.BODY_GLOW`
        // spells the path "Body/Glow".
        var glow = Picture(b, FightArtCache.CardGlow, FightCardNames.GLOW);
        glow.Type = ImageType.Sliced;
        // Negative insets push the glow 22 units past the body on each side.
        glow.RectTransform.Stretch(-22, -22, -22, -22);
        glow.Color = Color.White.WithAlpha(0f);

        var contour = Picture(b, FightArtCache.CardContour, FightCardNames.CONTOUR);
        contour.Type = ImageType.Sliced;
        contour.RectTransform.Stretch();
        var paper = Picture(b, FightArtCache.CardPaper, "Paper");
        paper.Type = ImageType.Sliced;
        // The insets leave a rim of contour showing around the paper, which is where the
        // category's colour is seen.
        paper.RectTransform.Stretch(9, 9, 9, 12);

        // 1 for the hand card and 230 / 260, about 0.885, for the opponent's.
        var scale = size.X / PLAYER_CARD_SIZE.X;
        var title = Text(b, "Title", 27f * scale, TextAlignment.Center, new Vector2(58 * scale, 16 * scale), new Vector2(size.X - (72 * scale), 40 * scale));
        title.AutoSize = true;
        // Not scaled down with the smaller opponent card: 18 px is the least that reads at 1280x720.
        title.MinFontSize = 18f;
        // About 23.9 on the opponent's card. A card narrower than about 203 would bring the
        // description's maximum, 23 * scale, below the fixed minimum of 18.
        title.MaxFontSize = 27f * scale;
        title.Color = GameColors.Ink;
        title.Text = "";

        var picture = Picture(b, FightArtCache.CardPaper, "Picture");
        // On the hand card the box is 224 by 132 and ends at 62 + 132 = 194, 10 short of the
        // description at 204.
        picture.RectTransform.Place(Vector2.Zero, new Vector2(18 * scale, 62 * scale), new Vector2(size.X - (36 * scale), 132 * scale), Vector2.Zero);
        picture.PreserveAspect = false;
        var frame = Picture(picture.RectTransform, FightArtCache.CardContour, "Picture Frame");
        frame.Type = ImageType.Sliced;
        // Only the border is drawn, so the frame does not cover the picture beneath it.
        frame.FillCenter = false;
        frame.Color = GameColors.InkSoft.WithAlpha(0.35f);
        frame.RectTransform.Stretch(-3, -3, -3, -3);

        // The height takes what is left below 204 less a margin of 18: 360 - 222 = 138 on the hand
        // card, about 122 on the opponent's.
        var description = Text(b, "Description", 23f * scale, TextAlignment.Center, new Vector2(18 * scale, 204 * scale), new Vector2(size.X - (36 * scale), size.Y - (222 * scale)));
        description.WordWrap = true;
        description.AutoSize = true;
        description.MinFontSize = 18f;
        description.MaxFontSize = 23f * scale;
        description.Color = GameColors.InkSoft;

        var costRoot = SceneObject.CreateUI(FightCardNames.COST, b);
        // The negative offset hangs the drop over the card's corner; on the hand card it spans -18
        // to 60 across, about where the title's box begins at 58.
        costRoot.RectTransform.Place(Vector2.Zero, new Vector2(-18, -22) * scale, new Vector2(78, 92) * scale, Vector2.Zero);
        var drop = Picture(costRoot.RectTransform, FightArtCache.CostDrop, "Drop");
        drop.RectTransform.Stretch();
        var fill = Picture(costRoot.RectTransform, FightArtCache.CostDropFill, FightCardNames.COST_FILL);
        fill.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillOrigin = FillOrigin.Bottom;
        fill.FillAmount = 0f;
        // Ink on a cream rim reads on the empty glass and on the honey alike.
        var costText = Lettering(costRoot.RectTransform, "Value", COST_DIGIT_SIZE * scale);
        costText.RectTransform.Stretch(0, 16 * scale, 0, 0);
        costText.Color = GameColors.Ink;
        // Never null here, because `Lettering` puts a `TextOutline` on the label's object.
        var costRim = costText.GetComponent<TextOutline>()!;
        costRim.OutlineColor = GameColors.Cream;
        // Undoes the drop shadow `Lettering` sets, leaving the digit with a plain rim.
        costRim.ShadowOffset = Vector2.Zero;
        costRim.ShadowColor = Color.Clear;

        var counter = SceneObject.CreateUI(FightCardNames.COUNTER, b);
        counter.RectTransform.Place(new Vector2(1f, 0f), new Vector2(14, -16) * scale, new Vector2(60, 60) * scale, new Vector2(1f, 0f));
        Picture(counter.RectTransform, FightArtCache.CounterBadge, "Star").RectTransform.Stretch();
        var counterText = Lettering(counter.RectTransform, "Value", 28f * scale);
        counterText.RectTransform.Stretch();
        // Hidden until `Card.Initialize` finds a counter above 0.
        counter.SetActive(false);

        // The animator goes last so its first pose finds every object it drives.
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        var parts = new CardParts
        {
            TitleText = title,
            DescriptionText = description,
            CostText = costText,
            CardImage = picture,
            ContourImage = contour,
            Animator = animator,
            PlayCounter = counter,
            PlayCounterText = counterText,
        };
        return (root, parts, fill);
    }

    private static Image Picture(Transform parent, Engine.Drawing.Sprite sprite, string name)
    {
        var image = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A plain label in a fixed box, with `position` and `box` given in the parent's units from its
    /// zero corner.
    /// </summary>
    private static Label Text(RectTransform parent, string name, float size, TextAlignment alignment, Vector2 position, Vector2 box)
    {
        var label = GameUI.Label(parent, "", size, alignment, name);
        label.RectTransform.Place(Vector2.Zero, position, box, Vector2.Zero);
        label.VerticalAlignment = VerticalAlignment.Middle;
        return label;
    }

    /// <summary>
    /// An outlined cream label filling its parent; callers restyle or inset it afterwards, as the
    /// cost digit does.
    /// </summary>
    private static Label Lettering(RectTransform parent, string name, float size)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.Stretch();
        var outline = obj.AddComponent<TextOutline>();
        outline.Width = 3f;
        outline.ShadowOffset = new Vector2(0f, 3f);
        var label = obj.AddComponent<Label>();
        label.FontSize = size;
        label.Color = GameColors.Cream;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        return label;
    }
}
