using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Fight;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>
/// Builds a card view as the bug panel and the deck panel show it: contour in the category colour, title,
/// picture, rules text and the cost badge. Both panels are also drawn shrunk inside the table's frame, so the
/// texts are sized to stay at 12 px or more on a 1280x720 window even there.
/// </summary>
public static class CardViewBuilder
{
    public static readonly Vector2 Size = new(176f, 226f);

    /// <summary>20 px here is still 18 px of the reference screen at the table frame's scale.</summary>
    private const float MIN_TEXT_SIZE = 20f;

    private const float TITLE_MAX_SIZE = 24f;
    private const float PICTURE_TOP = 44f;
    private const float PICTURE_HEIGHT = 70f;

    public static CardView Build(RectTransform parent, string name, Vector2 at)
    {
        var card = SceneObject.CreateUI(name, parent);
        card.RectTransform.Place(Vector2.Zero, at, Size);
        var contour = card.AddComponent<Image>();
        contour.Sprite = BugPanelArt.Frame;
        contour.Type = ImageType.Sliced;
        contour.RaycastTarget = false;
        var paper = SceneObject.CreateUI("Paper", card.RectTransform).AddComponent<Image>();
        paper.Sprite = BugPanelArt.Frame;
        paper.Type = ImageType.Sliced;
        paper.Color = Color.Hex("#fffaf0");
        paper.RectTransform.Stretch(6, 6, 6, 6);
        paper.RaycastTarget = false;
        var view = card.AddComponent<CardView>();

        // Right of the cost badge, which sits over the top-left corner.
        var title = Text(card.RectTransform, "Title", 40f, 8f, Size.X - 46f, 34f);
        title.AutoSize = true;
        title.MinFontSize = MIN_TEXT_SIZE;
        title.MaxFontSize = TITLE_MAX_SIZE;
        var picture = SceneObject.CreateUI("Picture", card.RectTransform).AddComponent<Image>();
        picture.Sprite = BugPanelArt.CardPicture(ECardCategory.None);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.Place(Vector2.Zero, new Vector2(14f, PICTURE_TOP), new Vector2(Size.X - 28f, PICTURE_HEIGHT));

        // Four lines of rules text between the picture and the paper's lower edge.
        var descriptionTop = PICTURE_TOP + PICTURE_HEIGHT + 2f;
        var description = Text(card.RectTransform, "Description", 12f, descriptionTop, Size.X - 24f, Size.Y - 8f - descriptionTop);
        description.FontSize = MIN_TEXT_SIZE;
        description.WordWrap = true;
        description.LineSpacing = 1f;
        var cost = CardCostBadge.Build(card.RectTransform);
        view.Wire(new CardViewParts { TitleText = title, DescriptionText = description, CostText = cost, CardImage = picture, ContourImage = contour });
        return view;
    }

    private static Label Text(RectTransform parent, string name, float x, float y, float w, float h)
    {
        var label = GameUI.Label(parent, "", MIN_TEXT_SIZE, TextAlignment.Center, name);
        label.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        label.Color = GameColors.InkSoft;
        return label;
    }
}
