/*
 * Paints the title pictures in code and hands them out as sprites. Each sprite sits behind a Lazy,
 * so the first read of its property, or running its entry in Pieces, asks the picture store to
 * load or paint it, and later reads return the same sprite. The painters work in texture pixels
 * with y growing downwards, and lay shapes from back to front, so the order of the calls decides
 * what covers what. Sizes come from the constants, but most coordinates are literals, so a new
 * size does not rescale the drawing.
 */
using System.Numerics;
using Thimblecup.Art.UI;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.World.Menus.MainMenu;

/// <summary>
/// The title scene's own pictures: the Thimblecup itself (a golden thimble made into a trophy, dimpled, with two
/// handles, on a wooden foot) and the grassy knoll it stands on. Painted once per run.
/// </summary>
public static class TitleArt
{
    public const int CUP_WIDTH = 520;
    public const int CUP_HEIGHT = 600;
    public const int KNOLL_WIDTH = 1100;
    public const int KNOLL_HEIGHT = 300;

    private static readonly Color _gold = Color.Hex("#f2c14e");
    private static readonly Color _goldDark = Color.Hex("#c98a2b");
    private static readonly Color _goldLight = Color.Hex("#fff0b0");

    // Painted once, by whichever thread asks first (the start-up workers paint them while the window opens),
    // and kept in the data folder's picture store between runs.
    private static readonly Lazy<Sprite> _cup = new(() => new Sprite(PaintedTextureStore.LoadOrPaint("title-cup", CUP_WIDTH, CUP_HEIGHT, PaintCup, "title-cup")));
    private static readonly Lazy<Sprite> _knoll = new(() => new Sprite(PaintedTextureStore.LoadOrPaint("title-knoll", KNOLL_WIDTH, KNOLL_HEIGHT, PaintKnoll, "title-knoll")));
    /// <summary>
    /// The 256 by 256 size is matched by the literal centre and radius of 128 in PaintGlow; change
    /// them together.
    /// </summary>
    private static readonly Lazy<Sprite> _glow = new(() => new Sprite(PaintedTextureStore.LoadOrPaint("title-glow", 256, 256, PaintGlow, "title-glow")));

    /// <summary>
    /// Reading Value runs the factory on the first call only; a second thread arriving meanwhile
    /// waits for that result. If the factory throws, Lazy keeps the exception and throws it again
    /// on later reads.
    /// </summary>
    public static Sprite Cup => _cup.Value;

    public static Sprite Knoll => _knoll.Value;

    /// <summary>A soft warm light behind the cup.</summary>
    public static Sprite Glow => _glow.Value;

    /// <summary>The pieces the title scene shows, for painting ahead of it.</summary>
    public static IEnumerable<Action> Pieces => [() => _ = Cup, () => _ = Knoll, () => _ = Glow];

    /// <summary>
    /// The gradient's radius equals the circle's, so alpha falls from 0.85 at the centre to 0
    /// exactly at the edge and no rim shows.
    /// </summary>
    private static void PaintGlow(Painter p) =>
        p.FillCircle(new Vector2(128f, 128f), 128f, new RadialGradient(new Vector2(128f, 128f), 128f,
            new GradientStop(0f, new Color(1f, 0.96f, 0.7f, 0.85f)), new GradientStop(1f, new Color(1f, 0.9f, 0.5f, 0f))));

