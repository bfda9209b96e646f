using System.Runtime.CompilerServices;

namespace Thimblecup.Engine.Drawing;

/// <summary>
/// Whether every pixel of a texture is fully opaque, worked out once per version of its pixels. Render textures
/// never count: their pixels live on the GPU and the CPU copy may be older.
/// </summary>
public static class TextureOpacity
{
    private sealed class Entry
    {
        public int Version = -1;
        public bool IsOpaque;
    }

    private static readonly ConditionalWeakTable<Texture, Entry> _entries = new();

    public static bool IsOpaque(Texture texture)
    {
        if (texture is RenderTexture)
        {
            return false;
        }

        var entry = _entries.GetValue(texture, static _ => new Entry());
        if (entry.Version != texture.Version)
        {
            entry.IsOpaque = AllOpaque(texture.Pixels);
            entry.Version = texture.Version;
        }

        return entry.IsOpaque;
    }

    private static bool AllOpaque(ReadOnlySpan<Mathematics.Color32> pixels)
    {
        foreach (var p in pixels)
        {
            if (p.A != 255)
            {
                return false;
            }
        }

        return true;
    }
}
