namespace Thimblecup.Engine.Raylib;

/// <summary>
/// A run of codepoints in a font's character map: mapped by an offset (glyph = first + cp - start,
/// masked to the table's width) or by an explicit table of glyph ids.
/// </summary>
internal readonly record struct CmapSegment(int Start, int End, int FirstGlyph, int Mask, ushort[]? Glyphs);
