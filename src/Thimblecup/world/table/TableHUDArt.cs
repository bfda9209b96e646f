/*
 * Draws the table's frame in code, with no image assets. A property or method such as Rail or Tab
 * builds a key and a painting callback, Get passes both to the shared cache, and on a miss
 * Painter.MakeTexture runs the matching Paint method over a blank texture. Those methods share one
 * habit: shadow first, then fill, then grain or detail inside a clip, then the outline, with y
 * growing downwards. Warm and Pieces request the same pictures ahead of use, and Reset clears the
 * cache so that they are painted anew.
 */
using System.Numerics;
using Thimblecup.Art;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.World.Table;

/// <summary>
/// The table frame's pictures: the walnut rail with its tabs, the four tab symbols (map, notebook, cup,
/// stall), the counter plaques, the calendar, the pointing arrow and the pause knob. Each is painted once on
/// first use (the scene builder asks for all of them while the scene loads, so no frame pays for a painting).
/// </summary>
public static class TableHUDArt
{
    /// <summary>
    /// PaintTab derives its shape from these two sizes: the tongue spans x 4 to 200 and y 8 to 154,
    /// leaving 12 units on the right and 14 below for the shadow.
    /// </summary>
    public const int TAB_WIDTH = 212;
    public const int TAB_HEIGHT = 168;
    /// <summary>
    /// The icon painters use fixed coordinates laid out for a 112-unit square, so changing this
    /// number alone crops the symbols or adds blank space; it does not scale them.
    /// </summary>
    public const int ICON_SIZE = 112;

    /// <summary>
    /// The rail and the strip share these walnut tones so they read as one piece, while the tabs
    /// and the pause knob take theirs from GameColors. The map's trail and the cup's plinth spell
    /// out #8a5430 themselves and don't follow a change to _walnutLight.
    /// </summary>
    private static readonly Color _walnut = Color.Hex("#6b3f22");
    private static readonly Color _walnutDark = Color.Hex("#4a2a15");
    private static readonly Color _walnutLight = Color.Hex("#8a5430");
    private static readonly Color _brass = Color.Hex("#d9a441");
    private static readonly Color _brassDark = Color.Hex("#9a6b1c");

    /// <summary>
    /// The key alone identifies a picture, so anything that changes the painting must be part of
    /// it, as with "tab" and "tab-current". Two pictures under one key would both show whichever
    /// was painted first.
    /// </summary>
    private static readonly SpriteCache _cache = new("table");

    /// <summary>The rail down the left edge, as tall as the canvas.</summary>
    public static Sprite Rail => Get("rail", () => new Sprite(Painter.MakeTexture((int)TableLayout.RAIL_WIDTH, (int)TableLayout.REFERENCE_HEIGHT, PaintRail, "table-rail")));

    /// <summary>The strip along the top edge, nine-sliced to any width.</summary>
    public static Sprite Strip => Get("strip", () => Sprite.FromTexture(Painter.MakeTexture(256, (int)TableLayout.TOP_STRIP_HEIGHT, PaintStrip, "table-strip"), new Vector4(40, 0, 40, 0)));

    /// <summary>A tab's wooden tongue: honey-light while its screen shows, walnut otherwise.</summary>
    public static Sprite Tab(bool isCurrent) => Get(isCurrent ? "tab-current" : "tab", () => new Sprite(Painter.MakeTexture(TAB_WIDTH, TAB_HEIGHT, p => PaintTab(p, isCurrent), isCurrent ? "table-tab-current" : "table-tab")));

    /// <summary>The symbol of the tab that opens <paramref name="screen"/>.</summary>
    public static Sprite TabIcon(ETableHUDScreen screen) => Get($"icon-{screen}", () => new Sprite(Painter.MakeTexture(ICON_SIZE, ICON_SIZE, p =>
    {
        // A screen without a case here gets a blank icon, so a new enum value needs one.
        // Collection and Terrarium look alike, but the screen is part of the key, so each has its
        // own cached sprite.
        switch (screen)
        {
            case ETableHUDScreen.Map:
                PaintMapIcon(p);
                break;
            case ETableHUDScreen.Collection:
            case ETableHUDScreen.Terrarium:
                PaintNotebookIcon(p);
                break;
            case ETableHUDScreen.FightSetup:
                PaintCupIcon(p);
                break;
            case ETableHUDScreen.Shop:
                PaintStallIcon(p);
                break;
        }
    }, $"table-icon-{screen}")));

