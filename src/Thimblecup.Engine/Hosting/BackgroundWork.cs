using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Hosting;

/// <summary>
/// Keeps bulk background work (painting every species, card and portrait ahead of use) from competing with
/// the first screen: while held, such workers wait in <see cref="WaitForStart"/> until the host has shown
/// its first frame, or a few seconds at most. Work the first screen needs is not held. Open unless a run
/// holds it, so tests and tools are not slowed.
/// </summary>
public static class BackgroundWork
{
    /// <summary>The longest a held worker waits, in case no frame ever comes (a run that fails to open).</summary>
    public static readonly TimeSpan MaxHold = TimeSpan.FromSeconds(5);

    private static ManualResetEventSlim _open = new(initialState: true);

    public static bool IsHeld => !_open.IsSet;

    /// <summary>Holds bulk workers until <see cref="Release"/>; called once at the start of a run.</summary>
    public static void HoldUntilFirstFrame() => _open.Reset();

    /// <summary>Lets held workers go (the host calls it after its first frame).</summary>
    public static void Release() => _open.Set();

    /// <summary>Waits, on a worker, until bulk work may start; returns at once when nothing holds it.</summary>
    public static void WaitForStart(CancellationToken token = default)
    {
        try
        {
            _open.Wait(MaxHold, token);
        }
        catch (OperationCanceledException)
        {
            // The caller checks its token next.
        }
    }

    [StaticStateReset]
    internal static void Reset()
    {
        _open.Set();
        _open = new ManualResetEventSlim(initialState: true);
    }
}
