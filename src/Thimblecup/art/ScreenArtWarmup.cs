using System.Collections.Concurrent;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Art;

/// <summary>
/// What each scene's screens need painted, so it can be painted on workers before the scene is built: the
/// first scene's art as the process starts (while the window opens), and the art of the scenes a scene leads
/// to while that scene shows. A scene registers its pieces with <see cref="Register"/> (each piece is painted
/// on its own worker, so pieces should be the caches' getters, which wait for one another instead of painting
/// twice) and the scenes it leads to with <see cref="Leads"/>.
/// </summary>
public static class ScreenArtWarmup
{
    private static readonly object _gate = new();
    private static readonly Dictionary<string, List<Action>> _pieces = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string[]> _next = new(StringComparer.Ordinal);
    private static readonly HashSet<string> _running = new(StringComparer.Ordinal);
    private static SceneWorld? _listenedWorld;

    /// <summary>Adds a piece of <paramref name="scene"/>'s art: a call that paints it into its cache.</summary>
    public static void Register(string scene, Action piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        lock (_gate)
        {
            if (!_pieces.TryGetValue(scene, out var list))
            {
                _pieces[scene] = list = new List<Action>();
            }

            list.Add(piece);
        }
    }

    /// <summary>While <paramref name="scene"/> shows, the art of <paramref name="next"/> is painted.</summary>
    public static void Leads(string scene, params string[] next)
    {
        lock (_gate)
        {
            _next[scene] = next;
        }

        ListenForScenes();
    }

    /// <summary>
    /// Starts painting <paramref name="scene"/>'s art on a few workers that take the pieces in their order (so
    /// the first pieces are ready first, and the machine keeps cores for the frame); the task ends when all is
    /// painted. Pieces already in their caches cost a look-up, so a scene shown again warms again (a place the
    /// boots reach since); a warm-up still going is not started twice.
    /// </summary>
    public static Task Start(string scene)
    {
        ConcurrentQueue<Action> queue;
        lock (_gate)
        {
            if (!_pieces.TryGetValue(scene, out var list) || !_running.Add(scene))
            {
                return Task.CompletedTask;
            }

            queue = new ConcurrentQueue<Action>(list);
        }

        var workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 3);
        var all = Task.WhenAll(Enumerable.Range(0, Math.Min(workers, queue.Count)).Select(_ => Task.Run(() => PaintQueued(scene, queue))));
        return all.ContinueWith(_ =>
        {
            lock (_gate)
            {
                _running.Remove(scene);
            }
        }, TaskScheduler.Default);
    }

    private static void PaintQueued(string scene, ConcurrentQueue<Action> queue)
    {
        BackgroundWork.BeginPriority();
        try
        {
            while (queue.TryDequeue(out var piece))
            {
                try
                {
                    piece();
                }
                catch (Exception e)
                {
                    // The scene paints it itself when it is built, and says so then if it fails again.
                    Log.Warning($"Painting ahead for \"{scene}\" failed: {e.Message}");
                }
            }
        }
        finally
        {
            BackgroundWork.EndPriority();
        }
    }

    private static void ListenForScenes()
    {
        var world = SceneWorld.Current;
        if (ReferenceEquals(_listenedWorld, world))
        {
            return;
        }

        _listenedWorld = world;
        SceneManager.AddSceneLoadedListener(OnSceneLoaded);
    }

    private static void OnSceneLoaded(Scene scene)
    {
        string[]? next;
        lock (_gate)
        {
            _next.TryGetValue(scene.Name, out next);
        }

        foreach (var name in next ?? [])
        {
            _ = Start(name);
        }
    }

    [StaticStateReset]
    internal static void Reset()
    {
        lock (_gate)
        {
            _pieces.Clear();
            _next.Clear();
            _running.Clear();
        }

        _listenedWorld = null;
    }
}
