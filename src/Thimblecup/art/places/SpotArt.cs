/*
 * Paints the search spots, the magnifier and the star. Paint picks a size, a name and a drawing
 * method for a kind; Make runs that method on a texture and lays paper grain over the result. The
 * drawing methods work in pixels with y growing downwards, and mostly measure up from h so that
 * the foot stays near the bottom. Where shapes vary they use a Random with a fixed seed, so the
 * order of random calls is part of the picture. Parts are painted back to front, and clipped
 * details sit between Save and Restore.
 */
using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using static Thimblecup.Art.Places.PlaceBrushes;

namespace Thimblecup.Art.Places;

/// <summary>
/// The search spots, each painted standing on the bottom middle of its picture (the motion turns around the
/// foot), plus the magnifier that floats over a spot still to search and the rarity stars.
/// </summary>
internal static class SpotArt
{
    /// <summary>
    /// The sizes here belong to the drawings, because many offsets inside them are fixed pixels:
    /// the haystack's top is at h - 212, which leaves 8 pixels in a height of 220. Check the
    /// drawing method before changing a size. A kind without its own case gets the hedge on a 200
    /// by 200 picture.
    /// </summary>
    public static Texture Paint(ESpotKind kind) => kind switch
    {
        ESpotKind.Haystack => Make(280, 220, "haystack", Haystack),
        ESpotKind.Hedge => Make(300, 210, "hedge", Hedge),
        ESpotKind.Pumpkins => Make(300, 170, "pumpkins", Pumpkins),
        ESpotKind.Crate => Make(240, 200, "crate", Crate),
        ESpotKind.FlowerBed => Make(300, 150, "flower bed", FlowerBed),
        ESpotKind.Reeds => Make(230, 300, "reeds", (p, w, h) => ReedsSpot(p, w, h, false)),
        ESpotKind.Cattails => Make(230, 320, "cattails", (p, w, h) => ReedsSpot(p, w, h, true)),
        ESpotKind.LilyPads => Make(300, 130, "lily pads", LilyPads),
        ESpotKind.Rocks => Make(280, 170, "rocks", Rocks),
        ESpotKind.Driftwood => Make(320, 130, "driftwood", (p, w, h) => Log(p, w, h, Color.Hex("#c9b28f"), false)),
        ESpotKind.FallenLog => Make(340, 150, "fallen log", (p, w, h) => Log(p, w, h, Color.Hex("#8a5a3b"), false)),
        ESpotKind.MossyLog => Make(340, 160, "mossy log", (p, w, h) => Log(p, w, h, Color.Hex("#6e5a44"), true)),
        ESpotKind.Fern => Make(300, 230, "fern", Fern),
        ESpotKind.Mushrooms => Make(240, 190, "mushrooms", Mushrooms),
        ESpotKind.Stump => Make(240, 200, "stump", Stump),
        ESpotKind.LeafPile => Make(300, 150, "leaf pile", LeafPile),
        ESpotKind.MudMound => Make(290, 150, "mud mound", MudMound),
        _ => Make(200, 200, "spot", Hedge),
    };

    /// <summary>A magnifying glass that says "search here".</summary>
    public static Texture Magnifier() => Painter.MakeTexture(84, 84, p =>
    {
        var c = new Vector2(34, 34);
        p.FillCircle(c + new Vector2(3, 4), 27f, new Color(0, 0, 0, 0.2f));
        // The handle is painted before the lens, so the lens covers its inner end. The 17 wide ink
        // line under the 10 wide brown one leaves a rim of 3.5 pixels on either side.
        p.Stroke(PathBuilder.Line(new Vector2(52, 52), new Vector2(74, 74)), Ink, 17f);
        p.Stroke(PathBuilder.Line(new Vector2(53, 53), new Vector2(73, 73)), Color.Hex("#a86b3c"), 10f);
        p.Outline(PathBuilder.Circle(c, 26f), new RadialGradient(c - new Vector2(8, 8), 30f, Color.Hex("#f4fbff"), Color.Hex("#b7e0f5")), 3f);
        p.Stroke(PathBuilder.Circle(c, 22f), Color.Hex("#e8b04b"), 6f);
        // The gold band covers radii 19 to 25 and so runs over the inner part of the lens's ink
        // rim, which spans 24.5 to 27.5. Stroking the rim again restores its full width.
        p.Stroke(PathBuilder.Circle(c, 26f), Ink, 3f);
        p.Stroke(new PathBuilder().AddArc(c, 13f, MathF.PI * 1.05f, MathF.PI * 0.45f), Color.White, 4f);
    }, "spot magnifier");

