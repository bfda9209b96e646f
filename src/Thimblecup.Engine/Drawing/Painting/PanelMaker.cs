using System.Numerics;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// Paints rounded panels meant for nine-slice drawing: the corners sit wholly inside
/// <see cref="SliceInset"/> pixels of each edge, so the texture can be stretched to any size.
/// </summary>
public static class PanelMaker
{
    /// <summary>The border, in pixels, to give the nine-slice so corners and shadow never stretch.</summary>
    public static int SliceInset(PanelStyle style) =>
        (int)MathF.Ceiling(style.Radius + style.BorderWidth + ShadowMargin(style)) + 1;

    /// <summary>A panel texture; at least twice the slice inset plus a few pixels each way works best.</summary>
    public static Texture Make(int width, int height, PanelStyle style, string name = "")
    {
        return Painter.MakeTexture(width, height, p => Draw(p, new Rect(0, 0, width, height), style), name);
    }

    /// <summary>Paints the panel filling <paramref name="bounds"/> onto an existing painter.</summary>
    public static void Draw(Painter painter, Rect bounds, PanelStyle style)
    {
        var margin = ShadowMargin(style);
        var inset = style.BorderWidth / 2f + 0.5f;
        var body = new Rect(bounds.X + inset + margin, bounds.Y + inset + margin * 0.5f,
            bounds.Width - 2f * (inset + margin), bounds.Height - 2f * inset - margin * 1.5f);
        if (body.Width <= 0f || body.Height <= 0f)
        {
            return;
        }

        var shape = new PathBuilder().AddRoundedRect(body, style.Radius);
        if (style.Shadow > 0f)
        {
            painter.DropShadow(shape, new Vector2(0f, style.Shadow), style.Shadow * 0.6f, new Color(0.1f, 0.06f, 0.03f, 0.35f));
        }

        var top = Color.Lerp(style.Fill, Color.White, style.Shade * 0.5f).WithAlpha(style.Fill.A);
        var bottom = Color.Lerp(style.Fill, Color.Black, style.Shade).WithAlpha(style.Fill.A);
        painter.Fill(shape, new LinearGradient(new Vector2(0f, body.Y), new Vector2(0f, body.YMax), top, bottom));

        painter.Save();
        painter.ClipToPath(shape);
        var region = new Rect(body.X - 1f, body.Y - 1f, body.Width + 2f, body.Height + 2f);
        switch (style.Surface)
        {
            case PanelSurface.Paper:
                painter.ApplyPaperTexture(region, style.SurfaceStrength, 1f, style.Seed);
                break;
            case PanelSurface.Wood:
                painter.ApplyWoodGrain(region, style.SurfaceStrength, 1f, style.Seed);
                break;
        }

        // A thin light line just inside the top edge reads as a lifted rim.
        var rim = new PathBuilder().AddRoundedRect(
            new Rect(body.X + style.BorderWidth, body.Y + style.BorderWidth, body.Width - 2f * style.BorderWidth, body.Height - 2f * style.BorderWidth),
            MathF.Max(0f, style.Radius - style.BorderWidth));
        painter.Stroke(rim, new Color(1f, 1f, 1f, 0.18f), MathF.Max(1f, style.BorderWidth * 0.6f));
        painter.Restore();

        if (style.BorderWidth > 0f)
        {
            painter.Stroke(shape, style.Border, style.BorderWidth);
        }
    }

    private static float ShadowMargin(PanelStyle style) => style.Shadow > 0f ? style.Shadow * 2f : 0f;
}
