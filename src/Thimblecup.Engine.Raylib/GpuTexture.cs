using Raylib_cs;
using EngineFilter = Thimblecup.Engine.Drawing.TextureFilter;
using EngineTexture = Thimblecup.Engine.Drawing.Texture;

namespace Thimblecup.Engine.Raylib;

/// <summary>The GPU copy of one engine texture and what it was made from.</summary>
internal sealed class GpuTexture
{
    public GpuTexture(EngineTexture source, Texture2D gpu)
    {
        Source = source;
        Gpu = gpu;
        Version = source.Version;
        Filter = source.Filter;
    }

    public EngineTexture Source { get; }

    public Texture2D Gpu { get; }

    public int Version { get; set; }

    public EngineFilter Filter { get; set; }

    public long LastUsed { get; set; }
}
