using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Fight;

namespace Thimblecup.Art.Cards;

/// <summary>The stage behind a card's motifs: the category colour lit from the upper left, soft rays and a glow in the middle.</summary>
internal static class CardBackdrop
{
    private const int RAYS = 14;

    public static void Paint(Painter p, ECardCategory category, int seed)
    {
        var w = CardPicturePainter.DESIGN_WIDTH;
        var h = CardPicturePainter.DESIGN_HEIGHT;
        var color = CardPalette.Category(category);
        var all = new Rect(-2, -2, w + 4, h + 4);
        p.FillRect(all, new LinearGradient(new Vector2(0, 0), new Vector2(w * 0.4f, h), CardPalette.Light(color, 0.42f), CardPalette.Dark(color, 0.92f)));

        // Rays from a point a little above the middle, turned a little differently on every card.
        var center = new Vector2(w * 0.5f, h * 0.46f);
        var turn = (seed % 360) * MathF.PI / 180f;
        var rays = new PathBuilder();
        for (var i = 0; i < RAYS; i++)
        {
            var a0 = turn + i * MathF.Tau / RAYS;
            var a1 = a0 + MathF.Tau / RAYS * 0.5f;
            rays.MoveTo(center).LineTo(center + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * w).LineTo(center + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * w).Close();
        }

        p.Fill(rays, CardPalette.Light(color, 0.7f).WithAlpha(0.16f));
        p.FillEllipse(center, w * 0.42f, h * 0.46f, new RadialGradient(center, w * 0.42f,
            new GradientStop(0f, CardPalette.Light(color, 0.85f).WithAlpha(0.75f)), new GradientStop(1f, CardPalette.Light(color, 0.6f).WithAlpha(0f))));

        // A little ground to stand on.
        p.FillEllipse(new Vector2(w * 0.5f, h * 1.02f), w * 0.62f, h * 0.16f, CardPalette.Dark(color, 0.8f).WithAlpha(0.35f));

        // Speckles of colour, as in a printed picture book.
        for (var i = 0; i < 26; i++)
        {
            var x = Noise.Hash(i, 1, seed) * w;
            var y = Noise.Hash(i, 2, seed) * h;
            var r = 1.2f + Noise.Hash(i, 3, seed) * 2.2f;
            p.FillCircle(new Vector2(x, y), r, CardPalette.Light(color, 0.8f).WithAlpha(0.25f));
        }
    }
}
