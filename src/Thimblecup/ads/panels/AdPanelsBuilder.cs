/*
 * Builds two popups in code: a treasure box that opens when tapped fast enough, and a reminder to
 * rest the eyes. Each public builder makes a canvas object, adds its panels, then adds the
 * controlling component, whose OnEnable hides them and picks the current one by child index.
 * Clicks go to TreasureBoxManager on each box panel, or to EyeManager on the canvas object. The
 * painted eye sprite is the only state kept here.
 */
using System.Numerics;
using Thimblecup.Ads.Gift;
using Thimblecup.Ads.Settings;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Translation;

namespace Thimblecup.Ads.Panels;

/// <summary>
/// The treasure box and eye objects with their panels, one child per orientation (landscape first, then
/// portrait), each on a canvas of its own above the screens. The panels stay hidden until shown.
/// </summary>
public static class AdPanelsBuilder
{
    public const int SORT_ORDER = 750;

    public const string BOX_TITLE = "Tap the box to open it!";
    public const string EYE_TITLE = "Rest your eyes for a moment";
    public const string EYE_CLOSE = "Close";

    private static Sprite? _eye;

    /// <summary>
    /// If a live TreasureBox already exists, the new one's Awake destroys the object built here, so
    /// the returned component is then not the surviving instance.
    /// </summary>
    public static TreasureBox BuildTreasureBox(string name, bool boxEnabled, bool adEnabled)
    {
        var canvas = GameUI.Canvas(name, SORT_ORDER);
        var holder = canvas.SceneObject;
        foreach (var orientation in Enum.GetValues<Ori>())
        {
            // OrientationPanels.Pick uses the orientation's number as a child index; GetValues
            // yields ascending values, so no other child may come before these panels.
            BoxPanel(holder.RectTransform, orientation);
        }

        var box = holder.AddComponent<TreasureBox>();
        // TreasureBox.Start reads both flags to decide which timers to run, so they must be set
        // before it runs.
        box.boxEnabled = boxEnabled;
        box.adEnabled = adEnabled;
        return box;
    }

    public static EyeManager BuildEye(string name)
    {
        var canvas = GameUI.Canvas(name, SORT_ORDER);
        var holder = canvas.SceneObject;
        foreach (var orientation in Enum.GetValues<Ori>())
        {
            // The manager does not exist yet, so the callback looks it up at click time.
            EyePanel(holder.RectTransform, orientation, () => holder.GetComponent<EyeManager>()?.HideEye());
        }

        // The manager goes last: it picks its panel among the children as it comes into being.
        return holder.AddComponent<EyeManager>();
    }

    private static Vector2 PanelSize(Ori orientation) => orientation == Ori.Portrait ? new Vector2(520f, 760f) : new Vector2(760f, 520f);

    private static void BoxPanel(RectTransform parent, Ori orientation)
    {
        var size = PanelSize(orientation);
        var paper = GameUI.Panel(parent, $"Box Panel {orientation}");
        paper.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size, new Vector2(0.5f, 0.5f));
        paper.RaycastTarget = true;
        var gauge = paper.SceneObject.AddComponent<TreasureBoxManager>();
        var title = GameUI.Label(paper.Transform, GameUI.Bold(TranslatorUtils.Translate(BOX_TITLE)), 36f, TextAlignment.Center, "Title");
        title.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(size.X - 60f, 60f), new Vector2(0.5f, 0f));
        title.Color = GameColors.Ink;

        // Centred, then moved 10 units along y: in landscape x = (760 - 220) / 2 = 270 and y =
        // (520 - 220) / 2 - 10 = 140.
        var boxButton = GameUI.IconButton(paper.RectTransform, "Box", GiftArt.Large, new Vector2((size.X - 220f) / 2f, (size.Y - 220f) / 2f - 10f), new Vector2(220f, 220f), gauge.OnClickOpenBox, focusRing: true);
        boxButton.Navigation = Navigation.None;

        var slider = UIFactory.Slider(paper.Transform, GameSkin.Skin, 0f, 10f, "Gauge");
        slider.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(size.X - 140f, 36f), new Vector2(0.5f, 1f));
        // Only taps on the box and the gauge's own drain may move the slider; dragging it would
        // bypass them.
        slider.Interactable = false;
        // The gauge was enabled before it had a slider, so its range and zero value are set when
        // the panel is next activated. By default a tap adds 1, the drain takes 2 a second and the
        // box opens at 5, so slow tapping never opens it.
        gauge.BoxSlider = slider;
    }

    private static void EyePanel(RectTransform parent, Ori orientation, Action hide)
    {
        var size = PanelSize(orientation);
        var paper = GameUI.Panel(parent, $"Eye Panel {orientation}");
        paper.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size, new Vector2(0.5f, 0.5f));
        paper.RaycastTarget = true;
        var title = GameUI.Label(paper.Transform, GameUI.Bold(TranslatorUtils.Translate(EYE_TITLE)), 36f, TextAlignment.Center, "Title");
        title.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(size.X - 60f, 60f), new Vector2(0.5f, 0f));
        title.Color = GameColors.Ink;
        GameUI.Icon(paper.RectTransform, "Eye", Eye, new Vector2((size.X - 200f) / 2f, (size.Y - 200f) / 2f - 20f), new Vector2(200f, 200f));
        var close = GameUI.WoodButton(paper.Transform, TranslatorUtils.Translate(EYE_CLOSE), hide, "Close Button");
        close.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(280f, 100f), new Vector2(0.5f, 1f));
    }

    /// <summary>A sleepy closed eye with lashes, for the rest reminder.</summary>
    private static Sprite Eye => _eye ??= new Sprite(Painter.MakeTexture(200, 200, p =>
    {
        var lid = new PathBuilder().MoveTo(24, 100).QuadTo(new Vector2(100, 160), new Vector2(176, 100));
        p.Fill(new PathBuilder().AddEllipse(new Vector2(100, 100), 86f, 62f), GameColors.PaperShade);
        p.Stroke(lid, GameColors.Ink, 8f);
        for (var i = 0; i < 5; i++)
        {
            // The lashes start on the lid curve: its quadratic reduces to x = 24 + 152t, y = 100 +
            // 120t(1 - t), so the middle lash (t = 0.5) starts at (100, 130) and hangs straight,
            // while the outer ones lean outwards.
            var t = 0.18f + i * 0.16f;
            var x = 24f + 152f * t;
            var y = 100f + 60f * 4f * t * (1f - t) * 0.5f;
            p.StrokeLine(new Vector2(x, y), new Vector2(x + (t - 0.5f) * 30f, y + 26f), GameColors.Ink, 6f);
        }

        p.FillEllipse(new Vector2(150, 50), 12f, 8f, GameColors.Sky);
        p.FillEllipse(new Vector2(170, 30), 8f, 5f, GameColors.Sky);
    }, "ad-eye"));

    [StaticStateReset]
    internal static void Reset() => _eye = null;
}
