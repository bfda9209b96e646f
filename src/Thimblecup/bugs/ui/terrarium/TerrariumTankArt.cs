/*
 * Paints two textures of the layout's full size: Back, the complete tank behind the bugs, and
 * Glass, the transparent shine laid over them. Each layer covers part of the one before, so the
 * order in Back matters: wall, plants, pond, bank, and the wooden frame last. Shapes share the
 * edges defined in TerrariumLayout, while many details use fixed pixel positions that suit that
 * layout only. The scatter of leaves, pebbles and grass comes from Noise.Hash with fixed keys
 * instead of a running random generator, so adding one item does not shift the others. Leaf, Vine,
 * Fern, Stone and Band are the reusable strokes.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Frame;
using L = Thimblecup.Bugs.UI.Terrarium.TerrariumLayout;

namespace Thimblecup.Bugs.UI.Terrarium;

/// <summary>
/// The tank, painted at the screen's size: the wooden frame with brass corners, the glass wall with plants
/// climbing it, the ground bank seen through the glass (moss on top, soil, roots and pebbles in its side, a twig
/// and stones), and the pond with its pebble bed and weed. The glass's shine is a second picture laid over the
/// bugs.
/// </summary>
internal static class TerrariumTankArt
{
    /// <summary>
    /// The common outline colour for the frame, bank, stones and twig; leaves and water use their
    /// own darker tones instead.
    /// </summary>
    private static readonly Color _ink = GameColors.Ink;

    /// <summary>
    /// The plants come first so that the bank and pond hide their roots. The bank follows the pond
    /// and overlaps its left end, and the frame then covers whatever ran past the glass opening.
    /// </summary>
    public static Texture Back() => Painter.MakeTexture((int)L.Size.X, (int)L.Size.Y, p =>
    {
        var glass = L.Glass;
        p.FillRect(glass, new LinearGradient(new Vector2(0, glass.Y), new Vector2(0, L.Floor), UIParams.TerrariumGlassTop, UIParams.TerrariumGlassBottom));

        // Soft light from the top left falls on the back wall.
        p.ModulateBrightness(glass, (x, y) =>
        {
            // Distance from a point on the top edge, 30% in from the left, measured in glass
            // widths. Brightness is 1.05 at that point, 0.97 half a width away and 0.89 a full
            // width away.
            var d = Vector2.Distance(new Vector2(x, y), new Vector2(glass.X + glass.Width * 0.3f, glass.Y)) / glass.Width;
            return 1.05f - 0.16f * d;
        });

        BackPlants(p);
        Pond(p);
        Bank(p);
        Frame(p);
    }, "Terrarium tank");

    /// <summary>The shine on the glass, drawn over the bugs: two broad diagonal bands and a bright edge.</summary>
    public static Texture Glass() => Painter.MakeTexture((int)L.Size.X, (int)L.Size.Y, p =>
    {
        var glass = L.Glass;
        // Keeps the slanted bands off the wooden frame, which this texture also covers.
        p.ClipToPath(PathBuilder.Rectangle(glass));
        Band(p, 160f, 120f, 0.2f);
        Band(p, 330f, 40f, 0.26f);
        Band(p, 1260f, 90f, 0.14f);
        // The top and left edges get a thin white strip that fades to nothing inward, on the sides
        // the light comes from.
        p.FillRect(new Rect(glass.X, glass.Y, glass.Width, 10f), new LinearGradient(new Vector2(0, glass.Y), new Vector2(0, glass.Y + 10f), new Color(1f, 1f, 1f, 0.45f), new Color(1f, 1f, 1f, 0f)));
        p.FillRect(new Rect(glass.X, glass.Y, 8f, glass.Height), new LinearGradient(new Vector2(glass.X, 0), new Vector2(glass.X + 8f, 0), new Color(1f, 1f, 1f, 0.4f), new Color(1f, 1f, 1f, 0f)));
        p.ResetClip();
    }, "Terrarium glass");

    /// <summary>
    /// Here x is the left end of the band's bottom edge, and the top edge is shifted 260 to the
    /// right. With x 160 and width 120 the band runs from 420 to 540 at the top and from 160 to 280
    /// at the bottom.
    /// </summary>
    private static void Band(Painter p, float x, float width, float alpha)
    {
        var top = L.Glass.Y;
        var bottom = L.Floor;
        var slant = 260f;
        var band = PathBuilder.Polygon(new Vector2(x + slant, top), new Vector2(x + slant + width, top), new Vector2(x + width, bottom), new Vector2(x, bottom));
        // The shine fades across the band to 35% of its strength, for example from 0.2 to 0.07.
        p.Fill(band, new LinearGradient(new Vector2(x, top), new Vector2(x + width * 0.6f, top + 30f), new Color(1f, 1f, 1f, alpha), new Color(1f, 1f, 1f, alpha * 0.35f)));
    }

    private static void Frame(Painter p)
    {
        var w = L.Size.X;
        var h = L.Size.Y;
        var outer = new Rect(0, 0, w, h);
        // Two outlines in one path: under the even-odd rule the area inside both counts as a hole.
        // The shadow, fill and clip below must all use that rule, or the wood would cover the
        // tank.
        var frame = new PathBuilder().AddRoundedRect(outer, 18f).AddRect(L.Glass);
        p.DropShadow(frame, new Vector2(0, 5), 6f, GameColors.Shadow, FillRule.EvenOdd);
        p.Fill(frame, new LinearGradient(new Vector2(0, 0), new Vector2(0, h), GameColors.WoodLight, GameColors.Wood), FillRule.EvenOdd);
        p.Save();
        // Holds the grain and the plank highlights to the wood. The clip ends before the outlines
        // are drawn, since it would cut away the half of the glass outline that lies inside the
        // opening.
        p.ClipToPath(frame, FillRule.EvenOdd);
        p.ApplyWoodGrain(outer, 0.28f, 0.8f, 31);

        // Rim and base planks catch the light on their top edge.
        p.FillRect(new Rect(0, 0, w, 6f), Color.Hex("#f1c58c").WithAlpha(0.7f));
        p.FillRect(new Rect(0, L.Floor, w, 8f), GameColors.WoodDark.WithAlpha(0.55f));
        p.FillRect(new Rect(0, L.Floor + 8f, w, 5f), Color.Hex("#f1c58c").WithAlpha(0.55f));
        p.FillRect(new Rect(0, h - 12f, w, 12f), GameColors.WoodDark.WithAlpha(0.45f));
        p.Restore();
        // Inset by half the line width, so the 3 wide outline is not cut off at the texture's
        // border.
        p.Stroke(PathBuilder.RoundedRect(new Rect(1.5f, 1.5f, w - 3f, h - 3f), 18f), _ink, 3f);
        p.Stroke(PathBuilder.Rectangle(L.Glass), _ink, 3.5f);

        // Brass corners with a screw each.
        foreach (var c in new[] { new Vector2(0, 0), new Vector2(w, 0), new Vector2(0, h), new Vector2(w, h) })
        {
            // The corners are built from literal zeros, so the exact comparison holds. Plate
            // centres end up 26 from either side, 25 from the top and 30 from the bottom.
            var cx = c.X == 0 ? 26f : w - 26f;
            var cy = c.Y == 0 ? 25f : h - 30f;
            var plate = PathBuilder.RoundedRect(new Rect(cx - 20f, cy - 20f, 40f, 40f), 8f);
            p.Outline(plate, new RadialGradient(new Vector2(cx - 6f, cy - 8f), 34f, Color.Hex("#f6d889"), UIParams.TerrariumBrass), 2.5f);
            p.FillCircle(new Vector2(cx, cy), 5f, Color.Hex("#9c7424"));
            p.StrokeLine(new Vector2(cx - 3.5f, cy - 3.5f), new Vector2(cx + 3.5f, cy + 3.5f), Color.Hex("#f6e2a8"), 1.6f);
        }

        // The brass name plate on the base.
        var plateRect = new Rect(w / 2f - 150f, L.Floor + 14f, 300f, 46f);
        // The lettering is not painted here; the builder lays a label over this plate, centred on
        // the same point.
        var nameplate = PathBuilder.RoundedRect(plateRect, 10f);
        p.DropShadow(nameplate, new Vector2(0, 3), 3f, GameColors.Shadow);
        p.Outline(nameplate, new LinearGradient(new Vector2(0, plateRect.Y), new Vector2(0, plateRect.YMax), Color.Hex("#f7dc92"), Color.Hex("#c7912e")), 3f);
        p.Stroke(PathBuilder.RoundedRect(new Rect(plateRect.X + 6f, plateRect.Y + 6f, plateRect.Width - 12f, plateRect.Height - 12f), 6f), Color.Hex("#9c7424").WithAlpha(0.7f), 1.5f);
        foreach (var sx in new[] { plateRect.X + 14f, plateRect.XMax - 14f })
        {
            p.FillCircle(new Vector2(sx, plateRect.Y + 23f), 4f, Color.Hex("#9c7424"));
        }
    }

    /// <summary>
    /// Roots on the ground are set a little below the back edge of the bank or pond, so those later
    /// layers cover where the stems begin. The last argument of each vine varies its leaves.
    /// </summary>
    private static void BackPlants(Painter p)
    {
        // A climbing vine up the left of the glass and another from the pond's corner.
        Vine(p, new Vector2(70f, L.BANK_BACK + 20f), [new(60f, 470f), new(110f, 330f), new(70f, 200f), new(120f, 90f)], 11);
        Vine(p, new Vector2(1575f, L.POND_BACK + 10f), [new(1590f, 560f), new(1540f, 420f), new(1585f, 300f), new(1545f, 150f)], 23);
        Vine(p, new Vector2(700f, L.BANK_BACK + 10f), [new(690f, 540f), new(720f, 470f)], 41);

        // Ivy trailing down from the rim.
        Vine(p, new Vector2(560f, L.RIM_TOP - 4f), [new(585f, 120f), new(560f, 190f), new(590f, 250f)], 53);
        Vine(p, new Vector2(620f, L.RIM_TOP - 4f), [new(610f, 110f), new(632f, 160f)], 59);
        Vine(p, new Vector2(1040f, L.RIM_TOP - 4f), [new(1020f, 110f), new(1045f, 170f)], 61);
        Vine(p, new Vector2(1090f, L.RIM_TOP - 4f), [new(1110f, 120f), new(1085f, 200f), new(1110f, 270f), new(1090f, 320f)], 67);

        // A fern behind the bank, a little faded by the glass.
        Fern(p, new Vector2(560f, L.BANK_BACK + 8f), 150f, -0.35f);
        Fern(p, new Vector2(600f, L.BANK_BACK + 8f), 120f, 0.3f);
        Fern(p, new Vector2(930f, L.BANK_BACK + 10f), 130f, 0.15f);
    }

    /// <summary>
    /// The path lists only the points after the root. The seed feeds the hash that picks leaf size
    /// and tone, so vines with different seeds don't look alike.
    /// </summary>
    private static void Vine(Painter p, Vector2 root, Vector2[] path, int seed)
    {
        var points = new Vector2[path.Length + 1];
        points[0] = root;
        path.CopyTo(points, 1);
        var stem = new PathBuilder().AddSmoothCurve(points);
        // The narrow light stroke over the wide dark one leaves a dark rim of 2 on each side: (7 -
        // 3) / 2.
        p.Stroke(stem, UIParams.TerrariumLeafDark, 7f);
        p.Stroke(stem, Color.Hex("#7fae55"), 3f);
        for (var i = 0; i < points.Length - 1; i++)
        {
            for (var k = 0; k < 3; k++)
            {
                // Three leaves per segment, at 1/6, 1/2 and 5/6 of the straight line between its
                // points. Keeping clear of the ends stops two leaves from meeting where segments
                // join.
                var t = (k + 0.5f) / 3f;
                var at = Vector2.Lerp(points[i], points[i + 1], t);
                // Numbers the leaves along the whole vine, so the sides keep alternating across
                // segments: 0 goes right, 1 left, 2 right, and leaf 3, the first of the next
                // segment, left.
                var side = ((i * 3 + k) % 2 == 0) ? 1f : -1f;
                // A hash of 0.5 gives size 21, and so a leaf reaching 33.6 sideways and 12.6 up.
                var size = 16f + Noise.Hash(i, k, seed) * 10f;
                Leaf(p, at, new Vector2(side * size * 1.6f, -size * 0.6f), size, Noise.Hash(k, i, seed + 1));
            }
        }
    }

    /// <summary>
    /// Draws from the stalk at the given point to the tip at point plus reach. Tone blends the
    /// colour from leaf green at 0 to moss at 1. Reach must not be zero, because normalizing a zero
    /// vector gives NaN.
    /// </summary>
    private static void Leaf(Painter p, Vector2 at, Vector2 reach, float width, float tone)
    {
        var tip = at + reach;
        // At right angles to the leaf. A quadratic curve goes only halfway to its control point,
        // so the two sides together are 0.45 of width thick at the middle: 9 for a width of 20.
        var n = Vector2.Normalize(new Vector2(-reach.Y, reach.X)) * width * 0.45f;
        var mid = (at + tip) / 2f;
        var leaf = new PathBuilder().MoveTo(at).QuadTo(mid + n, tip).QuadTo(mid - n, at).Close();
        var color = Color.Lerp(UIParams.TerrariumLeaf, UIParams.TerrariumMoss, tone);
        p.Outline(leaf, new LinearGradient(at, tip, Color.Lerp(color, UIParams.TerrariumLeafDark, 0.35f), color), 2f, UIParams.TerrariumLeafDark);
        p.StrokeLine(at, Vector2.Lerp(at, tip, 0.8f), UIParams.TerrariumLeafDark.WithAlpha(0.7f), 1.2f);
    }

    /// <summary>
    /// Lean is an angle in radians from upright, positive to the right. Y grows downward, hence the
    /// minus: length 150 with lean -0.35 puts the tip about 51 left of the root and 141 above it.
    /// </summary>
    private static void Fern(Painter p, Vector2 root, float length, float lean)
    {
        var tip = root + new Vector2(MathF.Sin(lean) * length, -MathF.Cos(lean) * length);
        var bend = Vector2.Lerp(root, tip, 0.5f) + new Vector2(lean * 40f, 0f);
        var stem = new PathBuilder().MoveTo(root).QuadTo(bend, tip);
        p.Stroke(stem, Color.Hex("#5b8f45"), 4f);
        // Leaves stand in pairs at 1/9 to 8/9 of the stem, leaving root and tip bare. They shrink
        // upward, from about 38 at the lowest pair to about 12 at the highest.
        for (var i = 1; i < 9; i++)
        {
            var t = i / 9f;
            var a = Bezier(root, bend, tip, t);
            var size = (1f - t) * 34f + 8f;
            Leaf(p, a, new Vector2(size, -size * 0.35f), size * 0.5f, 0.4f);
            Leaf(p, a, new Vector2(-size, -size * 0.35f), size * 0.5f, 0.6f);
        }
    }

    /// <summary>
    /// A quadratic curve from a at t = 0 to c at t = 1, pulled toward b. It is the same curve
    /// QuadTo draws for the fern's stem, so the leaves sit exactly on it.
    /// </summary>
    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, float t) => (1 - t) * (1 - t) * a + 2 * (1 - t) * t * b + t * t * c;

    /// <summary>
    /// Paints the soil side first, the moss top over it, then the grass that hides their seam, and
    /// last the things lying on the moss.
    /// </summary>
    private static void Bank(Painter p)
    {
        var left = L.Glass.X;
        var floor = L.Floor;

        // The moss top, seen a little from above, from the back edge to the glass.
        var top = new PathBuilder()
            .MoveTo(left, L.BANK_BACK + 14f)
            .CubicTo(new Vector2(250f, L.BANK_BACK - 18f), new Vector2(620f, L.BANK_BACK + 18f), new Vector2(880f, L.BANK_BACK - 4f))
            .CubicTo(new Vector2(960f, L.BANK_BACK - 8f), new Vector2(1010f, L.POND_BACK - 20f), new Vector2(1050f, L.POND_BACK + 6f))
            .LineTo(1080f, L.POND_FRONT)
            .CubicTo(new Vector2(800f, L.BANK_FRONT + 10f), new Vector2(300f, L.BANK_FRONT - 6f), new Vector2(left, L.BANK_FRONT))
            .Close();

        // The side of the bank against the glass: soil in layers, roots and pebbles.
        var side = new PathBuilder()
            .MoveTo(left, L.BANK_FRONT)
            .CubicTo(new Vector2(300f, L.BANK_FRONT - 6f), new Vector2(800f, L.BANK_FRONT + 10f), new Vector2(1080f, L.POND_FRONT))
            .CubicTo(new Vector2(1110f, 840f), new Vector2(1120f, 860f), new Vector2(1140f, floor))
            .LineTo(left, floor)
            .Close();
        // The side's upper curve is the moss top's front curve run backwards through the same
        // control points, so the two meet without a gap. Change both paths together.
        p.Fill(side, new LinearGradient(new Vector2(0, L.BANK_FRONT), new Vector2(0, floor), UIParams.TerrariumSoil, UIParams.TerrariumSoilDark));
        p.Save();
        p.ClipToPath(side);
        for (var i = 0; i < 3; i++)
        {
            // The layers lie 24, 48 and 72 below the front edge. Each is a sine wave 5 high,
            // shifted by its index so that the lines don't run parallel.
            var y = L.BANK_FRONT + 24f + i * 24f;
            var layer = new PathBuilder().MoveTo(left, y);
            for (var x = left; x <= 1140f; x += 60f)
            {
                layer.LineTo(x, y + MathF.Sin(x * 0.013f + i * 2f) * 5f);
            }

            p.Stroke(layer, UIParams.TerrariumSoilDark.WithAlpha(0.5f), 3f);
        }

        for (var i = 0; i < 26; i++)
        {
            // The second hash argument separates the draws made for one pebble: 1 and 2 place it,
            // 3 sizes it and 4 tints it. Reusing a number would tie two of these together.
            var at = new Vector2(left + 10f + Noise.Hash(i, 1, 5) * 1080f, L.BANK_FRONT + 18f + Noise.Hash(i, 2, 5) * 70f);
            var r = 4f + Noise.Hash(i, 3, 5) * 8f;
            p.Outline(PathBuilder.Ellipse(at, r * 1.3f, r), Color.Lerp(UIParams.TerrariumStone, Color.Hex("#c9b38e"), Noise.Hash(i, 4, 5)), 1.5f);
        }

        for (var i = 0; i < 7; i++)
        {
            // The roots are 140 apart, and the hash only nudges each one from its place, so they
            // look uneven without bunching up: a hash of 0.5 puts the first at 115.
            var x = 90f + i * 140f + Noise.Hash(i, 7, 9) * 50f;
            var root = new PathBuilder().MoveTo(x, L.BANK_FRONT).QuadTo(new Vector2(x + 16f, L.BANK_FRONT + 30f), new Vector2(x - 6f, L.BANK_FRONT + 52f + Noise.Hash(i, 8, 9) * 20f));
            p.Stroke(root, Color.Hex("#c9a577").WithAlpha(0.8f), 2.2f);
        }

        p.Restore();
        // Drawn after Restore, because the clip would have kept only the inner half of the
        // outline.
        p.Stroke(side, _ink, 3f);

        p.Fill(top, new LinearGradient(new Vector2(0, L.BANK_BACK), new Vector2(0, L.BANK_FRONT), UIParams.TerrariumMossDark, UIParams.TerrariumMoss));
        p.Save();
        p.ClipToPath(top);
        // The rectangle is larger than the moss; the clip trims the texture and the specks below
        // to its shape.
        p.ApplyPaperTexture(new Rect(left, L.BANK_BACK - 30f, 1100f, 280f), 0.18f, 0.6f, 17);
        for (var i = 0; i < 170; i++)
        {
            var at = new Vector2(left + Noise.Hash(i, 1, 3) * 1060f, L.BANK_BACK + Noise.Hash(i, 2, 3) * 240f);
            // One value drives both size and colour, so small specks are dark and large ones
            // light: 5 by 2.5 at tone 0, 12 by 5.5 at tone 1.
            var tone = Noise.Hash(i, 3, 3);
            p.FillEllipse(at, 5f + tone * 7f, 2.5f + tone * 3f, Color.Lerp(UIParams.TerrariumMossDark, Color.Hex("#b5d67a"), tone).WithAlpha(0.7f));
        }

        p.Restore();
        p.Stroke(top, _ink, 3f);

        // Grass fringing the front edge.
        for (var x = left + 6f; x < 1070f; x += 11f)
        {
            // Follows the moss edge approximately, without solving the curve: at x = 540 it gives
            // BANK_FRONT + 8 * 0.25, which is 2 below the front line. The loop stops before the
            // pond's corner.
            var y = EdgeY(x);
            // The blade's whole-number position is its hash key. Steps of 11 give every blade a
            // different key.
            var h = 10f + Noise.Hash((int)x, 5, 2) * 14f;
            var lean = (Noise.Hash((int)x, 6, 2) - 0.5f) * 10f;
            // A triangle 8 wide whose base sits 2 below the edge, so no gap shows between the
            // blade and the moss.
            p.Fill(PathBuilder.Polygon(new Vector2(x - 4f, y + 2f), new Vector2(x + lean, y - h), new Vector2(x + 4f, y + 2f)), Color.Lerp(UIParams.TerrariumMossDark, UIParams.TerrariumMoss, Noise.Hash((int)x, 7, 2)));
        }

        Twig(p);
        Stone(p, new Vector2(80f, 770f), 46f, 28f, 3);
        Stone(p, new Vector2(130f, 782f), 26f, 16f, 4);
        Stone(p, new Vector2(1000f, 700f), 56f, 30f, 5);
        Stone(p, new Vector2(600f, 780f), 30f, 17f, 6);
        Stone(p, new Vector2(1060f, 748f), 30f, 18f, 7);

        // Tiny flowers in the moss.
        foreach (var (at, color) in new[] { (new Vector2(300f, 700f), Color.Hex("#fff6e0")), (new Vector2(640f, 680f), Color.Hex("#f2b441")), (new Vector2(860f, 690f), Color.Hex("#fff6e0")), (new Vector2(110f, 690f), Color.Hex("#e8a0c8")) })
        {
            // Five petals 72 degrees apart. Neighbouring centres are about 5.9 apart with a radius
            // of 4, so the petals overlap, and the yellow centre painted last covers the middle.
            for (var k = 0; k < 5; k++)
            {
                var a = k * MathF.Tau / 5f;
                p.FillCircle(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 5f, 4f, color);
            }

            p.FillCircle(at, 3f, Color.Hex("#e8b21f"));
        }
    }

    /// <summary>The front edge of the bank's moss at <paramref name="x"/>, as the side's curve draws it.</summary>
    internal static float EdgeY(float x) => x < 1080f ? L.BANK_FRONT + 8f * (x / 1080f) * (x / 1080f) : L.POND_FRONT;

    /// <summary>
    /// Everything here is at fixed positions, so the fork, leaves, highlight and cut end must be
    /// moved along with the two end points.
    /// </summary>
    private static void Twig(Painter p)
    {
        var a = new Vector2(150f, 566f);
        var b = new Vector2(560f, 582f);
        var twig = new PathBuilder().MoveTo(a).QuadTo(new Vector2(340f, 548f), b);
        p.DropShadow(twig, new Vector2(0, 6), 4f, GameColors.Shadow);
        // The outline is a wider ink stroke beneath the brown one, showing 2.5 on each side.
        p.Stroke(twig, _ink, 17f);
        p.Stroke(twig, UIParams.TerrariumTwig, 12f);
        p.Stroke(new PathBuilder().MoveTo(a + new Vector2(10, -3)).QuadTo(new Vector2(340f, 544f), b - new Vector2(10, 4)), Color.Hex("#b78656"), 3f);
        var fork = new PathBuilder().MoveTo(380f, 558f).QuadTo(new Vector2(420f, 526f), new Vector2(470f, 518f));
        // The fork starts on the main twig and is drawn after it, so its dark outline marks the
        // joint.
        p.Stroke(fork, _ink, 11f);
        p.Stroke(fork, UIParams.TerrariumTwig, 7f);
        Leaf(p, new Vector2(470f, 518f), new Vector2(36f, -12f), 22f, 0.3f);
        Leaf(p, new Vector2(520f, 576f), new Vector2(28f, -20f), 18f, 0.7f);
        p.FillCircle(b, 6f, Color.Hex("#c9a577"));
        p.Stroke(PathBuilder.Circle(b, 6f), _ink, 2f);
    }

    /// <summary>
    /// The seed sets the outline's bumps, so stones of different sizes but the same seed would have
    /// the same proportions.
    /// </summary>
    private static void Stone(Painter p, Vector2 at, float rx, float ry, int seed)
    {
        var points = new Vector2[9];
        for (var i = 0; i < points.Length; i++)
        {
            var a = i * MathF.Tau / points.Length;
            // Each of the nine points, 40 degrees apart, is pulled in or out by its own factor: a
            // hash of 0.5 gives 0.975 of the radius. The closed smooth curve rounds off the
            // corners.
            var k = 0.85f + Noise.Hash(i, seed, 11) * 0.25f;
            points[i] = at + new Vector2(MathF.Cos(a) * rx * k, MathF.Sin(a) * ry * k);
        }

        var stone = new PathBuilder().AddSmoothClosedCurve(points);
        p.DropShadow(stone, new Vector2(0, 5), 4f, GameColors.Shadow);
        // The gradient's centre and the pale spot sit up and to the left, in keeping with the
        // light on the back wall.
        p.Outline(stone, new RadialGradient(at - new Vector2(rx * 0.35f, ry * 0.5f), rx * 1.4f, Color.Hex("#d3cec6"), UIParams.TerrariumStoneDark), 3f);
        p.FillEllipse(at - new Vector2(rx * 0.35f, ry * 0.45f), rx * 0.3f, ry * 0.18f, new Color(1f, 1f, 1f, 0.35f));
    }

    /// <summary>
    /// Paints the water's side view and what lies in it first, then the surface seen from above,
    /// which meets the side view along POND_FRONT.
    /// </summary>
    private static void Pond(Painter p)
    {
        var right = L.Glass.XMax;
        var floor = L.Floor;

        // The water's side against the glass, deepening to a pebble bed.
        var body = new PathBuilder().MoveTo(L.POND_LEFT, L.POND_FRONT).LineTo(right, L.POND_FRONT).LineTo(right, floor).LineTo(L.POND_LEFT, floor).Close();
        p.Fill(body, new LinearGradient(new Vector2(0, L.POND_FRONT), new Vector2(0, floor), UIParams.TerrariumWater, UIParams.TerrariumWaterDeep));
        for (var i = 0; i < 40; i++)
        {
            // Spread over the pond's whole width, with centres in a narrow strip just above the
            // floor, so the pebbles pile up as a bed.
            var at = new Vector2(L.POND_LEFT + Noise.Hash(i, 1, 8) * (right - L.POND_LEFT), floor - 6f - Noise.Hash(i, 2, 8) * 16f);
            var r = 5f + Noise.Hash(i, 3, 8) * 7f;
            p.Outline(PathBuilder.Ellipse(at, r * 1.3f, r * 0.9f), Color.Lerp(Color.Hex("#8f9aa3"), Color.Hex("#c7b48e"), Noise.Hash(i, 4, 8)), 1.5f);
        }

        foreach (var x in new[] { 1180f, 1230f, 1440f, 1520f })
        {
            // The two control points pull in opposite directions and bend the weed into an S. It
            // ends near 14 below the front line, so the tip stays under water.
            var weed = new PathBuilder().MoveTo(x, floor - 6f).CubicTo(new Vector2(x - 18f, floor - 40f), new Vector2(x + 18f, floor - 60f), new Vector2(x - 4f, L.POND_FRONT + 14f));
            p.Stroke(weed, Color.Hex("#3f7a5a"), 6f);
            p.Stroke(weed, Color.Hex("#6fae7a"), 2.5f);
        }

        for (var i = 0; i < 8; i++)
        {
            // Pale rings that begin no higher than the weed's tips, so their centres stay below
            // the water line.
            var at = new Vector2(1130f + Noise.Hash(i, 1, 12) * 420f, L.POND_FRONT + 14f + Noise.Hash(i, 2, 12) * 60f);
            p.Stroke(PathBuilder.Circle(at, 3f + Noise.Hash(i, 3, 12) * 4f), new Color(1f, 1f, 1f, 0.6f), 1.5f);
        }

        // The surface seen from above: lighter, with bands of light.
        var surface = new PathBuilder()
            .MoveTo(1040f, L.POND_BACK)
            .CubicTo(new Vector2(1200f, L.POND_BACK - 14f), new Vector2(1450f, L.POND_BACK - 8f), new Vector2(right, L.POND_BACK - 12f))
            .LineTo(right, L.POND_FRONT)
            .LineTo(L.POND_LEFT, L.POND_FRONT)
            .Close();
        // The gradient ends in the same colour the side view starts with, so surface and depth
        // join at the front line.
        p.Fill(surface, new LinearGradient(new Vector2(0, L.POND_BACK), new Vector2(0, L.POND_FRONT), Color.Hex("#9fd3ea"), UIParams.TerrariumWater));
        p.Save();
        p.ClipToPath(surface);
        for (var i = 0; i < 6; i++)
        {
            // Six streaks, 17 apart, from 12 to 97 below the pond's back edge. The clip cuts off
            // whatever reaches past the surface.
            var y = L.POND_BACK + 12f + i * 17f;
            var x = 1060f + Noise.Hash(i, 1, 14) * 380f;
            p.StrokeLine(new Vector2(x, y), new Vector2(x + 80f + Noise.Hash(i, 2, 14) * 90f, y), UIParams.TerrariumWaterShine.WithAlpha(0.5f), 3f);
        }

        p.Restore();
        // Marks where the water touches the glass. The thinner dark outline that follows runs over
        // the same edge, leaving a light margin of 0.75 on either side of it.
        p.Stroke(PathBuilder.Line(new Vector2(L.POND_LEFT, L.POND_FRONT), new Vector2(right, L.POND_FRONT)), UIParams.TerrariumWaterShine.WithAlpha(0.9f), 4f);
        p.Stroke(surface, UIParams.TerrariumWaterDeep, 2.5f);
    }
}
