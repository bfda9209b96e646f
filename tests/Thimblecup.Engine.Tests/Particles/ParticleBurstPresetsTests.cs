/*
 * Spawns burst presets under an owner object and runs host frames to see how long they last.
 * One-shot effects must show particles and then destroy their own object, while Sparkle must still
 * be emitting after 600 frames.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Particles;

namespace Thimblecup.Engine.Tests.Particles;

public class ParticleBurstPresetsTests : EngineTestBase
{
    public static TheoryData<string> OneShots => new() { "Confetti", "DustPuff", "GlowBurst", "HitStars" };

    /// <summary>
    /// Any name not listed falls through to Sparkle, which does not end. A new one-shot therefore
    /// needs an arm here as well as its entry in OneShots.
    /// </summary>
    private static Action<ParticleSystem> Preset(string name) => name switch
    {
        "Confetti" => ParticleBurstPresets.Confetti,
        "DustPuff" => ParticleBurstPresets.DustPuff,
        "GlowBurst" => ParticleBurstPresets.GlowBurst,
        "HitStars" => ParticleBurstPresets.HitStars,
        _ => ParticleBurstPresets.Sparkle,
    };

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shot_effects_show_particles_then_remove_themselves(string name)
    {
        var root = new SceneObject("Fight");
        var ps = ParticleBurstPresets.Spawn(Preset(name), new Vector2(400, 300), root.Transform);
        Host.Step();
        Assert.True(ps.ParticleCount > 0);
        // Stops as soon as the condition holds, with 600 frames as the limit. The effect must be
        // destroyed and also gone from its parent's children.
        Assert.True(Host.StepUntil(() => ps.SceneObject.IsDestroyed && root.Transform.ChildCount == 0, 600));
    }

    [Fact]
    public void Sparkle_keeps_going_and_moves_with_its_owner()
    {
        var bug = new SceneObject("ShinyBug");
        var ps = ParticleBurstPresets.Spawn(ParticleBurstPresets.Sparkle, Vector2.Zero, bug.Transform);
        Host.StepFrames(600);
        Assert.True(ps.IsEmitting);
        Assert.True(ps.ParticleCount > 0);
        Assert.False(ps.SceneObject.IsDestroyed);
        Assert.Equal(ParticleSimulationSpace.Local, ps.SimulationSpace);
    }
}
