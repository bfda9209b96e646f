/*
 * Paints the pictures of the scene-change cover in code and keeps each one in a static field. A
 * property fills its field on first read by handing PaintAhead a size, a paint callback and a
 * name, and later reads return the same sprite until Reset empties the fields. The curtain and the
 * hills get their paper edge from TornLine, which Sheet closes into the shape that clips the
 * painting. TransitionScreen reads the sprites and the size constants when it builds the cover, so
 * a change of size here also moves the layout there.
 */
using System.Numerics;
using Thimblecup.Art;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Scenes;

namespace Thimblecup.Frame.Transition;

/// <summary>
/// The pictures of the scene-change cover: a honey-coloured paper curtain with a torn edge and a round
/// medallion for a bug, and the new-day cover of a dawn sky, a rising sun with a face, green hills and a
/// tear-off calendar. Each is painted once.
/// </summary>
public static class TransitionArt
{
    public static readonly BackdropRecipe CurtainRecipe = new(
        Color.Hex("#f6cf7e"), Color.Hex("#eaa94f"), Color.Hex("#b86f2c"), EBackdropMotif.Leaves, Vignette: false, Seed: 11);

    /// <summary>The curtain is painted at two thirds of its size on screen; it is soft paper, so nothing is lost.</summary>
    public const float CURTAIN_SCALE = 1.5f;

    /// <summary>The curtain on screen: the whole screen, and its torn edge and shadow hanging below.</summary>
    public const int CURTAIN_WIDTH = 1920;

    /// <summary>
    /// The screen is 1082 pixels high in TransitionScreen, so 70 pixels of tear and shadow hang
    /// below it. TransitionClips lifts the curtain by this same height, which takes the whole
    /// picture off the top.
    /// </summary>
    public const int CURTAIN_HEIGHT = 1152;

    /// <summary>The hills picture: its top 420 pixels are on screen, the torn edge and shadow hang below.</summary>
    public const int HILLS_HEIGHT = 500;

    /// <summary>
    /// TransitionScreen puts the picture's top at 1082 - 420 = 662, which leaves the last 80 of its
    /// 500 pixels below the screen.
    /// </summary>
    public const int HILLS_ON_SCREEN = 420;

    private static readonly Color _dawnGreen = Color.Hex("#4f8a3c");

    private static readonly Color _sunYellow = Color.Hex("#ffd34d");
    private static readonly Color _calendarRed = Color.Hex("#d9534f");

    /// <summary>
    /// Null means not painted since the start or the last Reset. A new cached sprite needs its own
    /// line in Reset, or it would outlive the others.
    /// </summary>
    private static Sprite? _curtain;
    private static Sprite? _medallion;
    private static Sprite? _dawnSky;
    private static Sprite? _sun;
    private static Sprite? _dawnHills;
    private static Sprite? _calendar;
    private static Sprite? _dot;

    /// <summary>The honey curtain with its torn bottom edge, to be drawn at <see cref="CURTAIN_WIDTH"/> x <see cref="CURTAIN_HEIGHT"/>.</summary>
    public static Sprite Curtain => _curtain ??= PaintCurtain();

    public static Sprite Medallion => _medallion ??= PaintMedallion();

    /// <summary>
    /// The colour changes only from top to bottom, so a strip 8 texels wide is enough;
    /// TransitionScreen stretches it over the whole screen.
    /// </summary>
    public static Sprite DawnSky => _dawnSky ??= PaintAhead.Sprite(8, 512, p => p.FillRect(new Rect(0, 0, 8, 512),
        new LinearGradient(Vector2.Zero, new Vector2(0, 512),
            new GradientStop(0f, Color.Hex("#3d4f8f")), new GradientStop(0.45f, Color.Hex("#c97bb0")),
            new GradientStop(0.75f, Color.Hex("#f7a987")), new GradientStop(1f, Color.Hex("#ffd9a0")))), "transition-sky");

    public static Sprite Sun => _sun ??= PaintSun();

    public static Sprite DawnHills => _dawnHills ??= PaintDawnHills();

    public static Sprite Calendar => _calendar ??= PaintCalendar();

    /// <summary>A small ink-edged ball for the "still going" dots.</summary>
    public static Sprite Dot => _dot ??= PaintAhead.Sprite(40, 40, p =>
    {
        p.Fill(PathBuilder.Circle(new Vector2(20, 20), 14f), GameColors.Cream);
        p.Stroke(PathBuilder.Circle(new Vector2(20, 20), 14f), GameColors.Ink, 3.5f);
    }, "transition-dot");

