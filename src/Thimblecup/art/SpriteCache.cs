using System.Collections.Concurrent;
using Thimblecup.Engine.Drawing;

namespace Thimblecup.Art;

/// <summary>
/// The pictures of one screen, each painted once per run and shared. A picture asked for while a worker is
/// painting it is waited for, never painted twice; <see cref="PaintInBackground"/> paints a list of them on a
/// worker ahead of their first use. <see cref="PlainArt"/> hands out one blank sprite instead, for runs that never
/// look at the screen (tests). Each screen's art class keeps one of these and resets it with the run.
/// </summary>
public sealed class SpriteCache
{
    private readonly string _name;
    private ConcurrentDictionary<string, Lazy<Sprite>> _sprites = new(StringComparer.Ordinal);
    private CancellationTokenSource _stop = new();
    private Sprite? _plain;

    /// <summary>A cache for the pictures of <paramref name="name"/> ("shop"); the name labels the blank sprite.</summary>
    public SpriteCache(string name)
    {
        _name = name;
        ArtMemory.Register(name, Textures);
    }

    /// <summary>The textures of the pictures painted so far.</summary>
    public IEnumerable<Texture> Textures() =>
        _sprites.Values.Where(static s => s.IsValueCreated).Select(static s => s.Value.Texture);

    public bool PlainArt { get; set; }

    /// <summary>The picture under <paramref name="key"/>, painted by <paramref name="make"/> on first use.</summary>
    public Sprite Get(string key, Func<Sprite> make)
    {
        if (PlainArt)
        {
            return _plain ??= new Sprite(new Texture(4, 4, $"Plain {_name} art"));
        }

        return _sprites.GetOrAdd(key, _ => new Lazy<Sprite>(make, LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>Runs every step of <paramref name="paints"/> on a worker, stopping early when the run is reset.</summary>
    public Task PaintInBackground(IEnumerable<Action> paints)
    {
        ArgumentNullException.ThrowIfNull(paints);
        var token = _stop.Token;
        return Task.Run(() =>
        {
            foreach (var paint in paints)
            {
                // Ahead-of-use painting for later screens: the first screen and the next one's art go first.
                Engine.Hosting.BackgroundWork.WaitForStart(token);
                if (token.IsCancellationRequested)
                {
                    return;
                }

                paint();
            }
        }, token);
    }

    /// <summary>Forgets every picture and stops the worker; the next run paints afresh.</summary>
    public void Reset()
    {
        _stop.Cancel();
        _stop = new CancellationTokenSource();
        _sprites = new ConcurrentDictionary<string, Lazy<Sprite>>(StringComparer.Ordinal);
        _plain = null;
        PlainArt = false;
    }
}