    /// <summary>The paper plaque a counter sits on, nine-sliced.</summary>
    public static Sprite Plaque => Get("plaque", () => Sprite.FromTexture(Painter.MakeTexture(160, 80, PaintPlaque, "table-plaque"), new Vector4(40, 0, 40, 0)));

    /// <summary>A torn-off calendar leaf with rings, for the day.</summary>
    public static Sprite Calendar => Get("calendar", () => new Sprite(Painter.MakeTexture(72, 72, PaintCalendar, "table-calendar")));

    /// <summary>The brass arrow on the rail's edge that points at the current tab.</summary>
    public static Sprite Arrow => Get("arrow", () => new Sprite(Painter.MakeTexture(48, 64, PaintArrow, "table-arrow")));

    /// <summary>The round pause knob.</summary>
    public static Sprite PauseKnob(bool isHot) => Get(isHot ? "pause-hot" : "pause", () => new Sprite(Painter.MakeTexture(112, 112, p => PaintPause(p, isHot), isHot ? "table-pause-hot" : "table-pause")));

    /// <summary>The glow drawn round a tab or the pause knob that has the keyboard's or the pad's focus.</summary>
    public static Sprite FocusRing => Get("focus", () => Sprite.FromTexture(Painter.MakeTexture(96, 96, p =>
    {
        // The corners end at 8 + 26 = 34, inside the 36-unit slice border, so they keep their
        // shape when the ring is stretched. The wide stroke reaches from 2 to 14, clear of the
        // texture's edge, and the middle stays empty so the control shows through.
        var shape = new PathBuilder().AddRoundedRect(new Rect(8, 8, 80, 80), 26f);
        p.Stroke(shape, new Color(1f, 0.93f, 0.6f, 0.35f), 12f);
        p.Stroke(shape, Color.Hex("#ffe28a"), 5f);
    }, "table-focus"), new Vector4(36, 36, 36, 36)));

    /// <summary>Paints every picture now; the scene builder calls it so the first frames never wait.</summary>
    public static void Warm()
    {
        // Reading the property is what causes the painting; the result is dropped because the
        // cache holds it. A new picture, or a new state of one, has to be added both here and to
        // Pieces.
        _ = Rail;
        _ = Strip;
        _ = Tab(true);
        _ = Tab(false);
        _ = Plaque;
        _ = Calendar;
        _ = Arrow;
        _ = PauseKnob(true);
        _ = PauseKnob(false);
        _ = FocusRing;
        foreach (var screen in Enum.GetValues<ETableHUDScreen>())
        {
            // Going through the enum picks up new screens without a change here.
            _ = TabIcon(screen);
        }
    }

