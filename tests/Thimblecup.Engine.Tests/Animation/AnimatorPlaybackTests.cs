/*
 * Checks what Animator.Advance does to the scene: it moves the state time on, writes the clip's
 * tracks to the objects found by path, and sends crossed events to component methods and
 * listeners. The tests call Advance directly, so each one knows the exact time reached and can
 * state the expected pose. The last test also measures that the same path allocates nothing once
 * warm, using Allocations.SteadyState.
 */
using System.Numerics;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Tests.Animation;

/// <summary>What a playing clip does to its object: tracks on paths, and events reaching methods.</summary>
public class AnimatorPlaybackTests : EngineTestBase
{
    private const int PRECISION = 4;

    [Fact]
    public void Tracks_drive_the_objects_at_their_paths()
    {
        var root = SceneObject.CreateUI("Panel");
        var body = new SceneObject("Body", root.Transform);
        var head = new SceneObject("Head", body.Transform);
        var headRenderer = head.AddComponent<SpriteRenderer>();
        // Three different colour channels, so the check after the alpha track shows that only A
        // was changed.
        headRenderer.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var badge = new SceneObject("Badge", root.Transform);
        // The badge starts inactive, so its track must find and switch on an object that is not
        // active.
        badge.SetActive(false);
        var gauge = new SceneObject("Gauge", root.Transform).AddComponent<TargetProbe>();
        var first = new Sprite(new Texture(2, 2, "first"));
        var second = new Sprite(new Texture(2, 2, "second"));

        // An empty path means the animator's own object; other paths name descendants, with a
        // slash for each level. Position, scale, colour and number tracks blend between keys,
        // while Sprite and Active hold the last key reached.
        var clip = AnimationClip.Create("Open", 1f)
            .Position("", (0, Vector2.Zero), (1, new(100, 50)))
            .Scale("Body", (0, Vector2.One), (1, new(2, 2)))
            .Rotation("Body", (0, 0), (1, 90))
            .Alpha("Body/Head", (0, 0), (1, 1))
            .Sprite("Body/Head", (0, first), (0.75f, second))
            .Active("Badge", (0, false), (0.5f, true))
            .Color("Gauge", (0, Color.Red), (1, Color.Blue))
            .Fill("Gauge", AnimationCurve.Linear(0, 0, 1, 1))
            .Float<TargetProbe>("Gauge", (p, v) => p.Extra = v, (0, 10), (1, 20));
        var animator = root.AddComponent<Animator>();
        animator.Controller = AnimatorController.Single(clip);

        // Halfway, blended values sit at their midpoints, such as 15 between 10 and 20. The sprite
        // is still the first because its next key is at 0.75, but the badge is already on because
        // a key counts from its exact time.
        animator.Advance(0.5f);
        Assert.Equal(new Vector2(50, 25), root.RectTransform.AnchoredPosition);
        Assert.Equal(new Vector2(1.5f, 1.5f), body.Transform.LocalScale);
        Assert.Equal(45f, body.Transform.LocalRotation, PRECISION);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), headRenderer.Color);
        Assert.Same(first, headRenderer.Sprite);
        Assert.True(badge.ActiveSelf);
        Assert.Equal(new Color(0.5f, 0, 0.5f), gauge.Color);
        Assert.Equal(0.5f, gauge.FillAmount, PRECISION);
        Assert.Equal(15f, gauge.Extra, PRECISION);

        animator.Advance(0.5f);
        Assert.Same(second, headRenderer.Sprite);
        Assert.Equal(1f, headRenderer.Color.A, PRECISION);

        // A finished one-shot clip leaves the properties alone, so code can take over.
        body.Transform.LocalScale = Vector2.One;
        animator.Advance(0.5f);
        Assert.Equal(Vector2.One, body.Transform.LocalScale);
    }

    [Fact]
    public void A_state_skipped_within_one_step_still_leaves_its_final_pose()
    {
        var obj = new SceneObject("Bug");
        var c = new AnimatorController();
        // The 0.1 s step outlasts this 0.05 s clip. Idle has no scale track, so the final (2, 2)
        // can only come from Appear being applied at its end before the switch.
        c.AddState("Appear", AnimationClip.Create("Appear", 0.05f).Scale("", (0, Vector2.Zero), (0.05f, new(2, 2))));
        c.AddState("Idle", AnimationClip.Create("Idle", 1f, true).Rotation("", (0, 0), (1, 10)));
        c.AddTransition("Appear", "Idle").WithExitTime(1f);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = c;

        animator.Advance(0.1f);
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(new Vector2(2, 2), obj.Transform.LocalScale);
    }

    [Fact]
    public void Events_call_methods_of_that_name_on_every_component_of_the_object()
    {
        var obj = new SceneObject("CaptureSpot");
        var probe = obj.AddComponent<EventProbe>();
        var derived = obj.AddComponent<DerivedEventProbe>();
        // The argument's kind has to fit the method's parameter. OnOnlyInt is given a string, so
        // neither probe records a call, and the later event still arrives.
        var clip = AnimationClip.Create("Search", 1f)
            .Event(0.1f, "OnAnimatorShowFX")
            .Event(0.2f, "OnValue", 2.5f)
            .Event(0.3f, "OnName", "net")
            .Event(0.4f, "OnCount", 3)
            .Event(0.5f, "OnOnlyInt", "wrong kind")
            .Event(1f, "OnAnimatorEndSearch");
        var animator = obj.AddComponent<Animator>();
        animator.Controller = AnimatorController.Single(clip);
        var listened = 0;
        // A listener is matched by event name and hears the event in addition to the components'
        // methods.
        animator.AddEventListener("OnAnimatorEndSearch", () => listened++);

        animator.Advance(2f);
        Assert.Equal(["ShowFX", "Value 2.5", "Name net", "Count 3", "EndSearch"], probe.Calls);
        Assert.Equal(["derived:ShowFX", "derived:Value 2.5", "derived:Name net", "derived:Count 3", "derived:EndSearch"], derived.Calls);
        Assert.Equal(1, listened);
    }

    [Fact]
    public void Receivers_added_later_are_found_and_a_failing_one_does_not_stop_the_rest()
    {
        var obj = new SceneObject("Spot");
        var clip = AnimationClip.Create("Loop", 1f, true).Event(0.5f, "OnAnimatorShowFX");
        var animator = obj.AddComponent<Animator>();
        animator.Controller = AnimatorController.Single(clip);
        // The listener throws at 0.5 s, within the first advance, yet Advance returns normally.
        animator.AddEventListener("OnAnimatorShowFX", () => throw new InvalidOperationException("broken listener"));
        animator.Advance(0.6f);

        var probe = obj.AddComponent<EventProbe>();
        // Time runs from 0.6 to 1.6 and crosses the event once more, at 1.5. The listener throws
        // again, and the probe added in between must still get its call.
        animator.Advance(1f);
        Assert.Equal(["ShowFX"], probe.Calls);
    }

    [Fact]
    public void A_playing_fight_animator_allocates_nothing_per_frame()
    {
        var bug = new SceneObject("Bug");
        new SceneObject("Body", bug.Transform).AddComponent<SpriteRenderer>();
        var probe = bug.AddComponent<CounterProbe>();
        var c = new AnimatorController();
        c.AddState("Idle", AnimationClip.Create("Idle", 0.5f, true)
            .Scale("Body", TrackInterpolation.Smooth, (0, Vector2.One), (0.25f, new(1.1f, 0.9f)), (0.5f, Vector2.One))
            .Alpha("Body", (0, 1), (0.5f, 0.8f))
            .Event(0.25f, "OnCount", 1));
        c.AddState("Push", AnimationClip.Create("Push", 0.5f, true).Position("Body", (0, Vector2.Zero), (0.5f, new(10, 0))));
        c.AddTransition("Idle", "Push").WhenBool("Push", true);
        c.AddTransition("Push", "Idle").WhenBool("Push", false);
        var animator = bug.AddComponent<Animator>();
        animator.Controller = c;
        var heard = 0;
        animator.AddEventListener("OnCount", () => heard++);

        // One round is two seconds of play with the bool changing every 20 frames. Each idle
        // stretch lasts about 0.33 s, long enough to pass the event at 0.25, so the measurement
        // covers tracks, transitions and events.
        void Frames()
        {
            for (var i = 0; i < 120; i++)
            {
                animator.SetBool("Push", i % 40 >= 20);
                animator.Advance(1f / 60f);
            }
        }

        Assert.Equal(0, Allocations.SteadyState(Frames));
        // Without this check, a zero could also mean that no event was sent.
        Assert.True(heard > 0);
        Assert.Equal(heard, probe.Total);
    }
}
