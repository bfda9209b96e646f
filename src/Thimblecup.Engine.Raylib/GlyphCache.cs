using Thimblecup.Engine.Logging;

namespace Thimblecup.Engine.Raylib;

/// <summary>
/// Glyph sets by face and exact pixel size, so text is always drawn from bitmaps made at the size it
/// shows (no scaling blur). Sets unused for a frame are evicted, least recently used first, once
/// there are more than <see cref="MAX_SETS"/>.
/// </summary>
internal sealed class GlyphCache : IDisposable
{
    public const int MAX_SETS = 24;

    /// <summary>Larger text is drawn scaled up from this size: bigger bitmaps would barely fit a page.</summary>
    public const int MAX_PIXEL_SIZE = 256;

    private static readonly int[] _ascii = Enumerable.Range(33, 126 - 33 + 1).ToArray();

    private readonly Dictionary<(FontFace Face, int Size), GlyphSet> _sets = new();
    private readonly TextureCache? _atlas;

    /// <summary>Glyphs share <paramref name="atlas"/>'s pages with the pictures when given, so text and sprites batch together.</summary>
    public GlyphCache(TextureCache? atlas = null) => _atlas = atlas;

    public int SetCount => _sets.Count;

    public GlyphSet Get(FontFace face, int pixelSize, long frame)
    {
        if (!_sets.TryGetValue((face, pixelSize), out var set))
        {
            set = new GlyphSet(face, pixelSize, _atlas);
            _sets.Add((face, pixelSize), set);

            // Latin text almost always needs the printable ASCII range: one call instead of many.
            if (face.Info.HasGlyph('A') && face.Info.HasGlyph('z'))
            {
                set.Add(_ascii.Where(face.Info.HasGlyph).ToArray());
            }

            Log.Debug($"Glyphs of {face.Name} at {pixelSize} px created ({_sets.Count} sizes cached)");
        }

        set.LastUsedFrame = frame;
        return set;
    }

    /// <summary>Frees the least recently used sets beyond the limit. Call between frames, never while a batch still uses them.</summary>
    public void Trim(long frame)
    {
        while (_sets.Count > MAX_SETS)
        {
            GlyphSet? oldest = null;
            foreach (var s in _sets.Values)
            {
                if (s.LastUsedFrame < frame && (oldest == null || s.LastUsedFrame < oldest.LastUsedFrame))
                {
                    oldest = s;
                }
            }

            if (oldest == null)
            {
                return;
            }

            _sets.Remove((oldest.Face, oldest.PixelSize));
            oldest.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var s in _sets.Values)
        {
            s.Dispose();
        }

        _sets.Clear();
    }
}