    private static void PaintRail(Painter p)
    {
        var w = TableLayout.RAIL_WIDTH;
        var h = TableLayout.REFERENCE_HEIGHT;
        // The board runs 20 units past the top and bottom, which pushes nearly all of its 22-unit
        // corners out of the picture, so the rail looks cut straight. The 14 units kept free on
        // the right hold the shadow.
        var board = new PathBuilder().AddRoundedRect(new Rect(0, -20, w - 14, h + 40), 22f);
        p.DropShadow(board, new Vector2(6, 0), 10f, GameColors.Shadow);
        p.Fill(board, new LinearGradient(new Vector2(0, 0), new Vector2(w, 0), _walnutLight, _walnut));
        p.Save();
        // The clip keeps grain and groove on the board. It must be lifted before the outline is
        // stroked, or the half of that line lying outside the shape would be lost.
        p.ClipToPath(board);
        // The extra quarter turn suits a tall plank; the other wooden pieces are painted without
        // one.
        p.ApplyWoodGrain(new Rect(0, 0, w, h), 0.35f, 1.8f, 11, MathF.PI / 2f);

        // A carved groove near the edge, lit from the left.
        p.StrokeLine(new Vector2(w - 40, 0), new Vector2(w - 40, h), new Color(0f, 0f, 0f, 0.28f), 5f);
        // The light line starts at w - 37, just right of where the dark one ends at w - 37.5, so
        // the pair reads as one cut with a lit edge.
        p.StrokeLine(new Vector2(w - 36, 0), new Vector2(w - 36, h), new Color(1f, 0.85f, 0.6f, 0.16f), 2f);
        p.Restore();
        p.Stroke(board, _walnutDark, 4f);

        // Brass nail heads at the ends.
        foreach (var y in new[] { 26f, h - 26f })
        {
            // The gradient's centre sits 3 units left of and above the nail's, which makes the
            // head look domed.
            p.Outline(PathBuilder.Circle(new Vector2(30, y), 8f), new RadialGradient(new Vector2(27, y - 3), 10f, Color.Hex("#ffe7a8"), _brassDark), 2f, _walnutDark);
        }
    }

    private static void PaintStrip(Painter p)
    {
        var rect = new Rect(0, 0, 256, TableLayout.TOP_STRIP_HEIGHT - 12);
        // Starting at -30 puts the 26-unit top corners wholly above the picture, so only the
        // bottom ones show. The added height keeps the lower edge at rect.Height, 12 units above
        // the texture's end, where the shadow falls.
        var shape = new PathBuilder().AddRoundedRect(rect with { Y = -30, Height = rect.Height + 30 }, 26f);
        p.DropShadow(shape, new Vector2(0, 5), 8f, GameColors.Shadow);
        p.Fill(shape, new LinearGradient(new Vector2(0, 0), new Vector2(0, rect.Height), _walnutLight, _walnut));
        p.Save();
        p.ClipToPath(shape);
        p.ApplyWoodGrain(rect, 0.3f, 1.6f, 5);
        p.StrokeLine(new Vector2(0, rect.Height - 8), new Vector2(256, rect.Height - 8), new Color(0f, 0f, 0f, 0.22f), 4f);
        p.Restore();
        p.Stroke(shape, _walnutDark, 4f);
    }

    private static void PaintTab(Painter p, bool isCurrent)
    {
        // A tongue with a rounded right end that reaches out from the rail towards the screens.
        var body = new Rect(4, 8, TAB_WIDTH - 16, TAB_HEIGHT - 22);
        var shape = new PathBuilder().AddRoundedRect(body, 28f);
        p.DropShadow(shape, new Vector2(3, 6), 8f, GameColors.Shadow);
        // Only colours and strengths depend on isCurrent; the shape is the same in both states, so
        // swapping the sprites doesn't make the tab jump.
        var (top, bottom) = isCurrent ? (Color.Hex("#f6d089"), GameColors.Honey) : (GameColors.WoodLight, GameColors.Wood);
        p.Fill(shape, new LinearGradient(new Vector2(0, body.Y), new Vector2(0, body.YMax), top, bottom));
        p.Save();
        p.ClipToPath(shape);
        p.ApplyWoodGrain(body, isCurrent ? 0.16f : 0.26f, 1.3f, isCurrent ? 8 : 4);
        // An inner highlight 7 units in from the edge. Its radius drops from 28 to 22 so that it
        // runs roughly parallel to the outer corners.
        p.Stroke(new PathBuilder().AddRoundedRect(new Rect(body.X + 7, body.Y + 7, body.Width - 14, body.Height - 14), 22f), new Color(1f, 1f, 1f, isCurrent ? 0.45f : 0.25f), 3f);
        p.Restore();
        p.Stroke(shape, GameColors.Ink, 3.5f);
    }