    /// <summary>A five-point star in <paramref name="color"/> with an ink rim.</summary>
    public static Texture Star(Color color, string name) => Painter.MakeTexture(56, 56, p =>
    {
        // The start angle of minus a quarter turn points the first tip straight up, since y grows
        // downwards. The outer radius of 24 leaves room in the 56 pixel picture for the rim and
        // the shadow.
        var star = new PathBuilder().AddStar(new Vector2(28, 29), 24f, 11f, 5, -MathF.PI / 2f);
        p.DropShadow(star, new Vector2(2, 3), 2f, new Color(0, 0, 0, 0.3f));
        p.Outline(star, new LinearGradient(new Vector2(0, 6), new Vector2(0, 50), Shade(color, 1.25f), Shade(color, 0.85f)), 3f);
        p.FillCircle(new Vector2(23, 22), 4f, new Color(1, 1, 1, 0.6f));
    }, name);

    /// <summary>
    /// The paper grain comes last so that it covers the whole drawing. Its last argument is the
    /// length of the name, 8 for "haystack", so renaming a spot can change its grain as well as its
    /// texture name.
    /// </summary>
    private static Texture Make(int width, int height, string name, Action<Painter, float, float> draw) =>
        Painter.MakeTexture(width, height, p =>
        {
            draw(p, width, height);
            p.ApplyPaperTexture(0.06f, 1f, name.Length);
        }, "spot " + name);

    private static void Haystack(Painter p, float w, float h)
    {
        var random = new Random(41);
        GroundShadow(p, new Vector2(w / 2, h - 10), w * 0.46f, 16f, 0.3f);
        var heap = new PathBuilder().MoveTo(20, h - 8).CubicTo(new Vector2(10, h - 120), new Vector2(80, h - 210), new Vector2(w / 2, h - 212))
            .CubicTo(new Vector2(w - 80, h - 210), new Vector2(w - 10, h - 120), new Vector2(w - 20, h - 8)).Close();
        p.Outline(heap, new LinearGradient(new Vector2(0, 10), new Vector2(0, h), Color.Hex("#f6d77a"), Color.Hex("#d7a44a")), 3.5f);
        p.Save();
        p.ClipToPath(heap);
        for (var i = 0; i < 150; i++)
        {
            var x = 20 + (float)random.NextDouble() * (w - 40);
            var y = 20 + (float)random.NextDouble() * (h - 30);
            // Minus a quarter turn is straight up, and the jitter tips a straw by up to 0.9
            // radians, about 52 degrees, to either side.
            var a = Jitter(random, 0.9f) - MathF.PI / 2f;
            var len = 14f + 16f * (float)random.NextDouble();
            var color = random.NextDouble() < 0.5 ? Color.Hex("#c9903b") : Color.Hex("#fff0b0");
            p.StrokeLine(new Vector2(x, y), new Vector2(x + MathF.Cos(a) * len, y + MathF.Sin(a) * len), color.WithAlpha(0.8f), 2f);
        }

        p.Restore();
        // Straws sticking out of the top.
        for (var i = 0; i < 9; i++)
        {
            // These straws are drawn after Restore, because the clip to the heap would cut off the
            // parts that stand above it.
            var x = w * 0.3f + (float)random.NextDouble() * w * 0.4f;
            p.StrokeLine(new Vector2(x, h - 205), new Vector2(x + Jitter(random, 14f), h - 225 - (float)random.NextDouble() * 10), Color.Hex("#e4b95a"), 2.5f);
        }
    }

    private static void Hedge(Painter p, float w, float h)
    {
        var random = new Random(43);
        GroundShadow(p, new Vector2(w / 2, h - 10), w * 0.47f, 16f, 0.3f);
        // The box is 180 high around h - 95, so the puffs rest on h - 5. The flat strip of 40
        // pixels fills the gaps that the round undersides would leave along the ground.
        var bush = Puffs(new Vector2(w / 2, h - 95), w * 0.95f, 180, 6, random, 40f);
        InkBlob(p, bush, new LinearGradient(new Vector2(0, h - 190), new Vector2(0, h), Color.Hex("#7dbb55"), Color.Hex("#3f7a35")), 3.5f);
        p.Save();
        p.ClipToPath(bush);
        for (var i = 0; i < 40; i++)
        {
            // Leaves may start anywhere in this rectangle, including outside the bush; the clip
            // drops what falls beyond the outline.
            var c = new Vector2(20 + (float)random.NextDouble() * (w - 40), 30 + (float)random.NextDouble() * (h - 60));
            var leaf = Leaf(c, c + new Vector2(Jitter(random, 16f), -14 - (float)random.NextDouble() * 8), 5f);
            p.Fill(leaf, (random.NextDouble() < 0.5 ? Color.Hex("#9bd06a") : Color.Hex("#356b2d")).WithAlpha(0.7f));
        }

        for (var i = 0; i < 6; i++)
        {
            var c = new Vector2(40 + (float)random.NextDouble() * (w - 80), 40 + (float)random.NextDouble() * (h - 100));
            p.Outline(PathBuilder.Circle(c, 6f), Color.Hex("#f2f0ff"), 1.5f);
            p.FillCircle(c, 2.5f, Color.Hex("#f2c14e"));
        }

        p.Restore();
    }

