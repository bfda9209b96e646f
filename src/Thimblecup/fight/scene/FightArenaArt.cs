/*
 * Paints the three still layers behind a fight, Sky, Far and Ground, each as a new texture in a
 * day or a boss palette. All drawing uses 1920 by 1080 reference coordinates, and a scale or
 * translation at the start of each picture maps them onto its smaller texture. Later shapes cover
 * earlier ones, so the calls run from back to front. Each picture seeds one Random with a fixed
 * number and hands it on to the helpers that need it, so adding, removing or moving a random draw
 * changes the look of what follows. Nothing is kept here; FightArtCache stores the results.
 */
using System.Numerics;
using Thimblecup.Art.Places;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using static Thimblecup.Art.Places.PlaceBrushes;

namespace Thimblecup.Fight.Scene;

/// <summary>
/// The tournament ground: a sky, far hills with the tournament tent and bunting, wooden stands, and the packed
/// earth of the track with its chalk line and both losing lines. The boss ground has a stormy dusk sky with
/// torches instead of the morning sun. Painted in bands: the soft sky at half size, the rest at full size.
/// </summary>
internal static class FightArenaArt
{
    public const int WIDTH = 1920;
    public const int HEIGHT = 1080;

    /// <summary>Top of the far band and of the ground band, in reference pixels.</summary>
    public const int FAR_TOP = 250;
    /// <summary>
    /// Far runs 40 pixels below this line, so its texture is 560 - 250 + 40 = 350 high and leaves
    /// no gap where Ground begins. Ground is 1080 - 560 = 520 high.
    /// </summary>
    public const int GROUND_TOP = 560;

    /// <summary>
    /// Makes the sky texture 960 by 540. The same number serves as its pixels per unit, so the
    /// sprite still spans 960 / 0.5 = 1920 units.
    /// </summary>
    private const float SKY_SCALE = 0.5f;

    /// <summary>
    /// Stand picks from these by array length, so colours can be added or removed freely, though
    /// that changes which onlooker gets which colour.
    /// </summary>
    private static readonly Color[] _crowd =
    [
        Color.Hex("#e0604f"), Color.Hex("#f2b441"), Color.Hex("#4f8fc9"), Color.Hex("#7fb069"), Color.Hex("#b07cc6"), Color.Hex("#e88fb0"), Color.Hex("#5fb8b0"),
    ];

