/*
 * Assembles controls out of scene objects: a root object under the given parent, child objects for
 * the visible parts, and last the control component, which is handed references to those parts.
 * The class holds no state, so a finished control depends only on the arguments and on the skin
 * values read during the call. The larger builders reuse Label, Scrollbar and SlicedImage, then
 * override the sizes and colours those set, so the overrides must come after the calls. Children
 * are created back to front, because later siblings draw over earlier ones.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.UI;

/// <summary>
/// Builds styled control trees from a <see cref="UISkin"/> (the default one when none is given). Each
/// returns the control; its object is placed at the parent's centre with a default size, ready for
/// <see cref="RectTransform.Place"/> or a layout group.
/// </summary>
public static class UIFactory
{
    /// <summary>A root overlay canvas covering the reference screen.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var obj = SceneObject.CreateUI(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// Uses a plain scene object, since an event system has no rectangle or graphic.
    /// Selectable.Select goes through EventSystem.Current and does nothing while that is null, so a
    /// screen needs one for selection to work.
    /// </summary>
    public static EventSystem EventSystem(string name = "Event System") => new SceneObject(name).AddComponent<EventSystem>();

    /// <summary>A sliced panel in the skin's panel colour.</summary>
    public static Image Panel(Transform parent, UISkin? skin = null, string name = "Panel")
    {
        skin ??= UISkin.Default;
        // The sprite and colour come from the skin, but SlicedImage leaves the rectangle alone, so
        // the size is set afterwards.
        var image = SlicedImage(SceneObject.CreateUI(name, parent), skin.Panel, skin.PanelColor, skin);
        image.RectTransform.SizeDelta = new Vector2(400, 300);
        return image;
    }

    public static Image Image(Transform parent, Sprite? sprite = null, Color? color = null, string name = "Image")
    {
        var image = SceneObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        // A null colour becomes white, the neutral tint, so the sprite keeps its own colours.
        image.Color = color ?? Color.White;
        // Native size comes from the sprite, so without one the object keeps the size it was
        // created with.
        if (sprite != null)
        {
            image.SetNativeSize();
        }

        return image;
    }

    public static Label Label(Transform parent, string text, UISkin? skin = null, float? fontSize = null, string name = "Label")
    {
        skin ??= UISkin.Default;
        var label = SceneObject.CreateUI(name, parent).AddComponent<Label>();
        label.Text = text;
        // Only null falls back to the skin's size; an explicit 0 is passed on as it is.
        label.FontSize = fontSize ?? skin.FontSize;
        label.Color = skin.TextColor;
        label.RectTransform.SizeDelta = new Vector2(300, 50);
        return label;
    }

    public static Button Button(Transform parent, string text, UISkin? skin = null, string name = "Button")
    {
        skin ??= UISkin.Default;
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.SizeDelta = new Vector2(280, 72);
        // The background goes on the button's own object, so it fills the whole button and sits
        // behind the text, which is a child.
        var bg = SlicedImage(obj, skin.Button, skin.ButtonColor, skin);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = bg;
        // These are state tints: Selectable writes them to the graphic's Tint and leaves its Color
        // alone, so the skin's ButtonColor set above stays as the base.
        button.Colors = skin.ButtonColors;

        var label = Label(obj.RectTransform, text, skin, skin.ButtonFontSize, "Text");
        var pad = skin.TextPadding;
        // Replaces the fixed 300 by 50 that Label sets with insets from the button's edges, so the
        // text area follows when the button is resized.
        label.RectTransform.Stretch(pad.Left, pad.Top, pad.Right, pad.Bottom);
        // Label has already applied the skin's general text colour, so this has to come after it.
        label.Color = skin.ButtonTextColor;
        label.Alignment = Text.TextAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        return button;
    }

    /// <summary>A check box with a label to its right.</summary>
    public static Toggle Toggle(Transform parent, string text, UISkin? skin = null, ToggleGroup? group = null, string name = "Toggle")
    {
        skin ??= UISkin.Default;
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.SizeDelta = new Vector2(320, 56);
        // An invisible graphic so the whole row, label included, takes the click.
        obj.AddComponent<Image>().Color = Color.Clear;

        var box = SceneObject.CreateUI("Box", obj.RectTransform);
        box.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(44, 44));
        var boxImage = SlicedImage(box, skin.Field, skin.FieldColor, skin);

        var check = SceneObject.CreateUI("Checkmark", box.RectTransform);
        // An inset of 6 on each side of the 44-unit box leaves the mark 32 by 32.
        check.RectTransform.Stretch(6, 6, 6, 6);
        var checkImage = check.AddComponent<Image>();
        checkImage.Sprite = skin.Checkmark;
        checkImage.Color = skin.CheckColor;
        checkImage.PreserveAspect = true;

        var label = Label(obj.RectTransform, text, skin, null, "Label");
        // The left inset of 56 keeps the text clear of the 44-wide box.
        label.RectTransform.Stretch(56, 0, 0, 0);
        label.VerticalAlignment = VerticalAlignment.Middle;

        var toggle = obj.AddComponent<Toggle>();
        // State tints go to the box, because the graphic on the row itself is fully transparent.
        toggle.TargetGraphic = boxImage;
        toggle.Colors = skin.FieldColors;
        toggle.Checkmark = checkImage;
        // The setter registers with the group at once if the toggle is active and enabled;
        // otherwise Toggle.OnEnable does it later. Null leaves the toggle on its own.
        toggle.Group = group;
        toggle.SetIsOnWithoutNotify(false);
        checkImage.Enabled = false;
        return toggle;
    }

    /// <summary>A horizontal slider: track, fill up to the knob, and the knob.</summary>
    public static Slider Slider(Transform parent, UISkin? skin = null, float min = 0f, float max = 1f, string name = "Slider")
    {
        skin ??= UISkin.Default;
        const float KNOB = 40f;
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.SizeDelta = new Vector2(320, KNOB);

        var background = SceneObject.CreateUI("Background", obj.RectTransform);
        // Trims 0.3 of 40, so 12, from top and bottom: the track is 16 high in a slider 40 high.
        background.RectTransform.Stretch(0, KNOB * 0.3f, 0, KNOB * 0.3f);
        SlicedImage(background, skin.Track, skin.TrackColor, skin);

        var fillArea = SceneObject.CreateUI("Fill Area", obj.RectTransform);
        // Half a knob is cut from each end, matching the handle's slide area below, so fill and
        // knob share one scale. At the default width of 320 that scale is 280 long.
        fillArea.RectTransform.Stretch(KNOB / 2f, KNOB * 0.3f, KNOB / 2f, KNOB * 0.3f);
        var fill = SceneObject.CreateUI("Fill", fillArea.RectTransform);
        var fillRect = fill.RectTransform;
        fillRect.Stretch();
        // Anchored 0..value of the fill area, reaching back under the knob to the track's start.
        fillRect.Pivot = new Vector2(1f, 0.5f);
        // Adds 20 to the anchored width, and the right-hand pivot sends it all to the left.
        // Halfway along, the anchors span 140 of 280, so the fill is 160 wide and runs from the
        // track's start to the knob's centre. Calling Stretch after this would lose the overhang.
        fillRect.SizeDelta = new Vector2(KNOB / 2f, 0f);
        fillRect.AnchoredPosition = Vector2.Zero;
        // The fill ignores the pointer, so a press on it reaches what lies beneath.
        SlicedImage(fill, skin.Track, skin.FillColor, skin).RaycastTarget = false;

        var slideArea = SceneObject.CreateUI("Handle Slide Area", obj.RectTransform);
        // The knob's centre travels from 20 to 300 in a slider 320 wide, so its 40-unit width
        // never passes either end.
        slideArea.RectTransform.Stretch(KNOB / 2f, 0, KNOB / 2f, 0);
        var handle = SceneObject.CreateUI("Handle", slideArea.RectTransform);
        handle.RectTransform.SizeDelta = new Vector2(KNOB, 0f);
        var knob = handle.AddComponent<Image>();
        knob.Sprite = skin.Handle;
        knob.Color = skin.HandleColor;
        knob.PreserveAspect = true;

        var slider = obj.AddComponent<Slider>();
        slider.TargetGraphic = knob;
        slider.Colors = skin.FieldColors;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fillRect;
        slider.HandleRect = handle.RectTransform;
        return slider;
    }

    /// <summary>
    /// The long side, 300, follows the direction's axis and the short side is 20. ScrollView calls
    /// this too and then replaces the anchors and size.
    /// </summary>
    public static Scrollbar Scrollbar(Transform parent, SlideDirection direction = SlideDirection.TopToBottom, UISkin? skin = null, string name = "Scrollbar")
    {
        skin ??= UISkin.Default;
        var vertical = direction is SlideDirection.TopToBottom or SlideDirection.BottomToTop;
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.SizeDelta = vertical ? new Vector2(20, 300) : new Vector2(300, 20);
        SlicedImage(obj, skin.Track, skin.TrackColor, skin);
        var area = SceneObject.CreateUI("Sliding Area", obj.RectTransform);
        area.RectTransform.Stretch(2, 2, 2, 2);
        var handle = SceneObject.CreateUI("Handle", area.RectTransform);
        handle.RectTransform.Stretch();
        var handleImage = SlicedImage(handle, skin.Track, skin.ButtonColor, skin);
        var bar = obj.AddComponent<Scrollbar>();
        bar.Direction = direction;
        bar.HandleRect = handle.RectTransform;
        bar.TargetGraphic = handleImage;
        bar.Colors = skin.ButtonColors;
        // A pointer widget: the pad scrolls by moving the selection through the list.
        bar.Navigation = Navigation.None;
        return bar;
    }

    /// <summary>
    /// A panel that scrolls a vertical list: children added to <see cref="ScrollRect.Content"/> stack top to
    /// bottom at full width with their own heights, and the content grows to hold them.
    /// </summary>
    public static ScrollRect ScrollView(Transform parent, UISkin? skin = null, string name = "Scroll View")
    {
        skin ??= UISkin.Default;
        const float BAR = 20f;
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.SizeDelta = new Vector2(600, 400);
        SlicedImage(obj, skin.Panel, skin.PanelColor, skin);

        var viewport = SceneObject.CreateUI("Viewport", obj.RectTransform);
        // The right inset is 36: the 20-wide bar, its 8 margin from the panel's edge, and 8
        // between bar and list. At the default 600 by 400 the viewport is 554 by 380.
        viewport.RectTransform.Stretch(10, 10, 16 + BAR, 10);
        viewport.AddComponent<RectMask>();

        var content = SceneObject.CreateUI("Content", viewport.RectTransform);
        var contentRect = content.RectTransform;
        // Both anchors lie on the viewport's top edge (y runs down) and the pivot is the top left
        // corner, so the content is as wide as the viewport and grows downwards from the top.
        contentRect.AnchorMin = Vector2.Zero;
        contentRect.AnchorMax = new Vector2(1f, 0f);
        contentRect.Pivot = Vector2.Zero;
        contentRect.AnchoredPosition = Vector2.Zero;
        contentRect.SizeDelta = Vector2.Zero;
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        column.ChildControlHeight = false;
        // Takes the height from the column: three rows 60 high with two gaps of 8 need 196, before
        // any padding.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var bar = Scrollbar(obj.RectTransform, SlideDirection.TopToBottom, skin, "Scrollbar Vertical");
        var barRect = bar.RectTransform;
        barRect.AnchorMin = new Vector2(1f, 0f);
        barRect.AnchorMax = new Vector2(1f, 1f);
        barRect.Pivot = new Vector2(1f, 0.5f);
        // With the anchors spread over the full height, -20 means 20 less than the panel: 380 of
        // 400, level with the viewport's 10-unit insets.
        barRect.SizeDelta = new Vector2(BAR, -20f);
        barRect.AnchoredPosition = new Vector2(-8f, 0f);

        var scroll = obj.AddComponent<ScrollRect>();
        scroll.Content = contentRect;
        scroll.Viewport = viewport.RectTransform;
        scroll.Vertical = true;
        scroll.Horizontal = false;
        scroll.VerticalScrollbar = bar;
        return scroll;
    }

    public static Dropdown Dropdown(Transform parent, IEnumerable<string> options, UISkin? skin = null, string name = "Dropdown")
    {
        skin ??= UISkin.Default;
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.SizeDelta = new Vector2(320, 60);
        var bg = SlicedImage(obj, skin.Field, skin.FieldColor, skin);

        var caption = Label(obj.RectTransform, "", skin, null, "Label");
        var pad = skin.TextPadding;
        // The right inset of 52 leaves room for the arrow, which is 28 wide and shifted 14 in from
        // the edge.
        caption.RectTransform.Stretch(pad.Left, 0, 52, 0);
        caption.VerticalAlignment = VerticalAlignment.Middle;
        // Without wrapping, a long option stays on one line and the ellipsis mode shortens it.
        caption.WordWrap = false;
        caption.Overflow = TextOverflow.Ellipsis;

        var arrow = SceneObject.CreateUI("Arrow", obj.RectTransform);
        arrow.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-14, 0), new Vector2(28, 28));
        var arrowImage = arrow.AddComponent<Image>();
        arrowImage.Sprite = skin.Arrow;
        arrowImage.Color = skin.TextColor;
        arrowImage.PreserveAspect = true;

        var dropdown = obj.AddComponent<Dropdown>();
        dropdown.TargetGraphic = bg;
        dropdown.Colors = skin.FieldColors;
        // The caption starts empty and is attached before the options are added, so the dropdown
        // already has its label when they arrive.
        dropdown.CaptionLabel = caption;
        dropdown.Look = skin.DropdownLook;
        dropdown.AddOptions(options);
        return dropdown;
    }

    public static InputField InputField(Transform parent, string placeholder = "", UISkin? skin = null, string name = "Input Field")
    {
        skin ??= UISkin.Default;
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.SizeDelta = new Vector2(420, 64);
        var bg = SlicedImage(obj, skin.Field, skin.FieldColor, skin);

        var area = SceneObject.CreateUI("Text Area", obj.RectTransform);
        var pad = skin.TextPadding;
        area.RectTransform.Stretch(pad.Left, pad.Top, pad.Right, pad.Bottom);
        // Clips the text, caret and highlight to the padded area, so a long entry does not run
        // over the field's border.
        area.AddComponent<RectMask>();

        // Under the text, so the selected letters stay readable on it.
        var selection = SceneObject.CreateUI("Selection", area.RectTransform).AddComponent<Image>();
        selection.Color = skin.SelectionColor;
        // The highlight and the caret ignore the pointer, so presses on them reach the field.
        selection.RaycastTarget = false;

        var hint = Label(area.RectTransform, placeholder, skin, null, "Placeholder");
        hint.RectTransform.Stretch();
        hint.Color = skin.PlaceholderColor;
        hint.WordWrap = false;
        // Markup in the placeholder is shown as typed.
        hint.RichText = false;
        hint.VerticalAlignment = VerticalAlignment.Middle;

        var text = Label(area.RectTransform, "", skin, null, "Text");
        text.RectTransform.Stretch();

        var caret = SceneObject.CreateUI("Caret", area.RectTransform).AddComponent<Image>();
        caret.Color = skin.TextColor;
        caret.RaycastTarget = false;

        var field = obj.AddComponent<InputField>();
        field.TargetGraphic = bg;
        field.Colors = skin.FieldColors;
        field.Placeholder = hint;
        field.Caret = caret;
        field.SelectionHighlight = selection;
        field.TextComponent = text;
        return field;
    }

    /// <summary>
    /// Adds a new Image on every call, so call it once per object. A null sprite is passed on as it
    /// is, and the caller sets the rectangle.
    /// </summary>
    private static Image SlicedImage(SceneObject obj, Sprite? sprite, Color color, UISkin skin)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.PixelsPerUnitMultiplier = skin.PixelsPerUnitMultiplier;
        image.Color = color;
        return image;
    }
}
