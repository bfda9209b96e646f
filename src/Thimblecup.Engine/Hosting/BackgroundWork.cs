using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Hosting;

/// <summary>
/// Keeps bulk background work (painting every species, card and portrait ahead of use) from competing with
/// what a player is about to see: bulk workers call <see cref="WaitForStart"/> before each piece, and wait
/// while a run holds them for its first frame and while priority work (the next screen's art, see
/// <see cref="BeginPriority"/>) is going, a few seconds at most. Open unless a run holds it, so tests and
/// tools are not slowed.
/// </summary>
public static class BackgroundWork
{
    /// <summary>The longest a held worker waits each time, in case the hold is never lifted (a run that fails to open).</summary>
    public static readonly TimeSpan MaxHold = TimeSpan.FromSeconds(5);

    private static readonly object _gate = new();
    private static readonly ManualResetEventSlim _open = new(initialState: true);
    private static bool _waitingForFirstFrame;
    private static int _priority;

    public static bool IsHeld => !_open.IsSet;

    /// <summary>Holds bulk workers until the host's first frame (<see cref="Release"/>); called once at the start of a run.</summary>
    public static void HoldUntilFirstFrame()
    {
        lock (_gate)
        {
            _waitingForFirstFrame = true;
            Update();
        }
    }

    /// <summary>Lets workers held for the first frame go (the host calls it after its first frame).</summary>
    public static void Release()
    {
        lock (_gate)
        {
            _waitingForFirstFrame = false;
            Update();
        }
    }

    /// <summary>Priority work starts: bulk workers pause between pieces until every <see cref="EndPriority"/>.</summary>
    public static void BeginPriority()
    {
        lock (_gate)
        {
            _priority++;
            Update();
        }
    }

    public static void EndPriority()
    {
        lock (_gate)
        {
            _priority = Math.Max(0, _priority - 1);
            Update();
        }
    }

    /// <summary>Waits, on a worker, until bulk work may go on; returns at once when nothing holds it.</summary>
    public static void WaitForStart(CancellationToken token = default)
    {
        if (_open.IsSet)
        {
            return;
        }

        try
        {
            _open.Wait(MaxHold, token);
        }
        catch (OperationCanceledException)
        {
            // The caller checks its token next.
        }
    }

    private static void Update()
    {
        if (_waitingForFirstFrame || _priority > 0)
        {
            _open.Reset();
        }
        else
        {
            _open.Set();
        }
    }

    [StaticStateReset]
    internal static void Reset()
    {
        lock (_gate)
        {
            _waitingForFirstFrame = false;
            _priority = 0;
            Update();
        }
    }
}