    private static void PaintCup(Painter p)
    {
        var ink = GameColors.Ink;
        const float cx = CUP_WIDTH / 2f;

        // Handles first, so the body covers their ends.
        foreach (var side in new[] { -1f, 1f })
        {
            // Side mirrors the curve about cx. It bulges to about 216 pixels from the centre, and
            // half the widest stroke adds 19, which stays inside the 260 available.
            var handle = new PathBuilder()
                .MoveTo(cx + side * 120f, 150f)
                .CubicTo(new Vector2(cx + side * 250f, 130f), new Vector2(cx + side * 250f, 300f), new Vector2(cx + side * 110f, 330f));
            // The same path is stroked three times, ever narrower: 38, 26 and 14 leave 6 pixels of
            // ink and 6 of dark gold showing on each side.
            p.Stroke(handle, ink, new StrokeStyle(38f));
            p.Stroke(handle, _goldDark, new StrokeStyle(26f));
            p.Stroke(handle, _gold, new StrokeStyle(14f));
        }

        // The thimble body: wide at the rim, rounding into a dome below, upside down like a cup.
        var body = new PathBuilder()
            .MoveTo(cx - 150f, 110f)
            .LineTo(cx + 150f, 110f)
            .CubicTo(new Vector2(cx + 150f, 250f), new Vector2(cx + 120f, 350f), new Vector2(cx + 40f, 390f))
            .LineTo(cx - 40f, 390f)
            .CubicTo(new Vector2(cx - 120f, 350f), new Vector2(cx - 150f, 250f), new Vector2(cx - 150f, 110f))
            .Close();
        p.DropShadow(body, new Vector2(8f, 10f), 10f, GameColors.Shadow);
        // Both gradient ends share one y, so the colour changes only from left to right; the
        // highlight at 0.35 falls at cx - 45, which makes the body look round and lit from the
        // left.
        p.Outline(body, new LinearGradient(new Vector2(cx - 150f, 0f), new Vector2(cx + 150f, 0f),
            new GradientStop(0f, _goldDark), new GradientStop(0.35f, _goldLight), new GradientStop(0.6f, _gold), new GradientStop(1f, _goldDark)), 6f, ink);

        // The dimples of a thimble, in staggered rows, smaller towards the foot.
        for (var row = 0; row < 6; row++)
        {
            var y = 150f + row * 38f;
            // Half the row's width shrinks faster with each row to follow the body's curve: 150 in
            // row 0, 150 - 80 - 30 = 40 in row 5.
            var half = 150f - row * row * 3.2f - row * 6f;
            var r = 8.5f - row * 0.6f;
            var step = 34f;
            // Odd rows move half a step, 17 pixels, which gives the stagger.
            var shift = row % 2 == 0 ? 0f : step / 2f;
            // x is measured from cx. Row 0 runs from -132 in steps of 34 and stops before 136,
            // giving eight dimples; row 5 starts at -5 and stops before 26, giving one.
            for (var x = -half + 18f + shift; x < half - 14f; x += step)
            {
                p.FillCircle(new Vector2(cx + x, y), r, _goldDark);
                // A smaller, half-transparent dot set up and to the left darkens one side of the
                // dimple, so it reads as a hollow.
                p.FillCircle(new Vector2(cx + x - 2f, y - 2f), r * 0.55f, new Color(0.55f, 0.35f, 0.1f, 0.5f));
            }
        }

        // The rim, a rolled band.
        var rim = PathBuilder.RoundedRect(new Rect(cx - 170f, 84f, 340f, 44f), 20f);
        // The band spans y 84 to 128 and so hides the body's flat top edge at 110; it must be
        // painted after the body.
        p.Outline(rim, new LinearGradient(new Vector2(0f, 84f), new Vector2(0f, 128f), _goldLight, _goldDark), 6f, ink);
        p.FillRoundedRect(new Rect(cx - 140f, 92f, 120f, 10f), 5f, new Color(1f, 1f, 0.9f, 0.7f));

        // A shine down the body.
        var shine = new PathBuilder().MoveTo(cx - 100f, 140f).CubicTo(new Vector2(cx - 110f, 230f), new Vector2(cx - 90f, 310f), new Vector2(cx - 50f, 360f));
        // Partly transparent and painted after the dimples, so they still show through it.
        p.Stroke(shine, new Color(1f, 1f, 0.92f, 0.65f), new StrokeStyle(12f));

        // Stem and the wooden foot.
        var stem = PathBuilder.RoundedRect(new Rect(cx - 34f, 380f, 68f, 70f), 12f);
        // The stem begins at y 380, ten pixels above the body's lower edge at 390, so no gap opens
        // between them.
        p.Outline(stem, new LinearGradient(new Vector2(cx - 34f, 0f), new Vector2(cx + 34f, 0f), _goldDark, _gold), 6f, ink);
        var knob = PathBuilder.Ellipse(new Vector2(cx, 420f), 56f, 20f);
        p.Outline(knob, _gold, 6f, ink);
        var foot = new PathBuilder().MoveTo(cx - 130f, 560f).LineTo(cx - 100f, 460f).LineTo(cx + 100f, 460f).LineTo(cx + 130f, 560f).Close();
        p.Outline(foot, new LinearGradient(new Vector2(0f, 460f), new Vector2(0f, 560f), GameColors.WoodLight, GameColors.WoodDark), 6f, ink);
        // The base plate starts at 548 and covers the foot's lower edge at 560.
        p.Outline(PathBuilder.RoundedRect(new Rect(cx - 150f, 548f, 300f, 34f), 10f), GameColors.Wood, 6f, ink);

        // A little plaque on the foot.
        p.Outline(PathBuilder.RoundedRect(new Rect(cx - 56f, 490f, 112f, 42f), 8f), _gold, 4f, ink);
        p.FillCircle(new Vector2(cx - 40f, 511f), 4f, _goldDark);
        p.FillCircle(new Vector2(cx + 40f, 511f), 4f, _goldDark);

        // Sparkles.
        Sparkle(p, new Vector2(cx + 112f, 150f), 22f);
        Sparkle(p, new Vector2(cx - 60f, 250f), 14f);
    }

