using System.Collections.Concurrent;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art.Cards;

/// <summary>
/// Hands out fixed-size sprites at once (blank at first) and paints them on background workers; the
/// pixels are copied in on the main thread between frames, or painted at once when someone needs them
/// before the workers get there. Each key has one or more layers of the same size (a face has three moods).
/// </summary>
internal sealed class PictureWorkshop<TKey>
    where TKey : notnull
{
    private readonly string _name;
    private readonly int _width;
    private readonly int _height;
    private readonly int _layers;
    private readonly Func<TKey, Color32[][]> _paint;
    private readonly Func<TKey, string> _describe;
    private readonly Dictionary<TKey, Slot> _slots;
    private readonly List<Slot> _waiting = new();
    private ConcurrentQueue<Slot> _queue = new();
    private CancellationTokenSource _stop = new();
    private Task[] _workers = [];
    private Engine.Core.SceneWorld? _pumpedWorld;

    public PictureWorkshop(string name, int width, int height, int layers, Func<TKey, Color32[][]> paint, Func<TKey, string> describe, IEqualityComparer<TKey>? comparer = null)
    {
        _name = name;
        _width = width;
        _height = height;
        _layers = layers;
        _paint = paint;
        _describe = describe;
        _slots = new Dictionary<TKey, Slot>(comparer ?? EqualityComparer<TKey>.Default);
    }

    /// <summary>How many workers may paint at once; the bug art runs its own beside these.</summary>
    public int WorkerCount { get; init; } = 1;

    /// <summary>The key's sprites, blank until painted; a key seen before gets the same sprites.</summary>
    public Sprite[] Attach(TKey key, bool paintInBackground)
    {
        if (!_slots.TryGetValue(key, out var slot))
        {
            var sprites = new Sprite[_layers];
            for (var i = 0; i < _layers; i++)
            {
                sprites[i] = new Sprite(new Texture(_width, _height, $"{_name} {_describe(key)} {i}"));
            }

            slot = new Slot(key, sprites);
            _slots[key] = slot;
            _waiting.Add(slot);
            if (paintInBackground)
            {
                _queue.Enqueue(slot);
            }
        }

        if (paintInBackground)
        {
            StartWorkers();
        }

        return slot.Sprites;
    }

    public bool IsAttached(TKey key) => _slots.ContainsKey(key);

    public bool IsReady(TKey key) => _slots.TryGetValue(key, out var slot) && slot.IsApplied;

    /// <summary>The key's sprites with their pixels in, painted here and now if no worker has them yet.</summary>
    public Sprite[] Complete(TKey key)
    {
        if (!_slots.TryGetValue(key, out var slot))
        {
            Attach(key, paintInBackground: false);
            slot = _slots[key];
        }

        Complete(slot);
        return slot.Sprites;
    }

    public void CompleteAll()
    {
        foreach (var slot in _slots.Values.ToList())
        {
            Complete(slot);
        }
    }

    /// <summary>Copies finished pixels into their textures; runs between frames on the main thread.</summary>
    public void Pump()
    {
        // Work queued while the last worker was finishing would wait for the next attach otherwise.
        if (!_queue.IsEmpty && _workers.All(w => w.IsCompleted))
        {
            StartWorkers();
        }

        for (var i = _waiting.Count - 1; i >= 0; i--)
        {
            if (_waiting[i].Apply() || _waiting[i].IsApplied)
            {
                _waiting.RemoveAt(i);
            }
        }
    }

    public void Reset()
    {
        _stop.Cancel();
        _stop = new CancellationTokenSource();
        _queue = new ConcurrentQueue<Slot>();
        _workers = [];
        _pumpedWorld?.RemoveAfterUpdateSystem(Pump);
        _pumpedWorld = null;
        _slots.Clear();
        _waiting.Clear();
    }

    private void Complete(Slot slot)
    {
        if (slot.IsApplied)
        {
            return;
        }

        if (slot.TryTake())
        {
            slot.Deliver(PaintSafely(slot.Key));
        }
        else
        {
            // A worker has it: wait for its pixels rather than paint twice.
            SpinWait.SpinUntil(() => slot.IsDelivered, TimeSpan.FromSeconds(10));
        }

        slot.Apply();
        _waiting.Remove(slot);
    }

    private Color32[][] PaintSafely(TKey key)
    {
        try
        {
            var layers = _paint(key);
            if (layers.Length != _layers || layers.Any(l => l.Length != _width * _height))
            {
                throw new InvalidOperationException($"painted {layers.Length} layers of the wrong size");
            }

            return layers;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // A blank picture, so nobody waits for one that never comes; the log says why.
            Log.Error($"Could not paint the {_name} {_describe(key)}: {e.Message}");
            return [.. Enumerable.Range(0, _layers).Select(_ => new Color32[_width * _height])];
        }
    }

    private void StartWorkers()
    {
        var world = Engine.Core.SceneWorld.Current;
        if (!ReferenceEquals(_pumpedWorld, world))
        {
            _pumpedWorld?.RemoveAfterUpdateSystem(Pump);
            world.AddAfterUpdateSystem(Pump);
            _pumpedWorld = world;
        }

        if (_queue.IsEmpty || !_workers.All(w => w.IsCompleted))
        {
            return;
        }

        var queue = _queue;
        var token = _stop.Token;
        _workers = [.. Enumerable.Range(0, Math.Max(1, WorkerCount)).Select(_ => Task.Run(() => PaintQueued(queue, token), token))];
    }

    private void PaintQueued(ConcurrentQueue<Slot> queue, CancellationToken token)
    {
        while (!token.IsCancellationRequested && queue.TryDequeue(out var slot))
        {
            // Between pictures, the next screen's art goes first.
            Engine.Hosting.BackgroundWork.WaitForStart(token);
            if (slot.TryTake())
            {
                slot.Deliver(PaintSafely(slot.Key));
            }
        }
    }

    private sealed class Slot(TKey key, Sprite[] sprites)
    {
        private readonly object _gate = new();
        private Color32[][]? _painted;
        private bool _taken;

        public TKey Key { get; } = key;

        public Sprite[] Sprites { get; } = sprites;

        public bool IsApplied { get; private set; }

        public bool IsDelivered
        {
            get
            {
                lock (_gate)
                {
                    return _painted != null || IsApplied;
                }
            }
        }

        public bool TryTake()
        {
            lock (_gate)
            {
                if (_taken)
                {
                    return false;
                }

                _taken = true;
                return true;
            }
        }

        public void Deliver(Color32[][] pixels)
        {
            lock (_gate)
            {
                _painted = pixels;
            }
        }

        public bool Apply()
        {
            Color32[][] pixels;
            lock (_gate)
            {
                if (IsApplied || _painted == null)
                {
                    return false;
                }

                pixels = _painted;
                _painted = null;
                IsApplied = true;
            }

            for (var i = 0; i < Sprites.Length; i++)
            {
                Array.Copy(pixels[i], Sprites[i].Texture.Pixels, pixels[i].Length);
                Sprites[i].Texture.MarkChanged();
            }

            return true;
        }
    }
}
