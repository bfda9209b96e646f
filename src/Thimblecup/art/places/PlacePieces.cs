/*
 * Paints textures that different places can reuse, through Painter.MakeTexture and the shared
 * strokes of PlaceBrushes. Sky returns its texture wrapped in a PlaceLayer that knows its scale,
 * while the other methods return the bare texture. Where shapes vary, the method creates its own
 * Random from the seed it is given, so the same arguments repeat the same sequence, and adding or
 * moving a random call changes what is painted after it.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Places;

/// <summary>Pieces several places share: skies, clouds, tufts, reeds, ripples, light shafts and mist.</summary>
internal static class PlacePieces
{
    public const float WIDTH = 1920f;
    public const float HEIGHT = 1080f;

    /// <summary>A sky over the whole screen, painted at half size (it is soft anyway), with an optional sun and its glow.</summary>
    public static PlaceLayer Sky(string name, Color top, Color horizon, float horizonY, Vector2? sun, Color sunColor, Color? glow = null)
    {
        // The painter is scaled by the same factor as the texture, so the code below still draws
        // in 1920 by 1080 units on 960 by 540 pixels. PlaceLayer gets the factor too and divides
        // by it, 960 / 0.5 = 1920, so all three uses must agree.
        const float SCALE = 0.5f;
        var texture = Painter.MakeTexture((int)(WIDTH * SCALE), (int)(HEIGHT * SCALE), p =>
        {
            p.Scale(SCALE);
            // The horizon stop is a fraction of the height: a horizonY of 540 gives 0.5, and below
            // it the colour stays flat. Keep horizonY within 0 to HEIGHT so the stops stay in
            // order.
            PlaceBrushes.VerticalGradient(p, new Rect(0, 0, WIDTH, HEIGHT),
                new GradientStop(0f, top), new GradientStop(horizonY / HEIGHT, horizon), new GradientStop(1f, horizon));
            if (sun is { } s)
            {
                var g = glow ?? sunColor;
                // The glow goes down before the disc, which then covers its strongest part.
                p.FillCircle(s, 260f, new RadialGradient(s, 260f, g.WithAlpha(0.55f), g.WithAlpha(0f)));
                p.Outline(PathBuilder.Circle(s, 62f), new RadialGradient(s - new Vector2(14, 14), 70f, PlaceBrushes.Shade(sunColor, 1.12f), sunColor), 3f,
                    PlaceBrushes.Mix(sunColor, PlaceBrushes.Ink, 0.45f));
            }

            p.ApplyPaperTexture(0.05f, 2f, 11);
        }, name + " sky");
        return new PlaceLayer("Sky", texture, Vector2.Zero, SCALE);
    }

    /// <summary>A puffy cloud with a flat, shaded underside.</summary>
    public static Texture Cloud(int seed, float width, float height, Color color, string name)
    {
        var random = new Random(seed);
        // The margin holds the jitter and the rim. At width 200 the picture is 216 wide and the
        // puffs fill 190, leaving 13 pixels a side for up to 3.8 of jitter and 2.5 of ink.
        var w = (int)(width + 16);
        var h = (int)(height + 16);
        return Painter.MakeTexture(w, h, p =>
        {
            var c = new Vector2(w / 2f, h / 2f);
            var puffs = PlaceBrushes.Puffs(c, width * 0.95f, height * 0.9f, 5, random, height * 0.3f);
            PlaceBrushes.InkBlob(p, puffs, new LinearGradient(c - new Vector2(0, height * 0.5f), c + new Vector2(0, height * 0.45f),
                PlaceBrushes.Shade(color, 1.05f), PlaceBrushes.Mix(color, Color.Hex("#a9b8d8"), 0.45f)), 2.5f, PlaceBrushes.Mix(color, PlaceBrushes.Ink, 0.5f));
        }, name);
    }

    /// <summary>A tuft of grass blades standing on the bottom middle of its picture.</summary>
    public static Texture GrassTuft(int seed, float width, float height, Color[] colors, string name)
    {
        var random = new Random(seed);
        return Painter.MakeTexture((int)width, (int)height + 4, p =>
        {
            // Sorting by summed channels puts the darkest colour first, so brighter blades are
            // painted over it.
            var ordered = colors.OrderBy(c => c.R + c.G + c.B).ToArray();
            for (var pass = 0; pass < ordered.Length; pass++)
            {
                // Back rows are narrower and shorter. With three colours and width 100 the insets
                // are 12, 6 and 0, and the heights 0.7, 0.85 and 1 times the full height. The Max
                // keeps a single colour from dividing by zero.
                var inset = width * 0.12f * (ordered.Length - 1 - pass) / MathF.Max(1, ordered.Length - 1);
                PlaceBrushes.GrassBlades(p, width * 0.12f + inset, width * 0.88f - inset, height, height * (0.7f + 0.3f * pass / MathF.Max(1, ordered.Length - 1)),
                    7f, [ordered[pass]], random);
            }
        }, name);
    }

    /// <summary>A clump of reeds (with cattail heads when <paramref name="heads"/>), standing on its bottom middle.</summary>
    public static Texture ReedClump(int seed, float width, float height, Color stem, bool heads, string name)
    {
        var random = new Random(seed);
        return Painter.MakeTexture((int)width, (int)height + 6, p =>
        {
            // One reed per 14 pixels, rounded down, and half as many leaves: width 100 gives 7
            // reeds and 3 leaves.
            var count = (int)(width / 14f);
            for (var i = 0; i < count; i++)
            {
                var x = width * 0.2f + (float)random.NextDouble() * width * 0.6f;
                var h = height * (0.55f + 0.42f * (float)random.NextDouble());
                // Reeds lean away from the middle, by up to 0.15 of their height at the outer feet
                // before the jitter.
                var lean = (x - width / 2f) / width * 0.5f + PlaceBrushes.Jitter(random, 0.08f);
                PlaceBrushes.Reed(p, new Vector2(x, height + 2), h, lean, PlaceBrushes.Shade(stem, 0.85f + 0.3f * (float)random.NextDouble()),
                    heads && random.NextDouble() < 0.5, 2f);
            }

            for (var i = 0; i < count / 2; i++)
            {
                var x = width * 0.25f + (float)random.NextDouble() * width * 0.5f;
                var tip = new Vector2(x + PlaceBrushes.Jitter(random, width * 0.3f), height * (0.2f + 0.5f * (float)random.NextDouble()));
                var leaf = PlaceBrushes.Leaf(new Vector2(x, height + 2), tip, 6f);
                p.Outline(leaf, PlaceBrushes.Shade(stem, 1.1f), 2f);
            }
        }, name);
    }

    /// <summary>A thin light ring, white, for ripples (tinted and scaled by the motion).</summary>
    public static Texture Ripple(string name) => Painter.MakeTexture(128, 48, p =>
    {
        // Radius plus half the stroke reaches 59.75 by 20.75 from the centre, inside the 64 by 24
        // available, so the ring is not cut off.
        p.Stroke(PathBuilder.Ellipse(new Vector2(64, 24), 58, 19), Color.White, 3.5f);
    }, name);

    /// <summary>A soft slanted shaft of light, white to clear, drawn additively.</summary>
    public static Texture LightShaft(int width, int height, string name) => Painter.MakeTexture(width, height, p =>
    {
        var shaft = PathBuilder.Polygon(new Vector2(width * 0.35f, 0), new Vector2(width * 0.65f, 0), new Vector2(width, height), new Vector2(width * 0.1f, height));
        p.Fill(shaft, new LinearGradient(new Vector2(0, 0), new Vector2(0, height), new Color(1, 1, 0.9f, 0.5f), new Color(1, 1, 0.9f, 0f)));
    }, name);

    /// <summary>A long soft band of mist.</summary>
    public static Texture Mist(int width, int height, Color color, int seed, string name)
    {
        var random = new Random(seed);
        return Painter.MakeTexture(width, height, p =>
        {
            for (var i = 0; i < 14; i++)
            {
                var rx = width * (0.08f + 0.1f * (float)random.NextDouble());
                // The centre keeps one radius away from both sides, so no puff is cut by the left
                // or right edge.
                var c = new Vector2(rx + (float)random.NextDouble() * (width - rx * 2f), height * 0.5f);
                PlaceBrushes.SoftEllipse(p, c, rx, height * 0.45f, color.WithAlpha(color.A * 0.7f));
            }
        }, name);
    }
}
