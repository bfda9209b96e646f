using System.Numerics;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>Whole-texture operations on painted art: masks for undiscovered species, blurs and edge care.</summary>
public static class TextureTools
{
    /// <summary>Every pixel takes <paramref name="color"/>, keeping the source's alpha (times the colour's).</summary>
    public static Texture Silhouette(Texture source, Color color)
    {
        var c = color.ToColor32();
        var result = new Texture(source.Width, source.Height, source.Name + " silhouette") { Filter = source.Filter };
        var src = source.Pixels;
        var dst = result.Pixels;
        for (var i = 0; i < src.Length; i++)
        {
            dst[i] = new Color32(c.R, c.G, c.B, (byte)((src[i].A * c.A + 127) / 255));
        }

        result.MarkChanged();
        return result;
    }

    /// <summary>
    /// Hard-edged copy: alpha below <paramref name="threshold"/> (0 to 1) becomes fully transparent, the rest
    /// fully opaque with its colour.
    /// </summary>
    public static Texture Cutout(Texture source, float threshold = 0.5f)
    {
        var result = new Texture(source.Width, source.Height, source.Name + " cutout") { Filter = source.Filter };
        var src = source.Pixels;
        var dst = result.Pixels;
        for (var i = 0; i < src.Length; i++)
        {
            var p = src[i];
            dst[i] = p with { A = p.A / 255f < threshold ? (byte)0 : (byte)255 };
        }

        result.MarkChanged();
        return result;
    }

    /// <summary>A blurred copy, approximately Gaussian with deviation <paramref name="sigma"/> pixels.</summary>
    public static Texture GaussianBlur(Texture source, float sigma)
    {
        var data = ToPremultiplied(source);
        BoxBlur.Gaussian(data, source.Width, source.Height, sigma);
        return FromPremultiplied(data, source);
    }

    /// <summary>A copy blurred by <paramref name="passes"/> box filters of the given radius.</summary>
    public static Texture BoxBlurred(Texture source, int radius, int passes = 1)
    {
        var data = ToPremultiplied(source);
        for (var i = 0; i < passes; i++)
        {
            BoxBlur.Box(data, source.Width, source.Height, radius);
        }

        return FromPremultiplied(data, source);
    }

    /// <summary>
    /// Gives fully transparent pixels next to visible ones the average colour of those neighbours, so
    /// bilinear filtering of straight alpha does not pull dark fringes in from transparent black.
    /// </summary>
    public static void BleedEdges(Texture texture)
    {
        BleedEdges(texture.Pixels, texture.Width, texture.Height);
        texture.MarkChanged();
    }

    internal static void BleedEdges(Color32[] pixels, int width, int height)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = y * width + x;
                if (pixels[i].A != 0)
                {
                    continue;
                }

                int r = 0, g = 0, b = 0, w = 0;
                for (var dy = -1; dy <= 1; dy++)
                {
                    var ny = y + dy;
                    if ((uint)ny >= (uint)height)
                    {
                        continue;
                    }

                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var nx = x + dx;
                        if ((uint)nx >= (uint)width)
                        {
                            continue;
                        }

                        var n = pixels[ny * width + nx];
                        if (n.A == 0)
                        {
                            continue;
                        }

                        r += n.R * n.A;
                        g += n.G * n.A;
                        b += n.B * n.A;
                        w += n.A;
                    }
                }

                if (w > 0)
                {
                    pixels[i] = new Color32((byte)(r / w), (byte)(g / w), (byte)(b / w), 0);
                }
            }
        }
    }

    private static Vector4[] ToPremultiplied(Texture source)
    {
        var data = new Vector4[source.Pixels.Length];
        for (var i = 0; i < data.Length; i++)
        {
            data[i] = Paint.Premultiply(source.Pixels[i].ToColor());
        }

        return data;
    }

    private static Texture FromPremultiplied(Vector4[] data, Texture like)
    {
        var result = new Texture(like.Width, like.Height, like.Name) { Filter = like.Filter };
        for (var i = 0; i < data.Length; i++)
        {
            result.Pixels[i] = Painter.ToStraight(data[i]);
        }

        BleedEdges(result.Pixels, result.Width, result.Height);
        result.MarkChanged();
        return result;
    }
}
