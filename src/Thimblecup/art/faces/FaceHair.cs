/*
 * Paints hair in two layers around the rest of the portrait. FacePainter calls Back before the
 * shoulders and head, and Front after the facial features but before the accessory, with the same
 * head movement applied to both so the layers stay joined. Both switch on the same hair word, and
 * some words have a case only in Front. Neither switch has a default, so a word without a case
 * draws nothing in that layer. Coordinates are absolute in the 256-unit square, centred on x 128.
 */
using System.Numerics;
using Thimblecup.Art.Cards;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Faces;

/// <summary>The hair styles: the part behind the head (long hair, buns, tails) and the part over it (caps of hair, fringes, spikes).</summary>
internal static class FaceHair
{
    public static void Back(Sketch s, FaceLook look)
    {
        var fill = Paint(look, 30, 226);
        switch (look.Recipe.Hair)
        {
            case "long":
                // The outline is mirrored about x 128 and wider than the head, so hair shows on
                // both sides of the face and neck. Shoulders are painted later and cover much of
                // the lower end.
                var fall = Smooth([new(128, 34), new(180, 44), new(206, 88), new(206, 150), new(216, 206), new(200, 234), new(176, 224),
                    new(128, 214), new(80, 224), new(56, 234), new(40, 206), new(50, 150), new(50, 88), new(76, 44)], 0.7f);
                s.Shape(fall, fill);
                break;
            case "bob":
                s.Shape(new PathBuilder().AddRoundedRect(new Rect(54, 36, 148, 144), 72, 72, 30, 30), fill);
                break;
            case "braids":
                s.Shape(new PathBuilder().AddRoundedRect(new Rect(60, 40, 136, 100), 66), fill);
                break;
            case "bun":
                // The knot spans y 8 to 60 and the head begins near 50, so the head and the slick
                // front hair hide its lower part and it seems to sit behind.
                s.Shape(PathBuilder.Circle(new Vector2(128, 34), 26), Sketch.Round(look.Hair, new Vector2(128, 34), 26, 0.3f, 0.75f));
                s.Line(new PathBuilder().AddArc(new Vector2(128, 34), 16, MathF.PI * 1.1f, MathF.PI * 0.9f), look.HairShade, 0.8f);
                break;
            case "ponytail":
                // The root lies at x 176 to 178, inside the head's outline, so the head hides
                // where the tail begins.
                var tail = new PathBuilder().MoveTo(176, 70).CubicTo(new Vector2(220, 70), new Vector2(230, 130), new Vector2(212, 178))
                    .CubicTo(new Vector2(206, 150), new Vector2(196, 120), new Vector2(178, 108)).Close();
                s.Shape(tail, fill);
                break;
            case "curly":
                // The angles run past 360 to reach 30 degrees on the right, so the ring covers 240
                // degrees and comes down beside the cheeks. Front's ring spans only 150 degrees
                // and stays above the face.
                foreach (var p in CurlRing(62, 15, 150f, 390f))
                {
                    // All curls share one fill with a fixed height range, so the shade runs across
                    // the whole mass and doesn't restart in each circle.
                    s.Shape(PathBuilder.Circle(p, 17), fill);
                }

                break;
        }
    }

