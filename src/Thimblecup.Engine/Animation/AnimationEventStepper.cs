namespace Thimblecup.Engine.Animation;

/// <summary>
/// Which events a step of play crosses. Times are seconds of play since the clip started (they keep
/// growing through loops: 2.3 is 0.3 s into the third pass of a 1 s loop). An event at clip time e
/// occurs at k * length + e in pass k; a step from old to new crosses the occurrences in (old, new],
/// or [old, new] with includeStart (the step that starts the clip, so events at 0 fire on entering).
/// Steps that meet end to end therefore fire every occurrence exactly once, whatever their sizes.
/// A clip that does not loop stops at its length, so its events fire once and an event at the very
/// end fires when play reaches it. In a loop an event at the end and one at 0 both fire at each wrap,
/// the end one first. The result is in time order, then in the clip's event order.
/// </summary>
public static class AnimationEventStepper
{
    /// <summary>Appends the crossed events to <paramref name="crossed"/> and returns how many were added.</summary>
    public static int Collect(AnimationClip clip, double oldTime, double newTime, bool loop, List<AnimationEvent> crossed, bool includeStart = false)
    {
        var events = clip.Events;
        if (events.Count == 0 || newTime < oldTime)
        {
            return 0;
        }

        var before = crossed.Count;
        double length = clip.Length;
        if (!loop || length <= 0)
        {
            var from = Math.Min(oldTime, length);
            var to = Math.Min(newTime, length);
            if (from == to && !includeStart)
            {
                return 0;
            }

            AddPass(events, 0, from, to, includeStart, crossed);
            return crossed.Count - before;
        }

        var first = Math.Max(0L, (long)Math.Floor(oldTime / length));
        var last = (long)Math.Floor(newTime / length);
        for (var pass = first; pass <= last; pass++)
        {
            AddPass(events, pass * length, oldTime, newTime, includeStart, crossed);
        }

        return crossed.Count - before;
    }

    /// <summary>The crossed events as a new list (tests, tools).</summary>
    public static List<AnimationEvent> Crossed(AnimationClip clip, double oldTime, double newTime, bool loop, bool includeStart = false)
    {
        var list = new List<AnimationEvent>();
        Collect(clip, oldTime, newTime, loop, list, includeStart);
        return list;
    }

    private static void AddPass(IReadOnlyList<AnimationEvent> events, double passStart, double from, double to, bool includeStart, List<AnimationEvent> crossed)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var at = passStart + events[i].Time;
            if (at > to)
            {
                break;
            }

            if (at > from || (includeStart && at == from))
            {
                crossed.Add(events[i]);
            }
        }
    }
}
