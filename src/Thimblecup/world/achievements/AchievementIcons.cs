/*
 * Paints and caches the round medallions shown on the shelf and in the toast, a colour and a
 * locked sprite for each achievement. Get is the way in: a colour request runs Paint, which lays
 * down the plaque, has Emblem draw the picture and ends with a highlight, while a locked request
 * takes the colour sprite and puts its pixels through Greyed. PaintInBackground asks only for
 * locked sprites, because making one also makes its colour sprite. Both kinds share one static
 * cache. Emblems are laid out in pixels from the medallion's centre, with y growing downwards.
 */
using System.Numerics;
using Thimblecup.Art;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.World.Achievements;

/// <summary>
/// The shelf's medallions: a round plaque with a painted emblem for each achievement, in colour once unlocked and
/// in faded grey while locked. Each is painted once, on a worker at start-up or on first use.
/// </summary>
public static class AchievementIcons
{
    /// <summary>
    /// Width and height in pixels, which puts the centre at (80, 80). The radii, gradient ends and
    /// emblem offsets below are fixed numbers that do not scale with it, so a new size means
    /// redrawing them too.
    /// </summary>
    public const int SIZE = 160;

    private static readonly SpriteCache _cache = new("achievements");

    /// <summary>
    /// The suffix keeps the two versions apart under one cache. The locked painter calls Get again
    /// for the colour sprite, so the cache is re-entered while it is still making an entry and has
    /// to allow that.
    /// </summary>
    public static Sprite Get(EAchievementName name, bool isUnlocked) => isUnlocked
        ? _cache.Get($"{name}", () => new Sprite(Paint(name)))
        : _cache.Get($"{name} locked", () => new Sprite(Greyed(Get(name, true).Texture)));

    /// <summary>Paints every medallion on a worker, so the shelf opens without painting in its frame.</summary>
    public static Task PaintInBackground() => _cache.PaintInBackground(
        Enum.GetValues<EAchievementName>().Select(static n => (Action)(() => _ = Get(n, false))));

    [StaticStateReset]
    internal static void Reset() => _cache.Reset();

    /// <summary>
    /// Layers go down from back to front, so the order of the calls decides what covers what:
    /// shadow, gold rim, inner disc, paper grain, emblem, highlight.
    /// </summary>
    private static Texture Paint(EAchievementName name) => Painter.MakeTexture(SIZE, SIZE, p =>
    {
        var c = new Vector2(SIZE / 2f, SIZE / 2f);
        var rim = PathBuilder.Circle(c, 70f);
        p.DropShadow(rim, new Vector2(0, 5), 4f, GameColors.Shadow);
        // A radius of 70 around y = 80 spans 10 to 150, the same two heights between which the
        // gradient runs. Change one and the other must follow.
        p.Outline(rim, new LinearGradient(new Vector2(0, 10), new Vector2(0, 150), Color.Hex("#ffe08a"), Color.Hex("#d18a1e")), 4f);
        // The light centre sits up and to the left of the middle by (14, 18), about 23 pixels. The
        // far edge of the disc is then about 23 + 56 = 79 away, so the 80 pixel gradient reaches
        // almost its full dark tone there.
        p.Outline(PathBuilder.Circle(c, 56f), new RadialGradient(c - new Vector2(14, 18), 80f, Backdrop(name), Darker(Backdrop(name))), 3f);
        // Save and Restore bracket the clip: the grain stays on the inner disc and off the gold
        // rim, and the emblem and highlight after it are drawn unclipped.
        p.Save();
        p.ClipToPath(PathBuilder.Circle(c, 56f));
        p.ApplyPaperTexture(0.12f, 1f, (int)name + 3);
        p.Restore();
        Emblem(p, name, c);
        // At radius 62 and width 4 the highlight covers 60 to 64, which keeps it on the gold ring
        // between the disc's 56 and the rim's 70.
        p.Stroke(new PathBuilder().AddArc(c, 62f, MathF.PI * 1.1f, MathF.PI * 0.45f), new Color(1f, 1f, 1f, 0.55f), 4f);
    }, $"achievement {name}");

