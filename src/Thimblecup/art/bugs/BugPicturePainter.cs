using System.Numerics;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// Composes a species' large parts at rest into one bugpedia picture: a cream paper-cut rim round the
/// figure, the figure itself, and a soft ground shadow, on a clear background so it sits on any page.
/// The silhouette is cut from the same figure. Cached per recipe.
/// </summary>
public static class BugPicturePainter
{
    public const EBugFigureSize PICTURE_SIZE = EBugFigureSize.Large;

    public static readonly Color SilhouetteColor = Color.Hex("#4a3426");

    /// <summary>Width of the cream paper-cut rim round the figure, in figure units.</summary>
    internal const float RIM = 4.5f;

    /// <summary>Room round the figure in the picture, in figure units.</summary>
    internal const float MARGIN = RIM + 6f;

    private static readonly Dictionary<BugFigureRecipe, BugFullPicture> _cache = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Paints the picture and silhouette fitted into a canvas of a fixed size (centred, never enlarged),
    /// as pixel arrays; safe on any thread when <paramref name="parts"/> was painted for it.
    /// </summary>
    public static (Color32[] Picture, Color32[] Silhouette) PaintFitted(BugFigureParts parts, string name, int width, int height)
    {
        var natural = Paint(parts, name);
        return (Fit(natural.Picture.Texture, width, height), Fit(natural.Silhouette.Texture, width, height));
    }

    private static Color32[] Fit(Texture source, int width, int height)
    {
        var scale = MathF.Min(1f, MathF.Min(width / (float)source.Width, height / (float)source.Height));
        var p = new Painter(width, height, source.Name);
        p.Translate((width - source.Width * scale) * 0.5f, (height - source.Height * scale) * 0.5f);
        p.Scale(scale);
        p.DrawTexture(source, Vector2.Zero);
        return p.ToTexture().Pixels;
    }

    public static BugFullPicture GetPicture(BugDataObject species)
    {
        ArgumentNullException.ThrowIfNull(species);
        return GetPicture(species.FigureRecipe, species.BugSpeciesID);
    }

    public static BugFullPicture GetPicture(BugFigureRecipe recipe, string speciesID)
    {
        if (!_cache.TryGetValue(recipe, out var picture))
        {
            picture = Paint(BugFigureRenderer.GetParts(recipe, speciesID, false, PICTURE_SIZE), speciesID);
            _cache[recipe] = picture;
        }

        return picture;
    }

    public static bool IsCached(BugFigureRecipe recipe) => _cache.ContainsKey(recipe);

    /// <summary>Composes already painted parts into a picture and its silhouette.</summary>
    public static BugFullPicture Paint(BugFigureParts parts, string name)
    {
        var d = parts.PixelsPerUnit;
        var rim = RIM;
        var figureTex = ComposeRest(parts, MARGIN, out var min, out _, name);
        var w = figureTex.Width;
        var h = figureTex.Height;
        var shadowHalf = parts.Shadow.Size * 0.5f;
        var shape = Solid(figureTex);

        // The paper-cut rim: the solid shape grown and softened, in cream, under the figure.
        var page = new Painter(w, h, name + " picture");
        var shadowTopLeft = (parts.ShadowCentre - shadowHalf - min) * d;
        var grown = Grow(shape, w, h, (int)MathF.Round(rim * d));
        var rimMask = new AlphaMask(0, 0, w, h);
        Array.Copy(grown, rimMask.Values, grown.Length);
        rimMask.Blur(0.8f * d);
        var lifted = new AlphaMask(0, 0, w, h);
        Shift(grown, lifted.Values, w, h, (int)MathF.Round(2.5f * d), (int)MathF.Round(3.5f * d));
        lifted.Blur(3f * d);
        page.DrawTexture(parts.Shadow.Texture, shadowTopLeft);
        page.FillMask(lifted, InkColors.ShadowBrown.WithAlpha(0.22f));
        page.FillMask(rimMask, InkColors.Cream);
        page.DrawTexture(figureTex, Vector2.Zero);
        var pictureTex = page.ToTexture();

        var silhouette = new Texture(w, h, name + " silhouette");
        var c = SilhouetteColor.ToColor32();
        for (var i = 0; i < shape.Length; i++)
        {
            silhouette.Pixels[i] = new Color32(c.R, c.G, c.B, (byte)(shape[i] * 255f + 0.5f));
        }

        TextureTools.BleedEdges(silhouette);

        return new BugFullPicture(
            new Sprite(pictureTex, name: name + " picture"),
            new Sprite(silhouette, name: name + " silhouette"));
    }

    /// <summary>
    /// Draws the parts at rest into one texture covering the figure and its ground shadow plus
    /// <paramref name="margin"/> figure units; <paramref name="min"/> and <paramref name="max"/> give its box in figure units.
    /// </summary>
    internal static Texture ComposeRest(BugFigureParts parts, float margin, out Vector2 min, out Vector2 max, string name)
    {
        var d = parts.PixelsPerUnit;
        var shadowHalf = parts.Shadow.Size * 0.5f;
        min = Vector2.Min(parts.Bounds.Min, parts.ShadowCentre - shadowHalf) - new Vector2(margin);
        max = Vector2.Max(parts.Bounds.Max, parts.ShadowCentre + shadowHalf) + new Vector2(margin);
        var w = (int)MathF.Ceiling((max.X - min.X) * d);
        var h = (int)MathF.Ceiling((max.Y - min.Y) * d);
        var figure = new Painter(w, h, name + " figure");
        foreach (var part in parts.Parts)
        {
            // Glows are light added in motion; on paper the painted lantern says it.
            if (part.Sprite == null || part.IsAdditive)
            {
                continue;
            }

            var topLeft = (part.Joint - part.Sprite.Pivot * part.Sprite.Size - min) * d;
            figure.DrawTexture(part.Sprite.Texture, topLeft);
        }

        return figure.ToTexture();
    }

    /// <summary>The figure's coverage with its soft part shadows dropped: a firm, anti-aliased shape.</summary>
    private static float[] Solid(Texture t)
    {
        var result = new float[t.Pixels.Length];
        for (var i = 0; i < result.Length; i++)
        {
            var a = t.Pixels[i].A / 255f;
            result[i] = Math.Clamp((a - 0.34f) / 0.3f, 0f, 1f);
        }

        return result;
    }

    /// <summary>Grows a coverage map by about <paramref name="radius"/> pixels with round corners: blur, then a low threshold.</summary>
    private static float[] Grow(float[] src, int w, int h, int radius)
    {
        var mask = new AlphaMask(0, 0, w, h);
        Array.Copy(src, mask.Values, src.Length);
        mask.Blur(MathF.Max(1f, radius * 0.55f));
        var result = mask.Values;
        for (var i = 0; i < result.Length; i++)
        {
            var t = Math.Clamp((result[i] - 0.04f) / 0.12f, 0f, 1f);
            result[i] = MathF.Max(src[i], t * t * (3f - 2f * t));
        }

        return result;
    }

    private static void Shift(float[] src, float[] dst, int w, int h, int dx, int dy)
    {
        for (var y = 0; y < h; y++)
        {
            var sy = y - dy;
            if (sy < 0 || sy >= h)
            {
                continue;
            }

            for (var x = 0; x < w; x++)
            {
                var sx = x - dx;
                if (sx >= 0 && sx < w)
                {
                    dst[y * w + x] = src[sy * w + sx];
                }
            }
        }
    }

    [StaticStateReset]
    internal static void Reset() => _cache.Clear();
}
