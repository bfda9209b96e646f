/*
 * Paints the step bars and caches them by step count and lit bars, so rows with the same number of
 * steps share their sprites. Bars fills a new array per call from Bar, which paints a picture only
 * the first time it is asked for.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.World.Menus.Settings;

/// <summary>The settings' own pictures: the step bars, rising like a volume wedge, lit in honey up to the step.</summary>
public static class SettingsArt
{
    public const int BARS_WIDTH = 260;
    public const int BARS_HEIGHT = 64;

    private static readonly Dictionary<(int Count, int Lit), Sprite> _bars = new();

    /// <summary>One picture per step of a setting with <paramref name="count"/> steps (step 0: no bar lit).</summary>
    public static Sprite[] Bars(int count)
    {
        var sprites = new Sprite[count];
        for (var lit = 0; lit < count; lit++)
        {
            sprites[lit] = Bar(count, lit);
        }

        return sprites;
    }

    private static Sprite Bar(int count, int lit)
    {
        if (_bars.TryGetValue((count, lit), out var sprite))
        {
            return sprite;
        }

        // Step 0 lights nothing, so five steps need four bars. The Max keeps one bar, and a
        // divisor above zero, when count is 1.
        var shown = Math.Max(1, count - 1);
        sprite = new Sprite(Painter.MakeTexture(BARS_WIDTH, BARS_HEIGHT, p =>
        {
            var gap = 10f;
            // Leaves 4 at each side: four bars are (260 - 8 - 30) / 4 = 55.5 wide, and the last
            // ends at 256.
            var width = (BARS_WIDTH - 8f - gap * (shown - 1)) / shown;
            for (var i = 0; i < shown; i++)
            {
                // Of four bars the first is 27.5 high and the last 56; their bottoms share y = 60,
                // so the tallest starts at 4.
                var height = 18f + (BARS_HEIGHT - 26f) * (i + 1) / shown;
                var rect = new Rect(4f + i * (width + gap), BARS_HEIGHT - 4f - height, width, height);
                var on = i < lit;
                // The shadow goes down first so that the bar covers all but its lower right edge.
                p.FillRoundedRect(new Rect(rect.X + 2f, rect.Y + 3f, rect.Width, rect.Height), 7f, GameColors.Shadow);
                var path = new PathBuilder().AddRoundedRect(rect, 7f);
                p.Fill(path, on ? GameColors.Honey : GameColors.PaperShade);
                p.Stroke(path, GameColors.Ink, 3f);
                if (on)
                {
                    p.FillRoundedRect(new Rect(rect.X + 5f, rect.Y + 5f, rect.Width * 0.3f, rect.Height - 10f), 4f, new Color(1f, 1f, 0.9f, 0.45f));
                }
            }
        }, $"setting-bars-{count}-{lit}"));
        _bars[(count, lit)] = sprite;
        return sprite;
    }
}
