using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>
/// The energy cost on the bug panel's and the deck's card views: the digit in ink on a plain honey disc at the
/// card's top-left corner, and a small bolt beside the disc so the digit never sits on a picture.
/// </summary>
public static class CardCostBadge
{
    /// <summary>Read at 1280x720 the digit must stay at 20 px or more.</summary>
    public const float DIGIT_SIZE = 34f;

    public const string NAME = "Cost";

    public const string BOLT = "Bolt";

    public const string VALUE = "Value";

    private static readonly Vector2 _discAt = new(-16f, -16f);
    private static readonly Vector2 _discSize = new(58f, 58f);

    /// <summary>Builds the badge on <paramref name="card"/> and returns the label the card view writes its cost into.</summary>
    public static Label Build(RectTransform card)
    {
        var badge = SceneObject.CreateUI(NAME, card);
        badge.RectTransform.Place(Vector2.Zero, _discAt, _discSize, Vector2.Zero);
        var disc = badge.AddComponent<Image>();
        disc.Sprite = BugPanelArt.CostDisc;
        disc.RaycastTarget = false;

        // Under the disc, on the card's left edge: outside the digit's box, the title and the picture.
        var bolt = SceneObject.CreateUI(BOLT, badge.RectTransform).AddComponent<Image>();
        bolt.Sprite = BugPanelArt.CostBolt;
        bolt.RaycastTarget = false;
        bolt.RectTransform.Place(Vector2.Zero, new Vector2(4f, _discSize.Y - 6f), new Vector2(20f, 28f), Vector2.Zero);

        var value = SceneObject.CreateUI(VALUE, badge.RectTransform);
        value.RectTransform.Place(Vector2.Zero, new Vector2(9f, 6f), new Vector2(_discSize.X - 18f, _discSize.Y - 16f), Vector2.Zero);
        var label = value.AddComponent<Label>();
        label.FontSize = DIGIT_SIZE;
        label.Color = GameColors.Ink;
        label.Alignment = Engine.Text.TextAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        return label;
    }
}
