using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Thimblecup.Engine.Raylib;

/// <summary>
/// One square texture that glyph bitmaps are packed into, row by row (a shelf packer: glyphs of a
/// size are about as tall as each other). Pixels are premultiplied white, alpha = coverage.
/// </summary>
internal sealed unsafe class GlyphPage : IDisposable
{
    /// <summary>Empty texels between glyphs so bilinear sampling never picks up a neighbour.</summary>
    public const int GAP = 2;

    private int _x = GAP;
    private int _y = GAP;
    private int _rowHeight;

    public GlyphPage(int size)
    {
        Size = size;
        var image = RL.GenImageColor(size, size, Color.Blank);
        Texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(Texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public int Size { get; }

    public Texture2D Texture { get; }

    public bool IsValid => Texture.Id != 0;

    /// <summary>Reserves a <paramref name="width"/> x <paramref name="height"/> area; false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width + 2 * GAP > Size || height + 2 * GAP > Size)
        {
            return false;
        }

        if (_x + width + GAP > Size)
        {
            _x = GAP;
            _y += _rowHeight + GAP;
            _rowHeight = 0;
        }

        if (_y + height + GAP > Size)
        {
            return false;
        }

        x = _x;
        y = _y;
        _x += width + GAP;
        _rowHeight = Math.Max(_rowHeight, height);
        return true;
    }

    /// <summary>Copies RGBA pixels (row-major, <paramref name="width"/> wide) into the page.</summary>
    public void Upload(int x, int y, int width, int height, uint* rgba) =>
        RL.UpdateTextureRec(Texture, new Rectangle(x, y, width, height), rgba);

    public void Dispose()
    {
        if (Texture.Id != 0)
        {
            RL.UnloadTexture(Texture);
        }
    }
}
