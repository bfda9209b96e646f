/*
 * Builds the swamp picture from a sky, three painted strips, moving props and a list of search
 * spots, which Paint hands back as one PlacePainting. Each strip method draws in place
 * coordinates: it shifts the painter up by its TOP, paints from back to front, lays paper grain
 * last, and returns a layer set down at that same TOP. The strips overlap, covering y 200 to 640,
 * 580 to 960 and 800 to 1080, so no gap opens between them. Random numbers come from fixed seeds,
 * so a repaint gives the same layout, but an added or moved draw shifts everything drawn after it
 * in that strip.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using static Thimblecup.Art.Places.PlaceBrushes;
using static Thimblecup.Art.Places.PlacePieces;

namespace Thimblecup.Art.Places;

/// <summary>The swamp at dusk: mossy cypress silhouettes in the haze, dark still water, a muddy bank with roots in front.</summary>
internal static class SwampPainting
{
    /// <summary>
    /// The waterline in place pixels, shared by the far trees, whose feet stand 20 below it, and
    /// the water of the middle strip. The 600 given to Sky and the heights of mist and spots are
    /// separate numbers that do not follow a change here.
    /// </summary>
    private const float WATER_TOP = 600f;

    public static PlacePainting Paint()
    {
        var sky = Sky("Swamp", Color.Hex("#6f7fa8"), Color.Hex("#f0c9a0"), 600f, new Vector2(1420, 460), Color.Hex("#ffcf8a"), Color.Hex("#ffd9b0"));
        var far = PaintFar();
        var mid = PaintMid();
        var near = PaintNear();
        var props = new List<PlaceProp>
        {
            new("Mist 1", Mist(1400, 160, Color.Hex("#e8e0f0").WithAlpha(0.7f), 111, "swamp mist 1"), new Vector2(600, 600), new Vector2(0.5f, 0.5f), EPropMotion.Drift, 2, 1f, 12f),
            new("Mist 2", Mist(1200, 140, Color.Hex("#f0e6f0").WithAlpha(0.55f), 112, "swamp mist 2"), new Vector2(1500, 660), new Vector2(0.5f, 0.5f), EPropMotion.Drift, 2, 1f, 7f),
        };
        float[] cattailX = [40, 1230, 1880];
        for (var i = 0; i < cattailX.Length; i++)
        {
            // The index varies the clumps: seeds 1100, 1101 and 1102, with 280, 330 and 280 as the
            // size argument. The closing numbers of the prop differ as well, so the three do not
            // sway in step.
            var clump = ReedClump(1100 + i, 190, 280 + i % 2 * 50, Color.Hex("#6f8f45"), true, $"swamp cattails {i}");
            props.Add(new PlaceProp($"Cattails {i}", clump, new Vector2(cattailX[i], 1092), new Vector2(0.5f, 1f), EPropMotion.Sway, 4, 2.5f, 0.9f + i * 0.1f, i * 1.4f));
        }

        props.Add(new PlaceProp("Moss", HangingMoss(), new Vector2(180, 0), new Vector2(0.5f, 0f), EPropMotion.Sway, 4, 1.2f, 0.6f));
        // HangingMoss seeds itself, so both calls paint the same strands. The flip and the
        // different motion numbers are what keep the two corners from looking like copies.
        props.Add(new PlaceProp("Moss 2", HangingMoss(), new Vector2(1760, 0), new Vector2(0.5f, 0f), EPropMotion.Sway, 4, 1.0f, 0.5f, 2f, FlipX: true));

        // Feet are matched by hand to the painted strips: y 740 to 790 lies above the near strip's
        // top at 800, on open water, while 870 and 960 fall within that strip. Moving the
        // waterline or the bank means moving these too.
        var spots = new List<SpotPlacement>
        {
            new(ESpotKind.LilyPads, new Vector2(820, 740), 0.9f),
            new(ESpotKind.MossyLog, new Vector2(1300, 760), 1f),
            new(ESpotKind.Cattails, new Vector2(300, 870), 1f),
            new(ESpotKind.MudMound, new Vector2(860, 960), 1f),
            new(ESpotKind.Mushrooms, new Vector2(1560, 960), 0.9f),
            new(ESpotKind.Stump, new Vector2(1750, 790), 0.75f, true),
        };
        return new PlacePainting(ECapturePlace.Swamp, sky, far, mid, near, props, spots, Color.Hex("#e8ff8a"), true, new Rect(100, 640, 1700, 160));
    }

    private static PlaceLayer PaintFar()
    {
        const float TOP = 200f;
        const float H = 440f;
        var texture = Painter.MakeTexture((int)WIDTH, (int)H, p =>
        {
            p.Translate(0, -TOP);
            var random = new Random(113);
            var haze = Color.Hex("#c9b3c4");
            // The paler, shorter row goes first so that the darker, taller one overlaps it and
            // reads as nearer. Its start is 90 further right (x 50 against -40), which keeps the
            // trunks of the two rows from lining up.
            for (var row = 0; row < 2; row++)
            {
                var color = row == 0 ? Color.Hex("#a897b0") : Color.Hex("#7f7a94");
                var inkC = Mix(Ink, haze, row == 0 ? 0.7f : 0.55f);
                for (var x = -40f + row * 90f; x < WIDTH + 60; x += 220f + Jitter(random, 60f))
                {
                    Cypress(p, new Vector2(x, WATER_TOP + 20), (row == 0 ? 260f : 330f) + Jitter(random, 40f), color, inkC, random);
                }
            }

            // The haze goes over the finished trees, from nothing at y 380 to half strength at the
            // strip's foot, so trunks fade towards the water while crowns stay clear.
            p.FillRect(new Rect(0, TOP, WIDTH, H), new LinearGradient(new Vector2(0, 380), new Vector2(0, TOP + H), haze.WithAlpha(0f), haze.WithAlpha(0.5f)));
            p.ApplyPaperTexture(0.05f, 1.5f, 115);
        }, "swamp far");
        return new PlaceLayer("Far", texture, new Vector2(0, TOP));
    }

    private static PlaceLayer PaintMid()
    {
        const float TOP = 580f;
        const float H = 380f;
        var texture = Painter.MakeTexture((int)WIDTH, (int)H, p =>
        {
            p.Translate(0, -TOP);
            var random = new Random(117);
            // The water is drawn wider than the strip and down to y 1000, past its end at 960, so
            // no edge of the rectangle shows.
            p.FillRect(new Rect(-10, WATER_TOP, WIDTH + 20, 400), new LinearGradient(new Vector2(0, WATER_TOP), new Vector2(0, 940),
                Color.Hex("#6f8f7a"), Color.Hex("#2f4a3f")));
            p.StrokeLine(new Vector2(-10, WATER_TOP), new Vector2(WIDTH + 10, WATER_TOP), Mix(Ink, Color.Hex("#c9b3c4"), 0.5f), 2f);
            // The low sun's glow on the water.
            SoftEllipse(p, new Vector2(1420, WATER_TOP + 20), 300, 40, Color.Hex("#ffcf8a").WithAlpha(0.5f));
            WaterShine(p, new Rect(0, WATER_TOP + 20, WIDTH, 300), 60, Color.Hex("#ffe2b8").WithAlpha(0.4f), random);
            // Duckweed floating in patches.
            for (var i = 0; i < 220; i++)
            {
                var c = new Vector2((float)random.NextDouble() * WIDTH, WATER_TOP + 40 + (float)random.NextDouble() * 300);
                // Noise decides where duckweed may lie, so it gathers in patches instead of
                // spreading evenly. Dividing x by 180 and y by 60 makes the patches about three
                // times as wide as tall. Both coordinates are drawn before the test, so changing
                // the threshold leaves the other candidates in place.
                if (Noise.Value(c.X / 180f, c.Y / 60f, 119) < 0.55f)
                {
                    continue;
                }

                p.FillEllipse(c, 5f, 2.5f, Color.Hex("#9fc25a").WithAlpha(0.85f));
            }

            p.ApplyPaperTexture(0.06f, 1.3f, 121);
        }, "swamp mid");
        return new PlaceLayer("Mid", texture, new Vector2(0, TOP));
    }

    private static PlaceLayer PaintNear()
    {
        const float TOP = 800f;
        const float H = 280f;
        var texture = Painter.MakeTexture((int)WIDTH, (int)H, p =>
        {
            p.Translate(0, -TOP);
            var random = new Random(123);
            var bank = Ridge(WIDTH, 900, 36, 380, 125, 1080, 2);
            p.Outline(bank, new LinearGradient(new Vector2(0, 870), new Vector2(0, 1080), Color.Hex("#7a6a4a"), Color.Hex("#4e4130")), 3f);
            // The clip keeps the puddles inside the uneven bank. It must be undone before the
            // roots and grass, which rise above the bank's edge; Restore keeps the shift by TOP
            // because that was set before Save.
            p.Save();
            p.ClipToPath(bank);
            for (var i = 0; i < 12; i++)
            {
                var c = new Vector2((float)random.NextDouble() * WIDTH, 960 + (float)random.NextDouble() * 110);
                p.FillEllipse(c, 40 + 40 * (float)random.NextDouble(), 9, Color.Hex("#3f3426").WithAlpha(0.5f));
                p.StrokeLine(c + new Vector2(-20, -4), c + new Vector2(10, -5), Color.Hex("#a8c2b8").WithAlpha(0.5f), 2f);
            }

            p.Restore();
            // Gnarled roots crawling over the bank.
            for (var i = 0; i < 5; i++)
            {
                var x = 150 + i * 400f + Jitter(random, 80f);
                // The root starts at y 1090, below the strip's end at 1080, so its cut end stays
                // hidden.
                var root = new PathBuilder().MoveTo(x - 120, 1090).CubicTo(new Vector2(x - 60, 920), new Vector2(x + 40, 960), new Vector2(x + 130, 905));
                // One path is stroked three times, widest first: 22 of ink under 16 of brown
                // leaves an outline of 3 on each side, and the last stroke adds a light ridge.
                p.Stroke(root, Ink, 22f);
                p.Stroke(root, Color.Hex("#6a5238"), 16f);
                p.Stroke(root, Color.Hex("#8a6e4e"), 5f);
            }

            GrassBlades(p, 0, WIDTH, 912, 36, 11, [Color.Hex("#5f7a3a"), Color.Hex("#7f9a4a")], random);
            p.ApplyPaperTexture(0.07f, 1.2f, 127);
        }, "swamp near");
        return new PlaceLayer("Near", texture, new Vector2(0, TOP));
    }

    /// <summary>
    /// Draws one tree upwards from its foot, with every measure a share of height, so a tree scales
    /// as a whole. It takes its jitter from the caller's random, so each tree changes the shape and
    /// spacing of the next ones.
    /// </summary>
    private static void Cypress(Painter p, Vector2 foot, float height, Color color, Color ink, Random random)
    {
        // At height 300 this is 27, so the trunk flares to 43 either side of the foot and narrows
        // to about 11 at the top.
        var w = height * 0.09f;
        var trunk = new PathBuilder().MoveTo(foot.X - w * 1.6f, foot.Y).QuadTo(new Vector2(foot.X - w * 0.6f, foot.Y - height * 0.2f), new Vector2(foot.X - w * 0.4f, foot.Y - height))
            .LineTo(foot.X + w * 0.4f, foot.Y - height).QuadTo(new Vector2(foot.X + w * 0.6f, foot.Y - height * 0.2f), new Vector2(foot.X + w * 1.6f, foot.Y)).Close();
        p.Outline(trunk, color, 1.5f, ink);
        // Flat layered crowns with moss hanging from them.
        for (var k = 0; k < 3; k++)
        {
            // Crowns go from low to high, each narrower and with a larger shade factor. At height
            // 300 they sit 186, 231 and 276 above the foot and are 186, 144 and 102 wide.
            var y = foot.Y - height * (0.62f + k * 0.15f);
            var crownW = height * (0.62f - k * 0.14f);
            var crown = Puffs(new Vector2(foot.X + Jitter(random, 14f), y), crownW, height * 0.17f, 8, random, height * 0.05f);
            InkBlob(p, crown, PlaceBrushes.Shade(color, 1.06f + k * 0.03f), 1.5f, ink);
            for (var m = 0; m < 5; m++)
            {
                var mx = foot.X + Jitter(random, crownW * 0.4f);
                var top = y + height * 0.07f;
                var len = height * (0.06f + 0.08f * (float)random.NextDouble());
                p.Stroke(new PathBuilder().MoveTo(mx, top).QuadTo(new Vector2(mx + 3, top + len * 0.5f), new Vector2(mx - 1, top + len)),
                    PlaceBrushes.Shade(color, 0.92f), 4f);
            }
        }
    }

    private static Texture HangingMoss() => Painter.MakeTexture(360, 300, p =>
    {
        var random = new Random(129);
        // The branch runs 10 past both sides of the 360 wide texture, so its round or cut ends
        // never show.
        var branch = new PathBuilder().MoveTo(-10, 30).QuadTo(new Vector2(180, 70), new Vector2(370, 20));
        p.Stroke(branch, Ink, 24f);
        p.Stroke(branch, Color.Hex("#5a4a3a"), 18f);
        for (var i = 0; i < 26; i++)
        {
            var x = 10 + (float)random.NextDouble() * 340;
            // Follows the sag of the branch so strands start near its underside: about 42 at the
            // left end and 60 in the middle, where the branch's centre is at 47.5 and half its
            // width is 12.
            var y = 40 + 20 * MathF.Sin(x / 360f * MathF.PI);
            var len = 60 + (float)random.NextDouble() * 200;
            var strand = new PathBuilder().MoveTo(x, y).QuadTo(new Vector2(x + Jitter(random, 16f), y + len * 0.5f), new Vector2(x + Jitter(random, 10f), y + len));
            p.Stroke(strand, Color.Hex("#3f4a34"), 6f);
            p.Stroke(strand, Mix(Color.Hex("#8aa06a"), Color.Hex("#a8b88a"), (float)random.NextDouble()), 3.5f);
        }
    }, "swamp moss");
}
