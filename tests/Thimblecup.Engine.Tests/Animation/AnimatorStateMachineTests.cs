/*
 * Covers how Animator chooses and times its state changes: triggers, exit times, any-state
 * transitions, conditions, durations, Play and re-enabling. Each test builds a controller, passes
 * it to Make for an animator on a new object, then sets parameters and calls Advance with chosen
 * steps. Make also records fired event names in _fired, which shows the order of events across
 * state changes. Most clips last one second, so normalised time and seconds are then the same
 * number.
 */
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Tests.Animation;

/// <summary>Transition rules, driven by explicit advances so each case controls its own times.</summary>
public class AnimatorStateMachineTests : EngineTestBase
{
    private const int PRECISION = 4;

    /// <summary>
    /// Starts empty for each case, because xUnit creates a new instance of the class for every test
    /// it runs.
    /// </summary>
    private readonly List<string> _fired = new();

    private Animator Make(AnimatorController controller)
    {
        var obj = new SceneObject("Animated");
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        // Subscribed before the first Advance, so events at time 0 of the default state are
        // recorded as well.
        animator.EventFired += e => _fired.Add(e.FunctionName);
        return animator;
    }

    private static AnimationClip Clip(string name, float length = 1f, bool loop = false) => AnimationClip.Create(name, length, loop);

    /// <summary>
    /// In the third row the trigger comes at 0.6, after the exit point at 0.5, so the loop has to
    /// reach 1.5; advancing to 1.6 leaves 0.1 in Open. In the fourth the clip does not loop, so
    /// there is no later pass to wait for.
    /// </summary>
    [Theory]
    // loop, exit time, trigger set at, still waiting at, switch expected at, advanced to
    [InlineData(false, 1f, 0.3f, 0.9f, 1f, 1.2f)]
    [InlineData(true, 0.5f, 0.2f, 0.4f, 0.5f, 0.7f)]
    [InlineData(true, 0.5f, 0.6f, 1.4f, 1.5f, 1.6f)] // missed this pass's exit point: waits for the next pass
    [InlineData(false, 0.5f, 0.7f, 0.7f, 0.7f, 0.8f)] // a finished one-shot leaves as soon as the trigger comes
    public void A_trigger_during_a_clip_waits_for_the_exit_time(bool loop, float exitTime, float triggerAt, float waitUntil, float switchAt, float end)
    {
        var c = new AnimatorController();
        c.AddState("Idle", Clip("Idle", 1f, loop));
        c.AddState("Open", Clip("Open"));
        c.AddTransition("Idle", "Open").WhenTrigger("Open").WithExitTime(exitTime);
        var a = Make(c);

        a.Advance(triggerAt);
        a.SetTrigger("Open");
        // Skipped when the switch is due at the moment the trigger is set, as in the fourth row,
        // where there is no waiting time to check.
        if (waitUntil > triggerAt)
        {
            a.Advance(waitUntil - triggerAt);
            Assert.True(a.IsInState("Idle"));
            Assert.True(a.IsTriggerSet("Open"));
        }

        a.Advance(end - waitUntil);
        Assert.True(a.IsInState("Open"));
        Assert.False(a.IsTriggerSet("Open"));

        // The step is split at the exit point: the rest of it is played in the new state.
        Assert.Equal(end - switchAt, a.StateTime, PRECISION);
    }

    [Fact]
    public void A_trigger_no_transition_can_use_stays_set_until_one_can()
    {
        var c = new AnimatorController();
        c.AddState("Map", Clip("Map", 1f, true));
        c.AddState("Shop", Clip("Shop", 1f, true));
        c.AddState("Sell", Clip("Sell", 1f, true));
        c.AddTransition("Map", "Shop").WhenTrigger("Shop");
        c.AddTransition("Shop", "Sell").WhenTrigger("Sell");
        var a = Make(c);

        a.SetTrigger("Sell");
        // Two and a half passes of the loop, so neither a frame nor a wrap clears the unused
        // trigger.
        a.Advance(0.5f);
        a.Advance(2f);
        Assert.True(a.IsInState("Map"));
        Assert.True(a.IsTriggerSet("Sell"));

        a.SetTrigger("Shop");
        // One advance takes both transitions, Map to Shop and then Shop to Sell, and each consumes
        // its own trigger.
        a.Advance(0.1f);
        Assert.True(a.IsInState("Sell"));
        Assert.False(a.IsTriggerSet("Shop"));
        Assert.False(a.IsTriggerSet("Sell"));
    }

