using System.Numerics;
using Thimblecup.Ads.Desktop;
using Thimblecup.Ads.Events;
using Thimblecup.Ads.Gift;
using Thimblecup.Ads.Panels;
using Thimblecup.Ads.Rewards;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Scenes;

namespace Thimblecup.Ads.Dev;

/// <summary>
/// "Dev - Ads": the table with the advert layer laid open: the box gauge shown, a notice, buttons that open the
/// eye panel and the gift card and send sample commands through the command channel, and the bridge's request
/// counters. "Dev - Gift Card": the table with the candies gift card open.
/// </summary>
public static class AdsDevScene
{
    public const string SCENE = "Dev - Ads";
    public const string SCENE_GIFT_CARD = "Dev - Gift Card";

    /// <summary>Above the table's frame and its gift tags, under the gift card.</summary>
    private const int SORT_ORDER = 650;

    /// <summary>The command texts the buttons send, as the native side would.</summary>
    internal static readonly (string Label, string Message)[] Commands =
    [
        ("Portrait + eye on", "SetOrientation 1\r\nEyePanel true"),
        ("Landscape", "SetOrientation 0"),
        ("Platform Oppo", "SetPlatform Oppo"),
        ("Platform 999 (refused)", "SetPlatform 999"),
    ];

    public static void Register()
    {
        SceneManager.Register(SCENE, _ => Build(AdsDevSetup.EMode.Panels));
        SceneManager.Register(SCENE_GIFT_CARD, _ => Build(AdsDevSetup.EMode.GiftCard));
    }

    private static void Build(AdsDevSetup.EMode mode)
    {
        var managers = MapSceneBuilder.BuildTable();
        var setup = managers.AddComponent<AdsDevSetup>();
        Label? counters = null;
        if (mode == AdsDevSetup.EMode.Panels)
        {
            counters = BuildPanel();
        }

        setup.Configure(mode, counters);
    }

    private static Label BuildPanel()
    {
        var canvas = GameUI.Canvas("Ads Dev Canvas", SORT_ORDER);
        var panel = GameUI.Panel(canvas.Transform, "Ads Dev Panel");
        panel.RaycastTarget = true;
        panel.RectTransform.Place(Vector2.Zero, new Vector2(1370f, 120f), new Vector2(520f, 930f));
        var rect = panel.RectTransform;

        var title = GameUI.Label(rect, GameUI.Bold("Advert layer"), 40f, TextAlignment.Center, "Title");
        title.RectTransform.Place(Vector2.Zero, new Vector2(20f, 24f), new Vector2(480f, 56f));
        title.Color = GameColors.Ink;

        (string, Action)[] buttons =
        [
            ("Show box", () => TreasureBox.Instance?.ShowBoxHanler()),
            ("Show eye", () => EyeManager.Instance?.ShowEye()),
            ("Notice", () => AdUtils.Notify("A notice from the advert layer", Notification.DisplaySeconds)),
            ("Gift card", () => GiftTags.Claim(EGiftKind.Candies)),
            .. Commands.Select(c => (c.Label, (Action)(() => DesktopAdBridge.DeliverCommands(c.Message)))),
        ];

        var made = new List<Selectable>();
        for (var i = 0; i < buttons.Length; i++)
        {
            var (text, onClick) = buttons[i];
            var button = GameUI.WoodButton(rect, text, onClick, $"Dev {text}");
            button.RectTransform.Place(Vector2.Zero, new Vector2(30f, 92f + i * 86f), new Vector2(460f, 80f));
            made.Add(button);
        }

        // A column: up and down step through it.
        for (var i = 0; i < made.Count; i++)
        {
            made[i].Navigation = Navigation.Explicit(i > 0 ? made[i - 1] : null, i + 1 < made.Count ? made[i + 1] : null);
        }

        var counters = GameUI.Label(rect, "", 24f, TextAlignment.Left, "Counters");
        counters.RectTransform.Place(Vector2.Zero, new Vector2(34f, 792f), new Vector2(452f, 120f));
        counters.Color = GameColors.InkSoft;
        return counters;
    }
}
