using System.Collections.Concurrent;
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Bugs.UI.Collection;

/// <summary>
/// The collection notebook's own pictures: the cloth cover, the ruled page, the taped paper cards of the grid,
/// the ribbon bookmarks of the two quick modes, the tags (new, sale) and the terrarium jar. Each is painted
/// once; <see cref="PaintInBackground"/> paints them on a worker when the map is built, so the first opening
/// of the notebook finds them ready (a picture asked for while the worker paints it is waited for, never
/// painted twice).
/// </summary>
public static class CollectionArt
{
    public const int PAGE_WIDTH = 790;
    public const int PAGE_HEIGHT = 876;

    private static ConcurrentDictionary<string, Lazy<Sprite>> _sprites = new(StringComparer.Ordinal);

    private static readonly Color _cloth = Color.Hex("#5e7f4c");
    private static readonly Color _clothDark = Color.Hex("#3f5a34");
    private static readonly Color _rule = new(0.36f, 0.55f, 0.75f, 0.22f);
    private static readonly Color _margin = new(0.85f, 0.35f, 0.35f, 0.35f);

    /// <summary>The cloth cover round the pages, nine-sliced.</summary>
    public static Sprite Cover => Get("cover", PaintCover);

    /// <summary>A ruled notebook page, its binding edge on the right; the right page shows it mirrored.</summary>
    public static Sprite Page => Get("page", PaintPage);

    /// <summary>A soft paper card for one bug, nine-sliced.</summary>
    public static Sprite SlotCard => Get("slot", PaintSlotCard);

    /// <summary>A strip of paper tape that holds a card to the page.</summary>
    public static Sprite Tape => Get("tape", PaintTape);

    /// <summary>The warm glow round the card the keyboard or pad is on, nine-sliced.</summary>
    public static Sprite FocusRing => Get("focus", PaintFocusRing);

    /// <summary>A cloth bookmark hanging from the top of the notebook, white for tinting.</summary>
    public static Sprite Bookmark => Get("bookmark", PaintBookmark);

    /// <summary>The red "new" tag's card, white lettering goes on it.</summary>
    public static Sprite NewTag => Get("new", () => Tag(Color.Hex("#e0533f")));

    /// <summary>A price tag on a string with a coin on it.</summary>
    public static Sprite SaleTag => Get("sale", PaintSaleTag);

    /// <summary>A glass jar with a twig and leaves: the way to the terrarium.</summary>
    public static Sprite Jar => Get("jar", PaintJar);

    /// <summary>A rounded pill for the mode counters, nine-sliced.</summary>
    public static Sprite Pill => Get("pill", PaintPill);

    /// <summary>Paints every picture on a worker, ahead of the first opening.</summary>
    public static Task PaintInBackground() => Task.Run(() =>
    {
        Action[] all = [() => _ = Cover, () => _ = Page, () => _ = SlotCard, () => _ = Tape, () => _ = FocusRing, () => _ = Bookmark,
            () => _ = NewTag, () => _ = SaleTag, () => _ = Jar, () => _ = Pill];
        foreach (var paint in all)
        {
            paint();
        }
    });

    private static Sprite PaintCover()
    {
        const int size = 192;
        var texture = Painter.MakeTexture(size, size, p =>
        {
            var body = new Rect(4, 2, size - 8, size - 12);
            var shape = PathBuilder.RoundedRect(body, 28f);
            p.DropShadow(shape, new Vector2(0, 6), 6f, GameColors.Shadow);
            p.Fill(shape, new LinearGradient(new Vector2(0, 0), new Vector2(0, size), Color.Lerp(_cloth, Color.White, 0.08f), _clothDark));
            p.Save();
            p.ClipToPath(shape);
            p.ApplyPaperTexture(body, 0.16f, 0.5f, 11);
            p.Restore();
            // Stitching round the edge of the cloth.
            Stitches(p, Grow(body, -10f), Color.Hex("#d9c79a").WithAlpha(0.8f));
            p.Stroke(shape, Painter.Ink, 3.5f);
        }, "collection cover");
        return Sprite.FromTexture(texture, new Vector4(48, 48, 48, 56));
    }