    private static void PaintPlaque(Painter p)
    {
        // The left corners end at 4 + 30 = 34, within the 40-unit slice border, and the right ones
        // mirror them, so a wide plaque stretches only its straight middle.
        var body = new Rect(4, 6, 152, 64);
        var shape = new PathBuilder().AddRoundedRect(body, 30f);
        p.DropShadow(shape, new Vector2(0, 4), 6f, GameColors.Shadow);
        p.Fill(shape, new LinearGradient(new Vector2(0, body.Y), new Vector2(0, body.YMax), GameColors.Cream, GameColors.PaperShade));
        p.Save();
        p.ClipToPath(shape);
        p.ApplyPaperTexture(body, 0.08f, 1f, 3);
        p.Restore();
        p.Stroke(shape, _walnutDark, 3.5f);
    }

    private static void PaintCalendar(Painter p)
    {
        var leaf = new Rect(8, 12, 56, 54);
        var shape = new PathBuilder().AddRoundedRect(leaf, 8f);
        p.DropShadow(shape, new Vector2(0, 3), 4f, GameColors.Shadow);
        p.Fill(shape, GameColors.Cream);
        p.Save();
        p.ClipToPath(shape);
        // The header band is a plain rectangle; the clip gives it the leaf's rounded top corners.
        p.FillRect(new Rect(8, 12, 56, 16), GameColors.Berry);
        p.Restore();
        p.Stroke(shape, GameColors.Ink, 3f);
        foreach (var x in new[] { 22f, 50f })
        {
            // Drawn after the leaf's outline, because the rings span y 5 to 19 and must cross its
            // top edge at 12.
            p.Outline(new PathBuilder().AddRoundedRect(new Rect(x - 3, 5, 6, 14), 3f), Color.Hex("#c9c2b8"), 2f);
        }

        // Ruled lines for the days of the week.
        for (var row = 0; row < 3; row++)
        {
            // The rows fall at 36, 45 and 54, between the header's end at 28 and the leaf's bottom
            // at 66.
            var y = 36f + row * 9f;
            p.StrokeLine(new Vector2(16, y), new Vector2(56, y), new Color(0.3f, 0.2f, 0.15f, 0.35f), 2f);
        }
    }

    private static void PaintArrow(Painter p)
    {
        // The tip is at (40, 32), so the arrow points right; the last point, (14, 32), cuts the
        // notch into its tail.
        var arrow = PathBuilder.Polygon(new Vector2(6, 12), new Vector2(40, 32), new Vector2(6, 52), new Vector2(14, 32));
        p.DropShadow(arrow, new Vector2(2, 3), 3f, GameColors.Shadow);
        p.Outline(arrow, new LinearGradient(new Vector2(0, 12), new Vector2(0, 52), Color.Hex("#ffe7a8"), _brass), 3f, _walnutDark);
    }

    private static void PaintPause(Painter p, bool isHot)
    {
        // The centre is 2 units above the texture's middle, which leaves 14 units below the disc
        // for the shadow against 10 above it.
        var c = new Vector2(56, 54);
        var disc = PathBuilder.Circle(c, 44f);
        p.DropShadow(disc, new Vector2(0, 5), 6f, GameColors.Shadow);
        var (light, dark) = isHot ? (Color.Hex("#f6d089"), GameColors.Wood) : (GameColors.WoodLight, GameColors.WoodDark);
        p.Fill(disc, new RadialGradient(c - new Vector2(12, 14), 56f, light, dark));
        p.Save();
        p.ClipToPath(disc);
        p.ApplyWoodGrain(new Rect(10, 8, 92, 92), 0.22f, 1.2f, 9);
        p.Restore();
        p.Stroke(disc, GameColors.Ink, 3.5f);
        foreach (var x in new[] { 44f, 68f })
        {
            // The bars cover x 37 to 51 and 61 to 75, and y 34 to 74, so they are centred on the
            // disc at (56, 54). Moving c means moving these numbers too.
            p.Outline(new PathBuilder().AddRoundedRect(new Rect(x - 7, 34, 14, 40), 5f), GameColors.Cream, 3f);
        }
    }

