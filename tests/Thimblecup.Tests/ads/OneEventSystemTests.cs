/*
 * Checks that an event system carrying OneES survives scene loads and is active only while the
 * loaded scene brought none of its own. The scene with one loads first, so the second load has to
 * switch the kept system back on, not merely leave it alone.
 */
using Thimblecup.Ads.Publisher;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Tests.Ads;

/// <summary>The surviving event system steps aside while a scene brings its own, and serves where none came.</summary>
public sealed class OneEventSystemTests : AdTestBase
{
    [Fact]
    public void TheSurvivingEventSystem_IsOnOnlyWhereTheSceneHasNone()
    {
        SceneManager.Register("With", _ => UIFactory.EventSystem("Scene Events"));
        SceneManager.Register("Without", _ => new SceneObject("Nothing"));
        var kept = UIFactory.EventSystem("Kept Events");
        kept.SceneObject.AddComponent<OneES>();
        Host.Step();

        SceneManager.LoadSceneAsync("With");
        Host.StepFrames(2);
        Assert.False(kept.SceneObject.IsDestroyed);
        Assert.False(kept.SceneObject.ActiveSelf);

        SceneManager.LoadSceneAsync("Without");
        Host.StepFrames(2);
        Assert.True(kept.SceneObject.ActiveSelf);
    }
}