    public static Texture Sky(bool isBoss) => Painter.MakeTexture((int)(WIDTH * SKY_SCALE), (int)(HEIGHT * SKY_SCALE), p =>
    {
        // From here on, positions are in full reference pixels; without the scale only the top
        // left quarter of the scene would fit.
        p.Scale(SKY_SCALE);
        // The fixed seeds give the same clouds and bolts on each run, with a different layout for
        // each ground.
        var random = new Random(isBoss ? 71 : 17);
        if (isBoss)
        {
            VerticalGradient(p, new Rect(0, 0, WIDTH, HEIGHT),
                new GradientStop(0f, Color.Hex("#241a3a")), new GradientStop(0.35f, Color.Hex("#5b2f55")), new GradientStop(0.55f, Color.Hex("#c4553c")), new GradientStop(1f, Color.Hex("#e88a4a")));
            var moon = new Vector2(1500, 170);
            // The gradient reaches zero alpha at 230, the radius of the circle itself, so the glow
            // ends without a visible edge.
            p.FillCircle(moon, 230f, new RadialGradient(moon, 230f, Color.Hex("#ffb27a").WithAlpha(0.45f), Color.Hex("#ffb27a").WithAlpha(0f)));
            p.Outline(PathBuilder.Circle(moon, 58f), Color.Hex("#ffd9a8"), 3f, Mix(Color.Hex("#ffd9a8"), Ink, 0.5f));
            for (var i = 0; i < 6; i++)
            {
                // Clouds start from x 150, 480, 810 and so on to 1800, then shift by the jitter.
                var c = new Vector2(150 + i * 330 + Jitter(random, 60f), 90 + Jitter(random, 50f));
                InkBlob(p, Puffs(c, 420, 150, 6, random, 40f), new LinearGradient(c - new Vector2(0, 70), c + new Vector2(0, 70),
                    Color.Hex("#4a3a62"), Color.Hex("#2b2140")), 3f, Color.Hex("#1a1226"));
            }

            // The bolts come after the clouds so that they strike in front of them.
            Bolt(p, new Vector2(420, 120), random);
            Bolt(p, new Vector2(1180, 140), random);
        }
        else
        {
            VerticalGradient(p, new Rect(0, 0, WIDTH, HEIGHT),
                new GradientStop(0f, Color.Hex("#74bde6")), new GradientStop(0.5f, Color.Hex("#cfe8ef")), new GradientStop(1f, Color.Hex("#fde7bf")));
            var sun = new Vector2(1580, 150);
            p.FillCircle(sun, 260f, new RadialGradient(sun, 260f, Color.Hex("#fff2c2").WithAlpha(0.6f), Color.Hex("#fff2c2").WithAlpha(0f)));
            // The gradient's centre lies 14 pixels up and left of the sun's, which makes the disc
            // look lit from that side.
            p.Outline(PathBuilder.Circle(sun, 64f), new RadialGradient(sun - new Vector2(14, 14), 70f, Color.Hex("#fff0a0"), Color.Hex("#ffd25a")), 3f, Color.Hex("#b9822f"));
            for (var i = 0; i < 4; i++)
            {
                var c = new Vector2(200 + i * 470 + Jitter(random, 80f), 120 + Jitter(random, 50f));
                InkBlob(p, Puffs(c, 300, 110, 5, random, 30f), new LinearGradient(c - new Vector2(0, 55), c + new Vector2(0, 55),
                    Color.Hex("#ffffff"), Color.Hex("#c9d8ea")), 2.5f, Mix(Color.White, Ink, 0.45f));
            }
        }

        // Applied last so that the grain lies over sky, clouds and bolts alike.
        p.ApplyPaperTexture(0.05f, 2f, 13);
    }, isBoss ? "fight sky boss" : "fight sky");

    /// <summary>
    /// The sprite must be made with this value, or the half-size sky would cover only half the
    /// screen each way.
    /// </summary>
    public static float SkyPixelsPerUnit => SKY_SCALE;

    /// <summary>Hills, the tent, the bunting and the stands, from <see cref="FAR_TOP"/> down to the ground.</summary>
    public static Texture Far(bool isBoss) => Painter.MakeTexture(WIDTH, GROUND_TOP - FAR_TOP + 40, p =>
    {
        // Moves reference y 250 to the texture's top row, so the props below keep their screen
        // coordinates.
        p.Translate(0, -FAR_TOP);
        var random = new Random(isBoss ? 83 : 29);
        var hill = isBoss ? Color.Hex("#4c4a5e") : Color.Hex("#8fc273");
        var hillNear = isBoss ? Color.Hex("#3a3d4c") : Color.Hex("#6fa85a");
        var haze = isBoss ? Color.Hex("#2a2238") : Color.Hex("#5d8a4c");
        // The ridge shape is closed at y 600, the bottom edge of this texture.
        InkBlob(p, Ridge(WIDTH, 420, 38, 420, 5, GROUND_TOP + 40), hill, 3f, Mix(Ink, haze, 0.4f));
        for (var i = 0; i < 9; i++)
        {
            Tree(p, new Vector2(80 + i * 230 + Jitter(random, 40f), 450 + Jitter(random, 10f)), 90 + Jitter(random, 25f),
                isBoss ? Color.Hex("#34404a") : Color.Hex("#4f8a3c"), isBoss ? Color.Hex("#3a2a22") : Color.Hex("#7a4d2c"), random);
        }

        // Painted after the trees, so the near ridge can hide their lower parts and set them
        // between the hills.
        InkBlob(p, Ridge(WIDTH, 480, 22, 300, 9, GROUND_TOP + 40), hillNear, 3f, Mix(Ink, haze, 0.3f));
        Tent(p, new Vector2(960, 470), isBoss);
        // The two strings mirror each other about the screen's middle, x 960: 810 becomes 1110 and
        // 120 becomes 1800. The stands and the torches are mirrored in the same way, so move them
        // in pairs.
        Bunting(p, new Vector2(120, 330), new Vector2(810, 372), isBoss, random);
        Bunting(p, new Vector2(1110, 372), new Vector2(1800, 330), isBoss, random);
        Stand(p, new Rect(70, 440, 560, 130), isBoss, random);
        Stand(p, new Rect(1290, 440, 560, 130), isBoss, random);
        if (isBoss)
        {
            Torch(p, new Vector2(690, 560));
            Torch(p, new Vector2(1230, 560));
        }
    }, isBoss ? "fight far boss" : "fight far");

