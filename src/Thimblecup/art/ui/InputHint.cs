using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Text;
using Thimblecup.Engine.UI;

namespace Thimblecup.Art.UI;

/// <summary>
/// An on-screen hint of the control that does something here: the key cap with its word while the keyboard and
/// mouse are in use, the pad's button while a pad is. It follows the scheme as it changes; a hint without a pad
/// button hides under the pad (and the other way round).
/// </summary>
public sealed class InputHint : Component
{
    private Image? _glyph;
    private Label? _label;
    private string? _key;
    private GamepadButton? _pad;
    private ControlScheme? _shown;

    /// <summary>The key's word (null: nothing to show for the keyboard) and the pad's button (null: nothing for a pad).</summary>
    internal void Configure(Image glyph, Label label, string? key, GamepadButton? pad)
    {
        (_glyph, _label, _key, _pad) = (glyph, label, key, pad);
        _shown = null;
        Show();
    }

    /// <summary>The word on the key cap, or the pad's letters, as shown now.</summary>
    public string ShownText => _label?.Text ?? "";

    protected override void Update() => Show();

    private void Show()
    {
        if (_glyph is not { } glyph || _label is not { } label)
        {
            return;
        }

        var scheme = InputSchemes.Current;
        if (scheme == _shown)
        {
            return;
        }

        _shown = scheme;
        var isPad = scheme == ControlScheme.Gamepad;
        var visible = isPad ? _pad != null : _key != null;
        glyph.Enabled = visible;
        label.Enabled = visible;
        if (!visible)
        {
            return;
        }

        glyph.Sprite = isPad ? InputGlyphArt.PadButton(_pad!.Value) : InputGlyphArt.KeyCap;
        glyph.Type = isPad ? ImageType.Simple : ImageType.Sliced;
        glyph.PreserveAspect = isPad;
        label.Text = GameUI.Bold(isPad ? InputGlyphArt.PadLabel(_pad!.Value) : _key!);
        label.Color = isPad ? GameColors.Cream : GameColors.Ink;
    }

    /// <summary>Adds a hint under <paramref name="parent"/> at <paramref name="at"/> (its centre, in the parent's top-left space), <paramref name="height"/> tall.</summary>
    public static InputHint Add(RectTransform parent, string? key, GamepadButton? pad, Vector2 at, float height = 44f, string name = "Input Hint")
    {
        ArgumentNullException.ThrowIfNull(parent);
        var width = MathF.Max(height, 22f + (key?.Length ?? 1) * height * 0.34f);
        var obj = SceneObject.CreateUI(name, parent);
        obj.RectTransform.Place(Vector2.Zero, at, new Vector2(width, height), new Vector2(0.5f, 0.5f));
        var glyph = obj.AddComponent<Image>();
        glyph.RaycastTarget = false;
        glyph.PreserveAspect = false;
        var text = SceneObject.CreateUI("Text", obj.RectTransform).AddComponent<Label>();
        text.RectTransform.Stretch(2f, 0f, 2f, height * 0.12f);
        text.FontSize = MathF.Max(22f, height * 0.6f);
        text.Alignment = TextAlignment.Center;
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.WordWrap = false;
        var hint = obj.AddComponent<InputHint>();
        hint.Configure(glyph, text, key, pad);
        return hint;
    }
}
