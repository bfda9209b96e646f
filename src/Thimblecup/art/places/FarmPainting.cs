/*
 * Paints the farm scene and gathers it into a PlacePainting: a sky, three ground layers, moving
 * props and the search spots. Paint calls one method per layer, each of which draws in whole-scene
 * coordinates and shifts them into its own shorter texture. Barn and Fence add to the middle
 * layer, while WindmillSails and Sunflower make separate textures for props that move. The layer
 * methods seed their own Random with a constant and draw from it in sequence, so adding or
 * reordering a random call changes what is drawn after it in that layer.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using static Thimblecup.Art.Places.PlaceBrushes;
using static Thimblecup.Art.Places.PlacePieces;

namespace Thimblecup.Art.Places;

/// <summary>The farm on a sunny morning: patchwork hills and a windmill far off, the red barn and its fence, a meadow in front.</summary>
internal static class FarmPainting
{
    /// <summary>
    /// The lower gradient stops of the two grounds: this one for the middle layer, the darker one
    /// for the near bank.
    /// </summary>
    private static readonly Color _meadow = Color.Hex("#8cc063");
    private static readonly Color _meadowDark = Color.Hex("#5f9a45");

    public static PlacePainting Paint()
    {
        var sky = Sky("Farm", Color.Hex("#7cc4ea"), Color.Hex("#fbeccb"), 620f, new Vector2(1540, 190), Color.Hex("#ffe08a"), Color.Hex("#fff2c2"));
        var far = PaintFar();
        var mid = PaintMid();
        var near = PaintNear();
        // Prop positions use the same scene coordinates as the layers. The sails sit at (1386,
        // 392), over the top of the tower that PaintFar draws around x 1386 up to y 395, so the
        // two must be moved together.
        var props = new List<PlaceProp>
        {
            new("Cloud 1", Cloud(31, 300, 120, Color.Hex("#ffffff"), "farm cloud 1"), new Vector2(300, 150), new Vector2(0.5f, 0.5f), EPropMotion.Drift, 0, 1f, 9f),
            new("Cloud 2", Cloud(32, 220, 90, Color.Hex("#fffaf0"), "farm cloud 2"), new Vector2(980, 95), new Vector2(0.5f, 0.5f), EPropMotion.Drift, 0, 1f, 6f),
            new("Cloud 3", Cloud(33, 360, 130, Color.Hex("#ffffff"), "farm cloud 3"), new Vector2(1800, 250), new Vector2(0.5f, 0.5f), EPropMotion.Drift, 0, 1f, 11f),
            new("Windmill sails", WindmillSails(), new Vector2(1386, 392), new Vector2(0.5f, 0.5f), EPropMotion.Spin, 1, 1f, 18f),
        };
        var tuftColors = new[] { Color.Hex("#4f8a3a"), Color.Hex("#6fae4c"), Color.Hex("#93cc67") };
        float[] tuftX = [60, 250, 610, 1090, 1380, 1660, 1880];
        // The index varies the first argument and the last two, so tufts differ from each other: i
        // = 3 passes 303, about 1.51 and 3.9. The foot at y 1086 lies 6 units below the near
        // layer's bottom edge at 1080, which keeps the base out of sight.
        for (var i = 0; i < tuftX.Length; i++)
        {
            var tuft = GrassTuft(300 + i, 150, 110, tuftColors, $"farm tuft {i}");
            props.Add(new PlaceProp($"Tuft {i}", tuft, new Vector2(tuftX[i], 1086), new Vector2(0.5f, 1f), EPropMotion.Sway, 4, 3.5f, 1.3f + i * 0.07f, i * 1.3f));
        }

        props.Add(new PlaceProp("Sunflower", Sunflower(), new Vector2(1805, 880), new Vector2(0.5f, 1f), EPropMotion.Sway, 3, 2.5f, 0.9f, 0.4f));

        var spots = new List<SpotPlacement>
        {
            new(ESpotKind.Haystack, new Vector2(690, 720), 1f),
            new(ESpotKind.Hedge, new Vector2(1150, 700), 1f),
            new(ESpotKind.Crate, new Vector2(380, 905), 1f),
            new(ESpotKind.FlowerBed, new Vector2(900, 935), 1f),
            new(ESpotKind.Pumpkins, new Vector2(1450, 890), 1f),
            new(ESpotKind.Hedge, new Vector2(1640, 720), 0.8f, true),
        };
        return new PlacePainting(ECapturePlace.Farm, sky, far, mid, near, props, spots, Color.Hex("#fff6c8"), false, default);
    }

    private static PlaceLayer PaintFar()
    {
        // The layer covers scene y 300 to 720. The translate below lets shapes keep scene
        // coordinates, so y 500 lands on texture row 200, and the returned offset puts the texture
        // back at TOP.
        const float TOP = 300f;
        const float H = 420f;
        var texture = Painter.MakeTexture((int)WIDTH, (int)H, p =>
        {
            p.Translate(0, -TOP);
            var random = new Random(7);
            // Outlines in this layer blend the ink with pale blue, so distant shapes look fainter
            // than those in front.
            var hazeInk = Mix(Ink, Color.Hex("#9fc3d6"), 0.55f);

            var back = Ridge(WIDTH, 500, 40, 380, 3, TOP + H);
            p.Outline(back, Color.Hex("#a8cfa0"), 2f, hazeInk);
            for (var i = 0; i < 14; i++)
            {
                // RidgeY gets the same four numbers as the back ridge above, which keeps the trees
                // on its crest; change both together. The extra 8 sinks each foot a little below
                // the line. Before jitter the trees run from x 40 to 1860.
                var x = 40f + i * 140f + Jitter(random, 40f);
                Tree(p, new Vector2(x, RidgeY(x, 500, 40, 380, 3) + 8), 46f + Jitter(random, 10f), Color.Hex("#8dbf8a"), Color.Hex("#9a8a70"), random, 1.5f);
            }

            // Patchwork fields on the nearer hill, clipped to it.
            var hill = Ridge(WIDTH, 590, 55, 520, 9, TOP + H);
            p.Outline(hill, Color.Hex("#b7d77c"), 2f, hazeInk);
            // The clip must end at the Restore below, or the windmill and farmhouse, which rise
            // above this hill, would be cut off by it.
            p.Save();
            p.ClipToPath(hill);
            Color[] patches = [Color.Hex("#e7cf7a"), Color.Hex("#9fcb6a"), Color.Hex("#cfe08f"), Color.Hex("#d9b46a"), Color.Hex("#8fbf62")];
            for (var i = 0; i < 9; i++)
            {
                var x0 = i * 230f - 60f + Jitter(random, 30f);
                // Strips start 230 apart and are 240 wide at the top, and they lean right towards
                // the bottom. Before jitter, i = 2 spans x 400 to 640 at the top and 440 to 700 at
                // the bottom. With five colours, i = 7 takes patches[2].
                var strip = PathBuilder.Polygon(new Vector2(x0, 520), new Vector2(x0 + 240, 520), new Vector2(x0 + 300, TOP + H), new Vector2(x0 + 40, TOP + H));
                p.Fill(strip, patches[i % patches.Length].WithAlpha(0.85f));
                for (var k = 0; k < 6; k++)
                {
                    // Furrows shift right as they descend, following the strip's lean: k = 0 runs
                    // from x0 + 10 to x0 + 250 at y 600, and k = 5 from x0 + 40 to x0 + 290 at y
                    // 710.
                    var y = 600f + k * 22f;
                    p.StrokeLine(new Vector2(x0 + 10 + k * 6, y), new Vector2(x0 + 250 + k * 8, y), Shade(patches[i % patches.Length], 0.85f).WithAlpha(0.6f), 2f);
                }
            }

            p.Restore();
            // The fields were painted over the inner half of the hill's outline, so it is stroked
            // again, now outside the clip.
            p.Stroke(hill, hazeInk, 2f);

            // The windmill's tower; its sails turn in front of it.
            var tower = PathBuilder.Polygon(new Vector2(1368, 520), new Vector2(1404, 520), new Vector2(1396, 395), new Vector2(1376, 395));
            p.Outline(tower, Color.Hex("#efe2c8"), 2f, hazeInk);
            p.Outline(PathBuilder.Polygon(new Vector2(1370, 398), new Vector2(1402, 398), new Vector2(1386, 375)), Color.Hex("#c96f53"), 2f, hazeInk);

            // A far farmhouse.
            p.Outline(PathBuilder.Rectangle(new Rect(540, 532, 60, 34)), Color.Hex("#f3e6cf"), 2f, hazeInk);
            p.Outline(PathBuilder.Polygon(new Vector2(532, 534), new Vector2(608, 534), new Vector2(570, 508)), Color.Hex("#c96f53"), 2f, hazeInk);
            p.ApplyPaperTexture(0.06f, 1.5f, 21);
        }, "farm far");
        return new PlaceLayer("Far", texture, new Vector2(0, TOP));
    }

    private static PlaceLayer PaintMid()
    {
        // Covers scene y 330 to 1000. The ground starts around y 680 and so hides the far layer's
        // lower edge at 720, just as the near bank, from about y 880, hides this layer's edge at
        // 1000.
        const float TOP = 330f;
        const float H = 670f;
        var texture = Painter.MakeTexture((int)WIDTH, (int)H, p =>
        {
            p.Translate(0, -TOP);
            var random = new Random(17);
            var ground = Ridge(WIDTH, 680, 28, 700, 5, TOP + H, 2);
            p.Outline(ground, new LinearGradient(new Vector2(0, 640), new Vector2(0, 1000), Color.Hex("#a6d274"), _meadow), 3f);

            // The barn on the left.
            Barn(p, new Vector2(250, 690));

            // A big apple tree on the right.
            Tree(p, new Vector2(1760, 700), 330f, Color.Hex("#6aa84f"), Color.Hex("#8a5a3b"), random, 3f);
            for (var i = 0; i < 9; i++)
            {
                // Apples scatter around (1760, 500), 200 units above the tree's foot, and are
                // painted after the tree so they lie on its crown.
                var c = new Vector2(1760 + Jitter(random, 75f), 500 + Jitter(random, 70f));
                p.Outline(PathBuilder.Circle(c, 9f), Color.Hex("#e2543e"), 2f);
            }

            // Wheat rows between barn and tree.
            p.Save();
            // The back row stands at y 700 and its stalks reach about 26 higher, near the ground's
            // crest at about 680; the clip trims tips that would poke past it.
            p.ClipToPath(ground);
            // Rows go from y 700 down to 756, back to front, so nearer stalks overlap those
            // behind. Each row has 116 stalks, from x 480 to 1515.
            for (var row = 0; row < 5; row++)
            {
                var y = 700f + row * 14f;
                for (var x = 480f; x < 1520f; x += 9f)
                {
                    var h = 26f + Jitter(random, 6f);
                    p.StrokeLine(new Vector2(x, y), new Vector2(x + 3, y - h), Mix(Color.Hex("#e9c46a"), Color.Hex("#c9963f"), (float)random.NextDouble()), 3f);
                }
            }

            p.Restore();

            // The fence that runs across the meadow.
            Fence(p, 430f, 1560f, 770f, random);
            p.ApplyPaperTexture(0.07f, 1.2f, 23);
        }, "farm mid");
        return new PlaceLayer("Mid", texture, new Vector2(0, TOP));
    }

    private static PlaceLayer PaintNear()
    {
        // Covers scene y 800 to 1080, the bottom strip of the picture.
        const float TOP = 800f;
        const float H = 280f;
        var texture = Painter.MakeTexture((int)WIDTH, (int)H, p =>
        {
            p.Translate(0, -TOP);
            var random = new Random(27);
            var bank = Ridge(WIDTH, 880, 22, 500, 13, TOP + H, 2);
            p.Outline(bank, new LinearGradient(new Vector2(0, 850), new Vector2(0, 1080), Color.Hex("#86bd5b"), _meadowDark), 3f);

            // A dirt path winding out of the picture.
            var path = new PathBuilder().MoveTo(560, 1090).CubicTo(new Vector2(700, 980), new Vector2(820, 960), new Vector2(960, 880))
                .CubicTo(new Vector2(1020, 880), new Vector2(1050, 890), new Vector2(1080, 900))
                .CubicTo(new Vector2(1000, 980), new Vector2(980, 1040), new Vector2(1080, 1090)).Close();
            p.Save();
            // Stops the path's upper end, at y 880, from spilling over the bank's crest. Its lower
            // edge at y 1090 is past the layer's bottom, so the closing line is not seen.
            p.ClipToPath(bank);
            p.Outline(path, Color.Hex("#d8b27a"), 3f);
            for (var i = 0; i < 14; i++)
            {
                // Stones fall within x 700 to 1060 and y 950 to 1070. They are clipped to the
                // bank, not to the path, so some can lie beside it.
                Stone(p, new Vector2(700 + (float)random.NextDouble() * 360, 950 + (float)random.NextDouble() * 120), 6 + 5 * (float)random.NextDouble(), 4, Color.Hex("#b89a78"), random, 1.5f);
            }

            p.Restore();
            GrassBlades(p, 0, WIDTH, 905, 36, 9, [Color.Hex("#6aa84f"), Color.Hex("#7fba58"), Color.Hex("#94c96a")], random, 0.1f);
            // The two flower areas leave x 540 to 1180 free for the path, and they come after the
            // grass so blossoms are not covered by blades.
            Flowers(p, new Rect(40, 930, 500, 120), 18, [Color.Hex("#ffffff"), Color.Hex("#f7d84a"), Color.Hex("#f49ac1")], random);
            Flowers(p, new Rect(1180, 930, 700, 120), 22, [Color.Hex("#ffffff"), Color.Hex("#f7d84a"), Color.Hex("#b5a8ff")], random);
            p.ApplyPaperTexture(0.07f, 1.2f, 29);
        }, "farm near");
        return new PlaceLayer("Near", texture, new Vector2(0, TOP));
    }

    /// <summary>
    /// The foot is the middle of the base line. For (250, 690) the walls run from x 85 to 415, the
    /// eaves lie at y 490 and the gable peaks at y 380.
    /// </summary>
    private static void Barn(Painter p, Vector2 foot)
    {
        var w = 330f;
        var h = 200f;
        var left = foot.X - w / 2f;
        var body = PathBuilder.Polygon(new Vector2(left, foot.Y), new Vector2(left, foot.Y - h), new Vector2(left + w / 2f, foot.Y - h - 110),
            new Vector2(left + w, foot.Y - h), new Vector2(left + w, foot.Y));
        // Drawn before the body, which then covers all but the offset edge of the shadow.
        p.DropShadow(body, new Vector2(10, 6), 8f, new Color(0.1f, 0.05f, 0, 0.25f));
        Wood(p, body, Color.Hex("#c8483a"), 3.5f, 5);
        // White trim along the roof line and around the doors.
        p.Stroke(new PathBuilder().MoveTo(left - 10, foot.Y - h + 6).LineTo(left + w / 2f, foot.Y - h - 118).LineTo(left + w + 10, foot.Y - h + 6),
            Ink, 16f);
        p.Stroke(new PathBuilder().MoveTo(left - 10, foot.Y - h + 6).LineTo(left + w / 2f, foot.Y - h - 118).LineTo(left + w + 10, foot.Y - h + 6),
            Color.Hex("#f6efe0"), 10f);
        var door = new Rect(foot.X - 70, foot.Y - 130, 140, 130);
        p.Outline(PathBuilder.Rectangle(door), Color.Hex("#a83a2f"), 3f);
        p.Stroke(PathBuilder.Rectangle(door), Color.Hex("#f6efe0"), 7f);
        p.StrokeLine(new Vector2(door.X, door.Y), new Vector2(door.X + door.Width, door.Y + door.Height), Color.Hex("#f6efe0"), 7f);
        p.StrokeLine(new Vector2(door.X + door.Width, door.Y), new Vector2(door.X, door.Y + door.Height), Color.Hex("#f6efe0"), 7f);
        // The hatch sits in the gable: its lower edge is 14 units above the eaves.
        p.Outline(PathBuilder.RoundedRect(new Rect(foot.X - 28, foot.Y - h - 60, 56, 46), 6f), Color.Hex("#5b3a2a"), 3f);
        p.Stroke(PathBuilder.RoundedRect(new Rect(foot.X - 28, foot.Y - h - 60, 56, 46), 6f), Color.Hex("#f6efe0"), 5f);
    }

    private static void Fence(Painter p, float x0, float x1, float y, Random random)
    {
        var wood = Color.Hex("#d9b382");
        // Posts stand every 110 units and stop at the last step that does not pass x1. From 430 to
        // 1560 that makes 11 posts, the last at 1530. Jitter moves a whole post up or down, as its
        // height is fixed at 78.
        for (var x = x0; x <= x1; x += 110f)
        {
            var post = PathBuilder.RoundedRect(new Rect(x - 8, y - 70 + Jitter(random, 3f), 16, 78), 4f);
            p.Outline(post, wood, 2.5f);
        }

        // Rails are painted over the posts and reach 14 units past x0 and x1, so they also cover
        // the stretch after the last post.
        for (var k = 0; k < 2; k++)
        {
            var ry = y - 54 + k * 30;
            var rail = new PathBuilder().AddRoundedRect(new Rect(x0 - 14, ry, x1 - x0 + 28, 11), 4f);
            p.Outline(rail, Shade(wood, 1.05f), 2.5f);
        }
    }

    private static Engine.Drawing.Texture WindmillSails() => Painter.MakeTexture(180, 180, p =>
    {
        // The hub is the exact middle of the texture, matching the prop's (0.5, 0.5) pivot; off
        // centre, the sails would wobble as they turn. The farthest corners are about 84 units
        // out, so nothing is cut at the 90-unit edge.
        var c = new Vector2(90, 90);
        for (var i = 0; i < 4; i++)
        {
            p.Save();
            // Save and Restore keep the quarter turns from adding up. Without them i = 2 would end
            // at 270 degrees instead of 180.
            p.Rotate(i * MathF.PI / 2f, c);
            p.Outline(PathBuilder.Rectangle(new Rect(c.X - 4, c.Y - 84, 8, 80)), Color.Hex("#8a6a4a"), 1.5f, Color.Hex("#6a7f8a"));
            // The cloth hangs on one side of the arm only, which gives the four sails their
            // pinwheel look.
            var sail = PathBuilder.Rectangle(new Rect(c.X + 4, c.Y - 80, 22, 62));
            p.Outline(sail, Color.Hex("#fbf5e8"), 1.5f, Color.Hex("#6a7f8a"));
            p.StrokeLine(new Vector2(c.X + 4, c.Y - 60), new Vector2(c.X + 26, c.Y - 60), Color.Hex("#b8c2c8"), 1.2f);
            p.StrokeLine(new Vector2(c.X + 4, c.Y - 40), new Vector2(c.X + 26, c.Y - 40), Color.Hex("#b8c2c8"), 1.2f);
            p.Restore();
        }

        // Painted last to cover the inner ends of the arms.
        p.Outline(PathBuilder.Circle(c, 7f), Color.Hex("#8a6a4a"), 1.5f, Color.Hex("#6a7f8a"));
    }, "farm windmill sails");

    private static Engine.Drawing.Texture Sunflower() => Painter.MakeTexture(120, 260, p =>
    {
        // The stem starts at y 262, just below the 260-high texture, so its cut end does not show.
        var stem = new PathBuilder().MoveTo(60, 262).QuadTo(new Vector2(52, 150), new Vector2(62, 60));
        p.Stroke(stem, Ink, 11f);
        p.Stroke(stem, Color.Hex("#5f9a45"), 7f);
        p.Outline(PlaceBrushes.Leaf(new Vector2(58, 180), new Vector2(12, 150), 12f), Color.Hex("#6aa84f"), 2.5f);
        p.Outline(PlaceBrushes.Leaf(new Vector2(58, 140), new Vector2(108, 118), 11f), Color.Hex("#6aa84f"), 2.5f);
        var c = new Vector2(62, 56);
        var petals = new PathBuilder();
        for (var i = 0; i < 14; i++)
        {
            // The division must be in floating point, since whole numbers would give 0 for every
            // petal. Fourteen petals stand about 25.7 degrees apart, each reaching from 18 to 50
            // units from the centre.
            var a = i / 14f * MathF.Tau;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            petals.AddPath(PlaceBrushes.Leaf(c + d * 18f, c + d * 50f, 9f));
        }

        InkBlob(p, petals, Color.Hex("#f7c531"), 2f);
        // With radius 22 the disc hides the petals' inner ends at 18, so it has to come after
        // them.
        p.Outline(PathBuilder.Circle(c, 22f), new RadialGradient(c, 22f, Color.Hex("#a0622d"), Color.Hex("#6b3d1c")), 2.5f);
    }, "farm sunflower");
}