    /// <summary>The track ground from <see cref="GROUND_TOP"/> to the bottom of the screen, with the chalk lines.</summary>
    public static Texture Ground(bool isBoss, float trackPixels, float groundY) => Painter.MakeTexture(WIDTH, HEIGHT - GROUND_TOP, p =>
    {
        // Moves reference y 560 to the top row. In this picture trackPixels is the distance from
        // the middle to one losing line, not the whole track's length.
        p.Translate(0, -GROUND_TOP);
        var random = new Random(isBoss ? 91 : 37);
        var grass = isBoss ? Color.Hex("#56664a") : Color.Hex("#8cc063");
        var dirt = isBoss ? Color.Hex("#8a6a52") : Color.Hex("#d9b27c");
        var dirtDark = isBoss ? Color.Hex("#5e4636") : Color.Hex("#b98a55");
        VerticalGradient(p, new Rect(0, GROUND_TOP, WIDTH, HEIGHT - GROUND_TOP),
            new GradientStop(0f, Shade(grass, 0.92f)), new GradientStop(1f, Shade(grass, 1.05f)));
        GrassBlades(p, 0, WIDTH, GROUND_TOP + 14, 26, 9, [Shade(grass, 0.8f), Shade(grass, 1.1f)], random);

        // The track: an oval of packed earth around the line.
        var centre = new Vector2(WIDTH / 2f, groundY + 18);
        // The earth reaches 330 pixels beyond either losing line and 120 above and below its
        // centre, which matches the ends of the gradient.
        var track = PathBuilder.Ellipse(centre, trackPixels + 330, 120);
        p.DropShadow(track, new Vector2(0, 6), 8f, new Color(0.1f, 0.06f, 0.03f, 0.35f));
        p.Outline(track, new LinearGradient(centre - new Vector2(0, 120), centre + new Vector2(0, 120), Shade(dirt, 1.05f), dirtDark), 3f);
        // The clip keeps the pebbles and the stronger paper grain inside the track. It must be
        // undone before the losing lines are drawn: their flagpoles rise to groundY - 136, but the
        // track's top is at groundY + 18 - 120 = groundY - 102, so they would be cut off.
        p.Save();
        p.ClipToPath(track);
        for (var i = 0; i < 160; i++)
        {
            // Pebbles are scattered over the full screen width and from groundY - 100 to groundY +
            // 140; the clip drops those that miss the oval.
            var c = new Vector2((float)random.NextDouble() * WIDTH, groundY - 100 + (float)random.NextDouble() * 240);
            p.FillEllipse(c, 3 + (float)random.NextDouble() * 5, 1.5f + (float)random.NextDouble() * 2, Shade(dirt, 0.8f + 0.3f * (float)random.NextDouble()).WithAlpha(0.6f));
        }

        p.ApplyPaperTexture(new Rect(0, GROUND_TOP, WIDTH, HEIGHT - GROUND_TOP), 0.09f, 1.2f, 5);
        p.Restore();

        // The track line, chalk dashes, and the middle mark.
        var chalk = isBoss ? Color.Hex("#f3e3c8") : Color.Hex("#fffaf0");
        // Dashes are 30 wide on a step of 46, which leaves gaps of 16. They are 7 high from
        // groundY + 14, so their middle sits about on the track's centre at groundY + 18.
        for (var x = centre.X - trackPixels; x < centre.X + trackPixels; x += 46)
        {
            p.FillRoundedRect(new Rect(x, groundY + 14, 30, 7), 3, chalk.WithAlpha(0.85f));
        }

        p.Outline(PathBuilder.Circle(new Vector2(centre.X, groundY + 18), 12), chalk, 2f);
        // Drawn after the dashes, so the rope lies over the chalk at either end.
        LosingLine(p, centre.X - trackPixels, groundY, isBoss);
        LosingLine(p, centre.X + trackPixels, groundY, isBoss);
        for (var i = 0; i < 10; i++)
        {
            Stone(p, new Vector2(80 + i * 200 + Jitter(random, 60f), 1010 + Jitter(random, 30f)), 18 + Jitter(random, 6f), 10, isBoss ? Color.Hex("#7a7480") : Color.Hex("#b9b1a2"), random);
        }

        // This lighter pass covers the whole ground, chalk and stones included; the track has then
        // had both grains.
        p.ApplyPaperTexture(0.05f, 1.5f, 3);
    }, isBoss ? "fight ground boss" : "fight ground");

