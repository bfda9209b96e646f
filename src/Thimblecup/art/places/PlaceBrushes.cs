using System.Numerics;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Places;

/// <summary>
/// The strokes the capture paintings are made of: ridges, blobs with an ink rim, grass, stones, water.
/// Every brush draws in the painter's user units and takes its own seeded random source, so a painting
/// comes out the same on every run and never touches the game's random generator.
/// </summary>
internal static class PlaceBrushes
{
    public static readonly Color Ink = Painter.Ink;

    /// <summary>A colour made lighter (k above 1) or darker (k below 1), alpha kept.</summary>
    public static Color Shade(Color c, float k) => new(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);

    /// <summary>Mixes <paramref name="c"/> towards <paramref name="to"/> by <paramref name="t"/>, alpha from <paramref name="c"/>.</summary>
    public static Color Mix(Color c, Color to, float t) => Color.Lerp(c, to, t).WithAlpha(c.A);

    /// <summary>A vertical gradient over a rectangle.</summary>
    public static void VerticalGradient(Painter p, Rect rect, params GradientStop[] stops) =>
        p.FillRect(rect, new LinearGradient(new Vector2(0, rect.Y), new Vector2(0, rect.Y + rect.Height), stops));

    /// <summary>
    /// A landscape band: its top edge wanders around <paramref name="baseY"/> by up to <paramref name="amplitude"/>,
    /// and it is filled down to <paramref name="bottom"/>. Returns the outline so callers can clip to it.
    /// </summary>
    public static PathBuilder Ridge(float width, float baseY, float amplitude, float wavelength, int seed, float bottom, int octaves = 3)
    {
        var path = new PathBuilder().MoveTo(-20, bottom + 20);
        for (var x = -20f; x <= width + 20f; x += 12f)
        {
            var n = Noise.Fractal(x / wavelength, seed * 0.37f, octaves, seed);
            path.LineTo(x, baseY - amplitude * (n - 0.5f) * 2f);
        }

        return path.LineTo(width + 20, bottom + 20).Close();
    }

    /// <summary>Height of a <see cref="Ridge"/> at <paramref name="x"/>, for standing things on it.</summary>
    public static float RidgeY(float x, float baseY, float amplitude, float wavelength, int seed, int octaves = 3) =>
        baseY - amplitude * (Noise.Fractal(x / wavelength, seed * 0.37f, octaves, seed) - 0.5f) * 2f;

    /// <summary>
    /// Fills a shape and gives it only an outer ink rim: the doubled stroke goes first and the fill covers its
    /// inner half, so circles merged into one blob show no seams.
    /// </summary>
    public static void InkBlob(Painter p, PathBuilder path, Paint fill, float inkWidth = 3f, Color? ink = null)
    {
        if (inkWidth > 0f)
        {
            p.Stroke(path, ink ?? Ink, inkWidth * 2f);
        }

        p.Fill(path, fill);
    }

