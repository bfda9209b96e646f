/*
 * Paints the bugpedia's pictures in code, each method handing Painter.MakeTexture a callback that
 * draws on the painter. Within a callback the order of calls is the layering: shadows come first,
 * then filled shapes, then lines and highlights. Textures are a little larger than the shape sizes
 * they are built from, which leaves space at the right and bottom for the shifted shadows. Card
 * and ribbon take their tint from MapPalette by rarity.
 */
using System.Numerics;
using Thimblecup.World.Map;
using Thimblecup.Bugs;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Bugs.UI.Bugpedia;

/// <summary>The bugpedia: a spiral-bound field journal, its specimen cards, rarity ribbons and a stand-in picture.</summary>
public static class BugpediaArt
{
    /// <summary>
    /// Page is written in plain numbers rather than derived from this size, so change both
    /// together. It now leaves 34 at each side, 58 above and 30 below.
    /// </summary>
    public static readonly Vector2 BookSize = new(1400, 900);
    public static readonly Vector2 CardSize = new(196, 226);
    public static readonly Vector2 RibbonSize = new(190, 64);

    /// <summary>The page inside the cover, in book coordinates.</summary>
    public static readonly Rect Page = new(34, 58, 1332, 812);

    public static Texture Book() => Painter.MakeTexture((int)BookSize.X + 24, (int)BookSize.Y + 24, p =>
    {
        var cover = new PathBuilder().AddRoundedRect(new Rect(0, 0, BookSize.X, BookSize.Y), 28);
        p.DropShadow(cover, new Vector2(8, 14), 12f, new Color(0.08f, 0.04f, 0.02f, 0.5f));
        p.Outline(cover, new LinearGradient(Vector2.Zero, new Vector2(0, BookSize.Y), Color.Hex("#4f8a5e"), Color.Hex("#2f5e40")), 4f);
        p.Save();
        // The clip keeps the paper grain inside the rounded cover; Restore lifts it before the
        // inner border is stroked.
        p.ClipToPath(cover);
        p.ApplyPaperTexture(0.18f, 2f, 17);
        p.Restore();
        p.Stroke(new PathBuilder().AddRoundedRect(new Rect(12, 12, BookSize.X - 24, BookSize.Y - 24), 20), Color.Hex("#a9d1a0").WithAlpha(0.5f), 2f);

        // The page with ruled lines and a margin.
        var page = new PathBuilder().AddRoundedRect(Page, 10);
        p.DropShadow(page, new Vector2(0, 4), 5f, new Color(0, 0, 0, 0.35f));
        p.Fill(page, new RadialGradient(new Vector2(Page.X + Page.Width / 2f, Page.Y + Page.Height / 2f), Page.Width * 0.6f, MapPalette.Card, MapPalette.Paper));
        p.Save();
        p.ClipToPath(page);
        // Lines run from y 178 in steps of 38 while below 870, which gives 19 lines, the last at
        // 862.
        for (var y = Page.Y + 120; y < Page.Y + Page.Height; y += 38)
        {
            p.StrokeLine(new Vector2(Page.X, y), new Vector2(Page.X + Page.Width, y), Color.Hex("#9cc3d8").WithAlpha(0.35f), 1.5f);
        }

        p.StrokeLine(new Vector2(Page.X + 236, Page.Y), new Vector2(Page.X + 236, Page.Y + Page.Height), Color.Hex("#e08a7a").WithAlpha(0.5f), 2f);
        p.ApplyPaperTexture(0.08f, 1f, 18);
        p.Restore();
        // Stroked after Restore, so the page clip does not cut off the outer half of the rim, and
        // it covers the ends of the ruled lines.
        p.Stroke(page, MapPalette.InkSoft, 2.5f);

        // Spiral rings across the top edge.
        for (var x = 90f; x < BookSize.X - 60; x += 74f)
        {
            // The hole goes down before its wire. Centres start at 90 and step by 74 while below
            // 1340, so there are 17, the last at 1274.
            p.FillCircle(new Vector2(x, Page.Y + 16), 7, Color.Hex("#3a2c24"));
            // The wire starts at the hole's height, y 74, bows over the page's top edge at 58 and
            // comes back down to 68.
            var ring = new PathBuilder().MoveTo(x - 4, Page.Y + 16).CubicTo(new Vector2(x - 10, Page.Y - 26), new Vector2(x + 14, Page.Y - 30), new Vector2(x + 6, Page.Y + 10));
            // The same path is stroked twice; the grey 4 over the ink 8 leaves an ink rim of 2 on
            // either side.
            p.Stroke(ring, MapPalette.Ink, 8f);
            p.Stroke(ring, Color.Hex("#c9ccd1"), 4f);
        }
    }, "Bugpedia book");

