using System.Collections.Concurrent;
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Icons;

/// <summary>
/// The tournament's four badges, one per stage of the ladder (farm, lake, forest, swamp): a medal on a
/// ribbon with the place's emblem. Shared by the fight set-up (the badge a win brings) and the shop (the
/// badge an upgrade needs, the badge the player wears). Each painted once per run, safely from a worker.
/// </summary>
public static class BadgeArt
{
    public const int BADGE_COUNT = 4;

    public const int WIDTH = 128;
    public const int HEIGHT = 160;

    /// <summary>Badge colours along the ladder: farm, lake, forest, swamp.</summary>
    private static readonly Color[] _badgeColors = [Color.Hex("#e8b21f"), Color.Hex("#3f86c9"), Color.Hex("#5f9e46"), Color.Hex("#8a5fb0")];

    private static ConcurrentDictionary<int, Lazy<Sprite>> _cache = new();

    /// <summary>The badge of <paramref name="level"/>, clamped to the badges that exist (1 to <see cref="BADGE_COUNT"/>).</summary>
    public static Sprite Badge(int level)
    {
        var clamped = Math.Clamp(level, 1, BADGE_COUNT);
        return _cache.GetOrAdd(clamped, l => new Lazy<Sprite>(() => new Sprite(Painter.MakeTexture(WIDTH, HEIGHT, p => Paint(p, l), $"badge {l}")), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    private static void Paint(Painter p, int level)
    {
        var color = _badgeColors[Math.Clamp(level - 1, 0, BADGE_COUNT - 1)];
        var ribbonLeft = PathBuilder.Polygon(new Vector2(36, 4), new Vector2(60, 4), new Vector2(70, 70), new Vector2(50, 76));
        var ribbonRight = PathBuilder.Polygon(new Vector2(68, 4), new Vector2(92, 4), new Vector2(78, 76), new Vector2(58, 70));
        p.Outline(ribbonLeft, GameColors.Berry, 3f);
        p.Outline(ribbonRight, Color.Hex("#b8403c"), 3f);
        var c = new Vector2(64, 104);
        var medal = PathBuilder.Circle(c, 48f);
        p.DropShadow(medal, new Vector2(0, 4), 3f, GameColors.Shadow);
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

    private static Color Shade(Color c, float k) => new(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);

    [StaticStateReset]
    internal static void Reset() => _cache = new ConcurrentDictionary<int, Lazy<Sprite>>();
}
