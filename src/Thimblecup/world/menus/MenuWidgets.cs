using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.World.Menus;

/// <summary>The menus' shared building blocks: a panel over a dim that pops open, small wooden buttons and check rows.</summary>
internal static class MenuWidgets
{
    public const string TRIGGER_OPEN = "Open";
    private const float OPEN_TIME = 0.28f;
    private const float CLOSE_TIME = 0.18f;

    public static readonly Color DimColor = new(0.12f, 0.08f, 0.05f, 0.5f);

    /// <summary>
    /// A panel root over the whole screen with a dim (when <paramref name="dim"/>) and a paper sheet of
    /// <paramref name="size"/> under a ribbon with <paramref name="title"/>; the root fades and the sheet pops.
    /// </summary>
    public static (SceneObject Root, Image Sheet, Image? Dim) Sheet(Transform parent, string name, string title, Vector2 size, Vector2 offset, Color ribbon, bool dim)
    {
        var root = SceneObject.CreateUI(name, parent);
        root.RectTransform.Stretch();
        var group = root.AddComponent<CanvasGroup>();
        SheetPopAnimations.SetGroup(group, 0f);
        Image? dimImage = null;
        if (dim)
        {
            dimImage = SceneObject.CreateUI(MenuNames.DIM, root.RectTransform).AddComponent<Image>();
            dimImage.RectTransform.Stretch();
            dimImage.Color = DimColor;
        }

        var sheet = GameUI.Panel(root.RectTransform, MenuNames.SHEET);
        sheet.RectTransform.Place(new Vector2(0.5f, 0.5f), offset, size);
        if (!string.IsNullOrEmpty(title))
        {
            var banner = GameUI.Banner(sheet.RectTransform, title, ribbon, out _, Math.Min(size.X - 80f, 900f));
            banner.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -4f), banner.RectTransform.SizeDelta, new Vector2(0.5f, 74f / GameUI.RIBBON_HEIGHT));
        }

        return (root, sheet, dimImage);
    }

    /// <summary>The pop clip of a sheet made by <see cref="Sheet"/>; goes on last, once everything is built.</summary>
    public static Animator Animate(SceneObject root, string name)
    {
        var animator = root.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        animator.Controller = SheetPopAnimations.Controller(name, TRIGGER_OPEN, MenuPanel.ANIMATOR_TRIGGER_CLOSE, MenuNames.SHEET, OPEN_TIME, CLOSE_TIME, 0.9f, 0.94f);
        return animator;
    }

    /// <summary>A wooden button of <paramref name="size"/> centred at <paramref name="at"/> (in the parent's top-left space).</summary>
    public static Button Wood(RectTransform parent, string text, Action onClick, Vector2 at, Vector2 size, string? name = null)
    {
        var button = GameUI.WoodButton(parent, text, onClick, name);
        button.RectTransform.Place(Vector2.Zero, at, size, new Vector2(0.5f, 0.5f));
        return button;
    }

    /// <summary>A check box row with its label, the focus ring and the click sound.</summary>
    public static Toggle Check(RectTransform parent, string text, Action<bool> onChanged, Vector2 at, float width, string name)
    {
        var toggle = UIFactory.Toggle(parent, text, GameSkin.Skin, name: name);
        toggle.RectTransform.Place(Vector2.Zero, at, new Vector2(width, 60f));
        if (toggle.TargetGraphic is { } box)
        {
            box.RectTransform.SizeDelta = new Vector2(52f, 52f);
        }

        var label = toggle.SceneObject.GetComponentInChildren<Label>()!;
        label.FontSize = 32f;
        label.Color = GameColors.InkSoft;
        label.RectTransform.Stretch(68f, 0f, 0f, 0f);
        toggle.OnValueChanged.AddListener(onChanged);
        FocusRing.Add(toggle, margin: 6f);
        toggle.SceneObject.AddComponent<ClickedAudio>().ForToggle(toggle, clickOnUntoggle: true);
        return toggle;
    }

    /// <summary>Ink words at <paramref name="at"/> (top-left), one line, middle-aligned.</summary>
    public static Label Words(RectTransform parent, string text, Vector2 at, Vector2 size, float fontSize = 32f, TextAlignment alignment = TextAlignment.Left, string name = "Label")
    {
        var label = GameUI.Label(parent, text, fontSize, alignment, name);
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.RectTransform.Place(Vector2.Zero, at, size);
        return label;
    }
}
