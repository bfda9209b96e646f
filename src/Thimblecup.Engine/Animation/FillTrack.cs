/*
 * Animates a fill amount by binding to the object's IFillTarget component and writing the sampled
 * value to it at each Apply.
 */
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Animation;

/// <summary>The fill amount of an <see cref="IFillTarget"/> (filled images, gauges).</summary>
public sealed class FillTrack : ScalarTrack
{
    public FillTrack(string path, TrackInterpolation interpolation, IEnumerable<TrackKey<float>> keys)
        : base(path, interpolation, keys)
    {
    }

    public FillTrack(string path, AnimationCurve curve)
        : base(path, curve)
    {
    }

    public override string TargetKind => "fill target (filled image)";

    /// <summary>
    /// On a null result ClipBinding logs a warning and skips this track from then on.
    /// </summary>
    protected internal override object? Bind(SceneObject obj) => obj.GetComponent<IFillTarget>();

    protected internal override void Apply(object target, float time) => ((IFillTarget)target).FillAmount = Sample(time);
}
