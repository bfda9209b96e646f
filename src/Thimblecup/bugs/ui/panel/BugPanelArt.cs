/*
 * Paints the panel's small pictures in code and hands them out as shared sprites. Each property or
 * method passes a key and a drawing function to Get, which runs the function when the key is
 * missing from the cache and otherwise returns the stored sprite. Most drawings go through Icon,
 * some by way of Badge or Arrow, and end in Painter.MakeTexture; Bar and Frame make their own
 * sprite because they need a border. Coordinates are texture pixels with y growing downwards, and
 * later shapes cover earlier ones, so the order of the drawing calls matters. Reset empties the
 * cache.
 */
using Thimblecup.Frame;
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Fight;

namespace Thimblecup.Bugs.UI.Panel;

/// <summary>
/// The painted icons of the bug panel and the reveal (stats, candies, coins, favourite, team checks, shiny,
/// arrows, rename pencil, card pictures), each painted once on first use.
/// </summary>
public static class BugPanelArt
{
    private static readonly Color _ink = Painter.Ink;
    /// <summary>
    /// Keys must be unique over the whole class: two pictures under one key would both show
    /// whichever was painted first. Pictures that take an argument add it to their key.
    /// </summary>
    private static readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);

    /// <summary>
    /// The badge paints its disc first and then calls this function, so the arm lies on top, in the
    /// same 64 by 64 coordinates.
    /// </summary>
    public static Sprite Strength => Get("str", () => Badge(Color.Hex("#e0603f"), p =>
    {
        // A flexed arm: upper arm, forearm and fist.
        var arm = new PathBuilder().MoveTo(18, 46).QuadTo(new Vector2(20, 30), new Vector2(30, 26)).LineTo(34, 18).QuadTo(new Vector2(44, 12), new Vector2(47, 22))
            .QuadTo(new Vector2(48, 30), new Vector2(40, 31)).QuadTo(new Vector2(44, 40), new Vector2(36, 46)).Close();
        p.Outline(arm, Color.Hex("#fff1e0"), 2.5f);
    }));

    public static Sprite Defense => Get("def", () => Badge(Color.Hex("#3f86c9"), p =>
    {
        // The sides mirror each other around x = 32, the middle of the badge, and meet in the tip
        // at y = 52.
        var shield = new PathBuilder().MoveTo(32, 12).LineTo(48, 18).QuadTo(new Vector2(48, 40), new Vector2(32, 52)).QuadTo(new Vector2(16, 40), new Vector2(16, 18)).Close();
        p.Outline(shield, Color.Hex("#eef6ff"), 2.5f);
        // Stroked after the shield is filled; the other way round the fill would cover it.
        p.StrokeLine(new Vector2(32, 18), new Vector2(32, 46), Color.Hex("#9cc4e8"), 3f);
    }));

    public static Sprite Energy => Get("eng", () => Badge(Color.Hex("#e8b21f"), p =>
    {
        var bolt = PathBuilder.Polygon(new Vector2(36, 10), new Vector2(18, 36), new Vector2(30, 36), new Vector2(26, 54), new Vector2(46, 26), new Vector2(34, 26), new Vector2(40, 10));
        p.Outline(bolt, Color.Hex("#fffbe6"), 2.5f);
    }));

    /// <summary>The plain honey disc a card's energy cost is written on, ringed in ink.</summary>
    public static Sprite CostDisc => Get("cost-disc", () => Icon(72, 72, p =>
    {
        // Radius 31 around the middle of a 72 pixel square leaves 5 pixels on each side for the
        // rim and the shadow.
        var c = new Vector2(36, 36);
        p.DropShadow(PathBuilder.Circle(c, 31f), new Vector2(0, 3), 3f, GameColors.Shadow);
        // The gradient's centre sits up and to the left of the disc's, at (28, 26), which makes
        // the disc look lit from that side.
        p.Outline(PathBuilder.Circle(c, 31f), new RadialGradient(c - new Vector2(8, 10), 38f, Color.Hex("#ffe07a"), GameColors.Honey), 4f);
        // A half-transparent white highlight, which has to come after the gradient to show.
        p.Stroke(new PathBuilder().AddArc(c, 24f, MathF.PI * 1.05f, MathF.PI * 1.45f), new Color(1f, 1f, 1f, 0.55f), 3f);
    }));

    /// <summary>The small bolt tucked beside the cost disc: it says "energy" without sitting under the digit.</summary>
    public static Sprite CostBolt => Get("cost-bolt", () => Icon(32, 44, p =>
    {
        var bolt = PathBuilder.Polygon(new Vector2(19, 2), new Vector2(4, 25), new Vector2(14, 25), new Vector2(10, 42), new Vector2(28, 16), new Vector2(18, 16), new Vector2(24, 2));
        p.Outline(bolt, Color.Hex("#fff3a0"), 3f);
    }));

    public static Sprite Candy => Get("candy", () => Icon(64, 64, p =>
    {
        var c = new Vector2(32, 32);
        // Both wrapper ends are drawn before the ball. Their inner points at x = 20 and x = 44 lie
        // inside its edges at 18 and 46, so the ball hides the joints.
        var left = PathBuilder.Polygon(new Vector2(20, 32), new Vector2(6, 20), new Vector2(10, 32), new Vector2(6, 44));
        var right = PathBuilder.Polygon(new Vector2(44, 32), new Vector2(58, 20), new Vector2(54, 32), new Vector2(58, 44));
        p.Outline(left, Color.Hex("#f7a8c8"), 2.5f);
        p.Outline(right, Color.Hex("#f7a8c8"), 2.5f);
        p.Outline(PathBuilder.Circle(c, 14f), new RadialGradient(c - new Vector2(4, 4), 16f, Color.Hex("#ff8fb8"), Color.Hex("#e04f86")), 2.5f);
        p.Stroke(new PathBuilder().AddArc(c, 8f, MathF.PI * 1.1f, MathF.PI * 0.5f), Color.White, 3f);
    }));

    public static Sprite Coin => Get("coin", () => Icon(64, 64, p =>
    {
        var c = new Vector2(32, 32);
        p.Outline(PathBuilder.Circle(c, 24f), new RadialGradient(c - new Vector2(6, 6), 28f, Color.Hex("#ffe28a"), Color.Hex("#e0a92a")), 3f);
        // The inner ring and the upright bar are plain strokes over the filled disc and would
        // vanish beneath it if drawn first.
        p.Stroke(PathBuilder.Circle(c, 17f), Color.Hex("#c98a1a"), 2.5f);
        p.Stroke(PathBuilder.Line(new Vector2(32, 22), new Vector2(32, 42)), Color.Hex("#b07a12"), 4f);
    }));

    public static Sprite Heart => Get("heart", () => Icon(64, 64, p =>
    {
        // Two curves run from the tip at (32, 54) to the notch at (32, 20) and back. Their control
        // points mirror around x = 32, for example 4 against 60.
        var heart = new PathBuilder().MoveTo(32, 54).CubicTo(new Vector2(4, 36), new Vector2(8, 10), new Vector2(32, 20))
            .CubicTo(new Vector2(56, 10), new Vector2(60, 36), new Vector2(32, 54)).Close();
        p.Outline(heart, new LinearGradient(new Vector2(0, 14), new Vector2(0, 54), Color.Hex("#ff7a8a"), Color.Hex("#d93a52")), 3f);
        p.FillEllipse(new Vector2(22, 26), 6f, 4f, new Color(1, 1, 1, 0.6f));
    }));

    public static Sprite HeartEmpty => Get("heart-empty", () => Icon(64, 64, p =>
    {
        // The same path as in Heart. The favourite button lays the full heart over this one at
        // equal size, so a change of shape must be made in both.
        var heart = new PathBuilder().MoveTo(32, 54).CubicTo(new Vector2(4, 36), new Vector2(8, 10), new Vector2(32, 20))
            .CubicTo(new Vector2(56, 10), new Vector2(60, 36), new Vector2(32, 54)).Close();
        p.Outline(heart, Color.Hex("#f3e4cc"), 3f, Color.Hex("#8a6a50"));
    }));

    /// <summary>
    /// The colour's text is part of the key, so each colour gets a sprite of its own as long as its
    /// text differs from the others.
    /// </summary>
    public static Sprite Check(Color color) => Get("check " + color, () => Icon(56, 56, p =>
    {
        p.Outline(PathBuilder.Circle(new Vector2(28, 28), 24f), color, 3f);
        var tick = new PathBuilder().MoveTo(16, 29).LineTo(25, 38).LineTo(41, 19);
        // The tick is stroked twice, 9 wide in ink and then 5 wide in white, which leaves an ink
        // rim of 2 pixels on either side.
        p.Stroke(tick, _ink, 9f);
        p.Stroke(tick, Color.White, 5f);
    }));

    public static Sprite Sparkle => Get("sparkle", () => Icon(64, 64, p =>
    {
        var big = new PathBuilder().AddStar(new Vector2(30, 32), 26f, 7f, 4);
        p.Outline(big, new RadialGradient(new Vector2(30, 32), 26f, Color.Hex("#fffbe0"), Color.Hex("#ffd24a")), 2.5f);
        p.Outline(new PathBuilder().AddStar(new Vector2(52, 14), 10f, 3f, 4), Color.Hex("#fff3a8"), 1.5f);
    }));

    public static Sprite Star(Color color) => Get("star " + color, () => Icon(48, 48, p =>
    {
        // The start angle of minus a quarter turn points one tip straight up. The centre is a
        // pixel below the middle because a five-pointed star reaches less far down than up.
        var star = new PathBuilder().AddStar(new Vector2(24, 25), 21f, 9.5f, 5, -MathF.PI / 2f);
        p.Outline(star, new LinearGradient(new Vector2(0, 4), new Vector2(0, 44), PlaceShade(color, 1.2f), PlaceShade(color, 0.85f)), 2.5f);
    }));

    public static Sprite Pencil => Get("pencil", () => Icon(56, 56, p =>
    {
        // The pencil is drawn upright and turned by an eighth of a circle around the middle of the
        // icon; Restore ends the rotation that Save opened.
        p.Save();
        p.Rotate(-MathF.PI / 4f, new Vector2(28, 28));
        p.Outline(PathBuilder.RoundedRect(new Rect(22, 6, 12, 34), 2f), Color.Hex("#f2b441"), 2.5f);
        p.Outline(PathBuilder.Polygon(new Vector2(22, 40), new Vector2(34, 40), new Vector2(28, 52)), Color.Hex("#f3d9b0"), 2.5f);
        // Drawn last because it overlaps the top of the shaft: the shaft starts at y = 6 and this
        // piece covers 4 to 12.
        p.Outline(PathBuilder.RoundedRect(new Rect(22, 4, 12, 8), 3f), Color.Hex("#f08a9a"), 2.5f);
        p.Restore();
    }));

    public static Sprite ArrowLeft => Get("arrow-left", () => Arrow(true));

    public static Sprite ArrowRight => Get("arrow-right", () => Arrow(false));

    public static Sprite LevelUpArrow => Get("level-up", () => Icon(48, 48, p =>
    {
        var arrow = PathBuilder.Polygon(new Vector2(24, 6), new Vector2(42, 26), new Vector2(31, 26), new Vector2(31, 42), new Vector2(17, 42), new Vector2(17, 26), new Vector2(6, 26));
        p.Outline(arrow, new LinearGradient(new Vector2(0, 6), new Vector2(0, 42), Color.Hex("#9be07a"), Color.Hex("#4f9a3f")), 2.5f);
    }));

    public static Sprite Close => Get("close", () => Icon(64, 64, p =>
    {
        p.Outline(PathBuilder.Circle(new Vector2(32, 32), 26f), Color.Hex("#d9534f"), 3f);
        // The second MoveTo starts a separate line, so the two bars cross without being joined at
        // their ends.
        var cross = new PathBuilder().MoveTo(22, 22).LineTo(42, 42).MoveTo(42, 22).LineTo(22, 42);
        p.Stroke(cross, _ink, 10f);
        p.Stroke(cross, Color.White, 6f);
    }));

    /// <summary>A round disc used for gauges and dots, white for tinting.</summary>
    public static Sprite Disc => Get("disc", () => Icon(32, 32, p => p.FillCircle(new Vector2(16, 16), 15f, Color.White)));

    /// <summary>A rounded bar, white, nine-sliced for stat bars.</summary>
    public static Sprite Bar => Get("bar", () =>
    {
        // Inset 1 plus radius 10 puts the end of each corner at pixel 11, which is the border
        // below. Between the borders a strip 10 wide and 2 high is left to stretch, so the corners
        // keep their shape at any bar length.
        var texture = Painter.MakeTexture(32, 24, p => p.FillRoundedRect(new Rect(1, 1, 30, 22), 10f, Color.White), "panel bar");
        return new Sprite(texture) { Border = new Vector4(11, 11, 11, 11) };
    });

    /// <summary>A rounded frame, white, nine-sliced (card contours).</summary>
    public static Sprite Frame => Get("frame", () =>
    {
        // The shape is filled, not hollow, so contents have to lie above it. Inset 2 plus radius
        // 12 ends the corners at 14, inside the border of 16.
        var texture = Painter.MakeTexture(48, 48, p =>
        {
            p.FillRoundedRect(new Rect(2, 2, 44, 44), 12f, Color.White);
        }, "panel frame");
        return new Sprite(texture) { Border = new Vector4(16, 16, 16, 16) };
    });

    /// <summary>A stand-in picture for a card that has none yet, in the colour of its category.</summary>
    public static Sprite CardPicture(ECardCategory category) => Get("card " + category, () => Icon(160, 96, p =>
    {
        var color = UIParams.GetColorByCardCategory(category);
        // A fully transparent category colour would give an invisible card, since PlaceShade keeps
        // the alpha; a plain tan takes its place.
        if (color.A <= 0f)
        {
            color = Color.Hex("#b8aa98");
        }

        p.FillRoundedRect(new Rect(0, 0, 160, 96), 10f, new LinearGradient(new Vector2(0, 0), new Vector2(0, 96), PlaceShade(color, 1.3f), PlaceShade(color, 0.95f)));
        var c = new Vector2(80, 48);
        switch (category)
        {
            case ECardCategory.Buff:
            case ECardCategory.SpecialBuff:
                // An arrow pointing up. The debuff arrow is the same shape upside down: each pair
                // of heights adds up to the card's 96, such as 14 and 82.
                p.Outline(PathBuilder.Polygon(new Vector2(80, 14), new Vector2(106, 44), new Vector2(92, 44), new Vector2(92, 80), new Vector2(68, 80), new Vector2(68, 44), new Vector2(54, 44)),
                    Color.Hex("#fff6e0"), 3f);
                break;
            case ECardCategory.Debuff:
                p.Outline(PathBuilder.Polygon(new Vector2(80, 82), new Vector2(106, 52), new Vector2(92, 52), new Vector2(92, 16), new Vector2(68, 16), new Vector2(68, 52), new Vector2(54, 52)),
                    Color.Hex("#fff6e0"), 3f);
                break;
            case ECardCategory.Knockback:
                p.Outline(new PathBuilder().AddStar(c, 34f, 16f, 8), Color.Hex("#fff6e0"), 3f);
                break;
            default:
                // Categories without a case of their own get the four-pointed star.
                p.Outline(new PathBuilder().AddStar(c, 34f, 12f, 4), Color.Hex("#fff6e0"), 3f);
                break;
        }

        // Applied last so that the grain covers the symbol as well as the background.
        p.ApplyPaperTexture(0.08f, 0.8f, 5);
    }));

    private static Sprite Arrow(bool left) => Icon(80, 96, p =>
    {
        // The two shapes mirror each other in the 80 pixel width, 8 against 72 and 52 against 28,
        // so an edit to one needs its counterpart in the other.
        var arrow = left
            ? PathBuilder.Polygon(new Vector2(8, 48), new Vector2(52, 8), new Vector2(52, 30), new Vector2(74, 30), new Vector2(74, 66), new Vector2(52, 66), new Vector2(52, 88))
            : PathBuilder.Polygon(new Vector2(72, 48), new Vector2(28, 8), new Vector2(28, 30), new Vector2(6, 30), new Vector2(6, 66), new Vector2(28, 66), new Vector2(28, 88));
        p.DropShadow(arrow, new Vector2(0, 4), 2f, new Color(0.1f, 0.05f, 0, 0.35f));
        p.Outline(arrow, new LinearGradient(new Vector2(0, 8), new Vector2(0, 88), Color.Hex("#e2aa6a"), Color.Hex("#b77a42")), 3.5f);
        p.Save();
        // Keeps the wood grain inside the arrow. Save and Restore limit the clip to this one step.
        p.ClipToPath(arrow);
        p.ApplyWoodGrain(0.3f, 0.5f, 3);
        p.Restore();
    });

    /// <summary>
    /// Shared base of the three stat icons: a shaded disc of radius 27, with the glyph drawn over
    /// it by the caller's function.
    /// </summary>
    private static Sprite Badge(Color color, Action<Painter> glyph) => Icon(64, 64, p =>
    {
        var c = new Vector2(32, 32);
        p.Outline(PathBuilder.Circle(c, 27f), new RadialGradient(c - new Vector2(6, 8), 32f, PlaceShade(color, 1.2f), PlaceShade(color, 0.85f)), 3f);
        glyph(p);
    });

    private static Sprite Icon(int width, int height, Action<Painter> draw) => new(Painter.MakeTexture(width, height, draw, "panel icon"));

    /// <summary>
    /// Multiplies red, green and blue by k and leaves alpha alone. The clamp is needed for factors
    /// above 1: 0.9 times 1.2 gives 1.08 and is cut to 1.
    /// </summary>
    private static Color PlaceShade(Color c, float k) => new(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);

    /// <summary>
    /// Every caller with the same key receives the same sprite object, so changing it in one place
    /// changes it wherever it is shown. The entry is stored after make returns, so a drawing that
    /// throws leaves nothing behind and is tried again next time.
    /// </summary>
    private static Sprite Get(string key, Func<Sprite> make)
    {
        if (!_cache.TryGetValue(key, out var sprite))
        {
            sprite = make();
            _cache[key] = sprite;
        }

        return sprite;
    }

    [StaticStateReset]
    internal static void Reset() => _cache.Clear();
}
