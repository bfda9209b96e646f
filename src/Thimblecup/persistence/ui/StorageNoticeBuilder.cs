using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;

namespace Thimblecup.Persistence.UI;

/// <summary>
/// Builds the notices about the player's progress on a canvas of their own, over the scene's screens and
/// under the tooltip: a strip along the top edge while progress cannot be saved and, on the main menu, a card
/// in the middle for recoveries at load, closed with its OK button.
/// </summary>
public static class StorageNoticeBuilder
{
    /// <summary>Over the scene's screens, under the tooltip (900) and the scene-change cover.</summary>
    public const int SORT_ORDER = 850;

    private const float STRIP_HEIGHT = 92f;
    private const float STRIP_MARGIN = 12f;
    private const float CARD_WIDTH = 1240f;
    private const float CARD_HEIGHT = 250f;

    public static StorageNoticeView Build(SceneObject host, bool showsRecoveries)
    {
        ArgumentNullException.ThrowIfNull(host);
        var canvas = GameUI.Canvas("Storage Notice Canvas", SORT_ORDER);
        var root = canvas.SceneObject.RectTransform;
        var view = host.AddComponent<StorageNoticeView>();

        var strip = GameUI.Card(root, "Cannot Save Strip");
        strip.Color = UIParams.NoticeAlertColor;
        strip.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, STRIP_MARGIN), new Vector2(RectTransform.REFERENCE_SIZE.X - (2f * STRIP_MARGIN), STRIP_HEIGHT), new Vector2(0.5f, 0f));
        var stripText = GameUI.Label(strip.RectTransform, "", 34f, TextAlignment.Center, "Text");
        stripText.Color = UIParams.NoticeAlertTextColor;
        stripText.VerticalAlignment = VerticalAlignment.Middle;
        stripText.AutoSize = true;
        stripText.MinFontSize = 22f;
        stripText.MaxFontSize = 34f;
        stripText.RectTransform.Stretch(28f, 8f, 28f, 12f);

        SceneObject? card = null;
        Label? cardText = null;
        if (showsRecoveries)
        {
            var panel = GameUI.Card(root, "Recovery Card");
            panel.Color = UIParams.NoticeInfoColor;
            panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(CARD_WIDTH, CARD_HEIGHT), new Vector2(0.5f, 0.5f));
            cardText = GameUI.Label(panel.RectTransform, "", 32f, TextAlignment.Center, "Text");
            cardText.Color = UIParams.NoticeInfoTextColor;
            cardText.VerticalAlignment = VerticalAlignment.Middle;
            cardText.AutoSize = true;
            cardText.MinFontSize = 22f;
            cardText.MaxFontSize = 32f;
            cardText.RectTransform.Stretch(36f, 20f, 36f, 104f);
            var ok = GameUI.WoodButton(panel.RectTransform, "OK", view.OnButtonOkClicked, "OK Button");
            ok.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -18f), WoodButtonLook.DefaultSize with { X = 200f, Y = 76f }, new Vector2(0.5f, 1f));
            card = panel.SceneObject;
        }

        view.Wire(new StorageNoticeParts
        {
            CannotSaveStrip = strip.SceneObject,
            CannotSaveText = stripText,
            RecoveryCard = card,
            RecoveryText = cardText,
        });
        return view;
    }
}
