using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;

namespace Thimblecup.Scenes;

/// <summary>
/// The stand-in face of a scene until its real screens exist: its painted backdrop, a paper sheet under a
/// ribbon with the scene's name, a line of text, and wooden buttons for the changes the scene can make.
/// </summary>
internal static class PlaceholderScreen
{
    private const float PANEL_WIDTH = 1040f;
    private const float PANEL_HEIGHT = 560f;
    private const float BUTTON_GAP = 36f;

    public static PlaceholderView Build(Canvas canvas, SceneLook look, string title, string caption, params (string Text, Action OnClick)[] buttons)
    {
        var root = canvas.SceneObject.RectTransform;
        var backdrop = SceneObject.CreateUI("Backdrop", root).AddComponent<Image>();
        backdrop.Sprite = Backdrops.Get(look.Backdrop);
        backdrop.RaycastTarget = false;
        backdrop.RectTransform.Stretch();

        var panel = GameUI.Panel(root, "Sheet");
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 50f), new Vector2(PANEL_WIDTH, PANEL_HEIGHT));

        // A bug is climbing up the side of the sheet.
        var visitor = SceneObject.CreateUI("Visitor", panel.RectTransform).AddComponent<Image>();
        visitor.Sprite = CoverBeetleArt.Bug(look.BugVariant);
        visitor.RaycastTarget = false;
        visitor.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(6f, -20f), new Vector2(150f, 150f), new Vector2(0.5f, 0.5f));
        visitor.RectTransform.LocalRotation = 14f;

        var banner = GameUI.Banner(panel.RectTransform, title, look.Banner, out var titleLabel, 920f);
        // The pivot is a fraction of the ribbon's height, so the point 74 units along it stays on
        // the sheet's edge, give or take the offset of 4, even if RIBBON_HEIGHT changes.
        banner.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 4f), banner.RectTransform.SizeDelta, new Vector2(0.5f, 74f / GameUI.RIBBON_HEIGHT));

        var text = GameUI.Label(panel.RectTransform, caption, 40f, TextAlignment.Center, "Caption");
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(PANEL_WIDTH - 160f, 150f), new Vector2(0.5f, 0.5f));

        var made = new List<Button>();
        var size = WoodButtonLook.DefaultSize with { X = buttons.Length > 2 ? 290f : WoodButtonLook.DefaultSize.X };
        // Three buttons are 290 wide each, so the row takes 3 * 290 + 2 * 36 = 942 of the sheet's
        // 1040; Math.Max keeps the gaps at zero when there are no buttons.
        var rowWidth = buttons.Length * size.X + Math.Max(0, buttons.Length - 1) * BUTTON_GAP;
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = GameUI.WoodButton(panel.RectTransform, buttons[i].Text, buttons[i].OnClick);
            // Gives the button's centre, measured from the middle of the sheet: three buttons land
            // at -326, 0 and 326.
            var x = -rowWidth / 2f + size.X / 2f + i * (size.X + BUTTON_GAP);
            button.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(x, -110f), size, new Vector2(0.5f, 0.5f));
            made.Add(button);
        }

        canvas.SceneObject.AddComponent<PlaceholderMenu>().Configure(made.Count > 0 ? made[0] : null);
        return new PlaceholderView(panel, titleLabel, text, made);
    }
}
