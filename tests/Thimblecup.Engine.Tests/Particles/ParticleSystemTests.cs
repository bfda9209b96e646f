/*
 * Tests the particle system by calling Simulate with chosen time steps, without running host
 * frames. Make returns a stopped system with no steady emission and a ten-second lifetime, so the
 * counts follow from what a test's setup adds. Tests call Play to start emission, advance a known
 * time, and compare the particle count and the alive and emitting flags. Emit has two forms here:
 * with a number it adds particles, and with a DrawList it draws the living ones.
 */
using System.Numerics;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Particles;

namespace Thimblecup.Engine.Tests.Particles;

public class ParticleSystemTests : EngineTestBase
{
    private static ParticleSystem Make(Action<ParticleSystem>? setup = null)
    {
        var obj = new SceneObject("Effect");
        var ps = obj.AddComponent<ParticleSystem>();
        ps.PlayOnEnable = false;
        ps.Stop(true);
        ps.RateOverTime = 0f;
        ps.Lifetime = 10f;
        ps.MaxParticles = 500;
        // Runs last, so a test can override the values above, such as the lifetime or the pool
        // size.
        setup?.Invoke(ps);
        return ps;
    }

    private static void Run(ParticleSystem ps, float step, float total)
    {
        // Rounded because a float quotient such as 0.3 / 0.05 may land just below 6, and a plain
        // cast would then lose a step.
        var steps = (int)Math.Round(total / step);
        for (var i = 0; i < steps; i++)
        {
            ps.Simulate(step);
        }
    }

    /// <summary>
    /// The rows simulate 1.2, 1.2, 1.125 and 1.2 seconds. All end after the third cycle starts at
    /// 1.0 and before its second burst at 1.25, so they share one expected count of 13.
    /// </summary>
    [Theory]
    [InlineData(0.016f, 75)]
    [InlineData(0.1f, 12)]
    [InlineData(0.125f, 9)] // steps ending exactly on burst times
    [InlineData(1.2f, 1)] // three cycles in one step
    public void Bursts_fire_once_per_cycle_whatever_the_step(float step, int steps)
    {
        var ps = Make(p =>
        {
            p.Loop = true;
            p.Duration = 0.5f;
            p.AddBurst(0f, 3).AddBurst(0.25f, 2);
        });
        ps.Play();
        for (var i = 0; i < steps; i++)
        {
            ps.Simulate(step);
        }

        // Cycles start at 0, 0.5 and 1.0 (3 each); the bursts at 0.25 and 0.75 went off (2 each); 1.25 is not reached by 1.2 s.
        Assert.Equal(3 * 3 + 2 * 2, ps.ParticleCount);
    }

    [Fact]
    public void A_one_shot_burst_and_emit_add_exactly_their_counts_and_draw_one_quad_each()
    {
        var ps = Make(p =>
        {
            p.Loop = false;
            p.Duration = 0.2f;
            p.AddBurst(0f, 25);
            p.RateOverTime = 8f;
        });
        ps.Play();
        ps.Simulate(0.05f);
        // After 0.05 s the rate has built up only 0.4 of a particle, so the count is the burst
        // alone.
        Assert.Equal(25, ps.ParticleCount);
        Run(ps, 0.05f, 1f);
        Assert.Equal(25 + 1, ps.ParticleCount); // 8 per second for the 0.2 s cycle only: one more (1.6, rounded down)
        Assert.False(ps.IsEmitting);

        // Adding by hand works although the cycle is over and IsEmitting is false: 26 + 10 is 36.
        ps.Emit(10);
        Assert.Equal(36, ps.ParticleCount);

        var list = new DrawList();
        ps.Emit(list, Matrix3x2.Identity);
        Assert.Equal(36, list.Count);
        Assert.All(list.Commands.ToArray(), c => Assert.Same(ParticleTextures.SoftDot.Texture, c.Texture));
    }

