/*
 * Paints the table in layers: tinted planks with grain, the seams between them, one joint with two
 * nails per plank, and last a change of brightness over the whole picture. The brightness step
 * must stay last, since it alters what is already painted. The plank's index, hashed or used
 * directly, makes the planks differ.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>The wooden table top under the map: warm planks with grain, seams and a soft vignette.</summary>
public static class MapTableArt
{
    /// <summary>Painted at half the screen's size; the grain is soft enough to be shown scaled up.</summary>
    public const int WIDTH = 960;
    public const int HEIGHT = 540;
    /// <summary>
    /// Five planks share the height of 540, so each is 108 pixels high.
    /// </summary>
    private const int PLANKS = 5;

    public static Texture Paint() => Painter.MakeTexture(WIDTH, HEIGHT, p =>
    {
        var plankHeight = HEIGHT / (float)PLANKS;
        for (var i = 0; i < PLANKS; i++)
        {
            var tone = Color.Lerp(MapPalette.Wood, Color.Hex("#b07443"), Noise.Hash(i, 4));
            // The extra pixel of height overlaps the next plank, which is painted over it, so no
            // gap opens between them.
            var rect = new Rect(0, i * plankHeight, WIDTH, plankHeight + 1);
            p.FillRect(rect, new LinearGradient(new Vector2(0, rect.Y), new Vector2(0, rect.Y + rect.Height), Color.Lerp(tone, Color.White, 0.06f), tone));
            p.ApplyWoodGrain(rect, 0.3f, 0.7f, 20 + i, 0.01f * (i - 2));
        }

        // Counting from 1 draws seams between planks only, not along the top edge.
        for (var i = 1; i < PLANKS; i++)
        {
            var y = i * plankHeight;
            p.StrokeLine(new Vector2(0, y), new Vector2(WIDTH, y), MapPalette.WoodDark, 2.5f);
            p.StrokeLine(new Vector2(0, y + 2f), new Vector2(WIDTH, y + 2f), Color.Hex("#c98d58").WithAlpha(0.5f), 1f);
        }

        // Plank ends and a few nail heads.
        for (var i = 0; i < PLANKS; i++)
        {
            var x = 120f + Noise.Hash(i, 8) * 700f;
            var y = i * plankHeight;
            p.StrokeLine(new Vector2(x, y), new Vector2(x, y + plankHeight), MapPalette.WoodDark.WithAlpha(0.8f), 2f);
            p.FillCircle(new Vector2(x - 10, y + 14), 2.5f, MapPalette.WoodDark);
            p.FillCircle(new Vector2(x + 10, y + plankHeight - 14), 2.5f, MapPalette.WoodDark);
        }

        var center = new Vector2(WIDTH / 2f, HEIGHT / 2f);
        p.ModulateBrightness(new Rect(0, 0, WIDTH, HEIGHT), (x, y) =>
        {
            // The centre gets a factor of 1.06. A corner lies about 551 pixels away, so d is about
            // 0.93 and the factor about 0.76.
            var d = Vector2.Distance(new Vector2(x, y), center) / (WIDTH * 0.62f);
            return 1.06f - 0.35f * d * d;
        });
    }, "Map table");
}