    private static void PaintMapIcon(Painter p)
    {
        // A folded map of three panels, a dotted trail and a red cross.
        var panels = new[]
        {
            PathBuilder.Polygon(new Vector2(14, 30), new Vector2(40, 22), new Vector2(40, 86), new Vector2(14, 94)),
            PathBuilder.Polygon(new Vector2(40, 22), new Vector2(72, 30), new Vector2(72, 94), new Vector2(40, 86)),
            PathBuilder.Polygon(new Vector2(72, 30), new Vector2(98, 22), new Vector2(98, 86), new Vector2(72, 94)),
        };
        // One shadow for the whole outline: a shadow per panel would darken the panel painted
        // before it. The points repeat those of the panels and must change with them.
        p.DropShadow(PathBuilder.Polygon(new Vector2(14, 30), new Vector2(40, 22), new Vector2(72, 30), new Vector2(98, 22), new Vector2(98, 86), new Vector2(72, 94), new Vector2(40, 86), new Vector2(14, 94)), new Vector2(2, 4), 4f, GameColors.Shadow);
        Color[] tones = [Color.Hex("#f3e2b8"), Color.Hex("#e6cf9a"), Color.Hex("#f3e2b8")];
        for (var i = 0; i < panels.Length; i++)
        {
            // Panels and tones pair up by index, so a fourth panel needs a fourth tone or this
            // throws.
            p.Outline(panels[i], tones[i], 3f);
        }

        p.FillEllipse(new Vector2(30, 70), 10f, 7f, new Color(0.5f, 0.69f, 0.41f, 0.7f));
        p.FillEllipse(new Vector2(84, 44), 9f, 6f, new Color(0.5f, 0.72f, 0.85f, 0.7f));
        // The dotted trail: dots along two bends.
        (Vector2 A, Vector2 B, Vector2 C)[] bends = [(new(26, 78), new(50, 40), new(64, 62)), (new(64, 62), new(74, 76), new(84, 52))];
        // The first bend ends where the second begins, at (64, 62), which keeps the trail
        // unbroken.
        foreach (var (a, b, c) in bends)
        {
            // t takes 0.1, 0.3, 0.5, 0.7 and 0.9, five dots a bend. Leaving out 0 and 1 avoids a
            // double dot at the joint and stops the trail short of the cross.
            for (var t = 0.1f; t < 1f; t += 0.2f)
            {
                var u = 1f - t;
                // A point on a quadratic Bézier curve with b as its control point: at t = 0.5 the
                // first bend gives (47.5, 55).
                p.FillCircle(u * u * a + 2f * u * t * b + t * t * c, 2.2f, Color.Hex("#8a5430"));
            }
        }
        // The same point as the end of the last bend, so the cross marks where the trail leads.
        var x = new Vector2(84, 52);
        p.StrokeLine(x - new Vector2(7, 7), x + new Vector2(7, 7), GameColors.Berry, 5f);
        p.StrokeLine(x + new Vector2(-7, 7), x + new Vector2(7, -7), GameColors.Berry, 5f);
    }

