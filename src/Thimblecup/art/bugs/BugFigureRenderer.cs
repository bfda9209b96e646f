/*
 * Turns a figure recipe into separately movable sprites and remembers the result. GetParts looks
 * in the cache and calls Render only when the slot for that palette and size is empty; Offer fills
 * such a slot with parts made by a direct call to Render, which itself leaves the cache alone.
 * Render lays the figure out, has BugPartFactory sketch the parts, then sends each paintable
 * sketch through PaintPart, which paints, trims and optionally shadows it. Layout, joints and
 * bounds are in figure units, while textures and crops are in pixels, with PixelsPerUnit
 * converting between them.
 */
using System.Numerics;
using Thimblecup.Bugs.Figure;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// Paints a species' figure from its recipe into separate part textures (so parts can move), in the
/// normal or shiny palette, at a size class; every part gets a soft shadow of its own and is trimmed to
/// what it painted. Results are cached per (recipe, shiny, size): a species is painted the first time it
/// is shown, never at start-up.
/// </summary>
public static class BugFigureRenderer
{
    // Per recipe (by reference): one slot per palette and size class.
    private static readonly Dictionary<BugFigureRecipe, BugFigureParts?[]> _cache = new(ReferenceEqualityComparer.Instance);

    // Read on the main thread, like every use of the cache.
    static BugFigureRenderer() => ArtMemory.Register("bug figures", () => _cache.Values.SelectMany(static sizes => sizes).OfType<BugFigureParts>().SelectMany(static p => p.Textures()));
    private static readonly Color _partShadow = InkColors.ShadowBrown.WithAlpha(0.3f);
    /// <summary>
    /// In figure units, like the sigma below. PaintPart multiplies both by the pixels per unit, so
    /// the shadow keeps its proportions at each size class: at 2.2 the offset becomes (3.96, 5.72)
    /// and is rounded to (4, 6) pixels.
    /// </summary>
    private static readonly Vector2 _shadowOffset = new(1.8f, 2.6f);
    private const float SHADOW_SIGMA = 1.6f;

    /// <summary>Texture pixels per figure unit of each size class.</summary>
    public static float PixelsPerUnit(EBugFigureSize size) => size switch
    {
        EBugFigureSize.Small => 0.75f,
        EBugFigureSize.Medium => 1.4f,
        _ => 2.2f,
    };

    /// <summary>The smallest size class that stays crisp when a figure unit is shown <paramref name="screenScale"/> pixels wide.</summary>
    public static EBugFigureSize SizeFor(float screenScale) =>
        screenScale <= PixelsPerUnit(EBugFigureSize.Small) * 1.15f ? EBugFigureSize.Small
        : screenScale <= PixelsPerUnit(EBugFigureSize.Medium) * 1.15f ? EBugFigureSize.Medium : EBugFigureSize.Large;

    /// <summary>The species' parts, painted on first use and kept.</summary>
    public static BugFigureParts GetParts(BugDataObject species, bool isShiny, EBugFigureSize size)
    {
        ArgumentNullException.ThrowIfNull(species);
        return GetParts(species.FigureRecipe, species.BugSpeciesID, isShiny, size);
    }

    /// <summary>
    /// The key is the recipe object itself, so two recipes with equal contents are painted
    /// separately, and changing a recipe after painting does not refresh its parts. The species ID
    /// is not in the key: the first call's ID decides the seed and the texture names.
    /// </summary>
    public static BugFigureParts GetParts(BugFigureRecipe recipe, string speciesID, bool isShiny, EBugFigureSize size)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (!_cache.TryGetValue(recipe, out var slots))
        {
            slots = new BugFigureParts?[6];
            _cache[recipe] = slots;
        }

