/*
 * Turns a transform by sampling an angle at clip time, from keys or a curve; Apply expects the
 * transform that Bind returns.
 */
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Animation;

/// <summary>Local rotation in degrees (clockwise on screen).</summary>
public sealed class RotationTrack : ScalarTrack
{
    public RotationTrack(string path, TrackInterpolation interpolation, IEnumerable<TrackKey<float>> keys)
        : base(path, interpolation, keys)
    {
    }

    public RotationTrack(string path, AnimationCurve curve)
        : base(path, curve)
    {
    }

    public override string TargetKind => "transform";

    protected internal override object? Bind(SceneObject obj) => obj.Transform;

    /// <summary>
    /// Angles blend as plain numbers, so linear keys 350 and 10 pass 180 halfway.
    /// </summary>
    protected internal override void Apply(object target, float time) => ((Transform)target).LocalRotation = Sample(time);
}
