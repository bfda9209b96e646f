/*
 * Builds the short effects shown at a spot: a found mark in three strengths, a sparkle and a
 * rustle. The Common, Uncommon and Rare templates all lead to Build, which assembles sprites and
 * particle systems under one root and animates them with a single clip, whose last event destroys
 * the root. The clip finds its targets by object name, so the names given to Sprite and those used
 * in the tracks must agree. The two Add methods instead attach a particle system to an existing
 * object and return it unstarted, leaving the caller to play it. Textures come from
 * PlaceArtCache.Misc, so repeated effects reuse them.
 */
using System.Numerics;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing.Painting;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Particles;
using Thimblecup.Frame.Inputs;

namespace Thimblecup.Art.Places;

/// <summary>
/// What pops out of a spot when a bug turns up: an exclamation mark in a bubble with a ring of light, bigger and
/// brighter the rarer the bug (cream for a common, sea-blue with sparks for an uncommon, gold rays and confetti
/// for a rare). Each removes itself when its animation ends.
/// </summary>
public static class FoundEffects
{
    // The parts of an effect, named once for the builder and the clip that animates them.
    private const string RAYS = "Rays";
    private const string RING = "Ring";
    private const string MARK = "Mark";

    /// <summary>
    /// Everything here sorts within this one layer: rays 1, ring 2, sparks 3, mark 4, rustle 5,
    /// confetti 6, shiny sparkle 20.
    /// </summary>
    public const string SORTING_LAYER = "FX";
    /// <summary>
    /// The last keys of the mark and the rays sit at this time. It must stay above 0.75, the latest
    /// fixed key, or the tracks fall out of order.
    /// </summary>
    public const float LENGTH = 0.95f;

    public static readonly Color CommonColor = Color.Hex("#fff2c0");
    public static readonly Color UncommonColor = Color.Hex("#6fd6e8");
    public static readonly Color RareColor = Color.Hex("#ffd24a");

    /// <summary>
    /// Nothing is built until the template is called with a parent. The number is the rarity that
    /// Build turns into colour, size and extras.
    /// </summary>
    public static Template Common => parent => Build(parent, 0);

    public static Template Uncommon => parent => Build(parent, 1);

    public static Template Rare => parent => Build(parent, 2);

    /// <summary>The sparkle a shiny bug adds to its spot: a short twinkling burst, started by the spot.</summary>
    public static ParticleSystem AddShinySparkle(SceneObject parent)
    {
        var obj = new SceneObject("Shiny FX", parent.Transform);
        var ps = obj.AddComponent<ParticleSystem>();
        // The preset comes first because the lines below overwrite parts of it; called later, it
        // could undo them.
        ParticleBurstPresets.Sparkle(ps);
        ps.Loop = false;
        ps.Duration = 1.4f;
        ps.RateOverTime = 18f;
        ps.ShapeRadius = 80f;
        ps.StartSize = new FloatRange(20f, 38f);
        ps.Lifetime = new FloatRange(0.6f, 1.1f);
        ps.AddBurst(0f, 10);
        ps.PlayOnEnable = false;
        ps.SortingLayer = SORTING_LAYER;
        ps.SortingOrder = 20;
        // The run emits about 18 * 1.4 = 25 particles plus the burst of 10, some 35 in all, so the
        // cap of 48 is not reached.
        ps.MaxParticles = 48;
        return ps;
    }

