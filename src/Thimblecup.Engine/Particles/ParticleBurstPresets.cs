/*
 * Configures particle systems for a handful of stock effects and spawns them on objects of their
 * own. A preset first calls Reset to wipe what an earlier preset left, then sets only what
 * differs, so Reset has to stay its first call. Spawn creates the object, runs the preset on its
 * system, applies the sorting options and starts it. Looping presets keep running until the caller
 * removes them, while one-shot presets clean up after themselves. Presets can also be applied
 * directly to an existing system, in which case starting it is up to the caller.
 */
using System.Numerics;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Particles;

/// <summary>
/// Ready-made effects. Each preset configures a system (size in reference pixels); <see cref="Spawn"/>
/// makes a throwaway object that plays one and removes itself when it is over.
/// <code>ParticleBurstPresets.Spawn(ParticleBurstPresets.HitStars, hitPoint, fightRoot);</code>
/// </summary>
public static class ParticleBurstPresets
{
    /// <summary>
    /// Shared by Sparkle and GlowBurst as the two ends of their start colour, so a change here
    /// alters both.
    /// </summary>
    private static readonly Color _gold = new(1f, 0.86f, 0.38f);
    private static readonly Color _paleGold = new(1f, 0.97f, 0.8f);

    /// <summary>A gentle, endless twinkle around a shiny thing (follows it).</summary>
    public static void Sparkle(ParticleSystem ps)
    {
        Reset(ps, loop: true, duration: 1f);
        // At 7 per second and lives of at most 0.9 s, about 6 particles are alive at a time, well
        // under the cap of 24.
        ps.RateOverTime = 7f;
        ps.Shape = ParticleShape.Circle;
        ps.ShapeRadius = 45f;
        ps.Spread = 360f;
        ps.StartSpeed = new FloatRange(4f, 16f);
        ps.Lifetime = new FloatRange(0.5f, 0.9f);
        ps.StartSize = new FloatRange(14f, 26f);
        ps.StartRotation = new FloatRange(0f, 45f);
        ps.AngularVelocity = new FloatRange(-60f, 60f);
        // Grows from nothing to full size at 35% of life and shrinks back to nothing, so a twinkle
        // neither pops in nor out although its colour has no fade.
        ps.SizeOverLife = new AnimationCurve(new Keyframe(0f, 0f, 6f, 6f), new Keyframe(0.35f, 1f), new Keyframe(1f, 0f));
        ps.StartColorA = _paleGold;
        ps.StartColorB = _gold;
        ps.Sprite = ParticleTextures.Star;
        ps.Material = SpriteMaterial.Additive;
        // Local space carries living particles along with the object; in the World space set by
        // Reset they would trail behind a moving one.
        ps.SimulationSpace = ParticleSimulationSpace.Local;
        ps.MaxParticles = 24;
    }

