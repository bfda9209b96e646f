using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.UI;

namespace Thimblecup.Art.UI;

/// <summary>
/// The game's painted UI pieces, each painted once on first use and shared by every screen, and the
/// <see cref="UISkin"/> that gives the engine's stock controls (toggles, sliders, dropdowns, text boxes)
/// the same paper-and-wood look.
/// </summary>
public static class GameSkin
{
    private static readonly object _gate = new();
    private static Sprite? _panel;
    private static Sprite? _smallPanel;
    private static Sprite? _ribbon;
    private static Sprite? _field;
    private static Sprite? _track;
    private static Sprite? _knob;
    private static Sprite? _check;
    private static Sprite? _arrow;
    private static Sprite?[] _woodButtons = new Sprite?[4];
    private static Sprite?[] _icons = new Sprite?[2];
    private static UISkin? _skin;

    /// <summary>A large paper sheet for screens and dialogs.</summary>
    public static Sprite Panel => Once(ref _panel, () => UIPaint.PaperPanel(512, 26f, 8f, 2, "ui-paper-panel"));

    /// <summary>A small paper card for tooltips, lists and labels.</summary>
    public static Sprite SmallPanel => Once(ref _smallPanel, () => UIPaint.PaperPanel(128, 14f, 4f, 4, "ui-paper-card"));

    /// <summary>The title banner, painted pale: set the image's colour to tint it.</summary>
    public static Sprite Ribbon => Once(ref _ribbon, () => UIPaint.Ribbon());

    public static Sprite WoodButton(EWoodButtonState state) => Once(ref _woodButtons[(int)state], () => UIPaint.WoodButton(state));

    public static Sprite Icon(EUIIcon icon) => Once(ref _icons[(int)icon], () => UIPaint.Icon(icon));

    /// <summary>The engine controls' look in the game's colours.</summary>
    public static UISkin Skin => Once(ref _skin, () => new UISkin
    {
        Panel = SmallPanel,
        Button = WoodButton(EWoodButtonState.Normal),
        Field = _field ??= UIPaint.Field(),
        Checkmark = _check ??= UIPaint.Check(),
        Track = _track ??= UIPaint.Track(),
        Handle = _knob ??= UIPaint.Knob(),
        Arrow = _arrow ??= UIPaint.Arrow(),
        PanelColor = Color.White,
        ButtonColor = Color.White,
        FieldColor = Color.Hex("#fffaf0"),
        TrackColor = GameColors.PaperShade,
        FillColor = GameColors.Leaf,
        HandleColor = Color.Hex("#f6dfb8"),
        CheckColor = GameColors.Ink,
        TextColor = GameColors.InkSoft,
        ButtonTextColor = GameColors.Cream,
        PlaceholderColor = Color.Hex("#9a8670"),
        ListColor = Color.Hex("#fffaf0"),
        FontSize = 30f,
        ButtonFontSize = 34f,
    });

    /// <summary>
    /// Paints a piece once: workers paint the first screen's pieces ahead of it, and the main thread asking for
    /// one a worker is painting waits for it instead of painting it again.
    /// </summary>
    private static T Once<T>(ref T? field, Func<T> make)
        where T : class
    {
        lock (_gate)
        {
            return field ??= make();
        }
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _panel = null;
        _smallPanel = null;
        _ribbon = null;
        _field = null;
        _track = null;
        _knob = null;
        _check = null;
        _arrow = null;
        _woodButtons = new Sprite?[4];
        _icons = new Sprite?[2];
        _skin = null;
    }
}