    /// <summary>
    /// Names without an arm of their own, such as the three badges, share the last colour. Related
    /// feats share an arm, as the two shiny ones do.
    /// </summary>
    private static Color Backdrop(EAchievementName name) => name switch
    {
        EAchievementName.ACHIEVEMENT_CATCH_LAKE => Color.Hex("#9fd0ea"),
        EAchievementName.ACHIEVEMENT_CATCH_FARM => Color.Hex("#f3dc8c"),
        EAchievementName.ACHIEVEMENT_CATCH_FOREST => Color.Hex("#a9d48f"),
        EAchievementName.ACHIEVEMENT_CATCH_SWAMP => Color.Hex("#b7c99a"),
        EAchievementName.ACHIEVEMENT_CHAMPION or EAchievementName.ACHIEVEMENT_QUILLO => Color.Hex("#f2b9a0"),
        EAchievementName.ACHIEVEMENT_FIRST_SHINY or EAchievementName.ACHIEVEMENT_CATCH_SHINIES => Color.Hex("#d9c8f2"),
        EAchievementName.ACHIEVEMENT_PET_BUGS => Color.Hex("#f6c6cf"),
        _ => Color.Hex("#f7eed8"),
    };

    /// <summary>
    /// Scales the three colour channels alike, so 1.0 becomes 0.82, and sets alpha to 1 whatever
    /// came in.
    /// </summary>
    private static Color Darker(Color c) => new(c.R * 0.82f, c.G * 0.82f, c.B * 0.82f, 1f);

