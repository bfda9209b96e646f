/*
 * Drives an object's active state from bool keys: Bind returns the object itself, so Apply can
 * cast its target straight to SceneObject and pass the sampled value to SetActive.
 */
using Thimblecup.Engine.Core;

namespace Thimblecup.Engine.Animation;

/// <summary>Switches an object on and off (always stepped).</summary>
public sealed class ActiveTrack : KeyedTrack<bool>
{
    public ActiveTrack(string path, IEnumerable<TrackKey<bool>> keys)
        : base(path, TrackInterpolation.Step, keys)
    {
    }

    public override string TargetKind => "object";

    protected internal override object? Bind(SceneObject obj) => obj;

    protected internal override void Apply(object target, float time) => ((SceneObject)target).SetActive(Sample(time));
}