        // The slot is filled only after Render returns, so if painting throws, the next call tries
        // again.
        return slots[Slot(isShiny, size)] ??= Render(recipe, speciesID, isShiny, size);
    }

    /// <summary>Keeps parts painted elsewhere (the background painter) unless the cache already has some.</summary>
    internal static void Offer(BugFigureRecipe recipe, BugFigureParts parts)
    {
        if (!_cache.TryGetValue(recipe, out var slots))
        {
            slots = new BugFigureParts?[6];
            _cache[recipe] = slots;
        }

        // The first parts to arrive stay, so sprites already handed out by GetParts remain the
        // cached ones.
        slots[Slot(parts.IsShiny, parts.Size)] ??= parts;
    }

    public static bool IsCached(BugFigureRecipe recipe, bool isShiny, EBugFigureSize size) =>
        _cache.TryGetValue(recipe, out var slots) && slots[Slot(isShiny, size)] != null;

    /// <summary>
    /// Normal palettes take slots 0 to 2 and shiny ones 3 to 5, so a shiny figure with size value 1
    /// lands in slot 4. A further size class would need a larger stride here and longer arrays in
    /// GetParts and Offer.
    /// </summary>
    private static int Slot(bool isShiny, EBugFigureSize size) => (isShiny ? 3 : 0) + (int)size;

    /// <summary>Paints the parts without looking in the cache.</summary>
    public static BugFigureParts Render(BugFigureRecipe recipe, string speciesID, bool isShiny, EBugFigureSize size)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var d = PixelsPerUnit(size);
        var layout = new BugFigureLayout(recipe);
        var colors = FigureColors.From(recipe.GetPalette(isShiny), recipe.BodyPlan);
        var seed = StableSeed(speciesID);
        var sketches = BugPartFactory.Build(layout, colors, seed);
        // Collected before the loop so that a parent's joint is found whatever the order of the
        // sketches. Names must be unique, or ToDictionary throws.
        var joints = sketches.ToDictionary(s => s.Name, s => s.Joint, StringComparer.Ordinal);
        var parts = new List<BugFigurePart>(sketches.Count);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var sketch in sketches)
        {
            Sprite? sprite = null;
            if (sketch.Paint != null)
            {
                sprite = PaintPart(sketch, d, $"{speciesID} {(isShiny ? "shiny " : "")}{sketch.Name}");
                if (sprite != null)
                {
                    // The pivot is a fraction of the sprite's size, so stepping back from the
                    // joint by pivot times size gives the painted box's corner in figure space.
                    var topLeft = sketch.Joint - sprite.Pivot * sprite.Size;
                    min = Vector2.Min(min, topLeft);
                    max = Vector2.Max(max, topLeft + sprite.Size);
                }
            }

            // Without a known parent the origin is used, and the local position equals the joint.
            // With a parent joint at (10, -50), a joint at (30, -40) gets the local position (20,
            // 10).
            var parentJoint = sketch.Parent.Length > 0 && joints.TryGetValue(sketch.Parent, out var pj) ? pj : Vector2.Zero;
            parts.Add(new BugFigurePart
            {
                Name = sketch.Name,
                Parent = sketch.Parent.Length == 0 ? BugPartNames.BODY : sketch.Parent,
                Role = sketch.Role,
                Joint = sketch.Joint,
                LocalPosition = sketch.Joint - parentJoint,
                Sprite = sprite,
                IsFar = sketch.IsFar,
                IsAdditive = sketch.IsAdditive,
                Index = sketch.Index,
            });
        }

        var body = layout.BodyBounds;
        var shadowCentre = new Vector2(body.Center.X, 0f);
        // These are half-widths and half-heights. A body 100 units wide gives 62 by 9, because 7%
        // of it would be only 7; the height starts to grow at a width of about 129.
        var shadow = PaintGroundShadow(body.Width * 0.62f, MathF.Max(9f, body.Width * 0.07f), d, speciesID);
        var eye = layout.Eyes.FirstOrDefault(e => !e.IsFar);
        var dizzy = layout.Eyes.Count == 0 ? null : PaintDizzyEye(eye, layout.Ink, d, speciesID);
        return new BugFigureParts(recipe.BodyPlan, isShiny, size, d, parts, Rect.FromMinMax(min, max), body, layout.FightPoint, shadow, shadowCentre, dizzy)
        {
            WingKind = recipe.Wings?.Kind ?? EWingKind.None,
            WingPosture = recipe.Wings?.Posture ?? EWingPosture.Folded,
        };
    }

    /// <summary>The same number for the same species in every run (string hashes change per process).</summary>
    public static int StableSeed(string text)
    {
        // 32-bit FNV-1a, taken over UTF-16 code units instead of bytes; it relies on the
        // multiplication wrapping. Changing it changes the seed handed to BugPartFactory for
        // existing species.
        var h = 2166136261u;
        foreach (var ch in text ?? "")
        {
            h = (h ^ ch) * 16777619u;
        }

        // Clearing the top bit keeps the seed from being negative.
        return (int)(h & 0x7FFFFFFF);
    }

    private static Sprite? PaintPart(BugPartSketch sketch, float d, string name)
    {
        var b = sketch.Bounds;
        // Leaves two figure units of room on each side for paint that strays past the sketch's
        // bounds. A 30-unit-wide sketch at 1.4 pixels per unit gets 34 * 1.4 = 47.6, so 48 pixels.
        var origin = new Vector2(b.X - 2f, b.Y - 2f);
        var w = Math.Max(1, (int)MathF.Ceiling((b.Width + 4f) * d));
        var h = Math.Max(1, (int)MathF.Ceiling((b.Height + 4f) * d));
        var painter = new Painter(w, h, name);
        painter.Scale(d);
        painter.Translate(-origin);
        sketch.Paint!(painter);
        var art = painter.ToTexture();
        // A sketch that left nothing visible yields no sprite, but Render still adds the part, so
        // its children keep their parent.
        if (!Trim(art, out var crop))
        {
            return null;
        }

        Texture tex;
        if (sketch.CastsShadow)
        {
            tex = WithShadow(art, crop, _shadowOffset * d, SHADOW_SIGMA * d, name, out var pad);
            // The box now describes the padded texture and may start at negative coordinates. From
            // here on it serves only to work out position and size, not to index pixels.
            crop = (crop.X - pad, crop.Y - pad, crop.Width + 2 * pad, crop.Height + 2 * pad);
        }
        else
        {
            tex = Crop(art, crop, name);
        }

        var cropOrigin = origin + new Vector2(crop.X, crop.Y) / d;
        var sizeFU = new Vector2(crop.Width, crop.Height) / d;
        // Measured from the trimmed texture's own corner, so trimming and padding do not move the
        // joint. It may fall outside 0 to 1 when the joint lies off the painted area.
        var pivot = (sketch.Joint - cropOrigin) / sizeFU;
        return new Sprite(tex, pivot: pivot, pixelsPerUnit: d, name: name);
    }

    /// <summary>
    /// The cropped art over its own soft shadow (offset down and right), in a texture grown by the
    /// shadow's reach on every side; one pass over straight-alpha pixels.
    /// </summary>
    private static Texture WithShadow(Texture art, (int X, int Y, int Width, int Height) crop, Vector2 offset, float sigma, string name, out int pad)
    {
        var ox = (int)MathF.Round(offset.X);
        var oy = (int)MathF.Round(offset.Y);
        // Room for the blur's reach plus the larger shift, and one spare pixel. At 2.2 pixels per
        // unit that is 9 + 6 + 1 = 16. As the pad exceeds both shifts, the offset copy below stays
        // inside the mask.
        pad = (int)MathF.Ceiling(sigma * 2.5f) + Math.Max(Math.Abs(ox), Math.Abs(oy)) + 1;
        var w = crop.Width + 2 * pad;
        var h = crop.Height + 2 * pad;
        var blur = new AlphaMask(0, 0, w, h);
        var mask = blur.Values;
        var src = art.Pixels;
        for (var y = 0; y < crop.Height; y++)
        {
            var row = (crop.Y + y) * art.Width + crop.X;
            var dst = (y + pad + oy) * w + pad + ox;
            for (var x = 0; x < crop.Width; x++)
            {
                mask[dst + x] = src[row + x].A * (1f / 255f);
            }
        }

        // The loop below reads the blurred values through the array fetched earlier, so the blur
        // has to work in place.
        blur.Blur(sigma);
        var result = new Texture(w, h, name);
        var px = result.Pixels;
        var shadow = _partShadow.ToColor32();
        var shadowA = _partShadow.A;
        for (var y = 0; y < h; y++)
        {
            var sy = y - pad;
            for (var x = 0; x < w; x++)
            {
                var i = y * w + x;
                var sa = mask[i] * shadowA;
                var sx = x - pad;
                // Casting to uint turns negative coordinates into huge values, so one comparison
                // checks both ends. Outside the crop the art counts as transparent and only shadow
                // remains.
                var c = (uint)sx < (uint)crop.Width && (uint)sy < (uint)crop.Height ? src[(crop.Y + sy) * art.Width + crop.X + sx] : default;
                var ca = c.A * (1f / 255f);
                // Art over shadow: art alpha 0.5 on shadow alpha 0.3 gives 0.5 + 0.3 * 0.5 = 0.65.
                // The colour weights below divide by this total and so add up to 1, as straight
                // alpha needs.
                var outA = ca + sa * (1f - ca);
                // Such an alpha would round to 0 anyway, and skipping it avoids dividing by zero.
                if (outA <= 0.5f / 255f)
                {
                    continue;
                }

                var ks = sa * (1f - ca) / outA;
                var kc = ca / outA;
                px[i] = new Color32(
                    (byte)(c.R * kc + shadow.R * ks + 0.5f),
                    (byte)(c.G * kc + shadow.G * ks + 0.5f),
                    (byte)(c.B * kc + shadow.B * ks + 0.5f),
                    (byte)(outA * 255f + 0.5f));
            }
        }

        TextureTools.BleedEdges(result);
        return result;
    }

    /// <summary>
    /// Finds the smallest box holding all pixels with alpha above 1, or returns false if there are
    /// none. Fainter pixels count as empty.
    /// </summary>
    private static bool Trim(Texture t, out (int X, int Y, int Width, int Height) crop)
    {
        int x0 = t.Width, y0 = t.Height, x1 = -1, y1 = -1;
        var px = t.Pixels;
        for (var y = 0; y < t.Height; y++)
        {
            var row = y * t.Width;
            for (var x = 0; x < t.Width; x++)
            {
                if (px[row + x].A > 1)
                {
                    if (x < x0)
                    {
                        x0 = x;
                    }

                    if (x > x1)
                    {
                        x1 = x;
                    }

                    if (y < y0)
                    {
                        y0 = y;
                    }

                    y1 = y;
                }
            }
        }

        if (x1 < 0)
        {
            crop = default;
            return false;
        }

        // One clear pixel all round keeps bilinear edges soft.
        x0 = Math.Max(0, x0 - 1);
        y0 = Math.Max(0, y0 - 1);
        x1 = Math.Min(t.Width - 1, x1 + 1);
        y1 = Math.Min(t.Height - 1, y1 + 1);
        // Both ends are inclusive, hence the + 1: paint in columns 5 to 9 widens to 4 to 10, which
        // is 7 columns.
        crop = (x0, y0, x1 - x0 + 1, y1 - y0 + 1);
        return true;
    }

    /// <summary>
    /// Copies row by row without bounds checks of its own, so the box must lie inside the source,
    /// as Trim's result does.
    /// </summary>
    private static Texture Crop(Texture t, (int X, int Y, int Width, int Height) c, string name)
    {
        var result = new Texture(c.Width, c.Height, name);
        for (var y = 0; y < c.Height; y++)
        {
            Array.Copy(t.Pixels, (c.Y + y) * t.Width + c.X, result.Pixels, y * c.Width, c.Width);
        }

        result.MarkChanged();
        return result;
    }

    private static Sprite PaintGroundShadow(float rx, float ry, float d, string id)
    {
        var w = (int)MathF.Ceiling(rx * 2f * d) + 4;
        var h = (int)MathF.Ceiling(ry * 2f * d) + 4;
        var tex = Painter.MakeTexture(w, h, p =>
        {
            var c = new Vector2(w * 0.5f, h * 0.5f);
            p.Save();
            p.Translate(c);
            // Squashes a circle of radius rx into an ellipse of half-height ry. The painter is not
            // scaled by d here, so the radius is converted to pixels by hand.
            p.Scale(1f, ry / rx);
            p.FillCircle(Vector2.Zero, rx * d, new RadialGradient(Vector2.Zero, rx * d,
                new GradientStop(0f, InkColors.ShadowBrown.WithAlpha(0.38f)), new GradientStop(0.6f, InkColors.ShadowBrown.WithAlpha(0.24f)), new GradientStop(1f, InkColors.ShadowBrown.WithAlpha(0f))));
            p.Restore();
        }, id + " shadow");
        return new Sprite(tex, pivot: new Vector2(0.5f, 0.5f), pixelsPerUnit: d);
    }

    private static Sprite PaintDizzyEye(EyeGeometry eye, float ink, float d, string id)
    {
        var r = eye.Radius;
        // Diameter, outline on both sides and four spare units. Radius 6 and ink 3.2 at 2.2 pixels
        // per unit give 22.4 * 2.2 = 49.28, so 50 pixels.
        var size = (int)MathF.Ceiling((r * 2f + ink * 2f + 4f) * d);
        var tex = Painter.MakeTexture(size, size, p =>
        {
            p.Scale(d);
            EyePainter.PaintDizzy(p, new Vector2(size * 0.5f / d), r, ink);
        }, id + " dizzy eye");
        return new Sprite(tex, pivot: new Vector2(0.5f, 0.5f), pixelsPerUnit: d);
    }

    /// <summary>
    /// Drops only the cache's references; parts still held elsewhere are untouched, and the next
    /// GetParts paints anew.
    /// </summary>
    [StaticStateReset]
    internal static void Reset() => _cache.Clear();
}
