/*
 * Builds the forest as one PlacePainting for PlaceArtCache, which asks for it once, adds a blurred
 * still and keeps the result. Paint gathers a sky, three bands painted back to front, moving props
 * and the spots where things can be found. Each band paints inside a callback handed to
 * Painter.MakeTexture and draws its variation from its own Random with a fixed seed, so the
 * picture comes out the same on every run. Within a band the sequence of random calls matters: one
 * extra draw shifts everything painted after it.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using static Thimblecup.Art.Places.PlaceBrushes;
using static Thimblecup.Art.Places.PlacePieces;

namespace Thimblecup.Art.Places;

/// <summary>The forest: misty trunks far back, big trees and ferns nearer, a leafy floor, and sunlight falling through.</summary>
internal static class ForestPainting
{
    // The canopy reaches above the screen, so its gentle sway never shows a gap at the top.
    private const float CANOPY_LIP = 30f;
    /// <summary>
    /// The canopy's pivot is CANOPY_LIP / CANOPY_HEIGHT, 30 / 250 = 0.12 of the way down its
    /// texture. Placed at y 0, that leaves 30 units above the screen and 220 below its top edge, so
    /// change the two constants together.
    /// </summary>
    private const float CANOPY_HEIGHT = 250f;

    public static PlacePainting Paint()
    {
        var sky = Sky("Forest", Color.Hex("#cfe6b8"), Color.Hex("#f4f0c8"), 700f, null, Color.Hex("#fff7d0"));
        var far = PaintFar();
        var mid = PaintMid();
        var near = PaintNear();
        // Light shafts hang from a pivot at their top centre. Their trailing numbers differ from
        // one to the next, so the three do not share the same motion settings.
        var props = new List<PlaceProp>
        {
            new("Light 1", LightShaft(320, 900, "forest light 1"), new Vector2(1020, 0), new Vector2(0.5f, 0f), EPropMotion.Pulse, 2, 0.35f, 0.35f, 0f, true),
            new("Light 2", LightShaft(260, 820, "forest light 2"), new Vector2(1380, 0), new Vector2(0.5f, 0f), EPropMotion.Pulse, 2, 0.3f, 0.28f, 1.6f, true),
            new("Light 3", LightShaft(220, 760, "forest light 3"), new Vector2(620, 0), new Vector2(0.5f, 0f), EPropMotion.Pulse, 2, 0.25f, 0.31f, 3.1f, true),
            new("Canopy", Canopy(), new Vector2(960, 0), new Vector2(0.5f, CANOPY_LIP / CANOPY_HEIGHT), EPropMotion.Sway, 4, 0.4f, 0.35f),
        };
        var fernColors = new[] { Color.Hex("#3f7a35"), Color.Hex("#5fa04a"), Color.Hex("#86c25e") };
        float[] tuftX = [90, 480, 960, 1420, 1840];
        // The index gives each tuft its own seed, name and motion numbers. Tuft 2, for example,
        // gets seed 902, x 960, and 1.2 and 3.8 as its last two values. The pivot is the bottom
        // centre, set at y 1088, which is 8 units below the end of the near band, so the cut base
        // stays out of sight.
        for (var i = 0; i < tuftX.Length; i++)
        {
            props.Add(new PlaceProp($"Tuft {i}", GrassTuft(900 + i, 170, 120, fernColors, $"forest tuft {i}"), new Vector2(tuftX[i], 1088), new Vector2(0.5f, 1f),
                EPropMotion.Sway, 4, 3f, 1.1f + i * 0.05f, i * 1.9f));
        }

        // Positions are the points where the spots touch the ground. The farther ones, at y 760 to
        // 790, come before those near 950, because the blurred still draws them in list order and
        // nearer spots must cover farther ones.
        var spots = new List<SpotPlacement>
        {
            new(ESpotKind.Fern, new Vector2(430, 780), 1f),
            new(ESpotKind.Stump, new Vector2(1000, 760), 0.9f),
            new(ESpotKind.Mushrooms, new Vector2(1520, 790), 1f),
            new(ESpotKind.FallenLog, new Vector2(700, 950), 1f),
            new(ESpotKind.LeafPile, new Vector2(1330, 955), 1f),
            new(ESpotKind.Fern, new Vector2(1760, 960), 0.85f, true),
        };
        // The lake passes true and a rectangle over its water in the last two places; the forest
        // has no water and passes false and default.
        return new PlacePainting(ECapturePlace.Forest, sky, far, mid, near, props, spots, Color.Hex("#fff3b0"), false, default);
    }

    /// <summary>
    /// This band is placed at the origin, so texture coordinates are also place coordinates.
    /// </summary>
    private static PlaceLayer PaintFar()
    {
        var texture = Painter.MakeTexture((int)WIDTH, 760, p =>
        {
            var random = new Random(91);
            var mist = Color.Hex("#b9d3b0");
            // Two rows of pale trunks fading into the mist.
            for (var row = 0; row < 2; row++)
            {
                // Row 0 is painted first and so lies behind. It is paler, thinner and more widely
                // mixed with mist than row 1, which is what makes it look farther away.
                var color = row == 0 ? Color.Hex("#aac8a4") : Color.Hex("#8fb58f");
                var inkC = Mix(Ink, mist, row == 0 ? 0.75f : 0.6f);
                // The second row starts 60 units further right, so its trunks do not begin in line
                // with the first. Keep the jitter well below 150: the step has to stay positive
                // for the loop to end.
                for (var x = -30f + row * 60f; x < WIDTH + 40; x += 150f + Jitter(random, 40f))
                {
                    var w = (row == 0 ? 24f : 38f) + Jitter(random, 6f);
                    // Trunks taper upwards: one 38 wide at the foot is 30.4 wide at the top. They
                    // start at y -10 so the outline of the cut top falls outside the texture.
                    var trunk = new PathBuilder().MoveTo(x - w / 2, 760).LineTo(x - w * 0.4f, -10).LineTo(x + w * 0.4f, -10).LineTo(x + w / 2, 760).Close();
                    p.Outline(trunk, color, 1.5f, inkC);
                }
            }

            var floor = Ridge(WIDTH, 640, 18, 300, 93, 760);
            p.Outline(floor, Color.Hex("#9cc48c"), 1.5f, Mix(Ink, mist, 0.6f));
            for (var i = 0; i < 10; i++)
            {
                var x = (float)random.NextDouble() * WIDTH;
                // RidgeY takes the same 640, 18, 300 and 93 as the Ridge call for the floor, which
                // is how bushes follow its edge. Change both calls together or the bushes will
                // float or sink.
                var bush = Puffs(new Vector2(x, RidgeY(x, 640, 18, 300, 93) - 10), 160, 60, 4, random);
                InkBlob(p, bush, Color.Hex("#8fbb82"), 1.5f, Mix(Ink, mist, 0.6f));
            }

            // Goes over the finished trunks and bushes, from clear at y 300 to 0.45 opaque at the
            // bottom, so the mist thickens towards the ground.
            p.FillRect(new Rect(0, 0, WIDTH, 760), new LinearGradient(new Vector2(0, 300), new Vector2(0, 760), mist.WithAlpha(0f), mist.WithAlpha(0.45f)));
            p.ApplyPaperTexture(0.05f, 1.5f, 95);
        }, "forest far");
        return new PlaceLayer("Far", texture, Vector2.Zero);
    }

    private static PlaceLayer PaintMid()
    {
        var texture = Painter.MakeTexture((int)WIDTH, 1000, p =>
        {
            // BigTrunk draws from this same generator after the leaves, so changing the leaf count
            // also changes the bark of all three trunks.
            var random = new Random(97);
            var floor = Ridge(WIDTH, 740, 22, 500, 99, 1000, 2);
            p.Outline(floor, new LinearGradient(new Vector2(0, 700), new Vector2(0, 1000), Color.Hex("#8db86a"), Color.Hex("#5d8a45")), 3f);
            p.Save();
            // Keeps fallen leaves within the wavy floor edge. The matching Restore must come
            // before the trunks, which rise far above the floor and would otherwise be cut off.
            p.ClipToPath(floor);
            for (var i = 0; i < 80; i++)
            {
                var c = new Vector2((float)random.NextDouble() * WIDTH, 740 + (float)random.NextDouble() * 260);
                var a = (float)random.NextDouble() * MathF.Tau;
                // Halving the vertical part flattens the leaves as if they lay on the ground:
                // angle 0 gives a leaf 18 long, a quarter turn one only 9 long.
                p.Fill(Leaf(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.5f) * 18, 5f), Mix(Color.Hex("#c98a3a"), Color.Hex("#7a9a45"), (float)random.NextDouble()).WithAlpha(0.7f));
            }

            p.Restore();

            // Big trunks framing the clearing, with roots.
            BigTrunk(p, 150, 118, random);
            BigTrunk(p, 1800, 136, random);
            BigTrunk(p, 1230, 64, random);
            p.ApplyPaperTexture(0.07f, 1.2f, 101);
        }, "forest mid");
        return new PlaceLayer("Mid", texture, Vector2.Zero);
    }

    private static PlaceLayer PaintNear()
    {
        // Screen height at which this band begins. The painter is shifted up by TOP so shapes can
        // use place coordinates, and the layer's position puts the shift back. With a 220 high
        // texture the band covers y 860 to 1080.
        const float TOP = 860f;
        var texture = Painter.MakeTexture((int)WIDTH, 220, p =>
        {
            p.Translate(0, -TOP);
            var random = new Random(103);
            var bank = Ridge(WIDTH, 940, 20, 420, 105, 1080, 2);
            p.Outline(bank, new LinearGradient(new Vector2(0, 900), new Vector2(0, 1080), Color.Hex("#6f9a4a"), Color.Hex("#4a7335")), 3f);
            p.Save();
            p.ClipToPath(bank);
            Color[] autumn = [Color.Hex("#e8873a"), Color.Hex("#c9602e"), Color.Hex("#f2c14e"), Color.Hex("#a8602e")];
            for (var i = 0; i < 70; i++)
            {
                var c = new Vector2((float)random.NextDouble() * WIDTH, 950 + (float)random.NextDouble() * 130);
                var a = (float)random.NextDouble() * MathF.Tau;
                p.Outline(Leaf(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.6f) * 24, 7f), autumn[random.Next(autumn.Length)], 1.5f);
            }

            p.Restore();
            // Comes after Restore, so blades can stand up past the edge of the bank instead of
            // being clipped to it.
            GrassBlades(p, 0, WIDTH, 960, 34, 10, [Color.Hex("#4f8a3a"), Color.Hex("#6aa84f")], random);
            p.ApplyPaperTexture(0.07f, 1.2f, 107);
        }, "forest near");
        return new PlaceLayer("Near", texture, new Vector2(0, TOP));
    }

    /// <summary>
    /// Paints one trunk centred on x, using the caller's generator for its bark lines.
    /// </summary>
    private static void BigTrunk(Painter p, float x, float width, Random random)
    {
        var bark = Color.Hex("#7a5236");
        // Wider trunks stand lower on the screen and so seem nearer: width 64 puts the foot at
        // 812.8, width 136 at 827.2.
        var foot = 800f + width * 0.2f;
        // The roots flare to 0.9 of the width on either side, narrow to half the width 160 above
        // the foot, then taper to 0.45 at the top. A trunk of width 100 is 180 across at the foot,
        // 100 above the roots and 90 at the top.
        var trunk = new PathBuilder().MoveTo(x - width * 0.9f, foot).QuadTo(new Vector2(x - width * 0.5f, foot - 40), new Vector2(x - width * 0.5f, foot - 160))
            .LineTo(x - width * 0.45f, -20).LineTo(x + width * 0.45f, -20).LineTo(x + width * 0.5f, foot - 160)
            .QuadTo(new Vector2(x + width * 0.5f, foot - 40), new Vector2(x + width * 0.9f, foot)).Close();
        p.Outline(trunk, new LinearGradient(new Vector2(x - width * 0.5f, 0), new Vector2(x + width * 0.5f, 0), Shade(bark, 1.2f), Shade(bark, 0.7f)), 3.5f);
        p.Save();
        p.ClipToPath(trunk);
        // The number of bark lines follows the width: 118 gives 8, 136 gives 9 and 64 gives 4.
        // Lines run 170 down from a random start and may pass the foot, where the clip cuts them.
        for (var i = 0; i < (int)(width / 14); i++)
        {
            var bx = x - width * 0.45f + (float)random.NextDouble() * width * 0.9f;
            var y0 = (float)random.NextDouble() * foot;
            p.Stroke(new PathBuilder().MoveTo(bx, y0).QuadTo(new Vector2(bx + Jitter(random, 8), y0 + 80), new Vector2(bx + Jitter(random, 6), y0 + 170)),
                Shade(bark, 0.6f).WithAlpha(0.8f), 2.5f);
        }

        // Moss on the shaded side.
        p.FillRect(new Rect(x + width * 0.2f, 0, width * 0.4f, foot), new LinearGradient(new Vector2(x + width * 0.2f, 0), new Vector2(x + width * 0.5f, 0),
            Color.Hex("#6f9a4a").WithAlpha(0f), Color.Hex("#6f9a4a").WithAlpha(0.45f)));
        p.Restore();
    }

    /// <summary>
    /// The texture is 120 wider than the place; with the pivot at its centre, 60 hangs over each
    /// side to cover the sway.
    /// </summary>
    private static Texture Canopy() => Painter.MakeTexture((int)WIDTH + 120, (int)CANOPY_HEIGHT, p =>
    {
        var random = new Random(109);
        p.Translate(0, CANOPY_LIP);
        // A solid band from y -40 to 20 fills the lip and ties the leaf circles together. It
        // overshoots the texture at the top and sides, so its outline shows only along the bottom.
        var leaves = new PathBuilder().AddRect(new Rect(-20, -CANOPY_LIP - 10, WIDTH + 160, CANOPY_LIP + 30));
        for (var x = 0f; x < WIDTH + 140; x += 70f)
        {
            // Depth runs from 40 up to 140, swelling slowly with the sine. A circle's lowest point
            // is 0.35 + 0.75 = 1.1 times depth, so the foliage hangs between 44 and 154 and fits
            // the 220 available.
            var depth = 40f + 60f * MathF.Abs(MathF.Sin(x / 430f)) + (float)random.NextDouble() * 40f;
            leaves.AddCircle(new Vector2(x, depth * 0.35f), depth * 0.75f);
        }

        InkBlob(p, leaves, new LinearGradient(new Vector2(0, 0), new Vector2(0, 170), Color.Hex("#2f5e2c"), Color.Hex("#4f8a3a")), 3f);
        p.Save();
        p.ClipToPath(leaves);
        for (var i = 0; i < 90; i++)
        {
            var c = new Vector2((float)random.NextDouble() * (WIDTH + 120), (float)random.NextDouble() * 150);
            p.Fill(Leaf(c, c + new Vector2(Jitter(random, 20f), 18), 6f), Color.Hex("#7fba58").WithAlpha(0.55f));
        }

        p.Restore();
        // A few hanging vines.
        for (var i = 0; i < 7; i++)
        {
            var x = 120 + (float)random.NextDouble() * (WIDTH - 120);
            // Vines start at y 40, hidden in the foliage, and end at 200 at most, still inside the
            // texture.
            var len = 60 + (float)random.NextDouble() * 100;
            var vine = new PathBuilder().MoveTo(x, 40).QuadTo(new Vector2(x + 12, 40 + len * 0.5f), new Vector2(x - 4, 40 + len));
            // The wide ink stroke goes first; the narrower green one on top leaves 1.5 of ink
            // showing on each side.
            p.Stroke(vine, Ink, 6f);
            p.Stroke(vine, Color.Hex("#5f9a45"), 3f);
            for (var k = 1; k < 4; k++)
            {
                // Leaves sit at one, two and three quarters of the length, alternating left,
                // right, left. A vine 80 long has them at y 60, 80 and 100.
                var c = new Vector2(x + 6, 40 + len * k / 4f);
                p.Outline(Leaf(c, c + new Vector2(k % 2 == 0 ? 14 : -14, 8), 5f), Color.Hex("#7fba58"), 1.5f);
            }
        }
    }, "forest canopy");
}