    private static void Pumpkins(Painter p, float w, float h)
    {
        var random = new Random(45);
        GroundShadow(p, new Vector2(w / 2, h - 10), w * 0.47f, 14f, 0.3f);
        // The leaves go first so that the pumpkins hide their feet.
        for (var i = 0; i < 5; i++)
        {
            var leaf = Leaf(new Vector2(w / 2 + Jitter(random, 60f), h - 20), new Vector2(w / 2 + Jitter(random, 150f), h - 70 - (float)random.NextDouble() * 40), 22f);
            p.Outline(leaf, Color.Hex("#5f9a45"), 2.5f);
        }

        (float X, float R)[] pumpkins = [(80, 52), (w - 85, 46), (w / 2, 68)];
        // The array order is the painting order: the two outer pumpkins come first and the big
        // middle one overlaps them. At width 300 it reaches from about 79 to 221, across the
        // centres of both neighbours at 80 and 215.
        foreach (var (x, r) in pumpkins)
        {
            // The body is 0.85 r high on either side of its centre, so raising the centre by that
            // much puts any size of pumpkin on the same ground line, h - 10.
            var c = new Vector2(x, h - 10 - r * 0.85f);
            var body = new PathBuilder();
            for (var k = -2; k <= 2; k++)
            {
                // Five overlapping ellipses make the ribbed outline. The outer ones are centred
                // 0.6 r out with a radius of 0.45 r, so the body is 1.05 r wide to each side.
                // InkBlob inks only the joint outline, and the grooves are drawn separately below.
                body.AddEllipse(c + new Vector2(k * r * 0.3f, 0), r * (0.55f - MathF.Abs(k) * 0.05f), r * 0.85f);
            }

            InkBlob(p, body, new RadialGradient(c - new Vector2(r * 0.3f, r * 0.4f), r * 1.3f, Color.Hex("#ffad4d"), Color.Hex("#d8691c")), 3f);
            // The step of 2 visits only -1 and 1, one groove on each side of the middle. The
            // control point lies at 0.45 r but the curve itself bulges only to 0.375 r.
            for (var k = -1; k <= 1; k += 2)
            {
                p.Stroke(new PathBuilder().MoveTo(c.X + k * r * 0.3f, c.Y - r * 0.75f).QuadTo(new Vector2(c.X + k * r * 0.45f, c.Y), new Vector2(c.X + k * r * 0.3f, c.Y + r * 0.75f)),
                    Color.Hex("#b5541a"), 2.5f);
            }

            p.Outline(PathBuilder.RoundedRect(new Rect(c.X - 6, c.Y - r * 0.95f, 12, 20), 4), Color.Hex("#6b7a35"), 2.5f);
        }
    }

    private static void Crate(Painter p, float w, float h)
    {
        GroundShadow(p, new Vector2(w / 2, h - 8), w * 0.45f, 14f, 0.3f);
        // On the 240 by 200 picture this is a box of 180 by 150 whose bottom lies at h - 10, just
        // above the centre of the shadow.
        var box = new Rect(30, 40, w - 60, h - 50);
        var shape = PathBuilder.RoundedRect(box, 6f);
        Wood(p, shape, Color.Hex("#c8945a"), 3.5f, 3);
        for (var k = 1; k < 3; k++)
        {
            // Two seams at the thirds make three planks, at y 90 and 140 for this box. The
            // diagonal brace is drawn afterwards and so lies over them.
            var y = box.Y + box.Height * k / 3f;
            p.StrokeLine(new Vector2(box.X, y), new Vector2(box.X + box.Width, y), Ink, 3f);
        }

        p.StrokeLine(new Vector2(box.X + 8, box.Y + 8), new Vector2(box.X + box.Width - 8, box.Y + box.Height - 8), Shade(Color.Hex("#c8945a"), 0.8f), 9f);
        // Apples peeking over the rim.
        var random = new Random(47);
        for (var i = 0; i < 5; i++)
        {
            // Five apples need four gaps, hence the division by 4: at width 240 they stand at x
            // 60, 90, 120, 150 and 180. They are 34 wide, so each one after the first overlaps its
            // neighbour. Change the count and the divisor together.
            var c = new Vector2(box.X + 30 + i * (box.Width - 60) / 4f, box.Y + 4 + Jitter(random, 4f));
            p.Outline(PathBuilder.Circle(c, 17f), new RadialGradient(c - new Vector2(5, 5), 20f, Color.Hex("#ff7a5c"), Color.Hex("#c8372b")), 2.5f);
            p.StrokeLine(c - new Vector2(0, 15), c - new Vector2(-3, 24), Color.Hex("#5b3a2a"), 2.5f);
        }
    }

