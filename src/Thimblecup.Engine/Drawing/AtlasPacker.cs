using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Drawing;

/// <summary>
/// Places rectangles on square atlas pages so many small textures share one GPU texture (one draw call).
/// Pages are cut into shelves of similar height; a shelf hands out spans left to right and takes freed spans
/// back (merged with free neighbours), so space is reused after a release. A shelf left empty at the top of
/// its page gives its height back, and a page with nothing on it is reported free so its GPU texture can go.
/// Every slot keeps <see cref="Padding"/> texels clear on each side for the edge copies that stop bleeding.
/// Pure bookkeeping: the window backend owns the pixels.
/// </summary>
public sealed class AtlasPacker
{
    private readonly List<Page> _pages = new();

    public AtlasPacker(int pageSize, int padding)
    {
        PageSize = pageSize;
        Padding = padding;
    }

    public int PageSize { get; }

    public int Padding { get; }

    /// <summary>Pages that exist (some may be empty until <see cref="TakeEmptyPage"/> reports them).</summary>
    public int PageCount => _pages.Count(p => p != null);

    /// <summary>The largest side that fits on a page with its padding.</summary>
    public int MaxSide => PageSize - Padding * 2;

    /// <summary>A slot for a <paramref name="width"/> x <paramref name="height"/> picture, or false when it is too big for a page.</summary>
    public bool TryAllocate(int width, int height, out AtlasSlot slot)
    {
        slot = default;
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
        {
            return false;
        }

        var w = width + Padding * 2;
        var h = height + Padding * 2;
        for (var i = 0; i < _pages.Count; i++)
        {
            if (_pages[i] is { } page && page.TryPlace(w, h, out var x, out var y))
            {
                slot = new AtlasSlot(i, new AtlasRect(x + Padding, y + Padding, width, height));
                return true;
            }
        }

        var fresh = new Page(PageSize);
        var index = _pages.IndexOf(null!);
        if (index < 0)
        {
            index = _pages.Count;
            _pages.Add(fresh);
        }
        else
        {
            _pages[index] = fresh;
        }

        fresh.TryPlace(w, h, out var fx, out var fy);
        slot = new AtlasSlot(index, new AtlasRect(fx + Padding, fy + Padding, width, height));
        return true;
    }

    /// <summary>Gives a slot's space back. Returns true when its page now holds nothing.</summary>
    public bool Release(AtlasSlot slot)
    {
        var page = _pages[slot.Page] ?? throw new InvalidOperationException($"Atlas page {slot.Page} is already gone");
        page.Free(slot.Rect.X - Padding, slot.Rect.Y - Padding, slot.Rect.Width + Padding * 2);
        return page.Used == 0;
    }

    /// <summary>Forgets an empty page; its index may be handed out again for a new page.</summary>
    public void DropPage(int index)
    {
        if (_pages[index] is { Used: 0 })
        {
            _pages[index] = null!;
        }
    }

    private sealed class Page(int size)
    {
        private readonly List<Shelf> _shelves = new();

        public int Used { get; private set; }

        public bool TryPlace(int w, int h, out int x, out int y)
        {
            // The snuggest shelf that fits: similar heights share a shelf, so little of its height goes unused.
            Shelf? best = null;
            var bestX = 0;
            foreach (var s in _shelves)
            {
                if (s.Height >= h && s.Height <= h * 3 / 2 + 8 && (best == null || s.Height < best.Height) && s.TryFind(w, out var sx))
                {
                    best = s;
                    bestX = sx;
                }
            }

            if (best == null)
            {
                var top = _shelves.Count == 0 ? 0 : _shelves[^1].Y + _shelves[^1].Height;
                var height = Math.Min(RoundUp(h), size - top);
                if (height < h)
                {
                    x = y = 0;
                    return false;
                }

                best = new Shelf(top, height, size);
                _shelves.Add(best);
                best.TryFind(w, out bestX);
            }

            best.Take(bestX, w);
            Used++;
            x = bestX;
            y = best.Y;
            return true;
        }

        public void Free(int x, int y, int w)
        {
            var shelf = _shelves.Find(s => s.Y == y) ?? throw new InvalidOperationException($"No shelf at {y}");
            shelf.Give(x, w);
            Used--;
            while (_shelves.Count > 0 && _shelves[^1].IsEmpty)
            {
                _shelves.RemoveAt(_shelves.Count - 1);
            }
        }

        private static int RoundUp(int h) => (h + 7) / 8 * 8;
    }

    /// <summary>A row of the page: free spans kept sorted by x.</summary>
    private sealed class Shelf
    {
        private readonly List<(int X, int W)> _free = new();
        private readonly int _width;

        public Shelf(int y, int height, int width)
        {
            Y = y;
            Height = height;
            _width = width;
            _free.Add((0, width));
        }

        public int Y { get; }

        public int Height { get; }

        public bool IsEmpty => _free.Count == 1 && _free[0].W == _width;

        public bool TryFind(int w, out int x)
        {
            foreach (var (fx, fw) in _free)
            {
                if (fw >= w)
                {
                    x = fx;
                    return true;
                }
            }

            x = 0;
            return false;
        }

        public void Take(int x, int w)
        {
            var i = _free.FindIndex(f => f.X <= x && x + w <= f.X + f.W);
            var (fx, fw) = _free[i];
            _free.RemoveAt(i);
            if (x + w < fx + fw)
            {
                _free.Insert(i, (x + w, fx + fw - x - w));
            }

            if (x > fx)
            {
                _free.Insert(i, (fx, x - fx));
            }
        }

        public void Give(int x, int w)
        {
            var i = 0;
            while (i < _free.Count && _free[i].X < x)
            {
                i++;
            }

            _free.Insert(i, (x, w));
            if (i + 1 < _free.Count && _free[i].X + _free[i].W == _free[i + 1].X)
            {
                _free[i] = (_free[i].X, _free[i].W + _free[i + 1].W);
                _free.RemoveAt(i + 1);
            }

            if (i > 0 && _free[i - 1].X + _free[i - 1].W == _free[i].X)
            {
                _free[i - 1] = (_free[i - 1].X, _free[i - 1].W + _free[i].W);
                _free.RemoveAt(i);
            }
        }
    }
}

/// <summary>Where a picture sits on an atlas page: the page's index and its rectangle, inside the padding.</summary>
public readonly record struct AtlasSlot(int Page, AtlasRect Rect);

/// <summary>A rectangle of whole texels on an atlas page.</summary>
public readonly record struct AtlasRect(int X, int Y, int Width, int Height);