    private static void Sparkle(Painter p, Vector2 c, float r)
    {
        // Each side curves from tip to tip with the centre as its control point, which pulls the
        // sides inwards and leaves four sharp points at distance r.
        var star = new PathBuilder()
            .MoveTo(c.X, c.Y - r).QuadTo(c, new Vector2(c.X + r, c.Y)).QuadTo(c, new Vector2(c.X, c.Y + r))
            .QuadTo(c, new Vector2(c.X - r, c.Y)).QuadTo(c, new Vector2(c.X, c.Y - r)).Close();
        p.Fill(star, new Color(1f, 1f, 0.95f, 0.95f));
    }

    private static void PaintKnoll(Painter p)
    {
        var ink = GameColors.Ink;
        var hill = new PathBuilder()
            .MoveTo(0f, KNOLL_HEIGHT)
            .CubicTo(new Vector2(140f, 90f), new Vector2(360f, 40f), new Vector2(KNOLL_WIDTH / 2f, 44f))
            .CubicTo(new Vector2(740f, 40f), new Vector2(960f, 90f), new Vector2(KNOLL_WIDTH, KNOLL_HEIGHT))
            .Close();
        p.Outline(hill, new LinearGradient(new Vector2(0f, 40f), new Vector2(0f, KNOLL_HEIGHT), Color.Hex("#9fd06f"), Color.Hex("#5f9a45")), 5f, ink);
        // The fixed seed gives the same meadow at each painting. Both loops draw from this one
        // generator, three numbers per blade, so changing the grass also moves the flowers.
        var random = new Random(31);
        for (var i = 0; i < 140; i++)
        {
            var x = 40f + (float)random.NextDouble() * (KNOLL_WIDTH - 80f);
            var t = Math.Abs(x - KNOLL_WIDTH / 2f) / (KNOLL_WIDTH / 2f);
            // A parabola stands in for the hill's edge: 50 at the middle, where t is 0, and about
            // 222 at x = 40, where t is about 0.93.
            var top = 50f + t * t * 200f;
            var y = top + 6f + (float)random.NextDouble() * 40f;
            var blade = new PathBuilder().MoveTo(x, y + 14f).QuadTo(new Vector2(x + 2f, y + 4f), new Vector2(x + (float)(random.NextDouble() * 10 - 5), y - 10f));
            p.Stroke(blade, Color.Hex("#4f8a3c"), new StrokeStyle(3f));
        }

        // Daisies and clover here and there.
        for (var i = 0; i < 16; i++)
        {
            var x = 80f + (float)random.NextDouble() * (KNOLL_WIDTH - 160f);
            var t = Math.Abs(x - KNOLL_WIDTH / 2f) / (KNOLL_WIDTH / 2f);
            // The same parabola, begun 20 pixels lower than for the grass, keeps whole flowers on
            // the hill at its crest.
            var y = 70f + t * t * 200f + (float)random.NextDouble() * 60f;
            for (var k = 0; k < 5; k++)
            {
                // Five petals, a fifth of a turn apart, on a circle of radius 7.
                var a = k * MathF.Tau / 5f;
                p.FillEllipse(new Vector2(x + MathF.Cos(a) * 7f, y + MathF.Sin(a) * 7f), 6f, 6f, i % 3 == 0 ? Color.Hex("#ffd6e0") : GameColors.Cream);
            }

            // The centre goes on last to cover the petals' inner ends.
            p.FillCircle(new Vector2(x, y), 4.5f, GameColors.Honey);
        }
    }
}
