using Thimblecup.Engine.Animation;

namespace Thimblecup.Engine.Tests.Animation;

public class AnimationEventStepperTests
{
    private static AnimationClip Clip(bool loop) => AnimationClip.Create("Search", 1f, loop)
        .Event(0f, "Start")
        .Event(0.25f, "A")
        .Event(0.5f, "B")
        .Event(0.5f, "B2") // same time as B: after it, in the order written
        .Event(1f, "End");

    /// <summary>Plays <paramref name="total"/> seconds in steps of <paramref name="step"/> (the last one shorter), the first step including the start.</summary>
    private static List<string> Play(AnimationClip clip, double step, double total)
    {
        var fired = new List<AnimationEvent>();
        var t = 0.0;
        var first = true;
        while (true)
        {
            var next = Math.Min(total, t + step);
            AnimationEventStepper.Collect(clip, t, next, clip.Loop, fired, first);
            first = false;
            t = next;
            if (t >= total)
            {
                break;
            }
        }

        return fired.Select(e => e.FunctionName).ToList();
    }

    [Theory]
    [InlineData(0.016)]
    [InlineData(0.1)]
    [InlineData(0.25)] // steps that end exactly on event times
    [InlineData(1.0)] // the whole clip in one step
    [InlineData(5.0)] // far past the end
    public void A_clip_that_does_not_loop_fires_each_event_once_in_order(double step)
    {
        var fired = Play(Clip(false), step, 3.0);
        Assert.Equal(["Start", "A", "B", "B2", "End"], fired);
    }

    [Theory]
    [InlineData(0.016)]
    [InlineData(0.1)]
    [InlineData(0.25)]
    [InlineData(0.7)]
    [InlineData(3.2)] // three wraps in one step
    public void A_loop_fires_every_pass_in_order_whatever_the_step(double step)
    {
        var fired = Play(Clip(true), step, 3.2);

        // Passes at 0, 1, 2 and the start of the fourth at 3; at each wrap the end event comes before the next start.
        string[] pass = ["Start", "A", "B", "B2", "End"];
        Assert.Equal([.. pass, .. pass, .. pass, "Start"], fired);
    }

    [Fact]
    public void A_step_starting_where_the_last_ended_does_not_fire_again()
    {
        var clip = Clip(true);
        Assert.Equal(["A"], AnimationEventStepper.Crossed(clip, 0.0, 0.25, true).Select(e => e.FunctionName));
        Assert.Equal(["B", "B2"], AnimationEventStepper.Crossed(clip, 0.25, 0.5, true).Select(e => e.FunctionName));
        Assert.Empty(AnimationEventStepper.Crossed(clip, 0.5, 0.5, true));
        Assert.Equal(["End", "Start"], AnimationEventStepper.Crossed(clip, 0.9, 1.0, true).Select(e => e.FunctionName));
        Assert.Empty(AnimationEventStepper.Crossed(clip, 1.0, 1.1, true));
    }

    [Fact]
    public void Past_the_end_of_a_one_shot_clip_nothing_fires()
    {
        var clip = Clip(false);
        Assert.Empty(AnimationEventStepper.Crossed(clip, 1.0, 2.0, false));
        Assert.Empty(AnimationEventStepper.Crossed(clip, 0.6, 0.4, false)); // backwards
    }

    [Fact]
    public void A_clip_of_no_length_fires_its_events_on_entering_only()
    {
        var clip = AnimationClip.Create("Blink", 0f, loop: true).Event(0f, "Now");
        Assert.Single(AnimationEventStepper.Crossed(clip, 0.0, 0.0, clip.Loop, includeStart: true));
        Assert.Empty(AnimationEventStepper.Crossed(clip, 0.0, 5.0, clip.Loop));
    }

    [Fact]
    public void Events_outside_the_clip_are_refused()
    {
        var clip = AnimationClip.Create("Short", 0.5f);
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.Event(0.6f, "TooLate"));
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.Event(-0.1f, "TooEarly"));
    }
}