    private static Sprite PaintCurtain()
    {
        // 1920 x 1152 becomes 1280 x 768 texels. The casts drop fractions, so a scale that does
        // not divide both sizes evenly would leave the picture slightly stretched on screen.
        var w = (int)(CURTAIN_WIDTH / CURTAIN_SCALE);
        var h = (int)(CURTAIN_HEIGHT / CURTAIN_SCALE);
        return new Sprite(PaintAhead.Texture(w, h, p =>
        {
            // The screen ends at 721 texels; the tear runs a little below it.
            var line = TornLine(w, 734f, 7f, 3f, 4f, 3);
            // With noise from 0 to 1 the tear stays within 7 + 3 of its baseline, at 724 to 744.
            // That keeps it off the screen and leaves at least 24 texels below for the shadow.
            var sheet = Sheet(line);
            // Drawn before the clip is set, because the shadow falls outside the sheet and the
            // clip would cut it away.
            p.DropShadow(sheet, new Vector2(0, 6), 5f, GameColors.Shadow);
            p.Save();
            p.ClipToPath(sheet);
            Backdrops.Paint(p, CurtainRecipe, w, h);
            p.Restore();
            p.Stroke(new PathBuilder().AddPolygon(line.ToArray(), close: false), GameColors.Ink, 2.6f);
        }, "transition-curtain"), pivot: Vector2.Zero);
    }

    /// <summary>Points along a torn paper edge from left to right: long swells and short jags.</summary>
    private static List<Vector2> TornLine(int width, float baseline, float swell, float jag, float step, int seed)
    {
        var points = new List<Vector2>();
        // Going one step past the width makes sure an uneven step still reaches the right edge,
        // and Min pulls the overshoot back. With width 1280 and step 4 the last two points both
        // lie at x = 1280, each with a height of its own.
        for (var x = 0f; x <= width + step; x += step)
        {
            // Both noises are mapped from 0..1 to -1..1. The fractal moves only 0.036 per point at
            // step 4, which gives slow swells, while the hash takes the point's index and so jumps
            // from one point to the next.
            var y = baseline + swell * (2f * Noise.Fractal(x * 0.009f, 0.5f, 3, seed) - 1f) + jag * (2f * Noise.Hash((int)(x / step), 1, seed) - 1f);
            points.Add(new Vector2(MathF.Min(x, width), y));
        }

        return points;
    }

    /// <summary>A strip of paper of <paramref name="height"/> above a torn edge.</summary>
    private static PathBuilder Band(List<Vector2> line, float height)
    {
        // Runs along the tear and then back from right to left, shifted up, so that the outline
        // closes without crossing itself.
        var outline = new List<Vector2>(line);
        for (var i = line.Count - 1; i >= 0; i--)
        {
            outline.Add(line[i] - new Vector2(0f, height));
        }

        return new PathBuilder().AddPolygon(outline.ToArray());
    }

    /// <summary>The paper above a torn edge.</summary>
    private static PathBuilder Sheet(List<Vector2> line)
    {
        // The top corners lie 2 texels above the picture, so the sheet's upper edge never shows.
        // The line must hold at least one point.
        var outline = new List<Vector2> { new(line[0].X, -2f) };
        outline.AddRange(line);
        outline.Add(new Vector2(line[^1].X, -2f));
        return new PathBuilder().AddPolygon(outline.ToArray());
    }

    private static Sprite PaintMedallion()
    {
        const int S = 440;
        // Six texels above the middle, to leave more room below for the shadow.
        var c = new Vector2(S / 2f, S / 2f - 6f);
        return PaintAhead.Sprite(S, S, p =>
        {
            var disc = PathBuilder.Circle(c, 190f);
            p.DropShadow(disc, new Vector2(0, 10), 10f, GameColors.Shadow);
            p.Fill(disc, new RadialGradient(c - new Vector2(40, 60), 260f, Color.Hex("#fffaf0"), GameColors.PaperShade));
            p.Save();
            p.ClipToPath(disc);
            p.ApplyPaperTexture(0.08f, 1f, 4);
            p.Restore();
            p.Stroke(disc, GameColors.Ink, 5f);

            // A stitched ring, like a sewn badge.
            const int STITCHES = 48;
            for (var i = 0; i < STITCHES; i++)
            {
                // The stitches stand 7.5 degrees apart. d points outward and t is d turned by a
                // quarter, so each stitch lies along the ring: for i = 0 it runs from c + (168,
                // -5) to c + (168, 5).
                var a = i * MathF.Tau / STITCHES;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                var t = new Vector2(-d.Y, d.X);
                p.StrokeLine(c + d * 168f - t * 5f, c + d * 168f + t * 5f, new Color(0.72f, 0.45f, 0.2f, 0.8f), 3f);
            }

        }, "transition-medallion");
    }