    /// <summary>A shower of paper bits thrown up and fluttering down (a win).</summary>
    public static void Confetti(ParticleSystem ps)
    {
        // The cycle only has to cover the burst at time 0; the bits outlive it by up to 3 seconds.
        Reset(ps, loop: false, duration: 0.2f);
        ps.AddBurst(0f, 90);
        ps.Shape = ParticleShape.Box;
        ps.ShapeSize = new Vector2(240f, 20f);
        // Y grows downwards here, so -90 degrees throws the bits up and the positive gravity below
        // brings them back down.
        ps.DirectionAngle = -90f;
        ps.Spread = 70f;
        ps.StartSpeed = new FloatRange(450f, 900f);
        ps.Gravity = new Vector2(0f, 900f);
        ps.Drag = 1.8f;
        ps.Lifetime = new FloatRange(2.2f, 3.2f);
        ps.StartSize = new FloatRange(12f, 20f);
        ps.HeightRatio = 0.55f;
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.AngularVelocity = new FloatRange(-540f, 540f);
        ps.StartColorPalette =
        [
            Color.Hex("#E8544E"), Color.Hex("#F2B134"), Color.Hex("#4FB477"), Color.Hex("#3D8FD1"), Color.Hex("#A25FC4"), Color.Hex("#F28DB2"),
        ];
        ps.ColorOverLifeStart = Color.White;
        ps.ColorOverLifeEnd = Color.White.WithAlpha(0f);
        // Holds full size for the first 80% of life, then shrinks to 60% while the colour fades
        // out.
        ps.SizeOverLife = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.8f, 1f), new Keyframe(1f, 0.6f));
        ps.SolidQuads = true;
        // Leaves room above the burst of 90; raise both together if the burst grows.
        ps.MaxParticles = 120;
    }

    /// <summary>A small cloud kicked up by a step.</summary>
    public static void DustPuff(ParticleSystem ps)
    {
        Reset(ps, loop: false, duration: 0.1f);
        ps.AddBurst(0f, 6, 10);
        ps.Shape = ParticleShape.Circle;
        ps.ShapeRadius = 10f;
        ps.DirectionAngle = -90f;
        ps.Spread = 160f;
        ps.StartSpeed = new FloatRange(25f, 70f);
        ps.Drag = 3f;
        // Negative Y is up, so the dust drifts gently upwards instead of falling.
        ps.Gravity = new Vector2(0f, -15f);
        ps.Lifetime = new FloatRange(0.45f, 0.8f);
        ps.StartSize = new FloatRange(18f, 30f);
        // The puff swells as it fades: a particle starting at size 30 goes from 18 to 48.
        ps.SizeOverLife = AnimationCurve.EaseInOut(0f, 0.6f, 1f, 1.6f);
        ps.StartColorA = new Color(0.72f, 0.64f, 0.52f, 0.7f);
        ps.StartColorB = new Color(0.6f, 0.55f, 0.48f, 0.6f);
        ps.ColorOverLifeEnd = Color.White.WithAlpha(0f);
        ps.MaxParticles = 16;
    }

    /// <summary>A flash of light and a ring of sparks thrown outwards (a rare find revealed).</summary>
    public static void GlowBurst(ParticleSystem ps)
    {
        Reset(ps, loop: false, duration: 0.2f);
        ps.AddBurst(0f, 36);
        ps.Shape = ParticleShape.Circle;
        ps.ShapeRadius = 12f;
        ps.EmitFromEdge = true;
        // Together with EmitFromEdge this starts sparks on the 12-pixel circle and sends them away
        // from its centre, which makes the ring; Spread only roughens it by a few degrees.
        ps.RadialDirection = true;
        ps.Spread = 20f;
        ps.StartSpeed = new FloatRange(180f, 460f);
        ps.Drag = 2.5f;
        ps.Lifetime = new FloatRange(0.6f, 1.1f);
        ps.StartSize = new FloatRange(14f, 34f);
        ps.SizeOverLife = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        ps.StartColorA = _paleGold;
        ps.StartColorB = _gold;
        ps.ColorOverLifeEnd = new Color(1f, 0.7f, 0.4f, 0f);
        ps.Material = SpriteMaterial.Additive;
        ps.MaxParticles = 48;
    }

    /// <summary>A few stars popping out of a hit.</summary>
    public static void HitStars(ParticleSystem ps)
    {
        Reset(ps, loop: false, duration: 0.1f);
        ps.AddBurst(0f, 5, 8);
        // The shape stays the Point from Reset, so a full circle of directions is what scatters
        // the stars.
        ps.Spread = 360f;
        ps.StartSpeed = new FloatRange(220f, 380f);
        ps.Gravity = new Vector2(0f, 500f);
        ps.Drag = 1.5f;
        ps.Lifetime = new FloatRange(0.4f, 0.65f);
        ps.StartSize = new FloatRange(26f, 40f);
        ps.StartRotation = new FloatRange(0f, 90f);
        ps.AngularVelocity = new FloatRange(-360f, 360f);
        ps.SizeOverLife = new AnimationCurve(new Keyframe(0f, 0.4f, 8f, 8f), new Keyframe(0.2f, 1f), new Keyframe(1f, 0.3f));
        ps.StartColorA = new Color(1f, 0.95f, 0.55f);
        ps.StartColorB = Color.White;
        ps.ColorOverLifeEnd = Color.White.WithAlpha(0f);
        ps.Sprite = ParticleTextures.Star;
        ps.Material = SpriteMaterial.Additive;
        ps.MaxParticles = 12;
    }

    /// <summary>
    /// Makes an object at <paramref name="position"/> (local to <paramref name="parent"/>) playing
    /// <paramref name="preset"/>; a one-shot preset removes its object when its last particle dies.
    /// </summary>
    public static ParticleSystem Spawn(Action<ParticleSystem> preset, Vector2 position, Transform? parent = null, string sortingLayer = "Default", int sortingOrder = 0, bool overlay = false)
    {
        var obj = new SceneObject("ParticleEffect", parent);
        obj.Transform.LocalPosition = position;
        var ps = obj.AddComponent<ParticleSystem>();
        // Runs before the options below because they are applied on top of it, and because Loop is
        // read from what it set.
        preset(ps);
        ps.SortingLayer = sortingLayer;
        ps.SortingOrder = sortingOrder;
        ps.DrawAsOverlay = overlay;
        // An endless preset such as Sparkle gets false here, so its object stays until the caller
        // destroys it.
        ps.DestroyWhenFinished = !ps.Loop;
        // Comes last so that the system starts with its settings complete.
        ps.Play();
        return ps;
    }

    /// <summary>Back to defaults with the given cycle, so presets do not inherit each other's settings.</summary>
    private static void Reset(ParticleSystem ps, bool loop, float duration)
    {
        // StartSpeed, Lifetime, StartSize and MaxParticles are not touched by this method, so a
        // new preset must set them itself, as well as ShapeRadius or ShapeSize when its shape
        // needs one.
        ps.Loop = loop;
        ps.Duration = duration;
        ps.RateOverTime = 0f;
        // AddBurst adds to a list, so without this a second Confetti on the same system would
        // throw 180 bits instead of 90.
        ps.ClearBursts();
        ps.Shape = ParticleShape.Point;
        ps.EmitFromEdge = false;
        ps.RadialDirection = false;
        ps.DirectionAngle = -90f;
        ps.Spread = 0f;
        ps.Gravity = Vector2.Zero;
        ps.Drag = 0f;
        ps.HeightRatio = 1f;
        // The plain number converts to a one-value FloatRange, whose Pick returns it without
        // drawing from GameRandom.
        ps.StartRotation = 0f;
        ps.AngularVelocity = 0f;
        ps.StartColorA = Color.White;
        ps.StartColorB = Color.White;
        ps.StartColorPalette = null;
        ps.ColorOverLifeStart = Color.White;
        ps.ColorOverLifeEnd = Color.White;
        ps.SizeOverLife = null;
        ps.Sprite = null;
        ps.SolidQuads = false;
        ps.Material = SpriteMaterial.Normal;
        ps.SimulationSpace = ParticleSimulationSpace.World;
    }
}
