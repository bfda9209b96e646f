using System.Numerics;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.UI;

/// <summary>
/// The little pictures of the controls that on-screen hints show: a cream key cap with an ink rim and a darker lip
/// (its word is lettered on it), and the pad's round face buttons in their usual colours and the pill-shaped
/// shoulder buttons. Painted once on first use.
/// </summary>
public static class InputGlyphArt
{
    public const int KEY_SIZE = 64;

    private static readonly SpriteCache _cache = new("input glyphs");

    /// <summary>A key cap, nine-sliced so it widens for words ("Space", "Esc").</summary>
    public static Sprite KeyCap => _cache.Get("key", () => Sprite.FromTexture(Painter.MakeTexture(KEY_SIZE, KEY_SIZE, p =>
    {
        var body = new Rect(4, 4, KEY_SIZE - 8, KEY_SIZE - 10);
        var lip = new PathBuilder().AddRoundedRect(body with { Y = body.Y + 5 }, 12f);
        var top = new PathBuilder().AddRoundedRect(body, 12f);
        p.Fill(lip, GameColors.WoodGrey);
        p.Fill(top, new LinearGradient(new Vector2(0, body.Y), new Vector2(0, body.YMax), Color.White, GameColors.Cream));
        p.Stroke(top, GameColors.Ink, 3f);
        p.Stroke(lip, GameColors.Ink, 3f);
    }, "input-key"), new Vector4(22, 22, 22, 26)));

    /// <summary>The pad's button <paramref name="button"/>: a coloured disc for a face button, a pill for a shoulder.</summary>
    public static Sprite PadButton(GamepadButton button) => _cache.Get("pad " + button, () => new Sprite(Painter.MakeTexture(KEY_SIZE, KEY_SIZE, p =>
    {
        var isShoulder = button is GamepadButton.LeftShoulder or GamepadButton.RightShoulder;
        var shape = isShoulder
            ? new PathBuilder().AddRoundedRect(new Rect(4, 14, KEY_SIZE - 8, KEY_SIZE - 28), 14f)
            : PathBuilder.Circle(new Vector2(KEY_SIZE / 2f, KEY_SIZE / 2f), KEY_SIZE / 2f - 5f);
        var color = Face(button);
        p.DropShadow(shape, new Vector2(0, 3), 3f, GameColors.Shadow);
        p.Fill(shape, new RadialGradient(new Vector2(KEY_SIZE * 0.38f, KEY_SIZE * 0.32f), KEY_SIZE * 0.7f, Color.Lerp(color, Color.White, 0.35f), color));
        p.Stroke(shape, GameColors.Ink, 3f);
    }, "input-pad-" + button)));

    /// <summary>The letters pads print on their buttons.</summary>
    public static string PadLabel(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.Start => "Start",
        _ => button.ToString(),
    };

    private static Color Face(GamepadButton button) => button switch
    {
        GamepadButton.South => Color.Hex("#5fae4a"),
        GamepadButton.East => Color.Hex("#d9534f"),
        GamepadButton.West => Color.Hex("#3f86c9"),
        GamepadButton.North => Color.Hex("#e0a92a"),
        _ => Color.Hex("#6b6258"),
    };

    [Engine.Core.StaticStateReset]
    internal static void Reset() => _cache.Reset();
}