    [Fact]
    public void A_system_is_alive_until_its_last_particle_dies()
    {
        var ps = Make(p =>
        {
            p.Loop = false;
            p.Duration = 0.1f;
            p.Lifetime = new FloatRange(0.3f, 0.5f);
            p.AddBurst(0f, 20);
            p.DestroyWhenFinished = true;
        });
        ps.Play();
        // 0.25 s is past the 0.1 s cycle but short of the shortest lifetime, 0.3 s, so all 20
        // still live after emission has ended.
        Run(ps, 0.05f, 0.25f);
        Assert.True(ps.IsAlive);
        Assert.Equal(20, ps.ParticleCount);

        // Brings the total to 0.55 s, past the longest lifetime of 0.5 s. The last death ends the
        // system, and DestroyWhenFinished then removes its object.
        Run(ps, 0.05f, 0.3f);
        Assert.False(ps.IsAlive);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_pool_never_grows_past_its_size()
    {
        var ps = Make(p =>
        {
            p.MaxParticles = 50;
            p.RateOverTime = 1000f;
            // The burst alone is twice the pool size, and the rate adds 16 more per step. With
            // ten-second lifetimes nothing dies in the 0.48 s simulated, so the pool stays full.
            p.AddBurst(0f, 100);
        });
        ps.Play();
        for (var i = 0; i < 30; i++)
        {
            ps.Simulate(0.016f);
            Assert.InRange(ps.ParticleCount, 0, 50);
        }

        Assert.Equal(50, ps.ParticleCount);
        ps.Emit(10);
        Assert.Equal(50, ps.ParticleCount);
    }

    [Fact]
    public void Nothing_is_emitted_while_stopped()
    {
        var ps = Make(p =>
        {
            p.RateOverTime = 100f;
            p.AddBurst(0f, 5);
            p.Lifetime = 0.2f;
        });
        // A rate and a burst are set, but without Play a full second of steps must emit nothing.
        Run(ps, 0.1f, 1f);
        Assert.Equal(0, ps.ParticleCount);

        ps.Play();
        Run(ps, 0.1f, 0.5f);
        Assert.True(ps.ParticleCount > 0);
        // Stop without an argument ends emission and leaves living particles to run out their 0.2
        // s, so 0.5 s later none remain.
        ps.Stop();
        Run(ps, 0.1f, 0.5f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Stepping_and_drawing_allocate_nothing()
    {
        var ps = Make(p =>
        {
            p.RateOverTime = 200f;
            p.Lifetime = 0.5f;
            // The size curve, shape, spread, gravity and drag are set so that the allocation check
            // covers their code as well.
            p.SizeOverLife = Thimblecup.Engine.Animation.AnimationCurve.EaseInOut(0, 1, 1, 0);
            p.Shape = ParticleShape.Circle;
            p.Spread = 360f;
            p.Gravity = new Vector2(0, 100);
            p.Drag = 1f;
        });
        // Made outside the measured delegate and cleared each frame, so the list itself is not
        // counted.
        var list = new DrawList();
        ps.Play();
        Assert.Equal(0, Allocations.SteadyState(() =>
        {
            // Two seconds of frames are four lifetimes, so particles are born and die throughout
            // the measured run.
            for (var i = 0; i < 120; i++)
            {
                ps.Simulate(1f / 60f);
                list.Clear();
                ps.Emit(list, Matrix3x2.Identity);
            }
        }));
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        float[] Positions()
        {
            // Seeded before the system is built, so both calls start from the same random state.
            // Without this, the second call would carry on where the first left off.
            GameRandom.Seed(42);
            var ps = Make(p =>
            {
                p.AddBurst(0f, 5);
                p.Spread = 360f;
                p.StartSpeed = new FloatRange(10f, 100f);
            });
            ps.Play();
            ps.Simulate(0.1f);
            ps.Simulate(0.1f);
            return ps.Particles.ToArray().SelectMany(x => new[] { x.Position.X, x.Position.Y }).ToArray();
        }

        Assert.Equal(Positions(), Positions());
    }
}
