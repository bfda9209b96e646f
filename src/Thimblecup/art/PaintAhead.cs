using System.Collections.Concurrent;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Art;

/// <summary>
/// Pictures that no screen shows at once (the scene-change cover, a screen's later panels) are handed out
/// at once as sprites on blank textures of their final size, painted (or loaded from the disk store) on a
/// worker, and copied into their textures on the main thread between frames, where the window uploads
/// them. <see cref="Complete"/> finishes one now, for code that must see its pixels.
/// </summary>
public static class PaintAhead
{
    private static readonly ConcurrentQueue<Job> _ready = new();
    private static readonly ConcurrentDictionary<Texture, Job> _pending = new(ReferenceEqualityComparer.Instance);
    private static SceneWorld? _pumpedWorld;
    private static CancellationTokenSource _stop = new();

    /// <summary>Paints in the calling thread instead (tests that compare pixels right away).</summary>
    public static bool Synchronous { get; set; }

    /// <summary>Pictures handed out and not yet in their textures.</summary>
    public static int Pending => _pending.Count;

    /// <summary>
    /// A sprite whose <paramref name="width"/> x <paramref name="height"/> texture <paramref name="draw"/> paints
    /// on a worker; <paramref name="key"/> (default: the name) finds it in the disk store, so it must say
    /// everything the picture depends on.
    /// </summary>
    public static Sprite Sprite(int width, int height, Action<Painter> draw, string name, string? key = null) =>
        new(Texture(width, height, draw, name, key));

    public static Texture Texture(int width, int height, Action<Painter> draw, string name, string? key = null)
    {
        ArgumentNullException.ThrowIfNull(draw);
        key ??= name;
        if (Synchronous)
        {
            return PaintedTextureStore.LoadOrPaint(key, width, height, draw, name);
        }

        var target = new Texture(width, height, name);
        var job = new Job(target);
        var token = _stop.Token;
        var work = new Task(() =>
        {
            // Nothing handed out here is on the first screen: it waits for it to be up.
            BackgroundWork.WaitForStart(token);
            if (token.IsCancellationRequested)
            {
                return;
            }

            try
            {
                job.Pixels = PaintedTextureStore.LoadOrPaint(key, width, height, draw, name).Pixels;
            }
            catch (Exception e)
            {
                // A picture that fails stays blank; the screen goes on without it.
                Log.Error($"Could not paint \"{name}\": {e.Message}");
            }

            _ready.Enqueue(job);
        }, token);
        job.Work = work;
        _pending[target] = job;
        StartPump();
        work.Start();
        return target;
    }

    /// <summary>Waits for the texture's painting, if it is still going, and puts its pixels in now.</summary>
    public static void Complete(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (_pending.TryGetValue(texture, out var job))
        {
            try
            {
                job.Work?.Wait();
            }
            catch (AggregateException)
            {
                // Cancelled with the run: nothing to put in.
            }

            Apply(job);
        }
    }

    /// <summary>Finishes every picture handed out (screenshots, tools).</summary>
    public static void CompleteAll()
    {
        foreach (var texture in _pending.Keys.ToList())
        {
            Complete(texture);
        }
    }

    /// <summary>Copies finished pictures into their textures; runs on the main thread between frames.</summary>
    public static void Pump()
    {
        while (_ready.TryDequeue(out var job))
        {
            Apply(job);
        }
    }

    private static void Apply(Job job)
    {
        if (!_pending.TryRemove(job.Target, out _))
        {
            return;
        }

        var pixels = job.Pixels;
        if (pixels != null && pixels.Length == job.Target.Pixels.Length)
        {
            Array.Copy(pixels, job.Target.Pixels, pixels.Length);
            job.Target.MarkChanged();
        }
    }

    private static void StartPump()
    {
        var world = SceneWorld.Current;
        lock (_ready)
        {
            if (ReferenceEquals(_pumpedWorld, world))
            {
                return;
            }

            _pumpedWorld?.RemoveAfterUpdateSystem(Pump);
            world.AddAfterUpdateSystem(Pump);
            _pumpedWorld = world;
        }
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _stop.Cancel();
        _stop = new CancellationTokenSource();
        _ready.Clear();
        _pending.Clear();
        _pumpedWorld?.RemoveAfterUpdateSystem(Pump);
        _pumpedWorld = null;
        Synchronous = false;
    }

    private sealed class Job(Texture target)
    {
        public Texture Target { get; } = target;

        public Task? Work { get; set; }

        public Color32[]? Pixels { get; set; }
    }
}
