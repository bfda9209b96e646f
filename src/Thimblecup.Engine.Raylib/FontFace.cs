using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Thimblecup.Engine.Raylib;

/// <summary>
/// One font file held in memory for the whole run: its parsed measurements and the bytes that Raylib
/// rasterises glyphs from. The bytes are pinned because Raylib reads them through a raw pointer.
/// </summary>
internal sealed unsafe class FontFace
{
    private readonly byte[] _data;

    private FontFace(string name, string path, byte[] data, FontFileInfo info)
    {
        Name = name;
        Path = path;
        _data = data;
        Info = info;
    }

    public string Name { get; }

    public string Path { get; }

    public FontFileInfo Info { get; }

    public static FontFace Load(string name, string path)
    {
        var bytes = File.ReadAllBytes(path);
        var pinned = GC.AllocateArray<byte>(bytes.Length, pinned: true);
        bytes.CopyTo(pinned, 0);
        return new FontFace(name, path, pinned, FontFileInfo.Parse(pinned, path));
    }

    /// <summary>Rasterises <paramref name="codepoints"/> at <paramref name="pixelSize"/>; free the result with <c>UnloadFontData</c>.</summary>
    public GlyphInfo* Rasterize(int pixelSize, int* codepoints, int count)
    {
        fixed (byte* data = _data)
        {
            // The array lives on the pinned heap, so the pointer stays valid after this block.
            return RL.LoadFontData(data, _data.Length, pixelSize, codepoints, count, FontType.Default);
        }
    }

    public override string ToString() => Name;
}
