namespace Thimblecup.Engine.Raylib;

/// <summary>
/// Where one rasterised glyph sits: its page texture, its rectangle there (UVs), and its bitmap's
/// offset from the pen position on the baseline. <see cref="Width"/> 0 means nothing to draw.
/// </summary>
internal readonly record struct GlyphSlot(uint TextureId, float U0, float V0, float U1, float V1, int OffsetX, int OffsetY, int Width, int Height)
{
    public static readonly GlyphSlot Empty = default;

    public bool IsEmpty => Width == 0 || Height == 0;
}
