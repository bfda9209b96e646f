using System.Numerics;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing;

/// <summary>
/// A region of a texture drawn as one picture: the source rectangle in pixels, a pivot (fraction of
/// the region, (0,0) top-left), pixels per unit (1 means one texture pixel per reference pixel) and
/// optional nine-slice borders (left, top, right, bottom in pixels) for sliced images.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? source = null, Vector2? pivot = null, float pixelsPerUnit = 1f, string? name = null)
    {
        Texture = texture;
        Source = source ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Name = name ?? texture.Name;
    }

    public Texture Texture { get; }

    public Rect Source { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public string Name { get; }

    /// <summary>Nine-slice borders in texture pixels: left, top, right, bottom.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    public static Sprite FromTexture(Texture texture, Vector4 border = default) => new(texture) { Border = border };
}