    /// <summary>
    /// Draws the picture for one achievement over the finished disc. Nothing clips it, so its
    /// offsets alone keep it on the plaque. There is no default case: a name added to the enum gets
    /// a bare plaque until it has a case here.
    /// </summary>
    private static void Emblem(Painter p, EAchievementName name, Vector2 c)
    {
        var ink = GameColors.Ink;
        switch (name)
        {
            case EAchievementName.ACHIEVEMENT_BADGE_1:
            case EAchievementName.ACHIEVEMENT_BADGE_2:
            case EAchievementName.ACHIEVEMENT_BADGE_3:
                // The badge number comes from the distance between enum values, so the three
                // badges must stay consecutive and in order.
                var count = name - EAchievementName.ACHIEVEMENT_BADGE_1 + 1;
                for (var i = 0; i < count; i++)
                {
                    // Centres the row with pins 30 apart: one pin stands at x = 80, two at 65 and
                    // 95, three at 50, 80 and 110. The division must be in floats, or two pins
                    // would land at 80 and 110.
                    var x = c.X + (i - (count - 1) / 2f) * 30f;
                    Pin(p, new Vector2(x, c.Y + 4f), i switch { 0 => GameColors.Berry, 1 => GameColors.Sky, _ => GameColors.Leaf });
                }

                break;
            case EAchievementName.ACHIEVEMENT_BIG_KNOCKBACK:
                p.Outline(PathBuilder.Polygon(new(c.X - 40, c.Y - 12), new(c.X + 8, c.Y - 12), new(c.X + 8, c.Y - 30), new(c.X + 42, c.Y), new(c.X + 8, c.Y + 30), new(c.X + 8, c.Y + 12), new(c.X - 40, c.Y + 12)), GameColors.Berry, 3f);
                // Three short speed lines at heights -26, 0 and 26; the middle one runs over the
                // arrow's tail, so they come after it.
                for (var i = 0; i < 3; i++)
                {
                    p.StrokeLine(new(c.X - 46, c.Y - 26 + i * 26), new(c.X - 34, c.Y - 26 + i * 26), ink, 3f);
                }

                break;
            case EAchievementName.ACHIEVEMENT_CATCH_LAKE:
                // The two curves form the water's surface from left to right, and the straight
                // lines close the body below it. The corner at (42, 36) is about 55.3 from the
                // centre, just inside the disc's 56.
                p.Outline(new PathBuilder().MoveTo(c.X - 40, c.Y + 10).CubicTo(new(c.X - 20, c.Y - 4), new(c.X - 10, c.Y + 24), new(c.X + 10, c.Y + 10)).CubicTo(new(c.X + 26, c.Y - 2), new(c.X + 34, c.Y + 20), new(c.X + 42, c.Y + 10)).LineTo(c.X + 42, c.Y + 36).LineTo(c.X - 40, c.Y + 36).Close(), Color.Hex("#4a9fd0"), 3f);
                Dragonfly(p, c + new Vector2(0, -22));
                break;
            case EAchievementName.ACHIEVEMENT_CATCH_FARM:
                p.Outline(PathBuilder.Polygon(new(c.X - 34, c.Y + 34), new(c.X - 34, c.Y - 6), new(c.X, c.Y - 34), new(c.X + 34, c.Y - 6), new(c.X + 34, c.Y + 34)), GameColors.Berry, 3f);
                // The door starts at 6 and is 28 tall, so its foot meets the base of the wall at
                // 34.
                p.Outline(PathBuilder.Rectangle(new Rect(c.X - 12, c.Y + 6, 24, 28)), GameColors.Cream, 3f);
                break;
            case EAchievementName.ACHIEVEMENT_CATCH_FOREST:
                // The trunk goes first, so the foliage, whose base is at 18, covers its top 4
                // pixels.
                p.Outline(PathBuilder.Rectangle(new Rect(c.X - 6, c.Y + 14, 12, 24)), GameColors.WoodDark, 3f);
                p.Outline(PathBuilder.Polygon(new(c.X, c.Y - 40), new(c.X + 34, c.Y + 18), new(c.X - 34, c.Y + 18)), Color.Hex("#4f8f46"), 3f);
                break;
            case EAchievementName.ACHIEVEMENT_CATCH_SWAMP:
                for (var i = -1; i <= 1; i++)
                {
                    p.Stroke(new PathBuilder().MoveTo(c.X + i * 18, c.Y + 36).QuadTo(new(c.X + i * 22, c.Y), new(c.X + i * 16, c.Y - 20)), Color.Hex("#5f7f3a"), 5f);
                    // The head is centred on the reed's tip sideways and spans -40 to -12, which
                    // hides the end of the stalk at -20.
                    p.Outline(PathBuilder.Ellipse(new(c.X + i * 16, c.Y - 26), 6f, 14f), GameColors.WoodDark, 2.5f);
                }

                break;
            case EAchievementName.ACHIEVEMENT_CATCH_ALL:
                p.Outline(PathBuilder.RoundedRect(new Rect(c.X - 40, c.Y - 30, 80, 60), 6f), Color.Hex("#6f9e5a"), 3f);
                p.StrokeLine(new(c.X, c.Y - 30), new(c.X, c.Y + 30), ink, 3f);
                p.Outline(new PathBuilder().AddStar(c + new Vector2(-20, 0), 12f, 5f, 5), GameColors.Honey, 2f);
                p.Outline(new PathBuilder().AddStar(c + new Vector2(20, 0), 12f, 5f, 5), GameColors.Honey, 2f);
                break;
            case EAchievementName.ACHIEVEMENT_CATCH_MANY:
                // The handle begins inside the hoop, about 24 from its centre against a radius of
                // 28, so the two join without a gap.
                p.Stroke(PathBuilder.Line(new(c.X + 10, c.Y + 4), new(c.X + 40, c.Y + 40)), GameColors.WoodDark, 7f);
                p.Outline(PathBuilder.Circle(c + new Vector2(-8, -12), 28f), new Color(1f, 1f, 1f, 0.6f), 4f);
                for (var i = -2; i <= 2; i++)
                {
                    // The mesh shares the hoop's centre at (-8, -12): five lines each way, 10
                    // apart, each reaching 26 to both sides. Moving the hoop means moving these
                    // numbers too.
                    p.StrokeLine(new(c.X - 8 + i * 10, c.Y - 38), new(c.X - 8 + i * 10, c.Y + 14), new Color(0.17f, 0.11f, 0.09f, 0.45f), 1.5f);
                    p.StrokeLine(new(c.X - 34, c.Y - 12 + i * 10), new(c.X + 18, c.Y - 12 + i * 10), new Color(0.17f, 0.11f, 0.09f, 0.45f), 1.5f);
                }

                break;
            case EAchievementName.ACHIEVEMENT_CATCH_SHINIES:
                p.Outline(new PathBuilder().AddStar(c + new Vector2(-20, 10), 20f, 8f, 4), GameColors.Cream, 2.5f);
                p.Outline(new PathBuilder().AddStar(c + new Vector2(20, 12), 16f, 6f, 4), GameColors.Cream, 2.5f);
                p.Outline(new PathBuilder().AddStar(c + new Vector2(2, -22), 22f, 9f, 4), GameColors.Honey, 2.5f);
                break;
            case EAchievementName.ACHIEVEMENT_CHAMPION:
                // The outline goes down the right side and back up the left with mirrored offsets,
                // so an edit on one side needs its twin on the other.
                p.Outline(new PathBuilder().MoveTo(c.X - 30, c.Y - 32).LineTo(c.X + 30, c.Y - 32).CubicTo(new(c.X + 30, c.Y + 6), new(c.X + 12, c.Y + 10), new(c.X + 6, c.Y + 12)).LineTo(c.X + 6, c.Y + 24).LineTo(c.X + 20, c.Y + 36).LineTo(c.X - 20, c.Y + 36).LineTo(c.X - 6, c.Y + 24).LineTo(c.X - 6, c.Y + 12).CubicTo(new(c.X - 12, c.Y + 10), new(c.X - 30, c.Y + 6), new(c.X - 30, c.Y - 32)).Close(), GameColors.Honey, 3f);
                p.Stroke(new PathBuilder().AddArc(new(c.X - 30, c.Y - 18), 12f, MathF.PI * 0.5f, MathF.PI), ink, 3f);
                p.Stroke(new PathBuilder().AddArc(new(c.X + 30, c.Y - 18), 12f, -MathF.PI * 0.5f, MathF.PI), ink, 3f);
                break;
            case EAchievementName.ACHIEVEMENT_QUILLO:
                p.Outline(new PathBuilder().AddStar(c + new Vector2(0, 4), 40f, 26f, 11), Color.Hex("#8a5430"), 3f);
                p.Outline(PathBuilder.Ellipse(c + new Vector2(6, 10), 24f, 18f), Color.Hex("#e8c79a"), 2.5f);
                p.FillCircle(c + new Vector2(14, 4), 3.5f, ink);
                break;
            case EAchievementName.ACHIEVEMENT_FIRST_RARE:
                p.Outline(PathBuilder.Polygon(new(c.X - 32, c.Y - 12), new(c.X - 16, c.Y - 32), new(c.X + 16, c.Y - 32), new(c.X + 32, c.Y - 12), new(c.X, c.Y + 36)), new LinearGradient(new(c.X, c.Y - 32), new(c.X, c.Y + 36), Color.Hex("#ff8fa3"), Color.Hex("#c2334f")), 3f);
                p.StrokeLine(new(c.X - 32, c.Y - 12), new(c.X + 32, c.Y - 12), ink, 2f);
                break;
            case EAchievementName.ACHIEVEMENT_FIRST_SHINY:
                // The quarter turn back points the star's first tip straight up, as y grows
                // downwards. The gradient spans 40 above to 40 below, the star's outer radius.
                p.Outline(new PathBuilder().AddStar(c, 40f, 17f, 5, -MathF.PI / 2f), new LinearGradient(new(c.X, c.Y - 40), new(c.X, c.Y + 40), Color.Hex("#fff3a8"), GameColors.Honey), 3f);
                break;
            case EAchievementName.ACHIEVEMENT_MANY_BUFFS:
                for (var i = 0; i < 3; i++)
                {
                    // Stacks the chevrons from the bottom up, at y = 102, 78 and 54. Each is 22
                    // tall, so a step of 24 leaves 2 pixels between them.
                    var y = c.Y + 22 - i * 24;
                    p.Outline(PathBuilder.Polygon(new(c.X - 28, y + 8), new(c.X, y - 14), new(c.X + 28, y + 8), new(c.X + 16, y + 8), new(c.X, y - 2), new(c.X - 16, y + 8)), GameColors.Leaf, 2.5f);
                }

                break;
            case EAchievementName.ACHIEVEMENT_PET_BUGS:
                p.Outline(new PathBuilder().MoveTo(c.X, c.Y + 34).CubicTo(new(c.X - 50, c.Y), new(c.X - 30, c.Y - 40), new(c.X, c.Y - 16)).CubicTo(new(c.X + 30, c.Y - 40), new(c.X + 50, c.Y), new(c.X, c.Y + 34)).Close(), GameColors.Berry, 3f);
                break;
            case EAchievementName.ACHIEVEMENT_WIN_FAST:
                p.Outline(PathBuilder.Polygon(new(c.X + 8, c.Y - 42), new(c.X - 24, c.Y + 6), new(c.X - 2, c.Y + 6), new(c.X - 10, c.Y + 42), new(c.X + 24, c.Y - 8), new(c.X + 2, c.Y - 8)), GameColors.Honey, 3f);
                break;
            case EAchievementName.ACHIEVEMENT_WIN_SLOW:
                p.Outline(PathBuilder.Polygon(new(c.X - 24, c.Y - 36), new(c.X + 24, c.Y - 36), new(c.X + 4, c.Y), new(c.X + 24, c.Y + 36), new(c.X - 24, c.Y + 36), new(c.X - 4, c.Y)), Color.Hex("#cfe8f2"), 3f);
                p.Fill(PathBuilder.Polygon(new(c.X - 16, c.Y + 32), new(c.X + 16, c.Y + 32), new(c.X, c.Y + 14)), GameColors.Honey);
                // The caps come last: centred at 38 with width 6 they cover 35 to 41 and hide the
                // glass's flat ends at 36.
                p.StrokeLine(new(c.X - 30, c.Y - 38), new(c.X + 30, c.Y - 38), GameColors.WoodDark, 6f);
                p.StrokeLine(new(c.X - 30, c.Y + 38), new(c.X + 30, c.Y + 38), GameColors.WoodDark, 6f);
                break;
            case EAchievementName.ACHIEVEMENT_WIN_LESS_BUGS:
                p.Outline(PathBuilder.Circle(c + new Vector2(-24, 4), 16f), GameColors.Leaf, 3f);
                for (var i = 0; i < 3; i++)
                {
                    // Three small circles 24 apart with a radius of 10 leave gaps of 4, set
                    // against the single larger one on the left.
                    p.Outline(PathBuilder.Circle(c + new Vector2(22, -24 + i * 24), 10f), GameColors.Berry, 2.5f);
                }

                break;
            case EAchievementName.ACHIEVEMENT_SAME_BUGS:
                for (var i = -1; i <= 1; i++)
                {
                    // The middle bug sits 18 higher than its neighbours, and the spacing of 30
                    // keeps the 28 wide bodies from overlapping.
                    Ladybird(p, c + new Vector2(i * 30, i == 0 ? -8 : 10));
                }

                break;
        }
    }

