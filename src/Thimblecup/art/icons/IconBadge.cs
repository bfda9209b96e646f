using System.Numerics;
using Thimblecup.Art.Cards;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Icons;

/// <summary>
/// The round badge every HUD icon is painted on: a coloured ring around a warm paper disc, a big glyph
/// in the middle and an optional mark at the lower right. Bold shapes and a heavy ink line keep it
/// readable at half its painted size.
/// </summary>
internal static class IconBadge
{
    /// <summary>The badge is designed in a 100-unit square.</summary>
    private const float BOX = 100f;
    private const float INK = 3.4f;

    public static Texture Paint(int size, string name, Color ring, Action<Sketch> glyph, Action<Sketch>? mark = null) =>
        Painter.MakeTexture(size, size, p =>
        {
            p.Scale(size / BOX);
            var center = new Vector2(50, 50);
            var disc = PathBuilder.Circle(center, 44);
            p.DropShadow(disc, new Vector2(0, 2f * size / BOX), 2f * size / BOX, CardPalette.Plum.WithAlpha(0.35f));
            p.Fill(disc, new RadialGradient(center - new Vector2(10, 12), 60, CardPalette.Light(ring, 0.35f), CardPalette.Dark(ring, 0.8f)));
            var face = PathBuilder.Circle(center, 37);
            p.Fill(face, new RadialGradient(center - new Vector2(8, 10), 48, Color.Hex("#fffaf0"), Color.Hex("#ecdcbc")));
            p.Stroke(face, CardPalette.Dark(ring, 0.55f), 2f);
            p.Stroke(disc, Painter.Ink, INK);
            var sketch = new Sketch(p, INK * 0.9f);
            glyph(sketch);
            mark?.Invoke(sketch);
            // A glint on the ring, as on an enamel pin.
            p.Stroke(new PathBuilder().AddArc(center, 40, MathF.PI * 1.1f, MathF.PI * 0.35f), Color.White.WithAlpha(0.55f), 3f);
        }, name);
}
