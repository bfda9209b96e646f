/*
 * Runs iterators as routines, each holding a stack whose top is the innermost nested iterator.
 * Start runs a new routine to its first wait at once; later, Step picks the routines that Ready
 * lets through and Advance moves each to its next wait. Stopping a routine only marks it and
 * detaches it from its host, so it stays in the running list until Step sweeps it out or StopAll
 * clears the list.
 */
using System.Collections;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.Core;

/// <summary>Steps every routine of the world: once after the updates, and once more at the end of the frame for end-of-frame waits.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _snapshot = new();

    public int Count => _running.Count;

    internal Routine Start(Component? host, IEnumerator body)
    {
        if (host != null && (host.IsDestroyed || !host.SceneObject.ActiveInHierarchy))
        {
            Log.Warning($"Cannot start a routine on {host}: its object is inactive or destroyed");
            // The caller still gets a routine, already stopped and never listed, so it need not
            // handle null.
            var dead = new Routine(host, body);
            dead.Stop();
            return dead;
        }

        var r = new Routine(host, body);
        if (host != null)
        {
            host.Routines ??= new List<Routine>(2);
            host.Routines.Add(r);
        }

        _running.Add(r);
        Advance(r);
        return r;
    }

    /// <summary>Starts a routine that belongs to no component; it runs until it ends or <see cref="StopAll"/>.</summary>
    public Routine StartUnhosted(IEnumerator body) => Start(null, body);

    public void StopAll()
    {
        foreach (var r in _running.ToArray())
        {
            r.Stop();
        }

        _running.Clear();
    }

    /// <summary>Resumes every routine whose wait is over (all but end-of-frame waits).</summary>
    internal void StepFrame() => Step(endOfFrame: false);

    /// <summary>Resumes routines that wait for the end of the frame.</summary>
    internal void StepEndOfFrame() => Step(endOfFrame: true);

    private void Step(bool endOfFrame)
    {
        _snapshot.Clear();
        // Advancing a routine can start others, which would change the running list during the
        // loop. Those wait for the next step.
        _snapshot.AddRange(_running);
        foreach (var r in _snapshot)
        {
            // A routine advanced earlier in this loop may have stopped this one.
            if (!r.IsRunning || !Ready(r, endOfFrame))
            {
                continue;
            }

            Advance(r);
        }

        _running.RemoveAll(r => !r.IsRunning);
    }

    private static bool Ready(Routine r, bool endOfFrame)
    {
        if (r.Waiting is WaitForEndOfFrame)
        {
            return endOfFrame;
        }

        // One started during frame 10's updates has already run its first stretch, so it resumes
        // in frame 11 at the earliest. End-of-frame waits are decided above and may resume in the
        // same frame.
        if (endOfFrame || r.LastStepFrame == Time.FrameCount)
        {
            return false;
        }

        return r.Waiting switch
        {
            null => true,
            WaitForSeconds => Time.TimeSinceStart >= r.ResumeAt,
            WaitForRealSeconds => Time.RealTime >= r.ResumeAt,
            WaitUntil u => u.Condition(),
            WaitWhile w => !w.Condition(),
            Routine other => !other.IsRunning,
            _ => true,
        };
    }

    /// <summary>Runs the routine until it yields something to wait for, or ends.</summary>
    private static void Advance(Routine r)
    {
        r.LastStepFrame = Time.FrameCount;
        r.Waiting = null;
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine on {r.Host?.ToString() ?? "no host"} failed: {e}");
                r.Stop();
                return;
            }

            // The body can stop its own routine while it runs. Its stack is then empty, so popping
            // would throw.
            if (!r.IsRunning)
            {
                return;
            }

            if (!moved)
            {
                // The outer iterator carries on in this same pass, so finishing a nested one costs
                // no frame.
                r.Stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    // The deadline is fixed at the yield: 0.5 seconds from time 10 resumes on the
                    // first step at or after 10.5.
                    r.ResumeAt = Time.TimeSinceStart + w.Seconds;
                    break;
                case WaitForRealSeconds w:
                    r.ResumeAt = Time.RealTime + w.Seconds;
                    break;
            }

            r.Waiting = top.Current;
            return;
        }

        // Reached once the outermost iterator has ended; clearing IsRunning also releases routines
        // that wait on this one.
        r.Stop();
    }
}
