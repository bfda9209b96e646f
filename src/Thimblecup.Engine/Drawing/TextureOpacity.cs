using System.Runtime.CompilerServices;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;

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
        public int BandStart;
        public int BandEnd;
    }

    private static readonly ConditionalWeakTable<Texture, Entry> _entries = new();

    public static bool IsOpaque(Texture texture)
    {
        if (texture is RenderTexture)
        {
            return false;
        }

        return Measured(texture).IsOpaque;
    }

    /// <summary>
    /// The longest run of rows, first row and end row (exclusive), whose every pixel is opaque: the band a
    /// landscape layer hides whatever is under it with. Empty (0, 0) when there is none or for a render texture.
    /// </summary>
    public static (int Start, int End) OpaqueRows(Texture texture)
    {
        if (texture is RenderTexture)
        {
            return (0, 0);
        }

        var entry = Measured(texture);
        return (entry.BandStart, entry.BandEnd);
    }

    private static Entry Measured(Texture texture)
    {
        var entry = _entries.GetValue(texture, static _ => new Entry());
        lock (entry)
        {
            if (entry.Version != texture.Version)
            {
                (entry.BandStart, entry.BandEnd) = LongestOpaqueRun(texture);
                entry.IsOpaque = entry.BandStart == 0 && entry.BandEnd == texture.Height;
                entry.Version = texture.Version;
            }
        }

        return entry;
    }

    private static (int, int) LongestOpaqueRun(Texture texture)
    {
        if (texture.Pixels is not { } all || all.Length != texture.Width * texture.Height)
        {
            // No whole CPU copy to go by (released after upload): nothing is known to be opaque.
            return (0, 0);
        }

        int bestStart = 0, bestEnd = 0, start = -1;
        for (var y = 0; y <= texture.Height; y++)
        {
            var opaque = y < texture.Height && AllOpaque(texture.Pixels.AsSpan(y * texture.Width, texture.Width));
            if (opaque && start < 0)
            {
                start = y;
            }
            else if (!opaque && start >= 0)
            {
                if (y - start > bestEnd - bestStart)
                {
                    (bestStart, bestEnd) = (start, y);
                }

                start = -1;
            }
        }

        return (bestStart, bestEnd);
    }

    private static bool AllOpaque(ReadOnlySpan<Color32> pixels)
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

    [StaticStateReset]
    internal static void Reset() => _entries.Clear();
}