    private static Sprite PaintPage()
    {
        var texture = Painter.MakeTexture(PAGE_WIDTH, PAGE_HEIGHT, p =>
        {
            var body = new Rect(2, 2, PAGE_WIDTH - 4, PAGE_HEIGHT - 4);
            var shape = new PathBuilder().AddRoundedRect(body, 18f, 4f, 4f, 18f);
            p.Fill(shape, new LinearGradient(new Vector2(0, 0), new Vector2(PAGE_WIDTH, 0),
                Color.Lerp(GameColors.Paper, Color.White, 0.3f), Color.Lerp(GameColors.Paper, GameColors.PaperShade, 0.35f)));
            p.Save();
            p.ClipToPath(shape);
            p.ApplyPaperTexture(body, 0.08f, 1f, 5);

            // Ruled lines under a header band, and the red margin on the outer side.
            for (var y = 150f; y < PAGE_HEIGHT - 20f; y += 44f)
            {
                p.StrokeLine(new Vector2(0, y), new Vector2(PAGE_WIDTH, y), _rule, 2f);
            }

            p.StrokeLine(new Vector2(64, 0), new Vector2(64, PAGE_HEIGHT), _margin, 2.5f);

            // The page curves down into the binding: a soft shadow along the right edge.
            p.FillRect(new Rect(PAGE_WIDTH - 70, 0, 70, PAGE_HEIGHT), new LinearGradient(new Vector2(PAGE_WIDTH - 70, 0), new Vector2(PAGE_WIDTH, 0),
                new Color(0.4f, 0.26f, 0.12f, 0f), new Color(0.4f, 0.26f, 0.12f, 0.30f)));
            p.FillRect(new Rect(0, 0, 16, PAGE_HEIGHT), new LinearGradient(new Vector2(0, 0), new Vector2(16, 0),
                new Color(0.4f, 0.26f, 0.12f, 0.14f), new Color(0.4f, 0.26f, 0.12f, 0f)));
            p.Restore();
            p.Stroke(shape, new Color(0.35f, 0.22f, 0.12f, 0.85f), 2.5f);
        }, "collection page");
        return new Sprite(texture);
    }

    private static Sprite PaintSlotCard()
    {
        const int size = 96;
        var texture = Painter.MakeTexture(size, size, p =>
        {
            var body = new Rect(5, 3, size - 10, size - 12);
            var shape = PathBuilder.RoundedRect(body, 12f);
            p.DropShadow(shape, new Vector2(1, 4), 3.5f, new Color(0.25f, 0.15f, 0.05f, 0.32f));
            p.Fill(shape, new LinearGradient(new Vector2(0, body.Y), new Vector2(0, body.YMax), Color.Hex("#fffdf6"), Color.Hex("#f6ecd6")));
            p.Save();
            p.ClipToPath(shape);
            p.ApplyPaperTexture(body, 0.06f, 1.2f, 9);
            p.Restore();
            p.Stroke(shape, new Color(0.42f, 0.28f, 0.16f, 0.75f), 2f);
        }, "collection slot card");
        return Sprite.FromTexture(texture, new Vector4(24, 22, 24, 28));
    }

    private static Sprite PaintTape()
    {
        var texture = Painter.MakeTexture(120, 44, p =>
        {
            var strip = PathBuilder.Polygon(new Vector2(6, 8), new Vector2(114, 4), new Vector2(110, 22), new Vector2(116, 38), new Vector2(8, 40), new Vector2(12, 24));
            p.Fill(strip, new Color(0.96f, 0.92f, 0.74f, 0.72f));
            p.Save();
            p.ClipToPath(strip);
            p.ApplyPaperTexture(new Rect(0, 0, 120, 44), 0.12f, 0.8f, 3);
            p.Restore();
            p.Stroke(strip, new Color(0.6f, 0.5f, 0.3f, 0.35f), 1.5f);
        }, "collection tape");
        return new Sprite(texture);
    }