    [Fact]
    public void A_reset_trigger_is_not_taken()
    {
        var c = new AnimatorController();
        c.AddState("Show", Clip("Show"));
        c.AddState("Hide", Clip("Hide"));
        c.AddTransition("Show", "Hide").WhenTrigger("Close").WithExitTime(1f);
        var a = Make(c);

        a.Advance(0.2f);
        a.SetTrigger("Close");
        a.Advance(0.3f);
        // Reset at 0.5 s, before the exit time. The next advance passes that point at 1 s and must
        // find no trigger.
        a.ResetTrigger("Close");
        a.Advance(1f);
        Assert.True(a.IsInState("Show"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Any_state_transitions_interrupt_and_restart_only_when_allowed(bool allowSelf)
    {
        var c = new AnimatorController();
        c.AddState("Idle", Clip("Idle", 1f, true));
        c.AddState("Walk", Clip("Walk", 1f, true));
        c.AddState("Hit", Clip("Hit", 0.5f).Event(0f, "OnHit"));
        c.AddTransition("Hit", "Idle").WithExitTime(1f);
        c.AddAnyStateTransition("Hit").WhenTrigger("Hit").AllowTransitionToSelf(allowSelf);
        var a = Make(c);
        // Leaves the default state first, to show that the transition is taken from a state with
        // no transition of its own.
        a.Play("Walk");
        a.Advance(0.2f);

        a.SetTrigger("Hit");
        a.Advance(0.1f);
        Assert.True(a.IsInState("Hit"));
        Assert.Equal(0.1f, a.StateTime, PRECISION);

        // The second trigger comes while Hit is playing. If self transitions are allowed, the
        // state restarts, its time is 0.1 again and the start event fires twice. Otherwise the
        // time runs on to 0.2 and the trigger stays set. Both times are short of the 0.5 s exit to
        // Idle.
        a.SetTrigger("Hit");
        a.Advance(0.1f);
        Assert.True(a.IsInState("Hit"));
        if (allowSelf)
        {
            Assert.Equal(0.1f, a.StateTime, PRECISION);
            Assert.Equal(2, _fired.Count(n => n == "OnHit"));
        }
        else
        {
            Assert.Equal(0.2f, a.StateTime, PRECISION);
            Assert.Single(_fired, n => n == "OnHit");
            Assert.True(a.IsTriggerSet("Hit"));
        }
    }

    [Fact]
    public void A_bool_holds_a_state_without_restarting_it()
    {
        var c = new AnimatorController();
        c.AddState("Normal", Clip("Normal", 1f, true));
        c.AddState("Hovered", Clip("Hovered", 1f, true));
        c.AddTransition("Normal", "Hovered").WhenBool("IsHovered", true);
        c.AddTransition("Hovered", "Normal").WhenBool("IsHovered", false);
        var a = Make(c);

        a.SetBool("IsHovered", true);
        // The switch happens at the start of this advance, so the full 0.25 s counts in Hovered.
        // The bool is still true on the next one, and the time must add up to 0.5 instead of
        // starting over.
        a.Advance(0.25f);
        a.Advance(0.25f);
        Assert.True(a.IsInState("Hovered"));
        Assert.Equal(0.5f, a.StateTime, PRECISION);

        a.SetBool("IsHovered", false);
        a.Advance(0.1f);
        Assert.True(a.IsInState("Normal"));
        Assert.False(a.GetBool("IsHovered"));
    }

    [Theory]
    [InlineData(3f, false, 0, "Fast")]
    [InlineData(0.2f, false, 0, "Idle")] // slow needs moving as well
    [InlineData(0.2f, true, 0, "Slow")]
    [InlineData(1f, false, 3, "Third")]
    [InlineData(1f, false, 2, "Idle")]
    public void Float_int_and_bool_conditions_must_all_hold(float speed, bool moving, int slot, string expected)
    {
        var c = new AnimatorController();
        c.AddState("Idle", Clip("Idle", 1f, true));
        c.AddState("Fast", Clip("Fast", 1f, true));
        c.AddState("Slow", Clip("Slow", 1f, true));
        c.AddState("Third", Clip("Third", 1f, true));
        // A speed of 1 lies between the two limits and meets neither, so in the last two rows the
        // slot alone decides.
        c.AddTransition("Idle", "Fast").WhenFloatGreater("Speed", 2f);
        c.AddTransition("Idle", "Slow").WhenFloatLess("Speed", 0.5f).WhenBool("Moving", true);
        c.AddTransition("Idle", "Third").WhenInt("Slot", AnimatorConditionMode.Equals, 3);
        var a = Make(c);

        a.SetFloat("Speed", speed);
        a.SetBool("Moving", moving);
        a.SetInteger("Slot", slot);
        a.Advance(0.1f);
        Assert.Equal(expected, a.CurrentStateName);
    }

    [Fact]
    public void A_transition_duration_keeps_the_source_playing_before_the_switch()
    {
        var c = new AnimatorController();
        c.AddState("A", Clip("A", 1f, true).Event(0.2f, "LateInA"));
        c.AddState("B", Clip("B", 1f, true));
        c.AddTransition("A", "B").WhenTrigger("Go").WithDuration(0.25f);
        var a = Make(c);

        a.SetTrigger("Go");
        // The transition starts at once and uses up the trigger, but A stays the current state
        // until the duration has passed.
        a.Advance(0.1f);
        Assert.True(a.IsInState("A"));
        Assert.True(a.IsInTransition);
        Assert.Equal("B", a.NextStateName);
        Assert.False(a.IsTriggerSet("Go"));

        // The total is now 0.3 s. A plays up to 0.25 and so still fires its event at 0.2; the
        // remaining 0.05 s goes to B.
        a.Advance(0.2f);
        Assert.True(a.IsInState("B"));
        Assert.False(a.IsInTransition);
        Assert.Equal(0.05f, a.StateTime, PRECISION);
        Assert.Equal(["LateInA"], _fired);
    }

    [Fact]
    public void One_long_step_through_short_states_fires_all_their_events_in_order()
    {
        var c = new AnimatorController();
        c.AddState("A", Clip("A", 0.05f).Event(0.05f, "a"));
        c.AddState("B", Clip("B", 0.05f).Event(0f, "b-start").Event(0.05f, "b-end"));
        c.AddState("C", Clip("C", 0.05f).Event(0.02f, "c"));
        c.AddState("D", Clip("D", 1f, true).Event(0f, "d"));
        c.AddTransition("A", "B").WithExitTime(1f);
        c.AddTransition("B", "C").WithExitTime(1f);
        c.AddTransition("C", "D").WithExitTime(1f);
        var a = Make(c);

        // A, B and C use 0.15 s of the step, leaving 0.35 s in D. An event at a clip's end fires
        // before the next state's start event.
        a.Advance(0.5f);
        Assert.Equal(["a", "b-start", "b-end", "c", "d"], _fired);
        Assert.True(a.IsInState("D"));
        Assert.Equal(0.35f, a.StateTime, PRECISION);
    }

    [Fact]
    public void A_state_change_from_an_event_waits_until_the_stretch_has_fired_its_events()
    {
        var c = new AnimatorController();
        c.AddState("Search", Clip("Search").Event(0.2f, "Jump").Event(0.3f, "Late"));
        c.AddState("Catch", Clip("Catch").Event(0f, "CatchStart"));
        var a = Make(c);
        // Play is called from inside the advance, at 0.2 s. The stretch up to 0.5 s is finished
        // first, so Late fires too. Catch then fires its start event but gets none of the step's
        // time, which is why StateTime is 0.
        a.AddEventListener("Jump", () => a.Play("Catch"));

        a.Advance(0.5f);
        Assert.Equal(["Jump", "Late", "CatchStart"], _fired);
        Assert.True(a.IsInState("Catch"));
        Assert.Equal(0f, a.StateTime, PRECISION);
    }

    [Fact]
    public void Play_jumps_to_a_state_and_its_start_events_fire_on_the_next_advance()
    {
        var c = new AnimatorController();
        c.AddState("Idle", Clip("Idle", 1f, true));
        c.AddState("Open", Clip("Open").Event(0f, "Opened").Event(0.5f, "Half"));
        var a = Make(c);

        // The second argument is a normalised start time. Opened lies before it and never fires,
        // while Half lies exactly on it and fires with the next advance, not inside Play.
        a.Play("Open", 0.5f);
        Assert.True(a.IsInState("Open"));
        Assert.Empty(_fired);
        a.Advance(0.1f);
        Assert.Equal(["Half"], _fired);
        Assert.Equal(0.6f, a.NormalizedTime, PRECISION);
    }

    [Fact]
    public void Enabling_again_restarts_the_default_state_and_drops_triggers()
    {
        var c = new AnimatorController();
        c.AddState("Closed", Clip("Closed").Event(0f, "Closed"));
        c.AddState("Open", Clip("Open", 1f, true));
        c.AddTransition("Closed", "Open").WhenTrigger("Open");
        c.AddTransition("Open", "Closed").WhenTrigger("Close");
        var a = Make(c);
        a.SetTrigger("Open");
        // Closed fires its start event before the trigger moves the animator on to Open; this is
        // the first of the two recorded names.
        a.Advance(0.1f);
        a.SetTrigger("Close");
        a.SceneObject.SetActive(false);
        // Activating the object again returns to the default state and clears the pending Close
        // trigger. The state counts as newly entered, so its start event fires a second time on
        // the next advance.
        a.SceneObject.SetActive(true);

        Assert.True(a.IsInState("Closed"));
        Assert.False(a.IsTriggerSet("Close"));
        a.Advance(0.1f);
        Assert.Equal(["Closed", "Closed"], _fired);
    }
}