    /// <summary>A specimen card: a cream card with an ink rim and a window tinted by rarity.</summary>
    public static Texture Card(EBugRarity rarity) => Painter.MakeTexture((int)CardSize.X + 10, (int)CardSize.Y + 10, p =>
    {
        var card = new PathBuilder().AddRoundedRect(new Rect(2, 2, CardSize.X - 4, CardSize.Y - 4), 14);
        p.DropShadow(card, new Vector2(3, 5), 4f, new Color(0.1f, 0.05f, 0, 0.3f));
        p.Outline(card, MapPalette.Card, 3f);
        // The window measures 168 by 154 and ends at y 168, which leaves a strip of 58 free at the
        // bottom of the card.
        var window = new Rect(14, 14, CardSize.X - 28, CardSize.Y - 72);
        var color = MapPalette.ForRarity(rarity);
        p.Outline(new PathBuilder().AddRoundedRect(window, 10),
            new RadialGradient(new Vector2(window.X + window.Width / 2f, window.Y + window.Height * 0.45f), window.Width * 0.7f, MapPalette.Pale(color, 0.75f), MapPalette.Pale(color, 0.45f)), 2f);
        p.ApplyPaperTexture(0.08f, 0.8f, 4 + (int)rarity);

        // Photo corners.
        foreach (var (cx, cy, sx, sy) in new[] { (window.X, window.Y, 1f, 1f), (window.X + window.Width, window.Y, -1f, 1f), (window.X, window.Y + window.Height, 1f, -1f), (window.X + window.Width, window.Y + window.Height, -1f, -1f) })
        {
            // The signs point from each window corner inward, so one formula serves all four. At
            // the top right corner (182, 14), with signs -1 and 1, the triangle is (185, 11),
            // (162, 11), (185, 34), overlapping the window's edge by 3.
            p.Fill(new PathBuilder().AddPolygon([new(cx - sx * 3, cy - sy * 3), new(cx + sx * 20, cy - sy * 3), new(cx - sx * 3, cy + sy * 20)]), MapPalette.Darker(color, 0.3f));
        }
    }, $"Bugpedia card {rarity}");

    /// <summary>A ribbon with a notched tail in the rarity's colour, for the row headings.</summary>
    public static Texture Ribbon(EBugRarity rarity) => Painter.MakeTexture((int)RibbonSize.X + 8, (int)RibbonSize.Y + 8, p =>
    {
        var w = RibbonSize.X;
        var h = RibbonSize.Y;
        // The right end comes to a point at (190, 34) and the left end is notched in to (18, 34),
        // both halfway between the top at 4 and the bottom at 64.
        var ribbon = new PathBuilder().AddPolygon([new(2, 4), new(w - 14, 4), new(w, h / 2f + 2), new(w - 14, h), new(2, h), new(18, h / 2f + 2)]);
        p.DropShadow(ribbon, new Vector2(2, 4), 3f, new Color(0, 0, 0, 0.3f));
        var color = MapPalette.ForRarity(rarity);
        p.Outline(ribbon, new LinearGradient(new Vector2(0, 4), new Vector2(0, h), Color.Lerp(color, Color.White, 0.2f), MapPalette.Darker(color, 0.15f)), 3f);
        p.StrokeLine(new Vector2(22, 12), new Vector2(w - 22, 12), Color.White.WithAlpha(0.35f), 2f);
    }, $"Bugpedia ribbon {rarity}");

    /// <summary>A friendly generic beetle, used while a species has no picture of its own.</summary>
    public static Texture StandInBug(Color body) => Painter.MakeTexture(160, 160, p =>
    {
        // Three leg pairs at y 70, 90 and 110, mirrored about x 80. They are drawn first so that
        // the shell covers their inner ends.
        for (var i = 0; i < 3; i++)
        {
            var y = 70 + i * 20;
            p.Stroke(new PathBuilder().MoveTo(56, y).QuadTo(new Vector2(34, y - 6), new Vector2(24, y + 12)), MapPalette.Ink, 4f);
            p.Stroke(new PathBuilder().MoveTo(104, y).QuadTo(new Vector2(126, y - 6), new Vector2(136, y + 12)), MapPalette.Ink, 4f);
        }

        // Both antennae share one path and start inside the head's ellipse, so the head painted
        // next hides their roots.
        p.Stroke(new PathBuilder().MoveTo(72, 36).QuadTo(new Vector2(60, 14), new Vector2(48, 12)).MoveTo(88, 36).QuadTo(new Vector2(100, 14), new Vector2(112, 12)), MapPalette.Ink, 3f);
        p.Outline(new PathBuilder().AddEllipse(new Vector2(80, 44), 20, 16), Color.Hex("#3a2c24"), 3f);
        // Spans y 44 to 148 and so overlaps the lower part of the head, which makes the head look
        // tucked under the shell.
        var shell = new PathBuilder().AddEllipse(new Vector2(80, 96), 44, 52);
        p.Outline(shell, new RadialGradient(new Vector2(68, 80), 70, Color.Lerp(body, Color.White, 0.3f), MapPalette.Darker(body, 0.2f)), 3.5f);
        p.StrokeLine(new Vector2(80, 46), new Vector2(80, 148), MapPalette.Ink, 3f);
        p.FillCircle(new Vector2(64, 90), 7, MapPalette.Ink.WithAlpha(0.8f));
        p.FillCircle(new Vector2(98, 110), 8, MapPalette.Ink.WithAlpha(0.8f));
        p.FillEllipse(new Vector2(62, 70), 10, 6, Color.White.WithAlpha(0.6f));
    }, "Stand-in bug");
}