    private static Sprite PaintFocusRing()
    {
        const int size = 96;
        var texture = Painter.MakeTexture(size, size, p =>
        {
            var ring = PathBuilder.RoundedRect(new Rect(6, 6, size - 12, size - 12), 18f);
            p.Stroke(ring, new Color(1f, 0.8f, 0.3f, 0.35f), 12f);
            p.Stroke(ring, GameColors.Honey, 5f);
            p.Stroke(ring, Color.Hex("#fff3c0"), 2f);
        }, "collection focus ring");
        return Sprite.FromTexture(texture, new Vector4(30, 30, 30, 30));
    }

    private static Sprite PaintBookmark()
    {
        const int w = 120;
        const int h = 220;
        var texture = Painter.MakeTexture(w, h, p =>
        {
            var ribbon = PathBuilder.Polygon(new Vector2(8, 0), new Vector2(w - 8, 0), new Vector2(w - 8, h - 8), new Vector2(w / 2f, h - 44), new Vector2(8, h - 8));
            p.DropShadow(ribbon, new Vector2(3, 5), 3f, GameColors.Shadow);
            p.Fill(ribbon, new LinearGradient(new Vector2(0, 0), new Vector2(w, 0), new Color(0.86f, 0.86f, 0.86f), Color.White));
            p.Save();
            p.ClipToPath(ribbon);
            p.ApplyPaperTexture(new Rect(0, 0, w, h), 0.12f, 0.6f, 8);
            p.StrokeLine(new Vector2(20, 0), new Vector2(20, h), new Color(1, 1, 1, 0.5f), 3f);
            p.Restore();
            p.Stroke(ribbon, Painter.Ink, 3f);
        }, "collection bookmark");
        return new Sprite(texture);
    }

    private static Sprite Tag(Color color)
    {
        var texture = Painter.MakeTexture(132, 60, p =>
        {
            var tag = PathBuilder.RoundedRect(new Rect(4, 4, 124, 48), 14f);
            p.DropShadow(tag, new Vector2(0, 3), 2.5f, GameColors.Shadow);
            p.Outline(tag, new LinearGradient(new Vector2(0, 4), new Vector2(0, 52), Color.Lerp(color, Color.White, 0.2f), color), 3f);
            p.Stroke(PathBuilder.RoundedRect(new Rect(10, 9, 112, 38), 10f), new Color(1, 1, 1, 0.4f), 1.5f);
        }, "collection tag");
        return new Sprite(texture);
    }

    private static Sprite PaintSaleTag()
    {
        var texture = Painter.MakeTexture(88, 88, p =>
        {
            var tag = PathBuilder.Polygon(new Vector2(30, 10), new Vector2(78, 10), new Vector2(78, 78), new Vector2(30, 78), new Vector2(8, 44));
            p.DropShadow(tag, new Vector2(0, 3), 2.5f, GameColors.Shadow);
            p.Outline(tag, new LinearGradient(new Vector2(0, 10), new Vector2(0, 78), Color.Hex("#ffe9a8"), Color.Hex("#f2b441")), 3f);
            p.Outline(PathBuilder.Circle(new Vector2(26, 44), 5f), Color.Hex("#fff6e0"), 2f);
            var coin = new Vector2(54, 44);
            p.Outline(PathBuilder.Circle(coin, 17f), new RadialGradient(coin - new Vector2(4, 4), 20f, Color.Hex("#ffe28a"), Color.Hex("#e0a92a")), 2.5f);
            p.StrokeLine(new Vector2(54, 36), new Vector2(54, 52), Color.Hex("#b07a12"), 3.5f);
        }, "collection sale tag");
        return new Sprite(texture);
    }

