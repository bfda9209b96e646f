using Raylib_cs;
using EngineFilter = Thimblecup.Engine.Drawing.TextureFilter;
using EngineTexture = Thimblecup.Engine.Drawing.Texture;

namespace Thimblecup.Engine.Raylib;

/// <summary>
/// Where one engine texture lives on the GPU: its own texture, or a slot on a shared atlas page. A texture
/// coordinate (0..1 over the picture) maps to the page's as <c>U0 + u * UScale</c>, <c>V0 + v * VScale</c>.
/// </summary>
internal sealed class GpuTexture
{
    public GpuTexture(EngineTexture? source, uint id)
    {
        Source = source;
        Id = id;
        Version = source?.Version ?? 0;
        Filter = source?.Filter ?? EngineFilter.Bilinear;
    }

    public EngineTexture? Source { get; }

    public uint Id { get; }

    /// <summary>A texture of its own (freed with the entry); default for an atlas slot.</summary>
    public Texture2D Own { get; init; }

    /// <summary>The atlas slot, when <see cref="IsPacked"/>.</summary>
    public Thimblecup.Engine.Drawing.AtlasSlot Slot { get; init; }

    public bool IsPacked { get; init; }

    public float U0 { get; init; }

    public float V0 { get; init; }

    public float UScale { get; init; } = 1f;

    public float VScale { get; init; } = 1f;

    public int Version { get; set; }

    public EngineFilter Filter { get; set; }

    public long LastUsed { get; set; }
}
