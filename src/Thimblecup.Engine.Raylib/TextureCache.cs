using Raylib_cs;
using Thimblecup.Engine.Mathematics;
using RL = Raylib_cs.Raylib;
using EngineTexture = Thimblecup.Engine.Drawing.Texture;
using EngineFilter = Thimblecup.Engine.Drawing.TextureFilter;

namespace Thimblecup.Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures, keyed by <see cref="EngineTexture.Id"/>: uploaded on first draw,
/// re-uploaded when the texture's version changes, freed once it is disposed or has gone unused for a
/// while. Pixels are premultiplied on the way up, so bilinear filtering never pulls the colour of
/// transparent texels into an edge.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before its GPU copy is freed (about half a minute at 60 fps).</summary>
    public const int UNUSED_FRAMES = 1800;

    private readonly Dictionary<int, GpuTexture> _entries = new();
    private readonly List<int> _doomed = new();
    private Color32[] _scratch = Array.Empty<Color32>();

    public int Count => _entries.Count;

    /// <summary>The GPU texture id for <paramref name="texture"/>, uploading it first when needed.</summary>
    public uint Get(EngineTexture texture, long frame)
    {
        if (!_entries.TryGetValue(texture.Id, out var e))
        {
            e = new GpuTexture(texture, Upload(texture));
            _entries.Add(texture.Id, e);
        }
        else if (e.Version != texture.Version)
        {
            Update(e);
        }

        if (e.Filter != texture.Filter)
        {
            e.Filter = texture.Filter;
            RL.SetTextureFilter(e.Gpu, e.Filter == EngineFilter.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        }

        e.LastUsed = frame;
        return e.Gpu.Id;
    }

    /// <summary>Frees copies of disposed textures and of those unused for <see cref="UNUSED_FRAMES"/>. Call between frames.</summary>
    public void Sweep(long frame)
    {
        foreach (var (id, e) in _entries)
        {
            if (e.Source.IsDisposed || frame - e.LastUsed > UNUSED_FRAMES)
            {
                _doomed.Add(id);
            }
        }

        foreach (var id in _doomed)
        {
            RL.UnloadTexture(_entries[id].Gpu);
            _entries.Remove(id);
        }

        _doomed.Clear();
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
        {
            RL.UnloadTexture(e.Gpu);
        }

        _entries.Clear();
    }

    private Texture2D Upload(EngineTexture texture)
    {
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
            return gpu;
        }
    }

    private void Update(GpuTexture e)
    {
        e.Version = e.Source.Version;
        fixed (Color32* px = Premultiplied(e.Source))
        {
            RL.UpdateTexture(e.Gpu, px);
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
