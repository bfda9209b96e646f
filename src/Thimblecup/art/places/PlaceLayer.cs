using System.Numerics;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Art.Places;

/// <summary>
/// One painted band of a place, cached in a texture: <paramref name="Position"/> is its top-left in reference
/// pixels and <paramref name="PixelsPerUnit"/> below 1 stretches a smaller painting over the band (soft skies).
/// </summary>
public sealed record PlaceLayer(string Name, Texture Texture, Vector2 Position, float PixelsPerUnit = 1f)
{
    public Vector2 Size => new(Texture.Width / PixelsPerUnit, Texture.Height / PixelsPerUnit);
}