    private static void FlowerBed(Painter p, float w, float h)
    {
        var random = new Random(49);
        GroundShadow(p, new Vector2(w / 2, h - 12), w * 0.47f, 16f, 0.3f);
        // A cubic curve with level ends and level control points reaches three quarters of the way
        // to them, so the soil peaks at h - 47, not at h - 60.
        var mound = new PathBuilder().MoveTo(10, h - 8).CubicTo(new Vector2(30, h - 60), new Vector2(w - 30, h - 60), new Vector2(w - 10, h - 8)).Close();
        p.Outline(mound, Color.Hex("#9a6b45"), 3f);
        // The blades are rooted around h - 20, on the soil, and the flowers follow so that they
        // show in front of the grass.
        GrassBlades(p, 20, w - 20, h - 20, 60, 6, [Color.Hex("#5f9a45"), Color.Hex("#7fba58")], random);
        Flowers(p, new Rect(24, h - 110, w - 48, 70), 16, [Color.Hex("#f49ac1"), Color.Hex("#ffffff"), Color.Hex("#f7d84a"), Color.Hex("#9fa8ff")], random, 11f);
    }

    private static void ReedsSpot(Painter p, float w, float h, bool heads)
    {
        // The two variants have separate seeds, so cattails are a different clump and not the
        // reeds with heads added.
        var random = new Random(heads ? 53 : 51);
        GroundShadow(p, new Vector2(w / 2, h - 10), w * 0.42f, 12f, 0.25f);
        for (var i = 0; i < 13; i++)
        {
            var x = w * 0.2f + (float)random.NextDouble() * w * 0.6f;
            // The foot is at h - 8 and the height at most 0.95 h. In the 300 high reeds picture
            // the tallest stem is 285, which puts its tip at y 7.
            var height = h * (0.55f + 0.4f * (float)random.NextDouble());
            // Stems fan outwards: the lean is zero in the middle and 0.18 at the outermost feet,
            // before a jitter of up to 0.1.
            var lean = (x - w / 2f) / w * 0.6f + Jitter(random, 0.1f);
            // The random test runs only when heads is true, so the flag also changes how many
            // numbers a stem uses up.
            Reed(p, new Vector2(x, h - 8), height, lean, Mix(Color.Hex("#7fae4c"), Color.Hex("#a8c96a"), (float)random.NextDouble()), heads && random.NextDouble() < 0.6, 2.5f);
        }

        for (var i = 0; i < 7; i++)
        {
            var x = w * 0.3f + (float)random.NextDouble() * w * 0.4f;
            var leaf = Leaf(new Vector2(x, h - 6), new Vector2(x + Jitter(random, w * 0.45f), h * (0.3f + 0.4f * (float)random.NextDouble())), 8f);
            p.Outline(leaf, Color.Hex("#6a9e45"), 2.5f);
        }
    }

