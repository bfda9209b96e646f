/*
 * Tests when routines resume after the different kinds of yield, and what stops them. MakeHost
 * loads a scene with one component to own the routines, and Host.Step or StepFrames then moves
 * time forward frame by frame. The routines write to lists or counters that are checked between
 * steps. Expected frame counts fit a step of 1/60 s, so half a second is about 30 frames, and
 * checks sit one frame to either side to absorb rounding.
 */
using System.Collections;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.Tests.Core;

public class RoutineTests : EngineTestBase
{
    private sealed class Host0 : Component
    {
    }

    /// <summary>
    /// Loading also steps a frame, so the component is found and ready when this returns.
    /// </summary>
    private Host0 MakeHost()
    {
        LoadScene("s", _ => new SceneObject("h").AddComponent<Host0>());
        return SceneObject.Find("h")!.GetComponent<Host0>()!;
    }

    /// <summary>
    /// Logs "begin" before the wait and the label after it, so the log shows which side of the wait
    /// the routine has reached.
    /// </summary>
    private static IEnumerator Steps(List<string> log, object wait, string label)
    {
        log.Add("begin");
        yield return wait;
        log.Add(label);
    }

    [Fact]
    public void Yield_null_resumes_on_the_next_frame_not_the_same_one()
    {
        var h = MakeHost();
        var log = new List<string>();
        h.StartRoutine(Steps(log, null!, "after"));
        // StartRoutine runs the body up to its first yield straight away, before any frame.
        Assert.Equal(new[] { "begin" }, log);
        Host.Step();
        Assert.Equal(new[] { "begin", "after" }, log);
    }

    [Fact]
    public void Scaled_wait_never_ends_at_time_scale_zero_but_a_real_wait_does()
    {
        var h = MakeHost();
        var scaled = new List<string>();
        var real = new List<string>();
        Time.TimeScale = 0f;
        h.StartRoutine(Steps(scaled, new WaitForSeconds(0.5f), "scaled"));
        h.StartRoutine(Steps(real, new WaitForRealSeconds(0.5f), "real"));

        Host.StepFrames(29);
        Assert.DoesNotContain("real", real);
        Host.StepFrames(2);
        Assert.Contains("real", real);

        // Ten seconds of frames at scale zero must not bring the scaled wait any closer.
        Host.StepFrames(600);
        Assert.DoesNotContain("scaled", scaled);

        Time.TimeScale = 1f;
        // None of the earlier frames counted, so the full half second is still needed.
        Host.StepFrames(31);
        Assert.Contains("scaled", scaled);
    }

    [Fact]
    public void Scaled_wait_follows_the_time_scale()
    {
        var h = MakeHost();
        var log = new List<string>();
        // At double speed one scaled second passes in half a real second, about 30 frames.
        Time.TimeScale = 2f;
        h.StartRoutine(Steps(log, new WaitForSeconds(1f), "done"));
        Host.StepFrames(29);
        Assert.DoesNotContain("done", log);
        Host.StepFrames(2);
        Assert.Contains("done", log);
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_late_update_in_the_same_frame()
    {
        var h = MakeHost();
        var log = new List<string>();
        var frame = -1;
        IEnumerator R()
        {
            yield return WaitForEndOfFrame.Instance;
            frame = Time.FrameCount;
            log.Add("eof");
        }

        Host.Step();
        // Taken between frames. Resuming in the very next frame gives before + 1; slipping one
        // frame further would give before + 2.
        var before = Time.FrameCount;
        h.StartRoutine(R());
        Host.Step();
        Assert.Equal(new[] { "eof" }, log);
        Assert.Equal(before + 1, frame);
    }

    [Fact]
    public void Nested_routines_run_to_the_end_before_the_outer_continues()
    {
        var h = MakeHost();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner1");
            yield return null;
            log.Add("inner2");
        }

        IEnumerator Outer()
        {
            // Yielding an enumerator runs it as a nested routine, and "outer" must wait for the
            // part after its inner yield.
            yield return Inner();
            log.Add("outer");
        }

        h.StartRoutine(Outer());
        Host.StepFrames(3);
        Assert.Equal(new[] { "inner1", "inner2", "outer" }, log);
    }

    [Fact]
    public void Routines_stop_with_their_host_being_deactivated_or_destroyed_and_all_at_once()
    {
        var h = MakeHost();
        var count = 0;
        IEnumerator Forever()
        {
            // Never ends by itself, so IsRunning can only turn false because something stopped it.
            while (true)
            {
                count++;
                yield return null;
            }
        }

        h.StartRoutine(Forever());
        Host.StepFrames(3);
        var seen = count;
        h.SceneObject.SetActive(false);
        Host.StepFrames(3);
        Assert.Equal(seen, count);

        h.SceneObject.SetActive(true);
        var r = h.StartRoutine(Forever());
        Host.StepFrames(2);
        Assert.True(r.IsRunning);
        SceneObject.Destroy(h.SceneObject);
        // Destroying the host stops the routine at once, without waiting for the end of the frame
        // as OnDestroy does.
        Assert.False(r.IsRunning);

        // No component owns this one, so StopAll is what ends it.
        var free = SceneWorld.Current.Routines.StartUnhosted(Forever());
        SceneWorld.Current.Routines.StopAll();
        Assert.False(free.IsRunning);
    }

    [Fact]
    public void Waiting_on_another_routine_resumes_when_it_ends()
    {
        var h = MakeHost();
        var log = new List<string>();
        // Its own log is thrown away; only its end matters. 0.2 s is about 12 frames, so 5 frames
        // are too few and 15 are enough.
        var first = h.StartRoutine(Steps(new List<string>(), new WaitForSeconds(0.2f), "x"));
        IEnumerator Second()
        {
            yield return first;
            log.Add("second");
        }

        h.StartRoutine(Second());
        Host.StepFrames(5);
        Assert.Empty(log);
        Host.StepFrames(10);
        Assert.Equal(new[] { "second" }, log);
    }
}