    private static Sprite PaintJar()
    {
        var texture = Painter.MakeTexture(112, 128, p =>
        {
            var glass = new PathBuilder().MoveTo(26, 30).LineTo(86, 30).QuadTo(new Vector2(100, 40), new Vector2(98, 70)).LineTo(96, 108)
                .QuadTo(new Vector2(94, 122), new Vector2(80, 122)).LineTo(32, 122).QuadTo(new Vector2(18, 122), new Vector2(16, 108)).LineTo(14, 70)
                .QuadTo(new Vector2(12, 40), new Vector2(26, 30)).Close();
            p.DropShadow(glass, new Vector2(0, 4), 3f, GameColors.Shadow);
            p.Fill(glass, new Color(0.78f, 0.9f, 0.92f, 0.55f));
            p.Save();
            p.ClipToPath(glass);
            p.FillRect(new Rect(0, 96, 112, 32), Color.Hex("#8a6a3f"));
            p.FillEllipse(new Vector2(56, 98), 46f, 8f, Color.Hex("#7fb069"));
            p.Restore();
            p.Stroke(new PathBuilder().MoveTo(50, 100).QuadTo(new Vector2(46, 70), new Vector2(62, 48)), Color.Hex("#6b4a2a"), 4f);
            p.Outline(PathBuilder.Ellipse(new Vector2(68, 58), 12f, 7f), Color.Hex("#8cc05a"), 2f);
            p.Outline(PathBuilder.Ellipse(new Vector2(42, 74), 11f, 6f), Color.Hex("#7fb069"), 2f);
            p.Stroke(new PathBuilder().MoveTo(28, 44).QuadTo(new Vector2(22, 70), new Vector2(26, 100)), new Color(1, 1, 1, 0.7f), 4f);
            p.Stroke(glass, Painter.Ink, 3f);
            p.Outline(PathBuilder.RoundedRect(new Rect(22, 14, 68, 20), 6f), new LinearGradient(new Vector2(0, 14), new Vector2(0, 34), Color.Hex("#e2aa6a"), Color.Hex("#b77a42")), 3f);
        }, "collection jar");
        return new Sprite(texture);
    }

    private static Sprite PaintPill()
    {
        var texture = Painter.MakeTexture(96, 72, p =>
        {
            var pill = PathBuilder.RoundedRect(new Rect(3, 3, 90, 62), 28f);
            p.Fill(pill, new LinearGradient(new Vector2(0, 3), new Vector2(0, 65), Color.Hex("#fffaf0"), Color.Hex("#f1e2c2")));
            p.Stroke(pill, new Color(0.42f, 0.28f, 0.16f, 0.8f), 2.5f);
        }, "collection pill");
        return Sprite.FromTexture(texture, new Vector4(32, 30, 32, 30));
    }

    /// <summary>Short dashes of thread along the straight parts of a rectangle's edges.</summary>
    private static void Stitches(Painter p, Rect r, Color thread)
    {
        const float dash = 7f;
        const float gap = 6f;
        for (var x = r.X + 20f; x + dash < r.XMax - 20f; x += dash + gap)
        {
            p.StrokeLine(new Vector2(x, r.Y), new Vector2(x + dash, r.Y), thread, 2.5f);
            p.StrokeLine(new Vector2(x, r.YMax), new Vector2(x + dash, r.YMax), thread, 2.5f);
        }

        for (var y = r.Y + 20f; y + dash < r.YMax - 20f; y += dash + gap)
        {
            p.StrokeLine(new Vector2(r.X, y), new Vector2(r.X, y + dash), thread, 2.5f);
            p.StrokeLine(new Vector2(r.XMax, y), new Vector2(r.XMax, y + dash), thread, 2.5f);
        }
    }

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    /// <summary>The look-up comes first: the factory's closure would be made at every call, painted or not.</summary>
    private static Sprite Get(string key, Func<Sprite> paint) =>
        _sprites.TryGetValue(key, out var made) ? made.Value : _sprites.GetOrAdd(key, _ => new Lazy<Sprite>(paint, LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    [StaticStateReset]
    internal static void Reset() => _sprites = new ConcurrentDictionary<string, Lazy<Sprite>>(StringComparer.Ordinal);
}