    /// <summary>A red-and-cream rope on two pegs across the track: a team pushed past it is out.</summary>
    private static void LosingLine(Painter p, float x, float groundY, bool isBoss)
    {
        var red = isBoss ? Color.Hex("#b8322a") : Color.Hex("#d9534f");
        p.FillRoundedRect(new Rect(x - 5, groundY - 60, 10, 150), 4, Color.Hex("#fff6e0").WithAlpha(0.9f));
        // Red bands 15 high on a step of 30 leave cream between them. They start at offsets -60,
        // -30, 0, 30 and 60 from groundY, so the last 15 pixels of the rope stay cream.
        for (var y = groundY - 60; y < groundY + 90; y += 30)
        {
            p.FillRect(new Rect(x - 5, y, 10, 15), red);
        }

        // The outline waits until the bands are done, as they would paint over its inner half.
        p.Stroke(PathBuilder.RoundedRect(new Rect(x - 5, groundY - 60, 10, 150), 4), Ink, 2f);
        // The peg ends at groundY - 52 and so covers the top 8 pixels of the rope.
        Wood(p, PathBuilder.RoundedRect(new Rect(x - 11, groundY - 92, 22, 40), 5), Color.Hex("#c5854a"), 2.5f, 3);
        // The flag points away from the middle: a line left of x 960 gets a tip at x - 54, the
        // other one at x + 54.
        var flag = PathBuilder.Polygon(new Vector2(x, groundY - 130), new Vector2(x + (x < WIDTH / 2f ? -54 : 54), groundY - 114), new Vector2(x, groundY - 98));
        p.Outline(flag, red, 2.5f);
        // Drawn last to cover the flag's inner edge; the pole ends at groundY - 92, where the peg
        // begins.
        p.StrokeLine(new Vector2(x, groundY - 136), new Vector2(x, groundY - 92), Ink, 4f);
    }

