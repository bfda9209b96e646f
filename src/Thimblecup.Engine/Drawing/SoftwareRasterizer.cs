/*
 * Clears the target, then plays the draw list in order, so later commands land over earlier ones.
 * Render keeps the current clip rectangle and a stack of outer ones, and splits quads into
 * triangles. Triangle finds the covered pixels by edge weights, samples the texture and writes the
 * result straight into the target's pixel array, using Blend for materials other than Additive.
 */
using System.Numerics;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing;

/// <summary>
/// Draws quads and triangles into a texture on the CPU (nearest texel, alpha blending), so render
/// textures and screenshots work without a GPU. Text is skipped: headless runs have no fonts.
/// </summary>
public static class SoftwareRasterizer
{
    /// <summary>
    /// Command coordinates become target pixels as point * scale + offset; vertices and clip
    /// rectangles must both use this mapping or clipping drifts from the picture.
    /// </summary>
    public static void Render(Texture target, DrawList list, Color clear, float scale = 1f, Vector2 offset = default)
    {
        var px = target.Pixels;
        var c32 = clear.ToColor32();
        Array.Fill(px, c32);
        var clips = new Stack<Rect>();
        var clip = new Rect(0, 0, target.Width, target.Height);
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawCommandKind.PushClip:
                    clips.Push(clip);
                    clip = clip.Intersect(new Rect(c.Clip.X * scale + offset.X, c.Clip.Y * scale + offset.Y, c.Clip.Width * scale, c.Clip.Height * scale));
                    break;
                case DrawCommandKind.PopClip:
                    // A pop without a matching push falls back to the whole target instead of
                    // throwing.
                    clip = clips.Count > 0 ? clips.Pop() : new Rect(0, 0, target.Width, target.Height);
                    break;
                case DrawCommandKind.Quad:
                    // The halves share the P0-P2 diagonal, so the corners must run in order around
                    // the quad.
                    Triangle(target, clip, c, c.P0, c.P1, c.P2, c.Uv0, c.Uv1, c.Uv2, scale, offset);
                    Triangle(target, clip, c, c.P0, c.P2, c.P3, c.Uv0, c.Uv2, c.Uv3, scale, offset);
                    break;
                case DrawCommandKind.Triangle:
                    Triangle(target, clip, c, c.P0, c.P1, c.P2, c.Uv0, c.Uv1, c.Uv2, scale, offset);
                    break;
            }
        }

        target.MarkChanged();
    }

    private static void Triangle(Texture target, Rect clip, in DrawCommand c, Vector2 a, Vector2 b, Vector2 d, Vector2 ua, Vector2 ub, Vector2 ud, float scale, Vector2 offset)
    {
        a = a * scale + offset;
        b = b * scale + offset;
        d = d * scale + offset;
        // Twice the signed area, its sign set by the winding. Near zero the triangle is a sliver,
        // and the divisions below would blow up.
        var area = Cross(b - a, d - a);
        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }

        // The bounding box is cut to the clip, whose far edge is exclusive: an XMax of 100 stops
        // at column 99.
        var minX = (int)MathF.Max(clip.X, MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, d.X))));
        var maxX = (int)MathF.Min(clip.XMax - 1, MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, d.X))));
        var minY = (int)MathF.Max(clip.Y, MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, d.Y))));
        var maxY = (int)MathF.Min(clip.YMax - 1, MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, d.Y))));
        var tex = c.Texture;
        var px = target.Pixels;
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Dividing by the signed area makes inside weights positive for either winding.
                // With corners (0,0), (4,0), (0,4) and pixel centre (0.5,0.5), area is 16 and the
                // weights are 0.75, 0.125 and 0.125.
                var w0 = Cross(b - p, d - p) / area;
                var w1 = Cross(d - p, a - p) / area;
                var w2 = 1f - w0 - w1;
                if (w0 < 0 || w1 < 0 || w2 < 0)
                {
                    continue;
                }

                var src = c.Color;
                if (tex != null)
                {
                    var uv = ua * w0 + ub * w1 + ud * w2;
                    // A coordinate of exactly 1 would index one past the last texel, so it is
                    // clamped.
                    var tx = Math.Clamp((int)(uv.X * tex.Width), 0, tex.Width - 1);
                    var ty = Math.Clamp((int)(uv.Y * tex.Height), 0, tex.Height - 1);
                    var t = tex.Pixels[ty * tex.Width + tx].ToColor();
                    // Additive takes the default tint here and differs only when written below.
                    src = c.Material switch
                    {
                        SpriteMaterial.Silhouette => c.Color with { A = c.Color.A * t.A },
                        SpriteMaterial.Cutout => t.A < 0.5f ? Color.Clear : (t * c.Color) with { A = c.Color.A },
                        _ => t * c.Color,
                    };
                }

                if (src.A <= 0f)
                {
                    continue;
                }

                ref var dst = ref px[y * target.Width + x];
                var dc = dst.ToColor();
                // Additive leaves the target's alpha as it was.
                var outColor = c.Material == SpriteMaterial.Additive
                    ? new Color(dc.R + src.R * src.A, dc.G + src.G * src.A, dc.B + src.B * src.A, dc.A)
                    : Blend(src, dc);
                dst = outColor.ToColor32();
            }
        }
    }

    /// <summary>
    /// Straight-alpha "over": colours are weighted by alpha, then divided by the combined alpha.
    /// Two alphas of 0.5 give 0.75.
    /// </summary>
    private static Color Blend(Color s, Color d)
    {
        var a = s.A + d.A * (1 - s.A);
        if (a <= 0f)
        {
            return Color.Clear;
        }

        return new Color(
            (s.R * s.A + d.R * d.A * (1 - s.A)) / a,
            (s.G * s.A + d.G * d.A * (1 - s.A)) / a,
            (s.B * s.A + d.B * d.A * (1 - s.A)) / a,
            a);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
