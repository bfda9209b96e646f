/*
 * Animates a colour: Bind picks the object's colour target, Apply writes the sampled tint to it,
 * and Lerp and Weigh supply the colour arithmetic.
 */
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Animation;

/// <summary>The whole tint (alpha included) of a sprite renderer or an <see cref="IColorTarget"/>.</summary>
public sealed class ColorTrack : KeyedTrack<Color>
{
    public ColorTrack(string path, TrackInterpolation interpolation, IEnumerable<TrackKey<Color>> keys)
        : base(path, interpolation, keys)
    {
    }

    public override string TargetKind => "colour target (sprite renderer, image, label)";

    protected internal override object? Bind(SceneObject obj) => AnimationTargets.ColorTarget(obj);

    protected internal override void Apply(object target, float time) => ((IColorTarget)target).Color = Sample(time);

    /// <summary>
    /// Unclamped, so a t outside 0 to 1 goes past a or b.
    /// </summary>
    protected override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);

    /// <summary>
    /// Weights are used as given; they must sum to 1 for four equal colours to come out unchanged.
    /// </summary>
    protected override Color Weigh(Color a, float wa, Color b, float wb, Color c, float wc, Color d, float wd) =>
        a * wa + b * wb + c * wc + d * wd;
}
