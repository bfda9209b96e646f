using System.Collections.Concurrent;
using Thimblecup.Audio.Recipes;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Audio.Clips;

/// <summary>
/// The game's clips, one slot per recipe key for the whole process. <see cref="RenderInBackground"/> makes them on a
/// few workers in the order given (the menu track first), so start-up never waits for audio; a slot asked for before
/// its turn simply stays empty until its worker fills it. Clips never change, so the slots are not reset between runs
/// of the game in one process (tests): rendering the same recipe twice would give the same samples.
/// </summary>
public static class AudioClips
{
    private static readonly ConcurrentDictionary<string, ClipSlot> _slots = new(StringComparer.Ordinal);
    private static readonly object _gate = new();
    private static Task? _rendering;

    /// <summary>The slot of <paramref name="key"/>, empty until rendered.</summary>
    public static ClipSlot Slot(string key) => _slots.GetOrAdd(key, k => new ClipSlot(k));

    /// <summary>Bytes of the clips made so far (float samples).</summary>
    public static long ResidentBytes => _slots.Values.Sum(s => s.Clip is { } c ? (long)c.Data.Length * sizeof(float) : 0L);

    /// <summary>Starts making every clip of <paramref name="order"/> on workers, once per process; returns the work.</summary>
    public static Task RenderInBackground(IReadOnlyList<string> order)
    {
        lock (_gate)
        {
            if (_rendering != null)
            {
                return _rendering;
            }

            // Threads of their own, below normal priority, so the thread pool stays free for the painting workers
            // that the first screens wait for.
            var queue = new ConcurrentQueue<string>(order.Distinct(StringComparer.Ordinal));
            var workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 3);
            var done = new Task[workers];
            for (var i = 0; i < workers; i++)
            {
                var finished = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                done[i] = finished.Task;
                new Thread(() =>
                {
                    Work(queue);
                    finished.SetResult();
                })
                {
                    IsBackground = true,
                    Priority = ThreadPriority.BelowNormal,
                    Name = $"Audio clips {i + 1}",
                }.Start();
            }

            _rendering = Task.WhenAll(done);
            return _rendering;
        }
    }

    /// <summary>Fills <paramref name="key"/>'s slot now on the calling thread if no worker has (tools and tests).</summary>
    public static ClipSlot RenderNow(string key)
    {
        var slot = Slot(key);
        lock (slot)
        {
            if (!slot.IsReady)
            {
                slot.Fill(AudioRecipes.Render(key));
            }
        }

        return slot;
    }

    private static void Work(ConcurrentQueue<string> queue)
    {
        while (queue.TryDequeue(out var key))
        {
            try
            {
                RenderNow(key);
            }
            catch (Exception e)
            {
                Log.Error($"The audio recipe \"{key}\" failed: {e.Message}");
            }
        }
    }
}
