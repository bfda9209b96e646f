/*
 * Assembles the lake as one PlacePainting for PlaceArtCache, which calls Paint once and keeps the
 * result. Paint combines a sky, three painted bands, drifting clouds, a bobbing boat, swaying
 * plants and the spots. Each band is a strip of the screen: it shifts the painter up by its TOP,
 * draws in place coordinates, and returns a layer positioned at TOP to undo the shift. The bands
 * overlap, so water hides the foot of the far shore and the bank hides the lower water. Fixed
 * seeds make the picture repeatable, provided the order of random calls within a band stays the
 * same.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using static Thimblecup.Art.Places.PlaceBrushes;
using static Thimblecup.Art.Places.PlacePieces;

namespace Thimblecup.Art.Places;

/// <summary>The lake at midday: blue mountains, a wooded far shore, still water with a jetty, a sandy bank in front.</summary>
internal static class LakePainting
{
    /// <summary>
    /// Y of the waterline. The far band runs down to 590, so its last 30 units lie behind the water
    /// and no gap shows between them.
    /// </summary>
    private const float WATER_TOP = 560f;

    public static PlacePainting Paint()
    {
        var sky = Sky("Lake", Color.Hex("#5fb2e6"), Color.Hex("#d9f0f7"), 560f, new Vector2(1560, 200), Color.Hex("#fff1a8"), Color.Hex("#fffbe0"));
        var far = PaintFar();
        var mid = PaintMid();
        var near = PaintNear();
        // Clouds and boat are separate props rather than part of a band so that they can move. The
        // boat's pivot lies 0.8 down its 90 high texture, at 72, and that point rests at y 668 on
        // the water.
        var props = new List<PlaceProp>
        {
            new("Cloud 1", Cloud(71, 340, 120, Color.Hex("#ffffff"), "lake cloud 1"), new Vector2(780, 140), new Vector2(0.5f, 0.5f), EPropMotion.Drift, 0, 1f, 8f),
            new("Cloud 2", Cloud(72, 240, 90, Color.Hex("#f8fbff"), "lake cloud 2"), new Vector2(380, 230), new Vector2(0.5f, 0.5f), EPropMotion.Drift, 0, 1f, 5f),
            new("Cloud 3", Cloud(73, 280, 100, Color.Hex("#ffffff"), "lake cloud 3"), new Vector2(1880, 210), new Vector2(0.5f, 0.5f), EPropMotion.Drift, 0, 1f, 10f),
            new("Boat", Rowboat(), new Vector2(1250, 668), new Vector2(0.5f, 0.8f), EPropMotion.Bob, 2, 4f, 0.8f),
        };
        float[] reedX = [40, 1880];
        for (var i = 0; i < reedX.Length; i++)
        {
            // Alternates the clumps: the first is 260 high and gets true, the second is 300 high
            // and gets false, so the two sides do not mirror each other. Each index also has its
            // own seed and name.
            var clump = ReedClump(700 + i, 180, 260 + i % 2 * 40, Color.Hex("#7aa84a"), i % 2 == 0, $"lake reeds {i}");
            props.Add(new PlaceProp($"Reeds {i}", clump, new Vector2(reedX[i], 1090), new Vector2(0.5f, 1f), EPropMotion.Sway, 4, 3f, 1.1f + i * 0.1f, i * 1.7f));
        }

        var tuftColors = new[] { Color.Hex("#6a9e45"), Color.Hex("#8cbf5a"), Color.Hex("#a9d27a") };
        float[] tuftX = [620, 900, 1180];
        for (var i = 0; i < tuftX.Length; i++)
        {
            // The bottom centre of each tuft sits at y 1086, just under the near band's end at
            // 1080, which hides the cut stems.
            props.Add(new PlaceProp($"Tuft {i}", GrassTuft(740 + i, 140, 90, tuftColors, $"lake tuft {i}"), new Vector2(tuftX[i], 1086), new Vector2(0.5f, 1f),
                EPropMotion.Sway, 4, 3.5f, 1.4f, i * 2.1f));
        }

        // Lily pads must stand on water, above the bank's edge, and the rest on the bank. Both
        // lily entries share one cached texture and differ by scale and the final flag.
        var spots = new List<SpotPlacement>
        {
            new(ESpotKind.LilyPads, new Vector2(640, 760), 1f),
            new(ESpotKind.LilyPads, new Vector2(1530, 720), 0.8f, true),
            new(ESpotKind.Reeds, new Vector2(330, 905), 1f),
            new(ESpotKind.Rocks, new Vector2(1060, 905), 1f),
            new(ESpotKind.Driftwood, new Vector2(1420, 985), 1f),
            new(ESpotKind.Cattails, new Vector2(1720, 925), 1f, true),
        };
        // The rectangle spans x 80 to 1840 and y 600 to 800, which lies on the water between the
        // waterline and the bank. Move it along with WATER_TOP or the bank.
        return new PlacePainting(ECapturePlace.Lake, sky, far, mid, near, props, spots, Color.Hex("#ffffff"), true, new Rect(80, 600, 1760, 200));
    }

    private static PlaceLayer PaintFar()
    {
        // The strip covers y 230 to 590. Shapes below are drawn down to 600, past its end, so
        // their bottom outlines are not seen.
        const float TOP = 230f;
        const float H = 360f;
        var texture = Painter.MakeTexture((int)WIDTH, (int)H, p =>
        {
            p.Translate(0, -TOP);
            var random = new Random(75);
            var haze = Mix(Ink, Color.Hex("#8fb8d8"), 0.6f);
            // Mountains with snow caps.
            var mountains = new PathBuilder().MoveTo(-20, 600);
            (float X, float Y)[] peaks = [(-20, 470), (180, 330), (380, 450), (620, 290), (860, 440), (1080, 350), (1330, 470), (1560, 310), (1780, 420), (1940, 380)];
            // The points must run from left to right, since they form the skyline in one stroke
            // between the two lower corners at y 600.
            foreach (var (x, y) in peaks)
            {
                mountains.LineTo(x, y);
            }

            mountains.LineTo(1940, 600).Close();
            p.Outline(mountains, new LinearGradient(new Vector2(0, 290), new Vector2(0, 560), Color.Hex("#9db8dd"), Color.Hex("#c4d8ea")), 2f, haze);
            p.Save();
            p.ClipToPath(mountains);
            // Y grows downwards, so this picks the four highest summits, at 330, 290, 350 and 310.
            // Lower tops and the valleys stay bare.
            foreach (var (x, y) in peaks.Where(k => k.Y < 360))
            {
                // Starts 4 above the summit so no rock shows at the tip, and has a zigzag lower
                // edge. The clip to the mountains trims whatever reaches past the slopes.
                var cap = PathBuilder.Polygon(new Vector2(x, y - 4), new Vector2(x + 70, y + 60), new Vector2(x + 30, y + 48), new Vector2(x, y + 66), new Vector2(x - 34, y + 50), new Vector2(x - 70, y + 60));
                p.Fill(cap, Color.Hex("#f7fbff"));
            }

            p.Restore();

            // The wooded far shore.
            var shore = Ridge(WIDTH, 540, 16, 260, 4, 600);
            p.Outline(shore, Color.Hex("#5f9a6a"), 2f, haze);
            for (var x = -10f; x < WIDTH + 20; x += 34f + Jitter(random, 10f))
            {
                // Uses the same ridge numbers as the shore above so that the firs follow it;
                // change both together. The extra 12 plants each foot below the edge, leaving no
                // gap under the tree.
                var foot = new Vector2(x, RidgeY(x, 540, 16, 260, 4) + 12);
                var hgt = 60f + Jitter(random, 18f);
                // Width follows height: a fir 60 high is 33.6 wide, almost the 34 unit step, so
                // neighbours nearly touch and read as a wood.
                var fir = PathBuilder.Polygon(new Vector2(foot.X - hgt * 0.28f, foot.Y), new Vector2(foot.X, foot.Y - hgt), new Vector2(foot.X + hgt * 0.28f, foot.Y));
                p.Outline(fir, Mix(Color.Hex("#3f7a5a"), Color.Hex("#6fa07a"), (float)random.NextDouble()), 1.5f, haze);
            }

            p.ApplyPaperTexture(0.05f, 1.5f, 77);
        }, "lake far");
        return new PlaceLayer("Far", texture, new Vector2(0, TOP));
    }

    private static PlaceLayer PaintMid()
    {
        // The strip covers y 540 to 940 and is left clear above the waterline, so the far shore
        // shows through.
        const float TOP = 540f;
        const float H = 400f;
        var texture = Painter.MakeTexture((int)WIDTH, (int)H, p =>
        {
            p.Translate(0, -TOP);
            var random = new Random(79);
            // Overshoots the texture left, right and below, so only the top edge of the water is
            // ever visible.
            var water = PathBuilder.Rectangle(new Rect(-10, WATER_TOP, WIDTH + 20, 420));
            p.Fill(water, new LinearGradient(new Vector2(0, WATER_TOP), new Vector2(0, 900), Color.Hex("#8fd0e6"), Color.Hex("#3f8fb8")));
            // The far shore's reflection.
            p.FillRect(new Rect(0, WATER_TOP, WIDTH, 26), new LinearGradient(new Vector2(0, WATER_TOP), new Vector2(0, WATER_TOP + 26), Color.Hex("#4f8f7a").WithAlpha(0.55f), Color.Hex("#4f8f7a").WithAlpha(0f)));
            p.StrokeLine(new Vector2(-10, WATER_TOP), new Vector2(WIDTH + 10, WATER_TOP), Mix(Ink, Color.Hex("#8fb8d8"), 0.5f), 2f);
            WaterShine(p, new Rect(0, WATER_TOP + 20, WIDTH, 320), 90, new Color(1, 1, 1, 0.55f), random);

            // A little wooden jetty going out from the left bank.
            var wood = Color.Hex("#b98a5a");
            for (var i = 0; i < 5; i++)
            {
                // Each post stands 70 further right and 16 higher than the last, close to the
                // slope of the deck. They are painted before the deck, which covers their middles
                // and leaves the tops poking out.
                var x = 140f + i * 70f;
                p.Outline(PathBuilder.RoundedRect(new Rect(x, 770 - i * 16, 14, 80), 3f), Shade(wood, 0.8f), 2.5f);
            }

            // The near end is taller than the far end, 22 against 16, which makes the jetty
            // recede.
            var deck = PathBuilder.Polygon(new Vector2(100, 790), new Vector2(470, 700), new Vector2(490, 716), new Vector2(110, 812));
            Wood(p, deck, wood, 3f, 9);
            for (var i = 1; i < 9; i++)
            {
                // Marks the gaps between nine planks, skipping both ends, where the deck's outline
                // already runs. One t is used on both long edges so the lines stay in step: at i =
                // 3 they join (223, 760) and (237, 780). The corner points repeat those of the
                // deck and must change with it.
                var t = i / 9f;
                var a = Vector2.Lerp(new Vector2(100, 790), new Vector2(470, 700), t);
                var b = Vector2.Lerp(new Vector2(110, 812), new Vector2(490, 716), t);
                p.StrokeLine(a, b, Shade(wood, 0.7f), 2f);
            }

            p.ApplyPaperTexture(0.05f, 1.3f, 81);
        }, "lake mid");
        return new PlaceLayer("Mid", texture, new Vector2(0, TOP));
    }

    private static PlaceLayer PaintNear()
    {
        // The strip covers y 780 to 1080. The bank is closed at 1100, so its lower outline falls
        // outside the texture.
        const float TOP = 780f;
        const float H = 300f;
        var texture = Painter.MakeTexture((int)WIDTH, (int)H, p =>
        {
            p.Translate(0, -TOP);
            var random = new Random(83);
            var bank = new PathBuilder().MoveTo(-20, 1100).LineTo(-20, 860);
            for (var x = -20f; x <= WIDTH + 20; x += 12f)
            {
                // A slow sine of 40 either way makes the broad curve, and noise adds small bumps.
                // Taking 0.5 off centres noise that lies between 0 and 1, for at most 15 up or
                // down.
                var y = 900f + 40f * MathF.Sin(x / 300f) + 30f * (Noise.Fractal(x / 200f, 3f, 2, 85) - 0.5f);
                bank.LineTo(x, y);
            }

            bank.LineTo(WIDTH + 20, 1100).Close();
            // Wet sand edge, then the dry bank.
            p.Save();
            // Draws the same shape 10 higher; the dry bank then covers all but a thin strip along
            // the top. Save and Restore keep the shift from moving the dry bank too.
            p.Translate(0, -10);
            p.Fill(bank, Color.Hex("#c8b48a").WithAlpha(0.8f));
            p.Restore();
            p.Outline(bank, new LinearGradient(new Vector2(0, 880), new Vector2(0, 1080), Color.Hex("#f0dcae"), Color.Hex("#d2b57f")), 3f);
            p.Save();
            p.ClipToPath(bank);
            for (var i = 0; i < 40; i++)
            {
                // Pebbles are 5 to 11 in size and lie at y 950 to 1080. The clip, still the bank's
                // shape, cuts any that cross its edge.
                Stone(p, new Vector2((float)random.NextDouble() * WIDTH, 950 + (float)random.NextDouble() * 130), 5 + 6 * (float)random.NextDouble(), 4, Color.Hex("#a7a092"), random, 1.5f);
            }

            for (var i = 0; i < 6; i++)
            {
                var c = new Vector2(100 + (float)random.NextDouble() * 1700, 990 + (float)random.NextDouble() * 60);
                // Half a turn starting from half a turn, then closed, gives a small dome with a
                // flat base.
                p.Outline(new PathBuilder().AddArc(c, 11f, 9f, MathF.PI, MathF.PI).Close(), Color.Hex("#f4c4a8"), 2f);
            }

            p.Restore();
            // Painted after the clip is lifted so blades can rise above the bank. Grass grows only
            // at the two ends, with opposite final values, leaving the sand in the middle open.
            GrassBlades(p, 0, 420, 935, 40, 8, [Color.Hex("#6a9e45"), Color.Hex("#8cbf5a")], random, -0.1f);
            GrassBlades(p, 1450, WIDTH, 925, 40, 8, [Color.Hex("#6a9e45"), Color.Hex("#8cbf5a")], random, 0.1f);
            p.ApplyPaperTexture(0.07f, 1.2f, 87);
        }, "lake near");
        return new PlaceLayer("Near", texture, new Vector2(0, TOP));
    }

    /// <summary>
    /// The oar is stroked twice, 7 wide in ink and 4 wide in wood colour, which leaves an outline
    /// of 1.5 on each side.
    /// </summary>
    private static Texture Rowboat() => Painter.MakeTexture(240, 90, p =>
    {
        var hull = new PathBuilder().MoveTo(8, 34).LineTo(232, 30).CubicTo(new Vector2(215, 70), new Vector2(180, 80), new Vector2(120, 80))
            .CubicTo(new Vector2(60, 80), new Vector2(24, 70), new Vector2(8, 34)).Close();
        p.Outline(hull, new LinearGradient(new Vector2(0, 30), new Vector2(0, 80), Color.Hex("#e36f4f"), Color.Hex("#a8432f")), 3f);
        p.Stroke(new PathBuilder().MoveTo(12, 40).LineTo(228, 36), Color.Hex("#fbeedc"), 5f);
        p.Stroke(new PathBuilder().MoveTo(60, 34).LineTo(20, 6), Ink, 7f);
        p.Stroke(new PathBuilder().MoveTo(60, 34).LineTo(20, 6), Color.Hex("#c8945a"), 4f);
        // Painted last so that the water's shade lies over the bottom of the hull, which ends at y
        // 80.
        p.FillEllipse(new Vector2(120, 84), 100, 5, Color.Hex("#2f6f96").WithAlpha(0.35f));
    }, "lake rowboat");
}
