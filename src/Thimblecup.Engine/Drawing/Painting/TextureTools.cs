using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;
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

    internal static void BleedEdges(Color32[] pixels, int width, int height) =>
        BleedEdges(pixels, width, height, 0, 0, width, height);

    /// <summary>Bleeds the transparent pixels of the box [x0, x1) x [y0, y1); neighbours are read anywhere.</summary>
    internal static void BleedEdges(Color32[] pixels, int width, int height, int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(0, x0);
        y0 = Math.Max(0, y0);
        x1 = Math.Min(width, x1);
        y1 = Math.Min(height, y1);
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        // Alpha sits in the top byte of each pixel read as a little-endian word.
        var words = MemoryMarshal.Cast<Color32, uint>(pixels.AsSpan());
        // near[x + 1] says whether column x has a visible pixel in this row or the two beside it.
        var near = new bool[width + 2];
        for (var y = y0; y < y1; y++)
        {
            var up = Math.Max(0, y - 1) * width;
            var mid = y * width;
            var down = Math.Min(height - 1, y + 1) * width;
            var cx0 = Math.Max(0, x0 - 1);
            var cx1 = Math.Min(width, x1 + 1);
            for (var x = cx0; x < cx1; x++)
            {
                near[x + 1] = ((words[up + x] | words[mid + x] | words[down + x]) & 0xFF000000u) != 0;
            }

            for (var x = x0; x < x1; x++)
            {
                if ((words[mid + x] & 0xFF000000u) != 0 || !(near[x] | near[x + 1] | near[x + 2]))
                {
                    continue;
                }

                int r = 0, g = 0, b = 0, w = 0;
                for (var ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
                {
                    for (var nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
                    {
                        var n = pixels[ny * width + nx];
                        r += n.R * n.A;
                        g += n.G * n.A;
                        b += n.B * n.A;
                        w += n.A;
                    }
                }

                if (w > 0)
                {
                    pixels[mid + x] = new Color32((byte)(r / w), (byte)(g / w), (byte)(b / w), 0);
                }
            }
        }
    }

    /// <summary>A pooled premultiplied copy, possibly longer than the picture; <see cref="FromPremultiplied"/> returns it.</summary>
    private static Vector4[] ToPremultiplied(Texture source)
    {
        var pixels = source.Pixels;
        var data = ArrayPool<Vector4>.Shared.Rent(pixels.Length);
        for (var i = 0; i < pixels.Length; i++)
        {
            data[i] = Paint.Premultiply(pixels[i].ToColor());
        }

        return data;
    }

    private static Texture FromPremultiplied(Vector4[] data, Texture like)
    {
        var result = new Texture(like.Width, like.Height, like.Name) { Filter = like.Filter };
        var pixels = result.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = Painter.ToStraight(data[i]);
        }

        ArrayPool<Vector4>.Shared.Return(data);
        BleedEdges(pixels, result.Width, result.Height);
        result.MarkChanged();
        return result;
    }
}
