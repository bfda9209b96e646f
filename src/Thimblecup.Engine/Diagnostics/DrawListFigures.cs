using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Engine.Diagnostics;

/// <summary>
/// What one frame's draw list asks for: quads, triangles, text runs and their glyphs, the pixels its quads and
/// triangles cover (reference pixels, clipped to the reference screen; the screen itself is 2.07 Mpx) and the
/// draw calls a batching backend needs when every texture, glyph page or material change starts a new one.
/// Read from <see cref="DrawList.Commands"/> only, so headless runs report the same figures as the window.
/// </summary>
public readonly record struct DrawListFigures(int Quads, int Triangles, int TextRuns, int Glyphs, int Clips, int TextureChanges, double CoveredPixels)
{
    public double CoveredMegapixels => CoveredPixels / 1_000_000.0;

    public static DrawListFigures Of(DrawList list)
    {
        int quads = 0, triangles = 0, texts = 0, glyphs = 0, clips = 0, changes = 0;
        double covered = 0;
        object? lastTexture = null;
        var lastMaterial = SpriteMaterial.Normal;
        var lastGlyphPage = 0L;
        var started = false;
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawCommandKind.Quad when c.Color.A > 0f:
                    quads++;
                    covered += QuadArea(c);
                    Change(c.Texture ?? (object)list, c.Material, 0L);
                    break;
                case DrawCommandKind.Triangle when c.Color.A > 0f:
                    triangles++;
                    covered += MathF.Abs(Cross(c.P1 - c.P0, c.P2 - c.P0)) * 0.5;
                    Change(c.Texture ?? (object)list, c.Material, 0L);
                    break;
                case DrawCommandKind.Text when !string.IsNullOrEmpty(c.Text) && c.Color.A > 0f && c.FontSize > 0f:
                    texts++;
                    glyphs += GlyphCount(c.Text);
                    Change(null, SpriteMaterial.Normal, GlyphPage(c));
                    break;
                case DrawCommandKind.PushClip:
                    clips++;
                    break;
            }
        }

        return new DrawListFigures(quads, triangles, texts, glyphs, clips, changes, covered);

        // The solid colour counts as one texture (the list itself stands for it); a glyph page is one per face and size.
        void Change(object? texture, SpriteMaterial material, long glyphPage)
        {
            if (started && ReferenceEquals(texture, lastTexture) && material == lastMaterial && glyphPage == lastGlyphPage)
            {
                return;
            }

            started = true;
            changes++;
            lastTexture = texture;
            lastMaterial = material;
            lastGlyphPage = glyphPage;
        }
    }

    /// <summary>Visible characters: each is one glyph quad.</summary>
    public static int GlyphCount(string text)
    {
        var n = 0;
        foreach (var r in text.EnumerateRunes())
        {
            if (!System.Text.Rune.IsWhiteSpace(r))
            {
                n++;
            }
        }

        return n;
    }

    private static long GlyphPage(in DrawCommand c) =>
        ((long)MathF.Round(c.FontSize) << 2) | (c.Bold ? 1L : 0L) | (c.Cjk ? 2L : 0L) | (1L << 40);

    /// <summary>An axis-aligned quad is clipped to the screen exactly; a turned one counts its whole area.</summary>
    private static double QuadArea(in DrawCommand c)
    {
        var screen = RectTransform.REFERENCE_SIZE;
        if (c.P0.Y == c.P1.Y && c.P1.X == c.P2.X && c.P2.Y == c.P3.Y && c.P3.X == c.P0.X)
        {
            var x0 = Math.Clamp(MathF.Min(c.P0.X, c.P2.X), 0f, screen.X);
            var x1 = Math.Clamp(MathF.Max(c.P0.X, c.P2.X), 0f, screen.X);
            var y0 = Math.Clamp(MathF.Min(c.P0.Y, c.P2.Y), 0f, screen.Y);
            var y1 = Math.Clamp(MathF.Max(c.P0.Y, c.P2.Y), 0f, screen.Y);
            return (double)(x1 - x0) * (y1 - y0);
        }

        return MathF.Abs(Cross(c.P1 - c.P0, c.P3 - c.P0));
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