    /// <summary>Bits of leaf or straw thrown up when a spot is rummaged.</summary>
    public static ParticleSystem AddRustle(SceneObject parent, Color color, float width)
    {
        var obj = new SceneObject("Rustle FX", parent.Transform);
        var ps = obj.AddComponent<ParticleSystem>();
        // No preset is applied here, so the whole look of the rustle is set by the lines that
        // follow.
        ps.Loop = false;
        ps.Duration = 0.6f;
        ps.RateOverTime = 30f;
        ps.AddBurst(0f, 8);
        ps.Shape = ParticleShape.Box;
        ps.ShapeSize = new Vector2(width, 30f);
        // Y grows downwards, so -90 throws the bits up, and the positive gravity below pulls them
        // back down.
        ps.DirectionAngle = -90f;
        ps.Spread = 70f;
        ps.StartSpeed = new FloatRange(160f, 320f);
        ps.Gravity = new Vector2(0f, 600f);
        ps.Drag = 1.2f;
        ps.Lifetime = new FloatRange(0.6f, 1f);
        ps.StartSize = new FloatRange(10f, 18f);
        ps.HeightRatio = 0.5f;
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.AngularVelocity = new FloatRange(-400f, 400f);
        ps.StartColorA = color;
        // The second colour is a darker, warmer version of the first, since blue is cut more than
        // red and green: white would give 0.8, 0.8, 0.7.
        ps.StartColorB = new Color(color.R * 0.8f, color.G * 0.8f, color.B * 0.7f);
        ps.ColorOverLifeEnd = Color.White.WithAlpha(0f);
        ps.SolidQuads = true;
        ps.PlayOnEnable = false;
        ps.SortingLayer = SORTING_LAYER;
        ps.SortingOrder = 5;
        // Leaves room above the 30 * 0.6 = 18 steady bits plus the burst of 8.
        ps.MaxParticles = 40;
        return ps;
    }

    /// <summary>
    /// Expects rarity 0, 1 or 2. The returned root removes itself, so callers should not hold on to
    /// it past LENGTH.
    /// </summary>
    private static SceneObject Build(Transform? parent, int rarity)
    {
        var color = rarity switch
        {
            2 => RareColor,
            1 => UncommonColor,
            _ => CommonColor,
        };
        // Scales the ring and the mark: 1 for common, 1.25 for uncommon, 1.5 for rare.
        var size = 1f + rarity * 0.25f;
        var root = new SceneObject(rarity switch { 2 => "Found FX Rare", 1 => "Found FX Uncommon", _ => "Found FX Common" }, parent);
        // Sits on the root beside the Animator because the clip's final event calls its
        // DestroySelf by name.
        root.AddComponent<SelfDestroyer>();

        if (rarity == 2)
        {
            Sprite(root, RAYS, Rays(), color.WithAlpha(0f), 1);
        }

        // Starts fully transparent, as the rays do, so nothing shows at full size before the clip
        // sets its first values. The mark gets the same protection from a zero scale.
        Sprite(root, RING, Ring(), color.WithAlpha(0f), 2);
        var mark = Sprite(root, MARK, Exclamation(), Color.White, 4);
        mark.Transform.LocalScale = Vector2.Zero;

        var sparks = new SceneObject("Sparks", root.Transform).AddComponent<ParticleSystem>();
        if (rarity == 0)
        {
            ParticleBurstPresets.HitStars(sparks);
        }
        else
        {
            ParticleBurstPresets.GlowBurst(sparks);
        }

        // Set after the preset so that the rarity colour wins over the preset's own.
        sparks.StartColorA = color;
        sparks.StartColorB = Color.White;
        sparks.SortingLayer = SORTING_LAYER;
        sparks.SortingOrder = 3;
        if (rarity == 2)
        {
            var confetti = new SceneObject("Confetti", root.Transform).AddComponent<ParticleSystem>();
            ParticleBurstPresets.Confetti(confetti);
            // Drops the bursts the preset brought, so only the one of 40 added next goes off.
            confetti.ClearBursts();
            confetti.AddBurst(0f, 40);
            confetti.ShapeSize = new Vector2(120f, 10f);
            confetti.StartSpeed = new FloatRange(350f, 650f);
            confetti.SortingLayer = SORTING_LAYER;
            confetti.SortingOrder = 6;
        }

        // The ring grows and fades within 0.45 seconds while the mark pops up, overshoots,
        // settles, holds and shrinks away. For a rare, with size 1.5, the mark peaks at 1.875,
        // rests at 1.5 and ends at 0.9. The destroy event comes 0.01 before the end so that it
        // falls inside the clip.
        var clip = AnimationClip.Create("Found", LENGTH)
            .Scale(RING, TrackInterpolation.Smooth, (0f, new Vector2(0.3f * size)), (0.45f, new Vector2(1.6f * size)))
            .Alpha(RING, (0f, 0.9f), (0.45f, 0f))
            .Scale(MARK, TrackInterpolation.Smooth, (0f, Vector2.Zero), (0.16f, new Vector2(1.25f * size)), (0.28f, new Vector2(size)), (0.75f, new Vector2(size)), (LENGTH, new Vector2(0.6f * size)))
            .Position(MARK, TrackInterpolation.Smooth, (0f, Vector2.Zero), (0.2f, new Vector2(0, -70)), (LENGTH, new Vector2(0, -90)))
            .Alpha(MARK, (0f, 1f), (0.7f, 1f), (LENGTH, 0f))
            .Event(LENGTH - 0.01f, nameof(SelfDestroyer.DestroySelf));
        if (rarity == 2)
        {
            // The result of this chain is not kept: the calls add their tracks to the clip itself.
            // They run only for a rare, because only then does a Rays object exist. Their scales
            // are plain numbers, as size has a single value here.
            clip.Rotation(RAYS, (0f, 0f), (LENGTH, 50f))
                .Scale(RAYS, TrackInterpolation.Smooth, (0f, new Vector2(0.3f)), (0.3f, new Vector2(1.3f)), (LENGTH, new Vector2(1.5f)))
                .Alpha(RAYS, (0f, 0f), (0.2f, 0.9f), (0.7f, 0.7f), (LENGTH, 0f));
        }

        var animator = root.AddComponent<Animator>();
        animator.Controller = AnimatorController.Single(clip);
        return root;
    }