    private static void PaintNotebookIcon(Painter p)
    {
        // A green field notebook with an elastic band and a ladybug sticker.
        var cover = new PathBuilder().AddRoundedRect(new Rect(22, 14, 70, 86), 8f);
        p.DropShadow(cover, new Vector2(3, 4), 4f, GameColors.Shadow);
        // The pages go down before the cover, which hides all but a thin sliver: they reach x = 94
        // and the cover ends at 92.
        p.Fill(new PathBuilder().AddRoundedRect(new Rect(28, 18, 66, 82), 6f), GameColors.Cream);
        p.Outline(cover, new LinearGradient(new Vector2(22, 0), new Vector2(92, 0), Color.Hex("#5f9a55"), Color.Hex("#3f7a40")), 3f);
        // This strip and the band below run the cover's full height without a clip, since both lie
        // between its 8-unit corners, which end at x 30 and begin again at 84.
        p.FillRect(new Rect(30, 14, 7, 86), new Color(0f, 0f, 0f, 0.18f));
        p.FillRect(new Rect(76, 14, 6, 86), Color.Hex("#d9534f"));
        var bug = new Vector2(56, 54);
        p.Outline(PathBuilder.Circle(bug, 15f), new RadialGradient(bug - new Vector2(5, 5), 18f, Color.Hex("#ff7b6b"), Color.Hex("#c9302c")), 2.5f);
        p.StrokeLine(bug - new Vector2(0, 15), bug + new Vector2(0, 15), GameColors.Ink, 2.5f);
        p.FillCircle(bug + new Vector2(-7, -3), 3.2f, GameColors.Ink);
        p.FillCircle(bug + new Vector2(7, 4), 3.2f, GameColors.Ink);
        p.FillCircle(bug + new Vector2(-5, 8), 2.6f, GameColors.Ink);
        // The head reaches down to y 44 and the body starts at 39, so it is painted last to lie
        // over the body and the wing line.
        p.Outline(PathBuilder.Circle(bug - new Vector2(0, 16), 6f), GameColors.Ink, 1.5f);
    }

    private static void PaintCupIcon(Painter p)
    {
        // The thimble-shaped tournament cup on its plinth.
        var cup = new PathBuilder().MoveTo(30, 22).LineTo(82, 22).QuadTo(new Vector2(82, 62), new Vector2(56, 70)).QuadTo(new Vector2(30, 62), new Vector2(30, 22)).Close();
        var gold = new LinearGradient(new Vector2(30, 0), new Vector2(82, 0), Color.Hex("#ffe7a8"), Color.Hex("#d19a2a"));
        p.DropShadow(cup, new Vector2(2, 4), 4f, GameColors.Shadow);
        // Each handle is one path stroked twice: ink at 9, then brass at 4.5, which leaves a rim
        // of 2.25 on both sides. The handles come before the cup so that its body covers their
        // inner ends.
        p.Stroke(new PathBuilder().MoveTo(30, 30).QuadTo(new Vector2(12, 32), new Vector2(20, 48)).QuadTo(new Vector2(26, 56), new Vector2(36, 56)), GameColors.Ink, 9f);
        p.Stroke(new PathBuilder().MoveTo(30, 30).QuadTo(new Vector2(12, 32), new Vector2(20, 48)).QuadTo(new Vector2(26, 56), new Vector2(36, 56)), _brass, 4.5f);
        // The left handle mirrored about x = 56, each x becoming 112 - x.
        p.Stroke(new PathBuilder().MoveTo(82, 30).QuadTo(new Vector2(100, 32), new Vector2(92, 48)).QuadTo(new Vector2(86, 56), new Vector2(76, 56)), GameColors.Ink, 9f);
        p.Stroke(new PathBuilder().MoveTo(82, 30).QuadTo(new Vector2(100, 32), new Vector2(92, 48)).QuadTo(new Vector2(86, 56), new Vector2(76, 56)), _brass, 4.5f);
        p.Outline(cup, gold, 3f);

        // The thimble's dimples.
        for (var row = 0; row < 2; row++)
        {
            // Four dimples, then three. The second row is shifted by 4.5, half the spacing, so its
            // dimples sit between those above, at 46.5, 55.5 and 64.5.
            for (var col = 0; col < 4 - row; col++)
            {
                p.FillCircle(new Vector2(42 + col * 9 + row * 4.5f, 32 + row * 10), 2.4f, new Color(0.6f, 0.4f, 0.08f, 0.55f));
            }
        }

        // The stem overlaps the cup's foot at 70 and runs on to 82, where the plinth, starting at
        // 80 and painted next, covers its end.
        p.Outline(new PathBuilder().AddRoundedRect(new Rect(50, 68, 12, 14), 3f), gold, 2.5f);
        p.Outline(new PathBuilder().AddRoundedRect(new Rect(34, 80, 44, 16), 5f), new LinearGradient(new Vector2(0, 80), new Vector2(0, 96), Color.Hex("#8a5430"), Color.Hex("#5a341c")), 3f);
    }

