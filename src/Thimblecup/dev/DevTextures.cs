using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Dev;

/// <summary>Small procedural pictures for the developer scenes; transparent pixels are transparent black, as painted art will be.</summary>
public static class DevTextures
{
    public static Texture Solid(int size, Color color)
    {
        var t = new Texture(size, size, "solid");
        Array.Fill(t.Pixels, color.ToColor32());
        return t;
    }

    /// <summary>An anti-aliased disc.</summary>
    public static Texture Disc(int size, Color color) => Shape(size, "disc", (x, y) =>
    {
        var d = MathF.Sqrt(x * x + y * y);
        return color.WithAlpha(color.A * Math.Clamp((0.5f - d) * size, 0f, 1f));
    });

    /// <summary>A soft radial glow (for the additive material).</summary>
    public static Texture Glow(int size) => Shape(size, "glow", (x, y) =>
    {
        var d = MathF.Sqrt(x * x + y * y) * 2f;
        var a = Math.Clamp(1f - d, 0f, 1f);
        return new Color(1, 1, 1, a * a);
    });

    /// <summary>A beetle-like body with a head and spots, its edge fading over several pixels.</summary>
    public static Texture Bug(int size) => Shape(size, "bug", (x, y) =>
    {
        var body = 1f - MathF.Sqrt(x * x / 0.12f + (y - 0.08f) * (y - 0.08f) / 0.16f);
        var head = 1f - MathF.Sqrt(x * x + (y + 0.3f) * (y + 0.3f)) / 0.16f;
        var cover = Math.Clamp(MathF.Max(body, head) * 6f, 0f, 1f);
        var spot = MathF.Sqrt((MathF.Abs(x) - 0.12f) * (MathF.Abs(x) - 0.12f) + (y - 0.1f) * (y - 0.1f)) < 0.07f;
        var c = head > body ? Color.Hex("#3B2A20") : spot ? Color.Hex("#1B1B1B") : Color.Hex("#E53935");
        return c.WithAlpha(cover);
    });

    public static Texture Gradient(int size, Color from, Color to)
    {
        var t = new Texture(size, size, "gradient");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                t.SetPixel(x, y, Color.Lerp(from, to, (x + y) / (2f * (size - 1))).ToColor32());
            }
        }

        return t;
    }

    public static Texture Checker(int cells, int cellSize, Color a, Color b)
    {
        var size = cells * cellSize;
        var t = new Texture(size, size, "checker");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                t.SetPixel(x, y, ((x / cellSize + y / cellSize) % 2 == 0 ? a : b).ToColor32());
            }
        }

        return t;
    }

    /// <summary>Fills a texture from a function of the pixel centre, in [-0.5, 0.5] with y down.</summary>
    private static Texture Shape(int size, string name, Func<float, float, Color> shade)
    {
        var t = new Texture(size, size, name);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var c = shade((x + 0.5f) / size - 0.5f, (y + 0.5f) / size - 0.5f);
                t.SetPixel(x, y, c.A <= 0f ? Color32.Transparent : c.ToColor32());
            }
        }

        return t;
    }
}
