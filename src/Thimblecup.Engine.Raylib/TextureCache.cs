using Raylib_cs;
using AtlasPacker = Thimblecup.Engine.Drawing.AtlasPacker;
using AtlasSlot = Thimblecup.Engine.Drawing.AtlasSlot;
using Thimblecup.Engine.Mathematics;
using RL = Raylib_cs.Raylib;
using EngineTexture = Thimblecup.Engine.Drawing.Texture;
using EngineFilter = Thimblecup.Engine.Drawing.TextureFilter;

namespace Thimblecup.Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures, keyed by <see cref="EngineTexture.Id"/>: uploaded on first draw,
/// re-uploaded when the texture's version changes, freed once it is disposed or has gone unused for a
/// while. Pictures up to <see cref="MAX_PACKED_SIDE"/> with bilinear filtering are packed onto shared atlas
/// pages, so a screen of many small pictures needs few draw calls; each slot is ringed by copies of its edge
/// texels, so filtering reads what clamping a texture of its own would (no bleeding from a neighbour). A page
/// goes when its last picture does; at most <see cref="MAX_PAGES"/> exist, after which pictures get their own
/// texture. Pixels are premultiplied on the way up, so bilinear filtering never pulls the colour of
/// transparent texels into an edge.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before its GPU copy is freed (about half a minute at 60 fps).</summary>
    public const int UNUSED_FRAMES = 1800;

    public const int PAGE_SIZE = 2048;
    public const int PADDING = 2;
    public const int MAX_PACKED_SIDE = 512;

    /// <summary>16 MB each.</summary>
    public const int MAX_PAGES = 8;

    private readonly Dictionary<int, GpuTexture> _entries = new();
    private readonly List<int> _doomed = new();
    private readonly AtlasPacker _packer = new(PAGE_SIZE, PADDING);
    private readonly List<Texture2D> _pages = new();
    private Color32[] _scratch = Array.Empty<Color32>();

    public int Count => _entries.Count;

    public int PageCount => _packer.PageCount;

    /// <summary>Bytes of GPU memory the copies take (pages whole).</summary>
    public long Bytes
    {
        get
        {
            long bytes = (long)_packer.PageCount * PAGE_SIZE * PAGE_SIZE * 4;
            foreach (var e in _entries.Values)
            {
                if (!e.IsPacked)
                {
                    bytes += (long)e.Own.Width * e.Own.Height * 4;
                }
            }

            return bytes;
        }
    }

    /// <summary>Where <paramref name="texture"/> is on the GPU, uploading it first when needed; null for a picture whose pixels are gone.</summary>
    public GpuTexture? Get(EngineTexture texture, long frame)
    {
        if (_entries.TryGetValue(texture.Id, out var e) && e.Filter != texture.Filter && HasPixels(texture))
        {
            // A change of filter moves the picture on or off the shared pages.
            Free(e);
            _entries.Remove(texture.Id);
            e = null;
        }

        if (e == null)
        {
            if (!HasPixels(texture))
            {
                return null;
            }

            e = Upload(texture);
            _entries.Add(texture.Id, e);
            if (texture.ReleaseAfterUpload)
            {
                texture.ReleasePixels();
            }
        }
        else if (e.Version != texture.Version && HasPixels(texture))
        {
            Update(e);
        }

        e.LastUsed = frame;
        return e;
    }

    /// <summary>Frees copies of disposed textures and of those unused for <see cref="UNUSED_FRAMES"/>. Call between frames.</summary>
    public void Sweep(long frame)
    {
        foreach (var (id, e) in _entries)
        {
            // A picture without its CPU pixels could not be uploaded again, so only its disposal frees it.
            if (e.Source!.IsDisposed || (frame - e.LastUsed > UNUSED_FRAMES && HasPixels(e.Source)))
            {
                _doomed.Add(id);
            }
        }

        foreach (var id in _doomed)
        {
            Free(_entries[id]);
            _entries.Remove(id);
        }

        _doomed.Clear();
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
        {
            if (!e.IsPacked)
            {
                RL.UnloadTexture(e.Own);
            }
        }

        foreach (var page in _pages)
        {
            if (page.Id != 0)
            {
                RL.UnloadTexture(page);
            }
        }

        _entries.Clear();
        _pages.Clear();
    }

    private static bool HasPixels(EngineTexture t) => t.Pixels.Length == t.Width * t.Height;

    private void Free(GpuTexture e)
    {
        if (!e.IsPacked)
        {
            RL.UnloadTexture(e.Own);
            return;
        }

        ReleaseSlot(e.Slot);
    }

    /// <summary>
    /// A place on the shared pages for a glyph (<paramref name="rgba"/>: premultiplied, <paramref name="width"/> wide),
    /// ringed by clear texels, so text and pictures share draw calls. False when the pages are full.
    /// </summary>
    public bool TryPlaceGlyph(int width, int height, uint* rgba, out AtlasSlot slot, out uint pageId)
    {
        pageId = 0;
        if (!TryAllocate(width, height, out slot))
        {
            return false;
        }

        pageId = _pages[slot.Page].Id;
        var rw = width + PADDING * 2;
        var rh = height + PADDING * 2;
        if (_scratch.Length < rw * rh)
        {
            _scratch = new Color32[Math.Max(rw * rh, _scratch.Length * 2)];
        }

        fixed (Color32* dst = _scratch)
        {
            var d = (uint*)dst;
            new Span<uint>(d, rw * rh).Clear();
            for (var y = 0; y < height; y++)
            {
                new ReadOnlySpan<uint>(rgba + y * width, width).CopyTo(new Span<uint>(d + (y + PADDING) * rw + PADDING, width));
            }

            var r = slot.Rect;
            RL.UpdateTextureRec(_pages[slot.Page], new Rectangle(r.X - PADDING, r.Y - PADDING, rw, rh), dst);
        }

        return true;
    }

    /// <summary>Gives a slot back; its page goes when nothing is left on it.</summary>
    public void ReleaseSlot(AtlasSlot slot)
    {
        if (_packer.Release(slot))
        {
            RL.UnloadTexture(_pages[slot.Page]);
            _pages[slot.Page] = default;
            _packer.DropPage(slot.Page);
        }
    }

    private bool TryAllocate(int width, int height, out AtlasSlot slot)
    {
        if (!_packer.TryAllocate(width, height, out slot))
        {
            return false;
        }

        if (slot.Page >= MAX_PAGES)
        {
            _packer.Release(slot);
            _packer.DropPage(slot.Page);
            return false;
        }

        while (_pages.Count <= slot.Page)
        {
            _pages.Add(default);
        }

        if (_pages[slot.Page].Id == 0)
        {
            _pages[slot.Page] = NewPage();
        }

        return true;
    }

    private GpuTexture Upload(EngineTexture texture)
    {
        if (texture.Filter == EngineFilter.Bilinear && texture.Width <= MAX_PACKED_SIDE && texture.Height <= MAX_PACKED_SIDE &&
            TryPack(texture, out var packed))
        {
            return packed;
        }

        fixed (Color32* px = Premultiplied(texture))
        {
            var image = new Image
            {
                Data = px,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = RL.LoadTextureFromImage(image);
            RL.SetTextureWrap(gpu, TextureWrap.Clamp);
            RL.SetTextureFilter(gpu, texture.Filter == EngineFilter.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            return new GpuTexture(texture, gpu.Id) { Own = gpu };
        }
    }

    private bool TryPack(EngineTexture texture, out GpuTexture entry)
    {
        entry = null!;
        if (!TryAllocate(texture.Width, texture.Height, out var slot))
        {
            return false;
        }

        var page = _pages[slot.Page];
        entry = new GpuTexture(texture, page.Id)
        {
            IsPacked = true,
            Slot = slot,
            U0 = (float)slot.Rect.X / PAGE_SIZE,
            V0 = (float)slot.Rect.Y / PAGE_SIZE,
            UScale = (float)slot.Rect.Width / PAGE_SIZE,
            VScale = (float)slot.Rect.Height / PAGE_SIZE,
        };
        WriteSlot(entry);
        return true;
    }

    private static Texture2D NewPage()
    {
        // No pixels: every texel that is ever read belongs to a slot or its ring, which are written first.
        var id = Rlgl.LoadTexture(null, PAGE_SIZE, PAGE_SIZE, PixelFormat.UncompressedR8G8B8A8, 1);
        var page = new Texture2D { Id = id, Width = PAGE_SIZE, Height = PAGE_SIZE, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        RL.SetTextureWrap(page, TextureWrap.Clamp);
        RL.SetTextureFilter(page, TextureFilter.Bilinear);
        return page;
    }

    private void Update(GpuTexture e)
    {
        e.Version = e.Source!.Version;
        if (e.IsPacked)
        {
            WriteSlot(e);
            return;
        }

        fixed (Color32* px = Premultiplied(e.Source))
        {
            RL.UpdateTexture(e.Own, px);
        }
    }

    /// <summary>The picture and its ring of edge copies, premultiplied, in one upload.</summary>
    private void WriteSlot(GpuTexture e)
    {
        var t = e.Source!;
        var w = t.Width;
        var h = t.Height;
        var rw = w + PADDING * 2;
        var rh = h + PADDING * 2;
        if (_scratch.Length < rw * rh)
        {
            _scratch = new Color32[Math.Max(rw * rh, _scratch.Length * 2)];
        }

        var src = t.Pixels;
        for (var y = 0; y < rh; y++)
        {
            var sy = Math.Clamp(y - PADDING, 0, h - 1) * w;
            var o = y * rw;
            for (var x = 0; x < rw; x++)
            {
                var c = src[sy + Math.Clamp(x - PADDING, 0, w - 1)];
                _scratch[o + x] = c.A == 255 ? c : new Color32(Mul(c.R, c.A), Mul(c.G, c.A), Mul(c.B, c.A), c.A);
            }
        }

        fixed (Color32* px = _scratch)
        {
            var r = e.Slot.Rect;
            RL.UpdateTextureRec(_pages[e.Slot.Page], new Rectangle(r.X - PADDING, r.Y - PADDING, rw, rh), px);
        }
    }

    private Color32[] Premultiplied(EngineTexture texture)
    {
        var src = texture.Pixels;
        if (_scratch.Length < src.Length)
        {
            _scratch = new Color32[src.Length];
        }

        for (var i = 0; i < src.Length; i++)
        {
            var c = src[i];
            _scratch[i] = c.A == 255 ? c : new Color32(Mul(c.R, c.A), Mul(c.G, c.A), Mul(c.B, c.A), c.A);
        }

        return _scratch;
    }

    private static byte Mul(byte c, byte a) => (byte)((c * a + 127) / 255);
}
