namespace Thimblecup.Engine.Tests;

/// <summary>
/// Bytes a step allocates once warm. The runtime itself may allocate on the test's thread now and
/// then (tiered compilation swapping in optimised code), so the step is measured over a few rounds
/// and the quietest round counts: a path that allocates on every call never reaches zero.
/// </summary>
public static class Allocations
{
    public static long SteadyState(Action round, int rounds = 4)
    {
        round();
        var least = long.MaxValue;
        for (var i = 0; i < rounds && least > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            round();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
