using Raylib_cs;
using Thimblecup.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Thimblecup.Engine.Raylib;

/// <summary>
/// The glyphs of one face rasterised at one pixel size, added on first use and packed into pages.
/// Rasterising on demand keeps a CJK face (thousands of characters) cheap at every size the UI uses:
/// only the characters actually shown are ever drawn into a texture.
/// </summary>
internal sealed unsafe class GlyphSet : IDisposable
{
    private readonly Dictionary<int, GlyphSlot> _slots = new();
    private readonly List<GlyphPage> _pages = new();
    private readonly List<Thimblecup.Engine.Drawing.AtlasSlot> _shared = new();
    private readonly TextureCache? _atlas;
    private readonly int _pageSize;
    private readonly int _ascentPixels;
    private uint[] _scratch = new uint[64 * 64];
    private bool _warnedTooBig;

    /// <summary>Glyphs go onto <paramref name="atlas"/>'s shared pages while they have room, else onto pages of the set's own.</summary>
    public GlyphSet(FontFace face, int pixelSize, TextureCache? atlas = null)
    {
        _atlas = atlas;
        Face = face;
        PixelSize = pixelSize;
        _pageSize = pixelSize <= 24 ? 512 : pixelSize <= 64 ? 1024 : 2048;

        // Raylib's glyph offsets are measured from the top of the line, at the ascent it truncates to whole pixels.
        _ascentPixels = (int)(face.Info.Ascender * (pixelSize / (float)(face.Info.Ascender - face.Info.Descender)));
    }

    public FontFace Face { get; }

    public int PixelSize { get; }

    public long LastUsedFrame { get; set; }

    public bool TryGet(int codepoint, out GlyphSlot slot) => _slots.TryGetValue(codepoint, out slot);

    public bool Contains(int codepoint) => _slots.ContainsKey(codepoint);

    /// <summary>Rasterises the codepoints not yet in the set, in one call into Raylib.</summary>
    public void Add(ReadOnlySpan<int> codepoints)
    {
        if (codepoints.IsEmpty)
        {
            return;
        }

        fixed (int* cps = codepoints)
        {
            var glyphs = Face.Rasterize(PixelSize, cps, codepoints.Length);
            if (glyphs == null)
            {
                foreach (var cp in codepoints)
                {
                    _slots[cp] = GlyphSlot.Empty;
                }

                return;
            }

            // Raylib 5.5 returns one entry per requested codepoint, each naming its codepoint.
            for (var i = 0; i < codepoints.Length; i++)
            {
                var cp = glyphs[i].Value;
                if (cp != 0 || codepoints[i] == 0)
                {
                    _slots[cp] = Pack(glyphs[i]);
                }
            }

            RL.UnloadFontData(glyphs, codepoints.Length);
            foreach (var cp in codepoints)
            {
                _slots.TryAdd(cp, GlyphSlot.Empty);
            }
        }
    }

    private GlyphSlot Pack(in GlyphInfo glyph)
    {
        var image = glyph.Image;
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            return GlyphSlot.Empty;
        }

        int w = image.Width, h = image.Height;
        if (_scratch.Length < w * h)
        {
            _scratch = new uint[Math.Max(w * h, _scratch.Length * 2)];
        }

        // Coverage to premultiplied white: every channel equals the coverage.
        var coverage = (byte*)image.Data;
        for (var i = 0; i < w * h; i++)
        {
            _scratch[i] = coverage[i] * 0x01010101u;
        }

        fixed (uint* px = _scratch)
        {
            if (_atlas != null && _atlas.TryPlaceGlyph(w, h, px, out var shared, out var pageId))
            {
                _shared.Add(shared);
                const float s = TextureCache.PAGE_SIZE;
                var r = shared.Rect;
                return new GlyphSlot(pageId, r.X / s, r.Y / s, (r.X + w) / s, (r.Y + h) / s, glyph.OffsetX, glyph.OffsetY - _ascentPixels, w, h);
            }
        }

        if (!TryPlace(w, h, out var page, out var x, out var y))
        {
            if (!_warnedTooBig)
            {
                _warnedTooBig = true;
                Log.Warning($"Glyphs of {Face.Name} at {PixelSize} px do not fit a {_pageSize} px page; some are not drawn");
            }

            return GlyphSlot.Empty;
        }

        fixed (uint* px = _scratch)
        {
            page.Upload(x, y, w, h, px);
        }

        float size = page.Size;
        return new GlyphSlot(page.Texture.Id, x / size, y / size, (x + w) / size, (y + h) / size,
            glyph.OffsetX, glyph.OffsetY - _ascentPixels, w, h);
    }

    private bool TryPlace(int w, int h, out GlyphPage page, out int x, out int y)
    {
        if (_pages.Count > 0 && _pages[^1].TryPlace(w, h, out x, out y))
        {
            page = _pages[^1];
            return true;
        }

        page = new GlyphPage(_pageSize);
        if (!page.IsValid)
        {
            page.Dispose();
            x = y = 0;
            return false;
        }

        _pages.Add(page);
        return page.TryPlace(w, h, out x, out y);
    }

    public void Dispose()
    {
        foreach (var p in _pages)
        {
            p.Dispose();
        }

        _pages.Clear();
        foreach (var slot in _shared)
        {
            _atlas!.ReleaseSlot(slot);
        }

        _shared.Clear();
        _slots.Clear();
    }
}