    private static void LilyPads(Painter p, float w, float h)
    {
        (float X, float Y, float R)[] pads = [(80, h - 40, 60), (200, h - 30, 70), (150, h - 80, 44)];
        foreach (var (x, y, r) in pads)
        {
            var c = new Vector2(x, y);
            p.FillEllipse(c + new Vector2(0, 8), r * 1.05f, r * 0.38f, new Color(0.05f, 0.15f, 0.2f, 0.25f));
            // The arc starts a little past the rightward direction and stops short of a full turn.
            // Joining both ends to the centre leaves the notch of a lily pad on its right side.
            var pad = new PathBuilder().MoveTo(c).AddArc(c, r, r * 0.42f, 0.25f, MathF.Tau - 0.5f).LineTo(c).Close();
            p.Outline(pad, new LinearGradient(c - new Vector2(0, r * 0.4f), c + new Vector2(0, r * 0.4f), Color.Hex("#8fcf5f"), Color.Hex("#4f9a3f")), 3f);
            for (var k = 0; k < 5; k++)
            {
                // The vein angles run from 0.6 to 4.8 radians, which keeps them out of the notch
                // around zero. Their ends lie at about 0.8 of the pad's radii, so they stop short
                // of the rim.
                var a = 0.6f + k * 1.05f;
                p.StrokeLine(c, c + new Vector2(MathF.Cos(a) * r * 0.8f, MathF.Sin(a) * r * 0.34f), Color.Hex("#3f7f35").WithAlpha(0.6f), 1.5f);
            }
        }

        // A water lily.
        var f = new Vector2(200, h - 58);
        var petals = new PathBuilder();
        for (var i = 0; i < 7; i++)
        {
            // Seven petals, 30 degrees apart, go from left over the top to right, because angles
            // between one half turn and a full turn point upwards here. They are joined in one
            // path so that InkBlob gives the flower a single rim.
            var a = MathF.PI + i / 6f * MathF.PI;
            petals.AddPath(Leaf(f, f + new Vector2(MathF.Cos(a) * 30, MathF.Sin(a) * 26), 9f));
        }

        InkBlob(p, petals, new LinearGradient(f - new Vector2(0, 26), f, Color.Hex("#ffffff"), Color.Hex("#f7b6d2")), 2f);
        p.FillCircle(f - new Vector2(0, 6), 6f, Color.Hex("#f7d84a"));
    }

    private static void Rocks(Painter p, float w, float h)
    {
        var random = new Random(55);
        GroundShadow(p, new Vector2(w / 2, h - 10), w * 0.47f, 16f, 0.3f);
        // The stones go from large to small, so the small one ends up in front. They and the grass
        // share one Random, so changing their order also changes their shapes.
        Stone(p, new Vector2(w * 0.35f, h - 60), 80, 62, Color.Hex("#a8a39a"), random, 3.5f);
        Stone(p, new Vector2(w * 0.7f, h - 42), 62, 44, Color.Hex("#bdb6a8"), random, 3.5f);
        Stone(p, new Vector2(w * 0.55f, h - 22), 40, 24, Color.Hex("#948f86"), random, 3f);
        GrassBlades(p, 10, 70, h - 10, 40, 6, [Color.Hex("#6a9e45")], random);
        GrassBlades(p, w - 80, w - 10, h - 10, 46, 6, [Color.Hex("#7fae4c")], random);
        p.FillEllipse(new Vector2(w * 0.3f, h - 95), 20, 10, Color.Hex("#7fae4c").WithAlpha(0.75f));
    }

    private static void Log(Painter p, float w, float h, Color bark, bool mossy)
    {
        // Both bare logs use the same seed and differ through their size and colour; the mossy one
        // has its own.
        var random = new Random(mossy ? 59 : 57);
        GroundShadow(p, new Vector2(w / 2, h - 10), w * 0.48f, 14f, 0.3f);
        // Half the thickness of the log, from which nearly all heights below follow. A picture 150
        // high gives 54, so the trunk reaches from y 28 to 136.
        var r = h * 0.36f;
        // The body ends at 24 + w - 70 = w - 46, which is also the centre of the cut end painted
        // later. Move the two together, or the end comes off the trunk.
        var body = PathBuilder.RoundedRect(new Rect(24, h - 14 - r * 2, w - 70, r * 2), r * 0.5f);
        p.Outline(body, new LinearGradient(new Vector2(0, h - 14 - r * 2), new Vector2(0, h - 14), Shade(bark, 1.15f), Shade(bark, 0.75f)), 3.5f);
        p.Save();
        p.ClipToPath(body);
        for (var i = 0; i < 7; i++)
        {
            // The grain lines are spaced by 0.27 r, so that all seven fit: with r = 54 the last
            // one is about 97 below the top of a trunk 108 thick.
            var y = h - 14 - r * 2 + 10 + i * r * 0.27f;
            p.StrokeLine(new Vector2(30 + Jitter(random, 10), y), new Vector2(w - 90 + Jitter(random, 20), y + Jitter(random, 3)), Shade(bark, 0.7f), 2f);
        }

        p.Restore();
        // The cut end with its rings.
        var end = new Vector2(w - 46, h - 14 - r);
        p.Outline(PathBuilder.Ellipse(end, r * 0.55f, r), Color.Hex("#e3c596"), 3.5f);
        p.Stroke(PathBuilder.Ellipse(end, r * 0.35f, r * 0.65f), Color.Hex("#b88a58"), 2f);
        p.Stroke(PathBuilder.Ellipse(end, r * 0.15f, r * 0.3f), Color.Hex("#b88a58"), 2f);
        if (mossy)
        {
            // The moss spans 1.45 r to 2.35 r above the base while the trunk's top is at 2 r, so
            // it hangs over the edge instead of resting on it. The strands below start at 1.6 r,
            // inside the moss, and so appear to grow out of it.
            var moss = Puffs(new Vector2(w * 0.42f, h - 14 - r * 1.9f), w * 0.55f, r * 0.9f, 7, random);
            InkBlob(p, moss, Color.Hex("#7aa84a"), 2.5f);
            for (var i = 0; i < 5; i++)
            {
                var x = 50 + (float)random.NextDouble() * (w - 150);
                p.Stroke(new PathBuilder().MoveTo(x, h - 14 - r * 1.6f).QuadTo(new Vector2(x + 4, h - 14 - r), new Vector2(x - 2, h - 14 - r * 0.6f)), Color.Hex("#6a9a3f"), 4f);
            }
        }
        else
        {
            // A little sprig growing from the bark.
            p.StrokeLine(new Vector2(w * 0.35f, h - 14 - r * 2), new Vector2(w * 0.33f, h - 30 - r * 2.4f), Color.Hex("#5f9a45"), 3f);
            p.Outline(Leaf(new Vector2(w * 0.33f, h - 26 - r * 2.3f), new Vector2(w * 0.42f, h - 40 - r * 2.5f), 7f), Color.Hex("#7fba58"), 2f);
        }
    }

