using System.Numerics;
using Thimblecup.Art.Icons;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Fight.Setup;

/// <summary>The set-up screen's own pictures: the boss's lightning bolt, and the badges from the shared badge painter. Each painted once, on first use.</summary>
public static class FightSetupArt
{
    public const int BADGE_COUNT = BadgeArt.BADGE_COUNT;

    /// <summary>
    /// The key must include whatever changes the picture, as the level does in "badge 2"; otherwise
    /// the first one painted would be returned for all.
    /// </summary>
    private static readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);

    /// <summary>The badge of <paramref name="level"/> (1 to 4), painted by the shared badge painter.</summary>
    public static Sprite Badge(int level) => BadgeArt.Badge(level);

    public static Sprite Lightning => Get("lightning", () => new Sprite(Painter.MakeTexture(96, 160, p =>
    {
        var bolt = PathBuilder.Polygon(new Vector2(58, 6), new Vector2(14, 86), new Vector2(44, 86), new Vector2(28, 154), new Vector2(84, 62), new Vector2(52, 62), new Vector2(72, 6));
        p.DropShadow(bolt, new Vector2(0, 4), 3f, GameColors.Shadow);
        p.Outline(bolt, new LinearGradient(new Vector2(0, 6), new Vector2(0, 154), Color.Hex("#fff3a0"), Color.Hex("#f2b441")), 4f);
    }, "boss lightning")));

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
