using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.Tests.Animation;

/// <summary>A search spot as the game builds one, run by the host with slow frames and time-scale jumps.</summary>
public sealed class AnimationSceneTests : IDisposable
{
    private readonly VariableStepPlatform _platform = new();
    private readonly GameHost _host;

    public AnimationSceneTests()
    {
        StaticState.ResetAll();
        _host = new GameHost(_platform);
    }

    public void Dispose()
    {
        _host.Dispose();
        StaticState.ResetAll();
    }

    private (Animator Animator, EventProbe Probe) BuildSpot()
    {
        Animator? animator = null;
        EventProbe? probe = null;
        SceneManager.Register("Farm", _ =>
        {
            var spot = new SceneObject("CaptureSpot");
            probe = spot.AddComponent<EventProbe>();
            var c = new AnimatorController("CaptureSpot");
            c.AddState("Idle", AnimationClip.Create("Idle", 1f, true).Event(0.25f, "OnValue", 1f));
            c.AddState("Search", AnimationClip.Create("Search", 0.5f)
                .Event(0f, "OnName", "start")
                .Event(0.2f, "OnAnimatorShowFX")
                .Event(0.5f, "OnAnimatorEndSearch"));
            c.AddTransition("Idle", "Search").WhenTrigger("Search");
            c.AddTransition("Search", "Idle").WithExitTime(1f);
            animator = spot.AddComponent<Animator>();
            animator.Controller = c;
        });
        SceneManager.LoadSceneAsync("Farm");
        _host.Step();
        return (animator!, probe!);
    }

    [Theory]
    [InlineData(0.1f, 1f)] // slow frames
    [InlineData(1f / 60f, 30f)] // a time-scale jump: half a second a frame
    [InlineData(0.1f, 5f)]
    public void Search_events_fire_once_each_in_order_through_the_host(float frame, float timeScale)
    {
        _platform.Step = frame;
        var (animator, probe) = BuildSpot();
        Time.TimeScale = timeScale;

        animator.SetTrigger("Search");
        Assert.True(_host.StepUntil(() => probe.Calls.Contains("EndSearch"), 60));
        _host.StepFrames(3);

        // Whatever the frame length, the search fired its three events once, in order, and went back to idle.
        var search = probe.Calls.Where(c => !c.StartsWith("Value", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Name start", "ShowFX", "EndSearch"], search);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void A_looping_idle_counts_its_passes_exactly_across_frame_changes()
    {
        _platform.Step = 0.1f;
        var (animator, probe) = BuildSpot();
        var start = animator.StateTime;

        _host.StepFrames(12);
        Time.TimeScale = 5f; // 0.5 s frames
        _host.StepFrames(4);
        Time.TimeScale = 1f;
        _host.StepFrames(2);

        // Idle plays for about 3.4 s after the first frame: its event at 0.25 s of each pass fired 4 times (0.25, 1.25, 2.25, 3.25).
        var played = animator.StateTime - start;
        Assert.InRange(played, 3.3f, 3.5f);
        Assert.Equal(4, probe.Calls.Count(c => c == "Value 1"));
    }
}