    /// <summary>A cluster of circles (a cloud, a tree crown, a bush) as one path.</summary>
    public static PathBuilder Puffs(Vector2 center, float width, float height, int count, Random random, float flatBottom = 0f)
    {
        // Every circle stays inside the width x height box: they sit on its bottom and the middle ones rise
        // towards its top, like a heap.
        var path = new PathBuilder();
        var bottom = center.Y + height * 0.5f;
        var minX = float.MaxValue;
        var maxX = float.MinValue;
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0.5f : i / (float)(count - 1);
            var arch = MathF.Sin(t * MathF.PI);
            var r = MathF.Min(height * (0.3f + 0.18f * arch) * (0.88f + 0.24f * (float)random.NextDouble()), width * 0.3f);
            var x = center.X + (t - 0.5f) * 2f * MathF.Max(0f, width * 0.5f - r) + Jitter(random, width * 0.02f);
            var y = bottom - r - arch * MathF.Max(0f, height - 2f * r) * (0.75f + 0.25f * (float)random.NextDouble());
            path.AddCircle(new Vector2(x, y), r);
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x);
        }

        if (flatBottom > 0f && maxX > minX)
        {
            path.AddRect(new Rect(minX, bottom - flatBottom, maxX - minX, flatBottom));
        }

        return path;
    }

    /// <summary>A soft shadow ellipse on the ground.</summary>
    public static void GroundShadow(Painter p, Vector2 center, float radiusX, float radiusY, float strength = 0.25f) =>
        SoftEllipse(p, center, radiusX, radiusY, new Color(0.1f, 0.07f, 0.05f, strength));

    /// <summary>An ellipse that fades from <paramref name="color"/> in the middle to nothing at its rim.</summary>
    public static void SoftEllipse(Painter p, Vector2 center, float radiusX, float radiusY, Color color)
    {
        p.Save();
        p.Transform = Matrix3x2.CreateScale(1f, radiusY / MathF.Max(radiusX, 0.01f)) * Matrix3x2.CreateTranslation(center) * p.Transform;
        p.FillCircle(Vector2.Zero, radiusX, new RadialGradient(Vector2.Zero, radiusX, color, color.WithAlpha(0f)));
        p.Restore();
    }

    /// <summary>
    /// A strip of grass blades standing on <paramref name="baseY"/> from <paramref name="x0"/> to <paramref name="x1"/>:
    /// thin curved wedges in a few greens, the darker ones at the back.
    /// </summary>
    public static void GrassBlades(Painter p, float x0, float x1, float baseY, float height, float spacing, Color[] colors, Random random, float lean = 0f)
    {
        for (var x = x0; x < x1; x += spacing * (0.6f + 0.8f * (float)random.NextDouble()))
        {
            var h = height * (0.55f + 0.6f * (float)random.NextDouble());
            var bend = (lean + Jitter(random, 0.45f)) * h;
            var w = 2.2f + 3.5f * (float)random.NextDouble();
            var c = colors[random.Next(colors.Length)];
            var y = baseY + Jitter(random, 3f);
            var blade = new PathBuilder()
                .MoveTo(x - w, y)
                .QuadTo(new Vector2(x - w * 0.3f + bend * 0.35f, y - h * 0.55f), new Vector2(x + bend, y - h))
                .QuadTo(new Vector2(x + w * 0.3f + bend * 0.35f, y - h * 0.55f), new Vector2(x + w, y))
                .Close();
            p.Fill(blade, c);
        }
    }

    /// <summary>Small five-petal flowers scattered over a rectangle.</summary>
    public static void Flowers(Painter p, Rect area, int count, Color[] petals, Random random, float size = 7f)
    {
        for (var i = 0; i < count; i++)
        {
            var c = new Vector2(area.X + (float)random.NextDouble() * area.Width, area.Y + (float)random.NextDouble() * area.Height);
            var s = size * (0.7f + 0.6f * (float)random.NextDouble());
            var petal = petals[random.Next(petals.Length)];
            p.StrokeLine(c, c + new Vector2(Jitter(random, 2f), s * 2.2f), Shade(Color.Hex("#5f8f3a"), 0.9f), 2f);
            var flower = new PathBuilder();
            for (var k = 0; k < 5; k++)
            {
                var a = k / 5f * MathF.Tau + (float)random.NextDouble();
                flower.AddCircle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.55f, s * 0.48f);
            }

            InkBlob(p, flower, petal, 1.2f);
            p.FillCircle(c, s * 0.32f, Color.Hex("#f2c14e"));
        }
    }

    /// <summary>A rounded stone with a highlight on its top.</summary>
    public static void Stone(Painter p, Vector2 center, float radiusX, float radiusY, Color color, Random random, float ink = 2.5f)
    {
        var pts = new Vector2[9];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = i / (float)pts.Length * MathF.Tau;
            var k = 0.85f + 0.3f * (float)random.NextDouble();
            // Flat underneath: stones sit on the ground.
            var y = MathF.Sin(a) * radiusY * k;
            pts[i] = center + new Vector2(MathF.Cos(a) * radiusX * k, y > 0 ? y * 0.55f : y);
        }

        var path = new PathBuilder().AddSmoothClosedCurve(pts, 0.8f);
        p.Outline(path, new LinearGradient(center - new Vector2(0, radiusY), center + new Vector2(0, radiusY * 0.6f), Shade(color, 1.18f), Shade(color, 0.78f)), ink);
        p.Save();
        p.ClipToPath(path);
        p.FillEllipse(center + new Vector2(-radiusX * 0.25f, -radiusY * 0.55f), radiusX * 0.35f, radiusY * 0.18f, Shade(color, 1.35f).WithAlpha(0.55f));
        p.Restore();
    }

    /// <summary>A tree: trunk and a crown of merged puffs with a lit side.</summary>
    public static void Tree(Painter p, Vector2 foot, float height, Color leaves, Color bark, Random random, float ink = 3f)
    {
        var trunkW = height * 0.09f;
        var crownH = height * 0.72f;
        var trunk = new PathBuilder()
            .MoveTo(foot.X - trunkW, foot.Y)
            .QuadTo(new Vector2(foot.X - trunkW * 0.5f, foot.Y - height * 0.3f), new Vector2(foot.X - trunkW * 0.45f, foot.Y - height * 0.55f))
            .LineTo(foot.X + trunkW * 0.45f, foot.Y - height * 0.55f)
            .QuadTo(new Vector2(foot.X + trunkW * 0.5f, foot.Y - height * 0.3f), new Vector2(foot.X + trunkW, foot.Y))
            .Close();
        p.Outline(trunk, bark, ink);
        var crownCenter = new Vector2(foot.X, foot.Y - height + crownH * 0.5f);
        var crown = Puffs(crownCenter, height * 0.62f, crownH, 5, random);
        crown.AddCircle(crownCenter + new Vector2(0, -crownH * 0.18f), crownH * 0.34f);
        InkBlob(p, crown, new LinearGradient(crownCenter - new Vector2(0, crownH * 0.5f), crownCenter + new Vector2(0, crownH * 0.5f), Shade(leaves, 1.15f), Shade(leaves, 0.8f)), ink);
        p.Save();
        p.ClipToPath(crown);
        for (var i = 0; i < 6; i++)
        {
            var c = crownCenter + new Vector2(-height * 0.12f + Jitter(random, height * 0.12f), -crownH * 0.22f + Jitter(random, crownH * 0.18f));
            p.FillCircle(c, crownH * (0.08f + 0.05f * (float)random.NextDouble()), Shade(leaves, 1.3f).WithAlpha(0.45f));
        }

        p.Restore();
    }

    /// <summary>Soft horizontal shine strokes on water.</summary>
    public static void WaterShine(Painter p, Rect area, int count, Color color, Random random)
    {
        for (var i = 0; i < count; i++)
        {
            var y = area.Y + (float)random.NextDouble() * area.Height;
            var depth = (y - area.Y) / MathF.Max(area.Height, 1f);
            var x = area.X + (float)random.NextDouble() * area.Width;
            var len = 20f + 70f * depth * (0.5f + (float)random.NextDouble());
            p.StrokeLine(new Vector2(x, y), new Vector2(x + len, y), color.WithAlpha(color.A * (0.4f + 0.6f * (float)random.NextDouble())), 1.5f + 2.5f * depth);
        }
    }

    /// <summary>A reed or cattail stem with an optional brown head.</summary>
    public static void Reed(Painter p, Vector2 foot, float height, float lean, Color stem, bool head, float ink = 2f)
    {
        var tip = foot + new Vector2(lean * height, -height);
        var ctrl = foot + new Vector2(lean * height * 0.2f, -height * 0.6f);
        p.Stroke(new PathBuilder().MoveTo(foot).QuadTo(ctrl, tip), Ink, 5f + ink);
        p.Stroke(new PathBuilder().MoveTo(foot).QuadTo(ctrl, tip), stem, 5f);
        if (head)
        {
            var dir = Vector2.Normalize(tip - ctrl);
            var a = tip - dir * height * 0.08f;
            var b = tip - dir * height * 0.3f;
            var capsule = new PathBuilder().AddCapsule(a, b, 7f);
            p.Outline(capsule, Color.Hex("#7a4a2a"), ink);
            p.StrokeLine(tip - dir * height * 0.06f, tip + dir * height * 0.04f, stem, 3f);
        }
    }

    /// <summary>A long leaf shape from <paramref name="foot"/> towards <paramref name="tip"/>.</summary>
    public static PathBuilder Leaf(Vector2 foot, Vector2 tip, float width)
    {
        var d = tip - foot;
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * width;
        var mid = foot + d * 0.45f;
        return new PathBuilder().MoveTo(foot).QuadTo(mid + n, tip).QuadTo(mid - n, foot).Close();
    }

    /// <summary>Plank-like wooden surface: a filled shape with grain lines in it.</summary>
    public static void Wood(Painter p, PathBuilder shape, Color color, float ink = 3f, int seed = 1)
    {
        p.Outline(shape, color, ink);
        p.Save();
        p.ClipToPath(shape);
        var b = shape.GetBounds();
        p.ApplyWoodGrain(b, 0.35f, 0.6f, seed);
        p.Restore();
    }

    public static float Jitter(Random random, float amount) => ((float)random.NextDouble() * 2f - 1f) * amount;
}
