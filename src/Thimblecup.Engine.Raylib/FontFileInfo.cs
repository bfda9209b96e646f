using System.Buffers.Binary;

namespace Thimblecup.Engine.Raylib;

/// <summary>
/// The measurements of a TrueType or OpenType font read straight from its tables (head, hhea, hmtx,
/// cmap): vertical metrics, the codepoint-to-glyph map and exact advance widths. Raylib rounds
/// advances to whole pixels at the size it loads, so layout measures here and the renderer places
/// glyphs with the same numbers. Sizes follow Raylib's convention: a pixel size is ascender minus
/// descender.
/// </summary>
public sealed class FontFileInfo
{
    private readonly ushort[] _advances;
    private readonly CmapSegment[] _segments;

    private FontFileInfo(int unitsPerEm, int ascender, int descender, int lineGap, ushort[] advances, CmapSegment[] segments)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _advances = advances;
        _segments = segments;
    }

    public int UnitsPerEm { get; }

    /// <summary>Top of the line above the baseline, in font units (positive).</summary>
    public int Ascender { get; }

    /// <summary>Bottom of the line below the baseline, in font units (negative).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>Font units per pixel of size: the scale Raylib rasterises with.</summary>
    public float UnitsPerPixelSize => Math.Max(1, Ascender - Descender);

    /// <summary>Glyph index of a codepoint, 0 when the font has none.</summary>
    public int GlyphIndex(int codepoint)
    {
        int lo = 0, hi = _segments.Length - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            ref readonly var s = ref _segments[mid];
            if (codepoint < s.Start)
            {
                hi = mid - 1;
            }
            else if (codepoint > s.End)
            {
                lo = mid + 1;
            }
            else
            {
                return s.Glyphs != null ? s.Glyphs[codepoint - s.Start] : (s.FirstGlyph + codepoint - s.Start) & s.Mask;
            }
        }

        return 0;
    }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Advance of a glyph in font units.</summary>
    public int AdvanceUnits(int glyph)
    {
        if (_advances.Length == 0)
        {
            return 0;
        }

        return _advances[Math.Clamp(glyph, 0, _advances.Length - 1)];
    }

    /// <summary>Advance of a codepoint's glyph at <paramref name="pixelSize"/>.</summary>
    public float Advance(int codepoint, float pixelSize) => AdvanceUnits(GlyphIndex(codepoint)) * pixelSize / UnitsPerPixelSize;

    public float AscentAt(float pixelSize) => Ascender * pixelSize / UnitsPerPixelSize;

    public float DescentAt(float pixelSize) => -Descender * pixelSize / UnitsPerPixelSize;

    public float LineHeightAt(float pixelSize) => (Ascender - Descender + LineGap) * pixelSize / UnitsPerPixelSize;

    public static FontFileInfo Load(string path) => Parse(File.ReadAllBytes(path), path);

    /// <summary>Reads the tables; throws <see cref="InvalidDataException"/> naming <paramref name="name"/> when the file is not a usable font.</summary>
    public static FontFileInfo Parse(ReadOnlySpan<byte> data, string name)
    {
        try
        {
            var tag = U32(data, 0);
            if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565) // 1.0, 'OTTO', 'true'
            {
                throw new InvalidDataException("not a TrueType or OpenType font");
            }

            var head = FindTable(data, "head");
            var hhea = FindTable(data, "hhea");
            var hmtx = FindTable(data, "hmtx");
            var cmap = FindTable(data, "cmap");
            var unitsPerEm = U16(data, head + 18);
            var ascender = I16(data, hhea + 4);
            var descender = I16(data, hhea + 6);
            var lineGap = I16(data, hhea + 8);
            var metricCount = U16(data, hhea + 34);
            var advances = new ushort[metricCount];
            for (var i = 0; i < metricCount; i++)
            {
                advances[i] = U16(data, hmtx + i * 4);
            }

            return new FontFileInfo(unitsPerEm, ascender, descender, lineGap, advances, ReadCmap(data, cmap));
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"Font {name} is cut short or damaged", e);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"Font {name}: {e.Message}", e);
        }
    }

    private static int FindTable(ReadOnlySpan<byte> data, string tag)
    {
        var want = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        var count = U16(data, 4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            if (U32(data, record) == want)
            {
                return checked((int)U32(data, record + 8));
            }
        }

        throw new InvalidDataException($"no '{tag}' table");
    }

    /// <summary>Picks the widest Unicode subtable (format 12 before format 4) and turns it into sorted ranges.</summary>
    private static CmapSegment[] ReadCmap(ReadOnlySpan<byte> data, int cmap)
    {
        var count = U16(data, cmap + 2);
        int best = -1, bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var offset = cmap + checked((int)U32(data, record + 4));
            var format = U16(data, offset);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            var rank = !unicode ? 0 : format == 12 ? 2 : format == 4 ? 1 : 0;
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }

        if (best < 0)
        {
            throw new InvalidDataException("no Unicode character map");
        }

        return bestRank == 2 ? ReadFormat12(data, best) : ReadFormat4(data, best);
    }

    private static CmapSegment[] ReadFormat12(ReadOnlySpan<byte> data, int at)
    {
        var groups = checked((int)U32(data, at + 12));
        var list = new List<CmapSegment>(groups);
        for (var i = 0; i < groups; i++)
        {
            var g = at + 16 + i * 12;
            var start = (int)Math.Min(U32(data, g), 0x10FFFF);
            var end = (int)Math.Min(U32(data, g + 4), 0x10FFFF);
            if (end >= start)
            {
                list.Add(new CmapSegment(start, end, (int)U32(data, g + 8), int.MaxValue, null));
            }
        }

        list.Sort(static (a, b) => a.Start.CompareTo(b.Start));
        return list.ToArray();
    }

    private static CmapSegment[] ReadFormat4(ReadOnlySpan<byte> data, int at)
    {
        var segCount = U16(data, at + 6) / 2;
        var ends = at + 14;
        var starts = ends + segCount * 2 + 2;
        var deltas = starts + segCount * 2;
        var rangeOffsets = deltas + segCount * 2;
        var list = new List<CmapSegment>(segCount);
        for (var i = 0; i < segCount; i++)
        {
            int end = U16(data, ends + i * 2);
            int start = U16(data, starts + i * 2);
            int delta = I16(data, deltas + i * 2);
            int rangeOffset = U16(data, rangeOffsets + i * 2);
            if (start > end || start == 0xFFFF)
            {
                continue;
            }

            if (rangeOffset == 0)
            {
                list.Add(new CmapSegment(start, end, start + delta, 0xFFFF, null));
                continue;
            }

            // The glyph ids sit in an array addressed from the idRangeOffset entry itself.
            var glyphs = new ushort[end - start + 1];
            var addressBase = rangeOffsets + i * 2 + rangeOffset;
            for (var c = start; c <= end; c++)
            {
                var gid = (int)U16(data, addressBase + (c - start) * 2);
                glyphs[c - start] = gid == 0 ? (ushort)0 : (ushort)((gid + delta) & 0xFFFF);
            }

            list.Add(new CmapSegment(start, end, 0, 0, glyphs));
        }

        return list.ToArray();
    }

    private static ushort U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));

    private static short I16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
}