    public static void Front(Sketch s, FaceLook look)
    {
        var fill = Paint(look, 30, 120);
        switch (look.Recipe.Hair)
        {
            case "short":
                // The points go up the left side, over the top and down the right, then return
                // along the uneven hairline. This order keeps the closed curve from crossing
                // itself; the other smoothed caps below follow it too.
                var cap = Smooth([new(66, 112), new(62, 78), new(90, 48), new(128, 40), new(168, 48), new(194, 78), new(190, 112), new(182, 104),
                    new(176, 86), new(156, 80), new(138, 88), new(118, 78), new(98, 90), new(80, 88), new(74, 104)], 0.6f);
                s.Shape(cap, fill);
                Strands(s, look, [new(98, 56), new(112, 70)], [new(140, 52), new(156, 66)]);
                break;
            case "long":
                // The sides hang to y 140 to frame the face, and the inner edge climbs to y 58
                // near the middle to form the parting.
                var veil = Smooth([new(62, 140), new(58, 92), new(78, 50), new(128, 38), new(178, 50), new(198, 92), new(194, 140), new(186, 130),
                    new(180, 100), new(160, 72), new(132, 58), new(124, 58), new(96, 72), new(76, 100), new(70, 130)], 0.6f);
                s.Shape(veil, fill);
                Strands(s, look, [new(80, 80), new(70, 130)], [new(176, 80), new(186, 130)]);
                break;
            case "curly":
                foreach (var p in CurlRing(60, 14, 195f, 345f))
                {
                    s.Shape(PathBuilder.Circle(p, 16), fill);
                }

                s.Shape(PathBuilder.Circle(new Vector2(128, 50), 18), fill);
                break;
            case "bun":
                var slick = Smooth([new(66, 108), new(64, 80), new(90, 50), new(128, 44), new(166, 50), new(192, 80), new(190, 108), new(182, 96),
                    new(160, 80), new(128, 76), new(96, 80), new(74, 96)], 0.6f);
                s.Shape(slick, fill);
                Strands(s, look, [new(100, 72), new(118, 52)], [new(156, 72), new(138, 52)]);
                break;
            case "spiky":
                var spikes = new List<Vector2> { new(66, 110), new(60, 86) };
                ReadOnlySpan<(float X, float Y)> tips = [(62, 52), (88, 44), (96, 20), (118, 40), (132, 12), (146, 40), (164, 20), (170, 46), (196, 52)];
                // Each tip is followed by a notch 8 to the right and 18 lower: (88, 44) gives (96,
                // 62). The tips must stay in left-to-right order, or the polygon folds over
                // itself.
                foreach (var (x, y) in tips)
                {
                    spikes.Add(new Vector2(x, y));
                    spikes.Add(new Vector2(x + 8, y + 18));
                }

                // Runs back from right to left along the hairline and closes the shape at its
                // first point.
                spikes.AddRange([new(196, 86), new(190, 110), new(180, 96), new(160, 84), new(140, 92), new(118, 82), new(96, 92), new(76, 96)]);
                s.Shape(new PathBuilder().AddPolygon([.. spikes]), fill);
                break;
            case "bald":
                s.Shine(new Vector2(110, 66), 16, 8, 0.45f, -0.4f);
                foreach (var x in (ReadOnlySpan<float>)[66, 190])
                {
                    // The lower circle is shifted 4 units towards the middle of the face on either
                    // side, and overlaps the upper one so that the pair reads as a single tuft.
                    var tuft = new PathBuilder().AddCircle(new Vector2(x, 102), 9).AddCircle(new Vector2(x + (x < 128 ? 4 : -4), 114), 8);
                    s.Union(tuft, look.Hair, 0.8f);
                }

                break;
            case "braids":
                var parted = Smooth([new(66, 112), new(62, 80), new(88, 50), new(128, 42), new(168, 50), new(194, 80), new(190, 112), new(182, 100),
                    new(168, 72), new(130, 60), new(126, 60), new(88, 72), new(74, 100)], 0.6f);
                s.Shape(parted, fill);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    for (var i = 0; i < 6; i++)
                    {
                        // Beads are 20 high but only 17 apart, so each overlaps the one before. On
                        // the right they drift from (192, 116) to (199.5, 201).
                        var at = new Vector2(128 + side * (64 + i * 1.5f), 116 + i * 17);
                        s.Shape(new PathBuilder().AddEllipse(at, 11, 10), Sketch.Round(look.Hair, at, 11, 0.3f, 0.75f), 0.8f);
                    }

                    // The tie is centred on 73 from the middle, where a seventh bead would be (64
                    // + 6 * 1.5), and its top at y 210 just covers the last bead's end at 211.
                    s.Shape(new PathBuilder().AddRoundedRect(new Rect(128 + side * 73 - 10, 210, 20, 8), 3), look.Accent, 0.8f);
                }

                break;
            case "bob":
                // The fringe is cut straight at y 100, just above BROW_Y, while the sides hang to
                // y 178.
                var bob = new PathBuilder().MoveTo(56, 178).LineTo(56, 92).QuadTo(new Vector2(58, 38), new Vector2(128, 36)).QuadTo(new Vector2(198, 38), new Vector2(200, 92))
                    .LineTo(200, 178).QuadTo(new Vector2(192, 184), new Vector2(182, 178)).LineTo(180, 100).LineTo(76, 100).LineTo(74, 178)
                    .QuadTo(new Vector2(64, 184), new Vector2(56, 178)).Close();
                // These sides reach far below the other front styles, so the gradient is stretched
                // to y 180 instead of ending at 120.
                s.Shape(bob, Paint(look, 30, 180));
                s.Line(new PathBuilder().MoveTo(100, 100).LineTo(104, 60).MoveTo(128, 100).LineTo(128, 50).MoveTo(156, 100).LineTo(152, 60), look.HairShade, 0.7f);
                break;
            case "ponytail":
                var swept = Smooth([new(66, 110), new(62, 80), new(90, 50), new(128, 42), new(168, 48), new(194, 78), new(190, 110), new(182, 96),
                    new(164, 76), new(128, 72), new(92, 78), new(74, 96)], 0.6f);
                s.Shape(swept, fill);
                Strands(s, look, [new(96, 70), new(150, 52)], [new(110, 76), new(170, 62)]);
                // Painted last to cover the place where the tail from Back meets the swept hair.
                s.Shape(new PathBuilder().AddRoundedRect(new Rect(176, 62, 12, 22), 4), look.Accent, 0.8f);
                break;
            case "mohawk":
                // Limits the thin tint of shaved hair to the skull. Restore must come before the
                // crest, whose tips rise to y 20, far above the top of the head near 50.
                s.P.Save();
                s.P.ClipToPath(FacePainter.HeadPath());
                s.P.FillRect(new Rect(60, 40, 140, 50), look.Hair.WithAlpha(0.28f));
                s.P.Restore();
                var crest = new List<Vector2> { new(114, 92) };
                for (var i = 0; i < 5; i++)
                {
                    // The distance from the middle tip lowers the others: for i from 0 to 4 the
                    // heights are 32, 26, 20, 26, 32.
                    crest.Add(new Vector2(110 + i * 9, 20 + MathF.Abs(i - 2) * 6));
                    crest.Add(new Vector2(116 + i * 9, 46));
                }

                crest.Add(new Vector2(148, 20 + 12));
                crest.Add(new Vector2(142, 92));
                s.Shape(new PathBuilder().AddPolygon([.. crest]), fill);
                break;
        }
    }

    /// <summary>
    /// The range is given in portrait heights, not taken from the shape, so pieces painted with the
    /// same range match where they meet.
    /// </summary>
    private static Paint Paint(FaceLook look, float top, float bottom) => Sketch.Shade(look.Hair, top, bottom, 0.25f, 0.78f);

    private static PathBuilder Smooth(ReadOnlySpan<Vector2> points, float tension) => new PathBuilder().AddSmoothClosedCurve(points, tension);

    /// <summary>Light strands that give a cap of hair its sheen.</summary>
    private static void Strands(Sketch s, FaceLook look, ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        // Reads exactly two points from each span; a shorter span throws and further points are
        // ignored.
        var path = new PathBuilder().MoveTo(a[0]).LineTo(a[1]).MoveTo(b[0]).LineTo(b[1]);
        s.Line(path, look.HairLight.WithAlpha(0.7f), 1.2f);
    }

    /// <summary>Points on a circle around the head's top, from one angle to another (degrees, 0 is right, 270 is up).</summary>
    private static List<Vector2> CurlRing(float radius, int count, float from, float to)
    {
        var points = new List<Vector2>(count);
        for (var i = 0; i < count; i++)
        {
            // Dividing by count - 1 puts a point on both end angles. Count must be at least 2,
            // since 1 would divide zero by zero and give a NaN position.
            var a = (from + (to - from) * i / (count - 1)) * MathF.PI / 180f;
            // The ring is centred on (128, 104) and 5 percent wider than high; at 270 degrees with
            // radius 60 the point is (128, 44).
            points.Add(new Vector2(128 + MathF.Cos(a) * radius * 1.05f, 104 + MathF.Sin(a) * radius));
        }

        return points;
    }
}
