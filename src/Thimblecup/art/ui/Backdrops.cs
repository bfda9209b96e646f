/*
 * Turns a recipe into a full-screen sprite and keeps it, so equal recipes share one picture. Get
 * looks the recipe up in a concurrent cache and, on a miss, has the texture store load the picture
 * or call Paint; PaintInBackground runs the same path on a worker. Paint works back to front: sky
 * or table, motifs, hills, paper grain, then the vignette. One seeded Random passes through the
 * table, motif and hill steps in that order, so a recipe repeats its layout, and an added or
 * removed draw shifts everything random after it.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.UI;

/// <summary>
/// Paints full-screen backdrops from a <see cref="BackdropRecipe"/>, once per recipe. They are painted at
/// two thirds of the reference size and drawn stretched: soft shapes lose nothing and it paints faster.
/// </summary>
public static class Backdrops
{
    /// <summary>
    /// Plank height, hill swell, motif size and line widths are fixed pixels, while positions
    /// mostly follow width and height, so another size changes the proportions of the picture as
    /// well as its sharpness.
    /// </summary>
    private const int WIDTH = 1280;
    private const int HEIGHT = 720;

    /// <summary>
    /// Keys compare by the record's values, not by reference. GetOrAdd may run its factory twice in
    /// a race, but that only makes a spare Lazy; the stored one does the painting. A Lazy in this
    /// mode also keeps an exception, so a failed paint is thrown again for that recipe until Reset.
    /// </summary>
    private static readonly ConcurrentDictionary<BackdropRecipe, Lazy<Sprite>> _cache = new();

    /// <summary>
    /// Unfinished entries are skipped because reading Value would start the painting, or wait for
    /// it, just to list textures.
    /// </summary>
    static Backdrops() => Art.ArtMemory.Register("backdrops", () => _cache.Values.Where(static l => l.IsValueCreated).Select(static l => l.Value.Texture));

    /// <summary>The backdrop of <paramref name="recipe"/>; a worker already painting it is waited for, never doubled.</summary>
    public static Sprite Get(BackdropRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        return _cache.GetOrAdd(recipe, r => new Lazy<Sprite>(() => new Sprite(PaintedTextureStore.LoadOrPaint(
            $"backdrop {r}", WIDTH, HEIGHT, p => Paint(p, r, WIDTH, HEIGHT), "backdrop")), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>Starts painting the backdrop on a worker, so the screen that shows it finds it ready.</summary>
    public static Task PaintInBackground(BackdropRecipe recipe) => Task.Run(() => Get(recipe));

    /// <summary>Paints <paramref name="r"/> over the top-left <paramref name="width"/> x <paramref name="height"/> pixels of a painter (inside its clip).</summary>
    internal static void Paint(Painter p, BackdropRecipe r, int width, int height)
    {
        var random = new Random(r.Seed);
        var all = new Rect(0, 0, width, height);
        if (r.WoodTable)
        {
            PaintTable(p, r, random, width, height);
        }
        else
        {
            p.FillRect(all, new LinearGradient(Vector2.Zero, new Vector2(0, height), r.Top, r.Bottom));
            if (r.Rays)
            {
                PaintRays(p, r, width, height);
            }

            // The glow fades to the same colour at zero alpha, so only its strength changes
            // towards the edge. At 1280 x 720 it is centred near (640, 158) with a radius of 576.
            p.FillRect(all, new RadialGradient(new Vector2(width * 0.5f, height * 0.22f), width * 0.45f, new Color(1f, 1f, 0.95f, 0.32f), new Color(1f, 1f, 0.95f, 0f)));
        }

        // Motifs come before the hills, so the hills cover those in the lower part.
        PaintMotifs(p, r, random, width, height);
        if (r.Hills)
        {
            PaintHills(p, r, random, width, height);
        }

        p.ApplyPaperTexture(new Rect(0, 0, width, height), 0.11f, 1f, r.Seed);
        if (!r.Vignette)
        {
            return;
        }

        // Clear up to half the radius, then darkening outwards. At 1280 x 720 the radius is about
        // 922 and the farthest corners lie about 753 from the centre, so the full 0.5 alpha is not
        // reached on the canvas.
        p.FillRect(all, new RadialGradient(new Vector2(width * 0.5f, height * 0.45f), width * 0.72f,
            new GradientStop(0f, Color.Clear), new GradientStop(0.5f, Color.Clear), new GradientStop(1f, new Color(0.17f, 0.1f, 0.06f, 0.5f))));
    }

    private static void PaintRays(Painter p, BackdropRecipe r, int width, int height)
    {
        const int RAYS = 18;
        var centre = new Vector2(width * 0.5f, height * 0.28f);
        var reach = width * 1.2f;
        var light = new Color(1f, 0.98f, 0.9f, 0.12f);
        Span<Vector2> wedge = stackalloc Vector2[3];
        // Stepping by two fills every other 20-degree wedge, giving nine rays with equal gaps.
        // RAYS has to stay even, or the last ray would touch the first.
        for (var i = 0; i < RAYS; i += 2)
        {
            var a0 = i * MathF.Tau / RAYS;
            var a1 = (i + 1) * MathF.Tau / RAYS;
            wedge[0] = centre;
            wedge[1] = centre + reach * new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            wedge[2] = centre + reach * new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            p.FillPolygon(wedge, light);
        }
    }

    private static void PaintHills(Painter p, BackdropRecipe r, Random random, int width, int height)
    {
        var back = Color.Lerp(r.Accent, r.Top, 0.35f);
        var front = r.Accent;
        // The back hill is drawn first, so the front one, with its lower baseline, overlaps it.
        // Each takes one random phase.
        PaintHill(p, height * 0.74f, 46f, back, random, width, height);
        PaintHill(p, height * 0.84f, 38f, front, random, width, height);
    }

    private static void PaintHill(Painter p, float baseline, float swell, Color color, Random random, int width, int height)
    {
        const int POINTS = 7;
        var points = new Vector2[POINTS + 2];
        var phase = (float)random.NextDouble() * MathF.Tau;
        for (var i = 0; i < POINTS; i++)
        {
            // The points run from 80 pixels left of the canvas to 80 right of it, so the curve's
            // ends stay out of sight. At width 1280 they are 240 apart: -80, 160, up to 1360.
            var x = -80f + i * (width + 160f) / (POINTS - 1);
            // The factor runs from -0.2 to 1.4. For the back hill at height 720, baseline 532.8
            // and swell 46 keep the points between about 468 and 542; the fill gradient starts at
            // that upper limit.
            points[i] = new Vector2(x, baseline - swell * (0.6f + 0.8f * MathF.Sin(phase + i * 1.7f)));
        }

        var curve = new PathBuilder().AddSmoothCurve(points.AsSpan(0, POINTS));
        var hill = new PathBuilder().AddSmoothCurve(points.AsSpan(0, POINTS)).LineTo(width + 80f, height + 20f).LineTo(-80f, height + 20f).Close();
        p.DropShadow(hill, new Vector2(0, -4), 10f, new Color(0.1f, 0.05f, 0.02f, 0.18f));
        p.Fill(hill, new LinearGradient(new Vector2(0, baseline - swell * 1.4f), new Vector2(0, height), color, Color.Lerp(color, Color.Black, 0.18f)));
        // Only the open crest is stroked, not the closed outline. The narrower ink line goes over
        // the pale one and leaves a light rim on both sides.
        p.Stroke(curve, Color.Lerp(color, Color.White, 0.3f), 5f);
        p.Stroke(curve, GameColors.Ink.WithAlpha(0.55f), 2.5f);
    }

    private static void PaintTable(Painter p, BackdropRecipe r, Random random, int width, int height)
    {
        const float PLANK = 150f;
        var seam = GameColors.Ink.WithAlpha(0.55f);
        // The last plank may run past the bottom: at height 720 there are five, the fifth covering
        // 600 to 750.
        for (var row = 0; row * PLANK < height; row++)
        {
            var y = row * PLANK;
            var tone = Color.Lerp(r.Top, r.Bottom, (float)random.NextDouble());
            var plank = new Rect(0, y, width, PLANK);
            p.FillRect(plank, new LinearGradient(new Vector2(0, y), new Vector2(0, y + PLANK), Color.Lerp(tone, Color.White, 0.08f), Color.Lerp(tone, Color.Black, 0.08f)));
            // The seed differs per row, so neighbouring planks don't share one. The last argument
            // falls between -0.015 and 0.015.
            p.ApplyWoodGrain(plank, 0.24f, 3.2f, r.Seed + row * 7, (float)(random.NextDouble() - 0.5) * 0.03f);

            // Planks are shorter than the table: a butt joint somewhere along each.
            var joint = 200f + (float)random.NextDouble() * (width - 400f);
            p.StrokeLine(new Vector2(joint, y + 4), new Vector2(joint, y + PLANK - 4), seam, 3f);
            p.StrokeLine(new Vector2(0, y + PLANK), new Vector2(width, y + PLANK), seam, 4f);
            p.StrokeLine(new Vector2(0, y + PLANK - 4), new Vector2(width, y + PLANK - 4), new Color(1f, 0.9f, 0.75f, 0.12f), 3f);
            foreach (var nx in new[] { joint - 22f, joint + 22f })
            {
                p.FillCircle(new Vector2(nx, y + PLANK * 0.5f), 5f, GameColors.Ink.WithAlpha(0.6f));
                p.FillCircle(new Vector2(nx - 1.5f, y + PLANK * 0.5f - 1.5f), 2f, new Color(1f, 1f, 1f, 0.3f));
            }
        }
    }

    private static void PaintMotifs(Painter p, BackdropRecipe r, Random random, int width, int height)
    {
        // Returning here takes no random numbers, whereas any other motif takes four for each of
        // 84 cells, so the same seed gives different hills with and without motifs.
        if (r.Motif == EBackdropMotif.None)
        {
            return;
        }

        var color = Color.Lerp(r.Accent, GameColors.Ink, 0.15f).WithAlpha(0.22f);
        var light = new Color(1f, 0.98f, 0.88f, 0.35f);
        const int COLUMNS = 12;
        const int ROWS = 7;
        for (var row = 0; row < ROWS; row++)
        {
            for (var col = 0; col < COLUMNS; col++)
            {
                // One motif per cell, jittered: scattered but never bunched.
                var x = (col + 0.15f + 0.7f * (float)random.NextDouble()) * width / COLUMNS;
                // Jitter stays within 15% to 85% of the cell. At 1280 x 720 the first cell places
                // its motif at x 16 to 91 and y 15 to 87.
                var y = (row + 0.15f + 0.7f * (float)random.NextDouble()) * height / ROWS;
                var size = 9f + 12f * (float)random.NextDouble();
                var angle = (float)random.NextDouble() * MathF.Tau;
                // Saving and restoring round each motif keeps its shift and turn from adding to
                // the next one's.
                p.Save();
                p.Translate(x, y);
                p.Rotate(angle);
                switch (r.Motif)
                {
                    case EBackdropMotif.Leaves:
                        var leaf = new PathBuilder().MoveTo(0, -size).QuadTo(new Vector2(size * 0.8f, 0), new Vector2(0, size)).QuadTo(new Vector2(-size * 0.8f, 0), new Vector2(0, -size)).Close();
                        p.Fill(leaf, color);
                        p.StrokeLine(new Vector2(0, -size * 0.8f), new Vector2(0, size * 0.8f), color, 1.5f);
                        break;
                    case EBackdropMotif.Stars:
                        p.Fill(new PathBuilder().AddStar(Vector2.Zero, size * 0.8f, size * 0.36f, 5), row % 2 == 0 ? light : color);
                        break;
                    case EBackdropMotif.Dots:
                        p.FillCircle(Vector2.Zero, size * 0.45f, (row + col) % 3 == 0 ? light : color);
                        break;
                    case EBackdropMotif.Confetti:
                        p.FillRoundedRect(new Rect(-size * 0.5f, -size * 0.22f, size, size * 0.44f), 2f, (row + col) % 2 == 0 ? light : color);
                        break;
                }

                p.Restore();
            }
        }
    }

    /// <summary>
    /// A paint still running finishes for those already waiting on it, but the next Get makes a new
    /// entry and asks the texture store again.
    /// </summary>
    [StaticStateReset]
    internal static void Reset() => _cache.Clear();
}
