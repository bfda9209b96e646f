/*
 * Drives the developer showcase scene as a user would, through scripted clicks and keys. Open
 * registers and loads the scene, and the tests then step the host and read the results from the
 * hopper, the captured audio, the particle systems and the counter label.
 */
using Thimblecup.Dev;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Hosting;
using Thimblecup.Engine.Inputs;
using Thimblecup.Engine.Particles;
using Thimblecup.Engine.UI;

namespace Thimblecup.Tests.Dev;

public class ShowcaseTests : GameTestBase
{
    private void Open()
    {
        SceneManager.Register(DevScenes.SHOWCASE, DevScenes.BuildShowcase);
        SceneManager.LoadSceneAsync(DevScenes.SHOWCASE);
        // The load is followed by one step so that the scene is up before a test looks for its
        // objects.
        Host.Step();
    }

    [Fact]
    public void The_hop_clip_lands_through_its_event_and_the_buttons_reach_particles_and_sound()
    {
        Open();
        var hopper = SceneObject.Find("Hopper")!.GetComponent<ShowcaseHopper>()!;
        Host.StepFrames(60 * 5);
        // A 1.2 s loop with one landing event: four whole passes in five seconds.
        Assert.Equal(4, hopper.Landings);

        // Capturing is switched on before the click so that the start of the sound is not missed.
        // Samples swing both ways around zero, hence the absolute value against a small threshold.
        Platform.SilentAudio.Capturing = true;
        Assert.True(HeadlessClicks.Click(Host, "Play sound"));
        Host.StepFrames(5);
        Assert.Contains(Platform.SilentAudio.Captured, s => MathF.Abs(s) > 0.01f);

        Assert.True(HeadlessClicks.Click(Host, "Confetti"));
        Assert.Contains(RenderParticles(), p => p.IsAlive);
    }

    [Fact]
    public void Stopping_the_hop_rests_the_bug_and_typing_a_name_shows_in_the_counter()
    {
        Open();
        var hopper = SceneObject.Find("Hopper")!.GetComponent<ShowcaseHopper>()!;
        Assert.True(HeadlessClicks.Click(Host, "Hop toggle"));
        // Two seconds outlast one 1.2 s pass, so a hop already under way can land before the count
        // is taken. The three seconds after it would hold at least two more landings if the clip
        // still ran.
        Host.StepFrames(60 * 2);
        var landings = hopper.Landings;
        Host.StepFrames(60 * 3);
        Assert.Equal(landings, hopper.Landings);

        // The click gives the field the focus; the text needs a step to arrive before Enter
        // confirms it.
        Assert.True(HeadlessClicks.Click(Host, "Name field"));
        Platform.Script.Type("Dotty");
        Host.Step();
        HeadlessClicks.PressKey(Host, Key.Enter);
        var counter = FindCounter();
        Assert.NotNull(counter);
        Assert.Contains("Dotty", counter!.Text);
    }

    /// <summary>
    /// Finds the counter by its wording, so the label must keep the word "landed"; gives null when
    /// no label has it.
    /// </summary>
    private static Label? FindCounter() =>
        SceneManager.ActiveScene.Roots
            .SelectMany(r => r.GetComponentsInChildren<Label>())
            .FirstOrDefault(l => l.Text.Contains("landed", StringComparison.Ordinal));

    private static IEnumerable<ParticleSystem> RenderParticles() =>
        SceneManager.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<ParticleSystem>());
}
