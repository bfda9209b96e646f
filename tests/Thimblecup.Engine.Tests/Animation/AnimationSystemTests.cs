/*
 * Runs animators through the host's frames instead of explicit Advance calls, to check which clock
 * they follow and when AnimationSystem counts them. A scene builder creates the objects, captured
 * variables carry the animators out to the test, and Host.StepFrames moves time on. Thirty frames
 * make half a second at time scale 1, and the expected values rest on that.
 */
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.Tests.Animation;

/// <summary>Animators driven by the real host loop.</summary>
public class AnimationSystemTests : EngineTestBase
{
    private const int PRECISION = 3;

    [Fact]
    public void An_unscaled_animator_runs_while_the_game_is_paused_and_a_scaled_one_does_not()
    {
        Animator? scaled = null, unscaled = null;
        LoadScene("Pause", _ =>
        {
            var clip = AnimationClip.Create("Spin", 10f);
            scaled = new SceneObject("Fight").AddComponent<Animator>();
            scaled.Controller = AnimatorController.Single(clip);
            unscaled = new SceneObject("Menu").AddComponent<Animator>();
            unscaled.Controller = AnimatorController.Single(clip);
            unscaled.UpdateMode = AnimatorUpdateMode.Unscaled;
        });
        // Times are read after loading, so the checks hold however far the loading frames have
        // already advanced the animators.
        var scaledBefore = scaled!.StateTime;
        var unscaledBefore = unscaled!.StateTime;

        Time.TimeScale = 0f;
        Host.StepFrames(30);
        Assert.Equal(scaledBefore, scaled.StateTime);
        Assert.Equal(unscaledBefore + 0.5f, unscaled.StateTime, PRECISION);

        // The scaled animator must resume where it stopped: it gains only the half second played
        // from here on, not the paused one.
        Time.TimeScale = 1f;
        Host.StepFrames(30);
        Assert.Equal(scaledBefore + 0.5f, scaled.StateTime, PRECISION);
    }

    [Fact]
    public void Disabled_animators_do_not_advance()
    {
        Animator? animator = null;
        LoadScene("Off", _ =>
        {
            animator = new SceneObject("Panel").AddComponent<Animator>();
            animator.Controller = AnimatorController.Single(AnimationClip.Create("Idle", 10f));
        });
        Host.StepFrames(6);
        // Disabling must both freeze the state time and take the animator out of the system's
        // count, which falls to 0 as it was the only one.
        animator!.Enabled = false;
        var before = animator.StateTime;
        Host.StepFrames(6);
        Assert.Equal(before, animator.StateTime);
        Assert.Equal(0, AnimationSystem.Count);
    }

    [Fact]
    public void A_new_world_gets_the_animation_system_again()
    {
        LoadScene("First", _ => new SceneObject("A").AddComponent<Animator>().Controller = AnimatorController.Single(AnimationClip.Create("Idle", 10f)));
        Host.StepFrames(3);

        // A fresh run replaces the world without resetting anything else.
        SceneWorld.ResetCurrent();
        Animator? animator = null;
        SceneManager.Register("Second", _ =>
        {
            animator = new SceneObject("B").AddComponent<Animator>();
            animator.Controller = AnimatorController.Single(AnimationClip.Create("Idle", 10f));
        });
        SceneManager.LoadSceneAsync("Second");
        Host.StepFrames(30); // the first of them builds the scene and already advances it
        Assert.Equal(0.5f, animator!.StateTime, PRECISION);
        // Exactly one: the new world's animator is registered, and the first world's is not
        // carried over.
        Assert.Equal(1, AnimationSystem.Count);
    }
}
