using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.UI;

/// <summary>
/// The drawn pointer: a cartoon hand pointing up, in a small and a big size, with the finger straight
/// (released) or bent (pressed). The sprite's pivot is the fingertip, the point that clicks.
/// </summary>
public static class CursorArt
{
    private const float DESIGN = 100f;
    private static readonly Vector2 _tip = new(34f, 4f);
    private static readonly Color _skin = Color.Hex("#ffe1c4");
    private static readonly Color _skinShade = Color.Hex("#f0bf98");
    private static Sprite?[] _cache = new Sprite?[4];

    public static Sprite Hand(bool big, bool pressed) => _cache[(big ? 2 : 0) + (pressed ? 1 : 0)] ??= Paint(big ? 96 : 64, pressed);

    private static Sprite Paint(int size, bool pressed)
    {
        var texture = Painter.MakeTexture(size, size, p =>
        {
            p.Scale(size / DESIGN);
            var hand = HandShape(pressed);
            p.DropShadow(hand, new Vector2(size * 0.04f, size * 0.05f), size * 0.03f, GameColors.Shadow);

            // Ink first, fat, then the fills on top: one clean outline around the whole hand.
            p.Stroke(hand, GameColors.Ink, 9f);
            p.Fill(hand, new LinearGradient(new Vector2(0, 10), new Vector2(0, 90), _skin, _skinShade));
            p.Fill(new PathBuilder().AddRoundedRect(new Rect(28, 82, 46, 14), 5f), GameColors.Honey);
            p.Stroke(new PathBuilder().AddRoundedRect(new Rect(28, 82, 46, 14), 5f), GameColors.Ink, 4f);

            // Folded fingers' creases and a fingernail.
            var crease = new Color(0.55f, 0.33f, 0.2f, 0.8f);
            p.Stroke(new PathBuilder().MoveTo(48, 52).QuadTo(new Vector2(50, 58), new Vector2(48, 64)), crease, 3f);
            p.Stroke(new PathBuilder().MoveTo(60, 53).QuadTo(new Vector2(62, 59), new Vector2(60, 65)), crease, 3f);
            if (!pressed)
            {
                p.Fill(new PathBuilder().AddRoundedRect(new Rect(29, 9, 10, 9), 4f), new Color(1f, 1f, 1f, 0.6f));
            }
        }, $"ui-cursor-{size}{(pressed ? "-pressed" : "")}");
        return new Sprite(texture, pivot: _tip / DESIGN);
    }

    private static PathBuilder HandShape(bool pressed)
    {
        var path = new PathBuilder();
        var tipY = pressed ? 20f : 6f;
        path.AddCapsule(new Vector2(34, tipY + 7f), new Vector2(34, 56), 9f);
        path.AddRoundedRect(new Rect(24, 40, 50, 46), 15f);
        path.AddCapsule(new Vector2(50, 46), new Vector2(50, 58), 8f);
        path.AddCapsule(new Vector2(62, 47), new Vector2(62, 60), 8f);
        path.AddEllipse(new Vector2(24, 62), 9f, 13f);
        return path;
    }

    [StaticStateReset]
    internal static void Reset() => _cache = new Sprite?[4];
}