    private static void Fern(Painter p, float w, float h)
    {
        var random = new Random(61);
        GroundShadow(p, new Vector2(w / 2, h - 10), w * 0.45f, 14f, 0.3f);
        for (var f = 0; f < 7; f++)
        {
            // Seven fronds fan out from 1.08 to 1.92 half turns, that is from just above the left
            // horizon over the top to just above the right. The sine then gives the outer ones
            // 0.75 h and the middle one the full h.
            var a = MathF.PI * (1.08f + f * 0.14f) + Jitter(random, 0.05f);
            var len = h * (0.75f + 0.25f * MathF.Sin(f / 6f * MathF.PI));
            var foot = new Vector2(w / 2, h - 10);
            var tip = foot + new Vector2(MathF.Cos(a), MathF.Sin(a)) * len;
            // The control point is the midpoint of foot and tip raised by a quarter of the length,
            // so that the frond arches up before it bends to its tip.
            var ctrl = foot + new Vector2(MathF.Cos(a) * len * 0.5f, MathF.Sin(a) * len * 0.5f - len * 0.25f);
            var green = Mix(Color.Hex("#5fa04a"), Color.Hex("#8ccf63"), (float)random.NextDouble());
            // Starting at 1 and stopping at 11 leaves the foot and the tip without leaflets.
            for (var k = 1; k < 12; k++)
            {
                var t = k / 12f;
                var pt = Bezier(foot, ctrl, tip, t);
                // A second point slightly further along gives the direction of the stem. The
                // largest t is 11/12 + 0.05, about 0.97, so the Min only matters if the step or
                // the count changes; the two points must stay apart for Normalize to work.
                var next = Bezier(foot, ctrl, tip, MathF.Min(1f, t + 0.05f));
                var dir = Vector2.Normalize(next - pt);
                var nrm = new Vector2(-dir.Y, dir.X);
                // Leaflets shrink towards the tip, from about 30 pixels at the first step to about
                // 8 at the last.
                var size = (1f - t) * 26f + 6f;
                p.Outline(Leaf(pt, pt + nrm * size + dir * size * 0.4f, size * 0.28f), green, 1.5f);
                p.Outline(Leaf(pt, pt - nrm * size + dir * size * 0.4f, size * 0.28f), green, 1.5f);
            }

            // The spine is stroked last so that it covers the roots of the leaflets. It must use
            // the same foot, control point and tip as the Bezier calls, or the leaflets leave the
            // stem.
            var spine = new PathBuilder().MoveTo(foot).QuadTo(ctrl, tip);
            p.Stroke(spine, Shade(green, 0.6f), 3f);
        }
    }