    private static void PaintStallIcon(Painter p)
    {
        // A little market stall: striped awning over a counter with a jar.
        var counter = new PathBuilder().AddRoundedRect(new Rect(20, 62, 72, 32), 5f);
        p.DropShadow(counter, new Vector2(2, 4), 4f, GameColors.Shadow);
        // The posts are painted before the counter and the awning, which then hide their feet and
        // tops.
        p.StrokeLine(new Vector2(26, 40), new Vector2(26, 66), GameColors.Ink, 6f);
        p.StrokeLine(new Vector2(86, 40), new Vector2(86, 66), GameColors.Ink, 6f);
        p.StrokeLine(new Vector2(26, 40), new Vector2(26, 66), GameColors.WoodLight, 2.5f);
        p.StrokeLine(new Vector2(86, 40), new Vector2(86, 66), GameColors.WoodLight, 2.5f);
        p.Outline(counter, new LinearGradient(new Vector2(0, 62), new Vector2(0, 94), GameColors.WoodLight, GameColors.Wood), 3f);
        p.Outline(new PathBuilder().AddRoundedRect(new Rect(48, 48, 16, 16), 4f), Color.Hex("#f2b441"), 2.5f);

        var awning = new PathBuilder().MoveTo(14, 42).LineTo(22, 18).LineTo(90, 18).LineTo(98, 42).Close();
        p.DropShadow(awning, new Vector2(0, 3), 3f, GameColors.Shadow);
        p.Fill(awning, GameColors.Cream);
        p.Save();
        p.ClipToPath(awning);
        // Steps over stripes 0, 2 and 4 of five, leaving cream between them. The clip is needed
        // because the last stripe's top runs to x = 102.8, past the awning's slanted side.
        for (var i = 0; i < 5; i += 2)
        {
            var x0 = 14 + i * 16.8f;
            p.FillPolygon([new Vector2(x0 + 8, 18), new Vector2(x0 + 8 + 13.6f, 18), new Vector2(x0 + 16.8f, 42), new Vector2(x0, 42)], GameColors.Berry);
        }

        p.Restore();
        p.Stroke(awning, GameColors.Ink, 3f);

        // Scalloped hem.
        for (var i = 0; i < 6; i++)
        {
            // Six half discs 14 wide span x 14 to 98, exactly the awning's lower edge. With y
            // downwards, the arc from 0 to pi is the lower half, so they hang from the hem.
            var c = new Vector2(21 + i * 14f, 42);
            p.Outline(new PathBuilder().AddArc(c, 7f, 0f, MathF.PI).Close(), i % 2 == 0 ? GameColors.Berry : GameColors.Cream, 2.5f);
        }
    }

    /// <summary>Every piece of the table's frame, one call each, for painting ahead of the map.</summary>
    public static IReadOnlyList<Action> Pieces { get; } =
    [
        () => _ = Rail, () => _ = Strip, () => _ = Tab(true), () => _ = Tab(false), () => _ = Plaque, () => _ = Calendar,
        () => _ = Arrow, () => _ = PauseKnob(true), () => _ = PauseKnob(false), () => _ = FocusRing,
        .. Enum.GetValues<ETableHUDScreen>().Select(static s => (Action)(() => _ = TabIcon(s))),
    ];

    /// <summary>
    /// Tab, TabIcon and PauseKnob capture their argument, so each call allocates a closure even
    /// when the sprite is already cached. Code that runs every frame should ask only on a change,
    /// as PauseKnobLook does.
    /// </summary>
    private static Sprite Get(string key, Func<Sprite> paint) => _cache.Get(key, paint);

    /// <summary>
    /// Nothing else here needs resetting: no sprite is kept in a field, and Pieces holds only
    /// actions that go through the cache again when run.
    /// </summary>
    [StaticStateReset]
    internal static void Reset() => _cache.Reset();
}
