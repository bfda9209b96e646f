namespace Thimblecup.Engine.Core;

/// <summary>
/// Components kept in buckets by execution order, walked lowest order first. Components added while
/// the list is walked wait for the next walk; destroyed ones are swept out after the walk.
/// </summary>
internal sealed class OrderedComponentList
{
    private readonly List<(int Order, List<Component> Items)> _buckets = new();
    private bool _dirty;

    public int Count { get; private set; }

    public void Add(Component c, int order)
    {
        var i = 0;
        while (i < _buckets.Count && _buckets[i].Order < order)
        {
            i++;
        }

        if (i == _buckets.Count || _buckets[i].Order != order)
        {
            _buckets.Insert(i, (order, new List<Component>()));
        }

        _buckets[i].Items.Add(c);
        Count++;
    }

    public void MarkDirty() => _dirty = true;

    /// <summary>Calls <paramref name="call"/> on every live, started component.</summary>
    public void ForEachLive(Action<Component> call)
    {
        for (var b = 0; b < _buckets.Count; b++)
        {
            var items = _buckets[b].Items;
            var n = items.Count;
            for (var i = 0; i < n; i++)
            {
                var c = items[i];
                if (c.IsLive && c.Started && !c.IsDestroyed)
                {
                    try
                    {
                        call(c);
                    }
                    catch (Exception e)
                    {
                        // One broken component must not stop the frame for everything else.
                        Logging.Log.Error($"Update of {c} failed: {e}");
                    }
                }
            }
        }
    }

    public void Sweep()
    {
        if (!_dirty)
        {
            return;
        }

        _dirty = false;
        Count = 0;
        foreach (var (_, items) in _buckets)
        {
            items.RemoveAll(c => c.IsDestroyed);
            Count += items.Count;
        }
    }
}
