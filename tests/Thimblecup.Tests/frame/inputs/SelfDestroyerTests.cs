/*
 * Checks the components that remove finished effects, and the one that shifts the sorting order of
 * sprites. SelfDestroyerFX watches a particle system and removes its object when the effect is
 * over, while SelfDestroyer is triggered by an animation event. The removal tests step a number of
 * frames to just before the expected time, check that the object is still there, then step past
 * it.
 */
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Particles;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Tests.Frame.Inputs;

public sealed class SelfDestroyerTests : GameTestBase
{
    /// <summary>
    /// Row two emits six particles by hand without playing from the start, and row three loops, so
    /// neither object may be removed.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void AnEffect_IsRemovedOnlyOnceItPlayedFromItsStartAndHasNoParticlesLeft(bool playOnEnable, bool loop, bool removed)
    {
        var effect = new SceneObject("Sparkles");
        // Kept inactive while it is configured, because PlayOnEnable takes effect on activation
        // and the settings must be in place by then.
        effect.SetActive(false);
        var particles = effect.AddComponent<ParticleSystem>();
        particles.PlayOnEnable = playOnEnable;
        particles.Loop = loop;
        particles.Duration = 0.2f;
        // With no steady rate, the burst at time 0 is the sole emission while playing.
        particles.RateOverTime = 0f;
        particles.Lifetime = new FloatRange(0.5f, 0.5f);
        particles.AddBurst(0f, 6);
        effect.AddComponent<SelfDestroyerFX>().Watch(particles);
        effect.SetActive(true);
        if (!playOnEnable)
        {
            particles.Emit(6);
        }

        // Emission is over at 0.2 s, the last particles live until 0.5 s.
        Host.StepFrames(24);
        // At 1/60 s a frame this is 0.4 s: emission has ended but particles are alive, so the end
        // of emission alone must not remove the object.
        Assert.False(effect.IsDestroyed);

        Host.StepFrames(24);
        Assert.Equal(removed, effect.IsDestroyed);
    }

    [Fact]
    public void AnAnimationEvent_RemovesTheObjectAtItsTime()
    {
        var puff = new SceneObject("Puff");
        puff.AddComponent<SelfDestroyer>();
        puff.AddComponent<Animator>().Controller = AnimatorController.Single(AnimationClip.Create("Puff", 1f).Event(0.5f, nameof(SelfDestroyer.DestroySelf)));

        // At 1/60 s a frame, 27 frames are 0.45 s and 33 are 0.55 s, on either side of the event
        // at 0.5 s.
        Host.StepFrames(27);
        Assert.False(puff.IsDestroyed);

        Host.StepFrames(6);
        Assert.True(puff.IsDestroyed);
    }

    [Fact]
    public void SpritesOrderer_ShiftsEverySprite_HiddenOnesToo_AndKeepsTheTotal()
    {
        var root = new SceneObject("Bug");
        var body = root.AddComponent<SpriteRenderer>();
        var hidden = new SceneObject("Wing", root.Transform);
        // The wing is inactive so that a search limited to active children would miss it.
        hidden.SetActive(false);
        var wing = hidden.AddComponent<SpriteRenderer>();
        wing.SortingOrder = 3;
        var orderer = root.AddComponent<SpritesOrderer>();

        orderer.ChangeSpritesOrder(10);
        orderer.ChangeSpritesOrder(-4);

        // The shifts add up to 10 - 4 = 6, so the body goes from 0 to 6 and the wing from 3 to 9,
        // which keeps their distance.
        Assert.Equal((6, 6, 9), (orderer.Delta, body.SortingOrder, wing.SortingOrder));
    }
}
