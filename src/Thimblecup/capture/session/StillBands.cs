using System.Numerics;
using System.Runtime.CompilerServices;
using Thimblecup.Art.Places;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Capture.Session;

/// <summary>
/// Bands of a place with nothing moving between them, laid over one another once into a single picture, so a frame
/// fills those pixels once instead of once per band. The bands are blended as the window blends them: straight alpha
/// over what is below, each band sampled bilinearly at its own scale.
/// </summary>
public static class StillBands
{
    private static readonly ConditionalWeakTable<PlacePainting, Dictionary<string, PlaceLayer>> _made = new();

    /// <summary>The bands as one layer, made once per painting and run of bands.</summary>
    public static PlaceLayer Flatten(PlacePainting painting, IReadOnlyList<PlaceLayer> bands)
    {
        var key = string.Join("+", bands.Select(b => b.Name));
        var made = _made.GetOrCreateValue(painting);
        lock (made)
        {
            if (!made.TryGetValue(key, out var layer))
            {
                layer = Compose(bands, $"{painting.Place} {key}");
                made[key] = layer;
            }

            return layer;
        }
    }

    private static PlaceLayer Compose(IReadOnlyList<PlaceLayer> bands, string name)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var b in bands)
        {
            min = Vector2.Min(min, b.Position);
            max = Vector2.Max(max, b.Position + b.Size);
        }

        min = new Vector2(MathF.Floor(min.X), MathF.Floor(min.Y));
        var width = (int)MathF.Ceiling(max.X - min.X);
        var height = (int)MathF.Ceiling(max.Y - min.Y);
        var pixels = new Color32[width * height];
        Parallel.For(0, height, y =>
        {
            var row = pixels.AsSpan(y * width, width);
            foreach (var band in bands)
            {
                Over(row, band, min.X, min.Y + y + 0.5f);
            }
        });

        var texture = new Texture(width, height, pixels, name);
        return new PlaceLayer(name, texture, min);
    }

    /// <summary>One band over one row of the picture (the row's centre at world height <paramref name="worldY"/>).</summary>
    private static void Over(Span<Color32> row, PlaceLayer band, float left, float worldY)
    {
        var ppu = band.PixelsPerUnit;
        var t = band.Texture;
        var v = (worldY - band.Position.Y) * ppu - 0.5f;
        if (v < -0.5f || v > t.Height - 0.5f)
        {
            return;
        }

        var y0 = Math.Clamp((int)MathF.Floor(v), 0, t.Height - 1);
        var y1 = Math.Min(y0 + 1, t.Height - 1);
        var fy = Math.Clamp(v - MathF.Floor(v), 0f, 1f);
        if (v < 0f)
        {
            fy = 0f;
        }

        var src = t.Pixels;
        for (var x = 0; x < row.Length; x++)
        {
            var u = (left + x + 0.5f - band.Position.X) * ppu - 0.5f;
            if (u < -0.5f || u > t.Width - 0.5f)
            {
                continue;
            }

            var x0 = Math.Clamp((int)MathF.Floor(u), 0, t.Width - 1);
            var x1 = Math.Min(x0 + 1, t.Width - 1);
            var fx = u < 0f ? 0f : Math.Clamp(u - MathF.Floor(u), 0f, 1f);
            var s = Bilinear(src[y0 * t.Width + x0], src[y0 * t.Width + x1], src[y1 * t.Width + x0], src[y1 * t.Width + x1], fx, fy);
            var a = s.W;
            if (a <= 0f)
            {
                continue;
            }

            // Straight alpha over straight alpha: drawing the result over anything gives what the two draws gave.
            var d = ToVector(row[x]);
            var below = d.W * (1f - a);
            var outA = a + below;
            row[x] = new Color32(
                ToByte((s.X * a + d.X * below) / outA),
                ToByte((s.Y * a + d.Y * below) / outA),
                ToByte((s.Z * a + d.Z * below) / outA),
                ToByte(outA));
        }
    }

    private static Vector4 Bilinear(Color32 a, Color32 b, Color32 c, Color32 d, float fx, float fy)
    {
        var top = Vector4.Lerp(ToVector(a), ToVector(b), fx);
        var bottom = Vector4.Lerp(ToVector(c), ToVector(d), fx);
        return Vector4.Lerp(top, bottom, fy);
    }

    private static Vector4 ToVector(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    [StaticStateReset]
    internal static void Reset() => _made.Clear();
}
