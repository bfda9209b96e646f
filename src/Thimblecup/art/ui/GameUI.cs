using System.Numerics;
using Thimblecup.Audio;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Art.UI;

/// <summary>
/// Builds the game's styled controls: paper panels, wooden buttons, lettered titles on ribbons and ink
/// labels. Each returns the control, placed at its parent's centre with a sensible size, ready for
/// <see cref="RectTransform.Place"/>, <see cref="RectTransform.Stretch"/> or a layout group. Stock engine
/// controls in the same look come from <see cref="UIFactory"/> with <see cref="GameSkin.Skin"/>.
/// </summary>
public static class GameUI
{
    /// <summary>Height of a title ribbon; its lettering sits on the band in the upper part.</summary>
    public const float RIBBON_HEIGHT = 172f;

    private static readonly ColorBlock _noTint = new(Color.White, Color.White, Color.White, Color.White, Color.White, 1f, 0f);

    /// <summary>The game's text in bold, as titles and buttons letter it.</summary>
    public static string Bold(string text) => $"<b>{text}</b>";

    /// <summary>A root canvas over the whole reference screen.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0) => UIFactory.Canvas(name, sortOrder);

    /// <summary>A sheet of paper with rounded corners, an ink edge and a soft shadow.</summary>
    public static Image Panel(Transform parent, string name = "Panel") => Sliced(parent, GameSkin.Panel, new Vector2(800, 560), name);

    /// <summary>A small paper card (tooltips, list rows, counters).</summary>
    public static Image Card(Transform parent, string name = "Card") => Sliced(parent, GameSkin.SmallPanel, new Vector2(320, 120), name);

    /// <summary>A wooden button with <paramref name="text"/> lettered on it; <paramref name="onClick"/> runs on a click or submit.</summary>
    public static Button WoodButton(Transform parent, string text, Action onClick, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        var plank = Sliced(parent, GameSkin.WoodButton(EWoodButtonState.Normal), WoodButtonLook.DefaultSize, name ?? $"Button {text}");
        var obj = plank.SceneObject;
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = plank;
        button.Colors = _noTint;
        button.OnClick.AddListener(onClick);
        FocusRing.Add(button);

        var label = Lettering(obj.RectTransform, text, 36f, 2.5f, "Text");
        label.SceneObject.GetComponent<TextOutline>()!.ShadowColor = Color.Clear;

        obj.AddComponent<WoodButtonLook>().Wire(new WoodButtonParts { Selectable = button, Plank = plank, Content = label.RectTransform, Label = label });

        obj.AddComponent<ClickedAudio>().ForButton(button);
        return button;
    }

    /// <summary>A square wooden toggle with <paramref name="icon"/> on it; it stays pressed in while on.</summary>
    public static Toggle WoodToggle(Transform parent, EUIIcon icon, Action<bool> onValueChanged, ToggleGroup? group = null, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(onValueChanged);
        var plank = Sliced(parent, GameSkin.WoodButton(EWoodButtonState.Normal), new Vector2(124f, WoodButtonLook.DefaultSize.Y), name ?? $"Toggle {icon}");
        var obj = plank.SceneObject;
        var toggle = obj.AddComponent<Toggle>();
        toggle.TargetGraphic = plank;
        toggle.Colors = _noTint;
        toggle.Group = group;
        toggle.OnValueChanged.AddListener(onValueChanged);
        FocusRing.Add(toggle);

        var content = SceneObject.CreateUI("Icon", obj.RectTransform);
        var symbol = SceneObject.CreateUI("Symbol", content.RectTransform).AddComponent<Image>();
        symbol.Sprite = GameSkin.Icon(icon);
        symbol.RaycastTarget = false;
        symbol.PreserveAspect = true;
        symbol.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56f, 56f));

        obj.AddComponent<WoodButtonLook>().Wire(new WoodButtonParts { Selectable = toggle, Plank = plank, Content = content.RectTransform, Icon = symbol, SidePadding = 12f });

        obj.AddComponent<ClickedAudio>().ForToggle(toggle);
        return toggle;
    }

    /// <summary>A picture at <paramref name="at"/> (top-left, in the parent's space) that keeps its proportions and takes no pointer.</summary>
    public static Image Icon(RectTransform parent, string name, Engine.Drawing.Sprite sprite, Vector2 at, Vector2 size)
    {
        var image = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.Place(Vector2.Zero, at, size);
        return image;
    }

    /// <summary>An <see cref="Icon"/> that is a button: it takes the pointer, plays <paramref name="sound"/> when pressed and, with <paramref name="focusRing"/>, wears the focus ring.</summary>
    public static Button IconButton(RectTransform parent, string name, Engine.Drawing.Sprite sprite, Vector2 at, Vector2 size, Action onClick,
        ESoundName sound = ESoundName.ClicMid, bool focusRing = false)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        var image = Icon(parent, name, sprite, at, size);
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        image.SceneObject.AddComponent<ClickedAudio>().ForButton(button, sound);
        if (focusRing)
        {
            FocusRing.Add(button, margin: 4f);
        }

        return button;
    }

    /// <summary>Big cream lettering with an ink outline and a drop shadow.</summary>
    public static Label Title(Transform parent, string text, float fontSize = 84f, string name = "Title")
    {
        var label = Lettering(parent, text, fontSize, 4f, name);
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200f, fontSize * 1.5f));
        return label;
    }

    /// <summary>A ribbon banner tinted <paramref name="color"/> with a title lettered on it; <paramref name="title"/> is that lettering.</summary>
    public static Image Banner(Transform parent, string text, Color color, out Label title, float width = 860f, string name = "Banner")
    {
        var ribbon = Sliced(parent, GameSkin.Ribbon, new Vector2(width, RIBBON_HEIGHT), name);
        ribbon.Color = color;
        ribbon.RaycastTarget = false;
        title = Lettering(ribbon.RectTransform, text, 64f, 4f, "Title");
        title.RectTransform.Stretch(130f, 18f, 130f, 46f);
        title.AutoSize = true;
        title.MinFontSize = 36f;
        title.MaxFontSize = 68f;
        return ribbon;
    }

    /// <summary>Ink text for reading on paper.</summary>
    public static Label Label(Transform parent, string text, float fontSize = 32f, TextAlignment alignment = TextAlignment.Left, string name = "Label")
    {
        var label = SceneObject.CreateUI(name, parent).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = GameColors.InkSoft;
        label.Alignment = alignment;
        label.LineSpacing = 1.1f;
        label.RectTransform.SizeDelta = new Vector2(600f, fontSize * 1.6f);
        return label;
    }

    private static Label Lettering(Transform parent, string text, float fontSize, float outline, string name)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.Stretch();
        var ink = obj.AddComponent<TextOutline>();
        ink.Width = outline;
        ink.ShadowOffset = new Vector2(0f, outline + 1f);
        var label = obj.AddComponent<Label>();
        label.Text = Bold(text);
        label.FontSize = fontSize;
        label.Color = GameColors.Cream;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        return label;
    }

    private static Image Sliced(Transform parent, Engine.Drawing.Sprite sprite, Vector2 size, string name)
    {
        var image = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.RectTransform.SizeDelta = size;
        return image;
    }
}