    private static void Mushrooms(Painter p, float w, float h)
    {
        GroundShadow(p, new Vector2(w / 2, h - 10), w * 0.45f, 14f, 0.3f);
        (float X, float S, bool Red)[] caps = [(70, 0.7f, false), (w / 2 + 10, 1f, true), (w - 60, 0.6f, true)];
        foreach (var (x, s, red) in caps)
        {
            // Shapes scale with s while the ground line and the outline widths stay fixed, so
            // small mushrooms stand level with the big one and have equally bold rims. At h = 190
            // the stem tops are at y 70 for s = 1 and 103 for s = 0.7.
            var stemTop = h - 10 - 110 * s;
            var stem = new PathBuilder().MoveTo(x - 18 * s, h - 10).QuadTo(new Vector2(x - 12 * s, stemTop + 30 * s), new Vector2(x - 14 * s, stemTop))
                .LineTo(x + 14 * s, stemTop).QuadTo(new Vector2(x + 12 * s, stemTop + 30 * s), new Vector2(x + 18 * s, h - 10)).Close();
            p.Outline(stem, Color.Hex("#f6ead2"), 3f);
            // The crown of the cap peaks at 51 s above the stem, which is why the gradient starts
            // at 50 s. The underside sags to 12 s below the stem's top and hides the join, so the
            // cap must follow the stem.
            var cap = new PathBuilder().MoveTo(x - 62 * s, stemTop + 6 * s).CubicTo(new Vector2(x - 60 * s, stemTop - 70 * s), new Vector2(x + 60 * s, stemTop - 70 * s), new Vector2(x + 62 * s, stemTop + 6 * s))
                .QuadTo(new Vector2(x, stemTop + 18 * s), new Vector2(x - 62 * s, stemTop + 6 * s)).Close();
            var capColor = red ? Color.Hex("#e0503c") : Color.Hex("#c98a4a");
            p.Outline(cap, new LinearGradient(new Vector2(0, stemTop - 50 * s), new Vector2(0, stemTop + 10 * s), Shade(capColor, 1.15f), Shade(capColor, 0.85f)), 3f);
            if (red)
            {
                p.Save();
                p.ClipToPath(cap);
                p.Outline(PathBuilder.Ellipse(new Vector2(x - 24 * s, stemTop - 24 * s), 10 * s, 7 * s), Color.Hex("#fff8ec"), 1.5f);
                p.Outline(PathBuilder.Ellipse(new Vector2(x + 20 * s, stemTop - 30 * s), 8 * s, 6 * s), Color.Hex("#fff8ec"), 1.5f);
                p.Outline(PathBuilder.Ellipse(new Vector2(x + 2 * s, stemTop - 8 * s), 7 * s, 5 * s), Color.Hex("#fff8ec"), 1.5f);
                p.Restore();
            }
        }
    }

    private static void Stump(Painter p, float w, float h)
    {
        var random = new Random(63);
        GroundShadow(p, new Vector2(w / 2, h - 10), w * 0.47f, 16f, 0.3f);
        var top = h - 150f;
        var body = new PathBuilder().MoveTo(20, h - 10).QuadTo(new Vector2(50, h - 40), new Vector2(50, top))
            .LineTo(w - 50, top).QuadTo(new Vector2(w - 50, h - 40), new Vector2(w - 20, h - 10)).Close();
        p.Outline(body, new LinearGradient(new Vector2(50, 0), new Vector2(w - 50, 0), Color.Hex("#9c6a44"), Color.Hex("#6e4528")), 3.5f);
        p.Save();
        p.ClipToPath(body);
        for (var i = 0; i < 6; i++)
        {
            // Six grooves need five gaps: at width 240 they start at x 60 and follow every 24
            // pixels, within the trunk's edges at 50 and 190.
            var x = 60 + i * (w - 120) / 5f;
            p.StrokeLine(new Vector2(x, top + 10), new Vector2(x + Jitter(random, 8), h - 10), Color.Hex("#5a3820").WithAlpha(0.7f), 2.5f);
        }

        p.Restore();
        var ring = new Vector2(w / 2, top);
        // The radius of w / 2 - 50 matches the trunk's sides at 50 and w - 50, so the cut face
        // meets both corners and covers the straight top edge.
        p.Outline(PathBuilder.Ellipse(ring, w / 2 - 50, 26), Color.Hex("#e6c794"), 3.5f);
        p.Stroke(PathBuilder.Ellipse(ring, (w / 2 - 50) * 0.65f, 17), Color.Hex("#bb8d5b"), 2f);
        p.Stroke(PathBuilder.Ellipse(ring, (w / 2 - 50) * 0.3f, 8), Color.Hex("#bb8d5b"), 2f);
        // Shelf fungus on the side.
        p.Outline(new PathBuilder().AddArc(new Vector2(w - 56, h - 80), 26, 12, -MathF.PI, MathF.PI).Close(), Color.Hex("#e9b36a"), 2.5f);
        p.Outline(new PathBuilder().AddArc(new Vector2(w - 50, h - 56), 20, 9, -MathF.PI, MathF.PI).Close(), Color.Hex("#e9b36a"), 2.5f);
    }