    /// <summary>
    /// Adds a named child holding one sprite; the name is what the clip's tracks look up. The
    /// renderer is returned so Build can set the mark's starting scale.
    /// </summary>
    private static SpriteRenderer Sprite(SceneObject root, string name, Texture texture, Color color, int order)
    {
        var sr = new SceneObject(name, root.Transform).AddComponent<SpriteRenderer>();
        sr.Sprite = new Sprite(texture);
        sr.Color = color;
        sr.SortingLayer = SORTING_LAYER;
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>
    /// Painted in white so the renderer's colour can tint one shared texture for every rarity. The
    /// wide stroke reaches 88 + 7 = 95 from the centre, inside the 100 available.
    /// </summary>
    private static Texture Ring() => PlaceArtCache.Misc("found ring", () => Painter.MakeTexture(200, 200, p =>
    {
        p.Stroke(PathBuilder.Circle(new Vector2(100, 100), 88f), new Color(1, 1, 1, 0.5f), 14f);
        p.Stroke(PathBuilder.Circle(new Vector2(100, 100), 88f), Color.White, 6f);
    }, "found ring"));

    private static Texture Rays() => PlaceArtCache.Misc("found rays", () => Painter.MakeTexture(360, 360, p =>
    {
        var c = new Vector2(180, 180);
        for (var i = 0; i < 12; i++)
        {
            // Rays start every twelfth of a turn, about 0.52 radians, and each is 0.14 wide, which
            // leaves clear gaps between them. The 12f keeps the division from truncating to zero.
            var a = i / 12f * MathF.Tau;
            var b = a + 0.14f;
            var ray = PathBuilder.Polygon(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 175f, c + new Vector2(MathF.Cos(b), MathF.Sin(b)) * 175f);
            p.Fill(ray, new RadialGradient(c, 175f, new Color(1, 1, 1, 0.9f), new Color(1, 1, 1, 0f)));
        }
    }, "found rays"));

    /// <summary>
    /// Carries its own colours, unlike the ring and rays, which is why Build draws it with a white
    /// tint.
    /// </summary>
    private static Texture Exclamation() => PlaceArtCache.Misc("found mark", () => Painter.MakeTexture(110, 120, p =>
    {
        var bubble = new PathBuilder().AddCircle(new Vector2(55, 52), 44f).MoveTo(40, 88).LineTo(32, 112).LineTo(62, 92).Close();
        // The shadow is painted first so that the bubble covers all but its edge.
        p.DropShadow(bubble, new Vector2(0, 4), 3f, new Color(0.1f, 0.05f, 0, 0.35f));
        PlaceBrushes.InkBlob(p, bubble, Color.Hex("#fffaf0"), 3.5f);
        p.Outline(new PathBuilder().AddRoundedRect(new Rect(47, 18, 16, 44), 8f), Color.Hex("#e8543e"), 3f);
        p.Outline(PathBuilder.Circle(new Vector2(55, 76), 8.5f), Color.Hex("#e8543e"), 3f);
    }, "found mark"));
}
