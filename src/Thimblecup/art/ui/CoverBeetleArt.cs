/*
 * Paints a cartoon beetle in one of four colourings and hands it out as a shared sprite. Bug folds
 * the requested number into the range of the colouring table, paints that colouring on its first
 * request and keeps the sprite in the cache slot with the same index. Paint places everything
 * relative to one centre point and works from back to front, so the order of its calls decides
 * what hides what. Reset swaps in an empty cache, after which the next request paints again.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.UI;

/// <summary>
/// A round little beetle in a few colourings, for screens that show "a bug" before the species figures
/// are at hand (the scene-change cover).
/// </summary>
public static class CoverBeetleArt
{
    /// <summary>
    /// Sizes the cache and bounds the index into _colourings, so it must match the number of rows
    /// there; a larger value would make Bug index past the table.
    /// </summary>
    public const int VARIANTS = 4;

    private const int SIZE = 280;

    private static readonly (Color Shell, Color Marks, bool Stripes)[] _colourings =
    [
        (Color.Hex("#e2473b"), GameColors.Ink, false),
        (Color.Hex("#6fbf4a"), Color.Hex("#f6e27a"), false),
        (Color.Hex("#4f8fd6"), Color.Hex("#fff6e0"), false),
        (Color.Hex("#f2a23a"), GameColors.Ink, true),
    ];

    private static Sprite?[] _cache = new Sprite?[VARIANTS];

    public static Sprite Bug(int variant)
    {
        // In C# the remainder keeps the sign of the dividend, so adding VARIANTS lifts negatives
        // into range: -1 gives -1, then 3, while 5 gives 1.
        var v = ((variant % VARIANTS) + VARIANTS) % VARIANTS;
        return _cache[v] ??= new Sprite(Painter.MakeTexture(SIZE, SIZE, p => Paint(p, _colourings[v]), $"placeholder-bug-{v}"));
    }

    private static void Paint(Painter p, (Color Shell, Color Marks, bool Stripes) look)
    {
        // The centre sits 18 below the middle, at (140, 158), to make room for the antennae: their
        // knobs, at y 8 with radius 8, just reach the top edge.
        var c = new Vector2(SIZE / 2f, SIZE / 2f + 18f);
        var ink = GameColors.Ink;
        var legs = new PathBuilder();
        for (var i = 0; i < 3; i++)
        {
            var y = c.Y - 34f + i * 38f;
            foreach (var side in new[] { -1f, 1f })
            {
                legs.MoveTo(c.X + side * 60f, y).LineTo(c.X + side * 100f, y - 14f + i * 10f).LineTo(c.X + side * 114f, y + 16f + i * 6f);
            }
        }

        var antennae = new PathBuilder()
            .MoveTo(c.X - 16f, c.Y - 112f).QuadTo(new Vector2(c.X - 30f, c.Y - 150f), new Vector2(c.X - 58f, c.Y - 150f))
            .MoveTo(c.X + 16f, c.Y - 112f).QuadTo(new Vector2(c.X + 30f, c.Y - 150f), new Vector2(c.X + 58f, c.Y - 150f));
        var body = PathBuilder.Ellipse(c, 80f, 94f);
        var head = PathBuilder.Circle(c + new Vector2(0, -94f), 40f);

        p.FillEllipse(c + new Vector2(0, 96f), 92f, 16f, new Color(0.2f, 0.1f, 0.05f, 0.22f));
        // Legs and antennae start inside the body and head, which are painted later and cover
        // their roots.
        p.Stroke(legs, ink, new StrokeStyle(8f));
        p.Stroke(antennae, ink, new StrokeStyle(6f));
        p.FillCircle(new Vector2(c.X - 58f, c.Y - 150f), 8f, ink);
        p.FillCircle(new Vector2(c.X + 58f, c.Y - 150f), 8f, ink);
        p.Outline(head, Color.Hex("#3a2a22"), 5f);
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = c + new Vector2(side * 17f, -102f);
            p.FillCircle(eye, 11f, Color.White);
            p.FillCircle(eye + new Vector2(side * 2f, 2f), 6f, ink);
            // The -2 is not mirrored by side, so both glints sit up and to the left of their
            // pupils, as if lit from one direction.
            p.FillCircle(eye + new Vector2(side * 2f - 2f, -1f), 2.2f, Color.White);
        }

        p.Fill(body, new RadialGradient(c - new Vector2(26, 34), 120f, Color.Lerp(look.Shell, Color.White, 0.3f), look.Shell));
        p.Save();
        // The stripes are 180 wide on a body 160 across, so this clip trims them to its curve; the
        // outline waits until after Restore so that its outer half is not cut off.
        p.ClipToPath(body);
        if (look.Stripes)
        {
            for (var i = 0; i < 3; i++)
            {
                p.FillRect(new Rect(c.X - 90f, c.Y - 40f + i * 44f, 180f, 18f), look.Marks);
            }
        }
        else
        {
            foreach (var (dx, dy, r) in new[] { (-38f, -30f, 15f), (40f, -22f, 13f), (-44f, 28f, 13f), (36f, 40f, 16f), (-12f, 66f, 10f) })
            {
                p.FillCircle(c + new Vector2(dx, dy), r, look.Marks);
            }
        }

        p.FillEllipse(c + new Vector2(-34f, -44f), 22f, 13f, new Color(1f, 1f, 1f, 0.45f));
        p.Restore();
        p.Stroke(body, ink, 5f);
        p.StrokeLine(c + new Vector2(0, -90f), c + new Vector2(0, 92f), ink, 4f);
    }

    [StaticStateReset]
    internal static void Reset() => _cache = new Sprite?[VARIANTS];
}
