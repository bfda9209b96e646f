using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.UI;

/// <summary>
/// The look the factories give controls: sprites (nine-sliced where they stretch), colours, tints per state
/// and text sizes. Controls never know it; only <see cref="UIFactory"/> reads it. <see cref="Default"/> is a
/// plain rounded look painted at first use, for screens the game has not styled; make a variant with
/// <c>with</c>. Sprites may be null: the part is then a plain colour.
/// </summary>
public sealed record UISkin
{
    private static UISkin? _default;

    public Sprite? Panel { get; init; }

    public Sprite? Button { get; init; }

    /// <summary>Text boxes, dropdowns and check boxes.</summary>
    public Sprite? Field { get; init; }

    public Sprite? Checkmark { get; init; }

    /// <summary>Slider and scrollbar tracks, fills and scrollbar handles.</summary>
    public Sprite? Track { get; init; }

    /// <summary>The slider's knob.</summary>
    public Sprite? Handle { get; init; }

    /// <summary>The dropdown's arrow.</summary>
    public Sprite? Arrow { get; init; }

    public float PixelsPerUnitMultiplier { get; init; } = 1f;

    public Color PanelColor { get; init; } = Color.Hex("#f6ecd4");

    public Color ButtonColor { get; init; } = Color.Hex("#c98b4f");

    public Color FieldColor { get; init; } = Color.Hex("#fffaf0");

    public Color TrackColor { get; init; } = Color.Hex("#d9c7a5");

    public Color FillColor { get; init; } = Color.Hex("#7fb069");

    public Color HandleColor { get; init; } = Color.Hex("#fff8ec");

    public Color CheckColor { get; init; } = Color.Hex("#2b1d16");

    public Color TextColor { get; init; } = Color.Hex("#2b1d16");

    public Color ButtonTextColor { get; init; } = Color.Hex("#fff8ec");

    public Color PlaceholderColor { get; init; } = Color.Hex("#8a7a66");

    /// <summary>The band behind selected text in a field.</summary>
    public Color SelectionColor { get; init; } = new(0.95f, 0.71f, 0.25f, 0.45f);

    public Color ListColor { get; init; } = Color.Hex("#fffaf0");

    public ColorBlock ButtonColors { get; init; } = new(
        new Color(0.92f, 0.92f, 0.92f), Color.White, new Color(0.75f, 0.75f, 0.75f), Color.White, new Color(0.7f, 0.7f, 0.7f, 0.6f));

    /// <summary>Text boxes, toggles and sliders.</summary>
    public ColorBlock FieldColors { get; init; } = new(
        Color.White, new Color(0.97f, 0.95f, 0.9f), new Color(0.88f, 0.85f, 0.8f), new Color(0.97f, 0.95f, 0.9f), new Color(0.8f, 0.8f, 0.8f, 0.6f));

    /// <summary>Items of an open dropdown list.</summary>
    public ColorBlock ItemColors { get; init; } = new(
        Color.White, Color.Hex("#ffe9b8"), Color.Hex("#f0d090"), Color.Hex("#ffe9b8"), new Color(0.8f, 0.8f, 0.8f, 0.6f));

    public float FontSize { get; init; } = 28f;

    public float ButtonFontSize { get; init; } = 30f;

    /// <summary>Space between a control's edge and its text.</summary>
    public Padding TextPadding { get; init; } = new(16, 6, 16, 6);

    /// <summary>The painted default look, made once (and again after a state reset).</summary>
    public static UISkin Default => _default ??= Paint();

    /// <summary>The default colours with no sprites at all: flat rectangles.</summary>
    public static UISkin Plain => new();

    /// <summary>Builds open dropdown lists in this skin.</summary>
    public IDropdownLook DropdownLook => new SkinDropdownLook(this);

    private static UISkin Paint()
    {
        // White shapes with a soft rim: the skin's colours tint them.
        var round = new PanelStyle(Color.White, new Color(0.55f, 0.5f, 0.45f), Radius: 12f, BorderWidth: 3f, Surface: PanelSurface.Plain, Shade: 0.06f);
        var inset = PanelMaker.SliceInset(round);
        var size = inset * 2 + 8;
        var box = Sprite.FromTexture(PanelMaker.Make(size, size, round, "ui-rounded"), new Vector4(inset));
        var pillStyle = round with { Radius = 8f, BorderWidth = 2f };
        var pillInset = PanelMaker.SliceInset(pillStyle);
        var pill = Sprite.FromTexture(PanelMaker.Make(pillInset * 2 + 4, pillInset * 2 + 4, pillStyle, "ui-track"), new Vector4(pillInset));
        var knob = new Sprite(Painter.MakeTexture(48, 48, p =>
        {
            p.FillCircle(new Vector2(24, 24), 21f, Color.White);
            p.Stroke(PathBuilder.Circle(new Vector2(24, 24), 21f), new Color(0.55f, 0.5f, 0.45f), 3f);
        }, "ui-knob"));
        var check = new Sprite(Painter.MakeTexture(48, 48, p =>
            p.Stroke(new PathBuilder().MoveTo(10, 25).LineTo(20, 35).LineTo(38, 13), Color.White, 6f), "ui-check"));
        var arrow = new Sprite(Painter.MakeTexture(32, 32, p =>
            p.FillPolygon(stackalloc Vector2[] { new(6, 11), new(26, 11), new(16, 23) }, Color.White), "ui-arrow"));
        return new UISkin
        {
            Panel = box,
            Button = box,
            Field = box,
            Checkmark = check,
            Track = pill,
            Handle = knob,
            Arrow = arrow,
        };
    }

    [StaticStateReset]
    internal static void Reset() => _default = null;
}
