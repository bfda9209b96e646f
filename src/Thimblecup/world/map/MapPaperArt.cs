/*
 * Paints the table's whole map into one texture. Paint builds the ragged outline, fills it, clips
 * to it, and then lays country, frame, paper grain and darkened edges over each other in that
 * order. The painting helpers work in sheet coordinates, with (0, 0) at the sheet's corner, while
 * BurnEdges works in texture pixels. Scattered details take their variation from Noise calls with
 * fixed seeds. The washes, fields and trail are typed in by hand to match the places in
 * MapLayout.PlaceCenter, so moving a place means changing the numbers here too.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Scenes;

namespace Thimblecup.World.Map;

/// <summary>
/// The paper map that lies on the table: a deckled sheet with watercolour country, the river, the trail
/// between the four places, little woods and hills, a compass and a double ink frame. The places themselves
/// are separate pictures laid on top.
/// </summary>
public static class MapPaperArt
{
    /// <summary>The sheet's size; the texture adds <see cref="MARGIN"/> on every side for its shadow.</summary>
    public static readonly Vector2 Size = new(1560, 900);

    /// <summary>
    /// Sheet coordinates start this many pixels in from the texture's corner, so the farm at (330,
    /// 640) lands on pixel (358, 668).
    /// </summary>
    public const int MARGIN = 28;

    /// <summary>Where the trail runs, in sheet coordinates, from the farm past the lake and the forest to the swamp.</summary>
    public static readonly Vector2[] Trail =
    [
        new(330, 640), new(300, 520), new(360, 420), new(450, 330), new(600, 250), new(760, 230),
        new(900, 260), new(1060, 270), new(1150, 360), new(1120, 470), new(1200, 600),
    ];

    public static Texture Paint()
    {
        // The margin counts twice, once for each side: 1560 + 56 gives 1616 pixels across, and 900
        // + 56 gives 956 down.
        var w = (int)Size.X + MARGIN * 2;
        var h = (int)Size.Y + MARGIN * 2;
        return Painter.MakeTexture(w, h, p =>
        {
            var sheet = SheetShape();
            p.DropShadow(sheet, new Vector2(6, 10), 12f, new Color(0.1f, 0.05f, 0.02f, 0.45f));
            p.Translate(MARGIN, MARGIN);
            // The gradient's radius is about 967 and the corners lie about 900 from the centre, so
            // the paper darkens all the way out to them.
            p.Fill(sheet, new RadialGradient(Size / 2f, Size.X * 0.62f, MapPalette.Paper, MapPalette.PaperDark));
            p.Save();
            p.ClipToPath(sheet);
            PaintCountry(p);
            PaintFrame(p);
            // Drops the margin shift but keeps the clip, because BurnEdges adds MARGIN itself and
            // would otherwise be shifted twice.
            p.ResetTransform();
            p.ApplyPaperTexture(0.12f, 1.2f, 5);
            BurnEdges(p);
            // Ends the clip and brings back the margin shift saved above, so the edge line follows
            // the sheet and is drawn at its full width instead of being cut in half by the clip.
            p.Restore();
            p.Stroke(sheet, MapPalette.InkSoft.WithAlpha(0.55f), 2f);
        }, "Map paper");
    }

    private static PathBuilder SheetShape()
    {
        // A rectangle whose edges waver a little, like hand-torn paper.
        var points = new List<Vector2>();
        const int PER_SIDE = 26;
        Vector2[] corners = [new(0, 0), new(Size.X, 0), Size, new(0, Size.Y)];
        for (var side = 0; side < 4; side++)
        {
            var a = corners[side];
            var b = corners[(side + 1) % 4];
            // Points out of the sheet because the corners run top-left, top-right, bottom-right,
            // bottom-left. For the top edge it is (0, -1). Reversing the corners would turn the
            // insets into bulges.
            var normal = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
            // Stops before t reaches 1, since the next side adds that corner as its own first
            // point; each corner therefore appears once among the 104 points.
            for (var i = 0; i < PER_SIDE; i++)
            {
                var t = i / (float)PER_SIDE;
                var jitter = (Noise.Value(side * 40 + i * 1.7f, 3.1f, 9) - 0.5f) * 9f;
                var inset = i == 0 ? 6f : 0f;
                // Corners are pulled in twice, 6 pixels against the normal and 6 towards the
                // middle, which rounds them off. With no jitter the top-left corner ends up near
                // (5.2, 9).
                points.Add(Vector2.Lerp(a, b, t) + normal * (jitter - inset) + (i == 0 ? Vector2.Normalize(Size / 2f - a) * 6f : Vector2.Zero));
            }
        }

        return new PathBuilder().AddSmoothClosedCurve(points.ToArray(), 0.6f);
    }

    private static void PaintCountry(Painter p)
    {
        // Meadows everywhere, then the moods of the four corners.
        MapBrush.Wash(p, new Vector2(780, 460), 700, 380, Color.Hex("#cddc9a").WithAlpha(0.55f), 1, 40f);
        // This wash and the next three lie under the farm, the lake, the forest and the swamp,
        // within about 13 pixels of their centres in MapLayout.
        MapBrush.Wash(p, new Vector2(330, 650), 260, 190, Color.Hex("#e8d27a").WithAlpha(0.6f), 2, 26f);
        MapBrush.Wash(p, new Vector2(450, 300), 250, 170, Color.Hex("#a9d3e6").WithAlpha(0.65f), 3, 26f);
        MapBrush.Wash(p, new Vector2(1070, 260), 300, 200, Color.Hex("#86b86a").WithAlpha(0.6f), 4, 26f);
        MapBrush.Wash(p, new Vector2(1210, 640), 280, 190, Color.Hex("#a3a66a").WithAlpha(0.65f), 5, 26f);

        PaintFields(p, new Vector2(330, 650));
        PaintRiver(p);
        PaintHills(p);

        // The trail that links the four places.
        MapBrush.DashedTrail(p, Trail, 16f, 10f, 5f, Color.Hex("#8a5a34").WithAlpha(0.85f));

        // Scattered woods and tufts; none in the middle, where the panels open.
        var rnd = 11;
        // The position in this list decides a tree's seed, so an entry added in the middle changes
        // the look of those after it, while one added at the end leaves them alone.
        Vector2[] trees =
        [
            new(120, 140), new(170, 200), new(90, 420), new(1320, 150), new(1420, 220), new(1390, 330),
            new(860, 120), new(930, 160), new(600, 820), new(660, 860), new(1000, 820), new(1480, 780),
            new(80, 820), new(160, 860), new(1440, 520), new(1250, 100), new(960, 420), new(560, 480),
        ];
        foreach (var t in trees)
        {
            // The increment here is what moves the seed on for each tree. The first tree takes its
            // leaf shade from 11, and then its kind and drawing from 12.
            var leaf = Color.Lerp(Color.Hex("#5f9a48"), Color.Hex("#88b45a"), Noise.Hash(rnd++, 1));
            if (Noise.Hash(rnd, 7) > 0.55f)
            {
                MapBrush.Pine(p, t, 46f, Color.Hex("#3f7a45"));
            }
            else
            {
                MapBrush.Tree(p, t, 40f, leaf, rnd);
            }
        }

        for (var i = 0; i < 40; i++)
        {
            var pos = new Vector2(60 + Noise.Hash(i, 91) * 1440, 60 + Noise.Hash(i, 92) * 780);
            // Skips a tuft instead of trying another spot, so fewer than 40 may appear. Each
            // position depends on i alone, so a skipped one does not shift the rest.
            if (Vector2.Distance(pos, new Vector2(780, 470)) < 230f)
            {
                continue;
            }

            MapBrush.Tuft(p, pos, 12f + Noise.Hash(i, 93) * 6f, Color.Hex("#6b8a3a").WithAlpha(0.8f));
        }

        PaintCottage(p, new Vector2(780, 520));
        PaintCompass(p, new Vector2(1420, 820), 62f);
    }

    private static void PaintFields(Painter p, Vector2 center)
    {
        Color[] crops = [Color.Hex("#e6c35a"), Color.Hex("#a9c95e"), Color.Hex("#d9a85b"), Color.Hex("#c7d97a")];
        for (var i = 0; i < 6; i++)
        {
            // Whole-number division and remainder turn i into two rows of three. For i = 4 the
            // column is 1 and the row is 1, which gives an offset of (0, 75).
            var offset = new Vector2((i % 3 - 1) * 150f, (i / 3 - 0.5f) * 150f);
            p.Save();
            p.Translate(center + offset);
            p.Rotate(-0.2f + i * 0.05f);
            var field = new PathBuilder().AddRoundedRect(new Rect(-66, -58, 132, 116), 10);
            p.Fill(field, crops[i % crops.Length].WithAlpha(0.6f));
            // Seven furrows, from -46 to 38, each dropping 3 pixels to the right. The field's
            // border is stroked after them so it stays on top.
            for (var row = -46; row <= 46; row += 14)
            {
                p.Stroke(new PathBuilder().MoveTo(-58, row).LineTo(58, row + 3), MapPalette.InkSoft.WithAlpha(0.16f), 2f);
            }

            p.Stroke(field, MapPalette.InkSoft.WithAlpha(0.3f), 2f);
            p.Restore();
        }
    }

    private static void PaintRiver(Painter p)
    {
        Vector2[] river = [new(560, 330), new(640, 400), new(620, 520), new(700, 640), new(880, 700), new(1040, 660), new(1120, 640)];
        var curve = new PathBuilder().AddSmoothCurve(river);
        // The same curve is stroked three times from wide to narrow: 22 of ink under 16 of blue
        // leaves a 3-pixel bank on each side, and the last stroke is the light in the middle.
        p.Stroke(curve, MapPalette.Ink.WithAlpha(0.8f), 22f);
        p.Stroke(curve, Color.Hex("#7fbfe0"), 16f);
        p.Stroke(curve, Color.Hex("#bfe3f2").WithAlpha(0.7f), 5f);
    }

    private static void PaintHills(Painter p)
    {
        Vector2[] hills = [new(700, 130), new(780, 110), new(1300, 450), new(1380, 470), new(180, 300), new(230, 320)];
        foreach (var h in hills)
        {
            var hill = new PathBuilder().MoveTo(h + new Vector2(-60, 20)).QuadTo(h + new Vector2(0, -52), h + new Vector2(60, 20)).Close();
            p.Fill(hill, Color.Hex("#b9cf7e").WithAlpha(0.9f));
            // The outline repeats the curve without closing it, so no ink line runs along the foot
            // of the hill. The crest is 16 pixels above h, not 52, because the curve only bends
            // towards its control point.
            p.Stroke(new PathBuilder().MoveTo(h + new Vector2(-60, 20)).QuadTo(h + new Vector2(0, -52), h + new Vector2(60, 20)), MapPalette.InkSoft, 2.5f);
            p.Stroke(new PathBuilder().MoveTo(h + new Vector2(-18, -6)).QuadTo(h + new Vector2(2, -20), h + new Vector2(20, -10)), MapPalette.InkSoft.WithAlpha(0.5f), 2f);
        }
    }

    private static void PaintCottage(Painter p, Vector2 foot)
    {
        // The kid's home in the middle of the valley.
        MapBrush.Wash(p, foot + new Vector2(0, -10), 90, 50, Color.Hex("#b9cf7e").WithAlpha(0.5f), 8, 14f);
        // The foot is the middle of the ground line, and everything is measured up from it. The
        // roof comes next, overlapping the wall by 2 pixels and reaching 10 past it on each side.
        p.Outline(new PathBuilder().AddRect(new Rect(foot.X - 34, foot.Y - 44, 68, 44)), Color.Hex("#f3e2c4"), MapBrush.INK * 0.8f);
        p.Outline(new PathBuilder().AddPolygon([foot + new Vector2(-44, -42), foot + new Vector2(0, -82), foot + new Vector2(44, -42)]), Color.Hex("#c65b3c"), MapBrush.INK * 0.8f);
        p.Outline(new PathBuilder().AddRect(new Rect(foot.X - 8, foot.Y - 24, 16, 24)), Color.Hex("#8a5a34"), 2f);
        p.Outline(new PathBuilder().AddRect(new Rect(foot.X + 12, foot.Y - 36, 14, 12)), Color.Hex("#f6d77a"), 2f);
        p.Outline(new PathBuilder().AddRect(new Rect(foot.X + 16, foot.Y - 84, 10, 22)), Color.Hex("#9b4a33"), 2f);
        MapBrush.Tree(p, foot + new Vector2(-64, 4), 34f, Color.Hex("#6fa34e"), 3);
    }

    private static void PaintCompass(Painter p, Vector2 c, float r)
    {
        p.FillCircle(c, r * 1.05f, MapPalette.Card.WithAlpha(0.8f));
        p.Stroke(PathBuilder.Circle(c, r * 1.05f), MapPalette.InkSoft, 2.5f);
        p.Stroke(PathBuilder.Circle(c, r * 0.82f), MapPalette.InkSoft.WithAlpha(0.5f), 1.5f);
        for (var i = 0; i < 4; i++)
        {
            // Starts a quarter turn back, so the arms go up, right, down and left, and i = 0, the
            // red one, points up.
            var a = i * MathF.PI / 2f - MathF.PI / 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            var tip = c + dir * r;
            // Each arm is split along its length, one half coloured and one half pale. At r = 62
            // it is about 10 pixels wide on either side of the centre, and the dot painted last
            // covers the joint.
            p.Fill(new PathBuilder().AddPolygon([tip, c + side * r * 0.16f, c]), i == 0 ? Color.Hex("#c2412f") : MapPalette.InkSoft);
            p.Fill(new PathBuilder().AddPolygon([tip, c - side * r * 0.16f, c]), MapPalette.Card);
            p.Stroke(new PathBuilder().AddPolygon([tip, c + side * r * 0.16f, c - side * r * 0.16f]), MapPalette.Ink, 1.5f);
        }

        p.FillCircle(c, r * 0.08f, MapPalette.Ink);
    }

    private static void PaintFrame(Painter p)
    {
        // Taking twice the inset off the size keeps the gap equal on both sides: 22 + (1560 - 44)
        // ends at 1538, 22 short of the edge.
        p.Stroke(new PathBuilder().AddRoundedRect(new Rect(22, 22, Size.X - 44, Size.Y - 44), 10), MapPalette.InkSoft.WithAlpha(0.7f), 3f);
        p.Stroke(new PathBuilder().AddRoundedRect(new Rect(32, 32, Size.X - 64, Size.Y - 64), 6), MapPalette.InkSoft.WithAlpha(0.45f), 1.5f);
    }

    private static void BurnEdges(Painter p)
    {
        // Older, browner paper towards the edges.
        var w = Size.X;
        var h = Size.Y;
        p.ModulateBrightness(new Rect(MARGIN, MARGIN, w, h), (x, y) =>
        {
            var dx = MathF.Min(x - MARGIN, MARGIN + w - x);
            var dy = MathF.Min(y - MARGIN, MARGIN + h - y);
            var d = MathF.Min(dx, dy);
            // The two branches meet at 60 pixels, where both give 1, so no step shows. Halfway in,
            // at 30, the brightness is 0.91, and at the very edge it is 0.82.
            return d > 60f ? 1f : 0.82f + 0.18f * (d / 60f);
        });
    }
}
