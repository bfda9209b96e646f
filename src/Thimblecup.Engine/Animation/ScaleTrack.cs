/*
 * Scales a transform by sampling Vector2 keys at clip time; Apply casts its target, so it needs
 * the transform Bind returns.
 */
using System.Numerics;
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Animation;

/// <summary>Local scale.</summary>
public sealed class ScaleTrack : KeyedTrack<Vector2>
{
    public ScaleTrack(string path, TrackInterpolation interpolation, IEnumerable<TrackKey<Vector2>> keys)
        : base(path, interpolation, keys)
    {
    }

    public override string TargetKind => "transform";

    protected internal override object? Bind(SceneObject obj) => obj.Transform;

    protected internal override void Apply(object target, float time) => ((Transform)target).LocalScale = Sample(time);

    /// <summary>
    /// Without this override, linear keys would hold the earlier value instead of blending.
    /// </summary>
    protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, t);

    /// <summary>
    /// Smooth sampling ends here; the base version would drop the outer values a and d.
    /// </summary>
    protected override Vector2 Weigh(Vector2 a, float wa, Vector2 b, float wb, Vector2 c, float wc, Vector2 d, float wd) =>
        a * wa + b * wb + c * wc + d * wd;
}
