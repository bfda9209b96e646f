/*
 * Paints the set-up screen's badges and lightning bolt in code and keeps each finished sprite in a
 * static cache. A request goes through Get, which returns the stored sprite or runs the painting
 * function once and stores its result. Reset empties the cache, after which the next request
 * paints again. Coordinates are texture pixels with y growing downwards, and later strokes cover
 * earlier ones, so the order of painting matters.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Fight.Setup;

/// <summary>The set-up screen's own pictures: the four badges, the boss's lightning bolt and the big "VS". Each painted once, on first use.</summary>
public static class FightSetupArt
{
    /// <summary>
    /// Bounds the index into _badgeColors, so it must not exceed the number of colours there.
    /// </summary>
    public const int BADGE_COUNT = 4;

    /// <summary>Badge colours along the ladder: farm, lake, forest, swamp.</summary>
    private static readonly Color[] _badgeColors = [Color.Hex("#e8b21f"), Color.Hex("#3f86c9"), Color.Hex("#5f9e46"), Color.Hex("#8a5fb0")];

    /// <summary>
    /// The key must include whatever changes the picture, as the level does in "badge 2"; otherwise
    /// the first one painted would be returned for all.
    /// </summary>
    private static readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);

    /// <summary>The badge of <paramref name="level"/> (1 to 4): a medal on a ribbon with the place's emblem.</summary>
    public static Sprite Badge(int level) => Get($"badge {level}", () => new Sprite(Painter.MakeTexture(128, 160, p => PaintBadge(p, level), $"badge {level}")));

    public static Sprite Lightning => Get("lightning", () => new Sprite(Painter.MakeTexture(96, 160, p =>
    {
        var bolt = PathBuilder.Polygon(new Vector2(58, 6), new Vector2(14, 86), new Vector2(44, 86), new Vector2(28, 154), new Vector2(84, 62), new Vector2(52, 62), new Vector2(72, 6));
        p.DropShadow(bolt, new Vector2(0, 4), 3f, GameColors.Shadow);
        p.Outline(bolt, new LinearGradient(new Vector2(0, 6), new Vector2(0, 154), Color.Hex("#fff3a0"), Color.Hex("#f2b441")), 4f);
    }, "boss lightning")));

    private static void PaintBadge(Painter p, int level)
    {
        // Level 3 reads index 2; a level outside 1 to 4 takes the nearest end's colour instead of
        // running off the array.
        var color = _badgeColors[Math.Clamp(level - 1, 0, BADGE_COUNT - 1)];
        var ribbonLeft = PathBuilder.Polygon(new Vector2(36, 4), new Vector2(60, 4), new Vector2(70, 70), new Vector2(50, 76));
        var ribbonRight = PathBuilder.Polygon(new Vector2(68, 4), new Vector2(92, 4), new Vector2(78, 76), new Vector2(58, 70));
        p.Outline(ribbonLeft, GameColors.Berry, 3f);
        p.Outline(ribbonRight, Color.Hex("#b8403c"), 3f);
        var c = new Vector2(64, 104);
        // The medal spans y 56 to 152, so painted after the ribbons it hides their lower ends at y
        // 70 to 76, and it leaves 8 pixels below for its shadow.
        var medal = PathBuilder.Circle(c, 48f);
        p.DropShadow(medal, new Vector2(0, 4), 3f, GameColors.Shadow);
        // The gradient's centre sits up and to the left of the medal's, which makes the light seem
        // to fall from there.
        p.Outline(medal, new RadialGradient(c - new Vector2(12, 14), 60f, Shade(color, 1.35f), Shade(color, 0.85f)), 4f);
        p.Stroke(PathBuilder.Circle(c, 38f), Shade(color, 0.7f).WithAlpha(0.8f), 3f);
        var emblem = Color.Hex("#fff6e0");
        switch (level)
        {
            case 1:
                // A wheat ear.
                p.StrokeLine(new Vector2(64, 132), new Vector2(64, 82), emblem, 5f);
                for (var i = 0; i < 4; i++)
                {
                    // Grains sit 8 pixels to either side of the stalk at x 64, in four pairs at y
                    // 88, 98, 108 and 118.
                    p.FillEllipse(new Vector2(56, 88 + i * 10), 7f, 4.5f, emblem);
                    p.FillEllipse(new Vector2(72, 88 + i * 10), 7f, 4.5f, emblem);
                }

                break;
            case 2:
                // A wave.
                p.Stroke(new PathBuilder().MoveTo(36, 108).QuadTo(new Vector2(50, 90), new Vector2(64, 108)).QuadTo(new Vector2(78, 126), new Vector2(92, 108)), emblem, 7f);
                p.Stroke(new PathBuilder().MoveTo(40, 126).QuadTo(new Vector2(52, 114), new Vector2(64, 126)).QuadTo(new Vector2(76, 138), new Vector2(88, 126)), emblem.WithAlpha(0.7f), 5f);
                break;
            case 3:
                // A fir tree.
                p.Outline(PathBuilder.Polygon(new Vector2(64, 70), new Vector2(90, 120), new Vector2(38, 120)), emblem, 3f);
                p.FillRect(new Rect(58, 120, 12, 14), emblem);
                break;
            default:
                // A frog's eyes over the reeds.
                p.Outline(PathBuilder.Ellipse(new Vector2(64, 112), 26f, 16f), emblem, 3f);
                p.Outline(PathBuilder.Circle(new Vector2(50, 94), 9f), emblem, 3f);
                p.Outline(PathBuilder.Circle(new Vector2(78, 94), 9f), emblem, 3f);
                p.FillCircle(new Vector2(50, 94), 3.5f, GameColors.Ink);
                p.FillCircle(new Vector2(78, 94), 3.5f, GameColors.Ink);
                break;
        }
    }

    /// <summary>
    /// Multiplies the colour channels and leaves alpha alone. The clamp matters when brightening:
    /// the farm colour's red, about 0.91, times 1.35 would be 1.23 and is held at 1.
    /// </summary>
    private static Color Shade(Color c, float k) => new(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);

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