    private static Sprite PaintSun()
    {
        const int S = 360;
        var c = new Vector2(S / 2f, S / 2f);
        return PaintAhead.Sprite(S, S, p =>
        {
            const int RAYS = 12;
            // One buffer serves all the rays, allocated outside the loop so the stack does not
            // grow with each turn. Each ray is filled and stroked before the next overwrites it.
            Span<Vector2> ray = stackalloc Vector2[3];
            for (var i = 0; i < RAYS; i++)
            {
                var a = i * MathF.Tau / RAYS;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                var t = new Vector2(-d.Y, d.X);
                // The base corners lie about 111.8 from the centre, just inside the disc's radius
                // of 112, so the disc painted afterwards hides where the rays begin.
                ray[0] = c + d * 110f - t * 20f;
                ray[1] = c + d * 172f;
                ray[2] = c + d * 110f + t * 20f;
                p.Fill(new PathBuilder().AddPolygon(ray), Color.Hex("#ffc23d"));
                p.Stroke(new PathBuilder().AddPolygon(ray), GameColors.Ink, 3.5f);
            }

            var disc = PathBuilder.Circle(c, 112f);
            p.Fill(disc, new RadialGradient(c - new Vector2(30, 36), 150f, Color.Hex("#fff1a8"), _sunYellow));
            p.Stroke(disc, GameColors.Ink, 4.5f);

            // A sleepy, happy face: closed eyes, rosy cheeks, a smile.
            p.Stroke(new PathBuilder().AddArc(c + new Vector2(-38, -12), 16f, MathF.PI * 0.1f, MathF.PI * 0.8f), GameColors.Ink, 5f);
            p.Stroke(new PathBuilder().AddArc(c + new Vector2(38, -12), 16f, MathF.PI * 0.1f, MathF.PI * 0.8f), GameColors.Ink, 5f);
            p.FillEllipse(c + new Vector2(-60, 22), 18f, 11f, new Color(0.96f, 0.45f, 0.4f, 0.55f));
            p.FillEllipse(c + new Vector2(60, 22), 18f, 11f, new Color(0.96f, 0.45f, 0.4f, 0.55f));
            p.Stroke(new PathBuilder().AddArc(c + new Vector2(0, 18), 30f, MathF.PI * 0.15f, MathF.PI * 0.7f), GameColors.Ink, 5f);
        }, "transition-sun");
    }

    private static Sprite PaintDawnHills()
    {
        const int W = CURTAIN_WIDTH;
        const int H = HILLS_HEIGHT;
        return new Sprite(PaintAhead.Texture(W, H, p =>
        {
            // The baseline is 436 and the tear strays at most 14 from it, so it stays at 422 or
            // lower, under the 420 rows that are on screen.
            var line = TornLine(W, HILLS_ON_SCREEN + 16f, 10f, 4f, 6f, 8);
            var sheet = Sheet(line);

            // The shadow of a strip along the tear only: the sky shows through above the hills.
            p.DropShadow(Band(line, 60f), new Vector2(0, 9), 7f, GameColors.Shadow);
            p.Save();
            p.ClipToPath(sheet);
            // The far hill comes first, so that the nearer one covers its foot.
            Hill(p, W, H, 150f, 60f, 0.9f, Color.Hex("#8cc26a"), 2);
            Hill(p, W, H, 250f, 50f, 2.3f, _dawnGreen, 5);
            // The fixed seed puts the flowers in the same places at each painting. Another draw
            // inside the loop would move the flowers after it.
            var random = new Random(7);
            for (var i = 0; i < 26; i++)
            {
                var x = (float)random.NextDouble() * W;
                // Flower centres lie from 300 to 410: below the near hill's ridge points, which
                // reach down to 300 at most, and above the screen's edge at 420.
                var y = 300f + (float)random.NextDouble() * 110f;
                var petal = i % 3 == 0 ? Color.Hex("#fff6e0") : i % 3 == 1 ? Color.Hex("#ffd34d") : Color.Hex("#f49ac1");
                for (var k = 0; k < 5; k++)
                {
                    var a = k * MathF.Tau / 5f;
                    p.FillCircle(new Vector2(x, y) + 7f * new Vector2(MathF.Cos(a), MathF.Sin(a)), 5f, petal);
                }

                p.FillCircle(new Vector2(x, y), 4f, Color.Hex("#e88b2e"));
            }

            p.Restore();
            // Inked after Restore, since the clip would cut off the half of the line outside the
            // sheet.
            p.Stroke(new PathBuilder().AddPolygon(line.ToArray(), close: false), GameColors.Ink, 3.5f);
        }, "transition-hills"), pivot: Vector2.Zero);
    }

