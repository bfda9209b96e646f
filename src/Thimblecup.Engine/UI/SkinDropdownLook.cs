/*
 * Gives an open dropdown list its look from a skin: DecorateList puts a sliced panel image on the
 * list object and returns the padding, and BuildItem makes one option row and returns its Toggle.
 * Nothing is kept between calls but the skin. Panel and row backgrounds share ListColor, and the
 * row's state tints from ItemColors go onto its own background.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.UI;

/// <summary>Open dropdown lists in the style of a <see cref="UISkin"/>: a panel with a row per option and a check on the current one.</summary>
public sealed class SkinDropdownLook : IDropdownLook
{
    private readonly UISkin _skin;

    public SkinDropdownLook(UISkin skin) => _skin = skin;

    public Padding DecorateList(RectTransform list)
    {
        var bg = list.SceneObject.AddComponent<Image>();
        bg.Sprite = _skin.Panel;
        bg.Type = ImageType.Sliced;
        bg.PixelsPerUnitMultiplier = _skin.PixelsPerUnitMultiplier;
        bg.Color = _skin.ListColor;
        return Padding.All(6);
    }

    public Toggle BuildItem(RectTransform content, string text, float height)
    {
        var item = SceneObject.CreateUI("Item", content);
        item.RectTransform.SizeDelta = new Vector2(0f, height);
        var bg = item.AddComponent<Image>();
        bg.Color = _skin.ListColor;

        var check = SceneObject.CreateUI("Checkmark", item.RectTransform);
        check.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(26f, 26f));
        var checkImage = check.AddComponent<Image>();
        checkImage.Sprite = _skin.Checkmark;
        checkImage.Color = _skin.CheckColor;
        checkImage.PreserveAspect = true;

        // A left margin of 50 clears the checkmark, which is 26 wide and set 12 in. Long text
        // stays on one line and ends in an ellipsis, since the row height is fixed.
        var label = UIFactory.Label(item.RectTransform, text, _skin);
        label.RectTransform.Stretch(50f, 0f, _skin.TextPadding.Right, 0f);
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.WordWrap = false;
        label.Overflow = TextOverflow.Ellipsis;

        var toggle = item.AddComponent<Toggle>();
        toggle.TargetGraphic = bg;
        toggle.Colors = _skin.ItemColors;
        toggle.Checkmark = checkImage;
        return toggle;
    }
}