    /// <summary>
    /// The foot is the middle of the tent's bottom edge, and each part is placed upwards from it.
    /// </summary>
    private static void Tent(Painter p, Vector2 foot, bool isBoss)
    {
        var red = isBoss ? Color.Hex("#8e2e3a") : Color.Hex("#e0604f");
        var cream = isBoss ? Color.Hex("#d8c3a5") : Color.Hex("#fff1d6");
        var body = new PathBuilder().AddRect(new Rect(foot.X - 150, foot.Y - 120, 300, 120));
        p.DropShadow(body, new Vector2(0, 6), 6f, new Color(0.1f, 0.06f, 0.03f, 0.3f));
        p.Fill(body, cream);
        // The step of 2 paints stripes 0, 2 and 4 of five, each 60 wide, and leaves the cream body
        // showing as the other two.
        for (var i = 0; i < 5; i += 2)
        {
            p.FillRect(new Rect(foot.X - 150 + i * 60, foot.Y - 120, 60, 120), red);
        }

        p.Stroke(body, Ink, 3f);
        // The roof overhangs each wall by 25 pixels and dips 5 below the wall's top, so no seam
        // shows between them.
        var roof = PathBuilder.Polygon(new Vector2(foot.X - 175, foot.Y - 115), new Vector2(foot.X, foot.Y - 230), new Vector2(foot.X + 175, foot.Y - 115));
        p.Outline(roof, new LinearGradient(new Vector2(0, foot.Y - 230), new Vector2(0, foot.Y - 115), Shade(red, 1.1f), Shade(red, 0.85f)), 3f);
        // The curve is only pulled towards the point at 96, so the doorway's arch peaks at 78
        // above the foot.
        var door = new PathBuilder().MoveTo(foot.X - 38, foot.Y).LineTo(foot.X - 38, foot.Y - 60).QuadTo(new Vector2(foot.X, foot.Y - 96), new Vector2(foot.X + 38, foot.Y - 60)).LineTo(foot.X + 38, foot.Y).Close();
        p.Outline(door, Shade(red, 0.5f), 2.5f);
        p.StrokeLine(new Vector2(foot.X, foot.Y - 230), new Vector2(foot.X, foot.Y - 280), Ink, 4f);
        p.Outline(PathBuilder.Polygon(new Vector2(foot.X, foot.Y - 282), new Vector2(foot.X + 50, foot.Y - 268), new Vector2(foot.X, foot.Y - 252)),
            isBoss ? Color.Hex("#e0a92a") : Color.Hex("#f2b441"), 2.5f);

        // A thimble over the door: the cup the tournament is named after.
        var cup = new PathBuilder().MoveTo(foot.X - 22, foot.Y - 150).LineTo(foot.X - 16, foot.Y - 186).QuadTo(new Vector2(foot.X, foot.Y - 198), new Vector2(foot.X + 16, foot.Y - 186)).LineTo(foot.X + 22, foot.Y - 150).Close();
        p.Outline(cup, new LinearGradient(new Vector2(foot.X - 22, 0), new Vector2(foot.X + 22, 0), Color.Hex("#ffe08a"), Color.Hex("#d9a23a")), 2.5f);
    }

    private static void Bunting(Painter p, Vector2 a, Vector2 b, bool isBoss, Random random)
    {
        Color[] colours = isBoss
            ? [Color.Hex("#8e2e3a"), Color.Hex("#c9a227"), Color.Hex("#5a4a7a")]
            : [Color.Hex("#e0604f"), Color.Hex("#f2b441"), Color.Hex("#4f8fc9"), Color.Hex("#7fb069")];
        // This is the curve's control point, not its lowest point. For ends at y 330 and 372 it
        // lies at 418, while the string at its middle hangs at 330 / 4 + 418 / 2 + 372 / 4 =
        // 384.5.
        var sag = new Vector2((a.X + b.X) / 2f, MathF.Max(a.Y, b.Y) + 46);
        p.Stroke(new PathBuilder().MoveTo(a).QuadTo(sag, b), Ink, 2.5f);
        const int FLAGS = 12;
        for (var i = 0; i < FLAGS; i++)
        {
            // The half step keeps flags off the string's ends: t runs from 0.04 to 0.96.
            var t = (i + 0.5f) / FLAGS;
            // Blending the two blends gives the point at t on the same quadratic curve as the
            // stroke, so the flags hang exactly on the string. Change one and the other must
            // follow.
            var top = Vector2.Lerp(Vector2.Lerp(a, sag, t), Vector2.Lerp(sag, b, t), t);
            var flag = PathBuilder.Polygon(top - new Vector2(16, 0), top + new Vector2(16, 0), top + new Vector2(Jitter(random, 3f), 36));
            p.Outline(flag, colours[i % colours.Length], 2f);
        }
    }