    private static void LeafPile(Painter p, float w, float h)
    {
        var random = new Random(65);
        GroundShadow(p, new Vector2(w / 2, h - 10), w * 0.47f, 14f, 0.3f);
        var heap = new PathBuilder().MoveTo(14, h - 8).CubicTo(new Vector2(40, h - 110), new Vector2(w - 40, h - 110), new Vector2(w - 14, h - 8)).Close();
        p.Outline(heap, Color.Hex("#b8652e"), 3f);
        Color[] autumn = [Color.Hex("#e8873a"), Color.Hex("#d9502e"), Color.Hex("#f2c14e"), Color.Hex("#a8602e")];
        for (var i = 0; i < 60; i++)
        {
            var t = (float)random.NextDouble();
            var x = 20 + t * (w - 40);
            // The same t sets the position across the heap and the height of its top there:
            // nothing at the ends and 85 in the middle. The leaf is then placed at random between
            // that arch and h - 12, which follows the mound without a clip.
            var top = h - 8 - MathF.Sin(t * MathF.PI) * 85f;
            var c = new Vector2(x, top + (float)random.NextDouble() * (h - 12 - top));
            var a = (float)random.NextDouble() * MathF.Tau;
            // Leaves may point in any direction and are not clipped, so some stick out past the
            // heap and break up its smooth outline.
            var leaf = Leaf(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 22f, 7f);
            p.Outline(leaf, autumn[random.Next(autumn.Length)], 1.5f);
        }
    }

    private static void MudMound(Painter p, float w, float h)
    {
        var random = new Random(67);
        GroundShadow(p, new Vector2(w / 2, h - 10), w * 0.48f, 14f, 0.3f);
        // The right control point is 10 pixels higher than the left one, which makes the mound
        // slightly lopsided.
        var mound = new PathBuilder().MoveTo(10, h - 8).CubicTo(new Vector2(30, h - 120), new Vector2(w - 40, h - 130), new Vector2(w - 10, h - 8)).Close();
        p.Outline(mound, new LinearGradient(new Vector2(0, h - 110), new Vector2(0, h), Color.Hex("#8a6a48"), Color.Hex("#5a4028")), 3.5f);
        p.Save();
        p.ClipToPath(mound);
        for (var i = 0; i < 8; i++)
        {
            var c = new Vector2(40 + (float)random.NextDouble() * (w - 80), h - 20 - (float)random.NextDouble() * 60);
            p.Stroke(new PathBuilder().AddArc(c, 14 + 8 * (float)random.NextDouble(), 5, MathF.PI * 1.1f, MathF.PI * 0.8f), Color.Hex("#a98a62"), 2.5f);
        }

        p.Restore();
        // Bubbles and a twig.
        p.Outline(PathBuilder.Circle(new Vector2(w * 0.6f, h - 96), 7f), Color.Hex("#a4c2b0").WithAlpha(0.8f), 1.5f);
        p.Outline(PathBuilder.Circle(new Vector2(w * 0.66f, h - 84), 4f), Color.Hex("#a4c2b0").WithAlpha(0.8f), 1.5f);
        p.Stroke(new PathBuilder().MoveTo(w * 0.3f, h - 80).LineTo(w * 0.22f, h - 140).MoveTo(w * 0.25f, h - 115).LineTo(w * 0.17f, h - 125), Ink, 6f);
        // This repeats the twig's path exactly, since the narrower brown stroke has to lie on the
        // ink to leave a rim of 1.5 pixels. Change both lines together.
        p.Stroke(new PathBuilder().MoveTo(w * 0.3f, h - 80).LineTo(w * 0.22f, h - 140).MoveTo(w * 0.25f, h - 115).LineTo(w * 0.17f, h - 125), Color.Hex("#7a5a3a"), 3f);
    }

    /// <summary>
    /// Point on a quadratic curve from a to b, with the control point as the second argument, in
    /// the order QuadTo takes it. At t = 0.5 it is a quarter of a, half of c and a quarter of b.
    /// </summary>
    private static Vector2 Bezier(Vector2 a, Vector2 c, Vector2 b, float t) => (1 - t) * (1 - t) * a + 2 * (1 - t) * t * c + t * t * b;
}
