/*
 * Fades whatever colour target AnimationTargets finds on the object, with the alpha sampled from
 * keys or from a curve.
 */
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Animation;

/// <summary>Sets only the alpha of a tint, keeping its colour (fades).</summary>
public sealed class AlphaTrack : ScalarTrack
{
    public AlphaTrack(string path, TrackInterpolation interpolation, IEnumerable<TrackKey<float>> keys)
        : base(path, interpolation, keys)
    {
    }

    public AlphaTrack(string path, AnimationCurve curve)
        : base(path, curve)
    {
    }

    public override string TargetKind => "colour target (sprite renderer, image, label)";

    protected internal override object? Bind(SceneObject obj) => AnimationTargets.ColorTarget(obj);

    protected internal override void Apply(object target, float time)
    {
        var t = (IColorTarget)target;
        // The current colour is read back on each call, so a colour set elsewhere keeps its red,
        // green and blue.
        t.Color = t.Color.WithAlpha(Sample(time));
    }
}