    /// <summary>Wooden stands with a crowd of round little onlookers.</summary>
    private static void Stand(Painter p, Rect area, bool isBoss, Random random)
    {
        var wood = isBoss ? Color.Hex("#6e4a34") : Color.Hex("#c5854a");
        // Rows go from back to front, each 40 lower and 12 further right. A head reaches down to y
        // + 23 and its plank starts at y + 18, so the plank hides the chin; the next row's heads
        // start near y + 33 and overlap that plank in turn.
        for (var row = 0; row < 3; row++)
        {
            var y = area.Y + row * 40;
            for (var i = 0; i < 11; i++)
            {
                var c = new Vector2(area.X + 30 + i * 50 + row * 12 + Jitter(random, 6f), y + 8);
                var colour = Shade(_crowd[random.Next(_crowd.Length)], isBoss ? 0.6f : 1f);
                p.Outline(PathBuilder.Circle(c, 15), colour, 2f);
                p.FillCircle(c + new Vector2(-5, -3), 2.4f, Ink);
                p.FillCircle(c + new Vector2(5, -3), 2.4f, Ink);
            }

            Wood(p, PathBuilder.RoundedRect(new Rect(area.X + row * 12, y + 18, area.Width, 22), 5), Shade(wood, 1f - row * 0.06f), 2.5f, 7 + row);
        }

        // Posts stand in front of the planks. An area 560 wide gets five, at offsets 20, 150, 280,
        // 410 and 540, and they run 20 pixels below the area.
        for (var x = area.X + 20; x < area.XMax; x += 130)
        {
            Wood(p, PathBuilder.RoundedRect(new Rect(x, area.Y + 40, 16, area.Height - 20), 4), Shade(wood, 0.8f), 2f, 11);
        }
    }

    private static void Torch(Painter p, Vector2 foot)
    {
        // The glow comes first so that the shaft and flame stay crisp on top of it; it fades to
        // nothing at its rim.
        p.FillCircle(foot - new Vector2(0, 118), 70f, new RadialGradient(foot - new Vector2(0, 118), 70f, Color.Hex("#ffb04a").WithAlpha(0.55f), Color.Hex("#ffb04a").WithAlpha(0f)));
        Wood(p, PathBuilder.RoundedRect(new Rect(foot.X - 7, foot.Y - 100, 14, 100), 4), Color.Hex("#7a4d2c"), 2.5f, 5);
        // Two mirrored curves make a leaf shape whose lower tip at 98 reaches 2 pixels into the
        // shaft, which ends at 100.
        var flame = new PathBuilder().MoveTo(foot.X, foot.Y - 150).QuadTo(new Vector2(foot.X + 24, foot.Y - 112), new Vector2(foot.X, foot.Y - 98))
            .QuadTo(new Vector2(foot.X - 24, foot.Y - 112), new Vector2(foot.X, foot.Y - 150)).Close();
        p.Outline(flame, new LinearGradient(new Vector2(0, foot.Y - 150), new Vector2(0, foot.Y - 98), Color.Hex("#ffe27a"), Color.Hex("#e8632c")), 2.5f);
    }

    private static void Bolt(Painter p, Vector2 top, Random random)
    {
        var path = new PathBuilder().MoveTo(top);
        var point = top;
        for (var i = 0; i < 5; i++)
        {
            // Each of the five steps drops 45 to 70 pixels, so a bolt is 225 to 350 high and
            // always heads downwards.
            point += new Vector2(Jitter(random, 40f), 45 + (float)random.NextDouble() * 25);
            path.LineTo(point);
        }

        // The same path is stroked twice, wide and faint for the glow, then narrow and bright for
        // the core; the other order would dull the core.
        p.Stroke(path, Color.Hex("#fff3b0").WithAlpha(0.35f), 12f);
        p.Stroke(path, Color.Hex("#fff8d8"), 4f);
    }
}