    private static void Pin(Painter p, Vector2 at, Color colour)
    {
        // The stem starts 10 below the centre, under the head of radius 14 drawn next, so no gap
        // shows where they meet.
        p.StrokeLine(at + new Vector2(0, 10), at + new Vector2(0, 36), GameColors.WoodGrey, 3f);
        p.Outline(PathBuilder.Circle(at, 14f), colour, 3f);
        p.FillCircle(at + new Vector2(-4, -5), 4f, new Color(1f, 1f, 1f, 0.7f));
    }

    private static void Dragonfly(Painter p, Vector2 at)
    {
        var wing = new Color(1f, 1f, 1f, 0.8f);
        p.Outline(PathBuilder.Ellipse(at + new Vector2(-14, -6), 14f, 6f), wing, 2f);
        p.Outline(PathBuilder.Ellipse(at + new Vector2(14, -6), 14f, 6f), wing, 2f);
        // The wings meet at the centre line, and the body is drawn after them to cover the join.
        p.Outline(new PathBuilder().AddCapsule(at + new Vector2(0, -10), at + new Vector2(0, 22), 4f), Color.Hex("#2f7fb0"), 2f);
    }

    private static void Ladybird(Painter p, Vector2 at)
    {
        // The head goes before the body, which then covers its lower half.
        p.Outline(PathBuilder.Circle(at + new Vector2(0, -14), 7f), GameColors.Ink, 2f);
        p.Outline(PathBuilder.Circle(at, 14f), GameColors.Berry, 2.5f);
        p.StrokeLine(at + new Vector2(0, -13), at + new Vector2(0, 13), GameColors.Ink, 2f);
        p.FillCircle(at + new Vector2(-6, -2), 3f, GameColors.Ink);
        p.FillCircle(at + new Vector2(6, 5), 3f, GameColors.Ink);
    }

    /// <summary>The colour medallion in faded grey, as a locked achievement waits.</summary>
    private static Texture Greyed(Texture colour)
    {
        // Writes to a new array, because the colour texture still belongs to the cached unlocked
        // sprite.
        var pixels = new Color32[colour.Pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var px = colour.Pixels[i];
            // The weights add up to 1, and the scale and offset then squeeze the range: black
            // becomes 40 and white about 244, so a locked medallion has neither deep shadows nor
            // full white.
            var grey = (byte)Math.Clamp((int)((px.R * 0.3f + px.G * 0.59f + px.B * 0.11f) * 0.8f + 40f), 0, 255);
            // Fully clear pixels stay clear, so the area around the plaque remains empty, while
            // opaque ones drop from 255 to 178.
            pixels[i] = new Color32(grey, grey, grey, (byte)(px.A * 0.7f));
        }

        return new Texture(colour.Width, colour.Height, pixels, colour.Name + " locked");
    }
}
