using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Drawing.Painting;

/// <summary>
/// Keeps the painters' large working buffers for the next painter, so painting a screen's art does not
/// allocate a fresh large-object-heap array per texture (which brings gen-2 collections and page faults).
/// Small buffers are left to the young generation. Retention is bounded in count and bytes; buffers
/// beyond it go back to the collector. Safe to use from any thread.
/// </summary>
internal static class PaintBufferPool
{
    /// <summary>Below this many pixels a buffer stays under the large-object threshold: plain allocation is cheaper.</summary>
    internal const int MIN_POOLED_PIXELS = 10_000;

    /// <summary>About two full-screen buffers and a few smaller ones: enough for the workers that paint at once.</summary>
    internal const long MAX_RETAINED_BYTES = 40L << 20;

    private const int MAX_RETAINED = 4;
    private const int PIXEL_BYTES = 8;

    private static readonly object _gate = new();
    private static readonly List<PremultipliedPixel[]> _free = new();
    private static long _retainedBytes;

    /// <summary>Bytes held for reuse right now.</summary>
    public static long RetainedBytes
    {
        get
        {
            lock (_gate)
            {
                return _retainedBytes;
            }
        }
    }

    /// <summary>
    /// A buffer of at least <paramref name="length"/> pixels. The first <paramref name="length"/> are cleared
    /// when <paramref name="clear"/> is set; otherwise they hold whatever the last painter left.
    /// </summary>
    public static PremultipliedPixel[] Rent(int length, bool clear)
    {
        if (length >= MIN_POOLED_PIXELS)
        {
            PremultipliedPixel[]? found = null;
            lock (_gate)
            {
                // The smallest free buffer that fits, but not one far larger than asked: a medium painter
                // must not take the buffer a full-screen painter on another worker is about to want.
                var best = -1;
                for (var i = 0; i < _free.Count; i++)
                {
                    var size = _free[i].Length;
                    if (size >= length && size <= length * 2L && (best < 0 || size < _free[best].Length))
                    {
                        best = i;
                    }
                }

                if (best >= 0)
                {
                    found = _free[best];
                    _free.RemoveAt(best);
                    _retainedBytes -= (long)found.Length * PIXEL_BYTES;
                }
            }

            if (found != null)
            {
                if (clear)
                {
                    Array.Clear(found, 0, length);
                }

                return found;
            }
        }

        return new PremultipliedPixel[length];
    }

    /// <summary>Hands a buffer back; the caller must not touch it afterwards.</summary>
    public static void Return(PremultipliedPixel[] buffer)
    {
        if (buffer.Length < MIN_POOLED_PIXELS)
        {
            return;
        }

        var bytes = (long)buffer.Length * PIXEL_BYTES;
        lock (_gate)
        {
            // Drop the smallest kept buffers first when over budget: big ones are the expensive ones to make.
            while (_free.Count > 0 && (_free.Count >= MAX_RETAINED || _retainedBytes + bytes > MAX_RETAINED_BYTES))
            {
                var smallest = 0;
                for (var i = 1; i < _free.Count; i++)
                {
                    if (_free[i].Length < _free[smallest].Length)
                    {
                        smallest = i;
                    }
                }

                if (_free[smallest].Length > buffer.Length)
                {
                    return;
                }

                _retainedBytes -= (long)_free[smallest].Length * PIXEL_BYTES;
                _free.RemoveAt(smallest);
            }

            if (bytes > MAX_RETAINED_BYTES)
            {
                return;
            }

            _free.Add(buffer);
            _retainedBytes += bytes;
        }
    }

    /// <summary>Lets every kept buffer go, for when no painting is expected for a while.</summary>
    public static void Trim()
    {
        lock (_gate)
        {
            _free.Clear();
            _retainedBytes = 0;
        }
    }

    [StaticStateReset]
    internal static void Reset() => Trim();
}
