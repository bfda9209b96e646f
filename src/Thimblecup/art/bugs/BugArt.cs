using System.Collections.Concurrent;
using Thimblecup.Bugs;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Art.Bugs;

/// <summary>
/// Gives every species its art at start-up without painting anything then: the figure templates paint
/// on first use, and the bugpedia pictures (fixed-size textures, blank at first) are painted by
/// background workers and copied in on the main thread between frames, or at once when asked for.
/// The workers go on to paint each species' normal screen and fight parts, so screens seldom wait.
/// </summary>
public static class BugArt
{
    public const int PICTURE_WIDTH = 420;
    public const int PICTURE_HEIGHT = 320;

    private static readonly Dictionary<BugDataObject, BugPictureSlot> _slots = new(ReferenceEqualityComparer.Instance);
    private static readonly List<BugPictureSlot> _waiting = new();
    private static ConcurrentQueue<BugPictureSlot> _queue = new();
    private static ConcurrentQueue<(BugFigureRecipe Recipe, BugFigureParts Parts)> _readyParts = new();
    private static Engine.Core.SceneWorld? _pumpedWorld;
    private static Task[] _workers = [];
    private static CancellationTokenSource _stop = new();

    static BugArt() => ArtMemory.Register("bug pictures", () => _slots.Values.SelectMany(static s => new[] { s.Picture.Texture, s.Silhouette.Texture }));

    /// <summary>Gives each species its templates and (blank until painted) bugpedia picture; already attached ones are skipped.</summary>
    public static void Attach(IEnumerable<BugDataObject> species, bool paintInBackground = true)
    {
        ArgumentNullException.ThrowIfNull(species);
        foreach (var s in species)
        {
            if (_slots.ContainsKey(s))
            {
                continue;
            }

            var slot = new BugPictureSlot(s, PICTURE_WIDTH, PICTURE_HEIGHT);
            _slots[s] = slot;
            s.SetArt(BugFigureTemplates.Fight(s), BugFigureTemplates.Screen(s), slot.Picture);
            _waiting.Add(slot);
            if (paintInBackground)
            {
                _queue.Enqueue(slot);
            }
        }

        if (paintInBackground)
        {
            StartPump();
            if (_workers.All(w => w.IsCompleted))
            {
                var queue = _queue;
                var ready = _readyParts;
                var token = _stop.Token;
                var count = Math.Clamp(Environment.ProcessorCount / 4, 1, 2);
                _workers = [.. Enumerable.Range(0, count).Select(_ => Task.Run(() => PaintQueued(queue, ready, token), token))];
            }
        }
    }

    public static bool IsAttached(BugDataObject species) => _slots.ContainsKey(species);

    /// <summary>The species' picture and silhouette, painted now if the worker has not finished them yet.</summary>
    public static BugFullPicture GetPicture(BugDataObject species)
    {
        ArgumentNullException.ThrowIfNull(species);
        if (!_slots.TryGetValue(species, out var slot))
        {
            Attach([species], paintInBackground: false);
            slot = _slots[species];
        }

        Complete(slot);
        return new BugFullPicture(slot.Picture, slot.Silhouette);
    }

    /// <summary>The silhouette shown for an undiscovered species (same size as its picture).</summary>
    public static Thimblecup.Engine.Drawing.Sprite GetSilhouette(BugDataObject species) => GetPicture(species).Silhouette;

    /// <summary>Whether the species' picture is painted and in its texture.</summary>
    public static bool IsPictureReady(BugDataObject species) => _slots.TryGetValue(species, out var slot) && slot.IsApplied;

    /// <summary>Paints every picture not finished yet, here and now (tools, tests, the gallery).</summary>
    public static void CompleteAll()
    {
        foreach (var slot in _slots.Values.ToList())
        {
            Complete(slot);
        }
    }

    /// <summary>Copies finished pictures into their textures and keeps finished parts; runs between frames.</summary>
    public static void Pump()
    {
        while (_readyParts.TryDequeue(out var ready))
        {
            BugFigureRenderer.Offer(ready.Recipe, ready.Parts);
        }

        for (var i = _waiting.Count - 1; i >= 0; i--)
        {
            if (_waiting[i].Apply() || _waiting[i].IsApplied)
            {
                _waiting.RemoveAt(i);
            }
        }
    }

    private static void Complete(BugPictureSlot slot)
    {
        if (slot.IsApplied)
        {
            return;
        }

        if (slot.TryTake())
        {
            var parts = BugFigureRenderer.GetParts(slot.Species, false, BugPicturePainter.PICTURE_SIZE);
            slot.Deliver(BugPicturePainter.PaintFitted(parts, slot.Species.BugSpeciesID, PICTURE_WIDTH, PICTURE_HEIGHT));
        }
        else
        {
            // The worker has it: wait for its pixels rather than paint twice.
            SpinWait.SpinUntil(() => slot.IsDelivered, TimeSpan.FromSeconds(10));
        }

        slot.Apply();
        _waiting.Remove(slot);
    }

    private static void PaintQueued(ConcurrentQueue<BugPictureSlot> queue, ConcurrentQueue<(BugFigureRecipe, BugFigureParts)> ready, CancellationToken token)
    {
        while (!token.IsCancellationRequested && queue.TryDequeue(out var slot))
        {
            // Between species, the next screen's art goes first.
            Engine.Hosting.BackgroundWork.WaitForStart(token);
            var species = slot.Species;
            var took = false;
            try
            {
                // Painted afresh (not from the shared cache, which belongs to the main thread).
                took = slot.TryTake();
                if (took)
                {
                    var parts = BugFigureRenderer.Render(species.FigureRecipe, species.BugSpeciesID, false, BugPicturePainter.PICTURE_SIZE);
                    slot.Deliver(BugPicturePainter.PaintFitted(parts, species.BugSpeciesID, PICTURE_WIDTH, PICTURE_HEIGHT));
                }

                foreach (var size in (ReadOnlySpan<EBugFigureSize>)[EBugFigureSize.Small, EBugFigureSize.Medium])
                {
                    if (token.IsCancellationRequested)
                    {
                        return;
                    }

                    ready.Enqueue((species.FigureRecipe, BugFigureRenderer.Render(species.FigureRecipe, species.BugSpeciesID, false, size)));
                }
            }
            catch (Exception e)
            {
                Log.Error($"Could not paint the art of {species.BugSpeciesID}: {e.Message}");
                if (took && !slot.IsDelivered)
                {
                    // A blank picture, so nobody waits for one that never comes.
                    slot.Deliver((new Engine.Mathematics.Color32[PICTURE_WIDTH * PICTURE_HEIGHT], new Engine.Mathematics.Color32[PICTURE_WIDTH * PICTURE_HEIGHT]));
                }
            }
        }
    }

    private static void StartPump()
    {
        var world = Engine.Core.SceneWorld.Current;
        if (ReferenceEquals(_pumpedWorld, world))
        {
            return;
        }

        _pumpedWorld?.RemoveAfterUpdateSystem(Pump);
        world.AddAfterUpdateSystem(Pump);
        _pumpedWorld = world;
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _stop.Cancel();
        _stop = new CancellationTokenSource();
        _queue = new ConcurrentQueue<BugPictureSlot>();
        _readyParts = new ConcurrentQueue<(BugFigureRecipe, BugFigureParts)>();
        _workers = [];
        _pumpedWorld?.RemoveAfterUpdateSystem(Pump);
        _pumpedWorld = null;
        _slots.Clear();
        _waiting.Clear();
    }
}