    private static void Hill(Painter p, int w, int h, float top, float swell, float phase, Color color, int seed)
    {
        var points = new List<Vector2>();
        for (var i = 0; i <= 8; i++)
        {
            // Nine points from 60 left of the picture to 60 right of it, 255 apart at width 1920,
            // so the ends of the ridge stay out of sight.
            var x = -60f + i * (w + 120f) / 8f;
            // The last factor runs from 0.6 to 1, so the crests differ in height but stay within
            // swell of top.
            points.Add(new Vector2(x, top + swell * MathF.Sin(phase + i * 1.3f) * (0.6f + 0.4f * Noise.Hash(i, 3, seed))));
        }

        var ridge = new PathBuilder().AddSmoothCurve(points.ToArray());
        // The same curve as the ridge, closed 10 below the picture. The ridge itself stays open so
        // that only the crest is inked, not the sides and foot.
        var shape = new PathBuilder().AddSmoothCurve(points.ToArray()).LineTo(w + 60f, h + 10f).LineTo(-60f, h + 10f).Close();
        p.DropShadow(shape, new Vector2(0, -6), 10f, new Color(0.1f, 0.05f, 0.1f, 0.25f));
        p.Fill(shape, new LinearGradient(new Vector2(0, top - swell), new Vector2(0, h), Color.Lerp(color, Color.White, 0.12f), Color.Lerp(color, Color.Black, 0.12f)));
        p.Save();
        p.ClipToPath(shape);
        p.ApplyPaperTexture(0.1f, 1f, seed);
        p.Restore();
        // The wider light line goes under the ink and shows as a thin rim on both sides of it.
        p.Stroke(ridge, Color.Lerp(color, Color.White, 0.35f), 6f);
        p.Stroke(ridge, GameColors.Ink, 3.5f);
    }

    private static Sprite PaintCalendar()
    {
        const int W = 340;
        const int H = 400;
        return PaintAhead.Sprite(W, H, p =>
        {
            // The page spans y = 30 to 378. The space above holds the rings, and the one below
            // holds the second page, which ends at 390.
            var page = new Rect(14, 30, W - 28, H - 52);
            var shape = new PathBuilder().AddRoundedRect(page, 22f);
            p.DropShadow(shape, new Vector2(0, 10), 9f, GameColors.Shadow);

            // A second page peeking out below: the calendar is a pad.
            p.Fill(new PathBuilder().AddRoundedRect(new Rect(page.X + 8, page.Y + 12, page.Width - 16, page.Height), 22f), GameColors.PaperShade);
            p.Stroke(new PathBuilder().AddRoundedRect(new Rect(page.X + 8, page.Y + 12, page.Width - 16, page.Height), 22f), GameColors.Ink, 3.5f);
            p.Fill(shape, new LinearGradient(new Vector2(0, page.Y), new Vector2(0, page.YMax), Color.Hex("#fffdf6"), GameColors.Paper));
            p.Save();
            p.ClipToPath(shape);
            // The clip rounds the band's upper corners. It spans y = 30 to 122, and
            // TransitionScreen centres the "Day" header on its middle, 76, so the two must move
            // together.
            p.FillRect(new Rect(page.X, page.Y, page.Width, 92), new LinearGradient(new Vector2(0, page.Y), new Vector2(0, page.Y + 92), Color.Lerp(_calendarRed, Color.White, 0.15f), _calendarRed));
            p.StrokeLine(new Vector2(page.X, page.Y + 92), new Vector2(page.XMax, page.Y + 92), GameColors.Ink, 3.5f);
            p.ApplyPaperTexture(0.08f, 1f, 6);
            p.Restore();
            p.Stroke(shape, GameColors.Ink, 4.5f);
            // The rings stand at x = 84 and 256 and straddle the page's top edge, so they are
            // painted last and outside the clip.
            foreach (var x in new[] { page.X + 70f, page.XMax - 70f })
            {
                p.Fill(new PathBuilder().AddCapsule(new Vector2(x, 14), new Vector2(x, 46), 9f), Color.Hex("#9aa3ad"));
                p.Stroke(new PathBuilder().AddCapsule(new Vector2(x, 14), new Vector2(x, 46), 9f), GameColors.Ink, 3.5f);
            }
        }, "transition-calendar");
    }

    /// <summary>
    /// Only drops the references; the next read of a property asks PaintAhead for its picture
    /// again.
    /// </summary>
    [StaticStateReset]
    internal static void Reset()
    {
        _curtain = null;
        _medallion = null;
        _dawnSky = null;
        _sun = null;
        _dawnHills = null;
        _calendar = null;
        _dot = null;
    }
}
